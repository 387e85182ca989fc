using static Verdanel.Client.Core.MyEnum.TimeEventStateType;

namespace Verdanel.Client.Helpers;

/// <summary>When a time-limited event runs: between two moments, perhaps only on some days and in some hours. All in server time.</summary>
sealed class EventSchedule(JSONNode limits)
{
    const int DaysInWeek = 7;

    readonly Period whole = new(
        TimeManager.ConvertToServerTimeFromUtc(limits["StartAt"].Value),
        TimeManager.ConvertToServerTimeFromUtc(limits["EndAt"].Value)
    );
    readonly string[] dayNames = [.. limits.Peek("ActiveWeekDays").Texts()];
    readonly (TimeSpan Start, TimeSpan End)[] hours =
    [
        .. limits
            .Peek("DailyActiveTimes")
            .Childs.Select(window =>
                (GameCalendar.TimeOfDay(window["StartTime"].Value), GameCalendar.TimeOfDay(window["EndTime"].Value))
            ),
    ];

    /// <summary>The state, with the time to the end of the running period, to the start of the next, or since the last.</summary>
    public (MyEnum.TimeEventStateType State, TimeSpan Left) At(DateTime now)
    {
        if ((whole.Contains(now) ? CurrentOrNextPeriod(now) : whole) is not { } period)
            return (TimeLimitedDeactiveAfter, TimeSpan.Zero);
        if (now < period.Start)
            return (TimeLimitedDeactiveBefore, period.Start - now);
        return (period.Contains(now) ? TimeLimitedActive : TimeLimitedDeactiveAfter, period.End - now);
    }

    Period? CurrentOrNextPeriod(DateTime now)
    {
        var days = Enumerable.Range(0, DaysInWeek + 1).Select(ahead => now.Date.AddDays(ahead)).Where(RunsOn);
        var periods = hours.Length > 0 ? days.SelectMany(day => WindowsOn(day, now)) : days.Select(RunOfDaysFrom);
        if (periods.FirstOrDefault() is not { } period || period.Start >= whole.End)
            return null;
        return period.End > whole.End ? period with { End = whole.End } : period;
    }

    bool RunsOn(DateTime day) =>
        dayNames.Length == 0 || dayNames.Contains(ConstVar.AbbreviatedDayNames[(int)day.DayOfWeek]);

    /// <summary>The day's windows that are open, then those still to open. A window belongs to the day on which it starts.</summary>
    IEnumerable<Period> WindowsOn(DateTime day, DateTime now) =>
        hours
            .Select(window => new Period(
                day + window.Start,
                day.AddDays(window.End < window.Start ? 1 : 0) + window.End
            ))
            .Where(window => window.Contains(now) || window.Start > now)
            .OrderBy(window => window.Contains(now) ? now : window.Start);

    /// <summary>Listed days that follow one another are one period, which ends a second before midnight.</summary>
    Period RunOfDaysFrom(DateTime first)
    {
        if (dayNames.Length == 0)
            return whole;
        var length = Enumerable.Range(0, DaysInWeek).TakeWhile(ahead => RunsOn(first.AddDays(ahead))).Count();
        return new(first, first.AddDays(length).AddSeconds(-1));
    }

    sealed record Period(DateTime Start, DateTime End)
    {
        public bool Contains(DateTime moment) => TimeManager.IsBetween(Start, End, moment);
    }
}
