using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Boot;

// From the choice of a world to the login scene.
partial class AutoUpdatePanel
{
    public Node SelectWorldContainer = null!;
    public CustomText SelectWorldText = null!;
    public ExtendButton GlobalWorldButton = null!;
    public ExtendButton KoreanWorldButton = null!;
    public CustomText WorldsNote = null!;

    bool canProcceedToNextScene;
    bool loadingNextScene;

    /// <summary>Whether a touch now leads to the login scene.</summary>
    public bool AwaitsTouch => isResourceDownloadFinished && canProcceedToNextScene && !loadingNextScene;

    public void OnClick()
    {
        if (AwaitsTouch)
            TryToLoadLoginRegisterScene();
    }

    /// <summary>
    /// What the choice says of where the worlds are: on this computer when every world's server is on loopback, as
    /// the game's own local world is, and one and the same when they share an address; nothing for servers elsewhere.
    /// </summary>
    public static string WorldsNoteOf(IReadOnlyList<string?> hosts)
    {
        if (hosts.Count == 0 || !hosts.All(IsOnThisComputer))
            return "";
        return hosts.Distinct(StringComparer.OrdinalIgnoreCase).Count() == 1
            ? "{Title_OneWorldOnThisComputer}"
            : "{Title_WorldsOnThisComputer}";
    }

    static bool IsOnThisComputer(string? host) =>
        Uri.TryCreate(host, UriKind.Absolute, out var address) && address.IsLoopback;

    void ShowWorldChoice()
    {
        var note = WorldsNoteOf(HTTPNetworkManager.AuthHost);
        WorldsNote.Value = note;
        WorldsNote.SetActive(note.Length > 0);
        SelectWorldContainer.IsActive = true;
        // The choice takes the place of the finished progress, which would linger under it as a bare line, and of
        // the prompt to begin, which no click answers until a world is chosen.
        progressFade.Node.IsActive = false;
        TouchTheScreen.IsActive = false;
    }

    void EnterWorld(WorldType worldType)
    {
        if (onWorldSelected(worldType))
            PrivateCheckWorldMaintenance(false);
    }

    /// <summary>False if the world needs another language, for which the scene is loaded anew.</summary>
    bool onWorldSelected(WorldType worldType)
    {
        AutoUpdateManager.ClearTableCaches();
        HTTPNetworkManager.WorldType = worldType;
        SelectWorldContainer.IsActive = false;
        TouchTheScreen.IsActive = true;
        return !AutoUpdateManager.ChangeLanguageIfNeeded(worldType);
    }

    void PrivateCheckWorldMaintenance(bool ignoreWaiting) =>
        CheckWorld(
            AskForVersionAndTimeZone,
            onWaiting: ignoreWaiting ? _ => AskForVersionAndTimeZone() : PrivateCreateWorldWaitingPopup,
            onError: () => Dialogs.CreateMessageWithAction("ServerNoResponse", Util.ApplicationQuit)
        );

    void TryToLoadLoginRegisterScene()
    {
        CameFromTutorialPanel.IsActive = false;
        UpdateTipPanel.SetActive(false);
        if (DeviceProfile.Current.IsEditor)
            LoadLoginScene();
        else
            CheckWorld(LoadLoginScene, onWaiting: _ => LoadLoginScene(), onError: null);
    }

    void LoadLoginScene()
    {
        loadingNextScene = true;
        LoadScene.Load(ActiveSceneType.LoginRegisterScene);
    }

    // A popup that goes down with the scene still runs its close action.
    void CheckWorld(Action onCanPlay, Action<JSONNode> onWaiting, Action? onError)
    {
        if (IsRunning && !Runtime.IsQuitting)
            Util.CheckWorldMaintenance(onCanPlay, CreateWorldMaintenancePopup, onWaiting, onError).WhileEnabled(this);
    }

    void AskForVersionAndTimeZone()
    {
        var http = HTTPNetworkManager.Instance;
        http.GetServerVersion_AsObservable()
            .Watch(reply => GlobalVariable.SetServerVersion(reply["Version"].Value))
            .WhileEnabled(this);
        http.GetTimeZoneOffset_AsObservable()
            .Watch(
                reply => TakeTimeZone(reply["TimeZoneOffset"].AsInt),
                _ => Dialogs.CreateMessageWithAction("ServerNoResponse", () => PrivateCheckWorldMaintenance(true))
            )
            .WhileEnabled(this);
    }

    void TakeTimeZone(int offsetMinutes)
    {
        TimeManager.SetServerTimeZoneOffset(offsetMinutes);
        QBDateTime.SetServerTimeZoneOffset(offsetMinutes);
        if (DeviceProfile.Current.IsEditor)
            ShowEditorControls();
        canProcceedToNextScene = true;
    }

    void CreateWorldMaintenancePopup(JSONNode info) =>
        OpenPopup(nameof(WorldMaintenancePopup), "{WorldMaintenancePopup_Title}", info, thenIgnoreWaiting: false);

    void PrivateCreateWorldWaitingPopup(JSONNode info) =>
        OpenPopup(nameof(WorldWaitingPopup), "{WorldWaitingPopup_Title}", info, thenIgnoreWaiting: true);

    void OpenPopup(string name, string title, JSONNode info, bool thenIgnoreWaiting)
    {
        Action onClose = () => PrivateCheckWorldMaintenance(thenIgnoreWaiting);
        Dialogs.CreatePopup(name, title, [info, onClose], new(POPUPWINDOW_CLOSETYPE.NO_BUTTON));
    }
}
