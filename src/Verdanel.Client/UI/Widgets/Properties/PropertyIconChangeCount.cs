/*
 * Shows a small icon and two counts with an arrow between them; Init writes the numbers as given,
 * without comparing them or adding a thousands mark, so 1500 reads "1500".
 */
namespace Verdanel.Client.UI;

/// <summary>A thing that the player owns, with its count before and after.</summary>
public sealed class PropertyIconChangeCount : Component
{
    public TemplateAttacher PropertyIconTemplateAttacher = null!;
    public CustomText BeforeCountText = null!;
    public CustomText AfterCountText = null!;

    public void Init(string productType, string productIndex, int beforeCount, int afterCount)
    {
        // Count 0 keeps the icon's own number hidden, as the two texts carry the counts.
        PropertyIconTemplateAttacher.Get<PropertyIcon>().Init(productType, productIndex, 0);
        (BeforeCountText.Value, AfterCountText.Value) = ($"{beforeCount}", $"{afterCount}");
    }

    protected override Node Layout() =>
        Row(
                Space.Small,
                Attacher(out PropertyIconTemplateAttacher, TemplateOf<PropertyIcon>()).Size(IconSize.Small),
                Strong(out BeforeCountText),
                Icon(Symbol.Right, 18),
                Strong(out AfterCountText).Colored(Palette.Highlight)
            )
            .Hug();
}
