using Verdanel.Client.Shop;

namespace Verdanel.Client.Equipment;

partial class EquipmentSummonSuccessPanel
{
    // The card stands over the temple of its own painting, a little above the middle, and grows with the painting on a
    // taller window, so that the temple is wholly behind it at any shape, as it is behind the omen's smaller card.
    protected override string Temple => Painting.SummonPiece;

    const float CardScale = 1.6f;
    const float CardLift = 40;

    void PlaceCard()
    {
        var growth = Theme.PaintingGrowth();
        var card = ProductCardAttacher.Node;
        card.LocalScale = new(CardScale * growth, CardScale * growth, 1);
        card.Box.AnchoredPosition = new(0, CardLift * growth);
    }

    protected override Node Layout() =>
        Stage(
            rarityEffects: Stack(Glow(620, Palette.Highlight).Named("Rarity").AlignSelf(Anchor.Center))
                .Named("RaritySummonEffectUIFxContainer")
                .With(out RaritySummonEffectUIFxContainer),
            piece: Attacher(out ProductCardAttacher, TemplateOf<ProductCard>())
                .Size(ProductCard.CardSize)
                .Scaled(CardScale)
                .At(Anchor.Center, 0, CardLift)
                .Untouchable(),
            frontEffects: Stack(Rays(520, Palette.Highlight).Named("Burst").AlignSelf(Anchor.Center))
                .Named("SummonFrontEffectUIFxContainer")
                .With(out SummonFrontEffectUIFxContainer),
            names: Column(Space.Tiny, Label(out SetName).Outlined().Hidden(), Title(out Name).Outlined())
                .Align(Anchor.Top),
            about: Label(out DescText).Wrapping().Centered().Outlined().Width(640)
        );
}
