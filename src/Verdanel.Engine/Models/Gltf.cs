/*
 * Tells models from animation clips by their bytes, parses them, and carries points, turns and
 * matrices across to the engine's space.
 */
using System.Buffers.Binary;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Verdanel.Engine;

/// <summary>The border between binary glTF and the engine, whose space is glTF's with X negated.</summary>
static class Gltf
{
    const int HeaderLength = 20;

    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);

    public static bool IsModel(byte[] file) => file.AsSpan().StartsWith("glTF"u8) && !IsClip(file);

    /// <summary>A clip's file has an animation and no meshes.</summary>
    public static bool IsClip(byte[] file)
    {
        if (file.Length < HeaderLength || !file.AsSpan().StartsWith("glTF"u8))
            return false;
        // The JSON chunk's length is at byte 12 and its text starts at byte 20. A length beyond
        // the end of the file is cut to what is there, so the slice cannot throw.
        var length = Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(12)), file.Length - HeaderLength);
        var json = file.AsSpan(HeaderLength, (int)length);
        return json.IndexOf("\"animations\":"u8) >= 0 && json.IndexOf("\"meshes\":"u8) < 0;
    }

    public static ModelRoot Parse(byte[] file) =>
        ModelRoot.ParseGLB(file, new ReadSettings { Validation = ValidationMode.Skip });

    public static Vector3 ToEngine(Vector3 point) => point with { X = -point.X };

    public static Quaternion ToEngine(Quaternion turn) => new(turn.X, -turn.Y, -turn.Z, turn.W);

    /// <summary>
    /// Mirror is its own inverse, so a point goes back to glTF's space, through the matrix, and
    /// over again.
    /// </summary>
    public static Matrix4x4 ToEngine(Matrix4x4 matrix) => Mirror * matrix * Mirror;
}
