namespace Verdanel.Client.Battle;

/// <summary>
/// Keeps the bars over the units clear of each other. The unit nearest the camera keeps its bar over its head; the bar
/// of each unit behind it moves up past the bars in its way, or down when it stands mostly below the first of them.
/// Since the order is by distance and not by where the bars fall, it holds while the camera moves.
/// </summary>
public static class BarSpread
{
    /// <summary>The room between two bars, in canvas units.</summary>
    public const float Gap = 3;

    /// <summary>The room that a bar keeps from the window's sides, in canvas units.</summary>
    public const float SideMargin = 6;

    /// <summary>
    /// Where across a bar stands, moved in from the window's side where it would lie over it (a unit at the field's
    /// edge), so that its health and buffs read whole; <paramref name="own"/> is its box about the point over the head,
    /// and <paramref name="sides"/> how far from the middle the window's sides are.
    /// </summary>
    public static float Inside(float across, Rect own, float sides)
    {
        var room = sides - SideMargin;
        return own.Width >= 2 * room ? -own.Center.X : Math.Clamp(across, -room - own.Left, room - own.Right);
    }

    /// <summary>How far each bar moves from where its unit would have it: up above 0, down below.</summary>
    public static float[] Lifts(IReadOnlyList<(Rect Wanted, float Depth)> bars)
    {
        var lifts = new float[bars.Count];
        Spread(bars, lifts);
        return lifts;
    }

    /// <summary>As <see cref="Lifts"/>, into a span as long as the list; it runs every frame, and allocates nothing.</summary>
    public static void Spread(IReadOnlyList<(Rect Wanted, float Depth)> bars, Span<float> lifts)
    {
        Span<int> order = stackalloc int[bars.Count];
        Span<Rect> placed = stackalloc Rect[bars.Count];
        for (var i = 0; i < order.Length; i++)
        {
            // Nearest first; of two as near, the earlier. There are never more than a score of bars.
            var at = i;
            for (; at > 0 && bars[order[at - 1]].Depth > bars[i].Depth; at--)
                order[at] = order[at - 1];
            order[at] = i;
        }
        for (var n = 0; n < order.Length; n++)
        {
            var wanted = bars[order[n]].Wanted;
            var bar = wanted;
            var up = (bool?)null;
            for (var other = FirstCovered(placed[..n], bar); other >= 0; other = FirstCovered(placed[..n], bar))
            {
                var below = placed[other];
                up ??= bar.Center.Y >= below.Bottom;
                bar = bar with { Y = up.Value ? below.Top + Gap : below.Bottom - Gap - bar.Height };
            }
            placed[n] = bar;
            lifts[order[n]] = bar.Y - wanted.Y;
        }
    }

    static int FirstCovered(ReadOnlySpan<Rect> placed, Rect bar)
    {
        for (var i = 0; i < placed.Length; i++)
            if (Covers(placed[i], bar))
                return i;
        return -1;
    }

    // Bars that only touch, or come within the gap less a hair, leave each other alone.
    static bool Covers(Rect a, Rect b) =>
        a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top + Gap - 0.01f && b.Bottom < a.Top + Gap - 0.01f;
}
