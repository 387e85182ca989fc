namespace Verdanel.LocalWorld.Tests;

public sealed class CombinationTests : WorldTest
{
    public CombinationTests() =>
        Given(
            "CombinationSystemInfo",
            """
            {'Chest':{'TabType':'RandomBox','PropertiesForCombination':[{'Type':'Shard','Index':'StarShard','Count':10}],
                      'ResultProperty':{'Type':'Gold','Index':'','Count':700},'MonthlyCombinationLimit':1,'GoldCost':100}}
            """
        );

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
        await AssertRefused("NotEnoughShard", wren.Post("/user/property/combinate", body));

        World.With("Wren", player => player.Grant(new Goods("Shard", "StarShard", 25), Goods.Of(Currency.Gold, 1000)));
        var reply = await wren.Post("/user/property/combinate", body);
        Assert.Equal(("Gold", 700), (reply.Text("Rewards.0.Type"), reply.Int("Rewards.0.Count")));
        Assert.Equal(1, reply.Int("ChangedData.CombinationUsages.0.MonthlyCombinationCount"));
        Assert.Equal("Chest", reply.Text("ChangedData.CombinationUsages.0.Index"));
        await AssertRefused("MonthlyCombinationLimitExceeded", wren.Post("/user/property/combinate", body));
        Assert.Equal(
            15,
            World.With("Wren", player => player.Belongings.Products.Single(stack => stack.Type == "Shard").Count)
        );
        Assert.Equal("Chest", (await wren.Get("/user/combination-usage/list")).Text("0.Index"));
    }
}
