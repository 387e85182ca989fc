namespace Verdanel.Client.UI;

/// <summary>
/// Hands out the rows of a list, and takes them back to use again. The container's own layout places them.
/// A list of many entries is shown with <see cref="ShowEntries{T}"/> instead: it keeps rows only for the entries in view
/// and a margin, and binds a row to another entry as it scrolls, so a row shows what its entry gives it and nothing else.
/// </summary>
public class CustomLayoutManager : Component
{
    static readonly List<CustomLayoutManager> Registry = [];
    static bool isClearingAll;

    // The rows in use come first in the pool, and the free ones after them.
    readonly List<CustomLayoutItem> instancePool = [];
    readonly List<CustomLayoutItem> usingInstances = [];

    // Rows that clearing every list destroyed, and that are not yet built again.
    int rowsToBuildBack;

    // A list of entries: how many there are (below 0 while rows are handed out one by one), what binds a row to one,
    // and the entries that have rows now, from First up to but not including End.
    int entryCount = -1;
    Action<CustomLayoutItem, int>? bindEntry;
    (int First, int End) window;

    static CustomLayoutManager() => StaticState.OnReset(Reset);

    public Template ItemTemplate { get; set; } = null!;
    public Node ItemContainer { get; set; } = null!;
    public int ItemCount => usingInstances.Count;

    /// <summary>How many entries <see cref="ShowEntries{T}"/> was last given, or -1 while rows are handed out one by one.</summary>
    public int EntryCount => entryCount;

    /// <summary>Lines of entries beyond each edge of the view that have rows ready, so that scrolling finds them bound.</summary>
    public int MarginLines { get; set; } = 1;

    /// <summary>By default, the scroll view that the container lies in; with none, every entry has a row.</summary>
    public ScrollView? EntriesView
    {
        get => field ??= ItemContainer.GetAbove<ScrollView>();
        set;
    }

    /// <summary>
    /// Destroys the rows of every list, to make room for a battle. The lists stay usable, and each remembers how many
    /// rows it had, for <see cref="BuildRowsBack"/>.
    /// </summary>
    public static void ClearAllCustomLayoutManagers()
    {
        if (Registry.Count == 0)
        {
            Log.Warning("_customLayoutManagerPool.Count == 0");
            return;
        }
        isClearingAll = true;
        for (var i = Registry.Count - 1; i >= 0; i--)
        {
            if (Registry[i].IsDestroyed)
                Registry.RemoveAt(i);
            else
            {
                var manager = Registry[i];
                var rows = manager.instancePool.Count + manager.rowsToBuildBack;
                manager.Clear();
                manager.rowsToBuildBack = rows;
            }
        }
        isClearingAll = false;
    }

    /// <summary>
    /// Builds again, switched off and free, up to that many of the rows that the last clearing of every list destroyed,
    /// so that a list next opened finds its rows as it left them. True while some remain to be built.
    /// </summary>
    public static bool BuildRowsBack(int rows)
    {
        Registry.RemoveAll(manager => manager.IsDestroyed);
        foreach (var manager in Registry)
        {
            if (!manager.ItemContainer.Exists())
                manager.rowsToBuildBack = 0;
            for (; rows > 0 && manager.rowsToBuildBack > 0; rows--, manager.rowsToBuildBack--)
                manager.instancePool.Add(manager.BuildRow());
        }
        return Registry.Exists(manager => manager.rowsToBuildBack > 0);
    }

    public static void AddToCustomLayoutManagerPool(CustomLayoutManager manager)
    {
        if (!Registry.Contains(manager))
            Registry.Add(manager);
    }

    public static void RemoveFromCustomLayoutManagerPool(CustomLayoutManager manager)
    {
        if (!isClearingAll)
            Registry.Remove(manager);
    }

    /// <summary>The next free row, or a new one. Asking for a class that the rows are not of gives null.</summary>
    public virtual T Get<T>(bool active = true)
        where T : CustomLayoutItem
    {
        if (entryCount >= 0)
            throw new InvalidOperationException($"{Node.Name} shows entries, and hands out no rows");
        return TakeRow<T>(active);
    }

    /// <summary>
    /// Shows that many entries: the container makes room for all of them, and each row in view or within
    /// <see cref="MarginLines"/> of it is bound to its entry by <paramref name="bind"/>, with the entry's index. Every
    /// row is bound again now, so call it again whenever the entries change. The scroll position stays.
    /// </summary>
    public void ShowEntries<T>(int count, Action<T, int> bind)
        where T : CustomLayoutItem
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (entryCount < 0)
            ReleaseRows();
        (entryCount, bindEntry) = (count, (row, index) => bind((T)row, index));
        ItemContainer.Require<LayoutGroup>().Entries = count;
        // Rows past the new end go; the others show their entries as they are now.
        MoveWindow(Math.Min(window.First, count), Math.Min(window.End, count));
        foreach (var row in usingInstances)
            Bind(row, row.Node.Box.EntryIndex);
        UpdateWindow();
    }

    /// <summary>The row that shows that entry now, or null if it has none, being out of view.</summary>
    public T? GetRowOfEntry<T>(int index)
        where T : class
    {
        foreach (var row in usingInstances)
        {
            if (row.Node.Box.EntryIndex == index)
                return row as T ?? row.Node.Get<T>();
        }
        return null;
    }

    /// <summary>Gives rows to the entries that have come into view and takes them from those that have left it.</summary>
    public void UpdateWindow()
    {
        if (entryCount < 0 || !ItemContainer.Exists())
            return;
        if (entryCount > 0 && window.First == window.End && ItemContainer.Require<LayoutGroup>().LineStep <= 0)
        {
            // The first row tells how large an entry is.
            MoveWindow(0, 1);
            ItemContainer.Box.LayOutNow();
        }
        var (first, end) = WindowInView();
        MoveWindow(first, end);
    }

    T TakeRow<T>(bool active)
        where T : CustomLayoutItem
    {
        if (ItemCount == instancePool.Count)
        {
            instancePool.Add(BuildRow());
            rowsToBuildBack = Math.Max(0, rowsToBuildBack - 1);
        }
        var row = instancePool[ItemCount];
        usingInstances.Add(row);
        if (active)
            row.Show();
        else
            row.Hide();
        return (row as T)!;
    }

    public virtual void Release<T>(T item)
        where T : CustomLayoutItem
    {
        item.Hide();
        usingInstances.Remove(item);
        if (instancePool.Remove(item))
            instancePool.Add(item);
    }

    public virtual void ReleaseAll() => ReleaseRows();

    /// <summary>
    /// Switches every row off, those in use among them. A hidden row stays active, so a list switched on again would
    /// wake all of its rows with it; switched off while the list is off, a row costs nothing until it is next shown.
    /// </summary>
    public void SwitchOffRows()
    {
        // The entries in view are bound again when the list next shows.
        if (entryCount >= 0)
            MoveWindow(0, 0);
        foreach (var row in instancePool)
            row.Node.IsActive = false;
    }

    /// <summary>Destroys all that is in the container, at once.</summary>
    public virtual void Clear()
    {
        // A list of entries that makes room for a battle keeps them, and binds new rows when it is next in view.
        if (isClearingAll)
            window = default;
        else
            EndEntries();
        rowsToBuildBack = 0;
        instancePool.Clear();
        usingInstances.Clear();
        if (ItemContainer.Exists())
            ItemContainer.DestroyAllChildren();
    }

    public T? GetUsingItemByIndex<T>(int index)
        where T : class => usingInstances.ElementAtOrDefault(index) as T;

    /// <summary>Holds null for a row that has no such component.</summary>
    public List<T> GetAllUsingItems<T>()
        where T : class => usingInstances.ConvertAll(row => row.Node.Get<T>()!);

    public void ResetScrollPosition() => ItemContainer.LocalPosition = Vector3.Zero;

    protected override void OnCreated() => AddToCustomLayoutManagerPool(this);

    protected override void OnLateUpdate() => UpdateWindow();

    /// <summary>Runs once a row has been bound to an entry.</summary>
    protected virtual void OnEntryBound(CustomLayoutItem row) { }

    protected override void OnDestroyed()
    {
        Clear();
        RemoveFromCustomLayoutManagerPool(this);
    }

    static void Reset()
    {
        Registry.Clear();
        isClearingAll = false;
    }

    void ReleaseRows()
    {
        EndEntries();
        usingInstances.ForEach(row => row.Hide());
        usingInstances.Clear();
    }

    void EndEntries()
    {
        if (entryCount < 0)
            return;
        (entryCount, bindEntry, window) = (-1, null, default);
        foreach (var row in usingInstances)
            row.Node.Box.EntryIndex = -1;
        if (ItemContainer.Exists() && ItemContainer.Get<LayoutGroup>() is { } group)
            group.Entries = null;
    }

    void MoveWindow(int first, int end)
    {
        if ((first, end) == window)
            return;
        for (var i = usingInstances.Count - 1; i >= 0; i--)
        {
            var row = usingInstances[i];
            var index = row.Node.Box.EntryIndex;
            if (index < first || index >= end)
            {
                row.Node.Box.EntryIndex = -1;
                row.Hide();
                usingInstances.RemoveAt(i);
                // Free rows follow those in use, the latest freed last.
                instancePool.Remove(row);
                instancePool.Add(row);
            }
        }
        var (before, after) = window;
        window = (first, end);
        for (var index = first; index < end; index++)
        {
            if (index < before || index >= after)
                Bind(TakeRow<CustomLayoutItem>(true), index);
        }
    }

    void Bind(CustomLayoutItem row, int index)
    {
        row.Node.Box.EntryIndex = index;
        bindEntry!(row, index);
        OnEntryBound(row);
    }

    // The entries whose lines lie in the view or within the margin of it, measured in the container's own units, since a
    // popup that is still easing in has no useful scale.
    (int First, int End) WindowInView()
    {
        if (entryCount == 0)
            return (0, 0);
        var group = ItemContainer.Require<LayoutGroup>();
        if (EntriesView is not { } view || group.LineStep <= 0)
            return (0, entryCount);
        var vertical = view.Vertical;
        var (viewport, area) = (view.Viewport.Rect, ItemContainer.Box.Rect);
        var shift = Vector2.Zero;
        for (var node = ItemContainer; node is not null && node != view.Viewport.Node; node = node.Parent)
            shift += node.LocalPosition.AsVector2();
        var (seen, length) = vertical
            ? (area.Top - group.Padding.Top - (viewport.Top - shift.Y), viewport.Height)
            : (viewport.Left - shift.X - (area.Left + group.Padding.Left), viewport.Width);
        var perLine = Math.Max(1, group.EntriesPerLine);
        var lines = (entryCount + perLine - 1) / perLine;
        // A view pulled past either end still keeps a line, which tells the size of an entry.
        var firstLine = Math.Clamp((int)MathF.Floor(seen / group.LineStep) - MarginLines, 0, lines - 1);
        var endLine = Math.Clamp(
            (int)MathF.Floor((seen + length) / group.LineStep) + 1 + MarginLines,
            firstLine + 1,
            lines
        );
        return (firstLine * perLine, Math.Min(entryCount, endLine * perLine));
    }

    // The template may be shared, so it is the copy that is switched off: a row comes to life when it is first shown.
    CustomLayoutItem BuildRow() => ItemContainer.AddChild(ItemTemplate.Build().Hidden()).Require<CustomLayoutItem>();
}
