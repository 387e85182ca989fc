namespace Verdanel.Client.Shop;

partial class GoldDummiesSellPopup
{
    public Template ProductIconTemplate = TemplateOf<PropertyIcon>();
    public Node Products = null!;
    public TemplateAttacher SellCostButtonAttacher = null!;

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Label("{GoldDummiesSellPopup_Text}").Centered().Wrapping(),
                Row(IconGap).Wire(out Products).Align(Anchor.Center).Height(IconSize.Medium.Y),
                ButtonRow(Attacher(out SellCostButtonAttacher, SellButton).Size(220, 56))
            )
            .Width(560);

    static Template<CostButton> SellButton =>
        new(nameof(CostButton), () => Make(new CostButton { Caption = "{GoldDummiesSellPopup_Sell}" }));
}
