/*
 * Checks that combining materials into a reward takes them once and respects a recipe's season and
 * monthly limit. The constructor supplies the Chest recipe, and the season test adds its own
 * Lantern. Each test posts one request body repeatedly while the player's goods or the tables
 * change between posts, so the order of the steps decides which answer is due.
 */
namespace Verdanel.LocalWorld.Tests;

public sealed class CombinationTests : WorldTest
{
    /// <summary>
    /// Runs before each test, as xUnit makes a new instance for each: ten StarShards and 100 gold
    /// buy 700 gold, once a month.
    /// </summary>
    public CombinationTests() =>
        Given(
            "CombinationSystemInfo",
            """
            {'Chest':{'TabType':'RandomBox','PropertiesForCombination':[{'Type':'Shard','Index':'StarShard','Count':10}],
                      'ResultProperty':{'Type':'Gold','Index':'','Count':700},'MonthlyCombinationLimit':1,'GoldCost':100}}
            """
        );

    [Fact]
    public async Task A_season_recipe_is_made_only_while_the_season_runs_and_nothing_is_taken_after_it()
    {
        var wren = await Player();
        Given(
            "CombinationSystemInfo",
            """
            {'Lantern':{'TabType':'Event','PropertiesForCombination':[{'Type':'Shard','Index':'StarShard','Count':2}],
                        'ResultProperty':{'Type':'Gold','Index':'','Count':300},'GoldCost':100}}
            """
        );
        // Enough for two Lanterns, so the later refusal can't come from a lack of shards or gold.
        World.With("Wren", player => player.Grant(new Goods("Shard", "StarShard", 4), Goods.Of(Currency.Gold, 1000)));
        var body = new
        {
            CombinationSystemIndex = "Lantern",
            VictimProperties = new[]
            {
                new
                {
                    Type = "Shard",
                    Id = "",
                    Count = 2,
                },
            },
        };
        Assert.Equal(300, (await wren.Post("/user/property/combinate", body)).Int("Rewards.0.Count"));

        // Changing the row's What is what ends the season here; the recipe itself stays in its
        // table.
        Given("TimeEventInfo", "{'CombinationSeason':{'What':'Ended'}}");
        await AssertRefused("CombinationEventEnded", wren.Post("/user/property/combinate", body));
        // Of 4 shards the first making took 2, and the refused one took none.
        Assert.Equal(
            2,
            World.With("Wren", player => player.Belongings.Products.Single(stack => stack.Type == "Shard").Count)
        );
    }

    [Fact]
    public async Task A_combination_takes_its_materials_once_and_is_refused_without_them_or_past_its_limit()
    {
        var wren = await Player();
        var body = new
        {
            CombinationSystemIndex = "Chest",
            VictimProperties = new[]
            {
                new
                {
                    Type = "Shard",
                    Id = "",
                    Count = 10,
                },
            },
        };
        // Posted before the grant, so the shards are what is missing.
        await AssertRefused("NotEnoughShard", wren.Post("/user/property/combinate", body));

        World.With("Wren", player => player.Grant(new Goods("Shard", "StarShard", 25), Goods.Of(Currency.Gold, 1000)));
        var reply = await wren.Post("/user/property/combinate", body);
        Assert.Equal(("Gold", 700), (reply.Text("Rewards.0.Type"), reply.Int("Rewards.0.Count")));
        Assert.Equal(1, reply.Int("ChangedData.CombinationUsages.0.MonthlyCombinationCount"));
        Assert.Equal("Chest", reply.Text("ChangedData.CombinationUsages.0.Index"));
        // The player still holds 15 shards and ample gold, so the limit of 1 is the sole obstacle.
        await AssertRefused("MonthlyCombinationLimitExceeded", wren.Post("/user/property/combinate", body));
        // 25 - 10 = 15: one making was charged, not two.
        Assert.Equal(
            15,
            World.With("Wren", player => player.Belongings.Products.Single(stack => stack.Type == "Shard").Count)
        );
        Assert.Equal("Chest", (await wren.Get("/user/combination-usage/list")).Text("0.Index"));
    }
}
