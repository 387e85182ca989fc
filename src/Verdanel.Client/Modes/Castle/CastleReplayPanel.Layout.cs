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
                Scenery(Painting.Castle),
                TitleBar(
                    BookScreens.BackButtonRoom(),
                    Row(
                        Space.Small,
                        Icon(Symbol.Video, 30),
                        Title("{Castle_ReplayTitle}"),
                        Caption("{Castle_ReplayAttacker}").AlignSelf(Anchor.Center),
                        Title(out AttackerNickname).Colored(Palette.Highlight)
                    )
                ),
                Stack(
                    Row(Space.Large, CastleAttackBoard.QueueFrame("{Castle_ReplayAttackers}"), Board().Grow())
                        .Fill(),
                    // The queue lies over the board, so that a team that walks onto the grid is drawn above it.
                    CastleAttackBoard.Queue().As(out AttackTeamIconQueue),
                    Stack().Untouchable().Fill().As(out EnemyDefenceTeamIconContainer),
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
            out AttackPathArrowContainer,
            drawsPath: false
        );

    // The castle's fall: smoke over the whole grid, and the broken crown.
    Node Fall() =>
        Stack(
                Swatch(Palette.Red.WithAlpha(0.14f)).Fill(),
                Column(
                        Space.Small,
                        Icon(Symbol.Fall, 120).Colored(Palette.Red).AlignSelf(Anchor.Center),
                        Ribbon("{CastleHistoryAdvice_FinalDefeat}")
                    )
                    .At(Anchor.Center)
            )
            .Untouchable()
            .Fill()
            .As(out UIFX_AttackTeamVictory)
            .Hidden();
}
