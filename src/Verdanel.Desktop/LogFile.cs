using System.Diagnostics;
using Verdanel.Engine;

namespace Verdanel.Desktop;

/// <summary>Writes the log into the data folder, beside that of the run before. Errors are also printed.</summary>
sealed class LogFile : IDisposable
{
    /// <summary>An error in every frame must not fill the disk.</summary>
    const long MostBytes = 32 << 20;

    readonly long openedAt = Stopwatch.GetTimestamp();
    readonly Lock oneAtATime = new();
    readonly bool isVerbose;
    readonly IDisposable listening;
    StreamWriter? file;

    /// <param name="isVerbose">Writes and prints every line, whatever <see cref="Log.Threshold"/> says.</param>
    public LogFile(string folder, bool isVerbose)
    {
        this.isVerbose = isVerbose;
        TryWriting(() => file = Open(Path.Combine(folder, "verdanel.log")));
        listening = Log.Listen(Write);
        AppDomain.CurrentDomain.UnhandledException += WriteCrash;
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= WriteCrash;
        listening.Dispose();
        lock (oneAtATime)
        {
            file?.Dispose();
            file = null;
        }
    }

    static StreamWriter Open(string path)
    {
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, "previous.log"), overwrite: true);
        return new(path) { AutoFlush = true };
    }

    void Write(LogEntry entry)
    {
        if (entry.Level < Log.Threshold && !isVerbose)
            return;
        var line = $"{Stopwatch.GetElapsedTime(openedAt).TotalSeconds, 9:0.000} {entry}";
        if (entry.Level == LogLevel.Error || isVerbose)
            Console.Error.WriteLine(line);
        Append(line);
    }

    void WriteCrash(object sender, UnhandledExceptionEventArgs crash) => Append($"Crash: {crash.ExceptionObject}");

    void Append(string line)
    {
        lock (oneAtATime)
        {
            if (file is { BaseStream.Position: < MostBytes } open)
                TryWriting(() => open.WriteLine(line));
        }
    }

    // The game can be played without its log.
    void TryWriting(Action write)
    {
        try
        {
            write();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            file = null;
            Console.Error.WriteLine($"Going on without a log file: {fault.Message}");
        }
    }
}
