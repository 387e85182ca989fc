namespace Verdanel.Client.Boot;

/// <summary>
/// The files of one patch, those with priority first, and how far it has come. A file that fails waits a little
/// longer before each new try, and after its last one the patch gives up.
/// </summary>
public sealed class PatchQueue
{
    /// <summary>Tries of one file in all, so a file that is missing from the server gives up within half a minute.</summary>
    public const int MostTries = 5;

    static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(1);
    static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(16);

    readonly LinkedList<(PatchFileInfo File, DateTime NotBefore)> waiting;
    readonly Dictionary<PatchFileInfo, int> failures = [];
    int priorityFilesLeft;
    int inFlight;

    public PatchQueue(IEnumerable<PatchFileInfo> files)
    {
        waiting = new(files.OrderByDescending(file => file.HasPriority).Select(file => (file, DateTime.MinValue)));
        priorityFilesLeft = waiting.Count(entry => entry.File.HasPriority);
        (TotalCount, TotalSize) = (waiting.Count, waiting.Sum(entry => entry.File.FileSize));
    }

    public int TotalCount { get; private set; }
    public int DownloadedCount { get; private set; }
    public long TotalSize { get; private set; }
    public long DownloadedSize { get; private set; }
    public bool HasAllPriorityFiles => priorityFilesLeft == 0;
    public bool IsDone => DownloadedCount == TotalCount && GivenUp is null;

    /// <summary>The file that has failed its last try; the patch cannot end while it lacks it.</summary>
    public PatchFileInfo? GivenUp { get; private set; }

    /// <summary>The file to start now; null if there is none, none is due yet, or enough are on their way.</summary>
    public PatchFileInfo? TakeNext(DateTime now)
    {
        if (GivenUp is not null || inFlight >= ConstVar.MAX_CONCURRENT_DOWNLOAD || waiting.First is not { } next)
            return null;
        if (next.Value.NotBefore > now)
            return null;
        waiting.Remove(next);
        inFlight++;
        return next.Value.File;
    }

    public void Complete(PatchFileInfo file)
    {
        Count(file);
        failures.Remove(file);
        if (file.HasPriority)
            priorityFilesLeft--;
    }

    /// <summary>
    /// The try counts as a download of its own, and the file is the next to start again, once its pause is over: a
    /// second after the first failure, then twice as long each time.
    /// </summary>
    public void Fail(PatchFileInfo file, DateTime now)
    {
        Count(file);
        var failed = failures[file] = failures.GetValueOrDefault(file) + 1;
        if (failed >= MostTries)
        {
            GivenUp = file;
            return;
        }
        var pause = FirstPause * Math.Pow(2, failed - 1);
        waiting.AddFirst((file, now + (pause < LongestPause ? pause : LongestPause)));
        TotalCount++;
        TotalSize += file.FileSize;
    }

    void Count(PatchFileInfo file)
    {
        inFlight--;
        DownloadedCount++;
        DownloadedSize += file.FileSize;
    }
}
