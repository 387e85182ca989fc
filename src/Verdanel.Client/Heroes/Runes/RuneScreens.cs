namespace Verdanel.Client.Heroes;

/// <summary>The popups of a hero's runes.</summary>
sealed class RuneScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Popup<RuneInfoPopup>().Popup<RuneSlotColorChangePopup>().Popup<RuneCombinePopup>();
}
