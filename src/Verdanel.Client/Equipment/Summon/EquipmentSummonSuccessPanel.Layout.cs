using Verdanel.Client.Shop;

namespace Verdanel.Client.Equipment;

partial class EquipmentSummonSuccessPanel
{
    protected override Node Layout() =>
        Stack(
            Backdrop(),
            Stack(Dimmer(), Rays(900, Palette.Title)).Named("MainBgImage").As(out MainBgImage).Fill().Untouchable(),
            Stack(Swatch(Palette.Ink.WithAlpha(0.85f)).Fill(), Glow(640, Palette.Violet).AlignSelf(Anchor.Center))
                .Named("PrecedingEffectContainer")
                .As(out PrecedingEffectContainer)
                .Fill()
                .Untouchable()
                .Hidden(),
            Stack(Glow(620, Palette.Highlight).Named("Rarity").AlignSelf(Anchor.Center))
                .Named("RaritySummonEffectUIFxContainer")
                .With(out RaritySummonEffectUIFxContainer)
                .Fill()
                .Untouchable(),
            Stack(Glow(260, Palette.Highlight).Named("Sparkle").AlignSelf(Anchor.Center))
                .Named("MainEffectContainer")
                .As(out MainEffectContainer)
                .Fill()
                .Untouchable(),
            Attacher(out ProductCardAttacher, TemplateOf<ProductCard>())
                .Size(ProductCard.CardSize)
                .Scaled(1.6f)
                .AlignSelf(Anchor.Center)
                .Untouchable(),
            Stack(Rays(520, Palette.Highlight).Named("Burst").AlignSelf(Anchor.Center))
                .Named("SummonFrontEffectUIFxContainer")
                .With(out SummonFrontEffectUIFxContainer)
                .Fill()
                .Untouchable(),
            Column(
                    Space.Small,
                    Row(Space.Small, Fanfare("").As(out _description._text).Centered().HeavilyOutlined())
                        .Named("Description")
                        .As(out _description._object)
                        .AlignSelf(Anchor.Center)
                        .Hidden(),
                    Title(out Name).Outlined().AlignSelf(Anchor.Center)
                )
                .Dock(Anchor.Top, Space.Large),
            Label(out DescText).Wrapping().Centered().Outlined().Width(640).At(Anchor.Bottom, 0, 110),
            MainButton(out ConfirmButton, "{OK}").Width(280).At(Anchor.Bottom, Space.Large),
            Swatch(new Color(1, 1, 1, 0)).As(out WhiteImage).Fill().Untouchable().Hidden()
        );
}
