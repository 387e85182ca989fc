namespace Verdanel.Client.Battle;

partial class GodHeroes
{
    const int Slots = 2;

    protected override Node Layout() =>
        Column(
                Space.Tiny,
                // On a lozenge, as the clock and the turns' label are, so that the side's players read as a label of
                // the screen and not as words loose over the field. The right side's end at the screen's right edge,
                // as the left side's begin at its left.
                Stack(
                        Strong(out CustomText names, "", TextSize.Small)
                            .Shrinking()
                            .Aligned(_isLeftSide ? TextAlign.Left : TextAlign.Right)
                            .MaxWidth(300)
                            .Wire(out Nickname)
                    )
                    .Pad(Space.Medium, 0)
                    .Skinned(Skin.Pill)
                    .Height(24)
                    .Hug(),
                Badge(out OnlineText, "{Battle_Online}", Palette.Green).Hidden(),
                Row(Space.Small, Repeat(out _godHeroes, Slots, _ => Make<GodHero>().Hidden()))
            )
            .Align(_isLeftSide ? Anchor.Left : Anchor.Right)
            .Untouchable();
}
