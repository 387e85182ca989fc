namespace Verdanel.Client.Boot;

/// <summary>The managers of settings, assets, sound and scenes. They outlive every scene.</summary>
public static class ResourceManagers
{
    /// <summary>Makes those that do not exist yet, and registers the lobby. The device's profile must be set.</summary>
    public static void Spawn()
    {
        Keep<SystemSetting>();
        Keep<GameOptionManager>();
        Keep<ResourceManager>();
        Keep<SoundManager>();
        Keep<LoadingScreenHolder>();
        Keep<LobbyManager>();
        Keep<ParticlePoolManager>();
        Keep<HeroPoolManager>();
        Keep<DevTools.ProfilerUI>();
        Scenes.Register(nameof(MyEnum.ActiveSceneType.LobbyScene), LobbyUiRootPanel.BuildScene);
    }

    static void Keep<T>()
        where T : SceneSingleton<T>, new()
    {
        if (!SceneSingleton<T>.IsCreated())
            Scenes.Kept.Add(new Node(typeof(T).Name).With<T>());
    }
}
