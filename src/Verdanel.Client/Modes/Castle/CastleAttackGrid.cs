namespace Verdanel.Client.Modes;

/// <summary>
/// A rival's castle as the attack and the replay draw it: the defence grid's four steps from the gate to the keep,
/// three lines a step, of the defence grid's sizes, with a layer for the path's arrows above the cells.
/// </summary>
public static class CastleAttackGrid
{
    public const int LinesAStep = 3;

    /// <summary>Between the lines of a step.</summary>
    public const float Gap = 10;

    /// <summary>
    /// Between the steps: room enough for a path's arrow to stand between two cells, clear of both.
    /// </summary>
    public const float StepGap = 28;

    /// <summary>From a cell to the next step's cell, and to the next line's.</summary>
    public static Vector2 Pitch => CastleAttackStepLine.Size + new Vector2(StepGap, Gap);

    public static Node Build(
        out CastleAttackStepLine[] cells,
        out Node cellContainer,
        out Node arrowContainer,
        bool drawsPath
    )
    {
        var made = new CastleAttackStepLine[ConstVar.MaxCastleStep * LinesAStep];
        var grid = Column(
                Space.Tiny,
                Layouts
                    .Grid(
                        new(CastleAttackStepLine.Size.X, 20),
                        Gap,
                        Repeat(ConstVar.MaxCastleStep, at => StepName(at + 1))
                    )
                    .Tweak<GridLayout>(ApartBySteps),
                Stack(
                        Layouts
                            .Grid(
                                CastleAttackStepLine.Size,
                                Gap,
                                Repeat(
                                    made.Length,
                                    at =>
                                        Make(out made[at])
                                            .Named(
                                                $"{CastlePanel.SlotPrefix}{at % ConstVar.MaxCastleStep + 1}{at / ConstVar.MaxCastleStep + 1}"
                                            )
                                )
                            )
                            .Tweak<GridLayout>(ApartBySteps)
                            .As(out Node container),
                        Stack().Untouchable().Fill().As(out Node arrows)
                    )
                    .Hug()
            )
            .Width(ConstVar.MaxCastleStep * Pitch.X - StepGap);
        foreach (var cell in made)
            cell.DrawsPath = drawsPath;
        (cells, cellContainer, arrowContainer) = (made, container, arrows);
        return grid;
    }

    static void ApartBySteps(GridLayout grid) => grid.Gap = new(StepGap, Gap);

    static Node StepName(int step) =>
        Strong("", TextSize.Small).Outlined().Centered().Tweak<CustomText>(text => text.SetText("{CastleStep}", step));

    /// <summary>The cell of a step and a line among a grid's cells, depth first, by its name.</summary>
    public static CastleAttackStepLine? Find(Node cellContainer, int step, int line) =>
        cellContainer
            .GetFirstChildByNameRecursive($"{CastlePanel.SlotPrefix}{step}{line}")
            ?.Get<CastleAttackStepLine>();

    /// <summary>
    /// The arrow of a path: a gold shaft from its tail, where its pivot is, to a head at its far end, faint where it
    /// crosses a cell off its way. What is drawn, the arrow's reach, stands back from the ends that the arrow spans,
    /// clear of the marks at the cells' centres.
    /// </summary>
    public static readonly Template CastleAttackArrowTemplate = new(
        "CastleAttackArrow",
        () =>
            Stack(
                    Stack(
                            Swatch(Palette.Gold.WithAlpha(0.92f))
                                .Over(0, 0.36f, 1, 0.64f)
                                .Named(CastleAttackStepLine.ArrowLead),
                            // Where the shaft crosses a cell off its way: faint, so that it does not read as entering it.
                            Swatch(Palette.Gold.WithAlpha(0.3f))
                                .Over(0, 0.36f, 1, 0.64f)
                                .Named(CastleAttackStepLine.ArrowPass)
                                .Hidden(),
                            Swatch(Palette.Gold.WithAlpha(0.92f))
                                .Over(0, 0.36f, 1, 0.64f)
                                .Named(CastleAttackStepLine.ArrowTip)
                                .Hidden(),
                            Icon(Symbol.Right, 30).Colored(Palette.Gold).Dock(Anchor.Right, -8)
                        )
                        .Fill()
                        .Named(CastleAttackStepLine.ArrowReach)
                )
                .Untouchable()
                .Pivot(new(0, 0.5f))
                .Size(10, 30)
    );

    /// <summary>How far a passed cell's embers stand above its middle.</summary>
    const float FireLift = 12;

    /// <summary>The mark of a passed cell: a burst of embers over a broken flag.</summary>
    public static readonly Template UIFX_CastleDestroyedTemplate = new(
        "UIFX_CastleDestroyed",
        () =>
            Stack(
                    Swatch(Palette.Ink.WithAlpha(0.45f)).Fill(),
                    // Above the middle, clear of the tick at the foot of a cell on the path.
                    Icon(Symbol.Flame, 48).Colored(Palette.Amber).At(Anchor.Center, 0, FireLift),
                    // Beside the embers, where a team standing on the cell hides it whole, a team standing smaller
                    // for a meeting too.
                    Icon(Symbol.Fall, 26).Colored(Palette.Red).At(Anchor.Center, 34, FireLift - 10)
                )
                .Untouchable()
                .Size(CastleAttackStepLine.Size.X - 8, CastleAttackStepLine.Size.Y - 8)
    );
}
