using Verdanel.Client.Heroes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>Promoting a hero, making a missing trophy, and resetting the promotion, from the hero screen.</summary>
public sealed class HeroPromotionJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    static HeroManagePanel Screen => HeroManagePanel.Instance;

    static HeroPromotionMaterialPanel Tab => Screen.HeroPromotionMaterialPanel_;

    static CostButton Promote => Tab.PromotionCostButtonAttacher.Get<CostButton>();

    /// <summary>
    /// The promotion tab on Corvane of grade 5 at level 26, a defender whose first step takes a meadow leaf and a
    /// boar tusk, and whose second adds a sparrow feather.
    /// </summary>
    static (TestGame Game, string HeroId) Open(int promotionGrade, params Goods[] goods) =>
        Open("corvane_5", 26, promotionGrade, goods);

    static (TestGame Game, string HeroId) Open(string hero, int level, int promotionGrade, params Goods[] goods)
    {
        string id = "";
        var game = TestGame.InLobby(player =>
        {
            var granted = player.Grant([new Goods("Hero", hero), Goods.Of(Currency.Gold, 500_000), .. goods]);
            id = granted.First(reward => reward.Type == "Hero").Id!;
            (player.Belongings.Heroes[id].Level, player.Belongings.Heroes[id].PromotionGrade) = (level, promotionGrade);
        });
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => Screen.SetData(Account.GetHeroData(id)!, HeroManageType.Promotion)
        );
        game.WaitFor<HeroManagePanel>();
        return (game, id);
    }

    static void AssertClientAgreesWithWorld(TestGame game, string heroId)
    {
        var shown = Account.GetHeroData(heroId)!;
        var (theirs, grade) = game.World.With(
            TestGame.Nickname,
            player =>
            {
                var hero = player.Belongings.Heroes[heroId];
                var stats = Stats.Of(game.World.Tables, HeroBuild.Of(player, hero));
                return ((stats.Hp, stats.Atk, stats.CombatPower), hero.PromotionGrade);
            }
        );
        Assert.Equal(grade, shown.PromotionGrade.Value);
        Assert.Equal(theirs, (shown.Stat.Value.Hp, shown.Stat.Value.Atk, shown.GetCombatPower()));
    }

    static int WorldCount(TestGame game, string index) =>
        game.World.With(
            TestGame.Nickname,
            player => player.Belongings.Products.Find(stack => stack.Index == index)?.Count ?? 0
        );

    [Fact]
    public void Promoting_spends_the_steps_trophies_and_gold_once_shows_the_success_and_locks_the_hero()
    {
        var (game, heroId) = Open(0, new("PromotionMaterial", "Leaf1", 1), new("PromotionMaterial", "Fang1", 2));
        using var _ = game;
        var gold = Account.Gold.Value;
        var before = Account.GetHeroData(heroId)!.CombatPower.Value;
        Assert.True(Tab.Node.IsActive);
        Assert.Equal("+1/5", Tab.NextPromotionGradeText.Value);
        Assert.False(Tab.ResetPromotionGradeButton.IsInteractable);

        game.Tap(Promote).WaitFor("ConfirmCostButtonAttacher");
        // A second press behind the question and a second yes send nothing more.
        var confirm = game.Find<CostConfirmPopup>("CostConfirmPopup");
        confirm.ConfirmCostButtonAttacher.Get<CostButton>().Press();
        confirm.ConfirmCostButtonAttacher.Get<CostButton>().Press();
        game.RunUntil(() => Account.GetHeroData(heroId)!.PromotionGrade.Value == 1);
        // While the model block shows the change, the tab holds still.
        Assert.Null(Tab.HeroData_);
        Assert.False(Promote.IsInteractable);
        game.WaitFor<PromotionGradeSuccessPopup>();
        game.RunSeconds(1);

        var hero = Account.GetHeroData(heroId)!;
        Assert.Equal((1, true), (hero.PromotionGrade.Value, hero.Protected.Value));
        Assert.True(hero.CombatPower.Value > before);
        Assert.Equal(500, gold - Account.Gold.Value);
        Assert.Equal((0, 1), (WorldCount(game, "Leaf1"), WorldCount(game, "Fang1")));
        Assert.False(Account.GetPromotionMaterialProducts().ContainsKey("Leaf1"));
        AssertClientAgreesWithWorld(game, heroId);
        Assert.True(game.World.With(TestGame.Nickname, player => player.Belongings.Heroes[heroId].Protected));
        // The next step needs a leaf and a feather that the player lacks; the reset now has a grade to undo.
        Assert.Equal("+2/5", Tab.NextPromotionGradeText.Value);
        Assert.False(Promote.IsInteractable);
        Assert.True(Tab.ResetPromotionGradeButton.IsInteractable);
    }

    [Fact]
    public void A_promotion_whose_reply_arrives_after_the_screen_has_gone_is_still_merged()
    {
        var (game, heroId) = Open(0, new("PromotionMaterial", "Leaf1", 1), new("PromotionMaterial", "Fang1", 1));
        using var _ = game;
        game.Wire.Hold("/user/hero/promote");

        game.Tap(Promote).WaitFor("ConfirmCostButtonAttacher");
        game.Tap("ConfirmCostButtonAttacher");
        game.RunSeconds(0.5);
        PanelLayerManager.Instance.HideCurrentPanel(false);
        game.RunSeconds(0.5);
        Assert.False(Tab.Node.IsLive);
        game.Wire.Release("/user/hero/promote");
        game.RunUntil(() => Account.GetHeroData(heroId)!.PromotionGrade.Value == 1);

        Assert.Empty(Account.GetPromotionMaterialProducts());
        AssertClientAgreesWithWorld(game, heroId);
    }

    [Fact]
    public void A_missing_trophy_is_made_from_its_slots_popup_and_the_tab_then_allows_promoting()
    {
        var (game, _) = Open(
            3,
            new("PromotionMaterial", "Leaf2", 1),
            new("PromotionMaterial", "Fang1", 7),
            new("PromotionMaterial", "Feather2", 1),
            new("PromotionMaterial", "Leaf1", 1)
        );
        using var __ = game;
        // The fourth step takes a silver leaf, a wolf fang, a kingfisher feather and a meadow leaf: the fang is made.
        Assert.False(Promote.IsInteractable);
        // The greyed promotion names what it still wants, and each slot says how many of its trophy are owned.
        Assert.True(Tab.WantingText.Node.IsActive);
        Assert.EndsWith(": Wolf Fang", Tab.WantingText.Value);
        Assert.Equal(("1/1", "0/1"), (Tab.SlotCounts[0].Value, Tab.SlotCounts[1].Value));
        var gold = Account.Gold.Value;

        game.Tap(Tab.PromotionMaterialIcons[1].Button);
        var popup = game.WaitFor<PromotionMaterialPopup>();
        Assert.Equal("Fang2", popup.SelectedMaterialIndex);
        game.Tap(popup.CombineButton);
        var count = game.WaitFor<InputCountOfMaterialToCombinePopup>();
        var price = count.TotalGoldCost;
        game.Tap(count.CombineButton);
        game.RunUntil(() => Account.GetPromotionMaterialProducts().ContainsKey("Fang2"));
        game.RunSeconds(1);

        // Seven tusks make two fangs at 200 gold each.
        Assert.Equal((2 * 200, 1), (price, WorldCount(game, "Fang1")));
        Assert.Equal(price, gold - Account.Gold.Value);
        Assert.Equal(1, Screen.LastClickedPromotionMaterialSlot);
        DialogManager.Instance.Destroy(nameof(PromotionMaterialPopup));
        game.RunSeconds(1);
        Assert.True(Promote.IsInteractable);
        Assert.False(Tab.WantingText.Node.IsActive);
    }

    [Fact]
    public void A_hero_at_the_highest_promotion_its_grade_allows_wants_nothing_and_cannot_be_promoted()
    {
        // Fenlis of three stars may climb three promotions; the step past them is for a higher grade, whose
        // trophies are not owned.
        var (game, _) = Open("fenlis_1", 10, 3);
        using var __ = game;
        Assert.True(Tab.MaxLevelImage.IsActive);
        Assert.False(Promote.IsInteractable);
        Assert.False(Tab.WantingText.Node.IsActive);
    }

    [Fact]
    public void Resetting_asks_with_the_price_gives_every_trophy_back_and_the_hero_stands_at_grade_0()
    {
        var (game, heroId) = Open(2);
        using var _ = game;
        var gold = Account.Gold.Value;

        // Cancelling sends nothing; the question lists the last step's three trophies and hides the fourth icon.
        game.Tap(Tab.ResetPromotionGradeButton);
        var asked = game.WaitFor<PromotionGradeResetConfirmPopup>();
        Assert.Equal([true, true, true, false], asked.PromotionMaterialIcons.Select(icon => icon.Node.IsActive));
        game.Tap(asked.CancelButton);
        game.RunSeconds(1);
        Assert.Equal((2, gold), (Account.GetHeroData(heroId)!.PromotionGrade.Value, Account.Gold.Value));

        game.Tap(Tab.ResetPromotionGradeButton);
        var confirm = game.WaitFor<PromotionGradeResetConfirmPopup>();
        Assert.Equal(HeroPromotionMaterialPanel.ResetCost(2), confirm.ConfirmButton.GetCost());
        game.Tap(confirm.ConfirmButton);
        game.RunUntil(() => Account.GetHeroData(heroId)!.PromotionGrade.Value == 0);
        game.RunSeconds(2);

        Assert.Equal(750, gold - Account.Gold.Value);
        // Both steps took a leaf and a tusk; the second a feather too.
        var owned = Account.GetPromotionMaterialProducts();
        Assert.Equal(
            (2, 2, 1),
            (owned["Leaf1"]["Count"].AsInt, owned["Fang1"]["Count"].AsInt, owned["Feather1"]["Count"].AsInt)
        );
        Assert.Equal((2, 2, 1), (WorldCount(game, "Leaf1"), WorldCount(game, "Fang1"), WorldCount(game, "Feather1")));
        AssertClientAgreesWithWorld(game, heroId);
        Assert.False(Tab.ResetPromotionGradeButton.IsInteractable);
        Assert.True(Promote.IsInteractable);
    }
}
