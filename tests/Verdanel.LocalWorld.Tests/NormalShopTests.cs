/*
 * Tests for buying through /shop/use: limits by day, week and event, sale prices, other
 * currencies, and store orders. A test first grants enough currency that a refusal can come only
 * from the rule it checks, then buys, and compares balances and purchase counts before and after.
 * Time moves only through the test clock, and the world's days and weeks turn in its own zone, two
 * hours ahead of UTC. One test calls PurchaseLimits directly to cover the turning of each period
 * without a world.
 */
using System.Text.Json;

namespace Verdanel.LocalWorld.Tests;

/// <summary>The ordinary shop: prices, limits by the game clock, sales, its events and the store's orders.</summary>
public sealed class NormalShopTests : WorldTest
{
    [Fact]
    public async Task A_daily_limit_refuses_the_sixth_purchase_and_opens_again_the_next_day()
    {
        var wren = await Player();
        // The grant leaves gems to spare after five purchases at 30 each, so the sixth is refused
        // for its limit and not for its price.
        World.With("Wren", player => player.Grant(Goods.Of(Currency.MagicGem, 1000)));
        var before = World.With("Wren", player => player.Amount(Currency.MagicGem));

        for (var i = 0; i < 5; i++)
            await wren.Post("/shop/use", new { ShopProductIndex = "StaminaSmall" });
        // Taken between the fifth and sixth purchases, so the comparison below isolates the
        // refused one.
        var spent = World.With("Wren", Holdings);
        await AssertRefused("PurchaseLimitExceeded", wren.Post("/shop/use", new { ShopProductIndex = "StaminaSmall" }));

        Assert.Equal(before - 5 * 30, World.With("Wren", player => player.Amount(Currency.MagicGem)));
        Assert.Equal(spent, World.With("Wren", Holdings));
        var shop = await wren.Get("/shop");
        Assert.Equal(5, shop.Int("ProductPurchases.0.DailyPurchaseCount"));

        Clock.Advance(TimeSpan.FromDays(1));
        var reply = await wren.Post("/shop/use", new { ShopProductIndex = "StaminaSmall" });
        // Only the daily count starts again: it shows 1 for the new day, while the lifetime count
        // goes on from 5 to 6.
        Assert.Equal(1, reply.Int("ChangedData.Shop.ProductPurchases.0.DailyPurchaseCount"));
        Assert.Equal(6, reply.Int("ChangedData.Shop.ProductPurchases.0.PurchaseCount"));
    }

    [Theory]
    // Tuesday 12 March 2030, then the days that follow it, in a world on UTC and in one two hours ahead, whose days
    // begin at 22:00 of the day before in UTC.
    [InlineData("2030-03-13", 0, 0, 1, 1)]
    [InlineData("2030-03-17", 0, 0, 1, 1)]
    [InlineData("2030-03-18", 0, 0, 0, 1)]
    [InlineData("2030-04-01", 0, 0, 0, 0)]
    [InlineData("2030-03-12", 0, 1, 1, 1)]
    [InlineData("2030-03-17", 2, 0, 1, 1)]
    [InlineData("2030-03-18", 2, 0, 0, 1)]
    [InlineData("2030-04-01", 2, 0, 0, 0)]
    public void A_count_starts_afresh_when_its_period_turns(
        string today,
        int zoneHours,
        int daily,
        int weekly,
        int monthly
    )
    {
        // With every count at 1, a 1 afterwards means kept and a 0 means cleared. PurchaseCount
        // has no period and must stay at 1 in each case.
        var record = new PurchaseRecord
        {
            DailyPurchaseCount = 1,
            WeeklyPurchaseCount = 1,
            MonthlyPurchaseCount = 1,
            PurchaseCount = 1,
        };
        var zone = TimeSpan.FromHours(zoneHours);

        // Both moments are local midnights turned into UTC by subtracting the zone. For 2030-03-18
        // at two hours, the time passed in is 17 March 22:00 UTC: still Sunday in UTC but already
        // Monday in the world, so the day and week clear and the month stays.
        PurchaseLimits.Turn(
            [record],
            new DateTime(2030, 3, 12) - zone,
            DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture) - zone,
            zone
        );

        Assert.Equal(
            (daily, weekly, monthly, 1),
            (record.DailyPurchaseCount, record.WeeklyPurchaseCount, record.MonthlyPurchaseCount, record.PurchaseCount)
        );
    }

    [Fact]
    public async Task A_weekly_limit_opens_again_at_the_worlds_own_monday_midnight()
    {
        var wren = await Player();
        World.With("Wren", player => player.Grant(Goods.Of(Currency.MagicGem, 1000)));
        // A single purchase uses up this product's weekly limit.
        await wren.Post("/shop/use", new { ShopProductIndex = "CallingChest" });
        await AssertRefused("PurchaseLimitExceeded", wren.Post("/shop/use", new { ShopProductIndex = "CallingChest" }));

        // From Tuesday 11:00 to half past midnight on Monday, in the world's zone two hours ahead of UTC.
        Clock.Advance(new DateTime(2030, 3, 17, 22, 30, 0) - new DateTime(2030, 3, 12, 9, 0, 0));
        // In UTC it is still Sunday evening, so this purchase depends on the week being counted in
        // the world's zone.
        await wren.Post("/shop/use", new { ShopProductIndex = "CallingChest" });
    }

    [Fact]
    public async Task A_sale_lowers_the_price_and_an_ancient_gem_event_sells_under_its_own_limit()
    {
        var wren = await Player();
        // Both events start at this moment and run for a day, so they are open for the purchases
        // below without moving the clock.
        var now = Clock.GetUtcNow().UtcDateTime;
        World.Run(call =>
        {
            TimeEvents.Schedule(
                call,
                TimeEvents.Between(
                    "Sale",
                    "ShopProductCost",
                    now,
                    now.AddDays(1),
                    new { ShopProductIndex = "PrimerBundle", Cost = 1000 }
                )
            );
            // The event carries its own list of products and limits, here one purchase of
            // ChronicleBundle.
            TimeEvents.Schedule(
                call,
                TimeEvents.Between(
                    "Relics",
                    "ShopAncientGemEvent",
                    now,
                    now.AddDays(1),
                    new
                    {
                        EventName = "Relics",
                        ShopProducts = new[] { new { ShopProductIndex = "ChronicleBundle", PurchaseLimit = 1 } },
                    }
                )
            );
            return true;
        });
        World.With("Wren", player => player.Grant(Goods.Of(Currency.Gold, 5000), Goods.Of(Currency.AncientGem, 100)));
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));

        await wren.Post("/shop/use", new { ShopProductIndex = "PrimerBundle" });
        await wren.Post("/shop/use", new { ShopProductIndex = "ChronicleBundle" });
        await AssertRefused(
            "PurchaseLimitExceeded",
            wren.Post("/shop/use", new { ShopProductIndex = "ChronicleBundle" })
        );

        // Gold falls by exactly the sale price of 1000, which also shows that the event's bundle
        // took no gold.
        Assert.Equal(gold - 1000, World.With("Wren", player => player.Amount(Currency.Gold)));
        var shop = await wren.Get("/shop");
        // Purchases made under an event are kept in a list of their own, marked with the event's
        // name.
        Assert.Equal("Relics", shop.Text("ProductPurchasesForAncientGemEvent.0.EventName"));
        Assert.Equal(1, shop.Int("ProductPurchasesForAncientGemEvent.0.PurchaseCount"));
    }

    [Fact]
    public async Task The_weekend_lowers_the_gold_purse_and_opens_the_relic_fair_and_the_week_ends_both()
    {
        var wren = await Player();
        World.With(
            "Wren",
            player => player.Grant(Goods.Of(Currency.MagicGem, 1000), Goods.Of(Currency.AncientGem, 500))
        );
        var gems = World.With("Wren", player => player.Amount(Currency.MagicGem));

        // From Tuesday to Saturday.
        Clock.Advance(TimeSpan.FromDays(4));
        await wren.Post("/shop/use", new { ShopProductIndex = "GoldPurse" });
        // The fair allows one RoyalChest, so a second on the same Saturday is refused.
        await wren.Post("/shop/use", new { ShopProductIndex = "RoyalChest" });
        await AssertRefused("PurchaseLimitExceeded", wren.Post("/shop/use", new { ShopProductIndex = "RoyalChest" }));
        var events = (await wren.Get("/user/time-event/list")).ToJsonString();
        Assert.Contains("ShopSale_WeekendGold", events);

        // Two more days lead to Monday, when the weekend's price and the fair's limit no longer
        // apply.
        Clock.Advance(TimeSpan.FromDays(2));
        await wren.Post("/shop/use", new { ShopProductIndex = "GoldPurse" });
        await wren.Post("/shop/use", new { ShopProductIndex = "RoyalChest" });

        // The purse costs 35 gems at the weekend and 50 on Monday. RoyalChest takes no magic gems,
        // so it does not show in this sum.
        Assert.Equal(gems - 35 - 50, World.With("Wren", player => player.Amount(Currency.MagicGem)));
        var shop = await wren.Get("/shop");
        Assert.Equal("RelicFair_Weekend", shop.Text("ProductPurchasesForAncientGemEvent.0.EventName"));
        // The count stays at 1 although two chests were bought, because Monday's purchase fell
        // outside the fair.
        Assert.Equal(1, shop.Int("ProductPurchasesForAncientGemEvent.0.PurchaseCount"));
    }

    [Fact]
    public async Task The_castle_shop_sells_for_castle_tokens()
    {
        var wren = await Player();
        World.With("Wren", player => player.Grant(Goods.Of(Currency.CastleToken, 100)));
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));

        // This costs 50 of the 100 tokens. The 50 that remain do not cover CastleCrystals, and the
        // balance below shows that the refusal took none of them.
        await wren.Post("/shop/use", new { ShopProductIndex = "CastleGold" });
        await AssertRefused(
            "NotEnoughCastleToken",
            wren.Post("/shop/use", new { ShopProductIndex = "CastleCrystals" })
        );

        Assert.Equal(50, World.With("Wren", player => player.Amount(Currency.CastleToken)));
        Assert.Equal(gold + 20000, World.With("Wren", player => player.Amount(Currency.Gold)));
    }

    [Fact]
    public async Task A_store_order_gives_its_gems_once()
    {
        var wren = await Player();
        var gems = World.With("Wren", player => player.Amount(Currency.MagicGem));
        var paid = StoreOrder("Wren", "ShopProductInfo", "GemPouch");

        await wren.Post("/shop/use", new { ShopProductIndex = "GemPouch", OrderId = paid });
        // The order id is what makes the payment single-use: the same id for the same product is
        // refused, and the gems rise by 100 once.
        await AssertRefused(
            Orders.AlreadyRedeemed,
            wren.Post("/shop/use", new { ShopProductIndex = "GemPouch", OrderId = paid })
        );

        Assert.Equal(gems + 100, World.With("Wren", player => player.Amount(Currency.MagicGem)));
    }

    [Theory]
    [InlineData("NotFoundShopProduct", "Nothing", 1000)]
    [InlineData("NotEnoughMagicGem", "GoldPurse", 0)]
    [InlineData("NotOpenedShop", "FestivalGold", 1000)]
    public async Task A_refused_purchase_changes_nothing(string code, string product, int gems)
    {
        var wren = await Player();
        World.With(
            "Wren",
            player =>
            {
                // The starting gems are removed first, so the balance is exactly the case's
                // number. The tokens are granted so that a lack of them cannot be what refuses
                // FestivalGold.
                player.Take(Goods.Of(Currency.MagicGem, player.Amount(Currency.MagicGem)));
                player.Grant(Goods.Of(Currency.MagicGem, gems), Goods.Of(Currency.EventMagicTowerToken, 1000));
            }
        );
        var before = World.With("Wren", Holdings);

        await AssertRefused(code, wren.Post("/shop/use", new { ShopProductIndex = product }));

        Assert.Equal(before, World.With("Wren", Holdings));
    }

    /// <summary>
    /// Puts the purchase record and three balances into one string, so a single comparison catches
    /// a change in any of them. Other currencies are not included, so a test about castle tokens,
    /// for example, has to check them itself.
    /// </summary>
    static string Holdings(Player player) =>
        $"{JsonSerializer.Serialize(player.State<ShopPurchases>())} {player.Amount(Currency.MagicGem)} {player.Amount(Currency.Gold)} {player.Amount(Currency.Stamina)}";
}
