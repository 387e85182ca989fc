namespace Verdanel.Client.UI;

/// <summary>The arithmetic of equal cells that fill rows from the top left.</summary>
readonly record struct TileGrid(int Columns, Vector2 Cell, Vector2 Gap, Insets Padding = default)
{
    public int RowsFor(int count) => (count + Columns - 1) / Columns;

    /// <summary>The room that so many cells take, with the padding.</summary>
    public Vector2 SizeFor(int count)
    {
        var cells = new Vector2(Math.Min(count, Columns), RowsFor(count));
        return Vector2.Max(Vector2.Zero, new Vector2(Padding.Width, Padding.Height) + (Cell + Gap) * cells - Gap);
    }

    public Node Place(Node item, int index)
    {
        var offset = (Cell + Gap) * new Vector2(index % Columns, index / Columns);
        return item.At(Anchor.TopLeft, Padding.Left + offset.X, -Padding.Top - offset.Y);
    }
}
