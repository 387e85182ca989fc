namespace Verdanel.Client.UI;

/// <summary>
/// A grid that keeps its items to use again, and is as large as those in use. To fill it: <see cref="Clear"/>,
/// <see cref="GetItem(int, bool)"/> for 0, 1, 2 and so on, then <see cref="UpdateLayout"/>.
/// </summary>
public class TileList : Component
{
    public int ColumnCount { get; set; } = 1;
    public Vector2 ItemSpace { get; set; }
    public Insets Padding { get; set; }
    public Template ItemTemplate { get; set; } = null!;
    public Vector3 ItemScale { get; set; } = Vector3.One;
    public ScrollView? ParentScrollRect { get; set; }

    /// <summary>The first so many children are in use, and the others spare.</summary>
    public int ItemCount { get; set; }

    public Vector2 ItemSize => ItemTemplate.Size * ItemScale.AsVector2();
    public Box rtTileList => Node.Box;

    TileGrid Cells => new(Math.Max(ColumnCount, 1), ItemSize, ItemSpace, Padding);

    public void Init()
    {
        if (ColumnCount != 0)
            return;
        ColumnCount = 1;
        Log.Error("ColumnCount can not be 0");
    }

    public void Clear()
    {
        foreach (
            var item in Node.Children.Select(child => child.Get<TileListItemBase>()).TakeWhile(item => item is not null)
        )
            item!.Clear();
        ItemCount = 0;
    }

    /// <summary>The item at the index, which is taken into use if asked; a new one in the next cell if there is none.</summary>
    public Node GetItem(int index, bool isItemCountUp)
    {
        if (!HasItem(index))
        {
            var item = Cells.Place(ItemTemplate.Build().Size(ItemTemplate.Size), ItemCount++);
            item.LocalScale = ItemScale;
            return Node.AddChild(item);
        }
        if (isItemCountUp)
        {
            ItemCount++;
            Node.Children[index].LocalScale = Vector3.One;
        }
        return Node.Children[index];
    }

    public T GetItem<T>(int index, bool isItemCountUp)
        where T : class => GetItem(index, isItemCountUp).Require<T>();

    public bool HasItem(int index) => index < Node.Children.Count;

    public Node? GetLastItem() => ItemCount == 0 ? null : GetItem(ItemCount - 1, false);

    public void UpdateLayout()
    {
        foreach (var (index, item) in Node.Children.Index())
        {
            item.LocalScale = index < ItemCount ? ItemScale : Vector3.Zero;
            item.Get<ListItemBase>()?.EnableCulling = index < ItemCount;
        }
        Node.Size(Cells.SizeFor(ItemCount));
    }

    public void ResetScrollPosition() => Node.LocalPosition = Vector3.Zero;

    /// <summary>Leaves <see cref="ItemCount"/> to the caller.</summary>
    public void DestroyAllChildren() => Node.DestroyAllChildren();

    /// <summary>Switches the scroll view around it, if it has one.</summary>
    public void SetActive(bool active) => (ParentScrollRect?.Node ?? Node).IsActive = active;

    protected override void OnCreated() => Init();
}
