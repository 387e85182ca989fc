namespace Verdanel.Client;

/// <summary>The random boxes, each drawing from one or more groups of outcomes.</summary>
public sealed class RandomBoxInfo : TableInfoBase
{
    Dictionary<string, List<Reward>> distinctRewards = [];

    public RandomBoxInfo()
        : base(nameof(RandomBoxInfo)) => InitAsRewards();

    public void InitAsRewards() => distinctRewards = Rows.ToDictionary(box => box["Index"].Value, DistinctRewards);

    /// <summary>Each item that the box can hold, once, with the range of its count.</summary>
    public List<Reward> GetAsDistinctRewards(string randomBoxIndex) => distinctRewards[randomBoxIndex];

    static List<Reward> DistinctRewards(JSONNode box) =>
        [
            .. box["Groups"]
                .Childs.SelectMany(group => Outcomes(group["GroupIndex"].Value))
                .GroupBy(outcome => outcome["PropertyIndex"].Value)
                .Select(same => new Reward(same.MaxBy(CountOf)!) { MinCount = same.Min(CountOf) }),
        ];

    static List<JSONNode> Outcomes(string groupIndex)
    {
        if (Tables.RandomBoxPropertyInfo.ContainKeyRandomBoxGroup(groupIndex))
            return Tables.RandomBoxPropertyInfo.GetByRandomBoxGroup(groupIndex);
        Log.Error("RandomBoxGroupIndex 를 찾을 수 없습니다. : " + groupIndex);
        return [];
    }

    static int CountOf(JSONNode outcome) => outcome["PropertyCount"].AsInt;
}
