/*
 * Words the spans that the other half of the class measures. Countdowns end in
 * GetLeftTimeInFormat, which picks a text by the largest unit that is at least one; elapsed times
 * have texts of their own. Countdowns run on the server's clock, while GetTimeFrom, behind the
 * elapsed times, uses the device's.
 */
namespace Verdanel.Client.Core;

public sealed partial class TimeManager
{
    /// <summary>A countdown in its two largest units.</summary>
    public static string GetLeftTimeInFormat(TimeSpan ts, bool secondsToUnder1Minute = false) =>
        ts switch
        {
            { Days: >= 1 } => Util.GetTs("Time_DayHour", ts.Days, ts.Hours),
            { Hours: >= 1 } => Util.GetTs("Time_HourMin", ts.Hours, ts.Minutes),
            { Minutes: >= 1 } => Util.GetTs("Time_MinSec", ts.Minutes, ts.Seconds),
            _ when secondsToUnder1Minute => Util.GetTs("Time_Under1Min"),
            _ => Util.GetTs("Time_Sec", ts.Seconds),
        };

    public static string GetDailyRefreshLeftTimeInFormat() =>
        GetLeftTimeInFormat(GetLeftTimeToSpecificTime(ConstVar.DAILY_RESET_TIME));

    /// <summary>
    /// With a reset at 00:00, Wednesday 18:00 leaves 4 days and 6 hours until Monday.
    /// </summary>
    public static string GetWeeklyRefreshLeftTimeInFormat() => GetLeftTimeInFormat(GetWeeklyRefreshTime());

    public static string GetMonthlyRefreshLeftTimeInFormat() => GetLeftTimeInFormat(Now.StartOfNextMonth() - Now);

    public string GetDailyRefreshTimeInFormat(string t) => GetLeftTimeInFormat(GetLeftTimeToSpecificTime(t));

    /// <summary>
    /// Counts to the first such time after the attendance and then stays at zero instead of moving
    /// on a day. Attended yesterday at 10:00 with 04:00 given, it reaches zero today at 04:00.
    /// </summary>
    public string GetDailyRefreshTimeInFormat_ByAttendanceDay(string t) =>
        GetLeftTimeInFormat(GetLeftTimeToSpecificTime_ByAttendanceDay(t));

    /// <summary>
    /// A moment already past today moves on a week: at 10:30 on a Monday, "Mon 09:00" is 6 days and
    /// 22 hours away.
    /// </summary>
    public static string GetLeftTimeInFormatToDayHHMM(string dayhhmm) =>
        GetLeftTimeInFormat(GetLeftTimeToDayHHMM(dayhhmm));

    /// <summary>
    /// Uses only the weekday, hour and minute of the date. Unlike the text overload, it stays on
    /// today when the weekday is today's, even if the time has passed.
    /// </summary>
    public static string GetLeftTimeInFormatToDayHHMM(DateTime dayhhmm, bool secondsToUnder1Minute) =>
        GetLeftTimeInFormat(GetLeftTimeToDayHHMM(dayhhmm), secondsToUnder1Minute);

    /// <summary>
    /// Aims at today's moment only and doesn't roll over to tomorrow, as the daily refresh does.
    /// </summary>
    public static string GetLeftTimeInFormatToHHMMSS(string hhmmss) => GetLeftTimeInFormat(GetLeftTimeToHHMMSS(hhmmss));

    /// <summary>How long ago a player was last seen; nothing for one never seen, who has no time to tell.</summary>
    public static string GetConnectTimeGapStringFrom(string from) =>
        from.Length == 0 ? "" : QBDateTime.GetPastTimeString(GetTimeFrom(from));

    /// <summary>How long ago an entry of a history happened.</summary>
    public static string GetTimeGapStringFrom(string from) => GetTimeGapStringFrom(ServerClock.ReadLocal(from));

    /// <inheritdoc cref="GetTimeGapStringFrom(string)"/>
    public static string GetTimeGapStringFrom(DateTime from) =>
        GetTimeFrom(from) switch
        {
            { Days: >= 1 } gap => Util.GetTs("LastTime_Days", gap.Days),
            { Hours: >= 1 } gap => Util.GetTs("LastTime_Hours_Minutes", gap.Hours, gap.Minutes),
            { Minutes: >= 1 } gap => Util.GetTs("LastTime_Minutes", gap.Minutes),
            _ => Util.GetTs("LastTime_Second"),
        };

    /// <summary>As in "Tue 09:05", in the player's language.</summary>
    public static string ToDayHHMM(DateTime date) => date.ToString_DayOfWeekHHMM();

    /// <summary>As in "+09:00".</summary>
    public static string GetLocalTimeZoneOffsetString() => ServerClock.DeviceOffsetText;

    /// <inheritdoc cref="GetLocalTimeZoneOffsetString"/>
    public static string GetServerTimeZoneOffsetString() => clock.ServerOffsetText;
}
