/*
 * Sends each call through TryCall, which turns a PatchServiceException into a log entry and a
 * false result. GetState and ClearNotification reach the service only after a Prepare has
 * succeeded.
 */
namespace Verdanel.Client.Boot;

/// <summary>Passes the bridge's calls to <see cref="DeviceProfile.PatchService"/>, and logs those that fail.</summary>
sealed class QuarnelbrookPatchManagerImpl : QuarnelbrookPatchManagerBase
{
    public override bool Prepare(bool fullOrTableOnly, string downloadUrl, int resourceVer)
    {
        var reached = TryCall("prepare", service => service.Prepare(downloadUrl, resourceVer));
        // Once true it stays true: a later Prepare that fails returns false but does not undo an
        // earlier success.
        Prepared |= reached;
        return reached;
    }

    public override bool Start(string calculatingText, string patchingText, string finishedText) =>
        TryCall("start", service => service.Start(calculatingText, patchingText, finishedText));

    public override JSONNode? GetState()
    {
        var state = "";
        // The text is parsed only if the call went through; otherwise the result is null.
        return CheckPrepared() && TryCall("getState", service => state = service.GetState()) ? JSON.Parse(state) : null;
    }

    public override void ClearNotification()
    {
        if (CheckPrepared())
            TryCall("clearNotification", service => service.ClearNotification());
    }

    /// <summary>
    /// Only PatchServiceException is caught; other exceptions reach the caller.
    /// </summary>
    static bool TryCall(string name, Action<IPatchService> call)
    {
        try
        {
            call(DeviceProfile.Current.PatchService);
            return true;
        }
        catch (PatchServiceException fault)
        {
            Log.Error($"QuarnelbrookPatch : {name} failed. {fault}");
            return false;
        }
    }
}
