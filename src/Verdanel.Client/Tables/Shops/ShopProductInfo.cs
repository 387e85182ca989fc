namespace Verdanel.Client;

/// <summary>The products of the ordinary shop. The publisher's store has the last word on those sold for cash.</summary>
public class ShopProductInfo(string tableName) : TableInfoBase(tableName)
{
    public ShopProductInfo()
        : this(nameof(ShopProductInfo)) { }

    public string GetCostString(string shopProductIndex) => Util.GetCostWithKelpa(Get(shopProductIndex), false);

    public int GetProductCount(string shopProductIndex) => Util.GetProductCountWithKelpa(Get(shopProductIndex));

    /// <summary>The limit with the shortest period, for a product that has several.</summary>
    public MyEnum.PurchaseLimitType GetPurchaseLimitType(string index) =>
        ConstVar.PurchaseLimitTypes.FirstOrDefault(
            type => Get(index, type.ToString()).AsInt > 0,
            MyEnum.PurchaseLimitType.Unlimit
        );
}
