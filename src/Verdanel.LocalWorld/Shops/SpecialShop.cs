using System.Globalization;

namespace Verdanel.LocalWorld;

/// <summary>
/// The special shop deals eight products of SpecialShopProductInfo into slots, each sold once. It deals anew at every
/// time of day that SpecialShopInfo names, and when the player pays for a refresh; every tenth paid refresh costs more
/// and deals the good values first.
/// </summary>
sealed class SpecialShop : Feature
{
    public const int Slots = 8;
    const int EnhancedEvery = 10;

    public override void Map(Routes routes)
    {
        routes.Get("/special-shop", call => Renewed(call).Record());
        routes.Post("/special-shop/refresh", Refresh);
        routes.Post("/special-shop/use", Buy);
    }

    static object Refresh(Call call)
    {
        var shop = Renewed(call);
        var enhanced = shop.RefreshCount % EnhancedEvery == EnhancedEvery - 1;
        var price = call.Tables["SpecialShopRefreshInfo"][enhanced ? "10Times" : "Default"];
        call.Player.Take(Goods.GemCost(call.Tables, price.Text("MagicGemCostIndex")));
        shop.RefreshCount++;
        shop.Deal(call, enhanced);
        return new { };
    }

    static object Buy(Call call)
    {
        var slot = call.Request.Int("Slot");
        var shop = call.Player.State<SpecialShopState>();
        // The client bought what it was shown: a list dealt anew since then is refused, and shown again.
        Refusal.If(shop.IsDue(call), "ChangedSpecialShopProducts");
        Refusal.Unless(slot >= 0 && slot < shop.SpecialShopProducts.Count, "InvalidSlot");
        var dealt = shop.SpecialShopProducts[slot];
        Refusal.If(dealt.SoldOut, "AlreadySoldOutProduct");
        var product = call.Tables["SpecialShopProductInfo"][dealt.Index];
        call.Player.Take(Prices.Of(call.Tables, product));
        dealt.SoldOut = true;
        Roulette.Done(call.Player, Roulette.SpecialShop);
        return new { Rewards = call.Player.Grant(Prices.ProductOf(product)) };
    }

    static SpecialShopState Renewed(Call call)
    {
        var shop = call.Player.State<SpecialShopState>();
        if (shop.IsDue(call))
            shop.Deal(call, enhanced: false);
        return shop;
    }

    /// <summary>The latest time of renewal, at or before now.</summary>
    public static DateTime LastRenewal(Call call)
    {
        var times = call.Tables["SpecialShopInfo"]["Default"].List<string>("RefreshTimes");
        var latest = call.Today.AddDays(-1);
        foreach (var time in times)
        {
            var today = call.Today + TimeSpan.Parse(time, CultureInfo.InvariantCulture);
            var moment = today <= call.Now ? today : today.AddDays(-1);
            if (moment > latest)
                latest = moment;
        }
        return latest;
    }
}

/// <summary>The products dealt to the player, as the account's "SpecialShop" shows them.</summary>
public sealed class SpecialShopState : AccountState
{
    public List<DealtProduct> SpecialShopProducts { get; set; } = [];
    public int RefreshCount { get; set; }
    public DateTime DealtAt { get; set; }

    public bool IsDue(Call call) => SpecialShopProducts.Count == 0 || DealtAt < SpecialShop.LastRenewal(call);

    /// <summary>Deals the slots from the products, without repeating one; an enhanced deal takes the good values first.</summary>
    public void Deal(Call call, bool enhanced)
    {
        var products = call.Tables["SpecialShopProductInfo"].Rows.ToList();
        var shuffled = products.OrderBy(_ => call.Random.Next()).ToList();
        if (enhanced)
            shuffled = [.. shuffled.OrderByDescending(product => product.Flag("GoodValue"))];
        SpecialShopProducts =
        [
            .. shuffled.Take(SpecialShop.Slots).Select(product => new DealtProduct { Index = product.Key }),
        ];
        DealtAt = call.Now;
    }

    public object Record() => new { SpecialShopProducts, RefreshCount };

    protected internal override JsonObject Show() => new() { ["SpecialShop"] = Json.ToNode(Record()) };
}

/// <summary>A product in a slot of the special shop.</summary>
public sealed class DealtProduct
{
    public string Index { get; set; } = "";
    public bool SoldOut { get; set; }
}
