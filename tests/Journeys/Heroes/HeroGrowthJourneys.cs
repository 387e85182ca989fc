/*
 * Drives the hero screen through simulated taps and checks the outcome in two places: the client's
 * account and hero data, and the player held by the local world. All tests but the success panel's
 * start from OpenOnFirstHero, which prepares the player, opens the screen on a chosen tab and
 * hands back the running game. A test then taps, runs the game until the reply shows in the
 * client's data, and compares. Nothing moves unless the game is run, so values to compare with are
 * read before the tap. AssertAgrees closes the growth tests by recomputing the hero's stats from
 * the world's tables.
 */
using Verdanel.Client.Heroes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>Each growth of one hero against the world, with the client's stats and combat power the world's after it.</summary>
public sealed class HeroGrowthJourneys
{
    /// <summary>
    /// Both properties look the instance up again at every use, so a test reads the account and
    /// screen of the game it has just started, not ones kept from an earlier test.
    /// </summary>
    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HeroManagePanel Screen => HeroManagePanel.Instance;

    /// <summary>
    /// The set-up goes to InLobby before the panel is shown, so the screen opens on a player who
    /// already owns what the test needs; null leaves the player as the lobby gives it. The caller
    /// owns the returned game and disposes of it with using.
    /// </summary>
    static TestGame OpenOnFirstHero(HeroManageType tab, Action<Player>? setUp = null)
    {
        var game = TestGame.InLobby(setUp);
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => Screen.SetData(Account.GetAllHeroDataByUnitType(UnitType.Hero)[0], tab)
        );
        game.WaitFor<HeroManagePanel>();
        // The panel is found before it has settled, so half a second is run before a test taps
        // anything.
        game.RunSeconds(0.5);
        return game;
    }

    /// <summary>Whether the transcend tab's red dot is lit for the hero on the screen.</summary>
    static bool TranscendDot =>
        Screen
            .TabList_.GetScript<TabButtonHeroManage>(
                Screen.TabList_.GetIndexByEventValue(nameof(HeroManageType.Transcend))
            )!
            .Alarm.IsActive;

    /// <summary>
    /// The tests' sums start from these counts: 20 Primers and 4 Manuals, shown as book rows 0 and
    /// 1. Changing them changes the expected remainders below.
    /// </summary>
    static void WithBooks(Player player) =>
        player.Grant(new Goods("ExpBook", "Primer", 20), new Goods("ExpBook", "Manual", 4));

    [Fact]
    public void Books_level_the_hero_the_bar_sweeps_to_the_new_level_and_the_world_agrees()
    {
        using var game = OpenOnFirstHero(HeroManageType.Reinforce, WithBooks);
        var hero = Screen.SelectedHeroData.Value!;
        var tab = Screen.HeroReinforcePanel_;

        // Two Primers and one Manual are chosen, which leaves 20 - 2 = 18 and 4 - 1 = 3.
        game.Tap("ExpBookListItems0/PlusButton")
            .Tap("ExpBookListItems0/PlusButton")
            .Tap("ExpBookListItems1/PlusButton");
        Assert.Equal("1", tab.ExpBookListItems[1].ExpBookUseCountText.Value);
        game.Tap("ReinforceButton");
        game.RunUntil(() => hero.Level.Value > 1);
        // The sweep must be seen running first. Otherwise the wait for its end would pass at once
        // on a bar that had never moved.
        Assert.True(tab.Sweep.Active, "the bar sweeps from the old level");
        game.RunUntil(() => !tab.Sweep.Active);

        Assert.Equal($"{hero.Level.Value}/{hero.GetMaxHeroLevel()}", tab.BeforeLvText.Value);
        // The chosen counts fall back to zero once spent, so a further press cannot start from the
        // old choice.
        Assert.All(tab.ExpBookListItems, row => Assert.Equal(0, row.UseCount.Value));
        // The same remainder is looked for twice, in the client's inventory here and in the
        // world's stacks next, since either could be right without the other.
        Assert.Equal((18, 3), (OwnedBooks("Primer"), OwnedBooks("Manual")));
        game.World.With(
            TestGame.Nickname,
            player => Assert.Equal((18, 3), (Stack(player, "Primer"), Stack(player, "Manual")))
        );
        AssertAgrees(game, hero);
    }

    [Fact]
    public void Auto_takes_the_hero_to_its_cap_from_the_top_grade_down_and_a_double_press_spends_once()
    {
        using var game = OpenOnFirstHero(
            HeroManageType.Reinforce,
            player =>
            {
                // With the Chronicles added there are three grades of book, in rows 0 to 2 from
                // the lowest to the highest.
                WithBooks(player);
                player.Grant(new Goods("ExpBook", "Chronicle", 5));
            }
        );
        var hero = Screen.SelectedHeroData.Value!;
        var tab = Screen.HeroReinforcePanel_;
        // Read before anything is spent, because the experience still required shrinks as the hero
        // grows.
        var need = hero.GetRequiredExpToMaxLevel();
        // The mark is dark at the start, which gives the wait for it at the end of the test its
        // meaning.
        Assert.False(Screen.CollectionAlarm.IsLive);

        game.Tap("AutoReinforceButton");
        // The counts are copied into an array now, since the rows return to zero after the books
        // are spent and the world's stacks are checked later.
        var used = tab.ExpBookListItems.Select(row => row.UseCount.Value).ToArray();
        // Rounded down from the top grade, then one more of the lowest.
        Assert.Equal((int)(need / 12000), used[2]);
        // A Manual counts for 2500 and a Chronicle for 12000. If 30000 were needed, 2 Chronicles
        // would give 24000 and 2 Manuals 5000 more, and Primers would cover the last 1000. The two
        // upper grades therefore never overshoot, and at least one Primer closes the gap.
        Assert.True(used[0] > 0 && 2500 * used[1] + 12000 * used[2] <= need, string.Join(" ", used));
        // No frame is run between the two presses, so the second comes before any reply to the
        // first.
        tab.ReinforceButton.Press();
        tab.ReinforceButton.Press();
        game.RunUntil(() => hero.IsMaxLevel());

        // The stacks must have fallen by exactly one use of the chosen counts; a second spend
        // would leave fewer.
        game.World.With(
            TestGame.Nickname,
            player =>
                Assert.Equal(
                    (20 - used[0], 4 - used[1], 5 - used[2]),
                    (Stack(player, "Primer"), Stack(player, "Manual"), Stack(player, "Chronicle"))
                )
        );
        // The text and the button are read after the sweep, when the bar has reached its final
        // state.
        game.RunUntil(() => !tab.Sweep.Active);
        Assert.Equal("Max", tab.ExpText.Value);
        Assert.False(tab.ReinforceButton.IsInteractable);
        AssertAgrees(game, hero);
        // Raised to the top level of its grade: the collection counts it, and owes its reward.
        var collected = Account.HeroCollectionDictionary.Value[
            HeroData.GetHeroEvolveIndex(hero.HeroIndex, hero.EvolveGrade.Value)
        ];
        // One hero is counted and none is used yet, and that difference is the reward still owed.
        Assert.Equal((1, 0), (collected["Count"].AsInt, collected["UsedCount"].AsInt));
        Assert.Contains(hero.HeroIndex, Account.HeroCollectionAlarmOnListList);
        // The hero screen shows the collection's book with its dot, under the rating board's button, only now.
        game.RunUntil(() => Screen.CollectionAlarm.IsLive, 5, "the collection's mark on the hero screen");
        Assert.True(
            Screen.CollectionAlarm.Box.Bounds.Top <= Screen.HeroRatingBoardButton.Node.Box.Bounds.Bottom,
            "The collection's mark stands under the rating board's button"
        );
    }

    [Fact]
    public void A_reply_that_comes_after_the_screen_has_gone_is_still_merged()
    {
        using var game = OpenOnFirstHero(HeroManageType.Reinforce, WithBooks);
        var hero = Screen.SelectedHeroData.Value!;
        game.Tap("ExpBookListItems1/PlusButton");
        // The route is held before the tap. Held any later, the reply could arrive while the
        // screen is still up and the test would prove nothing.
        game.Wire.Hold("/user/hero/reinforce");
        game.Tap("ReinforceButton");
        // A few frames let the request go out before the screen is switched off.
        game.RunFrames(3);
        Screen.Node.IsActive = false;

        game.Wire.Release("/user/hero/reinforce");
        // The wait watches the hero's own data, which lives on in the account, and not anything
        // drawn on the hidden screen.
        game.RunUntil(() => hero.Level.Value > 1);

        Assert.Equal(3, OwnedBooks("Manual"));
        AssertAgrees(game, hero);
    }

    [Fact]
    public void Bought_levels_cost_gems_after_a_confirmation_that_names_the_range()
    {
        using var game = OpenOnFirstHero(HeroManageType.Reinforce);
        var hero = Screen.SelectedHeroData.Value!;
        // Kept from before the purchase, to compare with the balance after it.
        var gems = Account.MagicGem.Value;
        // The button shows the price that the confirmation asks.
        Assert.Equal(4 * 20, game.Find<CostButton>("RandomLevelUpButton").GetCost());

        game.Tap("RandomLevelUpButton");
        var popup = game.WaitFor<RandomLevelUpConfirmPopup>();
        game.RunSeconds(0.5);
        // The range is 2 to 6 for a hero at level 1, so any outcome of the purchase ends the wait
        // below for a level above 1.
        Assert.Equal("Lv. 2–6", popup.LevelUpRangeText.Value);
        game.Tap("RandomLevelUpConfirmPopup/CostButton");
        game.RunUntil(() => hero.Level.Value > 1);

        Assert.Equal(gems - 4 * 20, Account.MagicGem.Value);
        AssertAgrees(game, hero);
    }

    // The first hero at its highest grade and level, with a grade of transcendence to spend and the essences.
    static void AtCap(Player player)
    {
        // The tests count on the world's first hero being the one that OpenOnFirstHero shows.
        var hero = player.Belongings.Heroes[0];
        (hero.EvolveGrade, hero.Level, hero.TranscendenceGrade) = (6, 30, 1);
        // Five essences are exactly what one raise costs: the successful raise ends with none, and
        // taking two away leaves 3, which is too few.
        player.Grant(new Goods("MaxLevelUpMaterial", "DefenceEssence", 5), Goods.Of(Currency.Gold, 20000));
    }

    [Fact]
    public void A_raised_cap_spends_the_essences_and_gold_and_shows_its_success()
    {
        using var game = OpenOnFirstHero(HeroManageType.Reinforce, AtCap);
        var hero = Screen.SelectedHeroData.Value!;
        var pane = Screen.HeroReinforcePanel_.MaxLevelUpInfo;
        // At level 30 the hero stands at its cap, so the tab offers the raise in place of the
        // books.
        Assert.True(pane.Container.IsActive);
        Assert.False(pane.CostButton_.Unready, "a raise that can happen looks ready");

        game.Tap("MaxLevelUpButton").Tap("CostConfirmPopup/CostButton");
        var success = game.WaitFor<MaxLevelUpSuccessPopup>();
        game.RunSeconds(0.5);

        // One grade of transcendence is used up and the cap goes from 30 to 32.
        Assert.Equal((1, 32), (hero.UsedTranscendenceGrade.Value, hero.GetMaxHeroLevel()));
        // Whatever their names say, these two texts carry levels here and not combat power.
        Assert.Equal(("30", "32"), (success.PreviousBattlePower.Value, success.NextBattlePower.Value));
        Assert.Equal(0, Account.GetMaxLevelUpMaterialProduct("DefenceEssence")["Count"].AsInt);
        Assert.True(Screen.HeroReinforcePanel_.HeroLevelUpContainer.IsActive, "the books come back below the new cap");
        AssertAgrees(game, hero);
    }

    [Fact]
    public void Too_few_essences_are_told_and_nothing_is_sent()
    {
        using var game = OpenOnFirstHero(
            HeroManageType.Reinforce,
            player =>
            {
                // The only difference from the successful raise is the two essences taken away, so
                // the refusal can come from nothing else.
                AtCap(player);
                player.Take(new Goods("MaxLevelUpMaterial", "DefenceEssence", 2));
            }
        );
        var hero = Screen.SelectedHeroData.Value!;
        var pane = Screen.HeroReinforcePanel_.MaxLevelUpInfo;
        // The button looks switched off and says what it lacks, yet a press still tells why.
        Assert.True(pane.CostButton_.Unready);
        // Full alpha means that the line naming the shortage can be read.
        Assert.Equal(1, pane.LackingText.Node.Get<GroupAlpha>()!.Alpha);

        game.Tap("MaxLevelUpButton");
        game.RunSeconds(0.5);

        // The press stops before the confirmation: no popup opens, the used grade stays at 0 and
        // the only message is the one about the material.
        Assert.Empty(Scenes.FindAll<CostConfirmPopup>());
        Assert.Equal(0, hero.UsedTranscendenceGrade.Value);
        Assert.Equal(["NotEnoughMaxLevelUpMaterial"], TestDialogs.Messages);
    }

    [Fact]
    public void Transcending_spends_the_chosen_copy_and_the_world_agrees_with_the_new_grade()
    {
        using var game = OpenOnFirstHero(
            HeroManageType.Info,
            player => player.Grant(new Goods("Hero", "corvane_2"), Goods.Of(Currency.Gold, 10000))
        );
        var hero = Screen.SelectedHeroData.Value!;
        // A copy to spend lights the tab's dot, whatever the page shown.
        Assert.True(TranscendDot);
        game.Tap("TranscendTab");
        var tab = Screen.HeroTranscendencePanel_;
        // Single fails on none as well as on several, so the granted copy must be the one
        // candidate offered.
        var copy = Assert.Single(tab.Candidates);
        Assert.True(TranscendDot);

        // With nothing chosen the button says no price and the stats point at no projected value.
        Assert.False(tab.TranscendButton.IsPriceShown || tab.HPText_After.Node.Parent!.IsActive);

        // The pool is asked for the cell of entry 0, which is that single candidate.
        var cell = tab.VictimHeroIconPool.GetRowOfEntry<VictimHeroIcon>(0)!;
        // One row of heroes takes one row's room, not a bare band under it.
        Assert.True(tab.VictimHeroIconScrollView.Node.Box.Size.Y < 2 * Client.UI.IconSize.Medium.Y);
        game.Tap(cell.Button);
        // The chosen copy stays bright under its rim and tick.
        Assert.True(cell.Chosen && cell.ChosenTickImage.IsActive);
        // Both covers must be off; either one alone would dim the chosen hero.
        Assert.False(cell.HeroIcon.AlphaCover || cell.AlphaCover.Visible);
        // The copy's points fill grade 0 exactly; none are left toward the next.
        Assert.Equal((1f, "0%"), (tab.FullGaugeImage.FillAmount, tab.GaugeText.Value));
        Assert.True(tab.TranscendButton.IsPriceShown && tab.HPText_After.Node.Parent!.IsActive);
        game.Tap(tab.TranscendButton).Tap("CostConfirmPopup/CostButton");
        game.RunUntil(() => hero.TranscendenceGrade.Value == 1);

        // The copy is looked up by its own id, so the hero that was raised cannot be mistaken for
        // it.
        Assert.Null(Account.GetHeroData(copy.HeroId));
        Assert.Empty(tab.Candidates);
        // With nothing left to spend the dot goes out, as the page says that no hero can be spent.
        Assert.False(TranscendDot);
        // A transcended hero is locked against being spent.
        game.RunUntil(() => hero.Protected.Value);
        // Compared last, after the lock has arrived, so the grade and the stats are checked on the
        // hero's final state.
        AssertAgrees(game, hero);
    }

    [Fact]
    public void The_highest_grades_reward_is_claimed_once_and_its_button_goes()
    {
        // The reward's button needs a hero at the end of its growth, so both grades are set
        // directly in the world instead of being played through.
        using var game = OpenOnFirstHero(
            HeroManageType.Transcend,
            player => (player.Belongings.Heroes[0].EvolveGrade, player.Belongings.Heroes[0].TranscendenceGrade) = (6, 5)
        );
        var tab = Screen.HeroTranscendencePanel_;
        var gems = Account.MagicGem.Value;

        game.Tap("ReceiveMaxHeroTranscendenceGradeRewardButton");
        // A second claim is pressed before any frame has run, to show that it pays nothing.
        tab.ReceiveMaxHeroTranscendenceGradeRewardButton.Press();
        game.RunUntil(() => Account.MagicGem.Value > gems);
        // The first reply already ends the wait above. The extra second gives a second payment or
        // an error message time to show itself before the exact sum is checked.
        game.RunSeconds(1);

        Assert.Equal(gems + 500, Account.MagicGem.Value);
        Assert.False(tab.ReceiveMaxHeroTranscendenceGradeRewardButton.Node.IsActive);
        Assert.Empty(TestDialogs.Messages);
    }

    [Fact]
    public void A_skill_at_its_highest_level_offers_no_heroes_to_spend_and_no_price()
    {
        using var game = OpenOnFirstHero(
            HeroManageType.Info,
            player =>
            {
                player.Belongings.Heroes[0].SkillLevels[0] = HeroData.GetMaxSkillLevel();
                // A hero that could be spent is granted on purpose. The popup then has a candidate
                // and still hides its list, which ties the hidden list to the highest level and
                // not to a lack of heroes.
                player.Grant(new Goods("Hero", "tuckle_1"));
            }
        );
        // The popup is created directly with the hero and skill 0, the skill set to its highest
        // level above.
        DialogManager.Instance.CreatePopup(
            "SkillReinforcePopup",
            "{SkillReinforce}",
            [Screen.SelectedHeroData.Value!, 0, null],
            new(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );
        var popup = game.WaitFor<SkillReinforcePopup>();
        game.RunSeconds(0.5);

        Assert.True(popup.MaxSkillLevelUI.IsLive);
        Assert.NotEmpty(popup.Candidates);
        Assert.False(popup.HeroTileList.Node.IsLive);
        Assert.False(popup.ReinforceSkillButton.IsPriceShown);
        Assert.False(popup.ReinforceSkillButton.IsInteractable);
    }

    [Fact]
    public void A_skill_try_spends_the_chosen_hero_of_the_role_and_the_world_agrees_with_its_outcome()
    {
        using var game = OpenOnFirstHero(
            HeroManageType.Info,
            player => player.Grant(new Goods("Hero", "tuckle_1"), Goods.Of(Currency.Gold, 5000))
        );
        var hero = Screen.SelectedHeroData.Value!;
        // Read before the try, so that its cost can be checked as a single 2000.
        var gold = Account.Gold.Value;
        game.Tap("SkillTab");

        // List item 1 stands for the skill at index 1, the index that the world's levels and bonus
        // probabilities are read with below.
        game.Tap("HeroSkillListItems1/ReinforceSkillButton");
        var popup = game.WaitFor<SkillReinforcePopup>();
        game.RunSeconds(0.5);
        // The cards of now and of the next level reach across the content, from the left arrow's edge to the right's.
        Assert.Equal(popup.PrevButton.Node.Box.Bounds.Left, popup.BeforeTooltipSkill.Node.Box.Bounds.Left, 1.0);
        Assert.Equal(popup.NextButton.Node.Box.Bounds.Right, popup.AfterTooltipSkill.Node.Box.Bounds.Right, 1.0);
        var tuckle = popup.Candidates.First(candidate => candidate.HeroIndex == "tuckle");
        Assert.All(popup.Candidates, candidate => Assert.Equal(hero.HeroRoleType, candidate.HeroRoleType));
        // Nothing is chosen yet, so the button must refuse a press.
        Assert.False(popup.ReinforceSkillButton.IsInteractable);
        // The list finds a cell by its position among the candidates, so the hero is first turned
        // into its index.
        var cell = popup.HeroTileList.GetRowOfEntry<VictimHeroIcon>(popup.Candidates.ToList().IndexOf(tuckle))!;
        game.Tap(cell.Button);
        Assert.Same(tuckle, popup.SelectedVictimHero);
        // The chosen hero stays bright under its rim and tick.
        Assert.True(cell.Chosen && cell.ChosenTickImage.IsActive);
        Assert.False(cell.HeroIcon.AlphaCover || cell.AlphaCover.Visible);
        popup.ReinforceSkillButton.Press();
        popup.ReinforceSkillButton.Press();
        // The wait is for the spent hero to vanish and not for a higher skill level, because a try
        // may fail and leave the level as it was.
        game.RunUntil(() => Account.GetHeroData(tuckle.HeroId) is null);

        Assert.Equal(gold - 2000, Account.Gold.Value);
        game.World.With(
            TestGame.Nickname,
            player =>
            {
                var owned = player.Belongings.Heroes[hero.HeroId];
                // The outcome is left to chance, so no fixed level is expected. Level and bonus
                // probability must equal the world's, the latter to 6 decimal places.
                Assert.Equal(owned.SkillLevels[1], hero.GetActiveSkillLevel(1));
                Assert.Equal(
                    owned.SkillReinforcementBonusProbabilities[1],
                    hero.SkillReinforcementBonusProbabilities[1].Value,
                    6
                );
            }
        );
        Assert.Null(popup.SelectedVictimHero);
        AssertAgrees(game, hero);
    }

    [Fact]
    public void The_transcendence_success_panel_shows_the_hero_and_its_level_line_until_it_is_confirmed()
    {
        using var game = TestGame.InLobby();
        var shown = false;
        // The callback reports that the panel is up; only then is its instance fetched and its
        // routine started.
        PanelLayerManager.Instance.ShowPanel(PanelType.TranscendenceSuccess, () => shown = true);
        game.RunUntil(() => shown);
        var panel = HeroTranscendenceSuccessPanel.Instance;
        // The routine is started by the layer manager with a hero, a level of 32 and a cap of 40,
        // which become "Lv. 32/40". No hero has to be transcended for it.
        PanelLayerManager.Instance.StartRoutine(panel.DisplayRoutine("corvane", 32, 40));
        game.RunSeconds(0.5);

        Assert.Equal(("Corvane", "Lv. 32/40"), (panel._heroName.Value, panel.HeroTranscendenceGradeText.Value));
        game.Tap(panel.ConfirmButton);
        game.RunSeconds(0.5);
        // Confirming hides the panel and also clears its hero.
        Assert.Equal((false, ""), (panel.Node.IsActive, panel.HeroIndex));
    }

    /// <summary>
    /// Counts what the client believes it owns. A book that is absent from the list gives null
    /// along the chain, which becomes 0.
    /// </summary>
    static int OwnedBooks(string index) =>
        Account.InventoryExpBooks.Value.Childs.FirstOrDefault(book => book["Index"].Value == index)?["Count"].AsInt
        ?? 0;

    /// <summary>
    /// The world's side of the same count, again 0 when the player has no such stack.
    /// </summary>
    static int Stack(Player player, string index) =>
        player.Belongings.Products.Find(stack => stack.Index == index)?.Count ?? 0;

    /// <summary>The hero as the client shows it is the hero as the world fields it.</summary>
    internal static void AssertAgrees(TestGame game, HeroData hero)
    {
        var shown = hero.Stat.Value;
        game.World.With(
            TestGame.Nickname,
            player =>
            {
                // The two sides are paired by the hero's id, so the order of their lists does not
                // matter.
                var owned = player.Belongings.Heroes[hero.HeroId];
                // The stats are worked out afresh from the tables and the hero's current build, so
                // a client still showing values from before the growth fails here.
                var fielded = Stats.Of(player.Call.Tables, HeroBuild.Of(player, owned));
                Assert.Equal(
                    (owned.Level, owned.Exp, owned.TranscendenceGrade, owned.UsedTranscendenceGrade),
                    (hero.Level.Value, hero.Exp.Value, hero.TranscendenceGrade.Value, hero.UsedTranscendenceGrade.Value)
                );
                Assert.Equal(
                    (fielded.Hp, fielded.Atk, fielded.Spd, fielded.MpSpd, fielded.CombatPower),
                    (shown.Hp, shown.Atk, shown.Spd, shown.MpSpd, hero.CombatPower.Value)
                );
            }
        );
    }
}
