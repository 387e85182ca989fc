namespace Verdanel.LocalWorld;

/// <summary>
/// The store's orders that the world has redeemed. An order is paid for once, so it is redeemed once in the whole
/// world: a second redemption, from a recovery that raced the first or from a forged request, is refused. A shop records
/// the order before it grants anything, so that a refusal later in the same call forgets the order again.
/// </summary>
public static class Orders
{
    public const string AlreadyRedeemed = "AlreadyUsedOrderId";

    /// <summary>Records the request's "OrderId", when it has one, as redeemed for the product.</summary>
    /// <returns>The order id, or null for a purchase that was not paid in the store.</returns>
    public static string? Redeem(Player player, string product)
    {
        var request = player.Call.Request;
        var orderId = request.Has("OrderId") ? request.Text("OrderId") : null;
        if (string.IsNullOrEmpty(orderId))
            return null;
        Redeem(
            player,
            orderId,
            product,
            request.Has("FromKelpaItemRecoverProcess") && request.Flag("FromKelpaItemRecoverProcess")
        );
        return orderId;
    }

    /// <summary>Records the order as redeemed by the player for the product; refuses one that already was.</summary>
    public static void Redeem(Player player, string orderId, string product, bool recovered = false)
    {
        var store = player.Call.Store;
        Refusal.If(store.Find<RedeemedOrder>(orderId) is not null, AlreadyRedeemed);
        store.Put(
            orderId,
            new RedeemedOrder
            {
                PlayerId = player.Id,
                Product = product,
                RedeemedAt = player.Call.Now,
                Recovered = recovered,
            }
        );
    }

    public static bool IsRedeemed(Call call, string orderId) => call.Store.Find<RedeemedOrder>(orderId) is not null;
}

/// <summary>One redeemed order of the store, by its order id.</summary>
public sealed class RedeemedOrder
{
    public string PlayerId { get; set; } = "";
    public string Product { get; set; } = "";
    public DateTime RedeemedAt { get; set; }
    public bool Recovered { get; set; }
}
