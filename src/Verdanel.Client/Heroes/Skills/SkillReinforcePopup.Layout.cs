namespace Verdanel.Client.Heroes;

partial class SkillReinforcePopup
{
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                        Space.Medium,
                        IconButton(out PrevButton, Symbol.Left),
                        Make(out SkillIcon).Size(IconSize.Medium),
                        Column(
                                Space.Tiny,
                                Row(
                                    Space.Small,
                                    Stack(AtlasLayer().As(out RoleIcon)).Size(30),
                                    Heading(out SkillNameText)
                                ),
                                Strong(out SkillLevelText).Colored(Palette.Highlight)
                            )
                            .Grow(),
                        IconButton(out NextButton, Symbol.Right)
                    )
                    .Stretch(),
                Stack(
                        Row(
                                Space.Small,
                                Column(
                                    Space.Tiny,
                                    Caption("{SkillReinforceNow}").Colored(Palette.Muted),
                                    Make(out BeforeTooltipSkill)
                                ),
                                Icon(Symbol.Forward, 32).AlignSelf(Anchor.Center),
                                Column(
                                    Space.Tiny,
                                    Caption("{SkillReinforceNext}").Colored(Palette.Good),
                                    Make(out AfterTooltipSkill)
                                )
                            )
                            .As(out ChangeInfoContainer),
                        Column(
                                Space.Small,
                                Stack(Rays(200).Untouchable(), Medal(104, Icon(Symbol.Crown, 64))).Size(200),
                                Heading("{SkillReinforceMaxLevel}").Centered()
                            )
                            .As(out MaxSkillLevelUI)
                            .AlignSelf(Anchor.Center)
                            .Hidden()
                    )
                    .Stretch(),
                Row(
                        Space.Small,
                        Label(out ReinforceDescription).Grow(),
                        Caption("{SkillReinforceCombatShare}").Colored(Palette.Muted),
                        Strong(out CombatPowerBefore),
                        Icon(Symbol.Forward, 18),
                        Strong(out CombatPowerAfter).Colored(Palette.Good)
                    )
                    .Stretch()
                    .As(out combatPowerLine),
                Divider("{SkillReinforcePickMaterial}").As(out materialDivider),
                Row(
                        Space.Medium,
                        Stack(
                                Plate(Skin.Well).Fill(),
                                Attacher(out SelectedVictimHeroIcon, TemplateOf<HeroIcon>(IconSize.Medium)).Fill(),
                                Icon(Symbol.Add, 36).As(out PleaseSelectHeroContainer).AlignSelf(Anchor.Center)
                            )
                            .Size(IconSize.Medium)
                            .As(out materialSlot),
                        ScrollList(
                                Grid(IconSize.Medium, Space.Small)
                                    .Pad(Space.Tiny)
                                    .Pooled(out HeroTileList, TemplateOf<VictimHeroIcon>())
                            )
                            .Overlay(EmptyNotice("{SkillReinforceNoMaterial}").As(out NoMaterialNotice).Hidden())
                            // One row shows, and more scroll, so that the popup fits a window 720 high.
                            .Height(IconSize.Medium.Y + Space.Medium)
                            .Grow()
                    )
                    .With(out materialRow)
                    .Align(Anchor.TopLeft)
                    .Stretch(),
                Row(
                        Space.Medium,
                        Column(
                                Space.Tiny,
                                Strong(out SkillReinforceProbabilityText, size: TextSize.Large),
                                Caption(out SkillReinforceBonusProbabilityText).Colored(Palette.Good)
                            )
                            .With(out SkillReinforceProbabilityContainer)
                            .Grow(),
                        Spacer(),
                        Make(new CostButton { Caption = "{SkillReinforceButton}" })
                            .As(out ReinforceSkillButton)
                            .Size(260, 52)
                    )
                    .Stretch()
            )
            .Overlay(
                Stack(
                        Stack(Glow(320), Rays(260)).Named("UIFX_SkillLevelUp_Success").Hidden(),
                        Stack(Glow(220, Palette.Muted)).Named("UIFX_SkillLevelUp_Fail").Hidden()
                    )
                    .With(out UIFxContainer)
                    .Untouchable()
                    .AlignSelf(Anchor.Top)
            )
            .Width(880);
}
