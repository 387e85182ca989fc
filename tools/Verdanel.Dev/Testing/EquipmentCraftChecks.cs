/*
 * Plays one long session of growing equipment in the real window with mouse input, then restarts
 * the world and the client and checks that the results were kept. The steps hand ids forward: the
 * blade, the brand, the batch and the stored pieces are named early and looked up again after the
 * relaunch. The first step ends in the lobby, the transformation opens the armory, and the next
 * two go on working there, so their order is fixed. Pieces are found by their index in the
 * client's lists and clicked at the row of the same position, and AgreesWithTheWorld compares the
 * client's stats with those reckoned from the world's data.
 */
using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Equipment;
using Verdanel.Client.Heroes;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.Raylib;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>
/// A tester in the real window, with the mouse alone, crafting: a hero's worn piece is compared with a better one and
/// replaced by it, which is then transcended, given new options and sealed; a legendary piece is transformed; a batch
/// is taken apart; two pieces go into a locker and come back by a pick from the storage. A second start finds all of it
/// as it was left, and the hero's stats as the world reckons them.
/// </summary>
sealed class EquipmentCraftChecks
{
    readonly MouseTester mouse;
    TestGame Game = null!;

    public EquipmentCraftChecks(WindowHost window, Vector2 shape) =>
        mouse = new(window, () => Game, shape, "equipment-craft");

    public Action[] All => [A_piece_is_replaced_grown_transformed_taken_apart_and_stored_with_the_mouse_alone];

    const string RewardsClose = "PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside";

    static MyAccountInfo Account => MyAccountInfo.Instance;

    static AllEquipmentListPanel Armory => AllEquipmentListPanel.Instance;

    void A_piece_is_replaced_grown_transformed_taken_apart_and_stored_with_the_mouse_alone()
    {
        // The setup has to supply what the steps look up by index: a StarStave, a DawnBlade with a
        // second piece to transcend it with, an EmberBrand, two free MilitiaSwords and a
        // WardenPlate. A missing one stops the check at the step that searches for it.
        using var started = TestGame.InLobby(GrowingEquipment.WithBrand);
        Game = started;
        mouse.PlaceTheWindow();
        var (heroId, blade) = ReplaceAndGrowAWornPiece();
        var brand = TransformTheBrand();
        var takenApart = TakeABatchApart();
        var (stored, back) = StoreTwoAndPickThemBack();
        // Read after the last step and before the restart; the grade and the options are copied
        // out as plain values to be compared with the blade found afterwards.
        var grown = Account.GetEquipment(blade)!;
        var (grade, options) = (grown["TranscendenceGrade"].AsInt, OptionsOf(grown));

        Game.StopWorld();
        Game.World.Resume();
        Game.Relaunch();
        Game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
        var again = Account.GetEquipment(blade) ?? throw mouse.Stuck("the blade after the start");
        // The blade must be in slot 0 again, not merely owned.
        Expect.Equal(blade, Account.GetHeroData(heroId)!.EquipmentIds[0].Value);
        Expect.Equal((grade, options, 1), (again["TranscendenceGrade"].AsInt, OptionsOf(again), again["Seals"].Count));
        // The transformation keeps the piece's id and changes its index, so the old brand's id now
        // has to lead to the mail.
        Expect.Equal("EmberMail", Account.GetEquipment(brand)?["Index"].Value);
        Expect.Equal(false, takenApart.Any(id => Account.GetEquipment(id) is not null));
        Expect.Equal(true, back.All(id => Account.GetEquipment(id) is not null));
        // What remains of stored without back is the piece left in the locker, which the account
        // must not list.
        Expect.Equal(false, stored.Except(back).Any(id => Account.GetEquipment(id) is not null));
        AgreesWithTheWorld(Account.GetHeroData(heroId)!);
    }

    // The blade replaces a worn stave after the two are compared; then it grows from its own information.
    (string HeroId, string Blade) ReplaceAndGrowAWornPiece()
    {
        var screen = EquipmentChecks.OpenTheFirstHerosGear(mouse);
        var hero = screen.SelectedHeroData.Value!;
        var tab = screen.HeroEquipmentPanel_;

        // Returns with the piece's information open, which the next click relies on.
        var stave = PickFromTheTab(tab, "StarStave");
        mouse.ClickOn(() => MouseTester.Live<EquipmentInfoPopup>()?.TakeOffButton.Node);
        // The hero object taken above is polled here and again below, so the check depends on the
        // client updating it in place.
        mouse.Await(() => hero.EquipmentIds[0].Value == stave, 10, "the stave put on");

        var blade = PickFromTheTab(tab, "DawnBlade");
        var info = MouseTester.Live<EquipmentInfoPopup>()!;
        mouse.Await(() => info.CombatPowerContainer.IsLive, 5, "the powers compared");
        // Slot 0 already holds the stave, so the blade has to be offered as a replacement and not
        // as a plain equip.
        Expect.Equal(EquipmentInfoPopup.EquipPopupType.Replace, info.Case);
        mouse.SaveScreenshot("compared.png");
        // With a piece already in the slot, this button leads to the replacement's own pop-up, and
        // the costs are confirmed there before anything changes.
        mouse.ClickOn(() => info.TakeOffButton.Node);
        mouse.ClickOn(() => MouseTester.Live<EquipmentReplacePopup>()?.ReplaceCostButton.Node);
        mouse.ClickWhenShown("CostConfirmPopup/CostButton");
        mouse.Await(() => hero.EquipmentIds[0].Value == blade, 10, "the blade in the stave's place");
        AgreesWithTheWorld(hero);

        // The blade's information is opened from the slot and stays open for the next three steps.
        // Each of them starts from a button on it and must close only its own pop-up.
        mouse.ClickOn(() => screen.HeroEquipmentSlotPanel_.EquipmentSlotListItems[0].EquipmentIcon.Button.Node);
        mouse.Await(() => MouseTester.Live<EquipmentInfoPopup>() is not null, 10, "the blade's information");
        // The three steps wait for changes on this same node, so a client that swapped in a new
        // node instead of updating it would leave them waiting.
        var piece = Account.GetEquipment(blade)!;
        Transcend(piece);
        RerollTheOptions(piece);
        Seal(piece);
        mouse.ClickWhenShown("PopupWindow(Clone)_EquipmentInfoPopup/CloseButton");
        AgreesWithTheWorld(hero);
        mouse.BackToTheLobby();
        return (hero.HeroId, blade);
    }

    string PickFromTheTab(HeroEquipmentPanel tab, string index)
    {
        // Worn pieces are skipped, so if the first StarStave listed is on a hero, the next one is
        // taken. The index also chooses the row to click, and with no match it is -1 and the next
        // line throws.
        var entry = tab
            .ListedEquipments.ToList()
            .FindIndex(piece => piece["Index"].Value == index && !Account.IsEquippedEquipment(piece["Id"].Value));
        var id = tab.ListedEquipments[entry]["Id"].Value;
        mouse.ClickOn(() =>
            tab.EquipmentListDisplayedLayout.GetRowOfEntry<EquipmentIconListItem>(entry)?.EquipmentIcon.Button.Node
        );
        mouse.Await(() => MouseTester.Live<EquipmentInfoPopup>() is not null, 10, $"the {index}'s information");
        return id;
    }

    /// <summary>
    /// Waits for a grade of exactly 1, so the piece must come in at a lower grade and rise by this
    /// one use.
    /// </summary>
    void Transcend(JSONNode piece)
    {
        mouse.ClickOn(() => MouseTester.Live<EquipmentInfoPopup>()?.TranscendenceButton.Node);
        mouse.Await(
            () => MouseTester.Live<EquipmentTranscendencePopup>() is { Candidates.Count: > 0 },
            10,
            "the copy to transcend with"
        );
        var popup = MouseTester.Live<EquipmentTranscendencePopup>()!;
        // Taken before the click, since the copy is used up and its id is needed to show that it
        // is gone. Row 0 below is the same candidate.
        var copy = popup.Candidates[0]["Id"].Value;
        mouse.ClickOn(() =>
            popup
                .VictimEquipmentIconListDisplayedLayout.GetRowOfEntry<EquipmentIconListItem>(0)
                ?.EquipmentIcon.Button.Node
        );
        mouse.ClickOn(() => popup.TranscendenceButton.Node);
        mouse.Await(() => piece["TranscendenceGrade"].AsInt == 1, 10, "the grade raised");
        mouse.RunSeconds(0.5);
        mouse.SaveScreenshot("transcended.png");
        Expect.Equal(true, Account.GetEquipment(copy) is null);
        mouse.ClickWhenShown("PopupWindow(Clone)_EquipmentTranscendencePopup/CloseButton");
    }

    void RerollTheOptions(JSONNode piece)
    {
        // Kept as text, so the old options stay readable while the node itself changes.
        var before = OptionsOf(piece);
        mouse.ClickOn(() => MouseTester.Live<EquipmentInfoPopup>()?.RefreshOptionButton.Node);
        mouse.Await(() => MouseTester.Live<EquipmentOptionPopup>() is not null, 10, "the options");
        var popup = MouseTester.Live<EquipmentOptionPopup>()!;
        mouse.ClickOn(() => popup.RefreshOptionCostButton.Node);
        mouse.ClickWhenShown("CostConfirmPopup/ConfirmCostButtonAttacher");
        mouse.Await(() => popup.CurrentState == EquipmentOptionPopup.State.After, 10, "the new options");
        mouse.SaveScreenshot("rerolled.png");
        // The piece already carries its new options at this point; the confirming click comes only
        // after the comparison.
        Expect.Equal(true, OptionsOf(piece) != before);
        mouse.ClickOn(() => popup.ConfirmButton.Node);
        mouse.ClickWhenShown("PopupWindow(Clone)_EquipmentOptionPopup/CloseButton");
    }

    /// <summary>
    /// Expects exactly one seal afterwards, so the piece must come in with none.
    /// </summary>
    void Seal(JSONNode piece)
    {
        mouse.ClickOn(() => MouseTester.Live<EquipmentInfoPopup>()?.SealManageButton.Node);
        mouse.Await(() => MouseTester.Live<EquipmentManageSealPopup>() is not null, 10, "the seals");
        mouse.ClickOn(() => MouseTester.Live<EquipmentManageSealPopup>()?.CostButton.Node);
        mouse.Await(() => piece["Seals"].Count == 1, 10, "the seal pressed in");
        mouse.RunSeconds(1);
        mouse.SaveScreenshot("sealed.png");
        mouse.ClickWhenShown("PopupWindow(Clone)_EquipmentManageSealPopup/CloseButton");
    }

    string TransformTheBrand()
    {
        EquipmentChecks.OpenTheArmory(mouse);
        // Outside the manage mode a click on a row opens the piece's information; in that mode it
        // ticks the row instead.
        var brand = ClickTheRowOf(piece => piece["Index"].Value == "EmberBrand");
        mouse.ClickOn(() => MouseTester.Live<EquipmentInfoPopup>()?.TransformButton.Node);
        mouse.Await(() => MouseTester.Live<EquipmentTransformPopup>() is { Results.Count: > 0 }, 10, "the results");
        var popup = MouseTester.Live<EquipmentTransformPopup>()!;
        Expect.Equal("EmberMail", popup.Results[0]["Index"].Value);
        // The first attacher is taken to show the first result, the one just checked; the icon to
        // click sits below the attacher's node.
        mouse.ClickOn(() => popup.CanBeResultEquipmentIconAttachers[0].Node.GetBelow<EquipmentIcon>()?.Button.Node);
        mouse.ClickOn(() => popup.CostButton.Node);
        mouse.ClickOn(() => MouseTester.Live<EquipmentTransformConfirmPopup>()?.CostButton.Node);
        // Looked up by the old id, because the piece stays under it while its index changes.
        mouse.Await(() => Account.GetEquipment(brand)?["Index"].Value == "EmberMail", 10, "the brand transformed");
        mouse.RunSeconds(1);
        // The new piece is rare enough to be revealed before the reward's list.
        mouse.ClickOn(() =>
            EquipmentSummonSuccessPanel.InstanceOrNull is { Node.IsLive: true } reveal
                ? reveal.ConfirmButton.Node
                : null
        );
        mouse.SaveScreenshot("transformed.png");
        mouse.ClickWhenShown(RewardsClose);
        // Only the pop-up is closed; the armory stays open for the batch that follows.
        mouse.ClickWhenShown("PopupWindow(Clone)_EquipmentInfoPopup/CloseButton");
        return brand;
    }

    List<string> TakeABatchApart()
    {
        mouse.ClickWhenShown("ManageModeButton");
        // The same condition is used twice on purpose: ticked rows are passed over, so the second
        // call finds another sword. With free swords at entries 4 and 7, the first call ticks 4
        // and the second 7.
        var batch = new List<string>
        {
            TickTheRowOf(piece => piece["Index"].Value == "MilitiaSword" && Free(piece)),
            TickTheRowOf(piece => piece["Index"].Value == "MilitiaSword" && Free(piece)),
        };
        // Read before the batch is taken apart, so the rise checked below is measured from here.
        var gold = Account.Gold.Value;
        mouse.ClickWhenShown("ExtractButton");
        mouse.ClickOn(() => MouseTester.Live<EquipmentBatchManageConfirmPopup>()?.ConfirmButton.Node);
        mouse.Await(() => batch.All(id => Account.GetEquipment(id) is null), 10, "the batch taken apart");
        mouse.RunSeconds(1);
        mouse.SaveScreenshot("taken-apart.png");
        mouse.ClickWhenShown(RewardsClose);
        Expect.Equal(true, Account.Gold.Value > gold);
        return batch;
    }

    (List<string> Stored, List<string> Back) StoreTwoAndPickThemBack()
    {
        mouse.ClickWhenShown("ManageModeButton");
        // The order matters below: stored[0] is the plate, which is let go again, and stored[1] is
        // the stave, which comes back. The stave may be the one that the blade replaced, as it is
        // no longer worn.
        var stored = new List<string>
        {
            TickTheRowOf(piece => piece["Index"].Value == "WardenPlate" && Free(piece)),
            TickTheRowOf(piece => piece["Index"].Value == "StarStave" && Free(piece)),
        };
        mouse.ClickWhenShown("SubInventoryButton");
        mouse.ClickWhenShown("Option0");
        mouse.Await(() => stored.All(id => Account.GetEquipment(id) is null), 10, "the pieces stored");

        mouse.ClickWhenShown("ShowSubInventoryButton");
        mouse.Await(() => SubInventoryPanel.InstanceOrNull is { Node.IsLive: true }, 30, "the storage");
        mouse.Await(() => Account.EquipmentSubInventory.GetDataCount(1) == 2, 10, "the locker read");
        // Both are rare pieces of the third grade, which the pick leaves out unless asked; the plate is then let go.
        mouse.ClickWhenShown("EquipmentContainer/BatchManageSelectPopupButton");
        mouse.ClickWhenShown("PopupWindow(Clone)_EquipmentBatchSelectPopup/Rare");
        mouse.ClickWhenShown("PopupWindow(Clone)_EquipmentBatchSelectPopup/3");
        mouse.ClickOn(() => MouseTester.Live<EquipmentBatchSelectPopup>()?.ConfirmButton.Node);
        var storage = SubInventoryPanel.Instance;
        mouse.Await(() => stored.All(storage.SelectedEquipmentIds.Contains), 5, "both picked by their kind");
        // A click on a picked row takes it out of the selection, which is why only the stave is
        // left in it.
        mouse.ClickOn(() => StoredRowOf(storage, stored[0]));
        // Built from the storage's own selection instead of being assumed, so the next line shows
        // what the withdrawal will really take.
        var back = stored.Where(storage.SelectedEquipmentIds.Contains).ToList();
        Expect.Equal(stored[1], string.Join(',', back));
        mouse.ClickWhenShown("EquipmentContainer/WithDrawButton");
        mouse.Await(() => back.All(id => Account.GetEquipment(id) is not null), 10, "the pick taken back");
        mouse.SaveScreenshot("picked-back.png");
        mouse.RunSeconds(3);
        mouse.BackToTheLobby();
        return (stored, back);
    }

    /// <summary>
    /// Searches by id, since the storage need not list pieces in the order they were stored.
    /// Entries without a row on screen are passed over, and null comes back when none matches.
    /// </summary>
    static Node? StoredRowOf(SubInventoryPanel storage, string id)
    {
        var rows = storage.EquipmentContainer.DisplayedLayout;
        for (var entry = 0; entry < rows.EntryCount; entry++)
            if (rows.GetRowOfEntry<AllEquipmentListItem>(entry) is { } row && row.GetEquipmentId() == id)
                return row.EquipmentIcon.Button.Node;
        return null;
    }

    /// <summary>Clicks the first row of the armory that shows such a piece, and gives its id.</summary>
    string ClickTheRowOf(Func<JSONNode, bool> wanted)
    {
        // The position in the list is also the entry of the row to click; -1 means that no piece
        // fits, and the check stops with a message instead of a bad index.
        var entry = Armory.ListedEquipments.ToList().FindIndex(piece => wanted(piece));
        if (entry < 0)
            throw mouse.Stuck("such a piece in the armory");
        var id = Armory.ListedEquipments[entry]["Id"].Value;
        mouse.ClickOn(() =>
            Armory.EquipmentListDisplayedLayout.GetRowOfEntry<AllEquipmentListItem>(entry)?.EquipmentIcon.Button.Node
        );
        return id;
    }

    /// <summary>In the manage mode: ticks the first such piece not ticked yet.</summary>
    string TickTheRowOf(Func<JSONNode, bool> wanted) =>
        ClickTheRowOf(piece => wanted(piece) && !Armory.SelectedEquipmentIds.Contains(piece["Id"].Value));

    /// <summary>
    /// Takes the node of a listed piece, so unlike its namesake in EquipmentChecks it has no need
    /// to ask whether the piece is still owned.
    /// </summary>
    static bool Free(JSONNode piece) => !piece["Protected"].AsBool && !Account.IsEquippedEquipment(piece["Id"].Value);

    /// <summary>
    /// Gives text such as "A:5,B:10", which makes two sets of options comparable with a plain
    /// equality. Order counts: the same options listed the other way round would differ.
    /// </summary>
    static string OptionsOf(JSONNode piece) =>
        string.Join(',', piece["Options"].Childs.Select(option => $"{option["Index"].Value}:{option["Value"].Value}"));

    /// <summary>The hero's stats and power, as the client shows them, are those that the world fields it with.</summary>
    void AgreesWithTheWorld(HeroData hero)
    {
        var shown = hero.Stat.Value;
        // Reckoned afresh from the world's tables and the hero's record there, so a client that
        // failed to update its numbers after a change is caught.
        var fielded = Game.World.With(
            TestGame.Nickname,
            player => Stats.Of(player.Call.Tables, HeroBuild.Of(player, player.Belongings.Heroes[hero.HeroId]))
        );
        // The world's values stand first as the expected ones. The power is read from the hero
        // itself, the other four from its stats.
        Expect.Equal(
            (fielded.Hp, fielded.Atk, fielded.Spd, fielded.MpSpd, fielded.CombatPower),
            (shown.Hp, shown.Atk, shown.Spd, shown.MpSpd, hero.CombatPower.Value)
        );
    }
}
