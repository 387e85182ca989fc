/*
 * Checks the way from the title screen through sign-in to the lobby: choosing a nickname, the
 * publisher's login, own and device accounts, logging out, and a battle still running. The tests
 * share one helper, OpenOwnSignIn, and act on the game held in a field, which starts on a patched
 * device so that no download stands in the way. Failures are arranged by holding replies, stopping
 * the world, refusing publisher calls or scripting a server. RepliesTo then tells from the log how
 * often a path was really answered.
 */
using static Verdanel.Client.Platform.KelpaSDK;

namespace Verdanel.Journeys.Boot;

public sealed class SignInJourneys : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets a fresh game here
    /// and Dispose ends it afterwards.
    /// </summary>
    readonly TestGame game = TestGame.Patched();

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_nickname_is_asked_for_until_it_is_valid_and_free()
    {
        // The name is taken on the server before the launch, so typing it in lower case later is
        // refused, which shows that case does not make a name free.
        game.World.Run(call => LocalWorld.NewPlayer.Create(call, "Lark"));

        game.Launch().PassTitle().AwaitTappable("Nickname").Wait(0.1);
        var panel = CreateUserPanel.Instance;
        // With no name, or one that breaks a rule, Begin waits on an unlit plate under the line that says why.
        var plate = panel.OkButton.Node.Require<Image>();
        Assert.Equal(Theme.SpriteOf(Skin.WaitingButton), plate.Sprite);
        game.Tap("CreateUserPanel/OkButton").RunFrames(3);
        Assert.True(game.Shows("CreateUserPanel/RuleLine"));
        // This valid beginning is kept in the field, and the later typing adds to it, giving the
        // invalid name with a space.
        game.Type("CreateUserPanel/Nickname", "Two");
        Assert.True(game.Shows("CreateUserPanel/RuleLine"));
        Assert.Equal(Theme.SpriteOf(Skin.MainButton), plate.Sprite);

        // The rule that the name breaks stands beside the field as it is typed, and pressing on opens no window.
        game.Type(" words");
        Assert.False(game.Shows("CreateUserPanel/RuleLine"));
        Assert.Equal("A nickname cannot contain a space.", Markup.Plain(panel.RefusalText.Value));
        Assert.Equal(Theme.SpriteOf(Skin.WaitingButton), plate.Sprite);
        game.PressKeys(Key.Enter).Tap("CreateUserPanel/OkButton").RunFrames(3);
        Assert.Equal("Two words", panel.Nickname.Value);
        Assert.Empty(TestDialogs.Messages);
        // A name that breaks a rule must be stopped on the device: the server has not been asked
        // about it.
        Assert.Equal(0, game.RepliesTo("/user-nickname/confirm"));
        // Once the refusal is answered, the keys go into the name again: no tap is needed to type another.
        game.GiveNickname("lark").Answer("nw_USER-NICKNAME_AlreadyExistNickname").RunFrames(3);
        Assert.True(panel.Nickname.IsEditing);
        // Control and A select the refused name, so the new one replaces it instead of being added
        // to it.
        game.PressKeys(Key.Control, Key.A).Type("Wren").PressKeys(Key.Enter).AwaitLobby();

        Assert.Equal("Wren", Account.Nickname.Value);
    }

    [Fact]
    public void A_login_that_fails_after_the_nickname_is_shown_and_OK_repeats_only_the_login()
    {
        game.Launch().PassTitle().WaitFor<CreateUserPanel>();
        // Holding this call gives the test a moment in which to stop the world, so that the
        // account is created but the login that follows finds no server.
        game.Wire.Hold("/user-create");
        game.GiveNickname("Wren").RunUntil(() => game.Wire.Held > 0);
        game.StopWorld();
        game.Wire.Release("/user-create");

        game.Answer("ServerNoResponse").World.Resume();
        game.Tap("OkButton").AwaitLobby();

        // One reply across both presses of OK shows that the second press did not create the
        // account again.
        Assert.Equal(1, game.RepliesTo("/user-create"));
    }

    [Fact]
    public void The_provider_buttons_do_nothing_while_an_accepted_login_is_loading()
    {
        game.Launch().PassTitle().WaitFor<CreateUserPanel>();
        game.Wire.Hold("/castle");
        game.GiveNickname("Wren").RunUntil(() => game.Wire.Held > 0);
        // The count is taken while the login waits on the held castle call, so any sign-in started
        // by the two presses below would raise it.
        var auths = game.RepliesTo("/auth");

        SelectProviderPanel.Instance.KelpaButton.Press();
        SelectProviderPanel.Instance.DravikButton.Press();
        game.Wait(1).Wire.Release("/castle");
        game.AwaitLobby();

        Assert.Equal(auths, game.RepliesTo("/auth"));
        Assert.True(MyAuthInfo.GetAuthInfo(out _, out _, out _, out _, out _));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_logout_leads_through_the_title_screen_to_a_new_login(bool isKicked)
    {
        game.Launch().PassTitle().GiveNickname("Wren").AwaitLobby();

        // Both ways out must end alike, but a kick first shows a message that has to be answered
        // before the title returns.
        if (isKicked)
        {
            Account.PostLogout(selfKicked: true);
            game.Answer("SelfKicked");
        }
        else
            Account.Logout(deleteAuthInfo: true);
        game.PassTitle().AwaitLobby();

        Assert.Equal(("Wren", true, false), (Account.Nickname.Value, Account.LoggedIn, MyAccountInfo.SelfKicked));
        // A count of one means that the new login has its push socket and that the old session's
        // socket is not left open beside it.
        Assert.Equal(1, game.World.Pushes.OpenSockets);
    }

    [Fact]
    public void A_withdrawn_account_is_offered_back()
    {
        game.Launch().PassTitle().GiveNickname("Wren").AwaitLobby();
        // The logout runs once the withdrawal has been answered. It keeps the stored sign-in, so
        // the next pass through the title uses the withdrawn account and meets the offer to
        // restore it.
        HTTPNetworkManager.Instance.Post("/user/unregister").Watch(() => Account.Logout(deleteAuthInfo: false));

        game.PassTitle().Answer("ConfirmRestoreUser", "Yes").Answer("RestoreUserSuccess").AwaitLobby();
    }

    /// <summary>
    /// With 39008 the sign-in still reaches the server once and goes on to the nickname; with 12345
    /// it stops at the publisher, so no /auth is answered and a message appears.
    /// </summary>
    [Theory]
    [InlineData(39008, "/auth", 1)]
    [InlineData(12345, "PublisherSignInFailed", 0)]
    public void A_failing_publisher_is_tried_a_few_times_and_a_stale_token_is_refreshed(
        int code,
        string outcome,
        int auths
    )
    {
        game.Launch().ChooseWorld();
        // A remembered Kelpa sign-in is planted and the publisher's session ended before the title
        // is touched, because the touch starts the sign-in that has to meet the refusal.
        MyAuthInfo.SetAuthResult(JSON.Parse("{Provider:Kelpa}"), MyEnum.AccountType.Kelpa, "41", "", default);
        KelpaHandler.Instance.Logout_AsObservable().Watch();
        StandInKelpa.Current.Refuse(KelpaAPI.LOGIN, code);

        game.TouchTitle().RunUntil(() => game.Shows("CreateUserPanel") || TestDialogs.Messages.Contains(outcome));
        Assert.Equal(auths, game.RepliesTo("/auth"));

        // The publisher is allowed again before the message is answered, so that whatever follows
        // the answer finds a working login.
        StandInKelpa.Current.Allow(KelpaAPI.LOGIN);
        if (auths == 0)
            game.Answer(outcome);
        game.GiveNickname("Wren").AwaitLobby();
    }

    [Fact]
    public void A_token_that_the_server_keeps_refusing_ends_in_a_message()
    {
        game.Launch().ChooseWorld();
        var impostor = JSON.Parse("{Provider:Kelpa,AccessToken:other}").AsObject;
        // The member number is the real one while the token is another, so this post ties the
        // account to a token that the client does not hold.
        impostor["Account"] = KelpaHandler.LastLoginInfo!["login_info"]["member_no"].Value;
        HTTPNetworkManager.Instance.Post("/auth", impostor).Watch();

        game.TouchTitle().RunUntil(() => TestDialogs.Messages.Contains("nw_AUTH_FailedCheckGameAccessToken"));

        // One reply belongs to the post made above, the other four to the client's own tries
        // before it gives up.
        Assert.Equal(1 + 4, game.RepliesTo("/auth"));
    }

    [Fact]
    public void An_own_account_is_registered_remembered_and_guarded_by_its_password()
    {
        OpenOwnSignIn().Tap("Auth_Register").AwaitTappable("Password1");
        // Until the account has a name and its password twice, Create waits with the words that its press gives.
        var register = RegisterPanel.Instance;
        var createPlate = register.OkButton.Node.Require<Image>();
        Assert.Equal(Theme.SpriteOf(Skin.WaitingButton), createPlate.Sprite);
        Assert.Equal("Please enter an account name.", game.TextOf("RegisterPanel/CreateLack"));
        game.Type("RegisterPanel/Account", "wren").Type("Password1", "hazelnut");
        Assert.Equal("Please enter your password again.", game.TextOf("RegisterPanel/CreateLack"));
        game.Type("Password2", "walnut");
        game.Tap("OkButton").Answer("DifferentPassword").Type("Password2", "hazelnut");
        Assert.Equal(Theme.SpriteOf(Skin.MainButton), createPlate.Sprite);
        Assert.False(game.Shows("RegisterPanel/CreateLack"));
        game.Tap("OkButton").GiveNickname("Wren").AwaitLobby();
        Assert.Equal(1, game.RepliesTo("/account/register"));

        // After the restart the lobby is reached without a form being filled in, which shows that
        // the account was remembered.
        game.StartAgain().PassTitle().AwaitLobby();
        Assert.Equal(MyEnum.ProviderType.Dravik, MyAuthInfo.Provider);

        // The stored sign-in has to go before the relaunch; otherwise the game would sign in by
        // itself and the password would not be asked for.
        MyAuthInfo.DeleteAuthInfo();
        game.Relaunch();
        OpenOwnSignIn().Type("Account", "wren");
        // Without a password the sign-in stands on a dark plate, and a press asks for one.
        var plate = AuthPanel.Instance.AuthButton.Node.Require<Image>();
        Assert.Equal(Theme.SpriteOf(Skin.WaitingButton), plate.Sprite);
        Assert.True(game.Shows("AuthPanel/SignInLack"));
        game.Tap("AuthButton").Read("enter your password");
        game.Type("Password", "walnut");
        Assert.Equal(Theme.SpriteOf(Skin.MainButton), plate.Sprite);
        Assert.False(game.Shows("AuthPanel/SignInLack"));
        game.Tap("AuthButton").Answer("nw_AUTH_WrongPassword");
        game.Type("Password", "hazelnut").PressKeys(Key.Enter).AwaitLobby();
        // The password was typed for registering and for signing in, and neither may leave it in a
        // log message.
        Assert.False(game.HasLogged("hazelnut"));
    }

    [Fact]
    public void The_device_account_is_the_same_at_every_start()
    {
        OpenOwnSignIn().Tap("Auth_DeviceAccount").Read("Sign in as").GiveNickname("Wren").AwaitLobby();
        MyAuthInfo.DeleteAuthInfo();
        game.Relaunch();

        // No nickname is given this time: reaching the lobby without one shows that the same
        // account, with its player, was found again.
        OpenOwnSignIn().Tap("Auth_DeviceAccount").Read("Sign in as").AwaitLobby();
    }

    /// <summary>
    /// A row gives the mode of the running battle, the answer to the question (null where none is
    /// asked), the path that the server refuses and the requests expected. In the Castle row the
    /// exit is refused, so the client surrenders and asks for the exit once more, which is why that
    /// path stands there twice.
    /// </summary>
    [Theory]
    [InlineData("Campaign", "No", "", "/game/exit")]
    [InlineData("Castle", "No", "/game/exit", "/game/exit /game/surrender /game/exit /castle")]
    [InlineData("Campaign", "Yes", "/game/rejoin", "/game/rejoin")]
    [InlineData("Arena", null, "/game/rejoin", "/game/rejoin")]
    public void A_running_battle_is_rejoined_or_left(string mode, string? answer, string refused, string requests)
    {
        using var server = new ScriptedServer(game);
        server.Answer(refused, """{"err":"AlreadyGameEnd"}""");
        game.Launch();
        // This plants a running battle in the login's result and points later requests at the
        // scripted server. It has to be hooked up before the title is passed, as the login follows
        // from there.
        MyAccountInfo.LoginResultHandler += login =>
        {
            (login["GameId"], login["RoomType"]) = ("game-1", mode);
            HTTPNetworkManager.AuthHost = [server.Address, server.Address];
        };

        game.PassTitle().CreatePlayer("Wren");
        if (answer is not null)
            game.Answer("DoYouWantToRejoin", answer);
        if (refused == "/game/rejoin")
            game.Answer("RejoinFailed");
        game.AwaitLobby();

        var seen = server
            .Requests.Select(request => request.Target)
            .Where(path => path is "/castle" || path.Contains("/game/"));
        // Both sides are sorted, so the check covers which requests came and how many times, but
        // not their order.
        Assert.Equal(requests.Split(' ').Order(), seen.Order());
    }

    /// <summary>Gets in before the automatic choice.</summary>
    TestGame OpenOwnSignIn() =>
        game.Launch().PassTitle().AwaitTappable("DravikButton").Tap("DravikButton").AwaitTappable("AuthButton");
}
