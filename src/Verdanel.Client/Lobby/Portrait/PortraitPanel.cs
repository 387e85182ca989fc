/*
 * Shows the player's own progress in the lobby and keeps the shop and event buttons in step with
 * the account. Enabling the panel ties watchers to account values, wires the clicks and starts a
 * one-second tick; the update methods then work out visibility, alarms and texts afresh from
 * MyAccountInfo and the tables. Job and bingo events also have slower timers, which notice a start
 * or end by the clock and raise a signal on the account, whose watchers redraw the button and its
 * alarm. Disabling stops the timers and handlers, so the next enabling has to set them up again.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Shop;
using static Verdanel.Client.Core.MyEnum;
using Notice = Verdanel.Client.Core.MyEnum.NoticeConditionType;

namespace Verdanel.Client.Lobby;

/// <summary>
/// The lobby's side panel beside the world map: the player's avatar and name, and the buttons of the shops and
/// events that are on, each with its alarm.
/// </summary>
public sealed partial class PortraitPanel : SceneSingleton<PortraitPanel>
{
    /// <summary>
    /// Holds the timers that SubscribeTimerTicks starts for job and world job events. It is emptied
    /// with Clear and not Dispose, because a disposed CompositeDisposable at once disposes whatever
    /// is added to it later, and the panel may be enabled again.
    /// </summary>
    readonly CompositeDisposable jobEventWatchers = [];
    /// <summary>
    /// Kept apart from the job timers, so that rebuilding one set leaves the other running.
    /// </summary>
    readonly CompositeDisposable bingoEventWatchers = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public void UpdateIcon() =>
        MasterIcon_.Init(
            Account.Nickname.Value,
            Account.Level.Value,
            Account.IconIndex.Value,
            MyAuthInfo.Provider,
            true
        );

    /// <summary>
    /// Gives null when no button carries the index, so callers have to check.
    /// </summary>
    public EventShopButton? GetEventShopButton(string eventShopIndex) =>
        EventShopButtons.FirstOrDefault(button => button.EventShopIndex == eventShopIndex);

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base call can leave this component destroyed, and then its icon must not be touched.
        if (!IsDestroyed)
            MasterIcon_.EnableClickTooltip = false;
    }

    protected override void OnEnabled()
    {
        Account
            .Level.Watch(level =>
            {
                MasterIcon_.SetMasterLevel(level);
                Util.UpdateUserLevelShopAlarm(UserLevelShopAlarm);
                // The experience a level asks for is looked up by level, so a new level changes
                // the bar even when Exp stays the same.
                ShowExperience();
            })
            .WhileEnabled(this);
        Account.Exp.Watch(ShowExperience).WhileEnabled(this);
        Account.IconIndex.Watch(UpdateIcon).WhileEnabled(this);
        Account.MonthlyShopInfo.Watch(() => Util.UpdateMonthlyShopAlarm(MonthlyShopAlarm)).WhileEnabled(this);
        Account.CashPackageShopPurchases.Watch(UpdateCashPackageShopAlarm).WhileEnabled(this);
        Account.CashPackageShopChangedOpenedAt.Watch(UpdateCashPackageShopAlarm).WhileEnabled(this);
        Account
            .UserLevelShopInfo.Watch(() =>
            {
                Util.UpdateUserLevelShopAlarm(UserLevelShopAlarm);
                Util.UpdateUserLevelShopButton(UserLevelShopButton);
            })
            .WhileEnabled(this);
        Account.BonusTimes.Watch(UpdateBonusTimeStatus).WhileEnabled(this);
        Account.UserTags.Watch(UpdateEventShopButton).WhileEnabled(this);
        Account.TimeEventDatas.Watch(OnTimeEventsChanged).WhileEnabled(this);
        // SubscribeTimerTicks raises this value and the bingo one below when an event changes
        // state by the clock, which can happen with no new event data on the account.
        Account.CommonJobEventTimeTicked.Watch(RefreshJobEvent).WhileEnabled(this);
        Account.BingoEventTimeTicked.Watch(RefreshBingoEvent).WhileEnabled(this);
        // Job and world job events light the same alarm, so a change in either set of data runs
        // the same check.
        Account.JobEventDatas.Watch(UpdateJobEventAlarm).WhileEnabled(this);
        Account.WorldJobEventDatas.Watch(UpdateJobEventAlarm).WhileEnabled(this);
        Account.BingoEventDatas.Watch(UpdateBingoEventAlarm).WhileEnabled(this);
        Account.AttendanceShopData.Watch(() => Util.UpdateAttendanceShopAlarm(AttendanceShopAlarm)).WhileEnabled(this);
        WireButtons();
        CashPackageShopButton.SetActive(false);
        WireGameServices();
        WireEventShops();
        // StartWith makes the first tick come at once rather than a second later. It follows
        // WireEventShops, whose ClearData would otherwise wipe what that tick writes on the
        // buttons.
        Timers.EveryReal(1).StartWith(0).Watch(Tick).WhileEnabled(this);
        AttendanceShopButton.SetActive(Util.IsAttendanceShopButtonVisible());
        // These events are static and outlive the panel, so OnDisabled has to take the handlers
        // off; otherwise each new enabling would add another call.
        PanelLayerManager.FocusHandler += OnFocus;
        PanelLayerManager.UnfocusHandler += OnUnfocus;
    }

    protected override void OnStarted()
    {
        UserNick.Value = Markup.Literal(Account.Nickname.Value);
        UpdateIcon();
    }

    protected override void OnDisabled()
    {
        PanelLayerManager.FocusHandler -= OnFocus;
        PanelLayerManager.UnfocusHandler -= OnUnfocus;
        // These timers are tied to the composites by AddTo and not to the panel by WhileEnabled,
        // so they have to be stopped by hand.
        jobEventWatchers.Clear();
        bingoEventWatchers.Clear();
    }

    void ShowExperience()
    {
        var required = Tables.UserLevelInfo.Get($"{Account.Level.Value}", "ExpRequired").AsInt;
        // A level that asks for less than 1 counts as full, which also keeps zero out of the
        // division. Otherwise 45 of 60 gives 0.75, and experience beyond the requirement is held
        // at 1.
        var share = required >= 1 ? Math.Clamp((float)Account.Exp.Value / required, 0, 1) : 1;
        ExpFill.FillAmount = share;
        // The cast cuts the fraction off, so 199 of 200 reads 99% and not 100%.
        ExpText.Value = $"{(int)(share * 100)}%";
    }

    void WireButtons()
    {
        On(
            MasterIconButton,
            () =>
                DialogManager.Instance.CreatePopup(
                    "AccountPopup",
                    "{MasterSetting}",
                    [AccountPopupTabType.AccountSetting]
                )
        );
        On(
            InformationButton,
            () =>
                DialogManager.Instance.CreatePopup(
                    "InformationPopup",
                    "{Lobby_Information}",
                    [],
                    new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
                )
        );
        On(JobEventButton, () => PanelLayerManager.Instance.ShowPanel(PanelType.JobEvent));
        On(
            BingoEventButton,
            () => DialogManager.Instance.CreatePopup("FirstBingoPopup", "{BingoEvent}", ["FirstBingo"])
        );
        On(MonthlyShopButton, () => Util.OnClickMonthlyShopButton(this));
        On(AttendanceShopButton, () => Util.OnClickAttendanceShopButton(this));
        On(UserLevelShopButton, () => Util.OnClickUserLevelShopButton(this));
        On(CashPackageShopButton, OnClickCashPackageShop);
    }

    /// <summary>
    /// OnEnabled wires the buttons anew each time, so a click handler must end with the enabling
    /// that added it, or one press would act several times.
    /// </summary>
    void On(ExtendButton button, Action onClick) => button.Clicked.Watch(onClick).WhileEnabled(this);

    void WireGameServices()
    {
        // Both conditions must hold: an iOS device or a OneStore build hides the button, and it
        // then gets no click handler either.
        var shown =
            DeviceProfile.Current.Platform != DevicePlatform.iOS && ConstVar.DefinedStore != ConstVar.STORE.OneStore;
        GooglePlayGamesButton.SetActive(shown);
        if (shown)
            On(
                GooglePlayGamesButton,
                // The way stands past the side buttons' grid, so that it cuts none of their names.
                () =>
                    Guide.TooltipManager.DisplayTooltipGooglePlayGames(
                        GooglePlayGamesButton.Node,
                        false,
                        FirstSideColumn.Parent
                    )
            );
    }

    void WireEventShops()
    {
        foreach (var button in EventShopButtons)
        {
            button.ClearData();
            On(button.Button, () => OnClickEventShop(button));
        }
    }

    void OnClickCashPackageShop()
    {
        // Other account types open the shop at once. This type first asks for the market's item
        // list, and the panel opens when the answer comes; if this panel is disabled before that,
        // the answer is dropped.
        if (!MyAuthInfo.IsKelpaAccountType())
        {
            PanelLayerManager.Instance.ShowPanel(PanelType.CashPackageShop);
            return;
        }
        KelpaHandler
            .Instance.GetMarketItemList_AsObservable(true)
            .UntilDisabled(this)
            .Watch(_ => PanelLayerManager.Instance.ShowPanel(PanelType.CashPackageShop));
    }

    void Tick()
    {
        LeftTimeToSpecialShopRefreshTime.SetText(
            "{Portrait_MarketWares}",
            SpecialShopPanel.GetLeftTimeToSpecialShopRefreshTimeString()
        );
        // Left times run down without any change on the account, so the tick has to redraw them.
        UpdateEventShopButton();
        UpdateBonusTimeStatus();
    }

    /// <summary>
    /// New data can bring events that the running timers do not know, so both sets of timers are
    /// rebuilt besides redrawing the buttons and alarms.
    /// </summary>
    void OnTimeEventsChanged()
    {
        UpdateEventShopButton();
        SubscribeCommonJobEventTimerTick();
        SubscribeBingoEventTimerTick();
        RefreshJobEvent();
        RefreshBingoEvent();
    }

    /// <summary>
    /// Both kinds share one set of timers and one signal because they share one button.
    /// </summary>
    void SubscribeCommonJobEventTimerTick() =>
        SubscribeTimerTicks(
            jobEventWatchers,
            [TimeEventWhat.JobEvent, TimeEventWhat.WorldJobEvent],
            Account.CommonJobEventTimeTicked
        );

    void SubscribeBingoEventTimerTick() =>
        SubscribeTimerTicks(bingoEventWatchers, [TimeEventWhat.BingoEvent], Account.BingoEventTimeTicked);

    void RefreshJobEvent()
    {
        UpdateJobEventButton();
        UpdateJobEventAlarm();
    }

    void RefreshBingoEvent()
    {
        UpdateBingoEventButton();
        UpdateBingoEventAlarm();
    }

    void UpdateJobEventButton() =>
        JobEventButton.SetActive(
            HasEligibleJobEvent(TimeEventWhat.JobEvent) || HasEligibleJobEvent(TimeEventWhat.WorldJobEvent)
        );

    /// <summary>
    /// Bingo has no level or tag rule of its own here, unlike the job events: one event in the list
    /// is enough.
    /// </summary>
    void UpdateBingoEventButton() =>
        BingoEventButton.SetActive(Account.GetTimeEventsBy(TimeEventWhat.BingoEvent, true).Count > 0);

    void UpdateJobEventAlarm()
    {
        var panel = Util.CheckNoticeCondition(Notice.JobEventRewardReady, JobEventType.Panel);
        var world = Util.CheckNoticeCondition(Notice.WorldJobEventRewardReady);
        JobEventAlarm.SetActive(panel || world);
    }

    void UpdateBingoEventAlarm() => BingoEventAlarm.SetActive(Util.CheckNoticeCondition(Notice.BingoEventRewardReady));

    /// <summary>A running job event counts for players up to its level limit (0 is none) who hold its tags.</summary>
    public static bool IsEligibleJobEvent(JSONNode jobEventRow, int masterLevel, Func<JSONNode, bool> holdsAnyTag)
    {
        // An event whose index has no table row has no limits to check, so it counts as open to
        // the player.
        if (!jobEventRow.Exists)
            return true;
        var limit = jobEventRow["LimitLevel"].AsInt;
        var tags = jobEventRow["UserTagNames"];
        // The limit is the highest level allowed: with 10, level 10 passes and level 11 does not.
        // An empty tag list asks for nothing, so holdsAnyTag runs only when the level passes and
        // there are tags.
        return (limit == 0 || limit >= masterLevel) && (tags.Count == 0 || holdsAnyTag(tags));
    }

    /// <summary>
    /// The event's CustomParams name a job event index, which finds the table row holding the level
    /// and tag rules. One eligible event is enough.
    /// </summary>
    bool HasEligibleJobEvent(TimeEventWhat what) =>
        Account
            .GetTimeEventsBy(what, true)
            .Any(state =>
                IsEligibleJobEvent(
                    Tables.JobEventInfo.Get(state.TimeEventData["CustomParams"]["JobEventIndex"].Value),
                    Account.Level.Value,
                    Account.ExistAnyUserTags
                )
            );

    /// <summary>Watches the events that start or end by the clock, and says so when one of them does.</summary>
    void SubscribeTimerTicks(CompositeDisposable watchers, TimeEventWhat[] kinds, ReactiveValue<bool> ticked)
    {
        var records = kinds.SelectMany(kind => Account.GetTimeEventsByWhat(kind)).ToList();
        if (records.Count == 0)
            return;
        // When the call comes from the timer callback below, this disposes that timer too, so old
        // and new timers do not run side by side.
        watchers.Clear();
        foreach (var record in records)
        {
            // This state is captured as the baseline that the record's timer compares against.
            var state = Util.GetTimeEventState(record).TimeEventStateType;
            // A timer is started just for an event that is running or has yet to start by the
            // clock; records in other states get none.
            if (state is not (TimeEventStateType.TimeLimitedActive or TimeEventStateType.TimeLimitedDeactiveBefore))
                continue;
            Timers
                .EveryReal(5)
                .Watch(() =>
                {
                    if (Util.GetTimeEventState(record).TimeEventStateType == state)
                        return;
                    // The value is already true after the first signal, so the notification itself
                    // carries the news and must go out even when the value does not change.
                    ticked.SetAndNotify(true);
                    // Subscribing again takes the new state as the baseline. An event going from
                    // TimeLimitedDeactiveBefore to TimeLimitedActive is noticed at the next
                    // five-second check, signalled once, and then watched for its end; without
                    // this step every later check would signal again.
                    SubscribeTimerTicks(watchers, kinds, ticked);
                })
                .AddTo(watchers);
        }
    }

    void UpdateCashPackageShopAlarm()
    {
        var opened = LocalMoment.Read(Account.GetString("option_CashPackageShopOpenedAt", ""));
        // With no stored moment the shop counts as opened a day ago, so a player without a record
        // can still get the alarm.
        var openedAt = opened is { } moment
            ? new QBDateTime(moment, QBDateTime.Type.Local)
            : QBDateTime.ServerNow.AddDays(-1);
        // The alarm needs both an opening before today's reset and a passing notice condition, so
        // opening the shop after the reset keeps it off until the next one.
        CashPackageShopLowPriceAlarm.SetActive(
            openedAt < QBDateTime.TodayDailyResetTime
                && Util.CheckNoticeCondition(Notice.UserCashPackageShopAllLowPriceExist)
        );
    }

    // Only the bonus times that still run are listed: one that has ended goes at the next tick, even before the world's
    // word of its end arrives.
    void UpdateBonusTimeStatus()
    {
        // The second's tick of a player who holds none allocates nothing.
        if (Account.BonusTimes.Value.Count == 0)
        {
            BonusTimeStatus_.Node.SetActive(false);
            return;
        }
        // ExistBonusTimes filters first, so that LeftOf looks up just the entries the account
        // holds. The query walks the table's rows, so the lines follow the table's order.
        var lines = Tables
            .BonusTimeTicketInfo.Rows.Where(row => Account.ExistBonusTimes(row["Index"].Value))
            .Select(row => (Row: row, Left: LeftOf(row["Index"].Value)))
            .Where(time => time.Left > TimeSpan.Zero)
            .Select(time =>
                Util.GetTs(
                    "BonusTimeStatusDesc",
                    CustomText.translateText(time.Row["Name"].Value),
                    QBDateTime.GetLeftTimeString(time.Left, true)
                )
            )
            .ToList();
        BonusTimeStatus_.Node.SetActive(lines.Count > 0);
        if (lines.Count > 0)
            BonusTimeStatus_.Init(lines);
    }

    TimeSpan LeftOf(string bonusTime) =>
        QBDateTime.ParseFromUTC(Account.BonusTimes.Value[bonusTime]["ExpireAt"].Value).GetLeftTimeSpan(false);

    void UpdateEventShopButton()
    {
        foreach (var button in EventShopButtons)
            UpdateEventShopButton(button);
    }

    void UpdateEventShopButton(EventShopButton button)
    {
        // The button starts out shown, and the branches below hide it again, so one hidden at an
        // earlier tick returns once its conditions are met.
        button.SetActive(true);
        var row = JSONManager.GetSJObject("EventShopInfo", true)[button.EventShopIndex];
        var tags = row["UserTagNames"].AsArray;
        var states = Account.GetTimeEventsBy(
            TimeEventWhat.EventShop,
            true,
            state => state.TimeEventData["CustomParams"]["EventShopIndex"].Value == button.EventShopIndex
        );
        // A shop without tags is open to everyone; one with tags needs the player to hold at least
        // one. Either way an event for this shop must be in the list.
        if ((tags.Count > 0 && !Account.ExistAnyUserTags(tags)) || states.Count == 0)
        {
            button.ClearData();
            button.SetActive(false);
            return;
        }
        // The first matching event wins. It is kept on the button because OnClickEventShop hands
        // it to the shop panel.
        var state = button.TimeEventState = states[0];
        var icon = row["LobbyIconName"].Value;
        // This runs every second, so the sprite is loaded only when the icon's name differs from
        // the one on the button.
        if (icon != button.ImagePath)
        {
            button.ImagePath = icon;
            ResourceManager.Instance.LoadSprite(
                ResourceManager.GetEventShopImagePath(icon),
                button.Image,
                RESOURCE_GROUP.USE_INSTANT
            );
        }
        button.LabelText.SetText(row["Name"].Value);
        // For a tagged shop the player's latest tag expiry sets the countdown, in place of the
        // event's own end.
        if (tags.Count > 0)
            ShowTagExpiry(button, Account.GetMaxUserTagExpireAt(tags));
        else if (state.TimeEventStateType == TimeEventStateType.AlwaysActive)
            button.LeftTimeContainer.SetActive(false);
        else
        {
            button.LeftTimeContainer.SetActive(true);
            button.LeftTimeText.Value = TimeManager.GetLeftTimeInFormat(state.LeftTime, false);
            // Exactly zero still shows; the button goes once the time is below zero.
            if (state.LeftTime < TimeSpan.Zero)
                button.SetActive(false);
        }
    }

    static void ShowTagExpiry(EventShopButton button, QBDateTime expireAt)
    {
        // An expiry at DateTime.MinValue is taken as having no date: the text is hidden but the
        // button stays.
        var known = expireAt.ToServerTime() > DateTime.MinValue;
        button.LeftTimeText.SetActive(known);
        if (!known)
            return;
        button.LeftTimeText.Value = expireAt.GetLeftTimeString(false, true);
        if (expireAt.GetLeftTimeSpan(false) < TimeSpan.Zero)
            button.SetActive(false);
    }

    void OnClickEventShop(EventShopButton button) =>
        HTTPNetworkManager
            .Instance.GetEventShop_AsObservable(button.EventShopIndex)
            .UntilDisabled(this)
            .Watch(_ =>
            {
                var row = JSONManager.GetSJObject("EventShopInfo", true)[button.EventShopIndex];
                // A shop of type Panel opens the shared event shop panel. Any other needs a popup
                // named after its index without underscores: Spring_Sale would open
                // SpringSalePopup.
                if (row["Type"].Value == "Panel")
                    PanelLayerManager.Instance.ShowPanel(
                        PanelType.EventShop,
                        () => EventShopPanel.Instance.Init(button.EventShopIndex, button.TimeEventState)
                    );
                else
                    DialogManager.Instance.CreatePopup(
                        row["Index"].Value.Replace("_", "", StringComparison.Ordinal) + "Popup",
                        CustomText.translateText(row["Name"].Value),
                        [button.EventShopIndex]
                    );
            });

    void OnFocus(Node panel, bool hidingAllPanels)
    {
        // InstanceOrNull lets the check run while no world map exists. Focus on any other panel
        // changes nothing.
        if (panel == WorldMapPanel.InstanceOrNull?.Node)
            ShowEventShopButtonParticles(true);
    }

    void OnUnfocus(Node panel, bool hidingAllPanels)
    {
        if (panel == WorldMapPanel.InstanceOrNull?.Node)
            ShowEventShopButtonParticles(false);
    }

    void ShowEventShopButtonParticles(bool active)
    {
        // Inactive emitters must be included, because the ones switched off on unfocus could not
        // be found and switched on again otherwise. Buttons that are hidden at this moment are
        // skipped.
        foreach (var button in EventShopButtons.Where(button => button.Node.IsActive))
        foreach (var effect in button.Node.GetAllBelow<ParticleEmitter>(includeInactive: true))
            effect.Node.SetActive(active);
    }
}
