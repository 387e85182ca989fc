/*
 * Drives orders through the paid shop paths and straight through Orders.Redeem, some truly issued
 * by the store and some made up. The Purchases table lets two tests run the same checks against
 * each shop in it, and WithOrder adds an order to a purchase's body. A player from Player() must
 * bring an order to these shops, while one from PlayerWithoutStore() may buy without. After a
 * refusal the tests look at the recorded state as well as the code, because a refused purchase
 * must leave nothing behind.
 */
namespace Verdanel.LocalWorld.Tests;

/// <summary>
/// The world honours an order only if the store issued it, to the player who redeems it and for the product that they
/// redeem it for, and only once in the whole world.
/// </summary>
public sealed class OrderTests : WorldTest
{
    // A purchase of each shop that money pays for, with the table that sells its product.
    static readonly (string Path, string Table, string Product, object Body)[] Purchases =
    [
        ("/shop/use", "ShopProductInfo", "GemPouch", new { ShopProductIndex = "GemPouch" }),
        (
            "/cash-package-shop/use",
            "CashPackageShopProductInfo",
            "StarterPack",
            new { ProductIndex = "StarterPack", GroupIndex = "Starter" }
        ),
        (
            "/event-shop/use",
            "EventShopProductInfo",
            "LegendPack",
            new { EventShopIndex = "EventShop_GetHeroLegend4", EventShopProductIndex = "LegendPack" }
        ),
        (
            "/monthly-shop/use",
            "MonthlyShopPackageInfo",
            "MagicGemPackage",
            new { MonthlyShopPackageIndex = "MagicGemPackage" }
        ),
        ("/user-level-shop/use", "UserLevelShopPackageInfo", "Sprout", new { UserLevelShopPackageIndex = "Sprout" }),
        ("/puzzle-event/advanced-rewards/unlock", "PuzzleEventInfo", PuzzleEvent.Index, new { }),
    ];

    [Fact]
    public async Task An_order_is_redeemed_once_by_anyone()
    {
        await Player("Wren");
        await Player("Ash");
        var starter = World.Tables["CashPackageShopProductInfo"]["StarterPack"];
        var paid = StoreOrder("Wren", "CashPackageShopProductInfo", "StarterPack");
        World.With("Wren", player => Orders.Redeem(player, paid, starter));

        foreach (var nickname in new[] { "Wren", "Ash" })
        {
            // Ash gets the same code as Wren although the order was issued to Wren, so an order's
            // having been used outranks its belonging to someone else. The recovered flag does not
            // reopen it either.
            var refusal = Assert.Throws<Refusal>(() =>
                World.With(nickname, player => Orders.Redeem(player, paid, starter, recovered: true))
            );
            Assert.Equal(Orders.AlreadyRedeemed, refusal.Code);
        }
        // A fresh order for the same pack goes through, which shows that Ash was refused above for
        // the order and not for the pack.
        var own = StoreOrder("Ash", "CashPackageShopProductInfo", "StarterPack");
        World.With("Ash", player => Orders.Redeem(player, own, starter));
    }

    [Fact]
    public async Task What_money_buys_is_given_without_an_order_only_to_a_player_who_has_no_store()
    {
        var wren = await Player("Wren");
        var ash = await PlayerWithoutStore("Ash");
        OpenLegendShop();

        foreach (var (path, _, _, body) in Purchases)
        {
            // Both players send the same body. Ash's success shows that the body is valid and that
            // only the missing order stopped Wren.
            await AssertRefused(Orders.Missing, wren.Post(path, body));
            await ash.Post(path, body);
        }
    }

    [Fact]
    public async Task An_order_that_the_store_did_not_give_to_this_player_for_this_product_is_refused_and_changes_nothing()
    {
        var wren = await Player("Wren");
        var ash = await PlayerWithoutStore("Ash");
        OpenLegendShop();

        foreach (var (path, table, product, body) in Purchases)
        {
            // StoreOrders.Issue takes the player's id, not the nickname.
            var wrens = World.With("Wren", player => player.Id);
            // Each entry is wrong in its own way, so that dropping any one of the checks on issue,
            // owner, product or store item would let an entry through.
            string[] forged =
            [
                // Of the form that the desktop's store used to make up for itself.
                $"free-{Guid.NewGuid():N}",
                StoreOrder("Ash", table, product),
                // Another product of the same store item, and another item for this product.
                World.StoreOrders.Issue(wrens, World.Tables[table][product].Text("ITEM_ID_KELPA"), "MonthlyPackge_3"),
                World.StoreOrders.Issue(wrens, "gems_2600", product),
            ];
            // Here time is the position in the array: entries 0 and 2 are sent as plain purchases,
            // 1 and 3 as recovered ones. Ash's order and the one with the wrong item therefore
            // also show that recovery skips no check.
            foreach (var (orderId, time) in forged.Select((orderId, time) => (orderId, time)))
            {
                // The whole snapshot is compared as text, so a change anywhere in it fails the
                // test, not only one in a balance.
                var before = World.With("Wren", player => player.Snapshot().ToJsonString());
                await AssertRefused(
                    Orders.NotIssued,
                    wren.Post(path, WithOrder(body, orderId, recovered: time % 2 == 1))
                );
                Assert.Equal(before, World.With("Wren", player => player.Snapshot().ToJsonString()));
                // The record of redeemed orders is asked separately, since a refused order must
                // not be marked as used.
                Assert.False(World.With("Wren", player => Orders.IsRedeemed(player.Call, orderId)));
            }
            // A player who needs no store for it still needs a true order to name one.
            await AssertRefused(Orders.NotIssued, ash.Post(path, WithOrder(body, forged[0])));
            // The true order is accepted after four refusals for the same product, so the refusals
            // used up neither the player's purchase nor the offer.
            await wren.Post(path, WithOrder(body, StoreOrder("Wren", table, product)));
        }
    }

    [Fact]
    public async Task Made_up_orders_pass_no_rule_of_a_sale()
    {
        // This player may buy with no order at all, so the refusals below come from a rule of the
        // sale or from the made-up order, never from a missing one.
        var wren = await PlayerWithoutStore("Wren");
        OpenLegendShop();
        var legend = new { EventShopIndex = "EventShop_GetHeroLegend4", EventShopProductIndex = "LegendPack" };
        var lantern = new { ProductIndex = "Lantern_Pack", GroupIndex = "Lantern" };
        var daily = new { ProductIndex = "Growth_Daily", GroupIndex = "Growth" };
        // These two purchases succeed and use up the limits that the attempts below run into.
        await wren.Post("/event-shop/use", legend);
        await wren.Post("/cash-package-shop/use", daily);

        // Bought once each, the one-per-player pack and the pack of one a day are refused more, with or without an
        // order that the store never issued; so is a pack whose group is not on sale.
        (string Path, object Body, string Refused)[] attempts =
        [
            ("/event-shop/use", legend, PurchaseLimits.Reached),
            ("/cash-package-shop/use", daily, "ExceedPurchaseLimit"),
            ("/cash-package-shop/use", lantern, "NotFoundActiveTimeEvent"),
        ];
        foreach (var (path, body, refused) in attempts)
        {
            // With no order the sale's own rule answers. With a made-up one the answer is
            // NotIssued even though the limit is also reached, so the order's refusal takes
            // precedence.
            await AssertRefused(refused, wren.Post(path, body));
            // Each round makes a new id, so no refusal can be put down to an id that was seen
            // before.
            for (var time = 0; time < 3; time++)
                await AssertRefused(Orders.NotIssued, wren.Post(path, WithOrder(body, $"free-{Guid.NewGuid():N}")));
        }

        // One purchase was accepted and four more were refused, one without an order and three
        // with made-up ones, so the count stays at 1.
        Assert.Equal(
            1,
            World.With("Wren", player => player.State<CashPackagePurchases>().Of("Growth", "Growth_Daily").Ever)
        );
        // Null means that the refused attempts did not even start a record for the pack.
        Assert.Null(World.With("Wren", player => player.State<CashPackagePurchases>().Find("Lantern", "Lantern_Pack")));
    }

    [Fact]
    public async Task An_order_taken_while_the_world_was_down_is_redeemed_once_it_is_back()
    {
        var wren = await Player();
        // Read before the stop, so that nothing between Stop and Resume has to ask the world for
        // it.
        var wrens = World.With("Wren", player => player.Id);
        World.Stop();
        // Issued between Stop and Resume, so the world can honour it only if the store's record of
        // the order reaches it after it is back.
        var paid = World.StoreOrders.Issue(wrens, "gems_100", "GemPouch");
        World.Resume();

        await wren.Post("/shop/use", new { ShopProductIndex = "GemPouch", OrderId = paid });

        Assert.True(World.With("Wren", player => Orders.IsRedeemed(player.Call, paid)));
    }

    [Fact]
    public async Task A_purchase_refused_after_its_order_was_recorded_forgets_the_order()
    {
        await Player("Wren");
        var starter = World.Tables["CashPackageShopProductInfo"]["StarterPack"];
        var paid = StoreOrder("Wren", "CashPackageShopProductInfo", "StarterPack");

        // The throw comes after Redeem within the same World.With, so the refusal has to undo a
        // step that had already succeeded.
        Assert.Throws<Refusal>(() =>
            World.With(
                "Wren",
                player =>
                {
                    Orders.Redeem(player, paid, starter);
                    throw new Refusal("NotFoundShopProduct");
                }
            )
        );

        Assert.False(World.With("Wren", player => Orders.IsRedeemed(player.Call, paid)));
        // Had the record survived the refusal, this second call with the same order would throw
        // AlreadyRedeemed.
        World.With("Wren", player => Orders.Redeem(player, paid, starter));
        Assert.True(World.With("Wren", player => Orders.IsRedeemed(player.Call, paid)));
    }

    /// <summary>
    /// Copies the body's properties into a dictionary, because an anonymous object cannot gain a
    /// member, and then sets the order. A body of ShopProductIndex "GemPouch" becomes that entry
    /// plus OrderId, and the empty body of the puzzle unlock becomes OrderId alone.
    /// </summary>
    static Dictionary<string, object> WithOrder(object body, string orderId, bool recovered = false)
    {
        var members = body.GetType()
            .GetProperties()
            .ToDictionary(member => member.Name, member => member.GetValue(body)!);
        members["OrderId"] = orderId;
        // The flag is left out, not sent as false, when the purchase is a plain one.
        if (recovered)
            members["FromKelpaItemRecoverProcess"] = true;
        return members;
    }
}
