namespace Verdanel.Engine.UI;

/// <summary>
/// A node's rectangle, in canvas units with Y up; the node's position is that of its pivot. A row, column or grid
/// places its children; any other box hangs from its anchors. It is as large as its content until it is given a size.
/// </summary>
public sealed partial class Box : Component
{
    static readonly Vector2 Middle = new(0.5f);

    Vector2 size;
    Vector2 sizeOffset;

    // The point of the parent from which the anchored position counts, as it was when this last followed it.
    Vector2 anchorPoint;

    internal Box() { }

    /// <summary>The lower left anchor, as a fraction of the parent. Anchors that are apart stretch the box.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => SetAnchoring(ref field, value);
    } = Middle;

    public Vector2 AnchorMax
    {
        get;
        set => SetAnchoring(ref field, value);
    } = Middle;

    /// <summary>The point, as a fraction of the box, that it turns, scales and grows around.</summary>
    public Vector2 Pivot
    {
        get;
        set => SetAnchoring(ref field, value);
    } = Middle;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => Position - anchorPoint;
        set => Position = anchorPoint + value;
    }

    /// <summary>Reading gives the size after layout, even of a box that is inactive or in no scene. Writing fixes it.</summary>
    public Vector2 Size
    {
        get
        {
            Settle();
            return size;
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => Size.X;
        set => Fix(Axis.X, value - SpanNow(Axis.X));
    }

    public float Height
    {
        get => Size.Y;
        set => Fix(Axis.Y, value - SpanNow(Axis.Y));
    }

    /// <summary>How much larger the box is than the space between its anchors.</summary>
    public Vector2 SizeOffset
    {
        get => Size - Span;
        set
        {
            Fix(Axis.X, value.X);
            Fix(Axis.Y, value.Y);
        }
    }

    /// <summary>The rectangle in the node's own space, where the pivot is at 0.</summary>
    public Rect Rect
    {
        get
        {
            Settle();
            return Area;
        }
    }

    /// <summary>The upright rectangle around the box, in canvas points.</summary>
    public Rect Bounds => Plane2D.Around(Rect, Plane2D.Flatten(Node.WorldMatrix));

    /// <summary>Draws and hits the subtree apart from its siblings, over all of a lower order, and unclipped.</summary>
    public int? SortOrder { get; set; }

    internal Graphic[] Graphics { get; private set; } = [];

    internal LayoutGroup? Group { get; private set; }

    internal GroupAlpha? Fader { get; private set; }

    internal bool Clips { get; private set; }

    /// <summary>The rectangle as it was last laid out.</summary>
    internal Rect Area => new(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);

    Box? ParentBox => Node.Parent?.OwnBox;

    Vector2 Position
    {
        get => Node.LocalPosition.AsVector2();
        set => Node.LocalPosition = new(value, Node.LocalPosition.Z);
    }

    Rect AnchorArea =>
        ParentBox is not { } parent ? default
        : parent.Group is { } group && !IgnoreLayout ? group.Padding.Shrink(parent.Area)
        : parent.Area;

    Vector2 Span => (AnchorMax - AnchorMin) * AnchorArea.Size;

    Vector2 AnchorPointNow => AnchorArea.Min + AnchorArea.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);

    /// <summary>Puts both anchors and the pivot at one point, such as <see cref="Anchor.TopLeft"/>.</summary>
    public void AnchorTo(Vector2 anchor, Vector2 offset = default)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = offset;
    }

    /// <summary>Stretches the box over its parent, less the insets.</summary>
    public void Fill(Insets insets = default)
    {
        Fill(Axis.X, insets.Left, insets.Right);
        Fill(Axis.Y, insets.Bottom, insets.Top);
    }

    /// <summary>Stretches the box along one axis, less an inset at its low end and one at its high end.</summary>
    public void Fill(Axis axis, float low = 0, float high = 0)
    {
        AnchorMin = AnchorMin.With(axis, 0);
        AnchorMax = AnchorMax.With(axis, 1);
        AnchoredPosition = AnchoredPosition.With(axis, float.Lerp(low, -high, Pivot.On(axis)));
        sizeOffset = sizeOffset.With(axis, -low - high);
        InvalidatePlace();
    }

    /// <summary>Moves the pivot and leaves the rectangle where it is.</summary>
    public void MovePivot(Vector2 pivot)
    {
        Settle();
        var own = new Vector2(OwnLength(Axis.X, size.X), OwnLength(Axis.Y, size.Y));
        var position = AnchoredPosition + (pivot - Pivot) * own;
        Pivot = pivot;
        AnchoredPosition = position;
    }

    /// <summary>A canvas point in the node's own space.</summary>
    public Vector2 ToLocal(Vector2 canvasPoint)
    {
        Settle();
        return Plane2D.Undo(Plane2D.Flatten(Node.WorldMatrix), canvasPoint) ?? default;
    }

    public bool Contains(Vector2 canvasPoint) => Rect.Contains(ToLocal(canvasPoint));

    internal void FindParts()
    {
        var enabled = Node.Components.Where(component => component.IsEnabled).ToArray();
        Graphics = [.. enabled.OfType<Graphic>()];
        Group = enabled.OfType<LayoutGroup>().FirstOrDefault();
        Fader = enabled.OfType<GroupAlpha>().FirstOrDefault();
        Clips = enabled.OfType<Clipper>().Any();
        InvalidateContent();
    }

    internal void OnParentChanged(KeepPose keep)
    {
        // Whoever now sets a position means the parent as it will be shown.
        if (ParentBox is { Node.IsLive: true } parent && !IsPlacedByParent)
            parent.SettleOwnSize();
        if (keep == KeepPose.World)
            anchorPoint = AnchorPointNow;
        else
            FollowAnchorPoint();
        InvalidatePlace();
    }

    private protected override void OnPresenceChanged()
    {
        if (Node.IsDying)
            return;
        anchorPoint = AnchorPointNow;
        InvalidatePlace();
    }

    bool IsStretched(Axis axis) => AnchorMin.On(axis) != AnchorMax.On(axis);

    float OwnLength(Axis axis, float length) => IsStretched(axis) ? sizeOffset.On(axis) : length;

    float SpanNow(Axis axis)
    {
        if (!IsStretched(axis))
            return 0;
        Settle();
        return Span.On(axis);
    }

    void Fix(Axis axis, float offset)
    {
        if (!Fits(axis) && sizeOffset.On(axis) == offset)
            return;
        sizeOffset = sizeOffset.With(axis, offset);
        if (axis == Axis.X)
            FitsWidth = false;
        else
            FitsHeight = false;
        InvalidatePlace();
    }

    void SetAnchoring(ref Vector2 part, Vector2 value)
    {
        if (part == value)
            return;
        part = value;
        FollowAnchorPoint();
        InvalidatePlace();
    }

    void FollowAnchorPoint()
    {
        var point = AnchorPointNow;
        if (point != anchorPoint)
            (Position, anchorPoint) = (point + AnchoredPosition, point);
    }
}
