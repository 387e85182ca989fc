/*
 * Plays the challenge quest screens of a lobby as a player would, against a local world, and
 * checks what the client shows and holds. Both tests open the panel through the navigation menu
 * and pick the card of one pack. The first compares the card's reward icons with the guide's tags;
 * the second plays the pack to its end, with Play reporting deeds to the world and Claim
 * collecting through the buttons. The steps of the second depend on each other: the gems won in
 * chapter 1 pay for a finish in chapter 2.
 */
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.Quests;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Journeys;

public sealed class ChallengeQuestJourneys
{
    /// <summary>
    /// Quest rows carry this name followed by chapter and place, so Trial_Corvane_1_2 is the second
    /// quest of chapter 1.
    /// </summary>
    const string Pack = "Trial_Corvane";

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// Single throws unless exactly one live row has the index. The IsLive test comes first, so
    /// rows that are not live neither match nor make the match ambiguous.
    /// </summary>
    static ChallengeQuestItem Row(string index) =>
        Scenes
            .FindAll<ChallengeQuestItem>()
            .Single(row => row.Node.IsLive && row.JChallengeQuestInfo["Index"].Value == index);

    static ChallengeQuestChapterRewardItem ChapterRow() =>
        Scenes.FindAll<ChallengeQuestChapterRewardItem>().Single(row => row.Node.IsLive);

    /// <summary>The rows are made anew on every change, so the button is looked up when it is pressed.</summary>
    static void Claim(TestGame game, Func<ExtendButton> button, Func<bool> done, string what)
    {
        // The button comes in as a function, and is looked up afresh for the wait and again for
        // the tap.
        game.RunUntil(() => button().Node.IsLive, 10, what + " offered");
        game.Tap(button()).WaitFor<CommonRewardComplexPopup>();
        // An open popup is not taken as proof of the claim: done reads the account, so the
        // client's model must have the result before the popup is closed.
        game.RunUntil(done, 10, what);
        game.RunSeconds(1);
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        game.RunSeconds(0.5);
    }

    [Fact]
    public void Each_chapter_reward_of_a_card_is_known_to_the_guide_a_currency_s_icon_with_no_button_too()
    {
        using var game = TestGame.InLobby();
        var menu = game.Tap("NavigationMenuIcon").WaitFor<TooltipNavigationMenu>();
        game.Tap(menu.ChallengeQuestButton).WaitFor<ChallengeQuestPanel>();
        game.RunSeconds(0.5);
        var card = Scenes
            .FindAll<ChallengeQuestPackItem>()
            .Single(card => card.Node.IsLive && card.JChallengeQuestPackInfo["Index"].Value == Pack);
        var tagged = Client.Guide.GuideManager.Instance.GetActiveButtons();
        // The card's place is read from the tag on its own chapter button: a key cqpShowChapter_0
        // leaves "0", and the icons are then expected under cqpReward_0_0, cqpReward_0_1 and so
        // on.
        var order = tagged.Single(entry => entry.Value == card.ShowChapterButton.Node).Key["cqpShowChapter_".Length..];

        var icons = card.RewardContainer.Children.ToList();
        // Makes sure that the pack has an icon without a button; otherwise the loop below could
        // pass without meeting that case.
        Assert.Contains(icons, icon => icon.GetBelow<ExtendButton>() is null);
        foreach (var (k, icon) in icons.Index())
            Assert.True(
                tagged.TryGetValue($"cqpReward_{order}_{k}", out var node) && node.IsWithin(icon),
                $"The chapter reward {k} of the card {order} has no tag of its own."
            );
    }

    [Fact]
    public void The_captains_trial_is_played_through_both_chapters_and_stays_finished_at_the_next_start()
    {
        using var game = TestGame.InLobby();
        // What play counts may finish a special quest too; its notice is tapped away.
        void Play(string deed, int count = 1)
        {
            // The deed happens on the world's side, so the client has to learn of it by itself;
            // the half second gives it time to.
            game.World.With(TestGame.Nickname, player => QuestEvents.Happened(player, deed, count));
            game.RunSeconds(0.5);
            foreach (
                var notice in Scenes.FindAll<SpecialQuestCompletedNoticePopup>().Where(notice => notice.Node.IsLive)
            )
                game.Tap(notice.CloseButton).RunSeconds(0.3);
        }

        var menu = game.Tap("NavigationMenuIcon").WaitFor<TooltipNavigationMenu>();
        game.Tap(menu.ChallengeQuestButton).WaitFor<ChallengeQuestPanel>();
        game.RunSeconds(0.5);
        var card = Scenes
            .FindAll<ChallengeQuestPackItem>()
            .Single(card => card.Node.IsLive && card.JChallengeQuestPackInfo["Index"].Value == Pack);
        game.Tap(card.ShowChapterButton).WaitFor<ChallengeQuestChapterPopup>();
        game.RunSeconds(0.5);
        // At the start only the first quest is open, and the chapter's reward shows a button that
        // cannot be pressed yet.
        Assert.True(Row("Trial_Corvane_1_2").Locked.IsActive);
        Assert.False(ChapterRow().ReceiveRewardButton.IsInteractable);

        // Chapter 1: a purchase and two won battles, each claimed from its row, then the chapter's reward.
        Play(QuestEvents.ShopUsed);
        Claim(
            game,
            () => Row("Trial_Corvane_1_1").ReceiveRewardButton,
            () => Account.ChallengeQuestDatas.GetQuestData("Trial_Corvane_1_1") is { IsRewarded: true },
            "the shop quest"
        );
        // Claiming the first quest moves the selection to the second, and only then are its two
        // battles played.
        Assert.True(Row("Trial_Corvane_1_2").Selected.IsActive);
        Play(QuestEvents.BattleWon, 2);
        Claim(
            game,
            () => Row("Trial_Corvane_1_2").ReceiveRewardButton,
            () => Account.ChallengeQuestDatas.GetQuestData("Trial_Corvane_1_2") is { IsRewarded: true },
            "the battle quest"
        );
        // The chapter's button is awaited as interactable, since it was already there, but dead,
        // before the quests were claimed.
        game.RunUntil(() => ChapterRow().ReceiveRewardButton.IsInteractable, 10, "the chapter reward offered");
        game.Tap(ChapterRow().ReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
        // The whole balance is compared, so the 100 gems must be all that the account holds.
        game.RunUntil(() => Account.AncientGem.Value == 100, 10, "the chapter reward");
        game.RunSeconds(1);
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        // Closing the rewards brings the next chapter's popup.
        game.RunUntil(
            () => Scenes.FindAll<ChallengeQuestChapterPopup>().Any(popup => popup.Node.IsLive && popup.Chapter == 2),
            10,
            "the second chapter"
        );
        game.RunSeconds(0.5);

        // Chapter 2: the first quest is finished at once with the ancient gems just won.
        game.Tap(Row("Trial_Corvane_2_1").InstantCompleteRewardButton).Tap("CostConfirmPopup/CostButton");
        // Finishing at once costs 20 gems, 100 - 20 = 80. It only completes the quest; the reward
        // still has to be claimed below.
        game.RunUntil(() => Account.AncientGem.Value == 80, 10, "finishing at once");
        Claim(
            game,
            () => Row("Trial_Corvane_2_1").ReceiveRewardButton,
            () => Account.ChallengeQuestDatas.GetQuestData("Trial_Corvane_2_1") is { IsRewarded: true },
            "the finished quest"
        );
        Play(QuestEvents.BattleWon, 3);
        Claim(
            game,
            () => Row("Trial_Corvane_2_2").ReceiveRewardButton,
            () => Account.ChallengeQuestDatas.GetQuestData("Trial_Corvane_2_2") is { IsRewarded: true },
            "the last quest"
        );
        // Here the pack as a whole is awaited, because IsAllRewarded needs the last chapter's
        // reward as well as the quests.
        Claim(
            game,
            () => ChapterRow().ReceiveRewardButton,
            () => Account.ChallengeQuestDatas.GetQuestPackData(Pack) is { IsAllRewarded: true },
            "the last chapter reward"
        );
        // After the last chapter the popup stays, every row done.
        Assert.Contains(Scenes.FindAll<ChallengeQuestChapterPopup>(), popup => popup.Node.IsLive && popup.Chapter == 2);
        Assert.True(ChapterRow().Completed.IsActive);

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        // Reaching the lobby does not prove that the trials have been read, so the pack's data is
        // awaited before it is used.
        game.RunUntil(() => Account.ChallengeQuestDatas.GetQuestPackData(Pack) is not null, 10, "the trials read");
        var pack = Account.ChallengeQuestDatas.GetQuestPackData(Pack)!;
        // The current chapter stands one past the last when all are done: two chapters finished
        // give 3.
        Assert.Equal(3, pack.CurrentChapter);
        Assert.True(pack.IsAllRewarded);
        Assert.Equal(80, Account.AncientGem.Value);
    }
}
