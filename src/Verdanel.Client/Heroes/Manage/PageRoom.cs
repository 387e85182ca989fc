namespace Verdanel.Client.Heroes;

/// <summary>
/// The pieces that a hero page lays its room with in a frame reaching a taller window's foot (4:3): its rows keep
/// their own height, the gaps between its sections grow up to a most, and what is left stands round the block.
/// </summary>
static class PageRoom
{
    /// <summary>The most that a gap between two sections grows to.</summary>
    public const float MostGap = 48;

    /// <summary>A gap between sections that grows, up to <paramref name="most"/>, only while the frame reaches.</summary>
    public static Node Gap(float most = MostGap) => new Node("PageGap").MaxHeight(most).With(new GrowsWhenReaching());

    /// <summary>
    /// Rows at their own height, with a <see cref="Gap"/> between each two; the page that holds them keeps
    /// <paramref name="follow"/>, so that a row out of sight takes its gap with it.
    /// </summary>
    public static Node[] Spaced(Node[] rows, out Component follow, float most = MostGap)
    {
        var pairs = rows.Skip(1).Select(row => (Gap: Gap(most), Row: row)).ToArray();
        follow = new GapsFollowRows(pairs);
        return [rows[0], .. pairs.SelectMany(pair => new[] { pair.Gap, pair.Row })];
    }

    sealed class GapsFollowRows((Node Gap, Node Row)[] pairs) : Component
    {
        protected override void OnLateUpdate()
        {
            foreach (var (gap, row) in pairs)
                if (gap.IsActive != row.IsActive)
                    gap.IsActive = row.IsActive;
        }
    }

    /// <summary>Takes what the capped gaps leave, only while the frame reaches; one above and one below centre a block.</summary>
    public static Node Rest() => new Node("PageRest").With(new GrowsWhenReaching());
}

/// <summary>
/// Lays a well's empty cells behind its list of icons, as many whole rows as its room holds, so that a well with few
/// entries reads as a bag with room to spare rather than an empty box. The cells sit where the list's own grid puts
/// its entries, so each entry covers one. While the list is longer than its room, and scrolls, none show; nor in a
/// window 720 high, whose frame does not reach the foot.
/// </summary>
sealed class EmptyCells : Component
{
    public Vector2 Cell;

    /// <summary>Whether the cells take the size of the list's first entry (a card as wide as the list), not their own.</summary>
    public bool FromEntry;
    public float Gap;
    public float Pad;

    /// <summary>The entries' grid, whose height says whether the list scrolls; while it is out of sight, none show.</summary>
    public Node? Entries;

    /// <summary>Whether the entries' list is the one in sight, where a well shows one of two lists in turn.</summary>
    public Func<bool>? Showing;

    int shown = -1;

    protected override void OnLateUpdate()
    {
        var room = Node.Box.Bounds;
        // A window 720 high keeps the list as tall as its rows, with no well to fill.
        var hidden = Node.GetAbove<BoardFoot>() is not { Reaching: true };
        hidden |= Showing?.Invoke() == false;
        hidden |= Entries is { } entries && (!entries.IsLive || entries.Box.Height > room.Height + 0.5f);
        // A list with nothing in it says so on its own, over a bare well.
        var first = Entries?.Children.FirstOrDefault(entry => entry.IsLive);
        hidden |= Entries is not null && first is null;
        if (!hidden && FromEntry && first is not null && first.Box.Bounds.Size != Cell)
        {
            (Cell, shown) = (first.Box.Bounds.Size, -1);
            Node.Get<GridLayout>()!.CellSize = Cell;
            foreach (var cell in Node.Children)
                cell.Box.Size = Cell;
        }
        var across = (int)MathF.Max(1, MathF.Floor((room.Width - 2 * Pad + Gap + 0.01f) / (Cell.X + Gap)));
        var down = (int)MathF.Max(0, MathF.Floor((room.Height - 2 * Pad + Gap + 0.01f) / (Cell.Y + Gap)));
        // Where the frame reaches the foot, the block of columns (entries and empty cells alike) stands in the
        // middle of the well, with even margins either side, rather than hard against its left rim.
        var reaching = Node.GetAbove<BoardFoot>() is { Reaching: true };
        var side = Side(room.Width, reaching);
        Centre(Node, side);
        // The entries take the cells' margins, so that each still covers one.
        if (Entries is { IsLive: true } list && !FromEntry)
            Centre(list, side);
        var count = hidden || room.Width <= 0 ? 0 : across * down;
        if (count == shown)
            return;
        shown = count;
        var cells = Node.Children.ToList();
        // Whole rows only, each cell the list's own.
        for (var i = count; i < cells.Count; i++)
            cells[i].DestroyNow();
        for (var i = cells.Count; i < count; i++)
            Node.AddChild(Plate(Skin.Flat).Colored(Palette.Raised.WithAlpha(0.45f)).Size(Cell));
    }

    float Side(float width, bool reaching)
    {
        if (!reaching || width <= 0 || FromEntry)
            return Pad;
        var across = MathF.Max(1, MathF.Floor((width - 2 * Pad + Gap + 0.01f) / (Cell.X + Gap)));
        return Pad + MathF.Floor(MathF.Max(0, width - 2 * Pad - (across * (Cell.X + Gap) - Gap)) / 2);
    }

    void Centre(Node grid, float side)
    {
        if (grid.Get<LayoutGroup>() is not { } group)
            return;
        if (MathF.Abs(group.Padding.Left - side) > 0.5f)
            group.Padding = new Insets(side, Pad, side, Pad);
    }

    /// <summary>
    /// The cells behind a list of icons laid in <paramref name="cell"/>s with these gaps and this padding, for a
    /// well's <c>.Backed</c>.
    /// </summary>
    public static Node Behind(
        Vector2 cell,
        float gap,
        float pad,
        Node? entries = null,
        bool fromEntry = false,
        Func<bool>? showing = null
    ) =>
        Grid(cell, gap)
            .Pad(pad)
            .Named("EmptyCells")
            .With(
                new EmptyCells
                {
                    Cell = cell,
                    Gap = gap,
                    Pad = pad,
                    Entries = entries,
                    FromEntry = fromEntry,
                    Showing = showing,
                }
            )
            .Untouchable();
}
