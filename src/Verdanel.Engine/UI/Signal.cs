using System.Collections.Immutable;
using System.Reactive;
using System.Reactive.Disposables;

namespace Verdanel.Engine.UI;

/// <summary>An event of the UI, which is also an observable. A listener's throw is logged, and the others still hear.</summary>
public class Signal<T> : IObservable<T>
{
    ImmutableArray<Listener> listeners = [];

    public bool HasListeners => !listeners.IsEmpty;

    /// <summary>Listens until the result is disposed, which a listener as long-lived as the widget need not do.</summary>
    public IDisposable Add(Action<T> action)
    {
        var listener = new Listener(this, action);
        listeners = listeners.Add(listener);
        return listener;
    }

    public void Clear()
    {
        foreach (var listener in listeners)
            listener.Dispose();
    }

    public void Raise(T value)
    {
        foreach (var listener in listeners)
        {
            if (!listener.IsDisposed)
                Safely.Run(listener.Action, value);
        }
    }

    IDisposable IObservable<T>.Subscribe(IObserver<T> observer) => Add(observer.OnNext);

    sealed class Listener(Signal<T> signal, Action<T> action) : ICancelable
    {
        public Action<T> Action => action;

        public bool IsDisposed { get; private set; }

        public void Dispose()
        {
            IsDisposed = true;
            signal.listeners = signal.listeners.Remove(this);
        }
    }
}

/// <summary>A signal that carries no value.</summary>
public sealed class Signal : Signal<Unit>
{
    public IDisposable Add(Action action) => Add(_ => action());

    public void Raise() => Raise(Unit.Default);
}
