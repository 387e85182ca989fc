using Verdanel.Client.Guide;

namespace Verdanel.Client.Battle;

partial class SkillDesc
{
    const int CardLines = 4;
    const float CardWidth = 380;

    protected override Node Layout() =>
        Column(
                Space.Small,
                Card(DefaultContainer).Named("DefaultContainer"),
                Card(ExtraContainer).Named("ExtraContainer")
            )
            .Width(CardWidth)
            .AsButton(OnClick);

    static Node Card(SkillInfoTooltipContainer_ card) =>
        TooltipFrame(
                Row(
                    Space.Small,
                    Medal(60, AtlasLayer().As(out card._skillImage).Inset(0.08f)),
                    Column(
                            4,
                            Heading(out card._title, size: TextSize.Medium),
                            Row(
                                6,
                                Strong(out card._level, size: TextSize.Small).Colored(Palette.Highlight),
                                TooltipSkill.TargetToggle(out card._targetToggleImage),
                                Caption(out card._target)
                            ),
                            Row(4, Repeat(out card.BuffIcons, CardLines, _ => TooltipSkill.BuffIcon()))
                        )
                        .Grow()
                ),
                Column(4, Repeat(out card.Descriptions, CardLines, _ => TooltipSkill.DescriptionLine())),
                Caption(out card._masterSkillStartTime).Colored(Palette.Highlight)
            )
            .Wire(out card.Container);
}
