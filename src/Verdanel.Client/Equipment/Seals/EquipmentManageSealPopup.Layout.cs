/*
 * Builds the popup's nodes in two columns: the piece with its slots, expected result and action
 * button on the left, the sort controls and the list of seals on the right. The out arguments and
 * As calls fill the fields that the rest of the class reads, so Layout has to run before anything
 * is shown. SealSlotContainer and TileList start empty and are filled from the data later.
 */
namespace Verdanel.Client.Equipment;

partial class EquipmentManageSealPopup
{
    /// <summary>
    /// Shared by all instances of the popup; ShowEquipment spawns one item from it into
    /// SealSlotContainer for each colour of the piece.
    /// </summary>
    static readonly Template<EquipmentSealSlotItem_ForManageSeal> EquipmentSealSlotItem_ForManageSealTemplate =
        TemplateOf<EquipmentSealSlotItem_ForManageSeal>();

    /// <summary>
    /// The button's caption here only stands until ShowAction first runs, which sets the text and
    /// cost by what the chosen seal would do. The notice for an empty list starts hidden, and
    /// ShowSeals switches it on when no seal is listed.
    /// </summary>
    protected override Node Layout() =>
        Row(
            Space.Large,
            Column(
                    Space.Medium,
                    Row(
                            Space.Medium,
                            Attacher(out TemplateAttacherEquipmentIcon, TemplateOf<EquipmentIcon>(IconSize.Large))
                                .Size(IconSize.Large),
                            Heading(out EquipmentName).Wrapping().Grow()
                        )
                        .Stretch(),
                    Divider("{EquipmentManageSeal_Slots}"),
                    Column(out SealSlotContainer, Space.Small),
                    Spacer(),
                    Column(
                            Space.Tiny,
                            Caption("{EquipmentManageSeal_Expectation}"),
                            Label(out ExpectationText).Wrapping()
                        )
                        .Pad(Space.Medium)
                        .Skinned(Skin.Well)
                        .Stretch(),
                    Make(new CostButton { Caption = "{EquipmentPutSealButton}" }).As(out CostButton).Size(300, 52)
                )
                .Width(320)
                .Stretch(),
            Column(
                    Space.Small,
                    Row(
                            Space.Small,
                            Caption("{EquipmentManageSeal_SortBy}"),
                            Choice(out SortDropDown).Width(180),
                            OrderToggle(out SortUpDownToggleButton)
                        )
                        .Align(Anchor.Right)
                        .Stretch(),
                    ScrollList(
                            Column(Space.Small)
                                .Pad(Space.Tiny)
                                .Pooled(out TileList, TemplateOf<EquipmentSealListItem>())
                        )
                        .Overlay(EmptyNotice(out EquipmentSealEmptyMessage, "{EquipmentManageSeal_NoSeal}").Hidden())
                        .Height(420)
                        .Stretch(),
                    Stack().As(out TemplateContainer)
                )
                .Width(400)
                .Stretch()
        );
}
