using Verdanel.Client.Heroes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>Evolving, awakening and combining from the hero screen, against the world.</summary>
public sealed class HeroEvolvingJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    static HeroManagePanel Screen => HeroManagePanel.Instance;

    /// <summary>
    /// The screen on a hero of the kind and grade, at the tab. Corvane of grade 4 ends at level 22; Fenlis of grade 6
    /// awakens from level 30.
    /// </summary>
    static (TestGame Game, string HeroId) Open(string hero, int level, HeroManageType tab, params Goods[] goods)
    {
        string id = "";
        var game = TestGame.InLobby(player =>
        {
            var granted = player.Grant([new Goods("Hero", hero), Goods.Of(Currency.Gold, 500_000), .. goods]);
            id = granted.First(reward => reward.Type == "Hero").Id!;
            player.Belongings.Heroes[id].Level = level;
        });
        PanelLayerManager.Instance.ShowPanel(PanelType.HeroManage, () => Screen.SetData(Account.GetHeroData(id)!, tab));
        game.WaitFor<HeroManagePanel>();
        return (game, id);
    }

    /// <summary>Corvane at grade 4's top level, with the dusk crystal its evolving takes but not the dawn one.</summary>
    static TestGame OpenShortOfADawnCrystal() =>
        Open(
            "corvane_4",
            22,
            HeroManageType.Evolve,
            new("EvolveMaterial", "Crystal1", 10),
            new("EvolveMaterial", "Crystal2", 2)
        ).Game;

    static void AssertClientAgreesWithWorld(TestGame game, string heroId)
    {
        var shown = Account.GetHeroData(heroId)!;
        var (theirs, grades) = game.World.With(
            TestGame.Nickname,
            player =>
            {
                var hero = player.Belongings.Heroes[heroId];
                var stats = Stats.Of(game.World.Tables, HeroBuild.Of(player, hero));
                return ((stats.Hp, stats.Atk, stats.CombatPower), (hero.EvolveGrade, hero.AwakeningGrade, hero.Level));
            }
        );
        Assert.Equal(grades, (shown.EvolveGrade.Value, shown.AwakeningGrade.Value, shown.Level.Value));
        Assert.Equal(theirs, (shown.Stat.Value.Hp, shown.Stat.Value.Atk, shown.GetCombatPower()));
    }

    [Fact]
    public void Evolving_spends_the_grades_crystals_and_gold_once_and_the_hero_starts_the_next_grade_locked()
    {
        var (game, heroId) = Open(
            "corvane_4",
            22,
            HeroManageType.Evolve,
            new("EvolveMaterial", "Crystal2", 1),
            new("EvolveMaterial", "Crystal3", 1)
        );
        using var _ = game;
        var gold = Account.Gold.Value;
        var tab = Screen.HeroEvolveInfoPanel_;
        Assert.True(tab.Node.IsActive);

        game.Tap(tab.EvolveCostButtonAttacher).WaitFor("ConfirmCostButtonAttacher");
        // A second press behind the question and a second yes send nothing more.
        var confirm = game.Find<CostConfirmPopup>("CostConfirmPopup");
        confirm.ConfirmCostButtonAttacher.Get<CostButton>().Press();
        confirm.ConfirmCostButtonAttacher.Get<CostButton>().Press();
        game.RunUntil(() => Account.GetHeroData(heroId)!.EvolveGrade.Value == 5);
        // The change-of-look scene plays, and the stats climb once it is closed.
        game.Tap(game.WaitFor<HeroCompositeSuccessPanel>().ConfirmButton);
        game.RunSeconds(3);

        var hero = Account.GetHeroData(heroId)!;
        Assert.Equal((5, 1, true), (hero.EvolveGrade.Value, hero.Level.Value, hero.Protected.Value));
        Assert.Equal(60_000, gold - Account.Gold.Value);
        Assert.Empty(Account.GetEvolveMaterialProducts());
        Assert.Equal(Util.toGN(hero.CombatPower.Value), Screen.HeroModelPanel.CombatPower.Value);
        AssertClientAgreesWithWorld(game, heroId);
        Assert.True(game.World.With(TestGame.Nickname, player => player.Belongings.Heroes[heroId].Protected));
    }

    [Fact]
    public void The_evolve_tab_chosen_on_the_strip_fills_at_once_and_the_top_grade_shows_its_scene_and_new_line()
    {
        var (game, heroId) = Open("corvane_5", 26, HeroManageType.Info, new Goods("EvolveMaterial", "Crystal3", 1));
        using var _ = game;
        var tab = Screen.HeroEvolveInfoPanel_;
        Assert.False(tab.Node.IsActive);

        // The first showing of the page, by a click on its tab, is the one that must not stay blank.
        Assert.True(
            Screen.TabList_.SelectTabButtonWithClickEvent(
                Screen.TabList_.GetIndexByEventValue(nameof(HeroManageType.Evolve))
            )
        );
        game.RunUntil(() => tab.Node.IsLive);
        Assert.True(tab.EvolveCostButtonAttacher.Get<CostButton>().IsInteractable);

        game.Tap(tab.EvolveCostButtonAttacher).WaitFor("ConfirmCostButtonAttacher");
        game.Tap("ConfirmCostButtonAttacher");
        game.RunUntil(() => Account.GetHeroData(heroId)!.EvolveGrade.Value == 6);
        // At the top grade the tab leaves the strip as the changes are merged; the scene plays all the same, and the
        // name line and power under the model follow once it is closed.
        game.Tap(game.WaitFor<HeroCompositeSuccessPanel>().ConfirmButton);
        game.RunSeconds(3);

        var hero = Account.GetHeroData(heroId)!;
        Assert.Equal((6, 1), (hero.EvolveGrade.Value, hero.Level.Value));
        Assert.Equal(1, Screen.HeroModelPanel.Displayed.Level.ValueAsInt);
        Assert.Equal(Util.toGN(hero.CombatPower.Value), Screen.HeroModelPanel.CombatPower.Value);
        AssertClientAgreesWithWorld(game, heroId);
    }

    [Fact]
    public void Awakening_spends_the_pearl_and_gold_and_raises_the_awakening_stars()
    {
        var (game, heroId) = Open(
            "fenlis_6",
            30,
            HeroManageType.Awakening,
            new Goods("AwakeningMaterial", "Pearl1", 2)
        );
        using var _ = game;
        var tab = Screen.HeroAwakeningPanel_;
        var before = Account.GetHeroData(heroId)!.CombatPower.Value;

        game.Tap(tab.AwakeningCostButtonAttacher).WaitFor("ConfirmCostButtonAttacher");
        game.Tap("ConfirmCostButtonAttacher");
        game.RunUntil(() => Account.GetHeroData(heroId)!.AwakeningGrade.Value == 1);
        game.RunSeconds(3);

        Assert.Equal(1, Account.GetAwakeningMaterialProducts()["Pearl1"]["Count"].AsInt);
        Assert.True(Account.GetHeroData(heroId)!.CombatPower.Value > before);
        AssertClientAgreesWithWorld(game, heroId);
        // The second awakening takes a pearl of grade 2 as well, which the player lacks.
        Assert.False(tab.AwakeningCostButtonAttacher.Get<CostButton>().IsInteractable);
    }

    [Fact]
    public void A_missing_crystal_is_combined_from_its_popup_at_the_gold_shown_and_the_tab_then_allows_evolving()
    {
        using var game = OpenShortOfADawnCrystal();
        var tab = Screen.HeroEvolveInfoPanel_;
        Assert.False(tab.EvolveCostButtonAttacher.Get<CostButton>().IsInteractable);
        Assert.NotEqual("", tab.LackingText.Value);
        var gold = Account.Gold.Value;

        // The dusk crystal of the first slot is owned; the dawn crystal of the second is made.
        game.Tap(tab.EvolveMaterialIcons[1].Button_);
        var popup = game.WaitFor<EvolveMaterialPopup>();
        Assert.Equal("Crystal3", popup.SelectedMaterialIndex);
        // Two of the three dusk crystals are owned; the dew crystals make up the third.
        game.RunSeconds(0.5);
        Assert.True(popup.CombineButton.IsInteractable);
        Assert.True(popup.CombineFromBelowText.Node.IsLive);
        game.Tap(popup.CombineButton);
        var count = game.WaitFor<InputCountOfMaterialToCombinePopup>();
        var price = count.TotalGoldCost;
        game.Tap(count.CombineButton);
        game.RunUntil(() => Account.GetEvolveMaterialProducts().ContainsKey("Crystal3"));

        // One dawn crystal takes three dusk ones: the two owned and one made of three dew crystals.
        Assert.Equal(1500 + 500, price);
        Assert.Equal(price, gold - Account.Gold.Value);
        var owned = Account.GetEvolveMaterialProducts();
        Assert.Equal(
            (7, false, 1),
            (owned["Crystal1"]["Count"].AsInt, owned.ContainsKey("Crystal2"), owned["Crystal3"]["Count"].AsInt)
        );
        Assert.Equal(
            7,
            game.World.With(
                TestGame.Nickname,
                player => player.Belongings.Products.Single(stack => stack.Index == "Crystal1").Count
            )
        );
    }

    [Fact]
    public void A_hero_short_of_its_level_cannot_evolve_and_the_tab_leads_to_levelling_it()
    {
        var (game, _) = Open(
            "corvane_4",
            12,
            HeroManageType.Evolve,
            new("EvolveMaterial", "Crystal2", 1),
            new("EvolveMaterial", "Crystal3", 1)
        );
        using var __ = game;
        var tab = Screen.HeroEvolveInfoPanel_;

        Assert.False(tab.EvolveCostButtonAttacher.Get<CostButton>().IsInteractable);
        Assert.False(tab.EvolveCostButtonAttacher.Node.Find("UIFX_button")!.IsActive);
        Assert.Equal(ConstVar.NEGATIVE_TEXT_COLOR, tab.RequireHeroLevelText.Color);
        Assert.True(tab.EvolveMaterialIcons.Take(2).All(icon => icon.IsOwnedEvolveMaterial));

        game.Tap(tab.GoToReinforceTabButton);
        Assert.Equal(HeroManageType.Reinforce, Screen.CurrentTabType);
    }

    [Fact]
    public void An_awakening_the_world_refuses_is_told_and_spends_nothing()
    {
        var (game, heroId) = Open(
            "fenlis_6",
            30,
            HeroManageType.Awakening,
            new Goods("AwakeningMaterial", "Pearl1", 2)
        );
        using var _ = game;
        var tab = Screen.HeroAwakeningPanel_;
        var gold = Account.Gold.Value;
        // The world knows better than the screen: the hero is a level short by now.
        game.World.With(TestGame.Nickname, player => player.Belongings.Heroes[heroId].Level = 29);

        game.Tap(tab.AwakeningCostButtonAttacher).WaitFor("ConfirmCostButtonAttacher");
        game.Tap("ConfirmCostButtonAttacher");
        game.RunSeconds(1);

        Assert.Contains(TestDialogs.Messages, key => key.Contains("NotEnoughHeroLevel", StringComparison.Ordinal));
        Assert.Equal(
            (0, 2, gold),
            (
                Account.GetHeroData(heroId)!.AwakeningGrade.Value,
                Account.GetAwakeningMaterialProducts()["Pearl1"]["Count"].AsInt,
                Account.Gold.Value
            )
        );
        Assert.Empty(Scenes.FindAll<HeroCompositeSuccessPanel>());
    }

    [Fact]
    public void A_combine_the_world_refuses_is_told_and_keeps_the_count_window_and_the_stock()
    {
        using var game = OpenShortOfADawnCrystal();
        var tab = Screen.HeroEvolveInfoPanel_;
        game.Tap(tab.EvolveMaterialIcons[1].Button_);
        game.Tap(game.WaitFor<EvolveMaterialPopup>().CombineButton);
        var count = game.WaitFor<InputCountOfMaterialToCombinePopup>();
        var gold = Account.Gold.Value;
        // Spent elsewhere meanwhile: the world has none of the dew crystals that the screen still counts.
        game.World.With(
            TestGame.Nickname,
            player => player.Belongings.Products.RemoveAll(stack => stack.Index == "Crystal1")
        );

        game.Tap(count.CombineButton);
        game.RunSeconds(1);

        Assert.Contains(TestDialogs.Messages, key => key.Contains("NotEnough", StringComparison.Ordinal));
        Assert.True(count.Node.IsLive);
        Assert.Equal(gold, Account.Gold.Value);
        Assert.False(Account.GetEvolveMaterialProducts().ContainsKey("Crystal3"));
    }
}
