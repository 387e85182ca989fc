/*
 * Checks that event shop purchases depend on a running time event, a purchase limit and, for packs
 * paid in the store, an order that can be redeemed once. The tests buy through the event-shop
 * route, move the shared Clock past the end of an event, and then compare refusals, gems, products
 * and mail. The order of steps carries the meaning: an order created before the clock moves is
 * still honoured afterwards, while a purchase without one is refused.
 */
namespace Verdanel.LocalWorld.Tests;

/// <summary>The event shops: open while their festival runs, with their limits, and their store orders.</summary>
public sealed class EventShopTests : WorldTest
{
    [Fact]
    public async Task The_fair_sells_to_its_limit_while_its_festival_runs_and_nothing_once_it_has_ended()
    {
        var wren = await Player();
        World.With("Wren", player => player.Grant(Goods.Of(Currency.MagicGem, 2000)));
        // Reading a shop that nothing was bought in keeps nothing.
        Assert.Empty((await wren.Get("/event-shop/HarvestFair"))["ProductPurchases"]!.AsArray());
        Assert.Empty(World.With("Wren", player => player.State<EventShopPurchases>().EventShops));
        // Single fails unless exactly one listed time event has this index. Its CustomParams tie
        // the event to the shop that it opens.
        var festival = (await wren.Get("/user/time-event/list"))
            .AsArray()
            .Single(timeEvent => (string?)timeEvent!["Index"] == "EventShop_HarvestFair")!;
        Assert.Equal("HarvestFair", festival.Text("CustomParams.EventShopIndex"));

        // The first chest uses up the limit of one, so the same request again is refused. The
        // count read afterwards is still 1, which shows that the refused attempt was not recorded.
        await wren.Post("/event-shop/use", new { EventShopIndex = "HarvestFair", EventShopProductIndex = "FairChest" });
        await AssertRefused(
            "PurchaseLimitExceeded",
            wren.Post("/event-shop/use", new { EventShopIndex = "HarvestFair", EventShopProductIndex = "FairChest" })
        );
        Assert.Equal(1, (await wren.Get("/event-shop/HarvestFair")).Int("ProductPurchases.0.PurchaseCount"));

        // The test's day is the 23rd of the fair's four weeks, and it runs for 25 of them.
        Clock.Advance(TimeSpan.FromDays(3));
        // Day 23 plus 3 is day 26, past the 25 days of the fair. Gems and products are noted here
        // to show that the late purchase neither charges nor delivers.
        var before = World.With("Wren", player => (player.Amount(Currency.MagicGem), player.Belongings.Products.Count));
        // FairStamina has not been bought before, so this refusal comes from the ended event and
        // not from a spent limit.
        await AssertRefused(
            "NotFoundActiveTimeEvent",
            wren.Post("/event-shop/use", new { EventShopIndex = "HarvestFair", EventShopProductIndex = "FairStamina" })
        );
        Assert.Equal(
            before,
            World.With("Wren", player => (player.Amount(Currency.MagicGem), player.Belongings.Products.Count))
        );
    }

    [Fact]
    public async Task The_legend_pack_is_redeemed_once_from_its_order_and_arrives_by_mail()
    {
        var wren = await Player();
        OpenLegendShop();
        var body = new
        {
            EventShopIndex = "EventShop_GetHeroLegend4",
            EventShopProductIndex = "LegendPack",
            OrderId = StoreOrder("Wren", "EventShopProductInfo", "LegendPack"),
        };

        await wren.Post("/event-shop/use", body);
        // The same body carries the same OrderId, so the second attempt is answered as an order
        // already redeemed.
        await AssertRefused(Orders.AlreadyRedeemed, wren.Post("/event-shop/use", body));
        // LegendPack belongs to another shop. Naming it under HarvestFair must not find it, even
        // though that fair is open.
        await AssertRefused(
            "NotFoundEventShopProduct",
            wren.Post("/event-shop/use", new { EventShopIndex = "HarvestFair", EventShopProductIndex = "LegendPack" })
        );

        Assert.NotEmpty((await wren.Get("/parcel/list")).AsArray());
    }

    [Fact]
    public async Task A_legend_pack_paid_in_the_store_as_its_week_ended_is_still_redeemed_and_the_fair_stays_shut_to_money()
    {
        var wren = await Player();
        var ash = await PlayerWithoutStore("Ash");
        var now = Clock.GetUtcNow().UtcDateTime;
        // Schedules a legend shop that opened a day ago and closes in one minute, so a small step
        // of the clock ends it.
        World.Run(call =>
        {
            TimeEvents.Schedule(
                call,
                TimeEvents.Between(
                    "Legend",
                    "EventShop",
                    now.AddDays(-1),
                    now.AddMinutes(1),
                    new { EventShopIndex = "EventShop_GetHeroLegend4" }
                )
            );
            return true;
        });
        // This order is made while the shop is open but held back, to be redeemed only after the
        // shop has closed.
        var order = new
        {
            EventShopIndex = "EventShop_GetHeroLegend4",
            EventShopProductIndex = "LegendPack",
            OrderId = StoreOrder("Wren", "EventShopProductInfo", "LegendPack"),
        };
        // The copy differs only in its OrderId, which makes it a second, separate purchase of the
        // same pack.
        await wren.Post(
            "/event-shop/use",
            order with
            {
                OrderId = StoreOrder("Wren", "EventShopProductInfo", "LegendPack"),
            }
        );
        // Counts the mail after the first pack. The later check for exactly double this number
        // relies on the mailbox having been empty before that pack arrived.
        var parcels = World.With("Wren", player => player.State<Mailbox>().Parcels.Count);

        // The second pack went past the limit of one in a race with the first, and arrives after the week.
        Clock.Advance(TimeSpan.FromMinutes(2));
        // Two minutes on, the shop has been closed for one. The paid order is still delivered,
        // past both the closing time and the limit of one.
        await wren.Post("/event-shop/use", order);

        Assert.Equal(2 * parcels, World.With("Wren", player => player.State<Mailbox>().Parcels.Count));
        await AssertRefused(Orders.AlreadyRedeemed, wren.Post("/event-shop/use", order));
        // Ash sends no OrderId, so there is no earlier payment to honour and the closed event
        // refuses the request.
        await AssertRefused(
            "NotFoundActiveTimeEvent",
            ash.Post("/event-shop/use", new { order.EventShopIndex, order.EventShopProductIndex })
        );
    }
}
