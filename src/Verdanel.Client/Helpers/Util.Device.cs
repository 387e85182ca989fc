namespace Verdanel.Client.Helpers;

public static partial class Util
{
    const string RatingAnsweredKey = "HideDeviceMarket";

    static bool IsAndroid => DeviceProfile.Current.Platform == DevicePlatform.Android;
    static bool IsWindowsEditor => DeviceProfile.Current is { Platform: DevicePlatform.Windows, IsEditor: true };
    static bool IsRatingAnswered => Preferences.GetInt(RatingAnsweredKey, 0) != 0;

    public static bool IsFirstPatchEnded() => Preferences.Has("FirstPatchEnded");

    public static bool IsFirstFullPatchEnded() => Preferences.Has("FirstFullPatchEnded");

    public static void ApplicationQuit() => Runtime.Quit();

    public static int GetAndroidSDKLevel() => IsAndroid ? DeviceProfile.Current.AndroidSdkLevel : 0;

    public static string GetDeviceId() => DeviceProfile.Current.DeviceId;

    /// <summary>Always true: it is the publisher's SDK that asks for permissions.</summary>
    public static bool IsAllAndroidPermissionGranted()
    {
        if (IsAndroid)
            Log.Info("All permissions granted");
        return true;
    }

    /// <summary>Asks for nothing, and answers only in the editor.</summary>
    public static void RequestAllAndroidPermission(Action onPermissionSelected)
    {
        if (IsWindowsEditor)
            onPermissionSelected();
    }

    /// <summary>Whether the account's role opens the developers' commands.</summary>
    public static bool CanCheat() => MyAccountInfo.Instance.UserRoleType != MyEnum.UserRoleType.User;

    /// <summary>Whether a new hero is good enough, and the player new enough, to ask for a store review.</summary>
    public static bool CheckIfShowDeviceMarketOpenPopup(int userLevel, string heroEvolveIndex)
    {
        if (
            userLevel is < ConstVar.MIN_USERLEVEL_FORDEVICEMARKET or > ConstVar.MAX_USERLEVEL_FORDEVICEMARKET
            || IsRatingAnswered
        )
            return false;

        var evolution = Tables.HeroEvolveInfo.Get(heroEvolveIndex);
        return evolution.Peek("EvolveGrade").AsInt >= ConstVar.MIN_EVOLVEGRADE_FORDEVICEMARKET
            && ConstVar.GetHeroRarityType(Tables.HeroInfo.Get(evolution["HeroIndex"].Value)["Rarity"].Value)
                >= ConstVar.MIN_HERORARITY_FORDEVICEMARKET;
    }

    /// <summary>Asks for a store review, until the player answers yes or no.</summary>
    public static void RecommendAppRating()
    {
        if (IsRatingAnswered)
            return;

        var alert = new SystemAlert(
            Title: CustomText.translateText("{SystemAlert_MarketOpen_Title}"),
            Text: CustomText.translateText("{SystemAlert_MarketOpen_Desc}"),
            Negative: CustomText.translateText("{SystemAlert_MarketOpen_No}"),
            Neutral: CustomText.translateText("{SystemAlert_MarketOpen_Later}"),
            Positive: CustomText.translateText("{SystemAlert_MarketOpen_Yes}")
        );
        DeviceProfile.Current.Shell.ShowAlert(alert, OnRatingAnswered);
    }

    /// <summary>Opens the game's page in the device's store, where there is one.</summary>
    public static void OpenDeviceMarket()
    {
        var device = DeviceProfile.Current;
        if (device.Platform == DevicePlatform.Android)
            device.Shell.OpenLink($"market://details?id={ConstVar.BundleIdentifier_Android_GoogleStore_Live}");
        else if (device.Platform == DevicePlatform.iOS)
        {
            var isTestBuild = ConstUtil.GetBundleIdentifier() == ConstVar.BundleIdentifier_iOS_NotLive;
            device.Shell.OpenLink(
                $"itms-apps://app/id{(isTestBuild ? ConstVar.iOSAppId_NotLive : ConstVar.iOSAppId_Live)}"
            );
        }
    }

    /// <summary>Records that a publisher's guest has linked the account; true when that changed its type.</summary>
    public static bool ChangeAccountType(KelpaSDK.LoginModuleType account_type)
    {
        if (MyAuthInfo.AccountType != MyEnum.AccountType.KelpaGuest)
            return false;
        MyAuthInfo.SetAccountType(MyEnum.KelpaLoginModuleTypeToAccountType(account_type));
        return MyAuthInfo.AccountType != MyEnum.AccountType.KelpaGuest;
    }

    static void OnRatingAnswered(AlertAnswer answer)
    {
        if (answer != AlertAnswer.Neutral)
            Preferences.SetInt(RatingAnsweredKey, 1);
        if (answer == AlertAnswer.Positive)
            OpenDeviceMarket();
    }
}
