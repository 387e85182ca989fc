namespace Verdanel.Client.Battle;

/// <summary>
/// Keeps the floating texts that pop in one moment over neighbouring units, as an attack on many does, from running
/// into each other. The texts already rising keep their places, and so does the text of the unit nearest the camera
/// among those that pop together; each of the others moves the least way, up, left or right, that clears the texts
/// placed before it. So each stays readable and near its own unit.
/// </summary>
public static class TextSpread
{
    /// <summary>The room between two texts, in canvas units.</summary>
    public const float Gap = 4;

    /// <summary>Which way a text moves to clear the texts placed before it.</summary>
    public enum Way
    {
        // Of moves as short, up is taken first: the texts rise anyway.
        Up,
        Left,
        Right,
    }

    /// <summary>How far each popping text moves from where its unit would have it.</summary>
    public static Vector2[] Shifts(IReadOnlyList<Rect> shown, IReadOnlyList<(Rect Wanted, float Depth)> popping)
    {
        var (shifts, ways) = (new Vector2[popping.Count], new Way[popping.Count]);
        Spread([.. shown], popping, shifts, ways);
        return shifts;
    }

    /// <summary>
    /// As <see cref="Shifts"/>, into spans as long as <paramref name="popping"/>; <paramref name="shown"/> holds the
    /// boxes of the texts already rising. It writes the way each text took into <paramref name="ways"/>, or, when
    /// <paramref name="waysGiven"/>, moves each only the way written there. It allocates nothing.
    /// </summary>
    public static void Spread(
        ReadOnlySpan<Rect> shown,
        IReadOnlyList<(Rect Wanted, float Depth)> popping,
        Span<Vector2> shifts,
        Span<Way> ways,
        bool waysGiven = false
    )
    {
        Span<int> order = stackalloc int[popping.Count];
        Span<Rect> placed = stackalloc Rect[shown.Length + popping.Count];
        shown.CopyTo(placed);
        for (var i = 0; i < order.Length; i++)
        {
            // Nearest first; of two as near, the earlier. Only a handful of texts ever pop at once.
            var at = i;
            for (; at > 0 && popping[order[at - 1]].Depth > popping[i].Depth; at--)
                order[at] = order[at - 1];
            order[at] = i;
        }
        var count = shown.Length;
        foreach (var text in order)
        {
            var wanted = popping[text].Wanted;
            var best = waysGiven ? Clear(placed[..count], wanted, ways[text]) : wanted;
            var least = float.PositiveInfinity;
            for (var way = Way.Up; !waysGiven && way <= Way.Right; way++)
            {
                var box = Clear(placed[..count], wanted, way);
                var distance = Vector2.Distance(box.Min, wanted.Min);
                if (distance < least)
                    (best, least, ways[text]) = (box, distance, way);
            }
            placed[count++] = best;
            shifts[text] = best.Min - wanted.Min;
        }
    }

    // Moves the box one way until nothing placed covers it; every step passes the box that was in the way.
    static Rect Clear(ReadOnlySpan<Rect> placed, Rect box, Way way)
    {
        for (var other = FirstCovered(placed, box); other >= 0; other = FirstCovered(placed, box))
        {
            var by = placed[other];
            box = way switch
            {
                Way.Up => box with { Y = by.Top + Gap },
                Way.Left => box with { X = by.Left - Gap - box.Width },
                _ => box with { X = by.Right + Gap },
            };
        }
        return box;
    }

    static int FirstCovered(ReadOnlySpan<Rect> placed, Rect box)
    {
        for (var i = 0; i < placed.Length; i++)
            if (Covers(placed[i], box))
                return i;
        return -1;
    }

    // Texts that come no nearer than the gap, less a hair, leave each other alone; an empty box blocks nothing.
    static bool Covers(Rect a, Rect b) =>
        a.Width > 0
        && a.Height > 0
        && a.Left < b.Right + Gap - 0.01f
        && b.Left < a.Right + Gap - 0.01f
        && a.Bottom < b.Top + Gap - 0.01f
        && b.Bottom < a.Top + Gap - 0.01f;
}
