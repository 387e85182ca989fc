namespace Verdanel.Client.Shop;

/// <summary>The heroes of the costume shop.</summary>
sealed class CostumeShopScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Panel<CostumeShopPanel>(MyEnum.PanelType.CostumeShop);
}
