using System.Collections.Immutable;
using System.Diagnostics;
using System.Reactive.Disposables;

namespace Verdanel.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log. Only errors carry a stack trace.</summary>
public sealed record LogEntry(LogLevel Level, string Message, string StackTrace = "", Exception? Exception = null)
{
    public override string ToString() => $"{Level}: {Message}\n{StackTrace}".TrimEnd();
}

/// <summary>The log of the process. Any thread may write; with no listener, lines go to standard error.</summary>
public static class Log
{
    static ImmutableArray<Action<LogEntry>> listeners = [];

    static Log() => StaticState.OnReset(() => Threshold = LogLevel.Info);

    /// <summary>The lowest level that is worth writing out. Listeners still hear every entry.</summary>
    public static LogLevel Threshold { get; set; }

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) =>
        Write(new(LogLevel.Error, message, new StackTrace(skipFrames: 1, fNeedFileInfo: true).ToString()));

    public static void Error(Exception exception) =>
        Write(new(LogLevel.Error, Describe(exception), exception.StackTrace ?? "", exception));

    /// <summary>Hands every entry to the listener, on the writer's thread, until the result is disposed.</summary>
    public static IDisposable Listen(Action<LogEntry> listener)
    {
        ImmutableInterlocked.Update(ref listeners, all => all.Add(listener));
        return Disposable.Create(() => ImmutableInterlocked.Update(ref listeners, all => all.Remove(listener)));
    }

    static string Describe(Exception exception) =>
        $"{exception.GetType().Name}: {exception.Message}"
        + (exception.InnerException is { } cause ? $" ---> {cause}" : "");

    static void Write(LogEntry entry)
    {
        var current = listeners;
        if (current.IsEmpty && entry.Level >= Threshold)
            Console.Error.WriteLine(entry);
        foreach (var listener in current)
            listener(entry);
    }
}
