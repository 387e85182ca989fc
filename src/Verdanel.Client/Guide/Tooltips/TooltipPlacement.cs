namespace Verdanel.Client.Guide;

/// <summary>
/// Where a tooltip goes beside what it explains. Points count from the screen's upper left corner with y up, so every
/// point on the screen has y at or below 0, and the safe area is W by H.
/// </summary>
public static class TooltipPlacement
{
    /// <summary>The tooltip's upper left corner, for a trigger centred at <paramref name="trigger"/>.</summary>
    /// <param name="vertical">Above or below the trigger; otherwise to its left or right.</param>
    public static Vector2 Locate(
        Vector2 trigger,
        Vector2 triggerSize,
        Vector2 size,
        bool vertical,
        Vector2 offset,
        Vector2 safe
    )
    {
        var (x, y, tw, th, w, h, W, H) = (
            trigger.X,
            trigger.Y,
            triggerSize.X,
            triggerSize.Y,
            size.X,
            size.Y,
            safe.X,
            safe.Y
        );
        // Ties go right and up.
        var right = x >= W / 2;
        var upper = y >= -H / 2;
        if (vertical)
        {
            // Below a trigger in the upper half, above one in the lower half; only the trigger's side is clamped.
            var left = right ? MathF.Min(W, x + w / 2 + offset.X) - w : MathF.Max(0, x - w / 2 + offset.X);
            if (upper)
            {
                var top = y - th / 2 + offset.Y;
                return new(left, top - h < -H ? -H + h : top);
            }
            var bottom = y + th / 2 + offset.Y;
            return new(left, bottom + h > 0 ? 0 : bottom + h);
        }
        // Left of a trigger in the right half, right of one in the left half.
        var top2 = upper ? MathF.Min(0, y + h / 2 + offset.Y) : MathF.Max(-H, y - h / 2 + offset.Y) + h;
        if (right)
        {
            var rightEdge = x - tw / 2 + offset.X;
            return new(rightEdge - w < 0 ? 0 : rightEdge - w, top2);
        }
        var leftEdge = x + tw / 2 + offset.X;
        return new(leftEdge + w > W ? W - w : leftEdge, top2);
    }
}
