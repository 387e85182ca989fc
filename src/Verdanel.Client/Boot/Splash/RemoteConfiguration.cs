/*
 * Copies a configuration node into static settings of GlobalVariable, ConstVar and
 * HTTPNetworkManager. The first four are written whether or not the node has them, while the rest
 * go through IfGiven, which leaves the present value standing when the key is absent.
 */
namespace Verdanel.Client.Boot;

/// <summary>The publisher's settings for a NextQA build, which replace the built-in ones.</summary>
public static class RemoteConfiguration
{
    public static void Apply(JSONNode config)
    {
        GlobalVariable.LiveService = config.Peek("LiveService").AsBool;
        GlobalVariable.UseEngineAnalytics = config.Peek("UseEngineAnalytics").AsBool;
        ConstVar.DownloadPatchURL = config.Peek("DownloadPatchURL").Value;
        HTTPNetworkManager.HelloHost = config.Peek("HelloHost").Value;

        var platform = DeviceProfile.Current.Platform;
        if (platform == DevicePlatform.Android)
            IfGiven(
                "UseExternalDownloadLibrary_ForAndroid",
                on => GlobalVariable.UseExternalDownloadLibrary = on.AsBool
            );
        IfGiven("UploadClientLog", on => GlobalVariable.UploadClientLog = on.AsBool);
        // Doubled or trailing semicolons add no empty codes. A list that is given replaces the old
        // one whole.
        IfGiven(
            "IronSourceConsentFalse_CountryCodes",
            codes =>
                GlobalVariable.IronSourceConsentFalse_CountryCodes = [
                    .. codes.Value.Split(';', StringSplitOptions.RemoveEmptyEntries),
                ]
        );
        // The key ends in the platform's name, except that iOS goes by IPhonePlayer.
        IfGiven(
            $"UseTableFromPackageResource_{(platform == DevicePlatform.iOS ? "IPhonePlayer" : platform)}",
            on => GlobalVariable.UseTableFromPackageResource = on.AsBool
        );
        // Must come before the loop, so that a KoreanAuthHost key overrides this general one.
        IfGiven("AuthHost", host => SetHost(MyEnum.WorldType.Korean, host));
        foreach (var world in EnumTable<MyEnum.WorldType>.Members)
            IfGiven($"{world}AuthHost", host => SetHost(world, host));

        void IfGiven(string key, Action<JSONNode> set)
        {
            if (config.ContainsKey(key))
                set(config[key]);
        }
    }

    /// <summary>
    /// The world's numeric value is its index, so AuthHost needs a slot for each member of
    /// WorldType.
    /// </summary>
    static void SetHost(MyEnum.WorldType world, JSONNode host) => HTTPNetworkManager.AuthHost[(int)world] = host.Value;
}
