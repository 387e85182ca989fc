namespace Verdanel.Engine;

/// <summary>Rotations in the terms that tables and scripts use: degrees about the axes, and directions to face.</summary>
public static class Rotations
{
    /// <summary>Turns about Z, then X, then Y. A positive Y turns forward to the right; a positive X, down.</summary>
    public static Quaternion FromAngles(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Quaternion FromAngles(float x, float y, float z) => FromAngles(new Vector3(x, y, z));

    /// <summary>The inverse of <see cref="FromAngles(Vector3)"/>, with each angle from 0 up to 360.</summary>
    public static Vector3 ToAngles(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var level = float.Hypot(m.M31, m.M33);
        var pitch = MathF.Atan2(-m.M32, level);
        // Looking straight up or down, yaw and roll turn about the same axis: all of it counts as yaw.
        var (yaw, roll) =
            level < 1e-4f ? (MathF.Atan2(-m.M13, m.M11), 0) : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return new(ToDegrees(pitch), ToDegrees(yaw), ToDegrees(roll));
    }

    /// <summary>The upright rotation whose forward direction is the given one.</summary>
    public static Quaternion Facing(Vector3 direction) =>
        Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z),
            MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)),
            0
        );

    static float ToDegrees(float radians) => (float.RadiansToDegrees(radians) + 360) % 360;
}
