using CsCheck;
using Verdanel.Client.Guide;

namespace Verdanel.Client.Tests.Guide;

public sealed class TooltipPlacementTests
{
    static readonly Vector2 Safe = new(1280, 720);
    static readonly Vector2 Icon = new(64, 64);

    // Trigger centre (y up from the top edge), tooltip size, vertical, and the upper left corner it must get.
    [Theory]
    // Upper right: below the trigger, its right edge at most the screen's.
    [InlineData(1000, -100, 200, 100, true, 900, -132)]
    [InlineData(1250, -100, 200, 100, true, 1080, -132)]
    // Near the middle line in the upper half: the bottom is clamped to the screen's and overlaps the trigger.
    [InlineData(1000, -340, 200, 400, true, 900, -320)]
    // Upper left: only the left edge is clamped.
    [InlineData(30, -100, 200, 100, true, 0, -132)]
    // Lower left and lower right: above the trigger, its top at most the screen's.
    [InlineData(300, -600, 200, 100, true, 200, -468)]
    [InlineData(1000, -400, 200, 400, true, 900, 0)]
    // Exactly on the middle lines: right half and upper half.
    [InlineData(640, -360, 200, 100, true, 540, -392)]
    // Sideways: left of a trigger in the right half, right of one in the left half.
    [InlineData(1000, -100, 200, 100, false, 768, -50)]
    [InlineData(300, -600, 200, 100, false, 332, -550)]
    // The top stays on the screen in the upper half, the bottom in the lower half.
    [InlineData(300, -20, 200, 100, false, 332, 0)]
    [InlineData(300, -700, 200, 100, false, 332, -620)]
    // Wider than the room beside the trigger: against the far edge.
    [InlineData(700, -100, 700, 100, false, 0, -50)]
    [InlineData(500, -600, 900, 100, false, 380, -550)]
    public void A_tooltip_goes_beside_its_trigger(
        float x,
        float y,
        float w,
        float h,
        bool vertical,
        float left,
        float top
    ) =>
        Assert.Equal(
            new Vector2(left, top),
            TooltipPlacement.Locate(new(x, y), Icon, new(w, h), vertical, default, Safe)
        );

    [Fact]
    public void A_tooltip_that_ends_exactly_on_the_edge_keeps_its_place()
    {
        // 132 + 588 = 720: the bottom lies on the edge, not beyond it.
        Assert.Equal(
            new Vector2(900, -132),
            TooltipPlacement.Locate(new(1000, -100), Icon, new(200, 588), true, default, Safe)
        );
        Assert.Equal(
            new Vector2(900, -131),
            TooltipPlacement.Locate(new(1000, -100), Icon, new(200, 589), true, default, Safe)
        );
    }

    [Fact]
    public void A_tooltip_that_fits_the_screen_stays_inside_it_wherever_its_trigger_is()
    {
        var triggers = Gen.Select(Gen.Float[0, Safe.X], Gen.Float[-Safe.Y, 0]);
        var sizes = Gen.Select(Gen.Float[1, Safe.X], Gen.Float[1, Safe.Y]);
        Gen.Select(triggers, sizes, Gen.Bool)
            .Sample(sample =>
            {
                var ((x, y), (w, h), vertical) = sample;
                // The trigger lies on the screen, and so do its edges.
                var size = new Vector2(
                    MathF.Min(64, 2 * MathF.Min(x, Safe.X - x)),
                    MathF.Min(64, 2 * MathF.Min(-y, Safe.Y + y))
                );
                var corner = TooltipPlacement.Locate(new(x, y), size, new(w, h), vertical, default, Safe);
                const float Slack = 0.01f;
                return corner.X >= -Slack
                    && corner.X + w <= Safe.X + Slack
                    && corner.Y <= Slack
                    && corner.Y - h >= -Safe.Y - Slack;
            });
    }
}
