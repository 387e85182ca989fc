using static Verdanel.Client.Equipment.InventoryPanel;

namespace Verdanel.Client.Equipment;

/// <summary>What the inventory lists under each filter, in which order, and how its labels and counts read.</summary>
public static class InventoryRules
{
    static readonly Dictionary<FILTER, MyEnum.ProductType[]> KindsOf = new()
    {
        [FILTER.All] = [],
        [FILTER.PromotionMaterial] = [MyEnum.ProductType.PromotionMaterial],
        [FILTER.Equipment] = [],
        [FILTER.Expendable] =
        [
            MyEnum.ProductType.GoldDummy,
            MyEnum.ProductType.ExpBook,
            MyEnum.ProductType.EquipmentExpBook,
            MyEnum.ProductType.SummonTicket,
            MyEnum.ProductType.EntranceTicket,
            MyEnum.ProductType.ClearTicket,
            MyEnum.ProductType.Shard,
            MyEnum.ProductType.RampartTicket,
        ],
        [FILTER.EvolveMaterial] = [MyEnum.ProductType.EvolveMaterial],
        [FILTER.AwakeningMaterial] = [MyEnum.ProductType.AwakeningMaterial],
        [FILTER.Rune] = [MyEnum.ProductType.Rune],
        [FILTER.JungleMap] = [MyEnum.ProductType.JungleMap],
        [FILTER.MaxLevelUpMaterial] = [MyEnum.ProductType.MaxLevelUpMaterial],
        [FILTER.EquipmentSeal] = [MyEnum.ProductType.EquipmentSeal],
        [FILTER.Piece] = [MyEnum.ProductType.Piece],
        [FILTER.BonusTimeTicket] = [MyEnum.ProductType.BonusTimeTicket],
    };

    /// <summary>
    /// The tabs, from the first that the main menu opens. "All" lists nothing, so it has no tab.
    /// </summary>
    public static readonly FILTER[] TabOrder =
    [
        FILTER.Equipment,
        FILTER.Expendable,
        FILTER.PromotionMaterial,
        FILTER.EvolveMaterial,
        FILTER.AwakeningMaterial,
        FILTER.MaxLevelUpMaterial,
        FILTER.Rune,
        FILTER.EquipmentSeal,
        FILTER.Piece,
        FILTER.JungleMap,
        FILTER.BonusTimeTicket,
    ];

    /// <summary>The product kinds that a filter lists, in the order they are added.</summary>
    public static IReadOnlyList<MyEnum.ProductType> Kinds(FILTER filter) => KindsOf[filter];

    /// <summary>A kind's row gives the grade, else the material grade, else the evolve grade; a missing row gives 0.</summary>
    public static int GradeOf(JSONNode row) =>
        row.ContainsKey("Grade") ? row["Grade"].AsInt
        : row.ContainsKey("EvolveMaterialGrade") ? row["EvolveMaterialGrade"].AsInt
        : row.Peek("EvolveGrade").AsInt;

    /// <summary>Sorts in place, keeping the order of rows whose keys are equal.</summary>
    public static void Sort(List<ProductData> rows, SORT_ORDER order)
    {
        Comparison<ProductData> compare = order switch
        {
            SORT_ORDER.GRADE_UP => (a, b) =>
                a.ProductType != b.ProductType ? a.ProductType.CompareTo(b.ProductType) : a.Grade.CompareTo(b.Grade),
            SORT_ORDER.GRADE_DOWN => (a, b) =>
                a.ProductType != b.ProductType ? a.ProductType.CompareTo(b.ProductType) : b.Grade.CompareTo(a.Grade),
            SORT_ORDER.SELLPRICE_UP => (a, b) => a.SellPrice.CompareTo(b.SellPrice),
            _ => (a, b) => b.SellPrice.CompareTo(a.SellPrice),
        };
        rows.StableSort(compare);
    }

    public static SORT_ORDER AfterGradeLabel(SORT_ORDER order) =>
        order == SORT_ORDER.GRADE_UP ? SORT_ORDER.GRADE_DOWN : SORT_ORDER.GRADE_UP;

    public static SORT_ORDER AfterSellPriceLabel(SORT_ORDER order) =>
        order == SORT_ORDER.SELLPRICE_UP ? SORT_ORDER.SELLPRICE_DOWN : SORT_ORDER.SELLPRICE_UP;

    /// <summary>The three sort labels: the date, the grade and the price, the current order's marked by its arrow.</summary>
    public static (string Date, string Grade, string SellPrice) Labels(SORT_ORDER order) =>
        order switch
        {
            SORT_ORDER.GRADE_UP => ("{Inventory_GetDate}", "{Inventory_Grade} ▲", "{Inventory_SellPrice}"),
            SORT_ORDER.GRADE_DOWN => ("{Inventory_GetDate}", "{Inventory_Grade} ▼", "{Inventory_SellPrice}"),
            SORT_ORDER.SELLPRICE_UP => ("{Inventory_GetDate}", "{Inventory_Grade}", "{Inventory_SellPrice} ▲"),
            _ => ("{Inventory_GetDate}", "{Inventory_Grade}", "{Inventory_SellPrice} ▼"),
        };

    /// <summary>What a number of units fetches; a large stack can be worth more than an int holds.</summary>
    public static long SaleTotal(int count, int unitPrice) => (long)count * unitPrice;

    /// <summary>Grouped by thousands, for totals beyond an int.</summary>
    public static string Grouped(long number) =>
        number.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture);
}
