/*
 * Plays the normal shop, where products are bought with gems the player holds or paid in the
 * store. Most of the work runs through small helpers that open the shop, find a product and close
 * the reward popup. Prices and limits are checked in the client's account and again in the world,
 * which has the last word.
 */
using Verdanel.Client.Lobby;
using Verdanel.Client.Platform;
using Verdanel.Client.Shop;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class NormalShopJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    static NormalShopPanel Shop => NormalShopPanel.Instance;

    static List<NormalShopListItem> Items =>
        Shop.NormalShopListCustomLayoutManager.GetAllUsingItems<NormalShopListItem>();

    /// <summary>
    /// Finds a product by the tag on its buy button, "pl:" and the product's index. It throws if
    /// the open tab shows no such product or shows it twice.
    /// </summary>
    static NormalShopListItem ItemOf(string index) =>
        Items.Single(item => item.BuyButton.GuideTagName == "pl:" + index);

    /// <summary>
    /// Grants 1000 gems before the caller's own arrangement, then opens the shop from the menu. The
    /// caller owns the returned game and has to dispose of it.
    /// </summary>
    static TestGame OpenFromMenu(Action<Player>? arrange = null)
    {
        var game = TestGame.InLobby(player =>
        {
            player.Grant(Goods.Of(Currency.MagicGem, 1000));
            arrange?.Invoke(player);
        });
        game.Tap("NormalShopButton");
        game.WaitFor<NormalShopPanel>();
        game.RunFrames(3);
        return game;
    }

    /// <summary>
    /// Waits until the popup can be tapped, since a tap while it is still opening would not close
    /// it.
    /// </summary>
    static void CloseRewards(TestGame game) =>
        game.AwaitTappable("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside")
            .Tap("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");

    [Fact]
    public void The_menu_opens_the_first_tab_and_buying_to_the_limit_sells_the_product_out_and_lasts_a_restart()
    {
        using var game = OpenFromMenu();
        var gems = Account.MagicGem.Value;
        Assert.Equal("StaminaGold", Shop.ShopIndex);
        Assert.Equal(3, Shop.NormalShopListGridLayoutGroup.Columns);

        for (var bought = 0; bought < 2; bought++)
        {
            game.Tap(ItemOf("StaminaLarge").BuyButton);
            var confirmation = game.WaitFor<BuyShopProductConfirmPopup>();
            game.RunFrames(2);
            Assert.Equal("150", confirmation.NormalProductIcons[0].Count.Value);
            game.Tap("BuyShopProductConfirmPopup/ConfirmButton");
            // The count rises to 1 and then to 2. Waiting for it keeps the second purchase from
            // starting before the first is recorded.
            game.RunUntil(() =>
                Account.ShopPurchases.Value.Peek("StaminaLarge")["DailyPurchaseCount"].AsInt == bought + 1
            );
            game.RunSeconds(2);
            CloseRewards(game);
        }

        var item = ItemOf("StaminaLarge");
        Assert.True(item.SoldOutImage.IsActive);
        Assert.False(item.BuyButton.IsInteractable);
        // Two purchases cost 120 gems together, which is 60 each, and the amount is read from the
        // world.
        Assert.Equal(gems - 120, game.World.With(TestGame.Nickname, player => player.Amount(Currency.MagicGem)));

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        // The count survives the restart because it comes back from the world at login.
        Assert.Equal(2, Account.ShopPurchases.Value.Peek("StaminaLarge")["DailyPurchaseCount"].AsInt);
    }

    [Fact]
    public void Gems_bought_in_the_store_arrive_once_and_a_cancelled_checkout_charges_nothing()
    {
        using var game = TestGame.InLobby();
        game.Tap("MagicGemInfo/MagicGemChargeButton");
        game.WaitFor<NormalShopPanel>();
        game.RunUntil(() => Items.Count > 0);
        // The gem counter has no tab of its own: the shop shows its products with no tab chosen.
        Assert.Equal("MagicGem", Shop.ShopIndex);
        Assert.Equal("", Shop.TabList.GetSelectedTabButtonEventValue());
        var gems = Account.MagicGem.Value;

        game.Tap(ItemOf("GemPouch").BuyButton);
        game.Tap("BuyShopProductConfirmPopup/ConfirmButton");
        game.Tap("Store_Cancel");
        game.RunSeconds(2);
        // The two seconds before this would let a wrongly granted product arrive.
        Assert.Equal(gems, Account.MagicGem.Value);

        // The confirmation left over from the cancelled checkout has to go before another product
        // can be tapped.
        DialogManager.Instance.DestroyAllPopupWindow();
        game.RunSeconds(2);
        game.Tap(ItemOf("GemSack").BuyButton);
        game.Tap("BuyShopProductConfirmPopup/ConfirmButton");
        game.Tap("Store_Pay");
        game.RunUntil(() => Account.MagicGem.Value == gems + 550);
        game.RunSeconds(2);
        // Read again two seconds later and from the world: a second grant would make it 1100 more
        // instead of 550.
        Assert.Equal(gems + 550, game.World.With(TestGame.Nickname, player => player.Amount(Currency.MagicGem)));
    }

    [Fact]
    public void Another_screen_switches_the_open_shop_to_a_tab_that_it_shows()
    {
        using var game = OpenFromMenu();

        // Called while the shop is already open, so the open panel has to change its tab.
        NormalShopPanel.OpenShopTab("Gold");
        game.RunUntil(() => Shop.ShopIndex == "Gold");
        game.RunFrames(3);

        Assert.Equal("Gold", Shop.TabList.GetSelectedTabButtonEventValue());
        Assert.Contains(Items, item => item.BuyButton.GuideTagName == "pl:PrimerBundle");
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void Beneath_the_package_shop_a_change_of_purchases_leaves_the_package_shops_top_bar()
    {
        using var game = TestGame.InLobby();
        game.Tap("MagicGemInfo/MagicGemChargeButton");
        game.WaitFor<NormalShopPanel>();
        game.RunUntil(() => Items.Count > 0);
        var normalBar = TopBar();
        CashPackageShopPanel.OpenShopTab("Special");
        game.WaitFor<CashPackageShopPanel>();
        game.RunSeconds(1);
        // Clears popups that may have opened with the package shop, so that only the two shops
        // remain.
        DialogManager.Instance.DestroyAllPopupWindow();
        game.RunFrames(3);
        var packageBar = TopBar();
        // The bars have to differ, or the last check could not show which shop wrote it.
        Assert.NotEqual(normalBar, packageBar);

        // Raises the change that the covered normal shop listens to, without buying anything.
        Account.ShopPurchasesChanged.SetAndNotify(true);
        game.RunFrames(3);
        Assert.Equal(packageBar, TopBar());
    }

    /// <summary>The parts that the top bar shows.</summary>
    static string TopBar() =>
        string.Join(
            ",",
            UserInfoBarPanel.Instance.Parts.Where(part => part.Value.IsActive).Select(part => part.Key).Order()
        );
}
