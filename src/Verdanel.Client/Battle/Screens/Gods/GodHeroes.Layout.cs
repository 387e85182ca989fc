namespace Verdanel.Client.Battle;

partial class GodHeroes
{
    const int Slots = 2;

    protected override Node Layout() =>
        Column(
                Space.Tiny,
                Strong(out CustomText names, "", TextSize.Small).Shrinking().Width(300).Wire(out Nickname),
                Badge(out OnlineText, "{Battle_Online}", Palette.Green).Hidden(),
                Row(Space.Small, Repeat(out _godHeroes, Slots, _ => Make<GodHero>().Hidden()))
            )
            .Align(_isLeftSide ? Anchor.Left : Anchor.Right)
            .Untouchable();
}
