using Verdanel.Client.Battle;
using Verdanel.Client.Guide;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys.Guide;

/// <summary>The first-run tutorial, as a new player follows it.</summary>
public sealed class TutorialJourneys
{
    static readonly string[] Lessons =
    [
        "Tutorial_Map",
        "Tutorial_Stage",
        "Tutorial_Team",
        "Tutorial_Turn",
        "Tutorial_Result",
    ];

    /// <summary>The map's check for a closing lesson that no result gave; it passes once the lesson is done.</summary>
    const string ClosingLessonCheck = "Tutorial_ResultMissed";

    static List<string> Finished(TestGame game) =>
        game.World.With(TestGame.Nickname, player => player.State<Guides>().GuideCompletes.ToList());

    static long Gems(TestGame game) => game.World.With(TestGame.Nickname, player => player.Amount(Currency.MagicGem));

    /// <summary>Presses what the guide points at, taking a moment to read each time, until the condition holds.</summary>
    static void Follow(TestGame game, Func<bool> until, string what, double limitSeconds = 600) =>
        game.RunUntil(
            () =>
            {
                if (until())
                    return true;
                game.RunSeconds(game.FollowTheGuide() ? 1 : 0.1);
                return false;
            },
            limitSeconds,
            what
        );

    [Fact]
    public void A_new_player_finishes_the_tutorial_by_pressing_only_what_it_points_at_and_does_not_meet_it_again()
    {
        using var game = TestGame.InLobby(tutorial: true);
        var gems = Gems(game);

        Follow(
            game,
            () => Finished(game).Count == Lessons.Length && !TalkBox.Instance.IsDisplaying(),
            "the tutorial's end"
        );

        Assert.Equal(Lessons, Finished(game));
        // The first stage's first victory gives 20, and the closing lesson 100.
        Assert.Equal(gems + 20 + 100, Gems(game));
        Assert.True(BattleProgressManager.InstanceOrNull is { GameEnd: true });

        // The closing lesson's rewards are shown over the result.
        game.AwaitTappable("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside")
            .Tap("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
        game.LeaveResult().AwaitLobby();
        // The result's own changes, merged after its presentation, leave the closing lesson's rewards in place.
        Assert.Equal(gems + 20 + 100, MyAccountInfo.Instance.MagicGem.Value);
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(5);
        Assert.Empty(GuideManager.Instance.GetAllOngoingGuideSub());
        Assert.False(GuideManager.Instance.IsButtonLocked());
        Assert.Equal([.. Lessons, ClosingLessonCheck], Finished(game));
    }

    [Fact]
    public void A_game_that_stops_before_the_first_victory_is_shown_gives_the_closing_lesson_at_each_start_until_it_is_done()
    {
        using var game = TestGame.InLobby(tutorial: true);
        var gems = Gems(game);
        // The world counts the victory and answers with the result, which never reaches the game.
        game.Wire.Hold("/game/exit");
        Follow(game, () => game.Wire.Held > 0, "the first battle's end");
        Assert.True(
            game.World.With(TestGame.Nickname, player => player.State<CampaignProgress>().Of("Easy").Count > 0)
        );
        Assert.Equal(Lessons[..^1], Finished(game));

        // The game stops again while the map gives the lesson, once all that it had sent has been answered.
        StartAgainAndAwaitTheClosingLesson(game);
        game.RunUntil(() => Runtime.Get<Network>().InFlight == 0, what: "the map's requests");
        Assert.Equal(Lessons[..^1], Finished(game));

        StartAgainAndAwaitTheClosingLesson(game);
        Follow(game, () => Finished(game).Contains("Tutorial_Result"), "the closing lesson's end");
        Assert.Equal(gems + 20 + 100, Gems(game));

        // It stops before its rewards are put away: the map's check passes, and nothing is given twice.
        game.AwaitTappable("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(5);
        Assert.Empty(GuideManager.Instance.GetAllOngoingGuideSub());
        Assert.Equal([.. Lessons, ClosingLessonCheck], Finished(game));
        Assert.Equal(gems + 20 + 100, MyAccountInfo.Instance.MagicGem.Value);
    }

    static void StartAgainAndAwaitTheClosingLesson(TestGame game)
    {
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        game.RunUntil(() => TalkBox.Instance.IsDisplaying(), what: "the closing lesson");
        Assert.True(GuideManager.Instance.IsOngoingGuide("Tutorial_Result"));
    }

    /// <summary>Follows the tutorial until the guide holds the button of that name.</summary>
    static Node FollowUntilItHolds(TestGame game, string button)
    {
        Follow(
            game,
            () => GuideManager.Instance.GetLockedButton() is { Name: var name } && name == button,
            button,
            120
        );
        return GuideManager.Instance.GetLockedButton()!;
    }

    [Fact]
    public void Escape_a_lost_connection_or_a_restart_in_the_middle_of_the_tutorial_never_leave_the_player_locked_in()
    {
        using var game = TestGame.InLobby(tutorial: true);
        var campaign = FollowUntilItHolds(game, "LocationSignCampaign");

        // The back key only asks whether to quit, and asking again keeps playing.
        game.PressKeys(Key.Escape).RunSeconds(1);
        game.PressKeys(Key.Escape).RunSeconds(1);
        // The prompt's own buttons stand above the lock.
        game.PressKeys(Key.Escape).AwaitTappable("Cancel").Tap("Cancel").RunSeconds(1);
        Assert.False(game.Shows("Cancel"));
        game.CutSocket();
        game.RunSeconds(5);
        Assert.Same(campaign, GuideManager.Instance.GetLockedButton());
        Assert.NotNull(Reach.PointOn(campaign));

        game.Tap(campaign);
        FollowUntilItHolds(game, "startButton");
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(3);

        // The map's lesson is done, so nothing holds the map; the campaign's lesson starts again where it is, once
        // the beginners' job event that the free map now offers is put away.
        Assert.False(GuideManager.Instance.IsButtonLocked());
        game.PutAsideNewbieEvent().Tap("LocationSignCampaign");
        FollowUntilItHolds(game, "startButton");
        Assert.Equal(["Tutorial_Map"], Finished(game));
    }
}
