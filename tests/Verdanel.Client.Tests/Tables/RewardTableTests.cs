/*
 * Checks how rewards, boxes, purchase limits and timed offers are worked out from their tables.
 * Most tests supply two or more linked tables, such as a box and the products of its group,
 * because the lookup has to join them by index. Results are compared as one line of text made by
 * Column, where a missing row shows as "-". Order matters in these comparisons, so they pin down
 * the sorting as well as the content.
 */
namespace Verdanel.Client.Tests;

public sealed class RewardTableTests : TableTest
{
    [Fact]
    public void A_random_box_lists_each_item_once_with_the_range_of_its_count()
    {
        Given("RandomBoxInfo", "{box:{Index:box, Groups:[{GroupIndex:lost}, {GroupIndex:a}, {GroupIndex:b}]}}");
        Given(
            "RandomBoxPropertyInfo",
            """
            {1:{GroupIndex:a, PropertyIndex:ore, PropertyCount:5}, 2:{GroupIndex:a, PropertyIndex:gem, PropertyCount:2},
             3:{GroupIndex:b, PropertyIndex:ore, PropertyCount:10}, 4:{GroupIndex:b, PropertyIndex:ore, PropertyCount:1}}
            """
        );

        var rewards = Tables.RandomBoxInfo.GetAsDistinctRewards("box");

        // Ore appears with 5, 10 and 1 across two groups and becomes one entry with the range 1 to
        // 10. Count holds the upper end.
        Assert.Equal(
            [("ore", 1, 10), ("gem", 2, 2)],
            rewards.Select(reward => (reward.Index, reward.MinCount, reward.Count))
        );
        // The group without rows is logged and skipped, and the other groups still count.
        Engine.ExpectError(": lost");
    }

    [Fact]
    public void A_select_box_puts_recommended_products_first_then_goes_by_index_as_text()
    {
        Given("SelectBoxInfo", "{box:{Index:box, SelectBoxGroup:g}}");
        Given(
            "SelectBoxProductInfo",
            """
            {1:{SelectBoxGroup:g, ProductIndex:9, Selectable:true}, 2:{SelectBoxGroup:g, ProductIndex:10, Selectable:false},
             3:{SelectBoxGroup:g, ProductIndex:95, Selectable:true, RecommendTag:true}}
            """
        );

        // Product 95 is recommended and leads. The rest sort as text, where "10" comes before "9".
        Assert.Equal("95 10 9", Column(Tables.SelectBoxInfo.GetAsRewards("box", false)));
        // With the flag set, products that cannot be selected are left out, which drops 10.
        Assert.Equal("95 9", Column(Tables.SelectBoxInfo.GetAsRewards("box", true)));
    }

    [Fact]
    public void A_hero_select_box_offers_the_heroes_that_pass_its_filter_and_shows_the_barred_ones()
    {
        Given(
            "HeroInfo",
            """
            {a:{Index:a, RewardType:Open, Rarity:Rare}, b:{Index:b, RewardType:Event, Rarity:Rare},
             c:{Index:c, RewardType:Other, Rarity:Rare}, d:{Index:d, RewardType:Event, Rarity:Common},
             e:{Index:e, RewardType:Open, Rarity:Rare}}
            """
        );
        Given(
            "SelectBoxInfo",
            """
            {box:{Index:box, SelectBoxGroup:unused, InterruptRewards:[
              {Type:Equipment, Filter:{EvolveGrade:[1]}},
              {Type:Hero, Filter:{RewardType:[Open], Rarity:[Rare], EvolveGrade:[3,4]}, UnselectableRewardType:[Event], RecommendIndices:[e]}]}}
            """
        );

        // Heroes a and e pass both filters, and each is offered once per listed grade. The
        // recommended e goes first, and the Equipment entry adds no hero.
        Assert.Equal("e_3 e_4 a_3 a_4", Column(Tables.SelectBoxInfo.GetAsRewards("box", true)));
        // Barred heroes must still pass the other filters: b is Event and Rare, while d is Event
        // but Common. Hero c has a type in neither list and appears nowhere.
        Assert.Equal("b_3 b_4", Column(Tables.SelectBoxInfo.GetExceptedAsRewards("box")));
    }

    [Fact]
    public void A_parcel_adds_up_equal_items_without_changing_the_table()
    {
        Given(
            "ParcelPackageInfo",
            """
            {p:{Rewards:[{Type:Gold, Count:100}, {Type:Equipment, Index:7, Count:1}, {Type:Gold, Count:50},
                         {Type:Rune, Index:7, Count:8}, {Type:Equipment, Index:7, Count:2}]}}
            """
        );

        // Items merge when type and index agree: Equipment 7 gives 1 + 2 = 3, and Rune 7 stays
        // apart. The two Gold entries have no index and stay 100 and 50. The second reading would
        // give 5 for the equipment if the sum were written into the table.
        for (var reading = 0; reading < 2; reading++)
            Assert.Equal("100 3 50 8", Column(Tables.ParcelPackageInfo.GetDistictRewards("p"), "Count"));
    }

    [Theory]
    [InlineData("12:00:00", "noon night")]
    [InlineData("14:00:00", "- -")]
    [InlineData("23:00:00", "night noon")]
    [InlineData("01:00:00", "night noon")]
    [InlineData("03:00:00", "- -")]
    public void A_time_reward_window_may_run_over_midnight(string now, string currentAndNext)
    {
        Given(
            "TimeRewardInfo",
            """
            {night:{Index:night, StartTime:"22:00:00", EndTime:"02:00:00"}, noon:{Index:noon, StartTime:"12:00:00", EndTime:"14:00:00"}}
            """
        );
        // Moves the clock by the gap between the wanted time and the server's present one.
        Engine.Clock.Advance(QBDateTime.ParseFromHHMMSS(now, true) - QBDateTime.ServerNow);

        // A window includes its start and excludes its end: 12:00 is in noon, 14:00 is not. Night
        // runs from 22:00 to 02:00, so 23:00 and 01:00 both fall in it. Outside a window there is
        // no next one either.
        Assert.Equal(currentAndNext, Column(Tables.TimeRewardInfo.GetCurrentNextInfo()));
    }

    [Theory]
    [InlineData(0, 0, 100, 0, false)]
    [InlineData(100, 1, 200, 0, false)]
    [InlineData(450, 2, 300, 150, false)]
    [InlineData(999, 3, 300, 0, true)]
    public void Mileage_is_measured_within_the_current_step(
        int mileage,
        int reached,
        int length,
        int earned,
        bool isComplete
    )
    {
        Given(
            "SummonTempleEquipmentMileageRewardInfo",
            """
            {a:{EquipmentMileage:100, Rewards:[{Count:1}]}, b:{EquipmentMileage:300, Rewards:[{Count:2}]}, c:{EquipmentMileage:600, Rewards:[{Count:3}]}}
            """
        );
        // The thresholds are running totals, so the steps are 100, 200 and 300 long.
        var steps = Tables.SummonTempleEquipmentMileageRewardInfo;

        var step = steps.GetSummonTempleMileageStep(mileage);

        // At 450 two steps are reached, and 450 - 300 = 150 is earned of the 300 up to 600. Past
        // the last threshold the step keeps its length, earns 0 and is complete.
        Assert.Equal(new(reached, length, earned, isComplete), step);
        // The reward counts equal the step numbers, so this shows that the index leads to the step
        // just reached. Before the first step it leads to no reward and reads 0.
        Assert.Equal(reached, steps.GetReward(step.AcquiredMileageRewardIndex)["Count"].AsInt);
    }

    [Theory]
    [InlineData(
        "{WeeklyPurchaseLimit:2, PurchaseLimit:10}",
        MyEnum.PurchaseLimitType.WeeklyPurchaseLimit,
        2,
        "WeeklyPurchaseCount"
    )]
    [InlineData("{DailyPurchaseLimit:0, PurchaseLimit:5}", MyEnum.PurchaseLimitType.PurchaseLimit, 5, "PurchaseCount")]
    [InlineData("{}", MyEnum.PurchaseLimitType.Unlimit, 0, null)]
    public void The_purchase_limit_with_the_shortest_period_counts(
        string product,
        MyEnum.PurchaseLimitType type,
        int count,
        string? counter
    )
    {
        // Doubled braces stand for single ones, so "{}" becomes {p:{}}. Both shops get the same
        // row because both must choose the same limit.
        Given("CashPackageShopProductInfo", $"{{p:{product}}}");
        Given("ShopProductInfo", $"{{p:{product}}}");

        // The weekly limit of 2 wins over the overall 10. A limit of 0 counts as not set, so the
        // second case falls through to the overall 5.
        Assert.Equal(new(type, count, counter), Tables.CashPackageShopProductInfo.GetPurchaseLimit("p"));
        Assert.Equal(type, Tables.ShopProductInfo.GetPurchaseLimitType("p"));
    }

    [Fact]
    public void Chapter_ten_comes_after_chapter_nine()
    {
        Given(
            "ChallengeQuestChapterRewardInfo",
            """
            {a:{ChallengeQuestPackIndex:p, Chapter:9}, b:{ChallengeQuestPackIndex:p, Chapter:10}, c:{ChallengeQuestPackIndex:q, Chapter:11}}
            """
        );

        // Chapters are compared as numbers, since as text "9" would beat "10". Pack q's chapter 11
        // must not leak in.
        Assert.Equal(10, Tables.ChallengeQuestChapterRewardInfo.GetLastChapter("p"));
        Assert.Equal("10 9", Column(Tables.ChallengeQuestChapterRewardInfo.GetRewards("p"), "Chapter"));
    }
}
