/*
 * Moves the game between top-level scenes. Load first runs TearDown on the present scene, then
 * Begin queues the next one's scenes on LoadingScreenHolder and flushes them, which carries on
 * over later frames. Finish or FinishLobby runs as the completion callback and clears
 * IsLoadingScene. For the lobby, FinishLobby also reopens the remembered place or hides the
 * loading screen. Battles are remembered on the way in, so that the way back can find them.
 */
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Boot;

/// <summary>The one way from one top-level scene to the next, and the memory of where a battle leads back to.</summary>
public static partial class LoadScene
{
    static LoadScene() => StaticState.OnReset(Reset);

    /// <summary>Notifies a frame after each change has loaded its first scene, even if the type stays the same.</summary>
    public static ReactiveValue<ActiveSceneType> CurrentActiveSceneType { get; private set; } =
        new(ActiveSceneType.None);

    /// <summary>A change to the patch scene leaves it set until the change after that is complete.</summary>
    public static bool IsLoadingScene { get; private set; }

    /// <summary>Whether the lobby stays loaded beneath a battle.</summary>
    internal static bool CachesLobby => GlobalVariable.InstanceOrNull is not { CachingLobbyScene: false };

    /// <summary>
    /// The enum member's name doubles as the scene's name, here and in Queue, and the loader parses
    /// it back into the enum. Renaming one without the other breaks the change of scene.
    /// </summary>
    internal static Scene? Lobby => Scenes.Get(nameof(ActiveSceneType.LobbyScene));

    static LoadingScreenHolder Loader => LoadingScreenHolder.Instance;

    /// <summary>Tears down what belongs to the present scene, and starts loading the next. False if it is refused.</summary>
    /// <param name="loadParams">For a battle: its stage, and whether it is a replay.</param>
    public static bool Load(ActiveSceneType nextActiveSceneType, object?[]? loadParams = null)
    {
        // Teardown comes before the checks in Begin, so by the time a load is refused the panels
        // and windows are already closed.
        TearDown(nextActiveSceneType);

        var isQueued = false;
        try
        {
            return isQueued = Begin(nextActiveSceneType, loadParams);
        }
        finally
        {
            // If Begin refuses or throws, isQueued is still false and the flag is cleared. The
            // and-assignment can only clear: a flag that is already false stays false even when
            // the load was queued.
            IsLoadingScene &= isQueued;
            ResourceManager.ReclaimMemory();
        }
    }

    static void TearDown(ActiveSceneType next)
    {
        Tween.StopAll();
        Guide.TooltipManager.RemoveAllTooltip();
        Guide.GuideManager.InstanceOrNull?.ClearAllCurrentGuide();
        if (GlobalVariable.InstanceOrNull is { UnloadJsonTableWhenSceneChanges: true })
        {
            Tables.ClearAllCachedTable();
            JSONManager.ClearAllCachedSJObject();
        }
        Raids.RaidManager.Instance.ClearRaidPartyData();
        Raids.RaidManager.Instance.ClearRaidPartyInvite();

        IsLoadingScene = true;
        HeroPoolManager.InstanceOrNull?.ReleasePool();
        PanelLayerManager.InstanceOrNull?.HideAllPanels(hideRootPanel: next != ActiveSceneType.AutoUpdateScene);
        // CurrentActiveSceneType still names the scene being left, because it changes only once
        // the next scene has loaded.
        Leave(CurrentActiveSceneType.Value);
        DialogManager.InstanceOrNull?.DestroyAllWindow();
        Raids.RaidManager.Instance.ExpireRaidPartyInvites();
        Raids.RaidManager.Instance.SetExpireTick(next == ActiveSceneType.LobbyScene);
        ResourceManager.ReclaimMemory();
    }

    static void Leave(ActiveSceneType scene)
    {
        if (scene == ActiveSceneType.BattleMapNewScene)
            BattleSceneManager.InstanceOrNull?.GameEnd(false);
        foreach (var kind in AtlasesOf(scene))
            TextureAtlasManager.Instance.Remove(kind);
    }

    static bool Begin(ActiveSceneType next, object?[]? loadParams)
    {
        switch (next)
        {
            case ActiveSceneType.AutoUpdateScene:
                // The loading screen is displayed only when the patch scene is reached from the
                // lobby. The null callback is what keeps IsLoadingScene set, as Finish is not
                // called.
                var leavesLobby = CurrentActiveSceneType.Value == ActiveSceneType.LobbyScene;
                Queue(next).FlushLoadingLevelQueue(leavesLobby, bAutoHide: true, RESOURCE_UNLOAD_TYPE.ALL, null);
                return true;
            case ActiveSceneType.LoginRegisterScene:
                SoundManager.InstanceOrNull?.PlayBgm("BGM_main", loop: true);
                Queue(next).FlushLoadingLevelQueue(false, bAutoHide: true, RESOURCE_UNLOAD_TYPE.INSTANT, Finish);
                return true;
            case ActiveSceneType.LobbyScene:
                PreLoadLobby();
                // The screen is not hidden automatically, because FinishLobby first has to learn
                // whether a reopened panel will do it.
                Queue(next).FlushLoadingLevelQueue(true, bAutoHide: false, RESOURCE_UNLOAD_TYPE.INSTANT, FinishLobby);
                return true;
            case ActiveSceneType.BattleMapNewScene:
                return BeginBattle(loadParams);
            case ActiveSceneType.TestScene:
                Queue(next).FlushLoadingLevelQueue(true, bAutoHide: true, RESOURCE_UNLOAD_TYPE.INSTANT, Finish);
                return true;
            default:
                return false;
        }
    }

    static bool BeginBattle(object?[]? loadParams)
    {
        using var timeCheck = FuncTimeCheck.Begin("LoadingScene");
        // Exactly two elements are accepted; null or any other length is logged and refused.
        if (loadParams is not [var stage, var isReplay])
        {
            Log.Error("Load SCENE.BATTLE. Wrong params.");
            return false;
        }
        // A missing stage is refused without a log, whereas a value of the wrong type throws
        // below. Load clears its flag in both cases.
        if (stage is null or JSONNode { Exists: false })
            return false;
        if (stage is not JSONNode stageNode || isReplay is not bool)
            throw new ArgumentException("A battle takes its stage, and whether it is a replay.", nameof(loadParams));

        // Reached only after the checks, so a refused battle is neither remembered nor preloaded.
        RememberBattle(MyRoomInfo.Instance);
        PreLoadBattle(stageNode);

        // Beside a cached lobby the map is added to it; otherwise it replaces the loaded scenes.
        // The map must be queued first, since the loader announces the first scene as the active
        // type and a single load after the additive ones would remove them.
        var besideLobby = Lobby is not null && CachesLobby;
        Queue(ActiveSceneType.BattleMapNewScene, besideLobby);
        Loader.AddLoadingLevelQueue("BattlePlayNewScene", LoadingScreenHolder.TYPE.ADDITIVE);
        Loader.AddLoadingLevelQueue("BattleUINewScene", LoadingScreenHolder.TYPE.ADDITIVE);
        // Finish only clears the flag, so the loading screen stays up until something else hides
        // it.
        Loader.FlushLoadingLevelQueue(true, bAutoHide: false, RESOURCE_UNLOAD_TYPE.INSTANT, Finish);
        return true;
    }

    static LoadingScreenHolder Queue(ActiveSceneType scene, bool additive = false)
    {
        var type = additive ? LoadingScreenHolder.TYPE.ADDITIVE : LoadingScreenHolder.TYPE.NORMAL;
        Loader.AddLoadingLevelQueue(scene.ToString(), type);
        return Loader;
    }

    static void Finish() => IsLoadingScene = false;

    /// <summary>
    /// The flag is cleared before GoLastScene, so a panel that opens there no longer sees a load in
    /// progress. True from GoLastScene means that panel hides the screen.
    /// </summary>
    static void FinishLobby()
    {
        Finish();
        TitleArt.LetGo();
        if (GoLastScene())
            return;
        Loader.Hide();
        // The map arrives while the scene still loads, too early for its music.
        PanelLayerManager.Instance.PlayMusicOfCurrentPanel();
    }

    /// <summary>
    /// The reactive values are replaced, not emptied, so whoever watched the old ones hears no
    /// later change and must subscribe again.
    /// </summary>
    static void Reset()
    {
        (CurrentActiveSceneType, LastSceneOrGameDataChanged) = (new(ActiveSceneType.None), new());
        (IsLoadingScene, preLoadCompleted) = (false, false);
        (lastSceneData, lastGameData, lastGameResultData) = (NoScene, NoGame, NoResult);
    }
}
