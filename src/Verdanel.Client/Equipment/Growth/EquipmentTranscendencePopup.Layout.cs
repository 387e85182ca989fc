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
                                Strong(out EquipmentLevelText).Colored(Palette.Highlight)
                            )
                            .Grow()
                    )
                    .Stretch(),
                // The gauge says what it measures: the grade now or after, or the highest grade once it is full.
                Stack(
                        SlimTrack(
                            24,
                            SlimFill(out TranscendenceGaugeAfter, Palette.Good.WithAlpha(0.6f)),
                            SlimFill(out TranscendenceGauge, Palette.Amber)
                        ),
                        Strong(out EquipmentTranscendenceText, size: TextSize.Small).Centered().HeavilyOutlined(),
                        Strong("{EquipmentTranscendence_Max}", TextSize.Small)
                            .Centered()
                            .HeavilyOutlined()
                            .As(out EquipmentTranscendenceMax)
                            .Hidden()
                    )
                    .Stretch(),
                Divider("{EquipmentTranscendence_Materials}").As(out MaterialsDivider),
                // As tall as the copies, two rows at most, past which they scroll; none keeps a row's room for the
                // words that say so.
                Column(
                        Space.None,
                        ScrollList(
                                Grid(new(IconSize.Medium.X, IconSize.Medium.Y + 26), Space.Small)
                                    .Align(Anchor.Top)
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
                    .Stretch()
                    .As(out MaterialsBlock),
                // Why the copies are dimmed, or what the greyed button waits for, in the words of a press's message.
                Caption(out HintText).Centered().Wrapping(),
                ButtonRow(MainButton(out TranscendenceButton, "{Equipment_ButtonText_Transcendence}"))
            )
            .Overlay(EquipmentGrowthEffects.Layer(out UIFxContainer, Anchor.Bottom, 0))
            .Width(640);
}
