using Verdanel.Client.Arenas;
using Verdanel.Client.Battle;
using Verdanel.Client.Helpers;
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
sealed class ArenaChecks
{
    /// <summary>Just above where grade 1 begins, second on the ladder.</summary>
    const int StartingTrophies = 1205;

    // Game seconds: the battles run at the game's own pace.
    const double MostBattleSeconds = 900;

    const string RewardsClose = "PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside";

    TestGame game = null!;
    readonly MouseTester mouse;

    public ArenaChecks(WindowHost window, Vector2 shape) => mouse = new(window, () => game, shape, "arena");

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
        mouse.PlaceTheWindow();
        var panel = OpenTheArena();
        List<(int Trophies, int Grade, string Rank)> seen = [Shown(panel)];
        for (var match = 1; match <= 3; match++)
            seen.Add(Shown(FightAMatch()));
        panel = ArenaMainPanel.Instance;
        Expect.Equal(3, Record.ArenaMatchCount);
        // Every match moves the trophies; the grade and the rank follow them across their bounds.
        Expect.Equal(4, seen.DistinctBy(shown => shown.Trophies).Count());
        Expect.Equal(true, seen.DistinctBy(shown => (shown.Grade, shown.Rank)).Count() > 1);
        mouse.SaveScreenshot("after-three-matches.png");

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
            Util.toGN(record.ArenaTrophy),
            panel.ArenaTrophyIconAttacher.Get<ArenaTrophyIcon>().TrophyCountText.Value
        );
        return (record.ArenaTrophy, record.ArenaGrade, panel.ArenaRankingText.Value);
    }

    ArenaMainPanel OpenTheArena()
    {
        mouse.ClickWhenShown("LocationSignArena");
        mouse.Await(() => ArenaMainPanel.InstanceOrNull is { Node.IsLive: true, RankCount: > 0 }, 30, "the arena");
        mouse.RunSeconds(1);
        // A contender's first visit tells of the stall's new goods, once.
        if (mouse.ClickIfShown("PopupWindow(Clone)_ArenaNewProductNoticePopup/CloseButton", 2))
            mouse.RunSeconds(1);
        return ArenaMainPanel.Instance;
    }

    ArenaMainPanel FightAMatch()
    {
        var matches = Record.ArenaMatchCount;
        mouse.ClickOn(() => ArenaMainPanel.Instance.StartArenaButton.Node);
        mouse.Await(() => GameReadyPanel.InstanceOrNull is { Node.IsLive: true }, 30, "team selection");
        mouse.RunSeconds(1);
        mouse.ClickWhenShown("AutoSelectButton");
        mouse.ClickWhenShown("GameReadyPanel/StartButton");
        mouse.Await(() => BattleSceneManager.IsCreated(), 60, "the arena battle");
        PlayOnAuto();
        mouse.ClickWhenShown("_exitButton");
        mouse.Await(() => Live<ArenaResultPanel>() is { IsDone: true }, 60, "the result's direction");
        mouse.SaveScreenshot($"result-{matches + 1}.png");
        mouse.ClickOn(() => Live<ArenaResultPanel>()?.ExitButton.Node);
        mouse.Await(() => ArenaMainPanel.InstanceOrNull is { Node.IsLive: true }, 30, "the arena again");
        Expect.Equal(matches + 1, Record.ArenaMatchCount);
        mouse.RunSeconds(1);
        return ArenaMainPanel.Instance;
    }

    void PlayOnAuto() => mouse.PlayOnAutoToTheResult(MostBattleSeconds);

    /// <summary>The history's last match plays in the battle scene; the pause menu's give-up leaves it.</summary>
    void WatchTheLastMatchAgain(ArenaMainPanel panel)
    {
        mouse.ClickOn(() => panel.LastArenaHistoryListItem.ReplayButton.Node);
        mouse.Await(() => BattleSceneManager.IsCreated() && BattleSceneManager.IsReplay, 60, "the replay");
        mouse.Await(() => MouseTester.Reachable("PauseButton") is not null, 60, "the replay's buttons");
        mouse.RunSeconds(3);
        mouse.SaveScreenshot("replay.png");
        mouse.ClickWhenShown("PauseButton");
        mouse.ClickWhenShown("GiveUpButton");
        mouse.Await(
            () =>
            {
                if (ArenaMainPanel.InstanceOrNull is { Node.IsLive: true } && !BattleSceneManager.IsCreated())
                    return true;
                if (MouseTester.Reachable("_exitButton") is { } exit)
                {
                    mouse.Press(exit, "click 1");
                    mouse.RunSeconds(1);
                }
                return false;
            },
            120,
            "the arena after the replay"
        );
        mouse.RunSeconds(1);
    }

    void TakeTheDaysReward(ArenaMainPanel panel)
    {
        mouse.ClickOn(() => panel.DailyTryRewardGauge.ReceiveRewardButton.Node);
        mouse.ClickWhenShown(RewardsClose);
        Expect.Equal(1, Record.DailyUsedParticipationCount);
    }

    /// <summary>On to Monday, past the half hour in which the week is settled; the arena is opened again to see it.</summary>
    void TakeTheWeeksReward()
    {
        var now = game.Clock.GetUtcNow().UtcDateTime;
        var monday = now.Date.AddDays(((int)DayOfWeek.Monday - (int)now.DayOfWeek + 7) % 7).AddHours(5).AddMinutes(40);
        game.Clock.Advance(monday - now + TimeSpan.FromDays(monday < now ? 7 : 0));
        mouse.ClickWhenShown("GlobalBackwardButton");
        CloseTheNewWeeksOffers();
        var panel = OpenTheArena();
        mouse.Await(() => panel.WeeklyRewardContainer.Container.IsLive, 30, "last week's reward");
        mouse.SaveScreenshot("weekly-reward.png");
        mouse.ClickOn(() => panel.WeeklyRewardContainer.ReceiveWeeklyRankingRewardButton.Node);
        mouse.ClickWhenShown(RewardsClose);
        mouse.Await(() => panel.ArenaGradeResetContainer.Container.IsLive, 30, "the grade after the reset");
        Expect.Equal("Received", Record.WeeklyReward);
        mouse.ClickOn(() => panel.ArenaGradeResetContainer.ConfirmButton.Node);
        Expect.Equal(false, panel.ArenaGradeResetContainer.Container.IsActive);
    }

    /// <summary>
    /// The first lobby of a new day and week offers the day's attendance and the new festival's pack over the map; the
    /// player closes each window to reach the map again.
    /// </summary>
    void CloseTheNewWeeksOffers()
    {
        for (var closed = 0; !(TestGame.IsInLobby && MouseTester.Reachable("LocationSignArena") is not null); closed++)
        {
            Expect.Equal(true, closed < 10);
            mouse.Await(
                () =>
                    (TestGame.IsInLobby && MouseTester.Reachable("LocationSignArena") is not null)
                    || OfferClose() is not null,
                60,
                "the lobby's map or an offer over it"
            );
            if (OfferClose() is { } close)
            {
                mouse.Press(close, "click 1");
                mouse.RunSeconds(1);
            }
        }
    }

    /// <summary>Where a popup window over the lobby is closed, if one is up.</summary>
    static Vector2? OfferClose() =>
        new[] { "CloseButton", "CloseOutside", "CloseAnywhere" }
            .SelectMany(Reach.Matches)
            .Where(InAPopup)
            .Select(Reach.PointOn)
            .FirstOrDefault(point => point is not null);

    static bool InAPopup(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
            if (above.Name.StartsWith("PopupWindow(Clone)", StringComparison.Ordinal))
                return true;
        return false;
    }

    static T? Live<T>()
        where T : Component => Scenes.FindAll<T>().FirstOrDefault(found => found.Node.IsLive);
}
