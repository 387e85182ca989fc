using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// The war map, the panel of one spot, and the war's history of battles. Whoever opens the map, from the guild's hall
/// or on the way back from a battle, only shows it: it builds its spots and takes the battle's record as it opens.
/// </summary>
sealed class GuildWarMapScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<GuildWarMapPanel>(PanelType.GuildWarMap, after: (map, _) => map.Init())
            .Panel<GuildWarSpotInfoPanel>(PanelType.GuildWarSpotInfo)
            .Popup<GuildWarHistoryPopup>();
}
