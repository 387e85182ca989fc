namespace Verdanel.Client;

/// <summary>The products of the package shop.</summary>
public sealed class CashPackageShopProductInfo() : TableInfoBase(nameof(CashPackageShopProductInfo))
{
    /// <summary>How often a product can be bought, and the counter of the purchase record that this caps.</summary>
    public readonly record struct PurchaseLimit(
        MyEnum.PurchaseLimitType PurchaseLimitType,
        int PurchaseLimitCount,
        string? PurchaseCountKey
    );

    /// <summary>The limit with the shortest period, for a product that has several.</summary>
    public PurchaseLimit GetPurchaseLimit(string index)
    {
        foreach (var type in ConstVar.PurchaseLimitTypes.Skip(1))
        {
            var column = type.ToString();
            if (Get(index, column).AsInt is >= 1 and var count)
                return new(type, count, column.Replace("Limit", "Count"));
        }
        return new(MyEnum.PurchaseLimitType.Unlimit, 0, null);
    }
}
