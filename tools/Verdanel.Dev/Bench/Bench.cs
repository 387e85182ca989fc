using System.Diagnostics;
using Verdanel.Engine.Raylib;

namespace Verdanel.Dev;

/// <summary>What figures measure with.</summary>
sealed class Bench : IDisposable
{
    /// <summary>Long enough for the runtime to have compiled the hot code at its best.</summary>
    static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1.5);

    WindowHost? window;

    /// <summary>A window with no frame cap and no vsync, opened on first use.</summary>
    public WindowHost Window => window ??= new WindowHost(new("Verdanel bench") { Paced = false });

    /// <summary>A window that keeps to the game's pace, as a player's does; a figure opens one window or the other.</summary>
    public WindowHost PacedWindow => window ??= new WindowHost(new("Verdanel bench") { Paced = true });

    /// <summary>How many times longer one thing takes than another. They take turns, so that a busy machine slows both.</summary>
    public static double Ratio(Action measured, Action baseline, int rounds = 101)
    {
        WarmUp(measured + baseline);
        var (measuredTimes, baselineTimes) = (new List<double>(rounds), new List<double>(rounds));
        var ratio = Median(
            rounds,
            () =>
            {
                var (one, other) = (Seconds(measured), Seconds(baseline));
                measuredTimes.Add(one);
                baselineTimes.Add(other);
                return one / other;
            }
        );
        LastMedians = (measuredTimes.Order().ElementAt(rounds / 2), baselineTimes.Order().ElementAt(rounds / 2));
        return ratio;
    }

    /// <summary>The median seconds of the measured thing and of its baseline in the last ratio taken.</summary>
    public static (double Measured, double Baseline) LastMedians { get; private set; }

    /// <summary>The bytes that one call allocates on this thread, on average, once it is warm.</summary>
    public static double BytesPerCall(Action work, int calls = 100)
    {
        WarmUp(work);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++)
            work();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / calls;
    }

    public static void WarmUp(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < WarmUpTime)
            work();
    }

    public static double Seconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return (double)(Stopwatch.GetTimestamp() - start) / Stopwatch.Frequency;
    }

    public static double Median(int rounds, Func<double> measure) =>
        Enumerable.Range(0, rounds).Select(_ => measure()).Order().ElementAt(rounds / 2);

    public void Dispose() => window?.Dispose();
}
