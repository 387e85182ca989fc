/*
 * Groups the summon rows by their Type column once, when constructed, for callers to read
 * directly.
 */
namespace Verdanel.Client;

/// <summary>The summons that the temples offer.</summary>
public sealed class SummonTempleInfo : TableInfoBase
{
    public SummonTempleInfo()
        : base(nameof(SummonTempleInfo)) => SummonTempleInfosGroupingByType = RowsBy("Type");

    public Dictionary<string, List<JSONNode>> SummonTempleInfosGroupingByType { get; set; }
}
