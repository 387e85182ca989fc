/*
 * Checks lists that take the height of all their entries but hold row objects just for those near
 * the view. A test fills the shared entries, passes their count and Bind to ShowEntries, and runs
 * frames so that rows get bound. Rows, Shown and AssertEachRowShowsItsEntry then compare the rows
 * in use with the entries through EntryIndex. Bind reads the entries when it is called, so they
 * must be filled before the frames run, and ShowEntries is called again when their number changes.
 */
namespace Verdanel.Client.Tests.Widgets;

public sealed class EntryListTests : WidgetRig
{
    // Entries of a list: a name, and a mark that only some of them have.
    readonly List<(string Name, bool Marked)> entries = [];
    /// <summary>
    /// Counts calls of Bind. A test sets it to zero just before the frames whose binding it wants
    /// to measure.
    /// </summary>
    int binds;

    [Fact]
    public void A_long_list_keeps_rows_only_for_the_entries_in_view_and_a_margin()
    {
        var (list, view) = ColumnList(1000);

        // 1,000 rows of 50 without spacing make 50,000. The view is 120 high, so it touches
        // entries 0 to 2, and entry 3 is the margin.
        Assert.Equal(50_000, list.ItemContainer.Box.Height);
        Assert.Equal([0, 1, 2, 3], Shown(list));

        view.Offset = new(0, 10_000);
        Game.RunFrames();

        // An offset of 10,000 is the top of entry 200. The view touches 200 to 202, with one entry
        // of margin on either side.
        Assert.Equal([199, 200, 201, 202, 203], Shown(list));
        // Five rows are in use, and one spare may remain among the children.
        Assert.InRange(list.ItemContainer.Children.Count, 5, 6);
        Assert.All(Rows(list), row => Assert.Equal(row.Node.Box.EntryIndex * -50f, CornerOf(row.Node).Y));
        AssertEachRowShowsItsEntry(list);
    }

    [Fact]
    public void A_grid_of_entries_places_each_in_its_cell()
    {
        Fill(10_000);
        Place(
            ScrollList(Grid(new Vector2(100, 50), 0).Pooled(out CustomLayoutManager list, TemplateOf<EntryRow>()))
                .Size(400, 120)
        );
        list.ItemContainer.Require<GridLayout>().Columns = 4;
        list.ShowEntries<EntryRow>(entries.Count, Bind);
        Game.RunFrames();

        // 10,000 entries in 4 columns make 2,500 lines of 50. The view touches three lines and the
        // margin adds a fourth, which gives 16 rows.
        Assert.Equal(125_000, list.ItemContainer.Box.Height);
        Assert.Equal(16, Shown(list).Length);
        Assert.Equal(new(100, -150), CornerOf(list.GetRowOfEntry<EntryRow>(13)!.Node));
        Assert.Null(list.GetRowOfEntry<EntryRow>(16));
    }

    [Fact]
    public void Rows_show_the_entries_as_they_are_after_every_change()
    {
        var (list, view) = ColumnList(40);
        view.Offset = new(0, 1_500);
        Game.RunFrames();

        // Marks move to other entries, and the list gets shorter than the place it was scrolled to.
        Fill(33, markEvery: 2);
        list.ShowEntries<EntryRow>(entries.Count, Bind);
        Game.RunFrames();
        AssertEachRowShowsItsEntry(list);
        Assert.Equal(1_650, list.ItemContainer.Box.Height);

        Fill(0);
        list.ShowEntries<EntryRow>(0, Bind);
        Game.RunFrames();
        Assert.Equal((0, 0f), (Shown(list).Length, list.ItemContainer.Box.Height));
    }

    [Fact]
    public void Rows_cleared_for_a_battle_or_switched_off_are_bound_again_when_the_list_shows()
    {
        var (list, view) = ColumnList(300);
        view.Offset = new(0, 5_000);
        Game.RunFrames();

        CustomLayoutManager.ClearAllCustomLayoutManagers();
        Game.RunFrames();
        // Offset 5,000 is entry 100, so the same place in the list must come back after the
        // clearing.
        Assert.Equal([99, 100, 101, 102, 103], Shown(list));
        AssertEachRowShowsItsEntry(list);

        list.SwitchOffRows();
        // Set to zero after the rows are switched off, so the count below covers just their second
        // binding: five rows, once each.
        binds = 0;
        Game.RunFrames();
        Assert.Equal(5, binds);
        Assert.All(Rows(list), row => Assert.True(row.Node.IsActive));
    }

    [Fact]
    public void A_list_of_entries_hands_out_no_rows_until_it_is_released()
    {
        var (list, _) = ColumnList(10);

        // While the list shows entries it decides itself which rows exist, so asking for one by
        // hand throws. ReleaseAll ends that state.
        Assert.Throws<InvalidOperationException>(() => list.Get<EntryRow>());
        list.ReleaseAll();
        list.Get<EntryRow>();

        Assert.Null(list.ItemContainer.Require<LayoutGroup>().Entries);
        // An EntryCount of -1 means that no entries are shown, unlike a list of 0 entries. The
        // height is that of the one row just taken.
        Assert.Equal((-1, 50f), (list.EntryCount, list.ItemContainer.Box.Height));
    }

    (DisplayedLayout, ScrollView) ColumnList(int count)
    {
        Fill(count);
        Place(ScrollList(Column(0).Pooled(out DisplayedLayout list, TemplateOf<EntryRow>())).Size(300, 120));
        list.ShowEntries<EntryRow>(entries.Count, Bind);
        Game.RunFrames();
        return (list, list.ScrollRect);
    }

    /// <summary>
    /// Marks the indexes that markEvery divides, so 3 marks 0, 3, 6 and so on. A markEvery of 0
    /// would throw unless count is 0.
    /// </summary>
    void Fill(int count, int markEvery = 3)
    {
        entries.Clear();
        for (var i = 0; i < count; i++)
            entries.Add(($"Entry {i}", i % markEvery == 0));
    }

    void Bind(EntryRow row, int index)
    {
        (row.Name, row.Marked) = entries[index];
        binds++;
    }

    void AssertEachRowShowsItsEntry(CustomLayoutManager list) =>
        Assert.All(Rows(list), row => Assert.Equal(entries[row.Node.Box.EntryIndex], (row.Name, row.Marked)));

    static List<EntryRow> Rows(CustomLayoutManager list) => list.GetAllUsingItems<EntryRow>();

    /// <summary>
    /// Sorted, because rows that are used again need not come in the order of their entries.
    /// </summary>
    static int[] Shown(CustomLayoutManager list) => [.. Rows(list).Select(row => row.Node.Box.EntryIndex).Order()];

    sealed class EntryRow : CustomLayoutItem, IDisplayedListItem
    {
        public string Name { get; set; } = "";
        public bool Marked { get; set; }

        /// <summary>
        /// Empty because Bind gives these rows their content.
        /// </summary>
        public void UpdateDisplayedItem() { }

        protected override Node Layout() => new Node().Size(100, 50);
    }
}
