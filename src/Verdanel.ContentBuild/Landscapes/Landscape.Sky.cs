/*
 * Paints the backdrop from recipe nodes: sky colours, stars, sun, clouds, mountains and haze.
 * Clouds and mountains are drawn around a local origin that the painter moves into place, with up
 * as negative Y. The mountains, their snow and the haze blend toward the painter's air colour,
 * which makes them look distant. Dice roughens the shapes, so points that are needed twice are
 * kept in arrays and not drawn anew.
 */
using SkiaSharp;

namespace Verdanel.ContentBuild.Landscapes;

// The sky and the far distance.
partial class Landscape
{
    /// <summary>Colours by height; the first and the last go on to the sheet's edges.</summary>
    void Gradient(YamlNode stops)
    {
        // Turns a height on the sheet into a share of it, 0 at the top edge and 1 at the bottom,
        // as the fill expects.
        var colors = stops.Items.Select(stop =>
            (At: (stop.AllowOnly("y", "color")["y"].Float - Sheet.Top) / Sheet.Height, Pigment.Read(stop["color"]))
        );
        Band(Sheet.Top, Sheet.Bottom, Fill.Down([.. colors]));
    }

    void Stars(YamlNode recipe)
    {
        var lowest = recipe.AllowOnly("count", "downTo")["downTo"].Float;
        for (var star = 0; star < recipe["count"].Int; star++)
        {
            var at = Anywhere(new(Sheet.Top, lowest));
            // Stars fade toward the lowest height: halfway down they have half of their random
            // opacity, and at the limit none.
            var light = Pigment.White.Lit(0.4f).Thin(Dice.Between(0.4f, 1) * (lowest - at.Y) / (lowest - Sheet.Top));
            // The first star and each twelfth after it sparkle, so 30 stars include 3 such.
            if (star % 12 == 0)
                painter.Sparkle(at.X, at.Y, Dice.Between(3, 6), light);
            else
                painter.Disc(at.X, at.Y, Dice.Between(0.6f, 1.4f), light);
        }
    }

    void Sun(YamlNode recipe)
    {
        var at = recipe.AllowOnly("at", "radius", "color")["at"].Vector2;
        var (radius, color) = (recipe["radius"].Float, Pigment.Read(recipe["color"]));
        // The layers go from the widest and faintest to the small bright disc, which would
        // otherwise be veiled. A radius of 30 gives an outer glow of 510 by 300.
        painter.Glow(at.X, at.Y, radius * 17, color, radius * 10);
        painter.Glow(at.X, at.Y, radius * 4.4f, color.Toward(Pigment.White, 0.75f));
        painter.Disc(at.X, at.Y, radius * 1.1f, Fill.Soft("#FFFDEE", 4));
        painter.Disc(at.X, at.Y, radius * 0.92f, "#FFFFF8");
    }

    void Clouds(YamlNode recipe)
    {
        var colors = Colors(recipe.AllowOnly("colors", "at")["colors"], least: 2);
        // The four numbers are X, Y, scale and opacity. The cloud is painted on a sheet of its own
        // and then thinned as a whole, so that overlapping puffs do not show through one another.
        // The sheet's rectangle must hold all of the cloud; the tallest puff reaches about -62 of
        // the -75 allowed.
        foreach (var cloud in recipe["at"].Items.Select(Four))
            using (painter.At(cloud.X, cloud.Y, scale: cloud.Z))
            using (painter.Sheet(new SKRect(-160, -75, 160, 30), alpha: cloud.W, blur: 0.8f))
                Cloud(colors[0], colors[1]);
    }

    void Cloud(Pigment top, Pigment underside)
    {
        var body = Fill.Between(-44, 8, top.Toward(underside, 0.2f), underside);
        // Roughly from the middle outward, with some chance in the order. The array keeps the
        // puffs fixed, since the lit discs below must match the bodies.
        var puffs = Enumerable.Range(-6, 13).OrderBy(slot => Math.Abs(slot) + Dice.Around(1)).Select(Puff).ToArray();
        painter.Oval(0, 0, 150, 6, body);
        painter.Oval(30, 9, 90, 2.5f, underside.Thin(0.6f));
        foreach (var (x, y, radius) in puffs)
            painter.Disc(x, y, radius, body);
        // The light comes in a second pass, after all bodies, so that no neighbour's body covers
        // it. The discs are smaller and moved up and to the left, which leaves the underside's
        // colour at the lower right.
        var lit = Fill.Down((0, top), (0.35f, top.Thin(0.8f)), (0.85f, top.Thin(0)));
        foreach (var (x, y, radius) in puffs)
            painter.Disc(x - radius * 0.1f, y - radius * 0.12f, radius * 0.88f, lit);

        (float X, float Y, float Radius) Puff(int slot)
        {
            // Puffs shrink toward the ends: a radius of 16 to 30 in the middle, but about 3.4 to
            // 6.3 at slot 6. The divisor must stay above 6 to keep the radius positive.
            var radius = (1 - Math.Abs(slot) / 7.6f) * Dice.Between(16, 30);
            return (slot * 17 + Dice.Around(5), 3 - radius * Dice.Between(0.55f, 1.15f), radius);
        }
    }

    void Range(YamlNode recipe)
    {
        var colors = Colors(recipe.AllowOnly("foot", "colors", "snowAbove", "peaks")["colors"], least: 2);
        // Without a snow line no peak is high enough for snow. The line is compared with the
        // peak's own height, not with a Y on the sheet.
        var snowLine = recipe.Find("snowAbove")?.Float ?? float.MaxValue;
        // A peak is its X, half its width at the foot, and its height. The painter's origin is set
        // on the foot, so the mountain's base lies at Y 0.
        foreach (var peak in recipe["peaks"].Items.Select(peak => peak.Vector3))
            using (painter.At(peak.X, recipe["foot"].Float))
                Mountain(width: peak.Y, height: peak.Z, colors[0], colors[1], hasSnow: peak.Z > snowLine);
    }

    void Mountain(float width, float height, Pigment lit, Pigment shaded, bool hasSnow)
    {
        var summit = new Vector2(0, -height);
        // Seven steps give eight points, from the foot to the summit here and back down on the
        // right; the gullies below pick their starts by index.
        var left = Jagged(new(-width, 0), summit, 7, height * 0.05f);
        var right = Jagged(summit, new(width, 0), 7, height * 0.05f);
        var silhouette = Outline.Polygon([.. left, .. right]);
        painter.Shape(silhouette, Fill.Down(lit, lit, lit.Toward(painter.Air, 0.7f)));

        using var face = painter.Within(silhouette);
        // The snow comes before the shade, so that the shaded side darkens it too.
        if (hasSnow)
            SnowCap(width, height);
        // The shade runs from the summit down a jagged edge to just right of the middle, then far
        // outside the mountain; the scope cuts it at the silhouette.
        painter.Shape(
            Outline.Polygon([
                .. Jagged(summit, new(width * 0.2f, 0), 6, width * 0.1f),
                new(width * 1.2f, 0),
                new(width, -height - 9),
            ]),
            Fill.Down((0, shaded.Thin(0.62f)), (0.35f, shaded.Thin(0.9f)), (1, shaded.Toward(painter.Air, 0.55f)))
        );
        // Points 2 to 5 of the left edge, without the foot and the summit, start dark gullies on
        // the lit side. Points 1 to 4 of the right edge start light ones on the shaded side.
        foreach (var notch in left[2..6])
            painter.Shape(Gully(notch, Offset(-0.06f, 0.36f), Offset(0.11f, 0.17f)), shaded.Thin(0.26f));
        foreach (var notch in right[1..5])
            painter.Shape(Gully(notch, Offset(0.03f, 0.3f), Offset(-0.1f, 0.14f)), lit.Thin(0.2f));

        Vector2 Offset(float across, float down) => new(width * across, height * down);
        // A narrow wedge with one rough side: from its start down to the end, then to a point
        // beside them and back.
        Outline Gully(Vector2 top, Vector2 end, Vector2 side) =>
            Outline.Polygon([.. Jagged(top, top + end, 3, 3), top + side]);
    }

    void SnowCap(float width, float height)
    {
        // The hem runs from right to left, 0.6 to -0.6 of the width, to follow on from the upper
        // right corner without crossing. Its teeth alternate between about 65% and 77% of the
        // height. It is wider than the mountain up there, so it needs the caller's scope to trim
        // it.
        var hem = Enumerable
            .Range(0, 17)
            .Select(tooth => new Vector2(
                width * (0.6f - tooth * 0.075f),
                -height * (0.65f + tooth % 2 * 0.12f + Dice.Around(0.04f))
            ));
        painter.Shape(
            Outline.Polygon([new(-width, -height - 9), new(width, -height - 9), .. hem]),
            Pigment.White.Toward(painter.Air, 0.25f).Thin(0.9f)
        );
    }

    /// <summary>
    /// The ends stay exact and only the points between them move, so that edges built from the same
    /// summit or foot meet. There are steps + 1 points, and steps must be at least 1.
    /// </summary>
    Vector2[] Jagged(Vector2 from, Vector2 to, int steps, float roughness) =>
        [
            from,
            .. Enumerable
                .Range(1, steps - 1)
                .Select(step =>
                    Vector2.Lerp(from, to, (float)step / steps)
                    + new Vector2(Dice.Around(roughness), Dice.Around(roughness * 0.7f))
                ),
            to,
        ];

    void Haze(YamlNode recipe)
    {
        var (y, height) = (recipe.AllowOnly("y", "height", "thickness")["y"].Float, recipe["height"].Float);
        var air = painter.Air.Thin(recipe["thickness"].Float);
        // The haze is thickest near y itself: a height of 100 makes a band of 160 units, and 0.62
        // of that is 99, one unit above y.
        Band(y - height, y + height * 0.6f, Fill.Down((0, air.Thin(0)), (0.62f, air), (1, air.Thin(0))));
    }
}
