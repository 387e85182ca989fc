using System.Runtime.CompilerServices;
using Verdanel.Client.Battle;
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Guide;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Client.Quests;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// A new player in the real window, with real clicks on what is shown: the tutorial as it points, from the map to
/// the first battle's result; the next stage on auto, a star reward, a level reward, quest rewards and an option; a
/// quit that asks first; then a second start that finds all of it kept and the tutorial over.
/// </summary>
sealed class PlaythroughChecks(WindowHost window, Vector2 shape)
{
    /// <summary>Its window's shape when the checks are given none: another than the other kinds' usual one.</summary>
    public static readonly Vector2 Own = new(1600, 900);

    // Game seconds: the battles run at the game's own pace.
    const double MostSeconds = 900;

    string windowId = "";
    int drawn;
    TestGame game = null!;

    public Action[] All => [A_new_player_plays_on_with_the_mouse_alone_and_finds_it_all_again_at_the_next_start];

    void A_new_player_plays_on_with_the_mouse_alone_and_finds_it_all_again_at_the_next_start()
    {
        using var started = TestGame.InLobby(tutorial: true);
        game = started;
        PlaceTheWindow();
        FollowTheTutorialToTheFirstResult();
        PlayTheNextStageOnAuto();
        TakeTheStarReward();
        TakeTheLevelReward();
        TakeTheQuestRewards();
        TurnTheMusicOff();
        var kept = Kept();
        LeaveAfterTheQuestion();
        StartAgainAndFindItAllKept(kept);
    }

    void PlaceTheWindow()
    {
        windowId = MouseTester.Place(shape);
        Await(() => Screen.Size == shape && AppNotices.HasFocus.Value, 30);
    }

    void FollowTheTutorialToTheFirstResult()
    {
        var gems = Gems();
        Await(
            () =>
            {
                if (Finished().Count == 5 && !TalkBox.Instance.IsDisplaying())
                    return true;
                if (WhereTheGuidePoints() is { } point)
                {
                    Click(point);
                    // A player takes a moment to read before the next click.
                    RunSeconds(1);
                }
                return false;
            },
            MostSeconds,
            "the tutorial's end",
            drawEvery: 4
        );
        Shoot("result");
        Expect.Equal(gems + 120, Gems());
        Expect.Equal(true, BattleProgressManager.InstanceOrNull is { GameEnd: true });
        ClickWhenShown("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
    }

    /// <summary>The next stage, from the result: team selection comes with the team of the first battle in its slots.</summary>
    void PlayTheNextStageOnAuto()
    {
        ClickWhenShown("_nextButton");
        Await(() => GameReadyPanel.InstanceOrNull is { Node.IsLive: true } && !BattleSceneManager.IsCreated(), 120);
        RunSeconds(1);
        Shoot("team-selection");
        var (gold, gems, stamina) = (Amount(Currency.Gold), Gems(), Amount(Currency.Stamina));
        ClickWhenShown("GameReadyPanel/StartButton");
        Await(() => BattleSceneManager.IsCreated(), 60, "the next stage's battle");
        Expect.Equal(stamina - 6, Amount(Currency.Stamina));
        // Two stages cannot earn the ten stars of the first star reward, so the player has won the two after this one
        // already, with every star; the result reads the land's stars again, as it does after every win.
        game.World.With(
            TestGame.Nickname,
            player => player.State<CampaignProgress>().Of("Easy").AddRange([new(1, 3, 3), new(1, 4, 3)])
        );
        PlayOnAutoAtTheHighestSpeed();
        Shoot("next-result");
        Expect.Equal((true, true), (Amount(Currency.Gold) > gold, Gems() > gems));
        Expect.Equal(true, StarsOf(1, 2) > 0);
        ClickWhenShown("_exitButton");
        Await(() => !BattleSceneManager.IsCreated(), 120);
        game.AwaitLobby();
        // Two wins finish the special chain's first quest, whose notice waits on the way back.
        ClickWhenShown("PopupWindow(Clone)_SpecialQuestCompletedNoticePopup/CloseButton");
    }

    /// <summary>The star reward, from the campaign that the result leads back to.</summary>
    void TakeTheStarReward()
    {
        var gold = Amount(Currency.Gold);
        ClickWhenShown("CampaignRewardsStatus_/ReceiveRewardsButton");
        Await(() => UsedStars() == 10 && Amount(Currency.Gold) > gold, 60, "the star reward");
        Shoot("star-reward");
        ClickWhenShown("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
    }

    /// <summary>The level reward, from the map's button under the heroes.</summary>
    void TakeTheLevelReward()
    {
        ClickWhenShown("GlobalBackwardButton");
        game.AwaitLobby();
        // The map, free of the tutorial at last, offers the beginners' job event once; the player closes it.
        ClickWhenShown("PopupWindow(Clone)_JobEventPopup/CloseButton");
        ClickWhenShown("PortraitPanel/LevelRewardButton");
        ClickWhenShown("PopupWindow(Clone)_UserLevelRewardListPopup/ReceiveRewardButton");
        Await(() => UsedLevel() >= 1, 60, "the level reward");
        Shoot("level-reward");
        ClickWhenShown("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
        ClickWhenShown("PopupWindow(Clone)_UserLevelRewardListPopup/CloseButton");
    }

    /// <summary>
    /// The quests, from the menu at the foot of the map: it opens on a tab with something to claim, whose every
    /// finished quest is claimed, and then the track's reward that those claims reach.
    /// </summary>
    void TakeTheQuestRewards()
    {
        if (Reachable("NavigationPanel/QuestButton") is null)
            ClickWhenShown("NavigationPanel/OpenButton");
        ClickWhenShown("NavigationPanel/QuestButton");
        Await(() => QuestPanel.InstanceOrNull is { Node.IsLive: true }, 30, "the quest screen");
        // The notices of the quests that the battles finished slide away from the screen's right first.
        RunSeconds(7);
        var claimed = ClaimedQuests();
        while (Reachable("_rewardButton") is { } claim)
        {
            Click(claim);
            ClickWhenShown("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
        }
        Expect.Equal(true, ClaimedQuests() > claimed);
        if (Reach.PointOn(QuestPanel.Instance._questDialog.QuestProgressButton_.ReceiveRewardButton.Node) is { } track)
        {
            var used = UsedProgress();
            Click(track);
            ClickWhenShown("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
            Expect.Equal(true, UsedProgress() > used);
        }
        Shoot("quests");
        ClickWhenShown("GlobalBackwardButton");
        game.AwaitLobby();
    }

    /// <summary>The music off, in the options of the top bar's menu.</summary>
    void TurnTheMusicOff()
    {
        ClickWhenShown("NavigationMenuIcon");
        ClickWhenShown("GameOptionButton");
        ClickWhenShown("PopupWindow(Clone)_GameOptionPopup/BGMOffButton");
        Await(() => Reachable("PopupWindow(Clone)_GameOptionPopup/BGMOnButton") is not null, 10, "the music shown off");
        Shoot("options");
        ClickWhenShown("PopupWindow(Clone)_GameOptionPopup/CloseButton");
    }

    /// <summary>
    /// Leaving asks first. The back key brings the question where a window system would offer its close button; it
    /// closes what is open before that, one at a time.
    /// </summary>
    void LeaveAfterTheQuestion()
    {
        Await(
            () =>
            {
                if (Reachable("MessageWindow(Clone)/OK") is not null)
                    return true;
                Send($"key --window {windowId} Escape");
                RunSeconds(1);
                return false;
            },
            10,
            "the question whether to leave"
        );
        Shoot("leaving");
        ClickWhenShown("MessageWindow(Clone)/OK");
        Await(() => Runtime.IsQuitting, 10);
    }

    /// <summary>The next start brings the world up again from what it stored, as the program does.</summary>
    void StartAgainAndFindItAllKept(Gains kept)
    {
        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(5);
        Shoot("second-start");
        // The five lessons, and the map's check for a closing lesson that no result gave.
        Expect.Equal(6, Finished().Count);
        Expect.Equal(0, GuideManager.Instance.GetAllOngoingGuideSub().Count);
        Expect.Equal(false, GuideManager.Instance.IsButtonLocked());
        Expect.Equal(kept, Kept());
        var account = MyAccountInfo.Instance;
        Expect.Equal(
            (kept.Gold, kept.Gems, kept.UsedLevel),
            ((long)account.Gold.Value, (long)account.MagicGem.Value, account.UsedLevel.Value)
        );
        ClickWhenShown("LocationSignCampaign");
        Await(() => Reachable("CampaignRewardsStatus_") is not null, 30, "the campaign");
        Shoot("campaign-again");
        Expect.Equal((12, 10), CampaignRewardsStatus.StarsOf(MyEnum.CampaignDifficulty.Easy));
        ClickWhenShown("NavigationMenuIcon");
        ClickWhenShown("GameOptionButton");
        Await(() => Reachable("PopupWindow(Clone)_GameOptionPopup/BGMOnButton") is not null, 10, "the music still off");
        Expect.Equal(0f, SoundManager.Instance.BGMVolume);
    }

    /// <summary>Turns on the battle's own play and its highest speed where the screen offers them, and waits for the result.</summary>
    void PlayOnAutoAtTheHighestSpeed()
    {
        Await(() => Reachable("AutoButton") is not null, 60, "the battle's buttons");
        // Both are remembered from the battle before, so each needs a click only if it is off.
        if (!Battle_Panel_Play.Instance.AutoMode.Value)
            ClickWhenShown("AutoButton");
        if (game.TextOf("GameSpeedText") != "x2")
            ClickWhenShown("GameSpeedButton");
        Shoot("next-battle");
        Expect.Equal((true, "x2"), (Battle_Panel_Play.Instance.AutoMode.Value, game.TextOf("GameSpeedText")));
        Await(
            () => BattleProgressManager.InstanceOrNull is { GameEnd: true },
            MostSeconds,
            "the battle's end",
            drawEvery: 4
        );
        // A win that raises the account's level says so over the result, until the player taps it away.
        Await(
            () =>
            {
                if (Reachable("_exitButton") is not null)
                    return true;
                if (Reachable("CloseAnywhere") is { } away)
                {
                    Click(away);
                    RunSeconds(1);
                }
                return false;
            },
            120,
            "the result's way out",
            drawEvery: 4
        );
    }

    /// <summary>What the player has gained: the currencies, the campaign, the rewards taken.</summary>
    readonly record struct Gains(
        long Gold,
        long Gems,
        int Cleared,
        int UsedStars,
        int UsedLevel,
        int ClaimedQuests,
        int UsedProgress
    );

    Gains Kept() =>
        new(Amount(Currency.Gold), Gems(), Cleared(), UsedStars(), UsedLevel(), ClaimedQuests(), UsedProgress());

    int ClaimedQuests() =>
        game.World.With(TestGame.Nickname, player => player.State<QuestBook>().Quests.Count(quest => quest.Rewarded));

    int UsedProgress() =>
        game.World.With(
            TestGame.Nickname,
            player => player.State<QuestProgressRecord>().QuestProgress.Values.Sum(track => track.UsedCompleteCount)
        );

    int Cleared() => game.World.With(TestGame.Nickname, player => player.State<CampaignProgress>().Of("Easy").Count);

    int StarsOf(int act, int step) =>
        game.World.With(TestGame.Nickname, player => player.State<CampaignProgress>().StarsOf("Easy", act, step));

    int UsedStars() =>
        game.World.With(
            TestGame.Nickname,
            player => player.State<CampaignProgress>().UsedStars.GetValueOrDefault("Easy")
        );

    int UsedLevel() => game.World.With(TestGame.Nickname, player => player.Profile.UsedLevel);

    long Amount(Currency currency) => game.World.With(TestGame.Nickname, player => (long)player.Amount(currency));

    List<string> Finished() =>
        game.World.With(TestGame.Nickname, player => player.State<Guides>().GuideCompletes.ToList());

    long Gems() => Amount(Currency.MagicGem);

    /// <summary>Where the guide asks for a click: the next line of a talk, a box of words, or the button it holds.</summary>
    static Vector2? WhereTheGuidePoints()
    {
        if (TalkBox.InstanceOrNull is { } talk && talk.IsDisplaying() && Reach.PointOn(talk._textBack) is { } line)
            return line;
        if (Reachable("GuideTextPanel/TapToGoOn") is { } go)
            return go;
        return GuideManager.Instance.GetLockedButton() is { IsLive: true } locked ? Reach.PointOn(locked) : null;
    }

    /// <summary>A point where a click gets to the node at the path, if one is shown.</summary>
    static Vector2? Reachable(string path) =>
        Reach.Matches(path).Select(Reach.PointOn).FirstOrDefault(point => point is not null);

    void ClickWhenShown(string path)
    {
        Vector2? point = null;
        Await(() => (point = Reachable(path)) is not null, 60, path);
        Click(point!.Value);
        RunSeconds(1);
    }

    void Click(Vector2 canvasPoint)
    {
        var pixel = Screen.ToPixels(canvasPoint);
        Send($"mousemove --window {windowId} {pixel.X:0} {shape.Y - pixel.Y:0} click 1");
        // The press and the release reach the game in the frames that follow.
        RunFrames(3);
    }

    void Shoot(string stage) =>
        window.SaveScreenshot(
            Repository.Artifact(
                shape == Own
                    ? Path.Combine("playthrough", $"{stage}.png")
                    : Path.Combine("playthrough", $"{shape.X}x{shape.Y}", $"{stage}.png")
            )
        );

    static void Send(string commands) =>
        Expect.Equal(new ChildProcess(0, ""), ChildProcess.Run(["xdotool", .. commands.Split(' ')]), commands);

    /// <param name="drawEvery">While nothing is clicked, only every so many frames need be drawn.</param>
    void RunFrames(int count, int drawEvery = 1)
    {
        for (var frame = 0; frame < count; frame++)
        {
            game.Wire.AwaitArrivals();
            game.Clock.Advance(TimeSpan.FromSeconds(TestEngine.FrameSeconds));
            if (++drawn % drawEvery == 0)
                window.RunFrame(TestEngine.FrameSeconds);
            else
                Runtime.Step(TestEngine.FrameSeconds);
        }
    }

    // Nothing is clicked meanwhile, so not every frame need be drawn.
    void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / TestEngine.FrameSeconds), drawEvery: 4);

    void Await(
        Func<bool> condition,
        double seconds,
        [CallerArgumentExpression(nameof(condition))] string what = "",
        int drawEvery = 1
    )
    {
        var frames = 0;
        while (!condition())
        {
            if (frames++ > seconds / TestEngine.FrameSeconds)
            {
                Shoot("waited-in-vain");
                var lately = string.Join('\n', game.Logged.TakeLast(15).Select(entry => entry.Message));
                throw new TimeoutException($"Waited in vain for {what}. Lately:\n{lately}");
            }
            RunFrames(1, drawEvery);
        }
    }
}
