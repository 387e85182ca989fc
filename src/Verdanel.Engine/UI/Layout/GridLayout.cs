namespace Verdanel.Engine.UI;

/// <summary>Gives each child a cell of one size, row by row; with a fixed number of rows, column by column.</summary>
public sealed class GridLayout() : LayoutGroup(Anchor.TopLeft)
{
    /// <summary>A side of 0 is that of the largest child; fixed columns with a width of 0 share the grid's.</summary>
    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 Gap
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>0 for as many as fit.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>0 for as many as it takes.</summary>
    public int Rows
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// Whether a grid of as many columns as fit shares the width that they leave among its gaps, half a share at either
    /// edge, so that its columns fill the width evenly; a short row keeps its cells in the first columns.
    /// </summary>
    public bool Spreads
    {
        get;
        set => Change(ref field, value);
    }

    Vector2 entryCell;

    bool FillsByColumn => Rows > 0 && Columns == 0;

    private protected override Demand Measure(List<Box> members)
    {
        var cellWidth = Entries is not null && members.Count == 0 ? entryCell.X : NaturalCellWidth(members);
        var columns = Columns > 0 ? Columns : CountColumns(Count(members), cellWidth, float.PositiveInfinity);
        var flows = Columns == 0 && Rows == 0;
        return new(Length(columns, cellWidth, Gap.X), Shrinks: flows || (Columns > 0 && CellSize.X == 0));
    }

    private protected override float MeasureHeight(List<Box> members, float width)
    {
        var (cell, _, rows) = Plan(members, width);
        return Length(rows, cell.Y, Gap.Y);
    }

    private protected override void Arrange(List<Box> members, Rect area)
    {
        var (cell, columns, rows) = Plan(members, area.Width);
        var block = new Vector2(Length(columns, cell.X, Gap.X), Length(rows, cell.Y, Gap.Y));
        var first = area.Min + (area.Size - block) * Alignment + new Vector2(0, block.Y - cell.Y);
        var gap = Gap;
        if (Spreads && Columns == 0 && Rows == 0)
        {
            var fitting = CountColumns(int.MaxValue, cell.X, area.Width);
            var share = Math.Max(0, area.Width - Length(fitting, cell.X, Gap.X)) / fitting;
            (first.X, gap.X) = (area.Min.X + share / 2, Gap.X + share);
        }
        (EntriesPerLine, LineStep) = FillsByColumn ? (rows, cell.X + gap.X) : (columns, cell.Y + gap.Y);
        for (var i = 0; i < members.Count; i++)
        {
            var place = PlaceOf(members, i);
            var (column, row) = FillsByColumn ? (place / rows, place % rows) : (place % columns, place / columns);
            var corner = first + new Vector2(column, -row) * (cell + gap);
            members[i].Place(new(corner.X, corner.Y, cell.X, cell.Y));
        }
    }

    static float Length(int cells, float cell, float gap) => Math.Max(0, cells * (cell + gap) - gap);

    static int DivideUp(int count, int by) => (count + by - 1) / Math.Max(by, 1);

    (Vector2 Cell, int Columns, int Rows) Plan(List<Box> members, float width)
    {
        var sharesWidth = Columns > 0 && CellSize.X == 0;
        var cellWidth = sharesWidth ? (width + Gap.X) / Columns - Gap.X : NaturalCellWidth(members);
        var count = Count(members);
        var columns = sharesWidth ? Columns : CountColumns(count, cellWidth, width);
        var rows = FillsByColumn ? Rows : DivideUp(count, columns);
        var cell = new Vector2(cellWidth, CellHeight(members, cellWidth));
        // While it has no child, such as when its rows are being built again, a group of entries keeps their last size.
        if (Entries is not null)
            cell = members.Count > 0 ? entryCell = cell : entryCell;
        return (cell, columns, Math.Min(rows, count));
    }

    int Count(List<Box> members) => Entries ?? members.Count;

    int CountColumns(int count, float cellWidth, float width)
    {
        if (FillsByColumn)
            return DivideUp(count, Rows);
        var fitting = Columns > 0 ? Columns : Math.Max(1, (width + Gap.X + 0.01f) / Math.Max(cellWidth + Gap.X, 1));
        return (int)Math.Min(fitting, count);
    }

    float NaturalCellWidth(List<Box> members)
    {
        var width = CellSize.X;
        for (var i = 0; CellSize.X == 0 && i < members.Count; i++)
            width = Math.Max(width, members[i].Demand.Width);
        return width;
    }

    float CellHeight(List<Box> members, float cellWidth)
    {
        var height = CellSize.Y;
        for (var i = 0; CellSize.Y == 0 && i < members.Count; i++)
            height = Math.Max(height, members[i].HeightAt(cellWidth));
        return height;
    }
}
