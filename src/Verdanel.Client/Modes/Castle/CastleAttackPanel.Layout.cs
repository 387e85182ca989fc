namespace Verdanel.Client.Modes;

partial class CastleAttackPanel
{
    public ExtendButton MatchDirectionTestButton = null!;
    public Node CastleAttackStepLineContainer = null!;
    public Node AttackPathArrowContainer = null!;
    public Node AttackTeamIconQueue = null!;
    public Node EnemyDefenceTeamIconContainer = null!;
    public CustomText AdviceText = null!;

    /// <summary>The advice text's line, shown, hidden and faded with it.</summary>
    public Node AdviceLine = null!;
    public Node CastleDefenceTeamAppear_ = null!;
    public Node UIFX_AttackTeamVictory = null!;
    public CustomText TargetNickname = null!;
    public ExtendButton GiveUpButton = null!;
    public ExtendButton AutoDrawPathButton = null!;

    /// <summary>How to draw a path, said only while one may be drawn.</summary>
    public Node PathHint = null!;

    /// <summary>The hint before a path is begun, and the hint while one is drawn by hand: one of them is seen.</summary>
    public Node PathHintToBegin = null!,
        PathHintDrawing = null!;
    public ExtendButton AutoAcceptSimulateButton = null!;
    public Node AutoAcceptSimulateFx = null!;
    public CastleAttackStepLine[] CastleAttackStepLines = [];

    public Template CastleAttackArrowTemplate => CastleAttackGrid.CastleAttackArrowTemplate;
    public Template UIFX_CastleDestroyedTemplate => CastleAttackGrid.UIFX_CastleDestroyedTemplate;

    protected override Node Layout() =>
        Page(
                Scenery(Painting.CastleBoard),
                TitleBar(
                    null,
                    Row(
                        Space.Small,
                        Icon(Symbol.Swords, 30),
                        Title("{CastleAttack_Title}"),
                        Title(out TargetNickname).Colored(Palette.Highlight)
                    )
                ),
                Stack(
                    Row(Space.Large, CastleAttackBoard.QueueRoom(), Board().Grow(), Controls()).Fill(),
                    CastleAttackBoard.QueueFrame("{CastleAttack_Teams}", out AttackTeamIconQueue)
                )
            )
            .Overlay(
                Stack().Untouchable().Fill().As(out EnemyDefenceTeamIconContainer),
                Make<CastleDefenceTeamAppear>().As(out CastleDefenceTeamAppear_).Hidden(),
                Victory()
            );

    Node Board() =>
        CastleAttackBoard.Board(
            out AdviceText,
            out AdviceLine,
            out CastleAttackStepLines,
            out CastleAttackStepLineContainer,
            out AttackPathArrowContainer,
            drawsPath: true
        );

    Node Controls() =>
        Column(
                Space.Medium,
                Panel(
                        Column(
                            Space.Small,
                            // How to draw, and while a path is drawn by hand how to end it; the hint keeps the
                            // room of the longer, so that the buttons under it stay put.
                            Stack(
                                    Caption("{CastleAttack_PathHint}")
                                        .Colored(Palette.Muted)
                                        .Wrapping()
                                        .Stretch()
                                        .As(out PathHintToBegin),
                                    Caption("{CastleAttack_PathHintDrawing}")
                                        .Colored(Palette.Muted)
                                        .Wrapping()
                                        .Stretch()
                                        .Faded(0)
                                        .As(out PathHintDrawing)
                                )
                                .Stretch()
                                .As(out PathHint),
                            // The one way forward while the path is still to draw: it draws one and starts the attack.
                            MainButton(out AutoDrawPathButton, "{CastleAttack_AutoDraw}").Stretch(),
                            SmallButton(out AutoAcceptSimulateButton, "{CastleAttack_AutoAccept}", symbol: Symbol.Fast)
                                .Overlay(SelectionRim().Colored(Palette.Green).As(out AutoAcceptSimulateFx).Hidden())
                                .Stretch()
                        )
                    )
                    .Stretch(),
                Spacer(),
                SmallButton(out MatchDirectionTestButton, "{CastleAttack_ReplayMatch}", symbol: Symbol.Video).Stretch(),
                PlainButton(out GiveUpButton, "{CastleAttack_GiveUp}").Stretch()
            )
            .Width(CastleAttackBoard.SideWidth)
            .Stretch();

    Node Victory() =>
        // The burning board sinks under a veil, and the crown and its ribbon stand under it, over the painting.
        Stack(
                Swatch(Palette.Ink.WithAlpha(0.62f)).Fill(),
                Column(
                        Space.Small,
                        Stack(Glow(220, Palette.Gold.WithAlpha(0.35f)).At(Anchor.Center), Icon(Symbol.Crown, 96))
                            .AlignSelf(Anchor.Center),
                        Ribbon("{CastleAttack_CastleFell}")
                    )
                    .At(Anchor.Bottom, 0, Space.Large)
            )
            .Untouchable()
            .Fill()
            .As(out UIFX_AttackTeamVictory)
            .Hidden();
}
