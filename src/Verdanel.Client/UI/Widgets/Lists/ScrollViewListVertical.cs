namespace Verdanel.Client.UI;

/// <summary>A scroll view that makes its own grid of items. They start inactive, and are culled out of view.</summary>
public class ScrollViewListVertical(Template listItemTemplate) : Component
{
    readonly List<Node> items = [];
    Node list = null!;
    int itemCountX = 1;

    public Insets Padding { get; init; }
    public Vector2 Spacing { get; init; }

    /// <summary>Rows narrower than the view stand in its middle while there is nothing to scroll.</summary>
    public bool Centred { get; init; }

    TileGrid Cells => new(itemCountX, listItemTemplate.Size, Spacing, Padding);
    float RowPitch => listItemTemplate.Size.Y + Spacing.Y;

    /// <summary>Makes or destroys items until there are so many.</summary>
    public void Init(int itemCountX, int initItemCount)
    {
        this.itemCountX = itemCountX;
        GetListItem(initItemCount - 1);
        items[initItemCount..].ForEach(item => item.DestroyNow());
        items.RemoveRange(initItemCount, items.Count - initItemCount);
        FitRows();
    }

    /// <summary>Makes the item, and all before it, if need be.</summary>
    public Node? GetListItem(int idx)
    {
        while (items.Count <= idx)
        {
            var item = listItemTemplate.Build().Hidden().Size(listItemTemplate.Size);
            items.Add(list.AddChild(Cells.Place(item, items.Count)));
            FitRows();
        }
        return items.ElementAtOrDefault(idx);
    }

    public int Count() => items.Count;

    public float GetItemWidth() => listItemTemplate.Size.X;

    public void DestroyAllListItem()
    {
        list.DestroyAllChildren();
        items.Clear();
    }

    /// <summary>Glides until so many rows are above the view.</summary>
    public void Scroll(int idx, float fTime)
    {
        var range = list.Box.Height - Node.Box.Height;
        var share = range > 0 ? Math.Min(1, idx * RowPitch / range) : 0;
        UITween.ScrollTo(Node, new(0, 1 - share, 0), fTime);
    }

    protected override Node Layout() =>
        ScrollList(list = new Node("List"), centred: Centred).With(new ScrollViewMaskCull { ParentObject = list });

    // An empty list of several columns keeps the height of one row. The list ends at its last row's foot, with no
    // spacing under it, so that a view as tall as its rows has nothing to scroll.
    void FitRows() => list.Box.Height = ((items.Count - 1) / itemCountX + 1) * RowPitch - Spacing.Y + Padding.Height;
}
