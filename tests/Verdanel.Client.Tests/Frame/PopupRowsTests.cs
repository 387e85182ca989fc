using Verdanel.Client.Tests.Widgets;

namespace Verdanel.Client.Tests.Frame;

public sealed class PopupRowsTests : WidgetRig
{
    // One row of each kind in a popup's column, and a card's column within it: only the rows of icons move.
    [Fact]
    public void A_popup_centres_its_rows_of_icons_and_leaves_the_others_where_their_layout_put_them()
    {
        Node icons = null!,
            nested = null!,
            words = null!,
            growing = null!,
            aligned = null!;
        var content = Place(
            Column(
                    Space.Medium,
                    Row(Space.Small, Icon(Symbol.Coin, 40), Icon(Symbol.Forward, 40)).As(out icons),
                    Column(Space.Small, Row(Space.Small, Icon(Symbol.Coin, 40)).As(out nested)),
                    Row(Space.Small, Icon(Symbol.Coin, 40), Label("Gold")).As(out words),
                    Row(Space.Small, Icon(Symbol.Coin, 40), Spacer(), Icon(Symbol.Forward, 40)).As(out growing),
                    Row(Space.Small, Icon(Symbol.Coin, 40)).Align(Anchor.Right).As(out aligned)
                )
                .Width(400)
        );

        PopupRows.CentreIconRows(content);
        content.Box.LayOutNow();

        Assert.Equal(MarginsOf(icons).Left, MarginsOf(icons).Right, 1);
        Assert.Equal(MarginsOf(nested).Left, MarginsOf(nested).Right, 1);
        Assert.Equal(0, MarginsOf(words).Left, 1);
        Assert.Equal(0, MarginsOf(growing).Left + MarginsOf(growing).Right, 1);
        Assert.Equal(0, MarginsOf(aligned).Right, 1);
    }

    // The room that a row leaves on each side of what it holds.
    static (float Left, float Right) MarginsOf(Node row)
    {
        var (first, last, own) = (row.Children[0].Box.Bounds, row.Children[^1].Box.Bounds, row.Box.Bounds);
        return (first.Left - own.Left, own.Right - last.Right);
    }
}
