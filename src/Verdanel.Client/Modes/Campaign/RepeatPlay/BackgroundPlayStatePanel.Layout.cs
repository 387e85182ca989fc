namespace Verdanel.Client.Modes;

partial class BackgroundPlayStatePanel
{
    // A place in a formation, or a point in the middle that it advances to.
    static Node Place() => Stack().Size(IconSize.Tiny);

    // Apart by more than a portrait's level badge pokes out, so that no portrait lies over its neighbour.
    static Node Formation(int places, int columns) =>
        Grid(IconSize.Tiny, Space.Small, Repeat(places, _ => Place())).Width(FormationWidth(columns));

    static float FormationWidth(int columns) => columns * IconSize.Tiny.X + (columns - 1) * Space.Small;

    // How far the middle of each side's place in the fight lies from the panel's middle: each side steps up to the
    // middle, over the crossed swords, and the two meet front to front.
    static readonly float FightApart = FormationWidth(4) / 2 + Space.Tiny / 2;

    // Only the buttons take the pointer: the map's places beneath stay within reach.
    protected override Node Layout() =>
        Stack(
                Panel(
                        Column(
                            Space.Tiny,
                            Heading(out TitleText, "", TextSize.Medium),
                            Strong(out StageNameText, size: TextSize.Small).Shrinking(),
                            Stack().Height(Space.Small),
                            Stack(
                                    Row(
                                            Space.Large,
                                            Stack(
                                                Formation(5, 4).As(out MyHero5Container),
                                                Formation(7, 4).As(out MyHero7Container).Hidden()
                                            ),
                                            Icon(Symbol.Swords, 22),
                                            Stack(
                                                Formation(5, 4).As(out Enemy5Container),
                                                Formation(7, 4).As(out Enemy7Container).Hidden()
                                            )
                                        )
                                        .Align(Anchor.Center),
                                    // Where each side's places advance to, in the same shape as where they stand.
                                    Formation(7, 4).As(out MyHero7Container_Battle).At(Anchor.Center, -FightApart, 0),
                                    Formation(7, 4).As(out Enemy7Container_Battle).At(Anchor.Center, FightApart, 0)
                                )
                                // As tall as a formation of two rows, which the floating places of the fight do not give
                                // it, and room above for the portraits' level badges, which poke out of their tops.
                                .Height(2 * IconSize.Tiny.Y + Space.Small + 2 * Space.Small),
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
