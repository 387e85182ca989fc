namespace Verdanel.Client.Shop;

partial class SummonButton
{
    public const float Width = 280;

    // The tip above a summon that has never been used; code writes its words into "Desc".
    static readonly Template FirstSummonTip = new(
        "SummonTempleFirstProductTip",
        () => Pill(Caption("").Named("Desc").Colored(Palette.Highlight)).Named("SummonTempleFirstProductTip")
    );

    protected override Node Layout() =>
        OrnateCard(
                Stack(
                        Stack(Glow(132, Palette.Highlight), Icon((Sprite?)null, 112).As(out SummonImage))
                            .Size(112)
                            .AlignSelf(Anchor.Bottom),
                        // Over the strip above the picture, clear of both the card's rim and what it shows.
                        Attacher(out SummonTempleFirstProductTipAttacher, FirstSummonTip).At(Anchor.Top)
                    )
                    // Low enough that an event's banner above the cards passes under the temple's island.
                    .Height(118),
                Heading(out DescriptionText).Centered().Shrinking(),
                Caption(out SummonCountText).Centered(),
                Caption(out FreeSummonRemainTimeText).Colored(Palette.Time).Centered().Shrinking(),
                ButtonOf(
                        Skin.GoldButton,
                        null,
                        ButtonText(),
                        Icon((Sprite?)null, 26).As(out CostImage),
                        ButtonText().As(out CostText),
                        Slot(out TicketImage).Size(30),
                        ButtonText().As(out TicketCountText)
                    )
                    .Height(52)
                    .Stretch()
                    .Wire(out Button)
                    .Overlay(RedDot(out AlertImage).Hidden())
            )
            .Width(Width);
}
