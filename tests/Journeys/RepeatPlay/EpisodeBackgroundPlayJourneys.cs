/*
 * Follows a tale's background run from team selection to its rewards, on the screens and in the
 * world's own records. The journey opens team selection directly for a cleared step, orders two
 * plays in the popup, reads the map's status, watches the mock fight, moves the clock past the end
 * and collects. SidesStayApart is shared with the campaign journeys, which pass their own state
 * panel to it. It runs the game forward by itself, so callers must expect time to have passed when
 * it returns.
 */
using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.RepeatPlay;

/// <summary>A cleared step of a tale, handed to the world to fight by itself, followed on the map and collected.</summary>
public sealed class EpisodeBackgroundPlayJourneys
{
    /// <summary>
    /// Reads from the world's player rather than from the client's account, so an assertion can
    /// tell what was really stored from what the screens show.
    /// </summary>
    static T In<T>(TestGame game, Func<Player, T> read) => game.World.With(TestGame.Nickname, read);

    static void StepCleared(Player player)
    {
        player.State<CampaignProgress>().OpenUpTo("Easy", 1, 4);
        player.State<EpisodeRecords>().Episodes.AddRange([new("1", "Normal") { Step = 1 }, new("1", "Elite")]);
    }

    [Fact]
    public void A_company_sent_away_on_a_tale_fights_a_mock_fight_is_followed_on_the_map_and_brings_its_points()
    {
        using var game = TestGame.InLobby(StepCleared);
        game.RunSeconds(3);
        // Init takes the step's stage index beside the tale, difficulty and step, so it is looked
        // up first from the same tale and difficulty.
        var stage = Tables.EpisodeDifficultyInfo.GetBy("1", EpisodeDifficultyType.Normal)["PveGameIndices"][0].Value;
        GameReadyPanel.Instance.Init(
            GAME_MODE.Episode,
            new LoadScene.LastSceneData(LAST_SCENE.NONE, null),
            "1",
            EpisodeDifficultyType.Normal,
            1,
            stage,
            false
        );
        PanelLayerManager.Instance.ShowPanel(PanelType.GameReady);
        game.RunUntil(() => GameReadyPanel.InstanceOrNull is { Node.IsLive: true }, 10, "team selection");
        game.RunFrames(2);
        GameReadyPanel.Instance.OnClickAutoSelectHero();
        game.RunSeconds(1);

        game.Tap("ContinuousBackgroundContainer").RunFrames(2);
        var popup = game.WaitFor<ContinuousBackgroundPopup>();
        // The notice covers the popup on its first opening and has to be tapped away before the
        // tab beneath can be reached.
        game.Tap(popup.OneTimeNotice_).RunSeconds(1);
        game.Tap(popup.BackgroundTab).RunFrames(2);
        var chooser = popup.BackgroundPlayStartPanel_;
        Assert.True(chooser.bEnableStart);
        // Two plays set the numbers checked later: the map's 0/2 and the clock's advance of two
        // plays.
        chooser.CountSlider.Value = 2;
        game.Tap(chooser.StartButton);
        game.RunUntil(() => MyAccountInfo.Instance.EpisodeBackgroundPlay.Value.Peek("Started").AsBool, 10, "the order");
        game.RunSeconds(2);

        // Back on the map, the tales' place tells of the company away.
        var status = WorldMapPanel.Instance.EpisodeBackgroundPlayStatus;
        Assert.True(status.Container.IsLive);
        Assert.StartsWith("Away : 0/2", status.ProgressCountText.Value, StringComparison.Ordinal);
        Assert.False(WorldMapPanel.Instance.CampaignBackgroundPlayStatus.Container.IsLive);

        EpisodeListItem.GoEpisodePanel("1");
        var state = game.WaitFor<BackgroundPlayStatePanel>();
        Assert.Equal(GAME_MODE.Episode, state.GameMode);
        Assert.NotEmpty(state.MyHeroes);
        Assert.NotEmpty(state.EnemyHeroes);
        // Taken before the fight has had time to move anyone. It serves twice: the hero must be
        // ahead of it during the fight and exactly on it again once the run is over.
        var home = state.MyHeroes[0].Node.Position;
        game.RunSeconds(1);
        // The company advances on the foes.
        Assert.True(state.MyHeroes[0].Node.Position.X > home.X);
        SidesStayApart(game, state);

        // One second beyond both plays, so that the run is surely over and not just on its last
        // moment.
        game.Clock.Advance(TimeSpan.FromSeconds(chooser.SecondsPerPlay * 2 + 1));
        game.RunSeconds(2);
        Assert.Equal(home, state.MyHeroes[0].Node.Position);
        // Read before the tap that collects, because the check afterwards is on the difference of
        // 10 points.
        var points = In(game, player => player.State<EpisodeRecords>().Find("1", "Normal")!.EpisodePoint);
        game.Tap(state.CompleteButton);
        var result = game.WaitFor<BackgroundPlayCompletePopup>();
        game.RunSeconds(1);
        Assert.True(result.EpisodePointBlock.IsLive);
        Assert.Equal(points + 10, In(game, player => player.State<EpisodeRecords>().Find("1", "Normal")!.EpisodePoint));
        Assert.False(In(game, player => player.State<BackgroundPlays>().EpisodeBackgroundPlay.Started));
        game.Tap(result.ShowRewardButton);
        game.WaitFor<BackgroundPlayRewardPopup>();
        Assert.Empty(Inspection.Faults());
    }

    /// <summary>
    /// Through a whole round of the mock fight, lunges included, no hero lies over a foe or over the stage's name.
    /// </summary>
    internal static void SidesStayApart(TestGame game, BackgroundPlayStatePanel state)
    {
        var name = state.StageNameText.Node.Box.Bounds;
        // Thirty looks 0.2 seconds apart cover 6 seconds of the fight.
        for (var moment = 0; moment < 30; moment++)
        {
            game.RunSeconds(0.2);
            foreach (var hero in state.MyHeroes)
            {
                var body = Body(hero);
                Assert.False(body.Overlaps(name), $"at {moment}: a hero over the stage's name");
                Assert.DoesNotContain(state.EnemyHeroes, foe => Body(foe).Overlaps(body));
            }
        }

        // Measures the child that is animated rather than the icon itself, so that the box follows
        // a hero's lunge.
        static Rect Body(HeroIconForBackgrondPlayState icon) =>
            icon.Node.GetFirstChildByNameRecursive("ContainerForAnimation")!.Box.Bounds;
    }
}
