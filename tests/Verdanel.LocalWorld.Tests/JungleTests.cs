/*
 * Checks the jungle hunts: sending teams, waiting, collecting spoils, hiring teams, selling maps
 * and the rewards for the day's hunts. Time passes only when a test advances the clock, and a
 * later request then shows what has come back. Small static helpers build the request bodies,
 * while Heroes picks roster members by position. Refusals are set up so that one rule is at fault,
 * with free heroes or a granted map where another rule might answer first.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class JungleTests : WorldTest
{
    [Fact]
    public async Task A_hunt_comes_back_by_the_clock_whoever_looks_and_pays_its_spoils_once()
    {
        var wren = await Player();
        var teams = (await wren.Get("/jungle"))["Teams"]!.AsArray();
        Assert.Equal([1, 2], teams.Select(team => team!.Int("TeamNumber")));
        Assert.All(teams, team => Assert.False((bool)team!["Started"]!));

        await wren.Post("/jungle/team/start", Start(1, "MossyGlade", Heroes(0, 2)));
        // Uses the third hero, who is free, so only the team being out can refuse this.
        await AssertRefused(
            "AlreadyStartedJungleTeam",
            wren.Post("/jungle/team/start", Start(1, "MossyGlade", Heroes(2, 1)))
        );
        // The other way round: team 2 is free, but the second hero is already out with team 1.
        await AssertRefused(
            "AlreadyHuntingHero",
            wren.Post("/jungle/team/start", Start(2, "MossyGlade", Heroes(1, 1)))
        );
        // The hunt is not over yet, so there is nothing to collect.
        await AssertRefused("InvalidUsedCount", wren.Post("/jungle/team/rewards/receive", Team(1)));
        var hunting = Team1(await wren.Get("/jungle"));
        Assert.True((bool)hunting["Started"]!);
        Assert.Equal(2, hunting["Heroes"]!.AsArray().Count);
        Assert.All(hunting["Heroes"]!.AsArray(), hero => Assert.True(hero!.Int("CombatPower") > 0));

        Clock.Advance(TimeSpan.FromSeconds(3600));
        // No request ends the hunt; looking at the jungle after the hour is enough to find the
        // team back, with its reward waiting.
        var back = Team1(await wren.Get("/jungle"));
        Assert.Equal(("Enabled", false), ((string)back["Reward"]!, (bool)back["Started"]!));
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));
        var spoils = (await wren.Post("/jungle/team/rewards/receive", Team(1)))["Rewards"]!.AsArray();
        Assert.Contains(spoils, reward => (string)reward!["Type"]! == "JungleMap");
        Assert.Equal(gold + 1200, World.With("Wren", player => player.Amount(Currency.Gold)));
        Assert.Equal(
            1,
            World.With("Wren", player => player.Belongings.Products.Single(stack => stack.Type == "JungleMap").Count)
        );
        // The spoils were paid above, so asking again is refused and the reward field is empty
        // from then on.
        await AssertRefused("InvalidUsedCount", wren.Post("/jungle/team/rewards/receive", Team(1)));
        var after = await wren.Get("/jungle");
        Assert.Equal(("", false), ((string)Team1(after)["Reward"]!, (bool)Team1(after)["Started"]!));
        // One hunt is counted although three starts were asked for: the refused ones do not count.
        Assert.Equal(1, after.Int("DailyParticipationCount"));
    }

    [Fact]
    public async Task An_owned_map_is_used_up_by_its_hunt_and_finishing_at_once_costs_the_band_of_the_time_left()
    {
        var wren = await Player();
        World.With("Wren", player => player.Grant(new Goods("JungleMap", "FernHollow")));
        // The map is owned but no hunt is under way, so there is nothing to finish.
        await AssertRefused("NotStartedJungleTeam", wren.Post("/jungle/team/complete", Team(1)));
        await wren.Post("/jungle/team/start", Start(1, "FernHollow", Heroes(0, 3)));
        // The map goes when the hunt starts, not when it ends.
        Assert.Empty(
            World.With("Wren", player => player.Belongings.Products.FindAll(stack => stack.Type == "JungleMap"))
        );
        // Skips the three heroes already out, so the used-up map is what stands in the way.
        await AssertRefused("NotFoundJungleMap", wren.Post("/jungle/team/start", Start(2, "FernHollow", Heroes(3, 1))));

        // Two hours in all, so 6600 seconds are left: the third band, (5400, 12600].
        Clock.Advance(TimeSpan.FromSeconds(600));
        var gems = World.With("Wren", player => player.Amount(Currency.MagicGem));
        await wren.Post("/jungle/team/complete", Team(1));
        // The price comes from the table row of the third band, so the test fails if the time left
        // is put in another band.
        var price = World.Tables["MagicGemCostInfo"]["JungleInstant3"].Int("MagicGemCost");
        Assert.Equal(gems - price, World.With("Wren", player => player.Amount(Currency.MagicGem)));
        // Paying only ends the hunt; the spoils still have to be collected with their own request.
        Assert.Equal("Enabled", (string)Team1(await wren.Get("/jungle"))["Reward"]!);
        await AssertRefused("NotStartedJungleTeam", wren.Post("/jungle/team/complete", Team(1)));
    }

    [Theory]
    [InlineData(3, "MossyGlade", "LockedJungleTeam")]
    [InlineData(1, "Nowhere", "NotFoundJungleMap")]
    [InlineData(1, "CinderTrail", "NotFoundJungleMap")] // a map that is not owned
    [InlineData(1, "ShadeMarsh", "NotEnoughPromotionGrade")]
    [InlineData(1, "Unreachable", "NotEnoughCombatPower")]
    public async Task A_refused_start_sends_nobody_and_counts_no_hunt(int team, string map, string code)
    {
        // Adds a map whose required power is far beyond three starting heroes, so that combat
        // power is what refuses it.
        Given(
            "JungleMapInfo",
            "{'Unreachable':{'Difficulty':'Normal','Rarity':'Common','EvolveGrade':1,'HuntingTime':60,'RequiredCombatPower':9999999}}"
        );
        var wren = await Player();
        await AssertRefused(code, wren.Post("/jungle/team/start", Start(team, map, Heroes(0, 3))));
        var jungle = await wren.Get("/jungle");
        Assert.Equal(0, jungle.Int("DailyParticipationCount"));
        Assert.All(jungle["Teams"]!.AsArray(), record => Assert.False((bool)record!["Started"]!));
    }

    [Fact]
    public async Task Teams_are_hired_in_order_from_their_level_and_for_their_price()
    {
        var wren = await Player();
        // Only teams 1 and 2 are there at first, so 4 would skip 3. The order is judged before the
        // level, since the player is too low even for team 3.
        await AssertRefused("InvalidJungleTeamOrder", wren.Post("/jungle/team/unlock", Team(4)));
        await AssertRefused("NotEnoughUserLevel", wren.Post("/jungle/team/unlock", Team(3)));
        await AssertRefused("AlreadyUnlockedJungleTeam", wren.Post("/jungle/team/unlock", Team(2)));
        // Raises the level directly, so the same request that was refused above now goes through
        // for 200 gems.
        World.With("Wren", player => player.Profile.Level = 15);
        var gems = World.With("Wren", player => player.Amount(Currency.MagicGem));
        await wren.Post("/jungle/team/unlock", Team(3));
        Assert.Equal(gems - 200, World.With("Wren", player => player.Amount(Currency.MagicGem)));
        Assert.Equal(
            [1, 2, 3],
            (await wren.Get("/jungle"))["Teams"]!.AsArray().Select(team => team!.Int("TeamNumber"))
        );
    }

    [Fact]
    public async Task Maps_are_sold_whole_by_their_ids_or_not_at_all()
    {
        var wren = await Player();
        var ids = World.With(
            "Wren",
            player =>
            {
                player.Grant(new Goods("JungleMap", "FernHollow", 4), new Goods("JungleMap", "SunkenShrine", 1));
                return player
                    .Belongings.Products.Where(stack => stack.Type == "JungleMap")
                    .Select(stack => stack.Id)
                    .ToList();
            }
        );
        // One unknown id among good ones refuses the whole sale.
        await AssertRefused("NotFoundProduct", wren.Post("/user/products/sell", Sale([.. ids, "nothing"])));
        // The same id twice is refused too, so a stack cannot be paid for double.
        await AssertRefused("InvalidCount", wren.Post("/user/products/sell", Sale([ids[0], ids[0]])));
        Assert.Equal(
            2,
            World.With("Wren", player => player.Belongings.Products.Count(stack => stack.Type == "JungleMap"))
        );

        var gold = World.With("Wren", player => player.Amount(Currency.Gold));
        await wren.Post("/user/products/sell", Sale(ids));
        // An id sells its whole stack: four maps at 500 and one at 2000 make 4000 gold.
        Assert.Equal(gold + 4 * 500 + 2000, World.With("Wren", player => player.Amount(Currency.Gold)));
        Assert.Empty(
            World.With("Wren", player => player.Belongings.Products.FindAll(stack => stack.Type == "JungleMap"))
        );
    }

    [Fact]
    public async Task The_days_hunts_pay_each_step_of_the_day_once()
    {
        var wren = await Player();
        await AssertRefused(
            "NotEnoughParticipationCount",
            wren.Post("/jungle/daily/participation-rewards/receive", Count(1))
        );
        // Starting the hunt already counts towards the day; the team need not be back.
        await wren.Post("/jungle/team/start", Start(1, "MossyGlade", Heroes(0, 2)));
        await AssertRefused("InvalidCount", wren.Post("/jungle/daily/participation-rewards/receive", Count(3)));
        await wren.Post("/jungle/daily/participation-rewards/receive", Count(1));
        // Step 1 was paid by the request before, so it is refused the second time.
        await AssertRefused("InvalidCount", wren.Post("/jungle/daily/participation-rewards/receive", Count(1)));
        Assert.Equal(1, (await wren.Get("/jungle")).Int("DailyUsedParticipationCount"));
        // A day later the count of hunts starts again from 0.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, (await wren.Get("/jungle")).Int("DailyParticipationCount"));
    }

    /// <summary>
    /// Single throws unless exactly one record has number 1, so a missing or doubled team fails the
    /// test.
    /// </summary>
    static JsonNode Team1(JsonNode jungle) => jungle["Teams"]!.AsArray().Single(team => team!.Int("TeamNumber") == 1)!;

    static JsonObject Team(int number) => new() { ["TeamNumber"] = number };

    static JsonObject Count(int count) => new() { ["Count"] = count };

    /// <summary>
    /// Passes the ids on as given, repeats included, which the duplicate check relies on.
    /// </summary>
    static JsonObject Sale(List<string> ids) =>
        new() { ["ProductIds"] = new JsonArray([.. ids.Select(id => (JsonNode)id)]) };

    /// <summary>
    /// Positions count from 1 within the chosen group, not the roster: Heroes(1, 1) is the second
    /// hero at position 1. A short roster gives fewer heroes without an error.
    /// </summary>
    JsonArray Heroes(int skip, int take) =>
        [
            .. World
                .With("Wren", player => player.Belongings.Heroes.Skip(skip).Take(take).Select(hero => hero.Id).ToList())
                .Select((id, at) => (JsonNode)new JsonObject { ["Id"] = id, ["Position"] = at + 1 }),
        ];

    /// <summary>
    /// The array becomes part of the new object, and a JSON node can have only one parent, so each
    /// call needs a fresh one from Heroes.
    /// </summary>
    static JsonObject Start(int team, string map, JsonArray heroes) =>
        new()
        {
            ["TeamNumber"] = team,
            ["JungleMapIndex"] = map,
            ["Heroes"] = heroes,
        };
}
