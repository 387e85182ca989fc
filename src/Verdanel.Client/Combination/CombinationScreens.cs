namespace Verdanel.Client.Combination;

/// <summary>The combination screen, its material screen and the popup that picks heroes and equipment for it.</summary>
sealed class CombinationScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens)
    {
        screens.Panel<CombinationSystemPanel>(MyEnum.PanelType.CombinationSystem);
        screens.Panel<CombinationSystemMaterialPanel>(
            MyEnum.PanelType.CombinationSystemMaterial,
            after: (panel, param) => panel.ApplyData(param)
        );
        screens.Popup<CombinationSystemMaterialSelectPopup>();
    }
}
