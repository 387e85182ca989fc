namespace Verdanel.Client.UI;

/// <summary>The popups that belong to no one feature.</summary>
sealed class FrameScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) => screens.Popup<PopupNoticePopup>();
}
