/*
 * Adds the temple panel and the result panel to the catalogue, each with a callback that runs the
 * panel's own OnEnableAfter_ByPanelLayerManager, and gives the back key at the SummonResult place
 * to SummonResultPanel.TryBack.
 */
namespace Verdanel.Client.Shop;

/// <summary>The summon temple and the screen that reveals what a summon brought.</summary>
sealed class SummonScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<SummonTemplePanel>(
                MyEnum.PanelType.SummonTemple,
                after: (panel, _) => panel.OnEnableAfter_ByPanelLayerManager()
            )
            .Panel<SummonResultPanel>(
                MyEnum.PanelType.SummonResult,
                after: (panel, _) => panel.OnEnableAfter_ByPanelLayerManager()
            )
            .BackKey(BackKeyPlace.SummonResult, SummonResultPanel.TryBack);
}
