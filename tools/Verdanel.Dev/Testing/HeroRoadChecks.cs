/*
 * Takes seeded heroes through the growth screens and compares what the client shows with what the
 * world holds. Each of the two checks sets the game field, then chains step methods that click,
 * wait for the change in the client's account and save a picture. A step begins on the screen
 * where the one before it ended, be it roster, hero's screen or lobby, so the steps cannot be
 * reordered freely. Hero ids pass from step to step and across the restart, after which the
 * results are read once more.
 */
using Verdanel.Client;
using Verdanel.Client.Heroes;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>
/// A tester in the real window, with the mouse alone, down the whole road of a hero: the roster sorted and its heroes
/// picked by kind, a hero promoted, transcended, its skill trained and evolved, another awakened; runes combined, a
/// costume put on, three commons composed into one, and a collection set's reward claimed. Each check restarts the
/// client and finds its changes there.
/// </summary>
sealed class HeroRoadChecks
{
    readonly MouseTester mouse;
    /// <summary>
    /// Each check puts its own game here before its first mouse call; the tester's lambda then
    /// reads the current one.
    /// </summary>
    TestGame game = null!;

    public HeroRoadChecks(WindowHost window, Vector2 shape) => mouse = new(window, () => game, shape, "hero-road");

    public Action[] All =>
        [
            A_hero_is_promoted_transcended_trained_and_evolved_another_awakened_and_the_roster_sorted_and_picked_by_kind_and_all_is_kept,
            Runes_are_combined_a_costume_put_on_three_commons_composed_and_a_set_claimed_and_all_is_kept,
        ];

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HeroManagePanel Hero => HeroManagePanel.Instance;
    static AllHeroListPanel Roster => AllHeroPanel.Instance.AllHeroListPanel;

    const string Costume = "corvane_Costume1";

    void A_hero_is_promoted_transcended_trained_and_evolved_another_awakened_and_the_roster_sorted_and_picked_by_kind_and_all_is_kept()
    {
        var (grown, awakened) = ("", "");
        using var started = TestGame.InLobby(player =>
        {
            player.Profile.Level = 30;
            // The lesser heroes are material: corvane_2 is the copy chosen in Transcend, and
            // tuckle_1 is spent in TrainTheSecondSkill. Changing this list means changing those
            // steps too.
            var granted = player.Grant(
                new Goods("Hero", "corvane_5"),
                new Goods("Hero", "fenlis_6"),
                new Goods("Hero", "corvane_2"),
                new Goods("Hero", "tuckle_1"),
                new Goods("PromotionMaterial", "Leaf1", 1),
                new Goods("PromotionMaterial", "Fang1", 2),
                new Goods("EvolveMaterial", "Crystal3", 1),
                new Goods("AwakeningMaterial", "Pearl1", 2),
                Goods.Of(Currency.Gold, 500_000)
            );
            // The rewards are relied on to come in the order of the goods, so of the four ids the
            // first is corvane_5 and the second fenlis_6.
            var heroes = granted.Where(reward => reward.Type == "Hero").Select(reward => reward.Id!).ToList();
            (grown, awakened) = (heroes[0], heroes[1]);
            player.Belongings.Heroes[grown].Level = 26;
            player.Belongings.Heroes[awakened].Level = 30;
        });
        game = started;
        mouse.PlaceTheWindow();
        OpenTheRoster();
        SortTheRosterByRarity();
        OpenTheHero(grown);
        Promote(grown);
        Transcend(grown);
        // The level is kept because training may fail; the check after the restart compares with
        // what was reached, not with a fixed number.
        var skill = TrainTheSecondSkill(grown);
        Evolve(grown);
        ReturnToTheRoster();
        OpenTheHero(awakened);
        Awaken(awakened);
        ReturnToTheRoster();
        var picked = PickTheCommonsAndLockThem();

        Restart();
        var hero = Account.GetHeroData(grown)!;
        Expect.Equal(
            (1, 1, 6, skill),
            (
                hero.PromotionGrade.Value,
                hero.TranscendenceGrade.Value,
                hero.EvolveGrade.Value,
                hero.GetActiveSkillLevel(1)
            )
        );
        Expect.Equal(1, Account.GetHeroData(awakened)?.AwakeningGrade.Value);
        Expect.Equal((int)HeroSortType.Rarity, AllHeroListPanel.GetSavedHeroListSortOption());
        // The ids that lost their lock are joined, so a failure names them. Comparing with true
        // also counts a hero that is gone, whose value is null, as unlocked.
        Expect.Equal("", string.Join(' ', picked.Where(id => Account.GetHeroData(id)?.Protected.Value != true)));
        AgreesWithTheWorld(grown);
        AgreesWithTheWorld(awakened);
    }

    void Runes_are_combined_a_costume_put_on_three_commons_composed_and_a_set_claimed_and_all_is_kept()
    {
        var worn = "";
        using var started = TestGame.InLobby(player =>
        {
            player.Profile.Level = 30;
            var granted = player.Grant(
                new Goods("Hero", "corvane_2"),
                new Goods("Costume", Costume),
                new Goods("Rune", "Might1", 6),
                new Goods("Hero", "tuckle_1"),
                new Goods("Hero", "pipkin_1"),
                new Goods("Hero", "tuckle_1"),
                Goods.Of(Currency.Gold, 500_000)
            );
            // The wearer must stay the first hero in the grant: First picks it here, and Skip(1)
            // below treats the heroes after it as the commons.
            worn = granted.First(reward => reward.Type == "Hero").Id!;
            player.Belongings.Heroes[worn].Runes = [new("Red"), new("Green"), new("Red")];
            foreach (var common in granted.Where(reward => reward.Type == "Hero").Skip(1))
                player.Belongings.Heroes[common.Id!].Level = 10;
            // Neither posy nor grumbo is among the goods granted, so their entries are written
            // straight into the collection for the HillFolk claim.
            foreach (var hero in new[] { "pipkin", "posy", "grumbo" })
                player.State<HeroCollection>().HeroCollections.Add(new(hero, 2));
        });
        game = started;
        mouse.PlaceTheWindow();
        OpenTheRoster();
        OpenTheHero(worn);
        var made = CombineRunes();
        PutOnTheCostume(worn);
        ReturnToTheRoster();
        var composed = ComposeThreeCommons();
        ClaimTheHillFolkSet();

        Restart();
        Expect.Equal(Costume, Account.GetHeroData(worn)?.CostumeIndex);
        // A missing stack reads as 0, so a lost rune shows up as an unequal count instead of an
        // exception.
        Expect.Equal(made, Account.GetRuneProductDictionary().GetValueOrDefault("Might2")?["Count"].AsInt ?? 0);
        Expect.Equal(2, Account.GetHeroData(composed)?.EvolveGrade.Value);
        Expect.Equal(true, Account.HeroCollectionSetDictionary.Value.ContainsKey("HillFolk"));
        AgreesWithTheWorld(composed);
    }

    /// <summary>
    /// The world is stopped and resumed before the client is launched again, so what the checks
    /// read afterwards comes from the resumed world. Callers carry ids over this call and look
    /// heroes up anew, because objects taken from the account earlier belong to the client before
    /// the relaunch.
    /// </summary>
    void Restart()
    {
        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
    }

    void OpenTheRoster()
    {
        mouse.ClickWhenShown("HeroButton");
        mouse.Await(() => AllHeroPanel.InstanceOrNull is { Node.IsLive: true }, 30, "the roster");
        mouse.RunSeconds(1);
    }

    void SortTheRosterByRarity()
    {
        mouse.ClickOn(() => Roster.HeroListSortDropdown.Node);
        mouse.ClickWhenShown($"HeroListSortDropdownList/Option{(int)HeroSortType.Rarity}");
        // The saved option is awaited first, since comparing the entries sooner could catch the
        // roster in its former order.
        mouse.Await(
            () => AllHeroListPanel.GetSavedHeroListSortOption() == (int)HeroSortType.Rarity,
            10,
            "the order by rarity"
        );
        var rarities = Roster.Entries.Select(entry => (int)entry.Hero.HeroRarityType).ToList();
        // This step leaves the direction as it finds it, so the expected order follows the saved
        // toggle: rarities 1 3 2 should read 1 2 3 when it is true and 3 2 1 when it is false.
        var ordered = AllHeroListPanel.GetSavedHeroListSortUpDownToggle()
            ? rarities.Order()
            : rarities.OrderDescending();
        Expect.Equal(string.Join(' ', ordered), string.Join(' ', rarities));
        mouse.SaveScreenshot("roster-by-rarity.png");
    }

    void OpenTheHero(string heroId)
    {
        // An entry's position in the list is also its row number in the layout. FindIndex gives -1
        // for a hero that is not listed, and the next line stops the check there, before a row is
        // asked for.
        var index = Roster.Entries.ToList().FindIndex(entry => entry.Hero.HeroId == heroId);
        Expect.Equal(true, index >= 0);
        mouse.ClickOn(() => Roster.HeroListDisplayedLayout.GetRowOfEntry<AllHeroListItem>(index)?.ThisButton.Node);
        // The id is tested as well as the screen, because the panel may still hold the hero opened
        // before this one.
        mouse.Await(() => HeroManagePanel.InstanceOrNull is { Node.IsLive: true } && Hero.SelectedHeroId == heroId, 30);
        mouse.RunSeconds(1);
    }

    void ReturnToTheRoster()
    {
        // The path with the panel's name is tried first, as other screens have a BackButton too;
        // the bare name is the fallback.
        mouse.ClickOn(() => MouseTester.Shown("HeroManagePanel/BackButton") ?? MouseTester.Shown("BackButton"));
        // The negated pattern holds both when the panel does not exist and when its node is no
        // longer live, so either counts as closed.
        mouse.Await(() => AllHeroPanel.IsOpen && HeroManagePanel.InstanceOrNull is not { Node.IsLive: true }, 30);
        mouse.RunSeconds(1);
    }

    void OpenTab(HeroManageType tab)
    {
        // The tab is found by its enum name and not by position; the wait below then confirms that
        // the panel really changed to it.
        mouse.ClickOn(() => Hero.TabList_.GetTabButton(Hero.TabList_.GetIndexByEventValue(tab.ToString()))?.Node);
        mouse.Await(() => Hero.CurrentTabType == tab, 10, $"the {tab} tab");
        mouse.RunSeconds(0.5);
    }

    void Confirm()
    {
        // The price question may show its button under either of two names, so the attacher is
        // tried first and the plain cost button second.
        mouse.ClickOn(() =>
            MouseTester.Shown("CostConfirmPopup/ConfirmCostButtonAttacher")
            ?? MouseTester.Shown("CostConfirmPopup/CostButton")
        );
    }

    void Promote(string heroId)
    {
        OpenTab(HeroManageType.Promotion);
        mouse.ClickOn(() => Hero.HeroPromotionMaterialPanel_.PromotionCostButtonAttacher.Node);
        Confirm();
        mouse.Await(() => Account.GetHeroData(heroId)!.PromotionGrade.Value == 1, 10, "the promotion");
        // The account may change before the popup appears, so the two are awaited separately;
        // closing too early would find nothing to close.
        mouse.Await(() => MouseTester.Live<PromotionGradeSuccessPopup>() is not null, 10, "the promotion's success");
        mouse.RunSeconds(1);
        mouse.SaveScreenshot("promoted.png");
        CloseThePopup<PromotionGradeSuccessPopup>();
    }

    void CloseThePopup<T>()
        where T : Component
    {
        // The window's node is named after the popup's type, for example
        // PopupWindow(Clone)_SkillReinforcePopup. Where no close button is shown, a click on the
        // area outside closes it instead.
        var window = $"PopupWindow(Clone)_{typeof(T).Name}";
        mouse.ClickOn(() => MouseTester.Shown($"{window}/CloseButton") ?? MouseTester.Shown($"{window}/CloseOutside"));
        mouse.Await(() => MouseTester.Live<T>() is null, 10, $"{typeof(T).Name} closed");
    }

    void Transcend(string heroId)
    {
        OpenTab(HeroManageType.Transcend);
        var tab = Hero.HeroTranscendencePanel_;
        // HeroIndex carries no grade, so the granted corvane_2 matches as a copy of the corvane_5
        // being raised. Its position among the candidates is the row of its icon.
        var copy = tab.Candidates.ToList().FindIndex(candidate => candidate.HeroIndex == "corvane");
        mouse.ClickOn(() => tab.VictimHeroIconPool.GetRowOfEntry<VictimHeroIcon>(copy)?.Button.Node);
        mouse.ClickOn(() => tab.TranscendButton.Node);
        Confirm();
        mouse.Await(() => Account.GetHeroData(heroId)!.TranscendenceGrade.Value == 1, 10, "the transcendence");
        CloseTheSuccessScreen("transcended.png");
    }

    /// <summary>
    /// Transcendence, evolution and awakening all end on this screen. It has to be gone before the
    /// caller goes on, or the next click could meet it instead of the hero's screen.
    /// </summary>
    void CloseTheSuccessScreen(string picture)
    {
        mouse.Await(() => MouseTester.Live<HeroCompositeSuccessPanel>() is not null, 10, "the success screen");
        mouse.RunSeconds(3);
        mouse.SaveScreenshot(picture);
        mouse.ClickOn(() => MouseTester.Live<HeroCompositeSuccessPanel>()?.ConfirmButton.Node);
        mouse.Await(() => MouseTester.Live<HeroCompositeSuccessPanel>() is null, 10, "the success screen closed");
        mouse.RunSeconds(1);
    }

    /// <returns>The skill's level after the try, which may fail by chance.</returns>
    int TrainTheSecondSkill(string heroId)
    {
        OpenTab(HeroManageType.Skill);
        mouse.ClickWhenShown("HeroSkillListItems1/ReinforceSkillButton");
        mouse.Await(() => MouseTester.Live<SkillReinforcePopup>() is not null, 10, "the skill's training");
        mouse.RunSeconds(1);
        var popup = MouseTester.Live<SkillReinforcePopup>()!;
        // First throws if no tuckle is offered, so the skill is never tried with another hero. The
        // row is then taken from the same candidate list that the tiles show.
        var victim = popup.Candidates.First(candidate => candidate.HeroIndex == "tuckle");
        var row = popup.Candidates.ToList().IndexOf(victim);
        mouse.ClickOn(() => popup.HeroTileList.GetRowOfEntry<VictimHeroIcon>(row)?.Button.Node);
        mouse.ClickOn(() => popup.ReinforceSkillButton.Node);
        // The material is used up whether the try succeeds or fails, while the level may stay as
        // it was, so the wait is on the material hero leaving the account.
        mouse.Await(() => Account.GetHeroData(victim.HeroId) is null, 10, "the trained skill's material spent");
        mouse.RunSeconds(2);
        mouse.SaveScreenshot("skill-trained.png");
        // Success or failure, a message tells which.
        mouse.ClickWhenShown("OK");
        // Skills count from zero, so index 1 is the second skill, on the client and in the world
        // alike. Comparing the two holds for either outcome of the try.
        var level = Account.GetHeroData(heroId)!.GetActiveSkillLevel(1);
        Expect.Equal(
            level,
            game.World.With(TestGame.Nickname, player => player.Belongings.Heroes[heroId].SkillLevels[1])
        );
        CloseThePopup<SkillReinforcePopup>();
        return level;
    }

    /// <summary>
    /// The hero was granted as corvane_5, so one evolution brings it to grade 6. The button is
    /// passed as a lambda because it is to be looked up after GrowOnTab has opened the tab.
    /// </summary>
    void Evolve(string heroId) =>
        GrowOnTab(
            HeroManageType.Evolve,
            () => Hero.HeroEvolveInfoPanel_.EvolveCostButtonAttacher.Node,
            () => Account.GetHeroData(heroId)!.EvolveGrade.Value == 6,
            heroId,
            "evolved.png"
        );

    void Awaken(string heroId) =>
        GrowOnTab(
            HeroManageType.Awakening,
            () => Hero.HeroAwakeningPanel_.AwakeningCostButtonAttacher.Node,
            () => Account.GetHeroData(heroId)!.AwakeningGrade.Value == 1,
            heroId,
            "awakened.png"
        );

    /// <summary>The tab's priced button, its price question, and the change-of-look screen that follows.</summary>
    void GrowOnTab(HeroManageType tab, Func<Node?> button, Func<bool> grown, string heroId, string picture)
    {
        OpenTab(tab);
        mouse.ClickOn(button, $"the {tab} button");
        Confirm();
        // The account must show the new grade before the success screen is dealt with, so a
        // refused request fails here, under the tab's name.
        mouse.Await(grown, 10, $"the {tab} done");
        CloseTheSuccessScreen(picture);
        AgreesWithTheWorld(heroId);
    }

    /// <returns>The ids of the heroes that the pick by kind chose and locked.</returns>
    List<string> PickTheCommonsAndLockThem()
    {
        mouse.ClickOn(() => Roster.ToggleHeroManageModeButton.Node);
        mouse.ClickOn(() => Roster.ShowHeroBatchManageSelectPopupButton.Node);
        mouse.Await(() => MouseTester.Live<HeroBatchManageSelectPopup>() is not null, 10, "the pick by kind");
        mouse.RunSeconds(1);
        var popup = MouseTester.Live<HeroBatchManageSelectPopup>()!;
        // Attackers are left out of the pick.
        mouse.ClickOn(() => popup.RoleToggleTileList.Find("Attack"));
        // The ids are copied into a set before the confirm click, so the later comparisons do not
        // depend on what the popup holds after it closes.
        var expected = popup.ExtractedHeroDatas.Select(hero => hero.HeroId).ToHashSet();
        // No rarity is clicked in this step, so the check counts on the popup opening with commons
        // alone chosen; the one click above takes the attackers out.
        Expect.Equal(
            false,
            popup.ExtractedHeroDatas.Any(hero =>
                hero.HeroRarityType != HeroRarityType.Common || hero.HeroRoleType == HeroRoleType.Attack
            )
        );
        // With nobody picked, the comparison of ids and the wait for the locks would both pass on
        // empty lists.
        Expect.Equal(true, expected.Count > 0);
        mouse.SaveScreenshot("pick-by-kind.png");
        mouse.ClickOn(() => popup.ConfirmButton.Node);
        // Both sides are sorted because the popup and the roster may list the same heroes in
        // different orders.
        Expect.Equal(
            string.Join(' ', expected.Order()),
            string.Join(' ', Roster.SelectedHeroDatas.Select(hero => hero.HeroId).Order())
        );
        mouse.ClickOn(() => Roster.ProtectHeroButton.Node);
        mouse.ClickOn(() => MouseTester.Live<HeroBatchManageConfirmPopup>()?.ConfirmButton.Node);
        mouse.Await(() => expected.All(id => Account.GetHeroData(id)!.Protected.Value), 10, "the picked heroes locked");
        // The message may or may not appear, and the locks are already confirmed by now, so its
        // absence does not fail the check.
        mouse.ClickIfShown("OK");
        mouse.SaveScreenshot("picked-locked.png");
        return [.. expected];
    }

    /// <returns>How many runes of the second grade the player owns after combining.</returns>
    int CombineRunes()
    {
        OpenTab(HeroManageType.Rune);
        mouse.ClickOn(() => Hero.HeroRunePanel_.RuneSlots[0].ShowRuneCombinePopupButton.Node);
        mouse.Await(() => MouseTester.Live<RuneCombinePopup>() is not null, 10, "the rune combine");
        mouse.RunSeconds(1);
        // The rune to be made is chosen here, not the Might1 that goes into it; the combine button
        // is then awaited until it accepts a click.
        mouse.ClickWhenShown("RuneCombinePopup/Might2/RuneIconAttacher");
        var combine = MouseTester.Live<RuneCombinePopup>()!;
        mouse.Await(() => combine.CombineButton.IsInteractable, 10, "the combine allowed");
        mouse.ClickOn(() => combine.CombineButton.Node);
        mouse.Await(() => MouseTester.Live<InputCountOfMaterialToCombinePopup>() is not null, 10, "the count");
        mouse.RunSeconds(1);
        mouse.SaveScreenshot("rune-count.png");
        // The count is left as the popup proposes it, which is why the number made is read
        // afterwards and returned, not assumed from the six granted.
        mouse.ClickOn(() => MouseTester.Live<InputCountOfMaterialToCombinePopup>()?.CombineButton.Node);
        mouse.Await(() => Account.GetRuneProductDictionary().ContainsKey("Might2"), 10, "the rune made");
        mouse.RunSeconds(1);
        // The count popup may still be open over the combine popup, which has to be reachable for
        // CloseThePopup below.
        mouse.ClickIfShown("PopupWindow(Clone)_InputCountOfMaterialToCombinePopup/CloseButton", 2);
        var made = Account.GetRuneProductDictionary()["Might2"]["Count"].AsInt;
        // A stack the world does not have gives null here, which cannot equal the client's count,
        // so a rune known to the client alone fails.
        Expect.Equal(
            made,
            game.World.With(
                TestGame.Nickname,
                player => player.Belongings.Products.Find(stack => stack.Index == "Might2")?.Count
            )
        );
        mouse.SaveScreenshot("rune-combined.png");
        CloseThePopup<RuneCombinePopup>();
        return made;
    }

    void PutOnTheCostume(string heroId)
    {
        OpenTab(HeroManageType.Info);
        mouse.ClickWhenShown("SetCostumeButton");
        mouse.Await(() => CostumePanel.InstanceOrNull is { Node.IsLive: true }, 30, "the wardrobe");
        mouse.RunSeconds(1);
        // One step to the right is expected to land on the granted costume; the wait for
        // CostumeIndex below fails if another one comes next.
        mouse.ClickWhenShown("RightArrowButton");
        mouse.ClickWhenShown("PutOrBuyButton");
        mouse.Await(() => Account.GetHeroData(heroId)!.CostumeIndex == Costume, 10, "the costume worn");
        mouse.RunSeconds(2);
        mouse.SaveScreenshot("costume.png");
        mouse.ClickOn(() => MouseTester.Shown("CostumePanel/BackButton") ?? MouseTester.Shown("BackButton"));
        mouse.Await(() => CostumePanel.InstanceOrNull is not { Node.IsLive: true }, 30, "the wardrobe closed");
        mouse.RunSeconds(1);
    }

    /// <returns>The id of the hero made.</returns>
    string ComposeThreeCommons()
    {
        // Two of the granted tuckles fit and either will do. It is the hero whose screen is
        // opened, and the first two icons offered there join it to make three.
        var target = Account.GetAllHeroData().First(hero => hero.HeroIndex == "tuckle" && hero.IsMaxLevel());
        OpenTheHero(target.HeroId);
        OpenTab(HeroManageType.Composite);
        var tab = Hero.HeroCompositePanel_;
        mouse.ClickOn(() => tab.VictimHeroIconPool.GetRowOfEntry<VictimHeroIcon>(0)?.Button.Node);
        mouse.ClickOn(() => tab.VictimHeroIconPool.GetRowOfEntry<VictimHeroIcon>(1)?.Button.Node);
        // Both clicks must have counted as separate choices, or the composition would be tried
        // with too few heroes.
        Expect.Equal(2, tab.SelectedHeroIds.Count);
        mouse.ClickOn(() => tab.CompositeButton.Node);
        mouse.ClickOn(() => MouseTester.Live<HeroCompositeConfirmPopup>()?.ConfirmButton.Node);
        mouse.Await(() => MouseTester.Live<HeroCompositeSuccessPanel>() is not null, 10, "the success screen");
        mouse.RunSeconds(4);
        mouse.SaveScreenshot("composed.png");
        mouse.ClickOn(() => MouseTester.Live<HeroCompositeSuccessPanel>()?.ConfirmButton.Node);
        // The new hero has its own id, so the panel's selected hero is read after the target has
        // left the account; sooner, it could still be the target.
        mouse.Await(() => Account.GetHeroData(target.HeroId) is null, 10, "the commons spent");
        mouse.RunSeconds(1);
        var made = Hero.SelectedHeroData.Value!;
        // The commons were granted at grade 1, so the hero made from three of them stands one
        // higher, at 2.
        Expect.Equal(2, made.EvolveGrade.Value);
        AgreesWithTheWorld(made.HeroId);
        return made.HeroId;
    }

    void ClaimTheHillFolkSet()
    {
        // The step starts on the hero's screen where ComposeThreeCommons ended, so it takes two
        // steps back, first to the roster and then to the lobby.
        mouse.ClickOn(() => MouseTester.Shown("HeroManagePanel/BackButton") ?? MouseTester.Shown("BackButton"));
        mouse.ClickOn(() => MouseTester.Shown("AllHeroPanel/BackButton") ?? MouseTester.Shown("BackButton"));
        mouse.Await(() => !AllHeroPanel.IsOpen, 30, "the lobby");
        mouse.ClickWhenShown("NavigationMenuIcon");
        mouse.ClickWhenShown("HeroCollectionSetButton");
        mouse.Await(() => HeroCollectionSetPanel.InstanceOrNull is { Node.IsLive: true }, 30, "the collection sets");
        mouse.RunSeconds(1);
        var sets = HeroCollectionSetPanel.Instance;
        mouse.ClickOn(() => sets.Items.FirstOrDefault(set => set.GroupIndex == "HillFolk")?.ReceiveReward.Node);
        // The set's key in the account is the sign that the reward was received; the same key is
        // looked for after the restart.
        mouse.Await(() => Account.HeroCollectionSetDictionary.Value.ContainsKey("HillFolk"), 10, "the set's reward");
        mouse.RunSeconds(1);
        mouse.SaveScreenshot("set-claimed.png");
        // The reward popup is closed if it comes up within the time given, and its absence is
        // accepted, since the claim is already confirmed.
        mouse.ClickIfShown("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside", 5);
    }

    /// <summary>
    /// The world builds the hero's stats again from its own belongings and tables, so level, grades
    /// and the like must match on both sides for the power to agree. The hero must still be in the
    /// account and in the world, so this is not for one that was spent.
    /// </summary>
    void AgreesWithTheWorld(string heroId)
    {
        var shown = Account.GetHeroData(heroId)!;
        var theirs = game.World.With(
            TestGame.Nickname,
            player => Stats.Of(player.Call.Tables, HeroBuild.Of(player, player.Belongings.Heroes[heroId])).CombatPower
        );
        Expect.Equal(theirs, shown.CombatPower.Value);
    }
}
