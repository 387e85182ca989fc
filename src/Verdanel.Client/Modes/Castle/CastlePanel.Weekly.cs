/*
 * Drives the weekly settlement on the castle screen, from the countdown before it to the reward
 * and the grade reset after it. Applying a castle record calls UpdateWeeklyRewardUI, which
 * restarts a one-second tick and offers a waiting reward. The tick shows the busy window while
 * IsServerBusy holds, and _isWeeklyRewardServerBusy carries that from tick to tick, so that the
 * first tick after the end reads the castle again. Claiming the reward leads to another read,
 * whose reply fills the grade reset window.
 */
using System.Globalization;
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// The weekly settlement's window, last week's reward and the grade's reset that follows it.
partial class CastlePanel
{
    void ShowTimeToSettlement()
    {
        // Without a start time the text keeps what it last showed.
        if (State.Peek("Lifecycle")["WeeklyRewardWaitTime"].Value is { Length: > 0 } start)
            WeeklyRewardLeftTimeText.SetText(
                "{LeftTimeToWeeklyReward}",
                TimeManager.GetLeftTimeInFormatToDayHHMM(start)
            );
    }

    public void UpdateWeeklyRewardUI()
    {
        WeeklyRewardContainer.Container.IsActive = false;
        // Cleared before the direct call below, so that a record which arrives after the
        // settlement is not taken for its end and read once more.
        _isWeeklyRewardServerBusy = false;
        _disposableForLeftTime.Clear();
        // Init's watch on the record outlasts OnDisabled, which has cleared the tick by then, so a
        // record that comes later must not start a new one on a node that is not live.
        if (Node.IsLive)
            Timers.Every(1).Watch(_ => UpdateWeeklyReward()).AddTo(_disposableForLeftTime);
        UpdateWeeklyReward();
        if (!IsServerBusy())
            ShowWeeklyRewardReceiveUI();
    }

    /// <summary>One tick: the settlement's time left while it runs; when it has just ended, the castle read again.</summary>
    public void UpdateWeeklyReward()
    {
        WeeklyCountdownBand.IsActive = !IsServerBusy();
        if (IsServerBusy())
        {
            ServerBusyContainer.Container.IsActive = true;
            ServerBusyContainer.LeftTimeToServerBusyCompleteText.SetText(
                "{TimeToComplete}",
                TimeManager.GetLeftTimeInFormatToDayHHMM(State["Lifecycle"]["WeeklyRewardEndTime"].Value)
            );
            _isWeeklyRewardServerBusy = true;
            return;
        }
        ServerBusyContainer.Container.IsActive = false;
        if (!_isWeeklyRewardServerBusy)
            return;
        // Cleared before the request, so that the ticks that follow while it runs do not send it
        // again.
        _isWeeklyRewardServerBusy = false;
        // Nothing was saved at this moment, so nothing is said to have been.
        UpdateData(confirmSave: false);
    }

    public void ShowWeeklyRewardReceiveUI()
    {
        if (State.Peek("WeeklyReward").Value != "Enabled")
            return;
        WeeklyRewardContainer.Container.IsActive = true;
        WeeklyRewardContainer.LastWeeklyFinalRanking.SetText("{NumberOfLastWeekFinalRanking}", State["Rank"].AsInt);
        // No matching row leaves this null, and the loop then hides the icons; with two rewards,
        // icons 0 and 1 show and the rest hide.
        var rewards = WeeklyRewardRow(State["Rank"].AsInt, State["Percentile"].AsInt)?["Rewards"];
        foreach (var (i, icon) in WeeklyRewardContainer.PropertyIcons.Index())
        {
            icon.SetActive(rewards is not null && i < rewards.Count);
            if (rewards is not null && i < rewards.Count)
                icon.InitByRewardJSON(rewards[i], RareEffectType.Default);
        }
    }

    /// <summary>
    /// Last week's reward of a final rank: among the fixed places while the rank is within the last of them, else the
    /// first percentile row that reaches the player's; none when no row does.
    /// </summary>
    public static JSONNode? WeeklyRewardRow(int rank, int percentile)
    {
        var fixedRows = JSONManager.GetSJObject("CastleFixedRankRewardsInfo", true);
        // The last key is read as the last fixed place, so the table must run in ascending order.
        // With rows for 1, 3 and 10, rank 4 takes the row of 10, and rank 11 goes on to the
        // percentiles. An empty table gives 0, which sends ranks from 1 up there too.
        var lastFixed = fixedRows.Keys.LastOrDefault() is { } key ? int.Parse(key, CultureInfo.InvariantCulture) : 0;
        if (rank <= lastFixed)
            return fixedRows.Childs.FirstOrDefault(row => row["Rank"].AsInt >= rank);
        return JSONManager
            .GetSJObject("CastleRatedRankRewardsInfo", true)
            .Childs.FirstOrDefault(row => row["Percentile"].AsInt >= percentile);
    }

    void ReceiveWeeklyReward()
    {
        DialogManager.Instance.CreateCommonRewardComplexPopupFrame("{WeeklyRankingReward}");
        Http.ReceiveCastleWeeklyRewards_AsObservable()
            .Watch(
                reply =>
                {
                    DialogManager.Instance.CreateCommonRewardComplexPopup(
                        "{WeeklyRankingReward}",
                        "",
                        reply,
                        false,
                        nameof(GetBySomeWhereType.CastleRewards)
                    );
                    // Bound to the panel's destruction, not its disabling, so hiding the castle
                    // does not cancel it. If it fails, only the reset window is missing, as the
                    // reward is already shown.
                    Http.GetCastleInfo_AsObservable().UntilDestroyed(this).Watch(ShowGradeReset, _ => { });
                },
                _ => DialogManager.Instance.CloseCommonRewardComplexPopup()
            );
    }

    void ShowGradeReset(JSONNode state)
    {
        ServerBusyContainer.Container.IsActive = false;
        WeeklyRewardContainer.Container.IsActive = false;
        var reset = CastleGradeResetContainer;
        var grade = state["CastleGrade"].AsInt;
        reset.GradeIconAttacher.Get<GradeIcon>().InitForCastle(grade, false, null);
        reset.GradeNameText.SetText(Tables.CastleGradeInfo.Get(grade)["Name"].Value);
        reset.CastlePointText.Value = state["CastlePoint"].Value;
        reset.Container.IsActive = true;
    }
}
