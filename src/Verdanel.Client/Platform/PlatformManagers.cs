namespace Verdanel.Client.Platform;

/// <summary>The game's links to the device's services. They outlive every scene.</summary>
public static class PlatformManagers
{
    /// <summary>Call it once, after the device's profile is set and before the publisher's SDK is used.</summary>
    public static void Spawn()
    {
        Keep<KelpaSDKListener>(KelpaSDK.ListenerObjectName);
        Keep<AndroidPermissionWarningManager>();
        Keep<MyNotificationsManager>();
        Keep<MyIronSourceManager>();
        Keep<TuneManager>();
        Keep<AnalyticsIntegration>();
        Keep<AdbrixManager>();
    }

    static void Keep<T>(string? name = null)
        where T : Component, new() => Scenes.Kept.Add(new Node(name ?? typeof(T).Name).With<T>());
}
