namespace Verdanel.LocalWorld.Tests;

/// <summary>Each order of the store is redeemed once in the whole world.</summary>
public sealed class OrderTests : WorldTest
{
    [Fact]
    public async Task An_order_is_redeemed_once_by_anyone()
    {
        await Player("Wren");
        await Player("Ash");
        World.With("Wren", player => Orders.Redeem(player, "free-1", "Pack_A"));

        foreach (var nickname in new[] { "Wren", "Ash" })
        {
            var refusal = Assert.Throws<Refusal>(() =>
                World.With(nickname, player => Orders.Redeem(player, "free-1", "Pack_A", recovered: true))
            );
            Assert.Equal(Orders.AlreadyRedeemed, refusal.Code);
        }
        World.With("Ash", player => Orders.Redeem(player, "free-2", "Pack_A"));
    }

    [Fact]
    public async Task What_money_buys_is_given_without_an_order_only_to_a_player_who_has_no_store()
    {
        var wren = await Player("Wren");
        var ash = await PlayerWithoutStore("Ash");
        (string Path, object Body)[] purchases =
        [
            ("/shop/use", new { ShopProductIndex = "GemPouch" }),
            ("/cash-package-shop/use", new { ProductIndex = "StarterPack", GroupIndex = "Starter" }),
            ("/monthly-shop/use", new { MonthlyShopPackageIndex = "MagicGemPackage" }),
            ("/user-level-shop/use", new { UserLevelShopPackageIndex = "Sprout" }),
            ("/puzzle-event/advanced-rewards/unlock", new { }),
        ];

        foreach (var (path, body) in purchases)
        {
            await AssertRefused(Orders.Missing, wren.Post(path, body));
            await ash.Post(path, body);
        }
    }

    [Fact]
    public async Task A_purchase_refused_after_its_order_was_recorded_forgets_the_order()
    {
        await Player("Wren");

        Assert.Throws<Refusal>(() =>
            World.With(
                "Wren",
                player =>
                {
                    Orders.Redeem(player, "free-1", "Pack_A");
                    throw new Refusal("NotFoundShopProduct");
                }
            )
        );

        Assert.False(World.With("Wren", player => Orders.IsRedeemed(player.Call, "free-1")));
        World.With("Wren", player => Orders.Redeem(player, "free-1", "Pack_A"));
        Assert.True(World.With("Wren", player => Orders.IsRedeemed(player.Call, "free-1")));
    }
}
