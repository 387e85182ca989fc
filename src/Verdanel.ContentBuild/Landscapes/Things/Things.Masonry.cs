/*
 * Paints parts of buildings as extension methods on Painter, so that larger things can be put
 * together from calls; Turret, for one, combines Bricks, Window and Flag with either Cone or
 * Battlements. Some parts write x and y into their paths, while others move the canvas with At and
 * rely on the disposal of its scope to put it back. Shapes with changing sizes go through Path,
 * which formats numbers the invariant way that SVG data needs. Bricks draws from the painter's
 * shared Dice, so adding or moving a call to it changes what later draws in the same layer give.
 */
using static Verdanel.ContentBuild.Landscapes.Outline;

namespace Verdanel.ContentBuild.Landscapes;

// The parts that buildings are put together from. Each stands with the middle of its foot at x and y.
partial class Things
{
    static Pigment Edge(this Pigment color) => color.Shaded(0.6f);

    static void Window(this Painter painter, float x, float y, float width, float height, Fill? pane = null)
    {
        // The straight sides and the half circle together make up the height: a width of 10 and a
        // height of 18 give sides of 13 and an arch of 5.
        var radius = width / 2;
        var arch = Path($"M{x - radius} {y}v{radius - height}a{radius} {radius} 0 0 1 {width} 0V{y}Z");
        painter.Shape(arch, pane ?? Lamplight, "#4A3440");
    }

    static void Bricks(this Painter painter, float x, float y, float radius, float height)
    {
        var dice = painter.Dice;
        // The count follows the wall's area: a radius of 20 and a height of 50 give 20 bricks.
        for (var brick = 0; brick < radius * height / 50; brick++)
        {
            // Rounds down to a multiple of 5, so that bricks line up in rows: 23.7 becomes 20. The
            // sideways range stops 7 short of the right edge, the width of the widest brick.
            var course = 5 * (int)(dice.Between(5, height) / 5);
            var color = dice.Pick<Pigment>(["#5A4458", "#5A4458", "#FFFFFF"]).Thin(0.17f);
            painter.Shape(Box(x + dice.Between(-radius, radius - 7), y - course, dice.Between(4, 7), 2.8f, 1), color);
        }
    }

    static void Wall(this Painter painter, float x, float y, float radius, float height, Pigment stone)
    {
        painter.Box(
            x - radius,
            y - height,
            radius * 2,
            height,
            Fill.Down(stone.Lit(0.15f), stone.Shaded(0.2f)),
            stone.Edge()
        );
        // Merlons are 5 wide with gaps of 3. Around x 0 with a radius of 20 they start at -19,
        // -11, -3, 5 and 13, and the last ends at 18.
        for (var merlon = x - radius + 1; merlon < x + radius - 4; merlon += 8)
            painter.Box(merlon, y - height - 4, 5, 5, stone.Lit(0.2f));
        painter.Bricks(x, y, radius, height);
    }

    /// <summary>A round tower, with battlements unless it has a roof.</summary>
    static void Turret(
        this Painter painter,
        Vector2 foot,
        float radius,
        float height,
        Pigment stone,
        Pigment? roof = null,
        Pigment? flag = null
    )
    {
        using var place = painter.At(foot.X, foot.Y);
        var shaft = Path($"M{-radius} 0V{-height}H{radius}V0Q0 {radius * 0.4f} {-radius} 0Z");
        painter.Shape(shaft, Fill.Cylinder(stone), stone.Edge());
        painter.Bricks(0, 0, radius, height);
        painter.Box(-radius, -height, radius * 2, 7, Pigment.Shade.Thin(0.25f));
        painter.Window(-1, -height * 0.6f, radius * 0.4f, radius * 0.8f);

        // From here y 0 is the top of the shaft, where a roof or battlements have their foot. Both
        // scopes end with the method, the inner one first.
        using var top = painter.At(0, -height);
        // The pole's foot lies 2 units below the roof's tip, so the flag goes first and the roof
        // covers it.
        if (flag is { } cloth)
            painter.Flag(0, 2 - radius * 2.6f, cloth);
        if (roof is { } tiles)
            painter.Cone(radius + 4, radius * 2.6f, tiles);
        else
            painter.Battlements(radius + 3, stone);
    }

    static void Battlements(this Painter painter, float radius, Pigment stone)
    {
        // Four teeth and three notches share the full width: a radius of 21 makes each 6 wide.
        var tooth = radius * 2 / 7;
        // This piece is already text when Path takes it in, so it has to be formatted invariantly
        // here.
        var notch = FormattableString.Invariant($"h{tooth}v4h{tooth}v-4");
        var crown = Path($"M{-radius} 2v-13{notch}{notch}{notch}h{tooth}v13Q0 7 {-radius} 2Z");
        painter.Shape(crown, Fill.Cylinder(stone), stone.Edge());
    }

    static void Cone(this Painter painter, float radius, float height, Pigment tiles)
    {
        // Control points this close to the middle pull the sides inward, so the roof flares at its
        // eaves.
        var (waistX, waistY) = (radius * 0.3f, -height * 0.4f);
        var cone = Path(
            $"M{-radius} 0Q{-waistX} {waistY} 0 {-height}Q{waistX} {waistY} {radius} 0Q0 {radius * 0.45f} {-radius} 0Z"
        );
        painter.Shape(cone, Fill.Cylinder(tiles), tiles.Edge());
        // Each reach is matched to the curved side at its height: at 0.2 of the height the side is
        // about 0.69 of the radius out, and the line goes to 0.7. A new waist needs new reaches.
        foreach (var (y, reach) in new[] { (-height * 0.2f, radius * 0.7f), (-height * 0.42f, radius * 0.44f) })
            painter.Line(Path($"M{-reach} {y}Q0 {y + reach * 0.42f} {reach} {y}"), tiles.Edge().Thin(0.4f), 0.8f);
    }

    static void Flag(this Painter painter, float x, float y, Pigment cloth)
    {
        using var place = painter.At(x, y);
        painter.Line("M0 0V-16", Timber, 1.2f);
        painter.Shape("M0-16Q5-19 9-15T19-14Q13-9 8-10T0-9Z", Fill.Face(cloth));
    }

    /// <summary>Hangs down from x and y.</summary>
    static void Banner(this Painter painter, float x, float y, float width, float length)
    {
        var half = width / 2;
        painter.Shape(Path($"M{x - half} {y}h{width}v{length}l{-half}-5l{-half} 5Z"), Fill.Face(Red), Red.Edge(), 0.5f);
        painter.Sparkle(x, y + length * 0.38f, width * 0.36f, Lamplight);
    }

    /// <summary>A flight that widens from its top at x 0 toward the viewer.</summary>
    static void Stairs(this Painter painter, float top, float bottom, float radius, Pigment stone)
    {
        const float Widening = 0.13f;
        var foot = radius + (bottom - top) * Widening;
        painter.Shape(Path($"M{-radius} {top}H{radius}L{foot} {bottom}H{-foot}Z"), stone, stone.Shaded(0.4f));
        for (var y = top + 5; y < bottom; y += 5)
        {
            // The same slope as the outline's keeps the ends of each line on the flight's sides.
            var reach = radius + (y - top) * Widening;
            painter.Line(Polyline(new(-reach, y), new(reach, y)), stone.Shaded(0.5f).Thin(0.6f), 1);
        }
    }

    static void Shield(this Painter painter, float x, float y, float scale)
    {
        using var place = painter.At(x, y, scale);
        painter.Shape("M0-26Q12-19 24-20Q27 15 0 29Q-27 15-24-20Q-12-19 0-26Z", Fill.Face(Gold), "#1A1620", 2.6f);
        painter.Shape("M0-19Q9-14 18-14Q19 11 0 22Q-19 11-18-14Q-9-14 0-19Z", Fill.Across(Blue, Blue.Shaded(0.4f)));
        painter.Sparkle(0, 0, 14, Linen);
    }

    static void Flame(this Painter painter, float x, float y, float scale, Pigment color)
    {
        using var place = painter.At(x, y, scale);
        painter.Glow(0, -8, 26, color.Thin(0.85f));
        painter.Shape(
            "M1-21Q2-14 6-9Q8-3 4 0H-4Q-8-4-6-11L-4-8Q-5-15 1-21Z",
            Fill.Down(color.Toward(Red, 0.5f), color)
        );
        painter.Shape("M0-11Q6-2 0 0Q-6-2 0-11Z", "#FFFBE0");
    }

    static void Smoke(this Painter painter, float x, float y)
    {
        // Each puff drifts further than the last, 0, 4, 10, 18, 28 and 40 to the right, while it
        // grows and thins from 0.7 to 0.15. An eighth would take the alpha below zero.
        for (var puff = 0; puff < 6; puff++)
        {
            var wisp = Fill.Soft(Linen.Thin(0.7f - puff * 0.11f), 1.5f);
            painter.Disc(x + puff * (puff + 3), y - puff * 9, 4 + puff * 1.7f, wisp);
        }
    }
}
