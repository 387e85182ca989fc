/*
 * Runs the campaign screen: the land arrows, the difficulty list, a return of focus and the first
 * start each work out a land, difficulty, act and slot, and hand them to Select. Slots and land
 * slots count from 0, acts and steps from 1. The panel's own fields hold the current act and
 * difficulty, while the account holds the current land and what was last chosen in each land, so
 * the helpers read from both. While the panel is enabled, watches keep the reward alarms, the
 * hot-time badge and the background-play panel up to date.
 */
using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The campaign's screen: a map for each land with its acts, the difficulty, the stages of the chosen act and the
/// stars' rewards. Every choice goes through <see cref="Select"/>, which keeps it in the account and announces it.
/// </summary>
public sealed partial class CampaignPanel : SceneSingleton<CampaignPanel>
{
    public delegate void SelectedActOrDifficultyChangedDelegate(CampaignDifficulty campaignDifficulty, int actIndex);

    /// <summary>One land's map: the view that scrolls, and the picture whose width sets how far.</summary>
    public readonly record struct Container(ScrollView ScrollView, Node Background);

    // Where the map of a land puts the top left of each act's place, in the canvas's units from its top left. The
    // stage list covers the right of the screen, so the acts keep to the room at its left, between the land's name
    // above and the star rewards below, on a way that winds up and down. The middle column stands a sign's height
    // lower than its neighbours, so that no two signs sit side by side. Each land's painting puts an island under
    // each place, with its landmark in the room above the place's sign.
    static readonly Vector2[][] ActPlaces =
    [
        [new(14, 338), new(14, 120), new(228, 386), new(228, 168), new(442, 338), new(442, 120)],
        [new(40, 364), new(228, 146), new(416, 364)],
    ];

    /// <summary>
    /// Counts from 1, so lookups in ActPlaces subtract 1.
    /// </summary>
    int _currentActIdx = 1;
    CampaignDifficulty _campaignDifficulty;
    /// <summary>
    /// Lets OnStarted make its opening choice a single time; later calls leave the current choice
    /// alone.
    /// </summary>
    bool isStarted;

    public CampaignActIcon[] CampaignActIcon_ = null!;
    public CampaignGameListPanel CampaignGameListPanel = null!;
    public Container[] LandInfo = null!;
    public ExtendButton PrevLandButton = null!;
    public ExtendButton NextLandButton = null!;
    public ExtendButton CampaignStoryButton = null!;
    public CustomText LandName = null!;
    public SelectList CampaignDifficulty_SelectList = null!;
    public Node HotTimeIconAttacher = null!;
    public Node BackgroundPlayStatePanelAttacher = null!;
    public BackgroundPlayStatePanel BackgroundPlayStatePanel_ = null!;
    public CustomText ActNumberText = null!;
    public CustomText ActStarText = null!;
    public CampaignRewardsStatus CampaignRewardsStatus_ = null!;

    /// <summary>When false, showing the panel puts the stage list and the map back at their starts.</summary>
    public bool IsReActive { get; set; }

    /// <summary>Whether this panel is what the player sees: no full screen lies over it.</summary>
    public ReactiveValue<bool> bShowCurrentPanel { get; } = new(false);

    /// <summary>
    /// Being static, the event outlives any one panel: a subscriber has to remove itself when it is
    /// destroyed, as the stage list does.
    /// </summary>
    public static event SelectedActOrDifficultyChangedDelegate? SelectedActOrDifficultyChanged_Handler;

    static CampaignPanel() => StaticState.OnReset(() => SelectedActOrDifficultyChanged_Handler = null);

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public int CurrentActIndex => _currentActIdx;

    public CampaignDifficulty CurrentDifficulty => _campaignDifficulty;

    /// <summary>
    /// Asks the account, whereas CurrentDifficulty gives this panel's own field.
    /// </summary>
    public CampaignDifficulty GetCurrentCampaignDifficulty() => Account.GetCurrentCampaignDifficulty();

    protected override void OnCreated()
    {
        base.OnCreated();
        CampaignDifficulty_SelectList.CanChangeCallbackInfo_ = new(CanChangeDifficulty);
        CampaignDifficulty_SelectList.OnChanged = OnChangeDifficulty;
        HotTimeIconAttacher.IsActive = false;
        BackgroundPlayStatePanelAttacher.IsActive = false;
        // The list gives its leftover height to the background-play panel while that is shown, and
        // otherwise to the foot.
        CampaignGameListPanel.SpareTaker = BackgroundPlayStatePanel_;
        CampaignGameListPanel.Foot = stageFoot;
    }

    protected override void OnEnabled()
    {
        if (!IsReActive)
        {
            // The list ends up hidden here and comes back when Select activates it.
            CampaignGameListPanel.Node.IsActive = true;
            CampaignGameListPanel.Node.IsActive = false;
            ForceScroll(0);
        }
        SetActGuideTags();
        // Checked on a timer because an event can begin or end without any change on this screen.
        Timers.Every(1).Watch(UpdateHotTime).WhileEnabled(this);
        // The background-play panel depends on both the account's state and this panel's
        // visibility, so a change in either one runs the same update.
        Account.CampaignBackgroundPlay.Watch(UpdateBackGroundPlayPanel).WhileEnabled(this);
        bShowCurrentPanel.Watch(UpdateBackGroundPlayPanel).WhileEnabled(this);
        Account.CampaignLandClears.Watch(UpdateSelectList).WhileEnabled(this);
        // This handler is not tied to WhileEnabled, so OnDisabled has to remove it, or a disabled
        // panel would still react to focus.
        PanelLayerManager.FocusHandler += OnFocus;
    }

    protected override void OnStarted()
    {
        if (isStarted)
            return;
        isStarted = true;
        Select(Account.GetCurrentCampaignActIndex(), Account.GetCurrentCampaignDifficulty(), -1, null);
    }

    protected override void OnDisabled() => PanelLayerManager.FocusHandler -= OnFocus;

    /// <summary>Chooses land, difficulty, act and stage. A slot of -1 is the next stage to play, where this act has it.</summary>
    public void Select(
        int actIdx,
        CampaignDifficulty campaignDifficulty,
        int slot,
        string? pveGameIndexForGameReadyPanel
    )
    {
        // Acts count from 1, so 0 is taken as the first act.
        if (actIdx == 0)
            actIdx = 1;
        (_currentActIdx, _campaignDifficulty) = (actIdx, campaignDifficulty);
        // The account returns the next playable act and writes its step through the ref argument.
        // If that act is the chosen one, step 4 becomes slot 3; if it is another, the slot stays
        // -1 and the list goes to its top.
        if (slot == -1)
        {
            var step = 1;
            if (Account.GetCampaignNextPlayableActIdx(campaignDifficulty, ref step) == actIdx)
                slot = step - 1;
        }

        // A difficulty that maps to a negative land slot is treated as belonging to the first
        // land.
        var landSlot = Math.Max(0, MyAccountInfo.CampaignDifficultyToLandSlot(campaignDifficulty));
        if (landSlot > 0 && !Account.IsPermittedMenuByRole($"Campaign-Land{landSlot + 1}", true))
        {
            // A land that the account may not enter shows land 1 as it stands, and starts nothing.
            ShowRefusedLand();
            // The nested Select has already replaced the act and difficulty fields; going on would
            // write the refused choice to the account.
            return;
        }
        SetCurrentLand(landSlot);
        // Stored before the map is scrolled, because ScrollCampaignMap takes the land from the
        // account.
        Account.CurrentLandSlot = landSlot;
        Account.CurrentActIndex_ByLandAndCampaignDifficulty[landSlot, (int)campaignDifficulty] = actIdx;
        Account.CurrentCampaignDifficulty_ByLand[landSlot] = campaignDifficulty;

        UpdateSelectList();
        ScrollCampaignMap();
        CampaignGameListPanel.Node.IsActive = true;
        CampaignDifficulty_SelectList.SelectUiOnly((int)campaignDifficulty);
        ShowActHeading();
        // Has to come before ScrollAndClick: the stage list fills its rows in this event's
        // handler, and both the scroll and the press work on those rows.
        SelectedActOrDifficultyChanged_Handler?.Invoke(campaignDifficulty, actIdx);
        CampaignGameListPanel.ScrollAndClick(slot, pveGameIndexForGameReadyPanel);
        UpdateHotTime();
    }

    /// <summary>
    /// Calls Select again with the first land's stored difficulty and act. A difficulty of that
    /// land passes the role check unasked, so the nested call does not come back here.
    /// </summary>
    void ShowRefusedLand()
    {
        var difficulty = Account.GetCampaignDifficulty_ByLandSlot(0);
        Select(Account.GetCurrentCampaignActIndex_ByLandAndCampaignDifficulty(0, difficulty), difficulty, -1, null);
    }

    /// <summary>
    /// Moves the current land's map at once, without the tween of ScrollCampaignMap; 0 is the left
    /// end.
    /// </summary>
    public void ForceScroll(float horizontalNormalizedPosition) =>
        LandInfo[Account.CurrentLandSlot].ScrollView.HorizontalPosition = horizontalNormalizedPosition;

    /// <summary>Shows one land's map, its name, and the difficulties that it holds.</summary>
    public void SetCurrentLand(int currentLandSlot)
    {
        for (var slot = 0; slot < ConstVar.MaxCampaignLandCount; slot++)
            LandInfo[slot].ScrollView.Node.IsActive = slot == currentLandSlot;
        ShowLandPicture(currentLandSlot);
        LandName.SetText($"{{CampaignLandName_{currentLandSlot + 1}}}");
        // The arrows only stop at the first and last land. A next land that is still locked keeps
        // a live arrow and is refused in OnClickNextLand.
        PrevLandButton.IsInteractable = currentLandSlot > 0;
        NextLandButton.IsInteractable = currentLandSlot < ConstVar.MaxCampaignLandCount - 1;
        // The list holds the difficulties of all lands and turns off those of the others. The
        // enum's number serves as the list's index, so entries must stay in the enum's numeric
        // order.
        foreach (var difficulty in EnumTable<CampaignDifficulty>.Members)
            CampaignDifficulty_SelectList.SetUse(
                (int)difficulty,
                MyAccountInfo.CampaignDifficultyToLandSlot(difficulty) == currentLandSlot
            );
    }

    /// <summary>
    /// A sprite already in place marks the picture as loaded, so showing the land again returns
    /// early.
    /// </summary>
    void ShowLandPicture(int slot)
    {
        var picture = landPictures[slot];
        if (picture.Sprite is not null)
            return;
        picture.Sprite = Assets.LoadOrPlaceholder<Sprite>(BackdropPath($"CampaignLand{slot + 1}"));
        picture.IsEnabled = true;
    }

    /// <summary>
    /// Going back asks for no unlock; from the first land the slot becomes -1, which SelectLand
    /// drops.
    /// </summary>
    void OnClickPrevLand() => SelectLand(Account.CurrentLandSlot - 1);

    void OnClickNextLand()
    {
        var next = Account.CurrentLandSlot + 1;
        if (MenuConfigManager.Instance.CheckUnlockCondition($"Campaign_LandSlot{next}", true))
            SelectLand(next);
    }

    /// <summary>
    /// Reopens a land with the difficulty and act that the account holds for it; the slot of -1
    /// then looks for the next stage to play.
    /// </summary>
    void SelectLand(int landSlot)
    {
        if (landSlot < 0 || landSlot >= ConstVar.MaxCampaignLandCount)
            return;
        var difficulty = Account.GetCampaignDifficulty_ByLandSlot(landSlot);
        Select(
            Account.GetCurrentCampaignActIndex_ByLandAndCampaignDifficulty(landSlot, difficulty),
            difficulty,
            -1,
            null
        );
    }

    /// <summary>
    /// Answers through the callbacks: onward if the difficulty is unlocked, refused if not, and a
    /// callback that is not set is passed over.
    /// </summary>
    public void CanChangeDifficulty(int index, SelectList.CanSelectCallbackInfo info)
    {
        var name = GetCampaignName((CampaignDifficulty)index);
        if (MenuConfigManager.Instance.CheckUnlockCondition(name, info.DisplayErrorWhenNo))
            info.OnYes?.Invoke();
        else
            info.OnNo?.Invoke();
    }

    public void OnChangeDifficulty(int nIndex)
    {
        var difficulty = (CampaignDifficulty)nIndex;
        // Checked here as well because OnFocus calls this method directly, without going through
        // CanChangeDifficulty.
        if (!MenuConfigManager.Instance.CheckUnlockCondition(GetCampaignName(difficulty), true))
            return;
        var act = Account.GetCurrentCampaignActIndex();
        // Keeps the act when its first stage can be played at the new difficulty. Otherwise it
        // goes to that difficulty's next playable stage: from act 5, with act 2 step 3 next, it
        // selects act 2, slot 2.
        if (Account.CanPlayCampaignGame(difficulty, act, 0) >= CANPLAY_CAMPAIGNGAME.CAN_FIRSTPLAY)
        {
            Select(act, difficulty, -1, null);
            return;
        }
        var step = 1;
        var next = Account.GetCampaignNextPlayableActIdx(difficulty, ref step);
        Select(next, difficulty, step - 1, null);
    }

    /// <summary>Brings the chosen act's icon into view.</summary>
    void ScrollCampaignMap()
    {
        var land = LandInfo[Account.CurrentLandSlot];
        var places = ActPlaces[Account.CurrentLandSlot];
        // An act without a place on this land's map leaves the map where it is.
        if (_currentActIdx - 1 >= places.Length)
            return;
        var x = places[_currentActIdx - 1].X;
        var range = MapSize.X - land.ScrollView.Box.Size.X;
        // Ends a scroll still under way, so that two tweens do not pull the same view.
        UITween.ForceTweenEnd(land.ScrollView.Node, UITween.UITweenType.SCROLL, true);
        // Aims to put the act's left edge 400 units into the view. With a view 1000 wide the range
        // is 280, so an act at x 442 gives 42 / 280 = 0.15; an act at x 14 is clamped to 0. A view
        // as wide as the map has no range and stays at 0, which also avoids dividing by zero.
        var position = range <= 0 ? 0 : Math.Clamp((x - 400) / range, 0, 1);
        UITween.ScrollTo(land.ScrollView.Node, new(position, 0, 0), 0.3f);
    }

    /// <summary>
    /// Puts the red alarm on each difficulty with a star reward ready to receive, including those
    /// of lands not shown now.
    /// </summary>
    void UpdateSelectList()
    {
        foreach (var difficulty in EnumTable<CampaignDifficulty>.Members)
        {
            var clears = Account.CampaignLandClears.Value.Peek(GetCampaignName(difficulty)).GetValueByIndex(0);
            CampaignRewardsStatus.GetNextRewardsInfo(
                MyAccountInfo.CampaignDifficultyToLandSlot(difficulty),
                difficulty,
                clears.Peek("Star").AsInt,
                clears.Peek("UsedStar").AsInt,
                out var canReceive,
                out _
            );
            CampaignDifficulty_SelectList.SetAlarmRed((int)difficulty, canReceive);
        }
    }

    /// <summary>
    /// One event has to name both the land and the difficulty for the badge to show. Its lands
    /// count from 1, so land slot 1 matches a 2 there, and its difficulties are matched by the enum
    /// member's name.
    /// </summary>
    void UpdateHotTime()
    {
        var land = MyAccountInfo.CampaignDifficultyToLandSlot(_campaignDifficulty) + 1;
        var name = _campaignDifficulty.ToString();
        HotTimeIconAttacher.IsActive =
            Account
                .GetTimeEventsBy(
                    TimeEventWhat.CampaignReward,
                    true,
                    state =>
                        state.TimeEventData["CustomParams"]["Lands"].Childs.Any(each => each.AsInt == land)
                        && state.TimeEventData["CustomParams"]["Difficulties"].Childs.Any(each => each.Value == name)
                )
                .Count > 0;
    }

    void OnClickStory()
    {
        // The key holds the land slot, from 0, and the act, from 1: act 3 of the first land gives
        // CampaignStory_0_3_1. The difficulty enters only through its land, so the difficulties of
        // one land share their stories.
        var key = $"CampaignStory_{MyAccountInfo.CampaignDifficultyToLandSlot(_campaignDifficulty)}_{_currentActIdx}_1";
        var requirement = Tables.StoryInfo.Get(key)["RequireCampaignClear"];
        if (
            !Util.CheckRequireCampaignClearInfo(
                requirement,
                (act, step) => DialogManager.Instance.CreateMessage("RequireCampaignClearForStory", act, step)
            )
        )
            return;
        StoryPopup.Show(key);
    }

    void UpdateBackGroundPlayPanel()
    {
        // Hidden first, so that the early return leaves it hidden, and shown again only after Init
        // has filled it.
        BackgroundPlayStatePanelAttacher.IsActive = false;
        if (!Util.IsCampaignBackgroundPlayOnGoing() || !bShowCurrentPanel.Value)
            return;
        BackgroundPlayStatePanel_.Init(GAME_MODE.Campaign);
        BackgroundPlayStatePanelAttacher.IsActive = true;
    }

    void OnFocus(Node currentPanel, bool hidingAllPanels)
    {
        if (currentPanel == Node)
        {
            // Choosing the account's difficulty anew refreshes the stages and moves to the next
            // one to play.
            OnChangeDifficulty((int)Account.GetCurrentCampaignDifficulty());
            // Needed on its own because OnChangeDifficulty returns without scrolling when the
            // difficulty is locked.
            ScrollCampaignMap();
            // Another panel that is not full screen leaves this value as it was, so the
            // background-play panel stays under a mere popup.
            bShowCurrentPanel.SetAndNotify(true);
        }
        else if (PanelLayerManager.Instance.GetCurrentPanelSettingInfo() is { IsCurrentPanelFullScreen: true })
            bShowCurrentPanel.SetAndNotify(false);
    }

    /// <summary>
    /// The numbers run on through the one array of icons for all lands: with the first land's six
    /// icons in front, the second land's first act is tagged ACT7.
    /// </summary>
    void SetActGuideTags()
    {
        foreach (var (index, icon) in CampaignActIcon_.Index())
        foreach (var button in icon.Node.GetAllBelow<ExtendButton>(includeInactive: true))
            button.SetGuideTag($"ACT{index + 1}");
    }

    void ShowActHeading()
    {
        var row = Tables.CampaignInfo.Get(GetCampaignIndex(_campaignDifficulty, _currentActIdx));
        ActNumberText.SetText("{ActNumber}", _currentActIdx);
        var won = Account.GetCampaignStartCount(GetCampaignName(_campaignDifficulty), _currentActIdx);
        // The total is three stars a stage, so an act of 10 stages is counted out of 30.
        ActStarText.SetText($"{won}/{3 * row["PveGameIndices"].Count}");
    }
}
