/*
 * Holds what both ways of patching need: the steps before and after, the space check, the
 * questions to the player and the progress display. Both ways call OnBeforeResourceUpdateCoroutine
 * first and OnAfterResourceUpdateCoroutine last, which hands control back through the callback. In
 * between, the priority files trigger their own step once, and its flag also decides whether a
 * remaining time is shown.
 */
namespace Verdanel.Client.Boot;

// The steps that the game's own downloader and the device's service share.
partial class AutoUpdateManager
{
    const float Megabyte = 1024 * 1024;

    /// <summary>The room that a download needs once it is inflated, as a multiple of its size.</summary>
    const float SpaceFactor = 2.5f;

    /// <summary>
    /// Set once and not cleared here, so later reports of the priority files do nothing.
    /// </summary>
    bool isAlreadyCalled_OnResourceDownloadFinished_HighestPriority;

    static void OnBeforeResourceUpdateCoroutine() => SystemSetting.SetScreenSleepTimeout(false);

    static void OnAfterResourceUpdateCoroutine(Action onResourceDownloadFinished)
    {
        Developer.Log(VDL_LOG.INFO, () => "Patch Completed");
        AnalyticsManager.SendEventBeforeFirstPatch("FirstPatchEnd");
        Preferences.SetInt("FirstPatchEnded", 1);
        // The options are loaded only after this, so ask their store.
        if (GameOptionManager.GetValueInStorage(MyEnum.GameOption.UseSystemSleepSetting) == 1)
            SystemSetting.SetScreenSleepTimeout(true);
        // Last, so that the preferences and the sleep setting are in place when the caller goes
        // on.
        onResourceDownloadFinished();
    }

    static void Describe(string key, params object?[] values) =>
        Panel?.SetDescription(Util.FormatTranslationStringPackage(key, values));

    /// <summary>
    /// A total of zero counts as finished, which also avoids dividing by zero.
    /// </summary>
    static float Share(double done, double total) => total > 0 ? (float)(done / total) : 1;

    /// <summary>
    /// The need must stay strictly below the free space, itself rounded down to whole megabytes. A
    /// download of 100 MB needs 250, so 250 free is too little and 251 is enough.
    /// </summary>
    static bool Fits(long size, long freeBytes) => NeededMegabytes(size) < WholeMegabytes(freeBytes);

    static float NeededMegabytes(long size) => size * SpaceFactor / Megabyte;

    /// <summary>
    /// Shifting by 20 bits divides by 1,048,576 and drops the rest.
    /// </summary>
    static long WholeMegabytes(long bytes) => bytes >> 20;

    static Wait AskForSpace(long size, long freeBytes) =>
        Tell("TranslationStringPackage.SecureDeviceSpaceAndRestart", WholeMegabytes(freeBytes), NeededMegabytes(size));

    /// <summary>Shows a message, and waits for its OK.</summary>
    static Wait Tell(string key, params object?[] values)
    {
        var isRead = false;
        var text = Util.FormatTranslationStringPackage(key, values);
        Dialogs.CreateCustomMessage("", text, MessageWindow.TYPE.MB_OK, () => isRead = true);
        return Wait.Until(() => isRead);
    }

    /// <summary>Asks where a download may cost the player money. There is no way past the question but yes.</summary>
    static IEnumerator<Wait> AskBeforeDownloading(long size)
    {
        // On a local network the question is skipped unless the warning is switched on and there
        // is something to download; any other connection asks.
        var alwaysAsks = size > 0 && GlobalVariable.DisplayWarningWhenDownloadInWifi;
        if (!alwaysAsks && DeviceProfile.Current.Reachability == Reachability.LocalArea)
            yield break;
        while (true)
        {
            // Null means not answered yet, which the wait below tells apart from no. Each round
            // starts with a new one.
            bool? agrees = null;
            var question = Util.FormatTranslationStringPackage(
                "TranslationStringPackage.NeedToUpdateGame",
                size / Megabyte
            );
            Dialogs.CreateYesNoPopup("", question, () => agrees = true, () => agrees = false);
            yield return Wait.Until(() => agrees is not null);
            if (agrees == true)
                yield break;
            yield return Tell("TranslationStringPackage.EssentialToUpdateGame", size / Megabyte);
        }
    }

    /// <summary>
    /// The parameter hides the field of the same name, so the estimate uses the start that the
    /// caller passes.
    /// </summary>
    void UpdateDownloadProgress(
        DateTime downloadStartTime,
        long downloadedCount,
        long totalCount,
        float leftFileSizeInMB,
        float totalSizeInMB
    )
    {
        // With 200 MB in total and 50 left, the share is 0.75.
        var share = Share(totalSizeInMB - leftFileSizeInMB, totalSizeInMB);
        if (share < 1)
            Describe("TranslationStringPackage.DownloadingFilesToUpdate<100", share * 100, leftFileSizeInMB);
        else
            Describe("TranslationStringPackage.DownloadingFilesToUpdate>=100", (int)(share * 100), leftFileSizeInMB);
        Panel?.DownloadProgress(share);

        // The words for a time come with the priority files.
        var canEstimate = isAlreadyCalled_OnResourceDownloadFinished_HighestPriority && downloadedCount > 0;
        var elapsed = (Time.UtcNow - downloadStartTime).TotalSeconds;
        // Assumes that the remaining files take as long on average as those done: 40 of 100 files
        // in 60 seconds leave 90. Without an estimate it passes 0, which also avoids dividing by a
        // count of zero.
        Panel?.SetAutoUpdateLeftTime(
            canEstimate ? (int)((totalCount - downloadedCount) * elapsed / downloadedCount) : 0
        );
    }

    void OnResourceDownloadFinished_HighestPriority(bool fullOrTableOnly)
    {
        if (isAlreadyCalled_OnResourceDownloadFinished_HighestPriority)
            return;
        isAlreadyCalled_OnResourceDownloadFinished_HighestPriority = true;
        Developer.Log(VDL_LOG.INFO, () => nameof(OnResourceDownloadFinished_HighestPriority));
        // Comes before the return below, as a patch of tables alone needs it too; the tips and the
        // music belong to a full patch.
        ClearTableCaches();
        if (!fullOrTableOnly)
            return;
        if (!Util.IsFirstFullPatchEnded() && Panel is { } panel)
        {
            panel.UpdateTipPanel.SetActive(true);
            panel.BackgroundEffect.IsActive = false;
        }
        PlayMainMusic();
    }
}
