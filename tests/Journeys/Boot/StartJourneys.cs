/*
 * Checks the launch itself, from the splash through version check, patch, tips, world choice,
 * maintenance and queue to the title and the first sign-in. Most tests alter the server's
 * switches, the hosts or the device's files first, then launch and follow the screens that a
 * player would see. AutoUpdatePanel is the screen they watch most, and its AwaitsTouch tells
 * whether the title may be touched to go on. The order of set-up and launch matters, since several
 * settings are changed midway to take effect at the next step.
 */
using Verdanel.LocalWorld;

namespace Verdanel.Journeys.Boot;

public sealed class StartJourneys
{
    [Fact]
    public void A_first_start_downloads_everything_and_a_second_nothing_and_signs_in_by_itself()
    {
        using var game = new TestGame().Launch();
        game.WaitFor("DravikLogo");
        game.WaitFor("TipHeroes");
        // The bar must not be full yet, which shows that the tips appear while the download is
        // still running.
        Assert.InRange(AutoUpdatePanel.Instance.FileProgressBar.FillAmount, 0, 0.99f);
        // Going back from the first tip seen leads to this one, and a limit of 0 seconds demands
        // that it is there at once.
        game.Tap("PrevButton").WaitFor("TipFriends", limitSeconds: 0);
        // The title and the forms over its painting wait on the player at a calm pace, once no reply has come for a
        // while; the lobby runs at the player's own.
        game.PassTitle().WaitFor<CreateUserPanel>();
        Assert.Equal(FrameRate.Cap, FrameRate.Pace);
        // Two seconds without a reply are enough for the pace to fall from the cap to the calm
        // rate.
        game.Wait(2);
        Assert.Equal(FrameRate.CalmRate, FrameRate.Pace);
        game.GiveNickname("Wren").AwaitLobby();
        Assert.Equal(FrameRate.Cap, FrameRate.Pace);
        Assert.Empty(BootJourney.WrongFiles());

        game.StartAgain().WaitFor("gameLogo");
        game.PassTitle().AwaitLobby();

        // The log covers both starts, so a single entry means that the second one set out to fetch
        // nothing.
        Assert.Single(game.PatchSizes());
        Assert.Equal(
            ("Wren", MyEnum.WorldType.Global),
            (MyAccountInfo.Instance.Nickname.Value, HTTPNetworkManager.WorldType)
        );
    }

    [Fact]
    public void On_a_first_start_the_world_choice_stands_under_the_tips_and_inside_the_window_at_every_shape()
    {
        using var game = new TestGame().Launch();
        game.WaitFor("TipHeroes");
        game.AwaitTitle();
        var panel = AutoUpdatePanel.Instance;
        // The shapes are 16:9, the narrower 4:3, and 16:9 again at a larger size.
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            // The layout needs time to follow the new size; boxes read at once could still be
            // those of the former window.
            game.RunSeconds(1);
            var (tips, choice) = (panel.UpdateTipPanel.Node.Box.Bounds, panel.SelectWorldContainer.Box.Bounds);
            // The canvas has its origin in the middle, so one of 1280 by 720 spans -640 to 640
            // across and -360 to 360 upward.
            var screen = new Rect(-Screen.CanvasSize / 2, Screen.CanvasSize);
            Assert.True(panel.UpdateTipPanel.Node.IsLive && panel.SelectWorldContainer.IsLive);
            // Y counts upward: the choice's top stands a gap under the tips' foot, arrows and all.
            Assert.True(
                choice.Top <= tips.Bottom - Space.Small,
                $"In {window} the choice reaches {choice.Top - tips.Bottom} into the tips"
            );
            Assert.True(
                Inside(choice, screen) && Inside(tips, screen),
                $"In {window} {choice} or {tips} leaves {screen}"
            );
            // The prompt to begin, which the choice would half cover, waits for a world to be chosen.
            Assert.False(panel.TouchTheScreen.IsLive);
        }

        // The prompt then stands under the tips, which turn until the title is touched.
        Screen.Size = new(1280, 720);
        game.Tap("GlobalWorldButton").RunUntil(() => panel.TouchTheScreen.IsLive);
        game.RunSeconds(1);
        Assert.True(panel.UpdateTipPanel.Node.IsLive);
        Assert.True(panel.TouchTheScreen.Box.Bounds.Top <= panel.UpdateTipPanel.Node.Box.Bounds.Bottom);
    }

    /// <summary>
    /// Shared edges count as inside, so a box that exactly fills the screen passes. The comparisons
    /// rely on Y counting upward, with Top above Bottom.
    /// </summary>
    static bool Inside(Rect inner, Rect outer) =>
        inner.Left >= outer.Left
        && inner.Right <= outer.Right
        && inner.Bottom >= outer.Bottom
        && inner.Top <= outer.Top;

    [Fact]
    public void A_game_in_the_lobby_holds_the_player_that_the_test_arranged()
    {
        using var game = TestGame.InLobby(player => player.Grant(Goods.Of(Currency.AncientGem, 77)));

        // The gems were granted on the server's side and are read here from the client's account,
        // so the number must have travelled with the login.
        Assert.Equal(77, MyAccountInfo.Instance.AncientGem.Value);
    }

    [Fact]
    public void The_splash_waits_for_the_servers_and_quits_if_they_fail()
    {
        using var game = TestGame.Patched();
        using var servers = new System.Reactive.Subjects.Subject<float>();
        // The app is started directly with a stream in the test's hands, in place of Launch, so
        // the test decides how far the servers have come and when they fail.
        ClientApp.Start(servers);
        servers.OnNext(0.4f);
        game.RunSeconds(5);
        // After five seconds the bar still stands at the last value sent, so the splash has not
        // run ahead by itself.
        Assert.Equal(0.4f, game.Find<Image>("serversBar").FillAmount);

        servers.OnError(new IOException("The port is taken."));
        game.Read("The port is taken.");

        Assert.True(Runtime.IsQuitting);
    }

    [Fact]
    public void Settings_that_cannot_be_read_are_named_and_the_game_goes_on_without_them()
    {
        using var game = TestGame.Patched();
        var settings = Path.Join(DataFolder.Root, "preferences.json");
        Preferences.Save();
        File.Delete(settings);
        // A folder in its place cannot be read, whoever runs the game.
        Directory.CreateDirectory(settings);

        game.StartAgain().Read(settings).AwaitTitle();

        // The folder must still be there, and no draft beside it: a game that cannot read its
        // settings may neither replace what it found nor leave a half-finished save.
        Assert.True(Directory.Exists(settings));
        Assert.False(File.Exists(settings + ".draft"));
    }

    [Fact]
    public void An_outdated_binary_says_so_and_quits()
    {
        using var game = new TestGame();
        game.World.Switches.BinaryVersion = "2.0.0";

        game.Launch().Read("A new version");

        Assert.True(Runtime.IsQuitting);
        // The version is checked before the patch, so an outdated game quits without having begun
        // a download.
        Assert.Empty(game.PatchSizes());
    }

    [Fact]
    public void An_unreachable_server_says_so_and_the_player_can_try_again()
    {
        using var game = new TestGame();
        game.StopWorld();
        game.Launch().Read("The server is not answering");

        // The world has to answer again before the button is tapped, or the second try would fail
        // like the first.
        game.World.Resume();
        game.Tap("retryButton").WaitFor("TipHeroes");
    }

    [Fact]
    public void A_directory_that_names_no_world_is_told_and_the_player_can_try_again()
    {
        using var game = new TestGame();
        // The answer is well-formed JSON of more than ten million characters that names no world,
        // so the launch must cope with both its size and what it lacks.
        using var directory = new ScriptedServer(game)
        {
            DefaultAnswer = "{\"data\":{\"Filler\":\"" + new string('x', 10_000_000) + "\"}}",
        };
        HTTPNetworkManager.HelloHost = directory.Address;

        game.Launch().WaitFor("retryButton");
        Assert.Contains("did not say which world", game.TextOf("Description"));

        // The retry must ask the host set now, so the launch may not hold on to the earlier
        // address.
        HTTPNetworkManager.HelloHost = game.World.Address;
        game.Tap("retryButton").WaitFor("TipHeroes");
    }

    [Fact]
    public void Maintenance_holds_the_player_until_it_is_over_and_links_only_to_the_web()
    {
        using var game = TestGame.Patched().Launch().AwaitTitle();
        var switches = game.World.Switches;
        (switches.MaintenanceUntil, switches.MaintenanceUrl) = (game.Clock.GetUtcNow().AddHours(2), "file:///bin/sh");
        game.ChooseWorld().AwaitTappable("RefreshButton");
        // Two hours less the moments since they were set are shown rounded down, so 1:59:58 reads
        // as 1h 59m. The link that is not a web address gets no button.
        Assert.Equal(("1h 59m", false), (game.TextOf("RemainingTime"), game.Shows("UrlButton")));

        (switches.MaintenanceUntil, switches.MaintenanceUrl) = (
            game.Clock.GetUtcNow().AddSeconds(5),
            "https://news.example/"
        );
        // The end is now five seconds away and the wait takes three of them, so the title must
        // still be closed to the touch when it is checked below.
        game.Tap("RefreshButton").AwaitTappable("UrlButton").Tap("UrlButton").Wait(3);
        Assert.True(game.HasLogged("https://news.example/"));
        Assert.False(AutoUpdatePanel.Instance.AwaitsTouch);

        game.TouchTitle().WaitFor<CreateUserPanel>();
    }

    [Fact]
    public void Maintenance_that_begins_before_the_touch_keeps_the_player_on_the_title_screen()
    {
        using var game = TestGame.Patched().Launch().ChooseWorld();
        game.RunUntil(() => AutoUpdatePanel.Instance.AwaitsTouch);
        // The switch is thrown after the title has opened, so the earlier checks have passed and
        // the touch itself has to ask again.
        game.World.Switches.MaintenanceUntil = game.Clock.GetUtcNow().AddHours(1);

        game.TouchTitle().AwaitTappable("RefreshButton");

        Assert.False(LoginRegisterSceneManager.IsCreated());
    }

    [Fact]
    public void Impatient_touches_lead_on_once_and_backing_out_of_the_nickname_asks_for_it_again()
    {
        using var game = TestGame.Patched().Launch().ChooseWorld();
        game.RunUntil(() => AutoUpdatePanel.Instance.AwaitsTouch);

        game.TouchTitle();
        // Three more taps follow the one that counts; were they to start the step again, the form
        // or the login behind it could open more than once.
        for (var touch = 0; touch < 3; touch++)
            game.TapAt(new(0, 300));
        game.AwaitTappable("CreateUserPanel/Nickname").PressKeys(Key.Escape).PressKeys(Key.Escape).Wait(0.5);

        game.GiveNickname("Wren").AwaitLobby();
    }

    [Fact]
    public void A_tip_stays_for_ten_seconds_from_the_last_turn_by_hand()
    {
        using var game = TestGame.Patched().Launch().AwaitTitle();
        AutoUpdatePanel.Instance.UpdateTipPanel.SetActive(true);

        // The turn by hand comes at 6 seconds and restarts the ten. At 15 seconds the tip has
        // stood for 9 and must still be there; at 16.5 it has stood for 10.5 and must have given
        // way to the next.
        game.Wait(6).Tap("NextButton").Wait(9).WaitFor("TipBattle", limitSeconds: 0);
        game.Wait(1.5).WaitFor("TipEquipment", limitSeconds: 0);
    }

    [Fact]
    public void A_queue_is_waited_out_once_however_long_it_stays()
    {
        using var game = TestGame.Patched();
        game.World.Switches.WaiterCount = 80;
        game.Launch().ChooseWorld().WaitFor("OrderText");
        Assert.EndsWith(": 80", game.TextOf("OrderText"));

        // Escape is pressed while waiting, and seven seconds later the number must have moved on
        // from 80 while the title still takes no touch.
        game.PressKeys(Key.Escape).Wait(7);
        Assert.DoesNotContain("80", game.TextOf("OrderText"));
        Assert.False(AutoUpdatePanel.Instance.AwaitsTouch);
        // One cancel is pressed for each message open at this moment. The list is copied first,
        // because closing a window may change it during the walk.
        TestDialogs.Messages.ToList().ForEach(_ => TestDialogs.PressCancel());

        game.TouchTitle().WaitFor<CreateUserPanel>();
    }

    [Fact]
    public void The_Korean_world_changes_the_language_and_starts_the_chain_again()
    {
        using var game = TestGame.Patched().Launch().AwaitTitle();

        // The first tap changes the language and leads back to the title through a new start of
        // the chain, so the world has to be chosen a second time there.
        game.Tap("KoreanWorldButton").AwaitTitle().Tap("KoreanWorldButton").TouchTitle().WaitFor<CreateUserPanel>();

        Assert.Equal(
            (SystemLanguage.Korean, MyEnum.WorldType.Korean),
            (SystemSetting.SystemLanguage, HTTPNetworkManager.WorldType)
        );

        // The next start in the global world changes the language back, and asks for the world once more.
        game.StartAgain().PassTitle().WaitFor<CreateUserPanel>();

        Assert.Equal(
            (SystemLanguage.English, MyEnum.WorldType.Global),
            (SystemSetting.SystemLanguage, HTTPNetworkManager.WorldType)
        );
    }

    [Fact]
    public void A_QA_build_takes_its_addresses_from_the_publisher_and_enters_its_world_unasked()
    {
        using var game = TestGame.Patched();
        ConstVar.DefinedAuthHost = ConstVar.AUTHHOST.NextQA;
        (BuildSettings.Current, HTTPNetworkManager.AuthHost) = (new(), ["http://127.0.0.1:1", null]);
        // The hosts differ on purpose, so the result tells which entry was used. The global one
        // alone leads to the running world, and the sign-in form is reached only if it replaces
        // the dead address set before.
        StandInKelpa.Current.Configuration = new()
        {
            ["DownloadPatchURL"] = $"{game.World.ContentAddress}NextQA/",
            ["HelloHost"] = game.World.Address,
            ["AuthHost"] = "http://127.0.0.1:2",
            ["KoreanAuthHost"] = "http://127.0.0.1:3",
            ["GlobalAuthHost"] = game.World.Address,
            ["IronSourceConsentFalse_CountryCodes"] = ";DE;;FR;",
        };

        game.Launch().WaitFor<AutoUpdatePanel>();
        // The title is touched without a world being chosen first, as this build is expected to
        // have entered its own.
        game.TouchTitle().WaitFor<CreateUserPanel>();

        // The empty pieces between and around the semicolons are dropped, leaving the two codes.
        Assert.Equal(["DE", "FR"], GlobalVariable.IronSourceConsentFalse_CountryCodes);
        Assert.Equal(("http://127.0.0.1:3", false), (HTTPNetworkManager.AuthHost[1], GlobalVariable.LiveService));
    }
}
