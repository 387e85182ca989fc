namespace Verdanel.Client.Shop;

/// <summary>The confirmation that every shop passes through.</summary>
sealed class PurchaseScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) => screens.Popup<BuyShopProductConfirmPopup>();
}
