/*
 * Builds the popup's node tree in two columns: the piece with its level, gauge, stats and books on
 * the left, the materials and the buttons on the right. Layout fills the popup's fields through
 * its out arguments, and the methods that refresh the popup then only set texts, fills and
 * visibility on those nodes. Some nodes share one place and start hidden, so the refresh has to
 * switch them as a group.
 */
using Verdanel.Client.Heroes;

namespace Verdanel.Client.Equipment;

partial class EquipmentReinforcePopup
{
    static readonly Template<CostButton> ReinforceButtonTemplate = new(
        "ReinforceCostButton",
        () => Make(new CostButton { Caption = "{Equipment_ButtonText_Reinforce}" })
    );

    /// <summary>
    /// Used both as the height of a grid cell and in PieceRows, so that the list's height follows
    /// when a cell grows.
    /// </summary>
    static readonly float PieceHeight = IconSize.Medium.Y + 26;

    /// <summary>
    /// Adds up the cells, the gaps between them, one fewer than the rows, and the padding above and
    /// below. For two rows that is 2 * PieceHeight + Space.Small + 2 * Space.Tiny. The gap and the
    /// padding repeat those given to the grid in Layout; if only one side changes, the last row is
    /// cut or leaves a strip.
    /// </summary>
    static float PieceRows(int rows) => rows * PieceHeight + (rows - 1) * Space.Small + 2 * Space.Tiny;

    /// <summary>
    /// ExpRateText and MaxLevelText lie on the same spot of the gauge, and ShowAtMax and
    /// ShowPreview each show one and hide the other. The pale fill shares the track with the amber
    /// one and is shown when the choice would change the level. The two notices lie over the
    /// material list, and ShowCandidates shows at most one of them, as one needs the piece below
    /// its highest level and the other needs it there.
    /// </summary>
    protected override Node Layout() =>
        Row(
                Space.Large,
                Column(
                        Space.Medium,
                        Row(
                                Space.Medium,
                                Attacher(out EquipmentIconAttacher, TemplateOf<EquipmentIcon>(IconSize.Large))
                                    .Size(IconSize.Large),
                                Column(
                                        Space.Tiny,
                                        Heading(out EquipmentNameText).Wrapping(),
                                        Row(
                                            Space.Small,
                                            Strong(out LevelText, size: TextSize.Large).Colored(Palette.Highlight),
                                            Icon(Symbol.Crown, 26).As(out MaxLevelImage).Hidden()
                                        )
                                    )
                                    .Grow()
                            )
                            .Stretch(),
                        Stack(
                                SlimTrack(
                                    24,
                                    SlimFill(out FullExpGaugeImage, Palette.Highlight.WithAlpha(0.45f)),
                                    SlimFill(out ExpGaugeImage, Palette.Amber)
                                ),
                                // White on a heavy rim, so that it reads over the amber and the pale fill.
                                Strong(out ExpRateText, size: TextSize.Small).Centered().HeavilyOutlined(),
                                Strong(out MaxLevelText, "{EquipmentReinforce_MaxLevel}", TextSize.Small)
                                    .Centered()
                                    .HeavilyOutlined()
                                    .Hidden()
                            )
                            .Stretch(),
                        Row(
                                Space.Medium,
                                Label(out StatDescName).Colored(Palette.Muted).Grow(),
                                Label(out StatDescCur),
                                Label(out StatDescPlus).Colored(Palette.Good)
                            )
                            .Pad(Space.Medium)
                            .Skinned(Skin.Well)
                            .Stretch(),
                        Spacer(),
                        Make(out ExpBookListItem).Stretch()
                    )
                    .Width(400)
                    .Stretch(),
                Column(
                        Space.Medium,
                        Divider("{EquipmentReinforce_Materials}"),
                        ScrollList(
                                Grid(new(IconSize.Medium.X, PieceHeight), Space.Small)
                                    .Pad(Space.Tiny)
                                    .Pooled(
                                        out VictimEquipmentIconListDisplayedLayout,
                                        TemplateOf<EquipmentIconListItem>()
                                    )
                            )
                            .With(out VictimEquipmentIconFadeGroup)
                            .Overlay(EmptyNotice("{EquipmentReinforce_NoMaterial}").As(out NoMaterialNotice).Hidden())
                            .Overlay(
                                EmptyNotice("{EquipmentReinforce_AtMaxLevel}", Symbol.Crown)
                                    .As(out MaxLevelNotice)
                                    .Hidden()
                            )
                            // Two whole rows of pieces, past which they scroll, so that the popup ends under
                            // what it holds.
                            .Height(PieceRows(2))
                            .Stretch(),
                        ButtonRow(
                            PlainButton(out InstantReinforceButton, "{EquipmentInstantReinforce_Button}"),
                            Attacher(out ReinforceCostButtonAttacher, ReinforceButtonTemplate).Size(280, 52)
                        )
                    )
                    .Width(420)
                    .Stretch()
            )
            .Overlay(EquipmentGrowthEffects.Layer(out UIFxContainer, Anchor.BottomRight, -140));
}
