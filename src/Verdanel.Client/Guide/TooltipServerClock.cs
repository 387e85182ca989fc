/*
 * Shows the server's time and the time left to the next daily reset; one refresh rereads and
 * rewrites both, at the start and then each second while the component is enabled.
 */
namespace Verdanel.Client.Guide;

/// <summary>The server's clock and the time left to the day's reset, beside the entry that asked for them.</summary>
public sealed class TooltipServerClock : TooltipParent
{
    public CustomText ServerTimeText = null!;
    public CustomText ResetTimeText = null!;

    protected override Node Layout() =>
        TooltipFrame(
                Heading("{ServerClock_Title}", TextSize.Medium),
                Label(out ServerTimeText),
                Caption(out ResetTimeText).Colored(Palette.Muted)
            )
            .Width(260);

    protected override void OnEnabled() => Timers.EveryReal(1).Watch(Refresh).WhileEnabled(this);

    /// <summary>
    /// Fills both texts at once, so that the first view does not depend on the timer's first tick.
    /// </summary>
    protected override void OnStarted() => Refresh();

    void Refresh()
    {
        var now = TimeManager.GetServerNow();
        ServerTimeText.SetText("{ServerClock_Now}", $"{now:yyyy-MM-dd HH:mm:ss}");
        ResetTimeText.SetText(
            "{ServerClock_Reset}",
            TimeManager.GetLeftTimeInFormat(QBDateTime.NextDailyResetTime.GetLeftTimeSpan(false), false)
        );
    }
}
