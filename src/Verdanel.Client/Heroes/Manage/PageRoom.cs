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
/// window 720 high, whose frame does not reach the foot, save on a page that fills its frame there too.
/// </summary>
/// <remarks>
/// Where the frame reaches the foot, the cells take the entries' own shape (<see cref="RowHeight"/>: a square for an
/// icon with nothing under it), the block stands with one margin on all four sides, and what the whole rows and
/// columns leave is shared among the gaps between them, so that no bare band lies under the last row.
/// </remarks>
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

    /// <summary>
    /// The height of the entries as they stand, where the frame reaches the foot, when it is less than the cell's own
    /// (an icon whose caption under it is blank); null keeps the cell's.
    /// </summary>
    public Func<float>? RowHeight;

    /// <summary>
    /// The empty places for icons that a card's empty band shows along its foot, where the card lays its icons, so
    /// that the band reads as a card with room for them rather than a blank slab; none by default.
    /// </summary>
    public Slots Places;

    /// <summary>As many places of <paramref name="Size"/> as <paramref name="Count"/> gives (the icons that a card
    /// shows), <paramref name="Inset"/> in from the band's left and foot and apart.</summary>
    public readonly record struct Slots(Vector2 Size, Func<int>? Count, float Inset);

    Vector2? own;
    int shown = -1;

    // The bands that the cards stand on, which stay bare, and how many places each of the others shows.
    (int Covered, int Places) shownBands = (-1, -1);

    /// <summary>Where the block stands and how far apart its cells are: the same margin on every side where it reaches.</summary>
    public readonly record struct Plan(int Across, int Down, float Side, float Top, Vector2 Spacing);

    /// <summary>
    /// Whole columns and rows of <paramref name="cell"/> in <paramref name="room"/>; <paramref name="spreads"/> gives
    /// them one margin on all four sides and shares what is left among the gaps between them.
    /// </summary>
    public static Plan Lay(Vector2 room, Vector2 cell, float gap, float pad, bool spreads)
    {
        var across = (int)MathF.Max(1, MathF.Floor((room.X - 2 * pad + gap + 0.01f) / (cell.X + gap)));
        var down = (int)MathF.Max(0, MathF.Floor((room.Y - 2 * pad + gap + 0.01f) / (cell.Y + gap)));
        if (!spreads || room.X <= 0)
            return new(across, down, pad, pad, new(gap));
        var leftX = MathF.Max(0, room.X - 2 * pad - (across * (cell.X + gap) - gap));
        var leftY = MathF.Max(0, room.Y - 2 * pad - (down * (cell.Y + gap) - gap));
        var margin = MathF.Floor((down > 0 ? MathF.Min(leftX, leftY) : leftX) / 2);
        // The rows part by no more than a section's gap at its most, what is left standing above and below them.
        var spacing = new Vector2(
            gap + (across > 1 ? MathF.Floor((leftX - 2 * margin) / (across - 1)) : 0),
            gap + (down > 1 ? MathF.Min(MathF.Floor((leftY - 2 * margin) / (down - 1)), MostSpread(gap)) : 0)
        );
        // What the rounding leaves stands evenly either side, as does a lone column's or row's room.
        var side = pad + MathF.Floor((room.X - 2 * pad - (across * cell.X + (across - 1) * spacing.X)) / 2);
        var top = down > 0 ? pad + MathF.Floor((room.Y - 2 * pad - (down * cell.Y + (down - 1) * spacing.Y)) / 2) : pad;
        return new(across, down, side, top, spacing);
    }

    /// <summary>The most that a gap between rows or cards grows by while the block spreads.</summary>
    static float MostSpread(float gap) => MathF.Max(0, PageRoom.MostGap - gap);

    /// <summary>
    /// The view that the entries scroll in, where the cells follow the entries' own grid (a bag's, whose columns spread
    /// over its width) rather than lay it: they take its cells, gaps and columns, in any window, as many whole rows as
    /// the view holds from the entries' first.
    /// </summary>
    public Node? FollowsIn;

    /// <summary>The size of an empty place at the top of each followed cell, where an entry's picture stands in a
    /// taller card (a piece over its set's line); null fills the cell.</summary>
    public Vector2? PictureSize;

    protected override void OnLateUpdate()
    {
        if (FollowsIn is not null)
        {
            Follow(FollowsIn);
            return;
        }
        var room = Node.Box.Bounds;
        own ??= Cell;
        // A window 720 high keeps the list as tall as its rows, with no well to fill, unless its page fills the frame.
        var reaching = FollowsReach.IsReaching(Node);
        var hidden = !reaching;
        hidden |= Showing?.Invoke() == false;
        // A list longer than its room scrolls, and keeps its own gaps.
        var scrolls = Entries is { IsLive: true } all && all.Box.Height > room.Height + 0.5f;
        hidden |= scrolls || Entries is { IsLive: false };
        // A list with nothing in it says so on its own, over a bare well.
        var first = Entries?.Children.FirstOrDefault(entry => entry.IsLive);
        hidden |= Entries is not null && first is null;
        var cell = own.Value;
        if (FromEntry && first is not null && !hidden)
            cell = first.Box.Bounds.Size;
        else if (FromEntry)
            cell = Cell;
        else if (reaching && RowHeight?.Invoke() is > 0 and var height)
            cell = new(cell.X, MathF.Min(cell.Y, height));
        if (cell != Cell)
            Resize(cell);
        var spreads = reaching && room.Width > 0 && (!FromEntry || Showing?.Invoke() != false);
        var plan = Lay(room.Size, Cell, Gap, Pad, spreads && !FromEntry);
        if (FromEntry)
            plan = plan with { Across = 1, Down = Follow(first, room, spreads) };
        else
        {
            Place(Node, plan.Side, plan.Top, plan.Spacing);
            // The entries take the cells' places, so that each still covers one; a list that scrolls keeps its own.
            if (Entries is { IsLive: true } list)
                if (scrolls)
                    Place(list, Pad, Pad, new(Gap));
                else
                    Place(list, plan.Side, plan.Top, plan.Spacing);
        }
        var count = hidden || room.Width <= 0 ? 0 : plan.Across * plan.Down;
        if (FromEntry)
        {
            // A band under a card would show through it, so only those past the cards show.
            var bands = (Entries?.Children.Count(entry => entry.IsLive) ?? 0, Places.Count?.Invoke() ?? 0);
            if (count == shown && bands == shownBands)
                return;
            (shown, shownBands) = (count, bands);
            foreach (var band in Node.Children.ToList())
                band.DestroyNow();
            for (var i = 0; i < count; i++)
                Node.AddChild(i < bands.Item1 ? new Node("CardsBand").Size(Cell) : Empty());
            return;
        }
        if (count == shown)
            return;
        shown = count;
        var cells = Node.Children.ToList();
        // Whole rows only, each cell the list's own.
        for (var i = count; i < cells.Count; i++)
            cells[i].DestroyNow();
        for (var i = cells.Count; i < count; i++)
            Node.AddChild(Empty());
    }

    static Node Empty(Vector2 size) => Plate(Skin.Flat).Colored(Palette.Raised.WithAlpha(0.45f)).Size(size);

    Node Empty()
    {
        var cell = Empty(Cell);
        var count = Places.Count?.Invoke() ?? 0;
        if (count <= 0)
            return cell;
        var places = Enumerable
            .Range(0, count)
            .Select(_ => Plate(Skin.Flat).Colored(Palette.Raised.WithAlpha(0.45f)).Size(Places.Size))
            .ToArray();
        return Stack(
                Plate(Skin.Flat).Colored(Palette.Raised.WithAlpha(0.3f)).Fill(),
                Row(Places.Inset, places).At(Anchor.BottomLeft, Places.Inset, Places.Inset)
            )
            .Size(Cell);
    }

    void Resize(Vector2 cell)
    {
        (Cell, shown) = (cell, -1);
        Node.Get<GridLayout>()!.CellSize = cell;
        foreach (var child in Node.Children)
            child.Box.Size = cell;
        if (!FromEntry && Entries?.Get<GridLayout>() is { } grid)
            grid.CellSize = cell;
    }

    // Cards as wide as their list: the bands stand at the cards' own edges, one under another. Where the frame
    // reaches the foot, the cards keep their side margin above them too, and what the whole bands leave is shared
    // among the gaps, the list's with them, so that each card still covers one. Gives how many bands fit.
    int Follow(Node? first, Rect room, bool spreads)
    {
        var left = first is { IsLive: true } ? MathF.Max(0, first.Box.Bounds.X - room.X) : Pad;
        var right = MathF.Max(0, room.Width - left - Cell.X);
        var top = spreads ? MathF.Max(Pad, MathF.Floor(MathF.Min(left, right))) : Pad;
        var down = (int)MathF.Max(0, MathF.Floor((room.Height - 2 * top + Gap + 0.01f) / (Cell.Y + Gap)));
        // A list of more cards than that scrolls, and keeps its own gaps.
        var cards = Entries?.Children.Count(entry => entry.IsLive) ?? 0;
        var spacing = Gap;
        if (spreads && down > 1 && cards <= down)
        {
            var spare = MathF.Max(0, room.Height - 2 * top - (down * (Cell.Y + Gap) - Gap));
            spacing += MathF.Min(MathF.Floor(spare / (down - 1)), MostSpread(Gap));
            // What the capped gaps leave stands evenly above and below the cards.
            top += MathF.Floor(MathF.Max(0, spare - (spacing - Gap) * (down - 1)) / 2);
        }
        if (Node.Get<GridLayout>() is { } grid)
        {
            var padding = new Insets(left, top, right, top);
            if (grid.Padding != padding)
                grid.Padding = padding;
            if (grid.Gap != new Vector2(Gap, spacing))
                grid.Gap = new(Gap, spacing);
        }
        if (Entries?.Get<LineLayout>() is { } line)
        {
            if (MathF.Abs(line.Gap - spacing) > 0.5f)
                line.Gap = spacing;
            if (MathF.Abs(line.Padding.Top - top) > 0.5f)
                line.Padding = line.Padding with { Top = top, Bottom = top };
        }
        return down;
    }

    // The cells' grid takes the entries' inner area, so that its columns spread as theirs do and each entry covers one.
    void Follow(Node view)
    {
        var room = Node.Box.Bounds;
        var count = 0;
        if (
            Entries is { IsLive: true } entries
            && entries.Get<GridLayout>() is { } theirs
            && Node.Get<GridLayout>() is { } mine
            && entries.Children.FirstOrDefault(entry => entry.IsLive) is { } first
            && Showing?.Invoke() != false
            && entries.Box.Height <= view.Box.Height + 0.5f
            && room.Width > 0
        )
        {
            var cell = new Vector2(
                theirs.CellSize.X > 0 ? theirs.CellSize.X : first.Box.Width,
                theirs.CellSize.Y > 0 ? theirs.CellSize.Y : first.Box.Height
            );
            var at = entries.Box.Bounds;
            var padding = new Insets(
                at.X - room.X + theirs.Padding.Left,
                room.Top - at.Top + theirs.Padding.Top,
                room.Right - at.Right + theirs.Padding.Right,
                0
            );
            var width = room.Width - padding.Left - padding.Right;
            var across = (int)MathF.Max(1, MathF.Floor((width + theirs.Gap.X + 0.01f) / (cell.X + theirs.Gap.X)));
            var below = room.Top - padding.Top - view.Box.Bounds.Y;
            var down = (int)MathF.Max(0, MathF.Floor((below + theirs.Gap.Y + 0.5f) / (cell.Y + theirs.Gap.Y)));
            count = across * down;
            if (mine.CellSize != cell)
                (mine.CellSize, Cell, shown) = (cell, cell, -1);
            if (mine.Gap != theirs.Gap)
                mine.Gap = theirs.Gap;
            if (!mine.Spreads)
                mine.Spreads = true;
            if (mine.Padding != padding)
                mine.Padding = padding;
        }
        if (count == shown)
            return;
        shown = count;
        foreach (var child in Node.Children.ToList())
            child.DestroyNow();
        for (var i = 0; i < count; i++)
            Node.AddChild(PictureSize is { } place ? Stack(Empty(place).At(Anchor.Top)).Size(Cell) : Empty(Cell));
    }

    static void Place(Node grid, float side, float top, Vector2 spacing)
    {
        if (grid.Get<LayoutGroup>() is not { } group)
            return;
        var padding = new Insets(side, top, side, top);
        if (group.Padding != padding)
            group.Padding = padding;
        if (group is GridLayout cells && cells.Gap != spacing)
            cells.Gap = spacing;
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
        Func<bool>? showing = null,
        Func<float>? rowHeight = null,
        Slots slots = default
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
                    RowHeight = rowHeight,
                    Places = slots,
                }
            )
            .Untouchable();

    /// <summary>
    /// The cells behind a bag's grid of <paramref name="entries"/>, which scroll in <paramref name="view"/>, for its
    /// frame's <c>.Backed</c>: they follow the entries' grid as it lays itself, down to the view's foot, while
    /// <paramref name="showing"/> (a bag with nothing in it says so over a bare frame).
    /// </summary>
    public static Node Following(Node entries, Node view, Func<bool> showing, Vector2? place = null) =>
        Grid(Vector2.One, 0)
            .Named("EmptyCells")
            .With(
                new EmptyCells
                {
                    Cell = Vector2.One,
                    Entries = entries,
                    FollowsIn = view,
                    Showing = showing,
                    PictureSize = place,
                }
            )
            .Untouchable();
}
