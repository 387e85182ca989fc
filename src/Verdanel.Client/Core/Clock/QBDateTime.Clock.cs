namespace Verdanel.Client.Core;

// A clock apart from TimeManager's: this one is also corrected at each attendance check.
public sealed partial class QBDateTime
{
    static ServerClock clock = new();

    static QBDateTime() => StaticState.OnReset(() => clock = new());

    public static QBDateTime ServerNow => OnServer(clock.Now);

    /// <summary>Today's reset, past or not.</summary>
    public static QBDateTime TodayDailyResetTime => ParseFromHHMMSS(ConstVar.DAILY_RESET_TIME, false);

    public static QBDateTime NextDailyResetTime => ParseFromHHMMSS(ConstVar.DAILY_RESET_TIME, true);
    public static QBDateTime NextWeeklyResetTime => ParseFromDayOfWeekAndHHMM($"Mon {ConstVar.DAILY_RESET_TIME}", true);
    public static QBDateTime NextMonthlyResetTime => OnServer(clock.Now.StartOfNextMonth() + ResetTimeOfDay);

    static TimeSpan ResetTimeOfDay => GameCalendar.TimeOfDay(ConstVar.DAILY_RESET_TIME);

    /// <summary>Takes the server's zone, in minutes behind UTC. It must come before <see cref="SetServerTime"/>.</summary>
    public static void SetServerTimeZoneOffset(int serverTimeZoneOffset) => clock.SetZone(serverTimeZoneOffset);

    public static void SetServerTime(string utcTimeString) => clock.SetTime(utcTimeString);

    public static double GetTimeDifferenceBetweenServerAndClientSeconds() => clock.ClockSeconds;

    public static QBDateTime ParseFromUTC(string utcTimeString) =>
        new(ServerClock.ReadLocal(utcTimeString), Type.Local);

    /// <summary>Today at that time or, when asked and it has passed, tomorrow.</summary>
    public static QBDateTime ParseFromHHMMSS(string timeString, bool bFindNextDay)
    {
        var time = GameCalendar.TimeOfDay(timeString);
        return OnServer(bFindNextDay ? clock.Now.NextAt(time) : clock.Now.Date + time);
    }

    /// <summary>A moment such as "Mon 04:00" in this week from Sunday or, when asked and it has passed, in the next.</summary>
    public static QBDateTime ParseFromDayOfWeekAndHHMM(string dayOfWeekHHMM, bool bFindNextWeek)
    {
        var (day, time) = GameCalendar.WeeklyMoment(dayOfWeekHHMM);
        var now = clock.Now;
        var moment = now.Date.AddDays(now.DaysWithinWeekTo(day)) + time;
        return OnServer(bFindNextWeek && moment < now ? moment.AddDays(7) : moment);
    }

    /// <summary>-6 to 6, within this week from Sunday to Saturday.</summary>
    public static double GetDiffDaysToDayOfWeek(DayOfWeek dayOfWeek) => clock.Now.DaysWithinWeekTo(dayOfWeek);

    public static double GetDiffDaysToDayOfWeek(string dayOfWeekString) =>
        GetDiffDaysToDayOfWeek(GameCalendar.Day(dayOfWeekString));

    public static DayOfWeek GetPreviousDayOfWeek(DayOfWeek dayOfWeek) => GameCalendar.DayBefore(dayOfWeek);

    /// <summary>The account's last attendance, or <see cref="InvalidDateTime"/>.</summary>
    public static QBDateTime GetAttendedAt() =>
        GameCalendar.AttendedAt is { } utc ? ParseFromUTC(utc) : InvalidDateTime;

    public static bool IsAttendanceDayOfWeek(DayOfWeek dayOfWeek) =>
        GetLeftDays_ToDayOfWeek_ByAttendanceDay(dayOfWeek) == 7;

    /// <summary>1 to 7 days from the attendance, or -1 without one.</summary>
    public static double GetLeftDays_ToDayOfWeek_ByAttendanceDay(DayOfWeek dayOfWeek) =>
        GameCalendar.AttendedAt is null ? -1 : GetAttendedAt().ToServerTime().DaysToNext(dayOfWeek);

    static QBDateTime OnServer(DateTime serverTime) => new(serverTime, Type.Server);
}
