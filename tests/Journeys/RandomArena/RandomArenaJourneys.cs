using Verdanel.Client.Battle;
using Verdanel.Client.Modes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.RandomArena;

/// <summary>The draft arena from the world map: entry, picks, practice, matches and rewards, and giving up.</summary>
public sealed class RandomArenaJourneys
{
    static RandomArenaRun RunOf(TestGame game) =>
        game.World.With(TestGame.Nickname, player => player.State<RandomArenaRuns>().RandomArena);

    static int Tickets(TestGame game) =>
        game.World.With(
            TestGame.Nickname,
            player => player.Belongings.Products.Find(stack => stack.Index == "RandomArenaTicket")?.Count ?? 0
        );

    [Fact]
    public void A_whole_run_goes_from_a_ticket_entry_through_ten_picks_a_practice_and_its_matches_to_its_rewards()
    {
        using var game = TestGame.InLobby(player =>
        {
            player.State<CampaignProgress>().OpenUpTo("Easy", 6, 4);
            RandomArenaStock.Returning(player);
            Neighbours.Settle(player.Call);
        });
        game.Tap("LocationSignRandomArena");
        var screen = game.WaitFor<RandomArenaPanel>();
        var entry = screen.RandomArenaOpenPanel;
        game.RunUntil(() => entry.Node.IsLive && entry.EntranceCostButton.IsInteractable);
        Assert.Equal(CostType.Ticket, entry.EntranceCostButton.GetCostType());
        Assert.Equal(2, entry.EntranceCostButton.GetCost());
        game.Tap(entry.EntranceCostButton);

        var pick = screen.RandomArenaHeroSelectPanel;
        game.RunUntil(() => pick.Node.IsLive);
        Assert.Equal(1, Tickets(game));
        for (var k = 0; k < 10; k++)
        {
            game.RunUntil(() =>
                pick.RandomArenaHeroList.CurrentPosition == k
                && pick.RandomArenaHeroCardListItems.All(card => card.SelectHeroButton.IsInteractable)
            );
            Assert.Single(pick.RandomArenaHeroCardListItems, card => card.IsRecommended);
            var chosen = pick.RandomArenaHeroCardListItems.First(card => card.IsRecommended);
            game.Tap(chosen.SelectHeroButton);
        }

        // The tenth pick opens team selection, which places the company and tells the world at once.
        var team = game.WaitFor<GameReadyPanel>();
        game.RunUntil(() =>
            RunOf(game).Heroes.Count(hero => hero.Position != -1) == 5 && RunOf(game).MasterSkillIndices.Count == 3
        );
        game.PressKeys(Key.Escape);
        var run = screen.RandomArenaMainPanel;
        game.RunUntil(() =>
            run.Node.IsLive && screen.Node.IsLive && PanelLayerManager.Instance.GetCurrentPanel() == screen.Node
        );
        Assert.True(run.State.IsFirstPractice);
        Assert.False(run.JoinMatchButton.IsInteractable);

        game.Tap(run.TrainButton);
        var practice = game.WaitFor<RandomArenaFriendlyMatchPopup>();
        game.RunSeconds(0.5);
        game.Tap(practice.PracticeButton);
        screen = LoseAndComeBack(game);
        Assert.Equal(("Enabled", 1), (RunOf(game).PracticeReward, RunOf(game).PracticeCount));

        var gems = MyAccountInfo.Instance.MagicGem.Value;
        Collect(game, screen);
        Assert.Equal(gems + 50, MyAccountInfo.Instance.MagicGem.Value);

        // The first match finds a neighbour at once; the next waits, then meets the sparring team; the third a neighbour.
        for (var match = 0; match < 3; match++)
        {
            run = screen.RandomArenaMainPanel;
            game.RunUntil(() => run.Node.IsLive && run.JoinMatchButton.IsInteractable);
            game.Tap(run.JoinMatchButton);
            if (match == 1)
            {
                var waiting = game.WaitFor<WaitingPanel>();
                game.RunUntil(() => waiting.WaitingPanelParams.Type == WaitingPanel.WAITING_TYPE.RandomArena_AI);
                Assert.True(screen.Node.IsActive);
            }
            screen = LoseAndComeBack(game);
        }
        Assert.Equal(("Enabled", 3), (RunOf(game).Reward, RunOf(game).LoseCount));
        Assert.Equal(3, MyAccountInfo.Instance.RandomArenaCount.Value);

        var gold = MyAccountInfo.Instance.Gold.Value;
        Collect(game, screen);
        Assert.Equal(gold + 2000, MyAccountInfo.Instance.Gold.Value);
        game.RunUntil(() => screen.RandomArenaOpenPanel.Node.IsLive);
        Assert.Equal("Opened", RunOf(game).Reward);
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void A_run_is_given_up_after_a_question_and_ends_without_its_reward()
    {
        using var game = TestGame.InLobby(RandomArenaStock.InRun(wins: 2, losses: 1));
        var screen = RandomArenaStock.Open(game);
        var run = screen.RandomArenaMainPanel;
        game.RunUntil(() => run.Node.IsLive && run.AbandonButton.IsInteractable);
        var gold = MyAccountInfo.Instance.Gold.Value;

        game.Tap(run.AbandonButton).RunFrames(2);
        TestDialogs.PressCancel();
        game.RunFrames(2);
        Assert.Equal("Disabled", RunOf(game).Reward);

        game.Tap(run.AbandonButton).RunFrames(2);
        TestDialogs.PressOk();
        game.RunUntil(() => screen.RandomArenaOpenPanel.Node.IsLive);
        Assert.Equal(("Opened", gold), (RunOf(game).Reward, MyAccountInfo.Instance.Gold.Value));
    }

    [Fact]
    public void Without_a_ticket_and_with_todays_entries_spent_the_entry_says_so_and_sends_nothing()
    {
        using var game = TestGame.InLobby(player =>
        {
            RandomArenaStock.Returning(player);
            player.Belongings.Products.RemoveAll(stack => stack.Index == "RandomArenaTicket");
            player.State<RandomArenaRuns>().RandomArena = player.State<RandomArenaRuns>().RandomArena with
            {
                DailyStartCount = 3,
            };
        });
        var screen = RandomArenaStock.Open(game);
        var entry = screen.RandomArenaOpenPanel;
        game.RunUntil(() => entry.Node.IsLive && entry.EntranceCostButton.IsInteractable);
        Assert.True(entry.IsLimited);
        Assert.Equal("No entries left today", entry.EntranceCostButton.LabelText.Value);

        game.Tap(entry.EntranceCostButton).RunFrames(2);
        Assert.Contains("RandomArenaDailyLimitMessage", TestDialogs.Messages);
        TestDialogs.PressOk();
        Assert.Equal("Opened", RunOf(game).Reward);
        Assert.True(entry.EntranceCostButton.IsInteractable);
    }

    /// <summary>Gives the battle up, leaves its result, and waits for the random arena's screen to come back.</summary>
    static RandomArenaPanel LoseAndComeBack(TestGame game)
    {
        game.RunUntil(() => BattleSceneManager.IsCreated(), 60);
        game.AwaitTurn();
        HTTPNetworkManager.Instance.Surrender_AsObservable().Watch();
        game.LeaveResult();
        var screen = game.WaitFor<RandomArenaPanel>();
        game.RunUntil(() => screen.RandomArenaMainPanel.Node.IsLive);
        return screen;
    }

    /// <summary>Takes the reward, turns every card and confirms.</summary>
    static void Collect(TestGame game, RandomArenaPanel screen)
    {
        var run = screen.RandomArenaMainPanel;
        game.RunUntil(() => run.Node.IsLive && run.RewardUI.GetRewardButton.IsInteractable);
        game.Tap(run.RewardUI.GetRewardButton);
        var reveal = screen.RandomArenaRewardPanel;
        game.RunUntil(() => reveal.Node.IsLive && reveal.ConfirmRewardButton.Node.IsActive);
        if (reveal.OpenAllCardButton.Node.IsActive)
        {
            game.Tap(reveal.OpenAllCardButton);
            game.RunUntil(() => reveal.CheckAllCardOpened());
        }
        game.Tap(reveal.ConfirmRewardButton).RunFrames(2);
    }
}
