/*
 * Stacks the captioned toggle rows of the batch popups in one column and hands the three empty
 * rows back through out parameters. EquipmentFilterToggles fills them later and tells the groups
 * apart by their row, so each must stay a node of its own.
 */
namespace Verdanel.Client.Equipment;

/// <summary>The three groups of filter toggles that both batch popups show, above the popup's own foot.</summary>
static class EquipmentBatchFilterLayout
{
    public static Node Build(
        out Node rarities,
        out Node slots,
        out Node evolveGrades,
        params ReadOnlySpan<Node> foot
    ) =>
        Column(
                Space.Medium,
                [
                    Caption("{EquipmentBatchFilter_Rarity}"),
                    Row(out rarities, Space.Medium),
                    Divider(),
                    Caption("{EquipmentBatchFilter_Slot}"),
                    Row(out slots, Space.Medium),
                    Divider(),
                    Caption("{EquipmentBatchFilter_EvolveGrade}"),
                    Row(out evolveGrades, Space.Medium),
                    Divider(),
                    .. foot,
                ]
            )
            .Width(640);
}
