/*
 * Builds small trees of nodes, reads back the boxes that the layouts gave them, and compares those
 * with numbers worked out by hand. The plain arrangements sit in one table of named cases, which a
 * single theory runs by name, each run building its own tree. The facts after it cover what a
 * table can't show: wrapping text, how far a change spreads, rows moved by code, the canvas scale,
 * new parents, and components that build their own tree. Boxes have y rising, while the table's
 * places count down from the top left corner of the root.
 */
using Verdanel.Engine.UI;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.Engine.Tests;

public sealed class LayoutTests : UITest
{
    /// <summary>
    /// Long enough to need three to six lines in a width of 140, which the wrapping test relies on.
    /// </summary>
    const string Sentence = "The river runs past the old mill and on to the sea";

    /// <summary>
    /// Each value holds a builder and the text expected from it: the root's size, then "left,top
    /// size" for each active direct child. The builder is a function, so its nodes are made when
    /// the test runs and not when this table is filled. In the first case the width is 5 + 40 + 10
    /// + 60 + 5 = 120 and the height 5 + 40 + 5 = 50; the block 20 high is centred in those 40, so
    /// it starts at 5 + 10 = 15.
    /// </summary>
    static readonly Dictionary<string, (Func<Node> Build, string Places)> Cases = new()
    {
        ["a row fits its children"] = (
            () => Row(10, Block(40, 20), Block(60, 40)).Pad(5),
            "120x50: 5,15 40x20; 55,5 60x40"
        ),
        ["a spacer pushes apart"] = (
            () => Row(0, Block(40, 20), Spacer(), Block(60, 20)).Width(300),
            "300x20: 0,0 40x20; 40,0 200x20; 240,0 60x20"
        ),
        ["growth is by weight, within limits"] = (
            () => Row(0, Block().Grow().MaxWidth(20), Block().Grow(), Block().Grow(3)).Size(420, 10),
            "420x10: 0,0 20x10; 20,0 100x10; 120,0 300x10"
        ),
        ["a reversed column lays its last child first"] = (
            () => Column(10, Block(40, 20), Block(20, 10)).Tweak<ColumnLayout>(line => line.Reversed = true),
            "40x40: 0,20 40x20; 10,0 20x10"
        ),
        ["a column centres what is sized"] = (
            () => Column(10, Block(40, 20), Block().Height(2), Block(20, 10).AlignSelf(Anchor.Right)).Width(100),
            "100x52: 30,0 40x20; 0,30 100x2; 80,42 20x10"
        ),
        ["alignment places the whole line"] = (
            () => Column(0, Row(0, Block(40, 20))).Align(Anchor.BottomRight).Size(100),
            "100x100: 60,80 40x20"
        ),
        ["hidden and floating children take no room"] = (
            () => Row(10, Block(40, 20), Block(9, 9).Hidden(), Block(8, 8).At(Anchor.TopRight, 2)),
            "40x20: 0,0 40x20; 30,2 8x8"
        ),
        ["a group with a growing child fills its row"] = (
            () => Row(0, Column(0, Spacer()).Width(10), Column(0, Block(10, 10))).Height(50),
            "20x50: 0,0 10x50; 10,20 10x10"
        ),
        ["a yielding group keeps its own height where there is room"] = (
            () => Column(0, Block(10, 20), Column(0, Block(10, 50)).Yielding()).Height(100),
            "10x100: 0,0 10x20; 0,20 10x50"
        ),
        ["a yielding group gives up what a short column lacks"] = (
            () => Column(0, Block(10, 20), Column(0, Block(10, 50)).Yielding().MinHeight(5)).Height(50),
            "10x50: 0,0 10x20; 0,20 10x30"
        ),
        ["a yielding group leaves a growing one its least height"] = (
            () =>
                Column(0, Column(0, Block(10, 80)).Yielding(), Column(0, Block(10, 10)).Grow().MinHeight(30))
                    .Height(100),
            "10x100: 0,0 10x70; 0,70 10x30"
        ),
        ["a stack is as large as its largest"] = (
            () => Stack(Block(), Block(40, 20)).Pad(10).Backed(Block()),
            "60x40: 0,0 60x40; 10,10 40x20; 10,10 40x20"
        ),
        ["a dock spans one side"] = (
            () => Stack(Block().Height(10).Dock(Anchor.Bottom, 5)).Size(100),
            "100x100: 5,85 90x10"
        ),
        ["a grid wraps"] = (
            () => Grid(new(40, 30), 10, Repeat(3, _ => Block())).Width(95),
            "95x70: 0,0 40x30; 50,0 40x30; 0,40 40x30"
        ),
        // 146 holds three columns of 40 with gaps of 10, and 6 to spare: 2 more to each gap, 1 at each edge.
        ["a spread grid shares what its columns leave among its gaps"] = (
            () => Grid(new(40, 30), 10, Repeat(4, _ => Block())).Tweak<GridLayout>(Spread).Width(146),
            "146x70: 1,0 40x30; 53,0 40x30; 105,0 40x30; 1,40 40x30"
        ),
        ["a spread grid's one short row keeps to the first columns"] = (
            () => Grid(new(40, 30), 10, Block()).Tweak<GridLayout>(Spread).Width(146),
            "146x30: 1,0 40x30"
        ),
        ["fixed rows fill by column"] = (
            () => Grid(new(10), 0, Repeat(3, _ => Block())).Tweak<GridLayout>(grid => grid.Rows = 2),
            "20x20: 0,0 10x10; 0,10 10x10; 10,0 10x10"
        ),
        ["columns share the width"] = (
            () => Columns(2, 10, Repeat(3, i => Block().Height(10 + i))).Width(110),
            "110x34: 0,0 50x12; 60,0 50x12; 0,22 50x12"
        ),
        ["an empty grid is nothing"] = (() => Grid(new(10), 5), "0x0: "),
    };

    static void Spread(GridLayout grid) => grid.Spreads = true;

    /// <summary>
    /// Hands the theory names alone; the test looks up the builder and the places by name, so a new
    /// entry in the table is run without further wiring.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    /// <summary>
    /// The places are compared as printed text with no tolerance, so the sizes in a case must
    /// divide into numbers that print exactly.
    /// </summary>
    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Children_stand_where_the_layout_says(string name)
    {
        var root = Show(Cases[name].Build());
        var outer = root.Box.Bounds;
        // Inactive children are left out, so the hidden block of its case has no entry in the
        // expected text. Y is taken as outer top minus inner top because tops grow upwards: a
        // child 15 below the root's top edge gives 15.
        var places = root
            .Children.Where(child => child.IsActive)
            .Select(child => child.Box.Bounds)
            .Select(inner => $"{inner.Left - outer.Left},{outer.Top - inner.Top} {inner.Width}x{inner.Height}");
        // Without children the join is empty but the colon and space remain, which is why the
        // empty grid expects "0x0: " with its trailing space.
        Assert.Equal(Cases[name].Places, $"{outer.Width}x{outer.Height}: {string.Join("; ", places)}");
    }

    /// <summary>
    /// No frame is run here, so the sizes must be up to date as soon as they are read after the
    /// text changes.
    /// </summary>
    [Fact]
    public void A_text_wraps_in_what_its_row_leaves_and_the_column_grows_with_it()
    {
        var column = Column(0, Row(10, Block(50, 10), Words("Hi").Wire(out Text text)), Block(10, 10)).Width(200);
        // One line of text is 24 high, more than the block of 10 beside it, so the row is 24 and
        // the column 24 + 10 = 34.
        Assert.Equal(34, column.Box.Height, 0.01);

        text.Value = Sentence;

        // The row has 200, of which the block takes 50 and the gap 10, leaving 140 for the text.
        Assert.Equal(140, text.Box.Width, 0.01);
        Assert.InRange(text.LineCount, 3, 6);
        // The row now takes its height from the wrapped lines: at three lines the column is 24 * 3
        // + 10 = 82.
        Assert.Equal(24 * text.LineCount + 10, column.Box.Height, 0.01);
    }

    /// <summary>
    /// The screen holds more than 900 boxes, three for each of the 300 rows, and a change to one
    /// text may settle ten at most.
    /// </summary>
    [Fact]
    public void The_end_of_a_frame_passes_by_the_rows_in_which_nothing_changed()
    {
        var rows = Enumerable.Range(0, 300).Select(_ => Row(0, Block(10, 10), Words("a longer line"))).ToArray();
        Show(Column(0, [Row(0, Words("1").Wire(out Text text)), .. rows]));
        // Lets the first layout of the whole screen finish, so that its boxes don't count towards
        // the difference measured below.
        engine.RunFrames(2);
        var settled = Runtime.Get<CanvasSet>();
        var (before, width) = (settled.BoxesSettledAtEndOfFrame, text.Node.Box.Size.X);

        text.Value = "22";
        engine.RunFrames(1);

        Assert.InRange(settled.BoxesSettledAtEndOfFrame - before, 1, 10);
        // Shows that the low count doesn't come from skipping the layout: the changed text did get
        // its new width.
        Assert.True(text.Node.Box.Size.X > width);
    }

    /// <summary>
    /// The neighbour's offset of 7 stands for an animation that moves a laid-out box. It survives
    /// as long as the column has no reason to arrange that row again.
    /// </summary>
    [Fact]
    public void A_change_lays_out_only_what_it_can_affect_and_leaves_an_animated_neighbour_alone()
    {
        var root = Show(
            Column(
                    0,
                    Row(0, Block(10, 10)).Wire(out Box other),
                    Row(0, Words("1").Wire(out Text text)).Wire(out Box own)
                )
                .Width(300)
        );
        var before = (Own: own.Arrangements, Other: other.Arrangements);
        var animated = other.AnchoredPosition += new Vector2(7, 0);

        text.Value = "22";
        text.Value = "333";
        engine.RunFrames(3);

        // Two changes of the text and three frames add up to one arrangement of its own row, and
        // none of the other.
        Assert.Equal((before.Own + 1, before.Other), (own.Arrangements, other.Arrangements));
        Assert.Equal(animated, other.AnchoredPosition);
        // A layout asked for from the root does put the neighbour back, so the offset lasted above
        // because the column had not been arranged.
        root.Box.LayOutNow();
        Assert.Equal(0, other.AnchoredPosition.X);
    }

    /// <summary>
    /// Taking a row out of the layout shortens the list from 30 to 20. Putting it back must
    /// overrule the position that code gave it meanwhile, and a change in the order of the children
    /// must count too.
    /// </summary>
    [Fact]
    public void A_pooled_row_returns_to_its_place_wherever_code_left_it()
    {
        var list = Show(Column(0, Repeat(out Box[] rows, 3, _ => Block(10, 10))).At(Anchor.Top));
        rows[1].IgnoreLayout = true;
        Assert.Equal(20, list.Box.Height);

        rows[1].IgnoreLayout = false;
        rows[1].Node.LocalPosition = Vector3.Zero;
        rows[2].Node.MoveToFirst();
        engine.RunFrames();

        // The children now stand in the order 2, 0, 1, with centres 5, 15 and 25 below the top of
        // the list. The array keeps its first order, hence -15, -25, -5.
        Assert.Equal([-15f, -25f, -5f], rows.Select(row => row.Node.LocalPosition.Y));
    }

    /// <summary>
    /// The scale is the smaller of x / 1280 and y / 720, so the canvas never gets less than 1280 by
    /// 720. For 2048 by 1536 that is 1.6 and not 2.13, which gives 1280 by 960; for 2160 by 1080 it
    /// is 1.5, which gives 1440 by 720.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(2160, 1080, 1440, 720)]
    [InlineData(2048, 1536, 1280, 960)]
    public void The_canvas_extends_along_the_longer_axis_and_anchors_follow(int x, int y, float width, float height)
    {
        var corner = Show(Clickable("Corner").At(Anchor.TopRight, 10));
        // Set after the button is shown, so its anchor has to follow a screen that changes under
        // it; the tap then proves that pointer positions go through the new scale as well.
        Screen.Size = new(x, y);
        engine.Tap(corner);

        Assert.Equal(new Vector2(width, height), canvas.Box.Size);
        // The canvas has its origin in the middle, so its top right corner is half its size away,
        // less the margin of 10.
        Assert.Equal(new Vector3(width / 2 - 10, height / 2 - 10, 0), corner.Position);
        AssertHeard("Corner");
    }

    [Fact]
    public void A_new_parent_keeps_the_anchored_position_or_the_place_on_the_screen()
    {
        var holder = Show(Block(200, 100).At(Anchor.Center, 100, 0));
        var (local, world) = (Show(Block(10, 10).At(Anchor.TopLeft, 5)), Show(Block(10, 10).At(Anchor.TopLeft, 5)));

        local.SetParent(holder);
        world.SetParent(holder, KeepPose.World);
        engine.RunFrames();

        // The holder is 200 by 100 around (100, 0), so its top left corner is (0, 50); the margin
        // of 5 now counts from there.
        Assert.Equal(new Vector3(5, 45, 0), local.Position);
        // On the canvas of 1280 by 720 the top left corner is (-640, 360), and the block keeps its
        // 5 from that corner although its parent changed.
        Assert.Equal(new Vector3(-635, 355, 0), world.Position);
    }

    /// <summary>
    /// Covers a component both ways it comes to be: spawned from a template, where the layout's
    /// column is its own node, and added to a node that exists, where the column becomes a child of
    /// that host.
    /// </summary>
    [Fact]
    public void A_layout_wires_its_fields_and_names_their_nodes_before_any_hook_runs()
    {
        var template = TemplateOf<Card>();
        var card = template.Spawn(canvas.Node);
        var guest = Show(Block("Host")).Add<Card>();

        // One line of text at 24 and two blocks of 10 make 44; the empty row adds nothing.
        Assert.Equal(new Vector2(100, 44), template.Size);
        // Nodes take the names of the fields they are wired to, and those of an array add their
        // index.
        Assert.Equal(["Title", "Stars0", "Stars1", "Items"], card.Node.Children.Select(child => child.Name));
        Assert.Equal(["Created", "Created"], [card.Title.Value, guest.Title.Value]);
        Assert.Equal("Canvas/Host/Column/Items", guest.Items.Node.Path);
    }

    sealed class Card : Component
    {
        public Text Title = null!;
        public Image[] Stars = [];
        public RowLayout Items = null!;

        /// <summary>
        /// Fills the three fields through its out arguments while it builds the tree, so they hold
        /// nothing usable until it has run.
        /// </summary>
        protected override Node Layout() =>
            Column(0, Words("").As(out Title), Repeat(out Stars, 2, _ => Block(10, 10)), Row(out Items)).Width(100);

        /// <summary>
        /// Would throw on a null Title if this hook ran before the layout had wired it.
        /// </summary>
        protected override void OnCreated() => Title.Value = "Created";
    }
}
