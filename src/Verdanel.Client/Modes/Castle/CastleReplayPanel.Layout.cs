using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

partial class CastleReplayPanel
{
    public Node CastleAttackStepLineContainer = null!;
    public Node AttackPathArrowContainer = null!;
    public Node AttackTeamIconQueue = null!;
    public Node EnemyDefenceTeamIconContainer = null!;
    public CustomText AdviceText = null!;

    /// <summary>The advice text's line, shown, hidden and faded with it.</summary>
    public Node AdviceLine = null!;
    public Node CastleDefenceTeamAppear_ = null!;
    public Node UIFX_AttackTeamVictory = null!;
    public CustomText AttackerNickname = null!;
    public CastleAttackStepLine[] CastleAttackStepLines = [];

    public Template CastleAttackArrowTemplate => CastleAttackGrid.CastleAttackArrowTemplate;

    public CastleAttackResultPanel? CastleAttackResultPanel_ => CastleAttackResultPanel.InstanceOrNull;

    protected override Node Layout() =>
        Page(
                Scenery(Painting.CastleBoard),
                TitleBar(
                    BookScreens.BackButtonRoom(),
                    // The attacker stands apart from the title, with its words small above the name.
                    Row(
                        Space.Small,
                        Icon(Symbol.Video, 30),
                        Title("{Castle_ReplayTitle}"),
                        Hairline().Width(1).Height(36).AlignSelf(Anchor.Center),
                        Column(
                                0,
                                Caption("{Castle_ReplayAttacker}", TextSize.Small)
                                    .Aligned(TextAlign.Left)
                                    .Colored(Palette.Muted),
                                Heading(out AttackerNickname, size: TextSize.Large).Colored(Palette.Highlight)
                            )
                            .AlignSelf(Anchor.Center)
                    )
                ),
                Stack(
                    // With no controls beside it, the board ends at its grid's sides, in the middle of the room
                    // that the attackers' column leaves.
                    Row(
                            Space.Large,
                            CastleAttackBoard.QueueRoom(),
                            Column(0, Board()).Align(Anchor.Top).AlignSelf(Anchor.Top).Grow()
                        )
                        .Fill(),
                    // The path's arrows lie over the defence teams, so that a head stands on the card that it goes
                    // to; the attackers' column, and a team walking out of it, over both.
                    Stack().Untouchable().Fill().As(out EnemyDefenceTeamIconContainer),
                    Stack().Untouchable().Fill().As(out AttackPathArrowContainer),
                    CastleAttackBoard.QueueFrame("{Castle_ReplayAttackers}", out AttackTeamIconQueue),
                    Make<CastleDefenceTeamAppear>().As(out CastleDefenceTeamAppear_).Hidden()
                )
            )
            .Overlay(Fall());

    Node Board() =>
        CastleAttackBoard.Board(
            out AdviceText,
            out AdviceLine,
            out CastleAttackStepLines,
            out CastleAttackStepLineContainer,
            out _,
            drawsPath: false
        );

    // The castle's fall: the board sinks under a veil, and the broken crown stands under it, over the painting.
    Node Fall() =>
        Stack(
                Swatch(Palette.Ink.WithAlpha(0.62f)).Fill(),
                Column(
                        Space.Small,
                        Icon(Symbol.Fall, 96).Colored(Palette.Red).AlignSelf(Anchor.Center),
                        Ribbon("{CastleHistoryAdvice_FinalDefeat}")
                    )
                    .At(Anchor.Bottom, 0, Space.Large)
            )
            .Untouchable()
            .Fill()
            .As(out UIFX_AttackTeamVictory)
            .Hidden();
}
