namespace Verdanel.Engine.UI;

/// <summary>The flat geometry of the canvas, which sees every node straight from the front.</summary>
static class Plane2D
{
    public static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>The point before the transform; null if that flattens everything.</summary>
    public static Vector2? Undo(in Matrix3x2 transform, Vector2 point) =>
        Matrix3x2.Invert(transform, out var inverse) ? Vector2.Transform(point, inverse) : null;

    public static Rect Around(in Rect rect, in Matrix3x2 transform)
    {
        var size =
            Vector2.Abs(new(transform.M11, transform.M12)) * rect.Width
            + Vector2.Abs(new(transform.M21, transform.M22)) * rect.Height;
        var min = Vector2.Transform(rect.Center, transform) - size / 2;
        return new(min.X, min.Y, size.X, size.Y);
    }
}
