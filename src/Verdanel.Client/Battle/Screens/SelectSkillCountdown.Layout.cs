/*
 * Stacks the turn's text over its gauge and fills the fields that the countdown's routines show,
 * hide and update.
 */
namespace Verdanel.Client.Battle;

partial class SelectSkillCountdown
{
    protected override Node Layout() =>
        Column(
                Space.Tiny,
                Pill(Icon(Symbol.Hourglass), Strong(out Description)).Wire(out DescriptionContainer),
                Bar(out CountdownGage, Palette.Amber, 12).Width(260).Wire(out CountdownBar)
            )
            .Untouchable();
}
