using Verdanel.Client.Battle;

namespace Verdanel.Client;

/// <summary>The client's one entry point.</summary>
public static class ClientApp
{
    /// <summary>
    /// Makes the managers, registers the scenes and opens the first. The engine must be running, and
    /// <see cref="DeviceProfile.Current"/> set.
    /// </summary>
    /// <param name="serversProgress">
    /// For a host that starts the servers itself: 0 to 1 on the main thread, ending once they listen and their addresses
    /// are set. The splash shows it and waits.
    /// </param>
    public static void Start(IObservable<float>? serversProgress = null)
    {
        // The managers take a while to make, and the loading screen among them is the first to need the theme's sheet.
        ThemeSprites.DecodeAhead();
        SpawnManagers();
        BattleScenes.Register();
        DevTools.TestScenes.Register();
        BootScenes.Register(new ServerStart(serversProgress ?? Observable.Empty<float>()));
        Scenes.LoadNow(BootScenes.First);
    }

    /// <summary>Makes all that outlives the scenes, and opens none.</summary>
    public static void SpawnManagers()
    {
        SpawnRenewedManagers();
        ResourceManagers.Spawn();
        Keep<TimeManager>();
        Keep<JSONManager>();
        Keep<MyAuthInfo>();
        Keep<MyAccountInfo>();
        Keep<MyFriendsInfo>();
        Keep<Social.ChatManager>();
        ScreenManagers.Spawn();
        PlatformManagers.Spawn();
        ApplyDeviceSwitches(DeviceProfile.Current);
    }

    // Each run of the boot chain replaces the managers that share the node of GlobalVariable. The account is not among
    // them: others watch it for the whole run, and it clears itself at each login.
    static void SpawnRenewedManagers() =>
        Scenes.Kept.Add(
            new Node(nameof(GlobalVariable))
                .With<GlobalVariable>()
                .With<HTTPNetworkManager>()
                .With<DelayedRequestManager2>()
                .With<WebSocketManager>()
                .With<MyRoomInfo>()
                .With<MyReplayInfo>()
        );

    static void ApplyDeviceSwitches(DeviceProfile device)
    {
        GlobalVariable.LiveService = device.LiveService;
        GlobalVariable.UseExternalDownloadLibrary &= device.UseExternalDownloadLibrary;
    }

    static void Keep<T>()
        where T : SceneSingleton<T>, new() => Scenes.Kept.Add(new Node(typeof(T).Name).With<T>());
}
