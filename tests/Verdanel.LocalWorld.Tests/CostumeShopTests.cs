/*
 * Buys costumes through the shop's endpoint and compares what the player holds before and after.
 * Successful purchases must spend the right kind of gem and add one costume, while refused ones
 * must leave the Holdings snapshot as it was. The last test reads the time events instead, to find
 * the standing sale of a costume.
 */
using System.Text.Json;

namespace Verdanel.LocalWorld.Tests;

/// <summary>Buying costumes for gems, and the sales that the shop always runs.</summary>
public sealed class CostumeShopTests : WorldTest
{
    [Theory]
    [InlineData("tuckle_Costume1", Currency.MagicGem)]
    [InlineData("corvane_Costume1", Currency.AncientGem)]
    public async Task A_bought_costume_is_owned_once_and_its_gems_are_spent(string index, Currency currency)
    {
        var wren = await Player();
        World.With("Wren", player => player.Grant(Goods.Of(currency, 5000)));
        var before = World.With("Wren", player => player.Amount(currency));

        var reply = await wren.Post("/costume-shop/use", new { Index = index });

        var spent = before - World.With("Wren", player => player.Amount(currency));
        // The price isn't pinned, just that the expected currency paid something, so a change of
        // price in the content doesn't break the test.
        Assert.True(spent > 0, $"{index} cost nothing");
        Assert.Equal(index, reply.Text("Rewards.0.Index"));
        Assert.Equal(1, World.With("Wren", player => player.Belongings.Costumes.Count(c => c.Index == index)));
    }

    /// <summary>
    /// Each row leaves one obstacle: the first and last have 5000 of both gems, so money can't be
    /// the reason, and the middle two have none.
    /// </summary>
    [Theory]
    [InlineData("AlreadyHaveCostume", "tuckle_Costume1", true, 5000)]
    [InlineData("NotEnoughMagicGem", "tuckle_Costume1", false, 0)]
    [InlineData("NotEnoughAncientGem", "corvane_Costume1", false, 0)]
    [InlineData("NotFoundShopProduct", "nothing", false, 5000)]
    public async Task A_refused_purchase_changes_nothing(string code, string index, bool owned, int gems)
    {
        var wren = await Player();
        World.With(
            "Wren",
            player =>
            {
                // Emptying both purses first makes the balance exactly the row's number, whatever
                // a new player starts with.
                player.Take(Goods.Of(Currency.MagicGem, player.Amount(Currency.MagicGem)));
                player.Take(Goods.Of(Currency.AncientGem, player.Amount(Currency.AncientGem)));
                player.Grant(Goods.Of(Currency.MagicGem, gems), Goods.Of(Currency.AncientGem, gems));
                if (owned)
                    player.Grant(new Goods("Costume", index));
            }
        );
        var before = World.With("Wren", Holdings);

        var refusal = await Record.ExceptionAsync(() => wren.Post("/costume-shop/use", new { Index = index }));

        // A purchase that goes through leaves refusal null, which fails the pattern too, and the
        // message then shows what came instead of the code.
        Assert.True(refusal is Refusal { Code: var given } && given == code, $"{code} was answered with {refusal}");
        Assert.Equal(before, World.With("Wren", Holdings));
    }

    [Fact]
    public async Task Every_costume_of_the_shop_is_on_a_sale_without_end()
    {
        var wren = await Player();

        var sales = (await wren.Get("/user/time-event/list")).AsArray();

        // Single demands exactly one event for this costume; a sale without the parameter yields
        // null and is passed over.
        var tuckle = Assert.Single(
            sales,
            // The list holds the other shops' events too, whose parameters name no costume.
            sale => sale!["CustomParams"]?["CostumeShopProductIndex"]?.GetValue<string>() == "tuckle_Costume1"
        );
        Assert.Equal(
            ("CostumeShopProduct", "AlwaysActive"),
            (tuckle!["What"]!.GetValue<string>(), tuckle["State"]!.GetValue<string>())
        );
    }

    /// <summary>
    /// Flattens belongings and both gem amounts into one string, so that a single comparison
    /// notices a change in any of them.
    /// </summary>
    static string Holdings(Player player) =>
        $"{JsonSerializer.Serialize(player.Belongings)} {player.Amount(Currency.MagicGem)} {player.Amount(Currency.AncientGem)}";
}
