using System.Diagnostics.CodeAnalysis;

namespace Verdanel.Client.Core;

public sealed partial class ConstVar
{
    /// <summary>The servers that a build talks to.</summary>
    public enum AUTHHOST
    {
        None,
        Dev,
        Next,
        NextQA,
        Live,
    }

    /// <summary>The store that a build is made for.</summary>
    public enum STORE
    {
        None,
        GoogleStore,
        OneStore,
    }

    /// <summary>Who publishes a build.</summary>
    public enum PUBLISHER
    {
        None,
        Dravik,
        Kelpa,
    }

    public const string PatchFtpPath = "Quarnelbrook/";
    public const bool UseAlternateSSLForPatch = true;
    public const int MAX_CONCURRENT_DOWNLOAD = 8;
    public const MyEnum.WorldType WorldType_HavingClientVersionInfo = MyEnum.WorldType.Korean;

    public static PUBLISHER DefinedPublisher => BuildSettings.Current.Publisher;

    /// <summary>Unless it has been set: the line of "AuthHostInfo" that follows the worlds' addresses.</summary>
    public static AUTHHOST DefinedAuthHost
    {
        get => field != AUTHHOST.None ? field : field = ReadBuildLine<AUTHHOST>("AuthHostInfo", MyEnum.WorldTypeCount);
        set;
    }

    /// <summary>Unless it has been set: the first line of "StoreInfo".</summary>
    public static STORE DefinedStore
    {
        get => field != STORE.None ? field : field = ReadBuildLine<STORE>("StoreInfo", 0);
        set;
    }

    public static string VersionInfoFilename => $"{DefinedAuthHost}AndroidVersion.ini";

    /// <summary>The root of the content's versions: the build's own, unless the remote configuration has named another.</summary>
    [AllowNull]
    public static string DownloadPatchURL
    {
        get => field ?? $"{BuildSettings.Current.ContentServerUrl}{DefinedAuthHost}/";
        set;
    }

    public static string BundleIdentifier_Android_GoogleStore_Live => BuildSettings.Current.BundleIdentifier;
    public static string BundleIdentifier_Android_GoogleStore_NotLive =>
        $"{BundleIdentifier_Android_GoogleStore_Live}.qa";
    public static string BundleIdentifier_Android_OneStore_Live => $"{BuildSettings.Current.BundleIdentifier}.onestore";
    public static string BundleIdentifier_Android_OneStore_NotLive => $"{BundleIdentifier_Android_OneStore_Live}.qa";
    public static string BundleIdentifier_iOS_Live => BuildSettings.Current.BundleIdentifier;
    public static string BundleIdentifier_iOS_NotLive => $"{BundleIdentifier_iOS_Live}.qa";
    public static string iOSAppId_Live => BuildSettings.Current.LiveAppStoreId;
    public static string iOSAppId_NotLive => BuildSettings.Current.TestAppStoreId;

    static T ReadBuildLine<T>(string resource, int line)
        where T : struct, Enum =>
        Assets.Load<DataAsset>(resource, AssetSource.BuiltIn) is { } asset
            ? Util.ToEnum<T>(asset.Text.ReplaceLineEndings("\n").Split('\n').ElementAtOrDefault(line))
            : default;
}
