using static Verdanel.ContentBuild.Meshes.Geometry;

namespace Verdanel.ContentBuild.Meshes;

/// <summary>The shapes that models and maps are made of, each around the origin of the mesh's brush.</summary>
public static class Solids
{
    public static void Ball(this MeshBuilder mesh, Paint paint, Vector3 radii, int sides = 10) =>
        mesh.Surface(paint, sides, Math.Max(3, sides * 2 / 3), (u, v) => radii * Direction(u * 360, v * 180 - 90));

    /// <summary>A faceted, lumpy ball: a stone, or the crown of a tree.</summary>
    public static void Rock(
        this MeshBuilder mesh,
        Paint paint,
        Vector3 radii,
        int seed,
        int sides = 7,
        float roughness = 0.22f
    )
    {
        var rows = Math.Max(4, sides * 2 / 3);
        using (mesh.Faceted())
            mesh.Surface(paint, sides, rows, Point);

        Vector3 Point(float u, float v)
        {
            var stagger = Step(v, rows) * -180f / sides;
            var direction = Direction(Step(u, sides) % sides * 360f / sides + stagger + seed % 90 * 37, v * 180 - 90);
            return radii * direction * (1 + roughness * (Scatter(direction, seed) - 0.5f));
        }
    }

    /// <summary>Turns a profile of (radius, height) points about the y axis.</summary>
    public static void Lathe(this MeshBuilder mesh, Paint paint, int sides, params Vector2[] profile) =>
        mesh.Surface(
            paint,
            sides,
            profile.Length - 1,
            (u, v) => Revolve(profile[Step(v, profile.Length - 1)], u * 360)
        );

    /// <summary>A ring that lies flat.</summary>
    public static void Ring(this MeshBuilder mesh, Paint paint, float radius, float thickness, int sides = 14) =>
        mesh.Surface(
            paint,
            sides,
            4,
            (u, v) => Revolve(new Vector2(radius + thickness * Cos(v * 360), thickness * Sin(v * 360)), u * 360)
        );

    /// <summary>A round, closed tube along a Bézier curve, with its radii spread evenly along it.</summary>
    public static void Tube(this MeshBuilder mesh, Paint paint, float[] radii, params Vector3[] curve)
    {
        var segments = Math.Max(radii.Length - 1, curve.Length == 2 ? 1 : curve.Length * 2 - 2);
        mesh.Sweep(paint, along => Bezier(curve, along), radii, segments, radii.Max() > 0.12f ? 8 : 6);
    }

    /// <summary>A flattened tube, such as a feather or a scarf, with its broad side toward a direction.</summary>
    public static void Ribbon(
        this MeshBuilder mesh,
        Paint paint,
        float[] radii,
        Vector3 facing,
        params Vector3[] curve
    ) => mesh.Sweep(paint, along => Bezier(curve, along), radii, curve.Length * 2, 4, 0.35f, _ => facing);

    /// <summary>A closed tube along any path, squeezed by <paramref name="depth"/> toward where it faces.</summary>
    public static void Sweep(
        this MeshBuilder mesh,
        Paint paint,
        Func<float, Vector3> path,
        float[] radii,
        int segments,
        int sides,
        float depth = 1,
        Func<float, Vector3>? facing = null
    )
    {
        var plane = PlaneOf(path);
        mesh.Surface(paint, sides, segments + 2, Point);

        Vector3 Point(float u, float v)
        {
            // The first and last rows close the ends.
            var row = Step(v, segments + 2);
            var along = Math.Clamp((row - 1f) / segments, 0, 1);
            var radius = row == 0 || row == segments + 2 ? 0 : Ramp(radii, along);
            var forward = Unit(path(along + 0.01f) - path(along - 0.01f));
            var across = Unit(Vector3.Cross(forward, facing?.Invoke(along) ?? plane));
            var through = Vector3.Cross(across, forward);
            return path(along) + (across * Cos(u * 360) + through * Sin(u * 360) * depth) * radius;
        }
    }

    /// <summary>An outline in the xy plane, drawn out to a point on either side: a blade, a leaf, a jewel.</summary>
    public static void Gem(this MeshBuilder mesh, Paint paint, float depth, params Vector2[] outline) =>
        Inflate(mesh, paint, outline, [new(0, depth), new(1, 0), new(0, -depth)]);

    /// <summary>An outline in the xy plane as a plate, whose flat faces are <paramref name="face"/> of its size.</summary>
    public static void Slab(this MeshBuilder mesh, Paint paint, float depth, float face, params Vector2[] outline) =>
        Inflate(
            mesh,
            paint,
            outline,
            [
                new(0, depth),
                new(face, depth),
                new(1, depth * 0.45f),
                new(1, -depth * 0.45f),
                new(face, -depth),
                new(0, -depth),
            ]
        );

    /// <summary>A box with bevelled edges.</summary>
    public static void Box(this MeshBuilder mesh, Paint paint, Vector3 halfSize)
    {
        var (x, y) = (halfSize.X, halfSize.Y);
        var bevel = Math.Min(x, y) * 0.2f;
        Vector2[] half = [new(bevel - x, -y), new(x - bevel, -y), new(x, bevel - y), new(x, y - bevel)];
        mesh.Slab(paint, halfSize.Z, 0.88f, [.. half, .. half.Select(Vector2.Negate)]);
    }

    public static void Star(this MeshBuilder mesh, Paint paint, float radius, int points = 5, float waist = 0.48f)
    {
        var outline = Enumerable.Range(0, points * 2).Select(Corner);
        mesh.Gem(paint, radius * 0.3f, [.. outline]);

        Vector2 Corner(int i) =>
            new Vector2(Sin(i * 180f / points), Cos(i * 180f / points)) * radius * (i % 2 == 0 ? 1 : waist);
    }

    /// <summary>The row or column that an argument of <see cref="MeshBuilder.Surface"/> stands for.</summary>
    public static int Step(float along, int steps) => (int)MathF.Round(along * steps);

    /// <summary>Turns a (radius, height) point about the y axis.</summary>
    public static Vector3 Revolve(Vector2 point, float azimuth) =>
        new(Sin(azimuth) * point.X, point.Y, Cos(azimuth) * point.X);

    // Each layer is the outline at a (size, z).
    static void Inflate(MeshBuilder mesh, Paint paint, Vector2[] outline, Vector2[] layers)
    {
        var centre = outline.Aggregate(Vector2.Add) / outline.Length;
        using (mesh.Faceted())
            mesh.Surface(paint, outline.Length, layers.Length - 1, Point);

        Vector3 Point(float u, float v)
        {
            var layer = layers[Step(v, layers.Length - 1)];
            return new Vector3(
                Vector2.Lerp(centre, outline[Step(u, outline.Length) % outline.Length], layer.X),
                layer.Y
            );
        }
    }

    static Vector3 PlaneOf(Func<float, Vector3> path)
    {
        var bend = Vector3.Cross(path(0.4f) - path(0), path(0.8f) - path(0));
        if (bend.Length() > 1e-4f)
            return Unit(bend);
        return Math.Abs(Unit(path(1) - path(0)).Z) < 0.8f ? Vector3.UnitZ : Vector3.UnitX;
    }
}
