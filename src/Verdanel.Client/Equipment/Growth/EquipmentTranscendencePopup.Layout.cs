namespace Verdanel.Client.Equipment;

partial class EquipmentTranscendencePopup
{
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
                // As tall as the copies, two rows at most, past which they scroll; none keeps a row's room for the
                // words that say so.
                Column(
                        Space.None,
                        ScrollList(
                                Grid(new(IconSize.Medium.X, IconSize.Medium.Y + 26), Space.Small)
                                    .Pad(Space.Tiny)
                                    .Pooled(
                                        out VictimEquipmentIconListDisplayedLayout,
                                        TemplateOf<EquipmentIconListItem>()
                                    )
                            )
                            .Overlay(
                                EmptyNotice("{EquipmentTranscendence_NoMaterial}").As(out NoMaterialNotice).Hidden()
                            )
                            .Grow()
                    )
                    .MinHeight(IconSize.Medium.Y + 26 + 2 * Space.Tiny)
                    .MaxHeight(230)
                    .Stretch(),
                ButtonRow(MainButton(out TranscendenceButton, "{Equipment_ButtonText_Transcendence}"))
            )
            .Overlay(EquipmentGrowthEffects.Layer(out UIFxContainer, Anchor.Bottom, 0))
            .Width(640);
}
