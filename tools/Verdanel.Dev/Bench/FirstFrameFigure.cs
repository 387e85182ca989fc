namespace Verdanel.Dev;

/// <summary>From the start of the game's process to its first frame, over a program that only opens a window.</summary>
sealed class FirstFrameFigure() : Figure("first-frame", 3)
{
    public override double Measure(Bench bench) =>
        Bench.Median(
            rounds: 9,
            () =>
                SecondsToFirstFrame(TimedProgram.Game(Repository.Artifact("bench", Name)))
                / SecondsToFirstFrame(new(Repository.Program("Verdanel.Dev"), BareWindow.Argument))
        );

    static double SecondsToFirstFrame(TimedProgram program)
    {
        using (program)
            return program.SecondsUntil(BareWindow.Shown);
    }
}
