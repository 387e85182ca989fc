/*
 * Fills a small card from one row of the RuneInfo table: Layout assigns the three texts, so Set
 * has to run after it and finds the row by the rune's index.
 */
namespace Verdanel.Client.Guide;

/// <summary>A rune, with what it adds to a hero.</summary>
public sealed class TooltipRune : TooltipParent
{
    public CustomText Name = null!;
    public CustomText Description = null!;
    public CustomText StatDescription = null!;

    public void Set(string runeIndex)
    {
        var table = JSONManager.GetSJObject("RuneInfo", true);
        var row = table.Peek(runeIndex);
        DynamicItemName.GetNameLayout("Rune", Name, runeIndex, false);
        Name.SetActive(true);
        Name.SetText(row.Peek("Name").Value);
        Description.SetText(row.Peek("Description").Value);
        var stats = StatUp.GetStatDescriptionsToString(table, runeIndex, "\n");
        StatDescription.SetText(stats);
        // The text is written even when there are no stats, then hidden, so a second Set leaves no
        // earlier rune's stats on show.
        StatDescription.SetActive(stats.Length > 0);
    }

    protected override Node Layout() =>
        TooltipFrame(
                Heading(out Name, size: TextSize.Medium),
                Label(out Description, size: TextSize.Small).Wrapping(),
                Strong(out StatDescription, size: TextSize.Small).Colored(Palette.Highlight).Wrapping()
            )
            .MaxWidth(320);
}
