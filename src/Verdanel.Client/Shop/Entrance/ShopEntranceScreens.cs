namespace Verdanel.Client.Shop;

/// <summary>The market's gate to the shops.</summary>
sealed class ShopEntranceScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) => screens.Panel<ShopEntrancePanel>(MyEnum.PanelType.Shop);
}
