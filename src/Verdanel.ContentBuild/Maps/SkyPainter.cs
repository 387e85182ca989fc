/*
 * Paints a sky panorama and writes it with a small JSON asset that names it and the slopes it
 * spans. Make is the way in: it reads the recipe into a painter, whose Paint lays the gradient and
 * then the layers from back to front. X and Y turn degrees and slopes into pixels, with y growing
 * downward from the first stop. One dice runs through the layers, so adding or changing one alters
 * the random shapes of those after it.
 */
using System.Text.Json;
using SkiaSharp;
using static Verdanel.ContentBuild.Meshes.Geometry;

namespace Verdanel.ContentBuild.Maps;

/// <summary>
/// Paints half a turn of sky and distant land. Battles are seen from above, so the land lies well below the true
/// horizon in the middle, where the battle camera looks, and rises toward the sides, which only low cameras see.
/// </summary>
sealed class SkyPainter
{
    const int Width = 3072;
    const float PixelsPerSlope = 1100;

    readonly YamlNode recipe;
    readonly Dice dice;
    /// <summary>
    /// Ordered from the top of the picture down; slopes must fall, or Height would not be positive.
    /// </summary>
    readonly (float Slope, SKColor Color)[] stops;
    /// <summary>
    /// Set when Paint starts, so the layer methods can only run from there.
    /// </summary>
    SKCanvas canvas = null!;

    SkyPainter(YamlNode recipe)
    {
        this.recipe = recipe.AllowOnly("seed", "stops", "stars", "veils", "sun", "clouds", "ranges", "sea", "roof");
        dice = new Dice(recipe.Find("seed")?.Int ?? 0);
        stops = [.. recipe["stops"].Items.Select(stop => (stop.Items[0].Float, stop.Items[^1].Ink()))];
    }

    float Height => Y(stops[^1].Slope);
    SKColor Haze => stops[^1].Color;

    public static void Make(string name, YamlNode recipe, JobOutput output)
    {
        // An empty recipe gets an asset without a panorama. This must come before the constructor,
        // which requires stops.
        if (recipe.Members.Count == 0)
        {
            output.Asset(name, JsonSerializer.SerializeToUtf8Bytes(new { kind = "sky" }));
            return;
        }
        var painter = new SkyPainter(recipe);
        // Here the slopes go from the lower edge to the upper, the reverse of the stops.
        var file = new
        {
            kind = "sky",
            panorama = $"{name}_Panorama",
            slopes = new[] { painter.stops[^1].Slope, painter.stops[0].Slope },
        };
        output.Asset(file.panorama, Inks.PaintJpeg(Width, (int)painter.Height, painter.Paint));
        output.Asset(name, JsonSerializer.SerializeToUtf8Bytes(file));
    }

    static float X(float degreesFromMiddle) => Width * (0.5f + degreesFromMiddle / Engine.Sky.Span);

    /// <summary>
    /// With a first stop at 0.1, a slope of -0.3 lies 0.4 * 1100 = 440 rows down.
    /// </summary>
    float Y(float slope) => (stops[0].Slope - slope) * PixelsPerSlope;

    void Paint(SKCanvas target)
    {
        canvas = target;
        Band(0, Height, [.. stops.Select(stop => stop.Color)], [.. stops.Select(stop => Y(stop.Slope) / Height)]);
        (string Key, Action<YamlNode> Paint)[] layers =
        [
            ("veils", Veils),
            ("stars", Stars),
            ("sun", Sun),
            ("clouds", Clouds),
            ("ranges", Ranges),
            ("sea", Sea),
            ("roof", Roof),
        ];
        // Layers are painted in the order of this table, whatever the recipe's, so that nearer
        // things cover farther ones.
        foreach (var (key, paint) in layers)
        {
            if (recipe.Find(key) is { } layer)
                paint(layer);
        }
        // The first and last rows are stretched over all that lies beyond them.
        Band(0, 60, [stops[0].Color, stops[0].Color.WithAlpha(0)], [0.1f, 1]);
        // Full haze is reached after 24 of the 30 rows, which leaves the last 6 plain; the band
        // above likewise keeps its first 6 plain.
        Band(Height - 30, Height, [Haze.WithAlpha(0), Haze], [0, 0.8f]);
    }

    void Band(float top, float bottom, SKColor[] colors, float[] places) =>
        Fill([new(0, top), new(Width, top), new(Width, bottom), new(0, bottom)], top, bottom, colors, places);

    /// <summary>
    /// The gradient follows rows of the picture, not the outline, and its end colours continue
    /// beyond top and bottom.
    /// </summary>
    void Fill(IEnumerable<Vector2> outline, float top, float bottom, SKColor[] colors, float[]? places = null)
    {
        using var shader = SKShader.CreateLinearGradient(
            new(0, top),
            new(0, bottom),
            colors,
            places,
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.Trace(outline, paint);
    }

    // What crosses one edge comes in at the other.
    static void Wrapped(float x, Action<float> paintAt)
    {
        // Paints twice, one width apart: 100 also gives 3172. The action must draw the same thing
        // both times, so dice are rolled before it or seeded afresh inside it.
        paintAt(x);
        paintAt(x < Width / 2 ? x + Width : x - Width);
    }

    void Veils(YamlNode colors)
    {
        for (var i = 0; i < 70; i++)
        {
            var (y, size, color) = (dice.Between(0, Height), dice.Between(120, 340), dice.Pick(colors.Palette()));
            Wrapped(dice.Between(0, Width), x => canvas.Glow(x, y, size, size * 0.35f, color.Thinned(0.4f)));
        }
    }

    void Stars(YamlNode colors)
    {
        // The number follows the height: 440 rows get 704 stars. Every eighteenth gets a glow and
        // a cross of at most 9 pixels, which the margin of 12 keeps inside the picture without
        // wrapping.
        for (var i = 0; i < Height * 1.6f; i++)
        {
            var (x, y, color) = (dice.Between(12, Width - 12), dice.Between(0, Height), dice.Pick(colors.Palette()));
            var size = dice.Between(0.6f, 1.5f);
            canvas.Blot(x, y, size, size, color.Thinned(dice.Between(0.4f, 1)));
            if (i % 18 != 0)
                continue;
            canvas.Glow(x, y, 9, 9, color.Thinned(0.5f));
            canvas.Blot(x, y, size * 6, 0.7f, color);
            canvas.Blot(x, y, 0.7f, size * 6, color);
        }
    }

    void Sun(YamlNode sun)
    {
        sun.AllowOnly("at", "size", "color", "glow");
        // The recipe gives degrees from the middle and a slope, not pixels.
        var (x, y, size) = (X(sun["at"].Vector2.X), Y(sun["at"].Vector2.Y), sun["size"].Float);
        canvas.Glow(x, y, 340, 240, sun["glow"].Ink().Thinned(0.75f));
        canvas.Glow(x, y, size * 3.4f, size * 3.8f, sun["color"].Ink().Thinned(0.9f));
        canvas.Blot(x, y, size, size * 1.12f, sun["color"].Ink());
    }

    void Clouds(YamlNode colors)
    {
        var (light, shade) = (colors.Palette()[0], colors.Palette()[^1]);
        // With ranges, clouds come no lower than this slope, and the land painted later can cover
        // their feet.
        var lowest = recipe.Find("ranges") is null ? Height - 60 : Y(-0.135f);
        for (var i = 0; i < 60; i++)
        {
            // Half of them lie low and small, as far clouds do.
            var height = i % 2 == 0 ? dice.Between(0, 0.1f) : dice.Between(0.1f, 0.85f);
            // Size grows with height: low clouds stay at or below 1.05, while the highest can
            // reach about 2.2.
            var (size, seed) = (dice.Between(0.55f, 0.9f) + height * 1.5f, dice.Seed());
            // Clouds get slots of 3072 / 60, about 51 pixels, and stray from them a little. The
            // seed is drawn outside, so both copies of a wrapped cloud have the same puffs.
            Wrapped(
                (i + dice.Around(0.6f)) * Width / 60,
                x => Cloud(new(x, lowest * (1 - height)), size, light, shade, new Dice(seed))
            );
        }
    }

    void Cloud(Vector2 foot, float size, SKColor light, SKColor shade, Dice shape)
    {
        // Has to hold all the puffs: the base reaches 95 sizes to the side and 6 down, and the
        // tallest puff about 41 up.
        var area = new SKRect(foot.X - 110 * size, foot.Y - 60 * size, foot.X + 110 * size, foot.Y + 10 * size);
        canvas.Wash(0.72f, Puffs, within: area);

        void Puffs()
        {
            canvas.Blot(foot.X, foot.Y, 95 * size, 6 * size, shade);
            for (var i = -2; i <= 2; i++)
            {
                var radius = size * shape.Between(0.75f, 1.2f) * (19 - Math.Abs(i) * 5);
                var x = foot.X + size * (i * 27 + shape.Around(5));
                canvas.Blot(x, foot.Y - radius * 0.75f, radius * 1.5f, radius, shade);
                // Smaller and set up and to the left, so the shade stays visible along the puff's
                // lower right.
                canvas.Blot(x - radius * 0.12f, foot.Y - radius * 0.95f, radius * 1.3f, radius * 0.85f, light);
            }
        }
    }

    void Ranges(YamlNode ranges)
    {
        // Later ranges cover earlier ones, so the recipe lists them from far to near.
        foreach (var range in ranges.Items)
        {
            range.AllowOnly("color", "slope", "height", "peaks", "jagged", "trees");
            var (color, top, height) = (range["color"].Ink(), Y(range["slope"].Float), range["height"].Float);
            var ridge = Ridge(top, height, range["peaks"].Int, range.Find("jagged")?.Float ?? 0);
            if (range.Find("trees")?.Bool ?? false)
                ridge = Wooded(ridge);
            Fill([.. ridge, new(Width, Height), new(0, Height)], top - height * 0.4f, top + height + 75, [color, Haze]);
            // The key's presence decides, so a jagged of 0 still gets lit peaks on a smooth ridge.
            if (range.Find("jagged") is not null)
                LightPeaks(ridge, height);
        }
    }

    List<Vector2> Ridge(float level, float height, int peaks, float jagged)
    {
        // Jagged ridges take few points for sharp corners, smooth ones more. Peaks must be at
        // least 1, or there is no first point to close with.
        var (phase, points) = (dice.Between(0, 360), peaks * (jagged > 0 ? 6 : 20));
        var ridge = Enumerable.Range(0, points).Select(Point).ToList();
        // Repeats the first height at the right edge, so that the two edges of the picture meet.
        return [.. ridge, new(Width, ridge[0].Y)];

        Vector2 Point(int index)
        {
            var turn = 360f * index / points;
            // Both waves make whole numbers of turns, so the swell also joins at the edges. The
            // division is of integers: 5 peaks give 2 slow swells, 8 give 3.
            var swell = 0.65f * Sin(turn * peaks + phase) + 0.35f * Sin(turn * (peaks * 2 / 5) + phase * 3);
            var sides = SmoothStep(55, 150, Math.Abs(turn - 180));
            // Zero within 55 degrees of the middle and 1 from 150 on, where the land stands 150
            // pixels higher and swells 1.6 times as much.
            var rise = (swell + dice.Around(jagged)) * height * (1 + sides * 0.6f) + sides * 150;
            return new(Width * turn / 360, level - rise);
        }
    }

    /// <summary>
    /// Puts a tip 8 to 22 pixels above the middle of each stretch. Pairs yield only their first
    /// point, so the last is added by hand: 10 points become 19.
    /// </summary>
    List<Vector2> Wooded(List<Vector2> ridge) =>
        [
            .. ridge
                .Zip(ridge.Skip(1))
                .SelectMany(step =>
                    new[] { step.First, (step.First + step.Second) / 2 - new Vector2(0, dice.Between(8, 22)) }
                ),
            ridge[^1],
        ];

    // The sun's side of each peak.
    void LightPeaks(List<Vector2> ridge, float height)
    {
        // The bounds leave two points to the left for the lit face and one to the right for the
        // comparison.
        for (var i = 2; i < ridge.Count - 1; i++)
        {
            var peak = ridge[i];
            // Y grows downward, so a larger value than a neighbour's means this is no peak; equal
            // heights pass.
            if (peak.Y > ridge[i - 1].Y || peak.Y > ridge[i + 1].Y)
                continue;
            var foot = peak + new Vector2(dice.Between(-22, -6), height * 1.9f);
            Vector2[] face =
            [
                peak,
                ridge[i - 1],
                ridge[i - 2],
                foot,
                peak + new Vector2(dice.Between(2, 9), height * 0.7f),
            ];
            Fill(face, peak.Y, foot.Y, [SKColors.White.Thinned(0.24f), SKColors.White.WithAlpha(0)]);
        }
    }

    void Sea(YamlNode colors)
    {
        var (top, water) = (Y(-0.175f), colors.Palette(2));
        // Covers the feet of the ranges, which are painted before it.
        Band(top, Height, water, [0, 0.6f]);
        // Glints reach at most 18 pixels sideways, so the margin of 20 spares them from wrapping.
        for (var i = 0; i < 700; i++)
            canvas.Blot(
                dice.Between(20, Width - 20),
                dice.Between(top + 2, Height),
                dice.Between(4, 18),
                0.7f,
                SKColors.White.Thinned(0.35f)
            );
    }

    void Roof(YamlNode colors)
    {
        foreach (var (layer, color) in colors.Palette().Index())
        {
            const int Teeth = 110;
            // Later layers start about 24 rows higher, so the fringe of the earlier ones shows
            // beneath them.
            var level = Y(-0.085f + layer * 0.022f);
            // Even points lie on the level and odd ones hang 4 to 95 pixels below it. Both ends
            // are even, so the edges meet. The last step leaves the middle alone and lifts the
            // fringe toward the sides, by 330 pixels from 0.4 of the width outward.
            var edge = Enumerable
                .Range(0, Teeth * 2 + 1)
                .Select(i => new Vector2(
                    i * Width / (Teeth * 2f),
                    level + (i % 2 == 0 ? 0 : dice.Between(0.2f, 1) * dice.Between(20, 95))
                ))
                .Select(point =>
                    point with
                    {
                        Y = point.Y - 330 * SmoothStep(0.15f, 0.4f, Math.Abs(point.X / Width - 0.5f)),
                    }
                );
            canvas.Polygon([new(0, 0), .. edge, new(Width, 0)], color, rounding: 5);
        }
    }
}
