using Verdanel.Client.Guild;
using static Verdanel.Client.Guild.GuildWarRewardRules;

namespace Verdanel.Client.Tests.Guild;

public class GuildWarRewardRulesTests
{
    [Theory]
    [InlineData(0.29, 1, 29)] // its double lies a hair below 0.29: no 28
    [InlineData(0.05, 1, 5)]
    [InlineData(0.07, 1.5, 10)]
    [InlineData(0.075, 1, 7)] // a true half is still cut
    [InlineData(0.0, 2, 0)]
    public void A_rate_is_cut_to_whole_per_cent_without_the_binary_error(double rate, double multiplier, int percent) =>
        Assert.Equal(percent, RatePercent(rate, multiplier));

    [Theory]
    [InlineData(true, 1.5, "1,234<color=#28FF00FF>(7%)</color>")]
    [InlineData(true, 1.0, "1,234(5%)")] // a multiplier of exactly one raises nothing
    [InlineData(false, 1.5, "1,234(5%)")]
    public void A_total_shows_its_rate_green_only_when_a_win_raised_it(bool win, double multiplier, string text) =>
        Assert.Equal(text, TotalDescription(1234, 0.05, win, multiplier));

    [Theory]
    [InlineData(0.29, "29%")]
    [InlineData(0.125, "12.5%")]
    [InlineData(0.0, "0%")]
    public void The_reward_information_writes_rates_with_their_decimals(double rate, string text) =>
        Assert.Equal(text, InfoRate(rate));

    [Theory]
    [InlineData("1200", 40, "1,200(40%)")]
    [InlineData("n/a", 0, "n/a(0%)")] // a text that is no number stands as it is
    public void A_contribution_shows_its_points_and_share(string points, int rate, string text) =>
        Assert.Equal(
            text,
            ContributionText(new JSONClass { ["_TotalContribuetPoint"] = points, ["_TotalContribuetPointRate"] = rate })
        );
}
