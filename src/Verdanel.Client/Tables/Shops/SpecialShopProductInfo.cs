namespace Verdanel.Client;

/// <summary>The products that the special shop rotates through.</summary>
public sealed class SpecialShopProductInfo() : TableInfoBase(nameof(SpecialShopProductInfo))
{
    public string GetCostString(string shopProductIndex) => Util.GetCostString(Get(shopProductIndex));

    public int GetProductCount(string shopProductIndex) => Get(shopProductIndex, "ProductCount").AsInt;
}
