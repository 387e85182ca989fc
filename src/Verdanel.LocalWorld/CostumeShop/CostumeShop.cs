namespace Verdanel.LocalWorld;

/// <summary>
/// The costume shop: every costume of its table is on sale for good, and buying one takes its gems and gives the
/// costume, once.
/// </summary>
sealed class CostumeShop : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/costume-shop/use", Buy);
    }

    static object Buy(Call call)
    {
        var player = call.Player;
        var index = call.Request.Text("Index");
        var product = call.Tables["CostumeShopProductInfo"].Find(index);
        Refusal.If(product is null, "NotFoundShopProduct");
        Refusal.If(
            player.Belongings.Costumes.Find(costume => costume.Index == index) is not null,
            "AlreadyHaveCostume"
        );
        player.Take(PriceOf(call.Tables, product!));
        return new { Rewards = player.Grant(new Goods("Costume", index)) };
    }

    /// <summary>The price in the product's currency; a costume sold for money is not sold here.</summary>
    static Goods PriceOf(WorldTables tables, Row product) =>
        product.Text("CurrencyType") switch
        {
            "MagicGem" => Goods.GemCost(tables, product.Text("MagicGemCostIndex")),
            "AncientGem" => Goods.Of(Currency.AncientGem, product.Int("AncientGemCost")),
            _ => throw new Refusal("InvalidShopProduct"),
        };
}

/// <summary>The costume shop's timed events: a sale without end for each costume of the shop.</summary>
sealed class CostumeSales : TimeEventSource
{
    public override IEnumerable<object> Events(Call call) =>
        call.Tables["CostumeShopProductInfo"]
            .Rows.Select(row =>
                TimeEvents.Always(
                    $"CostumeSale_{row.Key}",
                    "CostumeShopProduct",
                    new { CostumeShopProductIndex = row.Key, UsingQuickMenu = false }
                )
            );
}
