using System.Reactive.Disposables;

namespace Verdanel.Engine;

/// <summary>
/// The one way to subscribe: a handler that throws is logged, keeps watching, and disturbs nobody else. A value that
/// its handler could not take is not followed by the stream's completion, since the watcher has not got what it waited
/// for: a request whose reply the caller failed on is neither done nor failed.
/// </summary>
public static class Watching
{
    static int active;

    /// <summary>The watches started and not yet ended, by disposal, an error or completion.</summary>
    public static int Active => Volatile.Read(ref active);

    public static IDisposable Watch<T>(
        this IObservable<T> source,
        Action<T>? onValue = null,
        Action<Exception>? onError = null,
        Action? onDone = null
    ) => new Watcher<T>(onValue, null, onError ?? LogUnhandled, onDone).Start(source);

    /// <summary>Watches with a handler that has no use for the value.</summary>
    public static IDisposable Watch<T>(this IObservable<T> source, Action onValue, Action<Exception>? onError = null) =>
        new Watcher<T>(null, onValue, onError ?? LogUnhandled, null).Start(source);

    static void LogUnhandled(Exception error)
    {
        if (error is ExpectedFailure)
            Log.Info($"Unhandled failure: {error.Message} {error}");
        else
            Log.Error(error);
    }

    // A handler takes the value or ignores it; the second kind needs no wrapper around it.
    sealed class Watcher<T>(Action<T>? onValue, Action? onAny, Action<Exception> onError, Action? onDone)
        : IObserver<T>,
            ICancelable
    {
        SingleAssignmentDisposableValue subscription;
        bool lastValueFailed;

        public bool IsDisposed => subscription.IsDisposed;

        public IDisposable Start(IObservable<T> source)
        {
            Interlocked.Increment(ref active);
            subscription.Disposable = source.Subscribe(this);
            return this;
        }

        public void OnNext(T value)
        {
            if (IsDisposed)
                return;
            lastValueFailed = onAny is not null
                ? !Safely.Completes(static handler => handler(), onAny)
                : !Safely.Completes(onValue, value);
        }

        public void OnError(Exception error)
        {
            if (!IsDisposed)
                Safely.Run(onError, error);
            Dispose();
        }

        public void OnCompleted()
        {
            if (!IsDisposed && !lastValueFailed)
                Safely.Run(onDone);
            Dispose();
        }

        public void Dispose()
        {
            if (IsDisposed)
                return;
            subscription.Dispose();
            Interlocked.Decrement(ref active);
        }
    }
}
