/*
 * Checks the price shown for the next summon and the choice between gold and gems as a summon's
 * currency.
 */
using Verdanel.Client.Shop;

namespace Verdanel.Client.Tests.Shop;

public sealed class SummonRuleTests : TableTest
{
    /// <summary>
    /// Runs before each case, because PriceOf finds a gem price by looking up the row's
    /// MagicGemCostIndex in this table.
    /// </summary>
    public SummonRuleTests() => Given("MagicGemCostInfo", "{HeroSummon10:{MagicGemCost:900},Free:{MagicGemCost:0}}");

    // In single precision, as the rate is: the table's 0.7 taken into doubles makes 6.99999988 of 10, which truncates to 6.
    [Theory]
    [InlineData(900, 0.1f, 810)]
    [InlineData(2700, 0.15f, 2295)]
    [InlineData(10, 0.7f, 3)]
    [InlineData(7, 0.1f, 7)]
    [InlineData(1, 0.99f, 1)]
    public void The_next_summon_loses_the_truncated_share_of_its_price(int price, float rate, int shown) =>
        Assert.Equal(shown, SummonResultPanel.DiscountedPrice(price, rate));

    /// <summary>
    /// A GoldCost of 0 counts like a missing one, so the second row falls through to the 900 gems
    /// of HeroSummon10. A price of nought is still given in gems.
    /// </summary>
    [Theory]
    [InlineData("{GoldCost:20000,MagicGemCostIndex:HeroSummon10}", 20000, "gold")]
    [InlineData("{GoldCost:0,MagicGemCostIndex:HeroSummon10}", 900, "magicgem")]
    [InlineData("{MagicGemCostIndex:Free}", 0, "magicgem")]
    public void A_summon_is_priced_in_gold_when_it_names_gold_and_in_gems_otherwise(
        string row,
        int cost,
        string currency
    ) => Assert.Equal((cost, currency), SummonButton.PriceOf(JSON.Parse(row)));
}
