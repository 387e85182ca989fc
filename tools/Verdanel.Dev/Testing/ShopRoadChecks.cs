using Verdanel.Client;
using Verdanel.Client.Heroes;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.Platform;
using Verdanel.Client.Shop;
using Verdanel.Client.UI;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>
/// A tester in the real window, with the mouse alone, buying in the shops that the summons' check leaves out: the legend
/// pack that the lobby offers in its week, through the store; the fair's wares from the lobby's fair; a costume from the
/// shop's wardrobe; the day's reward of a monthly pass and a step of a level pack, both bought before; a package of the
/// package shop, reached from the suggestions, paid in the store after another was cancelled there, with the game
/// killed between the store's answer and its redemption. The next start redeems the order once and finds all of it.
/// </summary>
sealed class ShopRoadChecks
{
    const string Costume = "corvane_Costume1";
    const string RewardsClose = "PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside";

    TestGame game = null!;
    readonly MouseTester mouse;

    public ShopRoadChecks(WindowHost window, Vector2 shape) => mouse = new(window, () => game, shape, "shop-roads");

    public Action[] All =>
        [Every_shop_sells_through_its_own_road_and_a_start_after_a_kill_redeems_and_finds_it_with_the_mouse_alone];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    void Every_shop_sells_through_its_own_road_and_a_start_after_a_kill_redeems_and_finds_it_with_the_mouse_alone()
    {
        using var started = TestGame.InLobby(player =>
        {
            player.Grant(Goods.Of(Currency.AncientGem, 100));
            player.Grant(Goods.Of(Currency.Gold, 50_000));
            player.Profile.Level = 25;
            // The monthly and level packs are not sold in their popups: these were bought before.
            player.State<MonthlyPackages>().PackagePurchases =
            [
                new() { Index = "StaminaPackage", EndAt = player.Call.Today.AddDays(3) },
            ];
            player.State<LevelPackages>().PackagePurchases = [new() { Index = "Sprout", UsedLevel = 1 }];
            var now = player.Call.Now;
            TimeEvents.Schedule(
                player.Call,
                TimeEvents.Between(
                    "LegendWeek",
                    "EventShop",
                    now.AddDays(-1),
                    now.AddDays(2),
                    new { EventShopIndex = "EventShop_GetHeroLegend4" }
                )
            );
        });
        game = started;
        mouse.PlaceTheWindow();
        BuyTheLegendPack();
        BuyAtTheFair();
        var heroId = BuyACostume();
        TakeTheMonthlyPassesReward();
        TakeALevelPacksStep();
        var gold = Account.Gold.Value;
        PayForAPackageAsTheGameDies();

        game.Relaunch();
        game.World.Resume();
        Expect.Equal(1, StandInKelpa.UnfinishedOrders().Count);
        game.Launch().PassTitle().AwaitLobby();
        mouse.Await(() => Bought("HeroBundle_Small") == 1, 30, "the order redeemed at the next start");
        mouse.Await(() => StandInKelpa.UnfinishedOrders().Count == 0, 10, "the order finished");
        mouse.RunSeconds(2);
        Expect.Equal((1, 0), (Bought("HeroBundle_Small"), Bought("HeroBundle_Large")));
        Expect.Equal(
            (1, 1),
            (FairBought("HarvestFair", "FairPrimers"), FairBought("EventShop_GetHeroLegend4", "LegendPack"))
        );
        Expect.Equal((gold, Costume), (Account.Gold.Value, Account.GetHeroData(heroId)!.CostumeIndex));
        Expect.Equal(
            (game.World.With(TestGame.Nickname, player => player.Call.Today), 10),
            game.World.With(
                TestGame.Nickname,
                player =>
                    (
                        player.State<MonthlyPackages>().PackagePurchases[0].ReceivedOn,
                        player.State<LevelPackages>().Of("Sprout")!.UsedLevel
                    )
            )
        );
    }

    /// <summary>The lobby offers the pack by itself while its week runs; the store sells it.</summary>
    void BuyTheLegendPack()
    {
        mouse.Await(() => Live<EventShopGetHeroLegend4Popup>() is not null, 30, "the legend pack offered");
        mouse.SaveScreenshot("legend-pack.png");
        mouse.ClickWhenShown("EventShopGetHeroLegend4Popup/BuyButton");
        mouse.ClickWhenShown("Store_Pay");
        mouse.Await(() => FairBought("EventShop_GetHeroLegend4", "LegendPack") == 1, 10, "the legend pack paid for");
        mouse.ClickWhenShown(RewardsClose);
        mouse.Await(() => Live<EventShopGetHeroLegend4Popup>() is null, 10, "the legend pack closed");
    }

    /// <summary>
    /// The package shop is reached from the suggestions; its checkout is the store's, which charges nothing. The store
    /// answers the paid order as the game loses the world, and the game dies before it redeems the order.
    /// </summary>
    void PayForAPackageAsTheGameDies()
    {
        mouse.ClickOn(() => UserInfoBarPanel.Instance.SuggestionIcon.Node);
        mouse.Await(() => Live<TooltipSuggestion>() is not null, 10, "the suggestions");
        var tooltip = Live<TooltipSuggestion>()!;
        mouse.ClickOn(() => tooltip.TabList_.GetTabButton(tooltip.TabList_.GetIndexByEventValue("Game"))?.Node);
        var words = CustomText.translateTextWithParams("{Suggestion_CashPackageShop}");
        mouse.ClickOn(() =>
            tooltip.ItemContainer.Children.FirstOrDefault(item =>
                item.IsLive && item.FindDeep("Desc")!.Require<CustomText>().Value == words
            )
        );
        mouse.Await(() => Live<CashPackageShopPanel>() is not null, 30, "the package shop");
        // The shop recommends its packages at the first visit of the day.
        mouse.ClickIfShown(() => CloseOf("CashPackageShopRecommendPopup"), 5);
        var shop = CashPackageShopPanel.Instance;
        mouse.ClickOn(() =>
            shop.ListItems.FirstOrDefault(item => item.Group["Index"].Value == "HeroBundle")?.BuyButton.Node
        );
        mouse.Await(() => Live<CashPackageShopGroupPopup>() is not null, 10, "the hero bundles");
        var popup = Live<CashPackageShopGroupPopup>()!;

        Checkout(popup, "HeroBundle_Large");
        mouse.SaveScreenshot("package-checkout.png");
        mouse.ClickWhenShown("Store_Cancel");
        mouse.RunSeconds(2);
        Expect.Equal(0, Bought("HeroBundle_Large"));
        mouse.ClickWhenShown("BuyShopProductConfirmPopup/CancelButton");

        Checkout(popup, "HeroBundle_Small");
        game.StopWorld();
        mouse.ClickWhenShown("Store_Pay");
    }

    void Checkout(CashPackageShopGroupPopup popup, string product)
    {
        mouse.ClickOn(() => popup.Rows.FirstOrDefault(row => row.ProductIndex == product)?.BuyButton.Node);
        mouse.ClickOn(() => Live<BuyShopProductConfirmPopup>()?.ConfirmButton.Node);
        mouse.Await(() => MouseTester.Shown("Store_Pay") is not null, 10, "the store's checkout");
    }

    void BuyAtTheFair()
    {
        var fair = PortraitPanel.Instance.EventShopButtons.Single(shop => shop.EventShopIndex == "HarvestFair");
        mouse.ClickOn(() => fair.Button.Node);
        EventShopListItem? Primers() =>
            Live<EventShopPanel>()
                ?.NormalShopListCustomLayoutManager.GetAllUsingItems<EventShopListItem>()
                .FirstOrDefault(item => item.BuyButton.GuideTagName == "pl:FairPrimers");
        mouse.Await(() => Primers() is not null, 30, "the fair's stalls");
        mouse.ClickOn(() => Primers()?.BuyButton.Node);
        mouse.ClickOn(() => Live<BuyShopProductConfirmPopup>()?.ConfirmButton.Node);
        mouse.ClickWhenShown(RewardsClose);
        mouse.Await(() => FairBought("HarvestFair", "FairPrimers") == 1, 10, "the primers bought");
        var count = CustomText.translateTextWithParams("{CashPackageShop_DailyPurchaseLimit}", 1, 3);
        mouse.Await(() => Primers()?.PurchaseCountText.Value == count, 10, "the stall's count");
        mouse.SaveScreenshot("fair.png");
        mouse.ClickWhenShown("GlobalBackwardButton");
        game.AwaitLobby();
    }

    /// <summary>The market's third door leads to the heroes' wardrobes.</summary>
    /// <summary>Answers with the hero who wears the costume now.</summary>
    string BuyACostume()
    {
        var gems = Account.AncientGem.Value;
        mouse.ClickWhenShown("LocationSignSpecialShop");
        mouse.ClickOn(() => Live<ShopEntrancePanel>()?.ShowShopButtons[2].Node);
        CostumeShopListItem? Card() =>
            Live<CostumeShopPanel>()
                ?.Container.Children.Where(card => card.IsLive)
                .Select(card => card.Require<CostumeShopListItem>())
                .FirstOrDefault(card => card.HeroIcon_.HeroIndex == "corvane");
        mouse.Await(() => Card() is not null, 30, "corvane's card");
        // The shop's card stands for the player's best corvane, whom the wardrobe shows first.
        var heroId = Card()!.HeroIcon_.HeroId;
        mouse.SaveScreenshot("costume-shop.png");
        mouse.ClickOn(() => Card()?.Button.Node);
        mouse.Await(() => Live<CostumePanel>() is not null, 30, "the wardrobe");
        var wardrobe = CostumePanel.Instance;
        mouse.ClickOn(() => wardrobe.RightArrowButton.Node);
        mouse.ClickOn(() => wardrobe.PutOrBuyButton.Node);
        mouse.ClickWhenShown("CostConfirmPopup/CostButton");
        // Bought, the wardrobe asks whether to put it on.
        mouse.ClickWhenShown("MessageWindow(Clone)/Yes");
        mouse.Await(() => Account.GetHeroData(heroId)!.CostumeIndex == Costume, 10, "the costume worn");
        Expect.Equal(true, Account.AncientGem.Value < gems);
        // The hero shows off the new look until the player has seen it.
        mouse.RunSeconds(2);
        mouse.SaveScreenshot("costume-worn.png");
        mouse.ClickOn(() => Live<HeroCompositeSuccessPanel>()?.ConfirmButton.Node);
        mouse.ClickIfShown(RewardsClose, 5);
        mouse.ClickWhenShown("GlobalBackwardButton");
        mouse.RunSeconds(1);
        mouse.ClickIfShown(() => MouseTester.Shown("GlobalBackwardButton"), 3);
        mouse.RunSeconds(1);
        mouse.ClickIfShown(() => MouseTester.Shown("GlobalBackwardButton"), 3);
        game.AwaitLobby();
        return heroId;
    }

    void TakeTheMonthlyPassesReward()
    {
        mouse.ClickOn(() => PortraitPanel.Instance.MonthlyShopButton.Node);
        mouse.Await(() => Live<MonthlyShopPopup>() is not null, 30, "the monthly passes");
        var popup = Live<MonthlyShopPopup>()!;
        var pass = popup.PackageContainer.Single(slot => slot.MonthlyShopIndex == "StaminaPackage");
        mouse.ClickOn(() => pass.ReceiveRewardButton.Node);
        mouse.ClickWhenShown(RewardsClose);
        mouse.Await(() => pass.LeftTimeForNextRewardContainer.IsLive, 10, "the next day's reward counting down");
        mouse.SaveScreenshot("monthly.png");
        mouse.ClickOn(() => CloseOf("MonthlyShopPopup"));
        mouse.Await(() => Live<MonthlyShopPopup>() is null, 10, "the monthly passes closed");
    }

    void TakeALevelPacksStep()
    {
        mouse.ClickOn(() => PortraitPanel.Instance.UserLevelShopButton.Node);
        mouse.Await(() => Live<UserLevelShopPopup>() is not null, 30, "the level pack");
        var popup = Live<UserLevelShopPopup>()!;
        UserLevelShopItem? Step(int level) =>
            popup
                .ItemContainer.Children.Select(row => row.Require<UserLevelShopItem>())
                .LastOrDefault(row => row.GetLevelCondition() == level);
        mouse.ClickOn(() => Step(10)?.ReceiveRewardButton.Node);
        mouse.ClickWhenShown(RewardsClose);
        mouse.Await(() => Step(10)?.CompletedContainer.IsActive == true, 10, "the step taken");
        mouse.SaveScreenshot("level-pack.png");
        mouse.ClickOn(() => CloseOf("UserLevelShopPopup"));
        mouse.Await(() => Live<UserLevelShopPopup>() is null, 10, "the level pack closed");
    }

    int Bought(string product) =>
        game.World.With(
            TestGame.Nickname,
            player =>
                player
                    .State<CashPackagePurchases>()
                    .ProductPurchases.Where(each => each.Index == product)
                    .Sum(each => each.Ever)
        );

    int FairBought(string shop, string product) =>
        game.World.With(
            TestGame.Nickname,
            player =>
                player
                    .State<EventShopPurchases>()
                    .EventShops.Where(each => each.Index == shop)
                    .SelectMany(each => each.ProductPurchases)
                    .Where(each => each.Index == product)
                    .Sum(each => each.PurchaseCount)
        );

    static Node? CloseOf(string popup) => MouseTester.Shown($"PopupWindow(Clone)_{popup}/CloseButton");

    static T? Live<T>()
        where T : Component => MouseTester.Live<T>();
}
