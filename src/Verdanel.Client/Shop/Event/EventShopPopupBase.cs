using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>
/// An event shop with a popup of its own. Data: [the shop's index]. It counts down the shop's time each second, and
/// closes once the shop's tags have run out or its event is over, so that nothing is sold after the shop has closed.
/// </summary>
public abstract class EventShopPopupBase : PopupBase
{
    public CustomText LeftTimeText = null!;
    public Node CoolingOffRuleContainer = null!;

    protected string _eventShopIndex = "";
    protected JSONNode _eventShopTableInfo = JSONNode.Missing;
    protected TimeEventState _timeEventState;
    bool _isShownOnce;
    IDisposable? _countdown;

    public TimeEventState TimeEventState => _timeEventState;

    protected override void ApplyData()
    {
        base.ApplyData();
        _eventShopIndex = Data<string>(0);
        _timeEventState = EventShopRules.EventOf(_eventShopIndex);
        _eventShopTableInfo = JSONManager.GetSJObject("EventShopInfo", true)[_eventShopIndex];
        UpdateLeftTime();
        _countdown?.Dispose();
        _countdown = Timers.Every(1).Watch(UpdateLeftTime).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete || _isShownOnce)
            return;
        _isShownOnce = true;
        OnFirstShown();
    }

    /// <summary>Runs the first time the popup is shown with its data.</summary>
    protected virtual void OnFirstShown() =>
        CoolingOffRuleContainer.IsActive = HTTPNetworkManager.WorldType == WorldType.Korean;

    public void UpdateLeftTime()
    {
        if (EventShopRules.TagTimeLeft(_eventShopTableInfo) is { } left)
        {
            LeftTimeText.SetText(
                "{EventShop_GetHeroLegend4_LeftTime}",
                TimeManager.GetLeftTimeInFormat(left < TimeSpan.Zero ? TimeSpan.Zero : left, true)
            );
            if (left < TimeSpan.Zero)
                ClosePopup();
            return;
        }
        // The state is read anew each second: a popup that kept the state of its opening would sell on after the end.
        var wasOpen = _timeEventState.TimeEventStateType != TimeEventStateType.None;
        _timeEventState = Util.GetTimeEventState(_timeEventState.TimeEventData);
        if (_timeEventState.TimeEventStateType == TimeEventStateType.TimeLimitedActive)
            LeftTimeText.Value = TimeManager.GetLeftTimeInFormat(_timeEventState.LeftTime);
        else
            LeftTimeText.Value = "";
        if (wasOpen && !Util.IsTimeEventActive(_timeEventState))
            ClosePopup();
    }
}
