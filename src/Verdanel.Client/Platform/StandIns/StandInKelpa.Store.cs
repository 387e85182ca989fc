namespace Verdanel.Client.Platform;

// The store: its shelf is a table, and no order costs money. The player decides at the checkout how the order ends.
// A paid order is noted in the ledger that the game server reads, and stays in the store's book until the game server
// has granted it; at the next start the store's sync offers every such order again, as a store's item recovery does
// for a game that died before it redeemed one.
public sealed partial class StandInKelpa
{
    const int PurchaseFailedCode = 39001;
    const string UnfinishedOrdersKey = "StandInKelpa_UnfinishedOrders";

    readonly HashSet<string> offeredAgain = [];
    readonly HashSet<string> paidThisRun = [];

    static StandInKelpa() => StaticState.OnReset(() => (Answering, Ledger) = (null, null));

    /// <summary>
    /// The ledger of the local world that redeems the orders. Without one, for a game that plays on servers elsewhere,
    /// the store makes up ids of its own, which a server that checks its orders refuses.
    /// </summary>
    public static OrderIssuer? Ledger { get; set; }

    /// <summary>
    /// Called with the order id once a paid order is in the store's book, just before the store answers the game: the
    /// moment, between the store's answer and the world's redemption, at which a test of sudden deaths stops the process.
    /// </summary>
    public static Action<string>? Answering { get; set; }

    static JSONNode Shelf => JSONManager.GetSJObject("StoreItemInfo", true);

    static JSONArray MarketItems() =>
        new(
            Shelf.Childs.Select(row => new JSONClass
            {
                ["market_id"] = DeviceProfile.Current.Platform == DevicePlatform.iOS ? "APPLE_APP_STORE" : "DESKTOP",
                ["item_id"] = row["Index"].Value,
                ["name"] = row["Title"].Value,
                ["price"] = row["Price"].AsDouble,
                ["currency"] = "USD",
                ["amount"] = row["Amount"].AsInt,
                ["isSyncIAB"] = true,
            })
        );

    /// <summary>
    /// Opens the checkout, which stands above the input that the game blocks during a purchase. The reply comes when
    /// the player has chosen: an order id for the payload, a cancel, or a failure of the store.
    /// </summary>
    void Sell(JSONNode order, Action<JSONClass> reply)
    {
        var itemId = order["item_id"].Value;
        if (!Shelf.ContainsKey(itemId))
        {
            reply(Failure(UnknownItemCode));
            return;
        }
        var row = Shelf[itemId];
        StandInStoreWindow.Open(
            row["Title"].Value,
            $"{row["Price"].AsDouble.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)} USD",
            choice =>
                reply(
                    choice switch
                    {
                        StoreChoice.Pay => PaidNow(itemId, order),
                        StoreChoice.Cancel => Failure(CancelledCode),
                        _ => Failure(PurchaseFailedCode),
                    }
                )
        );
    }

    JSONClass PaidNow(string itemId, JSONNode order)
    {
        var payload = order["payload"].Value;
        string orderId;
        try
        {
            orderId = Ledger is { } ledger
                ? ledger(order["nickname_no"].Value, itemId, JSON.Parse(payload).Peek("Param1").Value)
                : $"free-{Guid.NewGuid():N}";
        }
        catch (Exception fault)
        {
            // Nothing is booked, so nothing is owed: the player is told that the purchase failed.
            Log.Error($"The store could not note the order of {itemId}: {fault}");
            return Failure(PurchaseFailedCode);
        }
        paidThisRun.Add(orderId);
        return Paid(orderId, payload);
    }

    /// <summary>Books the order before the game hears of it, so that a game that dies in between finds it again.</summary>
    static JSONClass Paid(string orderId, string payload)
    {
        var book = UnfinishedOrders();
        book[orderId] = payload;
        Preferences.SetString(UnfinishedOrdersKey, book.ToString());
        Preferences.Save();
        Answering?.Invoke(orderId);
        return new() { ["order_id"] = orderId, ["payload"] = payload };
    }

    public void finishOrder(string orderId)
    {
        var book = UnfinishedOrders();
        if (!book.ContainsKey(orderId))
            return;
        book.Remove(orderId);
        Preferences.SetString(UnfinishedOrdersKey, book.ToString());
        Preferences.Save();
    }

    /// <summary>The paid orders that no game server has granted yet, by order id, with their payloads.</summary>
    public static JSONClass UnfinishedOrders() =>
        JSON.Parse(Preferences.GetString(UnfinishedOrdersKey, "{}")) is JSONClass book ? book : [];

    /// <summary>
    /// The store's sync, once the game is in its lobby: each order left unfinished by an earlier run comes as a purchase that no call waits for,
    /// once in a run, after the item list.
    /// </summary>
    void OfferUnfinishedOrdersInLobby()
    {
        if (LoadScene.CurrentActiveSceneType.Value == MyEnum.ActiveSceneType.LobbyScene)
        {
            OfferUnfinishedOrders(Announce);
            return;
        }
        IDisposable? waiting = null;
        waiting = LoadScene.CurrentActiveSceneType.Changes.Watch(scene =>
        {
            if (scene != MyEnum.ActiveSceneType.LobbyScene)
                return;
            waiting?.Dispose();
            OfferUnfinishedOrders(Announce);
        });
    }

    void OfferUnfinishedOrders(Action<JSONClass> send)
    {
        foreach (var (orderId, payload) in UnfinishedOrders())
        {
            if (!offeredAgain.Add(orderId) || paidThisRun.Contains(orderId))
                continue;
            send(new() { ["order_id"] = orderId, ["payload"] = payload.Value });
        }
    }
}
