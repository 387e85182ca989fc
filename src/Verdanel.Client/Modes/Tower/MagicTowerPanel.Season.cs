/*
 * Runs the weekly side of the tower screen: the banned role, the settlement card, the countdown
 * and the reward card. PrepareWeekly wires texts and buttons at creation, and ClearWeekly blanks
 * the cards at each enabling. Once Refresh has read the tower and the form, Rebuild calls
 * CleanSavedTeam and ShowWeek, which starts a one-second timer on UpdateWeeklyReward. The flag
 * _isWeeklyRewardServerBusy carries what a tick saw to the next one, so that the end of a
 * settlement leads to a new Refresh.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// The week: its banned role, the settlement's window with its countdowns, the week's reward and the ranking's popups.
partial class MagicTowerPanel
{
    /// <summary>The role that may not climb this week; the floors hand it to team selection.</summary>
    public HeroRoleType BannedHeroRoleType { get; private set; }

    /// <summary>
    /// True once a tick has seen the settlement running; the first tick after it ends uses this to
    /// read the tower again.
    /// </summary>
    bool _isWeeklyRewardServerBusy;
    readonly CompositeDisposable _disposableForLeftTime = [];

    /// <summary>Whether the week's settlement runs now, by the account's tower record in server time.</summary>
    public static bool IsServerBusy()
    {
        var lifecycle = MyAccountInfo.Instance.MagicTowerData.Value.Peek("Lifecycle");
        // An empty start time means no settlement is planned, so the answer is false without
        // comparing any times.
        return lifecycle["WeeklyRewardWaitTime"].Value is { Length: > 0 } start
            && TimeManager.IsBetweenServerTimeFromDayHHSS(start, lifecycle["WeeklyRewardEndTime"].Value);
    }

    public string GetSeasonIndex() => MagicTowerData.Peek("SeasonIndex").Value;

    /// <summary>The roles banned week by week, in turn, as the settings list them.</summary>
    public static List<HeroRoleType> BannedRoleRotation() =>
        [
            .. Tables
                .UserConfigInfo.GetArray("MagicTowerBannedHeroRoleTypes")
                .Childs.Select(role => Util.ToEnum<HeroRoleType>(role.Value)),
        ];

    /// <summary>The role banned in a week: the rotation's entry at the week's place in it.</summary>
    public static HeroRoleType BannedRoleOf(int weekNumber)
    {
        // The remainder wraps the week round the list: with three roles, week 7 gives 7 % 3 = 1,
        // the second role. The setting must list at least one role, since a count of zero makes
        // the division throw.
        var roles = BannedRoleRotation();
        return roles[weekNumber % roles.Count];
    }

    /// <summary>
    /// Call this once per panel: the watches last as long as the panel lives, so a second call
    /// would make each click act twice.
    /// </summary>
    void PrepareWeekly()
    {
        var mode = Util.FormatTranslationString("MagicTower");
        ServerBusyContainer.Container.IsActive = false;
        ServerBusyContainer.TitleText.SetText("{WeeklyRewardOf}", mode);
        ServerBusyContainer.SubTitleText.SetText("{ServerBusyTitleForWeeklyReward}");
        ServerBusyContainer.DescText.SetText("{ServerBusyDescForWeeklyReward}", mode);
        WeeklyReward.Container.IsActive = false;
        WeeklyReward.TitleText.SetText("{WeeklyRewardOf}", mode);
        WeeklyReward.SubTitleText.SetText("{ReceiveWeeklyRewardTitle}");
        WeeklyReward.DescText.SetText("{ReceiveWeeklyRewardDesc}", mode);
        ServerBusyContainer.ShowWeeklyRankingRewardButton.Clicked.Watch(ShowWeeklyRankingRewardPopup).WhileAlive(this);
        ShowWeeklyRankingRewardButton.Clicked.Watch(ShowWeeklyRankingRewardPopup).WhileAlive(this);
        WeeklyReward.ReceiveWeeklyRankingRewardButton.Clicked.Watch(ReceiveWeeklyReward).WhileAlive(this);
        ShowRaningButton.Clicked.Watch(ShowRankingPopup).WhileAlive(this);
        ShowBannedHeroRoleTypeButton.Clicked.Watch(ShowBannedHeroRoleTypePopup).WhileAlive(this);
        ShowBannedRole();
    }

    /// <summary>
    /// Keeps last showing's countdown and cards from standing there while the new reads are under
    /// way.
    /// </summary>
    void ClearWeekly()
    {
        WeeklyRewardLeftTimeText.Value = "";
        ServerBusyContainer.Container.IsActive = false;
        WeeklyReward.Container.IsActive = false;
    }

    /// <summary>Removes from the saved tower team every hero that is gone or of the week's banned role.</summary>
    void CleanSavedTeam()
    {
        var saved = Enumerable
            .Range(0, ConstVar.TeamMaxHeroCount_5vs5)
            .Select(slot => (slot, HeroManagePanel.GetSavedSelectedHeroId(GAME_MODE.MagicTower, "", slot, 1)));
        // The banned role must already be the new week's; Refresh sets it from the tower's reply
        // before Rebuild gets here.
        var kept = TowerFloors.KeptTeam(saved, hero => hero.GetHeroRoleType() != BannedHeroRoleType);
        HeroManagePanel.SaveSelectedHeroes(GAME_MODE.MagicTower, "", kept, 1, cacheAndNotify: true);
    }

    // The role and the button that explains it wait for the week's form, which comes after the tower's read.
    void ShowBannedRole()
    {
        var known = _MagicTowerFormData.Exists;
        // The icon is added anew at each refresh, so the old one goes first, or they would pile
        // up.
        BannedHeroRoleIconContainer.DestroyAllChildren();
        BannedHeroRoleIconContainer.IsActive = known;
        ShowBannedHeroRoleTypeButton.SetActive(known);
        if (known)
            DynamicItem.GetHeroRoleTypeIcon(BannedHeroRoleType, BannedHeroRoleIconContainer);
    }

    void ShowWeek()
    {
        ShowBannedRole();
        ServerBusyContainer.Container.IsActive = false;
        WeeklyReward.Container.IsActive = false;
        // Reset before the direct UpdateWeeklyReward call below. Were it still true, that call
        // could start another Refresh, whose Rebuild would come back here.
        _isWeeklyRewardServerBusy = false;
        // Drops the previous refresh's timer, so that only one keeps ticking.
        _disposableForLeftTime.Clear();
        Timers.Every(1).Watch(_ => UpdateWeeklyReward()).AddTo(_disposableForLeftTime);
        // Fills the texts now instead of leaving them to the timer.
        UpdateWeeklyReward();
        // The reward card is left hidden during a settlement. A player who watches it end gets the
        // card through the Refresh that UpdateWeeklyReward starts, which leads back here.
        if (!IsServerBusy())
            ShowWeeklyRewardReceiveUI();
    }

    /// <summary>One tick: the settlement's time left while it runs; when it has just closed, the tower read again.</summary>
    public void UpdateWeeklyReward()
    {
        // The times shown come from the panel's copy of the tower, while IsServerBusy asks the
        // account's record.
        var lifecycle = MagicTowerData.Peek("Lifecycle");
        if (IsServerBusy())
        {
            ServerBusyContainer.Container.IsActive = true;
            ServerBusyContainer.ShowWeeklyRankingRewardButton.SetActive(true);
            ServerBusyContainer.LeftTimeToServerBusyCompleteText.SetText(
                "{TimeToComplete}",
                TimeManager.GetLeftTimeInFormatToDayHHMM(lifecycle["WeeklyRewardEndTime"].Value)
            );
            WeeklyRewardLeftTimeText.Value = "";
            WeeklyRewardLeftTimeText.SetActive(false);
            _weekHourglass.IsActive = false;
            _isWeeklyRewardServerBusy = true;
            return;
        }
        ServerBusyContainer.Container.IsActive = false;
        _weekHourglass.IsActive = true;
        WeeklyRewardLeftTimeText.SetActive(true);
        WeeklyRewardLeftTimeText.SetText(
            "{LeftTimeToWeeklyReward}",
            TimeManager.GetLeftTimeInFormatToDayHHMM(lifecycle["WeeklyRewardWaitTime"].Value)
        );
        // Ordinary ticks end here. If four ticks find the settlement off, on, on and off, only the
        // fourth goes on to read the tower again.
        if (!_isWeeklyRewardServerBusy)
            return;
        Refresh();
        // Cleared at once, not when the replies arrive, so that the ticks in between do not each
        // start another Refresh.
        _isWeeklyRewardServerBusy = false;
    }

    public void ShowWeeklyRewardReceiveUI()
    {
        // Any value but "Enabled" leaves the card as it is, hidden by ShowWeek beforehand.
        if (MagicTowerData.Peek("WeeklyReward").Value != "Enabled")
            return;
        WeeklyReward.ReceiveWeeklyRankingRewardButton.SetActive(true);
        WeeklyReward.Container.IsActive = true;
    }

    void ReceiveWeeklyReward() =>
        Http.Post("/magic-tower/weekly/rewards/receive")
            .UntilDestroyed(this)
            .Watch(
                reply =>
                {
                    DialogManager.Instance.CreateCommonRewardSimplePopup(
                        "{WeeklyRankingReward}",
                        "",
                        reply,
                        nameof(GetBySomeWhereType.MagicTowerRewards)
                    );
                    // Reads the tower again, so that ShowWeek hides the card and brings it back
                    // only if the reward is still "Enabled".
                    Refresh();
                },
                Http.ProcessRequestError
            );

    void ShowRankingPopup() =>
        DialogManager.Instance.CreatePopup(
            "MagicTowerRankingListPopup",
            "{MagicTowerRanking}",
            [],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON, showLightEffect: false)
        );

    /// <summary>
    /// Opened both from the week's band and from the settlement card, so the rewards can be looked
    /// up during a settlement too.
    /// </summary>
    public void ShowWeeklyRankingRewardPopup() =>
        DialogManager.Instance.CreateRankingRewardListPopup(
            "MagicTowerFixedRankRewardsInfo",
            "MagicTowerRatedRankRewardsInfo",
            "{WeeklyRankingReward}"
        );

    /// <summary>
    /// Passes the role held at the moment of the click; ShowBannedRole keeps the button hidden
    /// until the week's form is there.
    /// </summary>
    public void ShowBannedHeroRoleTypePopup() =>
        DialogManager.Instance.CreatePopup(
            "MagicTowerBannedHeroRoleTypePopup",
            "{MagicTower_BanRoleType}",
            [BannedHeroRoleType]
        );
}
