/*
 * Checks what the player sees when a request fails: which window opens, how often, and what still
 * reaches the caller. Errors come either from a scripted reply, which runs the whole request, or
 * straight from ProcessRequestError, which skips the network. Windows stay in Messages until
 * PressOk, so the lists also show that no second window was added.
 */
namespace Verdanel.Client.Tests.Net;

public sealed class RequestErrorTests : NetRig
{
    /// <summary>
    /// No window opens for the first two codes, yet the caller still gets the error, even for an
    /// empty err. Codes are matched by case: "notenoughgold" misses the known code and falls back
    /// to a key built from the path and the code.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("AlreadyGameEnd", null)]
    [InlineData("NotEnoughGold", "NotEnoughGold")]
    [InlineData("NotEnoughMagicGem", "NotEnoughMagicGemWithoutQuestion")]
    [InlineData("at game.js:502", "502_Error")]
    [InlineData("at game.js:7", "Server_Error")]
    [InlineData("notenoughgold", "nw_USER_notenoughgold")]
    public void An_error_code_shows_its_message_and_still_reaches_the_caller(string code, string? message)
    {
        Exception? received = null;
        Server.Answer("/user/icon/set", $$"""{"err":"{{code}}"}""");
        Http.SetIcon_AsObservable("Owl").Watch(onError: error => received = error);
        Settle();
        Assert.Equal((message, code), (Messages.SingleOrDefault(), received?.ToString()));
    }

    /// <summary>
    /// The replies are cut inside a string, given one brace too many, or cut right after a
    /// backslash.
    /// </summary>
    [Theory]
    [InlineData("/world/7", """{"data":{"WorldId":"gl""")]
    [InlineData("/world/7", """{"data":{"WorldId":"global"}}}""")]
    [InlineData("/auth", """{"data":{"At":"a\""")]
    [InlineData("/auth", """{"data":{"At":"a","Code":"b""")]
    public void A_reply_that_starts_like_json_and_breaks_shows_a_plain_message_and_logs_its_trace(
        string path,
        string reply
    )
    {
        Server.Answer(path, reply);
        var request =
            path == "/auth"
                ? Client.Boot.SignIn.Authenticate(
                    Client.Boot.SignIn.OwnAccountBody("wren", "hazelnut"),
                    MyEnum.AccountType.Dravik
                )
                : Http.GetDefaultWorldInfo_AsObservable("7");
        // The world request's handler does nothing, so its window comes from the request layer.
        // Sign-in reports for itself, and the single window asserted below shows that the two do
        // not add up.
        request.Watch(onError: path == "/auth" ? Client.Boot.SignIn.Report : _ => { });
        Settle();

        // A key that the table lacks is shown in the window that says that something went wrong.
        var shown = Assert.Single(Messages);
        Assert.StartsWith("nw__JSON Parse: ", shown);
        Assert.DoesNotContain(" at ", shown);
        Assert.DoesNotContain(".cs", shown);
        Engine.ExpectError("Callback error : ");
    }

    [Fact]
    public void The_player_is_sent_back_to_sign_in_once_and_only_when_signed_in()
    {
        Http.ProcessRequestError("AlreadyInAnotherGame", "");
        Assert.True(Http.ProcessIfLoggedOut());
        // Signed in again, so that the silence after NeedLogin can only mean that the player is
        // already being sent back. Entering the sign-in scene ends that state, and the next
        // NeedLogin is shown.
        Account.LoggedIn = true;
        Http.ProcessRequestError("NeedLogin", "");
        Assert.Equal(["AlreadyInAnotherGame"], Messages);
        EnterScene(MyEnum.ActiveSceneType.LoginRegisterScene);
        Http.ProcessRequestError("NeedLogin", "");
        Assert.Equal(["AlreadyInAnotherGame", "NeedLogin"], Messages);
    }

    [Fact]
    public void A_burst_of_lost_requests_shows_one_window_until_it_is_confirmed()
    {
        Server.Drop("/heartbeat");
        for (var burst = 0; burst < 2; burst++)
        {
            Http.Heartbeat_AsObservable().Watch();
            Http.Heartbeat_AsObservable().Watch();
            Settle();
            Assert.Equal(["ServerNoResponse"], Messages);
            // Confirming the window lets the next loss show again; without it, the second burst
            // would prove nothing.
            PressOk();
        }
    }

    [Fact]
    public void Restoring_an_account_asks_first_and_reports_a_refusal()
    {
        Server.Answer("/user-restore", """{"err":"TooLate"}""");
        Http.ProcessRequestError("NeedRestoreUser", "USER-LOGIN");
        Assert.Equal(["ConfirmRestoreUser"], Messages);
        PressOk();
        Engine.RunFrames();
        // The restore request goes out after OK, and its refusal is shown under a key made from
        // its own path, not from the USER-LOGIN that began it.
        Assert.Equal(["Provider", "AccountId", "At", "Code"], LastBodyTo("/user-restore").Keys);
        Assert.Equal(["nw_USER-RESTORE_TooLate"], Messages);
    }
}
