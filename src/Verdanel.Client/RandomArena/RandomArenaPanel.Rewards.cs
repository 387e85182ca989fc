/*
 * Claims the reward that is due, then replaces the page with the reveal built from the server's
 * reply; a failed claim keeps the page and frees the button.
 */
namespace Verdanel.Client.Modes;

// Receiving the first practice's reward or the run's, which the reward page then reveals.
partial class RandomArenaPanel
{
    void OnClickGetReward()
    {
        var button = RandomArenaMainPanel.RewardUI.GetRewardButton;
        button.IsInteractable = false;
        // Fixed before sending, so the request and the reveal agree on the kind.
        var isPracticeReward = IsPracticeReward();
        var request = isPracticeReward
            ? Http.ReceiveRandomArenaPracticeRewards_AsObservable()
            : Http.ReceiveRandomArenaRewards_AsObservable();
        request
            .UntilDestroyed(this)
            .Finally(() => button.IsInteractable = true)
            .Watch(
                reply =>
                {
                    ClearUI();
                    RandomArenaRewardPanel.SetActive(true);
                    RandomArenaRewardPanel.Init(reply, RandomArenaData["WinCount"].AsInt, isPracticeReward);
                    ShowPaintingOfPage();
                    // Refreshes the account's data without changing page; OnConfirmReward reads it
                    // later.
                    Http.GetRandomArenaInfo_AsObservable().Watch(_ => { }, _ => { });
                },
                _ => { }
            );
    }
}
