namespace Verdanel.Client.Battle;

/// <summary>
/// Keeps the floating texts that pop in one moment over neighbouring units, as an attack on many does, from running
/// into each other, and each near enough to its own unit to be read as its. The texts already rising keep their places,
/// and so does the text of the unit nearest the camera among those that pop together; each of the others moves the
/// shortest way, up, left or right, that clears the texts placed before it, both where they stand now and where their
/// rise ends; one that would rise into another waiting under the ceiling waits a line under it, since texts side by
/// side under the ceiling read as one line. A text pops only as large as lets it, and every text after it, stand within
/// <see cref="Reach"/> of where its unit would have it. The bars over the units are in the way too, with some air
/// around them, all along the rise that a text has still to make: a number over the bar of the unit beside or behind
/// its own reads as that unit's.
/// </summary>
public static class TextSpread
{
    /// <summary>The room between two texts one over the other, in canvas units: two lines so close read as one label.</summary>
    public const float Gap = 12;

    /// <summary>The room between two texts side by side, in canvas units: more, since words in a line read as one.</summary>
    public const float Aside = 28;

    /// <summary>The air that a text keeps over or under a unit's bar and the buffs over it, in canvas units.</summary>
    public const float BarAir = 8;

    /// <summary>
    /// The air that a text keeps beside a unit's bar and its buffs, in canvas units: more than over or under it, since
    /// a number level with a neighbour's row of buffs, and as near as a line's air, reads as one line with them.
    /// </summary>
    public const float BarAside = Space.Large;

    /// <summary>How far a text may stand from where its unit would have it, in canvas units, while a smaller pop clears.</summary>
    public const float Reach = 48;

    /// <summary>
    /// How far aside a text that pops may stand from where its unit would have it, in canvas units, while a smaller pop
    /// keeps it nearer: a pop leaning further lies over the gap between two units, or beside the neighbour's face.
    /// </summary>
    public const float Lean = 24;

    // A way up counts so much longer than as far aside: up lie the units behind, with their bars and their own texts.
    const float UpCost = 1.5f;

    // How many sizes a pop may take, from its full size down to none.
    const int PopSizes = 6;

    /// <summary>
    /// How many boxes the spreads on this thread have tried so far, each a step of a text clearing the one in its way:
    /// the work that a spread costs, which grows quickly with the texts that pop together.
    /// </summary>
    public static long Steps => steps;

    [ThreadStatic]
    static long steps;

    static TextSpread() => StaticState.OnReset(() => steps = 0);

    /// <summary>Which way a text moves to clear the texts placed before it.</summary>
    public enum Way
    {
        Up,
        Left,
        Right,
    }

    /// <summary>
    /// One text that pops now: its box at rest where its unit would have it, how far the unit stands from the camera,
    /// how large the text may pop, its box growing about its centre (1 for none), how far it has still to rise, and
    /// where its own unit's boxes start among the bars: the bar that it rises from and the face under it, which stand in
    /// every other text's way but not in its own (none when below 0).
    /// </summary>
    public readonly record struct Popping(Rect Wanted, float Depth, float Pop = 1, float Rise = 0, int Own = -1);

    /// <summary>
    /// How far each popping text moves from where its unit would have it, how large it pops, and how high its top rises
    /// before it waits under a ceiling or another text; no way up takes a text over <paramref name="ceiling"/>, or into
    /// a <paramref name="roofs"/> box over the field, while another way is open.
    /// </summary>
    public static (Vector2 Shift, float Pop, float Top)[] Shifts(
        IReadOnlyList<Rect> shown,
        IReadOnlyList<Popping> popping,
        IReadOnlyList<Rect>? bars = null,
        float ceiling = float.PositiveInfinity,
        IReadOnlyList<float>? shownRises = null,
        IReadOnlyList<Rect>? roofs = null
    )
    {
        var (shifts, pops, ways) = (new Vector2[popping.Count], new float[popping.Count], new Way[popping.Count]);
        var tops = new float[popping.Count];
        var room = new Room([.. bars ?? []], ceiling, [.. roofs ?? []], float.PositiveInfinity);
        Spread([.. shown], [.. shownRises ?? []], popping, shifts, pops, ways, room, tops: tops);
        return [.. shifts.Zip(pops, tops)];
    }

    /// <summary>
    /// What stands in the texts' way besides each other: the boxes of the units' bars, which limit the pops and move
    /// nothing; the line that no text rises over; the boxes that hang under that line over the field (a boss's bar),
    /// which no text under them rises into; and how far from the middle a text may stand either side.
    /// </summary>
    public readonly ref struct Room(
        ReadOnlySpan<Rect> bars,
        float ceiling,
        ReadOnlySpan<Rect> roofs,
        float sides,
        float air = BarAir
    )
    {
        public readonly ReadOnlySpan<Rect> Bars = bars;
        public readonly ReadOnlySpan<Rect> Roofs = roofs;
        public readonly float Ceiling = ceiling;
        public readonly float Sides = sides;

        /// <summary>The air kept around the bars.</summary>
        public readonly float Air = air;

        /// <summary>The same room with so much of its air around the bars, for a crowd that leaves no more.</summary>
        public Room WithAir(float share) => new(Bars, Ceiling, Roofs, Sides, BarAir * share);

        /// <summary>The box moved in from the sides, if it lies over one.</summary>
        public Rect Within(Rect box) =>
            box.Width >= 2 * Sides ? box with { X = -box.Width / 2 }
            : box.Left < -Sides ? box with { X = -Sides }
            : box.Right > Sides ? box with { X = Sides - box.Width }
            : box;

        /// <summary>How high a box's top may rise where it stands across.</summary>
        public float Over(Rect box) => CeilingOver(box, Ceiling, Roofs);
    }

    /// <summary>How high a box's top may rise under <paramref name="ceiling"/> and the roofs that hang over its way up.</summary>
    public static float CeilingOver(Rect box, float ceiling, ReadOnlySpan<Rect> roofs)
    {
        foreach (var roof in roofs)
            if (roof.Width > 0 && roof.Left < box.Right + BarAir && box.Left < roof.Right + BarAir)
                ceiling = Math.Min(ceiling, roof.Bottom - BarAir);
        return ceiling;
    }

    /// <summary>
    /// As <see cref="Shifts"/>, into spans as long as <paramref name="popping"/>; <paramref name="shown"/> holds the
    /// boxes of the texts already rising and <paramref name="shownRises"/> how far each has still to rise (none where
    /// it is short). It writes how large each text pops into <paramref name="pops"/>, and the way each took into
    /// <paramref name="ways"/>, or, when <paramref name="waysGiven"/>, moves each only the way written there while that
    /// way is open; and, into <paramref name="tops"/> if given, how high each text's top may rise before it waits under
    /// the ceiling or under a text that waits above it. It allocates nothing.
    /// </summary>
    public static void Spread(
        ReadOnlySpan<Rect> shown,
        ReadOnlySpan<float> shownRises,
        IReadOnlyList<Popping> popping,
        Span<Vector2> shifts,
        Span<float> pops,
        Span<Way> ways,
        Room room,
        bool waysGiven = false,
        Span<float> tops = default
    )
    {
        Span<int> order = stackalloc int[popping.Count];
        var all = shown.Length + popping.Count;
        var placed = new Placed(stackalloc Rect[all], stackalloc Rect[all]);
        for (var i = 0; i < shown.Length; i++)
        {
            placed.Now[i] = shown[i];
            placed.End[i] = AtEnd(shown[i], i < shownRises.Length ? shownRises[i] : 0, room);
        }
        for (var i = 0; i < order.Length; i++)
        {
            // Nearest first; of two as near, the earlier. Only a handful of texts ever pop at once.
            var at = i;
            for (; at > 0 && PlacedAfter(popping[order[at - 1]], popping[i], room); at--)
                order[at] = order[at - 1];
            order[at] = i;
        }
        var count = shown.Length;
        // Where a text lands depends on the air and the size only, not on how strict the test of its landing is: each
        // place and whether it leaves the others room is worked out once, and found again as the test grows lenient.
        Span<Try> tried = stackalloc Try[3 * PopSizes];
        for (var n = 0; n < order.Length; n++)
        {
            // With all the air around the bars, then half, then none: from its full pop down to none, the first size
            // that clears within reach, leaning no further aside than a text that pops may, and leaves the texts after
            // it, unpopped, room within reach too; failing all, the same however far it leans; then the first that
            // clears within reach, whatever it leaves the others; and failing that, no pop and the shortest way,
            // however long.
            var (text, full) = (order[n], waysGiven ? 1 : Math.Max(popping[order[n]].Pop, 1));
            tried.Clear();
            var found = false;
            for (var strict = full > 1 ? 2 : 1; strict >= 0 && !found; strict--)
            for (var airs = 2; airs >= 0 && !found; airs--)
            for (var size = full > 1 ? PopSizes - 1 : 0; size >= 0 && !found; size--)
            {
                var at = room.WithAir(airs / 2f);
                var (pop, last) = (1 + (full - 1) * size / (PopSizes - 1), strict == 0 && airs == 0 && size == 0);
                // A way given may change as it is found shut, so a text told its way is placed afresh each time.
                ref var same = ref tried[airs * PopSizes + size];
                if (same.Placed && !waysGiven)
                    (placed.Now[count], placed.End[count], ways[text]) = (same.Now, same.End, same.Way);
                else
                    same = new(
                        Place(placed, count, at, popping[text], pop, ref ways[text], waysGiven),
                        placed.Now[count],
                        placed.End[count],
                        ways[text]
                    );
                var shift = same.Shift;
                var fits = shift.Length() <= Reach && (strict < 2 || Math.Abs(shift.X) <= Lean);
                if (fits && strict > 0)
                {
                    if (same.Leaves == 0 || waysGiven)
                        same.Leaves = LeavesRoom(placed, count + 1, room.WithAir(0), popping, order[(n + 1)..])
                            ? 1
                            : -1;
                    fits = same.Leaves > 0;
                }
                if (!fits && !last)
                    continue;
                (shifts[text], pops[text], found) = (shift, pop, true);
                if (!tops.IsEmpty)
                    tops[text] = placed.End[count].Top;
            }
            count++;
        }
    }

    // A place tried for a text: how far it moved, its box now and at the end of its rise, the way it took, and whether
    // it leaves the texts after it room (0 until asked, then 1 or -1).
    struct Try(Vector2 shift, Rect now, Rect end, Way way)
    {
        public readonly bool Placed = true;
        public readonly Vector2 Shift = shift;
        public readonly Rect Now = now;
        public readonly Rect End = end;
        public readonly Way Way = way;
        public int Leaves;
    }

    // A text that pops where it can rise no further, under the ceiling, has nowhere to make way to but aside, into its
    // neighbours' columns: it takes its place before the others, which rise to wait a line under it. Of the rest, the
    // nearer first.
    static bool PlacedAfter(Popping one, Popping other, in Room room) =>
        (AtCeiling(one, room), AtCeiling(other, room)) switch
        {
            (false, true) => true,
            (true, false) => false,
            _ => one.Depth > other.Depth,
        };

    static bool AtCeiling(Popping text, in Room room) => text.Wanted.Top + Gap > room.Over(text.Wanted);

    // The boxes placed so far, where they stand now and where their rise ends.
    readonly ref struct Placed(Span<Rect> now, Span<Rect> end)
    {
        public readonly Span<Rect> Now = now;
        public readonly Span<Rect> End = end;
    }

    // Where a box stands when its rise is over: it rises no higher than the ceiling over it, nor than the gap under
    // the texts above it where they end, and waits there.
    static Rect AtEnd(Rect box, float rise, in Room room, ReadOnlySpan<Rect> above = default)
    {
        var highest = room.Over(box);
        foreach (var other in above)
            if (
                other.Width > 0
                && other.Left < box.Right + Aside - 0.01f
                && box.Left < other.Right + Aside - 0.01f
                && other.Bottom >= box.Top + Gap - 0.01f
            )
                highest = Math.Min(highest, other.Bottom - Gap);
        return box with { Y = Math.Min(box.Y + rise, highest - box.Height) };
    }

    // Places the box, grown by the pop, after the boxes placed so far; returns how far it moved. A way given that is
    // shut gives way to the shortest.
    static Vector2 Place(Placed placed, int count, in Room room, Popping text, float pop, ref Way way, bool wayGiven)
    {
        var box = room.Within(Grown(text.Wanted, pop));
        var now = placed.Now[..count];
        var end = placed.End[..count];
        var (cleared, open) = wayGiven ? Clear(now, end, room, box, way, text) : (box, false);
        if (!open)
            (way, cleared) = Shortest(now, end, room, box, text);
        placed.Now[count] = cleared;
        placed.End[count] = AtEnd(cleared, text.Rise, room, end);
        return cleared.Min - Grown(text.Wanted, pop).Min;
    }

    // Whether the texts still to place would each clear, unpopped, within reach, however little air the bars then keep;
    // it writes past the placed boxes only.
    static bool LeavesRoom(
        Placed placed,
        int count,
        in Room room,
        IReadOnlyList<Popping> popping,
        ReadOnlySpan<int> rest
    )
    {
        foreach (var text in rest)
        {
            var way = Way.Up;
            if (Place(placed, count++, room, popping[text], 1, ref way, false).Length() > Reach)
                return false;
        }
        return true;
    }

    static Rect Grown(Rect box, float by) => new(box.Center - box.Size * by / 2, box.Size * by);

    // A way up that would take the words, at the end of their rise, over the ceiling is the last resort; so is one that
    // only the ceiling closes.
    static (Way, Rect) Shortest(ReadOnlySpan<Rect> now, ReadOnlySpan<Rect> end, in Room room, Rect box, Popping text)
    {
        var (best, least, at, rise) = (Way.Up, float.PositiveInfinity, box, text.Rise);
        for (var way = Way.Up; way <= Way.Right; way++)
        {
            var (cleared, open) = Clear(now, end, room, box, way, text);
            var cost = Vector2.Distance(cleared.Min, box.Min) * (way == Way.Up ? UpCost : 1);
            var ceiling = Math.Max(room.Over(cleared), box.Top + rise);
            if (!open || way == Way.Up && cleared.Top + rise > ceiling + 0.01f)
                cost = float.MaxValue;
            if (cost < least)
                (best, least, at) = (way, cost, cleared);
        }
        return (best, at);
    }

    // Moves the box one way until nothing placed covers it, now or at the end of the rises, and no bar lies across its
    // way up; every step passes the box or the bar that was in the way. A way up that the ceiling shuts, since words
    // that wait under it move up no more, is not open.
    static (Rect, bool) Clear(
        ReadOnlySpan<Rect> now,
        ReadOnlySpan<Rect> end,
        in Room room,
        Rect box,
        Way way,
        Popping text
    )
    {
        var rise = text.Rise;
        while (true)
        {
            steps++;
            var (by, apart, across) = (default(Rect), Aside, Gap);
            var risen = AtEnd(box, rise, room, end);
            if (FirstCovered(now, box) is var other and >= 0)
                by = now[other];
            else if (FirstCovered(end, risen) is var waiting and >= 0)
            {
                if (way == Way.Up && risen.Y < box.Y + rise - 0.01f)
                    return (box, false);
                by = end[waiting] with { Y = end[waiting].Y - (risen.Y - box.Y) };
            }
            else if (FirstCrossed(room.Bars, Rect.Between(box.Min, risen.Max), room.Air, text.Own) is var bar and >= 0)
                (by, apart, across) = (AroundBar(room.Bars[bar], room.Air), 0, 0);
            else
                return (box, true);
            var moved = way switch
            {
                Way.Up => box with { Y = by.Top + across },
                Way.Left => box with { X = by.Left - apart - box.Width },
                _ => box with { X = by.Right + apart },
            };
            if (moved.Y <= box.Y && way == Way.Up || room.Within(moved) != moved)
                return (box, false);
            box = moved;
        }
    }

    // A bar with so much air over and under it, and as much more beside it as a bar keeps aside.
    static Rect AroundBar(Rect bar, float air)
    {
        var aside = air * (BarAside / BarAir);
        return new(bar.X - aside, bar.Y - air, bar.Width + 2 * aside, bar.Height + 2 * air);
    }

    // The first bar that the box comes within so much air of, if any, by more than a hair.
    static int FirstCrossed(ReadOnlySpan<Rect> bars, Rect box, float air, int own)
    {
        for (var i = 0; i < bars.Length; i++)
            if (
                (own < 0 || i < own || i > own + 1)
                && bars[i].Width > 0
                && AroundBar(bars[i], air - 0.01f).Overlaps(box)
            )
                return i;
        return -1;
    }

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
