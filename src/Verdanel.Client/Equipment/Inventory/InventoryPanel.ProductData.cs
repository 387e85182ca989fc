namespace Verdanel.Client.Equipment;

/// <summary>The player's products and equipment.</summary>
public partial class InventoryPanel
{
    /// <summary>
    /// One row of the inventory: its kind, the owned item's record, and the keys that it is sorted by. Rows are kept in
    /// a pool and filled again on each rebuild.
    /// </summary>
    public sealed class ProductData(MyEnum.ProductType productType, JSONNode inventoryData)
    {
        public MyEnum.ProductType ProductType { get; set; } = productType;
        public JSONNode InventoryData { get; set; } = inventoryData;
        public string CreatedAt { get; set; } = "";
        public int Grade { get; set; }
        public int SellPrice { get; set; }
        public bool Equipped { get; set; }
        public bool Protected { get; set; }

        public string Id => InventoryData["Id"].Value;

        public string Index => InventoryData["Index"].Value;

        public int Count => InventoryData["Count"].AsInt;
    }

    public enum FILTER
    {
        All = 0,
        PromotionMaterial = 1,
        Equipment = 2,
        Expendable = 3,
        EvolveMaterial = 4,
        AwakeningMaterial = 5,
        Rune = 6,
        JungleMap = 7,
        MaxLevelUpMaterial = 8,
        EquipmentSeal = 9,
        Piece = 10,
        BonusTimeTicket = 11,
    }

    public enum SORT_ORDER
    {
        GRADE_UP = 0,
        GRADE_DOWN = 1,
        SELLPRICE_UP = 2,
        SELLPRICE_DOWN = 3,
    }
}

/// <summary>One stack of promotion material.</summary>
public sealed record InventoryPromotionMaterial(string Id, string Index, int Count);
