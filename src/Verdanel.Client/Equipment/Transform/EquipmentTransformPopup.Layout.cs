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
                    Row(Space.Small, ResultCells()).AlignSelf(Anchor.Center),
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
                .Width(440)
                .Stretch()
        );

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
                                TemplateOf<PropertyIconAndName>(new(110, 160)),
                                $"CanBeResultEquipmentIconAttachers{slot}"
                            )
                            .Size(110, 160),
                        SelectionRim().As(out SelectedResult[slot], $"SelectedResult{slot}").Hidden()
                    )
                    .Size(110, 160)
        );
    }
}
