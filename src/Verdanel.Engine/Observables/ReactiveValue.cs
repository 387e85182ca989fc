namespace Verdanel.Engine;

/// <summary>A value that gives itself to each new watcher at once, and again whenever it changes.</summary>
public sealed class ReactiveValue<T>(T initial) : IObservable<T>
{
    // The watchers, in the order they came, linked through themselves; the feed of changes is made on first use.
    Subscription? first;
    Subscription? last;
    Subscription? nextToTell;
    ChangeFeed? changes;
    long notifications;
    T current = initial;

    /// <summary>Starts at the default of <typeparamref name="T"/>.</summary>
    public ReactiveValue()
        : this(default!) { }

    /// <summary>Setting it notifies only when the new value differs.</summary>
    public T Value
    {
        get => current;
        set
        {
            if (!EqualityComparer<T>.Default.Equals(current, value))
                SetAndNotify(value);
        }
    }

    /// <summary>Every later notification, without the value held when the watching starts.</summary>
    public IObservable<T> Changes => changes ??= new ChangeFeed(this);

    /// <summary>Notifies with the same value, as after changing a list in place.</summary>
    public void Notify() => SetAndNotify(current);

    /// <summary>Sets the value and notifies even if it is the same.</summary>
    public void SetAndNotify(T value)
    {
        // When a watcher sets the value, the others first hear the one it was reacting to,
        // so that everyone sees the values in order and nobody is left with a stale one.
        TellRemaining();
        current = value;
        notifications++;
        nextToTell = first;
        TellRemaining();
    }

    public override string ToString() => current?.ToString() ?? "";

    IDisposable IObservable<T>.Subscribe(IObserver<T> observer)
    {
        var subscription = new Subscription(this, observer);
        subscription.Tell();
        return subscription;
    }

    /// <summary>Watches from the next notification on: the one held now counts as heard.</summary>
    sealed class ChangeFeed(ReactiveValue<T> owner) : IObservable<T>
    {
        public IDisposable Subscribe(IObserver<T> observer) => new Subscription(owner, observer);
    }

    void TellRemaining()
    {
        while (nextToTell is { } subscription)
        {
            nextToTell = subscription.Next;
            if (subscription.Heard != notifications)
                subscription.Tell();
        }
    }

    sealed class Subscription : IDisposable
    {
        readonly ReactiveValue<T> owner;
        readonly IObserver<T> observer;
        Subscription? previous;
        bool isLinked;

        public Subscription(ReactiveValue<T> owner, IObserver<T> observer)
        {
            this.owner = owner;
            this.observer = observer;
            (previous, isLinked) = (owner.last, true);
            if (owner.last is { } before)
                before.Next = this;
            else
                owner.first = this;
            owner.last = this;
            Heard = owner.notifications;
        }

        public Subscription? Next { get; private set; }

        public long Heard { get; private set; }

        public void Tell()
        {
            Heard = owner.notifications;
            Safely.Run(static self => self.observer.OnNext(self.owner.current), this);
        }

        public void Dispose()
        {
            if (!isLinked)
                return;
            isLinked = false;
            if (owner.nextToTell == this)
                owner.nextToTell = Next;
            if (previous is { } before)
                before.Next = Next;
            else
                owner.first = Next;
            if (Next is { } after)
                after.previous = previous;
            else
                owner.last = previous;
            (previous, Next) = (null, null);
        }
    }
}
