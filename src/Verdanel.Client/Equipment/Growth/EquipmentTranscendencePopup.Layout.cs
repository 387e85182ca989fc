namespace Verdanel.Client.Equipment;

partial class EquipmentTranscendencePopup
{
    // The button's glow lies over it, faint enough to read the label through, and is placed by its own lower edge: half
    // its size below the button's middle, which stands half a button (26) above the column's foot.
    const float ButtonGlowSize = 180;
    const float ButtonGlowDrop = 26 - ButtonGlowSize / 2;

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                        Space.Medium,
                        Attacher(out EquipmentIconAttacher, TemplateOf<EquipmentIcon>(IconSize.Large))
                            .Size(IconSize.Large),
                        Column(
                                Space.Tiny,
                                Heading(out EquipmentNameText).Wrapping(),
                                Strong(out EquipmentLevelText).Colored(Palette.Highlight),
                                Row(
                                    Space.Small,
                                    Label(out EquipmentTranscendenceText),
                                    Badge(out EquipmentTranscendenceMax, "{EquipmentTranscendence_Max}").Hidden()
                                )
                            )
                            .Grow()
                    )
                    .Stretch(),
                SlimTrack(
                        20,
                        SlimFill(out TranscendenceGaugeAfter, Palette.Good.WithAlpha(0.6f)),
                        SlimFill(out TranscendenceGauge, Palette.Amber)
                    )
                    .Stretch(),
                Divider("{EquipmentTranscendence_Materials}"),
                ScrollList(
                        Grid(new(IconSize.Medium.X, IconSize.Medium.Y + 26), Space.Small)
                            .Pad(Space.Tiny)
                            .Pooled(out VictimEquipmentIconListDisplayedLayout, TemplateOf<EquipmentIconListItem>())
                    )
                    .Overlay(EmptyNotice("{EquipmentTranscendence_NoMaterial}").As(out NoMaterialNotice).Hidden())
                    .Height(230)
                    .Stretch(),
                ButtonRow(MainButton(out TranscendenceButton, "{Equipment_ButtonText_Transcendence}"))
            )
            .Overlay(
                Stack(
                        Stack(Glow(ButtonGlowSize, Palette.Amber.WithAlpha(0.45f))).Named("UIFX_button").At(Anchor.Bottom, 0, ButtonGlowDrop).Hidden(),
                        Stack(Glow(260), Rays(200)).Named("UIFX_EquipmentEnchant").At(Anchor.TopLeft, 52, -52).Hidden(),
                        Stack(Glow(320), Rays(260))
                            .Named("UIFX_EquipmentPromotion_Once")
                            .At(Anchor.TopLeft, 52, -52)
                            .Hidden()
                    )
                    .With(out UIFxContainer)
                    .Untouchable()
                    .Fill()
            )
            .Width(640);
}
