namespace Verdanel.Client.Modes;

/// <summary>The siege: its acts and their map.</summary>
sealed class SiegeScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Panel<SiegePanel>(
            MyEnum.PanelType.Siege,
            after: (panel, _) => panel.OnEnableAfter_ByPanelLayerManager()
        );
}
