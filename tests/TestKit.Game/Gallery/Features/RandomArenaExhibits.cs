using Verdanel.Client.Modes;
using Verdanel.LocalWorld;
using static Verdanel.TestKit.RandomArenaStock;

namespace Verdanel.TestKit;

/// <summary>The random arena's screen on each of its pages, the reveal of its rewards, and its two popups.</summary>
sealed class RandomArenaExhibits() : FeatureExhibits("random-arena")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("RandomArenaPanel", () => TestGame.InLobby(), game => Open(game)) with
            {
                Seconds = 1,
            },
            Show("RandomArenaPanel-paid-entry", () => TestGame.InLobby(Returning), game => Open(game)) with
            {
                Seconds = 1,
            },
            Show("RandomArenaPanel-pick", () => TestGame.InLobby(Picking(3)), game => Open(game)) with
            {
                Seconds = 0.6,
            },
            Show(
                "RandomArenaPanel-first-practice",
                () => TestGame.InLobby(InRun(practised: false)),
                game => Open(game)
            ) with
            {
                Seconds = 1,
            },
            Show("RandomArenaPanel-run", () => TestGame.InLobby(InRun(wins: 4, losses: 1)), game => Open(game)) with
            {
                Seconds = 1,
            },
            Show(
                "RandomArenaPanel-finished",
                () => TestGame.InLobby(InRun(wins: 7, losses: 2)),
                game => Open(game)
            ) with
            {
                Seconds = 1,
            },
            Show(
                "RandomArenaPanel-reward-box",
                () => TestGame.InLobby(InRun(wins: 7, losses: 2)),
                game => ReceiveReward(game)
            ) with
            {
                Seconds = 1,
            },
            Show(
                "RandomArenaPanel-reward-cards",
                () => TestGame.InLobby(InRun(wins: 7, losses: 2)),
                game =>
                {
                    ReceiveReward(game);
                    game.RunSeconds(3.6);
                }
            ) with
            {
                Seconds = 0.5,
            },
            Show(
                "RandomArenaPanel-reward-open",
                () => TestGame.InLobby(InRun(wins: 7, losses: 2)),
                game =>
                {
                    var screen = ReceiveReward(game);
                    game.RunSeconds(3.6);
                    game.Tap(screen.RandomArenaRewardPanel.OpenAllCardButton);
                }
            ) with
            {
                Seconds = 2.5,
            },
            Show("RandomArenaRewardListPopup", () => TestGame.InLobby(), _ => RandomArenaRewardListPopup.Open()),
            Show(
                "RandomArenaFriendlyMatchPopup",
                () => TestGame.InLobby(InRun()),
                game =>
                {
                    var screen = Open(game);
                    game.Tap(screen.RandomArenaMainPanel.TrainButton);
                }
            ),
        ];

    static RandomArenaPanel ReceiveReward(TestGame game)
    {
        var screen = Open(game);
        game.Tap(screen.RandomArenaMainPanel.RewardUI.GetRewardButton);
        game.RunUntil(() => screen.RandomArenaRewardPanel.Node.IsActive);
        return screen;
    }
}
