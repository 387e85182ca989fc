namespace Verdanel.Engine.UI;

/// <summary>The direction in which an image appears as its fill amount grows.</summary>
public enum Fill
{
    None,
    Rightward,
    Leftward,
    Upward,
    Downward,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
    CounterClockwise,
}
