/*
 * Checks the jungle's rules for team states, hero power, map sorting, stored ticks and batch
 * sales. The functions are static and get their records as JSON, while the map rows come from a
 * table of four maps that the constructor fills before each case. Sorting and selling both lean on
 * how those four rows differ, so a changed row can shift the expected results of several tests.
 */
using Verdanel.Client.Modes;
using static Verdanel.Client.Modes.JungleRules;

namespace Verdanel.Client.Tests.Modes;

public sealed class JungleRuleTests : TableTest
{
    /// <summary>
    /// Maps a and b tie on time so that the second sort key has something to settle. Only a names a
    /// fitting hero, and only d is Expert.
    /// </summary>
    public JungleRuleTests() =>
        Given(
            "JungleMapInfo",
            """
            { a: { Index: a, Difficulty: Normal, EvolveGrade: 1, HuntingTime: 3600, RequiredCombatPower: 500,
                   FitHeroIndices: [wren], FitHeroCombatPowerMultiplyRate: 1.5 },
              b: { Index: b, Difficulty: Normal, EvolveGrade: 4, HuntingTime: 3600, RequiredCombatPower: 200 },
              c: { Index: c, Difficulty: Normal, EvolveGrade: 5, HuntingTime: 7200, RequiredCombatPower: 100 },
              d: { Index: d, Difficulty: Expert, EvolveGrade: 2, HuntingTime: 600, RequiredCombatPower: 900 } }
            """
        );

    static JSONNode Row(string index) => Tables.JungleMapInfo.Get(index);

    /// <summary>
    /// Order matters where two conditions hold: an enabled reward wins over Started, so that record
    /// is ready and not hunting. No record at all means locked, while a reward already received on
    /// a stopped team means idle.
    /// </summary>
    [Theory]
    [InlineData(null, SlotState.Locked)]
    [InlineData("{Reward: Enabled, Started: true}", SlotState.RewardReady)]
    [InlineData("{Reward: '', Started: true}", SlotState.Hunting)]
    [InlineData("{Reward: Received, Started: false}", SlotState.Idle)]
    public void A_team_s_state_is_the_first_that_holds(string? record, SlotState state) =>
        Assert.Equal(state, StateOf(record is null ? null : JSON.Parse(record)));

    [Fact]
    public void A_team_s_power_cuts_each_hero_s_share_before_adding_and_tells_the_rate()
    {
        var heroes = JSON.Parse("[{Index: wren, CombatPower: 1001}, {Index: ash, CombatPower: 2000}]");
        // The fitting hero brings 1001 * 1.5 = 1501.5, cut to 1501; ash is not on the map's list
        // and counts at 1.
        Assert.Equal(1501 + 2000, TeamPowerOf(heroes, Row("a")));
        Assert.Equal((1.5, 1.0), (MultiplierOf(Row("a"), "wren"), MultiplierOf(Row("a"), "ash")));
        // The float 1.2 is a little more than 1.2 once widened to a double, and the text must not
        // show that remainder.
        Assert.Equal(("x1.5", "x1.2"), (RateText(1.5), RateText(1.2f)));
    }

    [Theory]
    [InlineData(SortType.DurationTimeAsc, "d b a c")] // a tie on time goes to the lower power
    [InlineData(SortType.DurationTimeDesc, "c b a d")] // and still so when time falls
    [InlineData(SortType.CombatPowerAsc, "c b a d")]
    [InlineData(SortType.CombatPowerDesc, "d a b c")]
    public void Owned_maps_sort_by_one_key_then_a_rising_other(SortType sort, string order) =>
        Assert.Equal(order, string.Join(' ', Sorted(["a", "b", "c", "d"], Row, sort)));

    /// <summary>
    /// Both names look up row b, so neither key can part them, and only a stable sort keeps b2 in
    /// front.
    /// </summary>
    [Fact]
    public void Maps_equal_on_both_keys_keep_the_order_in_which_they_are_owned() =>
        Assert.Equal(["b2", "b1"], Sorted(["b2", "b1"], _ => Row("b"), SortType.DurationTimeAsc));

    [Fact]
    public void A_sort_button_turns_its_own_order_round_and_starts_the_other_rising()
    {
        Assert.Equal(SortType.DurationTimeAsc, Pressed(SortType.CombatPowerDesc, duration: true));
        Assert.Equal(SortType.DurationTimeDesc, Pressed(SortType.DurationTimeAsc, duration: true));
        Assert.Equal(SortType.DurationTimeAsc, Pressed(SortType.DurationTimeDesc, duration: true));
        Assert.Equal(SortType.CombatPowerAsc, Pressed(SortType.DurationTimeAsc, duration: false));
    }

    [Fact]
    public void Stored_ticks_come_first_then_the_defaults_and_past_both_a_toggle_is_off()
    {
        // The one stored tick answers place 0, over a default of False. Places 1 and 2 come from
        // the defaults, read whatever their case, and place 3 lies past both lists.
        var (stored, defaults) = (ReadTicks("true"), ReadTicks("False`TRUE`True"));
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(at => TickAt(stored, defaults, at)));
        Assert.Empty(ReadTicks(""));
        Assert.Equal("True`False", WriteTicks([true, false]));
    }

    [Fact]
    public void A_sale_takes_the_entries_of_ticked_difficulties_and_grades_and_asks_about_valuable_ones()
    {
        var owned = JSON.Parse("[{Id: 1, Index: a, Count: 4}, {Id: 2, Index: b}, {Id: 3, Index: c}, {Id: 4, Index: d}]")
            .Childs.ToList();
        // Both the difficulty and the grade must be ticked: c drops out for its grade 5 and d for
        // being Expert.
        var normalLow = ToSell(owned, ["Normal"], ["1", "2", "3", "4"]);
        Assert.Equal(["1", "2"], normalLow.Select(entry => entry["Id"].Value));
        Assert.False(AsksFirst(normalLow));
        // Map b, of grade 4, raised no question in the sale above, so here it is c's grade 5 that
        // does. The next sale holds only d, of grade 2, and asks because it is Expert.
        Assert.True(AsksFirst(ToSell(owned, ["Normal"], ["4", "5"])));
        Assert.True(AsksFirst(ToSell(owned, ["Expert"], ["2"])));
        Assert.Empty(ToSell(owned, ["Normal", "Expert"], []));
    }
}
