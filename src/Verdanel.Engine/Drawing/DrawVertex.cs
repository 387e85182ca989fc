using System.Runtime.InteropServices;

namespace Verdanel.Engine;

/// <summary>A corner as the graphics card takes it: in canvas units, with a premultiplied colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv, Vector2 MaskUv, Vector4 Color, float Mipmap);
