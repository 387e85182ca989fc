/*
 * Paints a wheel of fortune and a ringed rift, both standing on y 0 with their height in negative
 * y. Each method works from the back to the front, because a later stroke covers an earlier one:
 * the shadow first, then the structure, and the sparkles last. Posts and flags are painted for the
 * left side only, and BothSides repeats them in the mirror.
 */
namespace Verdanel.ContentBuild.Landscapes;

// The places that a festival puts up for a while.
partial class Things
{
    /// <summary>
    /// The order and the count matter: FestivalRift picks pennant colours by fixed index up to 4,
    /// while the wheel's slices wrap around the length.
    /// </summary>
    static readonly Pigment[] Bunting = [Red, Gold, Blue, "#5FB85A", "#E86AB0"];

    /// <summary>A wheel of fortune on a wooden stand, its rim studded with pegs, a pointer over its top.</summary>
    static void WheelOfLuck(Painter painter, Pigment trim)
    {
        const float Hub = -60;
        const float Radius = 32;
        painter.Shadow(4, 1, 44, 8, 0.4f);
        painter.BothSides(() =>
        {
            painter.Shape("M-30 0L-27 2L-4-58L-8-60Z", Fill.Cylinder(Planks), Timber, 0.6f);
            // The cloth flies to the right of its pole, so this flag and its mirror image both
            // point inward.
            painter.Flag(-32, -12, Bunting[1]);
        });
        painter.Box(-34, -12, 68, 12, Fill.Face(trim), trim.Edge());
        painter.Box(-34, -12, 68, 3, Gold);
        painter.Line("M-22-6H22", Linen.Thin(0.8f), 1.2f, [3, 3]);

        painter.Glow(0, Hub, 54, Lamplight.Thin(0.55f));
        painter.Disc(0, Hub, Radius + 4, Fill.Ball(Gold), Timber);
        // Ten sectors of 36 degrees, starting at the right and going clockwise because Y runs
        // down. Slice 0 runs from (32, -60) to about (25.9, -41.2). Even slices take the five
        // bunting colours in turn, and odd ones are linen.
        for (var slice = 0; slice < 10; slice++)
        {
            var (from, to) = (slice * MathF.Tau / 10, (slice + 1) * MathF.Tau / 10);
            var (x0, y0) = (Radius * MathF.Cos(from), Hub + Radius * MathF.Sin(from));
            var (x1, y1) = (Radius * MathF.Cos(to), Hub + Radius * MathF.Sin(to));
            painter.Shape(
                Outline.Path($"M0 {Hub}L{x0} {y0}A{Radius} {Radius} 0 0 1 {x1} {y1}Z"),
                Fill.Face(slice % 2 == 0 ? Bunting[slice / 2 % Bunting.Length] : Linen),
                Timber.Thin(0.6f),
                0.5f
            );
        }
        // The pegs use the slices' own angles, so each sits on a border between two slices, in the
        // middle of the gold rim.
        for (var peg = 0; peg < 10; peg++)
        {
            var angle = peg * MathF.Tau / 10;
            painter.Disc((Radius + 2) * MathF.Cos(angle), Hub + (Radius + 2) * MathF.Sin(angle), 1.8f, Linen);
        }
        painter.Disc(0, Hub, 7, Fill.Ball(Gold), Timber);
        painter.Disc(0, Hub, 2.5f, Timber);
        // The tip ends 4 units inside the slices' edge, at y -88 where the edge is at -92.
        painter.Shape($"M-7 {Hub - Radius - 12}H7L0 {Hub - Radius + 4}Z", Fill.Face(Red), Red.Edge());
        painter.Disc(0, Hub - Radius - 12, 3, Fill.Ball(Gold));
        painter.Sparkle(-40, Hub - 26, 6);
        painter.Sparkle(42, Hub - 14, 5);
    }

    /// <summary>A rift opened on a stone dais for a festival, its ring hung with bunting between two lantern poles.</summary>
    static void FestivalRift(Painter painter, Pigment whirl)
    {
        Pigment stone = "#E8D6C0";
        const float Middle = -46;
        painter.Shadow(4, 2, 70, 12, 0.4f);
        painter.Glow(0, Middle, 76, whirl.Thin(0.6f));
        painter.Oval(0, 0, 52, 10, stone.Shaded(0.35f), stone.Edge());
        painter.Oval(0, -4, 52, 10, Fill.Face(stone), stone.Edge());
        painter.Oval(0, -7, 40, 7, stone.Lit(0.3f));
        painter.Disc(0, Middle, 28, Fill.Outward(0.5f, 0.5f, 0.5f, (0, Lamplight), (0.45f, whirl), (1, "#7A2E96")));
        painter.Line("M0-46q6-6 9 2t-11 10t-12-16t24-9t6 29", Pigment.White.Thin(0.75f), 2);
        var ring = Outline.Oval(0, Middle, 31, 31);
        painter.Line(ring, stone.Edge(), 10);
        // Narrower than the dark ring beneath, this leaves an edge of 1 on either side, and the
        // gaps between dashes show the dark as joints between stones.
        painter.Line(ring, Fill.Face(stone), 8, [14, 1.8f]);
        painter.Shape("M0-89l7 8l-7 8l-7-8Z", Fill.Crystal(Lamplight), stone.Edge());

        painter.BothSides(() =>
        {
            painter.Line("M-50-4V-74", Timber, 2.4f);
            painter.Glow(-50, -78, 12, Lamplight.Thin(0.8f));
            painter.Oval(-50, -78, 5, 6.5f, Fill.Ball(Red), Red.Edge());
            painter.Flag(-44, -4, Gold);
        });
        // The bunting dips over the ring's top, each pennant hanging from the cord.
        painter.Line("M-50-72Q-25-52 0-62Q25-52 50-72", Timber, 0.9f);
        // These are fixed points that follow the cord: at x -40 it hangs at about -65 and the
        // pennant starts at -64. If the cord's curve changes, they must change too.
        foreach (
            var (x, y, colour) in new[]
            {
                (-40, -64, 0),
                (-28, -58, 1),
                (-16, -59, 2),
                (16, -59, 3),
                (28, -58, 4),
                (40, -64, 0),
            }
        )
            painter.Shape(Outline.Path($"M{x - 4} {y}h8l-4 9Z"), Fill.Face(Bunting[colour]));
        painter.Sparkle(-30, -92, 6, Lamplight);
        painter.Sparkle(34, -96, 5);
    }
}
