namespace Verdanel.Client.Core;

public static partial class MyEnum
{
    /// <summary>Equipment rarities, rising.</summary>
    public enum EquipmentRarityType
    {
        Uncommon,
        Rare,
        Legend,
        Myth,
        Unique,
    }

    /// <summary>A hero's equipment slots, in order.</summary>
    public enum EquipmentSlot
    {
        Weapon,
        Armor,
        Shoes,
        Earring,
        Necklace,
        Ring,
    }

    /// <summary>The colours of seals.</summary>
    public enum EquipmentSealColor
    {
        White,
        Green,
        Red,
    }

    /// <summary>Orders of the equipment list.</summary>
    public enum EquipmentSortType
    {
        EvolveGrade,
        Level,
        Rarity,
        Set,
        Hero,
    }

    /// <summary>Filters of the equipment list: all, each slot, or sets.</summary>
    public enum EquipmentFilterType
    {
        All,
        Weapon,
        Armor,
        Shoes,
        Earring,
        Necklace,
        Ring,
        Set,
    }

    /// <summary>Whether the equipment list selects for a batch.</summary>
    public enum AllEquipmentList_ManageModeType
    {
        None,
        Manage,
    }

    /// <summary>An item's state in a batch selection.</summary>
    public enum AllEquipmentItem_SelectType
    {
        None,
        Selectable,
        Selected,
    }

    /// <summary>What is done to a batch of equipment.</summary>
    public enum EquipmentBatchManageConfirmPopupType
    {
        Extract,
    }

    /// <summary>What a numbered storage holds.</summary>
    public enum SubInventoryType
    {
        Hero,
        Equipment,
    }
}
