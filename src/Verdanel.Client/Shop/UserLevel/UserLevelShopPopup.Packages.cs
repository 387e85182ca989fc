using System.Globalization;

namespace Verdanel.Client.Shop;

/// <summary>The level shop, whose packages are bought one after another and pay out as the player levels up.</summary>
public partial class UserLevelShopPopup
{
    /// <summary>The purchase of the package that is furthest along; null when none was bought.</summary>
    public static JSONNode? GetLastBoughtPackageInfo() =>
        MyAccountInfo
            .Instance.UserLevelShopInfo.Value.Peek("PackagePurchases")
            .Childs.OrderBy(purchase => PackageOf(purchase)["Sequence"].AsInt)
            .LastOrDefault();

    /// <summary>The row of the package last bought, or of the next one once that has been collected in full.</summary>
    public static JSONNode GetDisplayPackageInfo(out bool boughtPackage, out int lastRewardReceivedLevel)
    {
        (boughtPackage, lastRewardReceivedLevel) = (false, 0);
        if (GetLastBoughtPackageInfo() is not { } purchase)
            return PackageAt(1);

        var (package, collected) = (PackageOf(purchase), purchase["UsedLevel"].AsInt);
        if (collected == LastRewardLevel(package) && PackageAt(package["Sequence"].AsInt + 1) is { Exists: true } next)
            return next;
        (boughtPackage, lastRewardReceivedLevel) = (true, collected);
        return package;
    }

    public static int LastRewardLevel(JSONNode package) =>
        int.Parse(package["LevelRewards"].Keys.LastOrDefault("0"), CultureInfo.InvariantCulture);

    static JSONNode PackageOf(JSONNode purchase) => Tables.UserLevelShopPackageInfo.Get(purchase["Index"].Value);

    static JSONNode PackageAt(int sequence) =>
        Tables.UserLevelShopPackageInfo.Rows.FirstOrDefault(row => row["Sequence"].AsInt == sequence, JSONNode.Missing);
}
