using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Boot;

/// <summary>Loads queued scenes behind the loading screen, and holds the spinner that blocks input during a wait.</summary>
public sealed partial class LoadingScreenHolder : SceneSingleton<LoadingScreenHolder>
{
    public Node LoadingPanel = null!;
    public Node LoadingProgressBarBG = null!;
    public Slider LoadingProgressBar = null!;
    public UICamera UICameraForTemporaryUsage = null!;
    public Node SceneLoadingMessage = null!;

    readonly List<LoadLevelInfo> toBeLoadedLevel = [];
    Node canvas = null!;
    CustomText loadingWords = null!;
    Routine? loadingRoutine;
    LoadRequest? loading;
    int screenLoads;

    static LoadingScreenHolder() => StaticState.OnReset(() => DelayBeforeShowWaitingTimer = 0);

    public enum TYPE
    {
        /// <summary>In place of the loaded scenes.</summary>
        NORMAL,
        ADDITIVE,
    }

    /// <summary>Notifies each time that the loading screen is hidden.</summary>
    public ReactiveValue<bool> OnLoadingPanelHidden { get; } = new();

    protected override bool DontDestroy => true;

    public bool IsLoading() => loading is not null;

    public bool IsLoadingScreenHolderOn() => LoadingPanel.IsActive;

    public void ShowLoadingMessage(bool show)
    {
        SceneLoadingMessage.IsActive = show;
        // This manager is older than the texts and than the choice of language.
        if (show)
            loadingWords.Value = "{Loading_Message}";
    }

    public void Hide()
    {
        if (IsLoadingScreenHolderOn())
            StartHide();
    }

    /// <summary>A load that is under way is given up, with its scenes.</summary>
    public void AddLoadingLevelQueue(string level, TYPE type)
    {
        if (IsLoading())
            toBeLoadedLevel.Clear();
        StopLoading();
        toBeLoadedLevel.Add(new(level, type));
    }

    /// <summary>Loads the queued assets, then the queued scenes. A load that is under way never completes.</summary>
    public void FlushLoadingLevelQueue(
        bool displayLoadingScreen,
        bool bAutoHide,
        RESOURCE_UNLOAD_TYPE resourceUnloadType,
        Action? completeAction
    )
    {
        StopLoading();
        loading = new(displayLoadingScreen, bAutoHide, resourceUnloadType, completeAction);
        loadingRoutine = StartRoutine(Load(loading));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsDestroyed)
            UICamera.main.Watch(FollowCamera).WhileAlive(this);
    }

    static void LogTime(string title, long startedAt) =>
        Developer.Log(VDL_LOG.TIMECHECK, () => title + (Util.DeviceMilliseconds - startedAt));

    static void UnloadAssets(RESOURCE_UNLOAD_TYPE type)
    {
        if (type != RESOURCE_UNLOAD_TYPE.NONE)
            ResourceManager.Instance.UnloadAll(
                type == RESOURCE_UNLOAD_TYPE.ALL ? RESOURCE_GROUP.NONE : RESOURCE_GROUP.USE_INSTANT
            );
    }

    /// <summary>One scene always stays, until a single load takes its place.</summary>
    static void UnloadScenes() =>
        Scenes
            .Loaded.Where(scene => !(LoadScene.CachesLobby && scene == LoadScene.Lobby))
            .Take(Scenes.Loaded.Count - 1)
            .ToList()
            .ForEach(Scenes.Unload);

    static void Announce(string sceneName)
    {
        if (Scenes.Get(sceneName) is { } scene)
            Scenes.Main = scene;
        LoadScene.CurrentActiveSceneType.SetAndNotify(Enum.Parse<ActiveSceneType>(sceneName));
    }

    void FollowCamera(UICamera? main) =>
        UICameraForTemporaryUsage.SetActive(main is null || main == UICameraForTemporaryUsage);

    void StopLoading()
    {
        if (IsLoading())
            loadingRoutine?.Stop();
        loading = null;
    }

    IEnumerator<Wait> Load(LoadRequest request)
    {
        ShowWaitingTimer();
        ResourceManager.FinishLoadingOneResourceHandler += OnAssetLoaded;
        try
        {
            if (request.DisplaysScreen)
                Safely.Run(ShowArtAndTip);
            LoadingPanel.IsActive = request.DisplaysScreen;
            yield return Wait.Frame;

            UnloadAssets(request.Unload);
            var assetCount = ResourceManager.Instance.GetLoadingQueueLength();
            if (assetCount > 0)
                yield return Wait.For(LoadAssets());

            var startedAt = Util.DeviceMilliseconds;
            UnloadScenes();
            yield return Wait.Frame;
            yield return Wait.For(LoadScenes(assetCount));
            toBeLoadedLevel.Clear();
            // The scenes that went are gone by now, and the screen still hides the pause. The first load leaves only
            // the start-up's screens behind, which are small, and the player is waiting for the first lobby.
            if (request.DisplaysScreen && screenLoads++ > 0)
                ResourceManager.CompactMemory();
            LogTime("LoadingScreenHolder FlushLoadingQueue Time 2 ", startedAt);

            loading = null;
            if (request.HidesWhenDone)
                StartHide();
            request.OnComplete?.Invoke();
        }
        finally
        {
            if (loading == request)
                loading = null;
            ResourceManager.FinishLoadingOneResourceHandler -= OnAssetLoaded;
            HideWaitingTimer();
        }
    }

    IEnumerator<Wait> LoadAssets()
    {
        LoadingProgressBarBG.IsActive = true;
        ShowProgress(0, 100);
        yield return Wait.Frame;

        var startedAt = Util.DeviceMilliseconds;
        yield return Wait.For(ResourceManager.Instance.FlushLoadingQueue());
        LogTime("LoadingScreenHolder FlushLoadingQueue Time 1 ", startedAt);
    }

    IEnumerator<Wait> LoadScenes(int assetCount)
    {
        var request = loading;
        // Whoever hears of the new scene may start another change, whose queue this must then leave alone.
        for (var i = 0; i < toBeLoadedLevel.Count && loading == request; i++)
        {
            var ((name, type), startedAt) = (toBeLoadedLevel[i], Util.DeviceMilliseconds);
            ShowProgress(assetCount + i + 1, assetCount + toBeLoadedLevel.Count);
            yield return name == LoadScene.Lobby?.Name
                ? Wait.Frame
                : Wait.For(Scenes.Load(name, type == TYPE.ADDITIVE ? SceneMode.Additive : SceneMode.Single));

            if (i == 0)
                Announce(name);
            LogTime($"Scene Loaded Time : {name}, ", startedAt);
        }
    }

    void OnAssetLoaded(string resourceName, int current, int total)
    {
        if (total > 1)
            ShowProgress(current, total + toBeLoadedLevel.Count);
    }

    void ShowProgress(int current, int total) => LoadingProgressBar.Value = (float)current / total;

    void StartHide()
    {
        LoadingProgressBarBG.IsActive = LoadingPanel.IsActive = false;
        // Nothing of the picture is kept until the next wait, which chooses another.
        RemoveArt();
        OnLoadingPanelHidden.SetAndNotify(true);
    }

    readonly record struct LoadLevelInfo(string SceneName, TYPE Type);

    sealed class LoadRequest(bool displaysScreen, bool hidesWhenDone, RESOURCE_UNLOAD_TYPE unload, Action? onComplete)
    {
        public bool DisplaysScreen => displaysScreen;
        public bool HidesWhenDone => hidesWhenDone;
        public RESOURCE_UNLOAD_TYPE Unload => unload;
        public Action? OnComplete => onComplete;
    }
}
