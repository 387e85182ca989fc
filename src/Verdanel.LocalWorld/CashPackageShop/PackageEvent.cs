namespace Verdanel.LocalWorld;

/// <summary>
/// A package event: while it runs, buying the products of its group counts toward its reward, once for each whole set.
/// Under "Default" a set is one purchase of every product; under "SumAll" every product bought up to its limit.
/// </summary>
static class PackageEvent
{
    /// <summary>The running event's row for the group, if one runs.</summary>
    public static Row? For(Call call, string groupIndex) =>
        TimeEvents
            .Running(call, "CashPackageShopEvent")
            .Select(each =>
                call.Tables["CashPackageShopEventInfo"]
                    .Find((string?)each["CustomParams"]?["CashPackageShopEventIndex"] ?? "")
            )
            .FirstOrDefault(row => row?.Text("CashPackageShopGroupIndex") == groupIndex);

    public static Standing Progress(Call call, string groupIndex, CashPackagePurchases purchases)
    {
        var group = call.Tables["CashPackageShopGroupInfo"][groupIndex];
        var products = group.List<string>("ProductIndices");
        var counted = products
            .Select(index =>
                (
                    Record: purchases.Find(groupIndex, index),
                    Limit: PurchaseLimit.Of(call.Tables["CashPackageShopProductInfo"][index])?.Most ?? 0
                )
            )
            .ToList();
        int Count((CashPackagePurchase? Record, int Limit) each) => each.Record?.EventPurchaseCount ?? 0;
        var used = counted.Sum(each => each.Record?.UsedEventPurchaseCount ?? 0);
        var sumAll = group.Text("EventCondition") == "SumAll";
        int total,
            size;
        if (sumAll)
        {
            var limited = counted.Where(each => each.Limit > 0).ToList();
            var sets = limited.Count == 0 ? 0 : limited.Min(each => Count(each) / each.Limit);
            size = limited.Sum(each => each.Limit);
            total =
                sets * size
                + limited
                    .Where(each => each.Record is not null)
                    .Sum(each => Math.Min(Count(each) - sets * each.Limit, each.Limit));
        }
        else
        {
            var least = counted.Count == 0 ? 0 : counted.Min(Count);
            size = counted.Count;
            total = least * size + counted.Count(each => Count(each) > least);
        }
        return new(total - used, size, () => Spend(purchases, groupIndex, products, sumAll ? counted : null));
    }

    static void Spend(
        CashPackagePurchases purchases,
        string groupIndex,
        List<string> products,
        List<(CashPackagePurchase? Record, int Limit)>? limits
    )
    {
        for (var i = 0; i < products.Count; i++)
        {
            if (limits is null)
                purchases.Of(groupIndex, products[i]).UsedEventPurchaseCount++;
            else if (limits[i].Limit > 0)
                purchases.Of(groupIndex, products[i]).UsedEventPurchaseCount += limits[i].Limit;
        }
    }

    /// <summary>Counted purchases not yet spent, the size of a set, and the spending of one set.</summary>
    public sealed record Standing(int Left, int SetSize, Action Spend);
}
