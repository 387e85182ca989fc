using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>
/// The pull-down main menu over the lobby's screens. It opens by itself when the player comes back to the world map,
/// and closes when another screen comes to the top or the player taps anywhere.
/// </summary>
public sealed partial class NavigationPanel : SceneSingleton<NavigationPanel>
{
    public enum StateType
    {
        Opening,
        Opened,

        // Spelled so.
        Closeing,
        Closed,
    }

    const string OpenClip = "NavigationOpen";
    const string CloseClip = "NavigationClose";

    bool isLocked;
    Routine? playing;

    // Another screen came to the top while the menu was opening: it closes as soon as it is open, and does not cover
    // that screen.
    bool closeWhenOpened;
    bool hasNotice;

    public StateType State { get; set; } = StateType.Closed;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The back key closes an open menu before anything else of the stack.</summary>
    public static bool TryToClose()
    {
        if (
            InstanceOrNull is not { Node.IsLive: true } menu
            || menu.State is not (StateType.Opening or StateType.Opened)
        )
            return false;
        menu.CloseButton.Press();
        return true;
    }

    /// <summary>
    /// How high the menu reaches, in canvas points, while it is out or on its way in or out; null while it is folded
    /// or not shown, when only its button waits in the corner.
    /// </summary>
    public float? CoveredTop
    {
        get
        {
            if (State == StateType.Closed || !Node.IsLive)
                return null;
            var top = RT_Menu.Box.Bounds.Top;
            return NoticeContainer.IsActive ? Math.Max(top, NoticeContainer.Box.Bounds.Top) : top;
        }
    }

    public void OnClickOpen()
    {
        if (isLocked)
            return;
        closeWhenOpened = false;
        StopClip();
        State = StateType.Opening;
        CloseButton.SetActive(true);
        FoldNotice();
        if (!Node.IsActive)
            FinishOpening(byClip: false);
        else
            playing = StartRoutine(Clips.PlayWithOptions(OpenClip, () => FinishOpening(byClip: true)));
    }

    public void OnClickClose() => StartClosing(false);

    public void ForceClose() => StartClosing(true);

    public void SetLock(bool bLock) => isLocked = bLock;

    public void SetActiveAllButton(bool b)
    {
        ExtendButton[] buttons =
        [
            OpenButton,
            CloseButton,
            NormalShopButton,
            HeroButton,
            InventoryButton,
            QuestButton,
            FriendButton,
            SummonTempleButton,
        ];
        foreach (var button in buttons)
            button.IsInteractable = b;
    }

    public void OnClickNormalShop()
    {
        if (BeginEntry(PanelType.NormalShop))
            return;
        if (!MyAuthInfo.IsKelpaAccountType())
        {
            Open(PanelType.NormalShop);
            return;
        }
        KelpaHandler
            .Instance.GetMarketItemList_AsObservable(true)
            .UntilDisabled(this)
            .Watch(_ => Open(PanelType.NormalShop));
    }

    public void OnClickHero() => OpenUnlessOnTop(PanelType.AllHero);

    public void OnClickEquipment() => OpenUnlessOnTop(PanelType.AllEquipment);

    public void OnClickInventory()
    {
        if (!BeginEntry(PanelType.Inventory))
            Open(PanelType.Inventory, () => Equipment.InventoryPanel.Instance.SelectTab(0));
    }

    /// <summary>The quest panel is shown again even when it is on top.</summary>
    public void OnClickQuest()
    {
        StartClosing(false);
        Open(PanelType.Quest);
    }

    public void OnClickFriend() => OpenUnlessOnTop(PanelType.Friend);

    public void OnClickSummonTemple()
    {
        if (
            !BeginEntry(PanelType.SummonTemple) && MenuConfigManager.Instance.CheckUnlockCondition("SummonTemple", true)
        )
            Open(PanelType.SummonTemple);
    }

    public void RefreshAlarm()
    {
        foreach (
            var entry in new[]
            {
                NormalShopButton,
                FriendButton,
                HeroButton,
                EquipmentButton,
                QuestButton,
                SummonTempleButton,
            }
        )
            AlarmOf(entry).SetActive(false);
        OpenButtonRedAlarm.SetActive(false);

        var green = MyFriendsInfo.InstanceOrNull is { } friends && friends.AcceptableFriendRequests.Value.Count > 0;
        AlarmOf(FriendButton).SetActive(green);
        var quests = HasQuestReward();
        AlarmOf(QuestButton).SetActive(quests);
        var summons = Account.IsAlarmOnForSummonTemple();
        AlarmOf(SummonTempleButton).SetActive(summons);

        var red = quests || summons;
        OpenButtonRedAlarm.SetActive(red);
        OpenButtonGreenAlarm.SetActive(green && !red);
    }

    public void RefreshNormalShopButtonNotice()
    {
        hasNotice = false;
        NoticeContainer.SetActive(false);
        NoticeText0.SetActive(false);
        NoticeText1.SetActive(false);
        var line = 0;
        if (Account.GetTimeEventsBy(TimeEventWhat.ShopAncientGemEvent, true).Count > 0)
            AddNotice("{ShopAncientGemEventNotice_OnNavigationPanel}");
        if (
            MenuConfigManager.Instance.CheckUnlockCondition("Arena", false)
            && !Account.IsGuideCompleted("ArenaGuide_NewProductNotice")
        )
            AddNotice("{ArenaNewProductNotice_OnNavigationPanel}");

        void AddNotice(string text)
        {
            hasNotice = true;
            FoldNotice();
            var lineText = line == 0 ? NoticeText0 : NoticeText1;
            lineText.Value = text;
            lineText.SetActive(true);
            line++;
        }
    }

    protected override void OnEnabled()
    {
        // A menu hidden while it folded lost its clip with the hiding: it comes back folded, and no longer counts as
        // folding, which would keep its notice out beyond the folded entries and the screens' room for it taken.
        if (State is StateType.Closeing or StateType.Closed)
        {
            State = StateType.Closed;
            OpenButton.SetActive(true);
            CloseButton.SetActive(false);
            SetMenuX(ClosedX);
            FoldNotice();
        }
        else
            OnClickOpen();
        CustomStandaloneInputModule.PointerPressHandler += OnPointerPress;
        CustomTouchInputModule.PointerPressHandler += OnPointerPress;
        Account.QuestInfo.Changes.Watch(RefreshAlarm).WhileEnabled(this);
        Account.QuestProgressInfo.Changes.Watch(RefreshAlarm).WhileEnabled(this);
        Account.InventoryPromotionMaterials.Changes.Watch(RefreshAlarm).WhileEnabled(this);
        if (MyFriendsInfo.InstanceOrNull is { } friends)
            friends.AcceptableFriendRequests.Changes.Watch(RefreshAlarm).WhileEnabled(this);
        Account.GuideCompletes.Changes.Watch(RefreshNormalShopButtonNotice).WhileEnabled(this);
        Account.TimeEventDatas.Changes.Watch(RefreshNormalShopButtonNotice).WhileEnabled(this);
        Account.CampaignProgress.Changes.Watch(RefreshNormalShopButtonNotice).WhileEnabled(this);
        RefreshAlarm();
        RefreshNormalShopButtonNotice();
        PanelLayerManager.FocusHandler += OnFocus;
    }

    protected override void OnDisabled()
    {
        PanelLayerManager.FocusHandler -= OnFocus;
        CustomStandaloneInputModule.PointerPressHandler -= OnPointerPress;
        CustomTouchInputModule.PointerPressHandler -= OnPointerPress;
        playing = null;
    }

    static bool HasQuestReward() =>
        Util.CanReceiveQuestReward(QuestType.Daily)
        || Util.CanReceiveQuestReward(QuestType.Weekly)
        || Util.CanReceiveQuestReward(QuestType.Monthly)
        || Util.CanReceiveQuestReward(QuestType.Achievement)
        || Util.CanReceiveQuestReward(QuestType.Special)
        || Util.CanReceiveQuestProgressReward(QuestType.Daily)
        || Util.CanReceiveQuestProgressReward(QuestType.Weekly)
        || Util.CanReceiveQuestProgressReward(QuestType.Special);

    /// <summary>The first node named Alarm below an entry.</summary>
    static Node AlarmOf(ExtendButton entry) => entry.Node.FindDeep("Alarm")!;

    static bool IsOnTop(PanelType type) =>
        ScreenCatalogue.Current.Panels.GetValueOrDefault(type)?.Find() is { } panel
        && PanelLayerManager.Instance.GetCurrentPanel() == panel;

    void OnFocus(Node currentPanel, bool hidingAllPanels)
    {
        if (currentPanel != WorldMapPanel.InstanceOrNull?.Node)
        {
            closeWhenOpened = State == StateType.Opening;
            StartClosing(false);
            return;
        }
        if (hidingAllPanels)
            return;
        if (
            LoadScene.GetLastGameData().GameMode == GAME_MODE.NONE
            && LoadScene.GetLastSceneData().LastScene == LAST_SCENE.NONE
        )
            OnClickOpen();
        RefreshAlarm();
    }

    /// <summary>Only a release counts, and not while the guide holds a button of the menu.</summary>
    void OnPointerPress(Vector2 position, bool press)
    {
        if (press)
            return;
        if (Guide.GuideManager.InstanceOrNull?.GetLockedButton() is { } locked && locked.IsWithin(Node))
            return;
        StartClosing(false);
    }

    void StartClosing(bool force)
    {
        if (force)
            StopClip();
        else if (State != StateType.Opened || OpenButton.IsDestroyed || OpenButton.Node.IsActive || Clips.IsPlayingAny)
            return;
        State = StateType.Closeing;
        RefreshAlarm();
        if (!Node.IsActive)
            FinishClosing();
        else
            playing = StartRoutine(Clips.PlayWithOptions(CloseClip, FinishClosing));
    }

    void FinishOpening(bool byClip)
    {
        if (State != StateType.Opening)
            return;
        State = StateType.Opened;
        OpenButton.SetActive(false);
        CloseButton.SetActive(true);
        SetMenuX(0);
        if (byClip)
            Guide.GuideManager.TellEvent("PullDownMenuOpen");
        if (closeWhenOpened)
        {
            closeWhenOpened = false;
            StartClosing(false);
        }
    }

    void FinishClosing()
    {
        if (State != StateType.Closeing)
            return;
        State = StateType.Closed;
        CloseButton.SetActive(false);
        OpenButton.SetActive(true);
        SetMenuX(ClosedX);
        FoldNotice();
    }

    // The shop's notice is wider than its entry, so a folded menu would leave its edge on the screen.
    void FoldNotice() => NoticeContainer.SetActive(hasNotice && State is not StateType.Closed);

    void StopClip()
    {
        playing?.Stop();
        playing = null;
        if (Clips.IsPlayingAny)
            Clips.Stop();
    }

    /// <summary>Every entry first starts closing the menu; an entry of the screen on top does nothing more.</summary>
    bool BeginEntry(PanelType type)
    {
        StartClosing(false);
        return IsOnTop(type);
    }

    void OpenUnlessOnTop(PanelType type)
    {
        if (!BeginEntry(type))
            Open(type);
    }

    void Open(PanelType type, Action? afterwards = null) =>
        PanelLayerManager.Instance.ShowPanel(
            type,
            () =>
            {
                PanelLayerManager.Instance.RemoveSpecificPanels_Except(type);
                afterwards?.Invoke();
            }
        );
}
