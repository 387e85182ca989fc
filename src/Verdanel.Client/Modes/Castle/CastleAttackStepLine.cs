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
    /// How far an arrow's shaft stands back from a cell's centre, where the cell's flag, its embers or a team stand: it
    /// leaves a cell from beside its mark, and its head stops short of the next cell's, and of a card standing there.
    /// </summary>
    public const float ArrowClearOfCentre = 44;

    // An arrow too short to show its head past its tail's room draws nothing, as when the pointer is still on its cell.
    const float ArrowLeast = 24;

    public void DrawArrowToNext(Node arrowGo, CastleAttackStepLine nextStepLine) =>
        LayArrow(arrowGo, Centre, nextStepLine.Centre, toCell: true);

    /// <summary>
    /// Lays an arrow, whose pivot is at its tail, from one canvas point to another: it turns to point at the end and
    /// grows to span the distance.
    /// </summary>
    public static void SetArrowPosition(Node arrow, Vector3 start, Vector3 end) =>
        LayArrow(arrow, start, end, toCell: false);

    /// <summary>
    /// Lays an arrow as <see cref="SetArrowPosition"/> does. Its shaft leaves the start clear of the cell's centre; an
    /// arrow to a cell stops its head short of that cell's centre too, one to the pointer reaches it.
    /// </summary>
    public static void LayArrow(Node arrow, Vector3 start, Vector3 end, bool toCell)
    {
        var (from, to) = (new Vector3(start.X, start.Y, 0), new Vector3(end.X, end.Y, 0));
        arrow.Position = from;
        arrow.LocalPosition = arrow.LocalPosition with { Z = 0 };
        var way = to - from;
        arrow.LocalAngles = new(0, 0, MathF.Atan2(way.Y, way.X) * 180 / MathF.PI);
        arrow.Box.Width = way.Length();
        if (arrow.GetFirstChildByNameRecursive(ArrowReach) is not { } reach)
            return;
        var headBack = toCell ? HeadBackOf(new Vector2(way.X, way.Y)) : 0;
        reach.Box.Fill(new Insets(ArrowClearOfCentre, 0, headBack, 0));
        reach.IsActive = way.Length() - ArrowClearOfCentre - headBack >= ArrowLeast;
    }

    // Between an arrow's head and the rim of a team's card on the cell it points to.
    const float ArrowHeadGap = 6;

    /// <summary>
    /// How far an arrow coming in along the given way stops its head short of the cell's centre: clear of a team's card
    /// standing there, whichever way it comes in, so that no head is lost under a card.
    /// </summary>
    public static float HeadBackOf(Vector2 way)
    {
        var length = way.Length();
        if (length == 0)
            return ArrowClearOfCentre;
        var half = CastleTeamIconBase.Size / 2 + new Vector2(ArrowHeadGap);
        var (across, down) = (MathF.Abs(way.X) / length, MathF.Abs(way.Y) / length);
        var toRim = MathF.Min(
            across > 0 ? half.X / across : float.PositiveInfinity,
            down > 0 ? half.Y / down : float.PositiveInfinity
        );
        return MathF.Max(ArrowClearOfCentre, toRim);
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
