using System.Reactive.Linq;

namespace Verdanel.Engine;

/// <summary>
/// Timers on the main thread. Each starts when it is watched, counts its firings from 0, and never fires in the frame
/// in which it started. Seconds are game time, which follows the time scale, unless the name says real.
/// </summary>
public static class Timers
{
    public static IObservable<long> After(double seconds) => Timer(Measure.GameSeconds, seconds, repeats: false);

    public static IObservable<long> AfterReal(double seconds) => Timer(Measure.RealSeconds, seconds, repeats: false);

    public static IObservable<long> AfterFrames(int frames) => Timer(Measure.Frames, frames, repeats: false);

    public static IObservable<long> NextFrame() => AfterFrames(1);

    /// <summary>Fires at most once in a frame; periods that a long frame skips are not made up for.</summary>
    public static IObservable<long> Every(double seconds) => Timer(Measure.GameSeconds, seconds, repeats: true);

    public static IObservable<long> EveryReal(double seconds) => Timer(Measure.RealSeconds, seconds, repeats: true);

    public static IObservable<long> EveryFrame() => Timer(Measure.Frames, 1, repeats: true);

    /// <summary>Passes each value on later. An error is passed on at once.</summary>
    public static IObservable<T> DelayBy<T>(this IObservable<T> source, double seconds) =>
        source.SelectMany(value => After(seconds).Select(_ => value));

    /// <summary>Lets a value through and drops those of the next real seconds.</summary>
    public static IObservable<T> ThrottleFirst<T>(this IObservable<T> source, double seconds) =>
        source.ThrottleFirst(Measure.RealSeconds, seconds);

    /// <summary>Lets a value through and drops the others until that many frames later.</summary>
    public static IObservable<T> ThrottleFirstFrames<T>(this IObservable<T> source, int frames) =>
        source.ThrottleFirst(Measure.Frames, frames);

    /// <summary>Passes on the last value of a burst, once that many frames have gone by without another.</summary>
    public static IObservable<T> SettleFrames<T>(this IObservable<T> source, int frames) =>
        source.Select(value => AfterFrames(frames).Select(_ => value)).Switch();

    static IObservable<T> ThrottleFirst<T>(this IObservable<T> source, Measure measure, double pause) =>
        Observable.Defer(() =>
        {
            var openFrom = double.NegativeInfinity;
            return source.Where(_ => measure.HasReached(openFrom)).Do(_ => openFrom = measure.Now() + pause);
        });

    static IObservable<long> Timer(Measure measure, double wait, bool repeats) =>
        Observable.Create<long>(observer => Runtime.Get<TimerQueue>().Add(measure, wait, repeats, observer));
}
