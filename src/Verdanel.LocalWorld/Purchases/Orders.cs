namespace Verdanel.LocalWorld;

/// <summary>
/// The store's orders that the world has redeemed. The world honours only an order that the store wrote in its
/// <see cref="StoreLedger"/>, for the player who redeems it and the product that they redeem it for, and only once in
/// the whole world: a second redemption, from a recovery that raced the first or from a forged request, is refused, as
/// is an id that the store never gave. A shop records the order before it grants anything, so that a refusal later in
/// the same call forgets the order again.
/// </summary>
public static class Orders
{
    public const string AlreadyRedeemed = "AlreadyUsedOrderId";
    public const string Missing = "NotFoundOrderId";
    public const string NotIssued = "InvalidOrderId";

    /// <summary>The request's "OrderId", or null for a request that names no order.</summary>
    public static string? IdOf(Request request) =>
        request.Has("OrderId") && request.Text("OrderId") is { Length: > 0 } orderId ? orderId : null;

    /// <summary>
    /// Records the request's "OrderId" as redeemed for the product. A player who signed in through the publisher pays
    /// for every such product in its store, so a request of theirs without an order is refused.
    /// </summary>
    /// <param name="product">The row of the product, whose "ITEM_ID_KELPA" the store sold.</param>
    /// <returns>The order id, or null for a purchase that was not paid in the store.</returns>
    public static string? Redeem(Player player, Row product)
    {
        var request = player.Call.Request;
        var orderId = IdOf(request);
        if (orderId is null)
        {
            Refusal.If(player.State<StoreAccount>().PaysInStore, Missing);
            return null;
        }
        Redeem(
            player,
            orderId,
            product,
            request.Has("FromKelpaItemRecoverProcess") && request.Flag("FromKelpaItemRecoverProcess")
        );
        return orderId;
    }

    /// <summary>
    /// Records the order as redeemed by the player for the product; refuses one that already was, and one that the
    /// store did not issue to this player for this product.
    /// </summary>
    public static void Redeem(Player player, string orderId, Row product, bool recovered = false)
    {
        var store = player.Call.Store;
        Refusal.If(store.Find<RedeemedOrder>(orderId) is not null, AlreadyRedeemed);
        var issued = player.Call.World.StoreOrders.Find(orderId);
        Refusal.Unless(
            issued is not null
                && issued.PlayerId == player.Id
                && issued.Item == product.Text("ITEM_ID_KELPA")
                && issued.Product == product.Key,
            NotIssued
        );
        store.Put(
            orderId,
            new RedeemedOrder
            {
                PlayerId = player.Id,
                Product = product.Key,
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

/// <summary>Whether the player, as they last logged in, pays through the publisher's store.</summary>
public sealed class StoreAccount : PlayerState
{
    public bool PaysInStore { get; set; }
}
