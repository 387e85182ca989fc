using System.Collections.Concurrent;

namespace Verdanel.Engine;

/// <summary>Work that any thread hands to the main thread of one run. It runs in order, at the start of a frame.</summary>
public sealed class Inbox
{
    readonly ConcurrentQueue<Action> posted = [];
    readonly ManualResetEventSlim awaitedArrival = new();

    public bool IsEmpty => posted.IsEmpty;

    public void Post(Action work) => posted.Enqueue(work);

    /// <summary>For work that the game is waiting on, such as a reply: a host that is pausing between frames stops.</summary>
    public void PostAwaited(Action work)
    {
        posted.Enqueue(work);
        awaitedArrival.Set();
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
