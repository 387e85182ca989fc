namespace Verdanel.LocalWorld;

/// <summary>
/// The event shops of EventShopInfo, each open while an "EventShop" event names it, with its products in
/// EventShopProductInfo and their limits. A shop kept for players of some tags opens to nobody here, since the world
/// gives no tags.
/// </summary>
sealed class EventShop : Feature
{
    public override void Map(Routes routes)
    {
        routes.Get("/event-shop/{index}", Read);
        routes.Post("/event-shop/use", Buy);
    }

    static object Read(Call call)
    {
        var index = call.Request.Text("index");
        Refusal.If(call.Tables["EventShopInfo"].Find(index) is null, "NotFoundEventShop");
        // A read keeps nothing: a shop that nothing was bought in answers as empty.
        return call.Player.State<EventShopPurchases>().Find(index) ?? new EventShopRecord { Index = index };
    }

    static object Buy(Call call)
    {
        var (shopIndex, index) = (call.Request.Text("EventShopIndex"), call.Request.Text("EventShopProductIndex"));
        var product = call.Tables["EventShopProductInfo"].Find(index);
        Refusal.If(product is null || product.Text("EventShopIndex") != shopIndex, "NotFoundEventShopProduct");
        // An order paid in the store as the shop's week ended is honoured: the store has the money, and no recovery
        // would bring it back later.
        var paid = Prices.IsPaidInStore(call, product!);
        Refusal.Unless(paid || IsOpen(call, shopIndex), "NotFoundActiveTimeEvent");
        var shop = call.Player.State<EventShopPurchases>().Of(shopIndex);
        // An order that was redeemed before is refused as such, before the limit that its first redemption reached.
        Prices.Pay(call.Player, product!);
        PurchaseLimits.Count(shop.Of(index), product!, paid);
        return new { Rewards = call.Player.Grant(Prices.ProductOf(product!)) };
    }

    static bool IsOpen(Call call, string shopIndex) =>
        call.Tables["EventShopInfo"][shopIndex].List<string>("UserTagNames").Count == 0
        && TimeEvents.IsRunning(call, "EventShop", parameters => (string?)parameters["EventShopIndex"] == shopIndex);
}

/// <summary>
/// The festivals of the event shops: each shop open to all runs for its "FestivalDays" of every four weeks, counted
/// from a Monday.
/// </summary>
sealed class EventShopFestivals : TimeEventSource
{
    public override IEnumerable<object> Events(Call call)
    {
        var start = call.ThisCycle();
        foreach (var shop in call.Tables["EventShopInfo"].Rows)
        {
            if (shop.List<string>("UserTagNames").Count == 0 && shop.Int("FestivalDays") > 0)
                yield return TimeEvents.Between(
                    $"EventShop_{shop.Key}",
                    "EventShop",
                    start,
                    start.AddDays(shop.Int("FestivalDays")),
                    new { EventShopIndex = shop.Key }
                );
        }
    }
}

/// <summary>What the player has bought in each event shop, as the account's "EventShops" shows it.</summary>
public sealed class EventShopPurchases : AccountState
{
    public List<EventShopRecord> EventShops { get; set; } = [];
    public DateTime CountedOn { get; set; }

    public EventShopRecord? Find(string shopIndex) => EventShops.Find(shop => shop.Index == shopIndex);

    public EventShopRecord Of(string shopIndex)
    {
        if (EventShops.Find(shop => shop.Index == shopIndex) is { } shop)
            return shop;
        EventShops.Add(shop = new EventShopRecord { Index = shopIndex });
        return shop;
    }

    protected internal override JsonObject Show() => new() { ["EventShops"] = Json.ToNode(EventShops) };

    protected internal override void OnNewDay(Player player)
    {
        PurchaseLimits.Turn(
            EventShops.SelectMany(shop => shop.ProductPurchases),
            CountedOn,
            player.Call.Today,
            player.Call.World.ZoneOffset
        );
        CountedOn = player.Call.Today;
    }
}

/// <summary>The purchases of one event shop.</summary>
public sealed class EventShopRecord
{
    public string Index { get; set; } = "";
    public List<PurchaseRecord> ProductPurchases { get; set; } = [];

    public PurchaseRecord Of(string index)
    {
        if (ProductPurchases.Find(record => record.Index == index) is { } record)
            return record;
        ProductPurchases.Add(record = new PurchaseRecord { Index = index });
        return record;
    }
}
