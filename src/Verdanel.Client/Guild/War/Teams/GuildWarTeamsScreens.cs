/*
 * Registers the war's team-select panel and its popups with the screen catalogue in one chained
 * call; the panel goes in under a PanelType value, while each popup is registered by its class
 * alone.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>The war's team selection, its attack, its application and its rewards.</summary>
sealed class GuildWarTeamsScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<GuildWarGameReadyPanel>(PanelType.GuildWarGameReady)
            .Popup<GuildWarAcquiredSpellScrollPopup>()
            .Popup<GuildWarRewardPopup>()
            .Popup<GuildWarResultPopup>()
            .Popup<GuildWarRewardInfoPopup>()
            .Popup<GuildWarApplicationPopup>()
            .Popup<GuildWarBattleResultPopup>()
            .Popup<GuildWarAttackSelectTeamPopup>();
}
