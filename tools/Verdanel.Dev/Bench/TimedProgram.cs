using System.Diagnostics;

namespace Verdanel.Dev;

/// <summary>A running program, timed from its start to the lines of its log. Disposing ends it.</summary>
sealed class TimedProgram : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    readonly Stopwatch sinceStart = Stopwatch.StartNew();
    readonly CancellationTokenSource deadline = new(Patience);
    readonly Process process;

    public TimedProgram(params string[] line)
    {
        process = Process.Start(new ProcessStartInfo(line[0], line[1..]) { RedirectStandardError = true })!;
        deadline.Token.Register(process.Kill);
    }

    /// <summary>The game as a player starts it, with its log printed.</summary>
    public static TimedProgram Game(string dataFolder) =>
        new(Repository.Published("Verdanel.Desktop"), "--verbose", "--data-dir", dataFolder);

    public double SecondsUntil(string text)
    {
        while (process.StandardError.ReadLine() is { } line)
        {
            if (line.Contains(text, StringComparison.Ordinal))
                return sinceStart.Elapsed.TotalSeconds;
        }
        throw new InvalidOperationException($"{process.StartInfo.FileName} ended without logging '{text}'.");
    }

    public void Dispose()
    {
        deadline.Dispose();
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
