/*
 * Counts the holds on input and shows one spinner for them all. ShowWaitingTimer blocks input at
 * once and brings the spinner after a delay; the last HideWaitingTimer ends both.
 */
namespace Verdanel.Client.Boot;

partial class LoadingScreenHolder
{
    public Node WaitingTimer = null!;

    int waitingRefCnt;

    /// <summary>In milliseconds. A wait that is shorter blocks input, but shows no spinner.</summary>
    public static float DelayBeforeShowWaitingTimer { get; set; }

    public int GetWaitingRefCnt() => waitingRefCnt;

    /// <summary>Adds a hold, which its owner must release exactly once.</summary>
    public void ShowWaitingTimer()
    {
        waitingRefCnt++;
        DialogManager.InstanceOrNull?.SetSortingLayerAsTopMost(canvas);
        CustomEventSystem.InstanceOrNull?.DisableInput = true;
        Timers.AfterReal(DelayBeforeShowWaitingTimer / 1000).Watch(ShowSpinner).WhileAlive(this);
    }

    public void HideWaitingTimer()
    {
        // With two holds, the first release leaves 1 and returns; the second reaches 0 and gives
        // input back.
        if (--waitingRefCnt > 0)
            return;
        if (waitingRefCnt < 0)
            Log.Error("**_waitingRefCnt<0");
        // A surplus release would leave -1, and the next hold would then count as none.
        waitingRefCnt = 0;
        WaitingTimer.IsActive = false;
        CustomEventSystem.InstanceOrNull?.DisableInput = false;
    }

    void ShowSpinner()
    {
        // The timer is not cancelled on release, so the count is checked again here.
        if (waitingRefCnt == 0 || WaitingTimer.IsActive)
            return;
        WaitingTimer.IsActive = true;
        DialogManager.InstanceOrNull?.SetExcludeBlurOnEnable(WaitingTimer, MyEnum.Layer.UI, recursive: true);
    }
}
