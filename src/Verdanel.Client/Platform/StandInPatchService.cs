namespace Verdanel.Client.Platform;

/// <summary>Stands in for the device's download service. It fetches the real files, and only logs its notification.</summary>
public sealed class StandInPatchService : IPatchService
{
    const double RetrySeconds = 1;

    string state = "Ready";
    string folderUrl = "";
    int listVersion;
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
        Timers.EveryFrame().TakeWhile(_ => !queue.IsDone).Watch(_ => FetchMore(), onDone: () => Finish(finishedText));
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

    void Calculate(PatchList list) =>
        (state, listVersion, queue) = (
            "Prepared",
            list.Version,
            new(list.Files.Where(file => !PatchFiles.IsCurrent(file)))
        );

    void FetchMore()
    {
        while (queue.TakeNext() is { } file)
            PatchFiles.Fetch(folderUrl, file, () => queue.Complete(file), () => queue.Fail(file));
    }

    void Finish(string text)
    {
        PatchFiles.WriteVersion(listVersion, fullOrTableOnly: true);
        Log.Info($"Notification: {text}");
        state = "Finished";
    }
}
