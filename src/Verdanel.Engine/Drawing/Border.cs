namespace Verdanel.Engine;

/// <summary>How much of each edge of a sprite keeps its size when the sprite is sliced, in pixels.</summary>
public readonly record struct Border(float Left, float Bottom, float Right, float Top)
{
    public Border(float all)
        : this(all, all, all, all) { }
}
