using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Identity;

namespace Verdanel.LocalWorld.Tests;

/// <summary>
/// Every path that the world maps answers a bad body with an error code, never with a fault. The sweep reads the
/// route table, so that a new path is swept too, and learns each path's members from what its handler asks for: it
/// gives the first member that is missing every kind of bad value, and goes on to the next member with the values
/// that got past the first.
/// </summary>
public sealed partial class BadBodyTests : WorldTest
{
    // Deep enough for the longest body that a path reads before it acts.
    const int Depth = 5;

    const int Branches = 2;

    static readonly string[] Unreadable =
    [
        "",
        "nope",
        "{",
        "[]",
        "1",
        "null",
        "\"Index\"",
        "{\"Index\":",
        "{\"a\":1}}",
    ];

    static readonly JsonNode?[] BadValues =
    [
        "nope",
        "",
        "-1",
        "0",
        "99999999999",
        new string('x', 10_000),
        0,
        1,
        -1,
        int.MaxValue,
        int.MinValue,
        2147483648L,
        9007199254740993L,
        1.5,
        1e308,
        true,
        false,
        null,
        new JsonArray(),
        new JsonArray("nope"),
        new JsonArray(0),
        new JsonArray(-1, int.MaxValue),
        new JsonArray(new JsonObject()),
        new JsonObject(),
        new JsonObject { ["Index"] = "nope", ["Count"] = -1 },
    ];

    // What a path's hole may hold: some text, always.
    static readonly string[] HoleValues = ["nope", "", "-1", "0", "99999999999", "1.5", "true"];

    // The bad values, and a few good ones of the player's own.
    List<JsonNode?> values = [];
    string nickname = "";
    string cookie = "";

    protected override IPasswordHasher<string> Passwords { get; } = new QuickHasher();

    // What clients report of themselves, which the sweep fills with its bad values.
    protected override Action<string> Reports { get; } = _ => { };

    [Fact]
    public async Task Every_route_answers_a_bad_body_with_an_error_code_and_never_fails()
    {
        List<string> failures = [];
        var others = World.Run(call =>
        {
            Neighbours.Settle(call);
            SeededGuilds.Ensure(call);
            var neighbour = call.PlayerNamed(Neighbours.Roster[0].Nickname)!;
            return new[] { neighbour.Profile.Nickname, neighbour.Id, call.Store.All<Guild>()[0].Id };
        });
        foreach (
            var (route, number) in Routes
                .OfAllFeatures.OrderBy(route => route.Path, StringComparer.Ordinal)
                .Select((route, number) => (route, number))
        )
        {
            // A player of its own for each path, whom no other path has spent or changed.
            nickname = $"Sweep{number}";
            values = [.. BadValues, .. GoodValues(nickname), .. others.Select(text => (JsonNode?)text)];
            cookie = SignIn(nickname);
            var holes = HoleNames().Matches(route.Path).Select(hole => hole.Groups[1].Value).ToHashSet();
            foreach (var text in Unreadable)
                await Check(route, text, Fill(holes), failures);
            await Explore(route, holes, [], failures, Depth);
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(40)));
    }

    /// <summary>A new player's own heroes and goods, which lead a handler on to its next member.</summary>
    List<JsonNode?> GoodValues(string nickname) =>
        World.Run(call =>
        {
            var player = NewPlayer.Create(call, nickname);
            call.Store.Put(
                $"Kelpa:{nickname.ToLowerInvariant()}",
                new Credentials { SecretHash = Secret.HashToken("token"), PlayerId = player.Id }
            );
            player.Grant([
                Goods.Of(Currency.Gold, 10_000_000),
                Goods.Of(Currency.MagicGem, 100_000),
                new("Equipment", call.Tables["EquipmentInfo"].Rows.First().Key),
                new("Rune", call.Tables["RuneInfo"].Rows.First().Key, 10),
            ]);
            var belongings = player.Belongings;
            OwnedThing[] firsts =
            [
                belongings.Heroes[0],
                belongings.Heroes[^1],
                .. belongings.Equipments.Take(1),
                .. belongings.Products.Take(1),
            ];
            var owned = firsts.SelectMany(thing => new[] { thing.Id, thing.Index }).Append(player.Id).Distinct();
            List<JsonNode?> good = [.. owned.Select(text => (JsonNode?)text)];
            good.Add(new JsonArray([.. owned.Take(2).Select(text => (JsonNode?)text)]));
            return good;
        });

    /// <summary>Gives the next member that the handler asks for each bad value, and goes on with those it took.</summary>
    async Task Explore(
        Route route,
        HashSet<string> holes,
        Dictionary<string, JsonNode?> body,
        List<string> failures,
        int depth
    )
    {
        var asked = await Check(route, Text(body, holes), Fill(holes, body), failures);
        if (depth == 0 || asked.FirstOrDefault(name => !body.ContainsKey(name)) is not { } next)
            return;
        var ledOn = new Dictionary<JsonValueKind, int>();
        var choices = holes.Contains(next) ? HoleValues.Select(text => (JsonNode?)text) : [.. values, .. KeysFor(next)];
        foreach (var value in choices)
        {
            var tried = new Dictionary<string, JsonNode?>(body) { [next] = value?.DeepClone() };
            var further = await Check(route, Text(tried, holes), Fill(holes, tried), failures);
            // A few values of each kind that got past the member lead on, as a client's right value would.
            var kind = value?.GetValueKind() ?? JsonValueKind.Null;
            if (further.Any(name => !tried.ContainsKey(name)) && ledOn.GetValueOrDefault(kind) < Branches)
            {
                ledOn[kind] = ledOn.GetValueOrDefault(kind) + 1;
                await Explore(route, holes, tried, failures, depth - 1);
            }
        }
    }

    /// <summary>For a member named "RuneIndex", the first keys of RuneInfo, which lead its handler on.</summary>
    IEnumerable<JsonNode?> KeysFor(string member) =>
        member.EndsWith("Index", StringComparison.Ordinal)
        && File.Exists(Path.Combine(Content.WorldTablesFolder, $"{member[..^"Index".Length]}Info.json"))
            ? World.Tables[$"{member[..^"Index".Length]}Info"].Rows.Take(2).Select(row => (JsonNode?)row.Key)
            : [];

    /// <summary>Sends the body as a client would, and gives the names that the handler asked for.</summary>
    async Task<List<string>> Check(
        Route route,
        string body,
        Dictionary<string, string> holes,
        List<string> failures,
        bool again = false
    )
    {
        var http = new DefaultHttpContext();
        http.Request.Method = route.Verb;
        http.Request.Path = route.Path;
        http.Request.ContentType = "application/json";
        http.Request.Headers.Cookie = $"{Session.CookieName}={cookie}";
        foreach (var (name, value) in holes)
            http.Request.RouteValues[name] = value;
        http.Request.Body = new MemoryStream(Encoding.UTF8.GetBytes(body));
        http.Response.Body = new MemoryStream();

        await Exchange.Serve(World, route, http);

        if (http.Response.StatusCode != StatusCodes.Status200OK)
        {
            var fault = Faults.LastOrDefault() ?? "";
            Faults.Clear();
            failures.Add(
                $"{route.Verb} {route.Path} {Shown(holes)} {Shorter(body)}: {http.Response.StatusCode} {fault.Split('\n')[0]}"
            );
        }
        // A call before this one may have ended the player's login.
        if (!again && !route.IsOpen && CodeOf(http) == "NeedLogin")
        {
            cookie = SignIn(nickname);
            return await Check(route, body, holes, failures, again: true);
        }
        return http.Features.Get<Request>()?.Read.Distinct().ToList() ?? [];
    }

    static string? CodeOf(HttpContext http)
    {
        http.Response.Body.Position = 0;
        return http.Response.Body.Length == 0 ? null : (string?)JsonNode.Parse(http.Response.Body)?["err"];
    }

    string SignIn(string name) =>
        World.Run(call =>
        {
            var player = call.PlayerNamed(name)!;
            var cookie = $"{player.Id}.{Secret.NewToken()}";
            call.Store.Put(player.Id, new Session(Secret.HashToken(cookie)));
            return cookie;
        });

    // A hole that nothing was chosen for holds a word, as the router always fills one.
    static Dictionary<string, string> Fill(HashSet<string> holes, Dictionary<string, JsonNode?>? body = null) =>
        holes.ToDictionary(hole => hole, hole => body?.GetValueOrDefault(hole)?.GetValue<string>() ?? "nope");

    static string Text(Dictionary<string, JsonNode?> body, HashSet<string> holes) =>
        new JsonObject(
            body.Where(member => !holes.Contains(member.Key))
                .Select(member => KeyValuePair.Create(member.Key, member.Value?.DeepClone()))
        ).ToJsonString();

    static string Shown(Dictionary<string, string> holes) =>
        string.Join(" ", holes.Select(hole => $"{hole.Key}={Shorter(hole.Value)}"));

    static string Shorter(string text) => text.Length > 80 ? $"{text[..80]}..." : text;

    [GeneratedRegex(@"\{\**(\w+)[^}]*\}")]
    private static partial Regex HoleNames();

    /// <summary>A hasher of no cost: the sweep is about what the world does with a body, not about passwords.</summary>
    sealed class QuickHasher : IPasswordHasher<string>
    {
        public string HashPassword(string user, string password) => $"quick {password}";

        public PasswordVerificationResult VerifyHashedPassword(string user, string hash, string password) =>
            hash == $"quick {password}" ? PasswordVerificationResult.Success : PasswordVerificationResult.Failed;
    }
}
