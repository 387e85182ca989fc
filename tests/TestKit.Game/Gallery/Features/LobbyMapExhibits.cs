using Verdanel.Client.Model;

namespace Verdanel.TestKit;

sealed class LobbyMapExhibits() : FeatureExhibits("lobby-map")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("WorldMapPanel", () => TestGame.InLobby(), _ => { }),
            Show("WorldMapPanel-last-team", WithLastTeam, _ => { }) with
            {
                Seconds = 1,
            },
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
            Show(
                "InformationPopup",
                () => TestGame.InLobby(),
                _ => Dialogs.CreatePopup("InformationPopup", "{Lobby_Information}")
            ) with
            {
                Seconds = 1,
            },
        ];

    /// <summary>As a battle leaves it: five heroes noted, and the lobby entered again.</summary>
    static TestGame WithLastTeam()
    {
        var game = TestGame.InLobby();
        var account = MyAccountInfo.Instance;
        account.SetString(
            "LastHeroIds",
            string.Join(',', account.GetAllHeroData().Take(5).Select(hero => hero.HeroId))
        );
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        return game;
    }
}
