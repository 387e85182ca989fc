/*
 * Enters the monthly package popup in the screen catalogue by its type.
 */
namespace Verdanel.Client.Shop;

/// <summary>The monthly packages.</summary>
sealed class MonthlyShopScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) => screens.Popup<MonthlyShopPopup>();
}
