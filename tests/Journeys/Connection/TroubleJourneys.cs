/*
 * Breaks the connection in different ways and checks where the client ends up: reconnected, told
 * once, or logged out. The tests join first, then cut the socket, stop the world, change its
 * switches or send requests elsewhere, and run frames until things settle. Most of them compare
 * login, socket and input block together, because a failed request that leaves input blocked would
 * lock the player out.
 */
using System.Text;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys.Connection;

public sealed class TroubleJourneys : JourneyWithoutScenes
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_cut_or_a_restart_the_client_reconnects_and_reads_what_it_missed(bool restarts)
    {
        Join();
        if (restarts)
            Game.RestartWorld();
        else
            Game.CutSocket();
        // Granted while the client has no socket, so the parcel can be learned of only by reading
        // after the reconnect. The gems that follow test the new socket's pushes.
        Game.World.With("Wren", player => player.Grant(new Goods("SelectBox", "any")));

        Game.RunUntil(() => Account.IsParcelExist.Value);
        Grant(Goods.Of(Currency.AncientGem, 3));

        Assert.Equal((true, 3, false), (IsConnected, Account.AncientGem.Value, IsInputBlocked));
        Assert.Empty(TestDialogs.Messages);
    }

    [Fact]
    public void A_socket_cut_at_any_moment_of_a_reconnect_is_replaced_by_exactly_one()
    {
        Join();
        // The second cut falls from 0 to 7 frames after the first, so it meets the reconnect at
        // different stages; one open socket must be left each time.
        for (var frames = 0; frames < 8; frames++)
        {
            Game.CutSocket();
            Game.RunFrames(frames);
            Game.CutSocket();
            Settle();
            Assert.Equal((true, 1, false), (IsConnected, Game.World.Pushes.OpenSockets, IsInputBlocked));
        }
    }

    [Fact]
    public void While_the_world_is_down_the_player_is_told_once_and_the_client_keeps_trying()
    {
        Join();
        Game.StopWorld();
        // A heartbeat and a ping both meet the stopped world, and the lost socket is being retried
        // too, yet only one message may show.
        Http.Heartbeat_AsObservable().Watch();
        Http.Ping();
        Game.RunSeconds(3.5);
        Assert.Equal(["ServerNoResponse"], TestDialogs.Messages);
        Assert.Equal((false, false), (IsConnected, IsInputBlocked));

        Game.World.Resume();
        Game.RunUntil(() => IsConnected, limitSeconds: 1);
    }

    [Fact]
    public void A_read_that_times_out_does_not_stop_the_login()
    {
        // This one read gets no answer; Join must still get through, with a single message and
        // input free.
        Game.Wire.Hold("/jungle");
        Join();

        Assert.Equal(["ServerNoResponse"], TestDialogs.Messages);
        Assert.False(IsInputBlocked);
    }

    [Theory]
    [InlineData(502, "")]
    [InlineData(200, "<html>")]
    [InlineData(200, """{"data":"text"}""")]
    [InlineData(200, """{"data":[1]}""")]
    [InlineData(200, """{"data":{"ChangedData":{"Heroes":7,"Products":{"a":1}}}}""")]
    public void Nonsense_in_answer_to_every_read_of_a_login_still_ends_in_a_free_lobby(int status, string body)
    {
        Join();
        // The login's answer is fetched from the real world but not acted on yet. Only then are
        // the hosts switched, so the reads that PostLogin starts meet the nonsense.
        var login = Await(
            Http.LoginWithoutProceeding_AsObservable(
                MyAuthInfo.Provider,
                MyAuthInfo.AccountId,
                MyAuthInfo.At,
                MyAuthInfo.Code
            )
        );
        Settle();
        using var impostor = new ScriptedServer(Game) { DefaultAnswer = body, DefaultStatus = status };
        HTTPNetworkManager.AuthHost = [impostor.Address, impostor.Address];

        Account.PostLogin(login);
        Settle();

        Assert.Equal((true, false, "Wren"), (Account.LoggedIn, IsInputBlocked, Account.Nickname.Value));
        // The error message is tied to the status: the malformed bodies sent with 200 must not
        // bring it up.
        Assert.Equal(status == 502, TestDialogs.Messages.Contains("502_Error"));
    }

    [Fact]
    public void Maintenance_found_on_reconnecting_logs_out_but_a_queue_does_not()
    {
        Join();
        // A queue of 50 stands at the world's door, but a player who is already in gets back
        // without waiting.
        Game.World.Switches.WaiterCount = 50;
        Game.CutSocket();
        Settle();
        Assert.True(IsConnected);

        Game.World.Switches.MaintenanceUntil = Game.Clock.GetUtcNow().AddHours(1);
        Game.CutSocket();
        Settle();
        Assert.Equal((false, false, 0), (Account.LoggedIn, IsConnected, Game.World.Pushes.OpenSockets));
        // Being logged out by maintenance keeps the stored account, unlike a logout that deletes
        // it.
        Assert.Equal("Wren", MyAuthInfo.GetAuthInfo_Account());
    }

    [Fact]
    public void A_new_binary_found_on_reconnecting_ends_in_a_message_that_quits()
    {
        Join();
        Game.World.Switches.BinaryVersion = "99.0.0";
        Game.CutSocket();
        Settle();
        // The client stays open behind its message and quits only when OK is pressed.
        Assert.Equal((false, false), (IsConnected, Runtime.IsQuitting));

        TestDialogs.PressOk();
        Assert.True(Runtime.IsQuitting);
    }

    [Fact]
    public void Stale_content_found_on_reconnecting_asks_for_a_new_login()
    {
        Join();
        // Without this file the client can no longer show that its downloaded tables are current,
        // and the reconnect must stop with no socket left.
        File.Delete(Path.Combine(Assets.DownloadedFolder, "lastResourceVerForTableOnly"));
        Game.CutSocket();
        Settle();

        Assert.Equal(["NeedLogin"], TestDialogs.Messages);
        Assert.Equal((false, 0), (IsConnected, Game.World.Pushes.OpenSockets));
    }

    [Fact]
    public void A_login_on_another_device_kicks_this_one()
    {
        Join();
        // A separate HTTP client plays the other device, so this client's managers see nothing of
        // the login and learn of it only from the world.
        using var otherDevice = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var ticket = new JSONClass
        {
            ["AccountId"] = MyAuthInfo.AccountId,
            ["At"] = MyAuthInfo.At,
            ["Code"] = MyAuthInfo.Code,
        };
        using var login = new HttpRequestMessage(HttpMethod.Post, $"{Game.World.Address}/user-login")
        {
            Content = new StringContent(ticket.ToString(), Encoding.UTF8, "application/json"),
        };
        // The same ticket is used again, and the reply is thrown away: only what happens to the
        // first client matters.
        otherDevice.Send(login, TestContext.Current.CancellationToken).Dispose();
        Settle();

        Assert.Equal((true, false, false), (MyAccountInfo.SelfKicked, Account.LoggedIn, IsConnected));
    }
}
