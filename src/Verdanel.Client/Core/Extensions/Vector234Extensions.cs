/*
 * Derives new vectors from old ones without touching the original: the vector arrives by value, so
 * a call whose result is not assigned has no effect. Rotate takes degrees and converts them to
 * radians for the matrix.
 */
namespace Verdanel.Client.Core;

/// <summary>Copies of a vector with one thing changed.</summary>
public static class Vector234Extensions
{
    /// <summary>
    /// With v = (1, 2) and x = 5 this returns (5, 2), while the caller's v stays (1, 2).
    /// </summary>
    public static Vector2 SetX(this Vector2 v, float x) => v with { X = x };

    public static Vector2 SetY(this Vector2 v, float y) => v with { Y = y };

    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector4 SetX(this Vector4 v, float x) => v with { X = x };

    public static Vector4 SetY(this Vector4 v, float y) => v with { Y = y };

    public static Vector4 SetZ(this Vector4 v, float z) => v with { Z = z };

    public static Vector4 SetW(this Vector4 v, float w) => v with { W = w };

    /// <summary>Turns the vector counter-clockwise.</summary>
    public static Vector2 Rotate(this Vector2 v, float degree) =>
        Vector2.Transform(v, Matrix3x2.CreateRotation(float.DegreesToRadians(degree)));
}
