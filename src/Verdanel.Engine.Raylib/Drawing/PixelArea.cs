namespace Verdanel.Engine.Raylib;

/// <summary>A rectangle of the window's pixels, from its lower left, as a scissor takes it.</summary>
readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The pixels whose centres a clip of the canvas holds.</summary>
    public static PixelArea Of(Rect clip, Vector2 pixelsPerUnit)
    {
        var low = Vector2.Round(clip.Min * pixelsPerUnit);
        var high = Vector2.Round(clip.Max * pixelsPerUnit);
        var size = Vector2.Max(high - low, Vector2.Zero);
        return new((int)low.X, (int)low.Y, (int)size.X, (int)size.Y);
    }

    /// <summary>Every pixel that anything drawn within a part of the canvas may touch, and one more all round.</summary>
    public static PixelArea Around(Rect part, Vector2 pixelsPerUnit)
    {
        var (low, high) = (part.Min * pixelsPerUnit, part.Max * pixelsPerUnit);
        var (left, bottom) = ((int)MathF.Floor(low.X) - 1, (int)MathF.Floor(low.Y) - 1);
        var (right, top) = ((int)MathF.Ceiling(high.X) + 1, (int)MathF.Ceiling(high.Y) + 1);
        return new(left, bottom, right - left, top - bottom);
    }

    public PixelArea Intersect(PixelArea other)
    {
        var (left, bottom) = (Math.Max(X, other.X), Math.Max(Y, other.Y));
        var (right, top) = (Math.Min(X + Width, other.X + other.Width), Math.Min(Y + Height, other.Y + other.Height));
        return new(left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));
    }
}
