using System.Globalization;

namespace Verdanel.Client.Core;

/// <summary>The reading of the tables' time texts, and the day arithmetic that both clocks share.</summary>
static class GameCalendar
{
    /// <summary>The last attendance as the server wrote it, or null before the first.</summary>
    public static string? AttendedAt => MyAccountInfo.Instance.AttendanceInfo.Value["AttendedAt"];

    /// <summary>Reads "04:00" or "04:00:30".</summary>
    public static TimeSpan TimeOfDay(string text) => TimeOnly.Parse(text, CultureInfo.InvariantCulture).ToTimeSpan();

    /// <summary>Reads "Mon 04:00".</summary>
    public static (DayOfWeek Day, TimeSpan Time) WeeklyMoment(string text) =>
        text.Length >= 9
            ? (Day(text[..3]), TimeOfDay($"{text[4..6]}:{text[7..9]}"))
            : throw new FormatException($"\"{text}\" is no weekly moment.");

    /// <summary>Reads "Mon". Any other name is day -1, which the arithmetic takes as it is.</summary>
    public static DayOfWeek Day(string name) => (DayOfWeek)ConstVar.AbbreviatedDayNames.IndexOf(name);

    public static DayOfWeek DayBefore(DayOfWeek day) => (DayOfWeek)(((int)day + 6) % 7);

    /// <summary>0 to 6.</summary>
    public static int DaysTo(this DateTime date, DayOfWeek day) => (day - date.DayOfWeek + 7) % 7;

    /// <summary>1 to 7: the date's own weekday is a week away.</summary>
    public static int DaysToNext(this DateTime date, DayOfWeek day) => (day - date.DayOfWeek + 6) % 7 + 1;

    /// <summary>-6 to 6, within the date's week from Sunday to Saturday.</summary>
    public static int DaysWithinWeekTo(this DateTime date, DayOfWeek day) => (day - date.DayOfWeek) % 7;

    /// <summary>The first moment, this one included, at which the clock shows that time.</summary>
    public static DateTime NextAt(this DateTime moment, TimeSpan timeOfDay) =>
        moment.Date.AddDays(moment.TimeOfDay > timeOfDay ? 1 : 0) + timeOfDay;

    public static DateTime StartOfNextMonth(this DateTime date) => new DateTime(date.Year, date.Month, 1).AddMonths(1);

    public static TimeSpan AtLeastZero(this TimeSpan span) => span < TimeSpan.Zero ? TimeSpan.Zero : span;
}
