/*
 * Plays battles as team B, as an episode and through a speed change under a pause, each test in a
 * game of its own. The first two compare the client's field with the simulator at every turn
 * before they give an order, then follow the battle through its result to the lobby. The last runs
 * a small direction script directly, without an order to the world, and watches both the current
 * speed and the one kept for after the pause.
 */
using Verdanel.Client.Battle;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

/// <summary>Battles away from the main road: the player on the other side, another mode, and a pause amid a skill.</summary>
public sealed class BattleSideJourneys
{
    [Fact]
    public void A_player_on_team_B_sees_the_world_s_field_at_every_turn_and_reaches_the_result()
    {
        using var game = TestGame.InLobby();
        // Both battles run in one game, so the second also shows that the first left nothing
        // behind that upsets it.
        foreach (var seed in (int[])[5, 6])
        {
            game.Spar(seed, team: "B");
            Assert.True(game.AwaitTurn());
            Assert.Equal(("B", "A"), (BattleSceneManager.Instance.MyTeam, BattleSceneManager.Instance.EnemyTeam));
            Assert.All(BattleSceneManager.Instance.GetMyTeamHeroes(), hero => Assert.Equal("B", hero.Team));
            do
            {
                // The first turn has been awaited above, hence the do loop: the field is compared
                // before any order, then again after each one.
                Field.AssertAgreesWith(game.Simulator, $"seed {seed}:");
                game.GiveOrder();
            } while (game.AwaitTurn());
            game.LeaveResult();
            game.AwaitLobby();
        }
    }

    [Fact]
    public void An_episode_s_battle_agrees_with_the_world_at_every_turn_and_ends_on_its_result()
    {
        // The episode records are added while the game is being set up, so they are in place
        // before the client reaches the lobby.
        using var game = TestGame.InLobby(player =>
            player.State<EpisodeRecords>().Episodes.AddRange([new("1", "Normal"), new("1", "Elite")])
        );
        var heroes = new JSONArray();
        var ids = game.World.With(TestGame.Nickname, player => player.Belongings.Heroes.ConvertAll(hero => hero.Id));
        foreach (var (id, slot) in ids.Zip([4, 5, 7]))
            heroes.Add(new JSONClass { ["Id"] = id, ["Position"] = slot });
        HTTPNetworkManager
            .Instance.StartEpisode_AsObservable("1", (int)MyEnum.EpisodeDifficultyType.Normal, 1, heroes)
            .Watch();

        Assert.True(game.AwaitTurn());
        Assert.Equal(MyEnum.GAME_MODE.Episode, MyRoomInfo.Instance.GameMode);
        do
        {
            Field.AssertAgreesWith(game.Simulator, "episode:");
            game.GiveOrder();
        } while (game.AwaitTurn());
        // The result is read while it is still open, since LeaveResult closes it.
        game.AwaitTappable("_exitButton");
        var result = Battle_Panel_Result.Instance;
        Assert.True(result._episodeContainer.IsLive);
        Assert.Equal("x5", result._episodePointText.Value);
        game.LeaveResult();
        game.AwaitLobby();
        // Once the player is back in the lobby, the world must hold no game for them any more.
        Assert.True(game.World.With(TestGame.Nickname, player => Games.Find(player) is null));
    }

    [Fact]
    public void A_skill_that_sets_the_speed_while_the_battle_is_paused_changes_only_the_speed_to_come_back_to()
    {
        using var game = TestGame.InLobby();
        game.Spar(1).AwaitTurn();
        var screen = Battle_Panel_Play.Instance;
        var (user, foe) = (screen.SelectedHero!, BattleSceneManager.Instance.GetEnemyTeamHeroes()[0]);
        game.Tap("PauseButton");
        var paused = Time.Scale;

        // The script asks for half speed for 0.2 and then waits another 0.2, so one run shows the
        // speed being set and then given back.
        SkillActionManager.Instance.StartTestDirectionScript(
            user,
            [foe],
            foe.CurrentPos,
            JSON.Parse("{ Action: [{ GameSpeed: 0.5, Time: 0.2 }, { Time: 0.2 }] }"),
            null,
            "",
            ""
        );
        game.RunFrames(3);
        // The script must still run under the pause, but its speed goes into TimeScaleAfterPause:
        // with a setting of 2 that would be 1, while Time.Scale keeps its paused value.
        Assert.Equal((paused, SystemSetting.TimeScale * 0.5f), (Time.Scale, screen.TimeScaleAfterPause));

        game.Tap("ContinueButton").RunFrames(1);
        // Continue takes up the script's half speed rather than the one from before the pause; the
        // normal speed returns once the script has run out.
        Assert.Equal(SystemSetting.TimeScale * 0.5f, Time.Scale);
        game.RunSeconds(2);
        Assert.Equal(SystemSetting.TimeScale, Time.Scale);
    }
}
