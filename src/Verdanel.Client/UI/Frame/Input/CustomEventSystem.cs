namespace Verdanel.Client.UI;

/// <summary>Gives the back key its one meaning of the moment, and holds the switch that blocks the pointer.</summary>
public sealed class CustomEventSystem : SceneSingleton<CustomEventSystem>
{
    const float DragThresholdInches = 0.5f / 2.54f;

    static readonly string[] PopupsThatStay = ["WorldMaintenancePopup", "WorldWaitingPopup"];

    bool isQuitPromptOpen;

    /// <summary>While true the pointer does nothing. The back key still works.</summary>
    public bool DisableInput { get; set; }

    /// <summary>
    /// A window that the pointer reaches while input is disabled: the store's checkout, which a purchase opens while it
    /// holds the waiting spinner.
    /// </summary>
    public Node? AboveDisabledInput { get; set; }

    /// <summary>What was under the pointer at the last press.</summary>
    public Node? CurrentOverObject { get; set; }

    protected override bool DontDestroy => true;

    static bool IsMobile => DeviceProfile.Current.Platform is DevicePlatform.Android or DevicePlatform.iOS;

    static Node? TopPanel => PanelLayerManager.InstanceOrNull?.GetCurrentPanel();

    static bool PublisherTookTheKey =>
        DeviceProfile.Current.Platform == DevicePlatform.Android
        && MyAccountInfo.InstanceOrNull is { LoggedIn: true }
        && MyAuthInfo.IsKelpaAccountType()
        && KelpaSDK.isPopBackStack();

    static bool RewardsAreOnTheirWay =>
        CommonRewardComplexPopup.Instance is not null && LoadingScreenHolder.InstanceOrNull?.GetWaitingRefCnt() > 0;

    public void ShowMessageQuit()
    {
        isQuitPromptOpen = true;
        if (IsMobile)
            KelpaHandler.Instance.ShowExitPopup_AsObservable().Watch(Quit, _ => KeepPlaying()).WhileEnabled(this);
        else
            DialogManager.Instance.CreateMessageWithAction("ConfirmFinalExit", Quit, KeepPlaying);
    }

    public void Quit()
    {
        isQuitPromptOpen = false;
        Util.ApplicationQuit();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsDestroyed)
            Node.Add<InputModule>(IsMobile ? new CustomTouchInputModule() : new CustomStandaloneInputModule());
    }

    protected override void OnStarted() =>
        Pointer.DragThreshold = (int)(DeviceProfile.Current.Dpi * DragThresholdInches);

    protected override void OnUpdate()
    {
        if (Input.WentDown(Key.Escape) && !PublisherTookTheKey && !UseBackKey())
            ShowMessageQuit();
        else if (Input.WentDown(Key.Enter) && TopPanel.Exists())
            TopPanel.Get<MessageWindow>()?.PressOnlyButton();
    }

    // An open list lies above everything, so the key closes it and nothing else.
    static bool CloseDropdown()
    {
        foreach (var dropdown in Scenes.FindAll<Dropdown>())
        {
            if (!dropdown.IsOpen)
                continue;
            dropdown.Close();
            return true;
        }
        return false;
    }

    static bool Offer(BackKeyPlace place) => ScreenCatalogue.Current.OfferBackKey(place);

    static bool Offer(BackKeyPlace first, BackKeyPlace last) =>
        EnumTable<BackKeyPlace>.Members.Any(place => place >= first && place <= last && Offer(place));

    static bool CloseHeroPortrait()
    {
        if (DialogManager.InstanceOrNull is not { FullScreenRawImage_.Node.IsActive: true } dialogs)
            return false;
        dialogs.HideHeroFullPortrait();
        return true;
    }

    static bool CloseTopWindow() => DialogManager.IsWindow(TopPanel) && PanelLayerManager.Instance.HideCurrentPanel();

    /// <summary>Does the first thing that applies. False leaves the key to the quit prompt.</summary>
    bool UseBackKey()
    {
        if (CloseDropdown() || CloseHeroPortrait() || Offer(BackKeyPlace.BattlePauseMenu, BackKeyPlace.TalkBox))
            return true;
        if (Offer(BackKeyPlace.TutorialBattle))
            return CloseQuitPrompt();
        if (Offer(BackKeyPlace.FullScreenGuide))
            return true;
        if (Offer(BackKeyPlace.GuideButtonLock))
            return CloseQuitPrompt();
        if (Offer(BackKeyPlace.GuideFocusedButton, BackKeyPlace.NavigationMenu))
            return true;
        if (TopPanel.Exists() && PopupsThatStay.Any(name => TopPanel.Name == PopupWindow.NamePrefix + name))
            return false;
        return DialogManager.InstanceOrNull?.TrySkipBlockInputAndEffect() == true
            || RewardsAreOnTheirWay
            || CloseTopWindow()
            || Offer(BackKeyPlace.BattleResult, BackKeyPlace.BattlePauseButton)
            || GlobalBackwardButton.InstanceOrNull?.TryToClick() == true;
    }

    bool CloseQuitPrompt()
    {
        if (!isQuitPromptOpen)
            return false;
        PanelLayerManager.InstanceOrNull?.HideCurrentPanel();
        return true;
    }

    void KeepPlaying() => isQuitPromptOpen = false;
}
