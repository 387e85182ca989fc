/*
 * Checks the rules behind choosing a skill as plain calculations: the price badge, the wait for
 * mana, the target tiles, the firing times of a channel, the steps of a bonus and the names of
 * signals. No battle is set up, because each test passes values to a static method and compares
 * what comes back. Expected tiles are written as short words such as "B0:T", which Words splits
 * and Kind turns into tile types.
 */
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests;

public sealed class SkillChoiceRuleTests
{
    /// <summary>
    /// A free skill gets a badge only when buffs raise its price, so 0 with -1 stays hidden and
    /// does not blink. A price never falls below zero: 3 with -5 reads "0".
    /// </summary>
    [Theory]
    [InlineData(0, 0f, false, "", false)]
    [InlineData(0, -1f, false, "", false)]
    [InlineData(0, 2f, true, "2", true)]
    [InlineData(3, -5f, true, "0", true)]
    [InlineData(3, 0f, true, "3", false)]
    [InlineData(3, 0.5f, true, "3.5", true)]
    public void The_mana_badge_shows_the_price_after_buffs_and_blinks_when_they_change_it(
        int cost,
        float extra,
        bool shown,
        string text,
        bool blinks
    ) => Assert.Equal((shown, text, blinks), SkillPrice.Badge(cost, extra));

    /// <summary>
    /// (3.5 - 1.0) / 2 gives 1.25 seconds.
    /// </summary>
    [Fact]
    public void The_wait_for_mana_is_what_is_missing_over_the_speed_of_gathering() =>
        Assert.Equal("1.25", SkillPrice.SecondsToGather(3.5f, 1.0, 2));

    [Theory]
    [InlineData(TargetType.ALL_ENEMY, "", "", "A", "B0:A B9:A")]
    [InlineData(TargetType.ALL_OUR, "", "", "A", "A0:A A9:A")]
    [InlineData(TargetType.TARGET_ENEMY, "B0 B1", "B1", "A", "B0:T B1:A B2:D")]
    [InlineData(TargetType.TARGET_OUR, "A3", "A3 A4", "A", "A3:A A4:A A5:D")]
    [InlineData(TargetType.TARGET_ENEMY, "A0", "A0", "B", "A0:A A1:D")]
    public void Tiles_show_the_side_concerned_what_may_be_chosen_and_what_is_reached(
        TargetType type,
        string targetable,
        string reached,
        string attackerSide,
        string expected
    )
    {
        var other = attackerSide == "A" ? "B" : "A";
        var tiles = TargetHexagons
            .Of(type, attackerSide, other, Words(targetable), Words(reached), onlyActive: false)
            .ToDictionary(tile => tile.Position, tile => tile.Type);

        // Only the positions named in the row are compared one by one; the count below proves that
        // a single side of ten was tiled.
        foreach (var (position, shown) in Words(expected).Select(word => word.Split(':')).Select(w => (w[0], w[1])))
            Assert.Equal((position, Kind(shown)), (position, tiles[position]));
        Assert.Equal(10, tiles.Count);
    }

    [Fact]
    public void A_choice_shared_by_the_other_side_shows_only_what_it_reaches()
    {
        // A0 may be chosen but is not reached, so onlyActive leaves it out.
        var tiles = TargetHexagons.Of(TargetType.TARGET_EE, "B", "A", ["A0", "A1"], ["A1", "A4"], onlyActive: true);

        Assert.Equal([("A1", HexagonType.Active), ("A4", HexagonType.Active)], tiles);
    }

    [Fact]
    public void A_skill_of_no_side_tiles_both()
    {
        var tiles = TargetHexagons.Of(TargetType.NONE, "A", "B", [], [], onlyActive: false);

        Assert.Equal(20, tiles.Count);
        Assert.All(tiles, tile => Assert.Equal(HexagonType.Default, tile.Type));
    }

    [Fact]
    public void A_channelled_skill_strikes_from_its_start_to_its_end_and_its_icon_speeds_up_toward_each_strike()
    {
        // The firings step by 4 from 10, and 22 would lie past the end. At 19 no later strike
        // follows, hence the null below.
        var firings = ChannelFirings.Of(10, 20, 4);

        Assert.Equal([10, 14, 18], firings);
        Assert.Equal((14.0, 18.0), ChannelFirings.Around(firings, 16));
        // 16 is halfway from 14 to 18, and 0.5 cubed is 0.125, so the icon starts slowly.
        Assert.Equal(0.125f, ChannelFirings.Progress(16, 14, 18));
        Assert.Null(ChannelFirings.Around(firings, 19));
    }

    [Fact]
    public void A_channel_with_no_interval_gives_no_way_to_travel_rather_than_a_division_by_nothing()
    {
        var firings = ChannelFirings.Of(10, 20, 0);

        // A step of zero would never reach the end, so the list stops at 1000 entries.
        Assert.Equal(1000, firings.Count);
        Assert.Null(ChannelFirings.Around(firings, 10));
    }

    /// <summary>
    /// 500 / 50 is 10, while 30 / 50 would round down to nothing and is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(1000, 1500, 10)]
    [InlineData(1000, 1030, 1)]
    [InlineData(1000, 1000, 1)]
    public void A_bonus_rolls_up_by_a_fiftieth_of_the_way_and_by_one_at_least(int current, int target, int step) =>
        Assert.Equal(step, CombatBonusInfo.StepOf(current, target));

    /// <summary>
    /// Case counts, and a number is refused even though Enum.TryParse would read it as a value.
    /// </summary>
    [Theory]
    [InlineData("ThankYou", true)]
    [InlineData("Congratulation", true)]
    [InlineData("3", false)]
    [InlineData("thankyou", false)]
    [InlineData("Goodbye", false)]
    [InlineData("", false)]
    public void Only_the_names_of_the_known_signals_are_shown(string name, bool known) =>
        Assert.Equal(known, InGameSignalPanel.TryParse(name, out _));

    /// <summary>
    /// Empty text must give no words at all, not one empty position.
    /// </summary>
    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    static HexagonType Kind(string letter) =>
        letter switch
        {
            "A" => HexagonType.Active,
            "T" => HexagonType.Targetable,
            _ => HexagonType.Default,
        };
}
