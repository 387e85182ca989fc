namespace Verdanel.Client.UI;

/// <summary>A long pooled list, which has each <see cref="IDisplayedListItem"/> fill itself when it first scrolls into view.</summary>
public class DisplayedLayout : CustomLayoutManager
{
    readonly List<Box> unfilled = [];

    // The same rows as above, so that a row that is marked twice is filled once.
    readonly HashSet<Box> waiting = [];
    readonly Queue<Box> due = [];

    /// <summary>By default, the scroll view that the container lies in.</summary>
    public ScrollView ScrollRect
    {
        get => field ??= ItemContainer.GetAbove<ScrollView>()!;
        set;
    }

    public Box ItemContainerRect => ItemContainer.Box;
    public int ThrottleFrameCount { get; set; } = 1;

    /// <summary>Half of what this is above 1 is the share of the view's height by which rows above it are filled early.</summary>
    public float MaskMagnificationRate { get; set; } = 1;

    public override T Get<T>(bool active = true)
    {
        var row = base.Get<T>(active);
        AddToUpdateList(row);
        return row;
    }

    public override void Release<T>(T item)
    {
        if (waiting.Remove(item.Node.Box))
            unfilled.Remove(item.Node.Box);
        base.Release(item);
    }

    public override void ReleaseAll()
    {
        unfilled.Clear();
        waiting.Clear();
        base.ReleaseAll();
    }

    public override void Clear()
    {
        base.Clear();
        unfilled.Clear();
        waiting.Clear();
        due.Clear();
    }

    /// <summary>Has a row filled once more, when it is next in view.</summary>
    public void AddToUpdateList(CustomLayoutItem item)
    {
        if (waiting.Add(item.Node.Box))
            unfilled.Add(item.Node.Box);
    }

    public void UpdateDisplayedItems()
    {
        if (unfilled.Count == 0)
            return;
        ForceRebuildLayoutImmediate();
        FindDueRows();
        while (due.TryDequeue(out var row))
            row.Node.Get<IDisplayedListItem>()?.UpdateDisplayedItem();
    }

    /// <summary>A row bound to an entry comes into view at once, so it fills itself at once.</summary>
    protected override void OnEntryBound(CustomLayoutItem row) =>
        row.Node.Get<IDisplayedListItem>()?.UpdateDisplayedItem();

    public void ForceRebuildLayoutImmediate() => ItemContainerRect.LayOutNow();

    protected override void OnEnabled()
    {
        var scrolled = ScrollRect.Scrolled;
        scrolled
            .ThrottleFirstFrames(ThrottleFrameCount)
            .Merge(scrolled.SettleFrames(ThrottleFrameCount))
            .Watch(_ => UpdateDisplayedItems())
            .WhileEnabled(this);
        UpdateDisplayedItems();
    }

    void FindDueRows()
    {
        var view = ScrollRect.Viewport.Rect;
        var scroll = ContainerHeightInView();
        var top = view.Top + view.Height * (MaskMagnificationRate - 1) / 2 - scroll;
        var bottom = view.Bottom - scroll;

        var kept = 0;
        for (var i = 0; i < unfilled.Count; i++)
        {
            var row = unfilled[i];
            var (area, y) = (row.Rect, row.Node.LocalPosition.Y);
            // A row that is asleep has no place yet, only the one that it had.
            if (!row.Node.IsActive || y + area.Bottom > top || y + area.Top < bottom)
                unfilled[kept++] = row;
            else
            {
                waiting.Remove(row);
                due.Enqueue(row);
            }
        }
        unfilled.RemoveRange(kept, unfilled.Count - kept);
    }

    // Local positions, since a popup that is still easing in has no useful scale.
    float ContainerHeightInView()
    {
        var y = 0f;
        for (var node = ItemContainer; node is not null && node != ScrollRect.Viewport.Node; node = node.Parent)
            y += node.LocalPosition.Y;
        return y;
    }
}
