using SkiaSharp;
using static Verdanel.ContentBuild.Meshes.Geometry;

namespace Verdanel.ContentBuild.Maps;

/// <summary>Paints a map's ground from above, with the shadows and the lamplight of what stands on it.</summary>
sealed class GroundPainter(YamlNode recipe, Scenery scenery, Dice dice, SKCanvas canvas)
{
    const int PixelsPerUnit = 52;

    static readonly Vector2 ShadowPerHeight = new(0.85f, 0.42f);

    public static byte[] Paint(YamlNode recipe, Scenery scenery, Dice dice)
    {
        recipe.AllowOnly(
            "base",
            "patches",
            "clearing",
            "paving",
            "pavedRings",
            "flags",
            "ripples",
            "cracks",
            "water",
            "pools",
            "shade"
        );
        var size = Plateau.Reach * 2 * PixelsPerUnit;
        return Inks.PaintJpeg(
            (int)size.X,
            (int)size.Y,
            canvas => new GroundPainter(recipe, scenery, dice, canvas).PaintAll()
        );
    }

    void PaintAll()
    {
        canvas.Clear(recipe["base"].Ink());
        canvas.Scale(PixelsPerUnit);
        canvas.Translate(Plateau.Reach.X, Plateau.Reach.Y);
        (string Key, Action<SKColor[]> Paint)[] layers =
        [
            ("patches", Patches),
            ("ripples", Ripples),
            ("clearing", Clearing),
            ("flags", Flagstones),
            ("cracks", Cracks),
            ("paving", Paving),
            ("water", Pools),
            ("shade", Shadows),
        ];
        foreach (var (key, paint) in layers)
        {
            if (recipe.Find(key) is { } colors)
                paint(colors.Palette());
        }
        foreach (var (position, radius, color) in scenery.Lights)
            canvas.Glow(position.X, position.Z, radius, radius, color.Thinned(0.55f));
    }

    Vector2 Anywhere() => new(dice.Around(Plateau.Reach.X), dice.Around(Plateau.Reach.Y));

    void Blot(Vector2 at, float width, float depth, SKColor color) => canvas.Blot(at.X, at.Y, width, depth, color);

    void Patches(SKColor[] colors)
    {
        for (var i = 0; i < 110; i++)
        {
            var at = Anywhere();
            canvas.Glow(at.X, at.Y, dice.Between(1.8f, 4), dice.Between(1.4f, 2.8f), dice.Pick(colors).Thinned(0.7f));
        }
        for (var i = 0; i < 110; i++)
            Blot(Anywhere(), dice.Between(0.7f, 2), dice.Between(0.5f, 1.3f), dice.Pick(colors).Thinned(0.36f));
        for (var i = 0; i < 1500; i++)
            Blot(Anywhere(), dice.Between(0.05f, 0.2f), dice.Between(0.04f, 0.1f), dice.Pick(colors).Thinned(0.55f));
    }

    // Wind-blown sand or snow.
    void Ripples(SKColor[] colors)
    {
        for (var i = 0; i < 420; i++)
        {
            var (start, phase) = (Anywhere(), dice.Between(0, 360));
            var crest = Enumerable
                .Range(0, 10)
                .Select(step => start + new Vector2(step * 0.2f, 0.16f * Sin(phase + step * 28)));
            canvas.Line(crest, dice.Pick(colors).Thinned(0.45f), 0.08f);
        }
    }

    // Each colour lies within the one before; the first two also make the road to the far rim.
    void Clearing(SKColor[] colors)
    {
        float[] sizes = [1.14f, 0.98f, 0.72f];
        foreach (var (layer, (color, size)) in colors.Zip(sizes).Index())
            canvas.Wash(layer == 1 ? 1 : 0.45f, () => Trodden(color, size, hasRoad: layer < 2));
        for (var i = 0; i < 260; i++)
        {
            var at = new Vector2(dice.Around(1), dice.Around(1)) * Plateau.Clearing;
            Blot(at, dice.Between(0.05f, 0.2f), dice.Between(0.04f, 0.1f), dice.Pick(colors).Thinned(0.6f));
        }
    }

    void Trodden(SKColor color, float size, bool hasRoad)
    {
        Ragged(Vector2.Zero, Plateau.Clearing * size, color, dice);
        for (var i = 0; hasRoad && i < 70; i++)
        {
            var z = dice.Between(-Plateau.Reach.Y, -2);
            var x = MathF.Sin(z * 0.6f) * 0.6f - 0.2f + dice.Around(0.5f) * size;
            Blot(new(x, z), dice.Between(0.4f, 0.8f) * size, dice.Between(0.3f, 0.5f), color);
        }
    }

    void Ragged(Vector2 middle, Vector2 radii, SKColor color, Dice edge, float swell = 0)
    {
        Blot(middle, radii.X + swell, radii.Y + swell, color);
        for (var i = 0; i < (radii.X + radii.Y) * 8; i++)
        {
            var turn = edge.Between(0, 360);
            var at = middle + new Vector2(Cos(turn), Sin(turn)) * radii;
            Blot(at, edge.Between(0.2f, 0.8f) + swell, edge.Between(0.15f, 0.45f) + swell, color);
        }
    }

    void Paving(SKColor[] colors)
    {
        var rings = recipe.Find("pavedRings")?.Int ?? 5;
        Stone([.. Enumerable.Range(0, 8).Select(corner => Polar(0.33f, corner * 45))], colors);
        for (var ring = 1; ring < rings; ring++)
        for (var i = 0; i < ring * 7; i++)
        {
            // The outer rings have lost stones.
            if (dice.Between(0, 1) < (ring - rings + 3.4f) * 0.24f)
                continue;
            var (inner, outer) = (ring * 0.72f - 0.32f, ring * 0.72f + 0.32f);
            var (from, to) = ((i + 0.04f) * 360 / (ring * 7) + ring * 57, (i + 0.96f) * 360 / (ring * 7) + ring * 57);
            Stone(
                [
                    Polar(inner, from),
                    Polar(inner, to),
                    Polar(outer, to),
                    Polar(outer, (from + to) / 2),
                    Polar(outer, from),
                ],
                colors
            );
        }

        static Vector2 Polar(float radius, float degrees) => new Vector2(Cos(degrees), Sin(degrees)) * radius;
    }

    // Rows of slabs over the clearing and the road, thinning out at their edges.
    void Flagstones(SKColor[] colors)
    {
        var paved = (recipe.Find("pavedRings")?.Int ?? 0) * 0.72f - 1.6f;
        for (var row = -14; row <= 7; row++)
        for (var column = -9; column <= 9; column++)
        {
            var at = new Vector2((column + row % 2 * 0.5f) * 1.25f, row * 0.9f);
            var isRoad = row < 0 && Math.Abs(at.X) < 1.4f;
            if (at.Length() > paved && (isRoad || Plateau.FromClearing(at) < dice.Between(0.95f, 1.5f)))
                Stone(
                    [
                        at + new Vector2(-0.58f, -0.4f),
                        at + new Vector2(0.58f, -0.4f),
                        at + new Vector2(0.58f, 0.4f),
                        at + new Vector2(-0.58f, 0.4f),
                    ],
                    colors
                );
        }
    }

    void Stone(Vector2[] corners, SKColor[] colors)
    {
        Vector2[] worn = [.. corners.Select(corner => corner + new Vector2(dice.Around(0.03f), dice.Around(0.03f)))];
        canvas.Polygon(
            worn.Select(corner => corner + new Vector2(0.02f, 0.07f)),
            recipe["shade"].Ink().Thinned(0.3f),
            0.12f
        );
        canvas.Polygon(worn, dice.Pick(colors), 0.12f);
    }

    // Seams that glow: the first colour is their light on the ground, the last their core.
    void Cracks(SKColor[] colors)
    {
        for (var i = 0; i < 130; i++)
        {
            List<Vector2> seam = [Anywhere()];
            var heading = dice.Between(0, 360);
            while (seam.Count < 8 && Plateau.FromClearing(seam[^1]) > 0.75f)
            {
                var turn = heading + dice.Around(55);
                seam.Add(seam[^1] + new Vector2(Cos(turn), Sin(turn)) * dice.Between(0.25f, 0.6f));
            }
            canvas.Line(seam, colors[0].Thinned(0.16f), 0.5f);
            canvas.Line(seam, colors[0], 0.12f);
            canvas.Line(seam.Skip(1).SkipLast(1), colors[^1], 0.05f);
        }
    }

    // The colours are the bank, the shallows, the deep and the glints.
    void Pools(SKColor[] _)
    {
        var colors = recipe["water"].Palette(4);
        foreach (var (layer, swell) in new[] { 0.22f, 0, -0.12f }.Index())
        foreach (var (index, (middle, radii)) in scenery.Pools.Index())
            Ragged(middle, radii * (layer == 2 ? 0.68f : 1), colors[layer], new Dice(index), swell);
        foreach (var (middle, radii) in scenery.Pools)
        {
            for (var i = 0; i < radii.X * radii.Y * 3; i++)
                Blot(
                    middle + radii * new Vector2(dice.Around(0.7f), dice.Around(0.7f)),
                    dice.Between(0.15f, 0.55f),
                    0.05f,
                    colors[3].Thinned(0.8f)
                );
        }
    }

    void Shadows(SKColor[] colors)
    {
        var corners = scenery.Standing.Indices.Select(index => scenery.Standing.Vertices[index].Position);
        SKPoint[] cast =
        [
            .. corners.Select(at => new SKPoint(at.X + at.Y * ShadowPerHeight.X, at.Z + at.Y * ShadowPerHeight.Y)),
        ];
        using var shade = new SKPaint { Color = colors[0] };
        using var sunspot = new SKPaint { BlendMode = SKBlendMode.DstOut };
        canvas.Wash(0.42f, Dappled, blur: 0.07f);

        void Dappled()
        {
            canvas.DrawVertices(SKVertexMode.Triangles, cast, null, shade);
            for (var i = 0; i < 600; i++)
            {
                var at = Anywhere();
                canvas.DrawOval(at.X, at.Y, dice.Between(0.08f, 0.28f), dice.Between(0.07f, 0.18f), sunspot);
            }
        }
    }
}
