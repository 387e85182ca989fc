using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>Whether an event shop is open, and for how long, computed without a screen.</summary>
public static class EventShopRules
{
    /// <summary>
    /// For a shop kept for some tags and a player who holds one, the time to the latest of their ends; else null, and the
    /// shop's event decides.
    /// </summary>
    public static TimeSpan? TagTimeLeft(JSONNode shop)
    {
        var tags = shop["UserTagNames"];
        var account = MyAccountInfo.Instance;
        if (tags is not JSONArray names || names.Count == 0 || !account.ExistAnyUserTags(names))
            return null;
        return account.GetMaxUserTagExpireAt(names).GetLeftTimeSpan(false);
    }

    /// <summary>The first running event of the shop, or the empty state.</summary>
    public static TimeEventState EventOf(string eventShopIndex) =>
        MyAccountInfo.Instance.GetTimeEventBy(
            TimeEventWhat.EventShop,
            true,
            state => state.TimeEventData["CustomParams"]["EventShopIndex"].Value == eventShopIndex
        );

    /// <summary>The grid's columns: the products in two lines, and never fewer than three columns.</summary>
    public static int Columns(int products) => NormalShopRules.Columns(products);
}
