/*
 * Plays the cash package shop from the lobby to the store's checkout and back, then compares what
 * the client shows with what the world has recorded for the player. A purchase runs from a group's
 * popup to a confirmation, the store's pay or cancel button, and a redemption that the world
 * counts and answers with parcels in the mailbox. Panels are reached through static instances, so
 * a game has to be running before they are read. The tests of a dying game depend on their order:
 * the world is cut off or its answer held first, then the order is paid, and only then is the game
 * relaunched.
 */
using Verdanel.Client.Helpers;
using Verdanel.Client.Lobby;
using Verdanel.Client.Platform;
using Verdanel.Client.Quests;
using Verdanel.Client.Shop;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

public sealed class CashPackageJourneys
{
    /// <summary>
    /// Counts the parcels in the world's own mailbox, not in the client's copy of it. Tests take
    /// the count before paying and compare against it, so parcels that were already there do not
    /// matter.
    /// </summary>
    static int Parcels(TestGame game) =>
        game.World.With(TestGame.Nickname, player => player.State<Mailbox>().Parcels.Count);

    [Fact]
    public void The_shop_lists_the_groups_on_sale_for_the_player_later_rows_first_and_hides_an_empty_tab()
    {
        using var game = TestGame.InLobby();
        game.OpenPackageShop();

        var shop = CashPackageShopPanel.Instance;
        // The comparison covers the order too: HeroBundle has to stand before Starter.
        Assert.Equal(["HeroBundle", "Starter"], shop.ListItems.Select(item => item.Group["Index"].Value));
        // An index of -1 means that the tab list holds no button for that value, so neither tab is
        // offered at all.
        Assert.Equal(-1, shop.TabList.GetIndexByEventValue("Festival"));
        Assert.Equal(-1, shop.TabList.GetIndexByEventValue("Retired"));
        Assert.Equal("Special", shop.TabList.GetTabButtonEventValue(0));
        // The weekly sale counts down from the first second on.
        game.RunSeconds(1.2);
        // By the order checked above, item 0 is HeroBundle, which has a deadline, and item 1 is
        // Starter, which has none and so keeps an empty time text.
        Assert.NotEqual("", shop.ListItems[0].TimeLimitText.Value);
        Assert.Equal("", shop.ListItems[1].TimeLimitText.Value);
        Assert.True(shop.ListItems[0].CashPackageShopEventOnGoing.IsActive);

        // The tab is looked up by its value and not by a fixed position, because tabs left out for
        // being empty would shift the positions.
        game.Tap(shop.TabList.GetTabButton(shop.TabList.GetIndexByEventValue("Growth"))!.Node);
        Assert.Equal(["Growth"], shop.ListItems.Select(item => item.Group["Index"].Value));
        Assert.Empty(Inspection.Faults());
    }

    /// <summary>
    /// Special lists two groups and Growth one, so switching between them changes the content of
    /// the shelf. The left edge is compared only within one window size, since it may differ from
    /// window to window.
    /// </summary>
    [Fact]
    public void The_offers_frame_keeps_its_left_edge_beside_the_tabs_whatever_the_tabs_count_in_each_window()
    {
        using var game = TestGame.InLobby();
        game.OpenPackageShop();
        var shop = CashPackageShopPanel.Instance;
        var shelf = shop.Node.FindDeep("Shelf")!;
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            var lefts = new List<float>();
            foreach (var tab in new[] { "Special", "Growth" })
            {
                game.Tap(shop.TabList.GetTabButton(shop.TabList.GetIndexByEventValue(tab))!.Node);
                // The new tab and window size need a few frames to reach the layout before the
                // bounds are read.
                game.RunFrames(3);
                // Proves that the tap really switched the tab. Without it, both edges could be
                // measured on the same tab and the comparison below would pass without testing
                // anything.
                Assert.Equal(tab == "Growth" ? 1 : 2, shop.ListItems.Count);
                lefts.Add(shelf.Box.Bounds.Left);
                Assert.True(
                    shelf.Box.Bounds.Left > shop.TabList.Node.Box.Bounds.Right,
                    $"the {tab} frame at {shelf.Box.Bounds} lies on the tabs in {window}"
                );
            }
            // Less than one unit of difference counts as standing still: 300 against 300.4 passes,
            // 300 against 302 fails.
            Assert.True(
                MathF.Abs(lefts[0] - lefts[1]) < 1,
                $"the frame jumps from {lefts[0]} to {lefts[1]} in {window}"
            );
        }
    }

    [Fact]
    public void A_suggestion_that_leads_to_a_tab_alone_opens_it_without_a_word()
    {
        using var game = TestGame.InLobby();
        var suggestions = JSONManager.GetSJObject("SuggestionInfo", true);
        // The quick menu entry named by the suggestion is processed directly, so the test covers
        // where it leads and not the button that shows it.
        QuestInfoButton.ProcessQuickMenuInfo(suggestions["StarterPack"]["QuickMenuIndex"]);
        game.WaitFor<CashPackageShopPanel>();
        game.RunFrames(3);
        Assert.Equal("Special", CashPackageShopPanel.Instance.ShopIndex);
        Assert.Empty(TestDialogs.Messages);
    }

    [Fact]
    public void When_a_weekly_sale_ends_its_open_popup_closes_and_the_next_weeks_sale_takes_its_tile_within_a_second()
    {
        using var game = TestGame.InLobby();
        game.OpenPackageShop();
        var popup = game.OpenPackageGroup("HeroBundle");
        var shop = CashPackageShopPanel.Instance;
        // The time left is read from the sale itself, so the test holds wherever in its week the
        // sale happens to stand.
        var end = Util.GetTimeEventState(shop.ListItems[0].State.TimeEventData).LeftTime;

        // The clock jumps one second past the end, and the second and a half that follows lets a
        // check made once a second notice it.
        game.Clock.Advance(end + TimeSpan.FromSeconds(1));
        game.RunSeconds(1.5);

        Assert.False(popup.Node.IsLive);
        // Single fails on two matches as well as on none, so the new sale must have replaced the
        // old tile and not joined it.
        var next = shop.ListItems.Single(item => item.Group["Index"].Value == "HeroBundle");
        // The ended sale would have no time left. A seven-day sale that began a moment ago still
        // has more than six days, which tells the two apart.
        Assert.True(Util.GetTimeEventState(next.State.TimeEventData).LeftTime > TimeSpan.FromDays(6));
    }

    [Fact]
    public void Beneath_another_screen_the_shop_keeps_off_its_top_bar_and_catches_up_when_shown_again()
    {
        using var game = TestGame.InLobby();
        game.OpenPackageShop();
        var shop = CashPackageShopPanel.Instance;
        var end = Util.GetTimeEventState(shop.ListItems[0].State.TimeEventData).LeftTime;
        // The package shop's own bar is recorded while nothing covers it, as the state that has to
        // come back at the end.
        var ownBar = TopBar();
        NormalShopPanel.OpenShopTab("MagicGem");
        game.WaitFor<NormalShopPanel>();
        game.RunSeconds(1);
        var normalBar = TopBar();
        // If both shops showed the same bar, the later comparisons could not tell whose bar is on
        // the screen.
        Assert.NotEqual(ownBar, normalBar);
        // The covered shop is still live, so it can still react to the clock and to notifications.
        // That is what makes the check of the bar below meaningful.
        Assert.True(shop.Node.IsLive);

        // The weekly sale ends, and the purchases change, beneath the normal shop.
        game.Clock.Advance(end + TimeSpan.FromSeconds(1));
        // Wakes the listeners of the purchases without an actual purchase.
        MyAccountInfo.Instance.CashPackageShopPurchases.Notify();
        game.RunSeconds(1.5);
        // Both the end of the sale and the notification have had time to reach the covered shop,
        // and neither may have redrawn the bar.
        Assert.Equal(normalBar, TopBar());

        // Escape closes the normal shop on top, which brings the package shop back into view.
        game.PressKeys(Key.Escape);
        game.RunSeconds(1);
        Assert.Equal(ownBar, TopBar());
        var next = shop.ListItems.Single(item => item.Group["Index"].Value == "HeroBundle");
        Assert.True(Util.GetTimeEventState(next.State.TimeEventData).LeftTime > TimeSpan.FromDays(6));
    }

    [Fact]
    public void A_package_paid_in_the_store_is_granted_once_its_row_counts_it_and_the_store_forgets_the_order()
    {
        using var game = TestGame.InLobby();
        game.OpenPackageShop();
        var popup = game.OpenPackageGroup("HeroBundle");
        Assert.Equal("This week 0/2", popup.Rows[0].PurchaseLimitText.Value);
        // Only the first five characters are compared, which are exactly "$4.99"; whatever the
        // price text carries after them is left out.
        Assert.Equal("$4.99", popup.Rows[0].CostText.Value[..5]);

        game.CheckoutPackage(popup, "HeroBundle_Small");
        game.Tap("Store_Pay");
        // The world's count is awaited first and the client's row second, because the row can only
        // follow once the world's answer has come back.
        game.RunUntil(() => game.PackagesBought("HeroBundle_Small") == 1);
        game.RunUntil(() => popup.Rows[0].PurchaseLimitText.Value == "This week 1/2");

        Assert.Equal("1/2", popup.CashPackageShopEventItem_.Count.Value);
        Assert.Equal(0, StandInKelpa.UnfinishedOrders().Count);
        // A second start would redeem again any order that the store still held. The two seconds
        // in the lobby give that time to happen before the count is read once more.
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        game.RunSeconds(2);
        Assert.Equal(1, game.PackagesBought("HeroBundle_Small"));
    }

    [Fact]
    public void A_purchase_cancelled_in_the_store_charges_and_grants_nothing()
    {
        using var game = TestGame.InLobby();
        game.OpenPackageShop();
        var popup = game.OpenPackageGroup("HeroBundle");
        var parcels = Parcels(game);

        game.CheckoutPackage(popup, "HeroBundle_Small");
        game.Tap("Store_Cancel");
        game.RunSeconds(1);

        // Purchases and mail are compared together, so a parcel sent without a counted purchase
        // would fail as well.
        Assert.Equal((0, parcels), (game.PackagesBought("HeroBundle_Small"), Parcels(game)));
        // The confirmation stays open with a working button, so the player can try the checkout
        // again.
        Assert.True(game.Find<BuyShopProductConfirmPopup>("BuyShopProductConfirmPopup").ConfirmButton.IsInteractable);
        Assert.Equal(0, StandInKelpa.UnfinishedOrders().Count);
    }

    [Fact]
    public void An_order_paid_while_the_game_died_before_redeeming_it_is_redeemed_once_at_the_next_start()
    {
        using var game = TestGame.InLobby();
        game.OpenPackageShop();
        var popup = game.OpenPackageGroup("HeroBundle");
        var parcels = Parcels(game);
        game.CheckoutPackage(popup, "HeroBundle_Large");

        // The store answers, and the game dies before its redemption reaches the world.
        game.StopWorld();
        // Payment comes after the world has stopped, so the redemption cannot arrive. The world
        // resumes only after the relaunch, which keeps the old client from still getting through.
        game.Tap("Store_Pay");
        game.Relaunch();
        game.World.Resume();
        // The precondition of the test: the store has the money and still lists the order as
        // unfinished.
        Assert.Equal(1, StandInKelpa.UnfinishedOrders().Count);
        game.Launch().PassTitle().AwaitLobby();
        game.RunUntil(() => game.PackagesBought("HeroBundle_Large") == 1);

        // The large package brings three parcels. A second grant would raise the count further and
        // fail the equality.
        Assert.Equal(parcels + 3, Parcels(game));
        game.RunUntil(() => StandInKelpa.UnfinishedOrders().Count == 0);
        // The second start finds no order left to redeem. Had the client offered the used one
        // again, the world's refusal would be among the messages checked below.
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        game.RunSeconds(2);
        Assert.Equal(1, game.PackagesBought("HeroBundle_Large"));
        Assert.DoesNotContain("nw_CASH-PACKAGE-SHOP_AlreadyUsedOrderId", TestDialogs.Messages);
    }

    /// <summary>
    /// Normally one purchase closes the whole Growth group. Here the money was already taken when
    /// the other package was bought, so the order has to be honoured all the same.
    /// </summary>
    [Fact]
    public void An_order_paid_as_the_game_died_is_redeemed_at_the_next_start_though_the_group_sold_its_one_meanwhile()
    {
        using var game = TestGame.InLobby();
        game.OpenPackageShop("Growth");
        var popup = game.OpenPackageGroup("Growth");
        game.CheckoutPackage(popup, "Growth_Daily");

        // The store answers as the game dies; another device buys the buy-one group's other package before it returns.
        game.StopWorld();
        game.Tap("Store_Pay");
        game.Relaunch();
        game.World.Resume();
        // The other device is played by counting the purchase straight in the world's state, with
        // no store order of its own.
        game.World.With(
            TestGame.Nickname,
            player => player.State<CashPackagePurchases>().Of("Growth", "Growth_Weekly").Bought()
        );
        game.Launch().PassTitle().AwaitLobby();
        game.RunUntil(() => StandInKelpa.UnfinishedOrders().Count == 0);

        // Both packages count one purchase, although the group otherwise refuses the second.
        Assert.Equal((1, 1), (game.PackagesBought("Growth_Daily"), game.PackagesBought("Growth_Weekly")));
        Assert.DoesNotContain(
            TestDialogs.Messages,
            message => message.StartsWith("nw_CASH-PACKAGE-SHOP_", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void An_order_redeemed_just_before_the_game_died_is_offered_again_and_not_granted_twice()
    {
        using var game = TestGame.InLobby();
        game.OpenPackageShop();
        var popup = game.OpenPackageGroup("HeroBundle");
        var parcels = Parcels(game);
        game.CheckoutPackage(popup, "HeroBundle_Small");

        // The redemption is held on the wire after the world has dealt with it, as the refusal at
        // the next start shows. The client never learns the outcome, so the store keeps the order.
        game.Wire.Hold("/cash-package-shop/use");
        game.Tap("Store_Pay");
        game.RunUntil(() => game.Wire.Held > 0);
        game.Relaunch();
        Assert.Equal(1, StandInKelpa.UnfinishedOrders().Count);
        game.Launch().PassTitle().AwaitLobby();
        game.RunSeconds(3);
        // Exactly one message is expected: the order is offered once more at the start, and the
        // world recognises it.
        Assert.Equal(["nw_CASH-PACKAGE-SHOP_AlreadyUsedOrderId"], TestDialogs.Messages);

        // The small package brings two parcels, and the count shows them once. The refusal also
        // has to settle the order with the store, or it would come back at every start.
        Assert.Equal((1, parcels + 2), (game.PackagesBought("HeroBundle_Small"), Parcels(game)));
        Assert.Equal(0, StandInKelpa.UnfinishedOrders().Count);
    }

    [Fact]
    public void Once_a_package_of_a_buy_one_group_is_bought_the_store_never_takes_money_for_what_the_world_refuses()
    {
        using var game = TestGame.InLobby();
        game.OpenPackageShop("Growth");
        var popup = game.OpenPackageGroup("Growth");
        game.CheckoutPackage(popup, "Growth_Daily");
        game.Tap("Store_Pay");
        game.RunUntil(() => game.PackagesBought("Growth_Daily") == 1);
        game.RunSeconds(4);
        // One purchase switches off every row of the group, including that of the package that was
        // not bought.
        Assert.All(popup.Rows, row => Assert.False(row.BuyButton.IsInteractable));

        // A confirmation opened before the purchase shows the world's answer, and no checkout opens.
        foreach (
            var (product, refusal) in new[]
            {
                ("Growth_Daily", "nw_CASH-PACKAGE-SHOP_ExceedPurchaseLimit"),
                ("Growth_Weekly", "nw_CASH-PACKAGE-SHOP_AlreadyPurchasedInGroup"),
            }
        )
        {
            // The rows' buttons are off by now, so the confirmation is built directly, as if it
            // had been left open. The values are passed by position: the product is the third and
            // its group the fourth.
            DialogManager.Instance.CreateBuyShopProductConfirmPopup(
                "{ConfirmBuyShopProductTitle}",
                [
                    MyEnum.ShopTypeForConfirmPopup.CashPackage,
                    "{ConfirmBuyShopProduct}",
                    product,
                    "Growth",
                    null,
                    null,
                    null,
                    "",
                ]
            );
            var confirmation = game.WaitFor<BuyShopProductConfirmPopup>();
            confirmation.OnClickConfirm();
            game.RunSeconds(1);
            Assert.False(game.Shows("Store_Pay"));
            // Messages pile up over both passes, so only the latest belongs to this product.
            Assert.Equal(refusal, TestDialogs.Messages.Last());
            TestDialogs.PressOk();
            // The dialog and the confirmation are both cleared away, so that the next pass waits
            // for its own confirmation and does not find this one.
            confirmation.ClosePopup();
            game.RunFrames(3);
        }
        Assert.Equal((0, 0), (game.PackagesBought("Growth_Weekly"), StandInKelpa.UnfinishedOrders().Count));
    }

    [Fact]
    public void The_recommendations_open_by_themselves_once_a_day_and_not_again_after_not_again_today()
    {
        using var game = TestGame.InLobby();
        // With silenced set to false the recommendations may open by themselves, which is what
        // this test is about.
        game.OpenPackageShop(silenced: false);
        var recommended = game.WaitFor<CashPackageShopRecommendPopup>();
        Assert.Equal(
            ["StarterPack", "HeroBundle_Small", "Growth_Daily", "Gems_Daily"],
            recommended.Rows.Select(row => row.ProductIndex)
        );
        // The list ends under its last whole card, and scrolls to the others.
        game.RunFrames(3);
        // Builds the lower edge of each card from the heights and the gaps between them. Three
        // cards of 100 with a gap of 10 would end at 100, 210 and 320; the first card has no gap
        // before it.
        var ends = recommended
            .Rows.Select(row => row.Node.Box.Size.Y)
            .Aggregate(
                new List<float>(),
                (sums, height) => [.. sums, (sums.Count > 0 ? sums[^1] + Space.Small : 0) + height]
            );
        // The last edge is left out, so the list has to end under an earlier card and leave
        // something to scroll to. Half a unit is allowed for rounding.
        Assert.Contains(ends.Take(ends.Count - 1), end => Math.Abs(end - recommended.ListHeight) < 0.5f);

        game.Tap("NoMorePopupTodayButton");
        game.RunFrames(3);
        Reopen(game);
        Assert.False(game.Shows("CashPackageShopRecommendPopup"));

        // The choice not to be asked again holds for the day only, so a day later the popup has to
        // open.
        game.Clock.Advance(TimeSpan.FromDays(1));
        Reopen(game);
        game.WaitFor<CashPackageShopRecommendPopup>();
    }

    [Fact]
    public void A_recommended_package_bought_leaves_the_list_and_a_row_reused_for_gems_keeps_no_package_words()
    {
        using var game = TestGame.InLobby();
        // The table is changed before the shop opens, so that the rows are filled from the changed
        // product.
        SellGemsBare();
        game.OpenPackageShop(silenced: false);
        var recommended = game.WaitFor<CashPackageShopRecommendPopup>();
        game.RunFrames(3);

        game.Tap(recommended.Rows[0].BuyButton.Node);
        game.WaitFor<BuyShopProductConfirmPopup>();
        game.Tap("BuyShopProductConfirmPopup/ConfirmButton");
        game.WaitFor("Store_Pay");
        game.Tap("Store_Pay");
        game.RunUntil(() => game.PackagesBought("StarterPack") == 1);
        // The bought package leaves three of the four recommendations, so the remaining products
        // move up into rows that showed others before.
        game.RunUntil(() => recommended.Rows.Count == 3);

        var gems = recommended.Rows.Single(row => row.ProductIndex == "Gems_Daily");
        // An empty title and no icons show that nothing of a package stayed behind in the row that
        // now shows the gems.
        Assert.Equal("", gems.ParclePackageTitleText.Value);
        Assert.Equal(0, gems.CashPackageShopPropertyIconCustomLayoutManager.ItemCount);
        Assert.Equal("Today 0/1", gems.PurchaseLimitText.Value);
    }

    // The client's table sells the daily gems bare, not as a parcel, so that a row shows a product of another kind.
    static void SellGemsBare()
    {
        // The change is made on a copy, which then replaces the table under the key of the current
        // world type, so the table already handed out stays as it was.
        var table = JSONManager.GetSJObject("CashPackageShopProductInfo", true).AsObject.Copy();
        table["Gems_Daily"]["Products"] = JSON.Parse("[{Type: MagicGem, Count: 300}]");
        JSONManager.SJObject[$"CashPackageShopProductInfo_{HTTPNetworkManager.WorldType}"] = table.MarkShared();
    }

    /// <summary>
    /// Opens the tab through the panel itself and not through the game's helper, so nothing
    /// silences the recommendations. The five frames at the end give the popup time to appear
    /// before a caller checks that it did not.
    /// </summary>
    static void Reopen(TestGame game)
    {
        game.PressKeys(Key.Escape);
        game.RunFrames(3);
        CashPackageShopPanel.OpenShopTab("Special");
        game.WaitFor<CashPackageShopPanel>();
        game.RunFrames(5);
    }

    /// <summary>The parts that the top bar shows.</summary>
    static string TopBar() =>
        string.Join(
            ",",
            UserInfoBarPanel.Instance.Parts.Where(part => part.Value.IsActive).Select(part => part.Key).Order()
        );
}
