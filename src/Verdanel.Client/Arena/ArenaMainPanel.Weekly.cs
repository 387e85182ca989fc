using System.Globalization;
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Arenas;

// The weekly settlement and its reward, the ranking's pages, the stored result of a match, and the start.
partial class ArenaMainPanel
{
    /// <summary>One tick of the weekly timer: the countdown to the settlement, or the time left of its busy window.</summary>
    public void UpdateWeeklyReward()
    {
        var lifecycle = _jArenaData?["Lifecycle"] ?? new JSONClass();
        if (IsServerBusy(_jArenaData))
        {
            ServerBusyContainer.Container.IsActive = true;
            ServerBusyContainer.LeftTimeToServerBusyCompleteText.SetText(
                "{TimeToComplete}",
                TimeManager.GetLeftTimeInFormatToDayHHMM(lifecycle["WeeklyRewardEndTime"].Value)
            );
            WeeklyRewardLeftTimeText.SetText("");
            _isWeeklyRewardServerBusy = true;
            return;
        }
        ServerBusyContainer.Container.IsActive = false;
        if (lifecycle["WeeklyRewardWaitTime"].Value is { Length: > 0 } start)
            WeeklyRewardLeftTimeText.SetText(
                "{LeftTimeToWeeklyReward}",
                TimeManager.GetLeftTimeInFormatToDayHHMM(start)
            );
        if (!_isWeeklyRewardServerBusy)
            return;
        // The window has just ended: the new week's ranks are loaded from the first, not after last week's rows, and
        // may be paged again though last week's list had reached its end.
        ClearRanks();
        ListenForPulls();
        UpdateData(true, true);
        _isWeeklyRewardServerBusy = false;
    }

    public void ShowWeeklyRewardReceiveUI()
    {
        if (!IsWeeklyRewardEnabled())
            return;
        var record = _jArenaData!;
        var rank = record["Rank"].AsInt;
        WeeklyRewardContainer.Container.IsActive = true;
        WeeklyRewardContainer.LastWeeklyFinalRanking.SetText("{NumberOfLastWeekFinalRanking}", rank);
        if (WeeklyRewardRow(rank, record["Percentile"].AsInt) is not { } row)
            return;
        var rewards = row["Rewards"];
        foreach (var (i, icon) in WeeklyRewardContainer.PropertyIcons.Index())
        {
            icon.SetActive(i < rewards.Count);
            if (i < rewards.Count)
                icon.InitByRewardJSON(rewards[i], RareEffectType.Default);
        }
    }

    /// <summary>
    /// The weekly reward of a final rank: among the fixed places while the rank is within the last of them, else by
    /// percentile; none when no row reaches it.
    /// </summary>
    public static JSONNode? WeeklyRewardRow(int rank, int percentile)
    {
        var fixedRows = JSONManager.GetSJObject("ArenaFixedRankRewardsInfo", true);
        var lastFixed = fixedRows.Keys.LastOrDefault() is { } key ? int.Parse(key, CultureInfo.InvariantCulture) : 0;
        if (rank <= lastFixed)
            return fixedRows.Childs.FirstOrDefault(row => row["Rank"].AsInt >= rank);
        return JSONManager
            .GetSJObject("ArenaRatedRankRewardsInfo", true)
            .Childs.FirstOrDefault(row => row["Percentile"].AsInt >= percentile);
    }

    public void ShowWeeklyRankingRewardPopup() =>
        DialogManager.Instance.CreateRankingRewardListPopup(
            "ArenaFixedRankRewardsInfo",
            "ArenaRatedRankRewardsInfo",
            "{WeeklyRankingReward}"
        );

    void ReceiveWeeklyReward() =>
        Http.Post("/arena/weekly/rewards/receive")
            .WithLastingRewardFrame(new("{WeeklyRankingReward}", GetBySomeWhereType.ArenaRewards))
            .WithCommonErrors()
            .UntilDestroyed(this)
            .Watch(
                _ =>
                {
                    ClearUI();
                    ListenForPulls();
                    UpdateData(true, true);
                },
                _ => { }
            );

    /// <summary>Asks for the ten rows after the last one shown, up to the hundredth.</summary>
    public void LoadRanks()
    {
        var start = ArenaRankingTileList.GetLastItem()?.Get<ArenaRankingListItem>()?.Rank + 1 ?? 1;
        if (start >= MostRanks)
        {
            ArenaRankingScrollRect.Vertical = true;
            return;
        }
        // Held at its end with scrolling off, so that no second pull asks for the same page again.
        ArenaRankingScrollRect.VerticalPosition = 0;
        ArenaRankingScrollRect.Vertical = false;
        Http.Get($"/arena/ranks/{start}/{RankPageSize}")
            .UntilDisabled(this)
            .Watch(
                AddRanks,
                error =>
                {
                    ArenaRankingScrollRect.Vertical = true;
                    Http.ProcessRequestError(error);
                }
            );
    }

    void AddRanks(JSONNode rows)
    {
        if (rows.Count <= RankPageSize - 1)
            _disposable.Clear();
        var list = ArenaRankingTileList;
        var first = list.ItemCount;
        foreach (var (i, row) in rows.Childs.Index())
            list.GetItem<ArenaRankingListItem>(first + i, true).SetData(row);
        list.UpdateLayout();
        ArenaRankingScrollRect.Vertical = true;
    }

    void ClearRanks()
    {
        ArenaRankingTileList.DestroyAllChildren();
        ArenaRankingTileList.Init();
        ArenaRankingTileList.Clear();
        ArenaRankingTileList.UpdateLayout();
        ArenaRankingTileList.ResetScrollPosition();
    }

    public void ShowArenaResultPopup()
    {
        var stored = LoadScene.GetAndClearLastGameResultData(GAME_MODE.Arena).Data;
        LoadScene.ClearLastGameData(GAME_MODE.Arena);
        PanelLayerManager.Instance.ShowPanel(
            PanelType.ArenaResult,
            () =>
                ArenaResultPanel.Instance.Init(
                    stored["Win"].AsBool,
                    stored["CurrentArenaTrophy"].AsInt,
                    stored["OldArenaTrophy"].AsInt
                ),
            []
        );
    }

    void Start()
    {
        if (Account.ArenaStamina.Value < 1)
        {
            Util.ShowArenaStaminaRefillPopup(Account.DailyChargedArenaStaminaCount.Value);
            return;
        }
        GameReadyPanel.Instance.Init(
            GAME_MODE.Arena,
            new LoadScene.LastSceneData(LAST_SCENE.NONE, null),
            _myArenaGrade,
            _arenaExcludedHeroIndices,
            _arenaExcludedHeroRarityTypes,
            _arenaExcludedHeroRoleTypes
        );
        PanelLayerManager.Instance.ShowPanel(PanelType.GameReady, null, []);
    }
}
