namespace Verdanel.Client.Heroes;

/// <summary>The collection screen, with its hero tab.</summary>
sealed class CollectionScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Panel<CollectionPanel>(MyEnum.PanelType.Collection);
}
