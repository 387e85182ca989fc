namespace Verdanel.Client.Platform;

/// <summary>The kinds of a log message, as the log's listeners hear them.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}

partial class CrashReport
{
    static CrashReport() => StaticState.OnReset(() => LogCallback_Handle = null);

    /// <summary>Every message of a debug build's log: its words, its stack trace and its kind.</summary>
    public static event Action<string, string, LogType>? LogCallback_Handle;

    /// <summary>Hands the log to <see cref="LogCallback_Handle"/> on the main thread, for the rest of the run.</summary>
    sealed class Forwarder : Service
    {
        IDisposable? listening;

        public void Start()
        {
            var inbox = MainThread.Inbox;
            listening ??= Log.Listen(entry => inbox.Post(() => Raise(entry)));
        }

        protected override void OnStopped() => listening?.Dispose();
    }

    internal static void Raise(LogEntry entry) =>
        LogCallback_Handle?.Invoke(
            entry.Message,
            entry.StackTrace,
            entry switch
            {
                { Exception: not null } => LogType.Exception,
                { Level: LogLevel.Error } => LogType.Error,
                { Level: LogLevel.Warning } => LogType.Warning,
                _ => LogType.Log,
            }
        );
}
