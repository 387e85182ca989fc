namespace Verdanel.LocalWorld;

/// <summary>
/// The ordinary shop: a tab to each row of ShopInfo and its products in ShopProductInfo, each with its limit by day,
/// week, month or ever. A running "ShopProductCost" event lowers a product's price; a running "ShopAncientGemEvent"
/// sells its products under limits of its own.
/// </summary>
sealed class NormalShop : Feature
{
    public override void Map(Routes routes)
    {
        routes.Get("/shop", call => call.Player.State<ShopPurchases>().Record());
        routes.Post("/shop/use", Buy);
    }

    static object Buy(Call call)
    {
        var player = call.Player;
        var index = call.Request.Text("ShopProductIndex");
        var product = call.Tables["ShopProductInfo"].Find(index) ?? throw new Refusal("NotFoundShopProduct");
        var paid = Prices.IsPaidInStore(call, product);
        Refusal.Unless(paid || IsOpen(call, product.Text("ShopIndex")), "NotOpenedShop");

        // An order that was redeemed before is refused as such, before the limit that its first redemption reached.
        Prices.Pay(player, product, DiscountOf(call, index));
        var purchases = player.State<ShopPurchases>();
        if (AncientGemEventOf(call, index) is var (eventName, limit))
            purchases.CountForEvent(eventName, index, limit);
        else
            PurchaseLimits.Count(purchases.Of(index), product, paid);
        QuestEvents.Happened(player, QuestEvents.ShopUsed);
        return new { Rewards = player.Grant(Prices.ProductOf(product)) };
    }

    /// <summary>A tab in use, and, where it names a kind of event, while one runs.</summary>
    static bool IsOpen(Call call, string shopIndex)
    {
        if (call.Tables["ShopInfo"].Find(shopIndex) is not { } shop || !shop.Flag("Use"))
            return false;
        var what = shop.Text("TimeEventWhat");
        return what.Length == 0 || TimeEvents.Running(call, what).Any();
    }

    /// <summary>The price of the first running sale of the product, as the client shows it.</summary>
    static int? DiscountOf(Call call, string index) =>
        TimeEvents
            .Running(call, "ShopProductCost")
            .Select(sale => sale["CustomParams"]!)
            .Where(sale => (string?)sale["ShopProductIndex"] == index)
            .Select(sale => (int?)int.Parse($"{sale["Cost"]}", System.Globalization.CultureInfo.InvariantCulture))
            .FirstOrDefault();

    /// <summary>The first running ancient-gem event that sells the product: its name and its limit.</summary>
    static (string Name, int Limit)? AncientGemEventOf(Call call, string index)
    {
        foreach (var sale in TimeEvents.Running(call, "ShopAncientGemEvent"))
        {
            var parameters = sale["CustomParams"]!;
            foreach (var product in parameters["ShopProducts"]?.AsArray() ?? [])
            {
                if ((string?)product!["ShopProductIndex"] == index)
                    return ((string)parameters["EventName"]!, (int)product["PurchaseLimit"]!);
            }
        }
        return null;
    }
}

/// <summary>What the player has bought in the ordinary shop, as the account's "Shop" shows it.</summary>
public sealed class ShopPurchases : AccountState
{
    public List<PurchaseRecord> ProductPurchases { get; set; } = [];
    public List<AncientGemEventPurchase> ProductPurchasesForAncientGemEvent { get; set; } = [];
    public DateTime CountedOn { get; set; }

    public PurchaseRecord Of(string index)
    {
        if (ProductPurchases.Find(record => record.Index == index) is { } record)
            return record;
        ProductPurchases.Add(record = new PurchaseRecord { Index = index });
        return record;
    }

    public void CountForEvent(string eventName, string index, int limit)
    {
        var record = ProductPurchasesForAncientGemEvent.Find(bought =>
            bought.EventName == eventName && bought.Index == index
        );
        if (record is null)
            ProductPurchasesForAncientGemEvent.Add(
                record = new AncientGemEventPurchase { EventName = eventName, Index = index }
            );
        Refusal.If(record.PurchaseCount >= limit, PurchaseLimits.Reached);
        record.PurchaseCount++;
    }

    public object Record() => new { ProductPurchases, ProductPurchasesForAncientGemEvent };

    protected internal override JsonObject Show() => new() { ["Shop"] = Json.ToNode(Record()) };

    protected internal override void OnNewDay(Player player)
    {
        PurchaseLimits.Turn(ProductPurchases, CountedOn, player.Call.Today, player.Call.World.ZoneOffset);
        CountedOn = player.Call.Today;
    }
}

/// <summary>How often a product was bought under one ancient-gem event.</summary>
public sealed class AncientGemEventPurchase
{
    public string EventName { get; set; } = "";
    public string Index { get; set; } = "";
    public int PurchaseCount { get; set; }
}
