namespace Verdanel.Engine.UI;

/// <summary>The pointer at the moment of an event. Positions are canvas points.</summary>
public readonly record struct PointerEvent
{
    public Vector2 Position { get; init; }

    /// <summary>The way that it came since the event before.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>The node of the topmost graphic under the pointer.</summary>
    public Node? Over { get; init; }

    /// <summary>The node that takes the drag's events, while there is a drag.</summary>
    public Node? Dragged { get; init; }

    /// <summary>The position in the window's pixels.</summary>
    public Vector2 Pixels => Screen.ToPixels(Position);
}
