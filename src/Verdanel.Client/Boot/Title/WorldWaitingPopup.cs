/*
 * Estimates a place in the login queue from the waiter count given at opening and the time passed
 * since, with no further request. ApplyData stores both and calls Refresh, which shows the place
 * and schedules itself again until a final timer hides the popups. OnDestroyed then runs the close
 * action.
 */
using System.Reactive.Disposables;

namespace Verdanel.Client.Boot;

/// <summary>Counts down the player's estimated place in the login queue. Data: the status, and a close action.</summary>
public sealed partial class WorldWaitingPopup : PopupBase
{
    // Uneven steps look more like a real queue than a steady count does.
    const int ShortestStepMilliseconds = 1000;
    const int LongestStepMilliseconds = 4999;

    public CustomText OrderText = null!;

    readonly SerialDisposable nextStep = new();
    Action? onClose;
    DateTime startTime;
    int startWaiterCount;

    public void Refresh()
    {
        var elapsed = (long)(Time.UtcNow - startTime).TotalMilliseconds;
        OrderText.SetText("{WorldWaitingPopup_Order}", Math.Max(0, PlaceAfter(elapsed)));

        long delay = Chance.Shared.Next(ShortestStepMilliseconds, LongestStepMilliseconds + 1);
        var isLastStep = PlaceAfter(elapsed + delay) < 1;
        // The last wait is cut to end just as the queue runs out: 10 waiters at 2000 ms each,
        // 17500 ms gone and a drawn step of 3000 give 2500.
        if (isLastStep)
            delay = Math.Max(0, (long)startWaiterCount * GlobalVariable.LoginProcessTime - elapsed);
        nextStep.Disposable = Timers
            .After(delay / 1000.0)
            .Watch(isLastStep ? PanelLayerManager.Instance.HideAllPopupWindows : Refresh)
            .WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        (onClose, startTime, startWaiterCount) = (
            Data<Action?>(1),
            Time.UtcNow,
            Data<JSONNode>(0)["WaiterCount"].AsInt
        );
        Refresh();
    }

    protected override void OnDestroyed() => onClose?.Invoke();

    long PlaceAfter(long milliseconds) => startWaiterCount - milliseconds / GlobalVariable.LoginProcessTime;
}
