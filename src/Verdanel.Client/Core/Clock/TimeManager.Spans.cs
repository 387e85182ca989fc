namespace Verdanel.Client.Core;

// How long until a moment: negative once it has passed, unless a method says otherwise.
public sealed partial class TimeManager
{
    /// <summary>To the next time that the clock shows <paramref name="t"/>: 0 to 24 hours.</summary>
    public static TimeSpan GetLeftTimeToSpecificTime(string t)
    {
        var now = Now;
        return now.NextAt(GameCalendar.TimeOfDay(t)) - now;
    }

    public static TimeSpan GetLeftTimeToHHMMSS(string hhmmss) => ParseToServerTimeFromHHMMSS(hhmmss) - Now;

    public static TimeSpan GetLeftTimeToDayHHMM(string dayhhmm) => ParseToServerTimeFromDayHHMM(dayhhmm) - Now;

    /// <summary>To the date's weekday, hour and minute within the seven days that start with today.</summary>
    public static TimeSpan GetLeftTimeToDayHHMM(DateTime dayhhmm)
    {
        var now = Now;
        return now.Date.AddDays(now.DaysTo(dayhhmm.DayOfWeek)) + new TimeSpan(dayhhmm.Hour, dayhhmm.Minute, 0) - now;
    }

    /// <summary>To that weekday and time within the seven days that start with tomorrow.</summary>
    public static TimeSpan GetLeftTimeToDayHHMMSS(DayOfWeek dayOfWeek, int hour, int minute, int second) =>
        LeftTimeToNext(dayOfWeek, new TimeSpan(hour, minute, second), Now);

    public static TimeSpan GetWeeklyRefreshTime() =>
        LeftTimeToNext(DayOfWeek.Monday, GameCalendar.TimeOfDay(ConstVar.DAILY_RESET_TIME), Now);

    public static TimeSpan GetLeftServerTimeTo(string utc) => ConvertToServerTimeFromUtc(utc) - Now;

    public static TimeSpan GetLeftServerTimeTo(DateTime serverTime) => serverTime - Now;

    public static TimeSpan GetLeftServerTimeFromLocalTimeTo(DateTime localTime) => clock.ToServer(localTime) - Now;

    /// <summary>Takes the text, as the device reads it, for a server time.</summary>
    public static TimeSpan GetDiffServerTimeTo(string at) => ServerClock.ReadLocal(at) - Now;

    public static TimeSpan GetDiffServerTimeTo(DateTime atDt) => atDt - Now;

    /// <summary>How long ago, by the device's own clock.</summary>
    public static TimeSpan GetTimeFrom(string from) => GetTimeFrom(ServerClock.ReadLocal(from));

    /// <inheritdoc cref="GetTimeFrom(string)"/>
    public static TimeSpan GetTimeFrom(DateTime from) => Time.LocalNow - from;

    /// <summary>The account's last attendance, or <see cref="InvalidDateTime"/>.</summary>
    public static DateTime GetAttendedAt() =>
        GameCalendar.AttendedAt is { } utc ? ConvertToServerTimeFromUtc(utc) : InvalidDateTime;

    /// <summary>To the first time after the attendance that the clock shows <paramref name="t"/>; never negative.</summary>
    public static TimeSpan GetLeftTimeToSpecificTime_ByAttendanceDay(string t) =>
        (GetAttendedAt().NextAt(GameCalendar.TimeOfDay(t)) - Now).AtLeastZero();

    public static bool IsAttendanceDayOfWeek(DayOfWeek dayOfWeek) =>
        GetLeftDaysToDayOfWeek_ByAttendanceDay(dayOfWeek) == 7;

    /// <summary>1 to 7 days from the attendance, or -1 without one.</summary>
    public static int GetLeftDaysToDayOfWeek_ByAttendanceDay(DayOfWeek dayOfWeek) =>
        GameCalendar.AttendedAt is null ? -1 : GetAttendedAt().DaysToNext(dayOfWeek);

    /// <summary>Zero without an attendance.</summary>
    public static TimeSpan GetLeftTimeToDayHHMMSS_ByAttendanceDay(
        DayOfWeek dayOfWeek,
        int hour,
        int minute,
        int second
    ) =>
        GameCalendar.AttendedAt is null
            ? TimeSpan.Zero
            : LeftTimeToNext(dayOfWeek, new TimeSpan(hour, minute, second), GetAttendedAt());

    static TimeSpan LeftTimeToNext(DayOfWeek day, TimeSpan time, DateTime after) =>
        after.Date.AddDays(after.DaysToNext(day)) + time - Now;
}
