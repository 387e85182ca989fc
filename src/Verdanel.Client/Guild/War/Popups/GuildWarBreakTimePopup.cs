/*
 * Fills the popup for the break and keeps its countdown running. UpdateUI does all the filling,
 * once the data is applied and again whenever the popup is enabled after that; it also starts a
 * one-second timer that renews only the line with the end and the time left. The scores are not
 * renewed by that timer.
 */
using System.Globalization;
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>The break between the halves: when it ends in the device's time, how long is left, and both scores.</summary>
public sealed class GuildWarBreakTimePopup : PopupBase
{
    public CustomText Message = null!;
    public CustomText EndTimeAndLeftTime = null!;
    public GuildWarMapTimer GuildWarMapTimer = null!;
    public GuildWarMapScore GuildWarMapScoreA = null!;
    public GuildWarMapScore GuildWarMapScoreB = null!;

    /// <summary>
    /// Holds one timer at a time: assigning a new one disposes the one before, so repeated calls of
    /// UpdateUI never leave two ticking.
    /// </summary>
    readonly SerialDisposable ticking = new();

    static GuildWarManager War => GuildWarManager.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        GuildWarMapScoreA.Init(GuildWarTeamType.A);
        GuildWarMapScoreB.Init(GuildWarTeamType.B);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        UpdateUI();
    }

    protected override void OnEnabled()
    {
        // Enabling can come before the data is applied; ApplyData then does the first filling.
        if (IsApplyDataComplete)
            UpdateUI();
    }

    void UpdateUI()
    {
        Message.SetText("{GuildWarBreakTimePopup_Message}");
        GuildWarMapTimer.SetData(GuildWarStateType.Break);
        // The first panel takes the player's own side, whichever team that is, and the second the
        // opponent's.
        Fill(GuildWarMapScoreA, War.MyGuildWarTeamType);
        Fill(GuildWarMapScoreB, War.OtherGuildWarTeamType);
        ticking.Disposable = Timers.Every(1).Watch(UpdateEndTime).WhileEnabled(this);
        // Called directly as well, so that the line is filled without relying on the timer's first
        // tick.
        UpdateEndTime();
    }

    static void Fill(GuildWarMapScore score, GuildWarTeamType side)
    {
        // A side without guild data has its panel hidden and is not given any data to show.
        var has = War.GetGuildData(side) is not null;
        score.Node.IsActive = has;
        if (has)
            score.SetData(side);
    }

    void UpdateEndTime()
    {
        var end = War.GetGuildWarStateEndAt(GuildWarStateType.Break);
        // Both moments are in server time, so the device's time zone does not affect the
        // difference; only the end shown below is converted.
        var left = end - TimeManager.GetServerNow();
        // A tick after the end would count below zero: one second past it, -1 second becomes 0.
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        EndTimeAndLeftTime.SetText(
            "{GuildWarBreakTimePopup_EndTimeAndLeftTime}",
            TimeManager.ConvertToLocalTimeFromServerTime(end).ToString("MM/dd HH:mm", CultureInfo.InvariantCulture),
            TimeManager.GetLocalTimeZoneOffsetString(),
            TimeManager.GetLeftTimeInFormat(left)
        );
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Make(out GuildWarMapTimer),
                Label(out Message).Wrapping().Centered().Stretch(),
                Caption(out EndTimeAndLeftTime).Colored(Palette.Time).Wrapping().Centered().Stretch(),
                // Nothing is earned during the break, so the scores say nothing of a minute's gain.
                Row(
                    Space.Large,
                    Make(new GuildWarMapScore { ShowsPerMinute = false }).As(out GuildWarMapScoreA),
                    Make(new GuildWarMapScore { ShowsPerMinute = false }).As(out GuildWarMapScoreB)
                )
            )
            .Width(560);
}
