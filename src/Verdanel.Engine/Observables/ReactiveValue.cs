namespace Verdanel.Engine;

/// <summary>A value that gives itself to each new watcher at once, and again whenever it changes.</summary>
public sealed class ReactiveValue<T>(T initial) : IObservable<T>
{
    // Most values are never watched, so the list and the feed of changes are made on first use.
    LinkedList<Subscription>? subscriptions;
    ChangeFeed? changes;
    LinkedListNode<Subscription>? nextToTell;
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
        nextToTell = subscriptions?.First;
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
        while (nextToTell is { } place)
        {
            nextToTell = place.Next;
            if (place.Value.Heard != notifications)
                place.Value.Tell();
        }
    }

    sealed class Subscription : IDisposable
    {
        readonly ReactiveValue<T> owner;
        readonly IObserver<T> observer;
        readonly LinkedListNode<Subscription> place;

        public Subscription(ReactiveValue<T> owner, IObserver<T> observer)
        {
            this.owner = owner;
            this.observer = observer;
            place = (owner.subscriptions ??= new()).AddLast(this);
            Heard = owner.notifications;
        }

        public long Heard { get; private set; }

        public void Tell()
        {
            Heard = owner.notifications;
            Safely.Run(static self => self.observer.OnNext(self.owner.current), this);
        }

        public void Dispose()
        {
            if (owner.nextToTell == place)
                owner.nextToTell = place.Next;
            place.List?.Remove(place);
        }
    }
}
