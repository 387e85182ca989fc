namespace Verdanel.Client.Boot;

/// <summary>The files of one patch, those with priority first, and how far it has come.</summary>
public sealed class PatchQueue
{
    readonly LinkedList<PatchFileInfo> waiting;
    int priorityFilesLeft;
    int inFlight;

    public PatchQueue(IEnumerable<PatchFileInfo> files)
    {
        waiting = new(files.OrderByDescending(file => file.HasPriority));
        priorityFilesLeft = waiting.Count(file => file.HasPriority);
        (TotalCount, TotalSize) = (waiting.Count, waiting.Sum(file => file.FileSize));
    }

    public int TotalCount { get; private set; }
    public int DownloadedCount { get; private set; }
    public long TotalSize { get; private set; }
    public long DownloadedSize { get; private set; }
    public bool HasAllPriorityFiles => priorityFilesLeft == 0;
    public bool IsDone => DownloadedCount == TotalCount;

    /// <summary>The file to start now; null if there is none, or enough are on their way.</summary>
    public PatchFileInfo? TakeNext()
    {
        if (inFlight >= ConstVar.MAX_CONCURRENT_DOWNLOAD || waiting.First is not { } next)
            return null;
        waiting.Remove(next);
        inFlight++;
        return next.Value;
    }

    public void Complete(PatchFileInfo file)
    {
        Count(file);
        if (file.HasPriority)
            priorityFilesLeft--;
    }

    /// <summary>The try counts as a download of its own, and the file is the next to start again.</summary>
    public void Fail(PatchFileInfo file)
    {
        Count(file);
        waiting.AddFirst(file);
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
