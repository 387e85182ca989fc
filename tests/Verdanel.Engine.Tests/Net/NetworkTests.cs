/*
 * Runs HTTP calls and text sockets against a scripted server and checks what reaches the game, in
 * which order and in which frame. The helpers Post and OpenSocket write each callback into one
 * shared list, heard, which the tests compare with the expected story. Callbacks arrive only while
 * the engine runs a frame, so a test sends first, then runs frames, then looks. A test that
 * changes the network's settings must do so before it sends.
 */
namespace Verdanel.Engine.Tests;

public sealed class NetworkTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly ScriptedServer server;
    readonly List<string> heard = [];

    public NetworkTests() => server = new(engine) { Greeting = "hello" };

    public void Dispose()
    {
        // The server was built on the engine, so it goes first.
        server.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void A_reply_comes_in_the_next_frame_and_its_cookie_goes_with_requests_and_sockets()
    {
        server.Answer("/login", "welcome", setCookie: "id=7");
        Post("/login");
        Assert.Empty(heard);
        engine.RunFrames();
        Assert.Equal(["welcome"], heard);
        Post("/play");
        OpenSocket();
        engine.RunFrames();
        // The login itself is skipped, as it went out before there was a cookie. A socket's
        // opening handshake counts as a request too, hence two entries.
        Assert.Equal(["id=7", "id=7"], server.Requests.Skip(1).Select(request => request.Headers["Cookie"]));
    }

    [Fact]
    public void A_reply_ends_the_hosts_pause_between_frames_and_is_taken_up_in_the_next_one()
    {
        server.Answer("/login", "welcome");
        MainThread.Post(() => heard.Add("posted"));
        // The main thread's own post does not count as awaited, so it must not cut the host's
        // pause short; only the reply does.
        Assert.False(MainThread.Inbox.WaitForAwaited(TimeSpan.Zero));
        Post("/login");
        Assert.True(MainThread.Inbox.WaitForAwaited(TimeSpan.FromMinutes(1)));
        engine.RunFrames();
        Assert.Equal(["posted", "welcome"], heard);
        Assert.False(MainThread.Inbox.WaitForAwaited(TimeSpan.Zero));
    }

    // However a reply's thread falls between the main thread's posts, the frame takes them up in one order, so that a
    // run repeats.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reply_is_taken_up_after_what_the_main_thread_posted_however_early_it_came(bool comesFirst)
    {
        server.Answer("/login", "welcome");
        if (!comesFirst)
            MainThread.Post(() => heard.Add("posted"));
        Post("/login");
        // Returns once the reply is in the inbox. In the case where the reply comes first, this
        // makes sure that it is there before the post below is made.
        Assert.True(MainThread.Inbox.WaitForAwaited(TimeSpan.FromMinutes(1)));
        if (comesFirst)
            MainThread.Post(() => heard.Add("posted"));
        engine.RunFrames();
        Assert.Equal(["posted", "welcome"], heard);
    }

    [Fact]
    public void A_held_reply_times_out_on_the_engines_clock_and_is_ignored_when_it_comes()
    {
        // With game time stopped, the timeout can pass only if it is counted in the engine's real
        // time.
        Time.Scale = 0;
        Runtime.Get<Network>().RequestTimeout = 2;
        engine.Wire.Hold("/slow");
        Post("/slow");
        engine.RunSeconds(1.9);
        Assert.Empty(heard);
        engine.RunSeconds(0.2);
        // The late reply now arrives after the call has ended at 2 s; a second entry in heard
        // would mean that its callback ran twice.
        engine.Wire.Release("/slow");
        engine.RunFrames();
        Assert.Equal(["no reply"], heard);
    }

    [Fact]
    public void A_post_whose_kept_connection_breaks_is_not_repeated()
    {
        server.Drop("/buy");
        // Leaves an open connection behind for the next call to use. A server may have acted on a
        // POST before the connection broke, so sending it again could carry it out twice.
        Post("/warm-up");
        engine.RunFrames();
        Post("/buy");
        engine.RunFrames();
        Assert.Equal("no reply", heard[^1]);
        Assert.Single(server.RequestsTo("/buy"));
    }

    [Fact]
    public void Requests_one_at_a_time_reach_the_server_and_come_back_in_the_order_they_were_sent()
    {
        Runtime.Get<Network>().OneAtATime = true;
        var paths = Enumerable.Range(0, 12).Select(i => $"/{i}").ToList();
        foreach (var path in paths)
        {
            // Each path is answered with its own name, so one list serves to check both the order
            // of sending and the order of replies.
            server.Answer(path, path);
            Post(path);
        }
        engine.RunFrames();
        Assert.Equal(paths, server.Requests.Select(request => request.Target));
        Assert.Equal(paths, heard);
    }

    [Theory]
    [InlineData(false, "closed")]
    [InlineData(true, "failed")]
    public void A_socket_reports_its_messages_whole_and_in_order_and_then_its_end(bool cut, string end)
    {
        // Each é takes two bytes in UTF-8, so this is 200,000 bytes: enough to come in pieces,
        // with a character possibly split between two of them.
        var large = new string('é', 100_000);
        OpenSocket();
        engine.RunFrames();
        server.Push(large);
        server.Push("last");
        engine.RunFrames();
        (cut ? (Action)server.CutSockets : server.CloseSockets)();
        engine.RunFrames();
        Assert.Equal(["opened", "hello", large, "last", end], heard);
    }

    [Fact]
    public void A_sockets_reader_reads_each_message_off_the_main_thread_and_what_it_made_comes_with_the_message()
    {
        var main = Environment.CurrentManagedThreadId;
        List<(string Message, object? Read)> received = [];
        // The reader returns the message's length and whether it ran off the main thread; tuples
        // compare by value, also when boxed.
        var socket = OpenSocket(message => (message.Length, Environment.CurrentManagedThreadId != main));
        // Subscribing after Open loses nothing, since events are raised only once a frame runs.
        socket.MessageReceived += (_, message, read) => received.Add((message, read));
        engine.RunFrames();
        server.Push("first");
        engine.RunFrames();
        Assert.Equal([("hello", (5, true)), ("first", (5, true))], received);
    }

    [Fact]
    public void A_socket_closed_while_opening_says_nothing_and_does_not_stay_open()
    {
        OpenSocket().Close();
        engine.RunFrames();
        Assert.Empty(heard);
        Assert.Equal(0, server.OpenSockets);
    }

    /// <summary>
    /// A call that fails or times out hands over null, which is written down as "no reply".
    /// </summary>
    void Post(string path) =>
        new HttpCall(new(server.Address + path), HttpVerb.Post).Send(reply => heard.Add(reply?.Text ?? "no reply"));

    /// <summary>
    /// Handlers are attached before Open, and each kind of end has its own word, so that heard
    /// tells a clean close from a failure.
    /// </summary>
    TextSocket OpenSocket(Func<string, object>? reader = null)
    {
        var socket = new TextSocket(new UriBuilder(server.Address) { Scheme = "ws" }.Uri) { Reader = reader };
        socket.Opened += _ => heard.Add("opened");
        socket.MessageReceived += (_, message, _) => heard.Add(message);
        socket.Closed += (_, _, _) => heard.Add("closed");
        socket.Failed += (_, _) => heard.Add("failed");
        socket.Open();
        return socket;
    }
}
