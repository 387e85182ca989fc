/*
 * Names what the account can own, where a reward came from and which state or look a reward has on
 * screen. These are plain enumerations without methods, so the rules lie in names and numbers.
 * Members without a written number count up from 0 in order of declaration, so inserting one in
 * the middle shifts the numbers of those after it.
 */
namespace Verdanel.Client.Core;

public static partial class MyEnum
{
    /// <summary>The account's currencies and staminas.</summary>
    public enum CurrencyType
    {
        /// <summary>
        /// There is no None here: Exp is 0, so an unset field, or the result of a failed
        /// Enum.TryParse, reads as Exp.
        /// </summary>
        Exp,
        MagicGem,
        RebornGem,
        /// <summary>
        /// Gold is 3 here but 1 in CostType, where 3 is Ticket. Convert between the two by name,
        /// since a cast would turn Gold into Ticket.
        /// </summary>
        Gold,
        ArenaToken,
        MagicTowerToken,
        CastleToken,
        FriendToken,
        GuildToken,
        RaidToken,
        Stamina,
        CastleStamina,
        ArenaStamina,
        RaidStamina,
        AncientGem,
        EventToken,
        EventMagicTowerToken,
        EventTimeRiftToken,
        RouletteEventMileage,
    }

    /// <summary>Kinds of item; each has a table named after it.</summary>
    public enum ProductType
    {
        /// <summary>
        /// As the zero member, this is what an unset ProductType holds.
        /// </summary>
        GoldDummy,
        PromotionMaterial,
        ExpBook,
        EquipmentExpBook,
        SummonTicket,
        Equipment,
        EvolveMaterial,
        AwakeningMaterial,
        MaxLevelUpMaterial,
        JungleMap,
        ClearTicket,
        EntranceTicket,
        Rune,
        EquipmentSeal,
        Hero,
        /// <summary>
        /// RandomBox is 15 here and 1 in GetAnnounceType, so the shared name does not mean a shared
        /// number.
        /// </summary>
        RandomBox,
        Shard,
        Piece,
        RampartTicket,
        Costume,
        BonusTimeTicket,
    }

    /// <summary>Where a reward came from.</summary>
    public enum GetBySomeWhereType
    {
        SendFriendToken,
        CostumeShopBuy,
        NormalShopBuy,
        SpecialShopBuy,
        EventShopBuy,
        CashPackageShopBuy,
        MonthlyShopBuy,
        MonthlyShopRewards,
        AttendanceShopBuy,
        AttendanceShopRewards,
        UserLevelShopRewards,
        CampaignStarRewards,
        ChallengeQuestRewards,
        DailyQuestRewards,
        WeeklyQuestRewards,
        MonthlyQuestRewards,
        AchievementQuestRewards,
        SpecialQuestRewards,
        NewbieQuestRewards,
        Newbie2QuestRewards,
        Newbie3QuestRewards,
        JobEventRewards,
        WorldJobEventRewards,
        BingoEventRewards,
        RouletteEventRewards,
        PuzzleEventRewards,
        EpisodePointRewards,
        CampaignActRewards,
        ArenaRewards,
        CastleRewards,
        JungleRewards,
        RaidRewards,
        MagicTowerRewards,
        DungeonRewards,
        TimeRiftRewards,
        RampartRewards,
        HeroCollectionRewards,
        HeroCollectionSetRewards,
        MailBox,
        HeroExtraction,
        HeroReborn,
        HeroRecycle,
        HeroPromotionReset,
        MaxHeroTranscendenceGradeRewards,
        GuildAttendanceRewards,
        GuildWeeklyRewards,
        EquipmentSell,
        EquipmentTransform,
        EquipmentExtraction,
        ProductSell,
        /// <summary>
        /// A lookup by name has to match this spelling exactly, "Summom" included.
        /// </summary>
        SummomTempleMileageRewards,
        MasterLevelRewards,
        GuideComplete,
        CombinationSystem,
        DailyTryRewards,
        GuildWarContributeRewards,
        TimeRewards,
        IronSourceRewards,
    }

    /// <summary>Ways of gaining something that are announced to all players.</summary>
    public enum GetAnnounceType
    {
        SummonTemple,
        RandomBox,
        SelectBox,
        HeroComposite,
        HeroEvolve,
        HeroAwakening,
    }

    /// <summary>Card effects of the reward popup.</summary>
    public enum CommonRewardEffectType
    {
        /// <summary>
        /// Being -1, None leaves 0 to the first real effect. An unset field is therefore
        /// CommonCard, and None has to be assigned explicitly.
        /// </summary>
        None = -1,
        CommonCard = 0,
        NotCommonCard = 1,
        TreasureBox = 2,
        /// <summary>
        /// One past the last effect, so it equals their count: 0, 1 and 2 give 3. A new effect
        /// takes 3 and moves Max to 4.
        /// </summary>
        Max = 3,
    }

    /// <summary>Card effects of a single hero reward.</summary>
    public enum OneHeroRewardEffectType
    {
        None = -1,
        Common = 0,
        NotCommon = 1,
        /// <summary>
        /// Ends the range 0 to 1. The number 2 is TreasureBox in CommonRewardEffectType, so don't
        /// cast between the two enumerations.
        /// </summary>
        Max = 2,
    }

    /// <summary>Layouts of the reward popup.</summary>
    public enum CommonRewardPopupType
    {
        Default,
        OneReward,
    }

    /// <summary>States of a reward chest.</summary>
    public enum REWARDICON_STATE
    {
        Closed,
        OpenMe,
        Opened,
        Empty,
    }

    /// <summary>Where a select box is opened.</summary>
    public enum SelectBoxPopupType
    {
        Mail,
        Inventory,
    }

    /// <summary>States of a mode's daily reward.</summary>
    public enum DailyTryRewardStatus
    {
        DailyTryRewardEnable,
        DailyTryRewardDisable_CanGet,
        /// <summary>
        /// Already received is spread over three members, from here to the end, so a test for it
        /// has to cover them all.
        /// </summary>
        DailyTryRewardAlreadyReceived_NoRepeatReward,
        DailyTryRewardAlreadyReceived_RepeatRewardDisable,
        DailyTryRewardAlreadyReceived_RepeatRewardEnable,
    }

    /// <summary>States of a grade's reward.</summary>
    public enum GradeRewardStatus
    {
        NotExist,
        AlreadyReceived,
        CanReceive,
        /// <summary>
        /// Refusal is split by reason; a test for "cannot receive" needs both this member and the
        /// next.
        /// </summary>
        CannotReceive_NotReady,
        CannotReceive_NotEnoughGrade,
    }
}
