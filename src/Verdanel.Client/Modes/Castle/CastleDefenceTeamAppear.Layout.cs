namespace Verdanel.Client.Modes;

partial class CastleDefenceTeamAppear
{
    const float ChoiceWidth = 340;
    const float ChoiceHeight = 150;

    /// <summary>The clash shown on the cell while the two teams fight.</summary>
    public Template UIFX_CastleAttackingTemplate = new(
        "UIFX_CastleAttacking",
        () =>
            Stack(
                    Glow(150, Palette.Amber.WithAlpha(0.7f)).At(Anchor.Center),
                    Icon(Symbol.Swords, 64).Colored(Palette.Parchment).At(Anchor.Center)
                )
                .Untouchable()
                .Size(150, 150)
    );

    /// <summary>
    /// The crossed swords that stay on the meeting cell, between the two teams, from the fight until its outcome is
    /// played, so that the clash reads while the choice waits.
    /// </summary>
    public Node ClashMark = null!;

    public ExtendButton AttackTryButton = null!;
    public ExtendButton SimulateAcceptButton = null!;
    public Node SimulationResultText = null!;

    // The choice stands under the middle of the grid, clear of its cells, its path and the two teams that meet.
    protected override Node Layout() =>
        Stack(
                Stack(
                        Glow(CastleAttackStepLine.Size.Y, Palette.Amber.WithAlpha(0.45f)).At(Anchor.Center),
                        Icon(Symbol.Swords, 56).Colored(Palette.Parchment).At(Anchor.Center)
                    )
                    .Untouchable()
                    .Size(CastleAttackStepLine.Size.X, CastleAttackStepLine.Size.Y)
                    .As(out ClashMark)
                    .Hidden(),
                Column(
                        Space.Small,
                        Panel(Caption("{Castle_SimulationResult}").Wrapping().Centered().Stretch())
                            .Stretch()
                            .As(out SimulationResultText)
                            .Hidden(),
                        Row(
                                Space.Small,
                                MainButton(out SimulateAcceptButton, "{Castle_AcceptSimulation}").Grow().Hidden(),
                                PlainButton(out AttackTryButton, "{Castle_TryBattle}").Grow().Hidden()
                            )
                            .Stretch()
                    )
                    .Width(ChoiceWidth)
                    .At(Anchor.Top)
            )
            .Size(ChoiceWidth, ChoiceHeight);
}
