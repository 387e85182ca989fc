namespace Verdanel.Client.Heroes;

partial class HeroPromotionMaterialPanel
{
    static readonly Color AfterColor = new(0.74f, 1f, 0.23f, 1f);

    // Four trophies side by side fill the page's width.
    static readonly Vector2 TrophySize = new(120);

    protected override Node Layout()
    {
        PromotionMaterialIcons = new PromotionMaterialIcon[ConstVar.MAX_PROMOTION_MATERIAL_SLOT];
        PromotionMaterialIconAddOnStateOfHavings = new PromotionMaterialIconAddOnStateOfHaving[
            ConstVar.MAX_PROMOTION_MATERIAL_SLOT
        ];
        SlotNames = new CustomText[ConstVar.MAX_PROMOTION_MATERIAL_SLOT];
        SlotCounts = new CustomText[ConstVar.MAX_PROMOTION_MATERIAL_SLOT];
        return Column(
            Space.Medium,
            Card(
                    Row(
                        Space.Small,
                        Icon(Symbol.Hammer, 26),
                        Caption("{HeroPromotion_NextGrade}", TextSize.Medium),
                        Strong(out NextPromotionGradeText, size: TextSize.Large).Colored(AfterColor)
                    ),
                    Row(
                        Space.Small,
                        Icon(Symbol.Swords, 22),
                        Strong(out CurrentCombatPowerText, size: TextSize.Large),
                        Icon(Symbol.Forward, 20),
                        Strong(out NextCombatPowerText, size: TextSize.Large).Colored(AfterColor)
                    )
                )
                .As(out PromotionStatInfo),
            // A gap under the card; past the well's share, what is left centres the top's crown where the well is
            // out of sight.
            PageRoom.Gap(),
            Spacer(),
            // The top of the promotions is a crown on a medal in rays, the page's one picture, above why it stops.
            Column(
                    Space.Medium,
                    Stack(Rays(240).Untouchable(), Medal(128, Icon(Symbol.Crown, 80))).Size(240),
                    Label("{HeroPromotion_MaxGrade}").Centered().Wrapping()
                )
                .As(out MaxLevelImage)
                .Hidden(),
            Label("{HeroPromotion_NeedEvolve}").Centered().Wrapping().As(out NeedEvolveBlock).Hidden(),
            // In a frame reaching a taller window's foot the well stands a gap under the card and takes the room
            // down to the buttons, its trophies in its middle.
            Column(
                    Space.Medium,
                    Divider("{HeroPromotion_Materials}"),
                    Row(
                            Space.Medium,
                            Repeat(
                                ConstVar.MAX_PROMOTION_MATERIAL_SLOT,
                                slot =>
                                    Column(
                                            Space.Tiny,
                                            Stack(
                                                    Make(out PromotionMaterialIcons[slot]).Fill(),
                                                    Make(out PromotionMaterialIconAddOnStateOfHavings[slot]).Fill()
                                                )
                                                .Size(TrophySize),
                                            Label(out SlotNames[slot]).Centered().Shrinking(),
                                            Strong(out SlotCounts[slot]).Centered()
                                        )
                                        .Named($"PromotionMaterialSlot{slot}")
                                        .Width(TrophySize.X + 12)
                            )
                        )
                        .Align(Anchor.Center)
                        .With(new GrowsWhenReaching()),
                    Label("{HeroPromotion_Hint}", TextSize.Small).Centered().Wrapping()
                )
                .Pad(Space.Large)
                .Skinned(Skin.Well)
                .With(new GrowsWhenReaching { Weight = 50 })
                .As(out MaterialBlock),
            Spacer(),
            // What the step still wants, while the greyed promotion cannot act.
            Label(out WantingText, size: TextSize.Small).Centered().Wrapping().Colored(Palette.Red).Hidden(),
            ButtonRow(
                    PlainButton(out ResetPromotionGradeButton, "{PromotionGradeReset}"),
                    // It has no action of its own; the scene keeps it out of sight.
                    PlainButton(out BatchPutButton, "{HeroPromotion_BatchPut}").Hidden(),
                    Attacher(
                            out PromotionCostButtonAttacher,
                            new Template<CostButton>(
                                nameof(CostButton),
                                () => Make(new CostButton { Caption = "{Promotion}" })
                            )
                        )
                        .Size(290, 56)
                        .Overlay(ButtonHalo().Named("UIFX_button").Hidden())
                )
                .HaloFoot()
        );
    }
}
