namespace Verdanel.Client.Guild;

/// <summary>One phase of the schedule: its name, and its start and end as the device's weekday and time.</summary>
public sealed class GuildWarScheduleListItem : Component
{
    public const float Height = 52;

    public CustomText PhaseText = null!;
    public CustomText ScheduleText = null!;
    public Node CurrentState = null!;

    public void SetData(GuildWarState step)
    {
        PhaseText.SetText($"{{GuildWarStateType_{step.GuildWarStateType}}}");
        ScheduleText.Value = ScheduleOf(step);
        var current = step.Equals(GuildWarManager.Instance.GuildWarState.Value);
        CurrentState.IsActive = current;
        // The running step stands out; the steps already over step back, so the eye finds what comes next.
        var over = !current && step.EndAt <= TimeManager.GetServerNow();
        Node.Require<Image>().Sprite = SpriteOf(current ? Skin.SelectedCard : Skin.Card);
        PhaseText.Color = over ? Palette.Muted : Palette.Text;
        ScheduleText.Color = over ? Palette.Muted : Palette.Time;
    }

    /// <summary>"Thu 21:00 ~ Thu 22:00" in the device's time.</summary>
    public static string ScheduleOf(GuildWarState step) => $"{Local(step.StartAt)} ~ {Local(step.EndAt)}";

    static string Local(DateTime serverTime) =>
        TimeManager.ConvertToLocalTimeFromServerTime(serverTime).ToString_DayOfWeekHHMM();

    protected override Node Layout() =>
        ListRow(
                Label(out PhaseText).Outlined().Width(170),
                Label(out ScheduleText).Colored(Palette.Time).Grow(),
                Badge("{GuildWarSchedule_Now}").As(out CurrentState).Hidden()
            )
            .Size(480, Height);
}
