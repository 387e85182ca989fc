using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>What a stage holds: each wave's enemies, and what a win of it can bring. Data: [stage, first win].</summary>
public sealed class CampaignDetailInfoPopup : PopupBase
{
    readonly Template<CampaignDetailInfoWave> CampaignDetailInfoWaveTemplate = TemplateOf<CampaignDetailInfoWave>();
    readonly Template<PropertyIcon> ProductIconTemplate = TemplateOf<PropertyIcon>(IconSize.Small);

    public CustomText StageNameText = null!;
    public CustomText RewardsHeading = null!;
    public Node RewardContent = null!;
    public Node EnemyContent = null!;

    /// <summary>The waves' well, as tall as its rows up to <see cref="MostWavesHeight"/>; then it scrolls.</summary>
    public Node WavesWell = null!;

    // Three waves of foes at their icons' size, the most that a stage has.
    const float MostWavesHeight = 344;

    protected override void ApplyData()
    {
        base.ApplyData();
        var (pveGameIndex, firstProductReward) = (Data<string>(0), Data<bool>(1));
        // The frame's title is the same for every stage; the popup names its own.
        StageNameText.SetText(Tables.PveGameInfo.GetPveGameInfo(pveGameIndex)["Name"].Value);
        RewardsHeading.SetText(
            firstProductReward ? "{CampaignDetailInfo_FirstRewards}" : "{CampaignDetailInfo_Rewards}"
        );
        CreateWave(pveGameIndex, 1);
        CreateRewards(pveGameIndex, firstProductReward);
        FitWaves();
    }

    // The popup is as wide as its most crowded wave, with a gap after its last foe, five foes at the widest, so that a
    // short wave's row is not a long empty band; never so narrow that it crowds the stage's name.
    const float FullWidth = 600,
        LeastWidth = 420,
        FoesAtFullWidth = 5;
    static readonly float FoePitch = IconSize.Medium.X + Space.Small;

    public Node Body = null!;

    void FitWaves()
    {
        var most = EnemyContent
            .Children.Select(wave => wave.Get<CampaignDetailInfoWave>()!.HeroIconContainer.Children.Count)
            .DefaultIfEmpty(0)
            .Max();
        var wide = FullWidth - (FoesAtFullWidth - most) * FoePitch + Space.Medium;
        Body.Box.Width = Math.Clamp(wide, LeastWidth, FullWidth);
        EnemyContent.Box.LayOutNow();
        WavesWell.Box.Height = Math.Min(EnemyContent.Box.Height + 2 * Space.Medium, MostWavesHeight);
    }

    /// <summary>A stage's waves are a chain of rows, each with its own enemies and grades.</summary>
    public void CreateWave(string pveGameIndex, int currentWave)
    {
        for (var index = pveGameIndex; index != ""; currentWave++)
        {
            var row = Tables.PveGameInfo.GetPveGameInfo(index);
            CampaignDetailInfoWaveTemplate
                .Spawn(EnemyContent)
                .Init(
                    currentWave,
                    [.. row["EnemyHeroes"].Childs.Select(enemy => enemy["Index"].Value)],
                    row["EnemyEvolveGrade"].AsInt,
                    row["EnemyPromotionGrade"].AsInt,
                    row["EnemyAwakeningGrade"].AsInt,
                    row["EnemyHeroLevel"].AsInt,
                    row["EnemySkillLevel"].AsInt
                );
            index = row["NextPveGameIndex"].Value;
        }
    }

    public void CreateRewards(string pveGameIndex, bool firstProductReward)
    {
        var row = Tables.PveGameInfo.GetPveGameInfo(pveGameIndex);
        if (MyAccountInfo.Instance.GetTimeEventsBy(TimeEventWhat.PveGameBonusReward, true).Count > 0)
            CreatePropertyIcons(JsonUtil.ParseArray(row["BonusRewards"].Value), true, true);
        CreatePropertyIcons(
            JsonUtil.ParseArray(row[firstProductReward ? "FirstProductRewards" : "RepeatProductRewards"].Value),
            true,
            false
        );
    }

    /// <summary>A list that starts with a box shows what the box can hold, and nothing else.</summary>
    public void CreatePropertyIcons(JSONArray jProductRewardArray, bool disassembleRandomBox, bool fromTimeEvent)
    {
        var rewards = jProductRewardArray.Childs.ToList();
        if (disassembleRandomBox && rewards is [var first, ..] && first["Type"].Value == "RandomBox")
        {
            foreach (var reward in Tables.RandomBoxInfo.GetAsDistinctRewards(first["Index"].Value))
                ProductIconTemplate.Spawn(RewardContent).Init(reward.Type, reward.Index, 0, RareEffectType.Default);
            return;
        }
        foreach (var reward in rewards)
            ProductIconTemplate
                .Spawn(RewardContent)
                .Init(reward["Type"].Value, reward["Index"].Value, 0, RareEffectType.Default);
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Heading(out StageNameText).Centered(),
                Well(ScrollList(Column(out EnemyContent, Space.Small))).Height(MostWavesHeight).As(out WavesWell),
                Divider(Heading(out RewardsHeading, "{CampaignDetailInfo_Rewards}", TextSize.Medium)),
                Row(out RewardContent, Space.Small).Align(Anchor.Center)
            )
            .Width(FullWidth)
            .As(out Body);
}
