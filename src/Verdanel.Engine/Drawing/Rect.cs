namespace Verdanel.Engine;

/// <summary>A rectangle, from its lower left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    /// <summary>From (0, 0) to (1, 1): all of a texture.</summary>
    public static Rect Unit => new(0, 0, 1, 1);

    public float Left => X;
    public float Bottom => Y;
    public float Right => X + Width;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;

    /// <summary>The rectangle that has these two opposite corners.</summary>
    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    public bool Overlaps(Rect other) => X < other.Right && other.X < Right && Y < other.Top && other.Y < Top;

    /// <summary>What both cover; it has no area if they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    /// <summary>The point at these fractions of its width and height.</summary>
    public Vector2 PointAt(Vector2 fractions) => Min + Size * fractions;

    /// <summary>The part that is given in fractions of its width and height.</summary>
    public Rect Part(Rect fractions) => new(PointAt(fractions.Min), Size * fractions.Size);

    public override string ToString() => $"({X}, {Y}) {Width} x {Height}";
}
