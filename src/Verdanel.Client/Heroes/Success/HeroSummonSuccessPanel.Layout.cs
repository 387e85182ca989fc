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
            // The omen is raised below the panel itself, so the painting lies in what the omen hides.
            Stack(Backdrop(), Dimmer(), Rays(900, Palette.Title))
                .Named("MainBgImage")
                .As(out MainBgImage)
                .Fill()
                .Untouchable(),
            Stack(
                    Swatch(Palette.Ink).Fill(),
                    Rays(1100, Palette.Violet.WithAlpha(0.55f)).AlignSelf(Anchor.Center),
                    Glow(760, Palette.Violet).AlignSelf(Anchor.Center),
                    Rays(420, Palette.Highlight.WithAlpha(0.7f)).AlignSelf(Anchor.Center),
                    Glow(220, Palette.Highlight).AlignSelf(Anchor.Center)
                )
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
