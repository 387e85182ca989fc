using Verdanel.Client.Arenas;
using Verdanel.Client.Battle;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class ArenaJourneys
{
    /// <summary>Just above where grade 1 begins, second on the ladder behind Owlbright.</summary>
    const int StartingTrophies = 1205;

    static void Contender(Player player)
    {
        Campaigns.UpTo(CampaignDifficulty.Easy, act: 1, step: 8)(player);
        ArenaRanks.Enter(player.Call, player);
        ArenaRanks.SetTrophies(player.Call.Tables, ArenaRanks.RecordOf(player), StartingTrophies);
    }

    static ArenaRecord Record(TestGame game) => game.World.With(TestGame.Nickname, ArenaRanks.RecordOf);

    static ArenaMainPanel OpenFromMap(TestGame game)
    {
        game.Tap("LocationSignArena");
        var panel = game.WaitFor<ArenaMainPanel>();
        game.RunUntil(() => panel.RankCount > 0, 10, "the ranking");
        return panel;
    }

    /// <summary>From the start button to the battle, given up at once, and back through the result to the arena.</summary>
    static ArenaMainPanel FightAndLose(TestGame game)
    {
        game.Tap("StartArenaButton");
        var screen = game.WaitFor<GameReadyPanel>();
        game.RunUntil(() => screen.Node.IsLive, 10, "team selection");
        game.RunSeconds(1);
        game.Tap("AutoSelectButton").RunSeconds(1);
        game.Tap("StartButton");
        game.RunUntil(() => BattleSceneManager.IsCreated(), 30, "the arena battle");
        game.AwaitTurn();
        HTTPNetworkManager.Instance.Surrender_AsObservable().Watch();
        game.LeaveResult().AwaitLobby();
        var result = game.WaitFor<ArenaResultPanel>();
        game.RunUntil(() => result.IsDone, 10, "the result's direction");
        game.Tap(result.ExitButton);
        game.RunUntil(() => ArenaMainPanel.InstanceOrNull is { Node.IsLive: true }, 10, "the arena");
        game.RunSeconds(1);
        return ArenaMainPanel.Instance;
    }

    static void CloseRewards(TestGame game)
    {
        game.WaitFor<CommonRewardComplexPopup>();
        game.RunSeconds(1);
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        game.RunSeconds(0.5);
    }

    [Fact]
    public void Three_matches_from_the_world_map_move_trophies_grade_and_rank_and_the_last_one_replays()
    {
        using var game = TestGame.InLobby(Contender);
        var panel = OpenFromMap(game);
        Assert.Equal("No. 2", panel.ArenaRankingText.Value);
        Assert.Equal("{ArenaGrade_1}", Tables.ArenaGradeInfo.Get(1)["Name"].Value);
        var stamina = game.World.With(TestGame.Nickname, player => player.Amount(Currency.ArenaStamina));

        for (var match = 1; match <= 3; match++)
            panel = FightAndLose(game);

        var record = Record(game);
        Assert.True(record.ArenaTrophy < StartingTrophies);
        Assert.Equal((3, 2), (record.ArenaMatchCount, record.ArenaGrade));
        Assert.Equal(stamina - 3, game.World.With(TestGame.Nickname, player => player.Amount(Currency.ArenaStamina)));
        Assert.Equal(
            $"{record.ArenaTrophy}",
            panel.ArenaTrophyIconAttacher.Get<ArenaTrophyIcon>().TrophyCountText.Value
        );
        Assert.Equal("No. 3", panel.ArenaRankingText.Value);
        Assert.Equal("Lion II", panel.ArenaGradeNameText.Value);

        game.Tap(panel.LastArenaHistoryListItem.ReplayButton);
        game.RunUntil(() => BattleSceneManager.IsCreated(), 30, "the replay");
        Assert.True(BattleSceneManager.IsReplay);
    }

    [Fact]
    public void The_days_reward_follows_a_match_and_the_weeks_reward_comes_after_monday_mornings_settlement()
    {
        using var game = TestGame.InLobby(Contender);
        OpenFromMap(game);
        var panel = FightAndLose(game);

        game.Tap(panel.DailyTryRewardGauge.ReceiveRewardButton);
        CloseRewards(game);
        Assert.Equal(1, Record(game).DailyUsedParticipationCount);

        // On to Monday, past the half hour in which the week is settled.
        var now = game.Clock.GetUtcNow();
        var monday = now.Date.AddDays(((int)DayOfWeek.Monday - (int)now.DayOfWeek + 7) % 7).AddHours(5).AddMinutes(40);
        game.Clock.Advance(monday - now.UtcDateTime + TimeSpan.FromDays(monday < now.UtcDateTime ? 7 : 0));
        panel.Init();
        game.RunUntil(() => panel.WeeklyRewardContainer.Container.IsLive, 10, "last week's reward");
        var gems = game.World.With(TestGame.Nickname, player => player.Amount(Currency.MagicGem));

        game.Tap(panel.WeeklyRewardContainer.ReceiveWeeklyRankingRewardButton);
        CloseRewards(game);
        game.RunUntil(() => panel.ArenaGradeResetContainer.Container.IsLive, 10, "the grade after the reset");
        Assert.Equal("Received", Record(game).WeeklyReward);
        Assert.True(game.World.With(TestGame.Nickname, player => player.Amount(Currency.MagicGem)) > gems);
        game.Tap(panel.ArenaGradeResetContainer.ConfirmButton);
        Assert.False(panel.ArenaGradeResetContainer.Container.IsActive);
    }
}
