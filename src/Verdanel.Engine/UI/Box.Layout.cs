namespace Verdanel.Engine.UI;

// A change marks the boxes that it can affect. They are laid out from the top down when one of them is next read or
// drawn, or else at the end of the frame. Widths come first, since a text's height depends on its width.
partial class Box
{
    Demand? demand;
    (float Width, float Height)? heightAtWidth;
    bool mustArrange = true;
    bool childrenChanged;

    // This box or one below it has something to settle. A change marks its way up to the root, so that the walk at the
    // end of a frame passes by every subtree in which nothing changed, such as the rows of a long list that scrolls.
    bool holdsUnsettled = true;
    long settledAt = -1;
    Vector2? slot;

    /// <summary>Whether the width is that of the content. Setting a width turns this off.</summary>
    public bool FitsWidth
    {
        get;
        set => SetWish(ref field, value);
    } = true;

    public bool FitsHeight
    {
        get;
        set => SetWish(ref field, value);
    } = true;

    /// <summary>The least size that content or a parent's layout can give the box.</summary>
    public Vector2 MinSize
    {
        get;
        set => SetWish(ref field, value);
    }

    public Vector2 MaxSize
    {
        get;
        set => SetWish(ref field, value);
    } = Vector2.PositiveInfinity;

    /// <summary>Its share of the room that the others in its row or column leave. A fixed size wins over it.</summary>
    public float Grow
    {
        get;
        set => SetWish(ref field, value);
    }

    /// <summary>
    /// Whether, in a column too short for all that it holds, it gives up height down to what the others leave, as a
    /// text gives up width in a row: a frame that ends under its last row, up to the room that there is.
    /// </summary>
    public bool Yields
    {
        get;
        set => SetWish(ref field, value);
    }

    /// <summary>Whether it takes the whole height of its row, or width of its column. A fixed size wins over it.</summary>
    public bool Stretches
    {
        get;
        set => SetWish(ref field, value);
    }

    /// <summary>Whether a group keeps the size of its content, as a picture does, where other groups are stretched.</summary>
    public bool Hugs
    {
        get;
        set => SetWish(ref field, value);
    }

    /// <summary>Where it stands across its row or column, in place of the group's alignment.</summary>
    public Vector2? OwnAlignment
    {
        get;
        set => SetWish(ref field, value);
    }

    /// <summary>The parent's layout neither measures nor places it: it hangs from its anchors.</summary>
    public bool IgnoreLayout
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ParentBox?.OnChildrenChanged();
        }
    }

    /// <summary>
    /// In a group that lays out room for a list's entries (<see cref="LayoutGroup.Entries"/>), the entry whose place the
    /// box takes; below 0, the place that its order among the group's children gives it.
    /// </summary>
    public int EntryIndex
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ParentBox?.MustArrange();
        }
    } = -1;

    /// <summary>The size that the box asks of a layout.</summary>
    public Vector2 PreferredSize => new(Demand.Width, HeightAt(Demand.Width));

    /// <summary>How often its children have been laid out.</summary>
    internal int Arrangements { get; private set; }

    internal Demand Demand => demand ??= Measure();

    bool IsPlacedByParent => !IgnoreLayout && ParentBox?.Group is { PlacesChildren: true };

    /// <summary>Lays out this box and all below it, so that the nodes' positions can be read in this frame.</summary>
    public void LayOutNow()
    {
        OnChildrenChanged();
        SettleSubtree(Node);
    }

    /// <returns>How many boxes it passed through.</returns>
    internal static int SettleSubtree(Node node)
    {
        var passed = 0;
        if (node.OwnBox is { } box)
        {
            if (!box.holdsUnsettled)
                return 0;
            box.holdsUnsettled = false;
            box.Settle();
            passed++;
        }
        foreach (var child in node.ActiveChildren)
            passed += SettleSubtree(child);
        return passed;
    }

    internal bool Fits(Axis axis) => axis == Axis.X ? FitsWidth : FitsHeight;

    internal float Limit(Axis axis, float length) => Math.Max(Math.Min(length, MaxSize.On(axis)), MinSize.On(axis));

    internal float HeightAt(float width)
    {
        if (HasFixed(Axis.Y))
            return sizeOffset.Y;
        if (heightAtWidth?.Width != width)
            heightAtWidth = (width, Limit(Axis.Y, MeasureContentHeight(width)));
        return heightAtWidth.Value.Height;
    }

    /// <summary>The room that a stretched box leaves around itself.</summary>
    internal float Margin(Axis axis) => IsStretched(axis) ? -sizeOffset.On(axis) : 0;

    internal void Settle()
    {
        var version = Runtime.Get<CanvasSet>().LayoutVersion;
        if (settledAt == version)
            return;
        settledAt = version;
        SettleOwnSize();
        if (mustArrange)
            ArrangeChildren();
    }

    internal void Place(Rect area)
    {
        Resize(area.Size);
        anchorPoint = AnchorPointNow;
        var position = area.Min + area.Size * Pivot;
        // A child that is being animated stays where it is for as long as its place does.
        if (slot != position)
            (slot, Position) = (position, position);
    }

    internal void OnChildrenChanged()
    {
        childrenChanged = true;
        InvalidateContent();
    }

    internal void InvalidateContent()
    {
        Forget();
        if (!HasFixed(Axis.X) || !HasFixed(Axis.Y))
            TellParent();
    }

    void InvalidatePlace()
    {
        Forget();
        TellParent();
    }

    void Forget()
    {
        (demand, heightAtWidth, mustArrange) = (null, null, true);
        MarkUnsettled();
        Runtime.Get<CanvasSet>().LayoutVersion++;
    }

    void MustArrange()
    {
        mustArrange = true;
        MarkUnsettled();
    }

    void MarkUnsettled()
    {
        for (var node = NodeOrNull; node is not null; node = node.Parent)
        {
            if (node.OwnBox is { } box)
                box.holdsUnsettled = true;
        }
    }

    void TellParent()
    {
        if (ParentBox is not { } parent || !Node.IsActive)
            return;
        if (parent.Group is null || IgnoreLayout)
            parent.MustArrange();
        else
            parent.InvalidateContent();
    }

    void SetWish<T>(ref T wish, T value)
    {
        if (EqualityComparer<T>.Default.Equals(wish, value))
            return;
        wish = value;
        InvalidatePlace();
    }

    bool HasFixed(Axis axis) => !Fits(axis) && !IsStretched(axis);

    Demand Measure()
    {
        var content = Group?.Measure() ?? MeasureGraphics();
        return new(
            Width: HasFixed(Axis.X) ? sizeOffset.X : Limit(Axis.X, content.Width),
            Shrinks: FitsWidth && content.Shrinks,
            FillsWidth: FitsWidth && content.FillsWidth,
            FillsHeight: FitsHeight && content.FillsHeight
        );
    }

    // What has no size of its own, such as a plain colour or a scroll view, takes the room that there is.
    Demand MeasureGraphics()
    {
        var (width, wraps) = (0f, false);
        foreach (var graphic in Graphics)
            (width, wraps) = (Math.Max(width, graphic.MeasureWidth()), wraps || graphic.Wraps);
        var isShapeless = width == 0 && !wraps;
        return new(width, wraps, isShapeless, isShapeless);
    }

    float MeasureContentHeight(float width)
    {
        if (Group is not null)
            return Group.MeasureHeight(width);
        var height = 0f;
        foreach (var graphic in Graphics)
            height = Math.Max(height, graphic.MeasureHeight(width));
        return height;
    }

    void SettleOwnSize()
    {
        ParentBox?.Settle();
        if (ParentBox is null || !Node.IsActive)
            FollowAnchors();
    }

    void ArrangeChildren()
    {
        var placeAnew = childrenChanged;
        (mustArrange, childrenChanged) = (false, false);
        Arrangements++;
        foreach (var node in Node.ActiveChildren)
        {
            if (node.OwnBox is not { } child)
                continue;
            if (!child.IsPlacedByParent)
                child.FollowAnchors();
            else if (placeAnew)
                child.slot = null;
        }
        Group?.Arrange(Area);
    }

    void FollowAnchors()
    {
        var stretched = Span + sizeOffset;
        var width = IsStretched(Axis.X) ? stretched.X : Demand.Width;
        Resize(new(width, IsStretched(Axis.Y) ? stretched.Y : HeightAt(width)));
        FollowAnchorPoint();
    }

    void Resize(Vector2 newSize)
    {
        newSize = Vector2.Max(newSize, Vector2.Zero);
        // Only a parent's arrangement or the box's own settling resizes it, and the walk comes down to it next.
        if (newSize != size)
            (mustArrange, holdsUnsettled) = (true, true);
        size = newSize;
    }
}
