namespace Verdanel.Client.Guide;

/// <summary>The guide's popup, and its hold on the back key.</summary>
sealed class GuideScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Popup<GuideShortCut>()
            .BackKey(BackKeyPlace.FullScreenGuide, GuideManager.TrySkipFullScreen)
            .BackKey(BackKeyPlace.GuideButtonLock, () => GuideManager.InstanceOrNull?.IsButtonLocked() == true)
            .BackKey(BackKeyPlace.GuideFocusedButton, GuideManager.TryEndFocus);
}
