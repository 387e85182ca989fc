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
                            .Width(SideWidth)
                            .Stretch()
                            .Wire(out wornSide),
                        // Between the two pieces' icons, level with their middles (LevelArrow).
                        Column(0, Icon(Symbol.Forward, ArrowSize))
                            .Pad(top: CaptionLine + Space.Small + (IconSize.Large.Y - ArrowSize) / 2)
                            .AlignSelf(Anchor.Top)
                            .Wire(out arrowRoom)
                            .Named("Arrow"),
                        Column(
                                Space.Small,
                                Caption("{EquipmentHero_Chosen}").Centered(),
                                Make(out _EquipmentSubPanel_Selected)
                            )
                            .Width(SideWidth)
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
            .Hug();

    const float SideWidth = 340;

    // With nothing worn, the worn side is as narrow as the slot's line, so that the slot and the chosen piece stand as
    // a pair in the middle rather than over a bare half.
    const float EmptySideWidth = 180;

    const float ArrowSize = 32;

    // The height of a side's caption over its icon.
    const float CaptionLine = 18;

    Node wornSide = null!;
    Node arrowRoom = null!;

    // The chosen piece's icon stands lower where lines come over it: the arrow follows it. An empty slot and its note
    // stand in the middle of the worn side's height rather than over a bare column, the arrow level with the slot.
    protected override void OnLateUpdate()
    {
        if (!arrowRoom.IsLive)
            return;
        var arrowHalf = arrowRoom.Children[0].Box.Size.Y / 2;
        if (EmptyPanelContainer.IsLive)
        {
            var slot = EmptyPanelContainer.Children[0].Box.Bounds;
            var note = EmptyPanelContainer.Children[EmptyPanelContainer.Children.Count - 1].Box.Bounds;
            var top = wornSide.Box.Bounds.Center.Y + (slot.Top - note.Bottom) / 2;
            DropTo(EmptyPanelContainer, top);
            DropTo(arrowRoom, top - slot.Size.Y / 2 + arrowHalf);
            return;
        }
        var icon = _EquipmentSubPanel_Selected.EquipmentIconAttacher.Node.Box.Bounds;
        DropTo(arrowRoom, icon.Center.Y + arrowHalf);
    }

    // Pads the group's top so that its first child's top stands at the height given.
    static void DropTo(Node group, float top)
    {
        var layout = group.Require<LayoutGroup>();
        var drop = MathF.Max(0, group.Box.Bounds.Top - top);
        if (MathF.Abs(layout.Padding.Top - drop) > 0.5f)
            layout.Padding = layout.Padding with { Top = drop };
    }
}
