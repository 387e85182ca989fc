/*
 * Fills one section of the drop-rate popup, which takes sections from a pool and calls Init on
 * each. Init clears the old rows, then lists either the table row's ProbabilityGroups or, when the
 * entry carries interrupt rewards, the shares computed by HeroShares. Both paths build their lines
 * with NewRow and set the caption through ShowDescription.
 */
namespace Verdanel.Client.Shop;

/// <summary>
/// One section of the drop rates: the table of one row of ProbabilityInfo, or, for a box that gives heroes by
/// interrupt rewards, the shares that the client computes by rarity and grade.
/// </summary>
public sealed class ProbabilityInfoListItem : CustomLayoutItem
{
    public Template ProbabilityInfoTableRowTemplate = TemplateOf<ProbabilityInfoTableRow>();
    public CustomText TitleText = null!;
    public Node TableRowContainer = null!;
    public CustomText DescText = null!;

    protected override Node Layout() =>
        Column(
                Space.Small,
                Heading(out TitleText).Colored(Palette.Highlight),
                Caption(out DescText).Colored(Palette.Muted).Wrapping(),
                Column(Space.Tiny).Wire(out TableRowContainer).Stretch()
            )
            .Stretch();

    public void Init(ProbabilityInfoPopup.Data data, bool bMoreThanOneProbilityIndex)
    {
        var row = Tables.ProbabilityInfo.Get(data.ProbabilityInfoIndex);
        // A pooled section can still hold its previous entry's rows; without this the new ones
        // would be added to them.
        TableRowContainer.DestroyChildren();
        // With a single section the popup's own title names the content.
        TitleText.Node.IsActive = bMoreThanOneProbilityIndex;
        // The entry's own title wins; an empty one falls back to the table row's.
        if (bMoreThanOneProbilityIndex)
            TitleText.SetText(data.Title.Length > 0 ? data.Title : row["Title"].Value);

        if (data.InterruptRewards.Count == 0)
            ShowTable(row);
        else
            ShowHeroShares(data.InterruptRewards);
    }

    void ShowTable(JSONNode row)
    {
        ShowDescription(CustomText.translateText(row["Desc"].Value));
        foreach (var group in row["ProbabilityGroups"].Childs)
            NewRow().Init(group);
    }

    void ShowHeroShares(JSONNode interruptRewards)
    {
        var config = Tables.HeroConfigInfo;
        var shares = HeroShares.Of(
            interruptRewards,
            config.GetJson("HeroRarityWeights"),
            config.GetJson("HeroEvolveGradeWeights")
        );
        // Legend_6 with a share of 0.25 is passed as Hero_Legend_6, which the row wraps in braces
        // as a text key, and reads 25%.
        foreach (var (key, share) in shares)
            NewRow().Init("Hero_" + key, share);
        ShowDescription(
            HeroShares.Description(shares.Select(share => share.Key), interruptRewards, Tables.HeroInfo.Rows)
        );
    }

    /// <summary>
    /// Expects text that is already translated. When no hero key was collected the description is
    /// empty, and the caption is hidden.
    /// </summary>
    void ShowDescription(string text)
    {
        DescText.SetText(Markup.Literal(text));
        DescText.Node.IsActive = text.Length > 0;
    }

    ProbabilityInfoTableRow NewRow()
    {
        var row = ProbabilityInfoTableRowTemplate.Spawn(TableRowContainer).Require<ProbabilityInfoTableRow>();
        row.Node.IsActive = true;
        return row;
    }
}
