/*
 * Patches the game with its own downloader: StartUpdatingCoroutine gets the file list, picks files
 * with IsToBeFetched, waits for space and the player's consent, then works through a PatchQueue.
 * Each step runs to its end before the next and hands its result on through a field, a list passed
 * in or the queue. The version is written only after the whole queue has succeeded, so a patch
 * that ends early leaves the old version in place.
 */
namespace Verdanel.Client.Boot;

// The game's own downloader.
partial class AutoUpdateManager
{
    const int DownloadsBetweenCollections = 300;

    static readonly TimeSpan RefreshInterval = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Carries the result of DownloadPatchFileList, since a coroutine returns no value. Empty means
    /// that no list came.
    /// </summary>
    string patchFileListXml = "";
    /// <summary>
    /// The fault reported last, whichever file it came from. It chooses the closing text, because
    /// the queue's GivenUp tells only the file.
    /// </summary>
    DownloadFault lastFault;
    /// <summary>
    /// When progress was last shown. SelectFiles and Download share it, and each sets it before its
    /// loop.
    /// </summary>
    DateTime refreshedAt;
    DateTime downloadStartTime;

    /// <param name="localVersion">The resource version that the last patch of this kind has reached.</param>
    public static bool IsToBeFetched(PatchFileInfo file, bool fullOrTableOnly, int localVersion)
    {
        var path = file.FilePath;
        // With local version 12, a file of version 12 is skipped and one of 13 goes on to the next
        // checks.
        if (localVersion >= file.Version)
            return false;
        // A patch that is not full takes only the tables, which are known by their path.
        if (!fullOrTableOnly && !path.Contains("myjsons"))
            return false;
        // A full patch leaves out what the tutorial table lists while the tutorial comes first; a
        // patch of tables alone is not held back by this.
        if (
            fullOrTableOnly
            && GlobalVariable.EnableTutorialBeforeFullPatch
            && Tables.TutorialResourceInfo.Containskey(path)
        )
            return false;
        if (GlobalVariable.UseTableFromPackageResource && path.StartsWith("myjsons/", StringComparison.Ordinal))
            return false;
        // A newer version alone is not enough. After a patch that broke off, the local version is
        // still the old one, so this check is what spares the files already fetched.
        return !PatchFiles.IsCurrent(file);
    }

    static void Trace(string line) => Developer.Log(VDL_LOG.RESOURCE, () => line);

    IEnumerator<Wait> StartUpdatingCoroutine(bool fullOrTableOnly, Action onResourceDownloadFinished)
    {
        OnBeforeResourceUpdateCoroutine();
        if (Util.CheckResourceVersion(true))
        {
            // With nothing to patch, the closing steps still run, because the caller goes on only
            // through the callback.
            OnAfterResourceUpdateCoroutine(onResourceDownloadFinished);
            yield break;
        }
        Developer.Log(VDL_LOG.INFO, () => "Start Patch");

        yield return Wait.For(DownloadPatchFileList());
        // A list that never came and one that cannot be parsed end the same way, without the
        // callback.
        if (patchFileListXml.Length == 0 || PatchList.TryParse(patchFileListXml) is not { } list)
        {
            Describe("TranslationStringPackage.FailedDownloadingFileListToUpdate");
            Stop();
            yield break;
        }
        List<PatchFileInfo> files = [];
        yield return Wait.For(SelectFiles(list, fullOrTableOnly, files));

        var queue = new PatchQueue(files);
        // Free space is read anew on each pass, so the player can make room, press OK and go on.
        // The pattern with var always matches and only names the value.
        while (DeviceProfile.Current.FreeBytes() is var free && !Fits(queue.TotalSize, free))
            yield return AskForSpace(queue.TotalSize, free);
        yield return Wait.For(AskBeforeDownloading(queue.TotalSize));
        yield return Wait.For(Download(queue, fullOrTableOnly));
        // Leaves before the version is written, so the next patch looks at these files again.
        if (queue.GivenUp is { } missing)
        {
            Log.Warning($"Gave up downloading : {missing.FilePath} ({lastFault})");
            Panel?.ShowNetworkError(false);
            Describe(GiveUpText(lastFault), missing.FilePath);
            Stop();
            yield break;
        }

        Panel?.DownloadProgress(1);
        // Records the list's own version, not the one the game server named, under the kind of
        // patch that ran.
        PatchFiles.WriteVersion(list.Version, fullOrTableOnly);
        if (fullOrTableOnly)
            Preferences.SetInt("FirstFullPatchEnded", 1);
        OnAfterResourceUpdateCoroutine(onResourceDownloadFinished);
    }

    IEnumerator<Wait> DownloadPatchFileList()
    {
        // Cleared first, so that a failed call cannot leave an earlier list behind for the caller.
        patchFileListXml = "";
        var folder = GlobalVariable.CDNServerRootUrl;
        Log.Info($"File list url : {folder}{PatchList.FileName}");
        if (!Uri.TryCreate(folder, UriKind.Absolute, out _))
        {
            Log.Warning("Download Patch File List Error : the content server has no address");
            yield break;
        }

        // Sent before the wait for the panel, so the request need not wait for the screen.
        var call = PatchFiles.Request(folder, PatchList.FileName).Send();
        yield return Wait.Until(AutoUpdatePanel.IsCreated);
        Describe("TranslationStringPackage.DownloadingFileListToUpdate");
        while (!call.IsDone)
        {
            Panel?.DownloadProgress(call.Progress);
            yield return Wait.Frame;
        }
        Panel?.DownloadProgress(1);
        yield return Wait.Frame;

        // A call without a usable reply logs its failure or, if it has none, the reply's status.
        if (call.Reply is { IsSuccess: true } reply)
            patchFileListXml = reply.Text;
        else
            Log.Warning($"Download Patch File List Error : {call.Failure ?? $"status {call.Reply?.Status}"}");
    }

    IEnumerator<Wait> SelectFiles(PatchList list, bool fullOrTableOnly, List<PatchFileInfo> selected)
    {
        Describe("TranslationStringPackage.ComposingFileListToUpdate");
        // A mismatch is only logged; the patch goes on with the list's version.
        if (list.Version != GlobalVariable.ResourceVersionFromServer)
            Log.Error("Game server resource version is different from s3 server resource version");

        // After the server has gone back to an older version, only the checksums tell what differs.
        var localVersion = Util.GetClientResourceVersion(fullOrTableOnly) is var own && own <= list.Version ? own : 0;
        refreshedAt = Time.UtcNow;
        foreach (var (index, file) in list.Files.Index())
        {
            // Gives a frame back only when the interval has passed, so a long list neither freezes
            // the screen nor costs a frame per file. After 50 of 200 files the bar stands at 0.25.
            if (TakeRefreshTurn())
            {
                Panel?.DownloadProgress(Share(index + 1, list.Files.Count));
                yield return Wait.Frame;
            }
            if (IsToBeFetched(file, fullOrTableOnly, localVersion))
                selected.Add(file);
        }
        Panel?.DownloadProgress(1);
        yield return Wait.Frame;
    }

    IEnumerator<Wait> Download(PatchQueue queue, bool fullOrTableOnly)
    {
        Log.Info($"Start DownloadPatchFile Count : {queue.TotalCount}");
        StartDownloadClock();
        AnalyticsManager.SendEventBeforeFirstPatch("PatchStart");
        Developer.Log(
            VDL_LOG.ANDROID_DEBUG,
            () => $"DownloadPatchFile totalNeedDownloadFileCount: {queue.TotalCount}, {queue.TotalSize}"
        );
        // The default time lies far in the past, so progress shows on the first pass instead of
        // after an interval.
        refreshedAt = default;
        while (!queue.IsDone && queue.GivenUp is null)
        {
            // Starts every file the queue hands out now; null ends the round until the next frame.
            // Each pass has its own file variable, so the callbacks keep the right one.
            while (queue.TakeNext(Time.UtcNow) is { } file)
                DownloadOneFile(
                    file,
                    () => OnDownloaded(queue, file, fullOrTableOnly),
                    fault => OnFailed(queue, file, fault)
                );
            if (TakeRefreshTurn())
                UpdateDownloadProgress(
                    downloadStartTime,
                    queue.DownloadedCount,
                    queue.TotalCount,
                    (queue.TotalSize - queue.DownloadedSize) / Megabyte,
                    queue.TotalSize / Megabyte
                );
            yield return Wait.Frame;
        }
    }

    /// <summary>The time that the game spends in the background does not count toward the estimate.</summary>
    void StartDownloadClock()
    {
        var leftAt = downloadStartTime = Time.UtcNow;
        AppNotices
            .FocusChanged.Watch(hasFocus =>
            {
                // Moves the start forward by the time away. Started at 0 s, left at 60 s and back
                // at 180 s, the clock starts at 120 s, so at 200 s it counts 80 s.
                if (hasFocus)
                    downloadStartTime += Time.UtcNow - leftAt;
                else
                    leftAt = Time.UtcNow;
            })
            .WhileAlive(this);
    }

    void DownloadOneFile(PatchFileInfo willDownloadFileInfo, Action onCompleted, Action<DownloadFault> onError)
    {
        Trace($"Start downloading : {willDownloadFileInfo.FilePath}");
        PatchFiles.Fetch(
            GlobalVariable.CDNServerRootUrl,
            willDownloadFileInfo,
            WhileHere(onCompleted),
            fault =>
            {
                // A fault that arrives when this component no longer runs is dropped, and touches
                // neither queue nor panel.
                if (IsRunning)
                    onError(fault);
            }
        );
    }

    void OnDownloaded(PatchQueue queue, PatchFileInfo file, bool fullOrTableOnly)
    {
        // Must come first, since the checks below read the queue's state with this file counted
        // in.
        queue.Complete(file);
        // Stays true for later files as well; the called method acts only the first time.
        if (queue.HasAllPriorityFiles)
            OnResourceDownloadFinished_HighestPriority(fullOrTableOnly);
        Panel?.ShowNetworkError(false);
        Trace($"Completed downloading : {file.FilePath}");
        if (queue.DownloadedCount % DownloadsBetweenCollections == 0)
            GC.Collect();
    }

    void OnFailed(PatchQueue queue, PatchFileInfo file, DownloadFault fault)
    {
        lastFault = fault;
        queue.Fail(file, Time.UtcNow);
        Panel?.ShowNetworkError(true, NoticeText(fault));
        // Kept in every log, since a file that keeps failing is what a player reports.
        Log.Info($"Failed downloading : {file.FilePath}");
    }

    /// <summary>Only a file that never came is the connection's fault.</summary>
    static string NoticeText(DownloadFault fault) =>
        fault switch
        {
            DownloadFault.NoReply => "Title_NetworkError",
            DownloadFault.Refused => "Title_FileMissing",
            DownloadFault.ServerFault => "Title_ServerFault",
            _ => "Title_FileDamaged",
        };

    static string GiveUpText(DownloadFault fault) =>
        fault switch
        {
            DownloadFault.NoReply => "TranslationStringPackage.FailedDownloadingFile_NoReply",
            DownloadFault.Refused => "TranslationStringPackage.FailedDownloadingFile_Refused",
            DownloadFault.ServerFault => "TranslationStringPackage.FailedDownloadingFile_ServerFault",
            _ => "TranslationStringPackage.FailedDownloadingFile_Unusable",
        };

    /// <summary>
    /// Answers true at most once per interval and restarts the interval when it does, so call it
    /// only where the turn is used.
    /// </summary>
    bool TakeRefreshTurn()
    {
        if (Time.UtcNow - refreshedAt <= RefreshInterval)
            return false;
        refreshedAt = Time.UtcNow;
        return true;
    }
}
