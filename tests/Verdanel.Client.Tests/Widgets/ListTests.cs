/*
 * Covers the list widgets that take rows from a pool, fill them when they come into view, or set
 * out copies of a template. The pool tests get rows through Take or Get, give them back with
 * Release or ReleaseAll, and check which nodes return and how high the container is. LazyRow
 * counts its fills, which shows when a list asked it to update. The tests of tiles, vertical lists
 * and plain lists build on the shared Tile of 100 by 50, so their expected numbers follow from
 * that size.
 */
namespace Verdanel.Client.Tests.Widgets;

public sealed class ListTests : WidgetRig
{
    static readonly Template Tile = new("Tile", () => new Node().Size(100, 50).With<ListItemBase>());

    [Fact]
    public void Released_rows_are_used_again_in_the_order_of_their_release()
    {
        Place(Column(0).Pooled(out CustomLayoutManager pool, TemplateOf<LazyRow>()));
        var rows = Take(pool, 4);
        pool.Release(rows[1]);
        // Three rows of 50 are still in use; the released one takes no room.
        Assert.Equal(150, pool.ItemContainer.Box.Height);
        Assert.Same(rows[1], pool.Get<LazyRow>());
        pool.Release(rows[2]);

        pool.ReleaseAll();

        // Take returns a finished array, so the sibling indexes are read after all four rows are
        // out and tell which node came at which turn.
        Assert.Equal([0, 3, 1, 2], Take(pool, 4).Select(row => row.Node.SiblingIndex));
        Assert.Null(pool.GetUsingItemByIndex<LazyRow>(4));
    }

    [Fact]
    public void Clearing_all_lists_survives_one_that_lies_in_another_s_row()
    {
        Column(0).Pooled(out CustomLayoutManager inner, TemplateOf<LazyRow>());
        Place(inner.Node);
        Place(Column(0).Pooled(out CustomLayoutManager outer, TemplateOf<LazyRow>()));
        // The inner list now lives in a row of the outer one, so clearing the outer list destroys
        // it while the clearing of all lists is still under way.
        inner.Node.SetParent(outer.Get<LazyRow>().Node);

        CustomLayoutManager.ClearAllCustomLayoutManagers();

        Assert.Equal((true, 0), (inner.IsDestroyed, outer.ItemContainer.Children.Count));
        Assert.True(outer.Get<LazyRow>().Node.IsLive);
    }

    [Fact]
    public void Cleared_lists_are_built_back_to_the_rows_they_had_a_few_at_a_time()
    {
        Place(Column(0).Pooled(out CustomLayoutManager first, TemplateOf<LazyRow>()));
        Place(Column(0).Pooled(out CustomLayoutManager second, TemplateOf<LazyRow>()));
        Take(first, 3);
        Take(second, 2);
        // Released rows still count as rows that the list had, so second must get its 2 back too.
        second.ReleaseAll();

        CustomLayoutManager.ClearAllCustomLayoutManagers();
        // True means that rows are still missing. Of 5 rows, 2 are built here; after the second
        // clearing 4 are built and 1 is left, and the last call finishes and returns false.
        Assert.True(CustomLayoutManager.BuildRowsBack(2));
        Assert.Equal(2, Rows());
        // A second clearing before all are back forgets none of them.
        CustomLayoutManager.ClearAllCustomLayoutManagers();
        Assert.True(CustomLayoutManager.BuildRowsBack(4));
        Assert.False(CustomLayoutManager.BuildRowsBack(10));

        Assert.Equal((3, 2), (first.ItemContainer.Children.Count, second.ItemContainer.Children.Count));
        Assert.All(
            first.ItemContainer.Children.Concat(second.ItemContainer.Children),
            row => Assert.False(row.IsActive)
        );
        // Copied before Get is called: the rows built back are handed out in child order, and the
        // total stays 5 because no new one is made.
        var rows = first.ItemContainer.Children.ToList();
        Assert.Equal(rows, Enumerable.Range(0, 3).Select(_ => first.Get<LazyRow>().Node));
        Assert.Equal(5, Rows());

        int Rows() => first.ItemContainer.Children.Count + second.ItemContainer.Children.Count;
    }

    [Fact]
    public void A_long_list_fills_each_row_once_when_it_comes_into_view()
    {
        Place(ScrollList(Column(0).Pooled(out DisplayedLayout list, TemplateOf<LazyRow>())).Size(300, 120));
        var rows = Take(list, 10);
        // A row that is marked again before it is filled is still filled once.
        Array.ForEach(rows, list.AddToUpdateList);
        Game.RunFrames(3);
        // One digit per row, its number of fills. The view is 120 high and touches the rows at 0,
        // 50 and 100.
        Assert.Equal("1110000000", Fills());

        list.MaskMagnificationRate = 2;
        list.ScrollRect.VerticalPosition = 0;
        Game.RunFrames(3);
        // At the bottom the view spans 380 to 500 and touches rows 7 to 9. The doubled mask takes
        // in row 6 as well.
        Assert.Equal("1110001111", Fills());

        list.ResetScrollPosition();
        list.Release(rows[0]);
        list.Get<LazyRow>();
        Game.RunFrames(3);
        // Get hands row 0 out again, and this new use earns it a second fill.
        Assert.Equal("2110001111", Fills());

        string Fills() => string.Concat(rows.Select(row => row.Fills));
    }

    [Fact]
    public void Tiles_keep_their_cells_and_the_list_covers_those_in_use()
    {
        var list = Place(
            new TileList
            {
                ItemTemplate = Tile,
                ColumnCount = 4,
                ItemSpace = new(10, 5),
                Padding = new(20, 30),
            }
        );

        // Six tiles in 4 columns: 4 × 100 + 3 × 10 + 2 × 20 = 470 wide, and 2 × 50 + 5 + 2 × 30 =
        // 165 high.
        Assert.Equal(new(470, 165), Fill(6));
        Assert.Equal(new(130, -85), CornerOf(list.GetLastItem()!));
        Assert.Equal(new(250, 110), Fill(2));
        // Tiles no longer in use stay as children, scaled to zero.
        Assert.Equal([1, 1, 0, 0, 0, 0], list.Node.Children.Select(tile => tile.LocalScale.X));
        Assert.False(list.GetItem<ListItemBase>(2, false).EnableCulling);
        // With no tiles, one spacing is still taken off the padding: 40 - 10 and 60 - 5.
        Assert.Equal(new(30, 55), Fill(0));

        Vector2 Fill(int count)
        {
            list.Clear();
            for (var i = 0; i < count; i++)
                list.GetItem(i, true);
            list.UpdateLayout();
            return list.rtTileList.Size;
        }
    }

    [Fact]
    public void A_vertical_list_glides_to_a_row_and_culls_what_only_touches_its_edge()
    {
        var list = Place(new ScrollViewListVertical(Tile));
        list.Node.Size(320, 100);
        list.Init(2, 20);
        list.Init(2, 9);
        var view = list.Node.Require<ScrollView>();

        list.Scroll(2, 0.25f);
        Pass(0.125);
        // Row 2 starts at 100. Halfway in time the glide has covered 75, so it slows towards its
        // end.
        Assert.Equal(75, view.Offset.Y, 0.01);
        Game.Wait(0.5);
        // Exactly 100, so that the view's edges meet row edges. Items 4 to 7 lie between 100 and
        // 200; items 2, 3 and 8 just touch an edge and are culled.
        view.Offset = new(0, 100);
        Game.RunFrames();

        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 1, 0], view.Content!.Node.Children.Select(item => item.LocalScale.X));
    }

    [Fact]
    public void A_plain_list_grows_to_hold_each_copy()
    {
        var list = Place(new CustomList { PaddingInfo_ = new(10, 20, 30, 5) });

        // The copy at index 2 lies below 20 of padding and two steps of 50 + 5, at -130. The
        // height is 20 + 3 × 50 + 2 × 5 + 30 = 210.
        Assert.Equal(new(10, -130), CornerOf(list.AddNewInstance(Tile, 2)));
        Assert.Equal(210, list.Box.Height);
    }

    static LazyRow[] Take(CustomLayoutManager pool, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => pool.Get<LazyRow>())];

    sealed class LazyRow : CustomLayoutItem, IDisplayedListItem
    {
        public int Fills { get; private set; }

        public void UpdateDisplayedItem() => Fills++;

        protected override Node Layout() => new Node().Size(100, 50);
    }
}
