using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>The team-select screen, which the modes open for their stages.</summary>
sealed class TeamSelectScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) => screens.Panel<GameReadyPanel>(PanelType.GameReady);
}
