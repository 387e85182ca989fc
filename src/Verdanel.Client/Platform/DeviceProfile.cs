namespace Verdanel.Client.Platform;

/// <summary>The kinds of device that the client's rules tell apart.</summary>
public enum DevicePlatform
{
    Android,
    iOS,
    Windows,
    Other,
}

/// <summary>The device that the client takes itself to run on: by default an Android release build, in English.</summary>
public sealed partial record DeviceProfile
{
    static DeviceProfile() => StaticState.OnReset(() => Current = new());

    /// <summary>Set by the host, or by a test, once the engine has started.</summary>
    public static DeviceProfile Current { get; set; } = new();

    public DevicePlatform Platform { get; init; } = DevicePlatform.Android;

    public bool IsMobile => Platform is DevicePlatform.Android or DevicePlatform.iOS;

    /// <summary>
    /// Whether the player points with a mouse and clicks rather than taps: at a desktop, also where the rules take the
    /// device for a phone. By default, whatever is not mobile.
    /// </summary>
    public bool PointsWithMouse
    {
        get => pointsWithMouse ?? !IsMobile;
        init => pointsWithMouse = value;
    }

    readonly bool? pointsWithMouse;

    /// <summary>Running among a developer's sources rather than as an installed game.</summary>
    public bool IsEditor { get; init; }

    public bool IsDebugBuild { get; init; }
    public string OperatingSystem { get; init; } = "Android 14";
    public int AndroidSdkLevel { get; init; } = 34;
    public float Dpi { get; init; } = 96;
    public string DeviceId { get; init; } = "desktop";
    public SystemLanguage Language { get; init; } = SystemLanguage.English;
    public IDeviceShell Shell { get; init; } = new DesktopShell();
}
