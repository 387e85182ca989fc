namespace Verdanel.Client.Guide;

/// <summary>A box whose content the player chooses, and the heroes that it does not offer.</summary>
public sealed class TooltipSelectBox : TooltipParent
{
    public CustomText Name = null!;
    public CustomText Description = null!;
    public CustomText ExceptedHeroes = null!;

    public void Set(string selectBoxIndex)
    {
        var row = Tables.SelectBoxInfo.Get(selectBoxIndex);
        Name.SetText(row.Peek("Name").Value);
        Description.SetText(Util.KeepCountsWithNames(CustomText.translateText(row.Peek("Description").Value)));
        var heroes = Tables
            .SelectBoxInfo.GetExceptedAsRewards(selectBoxIndex)
            .Where(reward => reward["Type"].Value == "Hero")
            .Select(reward => CustomText.translateText(DynamicItemName.GetName("Hero", reward["Index"].Value, false)))
            .ToList();
        ExceptedHeroes.SetActive(heroes.Count > 0);
        if (heroes.Count > 0)
            ExceptedHeroes.SetText("{TooltipSelectBox_ExceptedHeroes}", string.Join(", ", heroes));
    }

    protected override Node Layout() =>
        TooltipFrame(
                Heading(out Name, size: TextSize.Medium),
                Label(out Description, size: TextSize.Small).Wrapping(),
                Caption(out ExceptedHeroes).Colored(Palette.Highlight).Wrapping()
            )
            .Width(320);
}
