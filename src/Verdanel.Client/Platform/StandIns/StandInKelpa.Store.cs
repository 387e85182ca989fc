namespace Verdanel.Client.Platform;

// The store: its shelf is a table, and every order is free.
public sealed partial class StandInKelpa
{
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

    // The game blocks all input during a purchase, so the notice cannot be one that waits for a button.
    static JSONClass Sell(JSONNode order)
    {
        if (!Shelf.ContainsKey(order["item_id"].Value))
            return Failure(UnknownItemCode);
        DialogManager.Instance.CreateMessage("Store_NothingCharged");
        return new() { ["order_id"] = $"free-{Guid.NewGuid():N}", ["payload"] = order["payload"].Value };
    }
}
