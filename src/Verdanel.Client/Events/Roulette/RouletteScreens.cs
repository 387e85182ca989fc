namespace Verdanel.Client.Events;

/// <summary>The roulette event, its list of rewards and the preview of its wheels.</summary>
sealed class RouletteScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Popup<RouletteEventPopup>()
            .Popup<RouletteEventRewardInfoPopup>()
            .Popup<RouletteEventUpgradePreviewPopup>();
}
