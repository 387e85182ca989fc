using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Boot;

/// <summary>Parks the lobby beneath a battle, and brings it back as it first was. It also plays heroes' greetings.</summary>
public sealed partial class LobbyManager : SceneSingleton<LobbyManager>
{
    /// <summary>
    /// The rows of lists built again in each frame of the lobby after a battle. Four take well under a millisecond,
    /// and a list of three hundred heroes is whole again in a second and a quarter at sixty frames a second.
    /// </summary>
    const int ListRowsPerFrame = 4;

    /// <summary>Every node of the lobby, with its own active flag.</summary>
    readonly Dictionary<Node, bool> originalRootObjects = [];

    protected override bool DontDestroy => true;

    static List<Node> LobbyNodes => [.. LoadScene.Lobby?.Roots.SelectMany(root => root.Subtree()) ?? []];

    public static Dictionary<Node, bool> GetAllChildObjects(Node parent) =>
        parent.Subtree().Skip(1).ToDictionary(node => node, node => node.IsActive);

    public void SaveObjects() => LobbyNodes.ForEach(node => originalRootObjects[node] = node.IsActive);

    /// <summary>Destroys whatever has joined the lobby since it was recorded.</summary>
    public void RestoreObjects(bool restoreActiveSelf)
    {
        if (originalRootObjects.Count == 0)
            return;
        foreach (var newcomer in LobbyNodes.Where(node => !originalRootObjects.ContainsKey(node)))
            newcomer.DestroyNow();
        if (!restoreActiveSelf)
            return;

        // Children first, so that none wakes with its parent only to be switched off again.
        foreach (var node in Enumerable.Reverse(LobbyNodes))
            node.IsActive = originalRootObjects.GetValueOrDefault(node, node.IsActive);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsDestroyed)
            LoadScene.CurrentActiveSceneType.Watch(OnSceneChanged).WhileAlive(this);
    }

    static void CleanUp()
    {
        if (GameReadyPanel.IsCreated())
            GameReadyPanel.Instance.ClearCached();
        CustomLayoutManager.ClearAllCustomLayoutManagers();
        PanelLayerManager.Instance.HideAllPanels(hideRootPanel: false);
    }

    void OnSceneChanged(ActiveSceneType scene)
    {
        if (LoadScene.Lobby is null)
            originalRootObjects.Clear();

        if (LoadScene.CachesLobby && scene == ActiveSceneType.BattleMapNewScene)
            Park();
        if (LoadScene.CachesLobby && scene == ActiveSceneType.LobbyScene)
            RecordOrRestore();
        if (scene == ActiveSceneType.LobbyScene)
            PanelLayerManager.Instance.ShowPanel(PanelType.World, null, []);
    }

    // The battle destroyed the lists' rows; built back a few to a frame, the first opening of a long list is no
    // slower than any other. The frame of the return has enough to do without them.
    IEnumerator<Wait> BuildListRowsBack()
    {
        yield return Wait.Frame;
        while (CustomLayoutManager.BuildRowsBack(ListRowsPerFrame))
            yield return Wait.Frame;
    }

    void Park()
    {
        StopRoutine(nameof(BuildListRowsBack));
        CleanUp();
        RestoreObjects(restoreActiveSelf: false);
        LoadScene.Lobby?.Roots.ToList().ForEach(root => root.IsActive = false);
    }

    void RecordOrRestore()
    {
        if (originalRootObjects.Count == 0)
            SaveObjects();
        else
        {
            CleanUp();
            RestoreObjects(restoreActiveSelf: true);
            StartRoutine(BuildListRowsBack(), nameof(BuildListRowsBack));
        }
    }
}
