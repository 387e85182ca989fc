/*
 * Plays the inventory panel as a player would: choosing a tab, tapping an item, then selling or
 * using it. Every test starts from the same stocked bag through Open, and OnTab and CellOf do the
 * navigating. Taps are followed by a few frames, so that the panel and its layout catch up before
 * they are read. The layout tests compare bounds in three window sizes, while the selling and
 * ticket tests wait for the client's account to change; the sales then check the gold held in the
 * game's world.
 */
using Verdanel.Client.Equipment;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class InventoryJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    static InventoryPanel Inventory => InventoryPanel.Instance;

    static TestGame Open() => InventoryStock.OpenInventory(InventoryStock.Stocked());

    static void OnTab(TestGame game, InventoryPanel.FILTER filter)
    {
        // The tab is looked up by the filter's enum name, so a tab's event value has to match that
        // name exactly.
        game.Tap(Inventory.TabList.GetTabButton(Inventory.TabList.GetIndexByEventValue(filter.ToString()))!.Button);
        game.RunFrames(2);
    }

    /// <summary>
    /// Scrolls the wanted item into view and returns the row that shows it. A scroll position of 1
    /// is the top and 0 the foot: in a list of 21, entry 0 gives 1, entry 10 gives 0.5 and entry 20
    /// gives 0. Math.Max keeps a list of one item from dividing by zero. The predicate has to match
    /// something, since FindIndex gives -1 otherwise.
    /// </summary>
    static InventoryListItem CellOf(TestGame game, Func<InventoryPanel.ProductData, bool> which)
    {
        var rows = Inventory.ProductDatas.ToList();
        var entry = rows.FindIndex(row => which(row));
        Inventory.InventoryDisplayedLayout.ScrollRect.NormalizedPosition = new(
            0,
            1 - (float)entry / Math.Max(1, rows.Count - 1)
        );
        game.RunFrames(2);
        return Inventory.InventoryDisplayedLayout.GetRowOfEntry<InventoryListItem>(entry)
            ?? throw new InvalidOperationException("No row shows that item");
    }

    static ExtendButton SellButton => Inventory.SellCostButton.Node.GetBelow<ExtendButton>()!;

    /// <summary>
    /// Read from the player in the game's world and not from the client's account or a label, so a
    /// sale counts only once the world has paid for it.
    /// </summary>
    static int Gold(TestGame game) => game.World.With(TestGame.Nickname, player => player.Amount(Currency.Gold));

    [Fact]
    public void The_inventory_opens_on_its_equipment_lists_each_filter_and_sorts_by_grade_and_price()
    {
        using var game = Open();
        Assert.Equal(InventoryPanel.FILTER.Equipment, Inventory.CurrentFilter);
        Assert.Equal(Account.Equipments.Value.Count, Inventory.ProductDatas.Count);
        // With nothing tapped yet, the first row is already selected; the same object is expected,
        // not an equal one.
        Assert.Same(Inventory.ProductDatas[0], Inventory.SelectedProductData);
        Assert.True(Inventory.EquipmentSubPanel_.Node.IsActive);
        game.RunFrames(2);
        // Kept from the full Equipment tab before any other tab is opened; the empty list's frame
        // is held against it further down.
        var full = Inventory.GridFrame.Box.Bounds;

        OnTab(game, InventoryPanel.FILTER.Expendable);
        // Kinds in their own order, not in the order the filter adds them; grades rising within each.
        var kinds = Inventory.ProductDatas.Select(row => row.ProductType).ToList();
        Assert.Equal(kinds.Order(), kinds);
        // Distinct keeps the order of first appearance, so this checks both which kinds are listed
        // and which comes first.
        Assert.Equal([ProductType.GoldDummy, ProductType.ExpBook, ProductType.ClearTicket], kinds.Distinct());
        var books = Inventory.ProductDatas.Where(row => row.ProductType == ProductType.ExpBook).ToList();
        Assert.Equal(["Primer", "Chronicle"], books.Select(row => row.Index));
        Assert.False(Inventory.EquipmentInventorySlotCountContainer.IsActive);
        Assert.True(Inventory.SortBySellPriceButton.IsInteractable);
        game.Tap(Inventory.SortBySellPriceButton).RunFrames(1);
        Assert.Equal(InventoryPanel.SORT_ORDER.SELLPRICE_UP, Inventory.CurrentSortOrder);
        var prices = Inventory.ProductDatas.Select(row => row.SellPrice).ToList();
        // Only rising order is asked for, so items of equal price may stand either way round.
        Assert.Equal(prices.Order(), prices);
        game.Tap(Inventory.SortBySellPriceButton).RunFrames(1);
        Assert.Equal(InventoryPanel.SORT_ORDER.SELLPRICE_DOWN, Inventory.CurrentSortOrder);
        // Changing from price to grade starts with rising order again, although the price was last
        // sorted falling. Only a second tap on the same button turns the order round.
        game.Tap(Inventory.SortByGradeButton).RunFrames(1);
        Assert.Equal(InventoryPanel.SORT_ORDER.GRADE_UP, Inventory.CurrentSortOrder);
        Assert.Equal("{Inventory_Grade} ▲", InventoryRules.Labels(Inventory.CurrentSortOrder).Grade);

        // All lists nothing even with this stocked bag, which gives the test its empty list.
        Inventory.OnClickTab(nameof(InventoryPanel.FILTER.All));
        game.RunFrames(1);
        Assert.Empty(Inventory.ProductDatas);
        Assert.True(Inventory.goForEmptyInventory.IsActive);
        Assert.False(Inventory.SellCostButton.IsInteractable);
        // Nothing to sort: the sort choices grey, and light again once the list holds something.
        Assert.False(Inventory.SortByGradeButton.IsInteractable);
        Assert.False(Inventory.SortBySellPriceButton.IsInteractable);
        Assert.False(Inventory.DetailArea.IsActive, "an empty list has no details to show beside it");
        // Its frame stands where the full Equipment tab's does, bare, its words in the middle of it.
        game.RunFrames(2);
        var frame = Inventory.GridFrame.Box.Bounds;
        Assert.Equal((full.Top, full.Bottom), (frame.Top, frame.Bottom));
        Assert.Equal(frame.Center.Y, Inventory.goForEmptyInventory.Box.Bounds.Center.Y, 1f);
        // Only live cells are counted, since hidden ones may remain as children of the container.
        Assert.Equal(0, Inventory.GridFrame.FindDeep("EmptyCells")!.Children.Count(cell => cell.IsLive));
    }

    [Fact]
    public void The_sort_row_and_the_bags_tally_keep_to_one_line_and_the_details_start_level_with_the_list()
    {
        using var game = Open();
        // As wide as a full bag of the most places makes it.
        Inventory.EquipmentInventorySlotCountText.SetText("{NumberOfHeldEquipment}", "1000", 1000);
        var sortRow = Inventory.Node.FindDeep("SortRow")!;
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            var words = sortRow
                .GetAllBelow<CustomText>()
                .Concat(Inventory.EquipmentInventorySlotCountContainer.GetAllBelow<CustomText>())
                .Where(text => text.Node.IsLive && text.Value.Length > 0)
                .ToList();
            // Without this floor the loop below would pass on an empty collection, and the test
            // would prove nothing if the texts were hidden or moved elsewhere.
            Assert.True(words.Count >= 6, $"{words.Count} words in the sort row and the tally");
            foreach (var text in words)
                Assert.True(
                    text.LineCount == 1 && !text.Overflows,
                    $"In {window} \"{text.Value}\" takes {text.LineCount} lines"
                );
            // The two tops may differ by half a unit, which leaves room for rounding in the
            // layout.
            Assert.Equal(Inventory.GridFrame.Box.Bounds.Top, Inventory.DetailArea.Box.Bounds.Top, 0.5);
            Assert.True(Inventory.EquipmentInventorySlotCountContainer.IsLive);
        }
    }

    [Fact]
    public void The_grid_s_frame_ends_on_its_last_whole_row_in_every_window()
    {
        using var game = Open();
        // The step from one row to the next: a card's height and the gap after it. With cards of
        // 100 and a gap of 10, a bare strip of 110 would have room for one more row, so less than
        // that is allowed.
        var pitch = InventoryListItem.CardSize.Y + Space.Small;
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            var frame = Inventory.GridFrame.Box.Bounds;
            // Y counts upward.
            var lowest = Inventory.InventoryDisplayedLayout.LowestFootAbove<InventoryListItem>(
                Inventory.ProductDatas.Count,
                frame.Bottom
            );
            Assert.True(
                lowest - frame.Bottom < pitch,
                $"In {window} the frame holds {lowest - frame.Bottom} bare units under its last row while pieces wait below"
            );
        }

        // A short list's frame keeps the long one's height, its empty places in whole rows down to its foot, and
        // each item covering one of them.
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            // Chosen anew for each window, because the pass before ended on the ticket tab and the
            // long list has to be measured first.
            OnTab(game, InventoryPanel.FILTER.Equipment);
            game.RunFrames(2);
            var longFrame = Inventory.GridFrame.Box.Bounds;
            OnTab(game, InventoryPanel.FILTER.BonusTimeTicket);
            game.RunFrames(2);
            var shortFrame = Inventory.GridFrame.Box.Bounds;
            Assert.Equal((longFrame.Top, longFrame.Bottom), (shortFrame.Top, shortFrame.Bottom));
            var cells = Inventory
                .GridFrame.FindDeep("EmptyCells")!
                .Children.Where(cell => cell.IsLive)
                .Select(cell => cell.Box.Bounds)
                .ToList();
            // At least one place has to stay uncovered. This also makes sure that cells[i] exists
            // for each item in the loop below.
            Assert.True(cells.Count > Inventory.ProductDatas.Count, $"In {window} the frame shows no empty places");
            var lowest = cells.Min(cell => cell.Bottom);
            // Zero as the lower bound keeps the last row of places from running below the frame;
            // the pitch as the upper bound keeps a whole row from missing.
            Assert.InRange(lowest - shortFrame.Bottom, 0, pitch);
            for (var i = 0; i < Inventory.ProductDatas.Count; i++)
            {
                var item = Inventory.InventoryDisplayedLayout.GetRowOfEntry<InventoryListItem>(i)!.Node.Box.Bounds;
                // Pairs the item at i with the live cell at i, so the cells' order among the
                // container's children has to follow the order of the list.
                Assert.Equal((cells[i].X, cells[i].Top), (item.X, item.Top));
            }
        }
    }

    [Fact]
    public void A_stack_sells_by_the_slider_count_and_the_list_rebuilds_from_the_merge()
    {
        using var game = Open();
        OnTab(game, InventoryPanel.FILTER.Expendable);
        game.Tap(CellOf(game, row => row.Index == "SilverIngot").Button).RunFrames(1);
        var gold = Gold(game);

        game.Tap(SellButton);
        game.WaitFor<InventorySellPopup>();
        var popup = Scenes.FindAll<InventorySellPopup>().Single();
        Assert.Equal(40, popup.CountSlider.Max);
        popup.CountSlider.Value = 25;
        game.RunFrames(1);
        // 25 pieces at 1,000 each make 25,000, and 15 of the 40 are left, which is the count
        // awaited after the sale.
        Assert.Equal("25,000", popup.TotalSellPrice.Value);
        game.Tap(popup.SellButton);

        game.RunUntil(() => Account.GetInventoryProductByIndex("GoldDummy", "SilverIngot")["Count"].AsInt == 15);
        Assert.Equal(gold + 25_000, Gold(game));
        // Compares references: after the rebuild the selection has to be the current list's own
        // first row, not an object kept from before the sale.
        Assert.Same(Inventory.ProductDatas[0], Inventory.SelectedProductData);
    }

    [Fact]
    public void A_worn_piece_is_refused_and_a_locked_one_is_unlocked_then_sold_as_equipment()
    {
        using var game = Open();
        // Only the id is kept, and CellOf searches for it again, so the test does not depend on
        // the piece's place in the list.
        var worn = Inventory.ProductDatas.First(row => row.Equipped).Id;
        game.Tap(CellOf(game, row => row.Id == worn).Button).RunFrames(1);
        game.Tap(SellButton).RunFrames(1);
        Assert.Contains("NotAbleToSellEquippedEquipment", TestDialogs.Messages);
        TestDialogs.PressOk();

        // Worn pieces are left out because they are refused, as shown above, and would not get as
        // far as the question about the lock.
        var locked = Inventory.ProductDatas.First(row => row.Protected && !row.Equipped);
        // Copied before the sale, since the piece is gone from the account by the time the gold is
        // compared.
        var (id, price, gold) = (locked.Id, locked.SellPrice, Gold(game));
        game.Tap(CellOf(game, row => row.Id == id).Button).RunFrames(1);
        game.Tap(SellButton).RunFrames(1);
        TestDialogs.PressOk();
        // Waits for a piece that is still owned and no longer locked. A missing piece does not
        // satisfy the pattern, so the unlocking is seen as its own step before the sale is
        // confirmed.
        game.RunUntil(() => Account.GetEquipment(id) is { } piece && !piece["Protected"].AsBool);
        game.Tap("CostConfirmPopup/CostButton");
        // A sold piece is recognised by GetEquipment returning null for its id.
        game.RunUntil(() => Account.GetEquipment(id) is null);
        Assert.Equal(gold + price, Gold(game));
    }

    [Fact]
    public void A_bonus_time_ticket_asks_first_and_starts_its_bonus()
    {
        using var game = Open();
        OnTab(game, InventoryPanel.FILTER.BonusTimeTicket);
        game.Tap(CellOf(game, row => row.Index == "GoldenHour").Button).RunFrames(1);
        Assert.True(Inventory.UseButton.Node.IsActive);
        // A ticket has no price: the sale keeps its danger plate, greyed, with the reason over it, and a press sells
        // nothing.
        Assert.True(Inventory.SellCostButton.Unready, "a ticket has no price");
        Assert.Equal(Theme.SpriteOf(Skin.DangerButton), Inventory.SellCostButton.Node.Require<Image>().Sprite);
        Assert.True(Inventory.CannotSellNote.Node.IsActive);
        Assert.False(Inventory.SellCostButton.IsPriceShown, "a greyed sale shows no price of 0");
        game.Tap(Inventory.SellCostButton.Node).RunFrames(1);
        Assert.Empty(Scenes.FindAll<InventorySellPopup>());

        game.Tap(Inventory.UseButton).RunFrames(1);
        Assert.Contains("ConfirmUsingBonusTimeTicket_Gold", TestDialogs.Messages);
        TestDialogs.PressOk();

        // The bonus and its message are awaited one after the other, and the count is read only
        // when both are there.
        game.RunUntil(() => Account.ExistBonusTimes("GoldenHour"));
        game.RunUntil(() => TestDialogs.Messages.Contains("UsedBonusTimeTicket"));
        // One ticket is left after the use, so the stock has to begin with more than one of them.
        Assert.Equal(1, Account.GetInventoryProductByIndex("BonusTimeTicket", "GoldenHour")["Count"].AsInt);
    }
}
