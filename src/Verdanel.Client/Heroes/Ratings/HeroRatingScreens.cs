namespace Verdanel.Client.Heroes;

/// <summary>The heroes' rating boards and the writing of an entry.</summary>
sealed class HeroRatingScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Popup<HeroRatingBoardPopup>().Popup<HeroRatingBoardWritePopup>();
}
