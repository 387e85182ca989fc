/*
 * Follows the push channel's socket through opening, loss, logout and refusal, and checks what is
 * sent while it is open. The scene is entered before the channel is opened, because it decides how
 * a loss is handled: replaced at once in the lobby, after a confirmed window in a battle. The
 * server's greeting stands for readiness, so a test that clears it gets a socket that is open but
 * not yet connected.
 */
using static Verdanel.Client.Core.MyEnum.ActiveSceneType;

namespace Verdanel.Client.Tests.Net;

public sealed class PushChannelTests : NetRig
{
    /// <summary>
    /// The socket's handshake arrives as a request for "/", so this counts attempts, including
    /// sockets that have since closed.
    /// </summary>
    int SocketsAskedFor => Server.RequestsTo("/").Count;

    [Fact]
    public void Overlapping_openings_make_one_socket_which_is_connected_only_after_ready()
    {
        Server.Greeting = null;
        Channel.Init(Server.Address);
        Channel.Init(Server.Address);
        Channel.Connect(false);
        Settle();
        Assert.Equal((1, false), (SocketsAskedFor, Channel.IsConnected.Value));
        // Readiness comes from this event and not from the handshake; it also sets off one ping.
        Server.Push("""{"event":"Ready"}""");
        Settle();
        Assert.True(Channel.IsConnected.Value);
        Assert.Single(Server.RequestsTo("/user/ping"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_socket_cut_in_the_lobby_is_replaced_at_once_whether_it_was_ready_or_not(bool wasReady)
    {
        var ready = Server.Greeting;
        Server.Greeting = wasReady ? ready : null;
        Open(LobbyScene);
        // Restored before the cut, so that the replacement can become ready even where the first
        // socket never did.
        Server.Greeting = ready;
        Server.CutSockets();
        Settle();
        Assert.Equal((2, 1, true), (SocketsAskedFor, Server.OpenSockets, Channel.IsConnected.Value));
    }

    [Fact]
    public void In_a_battle_the_player_is_told_before_the_socket_is_replaced()
    {
        Open(BattleMapNewScene);
        Server.CloseSockets();
        Settle();
        Assert.Equal(("GameDisconnected", 1), (Messages.Single(), SocketsAskedFor));
        PressOk();
        Settle();
        Assert.True(Channel.IsConnected.Value);
    }

    /// <summary>
    /// The frame counts stop the opening at different stages. LoggedIn falls before Disconnect,
    /// since a socket lost in the lobby is otherwise replaced and one could be left open after the
    /// logout.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(10)]
    public void No_socket_survives_a_logout_however_far_it_had_got(int frames)
    {
        EnterScene(LobbyScene);
        Channel.Init(Server.Address);
        Engine.RunFrames(frames);
        Account.LoggedIn = false;
        Channel.Disconnect();
        Settle();
        Assert.Equal((0, false), (Server.OpenSockets, Channel.IsConnected.Value));
    }

    [Fact]
    public void After_a_refused_opening_the_next_one_is_tried()
    {
        Server.Answer("/", "", 503);
        Open(LoginRegisterScene);
        // With the scripted 503 gone, Connect alone must succeed: the address given to Init is
        // still known, and the refusal must not leave the channel believing that an opening is
        // under way.
        Server.Forget("/");
        Channel.Connect(false);
        Settle();
        Assert.True(Channel.IsConnected.Value);
    }

    [Fact]
    public void Chat_goes_out_as_requests_but_joining_a_channel_needs_the_socket()
    {
        Assert.False(Channel.Send_JoinChannel("7"));
        Open(LoginRegisterScene);
        Assert.True(Channel.Send_JoinChannel("7"));
        Channel.Send_PublicChat(new JSONClass { ["Msg"] = "hi", ["ChatType"] = "Talk" });
        Settle();
        // The id is passed as text but goes out as a number. The chat body below has its own
        // member order and fills in the members that the caller left out.
        Assert.Equal("""{"PublicChannel":7}""", Server.RequestsTo("/user/channel/public/join").Single().Body);
        Assert.Equal(
            """{"ChatType":"Talk","Msg":"hi","Language":"","CompleteQuest":false,"AdditionalParams":{}}""",
            Server.RequestsTo("/user/channel/public/chat").Single().Body.Replace(" ", "")
        );
    }

    /// <summary>
    /// Both kinds use the same path and return true, because the refusal comes only with the later
    /// reply. The window's key is made of "nw_", the first path segment in capitals and the error
    /// code.
    /// </summary>
    [Theory]
    [InlineData(true, new string[0])]
    [InlineData(false, new[] { "nw_USER_ChatBlocked" })]
    public void A_refused_announcement_is_only_logged_but_a_refused_typed_line_is_shown(bool announced, string[] shown)
    {
        Open(LoginRegisterScene);
        Server.Answer("/user/channel/public/chat", """{"err":"ChatBlocked"}""");
        var line = new JSONClass { ["ChatType"] = announced ? "GetHeroBySummon" : "Talk", ["Msg"] = "hi" };
        Assert.True(announced ? Channel.Send_PublicAnnouncement(line) : Channel.Send_PublicChat(line));
        Settle();
        Assert.Single(Server.RequestsTo("/user/channel/public/chat"));
        Assert.Equal(shown, Messages);
    }

    [Theory]
    [InlineData("https://game.example:8443/eu/", "wss://game.example:8443/eu/")]
    [InlineData("http://127.0.0.1:5000", "ws://127.0.0.1:5000")]
    [InlineData("ws://127.0.0.1:5000/", "ws://127.0.0.1:5000/")]
    [InlineData("http://host/relay/http://x", "ws://host/relay/http://x")]
    public void Only_the_scheme_of_the_servers_address_changes_for_the_socket(string server, string socket) =>
        Assert.Equal(socket, WebSocketManager.SocketAddressOf(server));

    void Open(MyEnum.ActiveSceneType scene)
    {
        EnterScene(scene);
        Channel.Init(Server.Address);
        Settle();
    }
}
