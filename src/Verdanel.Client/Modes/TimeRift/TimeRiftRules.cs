namespace Verdanel.Client.Modes;

/// <summary>What the time rift decides without a screen: which steps may be fought, and when an act opens.</summary>
public static class TimeRiftRules
{
    /// <summary>How a step's row stands: locked, the next to win, won before, and whether its start may be pressed.</summary>
    public readonly record struct StepState(bool Locked, bool Current, bool Cleared, bool Interactable);

    /// <summary>
    /// A step above the player's level is locked yet pressable, so that its press can say why; at the day's limit only
    /// the next step keeps its start.
    /// </summary>
    public static StepState StateOf(int step, int nextStep, bool isLevelLow, bool isMaxDailyWinCount)
    {
        if (isLevelLow)
            return new(Locked: true, Current: true, Cleared: false, Interactable: true);
        var current = step == nextStep;
        return new(step > nextStep, current, step < nextStep, current || !isMaxDailyWinCount);
    }

    /// <summary>The step after the highest won; 1 before any.</summary>
    public static int NextStep(JSONNode? record) => record is { } known ? known.Peek("ClearedStep").AsInt + 1 : 1;

    /// <summary>Whether a step may be started now, as the result screen asks it of the next step too. The level and
    /// the weekday are not its business.</summary>
    public static bool IsAbleToPlay(JSONNode? record, int stepCount, bool isMaxDailyWinCount, int step)
    {
        if (record is not { })
            return step == 1;
        var next = NextStep(record);
        return step <= stepCount && (isMaxDailyWinCount ? step == next : step <= next);
    }

    /// <summary>Whether one of the act's days is today; else the day it next opens: the first listed after today, or
    /// the first listed at all.</summary>
    public static (bool IsOpen, DayOfWeek Day) Opening(
        IReadOnlyList<DayOfWeek> openDays,
        Func<DayOfWeek, bool> isToday,
        DayOfWeek today
    )
    {
        foreach (var day in openDays)
            if (isToday(day))
                return (true, day);
        foreach (var day in openDays)
            if (day > today)
                return (false, day);
        return (false, openDays.Count > 0 ? openDays[0] : today);
    }
}
