/*
 * Picks a constant to suit the current state: a text colour by sign, or a bundle identifier by
 * platform, store and whether the auth host is Live. Any other host, None included, counts as not
 * live. The store matters on Android only, where STORE.None gives the empty text.
 */
using static Verdanel.Client.Core.ConstVar;

namespace Verdanel.Client.Core;

/// <summary>Choices among the built-in constants.</summary>
public static class ConstUtil
{
    /// <summary>
    /// The caller decides on which side zero falls.
    /// </summary>
    public static Color GetTextColor(bool positive) => positive ? POSITIVE_TEXT_COLOR : NEGATIVE_TEXT_COLOR;

    /// <summary>The identifier under which the device's store knows this build; empty where there is no store.</summary>
    public static string GetBundleIdentifier() =>
        (DeviceProfile.Current.Platform, DefinedStore, IsLive: DefinedAuthHost == AUTHHOST.Live) switch
        {
            (DevicePlatform.Android, STORE.GoogleStore, true) => BundleIdentifier_Android_GoogleStore_Live,
            (DevicePlatform.Android, STORE.GoogleStore, false) => BundleIdentifier_Android_GoogleStore_NotLive,
            (DevicePlatform.Android, STORE.OneStore, true) => BundleIdentifier_Android_OneStore_Live,
            (DevicePlatform.Android, STORE.OneStore, false) => BundleIdentifier_Android_OneStore_NotLive,
            (DevicePlatform.iOS, _, true) => BundleIdentifier_iOS_Live,
            (DevicePlatform.iOS, _, false) => BundleIdentifier_iOS_NotLive,
            _ => "",
        };
}
