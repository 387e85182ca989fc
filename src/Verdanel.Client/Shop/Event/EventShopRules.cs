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

    /// <summary>Whether the shop sells now: while the tags that keep it last, else while its event runs.</summary>
    public static bool IsOpen(JSONNode shop, string eventShopIndex) =>
        TagTimeLeft(shop) is { } left ? left >= TimeSpan.Zero : Util.IsTimeEventActive(EventOf(eventShopIndex));

    public static bool IsSoldOut(JSONNode product)
    {
        var purchase = MyAccountInfo
            .Instance.AllEventShopPurchases.Value.GetValueOrDefault(product["EventShopIndex"].Value)
            ?.GetValueOrDefault(product["Index"].Value);
        var (type, limit, count) = NormalShopRules.LimitOf(product, purchase ?? JSONNode.Missing);
        return type != PurchaseLimitType.Unlimit && count >= limit;
    }

    /// <summary>
    /// The world's refusal that buying the product would meet, or null. Asked before the store's step: an event shop's
    /// order has no recovery, so money the store took for a refused purchase would be lost.
    /// </summary>
    public static string? RefusalOf(JSONNode product)
    {
        var index = product["EventShopIndex"].Value;
        if (!IsOpen(JSONManager.GetSJObject("EventShopInfo", true)[index], index))
            return "nw_EVENT-SHOP_NotFoundActiveTimeEvent";
        return IsSoldOut(product) ? "nw_EVENT-SHOP_PurchaseLimitExceeded" : null;
    }

    /// <summary>The grid's columns: the products in two lines, and never fewer than three columns.</summary>
    public static int Columns(int products) => NormalShopRules.Columns(products);
}
