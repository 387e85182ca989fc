namespace Verdanel.Client.Shop;

partial class GoldDummiesSellPopup
{
    public Template ProductIconTemplate = TemplateOf<PropertyIcon>();
    public Node Products = null!;
    public TemplateAttacher SellCostButtonAttacher = null!;

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Label("{GoldDummiesSellPopup_Text}").Centered().Wrapping().Balanced(),
                Row(IconGap).Wire(out Products).Align(Anchor.Center).Height(IconSize.Medium.Y),
                ButtonRow(Attacher(out SellCostButtonAttacher, SellButton).Size(220, 56))
            )
            .Width(560);

    // A sale gives the treasures up for their price, so it stands on the danger plate, not a purchase's gold.
    static Template<CostButton> SellButton =>
        new(
            nameof(CostButton),
            () => Make(new CostButton { Caption = "{GoldDummiesSellPopup_Sell}", Plate = Skin.DangerButton })
        );
}
