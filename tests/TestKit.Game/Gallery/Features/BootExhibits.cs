/*
 * Drives a game from launch to a chosen point of start-up and stops there: splash, update screen,
 * closed or crowded world, or a sign-in panel. World switches and device or host settings are put
 * in place before Launch, so the start-up runs with them already set. The tips exhibit starts from
 * a plain new TestGame, the others from TestGame.Patched.
 */
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Platform;
using Verdanel.Client.UI;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

sealed class BootExhibits() : FeatureExhibits("boot")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("SplashPanel", TestGame.Patched, game => game.Launch().WaitFor("DravikLogo")),
            Show("AutoUpdatePanel", TestGame.Patched, game => AtDesk(game).Launch().ChooseWorld()),
            Show("AutoUpdatePanel-worlds", TestGame.Patched, game => AtDesk(game).Launch().AwaitTitle()),
            Show("AutoUpdatePanel-tips", () => new TestGame(), game => game.Launch().WaitFor("TipHeroes")),
            Show("AutoUpdatePanel-developer", TestGame.Patched, ShowDeveloperControls),
            Show("WorldMaintenancePopup", TestGame.Patched, CloseWorld),
            Show("WorldWaitingPopup", TestGame.Patched, FormQueue),
            SignInPanel(PanelType.SelectProviderPanel),
            SignInPanel(PanelType.AuthPanel),
            SignInPanel(PanelType.RegisterPanel),
            SignInPanel(PanelType.CreateUserPanel),
            // The rule that a name breaks stands beside the field as it is typed.
            Show(
                "CreateUserPanel-refused",
                TestGame.Patched,
                game => game.Launch().PassTitle().AwaitTappable("CreateUserPanel/Nickname").Wait(0.1).Type("Two words")
            ),
        ];

    static void ShowDeveloperControls(TestGame game)
    {
        // Set ahead of Launch, so that start-up already runs against the Dev host.
        ConstVar.DefinedAuthHost = ConstVar.AUTHHOST.Dev;
        AtDesk(game).Launch().ChooseWorld();
    }

    /// <summary>The gallery's window is a desktop's, where the player clicks.</summary>
    static TestGame AtDesk(TestGame game)
    {
        // The profile is a static setting and not part of the game, so the game is passed in only
        // to be handed back for chaining. The copy changes the pointer alone and keeps the
        // profile's other values.
        DeviceProfile.Current = DeviceProfile.Current with { PointsWithMouse = true };
        return game;
    }

    static void CloseWorld(TestGame game)
    {
        // Counted from the game's own clock, not the machine's, so the end stays two hours ahead
        // of the time the game sees.
        game.World.Switches.MaintenanceUntil = game.Clock.GetUtcNow().AddHours(2);
        game.World.Switches.MaintenanceUrl = "https://news.example/";
        game.Launch().ChooseWorld();
    }

    static void FormQueue(TestGame game)
    {
        game.World.Switches.WaiterCount = 42;
        game.Launch().ChooseWorld();
    }

    /// <summary>
    /// The exhibit takes its name from the enum member, so renaming a PanelType renames its
    /// exhibit.
    /// </summary>
    static Exhibit SignInPanel(PanelType type) =>
        Show(
            type.ToString(),
            TestGame.Patched,
            game =>
            {
                // Lets sign-in run until its own panel is up; hiding the panels earlier would
                // leave that one free to appear over the requested one.
                game.Launch().PassTitle().WaitFor<CreateUserPanel>();
                // Turned off before ShowPanel, so the provider panel opens with it already off.
                SelectProviderPanel.bAutoSelectProvider = false;
                PanelLayerManager.Instance.HideAllPanels();
                PanelLayerManager.Instance.ShowPanel(type);
            }
        );
}
