namespace Verdanel.Client.Guild;

/// <summary>The guild screen of a player in no guild, founding and editing a guild, its marks and its point popups.</summary>
sealed class GuildJoinScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<GuildJoinMainPanel>(MyEnum.PanelType.GuildJoin)
            .Popup<GuildCreateConfirmPopup>()
            .Popup<GuildNameChangePopup>()
            .Popup<GuildMarkIconSelectPopup>()
            .Popup<GuildPointWeeklyRewardsPopup>()
            .Popup<WayToGetGuildPointPopup>();
}
