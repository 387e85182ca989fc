/*
 * Checks three widgets that show a hero's evolve grade. Each test sets a grade, runs frames or
 * time where the widget needs it, and turns the state of the child nodes into a short string, one
 * character per star, row or marker. A failure thus prints as a small picture of what was shown.
 * The big row is also followed over time, because its stars can appear one after another.
 */
using Verdanel.Client.Tests.Icons;

namespace Verdanel.Client.Tests.Widgets;

/// <summary>The rows of stars that tell a hero's evolve grade, with its awakened stars first.</summary>
public sealed class EvolveGradeStarTests : IconRig
{
    /// <summary>
    /// A grade of 3 with 2 awakened in 5 sockets gives two awakened stars, one plain and two empty:
    /// "AA*--".
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, "-----", 5)]
    [InlineData(3, 2, 5, "AA*--", 5)]
    [InlineData(2, 4, 6, "AA----", 6)] // awakened slots past the grade stay empty
    [InlineData(6, 0, 6, "******", 6)]
    public void The_small_row_shows_the_grade_in_as_many_sockets_as_the_hero_can_fill(
        int evolveGrade,
        int awakeningGrade,
        int maxStarCount,
        string shown,
        int sockets
    )
    {
        var row = Add<EvolveGradeStarSmall>();
        row.SetEvolveGrade(0, evolveGrade, awakeningGrade, maxStarCount, Anchor.Center);
        Engine.RunFrames();

        // An empty slot is an active star with a scale of zero, so the scale has to be looked at
        // before the sprite.
        var stars = row
            .StarContainer.Children.Where(star => star.IsActive)
            .Select(star =>
                star.LocalScale.X == 0 ? '-'
                : star.Require<Image>().Sprite == row.AwakeningStarSprite ? 'A'
                : '*'
            );
        Assert.Equal(shown, string.Concat(stars));
        Assert.Equal(sockets, row.StarBgContainer.Children.Count(socket => socket.IsActive));
    }

    [Fact]
    public void The_big_row_reveals_a_star_every_fifth_of_a_second()
    {
        var big = Add<EvolveGradeStarBig>();
        big.SetEvolveGrade(0, 4, 1, true);
        var row = big.StarContainers.Find("StarContainer4")!;
        int Lit() => row.Children.Count(star => star.IsActive);

        // The first star is lit at once and the others follow at 0.2, 0.4 and 0.6 s. So 3 are lit
        // after 0.5 s, and all 4 after 0.7 s.
        Assert.Equal(1, Lit());
        Engine.RunSeconds(0.5);
        Assert.Equal(3, Lit());
        Engine.RunSeconds(0.2);
        Assert.Equal(4, Lit());
        Assert.Equal(
            [false, false, false, true, false, false],
            big.StarContainers.Children.Select(rows => rows.IsActive)
        );
        Assert.Equal(big.AwakeningStarSprite, row.Children[0].Require<Image>().Sprite);
        Assert.NotEqual(big.AwakeningStarSprite, row.Children[1].Require<Image>().Sprite);
    }

    /// <summary>
    /// An underscore is a row that is off; a digit is the number of lit stars in a row that is on.
    /// No time passes here, so the animated grade 5 has just its first star.
    /// </summary>
    [Theory]
    [InlineData(2, false, "_2____")]
    [InlineData(7, false, "______")] // no row for that grade: nothing shows
    [InlineData(5, true, "____1_")] // the first star at once
    public void The_big_row_shows_only_the_row_of_the_grade(int grade, bool animated, string shown)
    {
        var big = Add<EvolveGradeStarBig>();
        big.SetEvolveGrade(0, grade, 0, animated);

        var rows = big.StarContainers.Children.Select(row =>
            row.IsActive ? (char)('0' + row.Children.Count(star => star.IsActive)) : '_'
        );
        Assert.Equal(shown, string.Concat(rows));
    }

    [Theory]
    [InlineData(0, "_____")]
    [InlineData(3, "__3__")]
    [InlineData(6, "_____")] // past the five markers
    public void The_grade_marker_shows_that_grade_alone(int grade, string shown)
    {
        var marker = Add<EvolveGradeStar5>();
        marker.Init(grade);

        // The marker at index i stands for grade i + 1, so grades 0 and 6 match none of the five.
        var markers = marker.EvolveGrade.Select((node, i) => node.IsActive ? (char)('1' + i) : '_');
        Assert.Equal(shown, string.Concat(markers));
    }
}
