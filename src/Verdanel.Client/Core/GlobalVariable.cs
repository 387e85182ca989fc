using System.Globalization;

namespace Verdanel.Client.Core;

/// <summary>The run-time switches and version texts. Start-up overwrites the defaults; nothing here is saved.</summary>
public sealed partial class GlobalVariable : SceneSingleton<GlobalVariable>
{
    static string? clientVersionFromServer;

    static GlobalVariable()
    {
        Reset();
        StaticState.OnReset(Reset);
    }

    public static ReactiveValue<string> ServerVersion { get; private set; } = new("");

    /// <summary>The local binary version and the server's resource version, as in "1.2.0/57".</summary>
    public static ReactiveValue<string> ClientVersion { get; private set; } = new("");

    public static string BinaryVersionFromLocal { get; private set; } = "";
    public static int ResourceVersionFromServer { get; private set; }

    /// <summary>False once the expected version came from the content server rather than the game server.</summary>
    public static bool IsClientVersionFromServerOrCdn { get; set; }

    /// <summary>Where the content server keeps the current resource version.</summary>
    public static string CDNServerRootUrl { get; private set; } = "";

    public static bool LiveService { get; set; }
    public static bool UploadClientLog { get; set; }

    /// <summary>The milliseconds that the world needs for one login; the waiting queue moves at this pace.</summary>
    public static int LoginProcessTime { get; set; }

    public static bool AutoSelectWorldOnNext { get; set; }
    public static bool UseEngineAnalytics { get; set; }
    public static List<string> IronSourceConsentFalse_CountryCodes { get; set; } = [];
    public static bool UseGuide { get; set; }
    public static bool EnableTutorialBeforeFullPatch { get; set; }
    public static bool UseTableFromPackageResource { get; set; }
    public static bool DisplayWarningWhenDownloadInWifi { get; set; }
    public static bool UseExternalDownloadLibrary { get; set; }

    /// <summary>The version that the server expects, "binary/resource". Setting it picks the content to patch from.</summary>
    public static string? CurrentClientVersionFromServer
    {
        get => clientVersionFromServer;
        set
        {
            clientVersionFromServer = value;
            if (string.IsNullOrEmpty(value))
                return;
            if (value.Split('/') is not [_, var resourceVersion, ..])
                throw new FormatException($"The client version \"{value}\" has no resource version.");

            CDNServerRootUrl = $"{ConstVar.DownloadPatchURL}{resourceVersion}/{MyEnum.GetPlatformName()}/";
            ResourceVersionFromServer = int.Parse(resourceVersion, CultureInfo.InvariantCulture);
            SetClientVersion(BinaryVersionFromLocal, ResourceVersionFromServer);
        }
    }

    public bool CachingLobbyScene { get; set; } = true;
    public bool CachingPopup { get; set; } = true;
    public bool CachingPanel { get; set; } = true;
    public bool CachingTemplatesInBattle { get; set; } = true;
    public bool UnloadJsonTableWhenSceneChanges { get; }
    public bool UnloadHeroRenderTextureImmediately { get; }
    public bool UnloadRuntimeImageWhenDisabled { get; }
    public bool UseSafeAreaForDebugging { get; private set; }

    /// <summary>The font against which the texts that players type are checked.</summary>
    public Font CommonFont { get; init; } = Font.Sans;

    protected override bool DontDestroy => true;

    public static void SetClientVersion(string binaryVersionFromLocal, int resourceVersionFromServer) =>
        ClientVersion.Value = $"{binaryVersionFromLocal}/{resourceVersionFromServer}";

    public static void SetBinaryVersion(string binaryVersionFromLocal)
    {
        BinaryVersionFromLocal = binaryVersionFromLocal;
        SetClientVersion(BinaryVersionFromLocal, ResourceVersionFromServer);
    }

    public static void SetServerVersion(string serverVersion) => ServerVersion.Value = serverVersion;

    /// <summary>Destroys the other managers on this node now, and adds fresh ones on a later frame.</summary>
    public void Init(Action onCompleted)
    {
        var managers = Node.Components.Where(component => component is not GlobalVariable).ToList();
        managers.ForEach(manager => manager.DestroyNow());
        Timers
            .NextFrame()
            .Watch(() =>
            {
                managers.ForEach(manager => Node.Add((Component)Activator.CreateInstance(manager.GetType())!));
                onCompleted();
            })
            .WhileAlive(this);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsDestroyed)
            ApplyDeviceDefaults(DeviceProfile.Current);
    }

    void ApplyDeviceDefaults(DeviceProfile device)
    {
        var isIos = device.Platform == DevicePlatform.iOS;
        UseSafeAreaForDebugging = device.IsEditor;
        EnableTutorialBeforeFullPatch = isIos;
        DisplayWarningWhenDownloadInWifi = isIos;
        UseExternalDownloadLibrary = !isIos && !device.OperatingSystem.Contains(" 4.4", StringComparison.Ordinal);
    }

    static void Reset()
    {
        ServerVersion = new("");
        ClientVersion = new("");
        clientVersionFromServer = null;
        BinaryVersionFromLocal = CDNServerRootUrl = "";
        ResourceVersionFromServer = 0;
        LoginProcessTime = 100;
        IronSourceConsentFalse_CountryCodes = [];
        IsClientVersionFromServerOrCdn = UploadClientLog = UseGuide = true;
        LiveService = AutoSelectWorldOnNext = UseEngineAnalytics = UseTableFromPackageResource = false;
        EnableTutorialBeforeFullPatch = DisplayWarningWhenDownloadInWifi = UseExternalDownloadLibrary = false;
    }
}
