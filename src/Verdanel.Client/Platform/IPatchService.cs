namespace Verdanel.Client.Platform;

/// <summary>The device's own download service, which patches in the background. A call may throw <see cref="PatchServiceException"/>.</summary>
public interface IPatchService
{
    /// <summary>Works out what to fetch from the folder of a resource version: "Ready", "Calculating", "Prepared".</summary>
    void Prepare(string downloadUrl, int resourceVersion);

    /// <summary>Downloads, under a notification with these texts: "Patching", "Finished".</summary>
    void Start(string calculatingText, string patchingText, string finishedText);

    /// <summary>JSON with State, Progress, SizeProgress and AllHighPriorityFilesDownloaded.</summary>
    string GetState();

    void ClearNotification();
}

/// <summary>A call did not reach the device's download service.</summary>
public sealed class PatchServiceException(string message) : Exception(message);
