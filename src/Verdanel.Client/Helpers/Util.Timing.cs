using System.Reactive.Disposables;

namespace Verdanel.Client.Helpers;

public static partial class Util
{
    static (string? Label, long StartedAt) timeCheck;

    internal static long DeviceMilliseconds => Time.LocalNow.Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>Starts the developers' stopwatch, after ending a check that is still open.</summary>
    public static void BeginTimeCheck(string log)
    {
        EndTimeCheck();
        timeCheck = (log, DeviceMilliseconds);
    }

    /// <summary>Logs and returns the milliseconds of the open check; 0 when there is none.</summary>
    public static double EndTimeCheck()
    {
        var (label, startedAt) = timeCheck;
        if (string.IsNullOrEmpty(label))
            return 0;

        timeCheck = default;
        var elapsed = DeviceMilliseconds - startedAt;
        Developer.Log(VDL_LOG.TIMECHECK, () => $"TimeCheck [{label}] : {elapsed}");
        return elapsed;
    }

    /// <summary>Runs the action after so many game seconds, unless the result is disposed first.</summary>
    public static CompositeDisposable DelayAction(float delaySecond, Action onAction) =>
        [CreateObservable().DelayBy(delaySecond).Watch(onAction)];

    /// <summary>Gives each watcher true at once, and never completes.</summary>
    public static IObservable<bool> CreateObservable() => Observable.Return(true).Concat(Observable.Never<bool>());

    /// <summary>Steps that ignore the time scale; with no time to wait, they end at once.</summary>
    public static IEnumerator<Wait> WaitForRealSeconds(float time)
    {
        if (time > 0)
            yield return Wait.RealSeconds(time);
    }
}
