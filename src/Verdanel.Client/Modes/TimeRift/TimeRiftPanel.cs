/*
 * Shows the time rift's acts and steps, and leads from there into a battle or a paid reset.
 * Creation builds the tabs from the table; the watch on the account's rift data starts only in
 * OnEnableAfter_ByPanelLayerManager, and its handler redoes the locks and the tab order before it
 * settles which act to show. Choosing an act runs OnClickTab, which refills the pooled step rows
 * and then the count of victories left. These paths share _selectedAct, which is empty until an
 * act is chosen. Subscriptions end when the screen is disabled, so each showing must make them
 * again.
 */
using System.Globalization;
using System.Reactive.Disposables;
using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The time rift: a tab for each act, open ones first, the chosen act's steps in a row, the day's victories left with
/// the paid reset, and the time to the daily reset. After a battle it comes back on the act played, and may start the
/// same step again or the next.
/// </summary>
public sealed partial class TimeRiftPanel : SceneSingleton<TimeRiftPanel>
{
    static readonly PaidDailyReset PaidReset = new(
        "MagicGemCostWhenTimeRiftReset",
        "TimeRift_DailyReset_NoMore_Reset",
        "{TimeRift_DailyReset_MagicGemCostConfirmPopup_Title}",
        "TimeRift_DailyReset_MagicGemCostConfirmPopup_Message"
    );

    public TabList TabList = null!;
    public Node ListContainer = null!;
    public ScrollView Scroll = null!;
    public CustomLayoutManager StepRows = null!;
    public CustomText LeftCount = null!;
    public CustomText LeftResetTime = null!;
    public CustomText NextStepStillOpen = null!;
    public CostButton ButtonReset = null!;
    public Image IconImage = null!;

    Sprite[] _spriteTab = [];
    Sprite[] _spriteIcon = [];
    string _selectedAct = "";
    int _dailyWinCountLimit;
    float _lastScrollPos;
    /// <summary>
    /// Holds the data watch and the clock, while _whileShown holds the reset button and the reset's
    /// reply. Both are emptied with Clear on disable, since a disposed group could not be filled
    /// again at the next showing.
    /// </summary>
    readonly CompositeDisposable _disposable = [];
    readonly CompositeDisposable _whileShown = [];
    /// <summary>
    /// Holds one pending reveal: setting a new one cancels the last, so quick changes of act do not
    /// leave two waiting.
    /// </summary>
    readonly SerialDisposable _reveal = new();
    /// <summary>
    /// Kept in the reverse of the strip's order, which OrderTabs and OnClickTab both count on.
    /// </summary>
    readonly List<TabButtonTimeRift> tabButtons = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The act now shown; empty before one is chosen.</summary>
    public string SelectedAct => _selectedAct;

    /// <summary>The rows of the act's steps, in step order.</summary>
    public IEnumerable<GameListItem> Rows =>
        ListContainer.Children.Where(row => row.IsActive).Select(row => row.Require<GameListItem>());

    public IReadOnlyList<TabButtonTimeRift> Tabs => tabButtons;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base call can leave this instance destroyed, and then it must not build tabs.
        if (IsDestroyed)
            return;
        _dailyWinCountLimit = Tables.UserConfigInfo.GetInt("TimeRiftDailyWinCountLimit");
        BuildTabs();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _disposable.Dispose();
        _reveal.Dispose();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ButtonReset.Clicked.Watch(OnClickReset).AddTo(_whileShown);
        PanelLayerManager.FocusHandler += OnFocus;
        PanelLayerManager.UnfocusHandler += OnUnfocus;
    }

    protected override void OnDisabled()
    {
        _whileShown.Clear();
        _disposable.Clear();
        _reveal.Disposable = null;
        // A list hidden halfway through its scroll comes back whole.
        ListContainer.LocalScale = Vector3.One;
        // These handlers belong to the type and not to this panel, so one left attached would
        // still be called while the screen is hidden, and twice after the next showing.
        PanelLayerManager.FocusHandler -= OnFocus;
        PanelLayerManager.UnfocusHandler -= OnUnfocus;
        base.OnDisabled();
    }

    /// <summary>Starts watching the rift's data once the panel stack has put the screen on top.</summary>
    public void OnEnableAfter_ByPanelLayerManager()
    {
        // Without this, a second call with no disable in between would double both watches.
        _disposable.Clear();
        Account
            .TimeRiftData.Watch(_ =>
            {
                RefreshTabLocks();
                OrderTabs();
                SetByLastGameData();
            })
            .AddTo(_disposable);
        // StartWith fills in the times at once rather than a second after the screen opens.
        Timers
            .Every(1)
            .StartWith(0)
            .Watch(_ =>
            {
                LeftResetTime.SetText(
                    "{TimeRift_LeftResetTime}",
                    QBDateTime.GetLeftTimeString_ToDailyResetTime_ByAttendanceDay()
                );
                foreach (var tab in tabButtons)
                    tab.UpdateLeftTime();
            })
            .AddTo(_disposable);
    }

    /// <summary>
    /// Rebuilds the strip in the table's Sort order, with the act as each tab's event value, which
    /// is how SelectTabByAct finds it again. The buttons are read back only after Init.
    /// </summary>
    void BuildTabs()
    {
        TabList.ClearTabButton();
        TabList.ClearTabButtonData();
        TabList.AddedFunction = (tab, eventValue) => OnAddTab([tab, eventValue]);
        TabList.ChangedFunction = eventValue => OnClickTab(eventValue);
        foreach (var row in Tables.TimeRiftInfo.Rows.OrderBy(row => row["Sort"].AsInt))
            TabList.AddTabButtonData(
                new(
                    row["Name"].Value,
                    row["Act"].Value,
                    _spriteTab.ElementAtOrDefault(row["TimeRiftTabImageIndex"].AsInt),
                    ""
                )
            );
        TabList.InitClickIndex = -1;
        TabList.Init();
        tabButtons.Clear();
        // Walks backwards, so acts 1, 2, 3 are stored as 3, 2, 1.
        for (var i = TabList.GetTabButtonCount() - 1; i >= 0; i--)
            if (TabList.GetTabButton(i) is TabButtonTimeRift tab)
                tabButtons.Add(tab);
    }

    public void OnAddTab(object[] obj) => ((Node)obj[0]).Require<TabButtonTimeRift>().InitOnce((string)obj[1]);

    /// <summary>
    /// Every way of showing an act ends here, whether by a press, a default choice or a fallback.
    /// _selectedAct is set first because UpdateRewardChance reads it.
    /// </summary>
    public bool OnClickTab(string eventValue)
    {
        _selectedAct = eventValue;
        RefreshList(eventValue);
        UpdateRewardChance();
        GuideManager.Instance.CheckAndStartMainGuide("TimeRift_Act" + eventValue);
        foreach (var tab in tabButtons)
            tab.SelectedImage.SetActive(false);
        // Turns the strip's index into the reversed list's: of three tabs, index 0 is
        // tabButtons[2]. An index outside the list marks no tab.
        var index = TabList.SelectedButtonIndex;
        if (index >= 0 && index < tabButtons.Count)
            tabButtons[tabButtons.Count - index - 1].SelectedImage.SetActive(true);
        return true;
    }

    void RefreshTabLocks()
    {
        var today = QBDateTime.GetAttendedAt().ToServerTime().DayOfWeek;
        var changed = false;
        foreach (var tab in tabButtons)
        {
            // With Monday and Thursday listed, a Tuesday gives closed until Thursday, and a Friday
            // wraps round to Monday.
            var (isOpen, day) = TimeRiftRules.Opening(
                Tables.TimeRiftInfo.GetOpenDays(tab.TimeRiftIndex),
                QBDateTime.IsAttendanceDayOfWeek,
                today
            );
            // The |= still calls SetLock after an earlier tab has changed; a short-circuiting ||
            // would leave the later tabs' locks stale.
            changed |= tab.SetLock(!isOpen, day);
        }
        if (changed)
            SelectDefaultTab();
    }

    // The open acts come first and the closed after them, each in their own order.
    void OrderTabs()
    {
        // Each open tab goes to the front in turn, so the last one moved stands first. With acts
        // 1, 2, 3 and 2 closed, 3 moves and then 1, giving 1, 3, 2.
        foreach (var tab in tabButtons)
            if (tab.IsSelectable())
                tab.Node.SiblingIndex = 0;
    }

    /// <summary>
    /// Keeps the chosen act while it is selectable and shows it afresh; otherwise takes the first
    /// selectable tab by the strip's index. With none open, no act is shown and _selectedAct stays
    /// empty.
    /// </summary>
    public void SelectDefaultTab()
    {
        if (_selectedAct.Length > 0 && !IsSelectable(_selectedAct))
            _selectedAct = "";
        if (_selectedAct.Length > 0)
        {
            ShowAct(_selectedAct);
            return;
        }
        for (var i = 0; i < TabList.GetTabButtonCount(); i++)
            if (TabList.GetTabButton(i) is TabButtonTimeRift { } tab && tab.IsSelectable())
            {
                ShowAct(tab.TimeRiftIndex);
                return;
            }
    }

    // Through the strip; a tab that is already chosen is shown afresh.
    void ShowAct(string act)
    {
        if (!SelectTabByAct(act))
            OnClickTab(act);
    }

    /// <summary>
    /// False when the act has no tab or the strip turns the selection down; ShowAct and Reset then
    /// call OnClickTab themselves.
    /// </summary>
    public bool SelectTabByAct(string act) =>
        TabList.GetIndexByEventValue(act) is >= 0 and var index && TabList.SelectTabButtonWithClickEvent(index);

    public bool IsSelectable(string act) =>
        tabButtons.Find(tab => tab.TimeRiftIndex == act) is { } tab && tab.IsSelectable();

    /// <summary>
    /// Fills the row of steps anew from the act's table row and the account's record. Steps count
    /// from 1 and the table's list from 0. With four steps won, the fifth is next and scrolled to,
    /// and the sixth is locked.
    /// </summary>
    public void RefreshList(string act)
    {
        var row = Tables.TimeRiftInfo.Get(act);
        var steps = row["PveGames"];
        var record = Account.GetTimeRiftByAct(act);
        var icon = _spriteIcon.ElementAtOrDefault(row["TimeRiftTabImageIndex"].AsInt);
        var isMax = IsMaxDailyWinCount(act);
        var next = TimeRiftRules.NextStep(record);
        StepRows.ReleaseAll();
        Scroll.Offset = Vector2.Zero;
        GameListItem? current = null;
        for (var step = 1; step <= steps.Count; step++)
        {
            var game = steps[step - 1];
            var requireUserLevel = game["RequireUserLevel"].AsInt;
            var state = TimeRiftRules.StateOf(step, next, Account.Level.Value < requireUserLevel, isMax);
            var item = StepRows.Get<GameListItem>();
            item.Node.SiblingIndex = step - 1;
            item.InitTimeRift(
                act,
                step,
                game["Index"].Value,
                requireUserLevel,
                state.Locked,
                state.Interactable,
                state.Cleared,
                icon
            );
            // With no victories left, buying more is the screen's one green button.
            if (isMax)
                item.YieldGreen();
            // Once all steps are won, next is one past the last, so no row matches and the list
            // stays at its start.
            if (step == next)
                current = item;
        }
        if (current is not null)
            RevealNextFrame(current);
        Scroll.Stop();
        GuideManager.TellMoment("TimeRiftPanelRefreshed");
    }

    // The list is laid out in the next frame; until then it is hidden, so that it does not jump.
    void RevealNextFrame(GameListItem row)
    {
        ListContainer.LocalScale = new Vector3(1, 0, 1);
        _reveal.Disposable = Timers
            .NextFrame()
            .Watch(_ =>
            {
                // The row may have gone in the frame between; the list's scale is restored either
                // way, or it would stay hidden.
                if (row.Node.IsLive)
                {
                    // The step stands at the view's edge, as the first one does, so that the view, as wide as whole
                    // steps, ends on one.
                    Scroll.RevealAtStart(row.Node.Box);
                }
                ListContainer.LocalScale = Vector3.One;
            });
    }

    public void UpdateRewardChance()
    {
        // With a limit of 3 and 3 wins, left is 0, and the reset button, its price and the time to
        // the reset appear. The test is below 1, so wins beyond the limit count the same.
        var left = _dailyWinCountLimit - WinsOf(_selectedAct);
        LeftCount.SetText(
            left < 1 ? "{TimeRift_LeftCountNotEnough}" : "{TimeRift_LeftCountEnough}",
            left,
            _dailyWinCountLimit
        );
        ButtonReset.SetActive(left < 1);
        LeftResetTime.SetActive(left < 1);
        NextStepStillOpen.Node.IsActive = left < 1 && HasStepToWin(_selectedAct);
        if (left < 1)
            PriceReset(_selectedAct);
        // Without an act there is no table row to take the picture from.
        if (_selectedAct.Length == 0)
            return;
        IconImage.Sprite = _spriteIcon.ElementAtOrDefault(
            Tables.TimeRiftInfo.Get(_selectedAct)["TimeRiftTabImageIndex"].AsInt
        );
        IconImage.IsEnabled = true;
    }

    // Whether the act holds a step not yet won, which the day's limit leaves open.
    static bool HasStepToWin(string act) =>
        act.Length > 0
        && TimeRiftRules.NextStep(Account.GetTimeRiftByAct(act)) <= Tables.TimeRiftInfo.Get(act)["PveGames"].Count;

    public static bool IsMaxDailyWinCount(string act) =>
        WinsOf(act) >= Tables.UserConfigInfo.GetInt("TimeRiftDailyWinCountLimit");

    /// <summary>
    /// With four steps won, steps 1 to 5 may be played, but only step 5 at the day's limit. An act
    /// without a record allows only step 1.
    /// </summary>
    public static bool IsAbleToPlay(string act, int step) =>
        TimeRiftRules.IsAbleToPlay(
            Account.GetTimeRiftByAct(act),
            Tables.TimeRiftInfo.Get(act)["PveGames"].Count,
            IsMaxDailyWinCount(act),
            step
        );

    static int WinsOf(string act) => Account.GetTimeRiftByAct(act) is { } record ? record["DailyWinCount"].AsInt : 0;

    static int ResetsOf(string act) =>
        Account.GetTimeRiftByAct(act) is { } record ? record["DailyResetCount"].AsInt : 0;

    void SetByLastGameData()
    {
        // Reading the last game also clears it, so a later change of the data does not start the
        // same battle again but goes to the default tab.
        if (LoadScene.GetAndClearLastGameData(GAME_MODE.TimeRift, out var game))
            ApplyLastGame(game);
        else
            SelectDefaultTab();
        LoadingScreenHolder.InstanceOrNull?.Hide();
    }

    void ApplyLastGame(LoadScene.LastGameData game)
    {
        var act = game.GameInfo["Act"].Value;
        var step = game.GameInfo["Step"].AsInt;
        if (game.Retry)
        {
            if (act != _selectedAct)
            {
                if (!IsSelectable(act))
                {
                    SelectDefaultTab();
                    return;
                }
                ShowAct(act);
            }
            GotoGameReady(act, step, game.GameInfo["PveGameIndex"].Value);
        }
        else if (game.Next)
        {
            // The next step is step + 1, which stands at index step in the list: after step 3,
            // step 4 is read at index 3.
            if (IsAbleToPlay(act, step + 1))
                GotoGameReady(act, step + 1, Tables.TimeRiftInfo.Get(act)["PveGames"][step]["Index"].Value);
        }
        else if (act != _selectedAct && IsSelectable(act))
            ShowAct(act);
        else
            SelectDefaultTab();
    }

    /// <summary>
    /// Starts the step through its row's own OnClickStart, just as a press would. Act, step and
    /// game index must all match an active row; otherwise nothing starts.
    /// </summary>
    public void GotoGameReady(string act, int step, string pveGameIndex)
    {
        if (act != _selectedAct)
            SelectTabByAct(act);
        Rows.FirstOrDefault(row => row.Act == act && row.Step == step && row.PveGameIndex == pveGameIndex)
            ?.OnClickStart();
    }

    /// <summary>
    /// Prices the coming reset, not the last: after two resets today, the third.
    /// </summary>
    void PriceReset(string act) => PaidReset.Price(ButtonReset, ResetsOf(act) + 1);

    void OnClickReset()
    {
        // The act is fixed at the press, so confirming resets that act even if _selectedAct has
        // changed meanwhile.
        var act = _selectedAct;
        PaidReset.Offer(ResetsOf(act) + 1, () => Reset(act));
    }

    void Reset(string act) =>
        HTTPNetworkManager
            .Instance.UpdateTimeRiftReset_AsObservable(act)
            .Watch(_ =>
            {
                // Shows the act selected when the reply comes, which may not be the one reset.
                if (!SelectTabByAct(_selectedAct))
                    OnClickTab(_selectedAct);
            })
            .AddTo(_whileShown);

    /// <summary>
    /// Puts back the scroll position that OnUnfocus kept; other panels' events are passed over.
    /// </summary>
    void OnFocus(Node panel, bool hidingAllPanels)
    {
        if (panel != Node)
            return;
        Scroll.HorizontalPosition = _lastScrollPos;
        Scroll.Stop();
    }

    void OnUnfocus(Node panel, bool hidingAllPanels)
    {
        if (panel == Node)
            _lastScrollPos = Scroll.HorizontalPosition;
    }
}
