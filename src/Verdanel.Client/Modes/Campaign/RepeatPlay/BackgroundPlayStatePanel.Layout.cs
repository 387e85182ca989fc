namespace Verdanel.Client.Modes;

partial class BackgroundPlayStatePanel
{
    // A place in a formation, or a point in the middle that it advances to.
    static Node Place() => Stack().Size(IconSize.Tiny);

    static Node Formation(int places, int columns) =>
        Grid(IconSize.Tiny, Space.Tiny, Repeat(places, _ => Place()))
            .Width(columns * IconSize.Tiny.X + (columns - 1) * Space.Tiny);

    // Only the buttons take the pointer: the map's places beneath stay within reach.
    protected override Node Layout() =>
        Stack(
                Panel(
                        Column(
                            Space.Tiny,
                            Heading(out TitleText, "", TextSize.Medium),
                            Strong(out StageNameText, size: TextSize.Small).Shrinking(),
                            Stack(
                                    Row(
                                            Space.Large,
                                            Stack(
                                                Formation(5, 5).As(out MyHero5Container),
                                                Formation(7, 4).As(out MyHero7Container).Hidden()
                                            ),
                                            Icon(Symbol.Swords, 22),
                                            Stack(
                                                Formation(5, 5).As(out Enemy5Container),
                                                Formation(7, 4).As(out Enemy7Container).Hidden()
                                            )
                                        )
                                        .Align(Anchor.Center),
                                    // Where each side's places advance to: past the middle, into the other's ranks.
                                    Formation(7, 7).As(out MyHero7Container_Battle).At(Anchor.Center, 20, 0),
                                    Formation(7, 7).As(out Enemy7Container_Battle).At(Anchor.Center, -20, 0)
                                )
                                // As tall as a formation of two rows, which the floating places of the fight do not give it.
                                .Height(2 * IconSize.Tiny.Y + Space.Tiny),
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
