using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Raids;

/// <summary>A raid step's waves with their enemies, and what clearing it brings. Data: [first fight, first-clear rewards].</summary>
public sealed class RaidDetailInfoPopup : PopupBase
{
    readonly Template<RaidDetailInfoWave> RaidDetailInfoWaveTemplate = TemplateOf<RaidDetailInfoWave>();
    readonly Template<RaidDetailInfoReward> RaidDetailInfoRewardTemplate = TemplateOf<RaidDetailInfoReward>();

    public Node EnemyContainer = null!;
    public Node RewardContainer = null!;

    protected override void ApplyData()
    {
        base.ApplyData();
        var (pveGameIndex, firstProductReward) = (Data<string>(0), Data<bool>(1));
        CreateWave(pveGameIndex, 1);
        CreateRewards(pveGameIndex, firstProductReward);
    }

    /// <summary>The chain of fights, one wave each, until a fight names no next one or leads back to one shown.</summary>
    public void CreateWave(string pveGameIndex, int currentWave)
    {
        foreach (var row in Tables.PveGameInfo.WavesFrom(pveGameIndex))
            RaidDetailInfoWaveTemplate
                .Spawn(EnemyContainer)
                .Init(
                    currentWave++,
                    [.. row["EnemyHeroes"].Childs.Select(enemy => enemy["Index"].Value)],
                    row["EnemyEvolveGrade"].AsInt,
                    row["EnemyPromotionGrade"].AsInt,
                    row["EnemyAwakeningGrade"].AsInt,
                    row["EnemyHeroLevel"].AsInt,
                    row["EnemySkillLevel"].AsInt
                );
    }

    /// <summary>The first fight's rewards of a first clear, or of a repeated one.</summary>
    public void CreateRewards(string pveGameIndex, bool firstProductReward)
    {
        var row = Tables.PveGameInfo.GetPveGameInfo(pveGameIndex);
        var rewards = JsonUtil.ParseArray(
            row[firstProductReward ? "FirstProductRewards" : "RepeatProductRewards"].Value
        );
        foreach (var reward in rewards.Childs)
            RaidDetailInfoRewardTemplate.Spawn(RewardContainer).Init(reward);
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Well(ScrollList(Column(out EnemyContainer, Space.Small))).MinHeight(90).MaxHeight(300),
                Divider("{RaidDetailInfo_Rewards}"),
                Row(out RewardContainer, Space.Medium).Align(Anchor.Center)
            )
            .Width(640);
}

/// <summary>One wave of a raid step: its number and its enemies, each of which explains itself when tapped.</summary>
public sealed class RaidDetailInfoWave() : EnemyWave(IconSize.Small);

/// <summary>One reward of a raid step: its icon, and its name under it.</summary>
public sealed class RaidDetailInfoReward : Component
{
    public PropertyIcon PropertyIconAttacher = null!;
    public CustomText Desc = null!;

    public void Init(JSONNode rewardInfo)
    {
        PropertyIconAttacher.InitByRewardJSON(rewardInfo, RareEffectType.Default);
        Desc.SetText("{RaidDetailInfoRewardDesc}", DynamicItemName.GetName(rewardInfo, false));
    }

    protected override Node Layout() =>
        Column(
                Space.Tiny,
                Make(out PropertyIconAttacher).Size(IconSize.Small),
                Caption(out Desc).Centered().Wrapping().Width(110)
            )
            .Width(110);
}
