using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

public delegate void PanelLayerManagerHandler(Node panel, bool hidingAllPanels);

/// <summary>The one stack of panels, popups and message windows. Its top has the input and sets the surroundings.</summary>
public sealed partial class PanelLayerManager : SceneSingleton<PanelLayerManager>
{
    const string DefaultInfoBar = "default";

    /// <summary>The names of the canvas's children that stay in front of a new panel.</summary>
    static readonly string[] StayInFront = ["PopupWindow(Clone)", "UserInfoBarPanel", "CastleMatchDirectionPanel"];

    readonly List<PanelSettingInfo> panelList = [];
    bool hidingAllPanels;

    static PanelLayerManager() => StaticState.OnReset(Reset);

    /// <summary>A panel has come to the top.</summary>
    public static event PanelLayerManagerHandler? FocusHandler;

    /// <summary>A panel has left the top.</summary>
    public static event PanelLayerManagerHandler? UnfocusHandler;

    public static event Action<string>? SceneUnloadedHandler;

    /// <summary>The type of the panel last shown by type. It notifies each time.</summary>
    public static ReactiveValue<string> LastShownPanelName { get; private set; } = new("");

    protected override bool DontDestroy => true;

    static bool CachesPanels => GlobalVariable.InstanceOrNull is not { CachingPanel: false };

    public PanelSettingInfo? GetCurrentPanelSettingInfo() => panelList.LastOrDefault();

    public PanelSettingInfo? GetPrevPanelSettingInfo() => panelList.ElementAtOrDefault(^2);

    public Node? GetCurrentPanel() => GetCurrentPanelSettingInfo()?.CurrentPanel;

    /// <summary>The lowest panel of that type on the stack.</summary>
    public Node? IsExistPanelObject(PanelType panelType) =>
        panelList.Find(entry => entry.PanelType == panelType)?.CurrentPanel;

    /// <summary>Whether the stack has shown the panel, and has not hidden it since.</summary>
    public bool IsPanelActive(Node panelObject) => panelObject.Get<GroupAlpha>() is { TakesHits: true, Alpha: 1 };

    /// <summary>Without a name for the information bar, the panel takes that of the one beneath.</summary>
    public void AddPanel(Node nextPanel, PanelType nextPanelType, string? userInfoBarTypeName, PushSet set)
    {
        try
        {
            if (GetCurrentPanel() != nextPanel)
                PutOnTop(nextPanel, nextPanelType, userInfoBarTypeName, set);
        }
        finally
        {
            AnnounceFocus(nextPanel);
        }
    }

    public void ShowPopupWindow(Node window, PopupWindow.PopupCreateData? popupCreateData)
    {
        var blurs = popupCreateData is { EnableBackgroundBlur: true };
        // One that does not blur is not raised, and would open beneath a window that has been.
        if (!blurs && GetCurrentPanel() is { IsDestroyed: false, Box.SortOrder: not null })
            DialogManager.Instance.SetSortingLayerAsTopMost(window);
        AddPanel(window, PanelType.None, ScreenName(window), blurs ? PushSet.BlurredOverlay : PushSet.Overlay);
    }

    /// <summary>Shows or hides a panel in place: it stays active, and its routines go on.</summary>
    public void PrivateShowPanel(PanelSettingInfo entry, bool show)
    {
        if (entry.CurrentPanel.Exists())
            entry.CurrentPanel.GetOrAdd<PanelVisibility>().Show(show);
    }

    static void Reset()
    {
        (FocusHandler, UnfocusHandler, SceneUnloadedHandler) = (null, null, null);
        LastShownPanelName = new("");
    }

    /// <summary>The name by which the guide and the information bar know a panel or a popup.</summary>
    static string ScreenName(Node panel) => panel.Name.Replace(PopupWindow.NamePrefix, "");

    // A guide that waits for the screen moves on before new ones are considered.
    static void TellGuide(string waitEvent)
    {
        Guide.GuideManager.TellEvent(waitEvent);
        Guide.GuideManager.TellMoment(waitEvent);
    }

    static void SetInfoBar(string typeName) => UserInfoBarPanel.InstanceOrNull?.SetInfoBar(typeName);

    static void PlaceAmongSiblings(Node panel)
    {
        var siblings = panel.Parent!.Children;
        Node? cover = null;
        foreach (var prefix in StayInFront.Where(prefix => !panel.Name.StartsWith(prefix, StringComparison.Ordinal)))
        {
            var first = siblings.FirstOrDefault(child => child.Name.StartsWith(prefix, StringComparison.Ordinal));
            if (first is not null && (cover is null || first.SiblingIndex <= cover.SiblingIndex))
                cover = first;
            if (cover is { IsActive: true })
                panel.SiblingIndex =
                    cover.SiblingIndex < panel.SiblingIndex ? cover.SiblingIndex : cover.SiblingIndex - 1;
        }
    }

    static void ApplySurroundings(PanelSettingInfo entry)
    {
        GlobalBackwardButton.InstanceOrNull?.SetActive(entry.ShowBackwardButtonCurrentPanel);
        NavigationPanel.InstanceOrNull?.SetActive(entry.ShowNavigationPanel);
        if (entry.UserInfoBarTypeName.Length > 0)
            SetInfoBar(entry.UserInfoBarTypeName);
        if (entry.EnableBackgroundBlur)
            entry.CurrentPanel.SetLayer(Layer.ExcludeBlur, recursive: false);
        UICamera.EnableBlur(entry.EnableBackgroundBlur);
    }

    public void PlayMusicOfCurrentPanel()
    {
        if (GetCurrentPanelSettingInfo() is { } top)
            PlayMusicOf(top.PanelType);
    }

    static void PlayMusicOf(PanelType type)
    {
        if (!LoadScene.IsLoadingScene && Tables.BgmInfo.Get(type.ToString()) is { Exists: true } row)
            SoundManager.InstanceOrNull?.PlayBgm(row["BgmName"].Value, true);
    }

    void PutOnTop(Node panel, PanelType type, string? infoBar, PushSet set)
    {
        var top = GetCurrentPanelSettingInfo();
        if (top is not null)
            Cover(top, set.IsFullScreen);
        var entry = new PanelSettingInfo(
            panel,
            type,
            set.IsFullScreen,
            string.IsNullOrEmpty(infoBar) ? top?.UserInfoBarTypeName ?? DefaultInfoBar : infoBar,
            set.ShowsNavigation,
            set.ShowsBackButton,
            set.Blurs,
            set.DisableWhenHidden
        );
        panelList.Add(entry);

        if (UICanvas._Canvas is { IsDestroyed: false } canvas && panel.Parent != canvas.Node)
        {
            panel.SetParent(canvas.Node);
            // A panel that leaves the bars and the menu alone, as the world map does, lies beneath them.
            if (!set.ChangesSurroundings)
                panel.MoveToFirst();
        }
        panel.Box.AnchoredPosition = Vector2.Zero;
        PrivateShowPanel(entry, true);
        if (set.ChangesSurroundings)
            TakeOverSurroundings(entry);
        panel.IsActive = true;
    }

    void Cover(PanelSettingInfo top, bool completely)
    {
        UnfocusHandler?.Invoke(top.CurrentPanel, hidingAllPanels);
        if (completely)
            ShowDownToFullScreen(false);
        top.CurrentPanel.Layer = top.BackupedLayerForBlur;
    }

    static void TakeOverSurroundings(PanelSettingInfo entry)
    {
        var panel = entry.CurrentPanel;
        if (panel.Parent is not null && panel.Name != MessageWindow.ObjectName)
            PlaceAmongSiblings(panel);
        if (entry.EnableBackgroundBlur)
            DialogManager.Instance.SetSortingLayerAsTopMost(panel);
        ApplySurroundings(entry);
        if (entry.PanelType != PanelType.None)
            PlayMusicOf(entry.PanelType);
    }

    void ShowDownToFullScreen(bool show)
    {
        var lowest = Math.Max(0, panelList.FindLastIndex(entry => entry.IsCurrentPanelFullScreen));
        foreach (var entry in Enumerable.Reverse(panelList[lowest..]))
            PrivateShowPanel(entry, show);
    }

    void AnnounceFocus(Node panel)
    {
        TellGuide(ScreenName(panel));
        foreach (var handler in Delegate.EnumerateInvocationList(FocusHandler))
            Safely.Run(() => handler(panel, hidingAllPanels));
    }
}
