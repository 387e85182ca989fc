namespace Verdanel.ContentBuild.Meshes;

/// <summary>The small mathematics of modelling. Space is glTF's (y up, z to the front) and angles are degrees.</summary>
public static class Geometry
{
    public static float Sin(float degrees) => float.SinPi(degrees / 180);

    public static float Cos(float degrees) => float.CosPi(degrees / 180);

    /// <summary>Normalises, giving up for a vector without length.</summary>
    public static Vector3 Unit(Vector3 vector) =>
        vector.LengthSquared() < 1e-18f ? Vector3.UnitY : Vector3.Normalize(vector);

    /// <summary>The point of the unit sphere at an azimuth (from +z toward +x) and an elevation.</summary>
    public static Vector3 Direction(float azimuth, float elevation) =>
        new(Sin(azimuth) * Cos(elevation), Sin(elevation), Cos(azimuth) * Cos(elevation));

    /// <summary>Rolls about z, then pitches about x, then turns about y.</summary>
    public static Quaternion Turn(Vector3 degrees)
    {
        var radians = degrees * (MathF.PI / 180);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Matrix4x4 Place(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    public static Vector3 Bezier(ReadOnlySpan<Vector3> points, float along)
    {
        Span<Vector3> work = stackalloc Vector3[points.Length];
        points.CopyTo(work);
        for (var count = work.Length - 1; count > 0; count--)
        for (var i = 0; i < count; i++)
            work[i] = Vector3.Lerp(work[i], work[i + 1], along);
        return work[0];
    }

    /// <summary>Reads a value between stops that are spread evenly from 0 to 1.</summary>
    public static float Ramp(ReadOnlySpan<float> stops, float along)
    {
        if (stops.Length == 1)
            return stops[0];
        var position = Math.Clamp(along, 0, 1) * (stops.Length - 1);
        var index = Math.Min((int)position, stops.Length - 2);
        return float.Lerp(stops[index], stops[index + 1], position - index);
    }

    public static float SmoothStep(float from, float to, float value)
    {
        var along = Math.Clamp((value - from) / (to - from), 0, 1);
        return along * along * (3 - 2 * along);
    }

    /// <summary>A number from 0 to 1 that looks random, but is the same for points that coincide.</summary>
    public static float Scatter(Vector3 point, int seed = 0)
    {
        var (x, y, z) = Cell(point, 50);
        var hash = (uint)(x * 73856093 ^ y * 19349663 ^ z * 83492791 ^ seed * 40503) * 2654435761;
        return ((hash ^ (hash >> 15)) * 2246822519 >> 8) / (float)(1 << 24);
    }

    /// <summary>The grid cell of a point. The grid is offset, so that round numbers do not lie on its borders.</summary>
    internal static (int X, int Y, int Z) Cell(Vector3 point, float cellsPerUnit)
    {
        var cell = Vector3.Round(point * cellsPerUnit + new Vector3(0.13f));
        return ((int)cell.X, (int)cell.Y, (int)cell.Z);
    }
}
