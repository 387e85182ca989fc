/*
 * Builds a tab list from the temple table and redraws the page for the selected tab. OnCreated
 * fills the list; OnEnabled watches the account, the window's size and the panel focus. An account
 * change, a regained focus and a tab click each run UpdateSummonButtonList before
 * UpdateMileageGauge, because the first derives _mileageType, which the gauge and the multiplier
 * banners read. Each of the two banners keeps a one-second timer in its own SerialDisposable,
 * replaced when the banner is redrawn and cleared when the panel is disabled.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>
/// The summon temple: a tab for each temple that is open, its summons in pairs, the banners of the events that
/// multiply its mileage, the gear temple's event line and the way to its drop rates. It sends nothing itself; a
/// summon button starts the summon, and the result screen shows what came.
/// </summary>
public sealed partial class SummonTemplePanel : SceneSingleton<SummonTemplePanel>
{
    public GreetingScript GreetingScript = null!;
    public SummonTempleMileageReward2 SummonTempleMileageReward2_ = null!;
    public TabList TabList = null!;
    public Node SummonButtonGroupTileList = null!;
    public Node SummonCards = null!;
    public SummonButtonGroupListItemTimeEvent SummonButtonGroupListItemTimeEvent = null!;
    public Sprite? TabSprite_PremiumTemple;
    public Sprite? TabSprite_HeroTemple;
    public Sprite? TabSprite_GearTemple;
    public Node SummonTempleMileageMultiplyContainer = null!;
    public CustomText SummonTempleMileageMultiplyText = null!;
    public Node SummonTempleMileageMultiplyLeftTimeContainer = null!;
    public CustomText SummonTempleMileageMultiplyLeftTimeText = null!;
    public Node SummonTempleMileageRewardMultiplyContainer = null!;
    public CustomText SummonTempleMileageRewardMultiplyText = null!;
    public Node SummonTempleMileageRewardMultiplyLeftTimeContainer = null!;
    public CustomText SummonTempleMileageRewardMultiplyLeftTimeText = null!;
    public ExtendButton ShowProbabilityInfoPopupButton = null!;
    public Node GearTempleTimeEvent = null!;
    public CustomText GearTempleTimeEventDesc = null!;

    /// <summary>
    /// Tab icons by temple type, filled in OnCreated; a type without an entry gets a tab with a
    /// null sprite.
    /// </summary>
    readonly Dictionary<string, Sprite?> _tabSprites = [];
    /// <summary>
    /// Follows the first row of the selected temple, and its enum name doubles as a key into the
    /// events' CustomParams, so renaming a member would change which events match.
    /// </summary>
    MileageRewardType _mileageType;
    /// <summary>
    /// The types whose tabs are listed only because their event runs. UpdateTab refills it, and
    /// UpdateTabRedAlarm leaves the selection alone while one of them has a tab.
    /// </summary>
    readonly List<string> _tabEventValuesOnTimeEvent = [];
    /// <summary>
    /// Assigning to a SerialDisposable disposes what it held before, so a banner has at most one
    /// timer, and null stops it.
    /// </summary>
    readonly SerialDisposable _disposableForSummonTempleMileageMultiply = new();
    readonly SerialDisposable _disposableForSummonTempleMileageRewardMultiply = new();
    /// <summary>
    /// Empty unless the selected temple discloses rates; the popup does not open while it is empty.
    /// </summary>
    JSONNode _probabilityInfoIndices = new JSONClass();
    string _summonDescription_ForProbabilityInfoPopupTitle = "";
    /// <summary>
    /// Pairs made so far, reused from temple to temple and hidden rather than removed. The event
    /// layout's single item is kept apart and is not in here.
    /// </summary>
    readonly List<SummonButtonGroupListItem> _groupItems = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// The rows of each temple type, of which the first also carries the settings of the whole
    /// temple, such as Use, UseTimeEventForNewTab and the mileage it earns.
    /// </summary>
    static Dictionary<string, List<JSONNode>> Temples => Tables.SummonTempleInfo.SummonTempleInfosGroupingByType;

    /// <summary>The kind of mileage that the selected temple earns.</summary>
    public MileageRewardType MileageType => _mileageType;

    /// <summary>The group items in use, in their order.</summary>
    public IReadOnlyList<SummonButtonGroupListItem> GroupItems => _groupItems.FindAll(item => item.Node.IsActive);

    /// <summary>The drop-rate rows that the button opens, and the temple's name for the title.</summary>
    public (JSONNode Indices, string Description) ProbabilityInfo =>
        (_probabilityInfoIndices, _summonDescription_ForProbabilityInfoPopupTitle);

    public string SelectedType => TabList.GetSelectedTabButtonEventValue();

    /// <summary>
    /// The sprites come from Layout and must be in the dictionary before UpdateTab, which looks
    /// them up as it makes the tabs. If the base call leaves the panel destroyed, nothing is wired.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        _tabSprites["PremiumTemple"] = TabSprite_PremiumTemple;
        _tabSprites["HeroTemple"] = TabSprite_HeroTemple;
        _tabSprites["GearTemple"] = TabSprite_GearTemple;
        TabList.ChangedFunction = OnClickTab;
        UpdateTab();
    }

    protected override void OnEnabled()
    {
        Account
            .SummonTemple.Watch(_ =>
            {
                // Runs before the gauge is updated, since it may change the mileage type that the
                // gauge shows. The tab alarms are renewed without moving the selection, so a
                // changed account does not take the player to another tab.
                UpdateSummonButtonList();
                UpdateTabRedAlarm(false);
                UpdateGearTempleTimeEvent();
                UpdateMileageGauge();
            })
            .WhileEnabled(this);
        ShowProbabilityInfoPopupButton.Clicked.Watch(OnClickShowProbabilityInfoPopup).WhileEnabled(this);
        PlaceOnPainting();
        Screen.Resized.Watch(_ => PlaceOnPainting()).WhileEnabled(this);
        GreetingScript.Init("SummonTemple", "Salutation");
        // Draws the page for the tab that is already selected, and so also restarts the banner
        // timers that OnDisabled stopped.
        OnClickTab("");
        // The event is static and outlives the panel's enabled time, so OnDisabled has to take the
        // handler off again; otherwise each enabling would add one more call.
        PanelLayerManager.FocusHandler += OnFocus;
    }

    protected override void OnDisabled()
    {
        PanelLayerManager.FocusHandler -= OnFocus;
        _disposableForSummonTempleMileageMultiply.Disposable = null;
        _disposableForSummonTempleMileageRewardMultiply.Disposable = null;
    }

    /// <summary>
    /// Works from the tab list's selection and not from its argument, which is why OnEnabled can
    /// call it without naming a tab. The button list goes first, because it sets the mileage type
    /// for the gauge.
    /// </summary>
    public void OnClickTab(string eventValue)
    {
        UpdateSummonButtonList();
        UpdateGearTempleTimeEvent();
        UpdateMileageGauge();
        UpdatedProbabilityInfoPoupuButton();
    }

    /// <summary>
    /// Called through the screen catalogue. The tabs are rebuilt because events may have started or
    /// ended since the last time, and only then can the alarms be set on them and an alarmed tab be
    /// selected. The loading screen goes last, over a finished page.
    /// </summary>
    public void OnEnableAfter_ByPanelLayerManager()
    {
        LoadScene.GetAndClearLastSceneData(LAST_SCENE.SummonTemple, out _, out _);
        UpdateTab();
        UpdateTabRedAlarm(true);
        LoadingScreenHolder.InstanceOrNull?.Hide();
    }

    /// <summary>
    /// Focus changes of other panels arrive here too and are ignored. On its own focus the panel
    /// refreshes what may have changed meanwhile, and keeps the selected tab.
    /// </summary>
    public void OnFocus(Node currentPanel, bool hideAllPanels)
    {
        if (currentPanel != Node)
            return;
        UpdateSummonButtonList();
        UpdateTabRedAlarm(false);
        UpdateGearTempleTimeEvent();
        UpdateMileageGauge();
    }

    /// <summary>Shows the account's mileage of <see cref="MileageType"/> on the gauge.</summary>
    void UpdateMileageGauge() => SummonTempleMileageReward2_.UpdateUI(Account.SummonTemple.Value, _mileageType);

    /// <summary>
    /// Rebuilds the tabs from nothing. A temple is listed if its first row has Use set and its
    /// unlock condition holds, for instance SummonTemple_GearTemple for the type GearTemple; one
    /// with UseTimeEventForNewTab also needs a running event.
    /// </summary>
    public void UpdateTab()
    {
        TabList.ClearTabButton();
        TabList.ClearTabButtonData();
        _tabEventValuesOnTimeEvent.Clear();
        foreach (var (type, rows) in Temples)
        {
            var first = rows[0];
            if (!first["Use"].AsBool || !MenuConfigManager.Instance.CheckUnlockCondition("SummonTemple_" + type, false))
                continue;
            if (first["UseTimeEventForNewTab"].AsBool)
            {
                if (ActiveEventsOf(type).Count == 0)
                    continue;
                _tabEventValuesOnTimeEvent.Add(type);
            }
            TabList.AddTabButtonData(
                new(
                    Util.FormatTranslationString("SummonTemple_Tab_" + type),
                    type,
                    _tabSprites.GetValueOrDefault(type),
                    first["TabGuileTag"].Value
                )
            );
        }
        TabList.InitClickIndex = 0;
        TabList.Init();
        // Runs after Init, when the buttons exist, and lights the effect on the tabs that are
        // there only for an event.
        for (var i = 0; i < TabList.GetTabButtonCount(); i++)
            if (TabList.GetTabButton(i) is TabButtonSummonTemple tab)
                tab.UIFx.IsActive = _tabEventValuesOnTimeEvent.Contains(tab.EventValue);
    }

    /// <summary>Whether the temple of a row sells now: a temple that only its event opens, while that event runs.</summary>
    public static bool IsOpen(JSONNode row) =>
        !Temples.TryGetValue(row["Type"].Value, out var rows)
        || !rows[0]["UseTimeEventForNewTab"].AsBool
        || ActiveEventsOf(row["Type"].Value).Count > 0;

    /// <summary>
    /// The active summon temple events whose SummonTempleType parameter names this type; an empty
    /// list means that none runs.
    /// </summary>
    static List<TimeEventState> ActiveEventsOf(string type) =>
        Account.GetTimeEventsBy(
            TimeEventWhat.SummonTemple,
            true,
            state => state.TimeEventData["CustomParams"]["SummonTempleType"].Value == type
        );

    /// <summary>
    /// Sets each tab's alarm if any row of its temple has a free summon or a ticket. With
    /// autoSelectTab it also clicks the leftmost alarmed tab: alarms on tabs 1 and 2 select tab 1.
    /// An event's tab anywhere in the list prevents that click.
    /// </summary>
    public void UpdateTabRedAlarm(bool autoSelectTab)
    {
        // Starts above the tab indices, so that Math.Min takes the first alarmed one.
        var (first, timeEventTab) = (999, false);
        for (var i = 0; i < TabList.GetTabButtonCount(); i++)
        {
            var tab = TabList.GetTabButton(i)!;
            timeEventTab |= _tabEventValuesOnTimeEvent.Contains(tab.EventValue);
            var alarm = Temples.TryGetValue(tab.EventValue, out var rows) && rows.Any(HasFreeSummonOrTicket);
            tab.SetAlarm(alarm, false);
            if (alarm)
                first = Math.Min(first, i);
        }
        if (autoSelectTab && !timeEventTab)
            TabList.SelectTabButtonWithClickEvent(first);
    }

    /// <summary>
    /// One row is enough to raise its temple's alarm; a non-empty answer from the ticket lookup
    /// counts as having a ticket.
    /// </summary>
    static bool HasFreeSummonOrTicket(JSONNode row) =>
        Account.GetFreeSummonState(row, out _, out _) == FreeSummonState.Enable
        || Account.HaveSummonTicket_BySummonTempleInfo(row).Length > 0;

    /// <summary>
    /// Fills the summon pairs of the selected temple and then both multiplier banners. A type
    /// missing from the table changes nothing, so the former pairs and mileage type stay.
    /// </summary>
    public void UpdateSummonButtonList()
    {
        if (!Temples.TryGetValue(SelectedType, out var rows))
            return;
        var first = rows[0];
        var eventLayout = first["UseTimeEventForNewTab"].AsBool;
        // Plain mileage wins if a row rewards both kinds. A RewardMileage of 0 with a
        // RewardEquipmentMileage of 5 gives EquipmentMileage, and two zeros give None.
        _mileageType =
            first["RewardMileage"].AsInt >= 1 ? MileageRewardType.Mileage
            : first["RewardEquipmentMileage"].AsInt >= 1 ? MileageRewardType.EquipmentMileage
            : MileageRewardType.None;
        SummonButtonGroupTileList.IsActive = !eventLayout;
        SummonButtonGroupListItemTimeEvent.Node.IsActive = eventLayout;

        // An odd last row has no partner, and no button.
        var pairs = Util.SafeDivision(rows.Count, 2);
        // Hides the pairs of the former temple first, as TileItem shows again only those needed:
        // going from three pairs to two leaves the third hidden.
        _groupItems.ForEach(item => item.Node.IsActive = false);
        for (var k = 0; k < pairs; k++)
        {
            var item = eventLayout ? EventGroupItem(SelectedType) : TileItem(k);
            // A pair shares one help button: the left row's help is used, or the right row's if
            // the left has none, and the button hides if both are empty. Pair 1 takes rows 2 and
            // 3.
            var help = rows[2 * k]["Help"].Value is { Length: > 0 } own ? own : rows[2 * k + 1]["Help"].Value;
            item.HelpPopupTrigger.HelpIndex = help;
            item.HelpPopupTrigger.Node.IsActive = help.Length > 0;
            item.SummonButtons[0].SetData(rows[2 * k]);
            item.SummonButtons[1].SetData(rows[2 * k + 1]);
        }
        ShowMultiplyBanner(
            TimeEventWhat.SummonTempleMileageMultiply,
            SummonTempleMileageMultiplyContainer,
            SummonTempleMileageMultiplyText,
            "{EVENT : x0 BONUS}",
            0,
            _disposableForSummonTempleMileageMultiply,
            UpdateSummonTempleMileageMultiplyLeftTimeText
        );
        ShowMultiplyBanner(
            TimeEventWhat.SummonTempleMileageRewardMultiply,
            SummonTempleMileageRewardMultiplyContainer,
            SummonTempleMileageRewardMultiplyText,
            "{EVENT : 1+0 BONUS}",
            -1,
            _disposableForSummonTempleMileageRewardMultiply,
            UpdateSummonTempleMileageRewardMultiplyLeftTimeText
        );
    }

    /// <summary>
    /// Takes the first running event for the banner over the cards. If none runs, the banner keeps
    /// its former data, and the inner pair is returned all the same.
    /// </summary>
    SummonButtonGroupListItem EventGroupItem(string type)
    {
        if (ActiveEventsOf(type) is [var state, ..])
            SummonButtonGroupListItemTimeEvent.SetTimeEventData(state);
        return SummonButtonGroupListItemTimeEvent.summonButtonGroupListItem;
    }

    /// <summary>
    /// Makes pairs until index k exists, then shows and returns that one; asked for 2 with one pair
    /// made, it adds Pair1 and Pair2.
    /// </summary>
    SummonButtonGroupListItem TileItem(int k)
    {
        while (_groupItems.Count <= k)
        {
            SummonButtonGroupTileList.AddChild(
                Make(out SummonButtonGroupListItem made).Named($"Pair{_groupItems.Count}")
            );
            _groupItems.Add(made);
            // PlaceCards fits only the pairs that exist when it runs, so a later one must take the
            // current card width here.
            FitCards(made);
        }
        _groupItems[k].Node.IsActive = true;
        return _groupItems[k];
    }

    /// <summary>
    /// Shows the first active event of this kind that covers the current mileage type, or hides the
    /// banner. The shift adapts the multiplier to the text: a Multiplier of 2 is passed as 2 to the
    /// x text and, with -1, as 1 to the 1+ text.
    /// </summary>
    void ShowMultiplyBanner(
        TimeEventWhat what,
        Node container,
        CustomText text,
        string format,
        int shift,
        SerialDisposable ticker,
        Action<TimeEventState> updateLeftTime
    )
    {
        // Stops the former timer before anything can return, or it would go on writing a former
        // temple's event into this banner.
        ticker.Disposable = null;
        var mileageKey = _mileageType.ToString();
        var events = Account.GetTimeEventsBy(
            what,
            true,
            state => state.TimeEventData["CustomParams"][mileageKey].AsBool
        );
        container.IsActive = false;
        if (events.Count == 0)
            return;
        var timeEvent = events[0].TimeEventData;
        text.SetText(format, timeEvent["CustomParams"]["Multiplier"].AsInt + shift);
        // Fills the banner at once instead of a second later; this call is also what makes the
        // container visible again.
        updateLeftTime(Util.GetTimeEventState(timeEvent));
        ticker.Disposable = Timers
            .Every(1)
            .Watch(_ => updateLeftTime(Util.GetTimeEventState(timeEvent)))
            .WhileEnabled(this);
    }

    public void UpdateSummonTempleMileageMultiplyLeftTimeText(TimeEventState state) =>
        ShowLeftTime(
            state,
            SummonTempleMileageMultiplyContainer,
            SummonTempleMileageMultiplyLeftTimeContainer,
            SummonTempleMileageMultiplyLeftTimeText,
            _disposableForSummonTempleMileageMultiply
        );

    public void UpdateSummonTempleMileageRewardMultiplyLeftTimeText(TimeEventState state) =>
        ShowLeftTime(
            state,
            SummonTempleMileageRewardMultiplyContainer,
            SummonTempleMileageRewardMultiplyLeftTimeContainer,
            SummonTempleMileageRewardMultiplyLeftTimeText,
            _disposableForSummonTempleMileageRewardMultiply
        );

    /// <summary>
    /// Runs on each tick. An event without an end shows no clock, a limited one shows its time
    /// left, and in any other state the banner hides and its timer stops, so an event that ends
    /// while the page is open disappears by itself.
    /// </summary>
    static void ShowLeftTime(
        TimeEventState state,
        Node container,
        Node leftTimeContainer,
        CustomText leftTime,
        SerialDisposable ticker
    )
    {
        switch (state.TimeEventStateType)
        {
            case TimeEventStateType.AlwaysActive:
                (container.IsActive, leftTimeContainer.IsActive) = (true, false);
                break;
            case TimeEventStateType.TimeLimitedActive:
                (container.IsActive, leftTimeContainer.IsActive) = (true, true);
                leftTime.SetText(Markup.Literal(TimeManager.GetLeftTimeInFormat(state.LeftTime, false)));
                break;
            default:
                container.IsActive = false;
                ticker.Disposable = null;
                break;
        }
    }

    /// <summary>
    /// Shows the event line only on the gear temple's own tab while its event runs. The text is a
    /// translation key built from the event's index: 3 gives
    /// {SummonTempleEventInfo.BackgroundText.3}.
    /// </summary>
    public void UpdateGearTempleTimeEvent()
    {
        var gearEvents = SelectedType == "GearTemple" ? ActiveEventsOf("GearTemple") : [];
        GearTempleTimeEvent.IsActive = gearEvents.Count > 0;
        if (gearEvents.Count > 0)
            GearTempleTimeEventDesc.SetText(
                $"{{SummonTempleEventInfo.BackgroundText.{gearEvents[0].TimeEventData["CustomParams"]["SummonTempleEventIndex"].Value}}}"
            );
    }

    /// <summary>
    /// Clears the rates and hides the button first, so that each early return leaves no rates of
    /// the former temple behind. The first row with ProbabilityIndices speaks for the whole temple,
    /// and the button appears only if the HideProbability condition returns true.
    /// </summary>
    public void UpdatedProbabilityInfoPoupuButton()
    {
        _probabilityInfoIndices = new JSONClass();
        _summonDescription_ForProbabilityInfoPopupTitle = "";
        ShowProbabilityInfoPopupButton.Node.IsActive = false;
        if (!Temples.TryGetValue(SelectedType, out var rows))
            return;
        var disclosed = rows.Find(row => row["ProbabilityIndices"].Count > 0);
        if (disclosed is null || !MenuConfigManager.Instance.CheckUnlockCondition("HideProbability", false))
            return;
        _probabilityInfoIndices = disclosed["ProbabilityIndices"];
        _summonDescription_ForProbabilityInfoPopupTitle = disclosed["Description"].Value;
        ShowProbabilityInfoPopupButton.Node.IsActive = true;
    }

    /// <summary>
    /// Turns each index into one entry of the popup. The temple's description is translated before
    /// it goes into the title, and the entries are passed as a single list, the popup's first data
    /// item.
    /// </summary>
    public void OnClickShowProbabilityInfoPopup()
    {
        if (_probabilityInfoIndices.Count == 0)
            return;
        List<ProbabilityInfoPopup.Data> entries =
        [
            .. _probabilityInfoIndices.Childs.Select(index => new ProbabilityInfoPopup.Data(
                "",
                index.Value,
                new JSONArray(),
                new JSONArray()
            )),
        ];
        DialogManager.Instance.CreatePopup(
            "ProbabilityInfoPopup",
            Util.FormatTranslationString(
                "ProbabilityPopupTitle",
                CustomText.translateText(_summonDescription_ForProbabilityInfoPopupTitle)
            ),
            [entries]
        );
    }
}
