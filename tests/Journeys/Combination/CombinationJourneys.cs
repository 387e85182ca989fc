/*
 * Plays the forge, where materials are combined into chests, heroes and other goods, from the
 * lobby's menu to the result in the account. OpenForge brings each test to the panel; from there a
 * tab and a recipe are chosen, the material panel is filled, and a confirmation sends the request.
 * Goods come either from the stock that the lobby is started with or from product JSON put
 * straight into the client's account. Results are checked both on the screen and in the account
 * singleton, and the first test checks them again after a relaunch.
 */
using Verdanel.Client.Combination;
using Verdanel.Client.Equipment;
using Verdanel.Client.Heroes;
using Verdanel.Client.UI;

namespace Verdanel.Journeys;

public sealed class CombinationJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    [Fact]
    public void A_chest_is_forged_from_shards_and_the_collection_opens_from_a_shortcut_and_both_are_there_at_the_next_start()
    {
        using var game = TestGame.InLobby(TestKit.CombinationStock.Materials);
        // The count before forging is kept, so that the checks compare a difference and do not
        // depend on the size of the stock.
        var stars = Account.GetShardCount("StarShard");
        var forge = OpenForge(game);
        // Tabs are found by their event value, not by position, so this holds if their order
        // changes; an unknown value would fail here.
        game.Tap(forge.TabList_.GetTabButton(forge.TabList_.GetIndexByEventValue("RandomBox"))!.Node).RunFrames(2);
        // Items that are not on show are skipped, since only a shown recipe can be tapped.
        var chest = Scenes.FindAll<CombinationSystemItem>().First(item => item.IsShow());
        // Until a recipe is chosen, the button stands on a dark plate, and a press asks for a choice.
        var plate = forge.SelectItemButton.Node.Require<Image>();
        Assert.Equal(Theme.SpriteOf(Skin.WaitingButton), plate.Sprite);
        game.Tap(forge.SelectItemButton).RunFrames(2);
        Assert.Equal(["CombinationSystem_PleaseSelect"], TestDialogs.Messages);
        TestDialogs.PressOk();
        game.Tap(chest.Button).RunFrames(2);
        Assert.True(forge.SelectItemButton.IsInteractable);
        Assert.Equal(Theme.SpriteOf(Skin.MainButton), plate.Sprite);
        game.Tap(forge.SelectItemButton);

        // Shards are taken from the inventory by themselves, so the recipe is ready at once.
        var materials = game.WaitFor<CombinationSystemMaterialPanel>();
        game.RunSeconds(0.5);
        // A recipe may use fewer slots than the panel has, so only the active ones have to be
        // ready.
        Assert.All(materials.MaterialInfos.Where(slot => slot.Node.IsActive), slot => Assert.True(slot.Ready.IsActive));
        // Forging takes two presses: this one opens the confirmation, and the cost button in there
        // starts the combination.
        game.Tap(materials.CostButton_);
        var confirm = game.WaitFor<PropertyIconConfirmPopup>();
        game.Tap(confirm.CostButton_);
        // The popup opens while the answer is still on its way. Waiting for its mark to go out
        // keeps the counts below from being read too early.
        game.RunUntil(() => CommonRewardComplexPopup.Instance is { } popup && !popup.WaitingForServer.IsActive);
        // The recipe takes 10 star shards, and the client's own count must show it.
        Assert.Equal(stars - 10, Account.GetShardCount("StarShard"));
        // Usage is kept per recipe, under the recipe's index; one chest forged makes the month's
        // count 1.
        var usage = Account.CombinationUsagesByCombinationSystemIndex["StarChest"];
        Assert.Equal(1, usage["MonthlyCombinationCount"].AsInt);
        // The chest is opened at once, and the gear in it revealed before the reward can close.
        var reveal = game.WaitFor<EquipmentSummonSuccessPanel>();
        game.RunSeconds(3.5);
        game.Tap(reveal.ConfirmButton);
        // The reward popup can be closed by a tap outside only once the reveal is out of the way,
        // so the test waits until that spot can be tapped.
        game.AwaitTappable("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside")
            .Tap("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
        game.RunSeconds(0.5);
        Assert.Contains("1", forge.CombinationUsageLimitText.Value);

        // Back in the lobby, the hero stage's shortcut opens the collection.
        game.Tap("BackButton").RunSeconds(1);
        game.Tap("QuickCollection");
        game.WaitFor<CollectionPanel>();

        game.Relaunch();
        game.Launch().PassTitle();
        game.AwaitLobby();
        // The usage is read some time after the lobby appears; once it is there, the shard count
        // is compared with what was left before the relaunch.
        game.RunUntil(() => Account.CombinationUsagesByCombinationSystemIndex.ContainsKey("StarChest"));
        Assert.Equal(stars - 10, Account.GetShardCount("StarShard"));
    }

    [Fact]
    public void The_materials_tab_dims_what_cannot_be_made_and_a_chosen_material_opens_its_own_combining()
    {
        // This lobby starts without the stock of materials, which is why all the covers are
        // expected to be on at first.
        using var game = TestGame.InLobby();
        var forge = OpenForge(game);
        // The materials tab is the last one, so its index is the count less one.
        game.Tap(forge.TabList_.GetTabButton(forge.TabList_.GetTabButtonCount() - 1)!.Node).RunFrames(2);
        var catalogue = forge.CombinationSystemShortcutCollectionPanel;
        // The icons are gathered once and looked at again after the account changes, so the later
        // checks prove that these same icons are redrawn and not replaced.
        var covers = catalogue.Node.GetAllBelow<GradedMaterialIcon>();
        Assert.NotEmpty(covers);
        Assert.All(covers, icon => Assert.True(icon.AlphaCover.Visible));

        var crystals = catalogue.EvolveMaterialContainer.GetAllBelow<EvolveMaterialIcon>()[0];
        // Three of the first grade make one of the second: the kind lights up where it stands.
        MyAccountInfo.Instance.SetMyAccount(
            JSON.Parse("""{"Products":[{"Id":"crystals","Type":"EvolveMaterial","Index":"Crystal1","Count":3}]}"""),
            false
        );
        // One frame is enough for the change in the account to reach the icons.
        game.RunFrames(1);
        Assert.False(crystals.AlphaCover.Visible);
        // Exactly one cover may lift: three crystals of the first grade must not light up any
        // other material.
        Assert.Single(covers, icon => !icon.AlphaCover.Visible);
        game.Tap(crystals.Button).RunFrames(2);
        Assert.True(catalogue.Selected.IsActive);

        // Shown again, the catalogue starts with no mark; the material is chosen anew.
        var tabs = forge.TabList_;
        // Leaving for the first tab and coming back makes the catalogue show itself again, which
        // must clear the mark.
        game.Tap(tabs.GetTabButton(0)!.Node).RunFrames(2);
        game.Tap(tabs.GetTabButton(tabs.GetTabButtonCount() - 1)!.Node).RunFrames(2);
        Assert.False(catalogue.Selected.IsActive);
        game.Tap(crystals.Button).RunFrames(2);
        Assert.Equal("Evolve crystals", forge._SelectedPropertyIconAndName.PropertyNameLayout.NameText.Value);
        game.Tap(forge.SelectItemButton);
        // An evolve material opens a popup of its own, not the material panel that a recipe leads
        // to.
        game.WaitFor<EvolveMaterialPopup>();
    }

    [Fact]
    public void Heroes_chosen_in_the_popup_are_forged_into_another_and_are_gone_from_the_roster()
    {
        using var game = TestGame.InLobby(TestKit.CombinationStock.Materials);
        var forge = OpenForge(game);
        game.Tap(forge.TabList_.GetTabButton(forge.TabList_.GetIndexByEventValue("Hero"))!.Node).RunFrames(2);
        game.Tap(Scenes.FindAll<CombinationSystemItem>().First(item => item.IsShow()).Button).RunFrames(2);
        // No use has been made of this recipe yet, so the limit text has to show a 0.
        Assert.Contains("0", forge.CombinationUsageLimitText.Value);
        game.Tap(forge.SelectItemButton);
        var materials = game.WaitFor<CombinationSystemMaterialPanel>();
        game.RunSeconds(0.5);

        // A shown slot that is not ready holds the combination back.
        game.Tap(materials.CostButton_).WaitFor("MessageWindow(Clone)");
        Assert.Empty(Scenes.FindAll<PropertyIconConfirmPopup>());
        TestDialogs.PressOk();
        game.RunFrames(2);

        // Ids of the heroes given up are collected slot by slot, to be looked for in the roster
        // after forging.
        var chosen = new List<string>();
        // The one Pipkin first, so that the two of any kind leave it alone.
        foreach (var slot in new[] { 4, 3 })
        {
            // The slot's Count says how many heroes it needs: one for slot 4 and two for slot 3,
            // three in all.
            var material = materials.MaterialInfos[slot];
            game.Tap(material.PropertyIcon_.DynamicItemObject!);
            var popup = game.WaitFor<CombinationSystemMaterialSelectPopup>();
            game.RunSeconds(0.5);
            foreach (
                var icon in popup
                    .MaterialContainer.GetAllBelow<HeroIcon>()
                    .Take(material.PropertyForCombination["Count"].AsInt)
            )
            {
                game.Tap(icon.Node).RunFrames(2);
                // Tooltips are cleared after the tap, so that none is open when the next icon is
                // tapped.
                Client.Guide.TooltipManager.RemoveAllTooltip();
            }
            Assert.True(popup.OkButton.IsInteractable);
            var needed = material.PropertyForCombination["Count"].AsInt;
            // The chosen ones stand bright under their rim and tick.
            Assert.Equal(
                needed,
                popup.MaterialContainer.Children.Count(item =>
                    item.Find("Selected") is { IsActive: true } marks && marks.Find("ChosenTick") is not null
                )
            );
            Assert.Equal($"Chosen: {needed}/{needed}", popup.ChosenText.Value);
            if (slot == 3)
            {
                // Past the needed number a tap is refused in the popup; letting one go holds the choice back again.
                var icons = popup.MaterialContainer.GetAllBelow<HeroIcon>();
                // Two are chosen already, so the third icon, at index 2, is one too many: the tap
                // changes no count and only brings the message.
                game.Tap(icons[2].Node).RunFrames(2);
                Client.Guide.TooltipManager.RemoveAllTooltip();
                Assert.Equal("You have chosen as many as the forge needs.", popup.MessageText.Value);
                // A second tap on a chosen icon lets it go: the text falls from 2/2 to 1/2, the
                // message is cleared and OK is held back.
                game.Tap(icons[0].Node).RunFrames(2);
                Assert.False(popup.OkButton.IsInteractable);
                Assert.Equal($"Chosen: {needed - 1}/{needed}", popup.ChosenText.Value);
                Assert.Equal("", popup.MessageText.Value);
                // The first hero is chosen again, because OK needs the full number.
                game.Tap(icons[0].Node).RunFrames(2);
                Client.Guide.TooltipManager.RemoveAllTooltip();
            }
            game.Tap(popup.OkButton).RunSeconds(0.5);
            Assert.True(material.Ready.IsActive);
            chosen.AddRange(material.SelectedPropertyInfos.Select(item => item["Id"].Value));
        }
        // Three different ids show that no hero was accepted in both slots.
        Assert.Equal(3, chosen.Distinct().Count());

        game.Tap(materials.CostButton_);
        game.Tap(game.WaitFor<PropertyIconConfirmPopup>().CostButton_);
        game.RunUntil(() => CommonRewardComplexPopup.Instance is { } popup && !popup.WaitingForServer.IsActive);
        // The forged heroes must be gone from the client's account, and the new one, wren_3, must
        // be in it.
        Assert.All(chosen, id => Assert.Null(Account.GetHeroData(id)));
        Assert.Contains(Account.GetAllHeroDatas().Values, hero => hero.GetHeroEvolveIndex() == "wren_3");
        Assert.Equal(1, Account.CombinationUsagesByCombinationSystemIndex["CommonTrio"]["CombinationCount"].AsInt);
    }

    [Fact]
    public void Pieces_gained_elsewhere_make_their_recipe_ready_when_the_materials_come_back_into_view()
    {
        using var game = TestGame.InLobby();
        var forge = OpenForge(game);
        game.Tap(forge.TabList_.GetTabButton(forge.TabList_.GetIndexByEventValue("Piece"))!.Node).RunFrames(2);
        game.Tap(Scenes.FindAll<CombinationSystemItem>().First(item => item.IsShow()).Button).RunFrames(2);
        game.Tap(forge.SelectItemButton);
        var materials = game.WaitFor<CombinationSystemMaterialPanel>();
        game.RunSeconds(0.5);
        var slot = materials.MaterialInfos[0];
        Assert.False(slot.Ready.IsActive);

        // Another panel is laid over the materials, so the pieces arrive while the slot is out of
        // view.
        PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.Inventory);
        game.RunSeconds(0.5);
        Account.SetMyAccount(
            JSON.Parse("""{"Products":[{"Id":"sorrel","Type":"Piece","Index":"SorrelPiece","Count":50}]}"""),
            false
        );
        // Hiding the inventory brings the material panel back, and the slot has to count again: 50
        // owned of 50 needed makes it ready.
        PanelLayerManager.Instance.HideCurrentPanel(false);
        game.RunSeconds(0.5);
        Assert.True(slot.Ready.IsActive);
        Assert.Equal("50/50", slot.CountText.Value);
    }

    /// <summary>
    /// Expects to start in the lobby. The half second after the panel appears lets it settle before
    /// a tab is tapped.
    /// </summary>
    static CombinationSystemPanel OpenForge(TestGame game)
    {
        game.Tap("NavigationMenuIcon").Tap("CombinationSystemButton");
        var forge = game.WaitFor<CombinationSystemPanel>();
        game.RunSeconds(0.5);
        return forge;
    }
}
