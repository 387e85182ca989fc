/*
 * Tests what the world does at its edges: bodies it cannot read, paths and hosts it does not know,
 * database files that are damaged or left by a kill, calls that fail halfway, and downloads.
 * WorldTest supplies the World, its Folder and its Content; a test signs someone in with Player()
 * or goes unnamed with Stranger(), acts, and then looks at what the world still holds. Reported
 * errors gather in Faults, so a test that provokes one checks it and empties the list.
 */
using System.IO.Compression;
using System.Net;
using System.Text;
using System.Xml.Linq;

namespace Verdanel.LocalWorld.Tests;

public sealed class FrameTests : WorldTest
{
    [Fact]
    public async Task A_malformed_request_is_refused_and_changes_nothing()
    {
        var wren = await Player();
        // A known latency of 12 goes in first, so that the last assertion notices a refused body
        // that was half applied.
        await wren.Post("/user/latency", """{"Latency":"12"}""");

        // The bodies go wrong at different depths: nothing to parse, JSON cut short, a root that
        // is no object, a value of the wrong kind, 99999999999 where 32 bits end at 2147483647,
        // and a key given twice.
        string[] bodies =
        [
            "",
            "{",
            "[]",
            "null",
            """{"Latency":null}""",
            """{"Latency":"soon"}""",
            """{"Latency":[1]}""",
            """{"Latency":99999999999}""",
            """{"Latency":1,"Latency":2}""",
        ];
        foreach (var body in bodies)
            await AssertRefused("InvalidRequest", wren.Post("/user/latency", body));
        // A number where a name belongs makes the request itself invalid, while a well-formed name
        // that matches no currency gets the more exact code.
        await AssertRefused("InvalidRequest", wren.Post("/user/refill", new { Currency = 15 }));
        await AssertRefused("InvalidCurrency", wren.Post("/user/refill", new { Currency = "Gold" }));

        Assert.Equal(12, World.With("Wren", player => player.State<LastSeen>().Latency));
    }

    [Fact]
    public async Task An_unknown_path_is_an_error_that_the_developer_hears_of()
    {
        var wren = await Player();
        var error = await Assert.ThrowsAsync<HttpRequestException>(() => wren.Post("/user/fly"));

        Assert.Equal(HttpStatusCode.NotFound, error.StatusCode);
        Assert.Contains("POST /user/fly", Assert.Single(Faults));
        Faults.Clear();
    }

    [Theory]
    [InlineData("", "application/json", HttpStatusCode.OK)]
    [InlineData("", "application/json; charset=utf-8", HttpStatusCode.OK)]
    [InlineData("", "APPLICATION/JSON", HttpStatusCode.OK)]
    [InlineData("", "text/plain", HttpStatusCode.UnsupportedMediaType)]
    [InlineData("", "application/x-www-form-urlencoded", HttpStatusCode.UnsupportedMediaType)]
    [InlineData("", "multipart/form-data; boundary=x", HttpStatusCode.UnsupportedMediaType)]
    [InlineData("", null, HttpStatusCode.UnsupportedMediaType)]
    [InlineData("", "none, and no body", HttpStatusCode.OK)]
    [InlineData("elsewhere.example", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("localhost", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("127.0.0.1:1", "application/json", HttpStatusCode.BadRequest)]
    public async Task Only_json_sent_to_the_worlds_own_address_is_answered(
        string host,
        string? contentType,
        HttpStatusCode status
    )
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var cancellation = TestContext.Current.CancellationToken;
        var register = """{"Provider":"Dravik","Account":"lark","Password":"hazelnut"}""";
        // This text is a marker and not a media type: it picks /user-logout with an empty body and
        // no Content-Type, which differs from null, where a body is sent without saying its type.
        var bare = contentType == "none, and no body";
        using var request = new HttpRequestMessage(
            HttpMethod.Post,
            World.Address + (bare ? "/user-logout" : "/account/register")
        )
        {
            Content = new ByteArrayContent(bare ? [] : Encoding.UTF8.GetBytes(register)),
        };
        if (contentType is not null && !bare)
            request.Content.Headers.Add("Content-Type", contentType);
        if (host != "")
            request.Headers.Host = host;

        Assert.Equal(status, (await http.SendAsync(request, cancellation)).StatusCode);
        // The second registration shows what the first one did: the account exists after an OK,
        // and after a 400 or 415 the same name must still be free.
        var registered = status == HttpStatusCode.OK && !bare;
        await (
            registered
                ? AssertRefused("AlreadyExistAccount", Stranger().Post("/account/register", register))
                : Stranger().Post("/account/register", register)
        );
    }

    [Theory]
    [InlineData("cut to a half")]
    [InlineData("cut after its first page")]
    [InlineData("cut inside its header")]
    [InlineData("cut inside its first page")]
    [InlineData("garbage")]
    [InlineData("emptied")]
    public async Task A_damaged_world_file_stops_the_world_and_is_kept_as_it_is(string damage)
    {
        await Player();
        await Player("Lark");
        World.Stop();
        var path = Path.Combine(Folder, "world.db");
        var whole = File.ReadAllBytes(path);
        // The garbage case falls to the default arm: 12 characters a thousand times make 12000
        // bytes without a valid header, whereas the cuts leave a true beginning of the file.
        byte[] damaged = damage switch
        {
            "cut to a half" => whole[..(whole.Length / 2)],
            "cut after its first page" => whole[..4096],
            "cut inside its header" => whole[..60],
            "cut inside its first page" => whole[..2048],
            "emptied" => [],
            _ => Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("not a world ", 1000))),
        };
        File.WriteAllBytes(path, damaged);

        var failure = Assert.Throws<DamagedDatabase>(() => World.Start(new(Folder, Content)));

        Assert.Contains(path, failure.Message);
        // Starting must neither repair nor replace the file, so it is compared byte for byte with
        // what was written.
        Assert.Equal(damaged, File.ReadAllBytes(path));
    }

    [Fact]
    public async Task A_world_that_was_killed_with_its_changes_still_in_its_log_starts_with_them()
    {
        await Player();
        // The first world still runs on Folder, so the second one gets a folder of its own.
        var copy = Directory.CreateTempSubdirectory("verdanel-world-");
        try
        {
            // What a kill leaves: the file as it was, and the log beside it.
            foreach (var file in Directory.EnumerateFiles(Folder, "world.db*"))
                File.Copy(file, Path.Combine(copy.FullName, Path.GetFileName(file)));
            // Without the log the test would prove nothing, since the player could already be in
            // the main file.
            Assert.True(File.Exists(Path.Combine(copy.FullName, "world.db-wal")));

            using var again = World.Start(new(copy.FullName, Content));
            Assert.Equal("Wren", again.With("Wren", player => player.Profile.Nickname));
        }
        finally
        {
            // The second world is disposed at the end of the try block, before its folder goes.
            copy.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task A_refused_call_stores_nothing_and_pushes_nothing()
    {
        var wren = await Player();
        await wren.Listen();

        Assert.Throws<Refusal>(() =>
            World.With(
                "Wren",
                player =>
                {
                    // The grant and the push come before the line that asks for one gem more than
                    // there is, so both have to be undone.
                    player.Grant(Goods.Of(Currency.AncientGem, 5));
                    player.Push("AddParcel", new { });
                    player.Take(Goods.Of(Currency.RebornGem, player.Amount(Currency.RebornGem) + 1));
                }
            )
        );
        World.With("Wren", player => player.Grant(Goods.Of(Currency.AncientGem, 1)));

        // A total of 1 shows that the 5 are gone; had they stayed, it would say 6.
        Assert.Equal("""{"ChangedData":{"AncientGem":1}}""", (await wren.Expect("UserDataChanged")).ToJsonString());
    }

    [Fact]
    public async Task A_fault_in_a_handler_is_a_server_error_and_is_undone()
    {
        // The first reward is sound and the second names a hero without a row, so 5 gems would
        // remain if the call were kept up to its fault.
        Given(
            "AttendanceInfo",
            "{'New_1':{'Rewards':[{'Type':'AncientGem','Count':5},{'Type':'Hero','Index':'nobody'}]}}"
        );
        var wren = await Player();

        var error = await Assert.ThrowsAsync<HttpRequestException>(() => wren.Post("/user/attend"));

        Assert.Equal(HttpStatusCode.InternalServerError, error.StatusCode);
        Assert.Equal(0, (await wren.Get("/user")).Int("AncientGem"));
        Assert.Contains("HeroEvolveInfo has no row nobody", Assert.Single(Faults));
        Faults.Clear();
    }

    [Fact]
    public async Task The_content_server_serves_the_announced_version_and_nothing_beside_it()
    {
        var visitor = Stranger();
        var cancellation = TestContext.Current.CancellationToken;
        var version = int.Parse((await visitor.Get("/client-version")).Text("AndroidVersion").Split('/')[1]);
        var root = $"{World.ContentAddress}Live/{version}/Android/";

        var list = XDocument.Load(await visitor.Http.GetStreamAsync(root + "FileList.patch", cancellation));
        var path = list.Descendants("File").Last().Attribute("Path")!.Value;
        using var inflated = new MemoryStream();
        using (
            var download = new DeflateStream(
                await visitor.Http.GetStreamAsync(root + path, cancellation),
                CompressionMode.Decompress
            )
        )
            await download.CopyToAsync(inflated, cancellation);
        Assert.Equal(File.ReadAllBytes(Path.Combine(Content.DownloadFolder, path)), inflated.ToArray());

        // The escaped slashes keep the client from folding the dots away before sending, so the
        // server itself has to turn the climb down.
        string[] elsewhere =
        [
            root + "..%2F..%2Fworld.db",
            root + Path.Combine(Folder, "world.db"),
            root + "myjsons",
            $"{World.ContentAddress}Live/{version + 1}/Android/FileList.patch",
        ];
        foreach (var address in elsewhere)
            Assert.Equal(HttpStatusCode.NotFound, (await visitor.Http.GetAsync(address, cancellation)).StatusCode);
    }
}
