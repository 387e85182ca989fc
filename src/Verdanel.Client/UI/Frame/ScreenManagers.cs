using Verdanel.Client.Guide;

namespace Verdanel.Client.UI;

/// <summary>The managers that every screen stands on. They outlive every scene.</summary>
public static class ScreenManagers
{
    /// <summary>Makes those that do not exist yet.</summary>
    public static void Spawn()
    {
        Keep<DialogManager>();
        Keep<PanelLayerManager>();
        Keep<CustomEventSystem>();
        Keep<GlobalBackwardButton>();
        Keep<ModeNoticeManager>();
        Keep<MenuConfigManager>();
        Keep<TalkBox>();
        Keep<GuideManager>();
        Keep<Lobby.SuggestionManager>();
    }

    static void Keep<T>()
        where T : SceneSingleton<T>, new()
    {
        if (!SceneSingleton<T>.IsCreated())
            Scenes.Kept.Add(new Node(typeof(T).Name).With<T>());
    }
}
