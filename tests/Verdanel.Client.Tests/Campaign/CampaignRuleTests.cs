/*
 * Covers the star reward thresholds of a campaign and the target power named by the combat power
 * warning. The constructor loads a small reward table through TableTest before each test, and the
 * star tests read their thresholds from it. The warning test is plain arithmetic and needs no
 * table.
 */
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Campaign;

public sealed class CampaignRuleTests : TableTest
{
    public CampaignRuleTests() =>
        Given(
            "CampaignStarRewardInfo",
            """
            {
              1_Hard_10: { Index: 1_Hard_10, Land: 1, Difficulty: Hard, Star: 10 },
              1_Hard_20: { Index: 1_Hard_20, Land: 1, Difficulty: Hard, Star: 20 },
              1_Hard_30: { Index: 1_Hard_30, Land: 1, Difficulty: Hard, Star: 30 },
              1_Easy_5: { Index: 1_Easy_5, Land: 1, Difficulty: Easy, Star: 5 },
              2_Hard2_10: { Index: 2_Hard2_10, Land: 2, Difficulty: Hard2, Star: 10 }
            }
            """
        );

    [Theory]
    [InlineData(25, 10, 20, true, 10)]
    [InlineData(15, 10, 20, false, 10)]
    [InlineData(9, 0, 10, false, 0)]
    [InlineData(30, 20, 30, true, 20)]
    [InlineData(30, 30, 0, false, 30)] // every reward taken
    public void The_next_star_reward_is_the_first_above_the_used_stars(
        int star,
        int usedStar,
        int next,
        bool canReceive,
        int last
    )
    {
        // The first argument counts lands from zero, so 0 finds the rows of Land 1. With 25 stars
        // and 10 used, the next threshold is 20, which 25 reaches, and the last one taken is 10.
        var row = CampaignRewardsStatus.GetNextRewardsInfo(
            0,
            CampaignDifficulty.Hard,
            star,
            usedStar,
            out var can,
            out var got
        );
        Assert.Equal((next, canReceive, last), (row is null ? 0 : row["Star"].AsInt, can, got));
    }

    [Fact]
    public void A_win_reaches_the_thresholds_that_lie_above_the_old_stars_and_up_to_the_new()
    {
        // Here the land is given by its own number. Going from 18 to 31 passes 20 and 30, while 10
        // was already behind.
        Assert.Equal([20, 30], CampaignRewardsStatus.CanReceiveRewardJustNow(1, CampaignDifficulty.Hard, 18, 31));
        Assert.Empty(CampaignRewardsStatus.CanReceiveRewardJustNow(1, CampaignDifficulty.Hard, 20, 20));
        // Land 2 has only a Hard2 row, so Hard finds nothing however many stars are won.
        Assert.Empty(CampaignRewardsStatus.CanReceiveRewardJustNow(2, CampaignDifficulty.Hard, 0, 40));
        Assert.Equal("1_Easy2_", CampaignRewardsStatus.GetCampaignStarRewardIndex(0, CampaignDifficulty.Easy2, ""));
    }

    /// <summary>
    /// Equality asks for the enemy's power plus the reference share, 1000 * 1.15 = 1150, and
    /// Disadvantage for it less that share: 999 * 0.85 = 849.15 gives 849. Advantage has no target.
    /// </summary>
    [Theory]
    [InlineData(CombatPowerCompareResult.Equality, 1000, 0.15, 1150)]
    [InlineData(CombatPowerCompareResult.Disadvantage, 1000, 0.15, 850)]
    [InlineData(CombatPowerCompareResult.Disadvantage, 999, 0.15, 849)]
    [InlineData(CombatPowerCompareResult.Advantage, 1000, 0.15, null)]
    public void The_warning_names_the_power_that_would_change_the_comparison(
        CombatPowerCompareResult result,
        int enemy,
        double reference,
        int? target
    ) => Assert.Equal(target, CombatPowerWarningPopup.TargetOf(result, enemy, reference));
}
