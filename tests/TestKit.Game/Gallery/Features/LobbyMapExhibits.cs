using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

sealed class LobbyMapExhibits() : FeatureExhibits("lobby-map")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("WorldMapPanel", () => TestGame.InLobby(), _ => { }),
            Show(
                "GameOptionPopup",
                () => TestGame.InLobby(),
                _ => Dialogs.CreatePopup("GameOptionPopup", "{GameOptionTitle}")
            ) with
            {
                Seconds = 1,
            },
            Show(
                "LocalNotificationSettingPopup",
                () => TestGame.InLobby(),
                _ => Dialogs.CreatePopup("LocalNotificationSettingPopup", "{GameOption_LocalNotificationSetting}")
            ) with
            {
                Seconds = 1,
            },
            Show("TooltipGooglePlayGames", () => TestGame.InLobby(), game => game.Tap("GooglePlayGamesButton")) with
            {
                Front = "TooltipGooglePlayGames",
            },
            Show(
                "InformationPopup",
                () => TestGame.InLobby(),
                _ => Dialogs.CreatePopup("InformationPopup", "{Lobby_Information}")
            ) with
            {
                Seconds = 1,
            },
        ];
}
