using Verdanel.Client.Lobby;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>The lobby's bars: the top bar, the portrait, the pull-down menu and the secondary menu, then the account.</summary>
sealed class LobbyBarsChapter() : TourChapter(16, "lobby-bars")
{
    public override void Play(Tour tour)
    {
        using var game = TestGame.InLobby(player => player.Profile.Level = 3);
        // The menu opens by itself on the world map.
        game.RunUntil(() => NavigationPanel.Instance.State == NavigationPanel.StateType.Opened);
        game.Wait(2);
        tour.Stop("bars-and-menu");

        game.Tap("NavigationMenuIcon").WaitFor<TooltipNavigationMenu>();
        game.Wait(0.3);
        tour.Stop("menu-tooltip");

        game.Tap("UserLevelRewardButton").WaitFor<UserLevelRewardListPopup>();
        game.Wait(0.6);
        tour.Stop("level-rewards");
    }
}
