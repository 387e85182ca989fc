namespace Verdanel.Engine.UI;

/// <summary>Where a text sits in its rectangle, row by row from the upper left.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
