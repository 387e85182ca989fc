/*
 * Plays the rune tab of the hero screen and its popups: putting runes on, taking them off, drawing
 * slot colours and combining, with the rune catalogue tested on its own page. Most tests begin
 * with OpenRuneTab, act through taps or presses, wait until the client's account or hero has
 * changed, and then compare it with the world's player. Those waits matter, because a press only
 * sends a request and the client changes when the reply is merged. CloseBeforeTheReply covers
 * replies that come after their popup has closed.
 */
using Verdanel.Client.Heroes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.Journeys;

/// <summary>Runes put on, taken off and their slots' colours drawn anew, with the client's hero the world's after each.</summary>
public sealed class HeroRuneJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HeroManagePanel Screen => HeroManagePanel.Instance;

    // The first hero has two empty red slots and a green one holding a rune of vigor; the player owns runes of
    // every colour.
    static TestGame OpenRuneTab()
    {
        var game = TestGame.InLobby(player =>
        {
            // RuneSlot is qualified because the client's Heroes namespace has a type of the same
            // name. A slot given only a colour is empty.
            player.Belongings.Heroes[0].Runes = [new LocalWorld.RuneSlot("Red"), new("Green", "Vigor2"), new("Red")];
            player.Grant(
                new Goods("Rune", "Might1", 2),
                new Goods("Rune", "Haste3"),
                new Goods("Rune", "Fortune1"),
                Goods.Of(Currency.MagicGem, 500)
            );
        });
        // The client's first hero of this unit type must be the world's Heroes[0], whose slots
        // were set above, since the tests compare the two.
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => Screen.SetData(Account.GetAllHeroDataByUnitType(UnitType.Hero)[0], HeroManageType.Rune)
        );
        game.WaitFor<HeroManagePanel>();
        game.RunSeconds(0.5);
        return game;
    }

    [Fact]
    public void A_fitting_rune_comes_first_and_a_double_press_on_put_on_spends_one_rune()
    {
        using var game = OpenRuneTab();
        var tab = Screen.HeroRunePanel_;
        var hero = Screen.SelectedHeroData.Value!;
        // Might1 leads because it fits an empty red slot. The worn Vigor2 is not listed, as worn
        // runes are kept apart from the stock.
        Assert.Equal(["Might1", "Haste3", "Fortune1"], tab.ListedRunes.Select(rune => rune["Index"].Value));
        // The list, and the page's frame with it, ends under its one row of runes.
        var rows = tab.RuneTileList.Node.Box.Height;
        // The frame may be no shorter than the rows and no taller than the larger of the rows and
        // EmptyRoom, with one unit of slack either way.
        Assert.InRange(tab.RuneScroll.Node.Box.Height, rows - 1, Math.Max(rows, HeroRunePanel.EmptyRoom) + 1);
        var first = tab.RuneTileList.GetRowOfEntry<RuneListItem>(0)!;
        // The cover greys a rune that fits no free slot: it is off for Might1 and on for the rune
        // after it.
        Assert.False(first.RuneIcon.AlphaCover.Visible);
        Assert.True(tab.RuneTileList.GetRowOfEntry<RuneListItem>(1)!.RuneIcon.AlphaCover.Visible);

        game.Tap(first.RuneIcon.Button.Node);
        var popup = game.WaitFor<RuneInfoPopup>();
        // Both presses come before a frame has run, so the second falls while the first is still
        // unanswered.
        popup.EquipRuneButton.Press();
        popup.EquipRuneButton.Press();
        game.RunUntil(() => hero.Runes.Value[0]["Index"].Value == "Might1");
        // The extra second gives a second request, had one been sent, time to show in the checks
        // below.
        game.RunSeconds(1);

        // The third slot is red and empty too, so a second Might1 would have gone there. One of
        // the two owned runes must be left.
        Assert.Equal("", hero.Runes.Value[2]["Index"].Value);
        Assert.Equal(1, Account.GetRuneProductDictionary()["Might1"]["Count"].AsInt);
        Assert.True(hero.Protected.Value, "a hero that wears a new rune is locked");
        game.World.With(
            TestGame.Nickname,
            player =>
            {
                // Single requires exactly one Might1 stack in the world, so a stack that vanished
                // or was split fails as well as a wrong count.
                Assert.Equal(1, player.Belongings.Products.Single(stack => stack.Index == "Might1").Count);
                Assert.Equal(["Might1", "Vigor2", ""], player.Belongings.Heroes[0].Runes.Select(slot => slot.Index));
            }
        );
        HeroGrowthJourneys.AssertAgrees(game, hero);
    }

    /// <summary>Presses, then closes the popup while the world's reply to the press is held back, and lets it come.</summary>
    static void CloseBeforeTheReply(TestGame game, Component popup, string path, Action press)
    {
        // The order is the point: the hold must stand before the press, the three frames let the
        // request leave, and the popup is inactive before the reply is released.
        game.Wire.Hold(path);
        press();
        game.RunFrames(3);
        popup.Node.IsActive = false;
        game.Wire.Release(path);
    }

    [Fact]
    public void A_rune_put_on_as_its_popup_closes_is_still_worn_and_spent()
    {
        using var game = OpenRuneTab();
        var tab = Screen.HeroRunePanel_;
        var hero = Screen.SelectedHeroData.Value!;
        game.Tap(tab.RuneTileList.GetRowOfEntry<RuneListItem>(0)!.RuneIcon.Button.Node);
        var popup = game.WaitFor<RuneInfoPopup>();
        CloseBeforeTheReply(game, popup, "/user/hero/rune/put", () => popup.EquipRuneButton.Press());
        // This wait is itself the main check: the slot must fill although the popup that sent the
        // request is no longer active.
        game.RunUntil(() => hero.Runes.Value[0]["Index"].Value == "Might1");

        Assert.Equal(1, Account.GetRuneProductDictionary()["Might1"]["Count"].AsInt);
        HeroGrowthJourneys.AssertAgrees(game, hero);
    }

    [Fact]
    public void Colours_drawn_as_their_popup_closes_are_still_the_heros_and_paid_for()
    {
        using var game = OpenRuneTab();
        var tab = Screen.HeroRunePanel_;
        var hero = Screen.SelectedHeroData.Value!;
        var gems = Account.MagicGem.Value;
        game.Tap(tab.ChangeRuneSlotColorButton.Node);
        var popup = game.WaitFor<RuneSlotColorChangePopup>();
        CloseBeforeTheReply(
            game,
            popup,
            "/user/hero/rune-slots/refresh",
            () => game.Tap(popup.ChangeRuneSlotColorCostButton.Node)
        );
        // The new colours are not known beforehand, so the fall in gems serves as the sign that
        // the reply has been merged.
        game.RunUntil(() => Account.MagicGem.Value < gems);

        var colours = game.World.With(
            TestGame.Nickname,
            player => player.Belongings.Heroes[0].Runes.Select(slot => slot.SlotType).ToArray()
        );
        // Compared with the world's slots in order, so colours that are right but in the wrong
        // slots fail too.
        Assert.Equal(colours, hero.Runes.Value.Childs.Select(slot => slot["SlotType"].Value));
    }

    [Fact]
    public void A_rune_taken_off_costs_gold_returns_to_the_list_and_the_world_agrees()
    {
        using var game = OpenRuneTab();
        var tab = Screen.HeroRunePanel_;
        var hero = Screen.SelectedHeroData.Value!;
        var gold = Account.Gold.Value;

        // Slot 1 is the green one, the only slot that starts with a rune.
        game.Tap(tab.RuneSlots[1].RuneIcon.Button.Node);
        var popup = game.WaitFor<RuneInfoPopup>();
        // For a worn rune the same popup offers taking off instead of putting on.
        Assert.False(popup.EquipRuneButton.Node.IsActive);
        // Taking off costs gold, so a question with the price comes first, and nothing changes
        // until its button is tapped.
        game.Tap(popup.TakeOffRuneButton.Node).Tap("CostConfirmPopup/CostButton");
        game.RunUntil(() => hero.Runes.Value[1]["Index"].Value == "");

        Assert.Equal(500, gold - Account.Gold.Value);
        // Vigor2 was worn and not listed at the start, so finding it here shows that the rune went
        // back to the stock.
        Assert.Contains("Vigor2", tab.ListedRunes.Select(rune => rune["Index"].Value));
        HeroGrowthJourneys.AssertAgrees(game, hero);
    }

    [Fact]
    public void Drawn_colours_show_in_the_popup_and_on_the_tab_as_the_world_has_them()
    {
        using var game = OpenRuneTab();
        var tab = Screen.HeroRunePanel_;
        var hero = Screen.SelectedHeroData.Value!;
        var gems = Account.MagicGem.Value;

        game.Tap(tab.ChangeRuneSlotColorButton.Node);
        var popup = game.WaitFor<RuneSlotColorChangePopup>();
        game.Tap(popup.ChangeRuneSlotColorCostButton.Node);
        game.RunUntil(() => Account.MagicGem.Value < gems);
        // The gems fall when the reply is merged; the half second more lets the popup and the tab
        // draw the new colours.
        game.RunSeconds(0.5);

        var colours = game.World.With(
            TestGame.Nickname,
            player => player.Belongings.Heroes[0].Runes.Select(slot => slot.SlotType).ToArray()
        );
        Assert.Equal(colours, hero.Runes.Value.Childs.Select(slot => slot["SlotType"].Value));
        // Despite their name, these slots show the newly drawn colours once the reply is in. The
        // type is written in full because RuneSlot alone would be ambiguous here.
        Assert.Equal(
            colours,
            popup.BeforeRuneSlotAttachers.Select(slot => slot.Get<Verdanel.Client.Heroes.RuneSlot>().GetSlotType())
        );
        Assert.Equal(colours, tab.RuneSlots.Select(slot => slot.GetSlotType()));
        HeroGrowthJourneys.AssertAgrees(game, hero);
    }

    [Fact]
    public void A_slots_combine_button_shows_its_colours_chain_and_what_the_stock_can_make()
    {
        using var game = OpenRuneTab();
        var tab = Screen.HeroRunePanel_;

        // Slot 0 is red, so the popup opens on the chain of red runes.
        game.Tap(tab.RuneSlots[0].ShowRuneCombinePopupButton.Node);
        var popup = game.WaitFor<RuneCombinePopup>();
        game.RunSeconds(0.5);
        // The first red rune of the table, of the first grade: nothing makes it.
        Assert.Equal("Might1", popup.SelectedRuneIndex);
        // The two texts exclude each other: the warning is for a rune that no other rune makes,
        // the lack text for one that can be made but is short of material.
        Assert.True(popup.CombineMaterialWarningText.Node.IsActive);
        Assert.False(popup.CombineLackText.Node.IsActive);
        Assert.False(popup.SubRuneIconAttacher.Node.IsActive);
        Assert.False(popup.CombineButton.IsInteractable);
        // OfType drops the container's children that hold no list item, leaving the chain from the
        // highest grade to the lowest.
        var chain = popup.RuneCombineListItemContainer.Children.Select(cell => cell.Get<RuneCombineListItem>());
        Assert.Equal(
            ["Might5", "Might4", "Might3", "Might2", "Might1"],
            chain.OfType<RuneCombineListItem>().Select(cell => cell.RuneInfo!["Index"].Value)
        );

        game.Tap("RuneCombinePopup/Might2/RuneIconAttacher");
        Assert.Equal("Might2", popup.SelectedRuneIndex);
        Assert.True(popup.SubRuneIconAttacher.Node.IsActive);
        // Two of the first grade, three needed.
        Assert.Equal("2/3", popup.SubRuneIconAttacher.Get<RuneIcon>().CountText.Value);
        Assert.False(popup.CombineButton.IsInteractable);
        // The greyed Combine says what it lacks just above it.
        Assert.False(popup.CombineMaterialWarningText.Node.IsActive);
        // The number is what is needed less what is owned: 3 - 2 = 1.
        Assert.Equal("You need 1 more of the rune below to combine one.", game.TextOf("CombineLack"));

        // The runes are granted in the world while the popup is open, so it must take in the new
        // stock without a tap. The count shows what is owned, 2 + 4 = 6, and is not capped at the
        // 3 needed.
        game.World.With(TestGame.Nickname, player => player.Grant(new Goods("Rune", "Might1", 4)));
        game.RunUntil(() => popup.CombineButton.IsInteractable);
        Assert.Equal("6/3", popup.SubRuneIconAttacher.Get<RuneIcon>().CountText.Value);
        Assert.False(popup.CombineLackText.Node.IsActive);
    }

    [Fact]
    public void The_catalogue_shows_every_rune_and_a_colours_tab_only_that_colours_in_table_order()
    {
        using var game = TestGame.InLobby();
        // The page is put straight on the canvas, without the hero screen, and gets two frames to
        // start before it is refreshed.
        var page = UICanvas._Canvas!.Node.AddChild(Make<RuneCollectionPanel>()).Require<RuneCollectionPanel>();
        game.RunFrames(2);
        var table = JSONManager.GetSJObject(Tables.RuneInfo.TableName, true).Childs.ToList();

        page.Refresh("All", true);
        // The page keeps hidden items in its list, so only the shown ones are counted against the
        // table.
        Assert.Equal(table.Count, page.Items.Count(item => item.IsShow()));

        page.FilterTabList.SelectTabButtonWithClickEvent(3);
        // Tab 3 must be the gold one. Comparing the sequences checks the order as well as the
        // choice of runes.
        Assert.Equal(
            table.Where(row => row["SlotType"].Value == "Gold").Select(row => row["Index"].Value),
            page.Items.Where(item => item.IsShow()).Select(item => item.RuneIndex)
        );
        // Choosing another tab must also leave the list at its start, not scrolled to where a
        // longer list had been.
        Assert.Equal(Vector3.Zero, page.ItemContainer.LocalPosition);
    }
}
