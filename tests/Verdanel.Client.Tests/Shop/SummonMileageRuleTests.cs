using Verdanel.Client.Shop;

namespace Verdanel.Client.Tests.Shop;

/// <summary>How the mileage gauges read, and how the drop rates of a box's heroes are computed and shown.</summary>
public sealed class SummonMileageRuleTests : TableTest
{
    const string Steps = "{Step1:{Mileage:10},Step2:{Mileage:30},Step3:{Mileage:60}}";

    static List<(string Key, float Share)> Shares(string interruptRewards, string rarity, string grade) =>
        HeroShares.Of(JSON.Parse(interruptRewards), JSON.Parse(rarity), JSON.Parse(grade));

    [Theory]
    // Thresholds 10, 30 and 60: what each gauge shows as its text and step.
    [InlineData(0, "0%:1 :0 :0")]
    [InlineData(30, "100%:1 100%:2 0%:3")]
    [InlineData(45, "100%:1 100%:2 50%:3")]
    [InlineData(39, "100%:1 100%:2 30%:3")]
    [InlineData(60, "100%:1 100%:2 100%:3")]
    [InlineData(500, "100%:1 100%:2 100%:3")]
    public void Each_step_has_a_gauge_full_filling_or_empty(int mileage, string gauges)
    {
        Given("SummonTempleMileageRewardInfo", Steps);
        var step = Tables.SummonTempleMileageRewardInfo.GetSummonTempleMileageStep(mileage);

        var read = MileageGauges.Steps(step, 3);

        Assert.Equal(gauges, string.Join(" ", read.Select(gauge => $"{gauge.Text}:{gauge.Step}")));
    }

    [Theory]
    // Cut, not rounded, and in single precision: 0.45 is 0.449999988f, and must still read 45.
    [InlineData(0.45f, "45")]
    [InlineData(0.4537f, "45.3")]
    [InlineData(0.999f, "99.9")]
    [InlineData(0.0004f, "0")]
    [InlineData(1f, "100")]
    public void A_fill_reads_as_its_percentage_to_one_decimal(float fill, string shown) =>
        Assert.Equal(shown, MileageGauges.PercentOf(fill));

    [Fact]
    public void An_empty_step_table_reads_full_without_gauges()
    {
        Given("SummonTempleMileageRewardInfo", "{}");
        var step = Tables.SummonTempleMileageRewardInfo.GetSummonTempleMileageStep(5);

        Assert.True(step.IsAcquiredLastReward);
        Assert.Equal(1f, MileageGauges.FillOf(step));
        Assert.Empty(MileageGauges.Steps(step, 0));
    }

    [Fact]
    public void A_filter_of_rarity_and_grades_collects_its_keys_weighed_by_the_configuration()
    {
        var shares = Shares(
            "[{Type:\"Hero\",Filter:{Rarity:[\"Legend\"],EvolveGrade:[\"5\",\"6\"]}}]",
            "{Legend:3,Rare:12}",
            "{\"5\":1.8,\"6\":0.2}"
        );

        Assert.Equal(["Legend_5", "Legend_6"], shares.Select(share => share.Key));
        Assert.Equal(0.9f, shares[0].Share, 5);
        Assert.Equal(0.1f, shares[1].Share, 5);
    }

    [Fact]
    public void A_rarity_matches_from_the_start_of_a_key_so_common_collects_no_uncommon_keys()
    {
        var shares = Shares("[{Type:\"Hero\",Filter:{Rarity:[\"Common\"],EvolveGrade:[\"1\"]}}]", "{}", "{}");

        Assert.Equal(["Common_1"], shares.Select(share => share.Key));
    }

    [Fact]
    public void Overlapping_entries_add_each_key_once_in_the_order_first_collected_and_others_are_skipped()
    {
        var shares = Shares(
            "[{Type:\"Hero\",Filter:{Rarity:[\"Rare\"],EvolveGrade:[\"3\"]}},{Type:\"Gold\"},"
                + "{Type:\"Hero\",Filter:{Rarity:[\"Legend\",\"Rare\"],EvolveGrade:[\"3\",\"4\"]}}]",
            "{}",
            "{}"
        );

        Assert.Equal(["Rare_3", "Rare_4", "Legend_3", "Legend_4"], shares.Select(share => share.Key));
        Assert.All(shares, share => Assert.Equal(0.25f, share.Share));
    }

    [Fact]
    public void A_drop_weight_changes_no_share_and_a_multiplier_on_a_rarity_weighs_it_against_the_rest()
    {
        const string Filter = "Filter:{Rarity:[\"Rare\",\"Legend\"],EvolveGrade:[\"4\"]}";
        var plain = Shares($"[{{Type:\"Hero\",{Filter}}}]", "{}", "{}");
        var dropped = Shares($"[{{Type:\"Hero\",{Filter},DropWeight:7}}]", "{}", "{}");
        var boosted = Shares($"[{{Type:\"Hero\",{Filter},WeightMultiplier:{{Rarity:{{Legend:3}}}}}}]", "{}", "{}");

        Assert.Equal(plain, dropped);
        Assert.Equal([("Rare_4", 0.25f), ("Legend_4", 0.75f)], boosted);
    }

    [Fact]
    public void An_entry_without_a_filter_collects_every_rarity_and_grade()
    {
        var shares = Shares("[{Type:\"Hero\"}]", "{}", "{}");

        Assert.Equal(24, shares.Count);
        Assert.Equal("Common_1", shares[0].Key);
        Assert.Equal("Legend_6", shares[^1].Key);
    }

    [Theory]
    [InlineData(0.125f, "12.5%")]
    // A third is 0.333333343f, and a hundred of it 33.3333359f in single precision.
    [InlineData(1f / 3, "33.33334%")]
    [InlineData(0.0000001f, "1E-05%")]
    public void A_computed_share_shows_seven_digits(float share, string shown) =>
        Assert.Equal(shown, HeroShares.PercentOf(share));

    [Theory]
    [InlineData(0.03, "3%")]
    [InlineData(0.17, "17%")]
    [InlineData(1.0 / 3, "33.3333333333333%")]
    public void A_tables_chance_shows_fifteen_digits(double probability, string shown) =>
        Assert.Equal(shown, HeroShares.PercentOf(probability));

    [Fact]
    public void The_description_counts_heroes_of_the_listed_reward_types_for_each_collected_rarity()
    {
        JSONNode[] heroes =
        [
            JSON.Parse("{Rarity:\"Rare\",UnitType:\"Hero\",RewardType:\"Normal\"}"),
            JSON.Parse("{Rarity:\"Rare\",UnitType:\"Hero\",RewardType:\"Normal\"}"),
            JSON.Parse("{Rarity:\"Rare\",UnitType:\"Monster\",RewardType:\"Normal\"}"),
            JSON.Parse("{Rarity:\"Rare\",UnitType:\"Hero\",RewardType:\"Limited\"}"),
            JSON.Parse("{Rarity:\"Legend\",UnitType:\"Hero\",RewardType:\"Normal\"}"),
        ];
        var rewards = JSON.Parse("[{Type:\"Hero\",Filter:{Rarity:[\"Rare\"],RewardType:[\"Normal\"]}}]");

        var text = HeroShares.Description(["Rare_3", "Rare_4"], rewards, heroes);

        Assert.Equal(CustomText.translateTextWithParams("{ProbabilityInterruptRewardDesc_Rare}", 2), text);
    }
}
