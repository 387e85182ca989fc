/*
 * Buys packages through /cash-package-shop/use and checks the reply, the purchase records and the
 * refusal codes. A visitor from Player() sends the id of a paid order made by StoreOrder, whereas
 * one from PlayerWithoutStore() buys without an order, which suits the tests of limits, groups and
 * package events. Tests of refusals take a Holdings snapshot and compare it afterwards. The
 * renewal and sale tests lean on the world's clock starting on a Tuesday, so their day counts hold
 * only for that start.
 */
using System.Text.Json;

namespace Verdanel.LocalWorld.Tests;

/// <summary>Packages on sale by the world's time events, within their limits, redeemed once, with their package events.</summary>
public sealed class CashPackageShopTests : WorldTest
{
    [Fact]
    public async Task A_package_paid_in_the_store_is_mailed_once_and_counted_against_its_limit()
    {
        var wren = await Player();
        var paid = StoreOrder("Wren", "CashPackageShopProductInfo", "StarterPack");

        var reply = await wren.Post(
            "/cash-package-shop/use",
            new
            {
                ProductIndex = "StarterPack",
                GroupIndex = "Starter",
                OrderId = paid,
            }
        );

        Assert.Equal("ParcelPackage", reply.Text("Rewards.0.Type"));
        Assert.Equal(4, World.With("Wren", player => player.State<Mailbox>().Parcels.Count));
        var record = reply["ChangedData"]!["CashPackageShop"]!["ProductPurchases"]![0]!;
        Assert.Equal(
            ("Starter", "StarterPack", 1),
            (record.Text("GroupIndex"), record.Text("Index"), (int)record["PurchaseCount"]!)
        );
        var before = World.With("Wren", Holdings);
        // The order spent on StarterPack is sent again for another product. An order id works
        // once, whatever product the second request names.
        await AssertRefused(
            Orders.AlreadyRedeemed,
            wren.Post(
                "/cash-package-shop/use",
                new
                {
                    ProductIndex = "Gems_Daily",
                    GroupIndex = "DailyGems",
                    OrderId = paid,
                }
            )
        );
        // The store takes every payment of a player who signed in through it: a package asked for without an order is
        // a forged request.
        await AssertRefused(
            Orders.Missing,
            wren.Post("/cash-package-shop/use", new { ProductIndex = "Gems_Daily", GroupIndex = "DailyGems" })
        );
        Assert.Equal(before, World.With("Wren", Holdings));
    }

    /// <summary>
    /// The purchase of Growth_Daily made first sets up the last two cases: another product of its
    /// group is AlreadyPurchasedInGroup, the same one again is ExceedPurchaseLimit. StarterPack
    /// exists but not in HeroBundle, so there the product is reported, while Nowhere fails on the
    /// group itself. Lantern has no running time event; Veteran has one but asks for a higher
    /// level.
    /// </summary>
    [Theory]
    [InlineData("NotFoundActiveTimeEvent", "Lantern_Pack", "Lantern")]
    [InlineData("NotEnoughUserLevel", "Veteran_Chest", "Veteran")]
    [InlineData("NotFoundProduct", "StarterPack", "HeroBundle")]
    [InlineData("NotFoundGroup", "StarterPack", "Nowhere")]
    [InlineData("AlreadyPurchasedInGroup", "Growth_Weekly", "Growth")]
    [InlineData("ExceedPurchaseLimit", "Growth_Daily", "Growth")]
    public async Task A_refused_purchase_changes_nothing(string code, string product, string group)
    {
        var wren = await PlayerWithoutStore();
        await wren.Post("/cash-package-shop/use", new { ProductIndex = "Growth_Daily", GroupIndex = "Growth" });
        var before = World.With("Wren", Holdings);

        await AssertRefused(
            code,
            wren.Post("/cash-package-shop/use", new { ProductIndex = product, GroupIndex = group })
        );

        Assert.Equal(before, World.With("Wren", Holdings));
    }

    /// <summary>
    /// The same four purchases are refused above to a player without the store. Here they pass,
    /// because what has been paid for must be delivered.
    /// </summary>
    [Theory]
    [InlineData("Lantern_Pack", "Lantern")]
    [InlineData("Veteran_Chest", "Veteran")]
    [InlineData("Growth_Weekly", "Growth")]
    [InlineData("Growth_Daily", "Growth")]
    public async Task An_order_paid_in_the_store_is_honoured_once_though_its_sale_ended_or_its_limit_was_reached_since(
        string product,
        string group
    )
    {
        var wren = await Player();
        // Uses up the Growth limit with an order of its own, so the order under test is still
        // unspent.
        await wren.Post(
            "/cash-package-shop/use",
            new
            {
                ProductIndex = "Growth_Daily",
                GroupIndex = "Growth",
                OrderId = StoreOrder("Wren", "CashPackageShopProductInfo", "Growth_Daily"),
            }
        );
        var paid = StoreOrder("Wren", "CashPackageShopProductInfo", product);
        var order = new
        {
            ProductIndex = product,
            GroupIndex = group,
            OrderId = paid,
            FromKelpaItemRecoverProcess = true,
        };

        var reply = await wren.Post("/cash-package-shop/use", order);
        await AssertRefused(Orders.AlreadyRedeemed, wren.Post("/cash-package-shop/use", order));

        Assert.NotEmpty(reply["Rewards"]!.AsArray());
        Assert.True(World.With("Wren", player => Orders.IsRedeemed(player.Call, paid)));
        var bought = World.With(
            "Wren",
            player => player.State<CashPackagePurchases>().Of(group, product).PurchaseCount
        );
        // Growth_Daily was also the first purchase, so its second order brings the count to 2,
        // past the limit of 1. The other products were bought once.
        Assert.Equal(product == "Growth_Daily" ? 2 : 1, bought);
    }

    /// <summary>
    /// Gems_Daily can be bought once a day and Supply_Weekly twice a week. One day on, only the
    /// daily one is open again; five days later it is Monday and the weekly count starts afresh,
    /// although only six days have passed in all.
    /// </summary>
    [Fact]
    public async Task Daily_and_weekly_limits_renew_with_the_day_and_the_week()
    {
        var wren = await PlayerWithoutStore();
        Task Buy(string product) =>
            wren.Post("/cash-package-shop/use", new { ProductIndex = product, GroupIndex = "DailyGems" });

        await Buy("Gems_Daily");
        await Buy("Supply_Weekly");
        await Buy("Supply_Weekly");
        await AssertRefused("ExceedPurchaseLimit", Buy("Gems_Daily"));
        await AssertRefused("ExceedPurchaseLimit", Buy("Supply_Weekly"));

        Clock.Advance(TimeSpan.FromDays(1));
        await Buy("Gems_Daily");
        await AssertRefused("ExceedPurchaseLimit", Buy("Supply_Weekly"));
        // From a Tuesday to the next Monday.
        Clock.Advance(TimeSpan.FromDays(5));
        await Buy("Supply_Weekly");
    }

    [Fact]
    public async Task A_package_event_pays_once_for_each_whole_set_bought_while_it_runs()
    {
        var wren = await PlayerWithoutStore();
        Task Buy(string product) =>
            wren.Post("/cash-package-shop/use", new { ProductIndex = product, GroupIndex = "HeroBundle" });
        Task Claim() =>
            wren.Post(
                "/cash-package-shop/event-rewards/receive",
                new { CashPackageShopEventIndex = "HeroBundleEvent" }
            );

        // A whole set is one small and one large bundle, so the small one alone earns nothing.
        await Buy("HeroBundle_Small");
        await AssertRefused("NotEnoughEventPurchaseCount", Claim());
        await Buy("HeroBundle_Large");
        // Written out in full because Claim returns a plain Task, which hides the reply checked
        // next.
        var reply = await wren.Post(
            "/cash-package-shop/event-rewards/receive",
            new { CashPackageShopEventIndex = "HeroBundleEvent" }
        );

        Assert.Equal("LegendTicket", reply.Text("Rewards.0.Index"));
        var purchases = reply["ChangedData"]!["CashPackageShop"]!["ProductPurchases"]!.AsArray();
        // Both purchases are marked as used, which leaves no set for the claim that follows.
        Assert.All(purchases, record => Assert.Equal(1, (int)record!["UsedEventPurchaseCount"]!));
        await AssertRefused("NotEnoughEventPurchaseCount", Claim());
        await AssertRefused(
            "NotFoundEvent",
            wren.Post("/cash-package-shop/event-rewards/receive", new { CashPackageShopEventIndex = "Nothing" })
        );
    }

    [Fact]
    public async Task The_time_events_put_groups_on_sale_and_a_weekly_sale_ends_with_the_week()
    {
        var wren = await Player();

        var events = (await wren.Get("/user/time-event/list")).AsArray();

        string[] Of(string what, string param) =>
            [
                .. events
                    .Where(each => each!["What"]!.GetValue<string>() == what)
                    .Select(each => each!["CustomParams"]![param]!.GetValue<string>()),
            ];
        // The order of the groups counts too. Lantern is missing from the list, which matches its
        // refusal for want of an active event.
        Assert.Equal(
            ["Starter", "HeroBundle", "Growth", "Veteran", "DailyGems"],
            Of("CashPackageShopGroup", "CashPackageShopGroupIndex")
        );
        Assert.Equal(["HeroBundleEvent", "DailyGemsEvent"], Of("CashPackageShopEvent", "CashPackageShopEventIndex"));
        var weekly = events.Single(each => each!["Id"]!.GetValue<string>() == "CashSale_HeroBundle")!;
        Assert.Equal("TimeLimitedActive", weekly.Text("State"));
        var (start, end) = (At("StartAt"), At("EndAt"));
        Assert.Equal(TimeSpan.FromDays(7), end - start);
        // The clock stands on a Tuesday morning: the week began on Monday.
        Assert.InRange(Clock.GetUtcNow().UtcDateTime - start, TimeSpan.FromDays(1), TimeSpan.FromDays(2));
        Assert.Equal(2, events.Count(each => each!["What"]!.GetValue<string>() == "CashPackageShopRecommend"));

        // Converts to UTC so that the start can be subtracted from the clock's UTC time.
        DateTime At(string moment) => weekly["TimeLimitParams"]![moment]!.GetValue<DateTime>().ToUniversalTime();
    }

    /// <summary>
    /// Joins the purchase records, the parcel count and the gems into one string, so a single
    /// comparison covers all three. A test that must guard another balance has to add it here.
    /// </summary>
    static string Holdings(Player player) =>
        $"{JsonSerializer.Serialize(player.State<CashPackagePurchases>())} {player.State<Mailbox>().Parcels.Count} {player.Amount(Currency.MagicGem)}";
}
