namespace Verdanel.Client;

/// <summary>The groups of products on the tabs of the package shop.</summary>
public sealed class CashPackageShopGroupInfo : TableInfoBase
{
    readonly Dictionary<string, List<JSONNode>> listByCashPackageShopIndex;

    public CashPackageShopGroupInfo()
        : base(nameof(CashPackageShopGroupInfo))
    {
        listByCashPackageShopIndex = RowsBy("CashPackageShopIndex");
        foreach (var groups in listByCashPackageShopIndex.Values)
            groups.Reverse();
    }

    /// <summary>The tab's groups, the one last added to the table first.</summary>
    public List<JSONNode> GetListByCashPackageShopIndex(string cashPackageShopIndex) =>
        listByCashPackageShopIndex.GetValueOrDefault(cashPackageShopIndex) ?? [];

    /// <summary>Whether every product of the group has a limit that never resets.</summary>
    public bool IsAllPurchaseLimit(string index) =>
        Get(index, "ProductIndices")
            .Texts()
            .Select(Tables.CashPackageShopProductInfo.GetPurchaseLimit)
            .All(limit => limit.PurchaseLimitType == MyEnum.PurchaseLimitType.PurchaseLimit);
}
