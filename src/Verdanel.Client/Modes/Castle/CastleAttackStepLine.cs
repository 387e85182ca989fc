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

    public void DrawArrowToNext(Node arrowGo, CastleAttackStepLine nextStepLine) =>
        SetArrowPosition(arrowGo, Centre, nextStepLine.Centre);

    /// <summary>
    /// Lays an arrow, whose pivot is at its tail, from one canvas point to another: it turns to point at the end and
    /// grows to span the distance.
    /// </summary>
    public static void SetArrowPosition(Node arrow, Vector3 start, Vector3 end)
    {
        var (from, to) = (new Vector3(start.X, start.Y, 0), new Vector3(end.X, end.Y, 0));
        arrow.Position = from;
        arrow.LocalPosition = arrow.LocalPosition with { Z = 0 };
        var way = to - from;
        arrow.LocalAngles = new(0, 0, MathF.Atan2(way.Y, way.X) * 180 / MathF.PI);
        arrow.Box.Width = way.Length();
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
