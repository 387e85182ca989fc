/*
 * Turns one shape of a recipe into geometry. AddShape finds the kind of a shape and checks its
 * keys; groups and kit pieces lead on to more shapes, while solids go to AddSolid under a brush
 * set up from the context and the shape's root. AddSolid reads the kind's own values, fills in
 * defaults and calls the mesh builder or the skull, with helpers for lathes, tubes and arches. A
 * new kind needs both an entry in Kinds and a case in AddSolid.
 */
using Verdanel.ContentBuild.Meshes;
using static Verdanel.ContentBuild.Meshes.Geometry;

namespace Verdanel.ContentBuild.Characters;

partial class Sculptor
{
    /// <summary>
    /// Accepted beside the keys of any kind; AddSolid reads none of them itself except through the
    /// paint and skull that the context carries.
    /// </summary>
    static readonly string[] CommonKeys =
    [
        "paint",
        "at",
        "turn",
        "scale",
        "stick",
        "fan",
        "around",
        "mirror",
        "outline",
        "faceted",
        "cover",
        "skull",
        "sway",
    ];

    /// <summary>The kinds of shape, each with the keys that only it takes.</summary>
    static readonly Dictionary<string, string[]> Kinds = new()
    {
        ["group"] = ["on"],
        ["use"] = [],
        ["ball"] = ["sides"],
        ["rock"] = ["sides", "rough"],
        ["box"] = [],
        ["ring"] = ["sides"],
        ["star"] = ["points", "waist"],
        ["gem"] = ["depth", "symmetric"],
        ["slab"] = ["depth", "face", "symmetric"],
        ["lathe"] = ["sides", "arc", "wave", "pleats"],
        ["tube"] = ["radii", "sides", "segments"],
        ["ribbon"] = ["radii", "facing"],
        ["arch"] = ["radii", "segments"],
        ["cap"] = [],
        ["rim"] = [],
        ["locks"] = [],
        ["hood"] = [],
        ["hem"] = [],
        ["dot"] = ["layer", "below"],
        ["ink"] = ["radii", "layer"],
    };

    void AddShape(YamlNode shape, Context context)
    {
        // The first key that names a kind decides. A second kind in the same shape is then turned
        // away below, since it is not among the allowed keys.
        var kind =
            shape.Members.Keys.FirstOrDefault(Kinds.ContainsKey)
            ?? throw shape.Error($"a shape is one of {string.Join(", ", Kinds.Keys)}");
        var value = shape.AllowOnly([kind, .. CommonKeys, .. Kinds[kind]])[kind];
        // A piece used here goes where the current context is; the mount it has in the kit plays
        // no part.
        if (kind == "use")
            AddAll(kit.Piece(value.Text, value).Shapes, context);
        else if (kind == "group" && shape.Find("on") is { } mount)
            AddOn(mount.Enum<Mount>(), value, context);
        else if (kind == "group")
            AddAll(value, context);
        else
            using (mesh.With(Swaying(context, RootOf(kind, value))))
                AddSolid(kind, value, shape, context);
    }

    // A curve hangs from its start, a turned shape from the top of its axis.
    static Vector3 RootOf(string kind, YamlNode value) =>
        kind switch
        {
            "tube" or "ribbon" => value.Triples()[0],
            "lathe" => Vector3.UnitY * value.Pairs()[^1].Y,
            _ => default,
        };

    void AddSolid(string kind, YamlNode value, YamlNode shape, Context context)
    {
        var paint = context.Paint;
        var skull = new Skull(mesh, context.Skull);
        switch (kind)
        {
            case "ball":
                // The word "skull" stands for the measures of the current head, so such a ball
                // fits whichever character wears it.
                var radii = value.Text == "skull" ? context.Skull : value.Extent();
                mesh.Ball(paint, radii, shape.Int("sides", SidesFor(Math.Max(radii.X, radii.Y))));
                break;
            case "rock":
                // The count of triangles so far is passed on, so what a rock is given changes when
                // shapes before it are added or removed.
                mesh.Rock(
                    paint,
                    value.Extent(),
                    mesh.TriangleCount,
                    shape.Int("sides", 7),
                    shape.Float("rough", 0.22f)
                );
                break;
            case "box":
                mesh.Box(paint, value.Extent());
                break;
            case "ring":
                // Gets two sides more than a ball of the same radius: 12 rather than 10 for a
                // radius of 0.2.
                mesh.Ring(paint, value.Pair().X, value.Pair().Y, shape.Int("sides", SidesFor(value.Pair().X) + 2));
                break;
            case "star":
                mesh.Star(paint, value.Float, shape.Int("points", 5), shape.Float("waist", 0.48f));
                break;
            case "gem":
                mesh.Gem(paint, shape.Float("depth", 0.03f), Outline(value, shape));
                break;
            case "slab":
                mesh.Slab(paint, shape.Float("depth", 0.04f), shape.Float("face", 0.88f), Outline(value, shape));
                break;
            case "lathe":
                AddLathe(paint, value.Pairs(), shape);
                break;
            case "tube":
                AddTube(paint, value.Triples(), shape);
                break;
            case "ribbon":
                mesh.Ribbon(
                    paint,
                    shape["radii"].Numbers(),
                    shape.Find("facing")?.Triple() ?? Vector3.UnitZ,
                    value.Triples()
                );
                break;
            case "arch":
                AddArch(paint, value.Triple(), shape);
                break;
            case "cap":
                skull.Cap(paint, new Hairline(value.Numbers(3, 3)));
                break;
            case "rim":
                // All four numbers go to the hairline, and the fourth is also passed on its own.
                skull.Rim(paint, new Hairline(value.Numbers(4, 4)), value.Numbers()[3]);
                break;
            case "locks":
                // Each lock takes its first numbers, those from the third on, the fifth, and a
                // sixth that is 0 if left out.
                foreach (var numbers in value.Items.Select(item => item.Numbers(5, 6)))
                    skull.Lock(paint, new(numbers), new(numbers.AsSpan(2)), numbers[4], numbers.ElementAtOrDefault(5));
                break;
            case "hood":
                skull.Hood(paint, peak: value.Float);
                break;
            case "hem":
                skull.Hem(paint, value.Pair().X, value.Pair().Y);
                break;
            case "dot":
                // Four numbers are a centre and an extent; a vector made from a span takes only
                // the first two of it. Without "below" the limit is the largest float, which cuts
                // nothing.
                foreach (var numbers in value.OneOrMany.Select(item => item.Numbers(4, 4)))
                    skull.Dot(
                        paint,
                        new(numbers),
                        new(numbers.AsSpan(2)),
                        shape.Int("layer", 1),
                        _ => shape.Float("below", float.MaxValue)
                    );
                break;
            case "ink":
                skull.Ink(paint, value.Pairs(), shape["radii"].Numbers(), shape.Int("layer", 2));
                break;
        }
    }

    /// <summary>
    /// Larger shapes get more sides, so that they look round without wasting triangles on small
    /// ones. The bounds belong to the next step: a radius of exactly 0.15 gives 10.
    /// </summary>
    static int SidesFor(float radius) =>
        radius switch
        {
            < 0.075f => 6,
            < 0.15f => 8,
            < 0.25f => 10,
            < 0.42f => 12,
            _ => 16,
        };

    // A symmetric outline gives only its left half, and ends on the axis or beside it.
    static Vector2[] Outline(YamlNode value, YamlNode shape)
    {
        var points = value.Pairs();
        // The mirrored half runs backward so that the outline continues around. Points on the axis
        // are left out, or they would occur twice: (-0.2, 0), (-0.1, 0.3), (0, 0.4) gains only
        // (0.1, 0.3) and (0.2, 0).
        var otherHalf = Enumerable
            .Reverse(points)
            .Where(point => point.X != 0)
            .Select(point => point with { X = -point.X });
        return shape.Flag("symmetric") ? [.. points, .. otherHalf] : points;
    }

    /// <summary>
    /// Turns a profile of radius and height pairs around the y axis. The profile must run from
    /// bottom to top for RootOf to find the upper end in its last point.
    /// </summary>
    void AddLathe(Paint paint, Vector2[] profile, YamlNode shape)
    {
        var arc = shape.Find("arc")?.Pair();
        var (wave, pleats) = (shape.Find("wave")?.Pair() ?? default, shape.Find("pleats")?.Pair() ?? default);
        // The widest radius sets the default, since that is where corners would show most.
        var sides = shape.Int("sides", SidesFor(profile.Max(point => point.X)) + 2);
        // With an arc the surface is open and its inside can be seen, so it gets both sides.
        using (mesh.With(mesh.Brush with { TwoSided = arc != null }))
            mesh.Surface(paint, sides, profile.Length - 1, Point);

        Vector3 Point(float u, float v)
        {
            // Angles are in degrees: an arc of "-90 90" covers half a turn, and without an arc u
            // covers the whole.
            var azimuth = arc is { } part ? float.Lerp(part.X, part.Y, u) : u * 360;
            var point = profile[Solids.Step(v, profile.Length - 1)];
            // Each pair is an amount and a count per turn; pleats change the radius and wave the
            // height. On a full turn the count must be whole, or the seam does not meet.
            var ripple = new Vector2(Cos(azimuth * pleats.Y) * pleats.X, Cos(azimuth * wave.Y) * wave.X);
            // The ripple grows with the square of the radius, so points on the axis stay put and a
            // tip stays closed. With pleats of "0.2 8", a radius of 0.5 swings between 0.55 and
            // 0.45.
            return Solids.Revolve(point + ripple * point.X * point.X, azimuth);
        }
    }

    void AddTube(Paint paint, Vector3[] curve, YamlNode shape)
    {
        var radii = shape["radii"].Numbers();
        // Enough segments for each radius to have its place, and more for a curve that bends: four
        // points with three radii give 7, while a straight tube of two points with two radii needs
        // just 1.
        var segments = shape.Int("segments", Math.Max(radii.Length - 1, curve.Length == 2 ? 1 : curve.Length * 2 - 1));
        // A Bézier curve touches only its first and last points; those between merely pull at it.
        // Tubes thicker than 0.12 get 8 sides instead of 6.
        mesh.Sweep(
            paint,
            along => Bezier(curve, along),
            radii,
            segments,
            shape.Int("sides", radii.Max() > 0.12f ? 8 : 6)
        );
    }

    // "radius from to": part of a circle in the xy plane, with its angles counted from +y toward +x.
    void AddArch(Paint paint, Vector3 arch, YamlNode shape)
    {
        mesh.Sweep(paint, Point, shape["radii"].Numbers(), shape.Int("segments", 8), 5, facing: _ => Vector3.UnitZ);

        Vector3 Point(float along)
        {
            // For "0.3 -90 90" the arch runs from (-0.3, 0) over its top at (0, 0.3) to (0.3, 0).
            var angle = float.Lerp(arch.Y, arch.Z, along);
            return new Vector3(Sin(angle), Cos(angle), 0) * arch.X;
        }
    }
}
