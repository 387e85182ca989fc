namespace Verdanel.Engine;

/// <summary>The running timers. Those that fall due in the same frame fire in the order in which they started.</summary>
sealed class TimerQueue : Service
{
    readonly List<Entry> entries = [];

    public TimerQueue() => Runtime.Every(FramePhase.Timers, FireDue);

    public IDisposable Add(Measure measure, double wait, bool repeats, IObserver<long> observer)
    {
        var entry = new Entry(measure, wait, repeats, observer);
        entries.Add(entry);
        return entry;
    }

    /// <summary>The real seconds until the first timer in seconds falls due, of those that began in an earlier frame.</summary>
    public double SecondsUntilDue()
    {
        var soonest = double.PositiveInfinity;
        for (var i = 0; i < entries.Count; i++)
            soonest = Math.Min(soonest, entries[i].SecondsUntilDue);
        return soonest;
    }

    void FireDue()
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].IsDue)
                Safely.Run(static entry => entry.Fire(), entries[i]);
        }
        entries.RemoveAll(static entry => entry.IsOver);
    }

    sealed class Entry(Measure measure, double wait, bool repeats, IObserver<long> observer) : IDisposable
    {
        readonly long startFrame = Time.Frame;
        double due = measure.Now() + wait;
        long firings;

        // The frame in which the wait for the next firing began.
        long armedFrame = Time.Frame;

        public bool IsOver { get; private set; }
        public bool IsDue => !IsOver && Time.Frame > startFrame && measure.HasReached(due);

        public double SecondsUntilDue =>
            IsOver || Time.Frame <= armedFrame ? double.PositiveInfinity : measure.RealSecondsUntil(due);

        public void Fire()
        {
            armedFrame = Time.Frame;
            due += wait;
            if (measure.HasReached(due))
                due = measure.Now() + wait;
            IsOver = !repeats;
            observer.OnNext(firings++);
            if (!repeats)
                observer.OnCompleted();
        }

        public void Dispose() => IsOver = true;
    }
}
