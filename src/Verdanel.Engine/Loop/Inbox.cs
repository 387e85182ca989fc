using System.Collections.Concurrent;

namespace Verdanel.Engine;

/// <summary>Work that any thread hands to the main thread of one run. It runs in order, at the start of a frame.</summary>
public sealed class Inbox
{
    readonly ConcurrentQueue<Action> posted = [];

    // A host waits on it between frames for as long as a frame lasts: spinning first would only cost the processor.
    readonly ManualResetEventSlim awaitedArrival = new(false, spinCount: 0);
    Action? wake;

    public bool IsEmpty => posted.IsEmpty;

    public void Post(Action work) => posted.Enqueue(work);

    /// <summary>For work that the game is waiting on, such as a reply: a host that is pausing between frames stops.</summary>
    public void PostAwaited(Action work)
    {
        posted.Enqueue(work);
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
        FrameRate.NoteFrame(stirred: awaitedArrival.IsSet);
        awaitedArrival.Reset();
        // What the work posts in its turn waits for the next frame.
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            Safely.Run(work);
    }
}
