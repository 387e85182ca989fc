/*
 * Puts costumes on and takes them off through two requests, once with success and then through a
 * table of refusals. Arranged grants two heroes and a costume for each, and keeps the ids in
 * fields that the tests and the Hero helper read. The refusal rows name those ids by placeholders,
 * since attributes can hold only constants. Belongings are compared as JSON before and after a
 * refusal.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

/// <summary>Putting a costume on a hero of its kind, and taking it off again.</summary>
public sealed class HeroCostumeTests : WorldTest
{
    // Wren owns corvane and tuckle, and corvane's costume and tuckle's.
    string corvane = "",
        tuckle = "",
        corvanes = "",
        tuckles = "";

    [Fact]
    public async Task A_costume_put_on_and_taken_off_changes_the_heroes_look_and_its_time()
    {
        var wren = await Arranged();
        // Keeps the time of the request apart from that of the grant, so that UpdatedAt shows the
        // change.
        Clock.Advance(TimeSpan.FromMinutes(1));

        var reply = await wren.Post("/user/hero/costume/put", new { HeroId = corvane, CostumeId = corvanes });

        Assert.Equal(corvanes, reply.Text("ChangedData.Heroes.0.CostumeId"));
        Assert.Equal((corvanes, Clock.GetUtcNow().UtcDateTime), (Hero().CostumeId, Hero().UpdatedAt));

        await wren.Post("/user/hero/costume/take-off", new { HeroId = corvane, CostumeId = corvanes });

        // A hero without a costume holds an empty id, not null.
        Assert.Equal("", Hero().CostumeId);
    }

    /// <summary>
    /// The last column says whether corvane wears its own costume beforehand. It separates the two
    /// take-off rows: in the first nothing is worn, in the second the request names a costume other
    /// than the one worn.
    /// </summary>
    [Theory]
    [InlineData("InvalidCostume", "/user/hero/costume/put", "{'HeroId':'$corvane','CostumeId':'$tuckles'}", false)]
    [InlineData("NotFoundCostume", "/user/hero/costume/put", "{'HeroId':'$corvane','CostumeId':'nothing'}", false)]
    [InlineData("NotFoundHero", "/user/hero/costume/put", "{'HeroId':'nobody','CostumeId':'$corvanes'}", false)]
    [InlineData("AlreadyPutCostume", "/user/hero/costume/put", "{'HeroId':'$corvane','CostumeId':'$corvanes'}", true)]
    [InlineData("NotPutCostume", "/user/hero/costume/take-off", "{'HeroId':'$corvane','CostumeId':'$corvanes'}", false)]
    [InlineData("NotPutCostume", "/user/hero/costume/take-off", "{'HeroId':'$corvane','CostumeId':'$tuckles'}", true)]
    public async Task A_refused_costume_request_leaves_the_heroes_and_costumes_as_they_were(
        string code,
        string path,
        string body,
        bool worn
    )
    {
        var wren = await Arranged();
        // Set directly instead of through a put request, so that the rows do not depend on that
        // request working.
        if (worn)
            World.With("Wren", player => player.Belongings.Heroes[corvane].CostumeId = corvanes);
        // $corvanes has to be replaced before $corvane, which is its beginning. The other way
        // round, $corvanes would turn into the hero's id followed by an s.
        var json = body.Replace('\'', '"')
            .Replace("$corvanes", corvanes)
            .Replace("$tuckles", tuckles)
            .Replace("$corvane", corvane);
        var before = World.With("Wren", player => JsonSerializer.Serialize(player.Belongings));

        var refusal = await Record.ExceptionAsync(() => wren.Post(path, JsonNode.Parse(json)!));

        Assert.True(refusal is Refusal { Code: var given } && given == code, $"{code} was answered with {refusal}");
        Assert.Equal(before, World.With("Wren", player => JsonSerializer.Serialize(player.Belongings)));
    }

    async Task<Visitor> Arranged()
    {
        var wren = await Player();
        (corvane, tuckle, corvanes, tuckles) = World.With(
            "Wren",
            player =>
            {
                // The ids are taken by position, so the order of the grants decides which field
                // gets which.
                var granted = player.Grant(
                    new Goods("Hero", "corvane_2"),
                    new Goods("Hero", "tuckle_1"),
                    new Goods("Costume", "corvane_Costume1"),
                    new Goods("Costume", "tuckle_Costume1")
                );
                return (granted[0].Id!, granted[1].Id!, granted[2].Id!, granted[3].Id!);
            }
        );
        return wren;
    }

    /// <summary>
    /// Returns a copy made through JSON inside the callback, so the assertions read the hero as it
    /// was at that moment and cannot alter the player's own.
    /// </summary>
    OwnedHero Hero() =>
        World.With(
            "Wren",
            player =>
                JsonSerializer.Deserialize<OwnedHero>(JsonSerializer.Serialize(player.Belongings.Heroes[corvane]))!
        );
}
