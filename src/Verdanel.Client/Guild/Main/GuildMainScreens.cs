namespace Verdanel.Client.Guild;

/// <summary>The guild's main screen and its information, attendance, ranking, and any guild's public information.</summary>
sealed class GuildMainScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<GuildMainPanel>(MyEnum.PanelType.GuildMain)
            .Panel<GuildInfoPanel>(MyEnum.PanelType.GuildInfo)
            .Popup<GuildAttendancePopup>()
            .Popup<GuildRankingPopup>()
            .Popup<OtherGuildInfoPopup>();
}
