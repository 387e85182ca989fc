/*
 * Looks up a costume product's row and lets Util work out its count.
 */
namespace Verdanel.Client;

/// <summary>The costumes on sale.</summary>
public sealed class CostumeShopProductInfo() : TableInfoBase(nameof(CostumeShopProductInfo))
{
    public int GetProductCount(string shopProductIndex) => Util.GetProductCountWithKelpa(Get(shopProductIndex));
}
