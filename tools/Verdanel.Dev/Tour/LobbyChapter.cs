using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>The lobby's map with its places, the last team standing on it, and the map's far end.</summary>
sealed class LobbyChapter() : TourChapter(15, "lobby")
{
    public override void Play(Tour tour)
    {
        using var game = TestGame.InLobby();
        game.Wait(2.5);
        tour.Stop("map", picture: "world-map");

        TeamUp(game, 5);
        tour.Stop("hero-stage");

        WorldMapPanel.Instance.ForceScroll(1);
        game.Wait(0.5);
        tour.Stop("map-east");
    }

    /// <summary>As a battle would leave it: the team noted, and the lobby entered again.</summary>
    static void TeamUp(TestGame game, int count)
    {
        var account = MyAccountInfo.Instance;
        account.SetString(
            "LastHeroIds",
            string.Join(',', account.GetAllHeroData().Take(count).Select(hero => hero.HeroId))
        );
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().Wait(2.5);
    }
}
