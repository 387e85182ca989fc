namespace Verdanel.Client.Platform;

// The store: its shelf is a table, and no order costs money. The player decides at the checkout how the order ends.
public sealed partial class StandInKelpa
{
    const int PurchaseFailedCode = 39001;

    static JSONNode Shelf => JSONManager.GetSJObject("StoreItemInfo", true);

    static JSONArray MarketItems() =>
        new(
            Shelf.Childs.Select(row => new JSONClass
            {
                ["market_id"] = DeviceProfile.Current.Platform == DevicePlatform.iOS ? "APPLE_APP_STORE" : "DESKTOP",
                ["item_id"] = row["Index"].Value,
                ["name"] = row["Index"].Value,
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
    static void Sell(JSONNode order, Action<JSONClass> reply)
    {
        var itemId = order["item_id"].Value;
        if (!Shelf.ContainsKey(itemId))
        {
            reply(Failure(UnknownItemCode));
            return;
        }
        var row = Shelf[itemId];
        StandInStoreWindow.Open(
            itemId,
            $"{row["Price"].AsDouble.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)} USD",
            choice =>
                reply(
                    choice switch
                    {
                        StoreChoice.Pay => new()
                        {
                            ["order_id"] = $"free-{Guid.NewGuid():N}",
                            ["payload"] = order["payload"].Value,
                        },
                        StoreChoice.Cancel => Failure(CancelledCode),
                        _ => Failure(PurchaseFailedCode),
                    }
                )
        );
    }
}
