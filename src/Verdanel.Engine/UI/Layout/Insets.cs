namespace Verdanel.Engine.UI;

/// <summary>Distances inward from the four edges of a rectangle. A number stands for the same all round.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public Insets(float all)
        : this(all, all, all, all) { }

    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public float Width => Left + Right;

    public float Height => Top + Bottom;

    public static implicit operator Insets(float all) => new(all);

    public Rect Shrink(in Rect rect) => new(rect.X + Left, rect.Y + Bottom, rect.Width - Width, rect.Height - Height);
}
