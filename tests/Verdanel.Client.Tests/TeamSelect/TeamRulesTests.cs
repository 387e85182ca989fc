/*
 * Checks the rules of TeamRules on plain values, without a screen: when a random arena place
 * opens, which price it has, and which candidate an automatic choice takes. The picks are compared
 * by reference, so two candidates with equal numbers still count as different.
 */
using static Verdanel.Client.Modes.TeamRules;

namespace Verdanel.Client.Tests.TeamSelect;

public class TeamRulesTests
{
    /// <summary>
    /// AvailableSlotByWinCount is indexed by wins and gives the last open place, counted from 0.
    /// One win opens up to place 1, b; c at place 2 is first reached at index 3, so it needs three
    /// wins.
    /// </summary>
    static readonly RandomArenaSlots Run = new(
        ["a", "b", "c", "d", "e"],
        WinCount: 1,
        UnlockedSlots: [3],
        AvailableSlotByWinCount: [0, 1, 1, 2, 2, 4]
    );

    [Theory]
    [InlineData("a", null)] // open from the start
    [InlineData("b", null)] // opened by the one win
    [InlineData("c", 3)] // opens at three wins
    [InlineData("d", null)] // bought open
    [InlineData("e", 5)]
    [InlineData("zz", -1)] // not in the run at all
    public void A_random_arena_place_opens_by_wins_or_by_gems(string hero, int? requiredWin) =>
        Assert.Equal(requiredWin, RequiredWin(hero, Run));

    /// <summary>
    /// Two and four wins fall back to entry 0, which is also the entry for one win.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    [InlineData(5, 2)]
    public void Only_one_three_and_five_wins_have_a_price_of_their_own(int requiredWin, int entry) =>
        Assert.Equal(entry, UnlockPriceEntry(requiredWin));

    static Candidate Hero(double power, int cost) => new(null, power, cost);

    [Fact]
    public void An_episode_takes_the_strongest_affordable_hero_unless_cheaper_ones_are_stronger_together()
    {
        // The cheap pair costs 4 and brings 1150 against 1000, so it wins, but only with two free
        // places.
        var strong = Hero(1000, 5);
        var (cheapA, cheapB) = (Hero(600, 2), Hero(550, 2));
        Assert.Same(cheapA, EpisodePick([strong, cheapA, cheapB], budget: 5, freeSlots: 2));
        Assert.Same(strong, EpisodePick([strong, cheapA, cheapB], budget: 5, freeSlots: 1));
        Assert.Same(strong, EpisodePick([strong, Hero(300, 2), Hero(200, 2)], budget: 5, freeSlots: 2));
        Assert.Same(cheapA, EpisodePick([strong, cheapA], budget: 4, freeSlots: 2));
        Assert.Same(strong, EpisodePick([strong], budget: 5, freeSlots: 1));
        Assert.Null(EpisodePick([strong], budget: 4, freeSlots: 3));
        Assert.Null(EpisodePick([cheapA], budget: 0, freeSlots: 3));
    }

    [Fact]
    public void A_hunt_takes_the_hero_that_reaches_the_need_with_least_to_spare_or_else_the_strongest()
    {
        // With 700 of 1000, middle fills the gap of 300 exactly, while large would overshoot by
        // 600.
        var (small, middle, large) = (Hero(100, 0), Hero(300, 0), Hero(900, 0));
        Assert.Same(middle, JunglePick([large, middle, small], total: 700, need: 1000));
        Assert.Same(large, JunglePick([small, large], total: 0, need: 5000));
        Assert.Same(small, JunglePick([small, Hero(100, 0)], total: 950, need: 1000));
        Assert.Null(JunglePick([Hero(0, 0)], total: 0, need: 10));
    }

    [Fact]
    public void The_strongest_wins_and_the_first_of_equals()
    {
        // A candidate without power is never picked, even when it is the only one.
        var (first, second) = (Hero(500, 0), Hero(500, 0));
        Assert.Same(first, StrongestPick([Hero(100, 0), first, second]));
        Assert.Null(StrongestPick([Hero(0, 0)]));
    }
}
