using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

partial class CastleReplayPanel
{
    const float SideWidth = 200;
    const float AdviceHeight = 48;
    const float QueueTop = 64;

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
                    Row(Space.Large, QueueFrame(), Board().Grow().Stretch()).Fill(),
                    // The queue lies over the board, so that a team that walks onto the grid is drawn above it.
                    Column(Space.Small)
                        .Align(Anchor.Top)
                        .Pad(top: QueueTop)
                        .Width(SideWidth)
                        .Dock(Anchor.Left)
                        .As(out AttackTeamIconQueue),
                    Stack().Untouchable().Fill().As(out EnemyDefenceTeamIconContainer),
                    Make<CastleDefenceTeamAppear>().As(out CastleDefenceTeamAppear_).Hidden()
                )
            )
            .Overlay(Fall());

    Node QueueFrame() =>
        Panel(
                Column(
                    Space.Small,
                    Heading("{Castle_ReplayAttackers}", TextSize.Medium).Outlined().Centered().Stretch(),
                    Spacer()
                )
            )
            .Width(SideWidth)
            .Stretch();

    Node Board() =>
        Panel(
            Column(
                Space.Small,
                Stack(
                        Band(Icon(Symbol.Info, 24), Strong(out AdviceText, size: TextSize.Small).Wrapping().Grow())
                            .Fill()
                            .As(out AdviceLine)
                    )
                    .Height(AdviceHeight)
                    .Stretch(),
                Row(
                        Space.Medium,
                        Column(Space.Tiny, Icon(Symbol.Swords, 34), Caption("{Castle_Gate}").Centered())
                            .AlignSelf(Anchor.Center),
                        CastleAttackGrid.Build(
                            out CastleAttackStepLines,
                            out CastleAttackStepLineContainer,
                            out AttackPathArrowContainer,
                            drawsPath: false
                        ),
                        Column(Space.Tiny, Icon(Symbol.Crown, 34), Caption("{Castle_Keep}").Centered())
                            .AlignSelf(Anchor.Center)
                    )
                    .Align(Anchor.Center)
                    .Grow()
                    .Stretch()
            )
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
