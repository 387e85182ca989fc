/*
 * Scrolls a list by its position, its bar, drags, flicks and the wheel, and checks where it comes
 * to rest. The constructor gives every test its own list of 20 clickable rows in a view 200 high,
 * and most expected numbers follow from that size. Position runs from 1 at the top to 0 at the
 * end, while the offset counts units down from the top. The tests of whole rows and of nested
 * views add a view of their own.
 */
using Verdanel.Engine.UI;
using Verdanel.Samples;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.Engine.Tests;

public sealed class ScrollViewTests : UITest
{
    readonly ScrollView view;
    readonly Node content;

    public ScrollViewTests()
    {
        // Rows of 50 without gaps make 1000, so a view of 200 leaves 800 to scroll: row n begins
        // at offset 50 * n.
        content = Column(0, Repeat(20, i => Clickable($"Row{i}")));
        view = Show(SampleControls.ScrollWithBar(content).Size(300, 200)).Require<ScrollView>();
    }

    [Fact]
    public void The_position_is_1_at_the_top_and_agrees_with_the_content_and_the_bar()
    {
        Assert.Equal((1, Vector3.Zero), (view.VerticalPosition, content.LocalPosition));

        view.VerticalPosition = 0.25f;
        engine.RunFrames();
        // A position of 0.25 is three quarters of the way down, 0.75 * 800 = 600. The bar counts
        // from the top, so it shows 0.75.
        Assert.Equal((600, 0.75f), (content.LocalPosition.Y, view.Bar?.Value));

        engine.Drag("Bar/Rail/Image", new Vector2(0, 40));
        // Pulling the handle up by 40 gains 0.25, a quarter of its travel of 160.
        Assert.Equal(0.5f, view.VerticalPosition, 0.001f);
    }

    [Fact]
    public void A_drag_moves_the_list_without_clicking_and_a_flick_coasts_to_rest()
    {
        engine.Drag("Row2", new Vector2(30, 100)).Wait(1);
        // The sideways 30 is dropped, the whole 100 counts, and after a second nothing has coasted
        // on.
        Assert.Equal(0, Vector2.Distance(new(0, 100), view.Offset), 0.01f);
        AssertHeard();

        engine.Flick("Row4", new Vector2(0, 100)).Wait(4);
        // The drag left 100 and the flick's own movement adds 100, so what lies beyond 200 is
        // coasting. It ends short of the limit of 800, so it is the slowing down and not the end
        // of the list that stops it.
        Assert.InRange(view.Offset.Y, 400, 600);
        Assert.Equal(default, view.Velocity);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pulled_past_the_end_by_wheel_or_drag_it_overshoots_and_springs_back(bool byWheel)
    {
        var lowest = 1f;
        view.VerticalPosition = 0;
        // Notes the furthest point while it happens, since the list has sprung back by the time of
        // the checks.
        view.Scrolled.Add(position => lowest = Math.Min(lowest, position.Y));

        _ = byWheel ? engine.Wheel("Row18", -1) : engine.Drag("Row18", new Vector2(0, 90));
        engine.Wait(1);

        // Of a range of 800 this is 24 to 80 units past the end. The drag's 90 would be 0.1125 if
        // the list followed it fully, so the pull must meet resistance.
        Assert.InRange(lowest, -0.1f, -0.03f);
        Assert.Equal(0, view.VerticalPosition, 0.0001f);
    }

    /// <summary>
    /// Two rows and a gap take 110, and 35 for the hanging words makes 145; with 25 the third row
    /// ends at 170 + 25 = 195 and still fits.
    /// </summary>
    [Theory]
    // Three rows of 50 and their two gaps of 10 fit in 200.
    [InlineData(50, false, 170)]
    [InlineData(50, true, 170)]
    // Words that hang 35 under each row belong to it: the third row's would end at 205, so two rows show.
    [InlineData(50, false, 145, 35)]
    [InlineData(50, false, 195, 25)]
    // One row of 130 fits, and raising the foot by 70, more than a third of the view, would waste it: the next row is
    // read as it scrolls past the foot.
    [InlineData(130, false, 200)]
    public void A_view_of_whole_rows_ends_on_the_last_row_that_fits_and_at_its_end_on_the_last_row(
        float rowHeight,
        bool hangingRows,
        float viewHeight,
        float rowFoot = 0
    )
    {
        // Rows placed by anchor take no room in a stack, so its height is set by hand: eight rows
        // and seven gaps, 8 * 50 + 70 = 470, the same as the column measures for itself.
        var rows = hangingRows
            ? Stack(Repeat(8, i => Block($"Line{i}").Size(300, rowHeight).At(Anchor.TopLeft, 0, -i * (rowHeight + 10))))
                .Height(8 * rowHeight + 70)
            : Column(10, Repeat(8, i => Block($"Line{i}").Size(300, rowHeight)));
        var whole = Show(
                VerticalScroll(rows, new ScrollView { ShowsWholeRows = true, RowFoot = rowFoot }).Size(300, 200)
            )
            .Require<ScrollView>();
        engine.RunFrames();
        Assert.Equal(viewHeight, whole.Viewport.Size.Y, 0.01f);

        whole.VerticalPosition = 0;
        engine.RunFrames();
        // At the end the last row itself, without the words that hang under it, stands on the foot
        // of the view.
        Assert.Equal(whole.Viewport.Bounds.Bottom, rows.Children[^1].Box.Bounds.Bottom, 0.01f);
    }

    [Fact]
    public void A_list_that_shrinks_returns_to_its_top_and_hides_its_bar_for_good()
    {
        // Row19 begins at 950, far below what is shown at first, so the tap leaves the list
        // scrolled down before it shrinks.
        engine.Tap("Row19");
        AssertHeard("Row19");

        // Two rows of 50 remain in a view of 200, which leaves nothing to scroll.
        foreach (var row in content.Children.Skip(2))
            row.IsActive = false;
        engine.Wait(1);

        Assert.Equal(1, view.VerticalPosition, 0.001f);
        Assert.False(engine.Shows("Bar"));

        // As a screen does that puts back the flags its nodes had when it was first shown.
        view.Bar!.Node.IsActive = true;
        engine.RunFrames();
        Assert.False(engine.Shows("Bar"));
    }

    [Fact]
    public void A_drag_goes_to_the_view_that_scrolls_its_way()
    {
        content
            .AddChild(HorizontalScroll(Row(0, Repeat(9, i => Clickable($"Card{i}")))).Wire(out ScrollView strip))
            .MoveToFirst();

        // Each drag goes whole to the view that scrolls along its longer part; the other 5 units
        // move neither view, so the offsets are exactly 60 and 40.
        engine.Drag("Card1", new Vector2(-60, 5)).Drag("Card1", new Vector2(-5, 40));

        Assert.Equal(60, strip.Offset.X, 0.01f);
        Assert.Equal(40, view.Offset.Y, 0.01f);
    }

    /// <summary>
    /// Row 5 begins at 250 and row 9 at 450, whichever side the list comes from. Row 19 begins at
    /// 950, past the limit of 800, so the list stops at its end.
    /// </summary>
    [Theory]
    [InlineData(0, 400, 0)]
    [InlineData(5, 0, 250)]
    [InlineData(9, 800, 450)]
    [InlineData(19, 0, 800)]
    public void A_row_brought_to_the_start_lies_at_the_top_of_the_view_unless_the_end_is_near(
        int row,
        float from,
        float offset
    )
    {
        view.Offset = new(0, from);
        engine.RunFrames();

        view.RevealAtStart(engine.Find($"Row{row}").Box);

        Assert.Equal(offset, view.Offset.Y, 0.01f);
        // The offset was right at once, without a frame; after a second it must not have sprung or
        // coasted away.
        engine.Wait(1);
        Assert.Equal(offset, view.Offset.Y, 0.01f);
    }
}
