/*
 * Paints hills, lakes, fields, roads, rivers and small growth from recipe nodes, straight onto the
 * shared painter, so that what is painted later covers what came before. Dice scatters the detail,
 * and Y grows downward, so a larger Y lies nearer the viewer. Roads and River turn their points
 * into curves through Way, which also records them in the list of ways. Meadow and the woods check
 * that list through IsOnWay, so they keep clear only of ways that were painted before them.
 */
namespace Verdanel.ContentBuild.Landscapes;

// The land and the water, and what lies flat on them.
partial class Landscape
{
    static readonly Pigment[] Grasses = ["#4F8844", "#C6D468", "#3F7A48"];
    static readonly Pigment[] Blossoms = ["#FFF6DE", "#FFD860", "#F59AA8"];
    static readonly Pigment[] Glints = ["#FFFFFF", "#FFF0C0", "#BFF0F0"];
    static readonly Pigment[] Pebbles = ["#B88E5C", "#FFF0C0"];

    /// <summary>The points along all roads and rivers, where nothing grows. Z is half the width.</summary>
    readonly List<Vector3> ways = [];

    /// <summary>Land from a ridge down; its colours run over its depth, and its dabs grow with its nearness.</summary>
    void Hill(YamlNode recipe)
    {
        recipe.AllowOnly("ridge", "colors", "depth", "nearness", "pines");
        var ridge = Outline.Curve([.. recipe["ridge"].Items.Select(point => new Vector3(point.Vector2, 0))], 24);
        Vector2[] crest = [.. ridge.Select(point => point.AsVector2())];
        var colors = Colors(recipe["colors"], least: 2);
        var (depth, nearness) = (recipe["depth"].Float, recipe["nearness"].Float);
        // The crest is closed by dropping from its last point to the sheet's bottom and going back
        // under its first, so the land covers whatever was painted below the ridge.
        var land = Outline.Polygon([.. crest, crest[^1] with { Y = Sheet.Bottom }, crest[0] with { Y = Sheet.Bottom }]);
        var top = crest.Min(point => point.Y);

        // The pines come before the land, which then hides their feet.
        if (recipe.Find("pines") is { } pines)
            TreeLine(crest, Pigment.Read(pines), nearness);
        // The colours start at the highest crest point and run past the depth: with a top of 400
        // and a depth of 100 they span 400 to 530.
        painter.Shape(land, Fill.Between(top, top + depth * 1.3f, colors));
        using var slope = painter.Within(land);
        var rim = colors[0].Toward(painter.Air.Toward(Pigment.White, 0.25f), 0.5f);
        painter.Line(Outline.Polyline(crest), Fill.Soft(rim.Thin(0.9f), 4 * nearness), 12 * nearness);
        ShadeFarSlopes(crest, colors[^1].Shaded(0.35f), nearness);

        Pigment[] dabs = [rim, colors[0], colors[^1].Shaded(0.15f)];
        // The number of dabs follows the depth, so a depth of 100 gives 300. Each starts from a
        // random crest point and drops by 5 up to the depth, so the dabs follow the ridge's shape;
        // the enclosing scope trims those that stray.
        for (var dab = 0; dab < depth * 3; dab++)
        {
            var at = Dice.Pick(crest) + new Vector2(Dice.Around(15), Dice.Between(5, depth));
            var color = Dice.Pick(dabs).Thin(Dice.Between(0.1f, 0.24f));
            painter.Oval(at.X, at.Y, Dice.Between(8, 34) * nearness, Dice.Between(1.2f, 3.6f) * nearness, color);
        }
    }

    void ShadeFarSlopes(Vector2[] crest, Pigment shade, float nearness)
    {
        // Takes every second segment and shades it where the crest, read from left to right, falls
        // by more than 0.04 units per unit across. Y grows downward, so a positive quotient is a
        // fall.
        foreach (var (point, next) in crest.Zip(crest.Skip(1)).Where((_, index) => index % 2 == 0))
            if ((next.Y - point.Y) / (next.X - point.X) is > 0.04f and var fall)
            {
                // Steeper falls shade more, up to a limit: a fall of 0.1 gives an opacity of 0.05,
                // and from 0.28 on it stays at 0.14.
                var color = shade.Thin(Math.Min(0.14f, fall * 0.5f));
                painter.Glow(point.X + 15, point.Y + 36 * nearness, 75 * nearness, color, 40 * nearness);
            }
    }

    /// <summary>Stretches of pines behind a ridge, with gaps between them.</summary>
    void TreeLine(Vector2[] crest, Pigment color, float nearness)
    {
        // One random phase for each ridge moves the gaps, so that two ridges of the same nearness
        // need not have theirs in the same places.
        var phase = Dice.Around(MathF.PI);
        // The sine stays above -0.35 for about 61% of its wave. At a nearness of 1 a wave is some
        // 590 units long, which makes stretches of about 360 with gaps of about 230.
        foreach (var point in crest.Where(point => MathF.Sin(point.X / (94 * nearness) + phase) > -0.35f))
        {
            var size = nearness * Dice.Between(0.45f, 0.8f);
            // The feet are set 3 to 12 units below the crest, scaled by nearness, so that the land
            // painted next overlaps them and no pine floats above the ridge.
            using (painter.At(point.X + Dice.Around(4), point.Y + nearness * Dice.Between(3, 12), size))
                painter.Pine(color, haze: 0.3f);
        }
    }

    /// <summary>Still water from its far shore down, with a path of light under the sun.</summary>
    void Lake(YamlNode recipe)
    {
        var shore = recipe.AllowOnly("shore", "colors", "sunAt")["shore"].Float;
        var colors = Colors(recipe["colors"], least: 2);
        Band(shore, Sheet.Bottom, Fill.Between(shore, shore + 280, colors));
        for (var ripple = 0; ripple < 600; ripple++)
        {
            var at = Anywhere(new(shore + 3, Sheet.Bottom));
            // Ripples grow toward the viewer: the factor is about 0.11 just below the shore and
            // 1.1 at 400 units below it.
            var size = (at.Y - shore + 40) / 400;
            var color = Dice.Pick(colors).Thin(Dice.Between(0.15f, 0.4f));
            painter.Oval(at.X, at.Y, Dice.Between(10, 44) * size + 4, 0.4f + size, color);
        }

        var sun = recipe["sunAt"].Float;
        painter.Glow(sun, shore + 70, 90, Pigment.Sunlight.Thin(0.4f), 130);
        for (var glint = 0; glint < 160; glint++)
        {
            var down = Dice.Between(2, 220);
            // The sum of two draws crowds the glints near the sun's axis, and the path widens on
            // its way down: the factor is 16.6 at 2 units below the shore and 82 at 220.
            var x = sun + (Dice.Around(1) + Dice.Around(1)) * (16 + down * 0.3f);
            // Glints fade with distance from the shore. As they end at 220, the opacity stops at
            // 0.12 and never reaches zero or below.
            painter.Oval(x, shore + down, Dice.Between(4, 18), 0.9f, Pigment.White.Lit(0.5f).Thin(1 - down / 250));
        }
    }

    void Fields(YamlNode fields)
    {
        foreach (var field in fields.Items)
        {
            var (at, size) = (field.AllowOnly("at", "size", "color")["at"].Vector2, field["size"].Vector2);
            var (width, height, crop) = (size.X, size.Y, Pigment.Read(field["color"]));
            // The plot starts at its far left corner and leans right as it comes nearer: a width
            // of 100 and a height of 40 put the corners at (0, 0), (100, -4), (136, 36) and (30,
            // 46).
            var plot = Outline.Path(
                $"M0 0q{width / 2} {-height * 0.3f} {width} {-height * 0.1f}l{height * 0.9f} {height}q{-width / 2} {-height * 0.1f} {-width - 6} {height / 4}Z"
            );
            using var place = painter.At(at.X, at.Y);
            painter.Shape(plot, Fill.Face(crop), crop.Shaded(0.25f));
            using var inside = painter.Within(plot);
            // Furrows lean right by 1.2 heights on their way down, so they must start one height
            // left of the plot to reach its near left corner. The scope cuts off what sticks out.
            for (var x = -height; x < width + 9; x += 6)
                painter.Line(
                    Outline.Polyline(new(x, -height * 0.4f), new(x + height * 1.2f, height * 1.4f)),
                    crop.Shaded(0.4f).Thin(0.3f),
                    1.2f
                );
        }
    }

    void Roads(YamlNode recipe)
    {
        Pigment verge = "#7A8A44";
        // The array is filled at once because Way adds to the list of ways; a lazy query would add
        // the points again on each of the passes below.
        Vector3[][] roads = [.. recipe.Items.Select(Way)];
        // All verges go down before any road surface, so that where two roads meet no verge cuts
        // across the other road.
        foreach (var road in roads)
            painter.Shape(Outline.Ribbon(road, margin: 2), verge.Thin(0.55f));
        foreach (var road in roads)
            painter.Shape(Outline.Ribbon(road), Fill.Between(330, 720, "#F3DCA4", "#D9B276"));
        foreach (var point in roads.SelectMany(road => road))
            Speck(point, Dice.Between(0.08f, 0.22f) * point.Z, point.Z * 0.07f, Dice.Pick(Pebbles).Thin(0.5f));
    }

    void River(YamlNode recipe)
    {
        Pigment bank = "#4E6E48";
        Pigment deep = "#1C5C94";
        var course = Way(recipe);
        var (source, water) = (course[0].Y, Outline.Ribbon(course));
        // The ribbons go from wide to narrow, bank, then sand, then water, so that each leaves a
        // rim of the one before. The bank starts transparent, which lets the river emerge softly
        // at its source.
        painter.Shape(Outline.Ribbon(course, 1.14f, 2.5f), Fill.Down((0, bank.Thin(0)), (0.2f, bank.Thin(0.7f))));
        painter.Shape(Outline.Ribbon(course, 1.1f, 0.5f), "#E3D29A");
        painter.Shape(water, Fill.Down((0, "#FBE8BC"), (0.11f, "#A5D8D2"), (0.35f, "#55B4C8"), (0.8f, "#2A7CA8")));

        using var inside = painter.Within(water);
        // Within the water's scope the inner half of this line remains, a bright edge that does
        // not spill onto the sand.
        painter.Line(water, Pigment.White.Thin(0.45f), 4);
        painter.Shape(
            Outline.Ribbon(course, 0.5f),
            Fill.Between(source, 720, deep.Thin(0), deep.Thin(0.7f)) with
            {
                Blur = 5,
            }
        );
        // Going through the course twice gives each point two glints with their own place, size
        // and colour.
        foreach (var point in course.Concat(course))
        {
            var glint = Dice.Pick(Glints).Thin(Dice.Between(0.3f, 0.8f));
            Speck(point, Dice.Between(0.08f, 0.26f) * point.Z, 0.5f + point.Z / 90, glint);
        }
    }

    /// <summary>
    /// Smooths the points of a road or river, where Z is half the width, and records the result as
    /// a way. Call it once for each way, since each call adds the points again. Fewer than two
    /// points are reported as an error in the recipe.
    /// </summary>
    Vector3[] Way(YamlNode points)
    {
        if (points.Items.Count < 2)
            throw points.Error("expected at least two points");
        var course = Outline.Curve([.. points.Items.Select(point => point.Vector3)]);
        ways.AddRange(course);
        return course;
    }

    /// <summary>
    /// Scatters by the way's half width, less in height than across, so that specks keep to the
    /// surface as it narrows into the distance.
    /// </summary>
    void Speck(Vector3 onWay, float radiusX, float radiusY, Pigment color) =>
        painter.Oval(
            onWay.X + Dice.Around(onWay.Z * 0.7f),
            onWay.Y + Dice.Around(onWay.Z * 0.3f),
            radiusX,
            radiusY,
            color
        );

    /// <summary>
    /// Differences in Y count one and a half times, since the ground is seen at a slant, and 9
    /// units are kept free beside the way. A half width of 20 blocks 29 units to the side but only
    /// about 19 up or down.
    /// </summary>
    bool IsOnWay(Vector2 at) => ways.Any(way => ((at - way.AsVector2()) * new Vector2(1, 1.5f)).Length() < way.Z + 9);

    /// <summary>Tufts, stones and flowers, which grow toward the viewer.</summary>
    void Meadow(YamlNode recipe)
    {
        var top = recipe.AllowOnly("from", "count")["from"].Float;
        for (var count = 0; count < recipe["count"].Int; count++)
        {
            var at = Anywhere(new(top, Sheet.Bottom));
            var roll = Dice.Between(0, 1);
            // A spot on a way is dropped and not drawn again, so the recipe's count is an upper
            // limit.
            if (IsOnWay(at))
                continue;
            // The scale is 0 at a Y of 260, 0.5 at 470 and 1 at 680, so the meadow has to start
            // below 260 for its plants to have a size.
            using var place = painter.At(at.X, at.Y, (at.Y - 260) / 420);
            // One roll picks the kind: 63% tufts, 5% stones and 32% flowers.
            if (roll < 0.63f)
                painter.Shape("M-4 0L-6-6L-2-2L0-8L2-2L6-6L4 0Z", Dice.Pick(Grasses));
            else if (roll < 0.68f)
                using (painter.At(0, 0, Dice.Between(0.4f, 0.9f)))
                    painter.Rock("#A0968C");
            else
                Flowers(Dice.Pick(Blossoms));
        }
    }

    /// <summary>
    /// Scatters four blossoms of one colour around the painter's current origin, so the caller must
    /// have set the place and scale.
    /// </summary>
    void Flowers(Pigment color)
    {
        for (var flower = 0; flower < 4; flower++)
            painter.Disc(Dice.Around(12), Dice.Around(5), 1.5f, color);
    }
}
