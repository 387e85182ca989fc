namespace Verdanel.Client.Guide;

/// <summary>
/// Where a step's words go when the button that it points at stands among things the player must still see: below the
/// button, else beside those things, else above the button and its finger. Points count from the screen's middle with y
/// up.
/// </summary>
public static class GuideBubblePlacement
{
    /// <summary>The bubble's centre, or none when no place keeps it whole on the screen and off the area.</summary>
    /// <param name="clear">What the words keep off; it holds the button.</param>
    /// <param name="fingerRoom">How far the finger stands above the button.</param>
    public static Vector2? Locate(Rect button, Vector2 size, Rect clear, Vector2 screen, float fingerRoom)
    {
        var half = screen / 2;
        float AlongX(float centre) => Math.Clamp(centre, -half.X + size.X / 2, half.X - size.X / 2);
        float AlongY(float centre) => Math.Clamp(centre, -half.Y + size.Y / 2, half.Y - size.Y / 2);
        Vector2[] places =
        [
            new(AlongX(button.Center.X), button.Bottom - size.Y / 2),
            new(clear.Left - size.X / 2, AlongY(button.Center.Y)),
            new(clear.Right + size.X / 2, AlongY(button.Center.Y)),
            new(AlongX(button.Center.X), button.Top + fingerRoom + size.Y / 2),
        ];
        var screenRect = new Rect(-half, screen);
        foreach (var centre in places)
        {
            var bubble = new Rect(centre - size / 2, size);
            // A bubble that only touches the area's edge keeps off it, whatever the rounding.
            var core = new Insets(Touch).Shrink(bubble);
            if (Inside(bubble, screenRect) && !core.Overlaps(clear))
                return centre;
        }
        return null;
    }

    const float Touch = 0.5f;

    static bool Inside(Rect inner, Rect outer) =>
        inner.Left >= outer.Left - Touch
        && inner.Right <= outer.Right + Touch
        && inner.Bottom >= outer.Bottom - Touch
        && inner.Top <= outer.Top + Touch;
}
