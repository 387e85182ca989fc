namespace Verdanel.Engine;

/// <summary>
/// Lines and spheres that a developer draws into the world to see a path or a point. Each lasts for the frame in
/// which it was drawn, is seen by every camera of the world, and changes nothing else.
/// </summary>
public sealed class Sketches : Service
{
    readonly List<Sketch> shapes = [];

    public Sketches() => Runtime.Every(FramePhase.Deliver, shapes.Clear);

    /// <summary>What has been drawn in this frame.</summary>
    public static IReadOnlyList<Sketch> OfThisFrame => Runtime.Get<Sketches>().shapes;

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
