namespace Verdanel.Client.Core;

public static partial class MyEnum
{
    /// <summary>Quest categories.</summary>
    public enum QuestType
    {
        Daily,
        Weekly,
        Monthly,
        Achievement,
        Special,
        Newbie,
        Newbie2,
        Newbie3,
        Challenge,
        Max,
    }

    /// <summary>Progress of a newbie programme.</summary>
    public enum NewbieQuestState
    {
        Ready,
        Working,
        Complete,
        Ended,
    }

    /// <summary>What a server's time event is about.</summary>
    public enum TimeEventWhat
    {
        CashPackageShopGroup,
        SummonTemple,
        CampaignReward,
        CostumeShopProduct,
        JobEvent,
        EventShop,
        SummonTempleMileageMultiply,
        SummonTempleMileageRewardMultiply,
        CashPackageShopRecommend,
        RandomArena,
        Offerwall,
        ShopProductCost,
        WorldJobEvent,
        PveGameBonusReward,
        CombinationSystemEvent,
        CashPackageShopEvent,
        ArenaHeroExclusion,
        IronSource,
        ShopAncientGemEvent,
        ArenaReward,
        EventMagicTower,
        EventMagicTowerShop,
        EventTimeRift,
        EventTimeRiftShop,
        BingoEvent,
        RouletteEvent,
        PuzzleEvent,
    }

    /// <summary>Where now lies in relation to a time event.</summary>
    public enum TimeEventStateType
    {
        None,
        AlwaysDeactive,
        AlwaysActive,
        TimeLimitedActive,
        TimeLimitedDeactiveBefore,
        TimeLimitedDeactiveAfter,
    }

    /// <summary>The attendance calendars.</summary>
    public enum AttendanceType
    {
        Normal,
        New,
        Return,
    }

    /// <summary>How a job event is shown.</summary>
    public enum JobEventType
    {
        Panel,
        Popup,
    }

    /// <summary>Progress of a world job event.</summary>
    public enum WorldJobEventState
    {
        Ready,
        Calculating,
        Complete,
    }

    /// <summary>Tabs of the combination screen.</summary>
    public enum CombinationSystemTabType
    {
        Event,
        RandomBox,
        Hero,
        Equipment,
        Piece,
        ShortcutCollection,
    }

    /// <summary>What a combination consumes.</summary>
    public enum CombinationSystemMaterialType
    {
        Hero,
        Equipment,
        Shard,
        Piece,
    }
}
