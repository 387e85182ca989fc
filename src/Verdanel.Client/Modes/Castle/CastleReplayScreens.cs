namespace Verdanel.Client.Modes;

/// <summary>The replay of an attack on the player's castle.</summary>
sealed class CastleReplayScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Panel<CastleReplayPanel>(MyEnum.PanelType.CastleReplay);
}
