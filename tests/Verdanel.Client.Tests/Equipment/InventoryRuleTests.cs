/*
 * Checks the inventory's sorting, label, sale total and grade rules by calling them directly, with
 * no engine or popup running. One static set of rows feeds the sorting cases, and the other tests
 * pass plain values. The tests share no changing state, so they can run in any order.
 */
using Verdanel.Client.Equipment;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Equipment.InventoryPanel;

namespace Verdanel.Client.Tests.Equipment;

public sealed class InventoryRuleTests
{
    static ProductData Row(ProductType type, int grade, int price, string id) =>
        new(type, JSON.Parse($"{{Id:{id},Index:{id},Count:1}}")) { Grade = grade, SellPrice = price };

    /// <summary>
    /// Kinds, grades and prices are interleaved so that no expected order matches this one. Primer
    /// and shard share the price 100, which makes the tie visible.
    /// </summary>
    static readonly ProductData[] Supplies =
    [
        Row(ProductType.ClearTicket, 1, 0, "clear"),
        Row(ProductType.ExpBook, 3, 2400, "chronicle"),
        Row(ProductType.GoldDummy, 2, 5000, "gold"),
        Row(ProductType.ExpBook, 1, 100, "primer"),
        Row(ProductType.GoldDummy, 1, 1000, "silver"),
        Row(ProductType.Shard, 1, 100, "shard"),
    ];

    [Theory]
    [InlineData(SORT_ORDER.GRADE_UP, "silver gold primer chronicle clear shard")]
    [InlineData(SORT_ORDER.GRADE_DOWN, "gold silver chronicle primer clear shard")]
    // Equal prices keep the order in which the rows were added.
    [InlineData(SORT_ORDER.SELLPRICE_UP, "clear primer shard silver chronicle gold")]
    [InlineData(SORT_ORDER.SELLPRICE_DOWN, "gold chronicle silver primer shard clear")]
    public void Grades_group_by_kind_in_its_own_order_and_prices_mix_kinds_stably(SORT_ORDER order, string expected)
    {
        // Sort reorders the list it is given, so each case works on a copy and the shared array
        // keeps its order.
        var rows = Supplies.ToList();
        InventoryRules.Sort(rows, order);
        Assert.Equal(expected, string.Join(' ', rows.Select(row => row.Id)));
    }

    [Fact]
    public void The_labels_toggle_within_their_own_order_and_start_rising_from_the_other()
    {
        Assert.Equal(SORT_ORDER.SELLPRICE_UP, InventoryRules.AfterSellPriceLabel(SORT_ORDER.GRADE_DOWN));
        Assert.Equal(SORT_ORDER.SELLPRICE_DOWN, InventoryRules.AfterSellPriceLabel(SORT_ORDER.SELLPRICE_UP));
        Assert.Equal(SORT_ORDER.GRADE_UP, InventoryRules.AfterGradeLabel(SORT_ORDER.SELLPRICE_DOWN));
        Assert.Equal(SORT_ORDER.GRADE_DOWN, InventoryRules.AfterGradeLabel(SORT_ORDER.GRADE_UP));
        // Only the label of the active order carries an arrow.
        Assert.Equal(
            ("{Inventory_GetDate}", "{Inventory_Grade}", "{Inventory_SellPrice} ▼"),
            InventoryRules.Labels(SORT_ORDER.SELLPRICE_DOWN)
        );
    }

    [Fact]
    public void A_large_stack_totals_past_what_an_int_holds()
    {
        // 2,147,483,647 × 2 would wrap to -2 in int arithmetic, so the product has to be formed in
        // a wider type.
        Assert.Equal("4,294,967,294", InventoryRules.Grouped(InventoryRules.SaleTotal(int.MaxValue, 2)));
        Assert.Equal("25,000", InventoryRules.Grouped(InventoryRules.SaleTotal(25, 1000)));
    }

    /// <summary>
    /// Grade wins over EvolveMaterialGrade, which wins over EvolveGrade; a row with none of them
    /// counts as 0.
    /// </summary>
    [Theory]
    [InlineData("{Grade:4,EvolveGrade:9}", 4)]
    [InlineData("{EvolveMaterialGrade:3,EvolveGrade:9}", 3)]
    [InlineData("{EvolveGrade:2}", 2)]
    [InlineData("{}", 0)]
    public void A_rows_grade_comes_from_the_first_grade_column_it_has(string row, int grade) =>
        Assert.Equal(grade, InventoryRules.GradeOf(JSON.Parse(row)));
}
