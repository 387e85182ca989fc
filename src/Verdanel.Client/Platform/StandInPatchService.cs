namespace Verdanel.Client.Platform;

/// <summary>Stands in for the device's download service. It fetches the real files, and only logs its notification.</summary>
public sealed class StandInPatchService : IPatchService
{
    const double RetrySeconds = 1;

    /// <summary>How long a service that has given up on a file rests before it takes up the rest again.</summary>
    const double RestSeconds = 30;

    string state = "Ready";
    string folderUrl = "";
    int listVersion;
    PatchList? list;
    PatchQueue queue = new([]);

    public void Prepare(string downloadUrl, int resourceVersion)
    {
        (state, folderUrl) = ("Ready", downloadUrl);
        PatchFiles
            .Request(folderUrl, PatchList.FileName)
            .Send(reply =>
            {
                if (reply is { IsSuccess: true } && PatchList.TryParse(reply.Text) is { } list)
                    Calculate(list);
                else
                    Timers.AfterReal(RetrySeconds).Watch(() => Prepare(downloadUrl, resourceVersion));
            });
    }

    public void Start(string calculatingText, string patchingText, string finishedText)
    {
        state = "Patching";
        Log.Info($"Notification: {patchingText}");
        FetchUntilDone(finishedText);
    }

    void FetchUntilDone(string finishedText) =>
        Timers
            .EveryFrame()
            .TakeWhile(_ => !queue.IsDone && queue.GivenUp is null)
            .Watch(_ => FetchMore(), onDone: () => FinishOrRest(finishedText));

    // A device's service goes on by itself in the background; the game only ever sees it patching.
    void FinishOrRest(string finishedText)
    {
        if (queue.GivenUp is not { } file)
        {
            Finish(finishedText);
            return;
        }
        Log.Warning($"The download service rests, having failed to fetch {file.FilePath}");
        Timers
            .AfterReal(RestSeconds)
            .Watch(() =>
            {
                queue = Remaining(list!);
                FetchUntilDone(finishedText);
            });
    }

    public string GetState() =>
        new JSONClass
        {
            ["State"] = state,
            ["Progress"] = $"{queue.DownloadedCount}/{queue.TotalCount}",
            ["SizeProgress"] =
                state == "Prepared"
                    ? $"0/{queue.TotalSize}/{DeviceProfile.Current.FreeBytes()}"
                    : $"{queue.DownloadedSize}/{queue.TotalSize}",
            ["AllHighPriorityFilesDownloaded"] = queue.HasAllPriorityFiles,
        }.ToString();

    public void ClearNotification() => Log.Info("Notification cleared");

    void Calculate(PatchList served) =>
        (state, listVersion, list, queue) = ("Prepared", served.Version, served, Remaining(served));

    static PatchQueue Remaining(PatchList served) => new(served.Files.Where(file => !PatchFiles.IsCurrent(file)));

    void FetchMore()
    {
        var fetching = queue;
        while (fetching.TakeNext(Time.UtcNow) is { } file)
            PatchFiles.Fetch(folderUrl, file, () => fetching.Complete(file), _ => fetching.Fail(file, Time.UtcNow));
    }

    void Finish(string text)
    {
        PatchFiles.WriteVersion(listVersion, fullOrTableOnly: true);
        Log.Info($"Notification: {text}");
        state = "Finished";
    }
}
