namespace Verdanel.Engine.UI;

/// <summary>Moves its content about in the content's parent, the viewport: by drag, by wheel, and on by inertia.</summary>
public class ScrollView : BoxComponent, IPressable, IDraggable, IWheelTarget
{
    const float UnitsPerNotch = 90;
    const float WheelRate = 20;
    const float SpringRate = 12;
    const float Friction = 2;
    const float BrakeBeyondEnd = 30;
    const float StopSpeed = 5;
    const float Resistance = 0.55f;

    // Content moves left and up as the offset from the top left grows.
    static readonly Vector2 Direction = new(-1, 1);

    (Vector2 Pointer, Vector2 Offset)? grip;
    Vector2 wheelLeft;
    Vector2 lastPosition;
    (Vector2 Offset, Vector2 Range)? reported;
    (float Room, float Content, float Row)? trimmedFor;

    public Box? Content { get; set; }

    public Box Viewport => Content?.Node.Parent?.Box ?? Box;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends, and springs back.</summary>
    public bool IsElastic { get; set; } = true;

    public bool HasInertia { get; set; } = true;

    /// <summary>The content's, in units per real second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => grip is not null;

    /// <summary>
    /// Whether a vertical view ends on a whole row of its list: its foot is raised to the end of the last row that fits,
    /// so that a list at its start shows no row cut at its foot, and one at its end stops on its last row.
    /// </summary>
    public bool ShowsWholeRows { get; set; }

    /// <summary>
    /// How far below each row its own words hang, in the gap before the next one (the value that a grid of heroes is
    /// sorted by): a row counts as whole only with them in view.
    /// </summary>
    public float RowFoot { get; set; }

    /// <summary>
    /// The view's size before its foot is raised to a whole row: what a list may count on when it works out how much of
    /// it can come into sight, the same before the first trim as after it.
    /// </summary>
    public Vector2 Room =>
        ShowsWholeRows && !Horizontal && Viewport != Box
            ? new(Viewport.Size.X, Viewport.Size.Y - Viewport.SizeOffset.Y)
            : Viewport.Size;

    /// <summary>Raised with <see cref="NormalizedPosition"/> late in each frame in which the content has moved or resized.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    public Signal DragEnded { get; } = new();

    /// <summary>Follows and moves the view, and is hidden while all of the content shows.</summary>
    public Slider? Bar
    {
        get;
        set => (field = value)?.Changed.Add(along => Offset = Offset.With(MainAxis, along * Range.On(MainAxis)));
    }

    /// <summary>How far the content can move.</summary>
    public Vector2 Range => Vector2.Max(Excess, Vector2.Zero);

    /// <summary>How far the view is to the right of, and below, the content's top left.</summary>
    public Vector2 Offset
    {
        get
        {
            if (Content is null)
                return default;
            var (view, area) = (Viewport.Rect, Content.Rect);
            var corner = new Vector2(area.Left, area.Top) * ContentScale + ContentPosition;
            // Content that is smaller than the view rests where its pivot puts it.
            var rest = Vector2.Min(Excess, Vector2.Zero) * new Vector2(Content.Pivot.X, 1 - Content.Pivot.Y);
            return (corner - new Vector2(view.Left, view.Top)) * Direction - rest;
        }
        set
        {
            var shift = (value - Offset) * Direction * Freedom;
            Content?.AnchoredPosition += shift;
        }
    }

    /// <summary>X is 0 at the left and 1 at the right; Y is 1 at the top and 0 at the bottom. Both go on past the ends.</summary>
    public Vector2 NormalizedPosition
    {
        get => FlipY(Offset / Vector2.Max(Range, Vector2.One));
        set
        {
            Stop();
            Offset = FlipY(value) * Range;
        }
    }

    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public float HorizontalPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    Axis MainAxis => Vertical ? Axis.Y : Axis.X;

    Vector2 Freedom => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    Vector2 ContentScale => Content?.Node.LocalScale.AsVector2() ?? Vector2.One;

    Vector2 ContentPosition => Content?.Node.LocalPosition.AsVector2() ?? default;

    Vector2 Excess => Content is null ? default : Content.Size * ContentScale - Viewport.Size;

    public void Stop() => (Velocity, wheelLeft) = (default, default);

    /// <summary>Scrolls, at once and no further than needed, so that a box within the content shows.</summary>
    public void Reveal(Box item)
    {
        Stop();
        var (view, bounds) = (Viewport.Rect, item.Bounds);
        var (min, max) = (Viewport.ToLocal(bounds.Min), Viewport.ToLocal(bounds.Max));
        var shift = Vector2.Max(view.Min - min, Vector2.Zero) + Vector2.Min(view.Max - max, Vector2.Zero);
        Offset = WithinRange(Offset + shift * Direction);
    }

    /// <summary>Scrolls at once so that a box within the content starts at the view's top left, as near as the content's ends allow.</summary>
    public void RevealAtStart(Box item)
    {
        Stop();
        var (view, bounds) = (Viewport.Rect, item.Bounds);
        var (min, max) = (Viewport.ToLocal(bounds.Min), Viewport.ToLocal(bounds.Max));
        var shift = new Vector2(view.Min.X - min.X, view.Max.Y - max.Y);
        Offset = WithinRange(Offset + shift * Direction);
    }

    public void OnPointerDown(PointerEvent pointer) => Stop();

    public void OnPointerUp(PointerEvent pointer) { }

    public bool WantsDrag(Vector2 direction) => Math.Abs(direction.X) > Math.Abs(direction.Y) ? Horizontal : Vertical;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        Stop();
        grip = (Viewport.ToLocal(pointer.PressPosition), Slacken(Offset));
        lastPosition = ContentPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (grip is var (start, offset))
            Offset = Resist(offset + (Viewport.ToLocal(pointer.Position) - start) * Direction);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        grip = null;
        DragEnded.Raise();
    }

    public virtual void OnWheel(float notches)
    {
        if (IsDragging)
            return;
        Velocity = default;
        wheelLeft -= Vector2.Zero.With(MainAxis, notches * UnitsPerNotch);
    }

    protected override void OnDisabled()
    {
        grip = null;
        Stop();
    }

    protected override void OnLateUpdate()
    {
        if (!Content.Exists() || Time.RealDelta <= 0)
            return;
        if (IsDragging)
            MeasureVelocity(Time.RealDelta);
        else if (wheelLeft != default)
            FollowWheel(Time.RealDelta);
        else
            Coast(Time.RealDelta);
        if (ShowsWholeRows)
            TrimToWholeRows();
        Report();
    }

    static Vector2 FlipY(Vector2 fraction) => new(fraction.X, 1 - fraction.Y);

    static float ShareDone(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    void MeasureVelocity(float seconds)
    {
        var speed = HasInertia ? (ContentPosition - lastPosition) / seconds : default;
        Velocity = Vector2.Lerp(Velocity, speed, ShareDone(WheelRate, seconds));
        lastPosition = ContentPosition;
    }

    // Lists ask for their next page when they are pulled past the end, so the wheel pulls as a finger does.
    void FollowWheel(float seconds)
    {
        var step = wheelLeft.Length() < 1 ? wheelLeft : wheelLeft * ShareDone(WheelRate, seconds);
        wheelLeft -= step;
        Offset = Resist(Slacken(Offset) + step);
    }

    void Coast(float seconds)
    {
        var offset = Offset;
        if (Velocity == default && Vector2.DistanceSquared(offset * Freedom, WithinRange(offset) * Freedom) < 1e-6f)
            return;
        offset += Velocity * Direction * seconds;
        var beyond = (offset - WithinRange(offset)) * Freedom;
        var slowing = Vector2.ConditionalSelect(Vector2.IsZero(beyond), new(Friction), new(BrakeBeyondEnd));
        Velocity *= Vector2.Exp(-slowing * seconds) * Freedom;
        if (Velocity.Length() < StopSpeed)
            Velocity = default;
        Offset = offset - beyond * (IsElastic && beyond.Length() > 0.5f ? ShareDone(SpringRate, seconds) : 1);
    }

    void Report()
    {
        var (offset, range) = (Offset, Range);
        // Checked in every frame: a screen that puts back the flags that its nodes once had may switch the bar on.
        Bar?.Node.IsActive = range.On(MainAxis) >= 1;
        if (reported == (offset, range))
            return;
        reported = (offset, range);
        if (Bar is not null)
        {
            var (view, hidden) = (Viewport.Size.On(MainAxis), range.On(MainAxis));
            Bar.SetSilently(offset.On(MainAxis) / hidden);
            Bar.HandleShare = Math.Max(0.1f, view / Math.Max(view + hidden, 1));
        }
        Scrolled.Raise(NormalizedPosition);
    }

    void TrimToWholeRows()
    {
        var viewport = Viewport;
        if (Horizontal || viewport == Box)
            return;
        var rows = FindRows(Content!.Node);
        var first = rows is null ? null : FirstRow(rows);
        var room = Room.Y;
        var key = (room, Content.Size.Y, first?.Size.Y ?? 0);
        if (trimmedFor == key)
            return;
        trimmedFor = key;
        var end = first is null || Content.Size.Y <= room + 0.5f ? room : LastWholeRowEnd(rows!, first, room);
        var trim = room - Math.Min(end, room);
        // Under rows that take a good part of the view, such as a book's paragraphs, a foot raised by more than a third
        // would waste the view: the next one is read as it scrolls past the foot.
        if (trim > room / 3)
            trim = 0;
        if (Math.Abs(trim + viewport.SizeOffset.Y) > 0.5f)
            viewport.Fill(Axis.Y, trim, 0);
    }

    // The rows are the children of the first group that lays its children out, or that holds more than one, below any
    // stacks that hold just one. A list that places its items itself hangs them from their anchors.
    static Box? FindRows(Node node)
    {
        while (node.OwnBox is { } box)
        {
            if (box.Group is { PlacesChildren: true })
                return box;
            Node? only = null;
            var (count, hanging) = (0, 0);
            foreach (var child in node.ActiveChildren)
            {
                if (child.OwnBox is not { } own)
                    continue;
                if (own.IgnoreLayout)
                    hanging++;
                else
                    (only, count) = (child, count + 1);
                if (count > 1)
                    return box;
            }
            if (only is null)
                return hanging > 0 ? box : null;
            node = only;
        }
        return null;
    }

    static bool IsRow(Box rows, Box child) =>
        (!child.IgnoreLayout || rows.Group is not { PlacesChildren: true })
        && child.Size.Y >= 1
        && child.Node.LocalScale.Y > 0;

    static Box? FirstRow(Box rows)
    {
        foreach (var child in rows.Node.ActiveChildren)
        {
            if (child.OwnBox is { } box && IsRow(rows, box))
                return box;
        }
        return null;
    }

    /// <summary>How far below the content's top the last row that fits in the room ends.</summary>
    float LastWholeRowEnd(Box rows, Box first, float room)
    {
        var top = Viewport.ToLocal(new(0, Content!.Bounds.Top)).Y;
        var end = 0f;
        if (rows.Group is { Entries: not null, LineStep: > 0 } group)
        {
            // Only the rows in view exist: the rest stand a line's step apart from the one that does.
            var line = Math.Max(first.EntryIndex, 0) / Math.Max(group.EntriesPerLine, 1);
            var start = top - Viewport.ToLocal(new(0, first.Bounds.Top)).Y - line * group.LineStep;
            var lines = MathF.Floor((room - start - first.Size.Y - RowFoot) / group.LineStep);
            end = lines < 0 ? 0 : start + lines * group.LineStep + first.Size.Y + RowFoot;
        }
        else
        {
            foreach (var child in rows.Node.ActiveChildren)
            {
                if (child.OwnBox is not { } box || !IsRow(rows, box))
                    continue;
                var bottom = top - Viewport.ToLocal(new(0, box.Bounds.Bottom)).Y + RowFoot;
                if (bottom <= room + 0.5f)
                    end = Math.Max(end, bottom);
            }
        }
        // A row follows the one found (else all would fit), so the foot lies right under it, where the gap begins.
        return end <= 0 ? room : end;
    }

    Vector2 WithinRange(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);

    /// <summary>Where a pull leaves the content: past an end it gives less and less, and never a whole view.</summary>
    Vector2 Resist(Vector2 pull)
    {
        var within = WithinRange(pull);
        var beyond = IsElastic ? (pull - within) * Resistance : default;
        return within + beyond / (Vector2.One + Vector2.Abs(beyond) / Vector2.Max(Viewport.Size, Vector2.One));
    }

    /// <summary>The inverse of <see cref="Resist"/>.</summary>
    Vector2 Slacken(Vector2 offset)
    {
        var within = WithinRange(offset);
        var share = Vector2.Abs(offset - within) / Vector2.Max(Viewport.Size, Vector2.One);
        return within + (offset - within) / Resistance / Vector2.Max(Vector2.One - share, new(0.01f));
    }
}
