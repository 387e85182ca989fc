namespace Verdanel.Client.UI;

/// <summary>The tab of a time rift, which opens on some days of the week and counts down to the next of them.</summary>
public class TabButtonTimeRift : LockableTabButton
{
    public CustomText LeftTime = null!;

    DayOfWeek nextDayOfWeek;

    public string TimeRiftIndex { get; private set; } = "";

    public void InitOnce(string index)
    {
        TimeRiftIndex = index;
        Button.SetGuideTag($"{index}TimeRiftTab");
    }

    /// <summary>Returns whether the lock has changed.</summary>
    public bool SetLock(bool isLock, DayOfWeek nextDayOfWeek)
    {
        this.nextDayOfWeek = nextDayOfWeek;
        var changes = SetLock(isLock);
        UpdateLeftTime();
        return changes;
    }

    public void UpdateLeftTime()
    {
        if (IsSelectable())
            return;
        var left = QBDateTime.GetLeftTimeString_ToDayOfWeekDailyResetTime_ByAttendanceDay(nextDayOfWeek);
        LeftTime.SetText("{TimeRift_LeftTime}", left);
    }

    protected override void ExplainLock() =>
        DialogManager.Instance.CreateMessage(
            "TimeRiftLocked",
            Util.DaysToString(Tables.TimeRiftInfo.GetOpenDays(TimeRiftIndex))
        );

    protected override Node Layout() => base.Layout().MinWidth(200).Height(64);

    // A side list's tab: the act's picture and name at the left, as every side list has them.
    protected override Node Face() => ListTab().Height(64);

    // The padlock keeps the tab's right end, as every side list's does; when it opens stands under the name, at its
    // left like the name.
    protected override Node Padlock() =>
        Stack(
                Theme.Icon(Symbol.Lock, 18).At(Anchor.Right, 12),
                Strong(out LeftTime, size: TextSize.Small)
                    .Colored(Palette.Time)
                    .Aligned(TextAlign.Left)
                    .At(Anchor.BottomLeft, 14 + 26 + Space.Small, 4)
            )
            .Untouchable()
            .Fill();
}
