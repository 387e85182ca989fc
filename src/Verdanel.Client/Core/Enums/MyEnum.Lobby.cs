/*
 * Vocabulary of the lobby: map signs, account tabs, device options, alarm conditions and
 * suggestions. The code that evaluates or displays them works elsewhere; these types only fix
 * names and values. Values are implicit, counted from 0 by position, while some names double as
 * lookup keys, so both reordering and renaming can change behaviour.
 */
namespace Verdanel.Client.Core;

public static partial class MyEnum
{
    /// <summary>The signs on the world map; each name is also an unlock key.</summary>
    public enum LocationSignType
    {
        /// <summary>
        /// Renaming a member changes the text its ToString gives, so the unlock data keyed by the
        /// old name would no longer match.
        /// </summary>
        Advertise,
        Arena,
        Campaign,
        Castle,
        Episode,
        Guild,
        Jungle,
        MagicTower,
        Dungeon,
        Raid,
        Rampart,
        RandomArena,
        SpecialShop,
        SummonTemple,
        TimeRift,
        EventMagicTowerBase,
        EventTimeRift,
        RouletteEvent,
        PuzzleEvent,
    }

    /// <summary>Tabs of the account popup.</summary>
    public enum AccountPopupTabType
    {
        AccountSetting,
        AccountMasterSkill,
        AccountMasterRankInfo,
        TimeReward,
    }

    /// <summary>Switchable options; each name is its key in the device's settings.</summary>
    public enum GameOption
    {
        /// <summary>
        /// A choice saved on a device stays under the old name if a member is renamed, and the
        /// option would then read as never set.
        /// </summary>
        None,
        AlwaysShowBossAppearance,
        UseBloomOptimized,
        ShowCombatPowerWarning,
        UseSystemSleepSetting,
        DisplaySystemMessage,
        DisplaySimpleChatWhenManualBattle,
        UseBatterySaver,
    }

    /// <summary>Notices on a navigation menu icon.</summary>
    public enum NavigationMenuIconNoticeType
    {
        NewCostume,
        NewHeroReborn,
    }

    /// <summary>What can light an alarm dot.</summary>
    public enum NoticeConditionType
    {
        CampaignBackgroundPlayRewardReady,
        EpisodeBackgroundPlayRewardReady,
        /// <summary>
        /// From here to Newbie3QuestRewardReady the order follows QuestType, each value being the
        /// quest type's plus 2: Weekly is 1 and WeeklyQuestRewardReady is 3. The pattern stops
        /// there, since Challenge is 8 but 10 is CampaignStarRewardReady; ChallengeQuest is 37.
        /// </summary>
        DailyQuestRewardReady,
        WeeklyQuestRewardReady,
        MonthlyQuestRewardReady,
        AchievementQuestRewardReady,
        SpecialQuestRewardReady,
        NewbieQuestRewardReady,
        Newbie2QuestRewardReady,
        Newbie3QuestRewardReady,
        CampaignStarRewardReady,
        UserLevelRewardReady,
        HeroCollectionRewardReady,
        HeroCollectionSetRewardReady,
        HeroCollectionNewHeroGreenAlarmNoticed,
        NewCostumeGreenAlarmNoticed,
        NewHeroRebornGreenAlarmNoticed,
        NeedNewHeroRebornNotice,
        ArenaDailyParticipationRewardReady,
        JungleComplete,
        FreeSummonTempleReady,
        SummonTicketReady,
        MonthlyShopPackageRewardReady,
        UserLevelShopPackageRewardReady,
        UserCashPackageShopAllLowPriceExist,
        GuildDailyAttendanceReady,
        GuildDailyRewardEnabled,
        CastleDailyParticipationRewardReady,
        CastleGradeRewardReady,
        JungleDailyParticipationRewardReady,
        ParcelExist,
        JobEventRewardReady,
        WorldJobEventRewardReady,
        BingoEventRewardReady,
        /// <summary>
        /// The three completed conditions repeat the order of the three reward conditions above, 3
        /// higher: BingoEventRewardReady is 33 and BingoEventCompleted 36.
        /// </summary>
        JobEventCompleted,
        WorldJobEventCompleted,
        BingoEventCompleted,
        ChallengeQuest,
        GuildWarContributeReward,
        GuildWarLootReward,
        TimeReward,
        CombinationSystemReady,
        RegisterKelpaMember,
    }

    /// <summary>Where a suggestion leads.</summary>
    public enum SuggestionType
    {
        CashPackageShop,
        CashPackageShopGroup,
        MonthlyShop,
        AttendanceShop,
        UserLevelShop,
        EventShop,
        SpecialShop,
        PremiumSummonTemple,
        Campaign,
        TimeRift,
        CommonQuest,
        ChallengeQuest,
        SpecialQuest,
        JobEvent,
    }

    /// <summary>Tabs of the suggestion tooltip.</summary>
    public enum SuggestionGroupType
    {
        /// <summary>
        /// Prior is 0 and there is no None, so an unset group reads as Prior.
        /// </summary>
        Prior,
        Reward,
        Game,
    }
}
