namespace Verdanel.Client.UI;

partial class SummonRevealPanel<T>
{
    const float OmenCardStartScale = 0.7f;

    /// <summary>The temple's painting that the reveal stands on, in the omen as after it.</summary>
    protected virtual string Temple => Painting.SummonTemple;

    /// <summary>The gold light that a legendary omen adds to the violet one.</summary>
    protected Node LegendaryOmen = null!;

    /// <summary>The piece's name and marks, which have nothing to say during the omen.</summary>
    protected Node Names = null!;

    /// <summary>The card that draws near during the omen.</summary>
    protected Node OmenCard = null!;

    /// <summary>
    /// The stage of a reveal, back to front: the temple's painting, the omen, the rarity's light, the main effects, the
    /// piece itself and the front effects; then the headline and the names at the top, the words about the piece
    /// below it, the confirm button at the foot, and the white of the flash over everything.
    /// </summary>
    protected Node Stage(Node rarityEffects, Node piece, Node frontEffects, Node names, Node about) =>
        Stack(
            Stack(Backdrop(Temple), Dimmer(), Rays(900, Palette.Title))
                .Named("MainBgImage")
                .As(out MainBgImage)
                .Fill()
                .Untouchable(),
            Omen(),
            rarityEffects.Fill().Untouchable(),
            Stack(Glow(260, Palette.Highlight).Named("Sparkle").AlignSelf(Anchor.Center))
                .Named("MainEffectContainer")
                .As(out MainEffectContainer)
                .Fill()
                .Untouchable(),
            piece,
            frontEffects.Fill().Untouchable(),
            Column(
                    Space.Small,
                    Row(Space.Small, Fanfare("").As(out _description._text).Centered().HeavilyOutlined())
                        .Named("Description")
                        .As(out _description._object)
                        .AlignSelf(Anchor.Center)
                        .Hidden(),
                    names.Named("Names").As(out Names).AlignSelf(Anchor.Center)
                )
                .Dock(Anchor.Top, Space.Large),
            about.At(Anchor.Bottom, 0, 96),
            MainButton(out ConfirmButton, "{OK}").Width(280).At(Anchor.Bottom, Space.Large),
            Swatch(new Color(1, 1, 1, 0)).As(out WhiteImage).Fill().Untouchable().Hidden()
        );

    // Night falls over the temple: a circle of runes turns on the ground and a smaller one in the air, and a gold card
    // comes out of the light that gathers between them.
    Node Omen() =>
        Stack(
                Backdrop(Temple),
                Swatch(Palette.Ink.WithAlpha(0.78f)).Fill(),
                Glow(1300, Palette.Violet.WithAlpha(0.55f)).AlignSelf(Anchor.Center),
                // The ground's circle ends above the confirm button, inside the smallest window.
                Stack(Sigil(960, Palette.Violet.WithAlpha(0.85f), 9)).Scaled(1, 0.3f).At(Anchor.Center, 0, -140),
                Rays(1200, Palette.Violet.WithAlpha(0.45f)).AlignSelf(Anchor.Center),
                Stack(Glow(1000, Palette.Gold.WithAlpha(0.5f)), Rays(900, Palette.Gold.WithAlpha(0.55f)))
                    .Named("LegendaryOmen")
                    .As(out LegendaryOmen)
                    .Fill()
                    .Hidden(),
                Sigil(520, Palette.Highlight.WithAlpha(0.8f), -24).AlignSelf(Anchor.Center),
                Stack(
                        Glow(520, Palette.Highlight),
                        Art("MyUIs/SummonCards/CardBackGold").Size(200, 285).AlignSelf(Anchor.Center)
                    )
                    .Named("OmenCard")
                    .As(out OmenCard)
                    .Size(520)
                    .AlignSelf(Anchor.Center),
                Fanfare("{Summon_Omen}", TextSize.Title)
                    .Centered()
                    .HeavilyOutlined()
                    .Named("OmenLine")
                    .Dock(Anchor.Top, Space.Large)
            )
            .Named("PrecedingEffectContainer")
            .As(out PrecedingEffectContainer)
            .Fill()
            .Untouchable()
            .Hidden();
}
