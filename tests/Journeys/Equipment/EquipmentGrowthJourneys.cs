/*
 * Grows equipment through its popups in a simulated game: reinforcing, transcending, rerolling
 * options, pressing and refining seals, and transforming a brand. A journey usually opens a popup
 * directly through the dialog manager, acts on it by taps or calls, waits until the client's
 * record changes, and then compares that record with the world's and with what was paid. Balances
 * are read before the action and again after it, so the checks rest on differences and not on
 * starting amounts. The last journey measures only how the transform popup is laid out.
 */
using Verdanel.Client.Equipment;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>Each growth of one piece of equipment against the world, with the client's record the world's after it.</summary>
public sealed class EquipmentGrowthJourneys
{
    /// <summary>
    /// The client's own record; the helpers below read the same things from the world, and a growth
    /// is right only when the two agree.
    /// </summary>
    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// Starts a lobby with the given belongings, or the usual pieces when setUp is null, and opens
    /// the popup on the blade. The caller owns the returned game and disposes it.
    /// </summary>
    static TestGame Open(string popup, string title, Action<Player>? setUp = null)
    {
        var game = TestGame.InLobby(setUp ?? GrowingEquipment.WithPieces);
        // The blade is looked up only after the lobby is reached, because it comes from the
        // account that the start has filled.
        DialogManager.Instance.CreatePopup(popup, title, [GrowingEquipment.Blade()]);
        game.RunSeconds(0.5);
        return game;
    }

    /// <summary>
    /// Looks the piece up by its id, which stays the same when growth changes its level, grade or
    /// index.
    /// </summary>
    static OwnedEquipment WorldPiece(TestGame game, string id) =>
        game.World.With(TestGame.Nickname, player => player.Belongings.Equipments[id]);

    static int Gold(TestGame game) => game.World.With(TestGame.Nickname, player => player.Amount(Currency.Gold));

    /// <summary>
    /// Magic gems pay for instant levels and option rerolls; the brand's transformation is paid in
    /// ancient gems and reads them separately.
    /// </summary>
    static int Gems(TestGame game) => game.World.With(TestGame.Nickname, player => player.Amount(Currency.MagicGem));

    /// <summary>
    /// Checks experience, price and materials together, since a double charge could show in one of
    /// them and not in the others.
    /// </summary>
    [Fact]
    public void A_sword_and_two_books_feed_the_blade_a_level_and_a_double_press_spends_them_once()
    {
        using var game = Open("EquipmentReinforcePopup", "{Equipment_WindowTitle_Reinforce}");
        var popup = GrowingEquipment.Popup<EquipmentReinforcePopup>();
        var blade = popup.Equipment;
        var sword = popup.Candidates.First(piece => piece["Index"].Value == "MilitiaSword");
        Assert.Equal(5, sword["Level"].AsInt);
        // Another piece of the blade's own kind heads the list, while the blade being grown is
        // left out of it by its id.
        Assert.Equal("DawnBlade", popup.Candidates[0]["Index"].Value);
        Assert.DoesNotContain(popup.Candidates, piece => piece["Id"].Value == blade["Id"].Value);
        // The row is found through the sword's place among the candidates, so the tap reaches that
        // sword wherever the list puts it.
        var row = popup.VictimEquipmentIconListDisplayedLayout.GetRowOfEntry<Client.UI.EquipmentIconListItem>(
            popup.Candidates.ToList().IndexOf(sword)
        )!;
        var gold = Gold(game);

        game.Tap(row.EquipmentIcon.Button.Node);
        game.Tap("ExpBookListItem/PlusButton").Tap("ExpBookListItem/PlusButton");
        // The preview already shows the level the chosen materials would give, before anything is
        // paid.
        Assert.Equal("Lv. 2/10", popup.LevelText.Value);
        // The two presses follow each other with no frame between them, so the second comes before
        // the first can have been answered.
        popup.ReinforceCostButtonAttacher.Get<Client.UI.CostButton>().Press();
        popup.ReinforceCostButtonAttacher.Get<Client.UI.CostButton>().Press();
        game.RunUntil(() => blade["Level"].AsInt == 2);
        // The extra second gives a second request time to arrive, so that a double spending would
        // show in the figures below.
        game.RunSeconds(1);

        // A sword of level 5 gives 80 and two books 200; level 1 of grade 5 asks 160.
        var world = WorldPiece(game, blade["Id"].Value);
        // 80 + 200 makes 280; reaching level 2 takes 160 and leaves the 120 found here. The first
        // pair is the world's, the next one the client's.
        Assert.Equal((2, 120), (world.Level, world.Exp));
        Assert.Equal((2, 120), (blade["Level"].AsInt, blade["Exp"].AsInt));
        // Three materials at 1600 each, one sword and two books, make 4800; paid twice it would be
        // 9600.
        Assert.Equal(3 * 1600, gold - Gold(game));
        Assert.Null(Account.GetEquipment(sword["Id"].Value));
        Assert.Equal(10, Account.InventoryEquipmentExpBooksByIndex["WeaponNotes"]["Count"].AsInt);
        // The used amounts and the selection are cleared, so the popup is ready for a new choice
        // and holds no spent piece.
        Assert.Equal(0, popup.ExpBookListItem.UseCount.Value);
        Assert.Empty(popup.GetSelectedEquipmentIconListItems());
    }

    /// <summary>
    /// Offers a protected piece as material. Saying yes lifts the protection only; using the piece
    /// up needs a further choice.
    /// </summary>
    [Fact]
    public void A_locked_material_is_unlocked_when_the_player_says_yes_and_is_not_chosen_by_it()
    {
        using var game = Open("EquipmentReinforcePopup", "{Equipment_WindowTitle_Reinforce}");
        var popup = GrowingEquipment.Popup<EquipmentReinforcePopup>();
        var locked = popup.Candidates.First(piece => piece["Protected"].AsBool);

        popup.SelectEquipment(locked);
        game.Tap("Yes");
        // Waits for the client's flag to fall, after which the world's copy is read to show that
        // the unlocking was not local only.
        game.RunUntil(() => !locked["Protected"].AsBool);

        Assert.False(WorldPiece(game, locked["Id"].Value).Protected);
        Assert.Empty(popup.GetSelectedEquipmentIconListItems());
    }

    /// <summary>
    /// Buys a whole level with gems, without any materials, and goes through the confirm and result
    /// popups in turn.
    /// </summary>
    [Fact]
    public void One_level_at_once_costs_the_grades_gems_and_its_result_leads_to_the_next_raise()
    {
        using var game = Open("EquipmentReinforcePopup", "{Equipment_WindowTitle_Reinforce}");
        var blade = GrowingEquipment.Popup<EquipmentReinforcePopup>().Equipment;
        var gems = Gems(game);

        game.Tap("InstantReinforceButton").WaitFor("EquipmentInstantReinforceConfirmPopup");
        game.Tap("EquipmentInstantReinforceConfirmPopup/CostButtonAttacher");
        game.WaitFor<EquipmentInstantReinforceResultPopup>();
        Assert.Equal(2, blade["Level"].AsInt);
        // The level comes from the world and the price from the difference of two balances: 50
        // gems for this blade.
        Assert.Equal((2, 50), (WorldPiece(game, blade["Id"].Value).Level, gems - Gems(game)));

        game.Tap("EquipmentInstantReinforceResultPopup/ConfirmButton");
        // The wait is itself the check: the journey fails if the confirmation for the next level
        // does not appear.
        game.WaitFor("EquipmentInstantReinforceConfirmPopup");
    }

    /// <summary>
    /// Follows the popup from its hint, through the choice of the copy, to the raised grade,
    /// checking at each stage what the player is shown.
    /// </summary>
    [Fact]
    public void Transcending_spends_the_chosen_copy_and_raises_the_grade_and_the_cap()
    {
        using var game = Open("EquipmentTranscendencePopup", "{Equipment_WindowTitle_Transcendence}");
        var popup = GrowingEquipment.Popup<EquipmentTranscendencePopup>();
        var blade = GrowingEquipment.Blade();
        // Assert.Single demands exactly one candidate and returns it, which is why row 0 below is
        // this copy's row.
        var copy = Assert.Single(popup.Candidates);
        var row = popup.VictimEquipmentIconListDisplayedLayout.GetRowOfEntry<Client.UI.EquipmentIconListItem>(0)!;
        Assert.Equal("Choose the copy to spend on it.", popup.HintText.Value);
        Assert.True(popup.HintText.Node.IsActive);
        Assert.False(popup.TranscendenceButton.IsInteractable);

        game.Tap(row.EquipmentIcon.Button.Node);
        // The choice alone previews the cap rising from 10 to 11 while the level stays 1; the
        // world has changed nothing yet.
        Assert.Equal("Lv. 1/11", popup.EquipmentLevelText.Value);
        // The chosen copy stays bright under its rim and tick; the hint has nothing left to ask.
        Assert.True(row.Selected && row.ChosenTickImage.IsActive);
        Assert.False(row.AlphaCoverImageAttacher.IsActive);
        Assert.False(popup.HintText.Node.IsActive);
        game.Tap("TranscendenceButton");
        game.RunUntil(() => blade["TranscendenceGrade"].AsInt == 1);

        Assert.Equal(1, WorldPiece(game, blade["Id"].Value).TranscendenceGrade);
        Assert.Null(Account.GetEquipment(copy["Id"].Value));
        Assert.Empty(popup.Candidates);
        // Once the growth is real the text is the same as the preview was, so the player got what
        // was promised.
        Assert.Equal("Lv. 1/11", popup.EquipmentLevelText.Value);
        // The success lights flare a while, then go.
        var light = popup.UIFxContainer.Node.Find("UIFX_EquipmentPromotion_Once")!;
        game.RunSeconds(0.5);
        // Looking half a second in and again two seconds later shows both that the lights come on
        // and that they do not linger.
        Assert.True(light.IsLive);
        game.RunSeconds(2);
        Assert.False(light.IsLive);
    }

    /// <summary>
    /// The blade starts at level 10, its cap at this grade, so there is nothing left to buy.
    /// </summary>
    [Fact]
    public void At_the_highest_level_the_popup_says_so_in_place_of_its_materials_and_a_press_spends_nothing()
    {
        using var game = Open(
            "EquipmentReinforcePopup",
            "{Equipment_WindowTitle_Reinforce}",
            player => GrowingEquipment.WithPieces(player, level: 10)
        );
        var popup = GrowingEquipment.Popup<EquipmentReinforcePopup>();
        var button = popup.ReinforceCostButtonAttacher.Get<Client.UI.CostButton>();
        var gold = Gold(game);

        Assert.True(popup.MaxLevelNotice.IsActive);
        // Assert.False on an "or" passes only when both sides are false: neither the list nor the
        // notice about missing materials may show beside the highest level notice.
        Assert.False(popup.VictimEquipmentIconListDisplayedLayout.Node.IsActive || popup.NoMaterialNotice.IsActive);
        Assert.False(popup.ExpBookListItem.Node.IsActive || button.IsPriceShown);
        Assert.False(button.IsInteractable || popup.InstantReinforceButton.IsInteractable);
        // Press is called on the button although it is not interactable, to show that the refusal
        // does not depend on its look alone.
        button.Press();
        game.RunSeconds(0.5);
        Assert.Equal(gold, Gold(game));
        Assert.Equal(10, WorldPiece(game, popup.Equipment["Id"].Value).Level);
    }

    /// <summary>
    /// The blade starts at transcendence grade 5, where the popup replaces its materials with a
    /// sentence.
    /// </summary>
    [Fact]
    public void At_the_highest_grade_the_popup_says_so_in_place_of_the_copies_and_spends_none()
    {
        using var game = Open(
            "EquipmentTranscendencePopup",
            "{Equipment_WindowTitle_Transcendence}",
            player => GrowingEquipment.WithPieces(player, grade: 5)
        );
        var popup = GrowingEquipment.Popup<EquipmentTranscendencePopup>();

        Assert.False(popup.MaterialsDivider.IsActive || popup.MaterialsBlock.IsActive);
        Assert.Equal("The piece has reached its highest transcendence grade.", popup.HintText.Value);
        // The hint's place is used again: below the top grade it asks for a copy, and here it
        // gives the reason for the missing list.
        Assert.True(popup.HintText.Node.IsActive && popup.EquipmentTranscendenceMax.IsActive);
        Assert.False(popup.TranscendenceButton.IsInteractable);

        // A copy offered all the same is refused.
        popup.SelectEquipment(popup.Candidates[0]);
        // A candidate still exists at this grade though its block is hidden, so the selection
        // itself has to turn it down.
        Assert.Empty(popup.GetSelectedEquipmentIconListItems());
    }

    /// <summary>
    /// Rerolls twice in one popup: first whole options, then only their values. The gems are
    /// counted from one starting balance through both.
    /// </summary>
    [Fact]
    public void Options_rerolled_show_once_paid_and_values_rerolled_keep_the_kinds_and_the_count()
    {
        using var game = Open("EquipmentOptionPopup", "{Equipment_WindowTitle_Option}");
        var popup = GrowingEquipment.Popup<EquipmentOptionPopup>();
        var blade = GrowingEquipment.Blade();
        // The options are kept as text, because the blade's record is changed in place and a
        // reference would show the new ones.
        var before = blade["Options"].ToString();
        var gems = Gems(game);

        game.Tap("RefreshOptionCostButtonAttacher").Tap("CostConfirmPopup/ConfirmCostButtonAttacher");
        // The popup moves to After only when the new options have arrived, so the price and the
        // options can be read from here on.
        game.RunUntil(() => popup.CurrentState == EquipmentOptionPopup.State.After);
        Assert.Equal(40, gems - Gems(game));
        Assert.Equal(3, blade["Options"].Count);
        Assert.Equal(3, WorldPiece(game, blade["Id"].Value).Options.Count);
        Assert.NotEqual(before, blade["Options"].ToString());

        game.Tap("ConfirmButton");
        // The result has to be confirmed before the next roll; that brings the popup back to
        // Before.
        Assert.Equal(EquipmentOptionPopup.State.Before, popup.CurrentState);
        // The second tab, index 1, rerolls values and asks through a confirm popup of its own.
        popup.TabList.SelectTabButtonWithClickEvent(1);
        var kinds = blade["Options"].Childs.Select(option => option["Index"].Value).ToList();
        game.Tap("RefreshOptionCostButtonAttacher").WaitFor<EquipmentOptionValueChangeConfirmPopup>();
        game.Tap("EquipmentOptionValueChangeConfirmPopup/RefreshOptionCostButtonAttacher");
        game.RunUntil(() => popup.CurrentState == EquipmentOptionPopup.State.After);

        // The kinds are compared in order, so a swap of two options fails as well as a change of
        // one.
        Assert.Equal(kinds, blade["Options"].Childs.Select(option => option["Index"].Value));
        // The total since the start: 40 for the options and 20 for the values.
        Assert.Equal(60, gems - Gems(game));
    }

    /// <summary>
    /// Puts a seal into an empty slot and then refines it, following the popup as it changes from
    /// the one task to the other by itself.
    /// </summary>
    [Fact]
    public void A_seal_is_pressed_into_the_white_slot_and_refined_and_the_world_holds_both()
    {
        using var game = TestGame.InLobby(GrowingEquipment.WithPieces);
        var blade = GrowingEquipment.Blade();
        // This popup takes the blade's id, where the other growth popups take the record.
        DialogManager.Instance.CreatePopup("EquipmentManageSealPopup", "Seals", [blade["Id"].Value]);
        game.RunSeconds(0.5);
        var popup = GrowingEquipment.Popup<EquipmentManageSealPopup>();
        Assert.Equal("GreatGale", popup.ChosenSeal!["Index"].Value);
        Assert.Equal(EquipmentManageSealPopup.ManageType.Put, popup.CurrentManageType);
        // The client's gold is enough here, since it is waited on below until both payments have
        // been taken from it.
        var gold = Account.Gold.Value;

        game.Tap("EquipmentManageSealPopup/CostButton");
        game.RunUntil(() => blade["Seals"].Count == 1);
        // The change's lights stay inside the slot's row, off the heading above and the slot below.
        game.RunFrames(2);
        var item = popup.SlotItems[0];
        var lights = new[] { item.EffectForImage, item.EffectForText_Normal, item.EffectForText_Jackpot };
        // Which of the lights come on depends on the result, so at least one must be live and only
        // the live ones are measured.
        Assert.Contains(lights, light => light.IsLive);
        foreach (var light in lights.Where(light => light.IsLive))
            Assert.True(
                CastlePainting.Holds(item.Node.Box.Bounds, light.Box.Bounds),
                $"{light.Name} at {light.Box.Bounds} spills out of {item.Node.Box.Bounds}"
            );
        // Past the lights, while the change rises.
        game.RunSeconds(1.5);
        var (slot, message) = (
            popup.SlotItems[0].Node.Require<Box>(),
            popup.SlotItems[0].LastMessage!.Node.Require<Box>()
        );
        // Only the message's centre has to lie in the slot, since the message moves upward while
        // it is shown.
        Assert.True(slot.Bounds.Contains(message.Bounds.Center), $"{message.Bounds} lies outside {slot.Bounds}");
        // With the slot filled, the popup has turned to refining and chosen another seal, so the
        // same button now does the second task.
        Assert.Equal(EquipmentManageSealPopup.ManageType.Reclamate, popup.CurrentManageType);
        Assert.Equal("Gale", popup.ChosenSeal!["Index"].Value);
        game.Tap("EquipmentManageSealPopup/CostButton");
        // The 7000 covers both steps together, the pressing and the refining.
        game.RunUntil(() => Account.Gold.Value == gold - 7000);
        game.RunSeconds(1);

        var seal = WorldPiece(game, blade["Id"].Value).Seals.Single()!;
        // The slot holds the type "Gale" although the seal pressed into it was "GreatGale".
        Assert.Equal("Gale", seal["Type"]!.GetValue<string>());
        // World and client are compared to six decimal places, because the value is a fraction
        // that passes through text between them.
        Assert.Equal(seal["Value"]!.GetValue<double>(), blade["Seals"][0]["Value"].AsDouble, 6);
        Assert.InRange(seal["Value"]!.GetValue<double>(), 0.06, 0.1);
    }

    /// <summary>
    /// The popup is opened alone with a callback that counts the rolls, so the price can be set
    /// against the number of rolls made.
    /// </summary>
    [Fact]
    public void Holding_the_value_reroll_rolls_once_a_second_one_at_a_time_and_its_release_sends_nothing_more()
    {
        using var game = TestGame.InLobby(GrowingEquipment.WithPieces);
        var rolls = 0;
        DialogManager.Instance.CreatePopup(
            "EquipmentOptionValueChangeConfirmPopup",
            "{EquipmentOptionValueChangeConfirmPopupTitle}",
            [GrowingEquipment.Blade(), (Action)(() => rolls++)]
        );
        game.RunSeconds(0.5);
        var gems = Gems(game);

        game.Hold("EquipmentOptionValueChangeConfirmPopup/RefreshOptionCostButtonAttacher", 3.2);
        // Four more seconds after the release let a late answer or a further roll arrive before
        // the count is read.
        game.RunSeconds(4);

        // The number of rolls within 3.2 seconds depends on timing, so one or two are accepted,
        // and the price must match it: two rolls cost 40 gems.
        Assert.InRange(rolls, 1, 2);
        Assert.Equal(20 * rolls, gems - Gems(game));
    }

    /// <summary>
    /// Sets the sort in one popup and looks for it in a second one, opened after the first has
    /// closed.
    /// </summary>
    [Fact]
    public void The_seal_lists_sort_and_direction_are_kept_for_the_next_opening()
    {
        using var game = TestGame.InLobby(GrowingEquipment.WithPieces);
        var id = GrowingEquipment.Blade()["Id"].Value;
        DialogManager.Instance.CreatePopup("EquipmentManageSealPopup", "Seals", [id]);
        game.RunSeconds(0.5);
        var popup = GrowingEquipment.Popup<EquipmentManageSealPopup>();
        popup.SortDropDown.Value = (int)EquipmentSealRules.SortType.Name;
        popup.SortUpDownToggleButton.OnClickButton();
        // By name and in the direction just set, the list begins in alphabetical order.
        Assert.Equal(["Gale", "Glint", "GreatGale"], popup.ListedSeals.Take(3).Select(seal => seal["Index"].Value));
        popup.ClosePopup();
        // The closing is given time to finish, so that the popup found next is the new one.
        game.RunSeconds(1);

        DialogManager.Instance.CreatePopup("EquipmentManageSealPopup", "Seals", [id]);
        game.RunSeconds(0.5);
        var again = GrowingEquipment.Popup<EquipmentManageSealPopup>();

        Assert.Equal((int)EquipmentSealRules.SortType.Name, again.SortDropDown.Value);
        Assert.True(again.SortUpDownToggleButton.IsOn);
        // The closed popup still has its list, which serves as the expected order for the whole of
        // the new one.
        Assert.Equal(
            popup.ListedSeals.Select(seal => seal["Index"].Value),
            again.ListedSeals.Select(seal => seal["Index"].Value)
        );
    }

    /// <summary>
    /// Goes from the information popup through the choice and its confirmation to the reward, and
    /// back to the information when the reward is closed.
    /// </summary>
    [Fact]
    public void A_legendary_brand_becomes_the_mail_of_its_set_shows_as_a_reward_and_reopens_its_information()
    {
        using var game = TestGame.InLobby(GrowingEquipment.WithBrand);
        var brand = GrowingEquipment.Brand();
        var id = brand["Id"].Value;
        DialogManager.Instance.CreatePopup("EquipmentInfoPopup", "{Equipment_WindowTitle_Info}", [null, brand, false]);
        game.RunSeconds(0.5);
        var gems = game.World.With(TestGame.Nickname, player => player.Amount(Currency.AncientGem));

        game.Tap("TransformButton").WaitFor<EquipmentTransformPopup>();
        game.RunSeconds(0.5);
        var popup = GrowingEquipment.Popup<EquipmentTransformPopup>();
        // The brand offers the three pieces of its Ember set in this order, so Choose(0) below
        // means the mail.
        Assert.Equal(["EmberMail", "EmberTreads", "EmberLoop"], popup.Results.Select(row => row["Index"].Value));
        game.Tap("EquipmentTransformPopup/CostButtonAttacher");
        game.RunSeconds(0.5);
        // Pressing the price with nothing chosen must not open the confirmation; the half second
        // before this gives it time to appear.
        Assert.Null(DialogManager.Instance.GetPopupWindow("EquipmentTransformConfirmPopup"));
        popup.Choose(0);
        game.Tap("EquipmentTransformPopup/CostButtonAttacher").WaitFor<EquipmentTransformConfirmPopup>();
        game.Tap("EquipmentTransformConfirmPopup/CostButtonAttacher");
        game.WaitFor<CommonRewardComplexPopup>();
        game.RunSeconds(1);

        // The id is the brand's own and only the index has changed: the piece is transformed in
        // place and not replaced by a new one.
        Assert.Equal("EmberMail", game.World.With(TestGame.Nickname, player => player.Belongings.Equipments[id].Index));
        Assert.Equal(100, gems - game.World.With(TestGame.Nickname, player => player.Amount(Currency.AncientGem)));
        Assert.Equal("EmberMail", Account.GetEquipment(id)!["Index"].Value);
        // The popups beneath the reward have been closed, as they were opened for a brand that no
        // longer exists.
        foreach (
            var name in (string[])["EquipmentTransformConfirmPopup", "EquipmentTransformPopup", "EquipmentInfoPopup"]
        )
            Assert.Null(DialogManager.Instance.GetPopupWindow(name));

        DialogManager.Instance.CloseCommonRewardComplexPopup();
        // The information popup was shown to be gone above, so finding it now means that closing
        // the reward opened it again.
        game.WaitFor("EquipmentInfoPopup");
    }

    // The pieces a brand can become stood off the middle, beside an empty fourth slot, and broke their set's name
    // across two or three lines.
    [Fact]
    public void The_pieces_a_brand_can_become_stand_in_the_middle_each_set_line_whole_above_its_name()
    {
        using var game = TestGame.InLobby(GrowingEquipment.WithBrand);
        DialogManager.Instance.CreatePopup(
            "EquipmentTransformPopup",
            "{EquipmentTransform}",
            [GrowingEquipment.Brand()]
        );
        game.RunSeconds(0.5);
        var popup = GrowingEquipment.Popup<EquipmentTransformPopup>();
        // The cells are the parents of the icon holders; those not live are spare places beyond
        // the results and are left out.
        var cells = popup
            .CanBeResultEquipmentIconAttachers.Select(attacher => attacher.Node.Parent!)
            .Where(cell => cell.IsLive)
            .ToArray();
        Assert.Equal(popup.Results.Count, cells.Length);
        var row = cells[0].Parent!;
        // The row's centre may differ from its parent's by one unit at most, which an empty cell
        // still taking up room would exceed.
        Assert.InRange(row.Box.Bounds.Center.X - row.Parent!.Box.Bounds.Center.X, -1, 1);
        var words = new List<Rect>();
        foreach (var cell in cells)
        {
            var name = cell.GetBelow<PropertyNameLayout>()!.NameText;
            Assert.False(name.Overflows, $"\"{name.Value}\" runs out of its cell.");
            // One line for the set and one for the name; a third would mean that one of them has
            // wrapped.
            Assert.Equal(2, name.LineCount);
            // The chosen result's rim is the cell's own edge: the words keep a margin inside it.
            var ink = name.InkBounds;
            var box = cell.Box.Bounds;
            Assert.True(
                ink.Left - box.Left >= Space.Small && box.Right - ink.Right >= Space.Small,
                $"\"{name.Value}\" at {ink} meets the rim of its cell at {box}"
            );
            // The ink is kept, not the cell's box, because the gap the eye sees lies between the
            // words themselves.
            words.Add(ink);
        }
        // Starts at 1 so that each name is measured against the one to its left; three names give
        // two gaps.
        for (var i = 1; i < words.Count; i++)
            Assert.True(
                words[i].Left - words[i - 1].Right >= 2 * Space.Medium,
                $"the names at {words[i - 1]} and {words[i]} read as one run"
            );
    }
}
