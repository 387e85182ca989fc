using System.Runtime.CompilerServices;
using Verdanel.Client.Arenas;
using Verdanel.Client.Battle;
using Verdanel.Client.Modes;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// A contender in the real window, with the mouse alone: from the world map's arena sign, three matches on auto,
/// after which the trophies, grade and rank have moved; the last match watched again and left; the day's reward;
/// then, once Monday morning's settlement is over, the week's reward and the grade it leaves.
/// </summary>
sealed class ArenaChecks(WindowHost window)
{
    static readonly Vector2 Shape = new(1280, 720);

    /// <summary>Just above where grade 1 begins, second on the ladder.</summary>
    const int StartingTrophies = 1205;

    // Game seconds: the battles run at the game's own pace.
    const double MostBattleSeconds = 900;

    const string RewardsClose = "PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside";

    string windowId = "";
    int drawn;
    TestGame game = null!;

    public Action[] All => [Three_arena_matches_a_replay_and_the_days_and_weeks_rewards_with_the_mouse_alone];

    ArenaRecord Record => game.World.With(TestGame.Nickname, ArenaRanks.RecordOf);

    void Three_arena_matches_a_replay_and_the_days_and_weeks_rewards_with_the_mouse_alone()
    {
        using var started = TestGame.InLobby(player =>
        {
            Campaigns.UpTo(Client.Core.MyEnum.CampaignDifficulty.Easy, act: 1, step: 8)(player);
            ArenaRanks.Enter(player.Call, player);
            ArenaRanks.SetTrophies(player.Call.Tables, ArenaRanks.RecordOf(player), StartingTrophies);
        });
        game = started;
        PlaceTheWindow();
        var panel = OpenTheArena();
        List<(int Trophies, int Grade, string Rank)> seen = [Shown(panel)];
        for (var match = 1; match <= 3; match++)
            seen.Add(Shown(FightAMatch()));
        panel = ArenaMainPanel.Instance;
        Expect.Equal(3, Record.ArenaMatchCount);
        // Every match moves the trophies; the grade and the rank follow them across their bounds.
        Expect.Equal(4, seen.DistinctBy(shown => shown.Trophies).Count());
        Expect.Equal(true, seen.DistinctBy(shown => (shown.Grade, shown.Rank)).Count() > 1);
        Shoot("after-three-matches");

        WatchTheLastMatchAgain(panel);
        // The arena's scene is loaded anew after the replay.
        TakeTheDaysReward(ArenaMainPanel.Instance);
        TakeTheWeeksReward();
    }

    /// <summary>What the arena shows of the player's standing, checked against the world's record.</summary>
    (int Trophies, int Grade, string Rank) Shown(ArenaMainPanel panel)
    {
        var record = Record;
        Expect.Equal(
            $"{record.ArenaTrophy}",
            panel.ArenaTrophyIconAttacher.Get<ArenaTrophyIcon>().TrophyCountText.Value
        );
        return (record.ArenaTrophy, record.ArenaGrade, panel.ArenaRankingText.Value);
    }

    void PlaceTheWindow()
    {
        windowId = ChildProcess.Run("xdotool", "search", "--name", InputChecks.WindowTitle).Output;
        Send($"windowmove {windowId} 40 30 windowsize {windowId} {Shape.X} {Shape.Y} windowfocus {windowId}");
        Await(() => Screen.Size == Shape && AppNotices.HasFocus.Value, 30, "the window's shape");
    }

    ArenaMainPanel OpenTheArena()
    {
        ClickWhenShown("LocationSignArena");
        Await(() => ArenaMainPanel.InstanceOrNull is { Node.IsLive: true, RankCount: > 0 }, 30, "the arena");
        RunSeconds(1);
        return ArenaMainPanel.Instance;
    }

    ArenaMainPanel FightAMatch()
    {
        var matches = Record.ArenaMatchCount;
        ClickOn(() => ArenaMainPanel.Instance.StartArenaButton.Node);
        Await(() => GameReadyPanel.InstanceOrNull is { Node.IsLive: true }, 30, "team selection");
        RunSeconds(1);
        ClickWhenShown("AutoSelectButton");
        ClickWhenShown("GameReadyPanel/StartButton");
        Await(() => BattleSceneManager.IsCreated(), 60, "the arena battle");
        PlayOnAuto();
        ClickWhenShown("_exitButton");
        Await(() => Live<ArenaResultPanel>() is { IsDone: true }, 60, "the result's direction");
        Shoot($"result-{matches + 1}");
        ClickOn(() => Live<ArenaResultPanel>()?.ExitButton.Node);
        Await(() => ArenaMainPanel.InstanceOrNull is { Node.IsLive: true }, 30, "the arena again");
        Expect.Equal(matches + 1, Record.ArenaMatchCount);
        RunSeconds(1);
        return ArenaMainPanel.Instance;
    }

    void PlayOnAuto()
    {
        Await(() => Reachable("AutoButton") is not null, 60, "the battle's buttons");
        if (!Battle_Panel_Play.Instance.AutoMode.Value)
            ClickWhenShown("AutoButton");
        if (game.TextOf("GameSpeedText") != "x2")
            ClickWhenShown("GameSpeedButton");
        Await(
            () => BattleProgressManager.InstanceOrNull is { GameEnd: true },
            MostBattleSeconds,
            "the end",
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

    /// <summary>The history's last match plays in the battle scene; the pause menu's give-up leaves it.</summary>
    void WatchTheLastMatchAgain(ArenaMainPanel panel)
    {
        ClickOn(() => panel.LastArenaHistoryListItem.ReplayButton.Node);
        Await(() => BattleSceneManager.IsCreated() && BattleSceneManager.IsReplay, 60, "the replay");
        Await(() => Reachable("PauseButton") is not null, 60, "the replay's buttons");
        RunSeconds(3);
        Shoot("replay");
        ClickWhenShown("PauseButton");
        ClickWhenShown("GiveUpButton");
        Await(
            () =>
            {
                if (ArenaMainPanel.InstanceOrNull is { Node.IsLive: true } && !BattleSceneManager.IsCreated())
                    return true;
                if (Reachable("_exitButton") is { } exit)
                {
                    Click(exit);
                    RunSeconds(1);
                }
                return false;
            },
            120,
            "the arena after the replay"
        );
        RunSeconds(1);
    }

    void TakeTheDaysReward(ArenaMainPanel panel)
    {
        ClickOn(() => panel.DailyTryRewardGauge.ReceiveRewardButton.Node);
        ClickWhenShown(RewardsClose);
        Expect.Equal(1, Record.DailyUsedParticipationCount);
    }

    /// <summary>On to Monday, past the half hour in which the week is settled; the arena is opened again to see it.</summary>
    void TakeTheWeeksReward()
    {
        var now = game.Clock.GetUtcNow().UtcDateTime;
        var monday = now.Date.AddDays(((int)DayOfWeek.Monday - (int)now.DayOfWeek + 7) % 7).AddHours(5).AddMinutes(40);
        game.Clock.Advance(monday - now + TimeSpan.FromDays(monday < now ? 7 : 0));
        ClickWhenShown("GlobalBackwardButton");
        game.AwaitLobby();
        var panel = OpenTheArena();
        Await(() => panel.WeeklyRewardContainer.Container.IsLive, 30, "last week's reward");
        Shoot("weekly-reward");
        ClickOn(() => panel.WeeklyRewardContainer.ReceiveWeeklyRankingRewardButton.Node);
        ClickWhenShown(RewardsClose);
        Await(() => panel.ArenaGradeResetContainer.Container.IsLive, 30, "the grade after the reset");
        Expect.Equal("Received", Record.WeeklyReward);
        ClickOn(() => panel.ArenaGradeResetContainer.ConfirmButton.Node);
        Expect.Equal(false, panel.ArenaGradeResetContainer.Container.IsActive);
    }

    static T? Live<T>()
        where T : Component => Scenes.FindAll<T>().FirstOrDefault(found => found.Node.IsLive);

    static Vector2? Reachable(string path) =>
        Reach.Matches(path).Select(Reach.PointOn).FirstOrDefault(point => point is not null);

    /// <summary>Where a click reaches the node once it has stopped moving: popups ease in.</summary>
    Vector2? SteadyPoint(Func<Node?> node, double seconds)
    {
        Vector2? last = null;
        var still = 0;
        for (var frames = 0; frames < seconds / TestEngine.FrameSeconds; frames++)
        {
            var point = node() is { } found ? Reach.PointOn(found) : null;
            still = point is not null && point == last ? still + 1 : 0;
            if (still >= 10)
                return point;
            last = point;
            RunFrames(1);
        }
        return null;
    }

    void ClickOn(Func<Node?> node, [CallerArgumentExpression(nameof(node))] string what = "")
    {
        var point = SteadyPoint(node, 30) ?? throw Stuck(what);
        Click(point);
        RunSeconds(1);
    }

    void ClickWhenShown(string path) =>
        ClickOn(() => Reach.Matches(path).FirstOrDefault(node => Reach.PointOn(node) is not null), path);

    void Click(Vector2 canvasPoint)
    {
        var pixel = Screen.ToPixels(canvasPoint);
        Send($"mousemove --window {windowId} {pixel.X:0} {Shape.Y - pixel.Y:0} click 1");
        // The press and the release reach the game in the frames that follow.
        RunFrames(3);
    }

    void Shoot(string stage) => window.SaveScreenshot(Repository.Artifact(Path.Combine("arena", $"{stage}.png")));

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

    void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / TestEngine.FrameSeconds), drawEvery: 4);

    void Await(
        Func<bool> condition,
        double seconds,
        [CallerArgumentExpression(nameof(condition))] string what = "",
        int drawEvery = 1
    )
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > seconds / TestEngine.FrameSeconds)
                throw Stuck(what);
            RunFrames(1, drawEvery);
        }
    }

    TimeoutException Stuck(string what)
    {
        Shoot("waited-in-vain");
        var lately = string.Join('\n', game.Logged.TakeLast(15).Select(entry => entry.Message));
        return new TimeoutException($"Waited in vain for {what}. Lately:\n{lately}");
    }
}
