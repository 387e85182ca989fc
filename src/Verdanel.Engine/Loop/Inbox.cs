using System.Collections.Concurrent;

namespace Verdanel.Engine;

/// <summary>
/// Work that any thread hands to the main thread of one run, at the start of a frame. What the main thread itself
/// posted runs first, in its order, and then what came from other threads, in the order in which it came: how another
/// thread's work falls between the main thread's own is a matter of timing, and a run must not hang on it.
/// </summary>
public sealed class Inbox
{
    readonly ConcurrentQueue<Action> arrived = [];
    readonly ConcurrentQueue<Action> posted = [];
    int mainThread = Environment.CurrentManagedThreadId;

    // A host waits on it between frames for as long as a frame lasts: spinning first would only cost the processor.
    readonly ManualResetEventSlim awaitedArrival = new(false, spinCount: 0);
    Action? wake;

    public bool IsEmpty => arrived.IsEmpty && posted.IsEmpty;

    public void Post(Action work) => QueueOf().Enqueue(work);

    /// <summary>For work that the game is waiting on, such as a reply: a host that is pausing between frames stops.</summary>
    public void PostAwaited(Action work)
    {
        QueueOf().Enqueue(work);
        awaitedArrival.Set();
        Volatile.Read(ref wake)?.Invoke();
    }

    /// <summary>
    /// Whether awaited work has been posted for the next frame. A host that sleeps on something of its own between
    /// frames, such as the window's events, hands over <paramref name="wakeUp"/> first, which any thread that posts
    /// awaited work from then on calls, and then asks.
    /// </summary>
    public bool HasAwaited(Action wakeUp)
    {
        Volatile.Write(ref wake, wakeUp);
        return awaitedArrival.IsSet;
    }

    /// <summary>Blocks until awaited work is posted for the next frame, or for at most that long. True if it is.</summary>
    public bool WaitForAwaited(TimeSpan most) => awaitedArrival.Wait(most);

    internal void Deliver()
    {
        Volatile.Write(ref mainThread, Environment.CurrentManagedThreadId);
        FrameRate.NoteFrame(stirred: awaitedArrival.IsSet);
        awaitedArrival.Reset();
        // What the work posts in its turn, or what arrives meanwhile, waits for the next frame.
        var (fromHere, fromElsewhere) = (posted.Count, arrived.Count);
        for (; fromHere > 0 && posted.TryDequeue(out var work); fromHere--)
            Safely.Run(work);
        for (; fromElsewhere > 0 && arrived.TryDequeue(out var work); fromElsewhere--)
            Safely.Run(work);
    }

    ConcurrentQueue<Action> QueueOf() =>
        Environment.CurrentManagedThreadId == Volatile.Read(ref mainThread) ? posted : arrived;
}
