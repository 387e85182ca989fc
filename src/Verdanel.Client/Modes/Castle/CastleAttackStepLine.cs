namespace Verdanel.Client.Modes;

/// <summary>
/// One cell of a rival's castle grid, named by its step and line. On the attack screen a drag that begins on a cell of
/// the first step draws the attack path through the cells; on the replay the same cells only carry marks and arrows.
/// </summary>
public sealed partial class CastleAttackStepLine : Component, IDraggable, IDropTarget
{
    static CastleAttackStepLine() => StaticState.OnReset(() => HalfRectSize = Vector3.Zero);

    /// <summary>From a cell's top-left corner to its centre; every cell is of one size.</summary>
    public static Vector3 HalfRectSize { get; private set; }

    /// <summary>Whether a drag on this cell draws the live attack's path.</summary>
    public bool DrawsPath { get; set; }

    public int Step { get; private set; }
    public int Line { get; private set; }

    public Node ColorBack = null!;

    /// <summary>Under the highlight: the rim of a cell that the drawn path may take next.</summary>
    public Node NextMark = null!;

    /// <summary>Under the highlight: the mark of a cell that the drawn path passes through.</summary>
    public Node PathMark = null!;

    /// <summary>The destroyed mark while the cell has one.</summary>
    public Node? UIFX_CastleDestroyed { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        (Step, Line) = CastlePanel.StepLineOf(Node.Name);
        var size = Node.Box.Size;
        HalfRectSize = new(size.X / 2, -size.Y / 2, 0);
    }

    /// <summary>The cell's top-left corner in canvas points.</summary>
    public Vector3 Position
    {
        get
        {
            var bounds = Node.Box.Bounds;
            return new(bounds.Left, bounds.Top, 0);
        }
    }

    public Vector3 Centre => Position + HalfRectSize;

    /// <summary>Whether a canvas point lies on the cell, its edges included.</summary>
    public bool IsOn(Vector2 canvasPoint)
    {
        var bounds = Node.Box.Bounds;
        return canvasPoint.X >= bounds.Left
            && canvasPoint.X <= bounds.Right
            && canvasPoint.Y >= bounds.Bottom
            && canvasPoint.Y <= bounds.Top;
    }

    public void AddDestroyedParticle()
    {
        if (UIFX_CastleDestroyed.Exists())
            return;
        // The attack screen's own template, which the replay's cells use too, whether or not the attack was ever opened.
        var mark = CastleAttackGrid.UIFX_CastleDestroyedTemplate.Spawn(Node);
        mark.Box.AnchorTo(Anchor.Center);
        UIFX_CastleDestroyed = mark;
    }

    public void RemoveDestroyedParticle()
    {
        if (UIFX_CastleDestroyed.Exists())
            UIFX_CastleDestroyed!.DestroyNow();
        UIFX_CastleDestroyed = null;
    }

    /// <summary>The name of what an arrow draws within the length that it spans.</summary>
    public const string ArrowReach = "Reach";

    /// <summary>
    /// How far an arrow's shaft stands clear of the cell that it leaves: it begins just past the cell's rim, so that it
    /// never crosses the cell's edge, the card on it or its flag.
    /// </summary>
    public const float ArrowTailGap = 2;

    // An arrow too short to show its head past its tail's room draws nothing, as when the pointer is still on its cell.
    const float ArrowLeast = 20;

    public void DrawArrowToNext(Node arrowGo, CastleAttackStepLine nextStepLine)
    {
        var passed = Node.Parent is { } grid
            ? grid.GetAllBelow<CastleAttackStepLine>()
                .Where(cell => cell != this && cell != nextStepLine)
                .Select(cell => cell.Node.Box.Bounds)
                .ToList()
            : [];
        LayArrow(arrowGo, Centre, nextStepLine.Centre, toCell: true, passed);
    }

    /// <summary>
    /// Lays an arrow, whose pivot is at its tail, from one canvas point to another: it turns to point at the end and
    /// grows to span the distance.
    /// </summary>
    public static void SetArrowPosition(Node arrow, Vector3 start, Vector3 end) =>
        LayArrow(arrow, start, end, toCell: false);

    /// <summary>The names of an arrow's shaft: bright from its tail, faint over cells it passes, bright to its head.</summary>
    public const string ArrowLead = "Lead",
        ArrowPass = "Pass",
        ArrowTip = "Tip";

    /// <summary>
    /// Lays an arrow as <see cref="SetArrowPosition"/> does. Its shaft leaves the start past the rim of the cell there;
    /// an arrow to a cell stops its head just short of that cell's rim, one to the pointer reaches it. Where the shaft
    /// crosses cells that are not on its way (given in canvas points), that stretch of it is drawn faint.
    /// </summary>
    public static void LayArrow(Node arrow, Vector3 start, Vector3 end, bool toCell, IReadOnlyList<Rect>? passed = null)
    {
        var (from, to) = (new Vector3(start.X, start.Y, 0), new Vector3(end.X, end.Y, 0));
        arrow.Position = from;
        arrow.LocalPosition = arrow.LocalPosition with { Z = 0 };
        var way = to - from;
        var length = way.Length();
        arrow.LocalAngles = new(0, 0, MathF.Atan2(way.Y, way.X) * 180 / MathF.PI);
        arrow.Box.Width = length;
        if (arrow.GetFirstChildByNameRecursive(ArrowReach) is not { } reach)
            return;
        var flat = new Vector2(way.X, way.Y);
        var (tailBack, headBack) = (TailBackOf(flat), toCell ? HeadBackOf(flat) : 0);
        reach.Box.Fill(new Insets(tailBack, 0, headBack, 0));
        reach.IsActive = length - tailBack - headBack >= ArrowLeast;
        // The stretches in points from the reach's own start: all bright, unless it passes over other cells.
        var span = MathF.Max(0, length - tailBack - headBack);
        var (faintFrom, faintTo) = PassedStretch(
            new Vector2(from.X, from.Y),
            new Vector2(to.X, to.Y),
            passed ?? [],
            tailBack,
            length - headBack
        );
        var (lead, pass, tip) = faintTo > faintFrom ? (faintFrom - tailBack, faintTo - faintFrom, 0f) : (span, 0, 0);
        if (faintTo > faintFrom)
            tip = span - lead - pass;
        LayShaft(reach, ArrowLead, 0, lead, span);
        LayShaft(reach, ArrowPass, lead, pass, span);
        LayShaft(reach, ArrowTip, lead + pass, tip, span);
    }

    static void LayShaft(Node reach, string name, float at, float width, float span)
    {
        if (reach.GetFirstChildByNameRecursive(name) is not { } shaft)
            return;
        shaft.IsActive = width > 0;
        shaft.Box.Fill(new Insets(at, ShaftInset, MathF.Max(0, span - at - width), ShaftInset));
    }

    // From the arrow's rim to its shaft, above and below.
    const float ShaftInset = 10.8f;

    /// <summary>
    /// Where, in points from the start, a segment from one point to another first enters any of the given rectangles
    /// and last leaves them, within the given stretch of it; nothing (an empty stretch) when it crosses none there.
    /// </summary>
    public static (float From, float To) PassedStretch(
        Vector2 from,
        Vector2 to,
        IReadOnlyList<Rect> passed,
        float least,
        float most
    )
    {
        var length = Vector2.Distance(from, to);
        if (length == 0)
            return (0, 0);
        var (first, last) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var rect in passed)
        {
            if (Crossing(from, to - from, rect) is not var (enter, leave))
                continue;
            var (a, b) = (MathF.Max(least, enter * length), MathF.Min(most, leave * length));
            if (b <= a)
                continue;
            (first, last) = (MathF.Min(first, a), MathF.Max(last, b));
        }
        return last > first ? (first, last) : (0, 0);
    }

    // The shares of a segment's way within a rectangle, or none when it misses it.
    static (float Enter, float Leave)? Crossing(Vector2 from, Vector2 way, Rect rect)
    {
        var (enter, leave) = (0f, 1f);
        foreach (
            var (start, step, low, high) in new[]
            {
                (from.X, way.X, rect.Left, rect.Right),
                (from.Y, way.Y, rect.Bottom, rect.Top),
            }
        )
        {
            if (step == 0)
            {
                if (start < low || start > high)
                    return null;
                continue;
            }
            var (t0, t1) = ((low - start) / step, (high - start) / step);
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            (enter, leave) = (MathF.Max(enter, t0), MathF.Min(leave, t1));
            if (enter >= leave)
                return null;
        }
        return (enter, leave);
    }

    /// <summary>
    /// How far an arrow's tip stands off the side of the cell that it points to, square to that side: the head stays in
    /// the gap beside the cell, clear of its edge and of the glow round a lit cell's rim, whichever way it comes in.
    /// </summary>
    public const float ArrowHeadGap = 4;

    /// <summary>How far an arrow coming in along the given way stops its head short of the cell's centre.</summary>
    public static float HeadBackOf(Vector2 way) => CellRimAlong(way) + ArrowHeadGap / SquareToSideAlong(way);

    // How much of a way goes square to the side of a cell that it crosses from the centre: a slanting way crosses the
    // gap before a side at a slant, so it needs more of its length to stand as far off it.
    static float SquareToSideAlong(Vector2 way)
    {
        var (half, length) = (Size / 2, way.Length());
        if (length == 0)
            return 1;
        var (across, down) = (MathF.Abs(way.X) / length, MathF.Abs(way.Y) / length);
        return half.X * down <= half.Y * across ? across : down;
    }

    /// <summary>How far an arrow leaving along the given way begins from the cell's centre: just past the cell's rim.</summary>
    public static float TailBackOf(Vector2 way) => CellRimAlong(way) + ArrowTailGap;

    // From a cell's centre to its rim, along a way.
    static float CellRimAlong(Vector2 way)
    {
        var half = Size / 2;
        var length = way.Length();
        if (length == 0)
            return half.Y;
        var (across, down) = (MathF.Abs(way.X) / length, MathF.Abs(way.Y) / length);
        return MathF.Min(
            across > 0 ? half.X / across : float.PositiveInfinity,
            down > 0 ? half.Y / down : float.PositiveInfinity
        );
    }

    /// <summary>Draws nothing of a laid arrow until it is laid again.</summary>
    public static void HideArrowReach(Node arrow)
    {
        if (arrow.GetFirstChildByNameRecursive(ArrowReach) is { } reach)
            reach.IsActive = false;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (DrawsPath)
            CastleAttackPanel.Instance.BeginDrawing(this);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (DrawsPath)
            CastleAttackPanel.Instance.ContinueDrawing(pointer.Position);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (DrawsPath)
            CastleAttackPanel.Instance.EndDrawing();
    }

    public void OnDrop(PointerEvent pointer) { }
}
