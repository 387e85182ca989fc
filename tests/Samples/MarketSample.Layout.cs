/*
 * Declares what the market screen looks like: a list of wares on the left and an order form on the
 * right. The builders fill the control fields of the other half of the class, whose OnCreated
 * subscribes to them and so needs the layout to be built first. List, ChosenName and Total start
 * out empty here and get their content from that half.
 */
using Verdanel.Engine.UI;
using static Verdanel.Engine.UI.Layouts;
using static Verdanel.Samples.SampleArt;
using static Verdanel.Samples.SampleControls;
using static Verdanel.Samples.SampleParts;

namespace Verdanel.Samples;

partial class MarketSample
{
    protected override Node Layout() =>
        Row(20, WareList().Grow(), OrderForm().Width(440)).Pad(36).Backed(Show(Landscape));

    Node WareList() =>
        Panel(
            "The Gem Market",
            Row(12, Field("Search").As(out Search).Grow(), Choice("By name", "By price").As(out Order)),
            ScrollWithBar(Column(out List, 6)).Wire(out Scroll)
        );

    /// <summary>
    /// Makes five stars at once; choosing a ware only switches them on and off, so none are built
    /// later.
    /// </summary>
    Node OrderForm() =>
        Panel(
            "Your order",
            Row(
                16,
                Show(Gem).Size(84),
                Column(
                        4,
                        Label("", 22).As(out ChosenName),
                        Row(2, Repeat(out Stars, 5, _ => Label("★", 20).Colored(Gold))),
                        Label("Cut by the river folk, and warm to the touch even in the depth of winter.", 14)
                            .Colored(Muted)
                    )
                    .Grow()
            ),
            Row(12, Label("Amount"), Range(0, 20, 3).As(out Amount).Grow()),
            Row(20, Check("By cart", on: true), Check("By owl"), Check("In person")).With<ToggleGroup>(),
            Check("Gift wrap, for 5 gold").As(out GiftWrap),
            Field("A note for the carrier", multiline: true).As(out Note).Height(84),
            Grid(out Satchel, new(52), 8),
            Spacer(),
            Row(12, Label("", 18).As(out Total), Spacer(), PushButton("Buy", OnClickBuy).As(out BuyButton))
        );

    /// <summary>
    /// The click handler holds on to the ware itself, not its place in the list, so it stays right
    /// however the rows are sorted or filtered.
    /// </summary>
    Node WareRow(Ware ware) =>
        Row(12, Show(Gem).Size(40), Label(ware.Name, 18).Grow(), Label($"{ware.Price} gold").Colored(Gold))
            .Pad(12, 8)
            .Backed(Plate(Slate))
            .OnClick(() => Choose(ware))
            .Named(ware.Name);

    /// <summary>
    /// The count is written once into the label, so a parcel keeps the amount it was bought with
    /// when the slider moves on.
    /// </summary>
    static Node Parcel(int count) =>
        Stack(Plate(Slate), Show(Gem).Size(36)).Overlay(Label($"<b>{count}</b>", 13).At(Anchor.BottomRight, 4));
}
