/*
 * Picks out the free maps of two difficulties once, when the table is constructed, and hands out
 * those same lists from then on.
 */
namespace Verdanel.Client;

/// <summary>The jungle's hunting maps. One that a hunt does not use up is free.</summary>
public sealed class JungleMapInfo : TableInfoBase
{
    readonly List<JSONNode> freeMapNormalInfos;
    readonly List<JSONNode> freeMapExpertInfos;

    public JungleMapInfo()
        : base(nameof(JungleMapInfo))
    {
        freeMapNormalInfos = FreeMapsShortestFirst("Normal");
        freeMapExpertInfos = FreeMapsShortestFirst("Expert");
    }

    /// <summary>
    /// The caller gets the kept list itself, so sorting or trimming it would change what later
    /// callers see.
    /// </summary>
    public List<JSONNode> GetFreeMapNormalInfos() => freeMapNormalInfos;

    public List<JSONNode> GetFreeMapExpertInfos() => freeMapExpertInfos;

    /// <summary>
    /// OrderBy is stable, so maps with equal hunting times stay in the order that RowsWith gives.
    /// </summary>
    List<JSONNode> FreeMapsShortestFirst(string difficulty) =>
        [
            .. RowsWith("Difficulty", difficulty)
                .Where(map => !map["Consumable"].AsBool)
                .OrderBy(map => map["HuntingTime"].AsInt),
        ];
}
