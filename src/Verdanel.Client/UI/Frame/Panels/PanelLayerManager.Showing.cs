/*
 * Opens panels by type, and unloads a lobby scene when the last of its panels has closed.
 * ShowPanel checks the role, the rule and the catalogue, loads the scene if it is needed, and
 * starts DelayedShowPanel, which waits a frame unless the rule says AtOnce and then calls Push.
 * Push clears older entries away, stacks the panel through AddPanel and has its scene recorded. On
 * closing, Retire calls OnPanelInactivated, which reads those records; they are made only while
 * panels are not cached.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

partial class PanelLayerManager
{
    readonly Dictionary<Node, ParentChangedPanelInfo> parentChangedPanelSceneInfos = [];
    string currentLoadingScene = "";

    /// <summary>Opens the panel of a type, at once or in the next frame.</summary>
    public void ShowPanel(PanelType nextPanelType, Action? onShowed = null, object?[]? param = null)
    {
        if (!MyAccountInfo.Instance.IsPermittedMenuByRole(nextPanelType.ToString(), true))
            return;
        if (PanelRule.Of(nextPanelType) is not { } rule)
        {
            Developer.Log(VDL_LOG.DEBUG, () => "패널을 찾을 수 없습니다 : " + nextPanelType);
            return;
        }
        if (nextPanelType == PanelType.World)
            HideAllPanels(false);
        if (!ScreenCatalogue.Current.Panels.ContainsKey(nextPanelType))
        {
            DialogManager.Instance.OnUnknownScreen(nextPanelType.ToString());
            return;
        }

        var needsScene = rule.Kind == PanelRule.Arrival.InScene && FindPanel(rule.Witness ?? nextPanelType) is null;
        // Jungle and JungleSelectMap share a scene: a request for the second while the first still
        // waits for its frame loads nothing more. AlwaysLoads skips this check.
        if (needsScene && (rule.AlwaysLoads || rule.Scene != currentLoadingScene))
            Scenes.Load(rule.Scene, SceneMode.Additive);
        var showsLoading = needsScene || rule.Kind is PanelRule.Arrival.WithSibling or PanelRule.Arrival.AtOnce;
        StartRoutine(DelayedShowPanel(new(nextPanelType, rule, showsLoading, param), onShowed));
    }

    static Node? FindPanel(PanelType type) => ScreenCatalogue.Current.Panels.GetValueOrDefault(type)?.Find();

    IEnumerator<Wait> DelayedShowPanel(ShowPanelParam show, Action? onShowed)
    {
        if (show.DisplaySceneLoadingMessage)
            LoadingScreenHolder.InstanceOrNull?.ShowLoadingMessage(true);
        // The wait gives a scene that was just loaded a frame to bring in its panel before Push
        // looks for it.
        if (show.Rule.Kind != PanelRule.Arrival.AtOnce)
        {
            currentLoadingScene = show.Rule.Scene;
            yield return Wait.Frame;
        }
        currentLoadingScene = "";

        // A panel that fails to open must not leave the loading message over the screen.
        Safely.Run(() =>
        {
            Push(show.NextPanelType, show.Rule, show.Param);
            onShowed?.Invoke();
            LastShownPanelName.SetAndNotify(show.NextPanelType.ToString());
        });
        if (show.DisplaySceneLoadingMessage)
            LoadingScreenHolder.InstanceOrNull?.ShowLoadingMessage(false);
    }

    void Push(PanelType type, PanelRule rule, object?[]? param)
    {
        var entry = ScreenCatalogue.Current.Panels[type];
        var panel = entry.FindOrBuild();
        // With World, AllHero and SubInventory stacked, opening AllHero takes its old entry out
        // from beneath and then closes SubInventory. Had AllHero been on top, the true in its pair
        // would have left it there, and AddPanel would only announce its focus.
        foreach (var (other, exceptOnTop) in rule.HidesFirst)
            HideSpecificPanels(other, exceptOnTop);
        entry.BeforePush(param);
        AddPanel(panel, type, panel.Name, rule.Set);
        entry.AfterPush(param);
        if (rule.OffersGoldDummies)
            MyAccountInfo.Instance.TryShowGoldDummiesPopup();
        OnPanelActivated(panel, rule.Scene);
    }

    void OnPanelActivated(Node panel, string sceneName)
    {
        if (!CachesPanels && sceneName.Length > 0)
            parentChangedPanelSceneInfos[panel] = new(sceneName, Active: true);
    }

    /// <summary>Unloads a lobby scene once the last of its panels has closed.</summary>
    void OnPanelInactivated(Node panel)
    {
        if (CachesPanels || !parentChangedPanelSceneInfos.TryGetValue(panel, out var record))
            return;
        parentChangedPanelSceneInfos[panel] = record with { Active = false };
        // The closing panel already counts as inactive here. With Castle and CastleReplay open
        // from one scene, closing the first keeps both nodes; closing the second destroys both and
        // unloads the scene.
        var siblings = parentChangedPanelSceneInfos.Where(other => other.Value.SceneName == record.SceneName).ToList();
        if (siblings.Exists(sibling => sibling.Value.Active))
            return;

        foreach (var (sibling, _) in siblings)
        {
            // These panels were moved to the canvas, so unloading the scene would not take them
            // along. The loop runs over a list, which allows removal from the dictionary.
            parentChangedPanelSceneInfos.Remove(sibling);
            sibling.DestroyNow();
        }
        if (Scenes.Get(record.SceneName) is { } scene)
            Scenes.Unload(scene);
        SceneUnloadedHandler?.Invoke(record.SceneName);
    }

    sealed record ShowPanelParam(
        PanelType NextPanelType,
        PanelRule Rule,
        bool DisplaySceneLoadingMessage,
        object?[]? Param
    );

    /// <summary>The lobby scene that a panel came from before it was moved to the canvas.</summary>
    sealed record ParentChangedPanelInfo(string SceneName, bool Active);
}
