namespace Verdanel.Client.Heroes;

/// <summary>The hero screen and its popups.</summary>
sealed class HeroScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Panel<HeroManagePanel>(
            MyEnum.PanelType.HeroManage,
            after: (panel, _) => panel.OnEnableAfter_ByPanelLayerManager()
        );
}
