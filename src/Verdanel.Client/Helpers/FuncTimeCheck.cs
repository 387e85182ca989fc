using System.Runtime.CompilerServices;

namespace Verdanel.Client.Helpers;

/// <summary>Measures a span for the <see cref="VDL_LOG.TIMECHECK"/> channel and the profiler overlay.</summary>
public sealed class FuncTimeCheck : IDisposable
{
    readonly string title;
    readonly string origin;
    readonly long startedAt = Util.DeviceMilliseconds;
    readonly Inbox mainThread = MainThread.Inbox;

    FuncTimeCheck(string title, string origin) => (this.title, this.origin) = (title, origin);

    /// <summary>A timer that was dropped without being ended still reports.</summary>
    ~FuncTimeCheck() => mainThread.Post(Dispose);

    /// <summary>Starts a timer, or gives null while the channel is off.</summary>
    public static FuncTimeCheck? Begin(
        string title = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0,
        [CallerMemberName] string method = ""
    ) =>
        Developer.IsAbleLog(VDL_LOG.TIMECHECK)
            ? new(title, $"File:{Path.GetFileName(file)}({line}) Method:{method}")
            : null;

    public static void End(ref FuncTimeCheck? timeCheck) => timeCheck?.Dispose();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        var elapsed = Util.DeviceMilliseconds - startedAt;
        Developer.Log(VDL_LOG.TIMECHECK, () => $"Func TimeCheck {title}-[{origin}] : {elapsed}");
        DevTools.ProfilerUI.InstanceOrNull?.AddFuncTimeCheck(title, elapsed);
    }
}
