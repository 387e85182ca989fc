using Verdanel.Client.Lobby;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>The lobby's map with its places, scrolled from one end to the other.</summary>
sealed class LobbyChapter() : TourChapter(15, "lobby")
{
    public override void Play(Tour tour)
    {
        using var game = TestGame.InLobby();
        game.Wait(0.5);
        tour.Stop("map");
        WorldMapPanel.Instance.ForceScroll(1);
        game.Wait(0.3);
        tour.Stop("map-east");
    }
}
