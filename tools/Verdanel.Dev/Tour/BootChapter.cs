/*
 * Walks one game through its start-up screens, each part going on from where the last left the
 * client. FirstStart makes the player and reaches the lobby, ClosedWorld launches again into a
 * world under maintenance and then a full one, and OwnAccounts forgets the sign-in to show the
 * account forms.
 */
using Verdanel.Client;
using Verdanel.Client.Boot;
using Verdanel.Client.Model;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>A first start, from the splash to the lobby; then what can stand in the way, and the own accounts.</summary>
sealed class BootChapter() : TourChapter(10, "boot")
{
    public override void Play(Tour tour)
    {
        using var game = new TestGame();
        FirstStart(tour, game);
        ClosedWorld(tour, game);
        OwnAccounts(tour, game);
    }

    static void FirstStart(Tour tour, TestGame game)
    {
        // The patch's progress is held by hand. At 0.6 it stays unfinished, so the splash can be
        // pictured; setting it to 1 fails the TakeWhile test, which completes the sequence and
        // lets the start go on.
        var servers = new ReactiveValue<float>(0.6f);
        ClientApp.Start(System.Reactive.Linq.Observable.TakeWhile(servers, share => share < 1));
        Stop(tour, game, "DravikLogo", "splash");
        servers.Value = 1;
        Stop(tour, game, "TipHeroes", "patch");
        Stop(tour, game, "GlobalWorldButton", "world");
        game.ChooseWorld();
        Stop(tour, game, "TouchTheScreen", "title");
        game.TouchTitle().WaitFor<SelectProviderPanel>();
        game.RunFrames(3);
        tour.Stop("sign-in");
        Stop(tour, game, "CreateUserPanel", "nickname");
        // The wait ends as soon as the loading screen is on, since it may pass quickly.
        game.GiveNickname(TestGame.Nickname).RunUntil(LoadingScreenHolder.Instance.IsLoadingScreenHolderOn);
        game.RunFrames(4);
        tour.Stop("loading");
        game.AwaitLobby().Wait(0.5);
        tour.Stop("lobby");
    }

    static void ClosedWorld(Tour tour, TestGame game)
    {
        // The world's switches must be set before the relaunch, for the world is chosen straight
        // after it.
        var switches = game.World.Switches;
        (switches.MaintenanceUntil, switches.MaintenanceUrl) = (
            game.Clock.GetUtcNow().AddHours(2),
            "https://news.example/"
        );
        game.Relaunch();
        game.Launch().ChooseWorld();
        Stop(tour, game, "RefreshButton", "maintenance");
        (switches.MaintenanceUntil, switches.WaiterCount) = (null, 42);
        // Maintenance is lifted and 42 waiters are set before this tap, so the refresh meets the
        // queue instead.
        game.Tap("RefreshButton");
        Stop(tour, game, "OrderText", "queue");
    }

    static void OwnAccounts(Tour tour, TestGame game)
    {
        // Without the stored sign-in, touching the title leads to the choice of provider again.
        MyAuthInfo.DeleteAuthInfo();
        game.TouchTitle().AwaitTappable("DravikButton").Tap("DravikButton");
        game.AwaitTappable("AuthButton").Type("Account", "wren").Type("Password", "hazelnut");
        Stop(tour, game, "AuthPanel", "own-account");
        game.Tap("Auth_Register");
        Stop(tour, game, "RegisterPanel", "register");
    }

    /// <summary>Takes the picture once the node is there and has eased in.</summary>
    static void Stop(Tour tour, TestGame game, string node, string name)
    {
        game.WaitFor(node);
        game.Wait(0.4);
        tour.Stop(name);
    }
}
