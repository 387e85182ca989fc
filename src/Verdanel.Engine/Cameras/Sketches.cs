namespace Verdanel.Engine;

/// <summary>
/// Lines and spheres that a developer draws into the world to see a path or a point. Each lasts for the frame in
/// which it was drawn, is seen by every camera of the world, and changes nothing else.
/// </summary>
public sealed class Sketches : Service
{
    readonly List<Sketch> shapes = [];
    readonly List<SolidSketch> solids = [];

    public Sketches() =>
        Runtime.Every(
            FramePhase.Deliver,
            () =>
            {
                shapes.Clear();
                solids.Clear();
            }
        );

    /// <summary>What has been drawn in this frame.</summary>
    public static IReadOnlyList<Sketch> OfThisFrame => Runtime.Get<Sketches>().shapes;

    /// <summary>The solid shapes drawn in this frame.</summary>
    public static IReadOnlyList<SolidSketch> SolidsOfThisFrame => Runtime.Get<Sketches>().solids;

    /// <summary>Triangles of points, placed by the transform and filled with one unlit colour, for this frame only.</summary>
    public static void Solid(Vector3[] points, int[] triangles, Matrix4x4 transform, Color color) =>
        Runtime.Get<Sketches>().solids.Add(new(points, triangles, transform, color));

    public static void Line(Vector3 from, Vector3 to, Color color) =>
        Runtime.Get<Sketches>().shapes.Add(new(from, to, 0, color));

    public static void Sphere(Vector3 center, float radius, Color color) =>
        Runtime.Get<Sketches>().shapes.Add(new(center, center, radius, color));
}

/// <summary>A line from one point to another, or a sphere of a radius about its one point.</summary>
public readonly record struct Sketch(Vector3 From, Vector3 To, float Radius, Color Color)
{
    public bool IsSphere => Radius > 0;
}

/// <summary>Triangles of points as its indices name them, three to each, placed by the transform in one colour.</summary>
public sealed record SolidSketch(Vector3[] Points, int[] Triangles, Matrix4x4 Transform, Color Color);
