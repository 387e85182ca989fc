/*
 * Checks the shops' arithmetic and selection rules by calling static methods with plain values and
 * comparing what they return. The cases sit on the edges where a result changes, so moving a limit
 * by one fails a row. The wardrobe test alone feeds one result, the listing, into a second rule,
 * NewFirst.
 */
using Verdanel.Client.Shop;

namespace Verdanel.Client.Tests.Shop;

/// <summary>What the shops compute without a screen: columns, refresh prices, days of a pass, level steps, costumes.</summary>
public sealed class ShopRuleTests : TableTest
{
    /// <summary>
    /// Half the products, rounded up, but no fewer than three: 7 gives 4 and 9 gives 5, while 0 to
    /// 6 stay at 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 3)]
    [InlineData(5, 3)]
    [InlineData(6, 3)]
    [InlineData(7, 4)]
    [InlineData(9, 5)]
    public void A_shops_grid_holds_its_products_in_two_lines_of_at_least_three(int products, int columns) =>
        Assert.Equal(columns, NormalShopRules.Columns(products));

    /// <summary>
    /// The argument counts refreshes already made, so 9 prices the tenth and 10 starts the next
    /// round.
    /// </summary>
    [Theory]
    [InlineData(0, "Default")]
    [InlineData(9, "10Times")]
    [InlineData(10, "Default")]
    [InlineData(19, "10Times")]
    public void Every_tenth_paid_refresh_of_the_peddler_is_enhanced(int refreshes, string row) =>
        Assert.Equal(row, SpecialShopRules.RefreshRow(refreshes));

    [Theory]
    [InlineData("""{ "QuickMenuIndex": "Arena" }""", true)]
    [InlineData("""{ "QuickMenuIndex": { "PanelType": "Arena" } }""", true)]
    [InlineData("""{ "QuickMenuIndex": "" }""", false)]
    [InlineData("{}", false)]
    public void A_recommended_package_with_a_shortcut_of_either_form_leads_there_and_says_so(
        string row,
        bool shortcut
    ) => Assert.Equal(shortcut, CashPackageShopRecommendListItem.HasShortcut(JSON.Parse(row)));

    /// <summary>
    /// Part days are cut towards zero, then a waiting reward adds one: 60 hours is 2.5 days, so 2
    /// or 3. At -12 hours the cut gives 0, so a waiting reward still shows 1; at -36 it gives -1
    /// and shows 0.
    /// </summary>
    [Theory]
    [InlineData(60, true, 3)]
    [InlineData(60, false, 2)]
    [InlineData(12, true, 1)]
    [InlineData(12, false, 0)]
    [InlineData(-12, true, 1)]
    [InlineData(-36, true, 0)]
    public void A_pass_counts_whole_days_to_its_end_and_today_while_its_reward_waits(int hours, bool daily, int days)
    {
        var now = new DateTime(2030, 3, 12, 11, 0, 0);
        Assert.Equal(days, MonthlyShopRules.DaysLeft(now.AddHours(hours), now, daily));
    }

    /// <summary>
    /// The level is tested before the queue: step 30 is TooLow for a player of 25 even with an
    /// earlier step receivable. A step no higher than the received level counts as Received.
    /// </summary>
    [Theory]
    [InlineData(25, 1, 0, false, UserLevelShopRules.Step.Receivable)]
    [InlineData(25, 10, 0, true, UserLevelShopRules.Step.Waiting)]
    [InlineData(25, 30, 0, true, UserLevelShopRules.Step.TooLow)]
    [InlineData(25, 10, 10, false, UserLevelShopRules.Step.Received)]
    [InlineData(25, 20, 10, false, UserLevelShopRules.Step.Receivable)]
    public void Only_the_first_reachable_step_of_a_level_pack_can_be_collected(
        int playerLevel,
        int stepLevel,
        int received,
        bool earlierReceivable,
        UserLevelShopRules.Step step
    ) => Assert.Equal(step, UserLevelShopRules.StepOf(playerLevel, stepLevel, received, earlierReceivable));

    [Fact]
    public void The_wardrobe_lists_the_heroes_of_costumes_on_sale_or_owned_and_marks_those_with_new_ones()
    {
        var costumes = JSONNode
            .Parse(
                "[{Index:a1,HeroIndex:a},{Index:b1,HeroIndex:b},{Index:b2,HeroIndex:b},{Index:c1,HeroIndex:c},{Index:d1,HeroIndex:d}]"
            )
            .Childs;
        var shop = JSONNode.Parse("{a1:{},b1:{SaleType:New},b2:{},c1:{SaleType:New}}");

        var listing = CostumeShopRules.Heroes(
            costumes,
            index => shop.Peek(index),
            new HashSet<string> { "a1", "b2" },
            index => index == "d1"
        );

        // Hero c has a new costume but is not listed, so New may hold heroes that Listed lacks.
        Assert.Equal(["a", "b"], listing.Listed);
        Assert.Equal(new HashSet<string> { "b", "c" }, listing.New);
        // New heroes move to the front, and c is not brought in from the New set.
        Assert.Equal(["b", "a"], CostumeShopRules.NewFirst(listing.Listed, listing.New));
    }
}
