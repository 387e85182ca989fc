/*
 * Enters the shop panel and its popups in the screen catalogue as one chain. The panel's after
 * step hands the opening parameters to ApplyData, which keeps a quick-menu row or clears the old
 * one.
 */
namespace Verdanel.Client.Shop;

/// <summary>The package shop, its group popups, the package details and the recommendations.</summary>
sealed class CashPackageShopScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<CashPackageShopPanel>(
                MyEnum.PanelType.CashPackageShop,
                after: (panel, parameters) => panel.ApplyData(parameters)
            )
            .Popup<CashPackageShopGroupPopup>()
            .Popup<CashPackageShopGroupStarterPackPopup>()
            .Popup<CashPackageShopProductDetailPopup>()
            .Popup<CashPackageShopRecommendPopup>()
            .Popup<CashPackageShopGroupRecommendPopup>();
}
