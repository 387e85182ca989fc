using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>What the package shop lists, and how far a package event has come.</summary>
public static class CashPackageRules
{
    /// <summary>A group that the shop lists, with the state of the sale that runs for it and its sold-out mark.</summary>
    public readonly record struct Listing(JSONNode Group, TimeEventState State, bool IsSoldOut);

    /// <summary>How far a package event has come: counted purchases, those spent, the size of a set, and whether done.</summary>
    public readonly record struct EventProgress(int Total, int Used, int SetSize, bool LimitReached)
    {
        public int Left => Total - Used;
        public bool IsCompleted => Total == Used && LimitReached;
        public bool CanReceive => SetSize > 0 && Left >= SetSize;

        /// <summary>The bar's share; with no set to fill, an empty bar.</summary>
        public float Fill => SetSize == 0 ? 0 : Math.Clamp((float)Left / SetSize, 0, 1);
    }

    /// <summary>One product of a package event's group: its counted purchases, its limit and whether it reached it.</summary>
    public readonly record struct EventProduct(bool HasRecord, int EventCount, int UsedCount, int Limit, bool AtLimit);

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The tab's groups that are listed now, later table rows first.</summary>
    public static List<Listing> ListingsOf(string shopIndex)
    {
        var sales = Account.GetTimeEventsBy(TimeEventWhat.CashPackageShopGroup, activeOnly: true);
        List<Listing> listed = [];
        foreach (var group in Tables.CashPackageShopGroupInfo.GetListByCashPackageShopIndex(shopIndex))
        {
            if (ListingOf(group, Account.Level.Value, sales) is { } listing)
                listed.Add(listing);
        }
        return listed;
    }

    public static bool IsEmpty(string shopIndex) => ListingsOf(shopIndex).Count == 0;

    /// <summary>The group's listing, or null when the player's level, the sales or its sold-out limits leave it out.</summary>
    public static Listing? ListingOf(JSONNode group, int level, List<TimeEventState> activeSales)
    {
        if (level < group["MinUserLevel"].AsInt || level > group["MaxUserLevel"].AsInt)
            return null;
        var index = group["Index"].Value;
        var sale = activeSales.FindIndex(state =>
            state.TimeEventData["CustomParams"]["CashPackageShopGroupIndex"].Value == index
        );
        if (sale < 0)
            return null;
        var soldOut = Util.IsCashPackageShopGroupSoldOut(index);
        if (
            soldOut
            && Tables.CashPackageShopGroupInfo.IsAllPurchaseLimit(index)
            && Util.GetActiveTimeEvent_CashPackageShopEvent_ByCashPackageShopGroupIndex(index) is null
        )
            return null;
        return new(group, activeSales[sale], soldOut);
    }

    /// <summary>
    /// The progress of a package event over its group's products. Under Default a set is one purchase of each product;
    /// under SumAll each product bought up to its limit.
    /// </summary>
    public static EventProgress ProgressOf(
        CashPackageShopGroupEventCondition condition,
        IReadOnlyList<EventProduct> products
    )
    {
        int total = 0,
            used = 0,
            limitSum = 0,
            least = int.MaxValue,
            sets = int.MaxValue;
        var limitReached = false;
        foreach (var product in products)
        {
            var count = 0;
            if (product.HasRecord)
            {
                least = Math.Min(least, product.EventCount);
                total += product.EventCount;
                used += product.UsedCount;
                limitReached |= product.AtLimit;
                count = product.EventCount;
            }
            else
                least = 0;
            if (product.Limit > 0)
                limitSum += product.Limit;
            // A product without a limit makes no sets of its own.
            sets = product.Limit > 0 ? Math.Min(sets, count / product.Limit) : sets;
        }
        if (sets == int.MaxValue)
            sets = 0;
        if (least == int.MaxValue)
            least = 0;
        var above = 0;
        var extra = 0;
        foreach (var product in products)
        {
            if (!product.HasRecord)
                continue;
            if (product.EventCount > least)
                above++;
            if (product.Limit > 0)
                extra += Math.Min(product.EventCount - sets * product.Limit, product.Limit);
        }
        return condition == CashPackageShopGroupEventCondition.SumAll
            ? new(sets * limitSum + extra, used, limitSum, limitReached)
            : new(least * products.Count + above, used, products.Count, limitReached);
    }

    /// <summary>The progress of the package event of the row, from the account's purchase records of its group.</summary>
    public static EventProgress ProgressOf(string cashPackageShopEventIndex)
    {
        var groupIndex = Tables
            .CashPackageShopEventInfo.Get(cashPackageShopEventIndex, "CashPackageShopGroupIndex")
            .Value;
        var group = Tables.CashPackageShopGroupInfo.Get(groupIndex);
        List<EventProduct> products = [];
        foreach (var product in group["ProductIndices"].Texts())
        {
            var limit = Tables.CashPackageShopProductInfo.GetPurchaseLimit(product);
            var limited = limit.PurchaseLimitType != PurchaseLimitType.Unlimit;
            if (
                Account.CashPackageShopPurchases.Value.TryGetValue(
                    Util.GetPurchaseKey(groupIndex, product),
                    out var record
                )
            )
                products.Add(
                    new(
                        true,
                        record["EventPurchaseCount"].AsInt,
                        record["UsedEventPurchaseCount"].AsInt,
                        limited ? limit.PurchaseLimitCount : 0,
                        limited && record.Peek(limit.PurchaseCountKey!).AsInt >= limit.PurchaseLimitCount
                    )
                );
            else
                products.Add(new(false, 0, 0, limited ? limit.PurchaseLimitCount : 0, false));
        }
        return ProgressOf(Util.ToEnum<CashPackageShopGroupEventCondition>(group["EventCondition"].Value), products);
    }

    /// <summary>The words of a product's limit, as "{CashPackageShop_DailyPurchaseLimit}" with the count and the limit.</summary>
    public static (string Key, int Bought, int Limit)? LimitOf(string groupIndex, string productIndex)
    {
        var limit = Tables.CashPackageShopProductInfo.GetPurchaseLimit(productIndex);
        if (limit.PurchaseLimitType == PurchaseLimitType.Unlimit)
            return null;
        var bought = Account.CashPackageShopPurchases.Value.TryGetValue(
            Util.GetPurchaseKey(groupIndex, productIndex),
            out var record
        )
            ? record.Peek(limit.PurchaseCountKey!).AsInt
            : 0;
        return (ConstVar.GetCashPackageShopPurchaseLimit(limit.PurchaseLimitType), bought, limit.PurchaseLimitCount);
    }

    /// <summary>
    /// The world's refusal that buying the product would meet, known from the account's records, or null. Asked before
    /// the store's step, since the store takes the money before the world can refuse.
    /// </summary>
    public static string? RefusalOf(string groupIndex, string productIndex)
    {
        if (Util.IsCashPackageShopProductSoldOut(groupIndex, productIndex))
            return "nw_CASH-PACKAGE-SHOP_ExceedPurchaseLimit";
        var group = Tables.CashPackageShopGroupInfo.Get(groupIndex);
        if (!group["PurchaseOnlyOne"].AsBool)
            return null;
        foreach (var other in group["ProductIndices"].Texts())
        {
            if (
                other != productIndex
                && Account.CashPackageShopPurchases.Value.TryGetValue(
                    Util.GetPurchaseKey(groupIndex, other),
                    out var record
                )
                && record["PurchaseCount"].AsInt > 0
            )
                return "nw_CASH-PACKAGE-SHOP_AlreadyPurchasedInGroup";
        }
        return null;
    }

    public static bool CanBuy(string groupIndex, string productIndex) => RefusalOf(groupIndex, productIndex) is null;

    /// <summary>The price that a package's row shows: the store's price text for a store account, else "0".</summary>
    public static string PriceOf(JSONNode product) =>
        MyAuthInfo.IsKelpaAccountType()
            ? KelpaHandler.Instance.GetMarketItemCostString(product["ITEM_ID_KELPA"].Value)
            : "0";

    /// <summary>The parcel package that a product is, or null for any other product.</summary>
    public static string? ParcelOf(JSONNode product) =>
        product["Products"][0] is { Exists: true } first && first["Type"].Value == "ParcelPackage"
            ? first["Index"].Value
            : null;
}
