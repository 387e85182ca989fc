namespace Verdanel.Client.Shop;

/// <summary>The popups that spend gems or gold, and the sale of gold dummies.</summary>
sealed class CurrencyScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Popup<MagicGemCostPopup>().Popup<GoldCostPopup>().Popup<GoldDummiesSellPopup>();
}
