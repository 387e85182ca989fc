using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class RandomArenaTests : WorldTest
{
    [Fact]
    public async Task A_drafted_company_keeps_its_new_places_and_each_hero_its_draw()
    {
        var wren = await Drafted();
        var kept = await wren.Post("/random-arena/heroes/set", Team(("nivi", 4), ("corvane", -1), ("cindra", 5)));

        var heroes = kept["ChangedData"]!["RandomArena"]!["Heroes"]!.AsArray();
        Assert.Equal(["nivi", "corvane", "cindra"], heroes.Select(hero => hero!.Text("Index")));
        Assert.Equal([4, -1, 5], heroes.Select(hero => hero!.Int("Position")));
        Assert.Equal([2, 0, 1], heroes.Select(hero => hero!.Int("Slot")));
    }

    [Theory]
    [InlineData("nivi", 4, "corvane", 5)] // cindra is left out
    [InlineData("nivi", 4, "nivi", 5)] // one hero twice
    [InlineData("nivi", 4, "cindra", 4)] // two on one place
    [InlineData("nivi", 6, "cindra", 4)] // off the field
    public async Task A_company_that_is_not_the_draft_is_refused(string first, int at, string second, int secondAt)
    {
        var wren = await Drafted();
        await AssertRefused(
            "InvalidHeroes",
            wren.Post("/random-arena/heroes/set", Team((first, at), (second, secondAt), ("corvane", -1)))
        );
        Assert.Equal("corvane", (await wren.Get("/random-arena")).Text("Heroes.0.Index"));
    }

    [Fact]
    public async Task A_player_who_has_drawn_nobody_keeps_no_company()
    {
        var wren = await Player();
        Assert.True((bool)(await wren.Get("/random-arena"))["First"]!);
        await AssertRefused("NotFoundRandomArena", wren.Post("/random-arena/heroes/set", Team(("nivi", 4))));
    }

    async Task<Visitor> Drafted()
    {
        var wren = await Player();
        World.With(
            "Wren",
            player =>
                player.State<RandomArenaRuns>().RandomArena = new()
                {
                    First = false,
                    Heroes = [new("corvane", 4, 0), new("cindra", 5, 1), new("nivi", -1, 2)],
                }
        );
        return wren;
    }

    static JsonObject Team(params (string Index, int Position)[] heroes) =>
        new()
        {
            ["Heroes"] = new JsonArray([
                .. heroes.Select(hero => new JsonObject { ["Index"] = hero.Index, ["Position"] = hero.Position }),
            ]),
        };
}
