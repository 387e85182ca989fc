using Verdanel.Client.Model;
using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

sealed class LobbyMapExhibits() : FeatureExhibits("lobby-map")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("WorldMapPanel", () => TestGame.InLobby(), _ => { }),
            // A player far into the game who holds a bonus time, whose line stands under the top bar.
            Show("WorldMapPanel-veteran", () => TestGame.InLobby(Veteran), _ => { }) with
            {
                Seconds = 1,
            },
            Show("WorldMapPanel-last-team", () => WithLastTeam(), _ => { }) with
            {
                Seconds = 1,
            },
            // The seasoned player's lobby that the tour and the bench reach, with a last team on the map and both
            // bonus times running.
            Show("WorldMapPanel-veteran-team", () => WithLastTeam(VeteranInStudy), _ => { }) with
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

    static void Veteran(Player player)
    {
        VeteranStock.Arrange(player);
        player.State<BonusTimes>().Times.Add(new BonusTime("GoldenHour", player.Call.Now.AddMinutes(40)));
    }

    static void VeteranInStudy(Player player)
    {
        Veteran(player);
        player.State<BonusTimes>().Times.Add(new BonusTime("StudyHour", player.Call.Now.AddMinutes(100)));
    }

    /// <summary>As a battle leaves it: five heroes noted, and the lobby entered again.</summary>
    static TestGame WithLastTeam(Action<Player>? arrange = null)
    {
        var game = TestGame.InLobby(arrange);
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
