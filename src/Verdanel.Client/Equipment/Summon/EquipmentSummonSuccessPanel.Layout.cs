using Verdanel.Client.Shop;

namespace Verdanel.Client.Equipment;

partial class EquipmentSummonSuccessPanel
{
    protected override Node Layout() =>
        Stage(
            rarityEffects: Stack(Glow(620, Palette.Highlight).Named("Rarity").AlignSelf(Anchor.Center))
                .Named("RaritySummonEffectUIFxContainer")
                .With(out RaritySummonEffectUIFxContainer),
            piece: Attacher(out ProductCardAttacher, TemplateOf<ProductCard>())
                .Size(ProductCard.CardSize)
                .Scaled(1.6f)
                .AlignSelf(Anchor.Center)
                .Untouchable(),
            frontEffects: Stack(Rays(520, Palette.Highlight).Named("Burst").AlignSelf(Anchor.Center))
                .Named("SummonFrontEffectUIFxContainer")
                .With(out SummonFrontEffectUIFxContainer),
            names: Title(out Name).Outlined(),
            about: Label(out DescText).Wrapping().Centered().Outlined().Width(640)
        );
}
