/*
 * Turns all the player's stacks of the requested type into one gold grant, priced from the table
 * named after that type.
 */
namespace Verdanel.LocalWorld;

/// <summary>Sells every stack of one kind of product at once, each at its table's "SellPrice".</summary>
sealed class ProductSaleAll : Feature
{
    public override void Map(Routes routes) => routes.Post("/user/product/sell-all", SellAll);

    static object SellAll(Call call)
    {
        var player = call.Player;
        var type = call.Request.Text("Type");
        var stacks = player.Belongings.Products.Where(stack => stack.Type == type).ToList();
        Refusal.If(stacks.Count == 0, "NotFoundProduct");
        long gold = 0;
        foreach (var stack in stacks)
        {
            // A stack without a table row counts as price 0, so one unsellable stack refuses the
            // whole request.
            var price = call.Tables[$"{type}Info"].Find(stack.Index)?.Int("SellPrice") ?? 0;
            Refusal.If(price <= 0, "NotAbleToSellProduct");
            gold += (long)price * stack.Count;
            player.Take(new Goods(stack.Type, stack.Index, stack.Count));
        }
        // Caps the gold held at int.MaxValue: with 2,147,483,000 held, a sale may bring at most
        // 647.
        Refusal.If(gold > int.MaxValue - (long)player.Amount(Currency.Gold), "TooMuchGold");
        return new { Rewards = player.Grant(Goods.Of(Currency.Gold, (int)gold)) };
    }
}
