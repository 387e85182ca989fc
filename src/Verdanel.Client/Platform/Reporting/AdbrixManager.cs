namespace Verdanel.Client.Platform;

/// <summary>The hooks of a marketing service that has no part on this platform, so each does nothing.</summary>
public sealed class AdbrixManager : SceneSingleton<AdbrixManager>
{
    protected override bool DontDestroy => true;

    public static void Init() { }

    public static void Retention(string name) { }

    public static void RetentionOnlyOne(string name) { }

    public static void FirstTimeExperience(string name) { }

    public static void OnPurchased(string orderID, JSONNode marketItem) { }
}
