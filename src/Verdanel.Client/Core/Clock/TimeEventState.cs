using static Verdanel.Client.Core.MyEnum.TimeEventStateType;

namespace Verdanel.Client.Core;

/// <summary>Where a time-limited event stands now. The default value means that there is no such event.</summary>
public record struct TimeEventState(
    MyEnum.TimeEventStateType TimeEventStateType,
    TimeSpan LeftTime,
    JSONNode TimeEventData
)
{
    /// <summary>The event as the server sent it; missing when there is none.</summary>
    public JSONNode TimeEventData
    {
        readonly get => field ?? JSONNode.Missing;
        set;
    } = TimeEventData;

    public readonly bool IsCurrentActive => TimeEventStateType is AlwaysActive or TimeLimitedActive;

    public readonly bool IsCurrentActiveOrDeactiveBefore =>
        IsCurrentActive || TimeEventStateType == TimeLimitedDeactiveBefore;
}
