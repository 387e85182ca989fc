using Verdanel.Client.Guide;

namespace Verdanel.Client.Tests.Guide;

public sealed class GuideBubblePlacementTests
{
    static readonly Vector2 Screen = new(1024, 768);
    static readonly Vector2 Bubble = new(376, 90);
    const float FingerRoom = 53;

    // The button and what the words keep off (as left, bottom, width, height, from the screen's middle with y up), and
    // the bubble's centre, if it has a place.
    [Theory]
    // The team's automatic choice under the places and their tabs: below it, against the left edge.
    [InlineData(new float[] { -480, -120, 120, 40 }, new float[] { -490, -60, 250, 340 }, -324f, -165f)]
    // The same, where the button's edge is a number that halves and adds back with a rounding.
    [InlineData(
        new float[] { -480.3f, -105.3f, 120.1f, 40.7f },
        new float[] { -490.1f, -64.6f, 250.3f, 340.2f },
        -324f,
        -150.3f
    )]
    // A list row's Start at the top of a list whose rows fill the screen's height: left of the list, level with it.
    [InlineData(new float[] { 363, 170, 103, 50 }, new float[] { 33, -306, 440, 535 }, -155f, 195f)]
    // A list on the left: right of it.
    [InlineData(new float[] { -143, 170, 103, 50 }, new float[] { -480, -306, 440, 535 }, 148f, 195f)]
    // A row across the foot of the screen: above the button and its finger.
    [InlineData(new float[] { -50, -384, 100, 40 }, new float[] { -512, -384, 1024, 84 }, 0f, -246f)]
    public void The_words_keep_off_the_area_and_stay_whole_on_the_screen(float[] button, float[] area, float x, float y)
    {
        var (pressed, clear) = (RectOf(button), RectOf(area));
        var centre = GuideBubblePlacement.Locate(pressed, Bubble, Union(pressed, clear), Screen, FingerRoom);

        Assert.NotNull(centre);
        Assert.Equal(x, centre.Value.X, 0.01f);
        Assert.Equal(y, centre.Value.Y, 0.01f);
        var placed = new Insets(0.5f).Shrink(new Rect(centre.Value - Bubble / 2, Bubble));
        Assert.False(placed.Overlaps(clear) || placed.Overlaps(pressed));
    }

    [Fact]
    public void Without_a_place_clear_of_the_area_the_words_are_left_to_the_usual_placement()
    {
        var button = new Rect(-50, -20, 100, 40);
        var all = new Rect(-Screen / 2, Screen);

        Assert.Null(GuideBubblePlacement.Locate(button, Bubble, all, Screen, FingerRoom));
    }

    static Rect RectOf(float[] r) => new(r[0], r[1], r[2], r[3]);

    static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
