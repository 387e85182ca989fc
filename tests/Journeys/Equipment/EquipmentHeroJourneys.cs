using Verdanel.Client.Battle;
using Verdanel.Client.Equipment;
using Verdanel.Client.Heroes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>
/// A hero dressed from its equipment tab: piece by piece, by replacing, by auto equip and by taking off, with the
/// client's stats and combat power the world's after each, and a battle fought in what it wears.
/// </summary>
public sealed class EquipmentHeroJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HeroManagePanel Screen => HeroManagePanel.Instance;
    static HeroEquipmentPanel Tab => Screen.HeroEquipmentPanel_;

    // The first hero wears nothing; the bag holds a piece or two of every slot, and the second hero wears a stave.
    static TestGame OpenEquipmentTab(int swords = 0, params string[] pieces)
    {
        var game = TestGame.InLobby(player =>
        {
            var granted = player.Grant(
                new Goods("Hero", "fenlis_3"),
                new Goods("Equipment", "MilitiaSword"),
                new Goods("Equipment", "StarStave"),
                new Goods("Equipment", "WardenPlate"),
                new Goods("Equipment", "RamblerBoots"),
                new Goods("Equipment", "DewEarrings"),
                new Goods("Equipment", "TideAmulet"),
                new Goods("Equipment", "EmberRing")
            );
            player.Belongings.Heroes[^1].EquipmentIds[0] = granted[2].Id!;
            player.Grant(Enumerable.Repeat(new Goods("Equipment", "MilitiaSword"), swords));
            player.Grant(pieces.Select(piece => new Goods("Equipment", piece)));
        });
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => Screen.SetData(Account.GetAllHeroDataByUnitType(UnitType.Hero)[0], HeroManageType.Equipment)
        );
        game.WaitFor<HeroManagePanel>();
        game.RunSeconds(0.5);
        return game;
    }

    static EquipmentIconListItem Row(int index) =>
        Tab.EquipmentListDisplayedLayout.GetRowOfEntry<EquipmentIconListItem>(index)!;

    static string[] WornInWorld(TestGame game, string heroId) =>
        game.World.With(TestGame.Nickname, player => player.Belongings.Heroes[heroId].EquipmentIds.ToArray());

    [Fact]
    public void A_piece_put_on_from_the_tab_fills_its_slot_and_a_double_press_sends_it_once()
    {
        using var game = OpenEquipmentTab();
        var hero = Screen.SelectedHeroData.Value!;
        var sword = Tab.ListedEquipments.Single(piece => piece["Index"].Value == "MilitiaSword");
        var stave = Tab.ListedEquipments.Single(piece => piece["Index"].Value == "StarStave");
        Assert.True(Row(Tab.ListedEquipments.ToList().IndexOf(stave)).AlphaCoverImageAttacher.IsActive);
        Assert.True(Row(Tab.ListedEquipments.ToList().IndexOf(sword)).CombatPowerUpRawImage.IsActive);

        game.Tap(Row(Tab.ListedEquipments.ToList().IndexOf(sword)).EquipmentIcon.Button.Node);
        var popup = game.WaitFor<EquipmentInfoPopup>();
        Assert.Equal(EquipmentInfoPopup.EquipPopupType.Equip, popup.Case);
        popup.TakeOffButton.Press();
        popup.TakeOffButton.Press();
        game.RunUntil(() => hero.EquipmentIds[0].Value == sword["Id"].Value);
        game.RunSeconds(0.5);

        Assert.Equal(sword["Id"].Value, WornInWorld(game, hero.HeroId)[0]);
        var slot = Screen.HeroEquipmentSlotPanel_.EquipmentSlotListItems[0];
        Assert.Equal(sword["Id"].Value, slot.EquipmentId);
        Assert.Equal(sword["Id"].Value, Tab.ListedEquipments[0]["Id"].Value);
        Assert.True(hero.Protected.Value, "a hero that puts on a piece is locked");
        HeroGrowthJourneys.AssertAgrees(game, hero);
    }

    [Fact]
    public void A_piece_of_another_hero_replaces_the_worn_one_for_both_costs_and_a_take_off_empties_the_slot()
    {
        using var game = OpenEquipmentTab();
        var hero = Screen.SelectedHeroData.Value!;
        var (sword, stave) = (Piece("MilitiaSword"), Piece("StarStave"));
        var other = Account.GetHeroIdByEquippedEquipmentId(stave["Id"].Value);
        PutOn(game, hero, sword);
        var gold = Account.Gold.Value;

        game.Tap(Row(Tab.ListedEquipments.ToList().IndexOf(stave)).EquipmentIcon.Button.Node);
        var info = game.WaitFor<EquipmentInfoPopup>();
        Assert.Equal(EquipmentInfoPopup.EquipPopupType.Replace, info.Case);
        Assert.False(info.SellCostButton.IsInteractable, "a worn piece is not for sale");
        game.Tap(info.TakeOffButton.Node);
        var replace = game.WaitFor<EquipmentReplacePopup>();
        Assert.Equal(500, replace.GoldCost);
        game.Tap(replace.ReplaceCostButton.Node).Tap("CostConfirmPopup/CostButton");
        game.RunUntil(() => hero.EquipmentIds[0].Value == stave["Id"].Value);
        game.RunSeconds(0.5);

        Assert.Equal(500, gold - Account.Gold.Value);
        Assert.Equal("", WornInWorld(game, other)[0]);
        Assert.Equal(stave["Id"].Value, WornInWorld(game, hero.HeroId)[0]);
        Assert.False(DialogManager.Instance.IsCreatedWindow(nameof(EquipmentInfoPopup)));
        HeroGrowthJourneys.AssertAgrees(game, hero);

        game.Tap(Screen.HeroEquipmentSlotPanel_.EquipmentSlotListItems[0].EquipmentIcon.Button.Node);
        var worn = game.WaitFor<EquipmentInfoPopup>();
        Assert.Equal(EquipmentInfoPopup.EquipPopupType.Unequip, worn.Case);
        game.Tap(worn.TakeOffButton.Node).Tap("CostConfirmPopup/CostButton");
        game.RunUntil(() => hero.EquipmentIds[0].Value == "");

        Assert.Equal(["", "", "", "", "", ""], WornInWorld(game, hero.HeroId));
        Assert.Equal("", Screen.HeroEquipmentSlotPanel_.EquipmentSlotListItems[0].EquipmentId);
        HeroGrowthJourneys.AssertAgrees(game, hero);
    }

    // For an empty slot, the slot stood alone in a bare half of the popup and the arrow hung low, by the seals; then
    // the slot and its note stood at the top of a worn side as tall as the chosen piece's lines, bare below them.
    [Fact]
    public void A_piece_for_an_empty_slot_stands_beside_the_slot_with_the_arrow_between_their_icons()
    {
        using var game = OpenEquipmentTab();
        var hero = Screen.SelectedHeroData.Value!;
        DialogManager.Instance.CreatePopup(
            "EquipmentReplacePopup",
            "{Equipment_WindowTitle_Replace}",
            [hero.HeroId, Piece("StarStave")["Id"].Value, ""]
        );
        var replace = game.WaitFor<EquipmentReplacePopup>();
        game.RunSeconds(1);

        Assert.True(replace.EmptyPanelContainer.IsLive, "the hero wears nothing in the slot");
        var slot = replace.EmptyPanelContainer.Children[0].Box.Bounds;
        var note = replace.EmptyPanelContainer.Children[replace.EmptyPanelContainer.Children.Count - 1].Box.Bounds;
        var side = replace.EmptyPanelContainer.Parent!.Box.Bounds;
        var chosen = replace._EquipmentSubPanel_Selected.EquipmentIconAttacher.Node.Box.Bounds;
        var arrow = replace.Node.FindDeep("Arrow")!.Children[0].Box.Bounds;
        var middle = (slot.Top + note.Bottom) / 2;
        Assert.InRange(middle, side.Center.Y - 2, side.Center.Y + 2);
        Assert.InRange(arrow.Center.Y, slot.Center.Y - 2, slot.Center.Y + 2);
        Assert.True(
            slot.Right < arrow.Left && arrow.Right < chosen.Left,
            $"{arrow} is not between {slot} and {chosen}"
        );
        Assert.True(
            arrow.Left - slot.Right < 3 * Space.Huge,
            $"the slot at {slot} stands far from the arrow at {arrow}"
        );
    }

    [Fact]
    public void Auto_equip_puts_on_the_proposals_kept_and_the_hero_fights_in_them_as_the_client_shows()
    {
        using var game = OpenEquipmentTab();
        var hero = Screen.SelectedHeroData.Value!;
        var sword = Piece("MilitiaSword");
        PutOn(game, hero, sword);

        game.Tap(Tab.AutoPutButton.Node);
        var popup = game.WaitFor<EquipmentAutoPutPopup>();
        game.RunSeconds(0.5);
        Assert.Equal(sword["Id"].Value, popup.Rows[0].GetEquipmentInfo()!["Id"].Value);
        Assert.Equal("WardenPlate", popup.Rows[1].GetEquipmentInfo()!["Index"].Value);
        // The worn sword's row says so in place of a switch; each proposal is named and has its switch.
        Assert.True(popup.Rows[0].WornMark.IsLive);
        Assert.False(popup.Rows[0].AutoPutToggleButton.Node.IsLive);
        Assert.All(popup.Rows.Skip(1), row => Assert.False(row.WornMark.IsLive));
        Assert.Equal("Breastplate", popup.Rows[1].PieceNameText.Value);
        var ring = popup.Rows[5];
        game.Tap(ring.AutoPutToggleButton.OnButton.Node);
        Assert.Null(ring.GetEquipmentInfo());
        var chosen = popup.ChosenIds();
        Assert.Equal(5, chosen.Count);
        Assert.Equal(sword["Id"].Value, chosen[0]);
        game.Tap(popup.ConfirmButton.Node);
        game.RunUntil(() => hero.EquipmentIds[1].Value != "");
        game.RunSeconds(0.5);

        Assert.Equal([.. chosen, ""], WornInWorld(game, hero.HeroId));
        Assert.True(Screen.HeroEquipmentSlotPanel_.EquipmentSlotListItems[2].EquipmentSetActiveImage.IsActive);
        HeroGrowthJourneys.AssertAgrees(game, hero);
        var shown = hero.Stat.Value;

        PanelLayerManager.Instance.HideAllPanels();
        game.OpenFirstStageWithAutoTeam();
        game.Tap("StartButton");
        Assert.True(game.AwaitTurn());
        var fielded = game.Simulator.Battle.Units.Single(unit => unit.Id == hero.HeroId).Stats;
        var unit = BattleSceneManager.Instance.GetMyTeamHeroes().Single(one => one.HeroId == hero.HeroId);
        Assert.Equal(shown.Hp, unit.MaxHp);
        Assert.Equal(
            (shown.Hp, shown.Atk, shown.Spd, shown.BlockProbability, shown.DamageReduceRate),
            (fielded.Hp, fielded.Atk, fielded.Spd, fielded.BlockProbability, fielded.DamageReduceRate)
        );
        while (game.AwaitTurn())
            game.GiveOrder();
        game.LeaveResult();
    }

    [Fact]
    public void A_piece_that_another_hero_wears_comes_off_it_for_gold_and_onto_the_hero_whose_slot_is_free()
    {
        using var game = OpenEquipmentTab();
        var hero = Screen.SelectedHeroData.Value!;
        var stave = Piece("StarStave");
        var other = Account.GetHeroIdByEquippedEquipmentId(stave["Id"].Value);
        var gold = Account.Gold.Value;

        game.Tap(Row(Tab.ListedEquipments.ToList().IndexOf(stave)).EquipmentIcon.Button.Node);
        var popup = game.WaitFor<EquipmentInfoPopup>();
        Assert.Equal(EquipmentInfoPopup.EquipPopupType.UnequipOtherHeroEquipment, popup.Case);
        game.Tap(popup.TakeOffButton.Node).Tap("CostConfirmPopup/CostButton");
        game.RunUntil(() => hero.EquipmentIds[0].Value == stave["Id"].Value);
        game.RunSeconds(0.5);

        Assert.Equal(500, gold - Account.Gold.Value);
        Assert.Equal("", Account.GetHeroData(other)!.EquipmentIds[0].Value);
        Assert.Equal(("", stave["Id"].Value), (WornInWorld(game, other)[0], WornInWorld(game, hero.HeroId)[0]));
        Assert.False(DialogManager.Instance.IsCreatedWindow(nameof(EquipmentInfoPopup)));
        HeroGrowthJourneys.AssertAgrees(game, hero);
    }

    [Fact]
    public void A_locked_piece_is_refused_for_sale_and_an_unlocked_one_sells_for_its_price()
    {
        using var game = OpenEquipmentTab();
        var plate = Piece("WardenPlate");
        var id = plate["Id"].Value;
        EquipmentInfoPopup.Open(null, plate, false);
        var popup = game.WaitFor<EquipmentInfoPopup>();
        Assert.Equal(EquipmentInfoPopup.EquipPopupType.None, popup.Case);
        Assert.False(popup.CombatPowerContainer.IsActive);
        // A sale gives the piece up for its price: the danger plate, never a purchase's gold.
        Assert.Equal(Theme.SpriteOf(Skin.DangerButton), Plate(popup.SellCostButton));

        game.Tap(popup.ProtectedToggleButton.OffButton.Node);
        game.RunUntil(() => plate["Protected"].AsBool);
        Assert.True(popup.ProtectedToggleButton.IsOn);
        game.Tap(popup.SellCostButton.Node);
        game.RunUntil(() => TestDialogs.Messages.Contains("NotAbleToSellProtectedEquipment"));
        Assert.True(game.World.With(TestGame.Nickname, player => player.Belongings.Equipments[id].Protected));
        game.Tap("OK");

        game.Tap(popup.ProtectedToggleButton.OnButton.Node);
        game.RunUntil(() => !plate["Protected"].AsBool);
        var gold = Account.Gold.Value;
        game.Tap(popup.SellCostButton.Node).Tap("CostConfirmPopup/CostButton");
        game.RunUntil(() => !Account.Equipments.Value.ContainsKey(id));
        game.RunSeconds(1);

        Assert.Equal(1800, Account.Gold.Value - gold);
        Assert.DoesNotContain(
            id,
            game.World.With(
                TestGame.Nickname,
                player => player.Belongings.Equipments.Select(piece => piece.Id).ToList()
            )
        );
        Assert.False(DialogManager.Instance.IsCreatedWindow(nameof(EquipmentInfoPopup)));
    }

    [Fact]
    public void A_lock_refused_for_a_piece_gone_from_the_world_leaves_the_toggle_as_the_record_has_it()
    {
        using var game = OpenEquipmentTab();
        var boots = Piece("RamblerBoots");
        EquipmentInfoPopup.Open(null, boots, false);
        var popup = game.WaitFor<EquipmentInfoPopup>();
        game.World.With(
            TestGame.Nickname,
            player => player.Belongings.Equipments.RemoveAll(piece => piece.Id == boots["Id"].Value)
        );

        game.Tap(popup.ProtectedToggleButton.OffButton.Node);
        game.RunSeconds(1);

        Assert.False(popup.ProtectedToggleButton.IsOn);
        Assert.False(boots["Protected"].AsBool);
        Assert.Contains("nw_USER_NotFoundEquipment", TestDialogs.Messages);
    }

    [Fact]
    public void A_slot_tapped_on_another_tab_opens_the_equipment_tab_on_its_kind_and_remove_gear_strips_the_hero()
    {
        using var game = OpenEquipmentTab();
        var hero = Screen.SelectedHeroData.Value!;
        // Wearing nothing, the hero's remove gear stands on a dark plate and the tab says why; the bag's free pieces
        // keep auto equip and sell ready, the sale on its danger plate.
        Assert.Equal(Theme.SpriteOf(Skin.WaitingButton), Plate(Tab.TakeOffButton));
        Assert.Equal("This hero wears no gear.", Tab.ButtonsLack.Value);
        Assert.Equal(Theme.SpriteOf(Skin.MainButton), Plate(Tab.AutoPutButton));
        Assert.Equal(Theme.SpriteOf(Skin.DangerButton), Plate(Tab.ShowEquipmentBatchSellPopupButton));
        PutOn(game, hero, Piece("WardenPlate"));
        Assert.Equal(Theme.SpriteOf(Skin.PlainButton), Plate(Tab.TakeOffButton));
        Assert.False(Tab.ButtonsLack.Node.IsLive);
        Screen.TryClickTab(nameof(HeroManageType.Info));
        game.RunSeconds(0.5);
        Assert.False(Tab.Node.IsLive);

        game.Tap(Screen.HeroEquipmentSlotPanel_.EquipmentSlotListItems[2].Button.Node);
        game.RunSeconds(0.5);
        Assert.True(Tab.Node.IsLive);
        Assert.Equal(HeroEquipmentPanel.EquipmentFilterType.Shoes, Tab.CurrentFilter);
        Assert.Equal(["RamblerBoots"], Tab.ListedEquipments.Select(piece => piece["Index"].Value));

        var gold = Account.Gold.Value;
        game.Tap(Tab.TakeOffButton.Node).Tap("CostConfirmPopup/CostButton");
        game.RunUntil(() => hero.EquipmentIds[1].Value == "");
        Assert.Equal(500, gold - Account.Gold.Value);
        Assert.Equal(["", "", "", "", "", ""], WornInWorld(game, hero.HeroId));
        game.RunFrames(2);
        Assert.Equal(Theme.SpriteOf(Skin.WaitingButton), Plate(Tab.TakeOffButton));
    }

    // The tab's frame ended under a short list at mid-height, its foot jumping from tab to tab over a bare meadow; it
    // now reaches one foot on every tab at every window's shape, the buttons at that foot and the list's well filling
    // the room above them, its pieces at its top, and keeps a long list inside the window, scrolling. A set's block
    // names its set once, in its heading.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_tab_frame_keeps_one_foot_on_every_tab_and_a_set_is_named_once(int width, int height)
    {
        using var game = OpenEquipmentTab(swords: 40);
        Verdanel.Engine.UI.Screen.Size = new(width, height);
        Tab.EquipmentFilterTabList.SelectTabButton(1, true);
        game.RunFrames(3);
        Assert.Single(Tab.ListedEquipments);
        AssertButtonsAtTheFoot(Row(0).Node.Box.Bounds);
        var foot = Frame().Bottom;

        Tab.EquipmentFilterTabList.SelectTabButton(6, true);
        game.RunFrames(3);
        var set = Tab.EquipmentSetListCustomLayout.ItemContainer.Children.First(row => row.IsLive);
        var pieces = set.GetAllBelow<EquipmentIconListItem>().Where(item => item.Node.IsLive).ToList();
        Assert.True(pieces.Count >= 3, $"{pieces.Count} pieces in the set's block");
        Assert.All(pieces, item => Assert.False(item.SetNameText.Node.IsLive));
        AssertButtonsAtTheFoot(set.Box.Bounds);
        Assert.Equal(foot, Frame().Bottom, 0.5f);

        Tab.EquipmentFilterTabList.SelectTabButton(0, true);
        game.RunFrames(3);
        Assert.True(Tab.ListedEquipments.Count > 40);
        Assert.Equal(foot, Frame().Bottom, 0.5f);
        Assert.True(
            Frame().Bottom >= -Verdanel.Engine.UI.Screen.CanvasSize.Y / 2,
            $"The frame's foot {Frame()} is out."
        );
        Assert.InRange(Tab.AutoPutButton.Node.Box.Bounds.Bottom - Frame().Bottom, 0, FootRoom);
        var scroll = Tab.EquipmentListScroll;
        Assert.True(scroll.Content!.Size.Y > scroll.Viewport.Size.Y, "The long list does not scroll.");
    }

    // The worn strip ran to the pages' frame's rim, and its set's name floated alone on the meadow under it: the
    // slots and the names under them stand on one plate, clear of the frame.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_worn_strip_stands_on_a_plate_with_its_sets_name_clear_of_the_pages_frame(int width, int height)
    {
        using var game = OpenEquipmentTab();
        Verdanel.Engine.UI.Screen.Size = new(width, height);
        var hero = Account.GetAllHeroDataByUnitType(UnitType.Hero)[0];
        PutOn(game, hero, Piece("WardenPlate"));
        game.RunFrames(3);
        var strip = Screen.HeroEquipmentSlotPanel_.Node.Box.Bounds;
        var named = Screen.HeroEquipmentSlotPanel_.EquipmentSlotListItems.Single(slot => slot.HasSetName);
        var name = named.SetNameText.Node.Box.Bounds;
        Assert.True(strip.Contains(name.Min) && strip.Contains(name.Max), $"The set's name {name} is off {strip}.");
        Assert.True(
            Frame().Left - strip.Right >= Space.Medium,
            $"The strip ends at {strip.Right}, the frame starts at {Frame().Left}."
        );
    }

    // The slot tabs ran to the frame's right rim with a wide margin on the left; a piece's upgrade mark sat on its last
    // star; the hero's empty slots stood in the dark well that marks what is locked.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_tabs_keep_even_margins_upgrade_marks_keep_off_the_stars_and_empty_slots_are_muted_cards(
        int width,
        int height
    )
    {
        using var game = OpenEquipmentTab();
        Verdanel.Engine.UI.Screen.Size = new(width, height);
        game.RunFrames(3);
        var tabs = Tab.EquipmentFilterTabList;
        var (first, last) = (
            tabs.GetTabButton(0)!.Node.Box.Bounds,
            tabs.GetTabButton(tabs.GetTabButtonCount() - 1)!.Node.Box.Bounds
        );
        var (left, right) = (first.Left - Frame().Left, Frame().Right - last.Right);
        Assert.True(Math.Abs(left - right) <= 4, $"The tabs keep {left} on the left and {right} on the right.");

        var marked = Enumerable
            .Range(0, Tab.ListedEquipments.Count)
            .Select(Row)
            .Where(row => row.CombatPowerUpRawImage.IsActive)
            .ToList();
        Assert.NotEmpty(marked);
        foreach (var row in marked)
        {
            var (mark, icon) = (row.CombatPowerUpRawImage.Box.Bounds, row.EquipmentIcon.Node.Box.Bounds);
            Assert.True(
                mark.Bottom >= icon.Bottom + icon.Height / 5,
                $"The mark at {mark} lies on the stars of {icon}."
            );
        }

        var slots = Screen.HeroEquipmentSlotPanel_.EquipmentSlotListItems;
        Assert.All(slots, slot => Assert.Equal("", slot.EquipmentId));
        Assert.All(
            slots,
            slot =>
                Assert.Equal(Theme.SpriteOf(Skin.MutedCard), slot.Button.Node.Children.First().Require<Image>().Sprite)
        );
    }

    // At 4:3 the well's empty cells stood taller than wide under square icons, the grid hard under the well's top with
    // wide margins at its sides, and a row of pieces wider than five wrapped while six columns of cells stood behind;
    // the sets' faint empty bands under a lone card read as a list still loading: the card stands at the well's top
    // with one margin round it, and the room under it says what gathers there.
    [Fact]
    public void At_4_3_the_wells_cells_take_the_pieces_shape_with_even_margins_and_the_sets_say_what_gathers()
    {
        using var game = OpenEquipmentTab(swords: 6);
        Verdanel.Engine.UI.Screen.Size = new(1024, 768);
        try
        {
            Tab.EquipmentFilterTabList.SelectTabButton(0, true);
            game.RunFrames(3);
            var well = Tab.EquipmentListScroll.Node.Parent!.Box.Bounds;
            var cells = Cells(well);
            var pieces = Enumerable.Range(0, Tab.ListedEquipments.Count).Select(i => Row(i).Node.Box.Bounds).ToList();
            Assert.True(pieces.Count > 6, $"{pieces.Count} pieces");
            Assert.All(cells, cell => Assert.Equal(cell.Width, cell.Height, 0.5f));
            // Each piece covers a cell, a full row of them too: it stands at the cell's corner and is its size.
            Assert.All(
                pieces,
                piece =>
                    Assert.Contains(
                        cells,
                        cell =>
                            Vector2.Distance(cell.Min, piece.Min) < 0.5f
                            && Vector2.Distance(cell.Size, piece.Size) < 0.5f
                    )
            );
            AssertEven(well, cells, Tab.EquipmentListDisplayedLayout.Node.Get<GridLayout>()!.Gap.Y);

            Tab.EquipmentFilterTabList.SelectTabButton(6, true);
            game.RunFrames(3);
            well = Tab.EquipmentSetListScroll.Node.Parent!.Box.Bounds;
            var card = Tab.EquipmentSetListCustomLayout.ItemContainer.Children.First(row => row.IsLive).Box.Bounds;
            Assert.Empty(Cells(well));
            var (left, right, top) = (card.Left - well.Left, well.Right - card.Right, well.Top - card.Top);
            Assert.True(Math.Abs(left - right) <= 1, $"The card keeps {left} on the left and {right} on the right.");
            Assert.True(Math.Abs(top - left) <= 1, $"The card keeps {top} above and {left} at the sides.");
            var note = Tab.SetsNote.Box.Bounds;
            Assert.True(note.Top <= card.Bottom + 0.5f && note.Bottom >= well.Bottom - 0.5f, $"The note {note}.");
        }
        finally
        {
            Verdanel.Engine.UI.Screen.Size = new(1280, 720);
        }
    }

    [Fact]
    public void At_every_height_round_where_the_set_cards_stop_fitting_they_stay_put_from_frame_to_frame()
    {
        // A card for each of five sets.
        using var game = OpenEquipmentTab(0, "GroveBow", "EmberBrand", "TempestStave", "BellHeraldChime");
        try
        {
            Verdanel.Engine.UI.Screen.Size = new(1024, 768);
            Tab.EquipmentFilterTabList.SelectTabButton(6, true);
            game.RunFrames(3);
            var cards = () =>
                Tab
                    .EquipmentSetListCustomLayout.ItemContainer.Children.Where(card => card.IsLive)
                    .Select(card => card.Box.Bounds)
                    .ToList();
            Assert.NotEmpty(cards());
            var sides = new HashSet<float>();
            for (var height = 700; height <= 1100; height += 2)
            {
                Verdanel.Engine.UI.Screen.Size = new(1024, height);
                game.RunFrames(4);
                var settled = cards();
                sides.Add(settled[0].Left);
                for (var frame = 0; frame < 4; frame++)
                {
                    game.RunFrames(1);
                    Assert.Equal(settled, cards());
                }
            }
            // The sweep passes from cards that fit, standing in the well's middle, to cards that scroll.
            Assert.True(sides.Count > 1, "The cards stood at one place at every height.");
        }
        finally
        {
            Verdanel.Engine.UI.Screen.Size = new(1280, 720);
        }
    }

    // The empty cells of the list in sight; the other list's show none.
    static List<Rect> Cells(Rect well) =>
        Tab
            .EquipmentListScroll.Node.Parent!.Children.Where(node => node.Name == "EmptyCells")
            .SelectMany(cells => cells.Children)
            .Where(cell => cell.IsLive)
            .Select(cell => cell.Box.Bounds)
            .Where(cell => cell.Overlaps(well))
            .OrderByDescending(cell => cell.Top)
            .ThenBy(cell => cell.Left)
            .ToList();

    // The block stands with one margin on its left, right and top, and no more than a gap bare under its last row.
    static void AssertEven(Rect well, List<Rect> cells, float gap)
    {
        Assert.NotEmpty(cells);
        var (left, right) = (cells.Min(cell => cell.Left) - well.Left, well.Right - cells.Max(cell => cell.Right));
        var (top, foot) = (well.Top - cells.Max(cell => cell.Top), cells.Min(cell => cell.Bottom) - well.Bottom);
        Assert.True(Math.Abs(left - right) <= 1, $"The cells keep {left} on the left and {right} on the right.");
        Assert.True(Math.Abs(top - left) <= 1, $"The cells keep {top} above and {left} at the sides.");
        Assert.True(foot - top <= gap + 1, $"{foot} bare under the last row, against {top} above and gaps of {gap}.");
    }

    // With nothing to sell the sale stood on the unlit face of a plain button; a sale keeps its danger plate, greyed,
    // and a press still opens the sale, which says what it lacks.
    [Fact]
    public void With_nothing_to_sell_the_sale_keeps_its_danger_plate_greyed()
    {
        using var game = TestGame.InLobby();
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => Screen.SetData(Account.GetAllHeroDataByUnitType(UnitType.Hero)[0], HeroManageType.Equipment)
        );
        game.WaitFor<HeroManagePanel>();
        game.RunSeconds(0.5);
        Assert.Equal(Theme.SpriteOf(Skin.DangerButton), Plate(Tab.ShowEquipmentBatchSellPopupButton));
        Assert.True(Tab.ShowEquipmentBatchSellPopupButton.Unready);
        Assert.Contains("No free piece is left to sell.", Tab.ButtonsLack.Value);
    }

    // The buttons stand at the frame's foot and the list's well right above them; in a window 720 high the well is as
    // tall as the list's rows, in a taller one it reaches the buttons, the rows at its top, far above them.
    static void AssertButtonsAtTheFoot(Rect rows)
    {
        var buttons = Tab.AutoPutButton.Node.Box.Bounds;
        var well = Tab.EquipmentListScroll.Node.Parent!.Box.Bounds;
        Assert.InRange(buttons.Bottom - Frame().Bottom, 0, FootRoom);
        Assert.InRange(well.Bottom - buttons.Top, 0, BareMost);
        Assert.InRange(well.Top - rows.Top, 0, BareMost);
        Assert.True(
            rows.Bottom - buttons.Top > 2 * BareMost,
            $"The rows' foot {rows.Bottom} is at the buttons' top {buttons.Top}: the frame does not reach the foot."
        );
    }

    // The frame's rim under the buttons.
    const float FootRoom = 2 * Space.Large + Space.Small;

    // Between the list's last row and the buttons: the list's padding, the gaps and a line of what the buttons lack. A
    // single row once stood over a bare band as tall again, the least that the list took.
    const float BareMost = 64;

    static Rect Frame() => Tab.Node.Parent!.Parent!.Box.Bounds;

    static Sprite? Plate(ExtendButton button) => button.Node.Require<Image>().Sprite;

    static JSONNode Piece(string index) =>
        Account.Equipments.Value.Values.First(piece => piece["Index"].Value == index);

    static void PutOn(TestGame game, HeroData hero, JSONNode piece)
    {
        EquipmentInfoPopup.Open(hero, piece, false);
        game.Tap(game.WaitFor<EquipmentInfoPopup>().TakeOffButton.Node);
        game.RunUntil(() => hero.EquipmentIds[EquipmentHeroRules.SlotOf(piece)].Value == piece["Id"].Value);
        game.RunSeconds(0.5);
    }
}
