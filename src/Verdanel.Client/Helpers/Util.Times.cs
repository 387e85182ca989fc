/*
 * Turns schedules and durations into the text, checks and dates that screens need. Opening windows
 * come as JSON entries whose StartTime and EndTime are server times of day; TimeManager parses and
 * compares them, and QBDateTime supplies the daily reset, the offsets and the time left. Event
 * hours and reset days are converted to the device's clock, whereas allOpenTimesToString prints
 * the stored times unchanged.
 */
using System.Globalization;

namespace Verdanel.Client.Helpers;

// Opening hours, days, play times and expiry times, as screens show them.
public static partial class Util
{
    public static string allOpenTimesToString(JSONArray openTimes) =>
        string.Join(", ", openTimes.Select(window => $"{window["StartTime"].Value}~{window["EndTime"].Value}"));

    public static bool IsMatchOpened(JSONArray openTimes) =>
        openTimes.Any(window =>
            TimeManager.IsBetweenServerTimeFromHHMMSS(window["StartTime"].Value, window["EndTime"].Value)
        );

    /// <summary>The first listed start that is still ahead today, else the first of tomorrow; invalid for an empty list.</summary>
    public static DateTime GetNextMatchOpenTime(JSONArray openTimes)
    {
        // Kept in the listed order, so the result is the earliest start only if the list ascends.
        // With 12:00 and 18:00, 13:00 gives 18:00 today and 19:00 gives 12:00 tomorrow.
        var starts = openTimes
            .Select(window => TimeManager.ParseToServerTimeFromHHMMSS(window["StartTime"].Value))
            .ToList();
        // The fallback argument is evaluated even when a start is found, so the empty list must be
        // ruled out before starts[0] is read.
        return starts.Count == 0
            ? TimeManager.InvalidDateTime
            : starts.FirstOrDefault(start => TimeManager.GetServerNow() < start, starts[0].AddDays(1));
    }

    /// <summary>The event's daily hours on the device's clock.</summary>
    public static string GetRandomArenaTimeEventOpenTimeString(TimeEventState timeEventState)
    {
        var windows = timeEventState.TimeEventData.Peek("TimeLimitParams").Peek("DailyActiveTimes").Childs;
        // Sorted after conversion, because the shift can carry a window past midnight: three hours
        // on, 22:00 becomes 01:00 and moves to the front. Zero-padded hours let a plain text sort
        // follow the clock.
        return string.Join(
            ", ",
            windows
                .Select(window => $"{Local(window["StartTime"])}~{Local(window["EndTime"])}")
                .Order(StringComparer.Ordinal)
        );

        static string Local(JSONNode time) =>
            TimeManager
                .ConvertToLocalTimeFromServerTime(TimeManager.ParseToServerTimeFromHHMMSS(time.Value))
                .ToString("HH:mm", CultureInfo.InvariantCulture);
    }

    /// <summary>Server days with the hour of the daily reset, on the device's clock.</summary>
    public static string DaysToString(IEnumerable<DayOfWeek> days)
    {
        // A server that is ahead reaches a day while the device is still on the one before: nine
        // hours ahead, its Monday midnight is 15:00 on Sunday here.
        var isServerAhead = QBDateTime.GetTimeDifferenceBetweenServerAndClientSeconds() > 0;
        var names = days.Select(day => isServerAhead ? QBDateTime.GetPreviousDayOfWeek(day) : day)
            .Select(day => CustomText.translateTextWithoutBracket(day.ToString()));
        var reset = QBDateTime.NextDailyResetTime.ToLocalTime();
        // Time zones with a half-hour offset can put the reset at a minute other than 0, which
        // needs the longer text.
        var clock =
            reset.Minute == 0
                ? CustomText.translateTextWithParams("{OClock_Hour}", reset.Hour)
                : CustomText.translateTextWithParams("{OClock_HourMinute}", reset.Hour, reset.Minute);
        return $"{string.Join(", ", names)} {clock} (UTC{QBDateTime.GetLocalTimeZoneOffsetString()})";
    }

    /// <summary>Minutes, seconds and a fraction that is cut off, not rounded.</summary>
    public static string GetPlayTimeToFormatString(double playTime, int decimalPointCount)
    {
        // Minutes are not carried into hours: 3725 seconds give 62 and 5.
        var (minutes, seconds) = Math.DivRem((int)playTime, 60);
        // With two decimals, 65.678 leaves 0.678, scaled to 67.8 and cut to 67. The padding below
        // restores leading zeros, so 7 reads 07.
        var fraction = (int)((playTime - (int)playTime) * Math.Pow(10, decimalPointCount));
        return FormatTranslationString(
            "InGame_Time",
            TextFormat.Number(minutes, "D1"),
            TextFormat.Number(seconds, "D2"),
            TextFormat.Number(fraction, $"D{decimalPointCount}")
        );
    }

    /// <summary>
    /// Parsed with a point as the decimal sign whatever the device's culture; text that is no
    /// number throws.
    /// </summary>
    public static string GetPlayTimeToFormatString(string playTime, int decimalPointCount) =>
        GetPlayTimeToFormatString(double.Parse(playTime, CultureInfo.InvariantCulture), decimalPointCount);

    public static TimeSpan GetMailBoxLeftTimeSpan(string expireAt) =>
        QBDateTime.GetLeftTimeSpan_FromUTC(expireAt, false);

    public static string GetMailBoxLeftTimeString(string expireAt) =>
        QBDateTime.GetLeftTimeString_FromUTC(expireAt, false, false);

    /// <summary>
    /// The remainder wraps the week: Saturday is 6, and the index after it returns to 0.
    /// </summary>
    public static DayOfWeek GetNextDayOfWeek(DayOfWeek dayOfWeek) =>
        ConstVar.DayOfWeeks[((int)dayOfWeek + 1) % ConstVar.DayOfWeekCount];
}
