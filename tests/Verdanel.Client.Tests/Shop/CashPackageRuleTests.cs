/*
 * Checks the rules for package events, for reopening the recommendations and for storing moments
 * as text. They are called directly with plain values and a given current time, so no engine is
 * started. The event cases build their products with Bought and Never and pass them to
 * CashPackageRules.ProgressOf.
 */
using Verdanel.Client.Shop;
using static Verdanel.Client.Core.MyEnum;
using Product = Verdanel.Client.Shop.CashPackageRules.EventProduct;

namespace Verdanel.Client.Tests.Shop;

public class CashPackageRuleTests
{
    /// <summary>
    /// The limit comes before the used count here but after it in the constructor. Both are ints,
    /// so a mix-up would compile; callers therefore name the used argument.
    /// </summary>
    static Product Bought(int count, int limit = 0, int used = 0, bool atLimit = false) =>
        new(true, count, used, limit, atLimit);

    static readonly Product Never = new(false, 0, 0, 0, false);

    /// <summary>
    /// Each row ends with the purchases left and the set size. Under Default the set size is the
    /// number of products, and a product bought beyond the least adds one: with counts 1, 4 and
    /// none, the result is 2 and not 5. Under SumAll the set size is the sum of the limits and
    /// purchases are summed without a cap, so 3 and 2 against limits of 2 and 2 give 5 of 4.
    /// </summary>
    public static TheoryData<string, CashPackageShopGroupEventCondition, Product[], int, int> Progresses =>
        new()
        {
            // Bought 2, 2 and 3 times: two whole sets and one purchase above the least.
            { "2, 2, 3", CashPackageShopGroupEventCondition.Default, [Bought(2), Bought(2), Bought(3)], 7, 3 },
            {
                "after spending 6",
                CashPackageShopGroupEventCondition.Default,
                [Bought(2, used: 2), Bought(2, used: 2), Bought(3, used: 2)],
                1,
                3
            },
            // One never bought: only those bought once count.
            { "one never bought", CashPackageShopGroupEventCondition.Default, [Bought(1), Bought(4), Never], 2, 3 },
            {
                "limits 1 and 2, bought up",
                CashPackageShopGroupEventCondition.SumAll,
                [Bought(1, 1), Bought(2, 2)],
                3,
                3
            },
            {
                "limits 2 and 2, bought 3 and 2",
                CashPackageShopGroupEventCondition.SumAll,
                [Bought(3, 2), Bought(2, 2)],
                5,
                4
            },
            { "no products", CashPackageShopGroupEventCondition.SumAll, [], 0, 0 },
        };

    [Theory]
    [MemberData(nameof(Progresses))]
    public void A_package_event_counts_whole_sets_and_what_lies_beyond_them(
        string _,
        CashPackageShopGroupEventCondition condition,
        Product[] products,
        int left,
        int setSize
    )
    {
        var progress = CashPackageRules.ProgressOf(condition, products);

        Assert.Equal((left, setSize), (progress.Left, progress.SetSize));
        // The set size must be above zero, or an event without products would be receivable, as 0
        // >= 0 holds.
        Assert.Equal(setSize > 0 && left >= setSize, progress.CanReceive);
    }

    [Fact]
    public void An_event_whose_purchases_are_all_spent_with_a_product_at_its_limit_is_complete()
    {
        var done = CashPackageRules.ProgressOf(
            CashPackageShopGroupEventCondition.Default,
            [Bought(1, 1, used: 1, atLimit: true), Bought(1, 1, used: 1)]
        );
        // Differs from the first case only in the flag on its first product; count and limit are
        // equal in both, so the flag alone decides completion.
        var open = CashPackageRules.ProgressOf(
            CashPackageShopGroupEventCondition.Default,
            [Bought(1, 1, used: 1), Bought(1, 1, used: 1)]
        );

        Assert.True(done.IsCompleted);
        Assert.False(open.IsCompleted);
        // With a set size of 0 the fill must be a plain 0 and not the result of a division by
        // zero.
        Assert.Equal(0, CashPackageRules.ProgressOf(CashPackageShopGroupEventCondition.SumAll, []).Fill);
    }

    /// <summary>
    /// Exactly 24 hours is already due, and one second less is not. Empty or unreadable text counts
    /// as never silenced. The last row must therefore be read as a moment: taken day first it
    /// equals now, taken month first it lies ahead, and neither is due.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("not a moment", true)]
    [InlineData("2030-01-01T12:00:00.0000000", true)]
    [InlineData("2030-01-02T12:00:00.0000000", true)]
    [InlineData("2030-01-02T12:00:01.0000000", false)]
    [InlineData("03/01/2030 12:00:00", false)]
    public void The_recommendations_open_by_themselves_a_whole_day_after_they_were_silenced(string silencedAt, bool due)
    {
        var now = new DateTime(2030, 1, 3, 12, 0, 0);

        Assert.Equal(due, CashPackageShopPanel.IsRecommendationDue(silencedAt, now));
    }

    [Fact]
    public void A_moment_reads_back_as_written_and_an_unreadable_one_as_never()
    {
        var moment = new DateTime(2030, 7, 9, 21, 5, 3, 250);

        // The text has a fixed form with seven decimals and no zone, so 250 milliseconds become
        // .2500000.
        Assert.Equal("2030-07-09T21:05:03.2500000", LocalMoment.Write(moment));
        Assert.Equal(moment, LocalMoment.Read(LocalMoment.Write(moment)));
        Assert.Null(LocalMoment.Read("9.7.2030 kurz nach neun"));
        Assert.Null(LocalMoment.Read(""));
    }
}
