namespace Verdanel.LocalWorld;

/// <summary>What a product of the shops' tables costs, and what it gives.</summary>
public static class Prices
{
    /// <summary>
    /// The price in the row's "CurrencyType": magic gems by "MagicGemCostIndex", any other currency by its "{Currency}Cost"
    /// column, or the given cost where a sale lowers it. What is paid for with money costs nothing here.
    /// </summary>
    public static Goods[] Of(WorldTables tables, Row product, int? discounted = null)
    {
        var currency = product.Text("CurrencyType");
        if (currency == "Cash")
            return [];
        Refusal.Unless(Enum.TryParse<Currency>(currency, out var kind), "InvalidShopProduct");
        if (discounted is { } cost)
            return [Goods.Of(kind, cost)];
        return kind == Currency.MagicGem
            ? [Goods.GemCost(tables, product.Text("MagicGemCostIndex"))]
            : [Goods.Of(kind, product.Int($"{currency}Cost"))];
    }

    public static bool IsCash(Row product) => product.Text("CurrencyType") == "Cash";

    /// <summary>The row's product: "ProductType", "ProductIndex" and "ProductCount".</summary>
    public static Goods ProductOf(Row product) =>
        new(product.Text("ProductType"), product.Text("ProductIndex"), Math.Max(1, product.Int("ProductCount")));

    /// <summary>
    /// Whether the request redeems a store order for a product paid for with money. The store has taken the money, so
    /// such an order is honoured whatever became of the product's sale since: its days, its tab or its limit.
    /// </summary>
    public static bool IsPaidInStore(Call call, Row product) =>
        IsCash(product) && Orders.IdOf(call.Request) is not null;

    /// <summary>
    /// A product paid for with money is redeemed with its store order; without one (an account that has no store) it is
    /// given as the table stands.
    /// </summary>
    public static void Pay(Player player, Row product, int? discounted = null)
    {
        if (IsCash(product))
            Orders.Redeem(player, product);
        else
            player.Take(Of(player.Call.Tables, product, discounted));
    }
}
