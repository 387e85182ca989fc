namespace Verdanel.Client.Modes;

/// <summary>
/// What the attack and the replay lay out alike: the column of the attacking teams, as tall as the teams it holds,
/// and the board with its advice line over the grid, ending under the grid.
/// </summary>
static class CastleAttackBoard
{
    /// <summary>
    /// The side columns' width: narrow enough that the attack's board, between two of them, keeps a card's gap
    /// between the gate's and the keep's labels and the lit cells beside them.
    /// </summary>
    public const float SideWidth = 192;
    const float AdviceHeight = 48;

    /// <summary>The room that the side column of the teams keeps beside the board.</summary>
    public static Node QueueRoom() => Stack().Width(SideWidth);

    /// <summary>
    /// The heading and the attacking teams, team 1 on top, in a frame that ends under the teams still in it: a team that
    /// walks onto the grid leaves the column, and the frame closes up. It lies over the board, so that a walking team is
    /// drawn above it. The teams are queued from the last to the first, and the column lays them the other way up.
    /// </summary>
    public static Node QueueFrame(string heading, out Node queue) =>
        Panel(
                Column(
                    Space.Small,
                    Heading(heading, TextSize.Medium).Outlined().Centered().Stretch(),
                    Column(Space.Small).Tweak<ColumnLayout>(line => line.Reversed = true).As(out queue)
                )
            )
            .Width(SideWidth)
            .At(Anchor.TopLeft);

    public static Node Board(
        out CustomText adviceText,
        out Node adviceLine,
        out CastleAttackStepLine[] cells,
        out Node cellContainer,
        out Node arrowContainer,
        bool drawsPath
    ) =>
        Panel(
                Column(
                    Space.Medium,
                    // The line keeps its room while it is hidden, so that the grid stays where it is; a muted
                    // line of what the board is stands in its place meanwhile.
                    Stack(
                            Caption("{CastleBoard_Steps}").Colored(Palette.Muted).Centered().At(Anchor.Center),
                            Band(Icon(Symbol.Info, 24), Strong(out adviceText, size: TextSize.Small).Wrapping())
                                .Fill()
                                .As(out adviceLine)
                        )
                        .With<AdviceRest>()
                        .Height(AdviceHeight)
                        .Stretch(),
                    // The gate and the keep stand a card's gap from the grid, clear of a lit cell's rim.
                    Row(
                            Space.Medium,
                            Column(Space.Tiny, Icon(Symbol.Swords, 34), Caption("{Castle_Gate}").Centered())
                                .Named("Gate")
                                .AlignSelf(Anchor.Center),
                            CastleAttackGrid
                                .Build(out cells, out cellContainer, out arrowContainer, drawsPath)
                                .AlignSelf(Anchor.Center),
                            Column(Space.Tiny, Icon(Symbol.Crown, 34), Caption("{Castle_Keep}").Centered())
                                .Named("Keep")
                                .AlignSelf(Anchor.Center)
                        )
                        .AlignSelf(Anchor.Center)
                )
            )
            // The board ends under its grid, and the painting shows below it.
            .AlignSelf(Anchor.Top);
}

/// <summary>Shows the advice's stand-in, its first child, exactly while the advice line, its second, is hidden.</summary>
sealed class AdviceRest : Component
{
    protected override void OnLateUpdate()
    {
        var (rest, advice) = (Node.Children[0], Node.Children[1]);
        rest.IsActive = !advice.IsActive;
    }
}
