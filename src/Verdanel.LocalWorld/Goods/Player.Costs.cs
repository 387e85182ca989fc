namespace Verdanel.LocalWorld;

partial class Player
{
    /// <summary>How much of a currency the player has now.</summary>
    public int Amount(Currency currency)
    {
        Stamina.Refill(this, currency);
        return State<Wallet>()[currency];
    }

    /// <summary>Takes currencies and stacked products, or refuses the request with "NotEnoughGold" or the like.</summary>
    public void Take(params IEnumerable<Goods> costs)
    {
        foreach (var cost in costs.Where(cost => cost.Count != 0))
        {
            Refusal.If(cost.Count < 0, "InvalidCount");
            if (Enum.TryParse(cost.Type, out Currency currency))
                TakeCurrency(currency, cost.Count);
            else
                TakeProduct(cost);
        }
    }

    /// <summary>Refuses to start what may bring heroes or equipment while either inventory is full.</summary>
    public void RequireSpace() =>
        Refusal.If(
            Belongings.Heroes.Count >= Tables.UserConfig.Value<int>("MaxHeroInventoryCount")
                || Belongings.Equipments.Count >= Belongings.EquipmentInventorySlotCount,
            "NotEnoughSpace"
        );

    void TakeCurrency(Currency currency, int count)
    {
        Refusal.If(Amount(currency) < count, $"NotEnough{currency}");
        State<Wallet>()[currency] -= count;
    }

    void TakeProduct(Goods cost)
    {
        var stack = StackOf(cost);
        Refusal.If(stack == null || stack.Count < cost.Count, $"NotEnough{cost.Type}");
        stack.Count -= cost.Count;
        if (stack.Count == 0)
            Belongings.Products.Remove(stack);
    }

    OwnedProduct? StackOf(Goods goods) =>
        Belongings.Products.Find(stack => stack.Type == goods.Type && stack.Index == goods.Index);
}
