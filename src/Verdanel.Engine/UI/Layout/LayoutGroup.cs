namespace Verdanel.Engine.UI;

/// <summary>Measures and places the active children of its node. While it is disabled they stay where they are.</summary>
public abstract class LayoutGroup : BoxComponent
{
    readonly List<Box> members = [];

    private protected LayoutGroup(Vector2 alignment) => Alignment = alignment;

    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children stand when there is room to spare: an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// For a long list that builds rows only for the entries in view: the group makes room for this many entries, each
    /// of its first child's size, and each child takes the place of its <see cref="Box.EntryIndex"/>. Null for a group
    /// that lays out its children one after another.
    /// </summary>
    public int? Entries
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether the children are laid from the last to the first, so that the newest leads.</summary>
    public bool Reversed
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Of a group of entries, as last laid out: how many stand in a line, across the way the lines go.</summary>
    public int EntriesPerLine { get; private protected set; } = 1;

    /// <summary>Of a group of entries, as last laid out: the distance from one line to the next, gap included.</summary>
    public float LineStep { get; private protected set; }

    internal virtual bool PlacesChildren => true;

    internal Demand Measure()
    {
        var inner = Measure(FindMembers());
        return inner with { Width = inner.Width + Padding.Width };
    }

    internal float MeasureHeight(float width) => MeasureHeight(FindMembers(), width - Padding.Width) + Padding.Height;

    internal void Arrange(Rect area) => Arrange(FindMembers(), Padding.Shrink(area));

    private protected abstract Demand Measure(List<Box> members);

    private protected abstract float MeasureHeight(List<Box> members, float width);

    private protected abstract void Arrange(List<Box> members, Rect area);

    /// <summary>Where a child stands among the entries, or among the children.</summary>
    private protected int PlaceOf(List<Box> members, int i) =>
        Entries is not null && members[i].EntryIndex >= 0 ? members[i].EntryIndex : i;

    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        InvalidateLayout();
    }

    List<Box> FindMembers()
    {
        members.Clear();
        foreach (var child in Node.ActiveChildren)
        {
            if (child.OwnBox is { IgnoreLayout: false } box)
                members.Add(box);
        }
        if (Reversed)
            members.Reverse();
        return members;
    }
}
