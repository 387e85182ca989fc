namespace Verdanel.Client.Equipment;

partial class EquipmentTransformPopup
{
    static readonly Template<CostButton> TransformButtonTemplate = new(
        "TransformCostButton",
        () => Make(new CostButton { Caption = "{EquipmentTransform}" })
    );

    protected override Node Layout() =>
        Row(
            Space.Large,
            Make(out _EquipmentSubPanel).Width(400).Stretch(),
            Column(
                    Space.Medium,
                    Divider("{EquipmentTransform_Results}"),
                    Row(ResultGap, ResultCells()).AlignSelf(Anchor.Center),
                    Divider("{EquipmentTransform_Chosen}"),
                    Stack(
                            Plate(Skin.Well).Fill(),
                            Caption("{EquipmentTransform_PleaseSelectHint}").Centered().Wrapping(),
                            Attacher(out SelectedEquipmentIconAttacher, TemplateOf<EquipmentIcon>(IconSize.Large))
                                .Size(IconSize.Large)
                        )
                        .Size(150)
                        .AlignSelf(Anchor.Center),
                    Spacer(),
                    ButtonRow(Attacher(out CostButtonAttacher, TransformButtonTemplate).Size(300, 52))
                )
                .Width(ResultsWidth)
                .Stretch()
        );

    // A result's cell, a set's line under its icon and a margin each side of it, so that the chosen result's rim
    // stands clear of its words and its neighbours' words stand apart; more results than the column holds at that
    // width share the column (ResultWidth).
    static readonly Vector2 ResultCell = new(152, 160);
    const float ResultGap = Space.Large;
    const float ResultsWidth = 3 * 152 + 2 * ResultGap;

    static float ResultWidth(int shown) =>
        MathF.Min(ResultCell.X, (ResultsWidth - (Math.Max(shown, 1) - 1) * ResultGap) / Math.Max(shown, 1));

    // Each possible result with the mark of the chosen one over it.
    Node[] ResultCells()
    {
        CanBeResultEquipmentIconAttachers = new TemplateAttacher[ResultSlots];
        SelectedResult = new Node[ResultSlots];
        return Repeat(
            ResultSlots,
            slot =>
                Stack(
                        Attacher(
                                out CanBeResultEquipmentIconAttachers[slot],
                                TemplateOf<PropertyIconAndName>(ResultCell),
                                $"CanBeResultEquipmentIconAttachers{slot}"
                            )
                            .Size(ResultCell),
                        SelectionRim().As(out SelectedResult[slot], $"SelectedResult{slot}").Hidden()
                    )
                    .Size(ResultCell)
        );
    }
}
