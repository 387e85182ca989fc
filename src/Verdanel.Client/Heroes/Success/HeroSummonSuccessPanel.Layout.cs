namespace Verdanel.Client.Heroes;

partial class HeroSummonSuccessPanel
{
    // The glow of each rarity, from common to legendary.
    static readonly Color[] RarityGlows =
    [
        Color.Hex(0xCFE3E8),
        Color.Hex(0x8FEBA8),
        Color.Hex(0x8FD0F5),
        Color.Hex(0xFFC244),
    ];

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
            Make(HeroLargePortrait = new RawImage { TakesHits = false, IsEnabled = false })
                .Named("HeroLargePortrait")
                .Faded(0.3f)
                .Size(520)
                .At(Anchor.Right, -40),
            Stack(
                    RarityGlows
                        .Select((color, rarity) => Glow(620, color).Named($"Rarity{rarity}").AlignSelf(Anchor.Center))
                        .ToArray()
                )
                .Named("HeroRaritySummonEffectUIFxContainer")
                .With(out HeroRaritySummonEffectUIFxContainer)
                .Fill()
                .Untouchable(),
            Stack(Glow(260, Palette.Highlight).Named("Sparkle").AlignSelf(Anchor.Center))
                .Named("MainEffectContainer")
                .As(out MainEffectContainer)
                .Fill()
                .Untouchable(),
            Make(out HeroRenderTexturePanel_).Fill(),
            Stack(Rays(520, Palette.Highlight).Named("Burst").AlignSelf(Anchor.Center))
                .Named("HeroSummonFrontEffectUIFxContainer")
                .With(out HeroSummonFrontEffectUIFxContainer)
                .Fill()
                .Untouchable(),
            Column(
                    Space.Small,
                    Row(Space.Small, Fanfare("").As(out _description._text).Centered().HeavilyOutlined())
                        .Named("Description")
                        .As(out _description._object)
                        .AlignSelf(Anchor.Center)
                        .Hidden(),
                    Row(
                            Space.Small,
                            Stack(AtlasLayer().As(out _roleStatIcon)).Size(34),
                            Title(out _heroName).Outlined(),
                            Make(out HeroRarityDesc_)
                        )
                        .AlignSelf(Anchor.Center)
                )
                .Dock(Anchor.Top, Space.Large),
            Column(
                    Space.Medium,
                    Make(out EvolveGradeStarBig_).AlignSelf(Anchor.Center).Hidden(),
                    Label(out _heroDescText).Wrapping().Centered().Outlined().Width(640).AlignSelf(Anchor.Center)
                )
                .At(Anchor.Bottom, 0, 96),
            MainButton(out ConfirmButton, "{OK}").Width(280).At(Anchor.Bottom, Space.Large),
            Swatch(new Color(1, 1, 1, 0)).As(out WhiteImage).Fill().Untouchable().Hidden()
        );
}
