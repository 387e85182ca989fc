/*
 * Shows a war phase as a name, a countdown and a dial. SetData fixes the phase, loads its pictures
 * and starts a repeating timer; each tick runs UpdateTimer, which reads the war state and server
 * time afresh and moves the hand and track. The name and pictures change only through SetData, so
 * it must be called at each change of phase, while a changed end time is picked up at the next
 * tick.
 */
using System.Globalization;
using System.Reactive.Disposables;
using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// The war's phase with the time left in it, on a dial whose hand travels from the left along the lower half of the
/// circle as the phase goes by. A tap explains the phase. Only the server ends a phase: at zero the dial waits.
/// </summary>
public sealed class GuildWarMapTimer : Component
{
    /// <summary>
    /// The hand's distance from the point it circles, a little inside the dial's half width of 34.
    /// </summary>
    const float radius = 27;

    // Small enough that the dial stays above the map's first row of spots.
    const float DialSize = 68;

    public ExtendButton Button = null!;
    public Image TimerImage = null!;
    public Image TimerTrackImage = null!;
    public Image TimerHandImage = null!;
    public CustomText PhaseText = null!;
    public CustomText LeftTimeToPhaseEndText = null!;

    GuildWarStateType _guildWarStateType;
    /// <summary>
    /// Holds a single timer: a second SetData replaces the running one instead of adding another.
    /// </summary>
    readonly SerialDisposable ticking = new();

    static GuildWarManager War => GuildWarManager.Instance;

    public GuildWarStateType StateType => _guildWarStateType;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The hand's angle grows as the phase passes, which is counter-clockwise, so the track
        // must fill the same way. Layout's quarter turn of the track shifts where that fill
        // begins.
        TimerTrackImage.Fill = Fill.CounterClockwise;
        Button.Clicked.Watch(ShowTooltip).WhileAlive(this);
    }

    public void SetData(GuildWarStateType type)
    {
        _guildWarStateType = type;
        // Both halves share the day pictures and the break has the night ones. For other phases
        // the names are empty, which makes Load hide the dial and track.
        var (dial, gauge) = type switch
        {
            GuildWarStateType.FirstHalf or GuildWarStateType.SecondHalf => ("timerbg_day", "timerbg_day_gauge"),
            GuildWarStateType.Break => ("timerbg_night", "timerbg_night_gauge"),
            _ => ("", ""),
        };
        Load(TimerImage, dial);
        Load(TimerTrackImage, gauge);
        Load(TimerHandImage, "timerhand");
        PhaseText.SetText($"{{GuildWarStateType_{type}}}");
        LeftTimeToPhaseEndText.Value = "";
        ticking.Disposable = Timers.Every(1).Watch(UpdateTimer).WhileEnabled(this);
        // Draws at once, as the text was just blanked and would stay so until the first tick.
        UpdateTimer();
    }

    static void Load(Image image, string name)
    {
        // Sets the node active as well as inactive, so a picture hidden in one phase comes back in
        // the next.
        image.Node.IsActive = name.Length > 0;
        if (name.Length > 0)
            ImageIcon.Load(image, ResourceManager.GetGuildWarImagePath(name));
    }

    public void UpdateTimer()
    {
        var step = War.GuildWarState.Value;
        var now = TimeManager.GetServerNow();
        LeftTimeToPhaseEndText.Value = CountdownText(step.EndAt - now);
        var fraction = Fraction(step, now);
        // The angle runs from π, at the left, to 2π, at the right. Halfway through, it is 1.5π,
        // which puts the hand at (0, -27), the bottom, with the track filled to 0.25. Past the end
        // both are capped, the hand at (27, 0) and the track at 0.5, half a circle.
        var angle = Math.Min(fraction * MathF.PI + MathF.PI, 2 * MathF.PI);
        TimerHandImage.Node.Box.AnchoredPosition = new(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        TimerTrackImage.FillAmount = Math.Min(fraction * 0.5f, 0.5f);
    }

    /// <summary>Every hour of it, then minutes and seconds; under a minute, the phase is closing.</summary>
    public static string CountdownText(TimeSpan left) =>
        left < TimeSpan.FromMinutes(1)
            ? CustomText.translateText("{GuildWar_ClosingImminent}")
            : string.Format(
                CultureInfo.InvariantCulture,
                "{0:00}:{1:00}:{2:00}",
                (long)left.TotalHours,
                left.Minutes,
                left.Seconds
            );

    /// <summary>How much of the step has gone by; 0 for a step without moments.</summary>
    public static float Fraction(GuildWarState step, DateTime now)
    {
        var passed = (float)(now - step.StartAt).TotalSeconds;
        var length = (float)(step.EndAt - step.StartAt).TotalSeconds;
        // Thirty minutes into a two-hour step gives 0.25. A zero length is caught before the
        // division, and the result passes 1 once the end is over, so the caller does the capping.
        return passed == 0 || length == 0 ? 0 : passed / length;
    }

    void ShowTooltip()
    {
        var step = War.GuildWarState.Value;
        var title = Util.FormatTranslationString(
            "GuildWar_LeftTimeToState",
            CustomText.translateText($"{{GuildWarStateType_{_guildWarStateType}}}"),
            TimeManager.GetLeftTimeInFormatToDayHHMM(step.EndAt, true)
        );
        var key = $"GuildWar_StateEndDesc_{_guildWarStateType}";
        // Only the first half's text takes a value, the whole length of the phase and not the time
        // left, which is in the title. Phases not listed get an empty description.
        var description = step.GuildWarStateType switch
        {
            GuildWarStateType.FirstHalf => Util.FormatTranslationString(
                key,
                TimeManager.GetLeftTimeInFormat(step.EndAt - step.StartAt)
            ),
            GuildWarStateType.Break or GuildWarStateType.SecondHalf => Util.FormatTranslationString(key),
            _ => "",
        };
        TooltipManager.DisplayTooltipText(title, description, Button.Node, true);
    }

    /// <summary>
    /// The track and hand lie over the dial and are untouchable, so that a tap there still reaches
    /// the button.
    /// </summary>
    protected override Node Layout() =>
        ButtonOf(
                Skin.Well,
                null,
                Row(
                    Space.Medium,
                    Stack(
                            Make(new Image { KeepsAspect = true }).As(out TimerImage).Size(DialSize),
                            Make(new Image { KeepsAspect = true })
                                .As(out TimerTrackImage)
                                .Size(DialSize)
                                .Rotated(90)
                                .Untouchable(),
                            Make(new Image { KeepsAspect = true }).As(out TimerHandImage).Size(16).Untouchable()
                        )
                        .Size(DialSize),
                    Column(
                        Space.Tiny,
                        Heading(out PhaseText, size: TextSize.Medium).Outlined(),
                        Strong(out LeftTimeToPhaseEndText, size: TextSize.Medium).Colored(Palette.Gold)
                    )
                )
            )
            .Wire(out Button);
}
