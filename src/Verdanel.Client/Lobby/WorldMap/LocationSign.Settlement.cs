/*
 * Decides whether a sign shows the settlement badge, and sets a single timer for the moment when
 * that may change. The arena, the castle and the magic tower work it out from two weekly times;
 * the guild goes by a state that its timers set and the server's replies renew. When a timer
 * fires, it leads back through UpdateCountAndSettlement to UpdateCalculatingRewardText, which sets
 * the next one.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

// While a mode settles its week's rewards, its place shows a badge in place of its counter and dots.
partial class LocationSign
{
    const double GuildPollSeconds = 15;

    void UpdateCalculatingRewardText()
    {
        // Assigning null disposes the timer still waiting, so the branches below that set none
        // leave none running.
        _disposableForCalculatingReward.Disposable = null;
        switch (_locationSignType)
        {
            case LocationSignType.Arena:
                ShowWeeklySettlement(Account.ArenaData.Value["Lifecycle"]);
                break;
            case LocationSignType.Castle:
                ShowWeeklySettlement(Account.CastleInfo.Value["Lifecycle"]);
                break;
            case LocationSignType.MagicTower:
                ShowWeeklySettlement(Account.MagicTowerData.Value["Lifecycle"]);
                break;
            case LocationSignType.Guild:
                ShowGuildSettlement();
                break;
        }
    }

    void ShowWeeklySettlement(JSONNode lifecycle)
    {
        if (!lifecycle["WeeklyRewardWaitTime"].Exists || !lifecycle["WeeklyRewardEndTime"].Exists)
        {
            SetActiveFor(CalculatingRewardContainer, false);
            return;
        }
        var settling = LocationSignRules.IsSettling(lifecycle);
        if (settling)
            ShowSettling();
        else
            SetActiveFor(CalculatingRewardContainer, false);
        // The timer aims at the next turn. With 2 hours left to the end and 166 to the wait time,
        // the mode is settling and the end is awaited; with 5 hours to the wait time and 7 to the
        // end, it is not, and the wait time is.
        var next = lifecycle[settling ? "WeeklyRewardEndTime" : "WeeklyRewardWaitTime"].Value;
        SetTimer(TimeManager.GetLeftTimeToDayHHMM(next), UpdateCalculatingReward);
    }

    void ShowSettling()
    {
        // This must come after UpdateCount and UpdateAlarm in a refresh, or they could show the
        // counter and dots again beside the badge.
        SetActiveFor(CalculatingRewardContainer, true);
        SetActiveFor(CountContainer, false);
        AlarmRed.IsActive = AlarmGreen.IsActive = false;
    }

    /// <summary>
    /// The new timer replaces the last one, and a time already past counts as zero. It ends when
    /// the sign is disabled; OnEnabled sets it anew.
    /// </summary>
    void SetTimer(TimeSpan left, Action<long> fire) =>
        _disposableForCalculatingReward.Disposable = Timers
            .AfterReal(Math.Max(0, left.TotalSeconds))
            .Watch(fire)
            .WhileEnabled(this);

    void ShowGuildSettlement()
    {
        var guild = Account.GuildInfo.Value;
        if (!guild.IsJoinedGuild() || !guild.Lifecycle.Exists)
        {
            SetActiveFor(CalculatingRewardContainer, false);
            return;
        }
        // Any state but "Ready" counts as settling, including the two that the timers below write.
        // The server is then asked again after each wait until it answers "Ready".
        if (guild.Lifecycle["State"].Value != "Ready")
        {
            ShowSettling();
            SetTimer(TimeSpan.FromSeconds(GuildPollSeconds), UpdateCalculatingRewardForGuild);
            return;
        }
        var daily = TimeManager.GetLeftTimeToHHMMSS(guild.Lifecycle["DailyRewardStartTime"].Value);
        // A start already past today means tomorrow's: at 20:00 with a start at 05:00, -15 hours
        // becomes 9.
        if (daily < TimeSpan.Zero)
            daily += TimeSpan.FromDays(1);
        var weekly = TimeManager.GetLeftTimeToDayHHMM(guild.Lifecycle["WeeklyRewardStartTime"].Value);
        if (daily < weekly)
            SetTimer(daily, SetGuildLifecycleStateToDailyRewardStart);
        else
            SetTimer(weekly, SetGuildLifecycleStateToWeeklyRewardStart);
        SetActiveFor(CalculatingRewardContainer, false);
    }

    void UpdateCalculatingReward(long time) => UpdateCountAndSettlement();

    void SetGuildLifecycleStateToDailyRewardStart(long time) => SetGuildState("DailyRewardStart");

    void SetGuildLifecycleStateToWeeklyRewardStart(long time) => SetGuildState("WeeklyRewardStart");

    void SetGuildState(string state)
    {
        // The state is written inside the shared guild record, not assigned as a new GuildInfo
        // value, so the redraw is called here directly.
        Account.GuildInfo.Value.Lifecycle["State"] = state;
        UpdateCountAndSettlement();
    }

    void UpdateCalculatingRewardForGuild(long time) =>
        HTTPNetworkManager
            .Instance.Get("/guild/lifecycle-state")
            .WithCommonErrors()
            .Watch(reply => SetGuildState(reply["State"].Value))
            .WhileEnabled(this);
}
