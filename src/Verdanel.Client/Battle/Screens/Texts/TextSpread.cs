namespace Verdanel.Client.Battle;

/// <summary>
/// Keeps the floating texts that pop in one moment over neighbouring units, as an attack on many does, from running
/// into each other, and each near enough to its own unit to be read as its. The texts already rising keep their places,
/// and so does the text of the unit nearest the camera among those that pop together; each of the others moves the
/// shortest way, up, left or right, that clears the texts placed before it. A text pops only as large as lets it, and
/// every text after it, stand within <see cref="Reach"/> of where its unit would have it. The bars over the units are
/// in the way too, all along the rise that a text has still to make: a number over the bar of the unit beside or behind
/// its own reads as that unit's.
/// </summary>
public static class TextSpread
{
    /// <summary>The room between two texts one over the other, in canvas units.</summary>
    public const float Gap = 4;

    /// <summary>The room between two texts side by side, in canvas units: more, since words in a line read as one.</summary>
    public const float Aside = 12;

    /// <summary>How far a text may stand from where its unit would have it, in canvas units, while a smaller pop clears.</summary>
    public const float Reach = 40;

    // A way up counts so much longer than as far aside: up lie the units behind, with their bars and their own texts.
    const float UpCost = 1.5f;

    // How many sizes a pop may take, from its full size down to none.
    const int PopSizes = 6;

    /// <summary>Which way a text moves to clear the texts placed before it.</summary>
    public enum Way
    {
        Up,
        Left,
        Right,
    }

    /// <summary>
    /// One text that pops now: its box at rest where its unit would have it, how far the unit stands from the camera,
    /// how large the text may pop, its box growing about its centre (1 for none), and how far it has still to rise.
    /// </summary>
    public readonly record struct Popping(Rect Wanted, float Depth, float Pop = 1, float Rise = 0);

    /// <summary>
    /// How far each popping text moves from where its unit would have it, and how large it pops; no way up takes a text
    /// over <paramref name="ceiling"/> while another way is open.
    /// </summary>
    public static (Vector2 Shift, float Pop)[] Shifts(
        IReadOnlyList<Rect> shown,
        IReadOnlyList<Popping> popping,
        IReadOnlyList<Rect>? bars = null,
        float ceiling = float.PositiveInfinity
    )
    {
        var (shifts, pops, ways) = (new Vector2[popping.Count], new float[popping.Count], new Way[popping.Count]);
        Spread([.. shown], popping, shifts, pops, ways, bars: [.. bars ?? []], ceiling: ceiling);
        return [.. shifts.Zip(pops)];
    }

    /// <summary>
    /// As <see cref="Shifts"/>, into spans as long as <paramref name="popping"/>; <paramref name="shown"/> holds the
    /// boxes of the texts already rising. It writes how large each text pops into <paramref name="pops"/>, and the way
    /// each took into <paramref name="ways"/>, or, when <paramref name="waysGiven"/>, moves each only the way written
    /// there. <paramref name="bars"/> holds the boxes of the units' bars, which limit the pops and move nothing. It
    /// allocates nothing.
    /// </summary>
    public static void Spread(
        ReadOnlySpan<Rect> shown,
        IReadOnlyList<Popping> popping,
        Span<Vector2> shifts,
        Span<float> pops,
        Span<Way> ways,
        bool waysGiven = false,
        ReadOnlySpan<Rect> bars = default,
        float ceiling = float.PositiveInfinity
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
        for (var n = 0; n < order.Length; n++)
        {
            // From its full pop down to none, the first size that clears within reach and leaves the texts after it,
            // unpopped, room within reach too; failing all, no pop and the shortest way, however long.
            var (text, full) = (order[n], waysGiven ? 1 : Math.Max(popping[order[n]].Pop, 1));
            for (var size = full > 1 ? PopSizes - 1 : 0; size >= 0; size--)
            {
                var pop = 1 + (full - 1) * size / (PopSizes - 1);
                var shift = Place(placed, count, bars, popping[text], pop, ref ways[text], waysGiven, ceiling);
                if (
                    size > 0
                    && (
                        shift.Length() > Reach
                        || !LeavesRoom(placed, count + 1, bars, popping, order[(n + 1)..], ceiling)
                    )
                )
                    continue;
                (shifts[text], pops[text]) = (shift, pop);
                break;
            }
            count++;
        }
    }

    // Places the box, grown by the pop, after the boxes placed so far; returns how far it moved.
    static Vector2 Place(
        Span<Rect> placed,
        int count,
        ReadOnlySpan<Rect> bars,
        Popping text,
        float pop,
        ref Way way,
        bool wayGiven,
        float ceiling
    )
    {
        var box = Grown(text.Wanted, pop);
        if (!wayGiven)
            way = Shortest(placed[..count], bars, box, text.Rise, ceiling);
        placed[count] = Clear(placed[..count], bars, box, way, text.Rise);
        return placed[count].Min - box.Min;
    }

    // Whether the texts still to place would each clear, unpopped, within reach; it writes past the placed boxes only.
    static bool LeavesRoom(
        Span<Rect> placed,
        int count,
        ReadOnlySpan<Rect> bars,
        IReadOnlyList<Popping> popping,
        ReadOnlySpan<int> rest,
        float ceiling
    )
    {
        foreach (var text in rest)
        {
            var way = Way.Up;
            if (Place(placed, count++, bars, popping[text], 1, ref way, false, ceiling).Length() > Reach)
                return false;
        }
        return true;
    }

    static Rect Grown(Rect box, float by) => new(box.Center - box.Size * by / 2, box.Size * by);

    // A way up that would take the words, at the end of their rise, over the ceiling is the last resort.
    static Way Shortest(ReadOnlySpan<Rect> placed, ReadOnlySpan<Rect> bars, Rect box, float rise, float ceiling)
    {
        var (best, least) = (Way.Up, float.PositiveInfinity);
        for (var way = Way.Up; way <= Way.Right; way++)
        {
            var cleared = Clear(placed, bars, box, way, rise);
            var cost = Vector2.Distance(cleared.Min, box.Min) * (way == Way.Up ? UpCost : 1);
            if (way == Way.Up && cleared.Top + rise > Math.Max(ceiling, box.Top + rise) + 0.01f)
                cost = float.MaxValue;
            if (cost < least)
                (best, least) = (way, cost);
        }
        return best;
    }

    // Moves the box one way until nothing placed covers it, and no bar lies across its way up; every step passes the
    // box or the bar that was in the way.
    static Rect Clear(ReadOnlySpan<Rect> placed, ReadOnlySpan<Rect> bars, Rect box, Way way, float rise)
    {
        while (true)
        {
            Rect by;
            if (FirstCovered(placed, box) is var other and >= 0)
                by = placed[other];
            else if (FirstCrossed(bars, box with { Height = box.Height + rise }) is var bar and >= 0)
                by = bars[bar];
            else
                return box;
            box = way switch
            {
                Way.Up => box with { Y = by.Top + Gap },
                Way.Left => box with { X = by.Left - Aside - box.Width },
                _ => box with { X = by.Right + Aside },
            };
        }
    }

    // The first bar that the box lies across, if any, by more than a hair.
    static int FirstCrossed(ReadOnlySpan<Rect> bars, Rect box)
    {
        for (var i = 0; i < bars.Length; i++)
            if (bars[i].Width > 0 && Shrunk(bars[i]).Overlaps(box))
                return i;
        return -1;
    }

    static Rect Shrunk(Rect box) => new(box.X + 1, box.Y + 1, box.Width - 2, box.Height - 2);

    static int FirstCovered(ReadOnlySpan<Rect> placed, Rect box)
    {
        for (var i = 0; i < placed.Length; i++)
            if (Covers(placed[i], box))
                return i;
        return -1;
    }

    // Texts that come no nearer than the room between them, less a hair, leave each other alone; an empty box blocks
    // nothing.
    static bool Covers(Rect a, Rect b) =>
        a.Width > 0
        && a.Height > 0
        && a.Left < b.Right + Aside - 0.01f
        && b.Left < a.Right + Aside - 0.01f
        && a.Bottom < b.Top + Gap - 0.01f
        && b.Bottom < a.Top + Gap - 0.01f;
}
