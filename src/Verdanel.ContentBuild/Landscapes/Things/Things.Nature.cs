/*
 * Paints plants, stones and animals around a local origin, which callers place with Painter.At;
 * Palm takes its place as arguments and calls At itself. Foliage gets its depth from layers: dark
 * masses first, then smaller and lighter ones shifted up and to the left, toward the light.
 * ElderTree hands its crown to ElderCrown, which builds each bough from calls to LeafMass, and
 * Crag sets Bush around its foot. Tree, LeafMass and Crag draw from the painter's shared Dice, so
 * one more or one fewer draw changes everything that chance decides after it in the same layer.
 */
namespace Verdanel.ContentBuild.Landscapes;

// Plants, stones and animals.
partial class Things
{
    static readonly Pigment LeafShade = "#12384A";
    static readonly Pigment LeafLight = "#FFEE90";

    /// <summary>The balls of leaves that make a crown, from the back to the front, as x, y and radius.</summary>
    static readonly Vector3[] Crown =
    [
        new(11, -18, 10),
        new(0, -17, 11),
        new(8, -28, 10),
        new(-11, -18, 10),
        new(-7, -29, 11),
        new(0, -35, 9),
    ];

    /// <summary>
    /// Boughs of the great crown as x, y and radius, listed in painting order: the low rows come
    /// first, so the higher ones overlap them.
    /// </summary>
    static readonly Vector3[] ElderBoughs =
    [
        new(48, -56, 15),
        new(22, -53, 17),
        new(-6, -56, 16),
        new(-30, -53, 16),
        new(-52, -56, 14),
        new(38, -73, 17),
        new(12, -72, 18),
        new(-40, -73, 17),
        new(-15, -74, 17),
        new(20, -91, 16),
        new(-24, -91, 15),
        new(-2, -98, 16),
    ];

    /// <summary>
    /// Haze runs from 0, which keeps the colours as they are, to 1, which turns them wholly into
    /// the painter's Air and leaves no shadow.
    /// </summary>
    public static void Tree(this Painter painter, Pigment color, float haze = 0)
    {
        var dice = painter.Dice;
        var dark = color.Toward(LeafShade, 0.55f).Toward(painter.Air, haze);
        var middle = color.Toward(painter.Air, haze);
        var light = color.Toward(LeafLight, 0.48f).Toward(painter.Air, haze);
        // The balls are jittered once and kept in an array, because both loops below must see the
        // same places; a lazy query would roll the dice again for the second.
        Vector3[] balls = [.. Crown.Select(ball => ball + new Vector3(dice.Around(2), dice.Around(2), dice.Around(1)))];

        painter.Shadow(12, 1, 25, 6, 0.34f * (1 - haze));
        painter.Shape("M-3.5 1Q-1.5-6-2-14H2Q1.5-6 3.5 1Z", Timber.Toward(painter.Air, haze));
        // All the dark discs go down before any lit one, or a ball's dark rim would cover the lit
        // face of its neighbour.
        foreach (var ball in balls)
            painter.Disc(ball.X, ball.Y, ball.Z, dark);
        foreach (var (index, ball) in balls.Index())
        {
            // The first three balls of Crown are the back ones and go only 0.4 of the way to the
            // light colour, so that the front three stand out.
            var top = middle.Toward(light, index < 3 ? 0.4f : 1);
            painter.Disc(
                ball.X - 1.6f,
                ball.Y - 2.2f,
                ball.Z * 0.8f,
                Fill.Slant(top, middle, middle.Toward(dark, 0.6f))
            );
        }
        // Loose bright leaves, kept to the upper left part of the crown where the light falls.
        for (var leaf = 0; leaf < 7; leaf++)
            painter.Oval(
                dice.Between(-13, 3),
                dice.Between(-36, -21),
                dice.Between(1.4f, 2.6f),
                1.2f,
                light.Thin(0.7f)
            );
    }

    public static void Pine(this Painter painter, Pigment color, float haze = 0)
    {
        var dark = color.Toward(LeafShade, 0.55f).Toward(painter.Air, haze);
        var light = color.Toward(painter.Air.Lit(0.2f), 0.3f).Toward(painter.Air, haze);
        painter.Shadow(12, 1, 22, 4.5f, 0.32f * (1 - haze));
        painter.Box(-2, -8, 4, 9, Timber.Toward(dark, 0.6f));
        // From the lowest tier to the highest, so each overlaps the one below. The top tier, at
        // -38 and half size, reaches up to -51.5.
        foreach (var (hem, size) in new[] { (-6, 1), (-17, 0.84f), (-28, 0.66f), (-38, 0.5f) })
        {
            using var tier = painter.At(0, hem, size);
            painter.Shape("M0-27Q6-9 15 0Q0 5-15 0Q-6-9 0-27Z", dark);
            // The lit part shares the tier's tip and left side but ends in a ragged edge near the
            // middle, leaving the right side dark.
            painter.Shape(
                "M0-27L2-1l-4-2l-2 3l-3-2L-15 0Q-6-9 0-27Z",
                Fill.Across(light, color.Toward(painter.Air, haze))
            );
        }
    }

    static void Bush(Painter painter, Pigment color)
    {
        painter.Shadow(6, 1, 20, 4);
        // The big middle ball comes first, and the two side ones overlap it.
        foreach (var (x, y, radius) in new[] { (0, -8, 8), (8, -4, 6), (-8, -4, 6) })
        {
            painter.Disc(x, y, radius, color.Toward(LeafShade, 0.5f));
            var leaves = Fill.Slant(color.Toward(LeafLight, 0.45f), color, color.Toward(LeafShade, 0.3f));
            painter.Disc(x - 1, y - 1.5f, radius * 0.8f, leaves);
        }
    }

    /// <summary>A great tree with a door in its trunk and lanterns in its boughs.</summary>
    static void ElderTree(Painter painter, Pigment color)
    {
        painter.Shadow(30, 2, 70, 11, 0.4f);
        painter.Shape(
            "M-26 3Q-9-6-10-30Q-14-42-34-54L-26-60Q-10-52-2-42Q4-54 20-64L27-57Q12-44 10-28Q10-6 28 3Q16 5 10 3Q0 8-9 3Q-16 6-26 3Z",
            Fill.Cylinder("#80543A"),
            Timber,
            0.5f
        );
        painter.Line("M-7-38Q-5-26-8-14M6-40Q3-30 6-22M-11-6Q-13-2-17 1M10-8Q13-2 18 1", Timber.Thin(0.45f), 0.6f);
        painter.Window(0, 4, 10, 18, Fill.Down("#F09A3C", "#FFE9A0"));
        painter.Glow(0, -4, 24, Lamplight.Thin(0.6f));
        foreach (var (x, y) in new[] { (-40, -28), (-22, -33), (24, -32), (43, -26) })
        {
            painter.Line(Outline.Polyline(new(x, -50), new(x, y)), Timber, 0.4f);
            painter.Glow(x, y, 10, Lamplight);
            painter.Oval(x, y, 1.8f, 2.4f, "#FFFBE0");
        }
        // The crown comes last because its boughs hide the upper ends of the trunk's forks and of
        // the lantern cords.
        ElderCrown(painter, color);
    }

    static void ElderCrown(Painter painter, Pigment color)
    {
        var shade = color.Toward("#B83C2C", 0.9f);
        // The whole dark underlayer is laid first, a little down and to the right, so that it
        // shows only as shadow beneath and between the boughs.
        foreach (var bough in ElderBoughs)
            LeafMass(painter, bough + new Vector3(1, 3, 0), shade.Shaded(0.42f));
        foreach (var bough in ElderBoughs)
        {
            // The share of shade grows toward the lower right: the bough at (48, -56) gets 76 /
            // 90, about 0.84, and the one at (-24, -91) only 5 / 90, about 0.06.
            var leaves = color.Toward(shade, (bough.X * 0.5f + bough.Y + 108) / 90);
            LeafMass(painter, bough, leaves.Toward(shade.Shaded(0.15f), 0.55f));
            LeafMass(painter, new(bough.X - 2, bough.Y - 2.5f, bough.Z * 0.76f), leaves);
            LeafMass(painter, new(bough.X - 5, bough.Y - 5.5f, bough.Z * 0.4f), leaves.Toward(LeafLight, 0.35f));
        }
    }

    /// <summary>An oval of one colour, with single leaves all around its edge.</summary>
    static void LeafMass(Painter painter, Vector3 ball, Pigment color)
    {
        const float Flatness = 0.72f;
        var dice = painter.Dice;
        painter.Oval(ball.X, ball.Y, ball.Z * 0.9f, ball.Z * 0.9f * Flatness, color);
        // The count follows the radius, so the edge stays equally dense: a radius of 15 gets 90
        // leaves.
        for (var leaf = 0; leaf < ball.Z * 6; leaf++)
        {
            // SinCosPi counts in half turns, so values from -1 to 1 go all the way round.
            var (sin, cos) = float.SinCosPi(dice.Around(1));
            // The leaves straddle the oval's edge, which lies at 0.9 of the radius, and so break
            // up its outline.
            var at = ball.AsVector2() + new Vector2(cos, sin * Flatness) * ball.Z * dice.Between(0.7f, 1.1f);
            // The cosine tips leaves on the right clockwise and those on the left the other way,
            // so both droop outward.
            using (painter.At(at.X, at.Y, dice.Between(0.8f, 1.3f), turn: cos * 40 + dice.Around(35)))
                painter.Shape("M-2.4 0Q0-2.4 2.4 0Q0 2.4-2.4 0Z", color.Lit(dice.Between(0, 0.08f)));
        }
    }

    static void Palm(this Painter painter, float x, float y, float scale, float lean, Pigment color)
    {
        using var place = painter.At(x, y, scale, lean);
        painter.Line("M0 0Q-3-28 8-54", "#6A4A34", 5);
        painter.Line("M-1 0Q-4-28 7-54", "#C09A62", 2, [4, 2]);
        // The lowest fronds come first and the raised ones last, on top. At mirrors before it
        // turns, so the angle changes sign with the side to make a true mirror image. The left
        // fronds get more light, 0.45 against 0.15.
        foreach (var droop in new[] { 35, 0, -38 })
        foreach (var side in new[] { 1, -1 })
            using (painter.At(8, -54, side, droop * side))
                painter.Shape(
                    "M0 0Q16-17 36 5L28 1L27 5L20-1L18 4L12-1L9 3Z",
                    Fill.Down(color.Lit(0.3f - side * 0.15f), color.Shaded(0.25f))
                );
    }

    /// <summary>A dark frond for the foreground, a little out of focus.</summary>
    static void Fern(Painter painter, Pigment color)
    {
        var blurred = Fill.Soft(color, 0.7f);
        painter.Line("M0 0Q6-50 0-100", blurred, 2.5f);
        // Eight pairs climb the stem from -14 to -91 while they shrink from full size to about
        // 0.55.
        for (var pair = 0; pair < 8; pair++)
            foreach (var turn in new[] { -55, 55 })
                using (painter.At(2.5f, -14 - pair * 11, 1 - pair * 0.065f, turn))
                    painter.Shape("M0 0Q-8-14 0-32Q8-14 0 0Z", blurred);
    }

    public static void Rock(this Painter painter, Pigment color)
    {
        painter.Shadow(7, 0, 18, 4);
        // Three shapes with shared corners, each covering part of the one before: the whole stone
        // in shade, then its front, then its lit top.
        painter.Shape("M-12 0L-10-8L-3-13L7-11L13-2L9 2H-6Z", color.Shaded(0.4f));
        painter.Shape("M-12 0L-10-8L-3-13L7-11L2-6L-1 1Z", color);
        painter.Shape("M-10-8L-3-13L7-11L2-6Z", color.Lit(0.5f));
    }

    /// <summary>A grassy table of rock whose top is at the origin, with bushes around its foot.</summary>
    static void Crag(this Painter painter, float radius, float height, float spread, Pigment rock)
    {
        // Nine faces need ten corners, which is why the rim takes one more than this.
        const int Facets = 9;
        Pigment grass = "#A9BC5C";
        var dice = painter.Dice;
        // The corners run from left to right along the front half of a flat oval, furthest down in
        // the middle. They are kept in an array because neighbouring faces share them, and fresh
        // jitter for each face would tear gaps.
        Vector2[] rim =
        [
            .. from corner in Enumerable.Range(0, Facets + 1)
            let share = (float)corner / Facets
            select new Vector2(radius * (2 * share - 1) + dice.Around(3), float.SinPi(share) * radius * 0.2f),
        ];
        Vector2[] foot =
        [
            .. rim.Select(top => new Vector2(top.X * spread + dice.Around(4), top.Y + height + dice.Around(4))),
        ];

        painter.Shadow(radius * 0.3f, height + 6, radius * spread * 1.3f, radius * 0.3f);
        for (var facet = 0; facet < Facets; facet++)
        {
            // Faces darken toward the right, and odd ones get 0.28 more so that neighbours differ:
            // facets 0, 1 and 2 come to -0.12, 0.27 and 0.10, and Toward lifts the negative one to
            // 0.
            var color = rock.Lit(0.35f).Toward(rock.Shaded(0.55f), (float)facet / Facets + facet % 2 * 0.28f - 0.12f);
            var ledge = Vector2.Lerp(rim[facet], foot[facet], dice.Between(0.35f, 0.6f));
            var face = Outline.Polygon(rim[facet], rim[facet + 1], foot[facet + 1], foot[facet]);
            // The edge in the face's own colour covers the thin seam that smoothed edges leave
            // between neighbours.
            painter.Shape(face, Fill.Down(color, color.Shaded(0.22f)), color);
            using (painter.At(ledge.X, ledge.Y, radius / 60))
                painter.Shape("M0 0L12 2L3 7Z", color.Shaded(0.5f).Thin(0.4f));
        }
        // Tufts of uneven depth hang over the rim, and the turf painted next covers their upper
        // parts.
        foreach (var corner in rim)
            painter.Oval(corner.X, corner.Y + 1, radius * 0.14f, dice.Between(3, 7), grass.Shaded(0.3f));
        painter.Oval(0, -1, radius + 4, radius * 0.21f + 1, Fill.Slant(grass.Lit(0.35f), grass, grass.Shaded(0.1f)));
        // Bushes stand only toward the sides, so the middle of the rock face stays in view.
        foreach (var corner in foot.Where(corner => MathF.Abs(corner.X) > radius * 0.5f))
            using (painter.At(corner.X, corner.Y + 4, dice.Between(0.7f, 1)))
                Bush(painter, dice.Pick<Pigment>(["#6FA846", "#8FB04A", "#79A860"]));
    }

    static void Sheep(Painter painter, Pigment wool)
    {
        painter.Shadow(3, 1, 9, 2.5f);
        // The legs come before the body, which hides their upper ends.
        painter.Line("M-3 0V-3M3 0V-3", "#3A3038", 1.3f);
        painter.Oval(0, -5, 6, 4, Fill.Ball(wool));
        painter.Disc(-6, -6, 2.3f, "#4A3C44");
    }

    static void Bird(Painter painter, Pigment color) => painter.Line("M-7-1Q-3-5 0 0Q3-5 7-3", color.Thin(0.75f), 1.4f);
}
