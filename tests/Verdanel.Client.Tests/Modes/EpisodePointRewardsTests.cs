/*
 * Checks which episode reward comes next, how full its bar stands and how the list is ordered. The
 * tests share four rewards, at 10, 20, 30 and 40 points, and differ in how many points were
 * already used.
 */
using Verdanel.Client.Modes;

namespace Verdanel.Client.Tests.Modes;

public sealed class EpisodePointRewardsTests
{
    static readonly JSONNode[] Rewards =
    [
        .. new[] { 10, 20, 30, 40 }.Select(points => JSON.Parse($"{{\"RequirePoint\":{points}}}")),
    ];

    [Theory]
    [InlineData(0, 15, 10, true, 0, 1f)]
    [InlineData(10, 15, 20, false, 10, 0.5f)]
    [InlineData(20, 35, 30, true, 20, 1f)]
    [InlineData(40, 45, 0, false, 40, 1f)]
    public void The_next_reward_follows_the_points_taken(
        int used,
        int points,
        int next,
        bool canReceive,
        int last,
        float fill
    )
    {
        var (reward, receivable, lastTaken) = EpisodePointRewards.GetNextRewardsInfo(Rewards, points, used);
        var nextPoints = reward is null ? 0 : reward["RequirePoint"].AsInt;

        Assert.Equal((next, canReceive, last), (nextPoints, receivable, lastTaken));
        // The bar runs from the last reward taken to the next: (15 - 10) / (20 - 10) = 0.5. It
        // stops at 1 when points overshoot, and with no reward left both ends are equal, which
        // must read as full and not divide by zero.
        Assert.Equal(fill, EpisodePointRewards.Progress(points, lastTaken, reward is null ? lastTaken : nextPoints));
    }

    [Theory]
    [InlineData(20, "30 40 10- 20-")]
    [InlineData(0, "10 20 30 40")]
    [InlineData(40, "10- 20- 30- 40-")]
    public void The_list_shows_what_waits_first_and_dims_what_is_taken(int used, string shown)
    {
        var order = EpisodePointRewards.ListOrder(Rewards, used);

        Assert.Equal(
            shown,
            string.Join(' ', order.Select(entry => entry.Reward["RequirePoint"].Value + (entry.IsDimmed ? "-" : "")))
        );
    }
}
