/*
 * Buys from and refreshes the special shop as one player, and checks that each refused call leaves
 * the player exactly as before. Holdings turns the shop's state, both currencies and the
 * belongings into one text, which the tests compare before and after a refusal. The renewal test
 * moves the clock past noon instead.
 */
namespace Verdanel.LocalWorld.Tests;

/// <summary>The special shop's slots, its paid refresh and its renewal at the times of day of its table.</summary>
public sealed class SpecialShopTests : WorldTest
{
    [Fact]
    public async Task A_slot_sells_once_and_a_second_purchase_changes_nothing()
    {
        var wren = await Player();
        World.With("Wren", player => player.Grant(Goods.Of(Currency.MagicGem, 2000), Goods.Of(Currency.Gold, 90000)));
        var shop = await wren.Get("/special-shop");
        Assert.Equal(SpecialShop.Slots, shop["SpecialShopProducts"]!.AsArray().Count);

        await wren.Post("/special-shop/use", new { Slot = 3 });
        // Taken after the successful purchase, so any later difference would come from the two
        // refused ones.
        var after = World.With("Wren", Holdings);
        await AssertRefused("AlreadySoldOutProduct", wren.Post("/special-shop/use", new { Slot = 3 }));
        // Slots count from 0, so the number of slots is the first one past the end.
        await AssertRefused("InvalidSlot", wren.Post("/special-shop/use", new { Slot = SpecialShop.Slots }));

        Assert.Equal(after, World.With("Wren", Holdings));
        Assert.Equal("true", (await wren.Get("/special-shop")).Text("SpecialShopProducts.3.SoldOut"));
    }

    [Fact]
    public async Task Every_tenth_refresh_costs_its_own_price_and_a_refresh_without_gems_changes_nothing()
    {
        var wren = await Player();
        // Exactly enough for ten refreshes: nine at 20 and the tenth at 40, 220 in all.
        World.With("Wren", player => player.Grant(Goods.Of(Currency.MagicGem, 9 * 20 + 40)));
        // Read after the grant, so that gems the player already had do not matter.
        var gems = World.With("Wren", player => player.Amount(Currency.MagicGem));

        for (var i = 0; i < 9; i++)
            await wren.Post("/special-shop/refresh");
        Assert.Equal(gems - 9 * 20, World.With("Wren", player => player.Amount(Currency.MagicGem)));
        var tenth = await wren.Post("/special-shop/refresh");
        Assert.Equal(10, tenth.Int("ChangedData.SpecialShop.RefreshCount"));
        Assert.Equal(gems - 9 * 20 - 40, World.With("Wren", player => player.Amount(Currency.MagicGem)));

        // Takes whatever is left, so that the eleventh refresh cannot be paid.
        World.With("Wren", player => player.Take(Goods.Of(Currency.MagicGem, player.Amount(Currency.MagicGem))));
        var before = World.With("Wren", Holdings);
        await AssertRefused("NotEnoughMagicGem", wren.Post("/special-shop/refresh"));
        Assert.Equal(before, World.With("Wren", Holdings));
    }

    [Fact]
    public async Task The_shop_deals_anew_at_noon_and_refuses_a_purchase_of_what_it_showed_before()
    {
        var wren = await Player();
        World.With("Wren", player => player.Grant(Goods.Of(Currency.MagicGem, 2000), Goods.Of(Currency.Gold, 90000)));
        // The player has to have seen the goods of the morning, so that the purchase after noon is
        // for an offer that has since changed.
        await wren.Get("/special-shop");
        await wren.Post("/special-shop/use", new { Slot = 0 });

        // Eleven in the morning in the world's zone; noon is an hour away.
        Clock.Advance(TimeSpan.FromMinutes(59));
        // At 11:59 the shop is still the same one, with slot 0 sold.
        Assert.Equal("true", (await wren.Get("/special-shop")).Text("SpecialShopProducts.0.SoldOut"));
        Clock.Advance(TimeSpan.FromMinutes(2));
        // It is now 12:01. Slot 1 was never bought, so the refusal comes from the new deal, and
        // slot 0 is for sale again.
        await AssertRefused("ChangedSpecialShopProducts", wren.Post("/special-shop/use", new { Slot = 1 }));
        Assert.Equal("false", (await wren.Get("/special-shop")).Text("SpecialShopProducts.0.SoldOut"));
    }

    /// <summary>
    /// Two equal texts mean that neither the shop, the gems, the gold nor the belongings have
    /// changed. A new kind of cost would have to be added here to be noticed.
    /// </summary>
    static string Holdings(Player player) =>
        $"{System.Text.Json.JsonSerializer.Serialize(player.State<SpecialShopState>())} {player.Amount(Currency.MagicGem)} {player.Amount(Currency.Gold)} {System.Text.Json.JsonSerializer.Serialize(player.Belongings)}";
}
