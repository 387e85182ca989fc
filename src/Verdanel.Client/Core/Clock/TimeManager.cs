namespace Verdanel.Client.Core;

/// <summary>The server's clock as set at login. Every date here is in server time unless its name says otherwise.</summary>
public sealed partial class TimeManager : SceneSingleton<TimeManager>
{
    /// <summary>Marks a missing time.</summary>
    public static readonly DateTime InvalidDateTime = DateTime.MinValue;

    static ServerClock clock = new();

    static TimeManager() => StaticState.OnReset(() => clock = new());

    static DateTime Now => clock.Now;

    /// <summary>Takes the server's zone, in minutes behind UTC. It must come before <see cref="SetTime"/>.</summary>
    public static void SetServerTimeZoneOffset(int serverTimeZoneOffset) => clock.SetZone(serverTimeZoneOffset);

    public static void SetTime(string time) => clock.SetTime(time);

    public static int GetTimeZoneOffsetDifferenceInSecond() => clock.ZoneSeconds;

    public static DateTime GetServerNow() => Now;

    public static DateTime ConvertToServerTimeFromUtc(string utc) => clock.ToServer(ServerClock.ReadLocal(utc));

    public static DateTime ConvertToServerTimeFromLocalTime(DateTime localTime) => clock.ToServer(localTime);

    public static DateTime ConvertToLocalTimeFromServerTime(DateTime serverTime) => clock.ToLocal(serverTime);

    /// <summary>Today at that time, past or not.</summary>
    public static DateTime ParseToServerTimeFromHHMMSS(string hhmmss) => Now.Date + GameCalendar.TimeOfDay(hhmmss);

    /// <summary>The next time, now included, that a moment such as "Mon 04:00" comes round.</summary>
    public static DateTime ParseToServerTimeFromDayHHMM(string dayhhmm) => NextWeeklyMoment(dayhhmm, Now);

    /// <summary>The moment within this week from Sunday to Saturday, past or not.</summary>
    public static DateTime ParseToThisWeekServerTimeFromDayHHMM(string dayhhmm)
    {
        var (day, time) = GameCalendar.WeeklyMoment(dayhhmm);
        var today = Now.Date;
        return today.AddDays(today.DaysWithinWeekTo(day)) + time;
    }

    /// <summary>0 to 6; 0 for today.</summary>
    public static int GetLeftDaysFromTodayToDayOfWeek(DayOfWeek dayOfWeek) => Now.DaysTo(dayOfWeek);

    public static int GetLeftDaysFromTodayToDayOfWeek(string abbreviatedDayName) =>
        Now.DaysTo(GameCalendar.Day(abbreviatedDayName));

    /// <summary>1 to 7; 7 for today.</summary>
    public static int GetLeftDaysToDayOfWeek(DayOfWeek dayOfWeek) => Now.DaysToNext(dayOfWeek);

    /// <summary>-6 to 6, within this week from Sunday to Saturday.</summary>
    public static int GetLeftDaysFromThisWeekToDayOfWeek(DayOfWeek dayOfWeek) => Now.DaysWithinWeekTo(dayOfWeek);

    public static DayOfWeek GetPreviousDayOfWeek(DayOfWeek dayOfWeek) => GameCalendar.DayBefore(dayOfWeek);

    public static bool IsNowDayOfWeek(DayOfWeek dayOfWeek) => Now.DayOfWeek == dayOfWeek;

    /// <summary>The start belongs to the window, the end does not.</summary>
    public static bool IsBetween(DateTime start, DateTime end, DateTime now) => start <= now && now < end;

    public static bool IsBetweenServerTime(string startAt, string endAt) =>
        IsBetweenServerTime(ConvertToServerTimeFromUtc(startAt), ConvertToServerTimeFromUtc(endAt));

    public static bool IsBetweenServerTime(DateTime startAtDt, DateTime endAtDt) => IsBetween(startAtDt, endAtDt, Now);

    /// <summary>A window that runs over midnight is never open.</summary>
    public static bool IsBetweenServerTimeFromHHMMSS(string startHHMMSS, string endHHMMSS) =>
        IsBetweenServerTime(ParseToServerTimeFromHHMMSS(startHHMMSS), ParseToServerTimeFromHHMMSS(endHHMMSS));

    /// <summary>A weekly window is open when its next end comes before its next start.</summary>
    public static bool IsBetweenServerTimeFromDayHHSS(string startDayHHMM, string endDayHHMM)
    {
        var now = Now;
        var start = NextWeeklyMoment(startDayHHMM, now);
        var end = NextWeeklyMoment(endDayHHMM, now);
        return now < end && (end < start || start == now);
    }

    /// <summary>Whether an instant is later than today at the given time.</summary>
    public static bool IsAfter(string utc_dt, int oclock, int minute, int second) =>
        ConvertToServerTimeFromUtc(utc_dt) > Now.Date + new TimeSpan(oclock, minute, second);

    /// <summary>Weeks run from Monday to Sunday; week 0 holds the first day of 1970.</summary>
    public static int GetWeekNumberFrom1970s(DateTime toDate)
    {
        var thursday = toDate.Date.AddDays(3 - ((int)toDate.DayOfWeek + 6) % 7);
        return (thursday - DateTime.UnixEpoch).Days / 7;
    }

    public static int GetWeekIndexFrom1970s(DateTime toDate, int cycleCount) =>
        GetWeekNumberFrom1970s(toDate) % cycleCount;

    public static int GetWeekIndexFrom1970sToServerTime(int cycleCount) => GetWeekIndexFrom1970s(Now, cycleCount);

    static DateTime NextWeeklyMoment(string dayhhmm, DateTime now)
    {
        var (day, time) = GameCalendar.WeeklyMoment(dayhhmm);
        return now.Date.AddDays(time < now.TimeOfDay ? now.DaysToNext(day) : now.DaysTo(day)) + time;
    }
}
