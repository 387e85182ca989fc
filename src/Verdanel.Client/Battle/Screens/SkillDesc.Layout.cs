/*
 * Builds the widgets of the skill card: a column of two frames, both made by Card, which as a
 * whole acts as a button for OnClick. Card writes each widget into the container object it is
 * given, so the containers' fields can be used only after Layout has run. The texts and pictures
 * are filled in later by Fill.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Battle;

partial class SkillDesc
{
    /// <summary>
    /// Fill logs an error for a skill with more factors than this.
    /// </summary>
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

    // Each factor's buff icon, when it has one, stands at the start of the line that describes it; once any line has
    // one, every line keeps its place, so that the lines stay aligned.
    static Node Card(SkillInfoTooltipContainer_ card)
    {
        // The locals and the card's fields share the same arrays, so what Line stores in them
        // reaches the card.
        var icons = card.BuffIcons = new AtlasRawImage[CardLines];
        var words = card.Descriptions = new CustomText[CardLines];
        return TooltipFrame(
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
                            )
                        )
                        .Grow()
                ),
                Column(4, Repeat(CardLines, Line)),
                Caption(out card._masterSkillStartTime).Colored(Palette.Highlight)
            )
            .Wire(out card.Container);

        // The text has to stay a direct child of this row, because DescriptionLines finds the row
        // as the text's parent.
        Node Line(int i) =>
            Row(
                    Space.Tiny,
                    TooltipSkill.BuffIcon().As(out icons[i], $"BuffIcons{i}"),
                    Icon(Symbol.Diamond, 10),
                    Label(size: TextSize.Small).Wrapping().Grow().As(out words[i], $"Descriptions{i}")
                )
                .Named("Line");
    }
}
