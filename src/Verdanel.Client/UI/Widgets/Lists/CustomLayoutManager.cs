namespace Verdanel.Client.UI;

/// <summary>Hands out the rows of a list, and takes them back to use again. The container's own layout places them.</summary>
public class CustomLayoutManager : Component
{
    static readonly List<CustomLayoutManager> Registry = [];
    static bool isClearingAll;

    // The rows in use come first in the pool, and the free ones after them.
    readonly List<CustomLayoutItem> instancePool = [];
    readonly List<CustomLayoutItem> usingInstances = [];

    // Rows that clearing every list destroyed, and that are not yet built again.
    int rowsToBuildBack;

    static CustomLayoutManager() => StaticState.OnReset(Reset);

    public Template ItemTemplate { get; set; } = null!;
    public Node ItemContainer { get; set; } = null!;
    public int ItemCount => usingInstances.Count;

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

    public virtual void ReleaseAll()
    {
        usingInstances.ForEach(row => row.Hide());
        usingInstances.Clear();
    }

    /// <summary>
    /// Switches every row off, those in use among them. A hidden row stays active, so a list switched on again would
    /// wake all of its rows with it; switched off while the list is off, a row costs nothing until it is next shown.
    /// </summary>
    public void SwitchOffRows()
    {
        foreach (var row in instancePool)
            row.Node.IsActive = false;
    }

    /// <summary>Destroys all that is in the container, at once.</summary>
    public virtual void Clear()
    {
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

    // The template may be shared, so it is the copy that is switched off: a row comes to life when it is first shown.
    CustomLayoutItem BuildRow() => ItemContainer.AddChild(ItemTemplate.Build().Hidden()).Require<CustomLayoutItem>();
}
