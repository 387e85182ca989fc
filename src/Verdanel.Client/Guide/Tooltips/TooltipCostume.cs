/*
 * Names a costume and lists its stats from the costume table by index, while the description is
 * the same text for every costume and is set once, in the layout.
 */
namespace Verdanel.Client.Guide;

/// <summary>A costume, with what it adds to the hero who wears it.</summary>
public sealed class TooltipCostume : TooltipParent
{
    public CustomText Name = null!;
    public CustomText Description = null!;
    public CustomText StatDescription = null!;

    public void Set(string costumeIndex)
    {
        var table = JSONManager.GetSJObject("CostumeInfo", true);
        DynamicItemName.GetNameLayout("Costume", Name, costumeIndex, false);
        Name.SetActive(true);
        // Comes after the name layout call, which is handed the same text object, so that the
        // row's name with its suffix token is what stands.
        Name.SetText(table.Peek(costumeIndex).Peek("Name").Value + " {TooltipCostume_PostFix}");
        var stats = StatAndStatUp.GetStatDescriptionsToString(table, costumeIndex, 0, "\n");
        StatDescription.SetText(stats);
        StatDescription.SetActive(stats.Length > 0);
    }

    protected override Node Layout() =>
        TooltipFrame(
                Heading(out Name, size: TextSize.Medium),
                Label(out Description, "{TooltipCostume_Description}", TextSize.Small).Wrapping(),
                Strong(out StatDescription, size: TextSize.Small).Colored(Palette.Highlight).Wrapping()
            )
            .MaxWidth(320);
}
