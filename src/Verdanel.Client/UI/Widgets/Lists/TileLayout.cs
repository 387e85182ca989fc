/*
 * Places items in cells by their order and sizes the node to fit. ItemCount splits the children
 * into those in use and the spares after them, so UpdateLayout comes last, once the count is
 * final.
 */
namespace Verdanel.Client.UI;

/// <summary>A plain grid of items that its owner makes.</summary>
public class TileLayout : Component
{
    public int Column { get; set; } = 1;
    public Vector2 ItemSpace { get; set; }
    public Vector2 ItemSize { get; set; }
    public int ItemCount { get; set; }

    /// <summary>Whether spare items are kept, unseen, rather than destroyed.</summary>
    public bool CachedItem { get; set; }

    TileGrid Cells => new(Column, ItemSize, ItemSpace);

    public void AddItem(Node item) => Cells.Place(Node.AddChild(item).Scaled(1), ItemCount++);

    public bool HasItem(int index) => index < Node.Children.Count;

    public Node? GetItem(int index) => Node.Children.ElementAtOrDefault(index);

    /// <summary>The first spare item.</summary>
    public Node? GetLastItem() => GetItem(ItemCount);

    /// <summary>
    /// With Column 3 and ItemCount 7, children from index 7 on are spare, and the node takes 3
    /// columns by 3 rows.
    /// </summary>
    public void UpdateLayout()
    {
        foreach (var spare in Node.Children.Skip(ItemCount))
        {
            if (CachedItem)
                spare.LocalScale = Vector3.Zero;
            else
                spare.Destroy();
        }
        Node.Size(Cells.SizeFor(ItemCount));
        ResetScrollPosition();
    }

    public void ResetScrollPosition() => Node.LocalPosition = Vector3.Zero;

    public void DestroyAllChildren() => Node.DestroyAllChildren();

    /// <summary>
    /// The children stay as they are until UpdateLayout treats them as spare.
    /// </summary>
    public void Clear() => ItemCount = 0;
}
