/*
 * Gives remaining and elapsed times as spans or display texts. The static helpers turn a UTC
 * stamp, a time of day or a weekday with a time into a QBDateTime through the Parse methods, then
 * call its instance methods. The attendance countdowns instead start from the last attendance in
 * server time, because resets and weekdays follow the server's clock. That clock is shared, and
 * its zone must be set before its time.
 */
namespace Verdanel.Client.Core;

public sealed partial class QBDateTime
{
    /// <inheritdoc cref="TimeManager.GetLeftTimeInFormat"/>
    public static string GetLeftTimeString(TimeSpan ts, bool bIgnoreSeconds) =>
        TimeManager.GetLeftTimeInFormat(ts, bIgnoreSeconds);

    /// <summary>How long ago, in the largest unit.</summary>
    public static string GetPastTimeString(TimeSpan ts) =>
        ts switch
        {
            { Days: >= 1 } => Util.GetTs("ConnectTime_Days", ts.Days),
            { Hours: >= 1 } => Util.GetTs("ConnectTime_Hours", ts.Hours),
            _ => Util.GetTs("ConnectTime_Minutes", ts.Minutes),
        };

    public static TimeSpan GetLeftTimeSpan_FromUTC(string utcTimeString, bool bMinZero) =>
        ParseFromUTC(utcTimeString).GetLeftTimeSpan(bMinZero);

    public static string GetLeftTimeString_FromUTC(string utcTimeString, bool bIgnoreSeconds, bool bMinZero) =>
        ParseFromUTC(utcTimeString).GetLeftTimeString(bIgnoreSeconds, bMinZero);

    public static TimeSpan GetPastTimeSpan_FromUTC(string utcTimeString) =>
        ParseFromUTC(utcTimeString).GetPastTimeSpan();

    public static string GetPastTimeString_FromUTC(string utcTimeString) =>
        ParseFromUTC(utcTimeString).GetPastTimeString();

    /// <summary>
    /// Passing true picks the next occurrence: at 05:00 server time, "04:00" means tomorrow and 23
    /// hours remain. At exactly 04:00 it is still today's moment, with nothing left.
    /// </summary>
    public static TimeSpan GetLeftTimeSpan_FromHHMMSS(string timeString, bool bMinZero) =>
        ParseFromHHMMSS(timeString, true).GetLeftTimeSpan(bMinZero);

    public static string GetLeftTimeString_FromHHMMSS(string timeString, bool bIgnoreSeconds, bool bMinZero) =>
        ParseFromHHMMSS(timeString, true).GetLeftTimeString(bIgnoreSeconds, bMinZero);

    /// <summary>
    /// On Wednesday at 10:00, "Mon 04:00" first lands two days back, so it moves on a week and
    /// leaves 4 days and 18 hours.
    /// </summary>
    public static TimeSpan GetLeftTimeSpan_FromDayOfWeekAndHHMM(string dayOfWeekHHMM, bool bMinZero) =>
        ParseFromDayOfWeekAndHHMM(dayOfWeekHHMM, true).GetLeftTimeSpan(bMinZero);

    public static string GetLeftTimeString_FromDayOfWeekAndHHMM(
        string dayOfWeekHHMM,
        bool bIgnoreSeconds,
        bool bMinZero
    ) => ParseFromDayOfWeekAndHHMM(dayOfWeekHHMM, true).GetLeftTimeString(bIgnoreSeconds, bMinZero);

    /// <summary>The countdown to the first reset after the last attendance; zero without one.</summary>
    public static string GetLeftTimeString_ToDailyResetTime_ByAttendanceDay() =>
        CountdownTo(GetAttendedAt().ToServerTime().NextAt(ResetTimeOfDay));

    /// <summary>The countdown to that weekday's first reset after the day of the last attendance; zero without one.</summary>
    public static string GetLeftTimeString_ToDayOfWeekDailyResetTime_ByAttendanceDay(DayOfWeek dayOfWeek)
    {
        // Only the date of the attendance counts, and its own weekday is 7 days away. Attending on
        // Monday at 02:00 and asking for Monday therefore gives the reset a week later, not the
        // one due that morning.
        var attended = GetAttendedAt().ToServerTime().Date;
        return CountdownTo(attended.AddDays(attended.DaysToNext(dayOfWeek)) + ResetTimeOfDay);
    }

    /// <summary>As in "+09:00".</summary>
    public static string GetLocalTimeZoneOffsetString() => ServerClock.DeviceOffsetText;

    /// <inheritdoc cref="GetLocalTimeZoneOffsetString"/>
    public static string GetServerTimeZoneOffsetString() => clock.ServerOffsetText;

    /// <summary>
    /// Expects a time already on the server's clock, since it is only labelled as such and not
    /// converted.
    /// </summary>
    static string CountdownTo(DateTime serverTime) =>
        OnServer(serverTime).GetLeftTimeString(bIgnoreSeconds: false, bMinZero: true);
}
