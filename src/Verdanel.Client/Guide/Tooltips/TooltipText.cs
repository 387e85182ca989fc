/*
 * Each string goes through the same helper, which hides its label when the string is null or
 * empty.
 */
namespace Verdanel.Client.Guide;

/// <summary>A title and a text; either may be left out.</summary>
public sealed class TooltipText : TooltipParent
{
    public CustomText Title_ = null!;
    public CustomText Description_ = null!;

    public void SetText(string? title, string? description)
    {
        Show(Title_, title);
        Show(Description_, description);
    }

    static void Show(CustomText text, string? value)
    {
        var any = !string.IsNullOrEmpty(value);
        // Text and active state are both set on each call, so a label hidden earlier returns with
        // its next words.
        text.Value = any ? value! : "";
        text.SetActive(any);
    }

    protected override Node Layout() =>
        TooltipFrame(
                Heading(out Title_, size: TextSize.Medium).Wrapping(),
                Label(out Description_, size: TextSize.Small).Wrapping()
            )
            .Width(320);
}
