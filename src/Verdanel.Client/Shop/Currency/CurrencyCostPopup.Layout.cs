/*
 * Lays out the question, the balance before and after paying with an arrow between, a shortfall
 * line that starts hidden, and the two buttons. ApplyData fills these fields and hides the whole
 * amounts well when there is no cost, while each derived popup supplies the currency's icon.
 */
namespace Verdanel.Client.Shop;

partial class CurrencyCostPopup
{
    public CustomText _Text = null!;
    public Node _CostContainer = null!;
    public CustomText _TextFrom = null!;
    public CustomText _TextTo = null!;
    /// <summary>
    /// Shares its place with _TextTo, and ApplyData shows just one of them. With 100 held, a cost
    /// of 30 puts 70 in _TextTo; costs of 100 and 130 put 0 and -30 here, so an exact spend is red
    /// too.
    /// </summary>
    public CustomText _TextToMinus = null!;
    public ExtendButton _ButtonOk = null!;
    public ExtendButton _ButtonCancle = null!;
    public CustomText ShortText = null!;

    /// <summary>Over the balance after paying: "After", or "Short" where the cost is beyond the balance.</summary>
    public CustomText AfterCaption = null!;

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Label(out _Text, size: 19).Centered().Wrapping(),
                // The balance now and after paying, each named, so that a shortfall in red reads as what is left.
                Well(
                        Row(
                                Space.Medium,
                                Amount(Caption("{ShopCost_Now}"), Strong(out _TextFrom)),
                                Icon(Symbol.Right, 26),
                                Amount(
                                    Caption(out AfterCaption, "{ShopCost_After}"),
                                    Strong(out _TextTo),
                                    Strong(out _TextToMinus).Colored(Palette.Bad)
                                )
                            )
                            .Align(Anchor.Center)
                    )
                    .Wire(out _CostContainer),
                Caption(out ShortText).Centered().Colored(Palette.Bad).Hidden(),
                ButtonRow(PlainButton(out _ButtonCancle, "{Cancel}"), MainButton(out _ButtonOk, "{OK}"))
            )
            .Width(520);

    /// <summary>
    /// Reads Currency while the layout is being built, so a derived popup must answer it without
    /// relying on ApplyData.
    /// </summary>
    Node Amount(Node label, params ReadOnlySpan<Nodes> amounts) =>
        Column(Space.Tiny, label.Centered(), Row(Space.Small, Icon(Currency, 30), Row(0, amounts)).Align(Anchor.Center))
            .Width(170);
}
