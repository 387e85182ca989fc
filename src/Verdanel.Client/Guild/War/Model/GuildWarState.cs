using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// One timed phase of the war's week, in server time. Two are the same phase step when their phases and moments are
/// the same, whichever timetable entry they came from.
/// </summary>
public sealed class GuildWarState : IEquatable<GuildWarState>
{
    /// <summary>The absence of a step: Ready, at the smallest moment.</summary>
    public GuildWarState()
        : this(0, GuildWarStateType.Ready, DateTime.MinValue, DateTime.MinValue) { }

    public GuildWarState(int step, GuildWarStateType guildWarStateType, DateTime startAt, DateTime endAt) =>
        (Step, GuildWarStateType, StartAt, EndAt) = (step, guildWarStateType, startAt, endAt);

    /// <summary>From two weekly moments such as "Mon 09:30", each placed in this Sunday-to-Saturday week.</summary>
    public GuildWarState(int step, GuildWarStateType guildWarStateType, string startAt, string endAt)
        : this(
            step,
            guildWarStateType,
            TimeManager.ParseToThisWeekServerTimeFromDayHHMM(startAt),
            TimeManager.ParseToThisWeekServerTimeFromDayHHMM(endAt)
        ) { }

    /// <summary>The timetable entry, from 0, that the step came from.</summary>
    public int Step { get; }

    public GuildWarStateType GuildWarStateType { get; }
    public DateTime StartAt { get; }

    /// <summary>Also when the next phase starts.</summary>
    public DateTime EndAt { get; }

    public bool Equals(GuildWarState? other) =>
        other is not null
        && GuildWarStateType == other.GuildWarStateType
        && StartAt == other.StartAt
        && EndAt == other.EndAt;

    public override bool Equals(object? obj) => Equals(obj as GuildWarState);

    public override int GetHashCode() => HashCode.Combine(GuildWarStateType, StartAt, EndAt);

    public override string ToString() => $"{GuildWarStateType} {StartAt:ddd HH:mm} ~ {EndAt:ddd HH:mm}";
}
