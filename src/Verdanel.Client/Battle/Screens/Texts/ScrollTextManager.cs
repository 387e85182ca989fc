namespace Verdanel.Client.Battle;

/// <summary>
/// Shows the floating texts of the battle. Those of one unit wait their turn, so that they do not overlap; those of
/// different units rise together, but for a buff's words, which different units gain in one moment one after another;
/// and those that pop in one moment make way for each other and for the texts already
/// rising. Where many units are struck at once, a text whose place over its own unit another text still takes waits,
/// a moment at most, until that one has risen out of its way: so each number pops over its own unit, and not aside
/// by another's face. Finished texts are kept for the next ones.
/// </summary>
public sealed class ScrollTextManager : SceneSingleton<ScrollTextManager>
{
    const string Overhead = "heroui_top";
    const float AfterBuffText = 0.5f;
    const float AfterOtherText = 0.15f;

    /// <summary>
    /// The longest that a unit's text waits unseen for its place to clear, in seconds; after that it makes way aside
    /// as far as it must.
    /// </summary>
    public const float LongestWait = 2f;

    // The room that a unit's face takes under the point over its head, in canvas units.
    const float FaceWidth = 56;
    const float FaceHeight = 64;

    public Template<ScrollText> _scrollTextTemplate = TemplateOf<ScrollText>();

    readonly Queue<ScrollText> _scrollTextPool = [];
    readonly Dictionary<string, Queue<ScrollText.SCROLLTEXT_DATA>> _scrollTextQueue = [];

    // The texts rising now, in the order they started; and those of them that popped this frame, as they would stand.
    readonly List<ScrollText> rising = [];
    readonly List<ScrollText> popping = [];
    readonly List<TextSpread.Popping> wanted = [];

    // The bar that each of this frame's bar rooms belongs to: a bar's own box, then the face under it.
    readonly List<HeroUIBar> barOfRoom = [];

    /// <summary>The texts that are rising now.</summary>
    public IEnumerable<ScrollText> Shown =>
        shelf
            .Children.Where(child => child.IsActive)
            .Select(child => child.Require<ScrollText>())
            .Where(text => !text.IsHeld);

    public int Pooled => _scrollTextPool.Count;

    // What the texts rise in: put away while they wait, so that they stand still and unseen.
    Node shelf = null!;
    int holds;

    /// <summary>Whether the texts wait unseen, each where it stands, for something that stands over the field.</summary>
    public bool IsHeldBack => holds > 0;

    /// <summary>
    /// The texts wait unseen, and those raised meanwhile with them, until every wait is over; then each goes on from
    /// where it stood. Dispose the result to end the wait.
    /// </summary>
    public IDisposable HoldBack()
    {
        holds++;
        shelf.IsActive = false;
        var ended = false;
        return new Ending(() =>
        {
            if (ended)
                return;
            ended = true;
            if (--holds == 0)
                shelf.IsActive = true;
        });
    }

    sealed class Ending(Action end) : IDisposable
    {
        public void Dispose() => end();
    }

    /// <summary>A text without a unit shows at once; one of a unit after that unit's earlier texts.</summary>
    public void AddScrollText(ref ScrollText.SCROLLTEXT_DATA data)
    {
        if (Battle_Panel_Result.ExitRequested.Value)
            return;
        if (data._hero is not { } hero)
        {
            CreateScrollText(ref data);
            return;
        }
        if (!_scrollTextQueue.TryGetValue(hero.HeroId, out var queue))
            _scrollTextQueue[hero.HeroId] = queue = [];
        queue.Enqueue(data);
        if (queue.Count == 1)
            StartRoutine(UpdateScrollTextQueue(queue));
    }

    public ScrollText CreateScrollText(ref ScrollText.SCROLLTEXT_DATA data)
    {
        if (!_scrollTextPool.TryDequeue(out var text))
            text = _scrollTextTemplate.Build();
        text.Node.IsActive = true;
        text.Node.SetParent(shelf);
        text.Dress(ref data);
        if (data._hero is { } hero)
            text.worldPosition = AnchorOf(hero);
        // A unit's text may wait for its place; one without a unit shows at once, and without a camera there is no
        // place to wait for.
        text.StartText(ref data, held: data._hero is not null && text.Depth is not null);
        if (data._hero?.UiBar is HeroUIBar { Node.IsLive: true } bar)
            text.RiseFrom(bar);
        rising.Add(text);
        return text;
    }

    public void EndScrollText(ScrollText scrollText)
    {
        scrollText.Node.IsActive = false;
        scrollText.Node.SetParent(null);
        rising.Remove(scrollText);
        _scrollTextPool.Enqueue(scrollText);
    }

    /// <summary>Ends every text at once and forgets those that wait: the result has the screen.</summary>
    public void ClearScrollTexts()
    {
        StopAllRoutines();
        _scrollTextQueue.Clear();
        wordsFreeAt = 0;
        foreach (var text in rising.Where(text => text.IsHeld).ToList())
            EndScrollText(text);
        foreach (var text in Shown.ToList())
            text.EndNow();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Battle_Panel_Result
            .ExitRequested.Watch(ended =>
            {
                if (ended)
                    ClearScrollTexts();
            })
            .WhileAlive(this);
    }

    // After every text has found its anchor this frame, the new ones take their places: for their pop, when every text
    // that still pops is at its largest, and for their rest, each moving the same way as for the pop, so that it keeps
    // clear of the others while it glides from the one place to the other. Without a camera there is nothing to clear.
    protected override void OnLateUpdate()
    {
        if (IsHeldBack)
            return;
        popping.Clear();
        var placed = 0;
        foreach (var text in rising)
            if (text.IsPlaced)
                placed++;
            else if (text.Depth is null)
            {
                if (text.IsHeld)
                    text.LetGo();
                text.TakePlace(Vector2.Zero, Vector2.Zero, text.FullPop);
            }
            else
                popping.Add(text);
        if (popping.Count == 0)
            return;
        Span<Rect> shown = stackalloc Rect[placed];
        Span<float> shownRises = stackalloc float[placed];
        Span<Vector2> atRest = stackalloc Vector2[popping.Count];
        Span<Vector2> atPeak = stackalloc Vector2[popping.Count];
        Span<float> pops = stackalloc float[popping.Count];
        Span<float> unpopped = stackalloc float[popping.Count];
        Span<float> tops = stackalloc float[popping.Count];
        Span<float> peakTops = stackalloc float[popping.Count];
        Span<TextSpread.Way> ways = stackalloc TextSpread.Way[popping.Count];
        var bars = BattleHeroesUIBar.InstanceOrNull?.Bars ?? Array.Empty<HeroUIBar>();
        Span<Rect> barRooms = stackalloc Rect[2 * bars.Count];
        barRooms = barRooms[..BarRooms(bars, barRooms)];
        var room = new TextSpread.Room(barRooms, Ceiling, Roofs, Screen.CanvasSize.X / 2 - ScrollText.SideMargin);
        // A text that waits unseen is let go once the others leave it where it would stand were it alone; until then
        // it waits, a moment at most, and the others are spread again without it.
        while (true)
        {
            Spread(shown, shownRises, atPeak, pops, ways, false, static text => text.RoomFromNow, room, peakTops);
            Spread(shown, shownRises, atRest, unpopped, ways, true, static text => text.RoomAtRest, room, tops);
            // Words that do not pop stay where the first spread put them: the room it gave them holds at rest too,
            // and a second place would have them glide across the field.
            for (var i = 0; i < popping.Count; i++)
                if (popping[i].FullPop <= 1)
                    (atRest[i], tops[i]) = (atPeak[i], peakTops[i]);
            var kept = 0;
            for (var i = 0; i < popping.Count; i++)
                if (
                    popping[i] is { IsHeld: true, Waited: < LongestWait } text
                    && Astray(text, atPeak[i], atRest[i], room)
                )
                    text.WaitOn();
                else
                    popping[kept++] = popping[i];
            if (kept == popping.Count)
                break;
            popping.RemoveRange(kept, popping.Count - kept);
            if (kept == 0)
                return;
        }
        for (var i = 0; i < popping.Count; i++)
        {
            if (popping[i].IsHeld)
                popping[i].LetGo();
            popping[i].TakePlace(atRest[i], atPeak[i], pops[i], tops[i]);
        }
    }

    /// <summary>How far, in canvas units, the other texts may move a text that waits from where it would stand alone.</summary>
    public const float Astride = 4;

    // Whether the texts that popped with a waiting text or since, or before it over its own unit, take it away from
    // the place that it would have among the bars and the other texts shown before it. It waits for those only: they
    // rise out of its way, or end, as it waits; those of other units before it have waited for the others themselves.
    bool Astray(ScrollText text, Vector2 peak, Vector2 rest, in TextSpread.Room room)
    {
        Span<Rect> older = stackalloc Rect[rising.Count];
        Span<float> olderRises = stackalloc float[rising.Count];
        var count = 0;
        foreach (var other in rising)
            if (other.IsPlaced && other.Born < text.Born && (other.Bar is null || other.Bar != text.Bar))
            {
                var box = other.RoomFromNow;
                (older[count], olderRises[count++]) = (box, Math.Clamp(other.Highest - box.Top, 0, other.RiseLeft));
            }
        lone.Clear();
        lone.Add(new(text.RoomAtRest, text.Depth!.Value, text.FullPop, text.RiseLeft, OwnRoom(text)));
        Span<Vector2> shift = stackalloc Vector2[1];
        Span<float> pop = stackalloc float[1];
        Span<TextSpread.Way> way = stackalloc TextSpread.Way[1];
        TextSpread.Spread(older[..count], olderRises[..count], lone, shift, pop, way, room);
        if (Vector2.Distance(shift[0], peak) > Astride)
            return true;
        if (text.FullPop <= 1)
            return false;
        // At rest it keeps the way that it took for its pop, as all the texts do.
        lone[0] = lone[0] with
        {
            Pop = 1,
        };
        TextSpread.Spread(older[..count], olderRises[..count], lone, shift, pop, way, room, waysGiven: true);
        return Vector2.Distance(shift[0], rest) > Astride;
    }

    readonly List<TextSpread.Popping> lone = [];

    int OwnRoom(ScrollText text) => text.Bar is { } bar ? barOfRoom.IndexOf(bar) : -1;

    // For the pop, each new text is given at rest with the size it may grow to; for the rest, at rest alone.
    void Spread(
        Span<Rect> shown,
        Span<float> shownRises,
        Span<Vector2> shifts,
        Span<float> pops,
        Span<TextSpread.Way> ways,
        bool atRest,
        Func<ScrollText, Rect> roomOf,
        TextSpread.Room room,
        Span<float> tops
    )
    {
        var placed = 0;
        foreach (var text in rising)
            if (text.IsPlaced)
            {
                var box = roomOf(text);
                (shown[placed], shownRises[placed++]) = (box, Math.Clamp(text.Highest - box.Top, 0, text.RiseLeft));
            }
        wanted.Clear();
        foreach (var text in popping)
            wanted.Add(
                new(text.RoomAtRest, text.Depth!.Value, atRest ? 1 : text.FullPop, text.RiseLeft, OwnRoom(text))
            );
        TextSpread.Spread(shown, shownRises, wanted, shifts, pops, ways, room, waysGiven: atRest, tops);
    }

    /// <summary>How high, in its space, a text's words may rise where they stand across: under the top band, and under
    /// a boss's bar where one hangs over them.</summary>
    public float CeilingOver(Rect words) => TextSpread.CeilingOver(words, Ceiling, Roofs);

    static float Ceiling => Screen.CanvasSize.Y / 2 - ScrollText.TopBand;

    // The boxes of the bosses' bars, in the texts' space: they hang under the top band, over the field.
    ReadOnlySpan<Rect> Roofs
    {
        get
        {
            var count = 0;
            if (BossUI.InstanceOrNull is { Node.IsLive: true } bosses)
                foreach (var bar in bosses.Shown)
                    if (bar.Node.IsLive && count < roofs.Length)
                    {
                        var bounds = bar.Node.Box.Bounds;
                        roofs[count++] = Rect.Between(Node.Box.ToLocal(bounds.Min), Node.Box.ToLocal(bounds.Max));
                    }
            return roofs.AsSpan(0, count);
        }
    }

    readonly Rect[] roofs = new Rect[4];

    // The boxes of the bars shown over units, and of the faces under their heads, in the texts' space; returns how many
    // it wrote. A number over a face hides the face and reads as that unit's.
    int BarRooms(IReadOnlyList<HeroUIBar> bars, Span<Rect> rooms)
    {
        var count = 0;
        barOfRoom.Clear();
        for (var i = 0; i < bars.Count; i++)
        {
            if (!bars[i].Node.IsLive)
                continue;
            barOfRoom.Add(bars[i]);
            barOfRoom.Add(bars[i]);
            var bounds = bars[i].Node.Box.Bounds;
            var bar = Rect.Between(Node.Box.ToLocal(bounds.Min), Node.Box.ToLocal(bounds.Max));
            rooms[count++] = bar;
            var head = bar.Bottom - bars[i].Lifted;
            rooms[count++] = new(bar.Center.X - FaceWidth / 2, head - FaceHeight, FaceWidth, FaceHeight);
        }
        return count;
    }

    static Vector3 AnchorOf(Hero hero)
    {
        if (hero.FindTransform(Overhead) is { } top)
            return top.Position;
        Developer.Log(VDL_LOG.GAMEPLAY, () => "Transform is null");
        return hero.Node.Position;
    }

    /// <summary>
    /// How long, in seconds, a buff's words over one unit hold back those over another: words that many units gain in
    /// one moment (a master skill on a whole side) rise one after another, each over its own unit, not in a pile.
    /// </summary>
    public const float WordsApart = 0.2f;

    // When the next unit's buff words may start, in seconds of game time.
    double wordsFreeAt;

    IEnumerator<Wait> UpdateScrollTextQueue(Queue<ScrollText.SCROLLTEXT_DATA> queue)
    {
        while (queue.TryPeek(out var head))
        {
            while (IsHeldBack || head.IsBuffText && Time.Seconds < wordsFreeAt)
                yield return Wait.Frame;
            if (head.IsBuffText)
                wordsFreeAt = Time.Seconds + WordsApart;
            var text = CreateScrollText(ref head);
            while (text.IsHeld)
                yield return Wait.Frame;
            yield return Wait.Seconds(head.IsBuffText ? AfterBuffText : AfterOtherText);
            queue.Dequeue();
        }
    }

    protected override Node Layout() =>
        Stack(Stack().Fill().Named("Rising").Untouchable().As(out shelf)).Named("ScrollTexts").Untouchable();
}
