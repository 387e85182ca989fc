using Verdanel.Client.Guide;

namespace Verdanel.Client.Heroes;

/// <summary>A rune that giving up a hero yields: its icon, which names it when pressed, and its name below.</summary>
public sealed class RecycledRuneListItem : Component
{
    public RuneIcon RuneIcon = null!;
    public CustomText NameText = null!;

    JSONNode rune = ConstVar.EmptyJson;

    public void SetData(JSONNode runeInfo)
    {
        rune = runeInfo;
        RuneIcon.SetRuneInfoTable(runeInfo);
        NameText.Value = runeInfo["Name"].Value;
    }

    void OnClickRune() => TooltipManager.DisplayTooltipText(rune["Name"].Value, "", Node, false);

    protected override Node Layout() =>
        Column(
                Space.Tiny,
                Make(out RuneIcon).Size(IconSize.Medium).AsButton(OnClickRune).Named("RuneButton"),
                Caption(out NameText).Centered().Wrapping()
            )
            .Width(IconSize.Medium.X + Space.Large);
}
