/*
 * Enters the hero screens in the catalogue, panels under a PanelType key and popups by their class
 * alone. Two panels also pass a hook that receives the panel itself.
 */
namespace Verdanel.Client.Heroes;

/// <summary>The hero screens and their popups.</summary>
sealed class HeroScreens : FeatureScreens
{
    /// <summary>
    /// A panel is looked up by its key, as the extraction panel's Ready does, so key and class must
    /// stay paired.
    /// </summary>
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<HeroManagePanel>(
                MyEnum.PanelType.HeroManage,
                after: (panel, _) => panel.OnEnableAfter_ByPanelLayerManager()
            )
            .Panel<AllHeroPanel>(
                MyEnum.PanelType.AllHero,
                after: (panel, _) =>
                {
                    // The hook reaches into the panel's list, which must therefore exist by the
                    // time it runs.
                    panel.IsReActive = false;
                    panel.AllHeroListPanel.InitSelectMode();
                }
            )
            .Panel<RebornMainPanel>(MyEnum.PanelType.Reborn)
            .Panel<CostumePanel>(MyEnum.PanelType.Costume)
            .Popup<CostumeListPopup>()
            .Popup<HeroBatchManageSelectPopup>()
            .Popup<HeroBatchManageConfirmPopup>()
            .Popup<HeroRebornConfirmPopup>()
            .Popup<NextRebornHeroPopup>()
            .Popup<HeroRecycleConfirmPopup>()
            .Popup<HeroExtractConfirmPopup>();
}
