/*
 * Draws the raid screen from the account's raid state and sends the player's choices to the
 * server. Enabling clears the old view and requests the state; the reply runs UpdateUI, which
 * shows either the step list or the summoned boss with a one-second countdown. A tab click comes
 * back through OnClickTab, which rebuilds the list, while a summon, an abandon and an expired boss
 * lead back to UpdateUI. Acts and steps count from 1 in the raid data and from 0 in tabs, rows and
 * arrays, so most lookups subtract one. Subscriptions made while the screen shows sit in
 * disposables that enabling, disabling or a redraw empties.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Raids;

/// <summary>
/// The raid's screen. With no boss summoned: a tab for each act, locked until the step it names is cleared, and the
/// act's steps, each summoned for raid tokens. With a boss summoned: that boss, the time left before it goes, and
/// the ways to fight it alone or with a party, or to give it up. Beside both: who may invite the player, and the
/// invitations received.
/// </summary>
public sealed partial class RaidMainPanel : SceneSingleton<RaidMainPanel>
{
    /// <summary>The summoned boss's view.</summary>
    public sealed class RaidConquerUI_
    {
        public Node Container = null!;
        public CustomText RaidNameText = null!;
        public CustomText BossNameText = null!;
        public CustomText LeftTimeToCloseText = null!;
        public CustomText StepText = null!;
        public HeroIcon HeroIconAttacher = null!;
        public CustomText CombatPowerText = null!;
        public ExtendButton ShowRewardPopupButton = null!;
        public ExtendButton AbandonButton = null!;
        public ExtendButton JoinSingleRaidButton = null!;
        public ExtendButton JoinMultiRaidButton = null!;
        /// <summary>
        /// One container per act, act 1 at index 0; UpdateUI lights the summoned act's alone.
        /// </summary>
        public Node[] BossContainers = [];
        /// <summary>
        /// Empty until UpdateUI finds a summoned boss; the guide and reward buttons read it at the
        /// click.
        /// </summary>
        public string PveGameIndex = "";
        public string PveGameGuideIndex = "";
    }

    public TabList TabList = null!;
    /// <summary>
    /// Indexed by the act number itself, not by act minus one; an act beyond the end gets no
    /// sprite.
    /// </summary>
    public Sprite?[] _spriteTab = [];
    public ScrollView RaidEnemyScrollRect = null!;
    public CustomLayoutManager RaidEnemyCustomLayout = null!;
    public Dropdown RaidRequestFilterDropdown = null!;
    public ExtendButton ShowRaidPartyInvitesPopupButton = null!;
    public Node NewPartyRaidInvitesAlarmImage = null!;
    public Node StepListContainer = null!;
    public readonly RaidConquerUI_ RaidConquerUI = new();

    int _selectedAct = 1;
    /// <summary>
    /// Act and step are both 0 while no boss is summoned.
    /// </summary>
    int _summonAct;
    int _summonStep;
    /// <summary>
    /// Up only while code sets the dropdown, so that its change handler sends nothing.
    /// </summary>
    bool _isRaidRequestFilterValueChanging;
    /// <summary>
    /// Holds the waiting server replies; clearing it drops them but leaves it ready for the next
    /// showing.
    /// </summary>
    readonly CompositeDisposable _disposable = [];
    readonly CompositeDisposable _disposableForSummonButtons = [];
    /// <summary>
    /// Assigning a new timer disposes the one before, so two countdowns can't run together.
    /// </summary>
    readonly SerialDisposable _disposableForLeftTime = new();
    readonly SerialDisposable _disposableForScroll = new();

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;
    static RaidManager Party => RaidManager.Instance;
    /// <summary>
    /// Read afresh at each use, so a redraw after a reply sees the state as it then stands.
    /// </summary>
    static JSONNode RaidData => Account.RaidData.Value;
    static JSONNode RaidInfo => JSONManager.GetSJObject("RaidInfo", true);

    /// <summary>Loads the raid state, draws it, and opens the received invitations if one has not been looked at.</summary>
    public void UpdateData() =>
        Http.Raid_AsObservable()
            .Watch(_ =>
            {
                // The screen is drawn first; the press then runs the same click handler that a tap
                // on the button would.
                UpdateUI();
                if (Party.IsNewRaidPartyAccept.Value)
                    ShowRaidPartyInvitesPopupButton.Press();
            })
            .AddTo(_disposable);

    public void UpdateUI()
    {
        // Stopped before the branch, so the path without a boss leaves no countdown running.
        _disposableForLeftTime.Disposable = null;
        (_summonAct, _summonStep) = (RaidData["Act"].AsInt, RaidData["Step"].AsInt);
        _selectedAct = _getAutoSelectAct();
        if (_summonAct == 0 && _summonStep == 0)
        {
            _refreshTabLock();
            // Act 1 is tab 0. A selection that succeeds is relied on to reach OnClickTab, which
            // builds the list; when it fails, the list is built here instead.
            if (!TabList.SelectTabButtonWithClickEvent(_selectedAct - 1))
                _refreshList();
            ShowSummoned(false);
            return;
        }
        var row = RaidInfo.Peek($"{_summonAct}");
        // Steps count from 1, so step 3 reads index 2.
        RaidConquerUI.PveGameIndex = row["PveGameIndices"][_summonStep - 1].Value;
        RaidConquerUI.PveGameGuideIndex = row["PveGameGuideIndices"][_summonStep - 1].Value;
        ShowSummoned(true);
        // The summoned boss's act stands lit among the tabs, the others with their padlocks as ever.
        _refreshTabLock();
        // No tab is clicked on this path, so the light follows the summoned act and not the tab
        // list's own selection.
        for (var i = 0; i < TabList.GetTabButtonCount(); i++)
            if (TabList.GetTabButton(i) is TabButtonRaid tab)
                tab.SelectedImage.SetActive(tab.RaidAct == _summonAct);
        RaidConquerUI.RaidNameText.SetText(row["Name"].Value);
        RaidConquerUI.StepText.SetText("{Raid_StepText}", _summonStep);
        RaidConquerUI.BossNameText.SetText(Tables.PveGameInfo.GetPveGameInfo(RaidConquerUI.PveGameIndex)["Name"].Value);
        for (var i = 0; i < RaidConquerUI.BossContainers.Length; i++)
            RaidConquerUI.BossContainers[i].SetActive(i == _summonAct - 1);
        RaidEnemyListItem.ShowBoss(
            RaidConquerUI.HeroIconAttacher,
            RaidConquerUI.CombatPowerText,
            RaidConquerUI.PveGameIndex
        );
        // The timer is set before the first direct call because that call may find the time
        // already up and must be able to stop it. The direct call fills the text without waiting a
        // second.
        _disposableForLeftTime.Disposable = Timers.EveryReal(1).Watch(UdpateLeftTimeToClose);
        UdpateLeftTimeToClose();
    }

    /// <summary>
    /// Blanks the boss view and the step rows until the reply to UpdateData decides which of the
    /// two to show. It leaves the raid data itself alone.
    /// </summary>
    public void ClearUI()
    {
        (_summonAct, _summonStep) = (0, 0);
        (RaidConquerUI.PveGameIndex, RaidConquerUI.PveGameGuideIndex) = ("", "");
        RaidConquerUI.Container.SetActive(false);
        _disposableForSummonButtons.Clear();
        RaidEnemyCustomLayout.ReleaseAll();
    }

    /// <summary>Enters the room of the player's own boss, and sets the mode in which it is fought.</summary>
    public void JoinRaid(RaidModeType raidModeType)
    {
        // A true answer ends the join before any request is sent.
        if (Account.ConfirmEquipmentInventoryFull())
            return;
        // The room goes by its host's nickname, here the player's own. The mode is sent only after
        // the join has succeeded, and the ready panel opens only after the mode is set; with None
        // the chain ends after the join, and no panel opens.
        Http.RaidJoin_AsObservable(Account.Nickname.Value)
            .Where(_ => raidModeType != RaidModeType.None)
            .SelectMany(_ => Http.RaidModeSet_AsObservable(raidModeType))
            .Watch(_ => PanelLayerManager.Instance.ShowPanel(PanelType.RaidGameReady))
            .AddTo(_disposable);
    }

    /// <summary>Shows the stored filter, sending nothing.</summary>
    public void UpdateRaidRequestFilterDropdown()
    {
        var index = ConstVar.RaidRequestFilters.IndexOf(Account.RaidRequestFilter.Value);
        // A stored filter that is not among the options leaves the dropdown as it was.
        if (index < 0)
            return;
        // Without the flag, setting the value could run OnChangeRaidRequestFilter and send the
        // stored filter back to the server.
        _isRaidRequestFilterValueChanging = true;
        RaidRequestFilterDropdown.Value = index;
        _isRaidRequestFilterValueChanging = false;
    }

    /// <summary>Puts a step at the list's left edge, or the list's end there when the step lies too far right.</summary>
    public void SetScrollPosition(int index) =>
        _disposableForScroll.Disposable = Timers
            .NextFrame()
            .Watch(_ =>
            {
                // Runs a frame after the call, and a newer call replaces one still waiting.
                // Inactive rows are left out so that the index matches the step.
                var rows = RaidEnemyCustomLayout.ItemContainer.Children.Where(row => row.IsActive).ToList();
                if (index < 0 || index >= rows.Count)
                    return;
                // Sizes and positions are read just below, so the layout must be brought up to
                // date first.
                RaidEnemyCustomLayout.ItemContainer.Box.LayOutNow();
                var limit = MathF.Max(
                    0,
                    RaidEnemyCustomLayout.ItemContainer.Box.Size.X - RaidEnemyScrollRect.Node.Box.Size.X
                );
                var x = rows[index].Position.X - rows[0].Position.X;
                // The limit is the content's width less the view's. With content 1000 and view 400
                // it is 600: a row at 300 gives 0.5, and one at 800 is capped to 1. Content that
                // fits gives 0, which also avoids dividing by zero.
                RaidEnemyScrollRect.NormalizedPosition = new(limit <= 0 ? 0 : MathF.Min(x, limit) / limit, 0);
            });

    /// <summary>The closing countdown; a boss whose time is up is given up, and the player told if this screen is in front.</summary>
    public void UdpateLeftTimeToClose()
    {
        var closedAt = RaidData["ClosedAt"].Value;
        if (closedAt == "")
        {
            RaidConquerUI.LeftTimeToCloseText.Value = "";
            return;
        }
        var left = TimeManager.GetLeftServerTimeTo(closedAt);
        // Exactly zero still counts as open; only a time already past gives the boss up.
        if (left < TimeSpan.Zero)
        {
            left = TimeSpan.Zero;
            // Stopping the timer first keeps later ticks from sending the abandon again while the
            // reply is awaited.
            _disposableForLeftTime.Disposable = null;
            Http.RaidAbandon_AsObservable()
                .Watch(_ =>
                {
                    UpdateUI();
                    if (PanelLayerManager.Instance.GetCurrentPanel() == Node)
                        DialogManager.Instance.CreateMessage("nw_RAID_RaidClosed");
                })
                .AddTo(_disposable);
        }
        RaidConquerUI.LeftTimeToCloseText.Value = TimeManager.GetLeftTimeInFormat(left, secondsToUnder1Minute: true);
    }

    public void OnAddTab(Node tabObject, string eventValue)
    {
        var act = ((JSONNode)eventValue).AsInt;
        var condition = RaidInfo.Peek(eventValue)["UnlockCondition"];
        var unlockName = "";
        // An act without a condition passes an empty name to its tab.
        if (condition.Count > 0)
        {
            var steps = RaidInfo.Peek(condition["Act"].Value)["PveGameIndices"];
            var step = condition["Step"].AsInt;
            // The name is that of the fight to be cleared: a condition of act 1, step 5 reads
            // index 4 of act 1's fights. A step outside the table leaves the name empty.
            if (step >= 1 && steps.Count >= step)
                unlockName = Tables.PveGameInfo.GetPveGameInfo(steps[step - 1].Value)["Name"].Value;
        }
        tabObject.Get<TabButtonRaid>()?.InitOnce($"{act}", unlockName);
    }

    public bool OnClickTab(string eventValue)
    {
        _selectedAct = ((JSONNode)eventValue).AsInt;
        // Relies on the tab list having moved its selected index before it calls here.
        for (var i = 0; i < TabList.GetTabButtonCount(); i++)
            if (TabList.GetTabButton(i) is TabButtonRaid tab)
                tab.SelectedImage.SetActive(i == TabList.SelectedButtonIndex);
        _refreshList();
        return true;
    }

    /// <summary>The act that the player should try next: the first with a step left, or the one after a finished act.</summary>
    public static int _getNextTryAct()
    {
        var clears = RaidData["ActClears"];
        if (clears.Count == 0)
            return 1;
        var result = 1;
        // Sorted by act, so the earliest unfinished act among the entries is met first.
        var pairs = clears
            .Childs.Select(clear => (Act: clear["Act"].AsInt, Cleared: clear["ClearedStep"].AsInt))
            .OrderBy(pair => pair.Act)
            .ThenByDescending(pair => pair.Cleared);
        foreach (var (act, cleared) in pairs)
        {
            var steps = RaidInfo.Peek($"{act}")["PveGameIndices"].Count;
            if (cleared < steps)
                return act;
            // With five steps an act, clears of 5 in act 1 and 2 in act 2 return 2 above. If every
            // entry is finished, the result moves one act on, but stays at the last act when no
            // row follows it.
            if (cleared == steps && RaidInfo.Peek($"{act + 1}").Exists)
                result = act + 1;
        }
        return result;
    }

    /// <summary>
    /// A summoned boss's act wins over the suggestion.
    /// </summary>
    public static int _getAutoSelectAct() => RaidData["Act"].AsInt > 0 ? RaidData["Act"].AsInt : _getNextTryAct();

    /// <summary>An act opens once the step that its condition names is cleared.</summary>
    public static bool _isLockedAct(int act)
    {
        var row = RaidInfo.Peek($"{act}");
        if (!row.Exists)
            return true;
        var condition = row["UnlockCondition"];
        if (condition.Count == 0)
            return false;
        // The entry for the condition's act decides: with step 5 required, 4 cleared keeps the
        // lock and 5 opens it. An act with no entry has nothing cleared, so the lock stays.
        foreach (var clear in RaidData["ActClears"].Childs)
        {
            if (clear["Act"].AsInt == condition["Act"].AsInt)
                return clear["ClearedStep"].AsInt < condition["Step"].AsInt;
        }
        return true;
    }

    protected override void OnCreated()
    {
        _initTab();
        RaidRequestFilterDropdown.Options =
        [
            .. ConstVar.RaidRequestFilters.Select(filter =>
                Util.FormatTranslationString($"RaidRequestFilter_{filter}")
            ),
        ];
        // Nothing is chosen until OnEnabled shows the stored filter.
        RaidRequestFilterDropdown.SetSilently(-1);
        RaidRequestFilterDropdown.Changed.Add(OnChangeRaidRequestFilter).WhileAlive(this);
        ShowRaidPartyInvitesPopupButton
            .Clicked.Watch(() =>
                DialogManager.Instance.CreatePopup("RaidPartyInvitesReceivePopup", "{ReceivedRaidPartyInvite}")
            )
            .WhileAlive(this);
        Party.IsNewRaidPartyAccept.Watch(NewPartyRaidInvitesAlarmImage.SetActive).WhileAlive(this);
        RaidConquerUI
            .HeroIconAttacher.Node.Require<ExtendButton>()
            .Clicked.Watch(() =>
                RaidEnemyListItem.OpenGuide(RaidConquerUI.PveGameGuideIndex, RaidConquerUI.PveGameIndex)
            )
            .WhileAlive(this);
        RaidConquerUI
            .ShowRewardPopupButton.Clicked.Watch(() => RaidEnemyListItem.OpenRewards(RaidConquerUI.PveGameIndex))
            .WhileAlive(this);
        RaidConquerUI.AbandonButton.Clicked.Watch(OnClickAbandon).WhileAlive(this);
        RaidConquerUI.JoinSingleRaidButton.Clicked.Watch(() => JoinRaid(RaidModeType.Single)).WhileAlive(this);
        RaidConquerUI.JoinMultiRaidButton.Clicked.Watch(() => JoinRaid(RaidModeType.Multi)).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        // Must come before UpdateData, which adds its own subscription to the same container.
        _disposable.Clear();
        ClearUI();
        UpdateData();
        UpdateRaidRequestFilterDropdown();
        LoadingScreenHolder.InstanceOrNull?.ShowLoadingMessage(false);
        // The lobby that comes back from a raid leaves its loading screen to this screen, which it reopens.
        LoadingScreenHolder.InstanceOrNull?.Hide();
    }

    // The steps are built again at the next showing, and a panel that goes is never shown again.
    protected override void OnDisabled()
    {
        _disposable.Clear();
        _disposableForSummonButtons.Clear();
        // A hidden screen must not go on counting, since the countdown can send an abandon.
        _disposableForLeftTime.Disposable = null;
    }

    void _initTab()
    {
        TabList.ClearTabButton();
        TabList.ClearTabButtonData();
        // Both callbacks are in place before any tab data is added or Init runs.
        TabList.AddedFunction = OnAddTab;
        TabList.ChangedFunction = eventValue => OnClickTab(eventValue);
        // The order makes tab 0 act 1, as UpdateUI assumes when it selects by act minus one; that
        // needs acts numbered from 1 without gaps.
        foreach (var row in RaidInfo.Childs.OrderBy(row => row["Act"].AsInt))
        {
            var act = row["Act"].AsInt;
            TabList.AddTabButtonData(new(row["Name"].Value, $"{act}", _spriteTab.ElementAtOrDefault(act)));
        }
        TabList.InitClickIndex = -1;
        TabList.Init();
    }

    void _refreshTabLock()
    {
        for (var i = TabList.GetTabButtonCount() - 1; i >= 0; i--)
            if (TabList.GetTabButton(i) is TabButtonRaid tab)
                tab.SetLock(_isLockedAct(tab.RaidAct));
    }

    void _refreshList()
    {
        var row = RaidInfo.Peek($"{_selectedAct}");
        // An act without an entry counts as nothing cleared.
        var cleared =
            RaidData["ActClears"]
                .Childs.FirstOrDefault(clear => clear["Act"].AsInt == _selectedAct)
                ?["ClearedStep"].AsInt
            ?? 0;
        // Old click handlers go before the rows do, so a row handed out again can't open the popup
        // for its earlier step.
        _disposableForSummonButtons.Clear();
        RaidEnemyCustomLayout.ReleaseAll();
        var steps = row["PveGameIndices"].Count;
        for (var i = 0; i < steps; i++)
        {
            var item = RaidEnemyCustomLayout.Get<RaidEnemyListItem>();
            item.Init(row, i);
            // With 2 steps cleared, rows 0 to 2 pass the first test and row 2 alone the second: it
            // is the next to beat. In a finished act no row passes the second.
            item.ShowOpen(cleared >= i, cleared == i);
            // The loop variable is shared by all the handlers and would equal the step count by
            // the time of a click, so each takes its own copy.
            var stepIndex = i;
            item.SummonButton.Clicked.Watch(() =>
                    DialogManager.Instance.CreatePopup(
                        "RaidSummonConfirmPopup",
                        "{RaidSummonConfirm}",
                        [row, stepIndex, (Action)UpdateUI]
                    )
                )
                .AddTo(_disposableForSummonButtons);
        }
        // Scrolls to the next step to beat, or to the last one in a finished act. An act without
        // steps gives -1, which SetScrollPosition ignores.
        SetScrollPosition(cleared < steps ? cleared : steps - 1);
    }

    /// <summary>
    /// The boss view and the step list are never shown together.
    /// </summary>
    void ShowSummoned(bool summoned)
    {
        RaidConquerUI.Container.SetActive(summoned);
        StepListContainer.SetActive(!summoned);
    }

    /// <summary>
    /// Nothing is sent until the player confirms; the reply redraws the screen from the new state.
    /// </summary>
    void OnClickAbandon() =>
        DialogManager.Instance.CreateMessageWithAction(
            "RaidAbandonConfirmMessage",
            () => Http.RaidAbandon_AsObservable().Watch(_ => UpdateUI()).AddTo(_disposable)
        );

    void OnChangeRaidRequestFilter(int index)
    {
        // Refuses changes made by code, and an index of -1, which means no choice.
        if (_isRaidRequestFilterValueChanging || index < 0 || index >= ConstVar.RaidRequestFilters.Length)
            return;
        // After the reply the dropdown is set again from the account's stored filter, so it shows
        // what is held there.
        Http.UserRaidRequestFilterSet_AsObservable(ConstVar.RaidRequestFilters[index])
            .Watch(_ => UpdateRaidRequestFilterDropdown())
            .AddTo(_disposable);
    }
}
