/*
 * Follows one visit to the peddler: through the gate, buying the third slot, then paying gems for
 * new wares. The list is read afresh from the panel at each use, since both the purchase and the
 * refresh change it, and each step waits for the list to show its result.
 */
using Verdanel.Client.Shop;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

public sealed class SpecialShopJourneys
{
    // As many as the world deals.
    const int Slots = 8;

    static SpecialShopPanel Peddler => SpecialShopPanel.Instance;

    static List<SpecialShopListItem> Items =>
        Peddler.SpecialShopListCustomLayoutManager.GetAllUsingItems<SpecialShopListItem>();

    [Fact]
    public void The_market_sign_leads_to_the_peddler_whose_bought_slot_sells_out_and_whose_new_wares_cost_gems()
    {
        using var game = TestGame.InLobby(player =>
            player.Grant(Goods.Of(Currency.MagicGem, 2000), Goods.Of(Currency.Gold, 90000))
        );
        game.Tap("LocationSignSpecialShop");
        game.WaitFor<ShopEntrancePanel>();
        game.Tap(ShopEntrancePanel.Instance.ShowShopButtons[0]);
        game.WaitFor<SpecialShopPanel>();
        game.RunUntil(() => Items.Count == Slots);
        // Only the first nine characters are compared, which leaves out the running time. The
        // translated text must be at least that long, or the range throws.
        Assert.StartsWith(
            CustomText.translateTextWithParams("{Shop_NextRefreshTime}", "")[..9],
            Peddler.NextRefreshTime.Value
        );

        game.Tap(Items[2].BuyButton);
        game.WaitFor<BuyShopProductConfirmPopup>();
        game.Tap("BuyShopProductConfirmPopup/ConfirmButton");
        game.AwaitTappable("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside")
            .Tap("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
        // The count is tested first so that the index is not used on a list that is still being
        // refilled.
        game.RunUntil(() => Items.Count == Slots && Items[2].SoldOutImage.IsActive);
        Assert.False(Items[2].BuyButton.IsInteractable);

        // Taken after the purchase, so the 20 gems below are the price of the refresh alone.
        var gems = game.World.With(TestGame.Nickname, player => player.Amount(Currency.MagicGem));
        game.Tap("RefreshButton");
        game.RunUntil(() => Peddler.RefreshCount == 1);
        game.RunSeconds(1);
        Assert.All(Items, item => Assert.False(item.SoldOutImage.IsActive));
        Assert.Equal(gems - 20, game.World.With(TestGame.Nickname, player => player.Amount(Currency.MagicGem)));
        Assert.Empty(Inspection.Faults());
    }
}
