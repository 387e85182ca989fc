namespace Verdanel.ContentBuild;

/// <summary>Waits until no other thread or process works on a folder, and keeps them out until disposed.</summary>
sealed class Turn : IDisposable
{
    static readonly NamedWaitHandleOptions AllOfThisUser = new() { CurrentUserOnly = true, CurrentSessionOnly = false };

    readonly Mutex mutex;

    public Turn(string folder)
    {
        mutex = new Mutex("verdanel-" + Hashes.Of([Path.GetFullPath(folder)]), AllOfThisUser);
        try
        {
            mutex.WaitOne();
        }
        catch (AbandonedMutexException)
        {
            // Its holder was killed. The turn is ours all the same, and unfinished work is never in place.
        }
    }

    public void Dispose()
    {
        mutex.ReleaseMutex();
        mutex.Dispose();
    }
}
