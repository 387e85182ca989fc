/*
 * Looks up the event's row by the index in its popup data and spawns one SummonHeroItem into the
 * row of heroes for each of its HeroIndices.
 */
namespace Verdanel.Client.Shop;

/// <summary>The heroes that the next starfall features, in the table's order. Data: [its SummonTempleEventIndex].</summary>
public sealed class NextSummonTempleHeroPopup : PopupBase
{
    public Template SummonHeroItemTemplate = TemplateOf<SummonHeroItem>();
    public Node Heroes = null!;
    public string SummonTempleEventIndex = "";

    public IReadOnlyList<SummonHeroItem> Items => [.. Heroes.Children.Select(child => child.Require<SummonHeroItem>())];

    protected override Node Layout() => Row(Space.Medium).Wire(out Heroes).Align(Anchor.Center).MinWidth(480);

    /// <summary>
    /// The index has to be stored before UpdateUI, which uses it as the key into the event table.
    /// Absent data becomes an empty key rather than null.
    /// </summary>
    protected override void ApplyData()
    {
        SummonTempleEventIndex = Data<string?>(0) ?? "";
        base.ApplyData();
        UpdateUI();
    }

    void UpdateUI()
    {
        var heroes = JSONManager.GetSJObject("SummonTempleEventInfo", true).Peek(SummonTempleEventIndex)["HeroIndices"];
        foreach (var heroIndex in heroes.Childs)
            SummonHeroItemTemplate.Spawn(Heroes).Require<SummonHeroItem>().Init(heroIndex.Value);
    }
}
