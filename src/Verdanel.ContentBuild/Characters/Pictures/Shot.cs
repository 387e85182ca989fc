namespace Verdanel.ContentBuild.Characters;

/// <summary>What a picture shows: a square around a point, seen without perspective from a little aside and above.</summary>
public readonly record struct Shot(Vector3 Centre, float HalfWidth)
{
    static readonly Matrix4x4 View =
        Matrix4x4.CreateRotationY(float.DegreesToRadians(14)) * Matrix4x4.CreateRotationX(float.DegreesToRadians(6));

    /// <summary>A direction as the viewer has it: x to the right, y up and z toward the eye.</summary>
    public static Vector3 Turned(Vector3 direction) => Vector3.TransformNormal(direction, View);

    /// <summary>A point as the viewer has it, from the middle of the picture.</summary>
    public Vector3 Seen(Vector3 point) => Turned(point - Centre);
}
