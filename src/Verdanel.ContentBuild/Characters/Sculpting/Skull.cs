using Verdanel.ContentBuild.Meshes;
using static Verdanel.ContentBuild.Meshes.Geometry;

namespace Verdanel.ContentBuild.Characters;

/// <summary>Lays hair, helmets and painted marks on a ball of the given radii.</summary>
readonly struct Skull(MeshBuilder mesh, Vector3 radii)
{
    const int Sides = 18;

    /// <summary>A shell over the crown: the base of hair, or a helmet.</summary>
    public void Cap(Paint paint, Hairline line)
    {
        var size = radii * line.Scale;
        mesh.Surface(paint, Sides, 6, (u, v) => size * Direction(u * 360 - 180, float.Lerp(line.At(u), 90, v)));
    }

    /// <summary>A cord along the edge of a cap.</summary>
    public void Rim(Paint paint, Hairline line, float thickness)
    {
        var size = radii * line.Scale;
        mesh.Sweep(
            paint,
            u => size * Direction(u * 360 - 180, line.At(u)),
            [thickness],
            Sides,
            5,
            facing: _ => Vector3.UnitY
        );
    }

    /// <summary>A tapered lock between two (azimuth, elevation) spots, whose tip flicks outward.</summary>
    public void Lock(Paint paint, Vector2 root, Vector2 tip, float width, float flick)
    {
        var size = radii;
        using (mesh.With(mesh.Brush with { Outline = 0.6f }))
            mesh.Sweep(
                paint,
                Point,
                [width * 0.6f, width, width, width * 0.68f, 0],
                4,
                5,
                0.42f,
                along => Unit(Point(along))
            );

        Vector3 Point(float along) =>
            size
            * Direction(float.Lerp(root.X, tip.X, along * (0.6f + along * 0.4f)), float.Lerp(root.Y, tip.Y, along))
            * (1.06f + 0.05f * Sin(along * 180) + flick * along * along);
    }

    /// <summary>A hood that leaves the face free, drawn out to a peak over the brow.</summary>
    public void Hood(Paint paint, float peak)
    {
        var size = radii;
        mesh.Surface(paint, 20, 6, (u, v) => HoodPoint(size, peak, u, v));
    }

    /// <summary>A cord around the opening of a hood.</summary>
    public void Hem(Paint paint, float peak, float thickness)
    {
        var size = radii;
        mesh.Sweep(paint, u => HoodPoint(size, peak, u, 0), [thickness], 20, 5, facing: _ => Vector3.UnitZ);
    }

    /// <summary>An oval mark, cut off above <paramref name="ceiling"/>. Higher layers cover lower ones.</summary>
    public void Dot(Paint paint, Vector2 centre, Vector2 size, int layer, Func<float, float>? ceiling = null)
    {
        var (sides, rings) = Math.Max(size.X, size.Y) switch
        {
            < 0.04f => (8, 1),
            < 0.08f => (12, 1),
            < 0.16f => (14, 2),
            _ => (24, 5),
        };
        Mark(paint, sides, rings, layer, Point);

        Vector2 Point(float u, float v)
        {
            var point = centre + size * v * new Vector2(Cos(u * 360), Sin(u * 360));
            return point with { Y = Math.Min(point.Y, ceiling?.Invoke(point.X) ?? point.Y) };
        }
    }

    /// <summary>A brush stroke along a Bézier curve.</summary>
    public void Ink(Paint paint, Vector2[] stroke, float[] widths, int layer)
    {
        Vector3[] curve = [.. stroke.Select(point => new Vector3(point, 0))];
        Mark(paint, stroke.Length == 2 ? Math.Max(2, widths.Length - 1) : 8, 1, layer, Point);

        Vector2 Point(float u, float v)
        {
            var forward = Unit(Bezier(curve, u + 0.01f) - Bezier(curve, u - 0.01f));
            return Bezier(curve, u).AsVector2() + new Vector2(-forward.Y, forward.X) * (v * 2 - 1) * Ramp(widths, u);
        }
    }

    void Mark(Paint paint, int columns, int rows, int layer, Func<float, float, Vector2> point)
    {
        var size = radii;
        using (mesh.With(mesh.Brush with { Outline = 0, Faceted = false }))
            mesh.Surface(paint, columns, rows, (u, v) => OnFront(point(u, v)), Vector3.UnitZ);

        Vector3 OnFront(Vector2 flat)
        {
            var depth = MathF.Sqrt(Math.Max(0.002f, 1 - (flat / size.AsVector2()).LengthSquared()));
            return new Vector3(flat, size.Z * (depth + 0.008f + layer * 0.007f));
        }
    }

    static Vector3 HoodPoint(Vector3 size, float peak, float u, float v)
    {
        var (around, back) = (u * 360, 57 + v * 123);
        var point = new Vector3(
            Sin(around) * Sin(back) * 1.26f,
            Cos(around) * Sin(back) * 1.23f + 0.1f,
            Cos(back) * 1.3f + 0.06f
        );
        var beak = peak * MathF.Pow(Math.Max(0, Cos(around)), 14) * MathF.Pow(1 - v, 3);
        return size * (point + new Vector3(0, -0.17f, 0.4f) * beak);
    }
}

/// <summary>The edge of a cap: its scale, then its elevation over the brow and at the nape.</summary>
readonly struct Hairline(float[] numbers)
{
    public float Scale => numbers[0];

    /// <summary>The elevation on the way round from the nape (0) over the brow (0.5).</summary>
    public float At(float round) =>
        float.Lerp(numbers[1], numbers[2], Math.Clamp((Math.Abs(round * 360 - 180) - 40) / 60, 0, 1));
}
