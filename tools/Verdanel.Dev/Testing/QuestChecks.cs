/*
 * Drives the game's real window through two quest chains by mouse, then restarts it to see whether
 * both were kept. The single check starts a game, assigns it to the field that the mouse reads,
 * and passes through the special chapter and the trial in that order, since the second part starts
 * from the lobby that the first returns to. Steps click a node looked up at that moment, then wait
 * for the account's data or a screen to change before going on. The small lookups return null
 * while nothing fitting is on screen, which lets a wait go on instead of throwing.
 */
using System.Runtime.CompilerServices;
using Verdanel.Client;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.Quests;
using Verdanel.Client.UI;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// A tester in the real window, with the mouse alone: the first chapter of the special chain, each quest finished by
/// holding its Go and then claimed, and the chapter's reward; then the captain's trial, each quest finished at once
/// with ancient gems, through both chapters. A second start finds both kept.
/// </summary>
sealed class QuestChecks
{
    const string Trial = "Trial_Corvane";
    const string RewardsClose = "PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside";

    TestGame game = null!;
    readonly MouseTester mouse;

    /// <summary>
    /// The mouse takes the game through a lambda because the field is still unset here; the check
    /// assigns it before the first mouse call.
    /// </summary>
    public QuestChecks(WindowHost window, Vector2 shape) => mouse = new(window, () => game, shape, "quests");

    public Action[] All => [A_special_chapter_and_a_trial_are_finished_with_the_mouse_alone_and_kept_at_the_next_start];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    void A_special_chapter_and_a_trial_are_finished_with_the_mouse_alone_and_kept_at_the_next_start()
    {
        // The gems pay for the trial, where each quest is finished through a cost button; running
        // out would leave the check stuck at a later quest.
        using var started = TestGame.InLobby(player =>
        {
            player.Profile.Role = "Developer";
            player.Grant(Goods.Of(Currency.AncientGem, 500));
        });
        game = started;
        mouse.PlaceTheWindow();
        FinishTheFirstSpecialChapter();
        FinishTheCaptainsTrial();

        // The world is stopped and resumed before the client relaunches, so that the expectations
        // below read kept progress and not what the former client held in memory.
        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
        Expect.Equal(2, Account.QuestProgressInfo.Value["Special"]["CurrentChapter"].AsInt);
        // The lobby can be up before the trials have been read, so this wait has to come before
        // the line below dereferences the pack.
        mouse.Await(() => Account.ChallengeQuestDatas.GetQuestPackData(Trial) is not null, 10, "the trials read");
        Expect.Equal(true, Account.ChallengeQuestDatas.GetQuestPackData(Trial)!.IsAllRewarded);
    }

    void FinishTheFirstSpecialChapter()
    {
        var menu = NavigationPanel.Instance;
        // The panel can be in neither state for a while, so the test for Closed waits until it has
        // settled in one of the two.
        mouse.Await(() => menu.State is NavigationPanel.StateType.Opened or NavigationPanel.StateType.Closed, 10);
        if (menu.State == NavigationPanel.StateType.Closed)
            mouse.ClickWhenShown("NavigationPanel/OpenButton");
        mouse.ClickOn(() => NavigationPanel.Instance.QuestButton.Node);
        mouse.Await(() => QuestPanel.InstanceOrNull is { Node.IsLive: true }, 30, "the quests");
        mouse.ClickOn(() => QuestPanel.Instance.QuestListButton.Node);
        for (var s = 1; s <= 7; s++)
        {
            // A quest's index is its chapter and its place in it, so this loop goes from "1_1" to
            // "1_7".
            var index = $"1_{s}";
            mouse.HoldOn(() => SpecialRow(index)?.ShortcutButton.Node);
            ClickPastNotices(() => SpecialRow(index)?.ReceiveRewardButton.Node);
            mouse.ClickWhenShown(RewardsClose);
            mouse.Await(() => IsRewarded(index), 10, $"quest {index} claimed");
        }
        // Read before the click, because the wait below knows the reward only by the amount having
        // grown past this.
        var gems = Account.MagicGem.Value;
        mouse.ClickOn(() => Live<SpecialQuestProgressItem>()?.ReceiveRewardButton.Node);
        mouse.Await(() => Account.MagicGem.Value > gems, 10, "the chapter reward");
        mouse.SaveScreenshot("special-chapter-reward.png");
        mouse.ClickWhenShown(RewardsClose);
        mouse.Await(() => Live<SpecialQuestPopup>() is { _chapter: 2 }, 10, "the next chapter");
        mouse.ClickWhenShown("PopupWindow(Clone)_SpecialQuestPopup/CloseButton");
        // Having claimed the chain's first quest, the player is told where to find the chain again.
        mouse.ClickWhenShown("MessageWindow(Clone)/OK");
        mouse.ClickWhenShown("GlobalBackwardButton");
        game.AwaitLobby();
    }

    void FinishTheCaptainsTrial()
    {
        mouse.ClickWhenShown("NavigationMenuIcon");
        mouse.ClickOn(() => Live<TooltipNavigationMenu>()?.ChallengeQuestButton.Node);
        // The card is found by its pack's index and not by its place in the list, so a change of
        // order doesn't open another trial.
        mouse.ClickOn(() =>
            Scenes
                .FindAll<ChallengeQuestPackItem>()
                .FirstOrDefault(card => card.Node.IsLive && card.JChallengeQuestPackInfo["Index"].Value == Trial)
                ?.ShowChapterButton.Node
        );
        for (var chapter = 1; chapter <= 2; chapter++)
        {
            mouse.Await(
                () => Live<ChallengeQuestChapterPopup>() is { } popup && popup.Chapter == chapter,
                10,
                "the chapter"
            );
            foreach (var row in Tables.ChallengeQuestInfo.GetQuestList(Trial, chapter))
            {
                var index = row["Index"].Value;
                mouse.ClickOn(() => TrialRow(index)?.InstantCompleteRewardButton.Node);
                mouse.ClickWhenShown("CostConfirmPopup/CostButton");
                mouse.ClickOn(() => TrialRow(index)?.ReceiveRewardButton.Node);
                mouse.ClickWhenShown(RewardsClose);
                mouse.Await(() => Account.ChallengeQuestDatas.GetQuestData(index) is { IsRewarded: true }, 10, index);
            }
            mouse.ClickOn(() => Live<ChallengeQuestChapterRewardItem>()?.ReceiveRewardButton.Node);
            // Claiming moves the pack on: to 2 or more after the first chapter, and past 2 after
            // the second, although the loop ends there.
            mouse.Await(
                () => Account.ChallengeQuestDatas.GetQuestPackData(Trial) is { } pack && pack.CurrentChapter > chapter,
                10,
                "the chapter's reward"
            );
            mouse.ClickWhenShown(RewardsClose);
        }
        mouse.SaveScreenshot("trial-finished.png");
        // With no live reward item the left side is null, which is not equal to true, so a missing
        // item fails here too.
        Expect.Equal(true, Live<ChallengeQuestChapterRewardItem>()?.Completed.IsActive);
    }

    static T? Live<T>()
        where T : Component => Scenes.FindAll<T>().FirstOrDefault(found => found.Node.IsLive);

    static SpecialQuestItem? SpecialRow(string index) =>
        Scenes.FindAll<SpecialQuestItem>().FirstOrDefault(row => row.Node.IsLive && row.QuestIndex == index);

    static ChallengeQuestItem? TrialRow(string index) =>
        Scenes
            .FindAll<ChallengeQuestItem>()
            .FirstOrDefault(row => row.Node.IsLive && row.JChallengeQuestInfo["Index"].Value == index);

    /// <summary>
    /// A quest that is absent from the list counts as not rewarded, so a wait on this goes on until
    /// it is both listed and claimed.
    /// </summary>
    static bool IsRewarded(string index) =>
        Account
            .QuestInfo.Value["Special"]
            .AsArray.Any(quest => quest["Index"].Value == index && quest["Rewarded"].AsBool);

    /// <summary>
    /// Clicks the node, first closing any notice of a special quest done: it pops up over the screens when the quest
    /// is finished, and the chain is open already.
    /// </summary>
    void ClickPastNotices(Func<Node?> node, [CallerArgumentExpression(nameof(node))] string what = "")
    {
        // A closed notice uses up one try and the node is looked for again, as several notices may
        // come in turn. After 60 tries without a click on the node it fails, naming the caller's
        // lambda text as what it was stuck on.
        for (var tries = 0; tries < 60; tries++)
        {
            if (mouse.SteadyPoint(() => Live<SpecialQuestCompletedNoticePopup>()?.CloseButton.Node, 0.25) is { } close)
            {
                mouse.Press(close, "click 1");
                mouse.RunSeconds(1);
            }
            else if (mouse.SteadyPoint(node, 0.25) is { } point)
            {
                mouse.Press(point, "click 1");
                mouse.RunSeconds(1);
                return;
            }
        }
        throw mouse.Stuck(what);
    }
}
