/*
 * Builds the popup's tree of nodes and, through its out arguments and As calls, fills the fields
 * that the rest of the class reads and changes. From top to bottom come the skill's heading
 * between the two slot arrows, the comparison of this level with the next, the combat power line,
 * the material slot beside the list of heroes, and the chance beside the button. Nothing here
 * decides what is shown for a given hero: UpdateUI, ShowCandidates and Toggle switch the parts on
 * and off afterwards, so a field left unfilled here would break them.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Heroes;

partial class SkillReinforcePopup
{
    /// <summary>
    /// Width of the whole popup. PairCardWidth is derived from it, so a change here also resizes
    /// both skill cards: with the present numbers each card gets (880 - 32) / 2 = 424, less one
    /// Space.Small.
    /// </summary>
    const float ContentWidth = 880;
    /// <summary>
    /// Size of the arrow between the cards. It goes both to the Icon call and into PairCardWidth;
    /// if the two used different numbers, the cards, the arrow and the two gaps would no longer add
    /// up to ContentWidth.
    /// </summary>
    const float ArrowSize = 32;

    // The two cards and the arrow between them reach across the content, from the left arrow's edge to the right one's.
    const float PairCardWidth = (ContentWidth - ArrowSize - 2 * Space.Small) / 2;

    /// <summary>
    /// ChangeInfoContainer and MaxSkillLevelUI share one Stack because UpdateUI shows just one of
    /// them at a time, the first below the top level and the second at it. In the material slot the
    /// plus sign and the attached hero icon overlap for the same reason: the sign shows only while
    /// no hero is chosen. The two effect nodes in the overlay are found by name, so the names must
    /// match those that OnTried hands to PlayUIFx. The overlay is untouchable so that a playing
    /// effect does not take presses meant for what lies below it.
    /// </summary>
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
                                    Make(new TooltipSkill { CardWidth = PairCardWidth, FactorSize = TextSize.Medium })
                                        .As(out BeforeTooltipSkill)
                                ),
                                Icon(Symbol.Forward, ArrowSize).AlignSelf(Anchor.Center),
                                Column(
                                    Space.Tiny,
                                    Caption("{SkillReinforceNext}").Colored(Palette.Good),
                                    Make(new TooltipSkill { CardWidth = PairCardWidth, FactorSize = TextSize.Medium })
                                        .As(out AfterTooltipSkill)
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
            .Width(ContentWidth);
}
