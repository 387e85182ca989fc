using System.Diagnostics;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// The processor time that the game uses on a screen where nothing moves, a battle's pause panel, over the wall time,
/// in a window that keeps the game's pace.
/// </summary>
sealed class IdleCpuFigure() : Figure("idle-cpu", 0.05)
{
    static readonly TimeSpan Span = TimeSpan.FromSeconds(10);

    public override double Measure(Bench bench)
    {
        var window = bench.PacedWindow;
        using var game = TestGame.InLobby();
        game.Spar(1).AwaitTurn();
        game.Tap("PauseButton");
        // The panel eases in; then the picture stands.
        Bench.WarmUp(window.RunFrame);
        using var process = Process.GetCurrentProcess();
        var (wall, processor) = (Stopwatch.StartNew(), process.TotalProcessorTime);
        while (wall.Elapsed < Span)
            window.RunFrame();
        process.Refresh();
        return (process.TotalProcessorTime - processor) / wall.Elapsed;
    }
}
