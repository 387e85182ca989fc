namespace Verdanel.Client.Boot;

/// <summary>The title screen: it shows the patch, has the world chosen and checked, and waits for a touch.</summary>
public sealed partial class AutoUpdatePanel : SceneSingleton<AutoUpdatePanel>
{
    public Image FileProgressBar = null!;
    public CustomText Description = null!;
    public Node NetworkErrorNotice = null!;
    public Node AutoUpdateLeftTimeContainer = null!;
    public CustomText AutoUpdateLeftTime = null!;
    public CustomText DownloadNotice = null!;
    public Node TouchTheScreen = null!;
    public CustomText TouchTheScreenText = null!;
    public CustomText ServerVersion = null!;
    public CustomText ClientVersion = null!;
    public Node CameFromTutorialPanel = null!;
    public UpdateTipPanel UpdateTipPanel = null!;
    public Node DefaultLogo = null!;
    public Node ChinaLogo = null!;
    public Node BackgroundEffect = null!;

    Node retryButton = null!;
    FadeComponent progressFade = null!;
    bool isResourceDownloadFinished;

    static DialogManager Dialogs => DialogManager.Instance;

    public void SetDescription(string text)
    {
        TouchTheScreen.IsActive = false;
        Description.Value = text;
    }

    public void DownloadProgress(float progress) => FileProgressBar.FillAmount = progress;

    public void SetAutoUpdateLeftTime(int sec)
    {
        var time = sec > 0 ? QBDateTime.GetLeftTimeString(TimeSpan.FromSeconds(sec), false) : "";
        DownloadNotice.SetActive(time.Length > 0);
        if (time.Length == 0)
        {
            AutoUpdateLeftTime.Value = "";
            return;
        }
        AutoUpdateLeftTime.SetText("{TranslationStringPackage.AutoUpdateLeftTime}", time);
        DownloadNotice.Value = GlobalVariable.UseExternalDownloadLibrary
            ? "{TranslationStringPackage.DownloadAppendNoticeForAndroid}"
            : "{TranslationStringPackage.DownloadAppendNotice}";
    }

    /// <summary>While a file fails, the notice takes the place of the time that is left, and says what went wrong.</summary>
    public void ShowNetworkError(bool show, string textKey = "Title_NetworkError")
    {
        if (show)
            NetworkErrorNotice.Require<CustomText>().SetText($"{{{textKey}}}");
        NetworkErrorNotice.IsActive = show;
        AutoUpdateLeftTimeContainer.IsActive = !show;
    }

    /// <summary>The boot chain has stopped at a step that failed; the player may run it again.</summary>
    public void OfferRetry() => retryButton.IsActive = true;

    public void OnResourceDownloadFinished()
    {
        AnalyticsManager.SendEvent("login_complete");
        isResourceDownloadFinished = true;
        SetDescription("");
        SetAutoUpdateLeftTime(0);
        TouchTheScreenText.Value = BeginWords(DeviceProfile.Current);
        TouchTheScreen.IsActive = true;
        DownloadProgress(1);
        progressFade.FadeOut(0.3f, 0.5f, deactivateOnEnd: false);
        OpenTestSceneButton.SetActive(IsDevBuild);

        var isQaEditor = DeviceProfile.Current.IsEditor && ConstVar.DefinedAuthHost == ConstVar.AUTHHOST.NextQA;
        if (AutoUpdateManager.SelectsWorldByItself && !isQaEditor)
            EnterWorld(HTTPNetworkManager.WorldType);
        else
            ShowWorldChoice();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        AnalyticsManager.SendEventBeforeFirstPatch("SplashScene");
        Description.Value = Tables.TranslationStringPackage.Get("TranslationStringPackage.ConnectingToServer");
        SetAutoUpdateLeftTime(0);
        DownloadProgress(0);
        CameFromTutorialPanel.IsActive = MyAccountInfo.CamefromTutorial;
        MyAccountInfo.CamefromTutorial = false;
        PrepareDeveloperControls();
        // The prompt asks for a click at a mouse even while a popup lies over the title before the files are in.
        TouchTheScreenText.Value = BeginWords(DeviceProfile.Current);
    }

    protected override void OnEnabled()
    {
        // A version not known yet shows nothing, rather than a bare "S:".
        GlobalVariable
            .ServerVersion.Watch(version => ServerVersion.Value = Labelled("S:", version))
            .WhileEnabled(this);
        GlobalVariable.ClientVersion.Watch(version => ClientVersion.Value = Labelled("C:", version)).WhileEnabled(this);
        Dialogs.SetSortingLayerAsTopMostByHierarchyOrder(Node);
        ChinaLogo.IsActive = SystemSetting.SystemLanguage == SystemLanguage.ChineseTraditional;
        DefaultLogo.IsActive = !ChinaLogo.IsActive;
    }

    /// <summary>What the title asks for: a tap on a phone, a click at a mouse.</summary>
    public static string BeginWords(DeviceProfile device) =>
        device.PointsWithMouse ? "{Title_ClickToBegin}" : "{Title_TouchTheScreen}";

    static string Labelled(string label, string version) => version.Length == 0 ? "" : label + version;

    static void OnClickRetry() => Scenes.Load(BootScenes.Patch);
}
