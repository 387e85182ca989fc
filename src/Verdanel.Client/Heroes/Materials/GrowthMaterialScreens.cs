namespace Verdanel.Client.Heroes;

/// <summary>The popups of growth materials and their combining.</summary>
sealed class GrowthMaterialScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Popup<EvolveMaterialPopup>()
            .Popup<AwakeningMaterialPopup>()
            .Popup<InputCountOfMaterialToCombinePopup>();
}
