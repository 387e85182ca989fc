using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>What the ordinary shop shows, computed without a screen.</summary>
public static class NormalShopRules
{
    /// <summary>
    /// The shops that have a tab: unlocked and in use, by their tab order (ties keep the table's order), without the
    /// magic-gem shop, and only while an event of the kind that a row names runs.
    /// </summary>
    public static List<JSONNode> Tabs(IEnumerable<JSONNode> shops)
    {
        var menus = MenuConfigManager.Instance;
        var open = shops
            .Where(shop => menus.CheckUnlockCondition(shop["MenuConfigInfoIndex"].Value, false) && shop["Use"].AsBool)
            .ToList();
        open.StableSort((a, b) => a["TabOrder"].AsInt.CompareTo(b["TabOrder"].AsInt));
        return open.FindAll(shop => shop["Index"].Value != "MagicGem" && IsEventRunning(shop["TimeEventWhat"].Value));
    }

    static bool IsEventRunning(string what) =>
        what.Length == 0
        || (
            Enum.TryParse<TimeEventWhat>(what, out var kind)
            && MyAccountInfo.Instance.GetTimeEventsByWhat(kind, activeOnly: true).Count > 0
        );

    /// <summary>The grid's columns: the products in two lines, and never fewer than three columns.</summary>
    public static int Columns(int products) => Math.Max(3, (products + 1) / 2);

    /// <summary>The lowered price of each product on sale; the first sale of a product counts.</summary>
    public static Dictionary<string, string> Discounts(IEnumerable<TimeEventState> sales)
    {
        Dictionary<string, string> discounts = [];
        foreach (var sale in sales)
        {
            var parameters = sale.TimeEventData["CustomParams"];
            discounts.TryAdd(parameters["ShopProductIndex"].Value, parameters["Cost"].Value);
        }
        return discounts;
    }

    /// <summary>The limit of each product of an ancient-gem event.</summary>
    public static Dictionary<string, int> EventLimits(JSONNode shopProducts)
    {
        Dictionary<string, int> limits = [];
        foreach (var product in shopProducts.Childs)
            limits[product["ShopProductIndex"].Value] = product["PurchaseLimit"].AsInt;
        return limits;
    }

    /// <summary>The product's limit, its size, and how often it was bought in the limit's period (0 without a record).</summary>
    public static (PurchaseLimitType Type, int Limit, int Count) LimitOf(JSONNode row, JSONNode purchase)
    {
        var type = ConstVar.PurchaseLimitTypes.FirstOrDefault(
            limit => row[limit.ToString()].AsInt > 0,
            PurchaseLimitType.Unlimit
        );
        if (type == PurchaseLimitType.Unlimit)
            return (type, 0, 0);
        var counter = ((PurchaseCountType)(int)type).ToString();
        return (type, row[type.ToString()].AsInt, purchase.Peek(counter).AsInt);
    }
}
