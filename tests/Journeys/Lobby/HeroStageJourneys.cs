using Verdanel.Client.Lobby;

namespace Verdanel.Journeys.Lobby;

public sealed class HeroStageJourneys
{
    [Fact]
    public void The_last_team_stands_on_the_map_only_while_the_map_is_on_top()
    {
        using var game = TestGame.InLobby();
        var account = MyAccountInfo.Instance;
        var team = account.GetAllHeroData().Take(3).Select(hero => hero.HeroId).ToList();
        account.SetString("LastHeroIds", string.Join(',', [.. team, "lost-hero"]));
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        var stage = WorldMapPanel.Instance.LastHeroes;

        game.RunUntil(() => stage.Models.Count == 3);
        Assert.Equal(team, stage.Heroes.Select(hero => hero.HeroId));
        // The first two stand nearer the camera than the third.
        Assert.True(stage.Models[0].LocalPosition.Z > stage.Models[2].LocalPosition.Z);
        Assert.True(stage.Models[1].LocalPosition.Z > stage.Models[2].LocalPosition.Z);
        Assert.False(game.Shows("ClickArea3"));

        // The pull-down menu, open on the map, covers the first hero's feet.
        NavigationPanel.Instance.ForceClose();
        game.RunUntil(() => NavigationPanel.Instance.State == NavigationPanel.StateType.Closed);
        game.Tap("ClickArea0");
        Assert.True(stage.Models[0].GetBelow<ClipPlayer>()!.IsPlaying("victory"));

        DialogManager.Instance.CreatePopup("GameOptionPopup", "{GameOptionTitle}");
        game.RunUntil(() => stage.Models.Count == 0);
        PanelLayerManager.Instance.HideCurrentPanel();
        game.RunUntil(() => stage.Models.Count == 3);
    }

    [Fact]
    public void A_player_without_a_last_team_has_no_stage()
    {
        using var game = TestGame.InLobby();
        game.RunFrames(3);

        Assert.False(WorldMapPanel.Instance.LastHeroes.Node.IsActive);
        Assert.True(game.Shows("QuickCollection"));
    }
}
