namespace Verdanel.Client;

partial class PveGameInfo
{
    // Gathered when first asked for: a login reads this table for its saved teams alone.
    Dictionary<string, List<PveGameInfoForRewardObtain>>? stagesByDrop;

    /// <summary>A campaign stage in which something drops. Slots count from 0.</summary>
    public readonly record struct PveGameInfoForRewardObtain(
        MyEnum.CampaignDifficulty CampaignDifficulty,
        int Act,
        int Slot,
        string PveGameIndex
    );

    /// <summary>Finds the campaign stages in which each item drops, the hardest and latest first.</summary>
    public Dictionary<string, List<PveGameInfoForRewardObtain>> InitPveGameListForRewardObtain() =>
        stagesByDrop = (
            from stage in CampaignStages()
            orderby stage.CampaignDifficulty descending, stage.Act descending, stage.Slot descending
            from drop in Drops(stage.PveGameIndex).Distinct()
            group stage by drop
        ).ToDictionary(stages => stages.Key, stages => stages.ToList());

    /// <summary>Where to send a player who needs the item: the best cleared stages, then the nearest ones ahead.</summary>
    public List<PveGameInfoForRewardObtain> GetPveGameListForRewardObtain(string rewardIndex, int minCount) =>
        GetPveGameListForRewardObtain(rewardIndex, minCount, IsCleared);

    internal List<PveGameInfoForRewardObtain> GetPveGameListForRewardObtain(
        string rewardIndex,
        int minCount,
        Func<PveGameInfoForRewardObtain, bool> isCleared
    )
    {
        var stagesOfDrop = (stagesByDrop ?? InitPveGameListForRewardObtain()).GetValueOrDefault(rewardIndex);
        var stages = (stagesOfDrop ?? []).ToLookup(isCleared);
        var cleared = stages[true].Take(Math.Max(minCount, 1)).ToList();
        return [.. cleared, .. stages[false].Reverse().Take(minCount - cleared.Count)];
    }

    static bool IsCleared(PveGameInfoForRewardObtain stage) =>
        MyAccountInfo.Instance.CanPlayCampaignGame(stage.CampaignDifficulty, stage.Act, stage.Slot)
        == MyEnum.CANPLAY_CAMPAIGNGAME.CAN_CLEARED;

    static IEnumerable<PveGameInfoForRewardObtain> CampaignStages() =>
        from key in Tables.CampaignInfo.GetTable().Keys
        let parts = key.Split('_')
        let difficulty = Enum.Parse<MyEnum.CampaignDifficulty>(parts[0])
        let act = int.Parse(parts[1])
        from game in Tables.CampaignInfo.Get(key, "PveGameIndices").Texts().Index()
        select new PveGameInfoForRewardObtain(difficulty, act, game.Index, game.Item);

    IEnumerable<string> Drops(string pveGameIndex) =>
        JsonUtil
            .ParseArray(Get(pveGameIndex, "RepeatProductRewards").Value)
            .Childs.SelectMany(reward => ItemsIn(reward["Type"].Value, reward["Index"].Value));

    // A box is looked up as a group, so its content is found only if the two have the same index.
    static IEnumerable<string> ItemsIn(string type, string index) =>
        type switch
        {
            "PromotionMaterial" => [index],
            "RandomBox" when Tables.RandomBoxPropertyInfo.ContainKeyRandomBoxGroup(index) => Tables
                .RandomBoxPropertyInfo.GetByRandomBoxGroup(index)
                .Select(row => row["PropertyIndex"].Value),
            "SelectBox" when Tables.SelectBoxProductInfo.ContainKeySelectBoxGroup(index) => Tables
                .SelectBoxProductInfo.GetBySelectBoxGroup(index, includeSelectableOnly: true)
                .Select(row => row["ProductIndex"].Value),
            _ => [],
        };
}
