namespace Verdanel.Client.Core;

public static partial class MyEnum
{
    /// <summary>What a cost button charges.</summary>
    public enum CostType
    {
        None,
        Gold,
        MagicGem,
        Ticket,
        AncientGem,
        Stamina,
        Cash,
    }

    /// <summary>The limit columns of a cash package.</summary>
    public enum PurchaseLimitType
    {
        Unlimit,
        DailyPurchaseLimit,
        WeeklyPurchaseLimit,
        MonthlyPurchaseLimit,
        PurchaseLimit,
    }

    /// <summary>The counter of each purchase limit, in the limits' order.</summary>
    public enum PurchaseCountType
    {
        None,
        DailyPurchaseCount,
        WeeklyPurchaseCount,
        MonthlyPurchaseCount,
        PurchaseCount,
    }

    /// <summary>The shop that a store purchase belongs to.</summary>
    public enum ShopTypeForKelpaPurchase
    {
        Normal,
        CashPackage,
        MonthlyBuy,
        MonthlyReserve,
        UserLevel,
        Attendance,
        Event,
        PuzzleEvent,
    }

    /// <summary>The shop that a purchase confirmation belongs to.</summary>
    public enum ShopTypeForConfirmPopup
    {
        Normal,
        Special,
        Costume,
        CashPackage,
        SummonTemple,
        Event,
    }

    /// <summary>Whether the free summon is ready.</summary>
    public enum FreeSummonState
    {
        None,
        Enable,
        EnableAfterTime,
        Complete,
    }

    /// <summary>The summon temples.</summary>
    public enum SummonTempleType
    {
        HeroTemple,
        GearTemple,
        PremiumTemple,
    }

    /// <summary>Kinds of summon mileage.</summary>
    public enum MileageRewardType
    {
        None,
        Mileage,
        EquipmentMileage,
    }

    /// <summary>How a package event counts purchases.</summary>
    public enum CashPackageShopGroupEventCondition
    {
        Default,
        SumAll,
    }

    /// <summary>Where a package may be recommended.</summary>
    public enum CashPackageShopGroupRecommendPopupFromType
    {
        CashPackageShop,
        LevelUp,
        Defeat,
    }
}
