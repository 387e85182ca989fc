using Verdanel.Client.Heroes;
using static Verdanel.Client.Heroes.ReinforceRules;

namespace Verdanel.Client.Tests.Heroes;

public sealed class HeroGrowthRuleTests
{
    // Each level asks ten times its number: 10 to leave level 1, 20 to leave level 2, and so on.
    static int Tens(int level) => 10 * level;

    [Theory]
    [InlineData(1, 0, 5, 5, 1, 0.5f, false)] // less than a level: the same level, the fraction reached
    [InlineData(1, 5, 15, 5, 2, 0.5f, false)] // a level passed, the rest toward the next
    [InlineData(1, 0, 30, 5, 3, 0f, false)] // exactly two levels
    [InlineData(1, 0, 9999, 5, 5, 1f, true)] // more than the cap: it stops there, full
    [InlineData(4, 0, 40, 5, 5, 1f, true)] // exactly to the cap
    public void Books_preview_the_level_they_reach_and_stop_at_the_cap(
        int level,
        int exp,
        long total,
        int cap,
        int reached,
        float fill,
        bool isMax
    ) => Assert.Equal(new Preview(reached, fill, isMax), Project(level, exp, total, cap, Tens));

    [Fact]
    public void The_experience_to_the_cap_counts_every_level_left_less_what_the_hero_has() =>
        Assert.Equal(10 + 20 + 30 - 4, NeededToMaxLevel(1, 4, 4, Tens));

    public static TheoryData<BookRow[], long, int[]> AutoCases =>
        new()
        {
            // The top grade rounded down, the lower grades for the rest, and one book of the lowest grade on top.
            { [new(true, 10, 10, 0), new(true, 5, 100, 0), new(true, 2, 1000, 0)], 1250, [6, 2, 1] },
            // Exactly enough of the top grade still adds a book of the lowest grade.
            { [new(true, 10, 10, 0), new(true, 5, 100, 0)], 300, [1, 3] },
            // A grade without a stack is passed over; rows not reached keep their counts.
            { [new(true, 10, 10, 7), new(false, 0, 100, 0), new(true, 9, 1000, 0)], 2000, [8, 0, 2] },
            // The lowest grade never goes past its stack.
            { [new(true, 3, 10, 0)], 1000, [3] },
            // Not enough of anything: every stack, whole.
            { [new(true, 2, 10, 0), new(true, 1, 100, 0)], 5000, [2, 1] },
        };

    [Theory]
    [MemberData(nameof(AutoCases))]
    public void Auto_goes_from_the_top_grade_rounds_down_and_adds_one_book_of_the_first_grade(
        BookRow[] rows,
        long need,
        int[] counts
    ) => Assert.Equal(counts, AutoCounts(rows, need));

    [Theory]
    [InlineData(28, 30, new[] { 1, 3 }, 29, 30)]
    [InlineData(5, 30, new[] { 2, 5, 1 }, 6, 10)]
    [InlineData(10, 10, new[] { 1 }, 10, 10)]
    public void Bought_levels_show_the_range_within_the_cap(int level, int cap, int[] ups, int low, int high) =>
        Assert.Equal((low, high), RandomLevelRange(level, cap, ups));

    [Theory]
    [InlineData(0, 0, 50, 0, 50, false)] // short of the first grade
    [InlineData(0, 0, 100, 1, 0, false)] // exactly one grade, nothing left toward the next
    [InlineData(0, 30, 300, 2, 30, false)] // two grades, the rest carried
    [InlineData(2, 0, 9999, 3, 9999 - 300, true)] // the highest grade ends the climb
    [InlineData(3, 0, 100, 3, 100, true)] // already at the highest grade
    public void Transcendence_climbs_as_many_grades_as_the_points_fill_and_carries_the_rest(
        int grade,
        int heroPoints,
        int victimPoints,
        int reached,
        int left,
        bool isMax
    )
    {
        int[] needs = [100, 200, 300];
        var projection = TranscendenceRules.Project(
            grade,
            heroPoints,
            victimPoints,
            g => g < needs.Length ? needs[g] : 0,
            g => g >= 3
        );
        Assert.Equal((reached, left, isMax), (projection.Grade, projection.Points, projection.IsMax));
        Assert.Equal(isMax ? 1 : Math.Min((float)left / needs[reached], 1), projection.Fill);
    }

    [Theory]
    [InlineData(0.05, "+5%")]
    [InlineData(0.125, "+12.5%")]
    [InlineData(0, "+0%")]
    public void A_grades_rate_reads_as_a_signed_percentage(double rate, string text) =>
        Assert.Equal(text, TranscendenceRules.UpRate(rate));
}
