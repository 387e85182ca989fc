namespace Verdanel.LocalWorld;

/// <summary>
/// The world's weeks and months, which turn at its own midnight: a week on Monday, a month on the first. Days are the
/// instants in UTC at which the world's days begin, as <see cref="Call.Today"/> gives them.
/// </summary>
public static class WorldCalendar
{
    /// <summary>The start of the Monday that begins the day's week.</summary>
    public static DateTime WeekOf(DateTime day, TimeSpan zone) => day.AddDays(-(((int)(day + zone).DayOfWeek + 6) % 7));

    /// <summary>The start of the first day of the day's month.</summary>
    public static DateTime MonthOf(DateTime day, TimeSpan zone) => day.AddDays(1 - (day + zone).Day);

    /// <summary>The day as a date of the world's own calendar.</summary>
    public static DateTime DateOf(DateTime day, TimeSpan zone) => (day + zone).Date;

    /// <summary>The festivals turn every four weeks, counted from a Monday long past.</summary>
    public const int CycleDays = 28;

    static readonly DateTime FirstCycle = new(2020, 1, 6);

    /// <summary>The start of the four-week festival cycle that holds the day.</summary>
    public static DateTime CycleOf(DateTime day, TimeSpan zone)
    {
        var days = (int)(DateOf(day, zone) - FirstCycle).TotalDays;
        return day.AddDays(-(((days % CycleDays) + CycleDays) % CycleDays));
    }

    public static DateTime ThisCycle(this Call call) => CycleOf(call.Today, call.World.ZoneOffset);

    public static DateTime ThisWeek(this Call call) => WeekOf(call.Today, call.World.ZoneOffset);

    public static DateTime ThisMonth(this Call call) => MonthOf(call.Today, call.World.ZoneOffset);
}
