/*
 * Registers UserLevelShopPopup in the screen catalogue as a popup.
 */
namespace Verdanel.Client.Shop;

/// <summary>The level packages.</summary>
sealed class UserLevelShopScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) => screens.Popup<UserLevelShopPopup>();
}
