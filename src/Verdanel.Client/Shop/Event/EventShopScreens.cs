namespace Verdanel.Client.Shop;

/// <summary>The event shops: the general screen and the popups of single shops.</summary>
sealed class EventShopScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Panel<EventShopPanel>(MyEnum.PanelType.EventShop).Popup<EventShopGetHeroLegend4Popup>();
}
