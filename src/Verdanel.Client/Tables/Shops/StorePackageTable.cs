namespace Verdanel.Client;

/// <summary>A table of packages that are sold only through the publisher's store.</summary>
public abstract class StorePackageTable(string tableName) : TableInfoBase(tableName)
{
    /// <summary>The store's price text; "0" for an account that has no store.</summary>
    public string GetCostString(string packageIndex) =>
        MyAuthInfo.IsKelpaAccountType()
            ? KelpaHandler.Instance.GetMarketItemCostString(Get(packageIndex, "ITEM_ID_KELPA").Value)
            : "0";
}
