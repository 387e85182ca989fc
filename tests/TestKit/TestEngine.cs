using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Verdanel.TestKit;

/// <summary>
/// The engine with no window, on a fake clock and with a data folder of its own. Disposing it fails the test if an
/// error was logged that the test did not expect.
/// </summary>
public partial class TestEngine : IDisposable
{
    public const double FrameSeconds = 1 / 60.0;

    static readonly DateTimeOffset StartTime = new(2030, 3, 12, 9, 0, 0, TimeSpan.Zero);

    readonly List<LogEntry> log = [];
    readonly List<LogEntry> unexpectedErrors = [];
    readonly IDisposable listening;
    readonly RuntimeOptions options;
    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("verdanel-test-");
    double framesSeconds;
    long framesTicks;

    /// <param name="startsAt">Where the fake clock starts; a fixed moment unless the game's files are played later.</param>
    public TestEngine(Func<RuntimeOptions, RuntimeOptions>? configure = null, DateTimeOffset? startsAt = null)
    {
        Clock = new(startsAt ?? StartTime);
        options = new RuntimeOptions { DataFolder = scratch.FullName, Clock = Clock };
        options = configure?.Invoke(options) ?? options;
        Runtime.Stop();
        listening = Log.Listen(Record);
        Runtime.Start(options);
    }

    public FakeTimeProvider Clock { get; }

    public TestWire Wire { get; } = new();

    /// <summary>Everything logged so far.</summary>
    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (log)
                return [.. log];
        }
    }

    public void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            RunFrame();
    }

    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>Runs frames until the condition holds, and fails if that takes longer on the fake clock than allowed.</summary>
    public void RunUntil(
        Func<bool> condition,
        double limitSeconds = 60,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var limit = Time.RealSeconds + limitSeconds;
        while (!condition())
        {
            if (Time.RealSeconds > limit)
                throw new TimeoutException($"Waited in vain for {what}\n{string.Join('\n', Logged.TakeLast(20))}");
            RunFrame();
        }
    }

    /// <summary>Claims the errors logged so far that contain the text, and fails if there is none.</summary>
    public void ExpectError(string text)
    {
        lock (log)
        {
            if (unexpectedErrors.RemoveAll(error => error.Message.Contains(text, StringComparison.Ordinal)) == 0)
                throw new InvalidOperationException($"No logged error contains \"{text}\".");
        }
    }

    /// <summary>Ends the run and starts another, on the same data folder and clock.</summary>
    public virtual void Relaunch()
    {
        Runtime.Stop();
        Runtime.Start(options);
    }

    public virtual void Dispose()
    {
        Runtime.Stop();
        listening.Dispose();
        scratch.Delete(recursive: true);
        if (unexpectedErrors.Count > 0)
            throw new InvalidOperationException($"Errors were logged:\n{string.Join('\n', unexpectedErrors.Take(5))}");
    }

    protected virtual void RunFrame() => RunFrameOf(FrameSeconds);

    /// <summary>Runs one frame of another length, as a slower or an uneven machine does.</summary>
    public void RunFrameOf(double seconds)
    {
        Wire.AwaitArrivals();
        // The wall clock counts whole ticks: it goes on by what the frames add up to, so that it keeps with the
        // engine's real seconds instead of falling behind them by the part of a tick that each frame would lose.
        framesSeconds += seconds;
        var ticks = (long)Math.Round(framesSeconds * TimeSpan.TicksPerSecond);
        Clock.Advance(TimeSpan.FromTicks(ticks - framesTicks));
        framesTicks = ticks;
        // What a server does at the new time by itself, such as the turn of a day, arrives before the frame too.
        Wire.AwaitArrivals();
        Runtime.Step(seconds);
    }

    void Record(LogEntry entry)
    {
        lock (log)
        {
            log.Add(entry);
            if (entry.Level == LogLevel.Error)
                unexpectedErrors.Add(entry);
        }
    }
}
