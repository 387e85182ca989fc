namespace Verdanel.Client.Heroes;

/// <summary>The hero collection's sets, and the sum of their bonuses.</summary>
sealed class CollectionSetScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<HeroCollectionSetPanel>(MyEnum.PanelType.HeroCollectionSet)
            .Popup<HeroCollectionSetStatSumPopup>();
}
