/*
 * Fills the castle ranking popup from two sources: rank rows fetched from the server page by page,
 * and the player's own standing read from Account.CastleInfo. OnCreated asks for the first page,
 * draws the personal parts and watches the scroll; pulling the list past its end asks for the next
 * page, until a short page or the cap stops it. OnEnabled hooks up the buttons, redraws the
 * personal parts when CastleInfo changes, and starts the weekly countdown from flags that
 * UpdateWeeklyRewardUI must have set before. OnDisabled stops that countdown.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The castle's ranking: the top hundred a page at a time, the player's own place, the day's participation rewards,
/// last week's reward and the grades with their rewards.
/// </summary>
public sealed partial class CastleRankPopup : PopupBase
{
    /// <summary>
    /// Sent in the request and also used by AddRanks to recognise the last page, so both uses must
    /// keep the same number.
    /// </summary>
    const int PageSize = 10;
    const int MostRanks = 100;
    const double SlowTick = 60;
    const double FastTick = 1;
    static readonly TimeSpan FastBelow = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Holds the scroll watch alone. AddRanks clears it when the ranking runs out, so a
    /// subscription that must outlive paging does not belong here.
    /// </summary>
    readonly CompositeDisposable _disposable = [];
    /// <summary>
    /// Holds the one pending countdown timer. Clear disposes the content but leaves the group
    /// usable, so the timer can be started again after a disable.
    /// </summary>
    readonly CompositeDisposable _countdown = [];
    bool _isWeeklyRankReady;
    /// <summary>
    /// Has meaning only while _isWeeklyRankReady is true, because UpdateWeeklyRewardUI returns
    /// before writing it otherwise; test the two together.
    /// </summary>
    bool _canReceiveWeeklyReward;
    CastleGradeIcon? _castleGradeIcon;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The rows that the list holds now.</summary>
    public int RankCount => ItemContainer.Children.Count(child => child.Get<CastleRankItem>() is not null);

    /// <summary>Whether anything of the ranking waits to be received: the day's rewards, last week's, or a grade's.</summary>
    public static bool IsAnyRewardEnabled(JSONNode? castleInfo)
    {
        // Without castle data the answer is false, even if one of the notice conditions below
        // would hold.
        if (castleInfo is null || !castleInfo.Exists)
            return false;
        // Any one of three grounds is enough. The weekly one needs both a Lifecycle in state
        // "Ready" and a WeeklyReward of "Enabled", the same test that UpdateWeeklyRewardUI makes.
        return Util.CheckNoticeCondition(NoticeConditionType.CastleDailyParticipationRewardReady)
            || (
                castleInfo.Peek("Lifecycle").Exists
                && castleInfo["Lifecycle"]["State"].Value == "Ready"
                && castleInfo.Peek("WeeklyReward").Value == "Enabled"
            )
            || Util.CheckNoticeCondition(NoticeConditionType.CastleGradeRewardReady);
    }

    /// <summary>The first rank of the next page: 1 for an empty list, else one after the last shown.</summary>
    public static int NextRank(int? lastRank) => lastRank is { } last ? last + 1 : 1;

    protected override void OnCreated()
    {
        base.OnCreated();
        DailyTryRewardGauge_.Init(
            GAME_MODE.Castle,
            "/castle/daily/participation-rewards/receive",
            Tables.UserConfigInfo.GetInt("RequireCastleRepeatParticipationRewardCount"),
            "",
            () => CastlePanel.InstanceOrNull?.Init(false)
        );
        UpdateTopRankUI();
        UpdateMyRankUI();
        UpdateDailyTryRewardUI();
        UpdateWeeklyRewardUI();
        // A position below 0 means that the list is pulled past its end. UpdateTopRankUI sets the
        // position back to 0 and locks scrolling until the reply, which keeps one pull from asking
        // for the same page again.
        ItemScrollRect
            .Scrolled.Watch(_ =>
            {
                if (ItemScrollRect.VerticalPosition < 0 && RankCount < MostRanks)
                    UpdateTopRankUI();
            })
            .AddTo(_disposable);
    }

    protected override void OnDestroyed()
    {
        _disposable.Clear();
        base.OnDestroyed();
    }

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        // The countdown runs only when the week is ready and its reward is not yet claimable; in
        // the other two states UpdateWeeklyRewardUI has left the time text empty.
        if (_isWeeklyRankReady && !_canReceiveWeeklyReward)
            StartCountdown();
        ShowWeeklyRankingRewardButton
            .Clicked.Watch(() =>
                DialogManager.Instance.CreateRankingRewardListPopup(
                    "CastleFixedRankRewardsInfo",
                    "CastleRatedRankRewardsInfo",
                    "{WeeklyRankingReward}"
                )
            )
            .WhileEnabled(this);
        ShowGradeInfoPopupButton
            .Clicked.Watch(() =>
                DialogManager.Instance.CreatePopup(
                    "GradeInfoPopup",
                    "{GradeInfo}",
                    [
                        Account.CastleInfo.Value["CastleGrade"].AsInt,
                        JSONManager.GetSJObject("CastleGradeInfo", true),
                        Account.CastleInfo,
                        "BestCastleGrade",
                        "UsedBestCastleGrade",
                    ]
                )
            )
            .WhileEnabled(this);
        // The grade alarm is refreshed here and not in OnCreated, unlike the other three parts.
        Account
            .CastleInfo.Watch(_ =>
            {
                UpdateMyRankUI();
                UpdateDailyTryRewardUI();
                UpdateWeeklyRewardUI();
                UpdateCastleGradeRewardUI();
            })
            .WhileEnabled(this);
    }

    /// <summary>
    /// The timer is not bound by WhileEnabled, so it has to be dropped here or it would go on
    /// re-arming itself while the popup is hidden.
    /// </summary>
    protected override void OnDisabled() => _countdown.Clear();

    public void UpdateTopRankUI()
    {
        // Paging goes by the Rank value of the last row, not by the number of rows: an empty list
        // gives 1, a last rank of 10 gives 11.
        var next = NextRank(LastItem?.Rank);
        // Full pages start at 1, 11 and so on up to 91. After rank 100 the next would be 101, so
        // nothing is requested and scrolling is simply left unlocked.
        if (next >= MostRanks)
        {
            ItemScrollRect.Vertical = true;
            return;
        }
        ItemScrollRect.VerticalPosition = 0;
        ItemScrollRect.Vertical = false;
        HTTPNetworkManager
            .Instance.Get($"/castle/ranks/{next}/{PageSize}")
            .UntilDestroyed(this)
            .Watch(
                AddRanks,
                error =>
                {
                    // AddRanks unlocks scrolling on success; a failure must do it too, or the list
                    // would stay locked and the player could not pull again.
                    ItemScrollRect.Vertical = true;
                    HTTPNetworkManager.Instance.ProcessRequestError(error);
                }
            );
    }

    /// <summary>
    /// Relies on rows being appended in rank order, so that the last child carries the highest rank
    /// number shown.
    /// </summary>
    CastleRankItem? LastItem =>
        ItemContainer.Children.Select(child => child.Get<CastleRankItem>()).OfType<CastleRankItem>().LastOrDefault();

    void AddRanks(JSONNode rows)
    {
        // Nine rows or fewer, an empty page included, mean that the ranking has ended, so the
        // scroll watch is dropped. A page of exactly ten keeps it, and the next pull finds out
        // whether more follow.
        if (rows.Count <= PageSize - 1)
            _disposable.Clear();
        foreach (var row in rows.Childs)
        {
            var item = ItemContainer.AddChild(Make<CastleRankItem>()).Get<CastleRankItem>()!;
            item.Init(
                row["Rank"].AsInt,
                row["CastlePoint"].AsInt,
                row["CastleGrade"].AsInt,
                row["Nickname"].Value,
                row["Level"].AsInt,
                row["Icon"].Value
            );
        }
        // Counts the whole list rather than this page, so an empty later page does not bring up
        // the notice.
        NoRankNotice.IsActive = RankCount == 0;
        ItemScrollRect.Vertical = true;
    }

    Node? _myMasterIcon;

    public void UpdateMyRankUI()
    {
        var state = Account.CastleInfo.Value;
        // The grade icon is created on the first call and re-initialised afterwards, so repeated
        // CastleInfo changes do not stack icons in the container.
        if (_castleGradeIcon is null)
            _castleGradeIcon = DynamicItem.GetCastleGradeIcon(
                Account.Nickname.Value,
                state["CastleGrade"].AsInt,
                MyRankPanel_.GradeIconContainer
            );
        else
            _castleGradeIcon.Init(Account.Nickname.Value, state["CastleGrade"].AsInt);
        // Built on the first call only; later calls keep the same icon.
        _myMasterIcon ??= DynamicItem.GetMasterIcon(
            Account.Nickname.Value,
            Account.Level.Value,
            Account.IconIndex.Value,
            MyMasterIconContainer
        );
        MyRankPanel_.CastlePoint.Value = Util.toGN(state["CastlePoint"].AsInt);
        MyNicknameText.SetText(Markup.Literal(Account.Nickname.Value));
        MyRankPanel_.RankPercent.SetText("({0}%)", state["Percentile"].Value);
        MyRankPanel_.Rank.SetText("{NumberOfRank}", state["Rank"].AsInt);
    }

    public void UpdateDailyTryRewardUI() => DailyTryRewardGauge_.UpdateUI(Account.CastleInfo.Value);

    public void UpdateWeeklyRewardUI()
    {
        var state = Account.CastleInfo.Value;
        // Shown first for every state; only the claimable branch below hides it again.
        RemainTimeMark.SetActive(true);
        _isWeeklyRankReady = state.Peek("Lifecycle").Exists && state["Lifecycle"]["State"].Value == "Ready";
        if (!_isWeeklyRankReady)
        {
            DescText.SetText("{ServerBusyTitleForWeeklyReward}");
            RemainTimeText.Value = "";
            ShowWeeklyRankingRewardButton.SetActive(true);
            return;
        }
        _canReceiveWeeklyReward = state.Peek("WeeklyReward").Value == "Enabled";
        if (_canReceiveWeeklyReward)
        {
            DescText.SetText("{Castle_CanReceiveWeeklyReward}");
            RemainTimeText.Value = "";
            RemainTimeMark.SetActive(false);
            ShowWeeklyRankingRewardButton.SetActive(false);
            return;
        }
        // Ready but not claimable: the time itself is written by StartCountdown, not here.
        DescText.SetText("{ToWeeklyReward}");
        ShowWeeklyRankingRewardButton.SetActive(true);
    }

    public void UpdateCastleGradeRewardUI() =>
        CastleGradeRewardAlarm.SetActive(Util.CheckNoticeCondition(NoticeConditionType.CastleGradeRewardReady));

    void StartCountdown()
    {
        // Drops the earlier timer first, so that a second call replaces the countdown instead of
        // running two side by side.
        _countdown.Clear();
        var left = TimeManager.GetLeftTimeToDayHHMM(
            Account.CastleInfo.Value["Lifecycle"]["WeeklyRewardWaitTime"].Value
        );
        RemainTimeText.SetText(
            "{Castle_LeftResetTime}",
            TimeManager.GetLeftTimeInFormatToDayHHMM(
                Account.CastleInfo.Value["Lifecycle"]["WeeklyRewardWaitTime"].Value
            )
        );
        // A one-shot timer that calls this method again, so the wait is chosen anew from the time
        // left. With 2:30 left it waits a minute, redraws at 1:30, and from there goes second by
        // second.
        Timers.After(CountdownWait(left)).Watch(_ => StartCountdown()).AddTo(_countdown);
    }

    /// <summary>A minute between redraws while more than two minutes are left, a second in the last two.</summary>
    public static double CountdownWait(TimeSpan left) => left > FastBelow ? SlowTick : FastTick;
}
