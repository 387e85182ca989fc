/*
 * Registers the ordinary shop's panel and records the current panel's name before opening, which
 * decides the shop's first tab.
 */
namespace Verdanel.Client.Shop;

/// <summary>The ordinary shop.</summary>
sealed class NormalShopScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Panel<NormalShopPanel>(
            MyEnum.PanelType.NormalShop,
            before: (shop, _) => shop.PrevPanelName = PanelLayerManager.Instance.GetCurrentPanel()?.Name ?? ""
        );
}
