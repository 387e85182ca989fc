namespace Verdanel.Client.Social;

/// <summary>The friends screen and the friendly match popup.</summary>
sealed class FriendScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Panel<FriendPanel>(MyEnum.PanelType.Friend).Popup<FriendlyMatchPopup>();
}
