/*
 * Ties SpecialShopPanel to its panel type in the catalogue passed to Register.
 */
namespace Verdanel.Client.Shop;

/// <summary>The special shop.</summary>
sealed class SpecialShopScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Panel<SpecialShopPanel>(MyEnum.PanelType.SpecialShop);
}
