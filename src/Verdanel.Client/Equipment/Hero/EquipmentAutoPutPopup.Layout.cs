/*
 * Lays out auto equip in one column: a container left empty for ApplyData to fill with a row per
 * slot, the combat power before and after that UpdateUI writes, and the button that sends the
 * chosen pieces.
 */
namespace Verdanel.Client.Equipment;

partial class EquipmentAutoPutPopup
{
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Column(out EquipmentAutoPutListContainer, Space.Small),
                Row(
                        Space.Small,
                        Icon(Symbol.Swords, 22),
                        Caption("{EquipmentHero_CombatPower}"),
                        Strong(out CombatPowerBeforeText),
                        Icon(Symbol.Forward, 18),
                        Strong(out CombatPowerAfterText)
                    )
                    .Align(Anchor.Center),
                ButtonRow(MainButton(out ConfirmButton, "{EquipmentHero_PutAll}"))
            )
            .Width(520);
}
