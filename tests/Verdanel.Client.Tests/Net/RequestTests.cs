/*
 * Checks how a request runs from watching to its outcome: when it is sent, how the reply's
 * envelope becomes a value or an error, when changes reach the account, and how bodies and paths
 * are written. Most tests pass the request to Listen, which records every value, error and
 * completion as text in heard. The order and number of those entries are part of what is checked.
 * A request does nothing until it is watched, and the tests then run frames to let the reply
 * arrive.
 */
namespace Verdanel.Client.Tests.Net;

public sealed class RequestTests : NetRig
{
    const string Renamed = """{"data":{"ChangedData":{"Nickname":"Wren"}}}""";

    /// <summary>
    /// One list for all watchers of a test, in the order in which they were called.
    /// </summary>
    readonly List<string> heard = [];

    [Fact]
    public void Each_watcher_sends_the_request_once_and_holds_the_overlay_only_for_itself()
    {
        var request = Http.Get("/user");
        Settle();
        Assert.Empty(Server.Requests);
        Listen(request);
        Settle();
        var leaver = Listen(request);
        Listen(request);
        Assert.Equal(2, OverlayHolds);
        leaver.Dispose();
        Assert.Equal(1, OverlayHolds);
        Settle();
        // Three requests although one watcher left: disposing gives back its hold on the overlay
        // and silences it, but does not keep its request from the server.
        Assert.Equal((3, 0), (Server.Requests.Count, OverlayHolds));
        Assert.Equal(["{}", "done", "{}", "done"], heard);
    }

    /// <summary>
    /// A non-empty err wins over data, and its ChangedData is not merged, so the nickname stays
    /// empty. A 502 is an error, while a 304, an array or HTML gives a value that does not exist.
    /// The name after "in" is the first path segment in capitals.
    /// </summary>
    [Theory]
    [InlineData(200, """{"data":{"A":1}}""", """{"A":"1"}""")]
    [InlineData(200, """{"err":"NoSuchHero","data":{"ChangedData":{"Nickname":"Wren"}}}""", "NoSuchHero in USER-HERO")]
    [InlineData(502, "Bad gateway", "Http error : 502 in USER-HERO")]
    [InlineData(304, "", "missing")]
    [InlineData(200, "[]", "missing")]
    [InlineData(200, "<html>", "missing")]
    public void The_envelope_decides_between_a_value_and_an_error(int status, string body, string outcome)
    {
        Server.Answer("/user-hero/get", body, status);
        Listen(Http.Get("user-hero/get"));
        Settle();
        Assert.Equal((outcome, 0, ""), (heard[0], OverlayHolds, Account.Nickname.Value));
    }

    [Fact]
    public void A_broken_connection_a_missing_address_and_twenty_silent_seconds_are_no_response()
    {
        Server.Drop("/broken");
        Engine.Wire.Hold("/silent");
        Listen(Http.Post("/broken"));
        Listen(Http.Request("", "/nowhere", HttpVerb.Get));
        Listen(Http.Get("/silent"));
        // The limit is twenty seconds: at 19.9 only the two that failed early are heard, at 20.1
        // the silent one as well.
        Engine.RunSeconds(19.9);
        Assert.Equal(["ServerNoResponse in BROKEN", "ServerNoResponse in NOWHERE"], heard);
        Engine.RunSeconds(0.2);
        Assert.Equal(("ServerNoResponse in SILENT", 0), (heard[^1], OverlayHolds));
    }

    [Fact]
    public void A_reply_that_does_not_parse_is_logged_and_ends_the_request()
    {
        Server.Answer("/user", """{"data":{"Name":"cut sho""");
        Listen(Http.Get("/user"));
        Settle();
        // A single entry means that no "done" follows the error.
        Assert.Equal((nameof(FormatException), 0), (Assert.Single(heard), OverlayHolds));
        Engine.ExpectError("Callback error : ");
    }

    [Fact]
    public void A_reply_cut_short_fails_its_request_and_the_account_is_read_again()
    {
        const string Whole = """{"data":{"ChangedData":{"Gold":12800,"MagicGem":490},"Reward":[{"Type":"Gold"}]}}""";
        // Fifty characters end inside the last number, after the 49 of 490. A parser that accepted
        // the fragment would give the account a wrong amount, so the whole reply must fail and the
        // account is read from /user instead.
        Server.Answer("/user/level-reward/receive", Whole[..50]);
        Server.Answer("/user", """{"data":{"Gold":12800,"MagicGem":490}}""");
        Listen(Http.Post("/user/level-reward/receive"));
        Settle();
        Assert.Equal([nameof(FormatException)], heard);
        Assert.Equal((12800, 0), (Account.Gold.Value, OverlayHolds));
        Engine.ExpectError("Callback error : ");

        // The account's own read is not read again when it is cut, nor when nobody is signed in.
        Server.Answer("/user", """{"data":{"Gold":1""");
        Listen(Http.Get("/user"));
        Account.LoggedIn = false;
        Listen(Http.Post("/user/level-reward/receive"));
        Settle();
        // One read followed the first cut reply and one was asked for above. Neither its own cut
        // reply nor the one after signing out adds a third.
        Assert.Equal(2, Server.RequestsTo("/user").Count);
        Engine.ExpectError("Callback error : ");
    }

    /// <summary>
    /// The handler notes the nickname at the moment it is called, so "Wren" shows that merging came
    /// first.
    /// </summary>
    [Theory]
    [InlineData(true, "Wren")]
    [InlineData(false, "")]
    public void Changes_are_merged_before_the_caller_sees_the_reply_if_it_asked(bool setChangedData, string seen)
    {
        Server.Answer("/user", Renamed);
        Http.Get("/user", setChangedData: setChangedData).Watch(() => heard.Add(Account.Nickname.Value));
        Settle();
        Assert.Equal([seen], heard);
    }

    [Fact]
    public void The_reply_to_an_abandoned_request_is_still_merged()
    {
        Server.Answer("/user", Renamed);
        // The watcher leaves before the reply. The false flag leaves the changes to the caller,
        // but with no caller left they must still reach the account or be lost.
        Listen(Http.Get("/user", setChangedData: false)).Dispose();
        Settle();
        Assert.Empty(heard);
        Assert.Equal("Wren", Account.Nickname.Value);
    }

    /// <summary>
    /// Do is part of the request, so its throw reaches the watcher as an error. A throw in the
    /// watcher's own value handler calls neither of its other two handlers, which is why heard
    /// holds one entry.
    /// </summary>
    [Fact]
    public void A_throw_in_a_step_is_the_requests_error_but_one_in_the_handler_is_only_logged_and_not_completed()
    {
        Listen(Http.Get("/user").Do(_ => throw new InvalidOperationException()));
        Http.Get("/user")
            .Watch(
                _ => throw new InvalidOperationException("in the handler"),
                _ => heard.Add("error"),
                () => heard.Add("done")
            );
        Settle();
        Assert.Equal([nameof(InvalidOperationException)], heard);
        Engine.ExpectError("in the handler");
    }

    [Fact]
    public void A_body_keeps_its_order_and_kinds_and_no_body_has_no_content_type()
    {
        Http.Post(
                "/full",
                new()
                {
                    ["Step"] = 2,
                    ["Id"] = "7",
                    ["Auto"] = true,
                    ["Name"] = "에린",
                }
            )
            .Watch();
        Http.Post("/bare").Watch();
        Settle();
        var (full, bare) = (Server.RequestsTo("/full").Single(), Server.RequestsTo("/bare").Single());
        // The number, the string "7" and the boolean keep their kinds, and Korean text is sent as
        // it is, not as escapes. Only spacing is ignored.
        Assert.Equal("""{"Step":2,"Id":"7","Auto":true,"Name":"에린"}""", full.Body.Replace(" ", ""));
        Assert.Equal("application/json; charset=utf-8", full.Headers["Content-Type"]);
        Assert.Equal(("POST", "", false), (bare.Verb, bare.Body, bare.Headers.ContainsKey("Content-Type")));
    }

    /// <summary>
    /// Each inserted id is escaped on its own: a slash becomes %2F, and a percent sign %25, so
    /// "%2E%2E" cannot turn into dots later. Escaping leaves "." and ".." unchanged, and URL
    /// handling would resolve them to another path, so they are refused before anything is sent.
    /// </summary>
    [Theory]
    [InlineData("a/b?c#d e", "/guild/a%2Fb%3Fc%23d%20e/join")]
    [InlineData("../..", "/guild/..%2F../join")]
    [InlineData("%2E%2E", "/guild/%252E%252E/join")]
    [InlineData("..", null)]
    [InlineData(".", null)]
    public void An_id_is_one_segment_of_the_path_or_the_request_is_refused(string id, string? target)
    {
        JSONNode idFromServer = id;
        Listen(Http.Post($"/guild/{idFromServer}/join"));
        Settle();
        Assert.Equal(target, Server.Requests.SingleOrDefault()?.Target);
        Assert.Equal(target == null ? "InvalidPath in GUILD" : "{}", heard[0]);
    }

    [Fact]
    public void The_client_version_always_comes_from_the_Korean_world()
    {
        AtomicFile.Write(
            Path.Join(Assets.BuiltInFolder = DataFolder.Root, "authhostinfo"),
            $"http://global.invalid\r\n{Server.Address}\r\nLive"
        );
        // With both hosts cleared, the addresses come from the text written above. Its first line
        // cannot resolve, so a recorded request proves that the second was used although the world
        // is Global.
        HTTPNetworkManager.AuthHost = [null, null];
        HTTPNetworkManager.WorldType = MyEnum.WorldType.Global;
        Http.GetClientVersion_AsObservable().Watch();
        Settle();
        Assert.Single(Server.RequestsTo("/client-version"));
    }

    /// <summary>
    /// Puts outcomes into comparable text: a value as JSON or "missing", a request error as its
    /// code and path name, another exception as its type name. Disposing the result abandons the
    /// request.
    /// </summary>
    IDisposable Listen(IObservable<JSONNode> request) =>
        request.Watch(
            data => heard.Add(data.Exists ? data.ToString() : "missing"),
            error =>
                heard.Add(
                    error is HTTPNetworkManager.RequestException ? $"{error} in {error.Message}" : error.GetType().Name
                ),
            () => heard.Add("done")
        );
}
