using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// A costume sale's countdown in a text, a tick a second while its owner is enabled. When the sale begins or ends, the
/// text clears and the owner shows the costume again.
/// </summary>
public sealed class TimeEventCountdown
{
    readonly SerialDisposable ticks = new();
    TimeEventStateType _timeEventStateType;

    public void Stop() => ticks.Disposable = null;

    public void Start(Component owner, CustomText text, string label, TimeEventState state, Action onChange)
    {
        Stop();
        _timeEventStateType = TimeEventStateType.None;
        Update(text, label, state, onChange);
        if (IsCounting(_timeEventStateType))
            ticks.Disposable = Timers.Every(1).Watch(_ => Update(text, label, state, onChange)).WhileEnabled(owner);
    }

    public void Update(CustomText text, string label, TimeEventState state, Action onChange)
    {
        var now = Util.GetTimeEventState(state.TimeEventData);
        var previous = _timeEventStateType;
        _timeEventStateType = now.TimeEventStateType;
        if (previous != TimeEventStateType.None && previous != now.TimeEventStateType)
        {
            text.Value = "";
            Stop();
            onChange();
        }
        else if (!IsCounting(now.TimeEventStateType))
        {
            text.Value = "";
            Stop();
        }
        else
            text.SetText(label, TimeManager.GetLeftTimeInFormat(now.LeftTime, false));
    }

    static bool IsCounting(TimeEventStateType state) =>
        state is TimeEventStateType.TimeLimitedActive or TimeEventStateType.TimeLimitedDeactiveBefore;
}
