using System.Collections.Concurrent;

namespace Verdanel.Engine;

/// <summary>Work that any thread hands to the main thread of one run. It runs in order, at the start of a frame.</summary>
public sealed class Inbox
{
    readonly ConcurrentQueue<Action> posted = [];

    public bool IsEmpty => posted.IsEmpty;

    public void Post(Action work) => posted.Enqueue(work);

    internal void Deliver()
    {
        // What the work posts in its turn waits for the next frame.
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            Safely.Run(work);
    }
}
