using Verdanel.Client;
using Verdanel.Client.Battle;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// A returning player in the real window, with the mouse alone: the draft arena from the world map's sign, its entry
/// paid with a ticket, ten heroes picked from the cards, the company placed by itself and kept, the first practice and
/// its reward, matches on auto to the run's end and the run's rewards revealed and taken; then the game started again,
/// which finds the rewards kept and the run over.
/// </summary>
sealed class RandomArenaChecks
{
    // Game seconds: the battles run at the game's own pace.
    const double MostBattleSeconds = 900;

    // A run ends at two wins or two losses, so that its end comes within a few matches.
    const string ShortRun = """{"RandomArenaMaxWinCount":{"Value":"2"},"RandomArenaMaxLoseCount":{"Value":"2"}}""";

    TestGame game = null!;
    readonly MouseTester mouse;

    public RandomArenaChecks(WindowHost window, Vector2 shape) =>
        mouse = new(window, () => game, shape, "random-arena");

    public Action[] All => [A_whole_draft_arena_run_from_its_paid_entry_to_its_rewards_with_the_mouse_alone];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    RandomArenaRun Run => game.World.With(TestGame.Nickname, player => player.State<RandomArenaRuns>().RandomArena);

    int Tickets() =>
        game.World.With(
            TestGame.Nickname,
            player =>
                player.Belongings.Products.Find(stack => stack.Index == RandomArenaOpenPanel.RandomArenaTicket)?.Count
                ?? 0
        );

    void A_whole_draft_arena_run_from_its_paid_entry_to_its_rewards_with_the_mouse_alone()
    {
        using var started = TestGame.InLobby(player =>
        {
            player.State<CampaignProgress>().OpenUpTo("Easy", 6, 4);
            RandomArenaStock.Returning(player);
            Neighbours.Settle(player.Call);
        });
        game = started;
        game.WithRows("RandomArenaConfigInfo", ShortRun);
        mouse.PlaceTheWindow();
        var screen = OpenTheDraftArena();
        var tickets = Tickets();
        mouse.Await(() => screen.RandomArenaOpenPanel.EntranceCostButton.IsInteractable, 30, "the entry's price");
        mouse.SaveScreenshot("entry.png");
        mouse.ClickOn(() => screen.RandomArenaOpenPanel.EntranceCostButton.Node);
        mouse.Await(() => screen.RandomArenaHeroSelectPanel.Node.IsLive, 30, "the first offer");
        Expect.Equal(tickets - 1, Tickets());

        PickTenHeroes(screen.RandomArenaHeroSelectPanel);
        KeepTheCompany();
        var run = screen.RandomArenaMainPanel;
        mouse.Await(() => run.Node.IsLive && run.TrainButton.IsInteractable, 30, "the run");
        mouse.SaveScreenshot("run.png");

        var gems = Account.MagicGem.Value;
        mouse.ClickOn(() => run.TrainButton.Node);
        mouse.ClickOn(() => MouseTester.Live<RandomArenaFriendlyMatchPopup>()?.PracticeButton.Node);
        FightOnAutoAndComeBack();
        Expect.Equal(1, Run.PracticeCount);
        TakeTheReward("practice-reward.png");
        mouse.Await(() => Account.MagicGem.Value > gems, 30, "the practice's gems");

        var played = Account.RandomArenaCount.Value;
        var matches = 0;
        while (Run.Reward != "Enabled")
        {
            run = RandomArenaPanel.Instance.RandomArenaMainPanel;
            mouse.Await(() => run.Node.IsLive && run.JoinMatchButton.IsInteractable, 60, "a match to join");
            mouse.ClickOn(() => run.JoinMatchButton.Node);
            FightOnAutoAndComeBack();
            Expect.Equal(++matches, Run.WinCount + Run.LoseCount);
            Expect.Equal(true, matches <= 3);
        }
        Expect.Equal(played + matches, Account.RandomArenaCount.Value);
        var (wins, gold) = (Run.WinCount, Account.Gold.Value);
        mouse.SaveScreenshot("run-over.png");
        TakeTheReward("run-rewards.png");
        mouse.Await(() => Account.Gold.Value > gold, 30, "the run's gold");
        mouse.Await(() => RandomArenaPanel.Instance.RandomArenaOpenPanel.Node.IsLive, 30, "the entry again");
        Expect.Equal("Opened", Run.Reward);
        var rewardGold = new TableInfoBase("RandomArenaRewardInfo").Get($"{wins}", "Rewards")[0]["Count"].AsInt;
        Expect.Equal(gold + rewardGold, Account.Gold.Value);
        var kept = (Account.Gold.Value, Account.MagicGem.Value);

        // Started again, the game shows the rewards kept and the run over, ready for another entry.
        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
        mouse.RunSeconds(1);
        Expect.Equal(kept, (Account.Gold.Value, Account.MagicGem.Value));
        Expect.Equal(played + matches, Account.RandomArenaCount.Value);
        screen = OpenTheDraftArena();
        mouse.Await(() => screen.RandomArenaOpenPanel.Node.IsLive, 30, "the entry after the restart");
        Expect.Equal(false, screen.RandomArenaMainPanel.Node.IsActive);
        mouse.SaveScreenshot("entry-after-restart.png");
    }

    RandomArenaPanel OpenTheDraftArena()
    {
        mouse.ClickWhenShown("LocationSignRandomArena");
        mouse.Await(() => RandomArenaPanel.InstanceOrNull is { Node.IsLive: true }, 30, "the draft arena");
        mouse.RunSeconds(1);
        return RandomArenaPanel.Instance;
    }

    /// <summary>Each offer's recommended card, or else its first; the tenth pick opens team selection.</summary>
    void PickTenHeroes(RandomArenaHeroSelectPanel pick)
    {
        for (var picked = 0; picked < 10; picked++)
        {
            var position = picked;
            mouse.Await(
                () =>
                    pick.RandomArenaHeroList.CurrentPosition == position
                    && pick.RandomArenaHeroCardListItems.All(card => card.SelectHeroButton.IsInteractable),
                30,
                $"offer {position + 1}"
            );
            if (picked == 0)
                mouse.SaveScreenshot("first-offer.png");
            var card =
                pick.RandomArenaHeroCardListItems.FirstOrDefault(card => card.IsRecommended)
                ?? pick.RandomArenaHeroCardListItems[0];
            mouse.ClickOn(() => card.SelectHeroButton.Node);
            Expect.Equal(position + 1, Run.Heroes.Count);
        }
    }

    /// <summary>Team selection places five of the ten by itself and tells the world; "Complete" goes back to the run.</summary>
    void KeepTheCompany()
    {
        mouse.Await(() => GameReadyPanel.InstanceOrNull is { Node.IsLive: true }, 30, "team selection");
        var team = GameReadyPanel.Instance.SelectedHeroList_;
        mouse.Await(
            () => team.TotalHeroCount.Value == 5 && Run.Heroes.Take(5).All(hero => hero.Position != -1),
            30,
            "the company placed and kept"
        );
        mouse.RunSeconds(1);
        mouse.SaveScreenshot("company.png");
        Expect.Equal(5, Run.Heroes.Count(hero => hero.Position != -1));
        mouse.ClickWhenShown("GameReadyPanel/StartButton");
        mouse.Await(
            () =>
                RandomArenaPanel.InstanceOrNull is { Node.IsLive: true }
                && GameReadyPanel.InstanceOrNull is not { Node.IsLive: true },
            30,
            "the run after team selection"
        );
        Expect.Equal(3, Run.MasterSkillIndices.Count);
    }

    void FightOnAutoAndComeBack()
    {
        mouse.Await(() => BattleSceneManager.IsCreated(), 90, "the battle");
        mouse.PlayOnAutoToTheResult(MostBattleSeconds);
        mouse.ClickWhenShown("_exitButton");
        mouse.Await(
            () => !BattleSceneManager.IsCreated() && RandomArenaPanel.InstanceOrNull is { Node.IsLive: true },
            60,
            "the draft arena after the battle"
        );
        // A special quest that the win completed says so over the run, until its notice is closed.
        mouse.ClickIfShown("SpecialQuestCompletedNoticePopup/CloseButton", 3);
        mouse.Await(() => RandomArenaPanel.Instance.RandomArenaMainPanel.Node.IsLive, 30, "the run after the battle");
        mouse.RunSeconds(1);
    }

    /// <summary>The reward button, the cards turned all at once, and the reveal confirmed.</summary>
    void TakeTheReward(string picture)
    {
        var run = RandomArenaPanel.Instance.RandomArenaMainPanel;
        mouse.Await(() => run.Node.IsLive && run.RewardUI.GetRewardButton.IsInteractable, 30, "the reward button");
        mouse.ClickOn(() => run.RewardUI.GetRewardButton.Node);
        var reveal = RandomArenaPanel.Instance.RandomArenaRewardPanel;
        mouse.Await(() => reveal.Node.IsLive, 30, "the reveal");
        mouse.ClickIfShown(() => reveal.OpenAllCardButton.Node.IsActive ? reveal.OpenAllCardButton.Node : null, 10);
        mouse.Await(reveal.CheckAllCardOpened, 30, "every card turned");
        mouse.RunSeconds(1);
        mouse.SaveScreenshot(picture);
        mouse.ClickOn(() => reveal.ConfirmRewardButton.Node);
    }
}
