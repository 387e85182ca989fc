namespace Verdanel.Client.Shop;

/// <summary>The summon temple's popups: mileage, drop rates, twin bonuses and the heroes of the next starfall.</summary>
sealed class SummonMileageScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Popup<SummonTempleMileageRewardPopup>()
            .Popup<ProbabilityInfoPopup>()
            .Popup<SummonTempleTwinRewardPopup>()
            .Popup<NextSummonTempleHeroPopup>();
}
