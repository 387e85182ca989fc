namespace Verdanel.LocalWorld;

/// <summary>
/// The store's book of the orders that it has taken, which the world reads when one is redeemed: an order id is worth
/// something only once the store has written it here, for one player and one product. It lies beside the world's file
/// but apart from it, as a store is a party of its own, and stays open while the world is down, so that a purchase
/// paid then is redeemed when the world is back. Nothing that a client sends reaches it.
/// </summary>
public sealed class StoreLedger : IDisposable
{
    const string FileName = "store.db";

    readonly Lock oneAtATime = new();
    readonly Database database;

    internal StoreLedger(string folder) => database = new(Path.Combine(folder, FileName));

    /// <summary>Notes a paid order and gives its id, which is on the disk before it is given.</summary>
    /// <param name="playerId">The buyer, as the store knows them: the player's "KelpaNicknameNo".</param>
    /// <param name="item">The store's item, a product's "ITEM_ID_KELPA".</param>
    /// <param name="product">The key of the product's row that the game asked the store to sell.</param>
    public string Issue(string playerId, string item, string product)
    {
        var orderId = $"order-{Secret.NewToken()}";
        lock (oneAtATime)
        {
            using var store = database.Begin();
            store.Put(
                orderId,
                new IssuedOrder
                {
                    PlayerId = playerId,
                    Item = item,
                    Product = product,
                }
            );
            store.Commit();
        }
        return orderId;
    }

    /// <summary>The order that the store issued under the id, or null for one that it never did.</summary>
    public IssuedOrder? Find(string orderId)
    {
        lock (oneAtATime)
        {
            using var store = database.Begin();
            return store.Find<IssuedOrder>(orderId);
        }
    }

    public void Dispose()
    {
        lock (oneAtATime)
            database.Dispose();
    }
}

/// <summary>An order that the store took: who paid, for which of its items, and for which product of the game.</summary>
public sealed class IssuedOrder
{
    public string PlayerId { get; set; } = "";
    public string Item { get; set; } = "";
    public string Product { get; set; } = "";
}
