/*
 * Plays the two event shops that the portrait panel offers: a fair with several stalls and a
 * legend pack sold through the store. The legend pack's tests share a week that is scheduled in
 * the world as the player is set up, and they move the clock past its end at different moments of
 * a purchase. Results are read from the open popups, from the store's unfinished orders and from
 * the world's mailbox.
 */
using Verdanel.Client.Lobby;
using Verdanel.Client.Platform;
using Verdanel.Client.Shop;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

public sealed class EventShopJourneys
{
    /// <summary>The legend pack's week, begun yesterday and ending in an hour.</summary>
    static void InLegendWeek(Player player)
    {
        // The times hang on the world's own clock. The week ends one hour from now, so a test that
        // advances the clock by an hour reaches its end.
        var now = player.Call.Now;
        TimeEvents.Schedule(
            player.Call,
            TimeEvents.Between(
                "LegendWeek",
                "EventShop",
                now.AddDays(-1),
                now.AddHours(1),
                new { EventShopIndex = "EventShop_GetHeroLegend4" }
            )
        );
    }

    static MyAccountInfo Account => MyAccountInfo.Instance;

    static EventShopPanel Fair => EventShopPanel.Instance;

    static List<EventShopListItem> Items =>
        Fair.NormalShopListCustomLayoutManager.GetAllUsingItems<EventShopListItem>();

    [Fact]
    public void The_portraits_fair_sells_through_the_confirmation_and_covers_its_stalls_when_the_fair_ends()
    {
        using var game = TestGame.InLobby(player => player.Grant(Goods.Of(Currency.Gold, 50000)));
        // The button is found by the shop it leads to, since other event shops may have buttons of
        // their own.
        var button = PortraitPanel.Instance.EventShopButtons.Single(shop => shop.EventShopIndex == "HarvestFair");
        game.Tap(button.Button);
        game.WaitFor<EventShopPanel>();
        game.RunUntil(() => Items.Count == 6);
        // The cover is off while the fair runs, which gives its appearance at the end a meaning.
        Assert.False(Fair.BlockContainer.IsActive);

        game.Tap(Items.Single(item => item.BuyButton.GuideTagName == "pl:FairPrimers").BuyButton);
        game.Tap("BuyShopProductConfirmPopup/ConfirmButton");
        // The reward popup lies over the fair, so it has to be tappable and then closed before the
        // stalls can be used again.
        game.AwaitTappable("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside")
            .Tap("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
        // The expected text comes from the same translation with 1 bought of 3, so the test does
        // not depend on the wording.
        game.RunUntil(() =>
            Items.Single(item => item.BuyButton.GuideTagName == "pl:FairPrimers").PurchaseCountText.Value
            == CustomText.translateTextWithParams("{CashPackageShop_DailyPurchaseLimit}", 1, 3)
        );

        // Three days carry the clock past the end of the fair while its panel stays open.
        game.Clock.Advance(TimeSpan.FromDays(3));
        game.RunSeconds(2);
        Assert.True(Fair.BlockContainer.IsActive);
        Assert.False(Fair.LeftTimeText.Node.IsActive);
        Assert.False(game.CanTap(Items[0].BuyButton.Node.Path));
        // The closing is said clear of the stalls, whose names and prices stay whole under the cover.
        Assert.True(Fair.ClosedNotice.IsLive);
        Assert.All(Items, item => Assert.False(item.Node.Box.Bounds.Overlaps(Fair.ClosedNotice.Box.Bounds)));
    }

    [Fact]
    public void The_lobby_offers_the_legend_pack_once_which_the_store_sells_and_which_closes_when_its_week_ends()
    {
        using var game = TestGame.InLobby(InLegendWeek);
        // Nothing is tapped before this: the popup opens by itself in the lobby.
        game.WaitFor<EventShopGetHeroLegend4Popup>();
        var parcels = game.World.With(TestGame.Nickname, player => player.State<Mailbox>().Parcels.Count);

        game.Tap("EventShopGetHeroLegend4Popup/BuyButton");
        game.Tap("Store_Cancel");
        game.RunSeconds(1);
        // A cancelled checkout leaves the popup open and its button working, so the same offer can
        // be paid right after.
        Assert.True(game.Find<EventShopGetHeroLegend4Popup>("EventShopGetHeroLegend4Popup").BuyButton.IsInteractable);
        game.Tap("EventShopGetHeroLegend4Popup/BuyButton");
        game.Tap("Store_Pay");
        // A paid order closes the popup by itself; the test never closes it.
        game.RunUntil(() => Scenes.FindAll<EventShopGetHeroLegend4Popup>().Count == 0);
        // Only a rise is asked for, so the number of parcels in the pack may change freely.
        Assert.True(game.World.With(TestGame.Nickname, player => player.State<Mailbox>().Parcels.Count) > parcels);

        // Opened again, it closes by itself at the end of its week, and sells nothing after.
        var button = PortraitPanel.Instance.EventShopButtons.Single(shop =>
            shop.EventShopIndex == "EventShop_GetHeroLegend4"
        );
        game.AwaitTappable("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside")
            .Tap("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
        game.RunSeconds(1);
        game.Tap(button.Button);
        game.WaitFor<EventShopGetHeroLegend4Popup>();
        // One hour brings the clock to the end of the week, and the two seconds let the open popup
        // notice it.
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.RunSeconds(2);
        Assert.Empty(Scenes.FindAll<EventShopGetHeroLegend4Popup>());
    }

    [Fact]
    public void The_legend_pack_paid_in_the_store_as_its_week_ends_is_granted_and_the_store_forgets_the_order()
    {
        using var game = TestGame.InLobby(InLegendWeek);
        game.WaitFor<EventShopGetHeroLegend4Popup>();
        var parcels = game.World.With(TestGame.Nickname, player => player.State<Mailbox>().Parcels.Count);
        game.Tap("EventShopGetHeroLegend4Popup/BuyButton");
        // The checkout has to be open before the clock moves, so that the order was begun within
        // the week.
        game.RunUntil(() => game.Shows("Store_Pay"));

        // The week ends while the player reads the store's checkout, and the popup closes beneath it.
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.RunSeconds(2);
        game.Tap("Store_Pay");
        // The order leaves the store's list only when it has been settled, although the popup that
        // began it is gone.
        game.RunUntil(() => StandInKelpa.UnfinishedOrders().Count == 0);

        Assert.True(game.World.With(TestGame.Nickname, player => player.State<Mailbox>().Parcels.Count) > parcels);
        Assert.Empty(Scenes.FindAll<EventShopGetHeroLegend4Popup>());
        // This is the refusal for a pack outside its week. An order begun in time must not meet
        // it.
        Assert.DoesNotContain("nw_EVENT-SHOP_NotFoundActiveTimeEvent", TestDialogs.Messages);
    }

    [Fact]
    public void The_legend_pack_paid_as_the_game_died_is_granted_once_at_the_next_start_and_the_store_forgets_the_order()
    {
        using var game = TestGame.InLobby(InLegendWeek);
        game.WaitFor<EventShopGetHeroLegend4Popup>();
        var parcels = game.World.With(TestGame.Nickname, player => player.State<Mailbox>().Parcels.Count);
        game.Tap("EventShopGetHeroLegend4Popup/BuyButton");
        game.RunUntil(() => game.Shows("Store_Pay"));

        // The store answers, and the game dies before the world hears of the order.
        game.StopWorld();
        game.Tap("Store_Pay");
        // The world resumes only after the relaunch, so the old client cannot redeem the order and
        // it has to wait for the next start.
        game.Relaunch();
        game.World.Resume();
        Assert.Equal(1, StandInKelpa.UnfinishedOrders().Count);
        game.Launch().PassTitle().AwaitLobby();
        game.RunUntil(() => StandInKelpa.UnfinishedOrders().Count == 0);
        // Keeps the count after the first redemption, against which the second start below is
        // measured.
        var granted = game.World.With(TestGame.Nickname, player => player.State<Mailbox>().Parcels.Count);
        Assert.True(granted > parcels);

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        game.RunSeconds(2);
        // An equal count after another start shows that the order was not granted a second time.
        Assert.Equal(granted, game.World.With(TestGame.Nickname, player => player.State<Mailbox>().Parcels.Count));
        Assert.DoesNotContain(
            TestDialogs.Messages,
            message => message.StartsWith("nw_EVENT-SHOP_", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void The_legend_pack_once_bought_or_out_of_its_week_sends_the_player_to_no_checkout()
    {
        using var game = TestGame.InLobby(InLegendWeek);
        var popup = game.WaitFor<EventShopGetHeroLegend4Popup>();
        game.Tap("EventShopGetHeroLegend4Popup/BuyButton");
        game.Tap("Store_Pay");
        game.RunUntil(() => Scenes.FindAll<EventShopGetHeroLegend4Popup>().Count == 0);
        game.AwaitTappable("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside")
            .Tap("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
        game.RunSeconds(1);

        // Bought once, its button is off; pressed all the same, it names the limit before any checkout.
        var button = PortraitPanel.Instance.EventShopButtons.Single(shop =>
            shop.EventShopIndex == "EventShop_GetHeroLegend4"
        );
        // The portrait panel still opens the popup after the purchase; only buying is barred.
        game.Tap(button.Button);
        popup = game.WaitFor<EventShopGetHeroLegend4Popup>();
        game.RunFrames(3);
        Assert.False(popup.BuyButton.IsInteractable);
        // The button is pressed directly, because it is switched off for the player. The refusal
        // then has to come before any checkout.
        popup.BuyButton.Press();
        game.RunSeconds(1);
        Assert.False(game.Shows("Store_Pay"));
        Assert.Equal("nw_EVENT-SHOP_PurchaseLimitExceeded", TestDialogs.Messages.Last());
        TestDialogs.PressOk();
        // The popup is closed so that the next wait finds the newly opened one and not this one.
        popup.ClosePopup();
        game.RunFrames(3);

        // Opened once the week is over, from a button left on the screen, it sells nothing either.
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.RunSeconds(1);
        // The week is over, so the popup is created directly with the shop's index as its value.
        DialogManager.Instance.CreatePopup(
            "EventShopGetHeroLegend4Popup",
            "{EventShop_GetHeroLegend4}",
            ["EventShop_GetHeroLegend4"],
            null
        );
        popup = game.WaitFor<EventShopGetHeroLegend4Popup>();
        game.RunFrames(3);
        popup.BuyButton.Press();
        game.RunSeconds(1);
        Assert.False(game.Shows("Store_Pay"));
        // The reason has changed from the purchase limit to the missing event, so the end of the
        // week is checked before the limit.
        Assert.Equal("nw_EVENT-SHOP_NotFoundActiveTimeEvent", TestDialogs.Messages.Last());
        Assert.Equal(0, StandInKelpa.UnfinishedOrders().Count);
    }
}
