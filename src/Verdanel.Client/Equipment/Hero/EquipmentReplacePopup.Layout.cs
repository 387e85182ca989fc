namespace Verdanel.Client.Equipment;

partial class EquipmentReplacePopup
{
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                        Space.Large,
                        Column(
                                Space.Small,
                                Caption("{EquipmentHero_Worn}").Centered(),
                                Make(out _EquipmentSubPanel_Equipped),
                                Column(
                                        Space.Small,
                                        Stack(
                                                Plate(Skin.Well).Fill(),
                                                Icon(null, 56).As(out EquipmentSlotImage).Faded(0.5f)
                                            )
                                            .Size(IconSize.Large),
                                        Caption("{EquipmentHero_EmptySlot}").Centered()
                                    )
                                    .As(out EmptyPanelContainer)
                                    .Hidden()
                            )
                            // Both sides start at the top, so that their captions, icons and stat lines stand level.
                            .Width(340)
                            .Stretch(),
                        Icon(Symbol.Forward, 32),
                        Column(
                                Space.Small,
                                Caption("{EquipmentHero_Chosen}").Centered(),
                                Make(out _EquipmentSubPanel_Selected)
                            )
                            .Width(340)
                            .Stretch()
                    )
                    .Stretch(),
                Row(
                        Space.Small,
                        Icon(Symbol.Swords, 22),
                        Caption("{EquipmentHero_CombatPower}"),
                        Strong(out _CombatPowerBefore),
                        Icon(Symbol.Forward, 18),
                        Strong(out _CombatPowerAfter)
                    )
                    .As(out _CombatPowerContainer)
                    .Align(Anchor.Center),
                ButtonRow(Attacher(out ReplaceCostButtonAttacher, CostButton.Confirming).Size(340, 52))
            )
            .Width(780);
}
