/*
 * Checks the start button of a reward line, which names a campaign stage where a hero's material
 * is won. A helper builds the line directly on the canvas, and each test taps its button and reads
 * what reached GameReadyPanel: the parameters it was opened with and the scene it is to return to.
 * The tab given to the line decides the outcome: Evolve over an open hero panel records a way
 * back, Promotion without one records none, and Equipment does not set up a return to hero
 * management.
 */
using Verdanel.Client.Heroes;
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.Campaign;

/// <summary>A stage named where a hero's material is won, and its way to team selection.</summary>
public sealed class MaterialStageJourneys
{
    /// <summary>
    /// Needs a lobby already up, since the line is hung on the live canvas. The node is renamed so
    /// that the tests can tap it by the path MaterialStage/StartButton.
    /// </summary>
    static RewardGameListItem Line(TestGame game, HeroManageType tab)
    {
        var stage = Util.GetCampaignPveGameIndex(CampaignDifficulty.Easy, 1, 2);
        var node = UICanvas._Canvas!.Node.AddChild(Layouts.Make(out RewardGameListItem line));
        node.Named("MaterialStage");
        var material = JSON.Parse("{Type: PromotionMaterial, Index: Ember, Count: 1}");
        line.Init(CampaignDifficulty.Easy, 1, 1, stage, false, material, tab);
        // Two frames pass before the line is handed back, so that a tap does not come in the same
        // frame as its creation.
        game.RunFrames(2);
        return line;
    }

    [Fact]
    public void A_material_stage_opens_team_selection_for_it_and_remembers_the_tab_to_return_to()
    {
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Easy, act: 1, step: 3));
        game.RunSeconds(3);
        var hero = MyAccountInfo.Instance.GetAllHeroDataByUnitType(UnitType.Hero)[0];
        // The panel is opened on the Info tab on purpose: the line is given Evolve, so the tab
        // remembered later can only have come from the line.
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => HeroManagePanel.Instance.SetData(hero, HeroManageType.Info)
        );
        game.WaitFor<HeroManagePanel>();
        Line(game, HeroManageType.Evolve);

        game.Tap("MaterialStage/StartButton");
        var screen = game.WaitFor<GameReadyPanel>();
        game.RunUntil(() => screen.Node.IsLive, 10, "team selection");

        Assert.Equal(GAME_MODE.Campaign, screen.GameMode);
        // The values are compared with their types, so the second must be the string "1" and the
        // third the number 1.
        Assert.Equal(
            [CampaignDifficulty.Easy, "1", 1, Util.GetCampaignPveGameIndex(CampaignDifficulty.Easy, 1, 2)],
            screen.InitParams.Take(4)
        );
        Assert.Equal("Ember", ((JSONNode)screen.InitParams[5]!)["Index"].Value);
        Assert.Equal(LAST_SCENE.HeroManage, screen.LastSceneData.LastScene);
        // The return data starts with the hero's id and then the tab, and only these two are
        // checked.
        Assert.Equal([hero.HeroId, HeroManageType.Evolve], screen.LastSceneData.SceneData!.Take(2));
    }

    [Fact]
    public void A_material_stage_shown_by_the_combination_screen_opens_team_selection_with_nothing_to_return_to()
    {
        // The combination screen's catalogue opens the material's popup with no hero management screen behind it.
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Easy, act: 1, step: 3));
        game.RunSeconds(3);
        Line(game, HeroManageType.Promotion);

        game.Tap("MaterialStage/StartButton");
        var screen = game.WaitFor<GameReadyPanel>();
        game.RunUntil(() => screen.Node.IsLive, 10, "team selection");

        Assert.Equal(Util.GetCampaignPveGameIndex(CampaignDifficulty.Easy, 1, 2), screen.InitParams[3]);
        Assert.Equal(LAST_SCENE.NONE, screen.LastSceneData.LastScene);
    }

    [Fact]
    public void A_line_opened_from_another_tab_prepares_nothing()
    {
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Easy, act: 1, step: 3));
        game.RunSeconds(3);
        Line(game, HeroManageType.Equipment);

        game.Tap("MaterialStage/StartButton").RunFrames(5);
        game.ExpectError("RewardGameListItem");

        // A panel that was never created gives null here, which also differs from HeroManage, so
        // the check holds with or without one.
        Assert.NotEqual(LAST_SCENE.HeroManage, GameReadyPanel.InstanceOrNull?.LastSceneData.LastScene);
    }
}
