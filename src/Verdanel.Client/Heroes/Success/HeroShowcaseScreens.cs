namespace Verdanel.Client.Heroes;

/// <summary>The screens that show a hero off: the viewer, the reveals, the change of look, and composition's question.</summary>
sealed class HeroShowcaseScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<HeroViewerPanel>(MyEnum.PanelType.HeroViewer)
            .Panel<HeroSummonSuccessPanel>(MyEnum.PanelType.HeroSummonSuccess)
            .Panel<HeroCompositeSuccessPanel>(MyEnum.PanelType.CompositeSuccess)
            .Panel<HeroExtractRenderTextureEffectPanel>(MyEnum.PanelType.HeroExtractRenderTextureEffect)
            .Popup<HeroCompositeConfirmPopup>();
}
