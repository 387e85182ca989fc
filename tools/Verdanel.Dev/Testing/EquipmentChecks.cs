/*
 * Drives the real client window with mouse input alone and checks the outcome both in the client's
 * account data and in the local world's state. The one check in All starts a game in the lobby,
 * then dresses a hero, sells a batch and uses a locker; each step returns the ids that the
 * assertions after the relaunch need. The steps share the Game field and the mouse and must run in
 * that order, since the sale leaves the armory open for the storing step. The static navigation
 * methods near the end take the mouse as a parameter, so EquipmentCraftChecks calls them with its
 * own.
 */
using Verdanel.Client;
using Verdanel.Client.Equipment;
using Verdanel.Client.Heroes;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.Raylib;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>
/// A tester in the real window, with the mouse alone: a hero is dressed, first with one piece from its equipment tab,
/// then by auto equip; a batch picked by kind is sold from the armory; two pieces are stored in a locker and one is
/// taken back. A second start finds all of it as it was left.
/// </summary>
sealed class EquipmentChecks
{
    readonly MouseTester mouse;
    TestGame Game = null!;

    /// <summary>
    /// The tester is handed a function rather than a game, because Game is still null here and is
    /// set only when the check runs.
    /// </summary>
    public EquipmentChecks(WindowHost window, Vector2 shape) => mouse = new(window, () => Game, shape, "equipment");

    public Action[] All =>
        [A_hero_is_dressed_a_batch_sold_and_a_locker_used_with_the_mouse_alone_and_kept_at_the_next_start];

    const string RewardsClose = "PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside";

    /// <summary>
    /// Looked up at every use instead of being kept, so reads after the relaunch go to the instance
    /// of that moment.
    /// </summary>
    static MyAccountInfo Account => MyAccountInfo.Instance;

    static AllEquipmentListPanel Armory => AllEquipmentListPanel.Instance;

    void A_hero_is_dressed_a_batch_sold_and_a_locker_used_with_the_mouse_alone_and_kept_at_the_next_start()
    {
        using var started = TestGame.InLobby(player =>
        {
            EquipmentStock.Add(player, 30);
            player.Grant(Goods.Of(Currency.Gold, 200_000), Goods.Of(Currency.MagicGem, 1_000));
        });
        // Must precede any use of the mouse, which finds the game through this field.
        Game = started;
        mouse.PlaceTheWindow();
        var (heroId, worn) = DressTheFirstHero();
        var sold = SellABatchPickedByKind();
        var (stored, takenBack) = StoreTwoAndTakeOneBack();

        Game.StopWorld();
        Game.World.Resume();
        Game.Relaunch();
        Game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
        // Joining keeps the order and the empty slots, so ids "a", "", "b" become "a,,b" and a
        // piece that came back in another slot would fail too.
        Expect.Equal(string.Join(',', worn), string.Join(',', WornBy(heroId)));
        Expect.Equal(false, sold.Any(id => Account.GetEquipment(id) is not null));
        Expect.Equal(true, Account.GetEquipment(takenBack) is not null);
        Expect.Equal(false, Account.GetEquipment(stored) is not null);
        // Asked of the world and not of the client. Single throws unless the player has exactly
        // one locker, and the joined text equals the stored id only when that piece is alone in
        // it.
        var inLocker = Game.World.With(
            TestGame.Nickname,
            player => player.State<EquipmentLockers>().EquipmentSubInventories.Single().Equipments.Select(p => p.Id)
        );
        Expect.Equal(stored, string.Join(',', inLocker));
    }

    (string HeroId, string[] Worn) DressTheFirstHero()
    {
        var screen = OpenTheFirstHerosGear(mouse);
        var hero = screen.SelectedHeroData.Value!;
        var tab = screen.HeroEquipmentPanel_;

        // The id is read before the click, because the wait below looks for this very piece among
        // those worn.
        var first = tab.ListedEquipments[0]["Id"].Value;
        mouse.ClickOn(() =>
            tab.EquipmentListDisplayedLayout.GetRowOfEntry<EquipmentIconListItem>(0)?.EquipmentIcon.Button.Node
        );
        // The same button puts a piece on when it is not worn yet, as the wait that follows shows.
        mouse.ClickOn(() => MouseTester.Live<EquipmentInfoPopup>()?.TakeOffButton.Node);
        mouse.Await(() => WornBy(hero.HeroId).Contains(first), 10, "the piece put on");

        mouse.ClickOn(() => tab.AutoPutButton.Node);
        mouse.ClickOn(() => MouseTester.Live<EquipmentAutoPutPopup>()?.ConfirmButton.Node);
        // An unfilled slot has an empty id and is not counted. One piece was put on by hand, so at
        // least a second is needed to show that auto equip did something.
        mouse.Await(() => WornBy(hero.HeroId).Count(id => id.Length > 0) > 1, 10, "auto equip");
        mouse.RunSeconds(1);
        mouse.SaveScreenshot("dressed.png");
        // The client's slots must match the world's own record, slot by slot, which shows that the
        // change went further than the screen.
        Expect.Equal(
            string.Join(',', WornBy(hero.HeroId)),
            string.Join(
                ',',
                Game.World.With(TestGame.Nickname, player => player.Belongings.Heroes[hero.HeroId].EquipmentIds)
            )
        );
        // Sets the hero object taken when the screen opened against the one selected now; they
        // must agree on the power after all the dressing.
        Expect.Equal(hero.CombatPower.Value, screen.SelectedHeroData.Value!.CombatPower.Value);
        ReinforceTheWornWeapon(screen, first);
        mouse.BackToTheLobby();
        return (hero.HeroId, WornBy(hero.HeroId));
    }

    // The weapon's information, then its reinforcement, fed with an unlocked piece of its slot.
    void ReinforceTheWornWeapon(HeroManagePanel screen, string weaponId)
    {
        var weapon = Account.GetEquipment(weaponId)!;
        // Copied out as numbers, since the weapon's node is read again after the reinforcement and
        // has to be compared with its old values.
        var (level, exp) = (weapon["Level"].AsInt, weapon["Exp"].AsInt);
        // The click goes to slot 0 while progress is read from weaponId, so the caller must pass
        // the piece that sits in that slot.
        mouse.ClickOn(() => screen.HeroEquipmentSlotPanel_.EquipmentSlotListItems[0].EquipmentIcon.Button.Node);
        mouse.ClickOn(() => MouseTester.Live<EquipmentInfoPopup>()?.ReinforceButton.Node);
        mouse.Await(
            () => MouseTester.Live<EquipmentReinforcePopup>() is { Candidates.Count: > 0 },
            10,
            "the reinforcement's materials"
        );
        var popup = MouseTester.Live<EquipmentReinforcePopup>()!;
        // The index found here serves both the candidates and the rows on screen, which are taken
        // to be in the same order: with two protected pieces ahead of a free one it is 2. At least
        // one candidate must be unprotected, or the index is -1 and the next line throws.
        var entry = popup.Candidates.ToList().FindIndex(piece => !piece["Protected"].AsBool);
        var material = popup.Candidates[entry]["Id"].Value;
        mouse.ClickOn(() =>
            popup
                .VictimEquipmentIconListDisplayedLayout.GetRowOfEntry<EquipmentIconListItem>(entry)
                ?.EquipmentIcon.Button.Node
        );
        mouse.ClickOn(() => popup.ReinforceCostButtonAttacher.Get<CostButton>().Node);
        mouse.Await(() => Account.GetEquipment(material) is null, 10, "the material spent");
        // Either number may rise, so a gain that lifts the level passes even if the experience
        // then reads no higher than before.
        mouse.Await(() => weapon["Level"].AsInt > level || weapon["Exp"].AsInt > exp, 10, "the weapon's experience");
        mouse.RunSeconds(2);
        mouse.SaveScreenshot("reinforced.png");
        // The reinforcement was opened from the weapon's information and lies over it, so it is
        // closed first.
        mouse.ClickWhenShown("PopupWindow(Clone)_EquipmentReinforcePopup/CloseButton");
        mouse.ClickWhenShown("PopupWindow(Clone)_EquipmentInfoPopup/CloseButton");
    }

    List<string> SellABatchPickedByKind()
    {
        OpenTheArmory(mouse);
        // Kept from before the purchase; the wait asks only that the count grows, not by how much.
        var room = Account.EquipmentInventorySlotCount.Value;
        mouse.ClickOn(() => Armory.ExpandEquipmentInventorySlotCountButton.Node);
        mouse.ClickWhenShown("CostConfirmPopup/CostButton");
        mouse.Await(() => Account.EquipmentInventorySlotCount.Value > room, 10, "more room in the armory");
        mouse.ClickWhenShown("ManageModeButton");
        mouse.ClickWhenShown("ShowBatchManageSelectPopupButton");
        mouse.ClickOn(() => MouseTester.Live<EquipmentBatchSelectPopup>()?.ConfirmButton.Node);
        mouse.Await(() => Armory.SelectedEquipmentIds.Count > 0, 10, "a batch picked by kind");
        // Locked and worn pieces of the kinds picked stay: the sale passes over them.
        var batch = Armory.SelectedEquipmentIds.Where(Free).ToList();
        // The picked pieces that are not free. With five picked, one of them worn and one locked,
        // batch has three and kept has two, and those two must still be owned after the sale.
        var kept = Armory.SelectedEquipmentIds.Except(batch).ToList();
        // Read after the armory was extended and before the sale, so what the extension cost
        // cannot blur the comparison below.
        var gold = Account.Gold.Value;
        mouse.ClickWhenShown("SellButton");
        mouse.ClickWhenShown("CostConfirmPopup/CostButton");
        mouse.Await(() => batch.All(id => Account.GetEquipment(id) is null), 10, "the batch sold");
        mouse.SaveScreenshot("batch-sold.png");
        mouse.ClickWhenShown(RewardsClose);
        Expect.Equal(true, Account.Gold.Value > gold);
        Expect.Equal(true, kept.All(id => Account.GetEquipment(id) is not null));
        return batch;
    }

    (string Stored, string TakenBack) StoreTwoAndTakeOneBack()
    {
        // Begins in the armory that the sale left open; nothing here opens it.
        mouse.ClickWhenShown("ManageModeButton");
        var chosen = new List<string>();
        // The loop has no bound of its own: a row that is not in view gives no id and ends the
        // check through Stuck. If rows 0 and 2 are free and row 1 is worn, rows 0 and 2 are
        // clicked.
        for (var entry = 0; chosen.Count < 2; entry++)
        {
            var cell = Armory.EquipmentListDisplayedLayout.GetRowOfEntry<AllEquipmentListItem>(entry);
            var id = cell?.GetEquipmentId() ?? throw mouse.Stuck("two free pieces in view");
            if (
                Account.GetEquipment(id) is not { } piece
                || piece["Protected"].AsBool
                || Account.IsEquippedEquipment(id)
            )
                continue;
            mouse.ClickOn(() =>
                Armory
                    .EquipmentListDisplayedLayout.GetRowOfEntry<AllEquipmentListItem>(entry)
                    ?.EquipmentIcon.Button.Node
            );
            chosen.Add(id);
        }
        mouse.ClickWhenShown("SubInventoryButton");
        mouse.ClickWhenShown("Option0");
        // A piece in a locker is no longer found by GetEquipment, so its absence there is the sign
        // that it was stored.
        mouse.Await(() => chosen.All(id => Account.GetEquipment(id) is null), 10, "the pieces stored");

        mouse.ClickWhenShown("ShowSubInventoryButton");
        mouse.Await(() => SubInventoryPanel.InstanceOrNull is { Node.IsLive: true }, 30, "the storage");
        var storage = SubInventoryPanel.Instance;
        mouse.Await(() => Account.EquipmentSubInventory.GetDataCount(1) == 2, 10, "the locker read");
        mouse.RunSeconds(0.5);
        // Filled by the lambda below each time it is called, so the id always belongs to the row
        // whose button was last handed to the mouse, whichever piece the storage lists first.
        var back = "";
        mouse.ClickOn(() =>
        {
            var row = storage.EquipmentContainer.DisplayedLayout.GetRowOfEntry<AllEquipmentListItem>(0);
            back = row?.GetEquipmentId() ?? "";
            return row?.EquipmentIcon.Button.Node;
        });
        mouse.ClickWhenShown("EquipmentContainer/WithDrawButton");
        mouse.Await(() => Account.GetEquipment(back) is not null, 10, "the piece taken back");
        mouse.SaveScreenshot("taken-back.png");
        // The word that the pieces are back passes by itself.
        mouse.RunSeconds(3);
        mouse.BackToTheLobby();
        // Of the two chosen ids exactly one must differ from the one taken back; had some other
        // piece come back, both would differ and Single would throw.
        return (chosen.Single(id => id != back), back);
    }

    /// <summary>The menu's Heroes, the roster's first hero, and its equipment tab with pieces listed.</summary>
    public static HeroManagePanel OpenTheFirstHerosGear(MouseTester mouse)
    {
        mouse.OpenFromTheMenu(() => NavigationPanel.Instance.HeroButton.Node);
        mouse.Await(() => AllHeroPanel.InstanceOrNull is { Node.IsLive: true }, 30, "the roster");
        mouse.ClickOn(() =>
            AllHeroPanel
                .Instance.AllHeroListPanel.HeroListDisplayedLayout.GetRowOfEntry<AllHeroListItem>(0)
                ?.ThisButton.Node
        );
        mouse.Await(() => HeroManagePanel.InstanceOrNull is { Node.IsLive: true }, 30, "the hero screen");
        var screen = HeroManagePanel.Instance;
        mouse.ClickOn(() => TabOf(screen, nameof(HeroManageType.Equipment))?.Node);
        var tab = screen.HeroEquipmentPanel_;
        // Callers index into the listed pieces straight away, so an open but still empty tab is
        // not enough.
        mouse.Await(() => tab.Node.IsLive && tab.ListedEquipments.Count > 0, 10, "the equipment tab");
        return screen;
    }

    public static void OpenTheArmory(MouseTester mouse)
    {
        mouse.OpenFromTheMenu(() => NavigationPanel.Instance.EquipmentButton.Node);
        mouse.Await(() => AllEquipmentListPanel.InstanceOrNull is { Node.IsLive: true }, 30, "the armory");
        mouse.RunSeconds(0.5);
    }

    /// <summary>The hero screen's tab of that event.</summary>
    public static TabButton? TabOf(HeroManagePanel screen, string eventValue)
    {
        // Tabs are matched by their event value, so their order on the screen does not matter;
        // without a match the result is null.
        for (var index = 0; index < screen.TabList_.GetTabButtonCount(); index++)
            if (screen.TabList_.GetTabButtonEventValue(index) == eventValue)
                return screen.TabList_.GetTabButton(index);
        return null;
    }

    /// <summary>
    /// The id must still be owned: one that was sold or stored gives false instead of throwing.
    /// </summary>
    static bool Free(string id) =>
        Account.GetEquipment(id) is { } piece && !piece["Protected"].AsBool && !Account.IsEquippedEquipment(id);

    /// <summary>
    /// One entry for each slot in slot order, with empty text for a slot that holds nothing. The
    /// hero must exist on the account.
    /// </summary>
    static string[] WornBy(string heroId) => [.. Account.GetHeroData(heroId)!.EquipmentIds.Select(id => id.Value)];
}
