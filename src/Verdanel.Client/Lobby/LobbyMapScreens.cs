using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>The world map, and the options and notices that the lobby opens over it.</summary>
sealed class LobbyMapScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<WorldMapPanel>(PanelType.World)
            .Popup<GameOptionPopup>()
            .Popup<LocalNotificationSettingPopup>()
            .Popup<InformationPopup>();
}
