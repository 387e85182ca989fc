using Verdanel.Client.Helpers;
using Verdanel.Client.Model;
using Verdanel.Client.Shop;
using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>The package shop's road to the store's checkout, as a player takes it, and what the world counts of it.</summary>
public static class PackageShopping
{
    /// <param name="silenced">Whether the day's recommendations were already put away, so that they do not open.</param>
    public static void OpenPackageShop(this TestGame game, string tab = "Special", bool silenced = true)
    {
        if (silenced)
            MyAccountInfo.Instance.SetString(
                CashPackageShopRecommendPopup.NoMorePopupTodayKey,
                LocalMoment.Write(Time.LocalNow)
            );
        CashPackageShopPanel.OpenShopTab(tab);
        game.WaitFor<CashPackageShopPanel>();
        game.RunFrames(3);
    }

    public static CashPackageShopGroupPopup OpenPackageGroup(this TestGame game, string group)
    {
        var tile = CashPackageShopPanel.Instance.ListItems.First(item => item.Group["Index"].Value == group);
        game.Tap(tile.BuyButton.Node);
        return game.WaitFor<CashPackageShopGroupPopup>();
    }

    /// <summary>Confirms the package of the popup's row, and waits at the store's checkout.</summary>
    public static void CheckoutPackage(this TestGame game, CashPackageShopGroupPopup popup, string product)
    {
        var row = popup.Rows.First(each => each.ProductIndex == product);
        game.Tap(row.BuyButton.Node);
        game.WaitFor<BuyShopProductConfirmPopup>();
        game.Tap("BuyShopProductConfirmPopup/ConfirmButton");
        game.WaitFor("Store_Pay");
    }

    /// <summary>How many of the package the world has sold the player, ever.</summary>
    public static int PackagesBought(this TestGame game, string product) =>
        game.World.With(
            TestGame.Nickname,
            player =>
                player
                    .State<CashPackagePurchases>()
                    .ProductPurchases.Where(each => each.Index == product)
                    .Sum(each => each.Ever)
        );
}
