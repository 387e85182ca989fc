/*
 * Walks the composite tab of the hero screen, where a hero at its highest level takes in two
 * others and becomes a hero of the next grade. Each test grants heroes and sets their levels in
 * the world as the game opens, shows the hero screen on a chosen target and taps over to the tab.
 * One test goes through choosing, confirming and the closing of the scene, and compares the
 * account with the world. The rest cover a target below its level, a locked candidate and a hero
 * already at the top grade.
 */
using Verdanel.Client.Heroes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>Composing three common heroes from the hero screen, through the change-of-look scene, against the world.</summary>
public sealed class HeroCompositeJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HeroManagePanel Screen => HeroManagePanel.Instance;

    // Three common heroes of grade 1 at their highest level, and the gold for one composition.
    static TestGame OpenOnCommon()
    {
        var game = TestGame.InLobby(player =>
        {
            var granted = player.Grant(
                new Goods("Hero", "tuckle_1"),
                new Goods("Hero", "pipkin_1"),
                new Goods("Hero", "tuckle_1"),
                Goods.Of(Currency.Gold, 5000)
            );
            // Grant returns the gold as well, which has no hero entry, so the goods are narrowed
            // to heroes before their levels are set.
            foreach (var hero in granted.Where(goods => goods.Type == "Hero"))
                player.Belongings.Heroes[hero.Id!].Level = 10;
        });
        // The level test picks out a granted tuckle, since the player might also own one that is
        // not at its highest level.
        var target = Account.GetAllHeroData().First(hero => hero.HeroIndex == "tuckle" && hero.IsMaxLevel());
        PanelLayerManager.Instance.ShowPanel(PanelType.HeroManage, () => Screen.SetData(target, HeroManageType.Info));
        game.WaitFor<HeroManagePanel>();
        game.RunSeconds(0.5);
        game.Tap("CompositeTab");
        return game;
    }

    [Fact]
    public void Three_commons_become_one_hero_of_the_next_grade_once_the_scene_closes_and_the_world_agrees()
    {
        using var game = OpenOnCommon();
        var tab = Screen.HeroCompositePanel_;
        var target = Screen.SelectedHeroData.Value!;
        var gold = Account.Gold.Value;
        // Of the three heroes granted, one is the target and can't be its own candidate, which
        // leaves two.
        Assert.Equal(2, tab.Candidates.Count);
        // The ids are copied now because the candidates are gone from the account once the heroes
        // are merged.
        var victims = tab.Candidates.Select(hero => hero.HeroId).ToList();
        // The greyed Compose says how many are still to choose, down to none.
        Assert.Equal(("Choose two heroes", false), (tab.StillToChooseText.Value, tab.CompositeButton.IsInteractable));

        var first = tab.VictimHeroIconPool.GetRowOfEntry<VictimHeroIcon>(0)!;
        game.Tap(first.Button);
        // The chosen hero stays bright under its rim and tick.
        Assert.True(first.Chosen && first.ChosenTickImage.IsActive);
        Assert.False(first.AlphaCover.Visible || first.HeroIcon.AlphaCover);
        Assert.False(tab.CandidatesLocked.IsActive);
        Assert.True(tab.StillToChooseText.Node.IsActive);
        Assert.Equal("Choose one more hero", tab.StillToChooseText.Value);
        game.Tap(tab.VictimHeroIconPool.GetRowOfEntry<VictimHeroIcon>(1)!.Button);
        // Tapping rows 0 and 1 in turn must give the candidates in the same order, so the pool's
        // rows follow the candidate list.
        Assert.Equal(victims, tab.SelectedHeroIds);
        Assert.False(tab.StillToChooseText.Node.IsActive);
        Assert.True(tab.CompositeButton.IsInteractable);
        game.Tap(tab.CompositeButton);
        var popup = game.WaitFor<HeroCompositeConfirmPopup>();
        // A double press asks once.
        popup.ConfirmButton.Press();
        popup.ConfirmButton.Press();
        var scene = game.WaitFor<HeroCompositeSuccessPanel>();
        game.RunSeconds(4);

        // The scene plays the new hero, and the account keeps the three until it closes.
        Assert.Single(scene.LoadedModels);
        Assert.NotNull(Account.GetHeroData(target.HeroId));
        // The price is not taken from the shown gold yet either, so hero and gold change together
        // when the scene closes.
        Assert.Equal(gold, Account.Gold.Value);
        game.Tap(scene.ConfirmButton);
        game.RunUntil(() => Account.GetHeroData(target.HeroId) is null);

        Assert.All(victims, id => Assert.Null(Account.GetHeroData(id)));
        // One composition at this grade costs 1000 gold.
        Assert.Equal(gold - 1000, Account.Gold.Value);
        // The old target no longer exists, so the screen must have moved its selection to the new
        // hero.
        var made = Screen.SelectedHeroData.Value!;
        Assert.Equal(2, made.EvolveGrade.Value);
        Assert.Equal(HeroManageType.Info, Screen.CurrentTabType);
        game.World.With(
            TestGame.Nickname,
            player =>
            {
                // Equal totals show that the merge removed and added as many heroes on the client
                // as in the world, beyond the three ids checked above.
                Assert.Equal(Account.GetAllHeroData().Count, player.Belongings.Heroes.Count);
                var owned = player.Belongings.Heroes[made.HeroId];
                var fielded = Stats.Of(player.Call.Tables, HeroBuild.Of(player, owned));
                Assert.Equal((owned.Index, fielded.CombatPower), (made.HeroIndex, made.CombatPower.Value));
                Assert.Equal(player.Amount(Currency.Gold), Account.Gold.Value);
            }
        );
        // Closing again merges nothing twice.
        game.RunSeconds(1);
        Assert.Equal(gold - 1000, Account.Gold.Value);
    }

    [Fact]
    public void A_hero_short_of_its_level_shows_the_candidates_dimmed_and_says_why_none_can_be_chosen()
    {
        using var game = TestGame.InLobby(player =>
        {
            var granted = player.Grant(
                new Goods("Hero", "pipkin_1"),
                new Goods("Hero", "tuckle_1"),
                new Goods("Hero", "tuckle_1")
            );
            // Skipping the first leaves pipkin, the target, below its level, while the two tuckles
            // reach theirs. What blocks the choice is then the target and not the candidates.
            foreach (var hero in granted.Skip(1))
                player.Belongings.Heroes[hero.Id!].Level = 10;
        });
        var target = Account.GetAllHeroData().First(hero => hero.HeroIndex == "pipkin");
        PanelLayerManager.Instance.ShowPanel(PanelType.HeroManage, () => Screen.SetData(target, HeroManageType.Info));
        game.WaitFor<HeroManagePanel>();
        game.RunSeconds(0.5);
        game.Tap("CompositeTab");
        var tab = Screen.HeroCompositePanel_;
        var cells = Enumerable
            .Range(0, tab.Candidates.Count)
            .Select(index => tab.VictimHeroIconPool.GetRowOfEntry<VictimHeroIcon>(index)!)
            .ToList();

        // Assert.All passes on an empty list, so the number of cells is checked before their look.
        Assert.True(cells.Count >= 2);
        Assert.All(cells, cell => Assert.True(cell.AlphaCover.Visible));
        Assert.True(tab.CandidatesLocked.IsActive);
        Assert.Contains("level 10", tab.CandidatesLockedText.Value);
        // The level notice says what is missing; no count of heroes to choose stands by Compose as well.
        Assert.False(tab.StillToChooseText.Node.IsActive);
        // A dimmed cell can still be tapped; the tap must leave the selection empty.
        game.Tap(cells[0].Button);
        Assert.Empty(tab.SelectedHeroIds);
        Assert.False(cells[0].Chosen);
    }

    [Fact]
    public void A_locked_candidate_asks_to_be_unlocked_and_is_not_chosen()
    {
        using var game = OpenOnCommon();
        var tab = Screen.HeroCompositePanel_;
        var locked = tab.Candidates[0];
        // The lock is set in the world and on the client's own copy, so the two agree and the test
        // needn't wait for a message to bring it over.
        game.World.With(TestGame.Nickname, player => player.Belongings.Heroes[locked.HeroId].Protected = true);
        locked.Protected.Value = true;

        game.Tap(tab.VictimHeroIconPool.GetRowOfEntry<VictimHeroIcon>(0)!.Button);

        Assert.Empty(tab.SelectedHeroIds);
        // The tap leads to a question about unlocking instead of a selection, and with nothing
        // chosen Compose stays greyed.
        Assert.Contains("LockedVictimHeroConfirmMessage", TestDialogs.Messages);
        Assert.False(tab.CompositeButton.IsInteractable);
    }

    [Fact]
    public void Stepping_on_from_the_composite_tab_to_a_common_hero_of_the_top_grade_opens_it_on_another_tab()
    {
        using var game = TestGame.InLobby(player =>
        {
            var granted = player.Grant(new Goods("Hero", "tuckle_1"), new Goods("Hero", "pipkin_1"));
            foreach (var hero in granted)
                player.Belongings.Heroes[hero.Id!].Level = 10;
            // The second grant is the pipkin, raised to the top grade; tuckle stays at grade 1, so
            // the composite tab can be opened on it first.
            player.Belongings.Heroes[granted[1].Id!].EvolveGrade = ConstVar.MAX_EVOLVEGRADE;
        });
        var first = Account.GetAllHeroData().First(hero => hero.HeroIndex == "tuckle");
        PanelLayerManager.Instance.ShowPanel(PanelType.HeroManage, () => Screen.SetData(first, HeroManageType.Info));
        game.WaitFor<HeroManagePanel>();
        game.RunSeconds(0.5);
        game.Tap("CompositeTab");

        // The tab has no grade beyond the top to show, so the hero opens on the first tab instead.
        for (var step = 0; step < 4 && Screen.SelectedHeroData.Value!.HeroIndex != "pipkin"; step++)
            game.Tap(Screen.HeroModelPanel.NextButton).RunFrames(3);
        // The walk gives up after four steps, so if it ends on a hero below the top grade the test
        // fails here and doesn't loop on.
        Assert.Equal(ConstVar.MAX_EVOLVEGRADE, Screen.SelectedHeroData.Value!.EvolveGrade.Value);
        Assert.Equal(HeroManageType.Info, Screen.CurrentTabType);
    }
}
