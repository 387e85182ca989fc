using System.Diagnostics;
using System.Runtime;
using Verdanel.Engine.Raylib;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// The processor time that the game uses on a screen where nothing moves, a battle's pause panel, over the wall time,
/// in a window that keeps the game's pace.
/// </summary>
sealed class IdleCpuFigure() : Figure("idle-cpu", 0.05)
{
    static readonly TimeSpan Span = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Runs frames until the picture has rested for a while and the runtime has done compiling what they run: it
    /// compiles a method once more, optimised further, after some thirty calls, which at the pace of a screen at rest
    /// comes some seconds in, once. What the figure takes is what the screen costs from then on.
    /// </summary>
    static void Settle(WindowHost window)
    {
        const int FramesAtRest = 40;
        var most = Stopwatch.StartNew();
        for (var rested = 0; rested < FramesAtRest && most.Elapsed < MostSettling; )
        {
            window.RunFrame();
            rested = PictureChanges.Resting ? rested + 1 : 0;
        }
        var compiled = -1L;
        while (JitInfo.GetCompiledMethodCount() != compiled && most.Elapsed < MostSettling)
        {
            compiled = JitInfo.GetCompiledMethodCount();
            var beat = Stopwatch.StartNew();
            while (beat.Elapsed < TimeSpan.FromSeconds(1))
                window.RunFrame();
        }
    }

    static readonly TimeSpan MostSettling = TimeSpan.FromSeconds(30);

    public override double Measure(Bench bench)
    {
        var window = bench.PacedWindow;
        using var game = TestGame.InLobby();
        game.Spar(1).AwaitTurn();
        game.Tap("PauseButton");
        // The panel eases in; then the picture stands.
        Bench.WarmUp(window.RunFrame);
        Settle(window);
        using var process = Process.GetCurrentProcess();
        var (wall, processor) = (Stopwatch.StartNew(), process.TotalProcessorTime);
        while (wall.Elapsed < Span)
            window.RunFrame();
        process.Refresh();
        return (process.TotalProcessorTime - processor) / wall.Elapsed;
    }
}
