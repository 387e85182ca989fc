/*
 * Checks smaller pieces of the shop one by one: the entrance gate, the sale of treasures, the
 * popup that asks before gems are spent, and the coupon panel. Each test starts its own game in
 * the lobby or from prepared stock, opens one piece and follows it to its result. The client's
 * account trails the world, so a test that changes the world directly waits for the account to
 * catch up before it opens the popup.
 */
using Verdanel.Client.Shop;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class ShopPieceJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    [Fact]
    public void The_gate_opens_each_shop_and_counts_down_the_peddlers_wares()
    {
        using var game = TestGame.InLobby();
        game.Tap("LocationSignSpecialShop");
        var gate = game.WaitFor<ShopEntrancePanel>();
        // The expected text is computed at the moment of the check by the peddler panel's own
        // method, so it moves with the clock. What is tested is that gate and panel agree.
        Assert.Equal(
            SpecialShopPanel.GetLeftTimeToSpecialShopRefreshTimeString(),
            gate.LeftTimeToSpecialShopRefreshTime.Value
        );

        // Button 1 leads to the normal shop, and button 0 to the peddler.
        game.Tap(gate.ShowShopButtons[1]);
        game.WaitFor<NormalShopPanel>();
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void Selling_the_treasures_gives_their_gold_and_says_how_much()
    {
        using var game = PackageStock.Treasurer();
        Account.TryShowGoldDummiesPopup();
        var popup = game.WaitFor<GoldDummiesSellPopup>();
        var gold = Account.Gold.Value;
        // A sale gives things up, so it stands on the danger plate, with the gold it fetches on it.
        Assert.Equal(Theme.SpriteOf(Skin.DangerButton), popup.SellCostButton.Node.Require<Image>().Sprite);

        game.Tap(popup.SellCostButton);
        game.RunUntil(() => TestDialogs.Messages.Contains("Shop_GoldDummies_Sell_Result"));
        // With the thousands mark that every other amount has.
        Assert.Equal("Sold for 25,000 gold.", Markup.Plain(game.TextOf("message")));

        Assert.Equal(gold + 25000, Account.Gold.Value);
        Assert.Empty(
            game.World.With(
                TestGame.Nickname,
                player => player.Belongings.Products.Where(stack => stack.Type == "GoldDummy").ToList()
            )
        );
    }

    /// <summary>
    /// The balance is 100 throughout. The last value picks the text field that shows the remainder,
    /// not whether gems are lacking: a cost of 100 leaves 0, which stands in the minus field, yet
    /// it can be paid. Only 150 is refused.
    /// </summary>
    [Theory]
    [InlineData(100, "0", true)]
    [InlineData(40, "60", false)]
    [InlineData(150, "-50", true)]
    public void A_cost_popup_shows_the_balance_before_and_after_and_spends_only_what_there_is(
        int cost,
        string after,
        bool short_
    )
    {
        using var game = TestGame.InLobby();
        game.World.With(
            TestGame.Nickname,
            player =>
            {
                // Emptying the purse first makes the balance exactly 100, whatever the player
                // started with.
                player.Take(Goods.Of(Currency.MagicGem, player.Amount(Currency.MagicGem)));
                player.Grant(Goods.Of(Currency.MagicGem, 100));
            }
        );
        game.RunUntil(() => Account.MagicGem.Value == 100);
        var paid = false;
        // The cast matters: the lambda's assignment yields a bool, so without it the list would
        // carry a Func<bool> instead of an Action.
        DialogManager.Instance.CreatePopup("MagicGemCostPopup", "", ["Spend?", cost, (Action)(() => paid = true)]);
        var popup = game.WaitFor<MagicGemCostPopup>();

        Assert.Equal("100", popup._TextFrom.Value);
        Assert.Equal(after, (short_ ? popup._TextToMinus : popup._TextTo).Value);
        Assert.False((short_ ? popup._TextTo : popup._TextToMinus).Node.IsActive);
        var lacking = cost > 100;
        Assert.Equal(lacking, popup.ShortText.Node.IsActive);
        // A cost beyond the balance is not asked about: the popup says the balance is short, and by how much.
        Assert.Equal(
            lacking ? ("Not enough magic gems for this.", "Short") : ("Spend?", "After"),
            (popup._Text.Value, popup.AfterCaption.Value)
        );
        if (lacking)
            Assert.Equal("You need 50 more.", popup.ShortText.Value);
        game.Tap(popup._ButtonOk);
        game.RunFrames(2);
        Assert.Equal(!lacking, paid);
        if (!lacking)
            return;
        // Pressing OK while short pays nothing and leads to the shop page that sells the missing
        // gems.
        game.RunUntil(() => NormalShopPanel.InstanceOrNull is { Node.IsActive: true });
        Assert.Equal("MagicGem", NormalShopPanel.Instance.ShopIndex);
    }

    [Fact]
    public void The_coupon_panel_waits_for_a_number_answers_one_press_and_closes_having_sent_nothing()
    {
        using var game = TestGame.InLobby();
        var coupon = CouponPanel.Open();
        game.RunFrames(2);
        Assert.False(coupon.OkButton.IsInteractable);
        game.Tap(coupon.OkButton);
        // Two separate states are checked: IsInteractable follows whether a number has been typed,
        // while IsEnabled falls only with a press that counts. A tap on the empty form must leave
        // it up.
        Assert.True(coupon.OkButton.IsEnabled);

        game.Type(coupon.Number, "SPRING-2030");
        Assert.True(coupon.OkButton.IsInteractable);
        game.Tap(coupon.OkButton);
        Assert.False(coupon.OkButton.IsEnabled);

        coupon.OnClickClose();
        game.RunFrames(2);
        Assert.True(coupon.IsDestroyed);
    }
}
