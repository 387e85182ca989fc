/*
 * Plays each package through the shop's paths: buy it with an order from StoreOrder, move the
 * clock or the player's level, claim, and read the state back from the shop's listing. A running
 * pass blocks a second purchase but not a reservation, and the reserved pass takes over when the
 * first ends. Level rewards need the pack to be bought first and are then paid one step after
 * another. World.With serves to read a balance or set a level without a request.
 */
namespace Verdanel.LocalWorld.Tests;

/// <summary>The monthly passes and the level packs: their purchases, their daily and level rewards, and refusals.</summary>
public sealed class PackageShopTests : WorldTest
{
    [Fact]
    public async Task A_pass_gives_a_reward_a_day_and_a_second_pass_waits_for_the_first_to_end()
    {
        var wren = await Player();
        await wren.Post(
            "/monthly-shop/use",
            new
            {
                MonthlyShopPackageIndex = "MagicGemPackage",
                OrderId = StoreOrder("Wren", "MonthlyShopPackageInfo", "MagicGemPackage"),
            }
        );
        // The day of purchase has no reward left to claim, which the refused claim further down
        // confirms.
        Assert.Equal("Disabled", (await wren.Get("/monthly-shop")).Text("PackagePurchases.0.DailyReward"));
        await AssertRefused(
            "AlreadyRunningMonthlyPackage",
            wren.Post(
                "/monthly-shop/use",
                new
                {
                    MonthlyShopPackageIndex = "StaminaPackage",
                    OrderId = StoreOrder("Wren", "MonthlyShopPackageInfo", "StaminaPackage"),
                }
            )
        );
        // Read after the purchase, so that whatever the purchase itself paid stays out of the sum
        // checked below.
        var gems = World.With("Wren", player => player.Amount(Currency.MagicGem));
        await AssertRefused(
            "AlreadyReceivedMonthlyReward",
            wren.Post("/monthly-shop/daily-rewards/receive", new { MonthlyShopPackageIndex = "MagicGemPackage" })
        );

        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal("Enabled", (await wren.Get("/monthly-shop")).Text("PackagePurchases.0.DailyReward"));
        await wren.Post("/monthly-shop/daily-rewards/receive", new { MonthlyShopPackageIndex = "MagicGemPackage" });
        // Exactly one daily reward of 100 has been added; the refused claim of the day before paid
        // nothing.
        Assert.Equal(gems + 100, World.With("Wren", player => player.Amount(Currency.MagicGem)));

        // The first pass is still running, so use refused this package above, yet reserve accepts
        // it, with an order of its own.
        await wren.Post(
            "/monthly-shop/reserve",
            new
            {
                MonthlyShopPackageIndex = "StaminaPackage",
                OrderId = StoreOrder("Wren", "MonthlyShopPackageInfo", "StaminaPackage"),
            }
        );
        // With the day already passed this makes 31 days since the purchase. The first pass is
        // over, and the reserved one stands in its place without any request to start it.
        Clock.Advance(TimeSpan.FromDays(30));
        Assert.Equal("StaminaPackage", (await wren.Get("/monthly-shop")).Text("PackagePurchases.0.Index"));
    }

    [Fact]
    public async Task A_reserved_pass_that_has_ended_as_well_pays_nothing_and_a_new_pass_may_be_bought()
    {
        var wren = await Player();
        await wren.Post(
            "/monthly-shop/use",
            new
            {
                MonthlyShopPackageIndex = "MagicGemPackage",
                OrderId = StoreOrder("Wren", "MonthlyShopPackageInfo", "MagicGemPackage"),
            }
        );
        await wren.Post(
            "/monthly-shop/reserve",
            new
            {
                MonthlyShopPackageIndex = "StaminaPackage",
                OrderId = StoreOrder("Wren", "MonthlyShopPackageInfo", "StaminaPackage"),
            }
        );

        // Away for longer than both passes last together.
        Clock.Advance(TimeSpan.FromDays(90));
        // Neither pass was claimed from while the player was away, and the missed days are not
        // paid afterwards.
        await AssertRefused(
            "NotFoundRunningMonthlyPackage",
            wren.Post("/monthly-shop/daily-rewards/receive", new { MonthlyShopPackageIndex = "StaminaPackage" })
        );
        // With both passes over, use accepts a purchase again instead of answering
        // AlreadyRunningMonthlyPackage.
        await wren.Post(
            "/monthly-shop/use",
            new
            {
                MonthlyShopPackageIndex = "MagicGemPackage",
                OrderId = StoreOrder("Wren", "MonthlyShopPackageInfo", "MagicGemPackage"),
            }
        );
    }

    [Fact]
    public async Task A_level_pack_pays_its_steps_in_order_as_the_player_reaches_them()
    {
        var wren = await Player();
        // The same claim succeeds further down, once Sprout has been bought.
        await AssertRefused(
            "NeedToBuyUserLevelShopPackageToReceiveReward",
            wren.Post("/user-level-shop/level-rewards/receive", new { UserLevelShopPackageIndex = "Sprout", Level = 1 })
        );
        // No order is sent, yet the code concerns the package, so its availability outranks the
        // missing order.
        await AssertRefused(
            "NotAvailableUserLevelShopPackage",
            wren.Post("/user-level-shop/use", new { UserLevelShopPackageIndex = "Sapling" })
        );
        await wren.Post(
            "/user-level-shop/use",
            new
            {
                UserLevelShopPackageIndex = "Sprout",
                OrderId = StoreOrder("Wren", "UserLevelShopPackageInfo", "Sprout"),
            }
        );
        // Level 15 lies between two steps: it is enough for steps 1 and 10 and too low for step
        // 20.
        World.With("Wren", player => player.Profile.Level = 15);

        // The level suffices for step 10, but step 1 has not been taken, so the refusal is about
        // order. The same claim is paid once step 1 is.
        await AssertRefused(
            "InvalidUserLevelShopLevel",
            wren.Post(
                "/user-level-shop/level-rewards/receive",
                new { UserLevelShopPackageIndex = "Sprout", Level = 10 }
            )
        );
        await wren.Post(
            "/user-level-shop/level-rewards/receive",
            new { UserLevelShopPackageIndex = "Sprout", Level = 1 }
        );
        await wren.Post(
            "/user-level-shop/level-rewards/receive",
            new { UserLevelShopPackageIndex = "Sprout", Level = 10 }
        );
        // Step 20 is now next in order, so only the level, 15 against 20, stands in the way.
        await AssertRefused(
            "NotEnoughUserLevel",
            wren.Post(
                "/user-level-shop/level-rewards/receive",
                new { UserLevelShopPackageIndex = "Sprout", Level = 20 }
            )
        );

        // UsedLevel is the last step paid, not the player's level of 15, and the refused step 20
        // has not moved it.
        Assert.Equal(10, (await wren.Get("/user-level-shop")).Int("PackagePurchases.0.UsedLevel"));
    }
}
