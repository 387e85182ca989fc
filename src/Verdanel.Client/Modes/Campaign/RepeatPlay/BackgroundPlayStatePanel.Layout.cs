namespace Verdanel.Client.Modes;

partial class BackgroundPlayStatePanel
{
    // A place in a formation, or a point in the middle that it advances to.
    static Node Place() => Stack().Size(IconSize.Tiny);

    // Every formation is four places wide and two deep, so a side's fight places mirror its own and it steps straight
    // ahead into them, whichever of its two formations it stands in.
    const int Columns = 4;
    static readonly float FightHeight = 2 * IconSize.Tiny.Y + Space.Tiny;

    // How far each side steps towards the middle: its front still clears the crossed swords at the height of a lunge.
    const float StepIn = 28;

    static Node Formation(int places) =>
        Grid(IconSize.Tiny, Space.Tiny, Repeat(places, _ => Place()))
            .Width(Columns * IconSize.Tiny.X + (Columns - 1) * Space.Tiny)
            .Height(FightHeight);

    // The company stands at the left edge and the foes at the right, the crossed swords between them.
    Node Fight() =>
        Stack(
                Stack(Formation(5).As(out MyHero5Container), Formation(7).As(out MyHero7Container).Hidden())
                    .At(Anchor.Left),
                Icon(Symbol.Swords, 22).At(Anchor.Center),
                Stack(Formation(5).As(out Enemy5Container), Formation(7).As(out Enemy7Container).Hidden())
                    .At(Anchor.Right),
                Formation(7).As(out MyHero7Container_Battle).At(Anchor.Left, StepIn, 0),
                Formation(7).As(out Enemy7Container_Battle).At(Anchor.Right, -StepIn, 0)
            )
            // A step of room above and below, so the ranks stand apart from the stage's name and the gauge.
            .Height(FightHeight + 2 * Space.Small);

    // Only the buttons take the pointer: the map's places beneath stay within reach.
    protected override Node Layout() =>
        Stack(
                Panel(
                        Column(
                            Space.Tiny,
                            Heading(out TitleText, "", TextSize.Medium),
                            Strong(out StageNameText, size: TextSize.Small).Shrinking(),
                            Fight(),
                            Row(Space.Small, Bar(out GaugeBar, Palette.Gold, 12).Grow(), Caption(out GaugeText)),
                            Strong(out CountAndTimeText, size: TextSize.Small).Height(40)
                        )
                    )
                    .Untouchable(),
                Row(
                        Space.Small,
                        DangerButton(out StopButton, "{BackgroundPlay_Stop}").Height(40),
                        MainButton(out CompleteButton, "{BackgroundPlay_Complete}").Height(40),
                        SmallButton(out ShowRewardedVideoButton, "{ShowRewardedVideo}", null, Symbol.Play)
                            .Wire(out ShowRewardedVideoButtonText)
                            .As(out ShowRewardedVideoContainer)
                            .Hidden()
                    )
                    .At(Anchor.BottomRight, Space.Medium)
            )
            .Width(540);
}
