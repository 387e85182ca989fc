namespace Verdanel.Client.Lobby;

// The side buttons stand in one grid whose rows share their columns: row by row, in the layout's order, every row full
// but the last, which starts at the first column. The grid takes the fewest columns that let it end above the highest
// of the map's western signs at its first view (docs/layouts.md, "The lobby's edges") with no button alone on its last
// row, as far as the room before the summon temple allows; else the fewest that end above those signs but for a last
// row of a single button, which stands in the first column, clear of those signs. Only where no such grid fits does
// one column run down to the level reward at the foot, since a long column packs each name against the medal below
// it. Every column is as wide as its widest button, and every row as tall as its tallest button, the shorter ones
// standing at its top. The market's time keeps to the button above it, in its cell.
// They are placed again whenever one of them comes, goes or changes its height, or the canvas or the foot's corner
// changes height.
partial class PortraitPanel
{
    Node[] sideButtons = [];
    ulong arrangedButtons = ulong.MaxValue;
    float arrangedHeight;
    float arrangedLength;
    float arrangedFoot;

    /// <summary>What each button's top is lowered by so that it starts its row, as last set.</summary>
    readonly Dictionary<Node, float> rowDrops = [];

    /// <summary>The room between one side button's name and the next button below it.</summary>
    public const float RailGap = Space.Small;

    /// <summary>
    /// How wide the side grid may be: the summon temple's sign and island begin right of it at the map's first view,
    /// at the height of the grid's first two rows.
    /// </summary>
    public const float SideGridMostWidth = 420;

    /// <summary>How many columns the side buttons stand in, as last arranged.</summary>
    public int SideGridColumns { get; private set; } = 1;

    /// <summary>The side buttons in the order that they fill the grid: the layout's order. Each button but the
    /// market's time, which keeps close to the button above it, keeps the rail's gap above its medal.</summary>
    void CollectSideButtons()
    {
        sideButtons = [.. FirstSideColumn.Children];
        foreach (var button in sideButtons)
            if (!IsFollower(button))
                SetDrop(button, 0);
    }

    bool IsFollower(Node entry) => entry == MarketTimePlate;

    void SetDrop(Node button, float drop)
    {
        rowDrops[button] = drop;
        if (button.Get<LayoutGroup>() is { } group)
            group.Padding = new Insets(0, RailGap - Space.Tiny + drop, 0, 0);
    }

    protected override void OnLateUpdate()
    {
        if (sideButtons.Length == 0)
            CollectSideButtons();
        var (shown, length) = (0UL, 0f);
        for (var i = 0; i < sideButtons.Length; i++)
            if (sideButtons[i].IsActive)
                (shown, length) = (shown | 1UL << i, length + Length(sideButtons[i]));
        var (height, foot) = (Screen.CanvasSize.Y, FootRow.Box.Size.Y);
        if (shown == arrangedButtons && height == arrangedHeight && length == arrangedLength && foot == arrangedFoot)
            return;
        (arrangedButtons, arrangedHeight, arrangedLength, arrangedFoot) = (shown, height, length, foot);
        ArrangeSideButtons(SideColumnLengths(height, foot));
    }

    /// <summary>How long the side grid may be, from its top: in one column, to above the foot's row; in more, to above
    /// the map's western signs.</summary>
    public static (float First, float Second) SideColumnLengths(float canvasHeight, float footHeight) =>
        (
            canvasHeight - SideTop - footHeight - Space.Medium - Space.Small,
            WorldMapPanel.WesternSignsTop(canvasHeight) - SideTop - Space.Small
        );

    /// <summary>The shown buttons, each with the market's time when that follows it: the grid's cells, in order.</summary>
    List<(Node Button, Node? Follower, float Height)> SideCells()
    {
        var cells = new List<(Node, Node?, float)>();
        foreach (var entry in sideButtons)
        {
            if (!entry.IsActive)
                continue;
            if (IsFollower(entry) && cells.Count > 0)
            {
                var (button, _, height) = cells[^1];
                cells[^1] = (button, entry, height + Space.Tiny + Length(entry));
            }
            else
                cells.Add((entry, null, Length(entry)));
        }
        return cells;
    }

    /// <summary>How tall each row of the grid is with that many columns.</summary>
    static float[] RowHeights(List<(Node Button, Node? Follower, float Height)> cells, int columns)
    {
        var rows = new float[(cells.Count + columns - 1) / columns];
        for (var i = 0; i < cells.Count; i++)
            rows[i / columns] = MathF.Max(rows[i / columns], cells[i].Height);
        return rows;
    }

    static float Span(float[] rows, int count) => rows.Take(count).Sum() + Math.Max(0, count - 1) * Space.Tiny;

    /// <summary>How wide the grid of the cells stands in that many columns: each column as wide as its widest cell.</summary>
    static float GridWidth(IReadOnlyList<float> cellWidths, int columns)
    {
        var width = Math.Max(0, Math.Min(columns, cellWidths.Count) - 1) * Space.Small;
        for (var column = 0; column < columns && column < cellWidths.Count; column++)
        {
            var widest = 0f;
            for (var i = column; i < cellWidths.Count; i += columns)
                widest = MathF.Max(widest, cellWidths[i]);
            width += widest;
        }
        return width;
    }

    /// <summary>
    /// The fewest columns that the cells fit in (see the note at the top), or the most there are. Given the cells'
    /// widths, a grid no wider than <paramref name="mostWidth"/> with no cell alone on its last row comes first, and
    /// the grid takes no more columns than that width holds.
    /// </summary>
    public static int SideGridColumnsFor(
        IReadOnlyList<float> cellHeights,
        (float First, float Second) lengths,
        int most,
        IReadOnlyList<float>? cellWidths = null,
        float mostWidth = float.PositiveInfinity
    )
    {
        var cells = cellHeights.Select(height => ((Node)null!, (Node?)null, height)).ToList();
        if (cellWidths is not null)
        {
            for (var columns = 2; columns <= most; columns++)
            {
                var rows = RowHeights(cells, columns);
                var whole = cells.Count % columns != 1;
                if (whole && Span(rows, rows.Length) <= lengths.Second && GridWidth(cellWidths, columns) <= mostWidth)
                    return columns;
            }
            while (most > 1 && GridWidth(cellWidths, most) > mostWidth)
                most--;
        }
        for (var columns = 2; columns < most; columns++)
        {
            var rows = RowHeights(cells, columns);
            var lone = cells.Count % columns == 1;
            var upper = lone ? rows.Length - 1 : rows.Length;
            if (Span(rows, upper) <= lengths.Second && Span(rows, rows.Length) <= lengths.First)
                return columns;
        }
        // A grid above the signs would take every column: one column down the window's side, where it is long enough.
        var single = RowHeights(cells, 1);
        return Span(single, single.Length) <= lengths.First ? 1 : most;
    }

    void ArrangeSideButtons((float First, float Second) lengths)
    {
        var columns = SideColumns;
        // Each cell's height leaves out the drop that lines it up with its row (see Length).
        var cells = FitMarketTime(SideCells(), lengths, columns.Length);
        var count = SideGridColumnsFor(
            [.. cells.Select(cell => cell.Height)],
            lengths,
            columns.Length,
            [.. cells.Select(WidthOf)],
            SideGridMostWidth
        );
        SideGridColumns = count;
        var rows = RowHeights(cells, count);
        var at = new Dictionary<Node, int>();
        for (var i = 0; i < cells.Count; i++)
        {
            var (button, follower, _) = cells[i];
            var (row, column) = (i / count, i % count);
            SetDrop(button, row == 0 ? 0 : rows[row - 1] - cells[i - count].Height);
            at[button] = column;
            if (follower is not null)
                at[follower] = column;
        }
        // The hidden buttons keep their places in the order, in the column of the button shown before them.
        var last = 0;
        foreach (var entry in sideButtons)
        {
            last = at.GetValueOrDefault(entry, last);
            var column = columns[last];
            if (entry.Parent != column)
                entry.SetParent(column);
            entry.MoveToLast();
        }
        // Each column is as wide as its widest cell, so that a grid of more columns keeps within its room; the
        // columns it does not take are away, and add no gap at its far side.
        for (var c = 0; c < columns.Length; c++)
        {
            var widest = 0f;
            for (var i = c; i < cells.Count && c < count; i += count)
                widest = MathF.Max(widest, WidthOf(cells[i]));
            columns[c].Box.MinSize = columns[c].Box.MinSize with { X = widest };
            columns[c].IsActive = c < count;
        }
    }

    static float WidthOf((Node Button, Node? Follower, float Height) cell) =>
        MathF.Max(cell.Button.Box.Size.X, cell.Follower?.Box.Size.X ?? 0);

    /// <summary>
    /// Lets the market's time go on in a second line, never smaller than the least size of lettering, where the grid
    /// keeps the shape that it takes with the time on one line and that shape ends above the map's signs; elsewhere
    /// the time keeps to one line, and never in letters under the least size, which a pale sky would not let be read. The choice rests on the heights of one line
    /// and of two, not on the time's height as it stands, so that it holds from one arrangement to the next. Answers
    /// with the cells as they are with the time so set.
    /// </summary>
    List<(Node Button, Node? Follower, float Height)> FitMarketTime(
        List<(Node Button, Node? Follower, float Height)> cells,
        (float First, float Second) lengths,
        int most
    )
    {
        var words = LeftTimeToSpecialShopRefreshTime;
        var line = words.PreferredSize.Y;
        var (oneLine, twoLines) = (line, line * (1 + words.LineSpacing));
        List<(Node, Node?, float)> With(float time) =>
            [
                .. cells.Select(cell =>
                    cell.Follower is { } follower
                        ? (cell.Button, follower, cell.Height - Length(follower) + time)
                        : cell
                ),
            ];
        int Columns(float time) =>
            SideGridColumnsFor(
                [.. With(time).Select(cell => cell.Item3)],
                lengths,
                most,
                [.. cells.Select(WidthOf)],
                SideGridMostWidth
            );
        var columns = Columns(oneLine);
        var wraps = columns < most && Columns(twoLines) == columns;
        (words.WordWrap, words.MinFontSize) = (wraps, TextSize.Tiny);
        return With(wraps && words.MeasureWidth() > words.Box.Size.X ? twoLines : oneLine);
    }

    float Length(Node entry) => entry.IsActive ? entry.Box.Size.Y - rowDrops.GetValueOrDefault(entry) : 0;
}
