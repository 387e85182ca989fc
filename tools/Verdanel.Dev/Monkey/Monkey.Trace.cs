using System.Text.RegularExpressions;

namespace Verdanel.Dev;

// The trace of a run: each action, each reply and push as the line hands it over or loses it, and each line logged,
// with the frame in which it came. Two plays of one seed must leave the same trace.
partial class Monkey
{
    readonly List<string> trace = [];

    /// <summary>What the run did, in order; what differs from one machine or moment to the next is left out.</summary>
    public IReadOnlyList<string> Trace => trace;

    // Between two runs of the engine, as the game starts again, there is no frame.
    void Note(string what) => trace.Add($"{(Runtime.IsRunning ? Time.Frame : -1), 7} {Steady(what)}");

    /// <summary>
    /// Notes what the game logs, in the frame in which it does. What the world logs on its own threads falls between
    /// the game's lines as the threads happen to run, and is left out.
    /// </summary>
    IDisposable ListenForTrace()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        return Log.Listen(entry =>
        {
            if (Environment.CurrentManagedThreadId == mainThread)
                Note($"{entry.Level}: {entry.Message}");
        });
    }

    // The world's port, the folders of the run, how long the machine took, and the publisher's number for the
    // installation, which is a secret of its own.
    static string Steady(string message) =>
        Variable()
            .Replace(
                message,
                found =>
                    found.Groups["port"].Success ? ":port"
                    : found.Groups["ms"].Success ? "some ms"
                    : found.Groups["member"].Success ? "/world/member"
                    : "the run's folder"
            );

    [GeneratedRegex(
        @"(?<port>:\d{2,5}(?=/|\b))|(?<ms>\d+(\.\d+)? ms\b)|(?<member>/world/\d+)|(?<folder>/tmp/\S*verdanel-test-[^/\s]+)"
    )]
    private static partial Regex Variable();

    /// <summary>Plays the run twice; false if either found a fault or the two went differently.</summary>
    public static bool Replays(int seed, int actionCount, bool withFaults, bool traced)
    {
        var first = new Monkey(seed, actionCount, withFaults, traced);
        var passed = first.Run();
        var second = new Monkey(seed, actionCount, withFaults, traced);
        passed &= second.Run();
        if (FirstDifference(first.Trace, second.Trace) is not { } at)
        {
            Console.WriteLine($"The seed played the same run twice: {first.Trace.Count} lines of trace alike.");
            return passed;
        }
        const int Context = 12;
        Console.Error.WriteLine($"The second play of seed {seed} went otherwise at line {at + 1} of its trace:");
        for (var i = Math.Max(0, at - Context); i < at; i++)
            Console.Error.WriteLine($"    {first.Trace[i]}");
        Console.Error.WriteLine("  the first play went on:");
        foreach (var line in first.Trace.Skip(at).Take(Context))
            Console.Error.WriteLine($"    {line}");
        Console.Error.WriteLine("  the second:");
        foreach (var line in second.Trace.Skip(at).Take(Context))
            Console.Error.WriteLine($"    {line}");
        return false;
    }

    static int? FirstDifference(IReadOnlyList<string> one, IReadOnlyList<string> other)
    {
        for (var i = 0; i < Math.Min(one.Count, other.Count); i++)
        {
            if (one[i] != other[i])
                return i;
        }
        return one.Count == other.Count ? null : Math.Min(one.Count, other.Count);
    }
}
