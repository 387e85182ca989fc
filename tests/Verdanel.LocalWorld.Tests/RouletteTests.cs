/*
 * Checks the roulette event: what a spin costs and pays, how mileage chooses the wheel, the limits
 * on single cells, and the coins earned by daily deeds. Spins and purchases go through the
 * endpoints, while World.With supplies coins, mileage and earlier draws that would take long to
 * earn.
 */
namespace Verdanel.LocalWorld.Tests;

public sealed class RouletteTests : WorldTest
{
    [Fact]
    public async Task Each_spin_takes_ten_coins_draws_a_cell_of_the_mileage_level_and_pays_its_rewards()
    {
        var wren = await Player();
        var info = await wren.Get("/roulette-event/");
        // Thirty coins to begin with are enough for exactly three spins of ten.
        Assert.Equal((30, 0), (info.Int("RouletteEventCoin"), info.Int("RouletteEventMileage")));

        var first = await wren.Post("/roulette-event/use");
        // The part of a cell's index before the underscore is the level of its wheel.
        Assert.StartsWith("1_", first.Text("RouletteCellIndex"));
        Assert.Equal(20, first.Int("ChangedData.RouletteEvent.RouletteEventCoin"));
        Assert.Equal(10000, first.Int("ChangedData.RouletteEvent.RouletteEventMileage"));
        Assert.Equal("RouletteEventMileage", first.Text("Rewards.1.Type"));

        // Two level-1 cells make 20000: the third spin is drawn on the wheel of level 2.
        await wren.Post("/roulette-event/use");
        var third = await wren.Post("/roulette-event/use");
        Assert.StartsWith("2_", third.Text("RouletteCellIndex"));
        Assert.Equal(0, third.Int("ChangedData.RouletteEvent.RouletteEventCoin"));
        await AssertRefused("NotEnoughRouletteEventCoin", wren.Post("/roulette-event/use"));
    }

    [Fact]
    public async Task A_cell_at_its_account_limit_is_never_drawn_and_one_at_its_daily_limit_once_a_day()
    {
        var wren = await Player();
        World.With(
            "Wren",
            player =>
            {
                // 400 coins pay for exactly the 40 spins below, and 40000 mileage puts the first
                // of them on wheel 3 already. Cell 3_7 is recorded as drawn once, which is its
                // account limit.
                player.State<RouletteRecord>().Coin = 400;
                player.State<RouletteRecord>().DrawnByCell["3_7"] = 1;
                player.Grant([Goods.Of(Currency.RouletteEventMileage, 40000)]);
            }
        );
        var drawn = new List<string>();
        for (var i = 0; i < 40; i++)
            drawn.Add((await wren.Post("/roulette-event/use")).Text("RouletteCellIndex"));

        Assert.All(drawn, cell => Assert.StartsWith("3_", cell));
        Assert.DoesNotContain("3_7", drawn);
        // The clock stands still, so all 40 spins fall on one day. Chance may also never draw the
        // cell, so none is accepted as well as one.
        Assert.True(drawn.Count(cell => cell == "3_1") <= 1);
    }

    [Fact]
    public async Task Each_deed_of_the_day_pays_coins_up_to_its_daily_count_which_starts_again_the_next_day()
    {
        var wren = await Player();
        World.With("Wren", player => player.Grant(Goods.Of(Currency.MagicGem, 5000), Goods.Of(Currency.Gold, 900000)));
        await wren.Get("/special-shop");
        // The <= makes one purchase more than the daily count, to show that the extra one earns no
        // coins.
        for (var slot = 0; slot <= Roulette.DeedsCountedPerDay; slot++)
            await wren.Post("/special-shop/use", new { Slot = slot });

        var info = await wren.Get("/roulette-event/");
        Assert.Equal(Roulette.DeedsCountedPerDay, info.Int("UseSpecialShopDailyCount"));
        Assert.Equal(30 + Roulette.DeedsCountedPerDay * Roulette.CoinsPerDeed, info.Int("RouletteEventCoin"));
        // Each kind of deed has its own count, so purchases leave the campaign's at 0.
        Assert.Equal(0, info.Int("WinCampaignDailyCount"));

        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, (await wren.Get("/roulette-event/")).Int("UseSpecialShopDailyCount"));
    }
}
