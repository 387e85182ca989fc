/*
 * Drives the patch through the device's download service, which works on its own and is only asked
 * for its state. Prepare and Start give it orders, and PollServiceUntil then stores each answer in
 * serviceState, shows it, and returns once the awaited state comes. The figures for size, space
 * and progress are read from that last answer, so a step that needs them must follow a poll.
 */
using System.Globalization;

namespace Verdanel.Client.Boot;

// The patch through the device's own download service, which is always a full one.
partial class AutoUpdateManager
{
    const double PollSeconds = 1;

    /// <summary>The service's last answer.</summary>
    JSONNode serviceState = JSONNode.Missing;

    /// <summary>
    /// Read anew at each use; this path may be taken only where an instance exists.
    /// </summary>
    static QuarnelbrookPatchManagerBase Service => QuarnelbrookPatchManagerBase.Instance!;

    IEnumerator<Wait> StartUpdatingCoroutine_ByExternalLibrary(Action onResourceDownloadFinished)
    {
        OnBeforeResourceUpdateCoroutine();
        if (!Util.CheckResourceVersion(true))
        {
            yield return Wait.For(PrepareServiceUntilThereIsSpace());
            // The size still comes from the answer that ended the preparation, as nothing has
            // polled since.
            yield return Wait.For(AskBeforeDownloading(ServiceFigure("SizeProgress", 1)));
            yield return Wait.For(RunService());
            Preferences.SetInt("FirstFullPatchEnded", 1);
        }
        OnAfterResourceUpdateCoroutine(onResourceDownloadFinished);
    }

    IEnumerator<Wait> PrepareServiceUntilThereIsSpace()
    {
        while (true)
        {
            // Ordered again after each message about space, so that size and free space are
            // measured afresh.
            Service.Prepare(true, GlobalVariable.CDNServerRootUrl, GlobalVariable.ResourceVersionFromServer);
            Log.Info("Prepare");
            yield return Wait.For(PollServiceUntil("Prepared", ShowPreparation));
            yield return Wait.Frame;

            // An answer of "0/4000/9000" gives a size of 4000 bytes and 9000 free.
            var (size, free) = (ServiceFigure("SizeProgress", 1), ServiceFigure("SizeProgress", 2));
            if (Fits(size, free))
                yield break;
            yield return AskForSpace(size, free);
        }
    }

    IEnumerator<Wait> RunService()
    {
        Service.Start(
            CustomText.translateText("{TranslationStringPackage.PatchNotification_Calculating}"),
            CustomText.translateText("{TranslationStringPackage.PatchNotification_Patching}"),
            CustomText.translateText("{TranslationStringPackage.PatchNotification_Finished}")
        );
        // Set once and not moved for time in the background, unlike the clock of the game's own
        // downloader.
        downloadStartTime = Time.UtcNow;
        yield return Wait.For(PollServiceUntil("Finished", ShowPatching));
        Service.ClearNotification();
        Panel?.DownloadProgress(1);
    }

    IEnumerator<Wait> PollServiceUntil(string awaited, Action<string> show)
    {
        string state;
        do
        {
            // Waiting before the first question leaves the service a second to take up the order.
            yield return Wait.Seconds(PollSeconds);
            // No answer counts as a missing node, and polling goes on.
            serviceState = Service.GetState() ?? JSONNode.Missing;
            Log.Info("GetState : " + serviceState.ToString());
            show(state = serviceState.Peek("State").Value);
        } while (state != awaited);
    }

    void ShowPreparation(string state)
    {
        // A state not listed here gives null and leaves the panel as it is. While calculating,
        // "3/12" shows 0.25.
        float? progress = state switch
        {
            "Ready" => 0,
            "Calculating" => Share(ServiceFigure("Progress", 0), ServiceFigure("Progress", 1)),
            "Prepared" => 1,
            _ => null,
        };
        if (progress is null)
            return;
        Describe("TranslationStringPackage.ComposingFileListToUpdate");
        Panel?.DownloadProgress(progress.Value);
    }

    void ShowPatching(string state)
    {
        // The final state is not drawn here, so RunService fills the bar itself.
        if (state != "Patching")
            return;
        if (serviceState.Peek("AllHighPriorityFilesDownloaded").AsBool)
            OnResourceDownloadFinished_HighestPriority(true);
        var (bytes, allBytes) = (ServiceFigure("SizeProgress", 0), ServiceFigure("SizeProgress", 1));
        UpdateDownloadProgress(
            downloadStartTime,
            ServiceFigure("Progress", 0),
            ServiceFigure("Progress", 1),
            (allBytes - bytes) / Megabyte,
            allBytes / Megabyte
        );
    }

    /// <summary>One of the numbers in a member such as "3/10"; 0 if it is not there.</summary>
    long ServiceFigure(string key, int place) =>
        long.TryParse(
            serviceState.Peek(key).Value.Split('/').ElementAtOrDefault(place),
            CultureInfo.InvariantCulture,
            out var figure
        )
            ? figure
            : 0;
}
