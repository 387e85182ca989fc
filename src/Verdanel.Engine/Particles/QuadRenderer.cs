using System.Runtime.InteropServices;

namespace Verdanel.Engine;

/// <summary>A corner of a quad in the world. Its texture coordinates run from the lower left.</summary>
[StructLayout(LayoutKind.Sequential)]
readonly record struct QuadCorner(Vector3 Position, Vector2 Uv, Color Color);

/// <summary>A renderer whose shape is made anew for each picture, of textured quads.</summary>
public abstract class QuadRenderer : Renderer
{
    private protected QuadRenderer(Material material)
        : base(material) { }

    internal virtual void Advance(float seconds) { }

    internal virtual bool FollowsRealTime => false;

    /// <summary>Adds four corners for each quad, in order around it.</summary>
    internal abstract void AddQuads(List<QuadCorner> corners, in Viewpoint view);

    private protected static void AddQuad(
        List<QuadCorner> corners,
        Vector3 centre,
        Vector3 halfRight,
        Vector3 halfUp,
        Rect uv,
        Color color
    )
    {
        corners.Add(new(centre - halfRight - halfUp, uv.Min, color));
        corners.Add(new(centre + halfRight - halfUp, new(uv.Right, uv.Bottom), color));
        corners.Add(new(centre + halfRight + halfUp, uv.Max, color));
        corners.Add(new(centre - halfRight + halfUp, new(uv.Left, uv.Top), color));
    }

    private protected static Vector3 UnitOr(Vector3 vector, Vector3 fallback) =>
        vector.LengthSquared() > 1e-10f ? Vector3.Normalize(vector) : fallback;
}
