namespace Verdanel.Client.Tests.Platform;

/// <summary>What the make-believe store sells, and its book of paid orders that no game server has granted yet.</summary>
public sealed class StoreShelfTests : PublisherRig
{
    static readonly string[] SellingTables =
    [
        "CashPackageShopProductInfo",
        "ShopProductInfo",
        "EventShopProductInfo",
        "MonthlyShopPackageInfo",
        "UserLevelShopPackageInfo",
        "AttendanceShopPackageInfo",
        "CostumeShopProductInfo",
        "PuzzleEventInfo",
    ];

    [Fact]
    public void Every_store_item_of_the_content_has_a_name_a_price_text_and_an_amount()
    {
        Outcome(Kelpa.GetMarketItemList_AsObservable(true));

        var items = SellingTables
            .SelectMany(table => JSONManager.GetSJObject(table, true).Childs)
            .Select(row => row.Peek("ITEM_ID_KELPA").Value)
            .Where(item => item.Length > 0)
            .Distinct()
            .ToList();
        Assert.NotEmpty(items);
        Assert.All(
            items,
            item =>
            {
                Assert.Matches(@"^\$\d+\.\d\d", Kelpa.GetMarketItemCostString(item));
                Assert.True(Kelpa.GetMarketItemInfo(item)!["amount"].AsInt > 0, item);
                // The checkout names the item as the store lists it, never by its id.
                Assert.NotEqual(item, Kelpa.GetMarketItemInfo(item)!["name"].Value);
                Assert.NotEmpty(Kelpa.GetMarketItemInfo(item)!["name"].Value);
            }
        );
    }

    [Fact]
    public void A_paid_order_stays_in_the_book_until_the_game_server_has_granted_it()
    {
        Server.DefaultAnswer = """{"err":"NotFoundActiveTimeEvent"}""";
        var refused = Kelpa
            .Purchase_AsObservable("pack_small", MyEnum.ShopTypeForKelpaPurchase.CashPackage, "p1", "g2")
            .SelectMany(reply => Http.CashPackageShopUse_AsObservable("p1", "g2", reply["order_id"].Value, false));
        refused.Watch(_ => { }, _ => { });
        Checkout(StoreChoice.Pay);
        Settle();
        Assert.Contains("nw_CASH-PACKAGE-SHOP_NotFoundActiveTimeEvent", Messages);
        var order = Assert.Single(StandInKelpa.UnfinishedOrders()).Key;

        Server.DefaultAnswer = """{"data":{"Rewards":[]}}""";
        Outcome(Http.CashPackageShopUse_AsObservable("p1", "g2", order, true));

        Assert.Equal(0, StandInKelpa.UnfinishedOrders().Count);
    }

    [Theory]
    [InlineData("AlreadyRunningMonthlyPackage", MyEnum.ShopTypeForKelpaPurchase.MonthlyBuy, 0)]
    [InlineData("AlreadyBoughtUserLevelShopPackage", MyEnum.ShopTypeForKelpaPurchase.UserLevel, 0)]
    [InlineData("InvalidOrderId", MyEnum.ShopTypeForKelpaPurchase.UserLevel, 0)]
    [InlineData("NotFoundMonthlyShopPackage", MyEnum.ShopTypeForKelpaPurchase.MonthlyBuy, 1)]
    public void An_order_refused_for_what_the_player_already_owns_leaves_the_book_and_says_why(
        string refusal,
        MyEnum.ShopTypeForKelpaPurchase shop,
        int leftInBook
    )
    {
        Server.DefaultAnswer = $$"""{"err":"{{refusal}}"}""";
        Kelpa
            .Purchase_AsObservable("pack_small", shop, "p1", "")
            .SelectMany(reply =>
                shop == MyEnum.ShopTypeForKelpaPurchase.MonthlyBuy
                    ? Http.MonthlyShopBuy_AsObservable("p1", reply["order_id"].Value, false)
                    : Http.UserLevelShopBuy_AsObservable("p1", reply["order_id"].Value, false)
            )
            .Watch(_ => { }, _ => { });
        Checkout(StoreChoice.Pay);
        Settle();
        Assert.Equal(leftInBook, StandInKelpa.UnfinishedOrders().Count);
        Assert.EndsWith(refusal, Assert.Single(Messages));
    }
}
