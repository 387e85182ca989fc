using SkiaSharp;

namespace Verdanel.ContentBuild.Landscapes;

/// <summary>A shape or a line, written as SVG path data or made from points.</summary>
readonly record struct Outline(Func<SKPath> ToPath)
{
    /// <summary>How much flatter than it is wide something looks that lies on the ground.</summary>
    const float Foreshortening = 0.55f;

    public static implicit operator Outline(string data) =>
        new(() => SKPath.ParseSvgPathData(data) ?? throw new FormatException($"'{data}' is no path."));

    /// <summary>Path data with numbers filled in.</summary>
    public static Outline Path(FormattableString data) => FormattableString.Invariant(data);

    public static Outline Oval(float x, float y, float radiusX, float radiusY) =>
        Built(path => path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    public static Outline Box(float left, float top, float width, float height, float rounding = 0) =>
        Built(path => path.AddRoundRect(SKRect.Create(left, top, width, height), rounding, rounding));

    public static Outline Polygon(params IEnumerable<Vector2> corners) => Through(corners, close: true);

    public static Outline Polyline(params IEnumerable<Vector2> points) => Through(points, close: false);

    /// <summary>A band on the ground along points whose Z is half its width there.</summary>
    public static Outline Ribbon(Vector3[] course, float scale = 1, float margin = 0)
    {
        var sides = course.Select(SideAt).ToArray();
        return Polygon([
            .. course.Zip(sides, (point, side) => point.AsVector2() + side),
            .. course.Zip(sides, (point, side) => point.AsVector2() - side).Reverse(),
        ]);

        Vector2 SideAt(Vector3 point, int index)
        {
            var along = course[Math.Min(index + 1, course.Length - 1)] - course[Math.Max(index - 1, 0)];
            var across = Vector2.Normalize(new(-along.Y / Foreshortening, along.X));
            return across * new Vector2(1, Foreshortening) * (point.Z * scale + margin);
        }
    }

    /// <summary>A smooth curve through the points, with so many steps between two of them.</summary>
    public static Vector3[] Curve(IReadOnlyList<Vector3> points, int steps = 12)
    {
        return
        [
            .. from index in Enumerable.Range(0, points.Count - 1)
            from step in Enumerable.Range(0, steps)
            select CatmullRom(At(index - 1), At(index), At(index + 1), At(index + 2), (float)step / steps),
            points[^1],
        ];

        Vector3 At(int index) => points[Math.Clamp(index, 0, points.Count - 1)];
    }

    static Vector3 CatmullRom(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * b - a - 3 * c + d)));

    static Outline Through(IEnumerable<Vector2> points, bool close)
    {
        SKPoint[] corners = [.. points.Select(point => new SKPoint(point.X, point.Y))];
        return Built(path => path.AddPoly(corners, close));
    }

    static Outline Built(Action<SKPathBuilder> trace) =>
        new(() =>
        {
            using var builder = new SKPathBuilder();
            trace(builder);
            return builder.Detach();
        });
}
