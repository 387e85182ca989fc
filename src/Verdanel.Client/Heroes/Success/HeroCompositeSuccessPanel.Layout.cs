/*
 * Builds the success scene's tree and fills the fields that the rest of the class switches on as
 * the scene runs. The order in the Stack is the order of drawing: painting, tint, light effects,
 * the picture of the heroes, then words and button, with the white sheet over them all.
 */
namespace Verdanel.Client.Heroes;

partial class HeroCompositeSuccessPanel
{
    /// <summary>
    /// WhiteImage must stay last, or the flash would not hide the moment the models are exchanged.
    /// It is untouchable, so the confirm button under it can still be pressed while the white
    /// fades. The tint's opacity of 0.55 lasts only until Show sets its own.
    /// </summary>
    protected override Node Layout() =>
        Stack(
            Backdrop(Painting.Rite),
            Swatch(CompositeBgImageColor with { A = 0.55f }).As(out BgImage).Fill().Untouchable(),
            Effect(out UIFX_Result_Back, Stack(Glow(760, Palette.Title), Rays(700))),
            Effect(out UIFX_Composite_Ing, Glow(520, Palette.Violet)),
            Effect(out UIFX_Transcendence_Ing, Glow(520, Palette.Violet)),
            Effect(out UIFX_PutCostume_Ing, Glow(520, Palette.Amber)),
            Effect(out UIFX_Composite_Impact, Rays(620, Palette.Highlight)),
            Effect(out UIFX_Transcendence_Impact, Rays(620, Palette.Violet)),
            Effect(out UIFX_Evolve_Impact, Rays(620, Palette.Gold)),
            Effect(out UIFX_PutCostume_Impact, Rays(620, Palette.Amber)),
            Effect(out UIFX_Awaken_Impact, Rays(620, Palette.Title)),
            Make(TargetTextureImage = new RawImage()).Fill().Untouchable(),
            Column(
                    Space.Small,
                    Fanfare("").As(out TitleText).Centered().HeavilyOutlined(),
                    Row(
                            Space.Small,
                            Stack(AtlasLayer().As(out RoleStatIconImage)).Size(34),
                            Title(out HeroNameText).Outlined()
                        )
                        .AlignSelf(Anchor.Center),
                    Heading(out HeroTranscendenceGradeText).Colored(Palette.Highlight).Centered().HeavilyOutlined()
                )
                .Dock(Anchor.Top, Space.Large),
            Fanfare("").As(out ChargingText).Centered().HeavilyOutlined().Dock(Anchor.Top, Space.Huge).Hidden(),
            Column(
                    Space.Medium,
                    Make(out EvolveGradeStarBig).AlignSelf(Anchor.Center),
                    Row(
                            Space.Small,
                            Icon(Symbol.Swords, 28),
                            Strong(out BeforeCombatPowerText).Outlined(),
                            Icon(Symbol.Forward, 24),
                            Strong(out AfterCombatPowerText).Colored(Palette.Good).Outlined()
                        )
                        .Pad(Space.Small)
                        .Skinned(Skin.Veil)
                        .As(out CombatPowerContainer)
                        .AlignSelf(Anchor.Center)
                )
                .At(Anchor.Bottom, 0, 96),
            MainButton(out ConfirmButton, "{OK}").Width(280).At(Anchor.Bottom, Space.Large),
            Swatch(new Color(1, 1, 1, 0)).As(out WhiteImage).Fill().Untouchable()
        );

    /// <summary>
    /// Effects start hidden and untouchable. StartCharging and DisplayRoutine switch on those the
    /// kind of change needs, and HideEverything resets them before the next scene.
    /// </summary>
    static Node Effect(out Node field, Node effect) =>
        effect.As(out field).AlignSelf(Anchor.Center).Untouchable().Hidden();
}
