/*
 * Tests the rules behind the hero screens without building a panel: stepping to a neighbouring
 * hero, counting a held value towards its target, and the text of the stat lines. Stepping uses
 * two rules in turn, StillOwned to drop spent heroes and Neighbour to pick from those left.
 * CountStep works on a value and a difference like those HeroStatValue holds, while
 * HeroStatLines.Of compares a base Stat_ with a second one.
 */
using Verdanel.Client.Heroes;
using static Verdanel.Client.Heroes.HeroModelPanel.HeroStat;

namespace Verdanel.Client.Tests.Heroes;

public sealed class HeroScreenRuleTests
{
    static List<HeroData> Heroes(params string[] ids) => [.. ids.Select(id => new HeroData { HeroId = id })];

    [Theory]
    [InlineData("b", 1, "c")]
    [InlineData("b", -1, "a")]
    [InlineData("c", 1, "a")]
    [InlineData("a", -1, "c")]
    [InlineData("stranger", 1, null)]
    public void Prev_and_next_go_round_at_both_ends_and_find_nothing_for_a_hero_not_in_the_list(
        string current,
        int direction,
        string? expected
    ) => Assert.Equal(expected, HeroManageRules.Neighbour(Heroes("a", "b", "c"), current, direction)?.HeroId);

    [Fact]
    public void Stepping_skips_heroes_spent_since_the_list_was_taken_but_keeps_the_shown_one()
    {
        var list = Heroes("a", "spent", "b", "c");
        var shown = list[2];
        // The predicate rejects b too, but b is the shown hero and stays. Were it dropped,
        // Neighbour would not find it and would return null, as it does for a stranger.
        var owned = HeroModelRules.StillOwned(list, shown, id => id is "a" or "c");

        Assert.Equal(["a", "b", "c"], owned.Select(hero => hero.HeroId));
        Assert.Equal("c", HeroManageRules.Neighbour(owned, "b", 1)!.HeroId);
        Assert.Equal("a", HeroManageRules.Neighbour(owned, "b", -1)!.HeroId);
    }

    [Fact]
    public void A_held_value_marks_a_change_only_when_the_target_differs_and_steps_by_the_whole_difference()
    {
        var value = new HeroStatValue();
        // SetValue leaves no difference to count, yet IsChanged is true until a target equal to
        // the value clears it.
        value.SetValue(120);
        Assert.Equal((120f, 0f, true), (value.Value, value.AdditionValue, value.IsChanged));

        value.SetTargetValue(120);
        Assert.False(value.IsChanged);
        // Value stays at 120; only AdditionValue moves, to 80 - 120 = -40.
        value.SetTargetValue(80);
        Assert.Equal((120f, -40f, true), (value.Value, value.AdditionValue, value.IsChanged));
    }

    /// <summary>
    /// A tenth of a second moves the value by 50 * 5 * 0.1 = 25, so 100 becomes 125, while 140
    /// would reach 165 and is held at 150. A negative difference is held from below: 110 - 25 = 85
    /// gives 100.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 150, 0.1f, 125)]
    [InlineData(140, 50, 150, 0.1f, 150)]
    [InlineData(150, -50, 100, 0.1f, 125)]
    [InlineData(110, -50, 100, 0.1f, 100)]
    public void Combat_power_counts_five_times_its_difference_a_second_and_stops_at_the_new_value(
        float value,
        float addition,
        float current,
        float seconds,
        float expected
    ) => Assert.Equal(expected, HeroModelRules.CountStep(value, addition, current, seconds), 3);

    static HeroData.Stat_ Stat(int hp = 1000, double spd = 400, double cri = 0.1) =>
        new()
        {
            Hp = hp,
            Atk = 100,
            Spd = spd,
            MpSpd = 1,
            CriProbability = cri,
        };

    /// <summary>
    /// Spd is shown as 1000 / Spd, so 400 reads 2.50 and 300 reads 3.33, a bonus of +0.83. The red
    /// follows the raw stat and not the printed sign, which is why that rise is red and the -0.50
    /// of a higher Spd is plain.
    /// </summary>
    [Theory]
    [InlineData(1000, 400, 0.1, "Hp", "1,000", "")]
    [InlineData(2250, 400, 0.1, "Hp", "1,000", "+1,250")]
    [InlineData(900, 400, 0.1, "Hp", "1,000", "<color=#E82B2BFF>-100</color>")]
    [InlineData(1000, 500, 0.1, "Spd", "2.50", "-0.50")]
    [InlineData(1000, 300, 0.1, "Spd", "2.50", "<color=#E82B2BFF>+0.83</color>")]
    [InlineData(1000, 400, 0.15, "CriProbability", "10%", "+5.0%")]
    [InlineData(1000, 400, 0.05, "CriProbability", "10%", "<color=#E82B2BFF>-5.0%</color>")]
    public void A_stat_shows_its_base_and_what_is_added_with_a_loss_in_red(
        int hp,
        double spd,
        double cri,
        string name,
        string shownBase,
        string shownBonus
    )
    {
        var line = HeroStatLines.Of(Stat(), Stat(hp, spd, cri)).Single(line => line.Name == name);
        Assert.Equal((shownBase, shownBonus), (line.Base, line.Bonus));
    }
}
