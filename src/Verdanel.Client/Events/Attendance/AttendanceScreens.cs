namespace Verdanel.Client.Events;

/// <summary>The attendance calendar and the attendance shop's packs.</summary>
sealed class AttendanceScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Popup<AttendancePopup>().Popup<AttendanceShopPopup>();
}
