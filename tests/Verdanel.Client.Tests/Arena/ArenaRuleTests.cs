/*
 * Checks the arithmetic behind the arena screens by calling their static rules directly with plain
 * values, without spawning any node. Rules that read game tables get small ones through Given
 * first, and the rule under test must be called after that. The remaining tests pass in all that
 * their rule needs. The placing of grade bars is checked twice: once against exact numbers, and
 * once by building card rectangles from it and looking for overlaps.
 */
using Verdanel.Client.Arenas;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Arena;

public sealed class ArenaRuleTests : TableTest
{
    /// <summary>
    /// Half the bar's length: positions run from -320 at the lower bound through 0 at the middle
    /// one to 320 at the upper.
    /// </summary>
    const float Half = 320;

    // Grade 3 begins at 0, grade 2 at 900, grade 1 at 1000 and the best at 1200.
    static void GivenGrades() =>
        Given(
            "ArenaGradeInfo",
            "{0: {ArenaGrade: 0, ArenaTrophyToPromote: 0}, 1: {ArenaGrade: 1, ArenaTrophyToPromote: 1200},"
                + " 2: {ArenaGrade: 2, ArenaTrophyToPromote: 1000}, 3: {ArenaGrade: 3, ArenaTrophyToPromote: 900}}"
        );

    /// <summary>
    /// With 1010 trophies, grade 2 is reached at 1000, so the middle is 1000 and its neighbours'
    /// thresholds, 900 and 1200, are the ends. At 2000 no higher grade exists, so the upper bound
    /// is 2000 * 1.1 = 2200.
    /// </summary>
    [Theory]
    [InlineData(1010, 900, 1000, 1200)]
    [InlineData(2000, 1000, 1200, 2200)] // the best grade: its right end is a tenth past the count
    public void The_bar_is_bounded_by_the_grades_around_the_one_reached(int current, int lower, int middle, int upper)
    {
        GivenGrades();
        Assert.Equal(new ArenaResultRules.Bounds(lower, middle, upper), ArenaResultRules.BoundsOf(current));
    }

    [Fact]
    public void Counts_lie_on_the_bar_by_the_half_that_holds_them_and_the_start_stops_at_its_ends()
    {
        GivenGrades();
        // A promotion from 950 to 1010 runs from the left half into the right.
        var bounds = ArenaResultRules.BoundsOf(1010);
        // The left half covers 900 to 1000, so 950 lies midway along it, at -160.
        Assert.Equal(-Half / 2, ArenaResultRules.Start(bounds, 950, Half));
        // The right half covers 1000 to 1200 on its own scale: 10 / 200 of 320 is 16.
        Assert.Equal(Half / 20, ArenaResultRules.End(bounds, 1010, Half));
        Assert.Equal(-Half, ArenaResultRules.Start(bounds, 100, Half));
        Assert.Equal(Half, ArenaResultRules.Start(bounds, 5000, Half));
        // A count past the upper bound gives 0 here, whereas the start of the same count stops at
        // the right end.
        Assert.Equal(0, ArenaResultRules.End(bounds, 5000, Half));

        // The lowest grade has nothing below it: its counts start from the middle.
        var lowest = ArenaResultRules.BoundsOf(40);
        Assert.Null(lowest.Lower);
        // The middle is 0 and the upper bound 900, so 40 lies about 14.222 right of the middle;
        // the comparison is to three decimals.
        Assert.Equal(Half * 40 / 900, ArenaResultRules.End(lowest, 40, Half), 3);
    }

    /// <summary>
    /// Rank 4 takes the first fixed row that is not below it, 10. Rank 50 still takes a fixed row
    /// whatever its percentile; from 51 on the percentile decides, its limits inclusive: 10 gives
    /// row 1, 11 gives row 2, and 101 exceeds the last limit and gives none.
    /// </summary>
    [Theory]
    [InlineData(1, 50, "fixed 1")]
    [InlineData(4, 50, "fixed 10")]
    [InlineData(50, 90, "fixed 50")]
    [InlineData(51, 10, "rated 1")]
    [InlineData(51, 11, "rated 2")]
    [InlineData(300, 100, "rated 3")]
    [InlineData(300, 101, null)]
    public void The_weekly_reward_is_a_fixed_places_row_within_the_last_of_them_else_the_percentiles(
        int rank,
        int percentile,
        string? row
    )
    {
        Given("ArenaFixedRankRewardsInfo", "{1: {Rank: 1}, 10: {Rank: 10}, 50: {Rank: 50}}");
        Given(
            "ArenaRatedRankRewardsInfo",
            "{1: {Index: 1, Percentile: 10}, 2: {Index: 2, Percentile: 30}, 3: {Index: 3, Percentile: 100}}"
        );
        var found = ArenaMainPanel.WeeklyRewardRow(rank, percentile);
        // Only fixed rows have a Rank field, so its presence tells which table the row came from.
        Assert.Equal(
            row,
            found is null ? null
                : found["Rank"].Exists ? $"fixed {found["Rank"].Value}"
                : $"rated {found["Index"].Value}"
        );
    }

    /// <summary>
    /// Within a row each bar stands 162 further along and 40 lower, and is 40 shorter, so all end
    /// on one line: 150 + 500 = 310 + 340 = 650. Grade 6 opens the next row, 330 lower, from the
    /// right edge.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 1, 0, -30, 500)]
    [InlineData(1, 0, 1, 40, -150, 500)]
    [InlineData(2, 0, 1, 202, -190, 460)]
    [InlineData(5, 0, 1, 688, -310, 340)]
    [InlineData(6, 1, 1, -40, -480, 500)]
    public void Grade_bars_snake_down_in_rows_of_five_below_the_best(
        int grade,
        float anchorX,
        float anchorY,
        float x,
        float y,
        float height
    )
    {
        var (anchor, position, size) = GradeInfoPopup.PlaceOf(grade);
        Assert.Equal(
            (new Vector2(anchorX, anchorY), new Vector2(x, y), new Vector2(150, height)),
            (anchor, position, size)
        );
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(6, false)]
    [InlineData(10, true)]
    [InlineData(16, false)]
    public void No_grade_card_covers_another_and_the_list_scrolls_down_to_the_lowest(int grades, bool rewards)
    {
        // In content units: x from the left of an 878-wide content, y down from its top.
        const float width = 878;
        var cards = Enumerable
            .Range(0, grades)
            .Select(grade =>
            {
                var (anchor, position, _) = GradeInfoPopup.PlaceOf(grade);
                // The anchor's X serves as the card's pivot too: at 0 the position gives its left
                // edge, at 0.5 its centre, at 1 its right edge.
                var left = anchor.X * width + position.X - anchor.X * GradeBarListItem.CardWidth;
                var top = -position.Y;
                return (
                    Left: left,
                    Top: top,
                    Right: left + GradeBarListItem.CardWidth,
                    Bottom: top + GradeInfoPopup.CardHeightOf(grade, rewards)
                );
            })
            .ToList();

        // Each pair is compared once, and cards that merely touch do not count as overlapping.
        foreach (var (i, card) in cards.Index())
        foreach (var other in cards[(i + 1)..])
            Assert.False(
                card.Left < other.Right
                    && other.Left < card.Right
                    && card.Top < other.Bottom
                    && other.Top < card.Bottom,
                $"grade {i} meets {cards.IndexOf(other)}"
            );
        // The scroll height must reach the lowest card's foot, with at most 40 units to spare.
        Assert.InRange(
            GradeInfoPopup.ScrollHeight(grades, rewards),
            cards.Max(card => card.Bottom),
            cards.Max(card => card.Bottom) + 40
        );
        // At the top of the list, the view ends under every card that it shows and above every other: none is cut.
        var view = GradeInfoPopup.ViewHeight(grades, rewards);
        foreach (var (i, card) in cards.Index())
            Assert.True(card.Bottom <= view || card.Top >= view, $"grade {i} is cut at the view's foot");
    }

    /// <summary>
    /// Five grades still fit one row; the sixth and the eleventh each add 330.
    /// </summary>
    [Theory]
    [InlineData(1, 230)]
    [InlineData(5, 230)]
    [InlineData(6, 560)]
    [InlineData(11, 890)]
    public void The_grade_tables_height_grows_by_a_block_for_each_row_of_five(int grades, float height) =>
        Assert.Equal(height, GradeInfoPopup.ContentHeight(grades));

    /// <summary>
    /// A lower number is a better grade. With 3 the last one taken, 2 is next; 1 has been reached
    /// but must wait for 2, and 0 has not been reached.
    /// </summary>
    [Theory]
    [InlineData(4, GradeRewardStatus.AlreadyReceived)]
    [InlineData(3, GradeRewardStatus.AlreadyReceived)]
    [InlineData(2, GradeRewardStatus.CanReceive)]
    [InlineData(1, GradeRewardStatus.CannotReceive_NotReady)]
    [InlineData(0, GradeRewardStatus.CannotReceive_NotEnoughGrade)]
    public void Grade_rewards_are_taken_in_order_up_to_the_best_grade_reached(int grade, GradeRewardStatus status) =>
        Assert.Equal(status, GradeInfoPopup.StatusOf(grade, bestGrade: 1, usedBestGrade: 3));

    /// <summary>
    /// The stored text is a day and the furthest place seen, joined by "#". Another day, a missing
    /// place or one that is no number counts as nothing seen.
    /// </summary>
    [Theory]
    [InlineData("", "day", 0, false)]
    [InlineData("day#0", "day", 0, true)]
    [InlineData("day#2", "day", 1, true)]
    [InlineData("day#1", "day", 2, false)]
    [InlineData("yesterday#5", "day", 0, false)]
    [InlineData("day", "day", 0, false)]
    [InlineData("day#x", "day", 0, false)]
    public void A_mission_card_is_seen_up_to_the_stored_place_of_the_same_day(
        string stored,
        string day,
        int place,
        bool seen
    ) => Assert.Equal(seen, ArenaMission.IsSeen(stored, day, place));

    [Fact]
    public void A_history_row_names_the_opponent_never_the_player()
    {
        var match = JSON.Parse("{\"Users\": [{\"Nickname\": \"Wren\"}, {\"Nickname\": \"Marigold\"}]}");
        Assert.Equal("Marigold", ArenaHistoryListItem.OpponentOf(match, "Wren")["Nickname"].Value);
        Assert.Equal("Wren", ArenaHistoryListItem.OpponentOf(match, "Marigold")["Nickname"].Value);
        // A field that the match lacks reads as empty text instead of throwing.
        Assert.Equal("", ArenaHistoryListItem.OpponentOf(match, "Wren")["Level"].Value);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 4, true)]
    [InlineData(0, 5, false)]
    public void Stamina_is_offered_once_it_has_run_out_while_the_day_has_purchases_left(
        int stamina,
        int boughtToday,
        bool offered
    )
    {
        Given("MagicGemCostInfo", "{Refill: {MagicGemCost: 50}}");
        // Five rows price five purchases a day, so after four one is left and after five none.
        Given(
            "DailyResetInfo",
            "{"
                + string.Join(
                    ", ",
                    Enumerable
                        .Range(1, 5)
                        .Select(n => $"{n}: {{WhenDailyResetCount: {n}, MagicGemCostWhenArenaStaminaCharge: Refill}}")
                )
                + "}"
        );
        Assert.Equal(offered, ArenaInfo.CanBuy(stamina, boughtToday));
    }
}
