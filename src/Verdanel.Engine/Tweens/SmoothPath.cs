namespace Verdanel.Engine;

/// <summary>A smooth curve that passes through its points in order, with an equal share of the time for each stretch.</summary>
public sealed class SmoothPath(IReadOnlyList<Vector3> points)
{
    /// <summary>The first point at 0, the last at 1.</summary>
    public Vector3 At(float progress)
    {
        var stretches = points.Count - 1;
        if (progress >= 1 || stretches == 0)
            return points[^1];
        var along = Math.Max(progress, 0) * stretches;
        var stretch = (int)along;
        return CatmullRom(Point(stretch - 1), Point(stretch), Point(stretch + 1), Point(stretch + 2), along - stretch);
    }

    // Beyond its ends the path runs straight on, so that it neither starts nor ends at a crawl.
    Vector3 Point(int index) =>
        index < 0 ? 2 * points[0] - points[1]
        : index >= points.Count ? 2 * points[^1] - points[^2]
        : points[index];

    static Vector3 CatmullRom(Vector3 before, Vector3 from, Vector3 to, Vector3 after, float t) =>
        from
        + 0.5f
            * t
            * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
}
