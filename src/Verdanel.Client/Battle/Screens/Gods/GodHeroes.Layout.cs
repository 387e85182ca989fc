namespace Verdanel.Client.Battle;

partial class GodHeroes
{
    const int Slots = 2;

    protected override Node Layout() =>
        Column(
                Space.Tiny,
                // The right side's names end at the screen's right edge, as the left side's begin at its left.
                Strong(out CustomText names, "", TextSize.Small)
                    .Shrinking()
                    .Aligned(_isLeftSide ? TextAlign.Left : TextAlign.Right)
                    .Width(300)
                    .Wire(out Nickname),
                Badge(out OnlineText, "{Battle_Online}", Palette.Green).Hidden(),
                Row(Space.Small, Repeat(out _godHeroes, Slots, _ => Make<GodHero>().Hidden()))
            )
            .Align(_isLeftSide ? Anchor.Left : Anchor.Right)
            .Untouchable();
}
