using System.Numerics;
using Verdanel.Client.Battle;
using Verdanel.Client.Modes;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys.TeamSelect;

/// <summary>Choosing a company for a stage of the campaign, and setting out with it.</summary>
public sealed class TeamSelectJourneys
{
    static int Stamina(TestGame game) => game.World.With(TestGame.Nickname, player => player.Amount(Currency.Stamina));

    [Fact]
    public void Nothing_beside_the_team_moves_when_its_power_line_fills()
    {
        using var game = TestGame.InLobby();
        var screen = game.OpenCampaignStage();
        game.RunSeconds(0.5);
        var (formation, skills) = (screen.SelectedHeroList_.Formation.Box, screen.MasterSkillIconContainer.Box);
        var before = (formation.Bounds.X, skills.Bounds.X);

        game.Tap("AutoSelectButton").RunSeconds(1);
        Assert.NotEqual("", screen.SelectedHeroList_.Difficulty.Value);
        Assert.Equal(before, (formation.Bounds.X, skills.Bounds.X));
    }

    [Fact]
    public void A_chosen_team_fights_the_stage_once_and_is_chosen_again_after_a_restart()
    {
        using var game = TestGame.InLobby();
        var screen = game.OpenCampaignStage();
        var before = Stamina(game);

        game.Tap("AutoSelectButton").RunSeconds(1);
        var team = screen.SelectedHeroList_.GetHeroesJSONArray();
        Assert.Equal(5, team.Count);
        Assert.Equal([4, 5, 7, 8, 9], team.Childs.Select(hero => hero["Position"].AsInt));
        // The list's heroes in the team carry a tick over their cover, and only they.
        var tiles = screen
            .HeroListDisplayedLayout.ItemContainer.GetAllBelow<GameReadyHeroIcon>()
            .Where(tile => tile.Node.IsLive && tile.HeroData is not null)
            .ToList();
        var placed = team.Childs.Select(hero => hero["Id"].Value).ToHashSet();
        Assert.NotEmpty(tiles);
        Assert.All(tiles, tile => Assert.Equal(placed.Contains(tile.HeroId), tile.PlacedTick.IsActive));

        // A second press at once, under the waiting spinner, is the same start.
        game.Tap("StartButton");
        screen.StartGameButton.Press();
        game.RunUntil(() => BattleSceneManager.IsCreated(), 30, "the battle");
        Assert.Equal(before - 6, Stamina(game));
        while (game.AwaitTurn())
            game.GiveOrder();
        game.LeaveResult().AwaitLobby();

        // The battle took the rows of the hero list; the lobby builds them again, to be found when it next opens.
        var rows = screen.HeroListDisplayedLayout.ItemContainer.Children;
        var heroes = MyAccountInfo.Instance.GetAllHeroDataByUnitType(MyEnum.UnitType.Hero).Count;
        game.RunUntil(() => rows.Count == heroes, 5, "the hero list's rows");
        Assert.All(rows, row => Assert.False(row.IsActive));

        // The team is kept on the device, for the next start of the game.
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        var again = game.OpenCampaignStage();
        Assert.Equal(
            team.Childs.Select(hero => hero["Id"].Value),
            again.SelectedHeroList_.GetHeroesJSONArray().Childs.Select(hero => hero["Id"].Value)
        );
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void A_start_that_cannot_go_ahead_spends_nothing_and_leaves_the_team_as_it_was()
    {
        using var game = TestGame.InLobby();
        var screen = game.OpenCampaignStage();
        var stamina = Stamina(game);

        game.Tap("AutoSelectButton").RunSeconds(1);
        game.Tap("DeselectAllButton");
        TestDialogs.PressOk();
        game.RunFrames(1);
        // An empty team has nothing to clear.
        Assert.False(screen.DeselectAllButton.IsInteractable);
        game.Tap("StartButton").RunFrames(2);
        Assert.Equal(["SelectMoreThanOneHero"], TestDialogs.Messages);
        TestDialogs.PressOk();

        // One hero, with places to spare: the player is asked, and only a yes sets out.
        game.Tap(screen.HeroIcons[0].Button).RunSeconds(1.1);
        Assert.True(screen.DeselectAllButton.IsInteractable);
        game.Tap("StartButton").RunFrames(2);
        Assert.Equal(["LessHeroThanSlotCount"], TestDialogs.Messages);
        TestDialogs.PressCancel();
        game.RunSeconds(1);
        Assert.Equal(stamina, Stamina(game));

        game.World.With(TestGame.Nickname, player => player.Take(Goods.Of(Currency.Stamina, stamina - 2)));
        game.Tap("StartButton").RunFrames(2);
        TestDialogs.PressOk();
        game.RunSeconds(1);
        Assert.False(BattleSceneManager.IsCreated());
        Assert.Equal(2, Stamina(game));
        Assert.Equal(1, screen.SelectedHeroList_.TotalHeroCount.Value);
        Assert.True(screen.Node.IsLive);
    }

    [Fact]
    public void A_hero_dragged_onto_another_place_swaps_with_it_and_one_dragged_to_the_list_leaves()
    {
        using var game = TestGame.InLobby();
        var team = game.OpenCampaignStage().SelectedHeroList_;
        game.Tap("AutoSelectButton").RunSeconds(1);
        var (first, second) = (team.Slot[0].GameReadyHeroIcon!.HeroId, team.Slot[1].GameReadyHeroIcon!.HeroId);

        game.Drag(team.Slot[0], team.Slot[1]).RunSeconds(0.5);
        Assert.Equal((second, first), (team.Slot[0].GameReadyHeroIcon!.HeroId, team.Slot[1].GameReadyHeroIcon!.HeroId));

        // The hero under the pointer is as large as a placed one, not as the screen, and comes home as it was.
        var placed = team.Slot[1].GameReadyHeroIcon!.Node;
        var (size, home) = (placed.Box.Size, placed.Position);
        var layer = team.Node.GetAbove<GameReadyPanel>()!.DragLayer;
        game.Press(placed).Slide(new Vector2(0, 60));
        Assert.Equal(size, Assert.Single(layer.Children).Box.Size);
        game.Slide(new Vector2(0, -60)).Release().RunSeconds(1);
        Assert.Empty(layer.Children);
        var landed = team.Slot[1].GameReadyHeroIcon!;
        Assert.Equal((first, size, home), (landed.HeroId, landed.Node.Box.Size, landed.Node.Position));

        game.Drag(team.Slot[0], "AllHeroButton").RunSeconds(0.5);
        Assert.Null(team.Slot[0].GameReadyHeroIcon);
        Assert.False(team.IsHeroIdExist(second));
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void A_hero_let_go_nowhere_comes_back_as_it_was_and_one_dragged_onto_an_empty_place_moves_there()
    {
        using var game = TestGame.InLobby(VeteranStock.Arrange);
        var screen = game.OpenCampaignStage();
        var team = screen.SelectedHeroList_;
        game.Tap(screen.HeroIcons[0].Button).RunSeconds(1.1);
        var placed = team.Slot[0].GameReadyHeroIcon!;
        var hero = placed.HeroId;
        Assert.Equal("MAX", placed.HeroIcon.Level.Value);

        // Let go where no place stands, a hero flies back to its own and still reads as at its top level.
        game.Press(team.Slot[0]).Slide(new Vector2(0, 200)).Release().RunSeconds(1);
        placed = team.Slot[0].GameReadyHeroIcon!;
        Assert.Equal((hero, "MAX"), (placed.HeroId, placed.HeroIcon.Level.Value));

        game.Drag(team.Slot[0], team.Slot[2]).RunSeconds(0.5);
        Assert.Null(team.Slot[0].GameReadyHeroIcon);
        placed = team.Slot[2].GameReadyHeroIcon!;
        Assert.Equal((hero, "MAX"), (placed.HeroId, placed.HeroIcon.Level.Value));
        Assert.Equal(1, team.TotalHeroCount.Value);
        Assert.Empty(Inspection.Faults());
    }
}
