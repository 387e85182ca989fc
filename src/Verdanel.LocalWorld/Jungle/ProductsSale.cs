/*
 * Trades whole stacks for gold: each id is resolved and priced in its type's info table, its stack
 * taken, and the sum granted once at the end.
 */
namespace Verdanel.LocalWorld;

/// <summary>Sells whole stacks named by their ids, each at its kind's "SellPrice"; the jungle sells its maps so.</summary>
sealed class ProductsSale : Feature
{
    public override void Map(Routes routes) => routes.Post("/user/products/sell", Sell);

    static object Sell(Call call)
    {
        var player = call.Player;
        var ids = call.Request.Get<List<string>>("ProductIds");
        Refusal.If(ids.Count == 0, "NotFoundProduct");
        // A repeated id would have its stack priced twice.
        Refusal.If(ids.Distinct().Count() < ids.Count, "InvalidCount");
        long gold = 0;
        // ToList resolves every id before the first Take changes the belongings.
        foreach (var stack in ids.Select(id => player.Belongings.Products[id]).ToList())
        {
            // A kind without a row counts as price 0 and is refused.
            var price = call.Tables[$"{stack.Type}Info"].Find(stack.Index)?.Int("SellPrice") ?? 0;
            Refusal.If(price <= 0, "NotAbleToSellProduct");
            gold += (long)price * stack.Count;
            player.Take(new Goods(stack.Type, stack.Index, stack.Count));
        }
        // Keeps the cast to int below lossless.
        Refusal.If(gold > int.MaxValue - (long)player.Amount(Currency.Gold), "TooMuchGold");
        return new { Rewards = player.Grant(Goods.Of(Currency.Gold, (int)gold)) };
    }
}
