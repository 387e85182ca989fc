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

    // The camera frames the hero in the middle of its picture with air round him: a picture a little shorter than the
    // window stands him between the names above and the stars below, clear of both.
    const float FigureTop = 40;
    const float FigureFoot = 52;

    protected override Node Layout() =>
        Stage(
            rarityEffects: Stack(
                    RarityGlows
                        .Select((color, rarity) => Glow(620, color).Named($"Rarity{rarity}").AlignSelf(Anchor.Center))
                        .ToArray()
                )
                .Named("HeroRaritySummonEffectUIFxContainer")
                .With(out HeroRaritySummonEffectUIFxContainer),
            piece: Make(out HeroRenderTexturePanel_).Fill(new Insets(0, FigureTop, 0, FigureFoot)),
            frontEffects: Stack(Rays(520, Palette.Highlight).Named("Burst").AlignSelf(Anchor.Center))
                .Named("HeroSummonFrontEffectUIFxContainer")
                .With(out HeroSummonFrontEffectUIFxContainer),
            names: Row(
                Space.Medium,
                // The hero's portrait in a frame beside the name, as on the roster's cards.
                Stack(
                        Plate(Skin.Well).Fill(),
                        Make(HeroLargePortrait = new RawImage { TakesHits = false, IsEnabled = false })
                            .Named("HeroLargePortrait")
                            .Fill(4),
                        Plate(Skin.Selection).Fill()
                    )
                    .Size(76),
                Column(
                    Space.Tiny,
                    Title(out _heroName).Outlined(),
                    Row(Space.Small, Stack(AtlasLayer().As(out _roleStatIcon)).Size(30), Make(out HeroRarityDesc_))
                )
            ),
            about: Column(
                    Space.Medium,
                    Make(out EvolveGradeStarBig_).AlignSelf(Anchor.Center).Hidden(),
                    Label(out _heroDescText).Wrapping().Centered().Outlined().Width(640).AlignSelf(Anchor.Center)
                )
                .AlignSelf(Anchor.Center)
        );
}
