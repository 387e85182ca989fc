using System.Runtime.InteropServices;

namespace Verdanel.Engine;

/// <summary>How a vertex of a toon-shaded mesh takes the light. The shader knows these numbers.</summary>
enum Finish
{
    Matte,
    Metal,
    Unlit,
    Skin,
    Hair,
}

/// <summary>A corner of a mesh, laid out as the graphics card reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
record struct MeshVertex(Vector3 Position, Vector4 Color)
{
    public Vector3 Position = Position;
    public Vector3 Normal;

    /// <summary>From the picture's upper left, as in glTF.</summary>
    public Vector2 Uv;

    public Vector4 Color = Color;
    public Vector4 Joints;
    public Vector4 Weights;
    public float Finish;

    /// <summary>A multiple of the usual width of the outline; 0 is none.</summary>
    public float Outline;
}
