namespace Verdanel.LocalWorld;

/// <summary>A player's place in the attendance calendars.</summary>
public sealed class AttendanceCard : AccountState
{
    public string AttendanceType { get; set; } = "New";

    /// <summary>The last day that was rewarded, from 1.</summary>
    public int Day { get; set; }

    /// <summary>A client attends whenever this lies before today.</summary>
    public DateTime AttendedAt { get; set; } = DateTime.UnixEpoch;

    protected internal override JsonObject Show() => new() { ["Attendance"] = base.Show() };
}
