using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Verdanel.Engine;

/// <summary>Ends a subscription together with whatever owns it.</summary>
public static class Lifetimes
{
    public static IDisposable WhileEnabled(this IDisposable subscription, Component owner)
    {
        owner.KeepWhileEnabled(subscription);
        return subscription;
    }

    public static IDisposable WhileAlive(this IDisposable subscription, SceneObject owner)
    {
        owner.KeepWhileAlive(subscription);
        return subscription;
    }

    public static IDisposable AddTo(this IDisposable subscription, ICollection<IDisposable> bag)
    {
        bag.Add(subscription);
        return subscription;
    }

    /// <summary>Completes when the owner is next disabled. For a stream that someone else will watch.</summary>
    public static IObservable<T> UntilDisabled<T>(this IObservable<T> source, Component owner) =>
        source.TakeUntil(ReleaseOf(owner.KeepWhileEnabled));

    /// <summary>Completes when the owner is destroyed. For a stream that someone else will watch.</summary>
    public static IObservable<T> UntilDestroyed<T>(this IObservable<T> source, SceneObject owner) =>
        source.TakeUntil(ReleaseOf(owner.KeepWhileAlive));

    // When the stream ends first, its observer is no longer listening and the disposal only lets the owner forget it.
    static IObservable<Unit> ReleaseOf(Action<IDisposable> keep) =>
        Observable.Create<Unit>(observer =>
        {
            var binding = Disposable.Create(() => observer.OnNext(Unit.Default));
            keep(binding);
            return binding;
        });
}
