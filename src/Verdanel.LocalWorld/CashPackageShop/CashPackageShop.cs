namespace Verdanel.LocalWorld;

/// <summary>
/// The cash package shop: a group sells while a time event puts it on sale and the player's level lies in its range,
/// each product within its limit. A package paid in the store is redeemed once by its order id. While a package event
/// runs for a group, its purchases also count toward the event's reward.
/// </summary>
sealed class CashPackageShop : Feature
{
    public override void Map(Routes routes)
    {
        routes.Get("/cash-package-shop", call => call.Player.State<CashPackagePurchases>().Show()["CashPackageShop"]!);
        routes.Post("/cash-package-shop/use", Buy);
        routes.Post("/cash-package-shop/event-rewards/receive", ReceiveEventReward);
    }

    static object Buy(Call call)
    {
        var player = call.Player;
        var (productIndex, groupIndex) = (call.Request.Text("ProductIndex"), call.Request.Text("GroupIndex"));
        var group = call.Tables["CashPackageShopGroupInfo"].Find(groupIndex) ?? throw new Refusal("NotFoundGroup");
        Refusal.If(!group.List<string>("ProductIndices").Contains(productIndex), "NotFoundProduct");
        var product = call.Tables["CashPackageShopProductInfo"][productIndex];
        var purchases = player.State<CashPackagePurchases>();
        var purchase = purchases.Of(groupIndex, productIndex);

        // The store has taken the money for an order, so the order is honoured even if its sale ended, the player's
        // level left the group's range or the limit was reached since (by a purchase that raced it).
        if (Orders.IdOf(call.Request) is null)
            RequireOnSale(call, group, product, purchases, purchase);
        Orders.Redeem(player, product);
        purchase.Bought();
        if (PackageEvent.For(call, groupIndex) is not null)
            purchase.EventPurchaseCount++;
        return new { Rewards = player.Grant(product.List<Goods>("Products")) };
    }

    static void RequireOnSale(
        Call call,
        Row group,
        Row product,
        CashPackagePurchases purchases,
        CashPackagePurchase purchase
    )
    {
        var groupIndex = group.Key;
        Refusal.If(!IsOnSale(call, groupIndex), "NotFoundActiveTimeEvent");
        var level = call.Player.Profile.Level;
        Refusal.If(level < group.Int("MinUserLevel") || level > group.Int("MaxUserLevel"), "NotEnoughUserLevel");
        Refusal.If(
            group.Flag("PurchaseOnlyOne") && purchases.InGroup(groupIndex).Any(bought => bought.Index != product.Key),
            "AlreadyPurchasedInGroup"
        );
        Refusal.If(
            PurchaseLimit.Of(product) is { } limit && limit.Count(purchase) >= limit.Most,
            "ExceedPurchaseLimit"
        );
    }

    static object ReceiveEventReward(Call call)
    {
        var eventIndex = call.Request.Text("CashPackageShopEventIndex");
        var row = call.Tables["CashPackageShopEventInfo"].Find(eventIndex) ?? throw new Refusal("NotFoundEvent");
        Refusal.If(
            !TimeEvents.IsRunning(
                call,
                "CashPackageShopEvent",
                p => (string?)p["CashPackageShopEventIndex"] == eventIndex
            ),
            "NotFoundActiveTimeEvent"
        );
        var groupIndex = row.Text("CashPackageShopGroupIndex");
        var progress = PackageEvent.Progress(call, groupIndex, call.Player.State<CashPackagePurchases>());
        Refusal.If(progress.Left < progress.SetSize || progress.SetSize == 0, "NotEnoughEventPurchaseCount");
        progress.Spend();
        return new { Rewards = call.Player.Grant(row.List<Goods>("Rewards")) };
    }

    static bool IsOnSale(Call call, string groupIndex) =>
        TimeEvents.IsRunning(call, "CashPackageShopGroup", p => (string?)p["CashPackageShopGroupIndex"] == groupIndex);
}
