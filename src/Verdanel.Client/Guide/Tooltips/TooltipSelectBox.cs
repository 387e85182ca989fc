namespace Verdanel.Client.Guide;

/// <summary>A box whose content the player chooses, and the heroes that it does not offer.</summary>
public sealed class TooltipSelectBox : TooltipParent
{
    public CustomText Name = null!;
    public CustomText Description = null!;
    public CustomText ExceptedHeroes = null!;

    // The most that the words reach across; the frame ends under its longest line.
    const float WordsWidth = 296;

    public void Set(string selectBoxIndex)
    {
        var row = Tables.SelectBoxInfo.Get(selectBoxIndex);
        Name.SetText(row.Peek("Name").Value);
        // The description lists what the box holds: no thing's name is split across lines.
        var names = Tables
            .SelectBoxInfo.GetAsRewards(selectBoxIndex, false)
            .Select(reward =>
                CustomText.translateText(DynamicItemName.GetName(reward["Type"].Value, reward["Index"].Value, false))
            );
        Description.SetText(
            Util.KeepCountsWithNames(
                Util.KeepNamesWhole(CustomText.translateText(row.Peek("Description").Value), names)
            )
        );
        var heroes = Tables
            .SelectBoxInfo.GetExceptedAsRewards(selectBoxIndex)
            .Where(reward => reward["Type"].Value == "Hero")
            .Select(reward => CustomText.translateText(DynamicItemName.GetName("Hero", reward["Index"].Value, false)))
            .ToList();
        FitLines(Description, WordsWidth);
        ExceptedHeroes.SetActive(heroes.Count > 0);
        if (heroes.Count > 0)
        {
            ExceptedHeroes.SetText("{TooltipSelectBox_ExceptedHeroes}", string.Join(", ", heroes));
            FitLines(ExceptedHeroes, WordsWidth);
        }
    }

    protected override Node Layout() =>
        TooltipFrame(
            Heading(out Name, size: TextSize.Medium),
            Label(out Description, size: TextSize.Small).Wrapping(),
            Caption(out ExceptedHeroes).Colored(Palette.Highlight).Wrapping()
        );
}
