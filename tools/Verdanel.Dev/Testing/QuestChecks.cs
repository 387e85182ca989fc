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
sealed class QuestChecks(WindowHost window)
{
    static readonly Vector2 Shape = new(1280, 720);

    const string Trial = "Trial_Corvane";
    const string RewardsClose = "PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside";

    string windowId = "";
    TestGame game = null!;

    public Action[] All => [A_special_chapter_and_a_trial_are_finished_with_the_mouse_alone_and_kept_at_the_next_start];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    void A_special_chapter_and_a_trial_are_finished_with_the_mouse_alone_and_kept_at_the_next_start()
    {
        using var started = TestGame.InLobby(player =>
        {
            player.Profile.Role = "Developer";
            player.Grant(Goods.Of(Currency.AncientGem, 500));
        });
        game = started;
        PlaceTheWindow();
        FinishTheFirstSpecialChapter();
        FinishTheCaptainsTrial();

        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
        Expect.Equal(2, Account.QuestProgressInfo.Value["Special"]["CurrentChapter"].AsInt);
        Await(() => Account.ChallengeQuestDatas.GetQuestPackData(Trial) is not null, 10, "the trials read");
        Expect.Equal(true, Account.ChallengeQuestDatas.GetQuestPackData(Trial)!.IsAllRewarded);
    }

    void PlaceTheWindow()
    {
        windowId = ChildProcess.Run("xdotool", "search", "--name", InputChecks.WindowTitle).Output;
        Send($"windowmove {windowId} 40 30 windowsize {windowId} {Shape.X} {Shape.Y} windowfocus {windowId}");
        Await(() => Screen.Size == Shape && AppNotices.HasFocus.Value, 30, "the window's shape");
    }

    void FinishTheFirstSpecialChapter()
    {
        var menu = NavigationPanel.Instance;
        Await(() => menu.State is NavigationPanel.StateType.Opened or NavigationPanel.StateType.Closed, 10);
        if (menu.State == NavigationPanel.StateType.Closed)
            ClickWhenShown("NavigationPanel/OpenButton");
        ClickOn(() => NavigationPanel.Instance.QuestButton.Node);
        Await(() => QuestPanel.InstanceOrNull is { Node.IsLive: true }, 30, "the quests");
        ClickOn(() => QuestPanel.Instance.QuestListButton.Node);
        for (var s = 1; s <= 7; s++)
        {
            var index = $"1_{s}";
            HoldOn(() => SpecialRow(index)?.ShortcutButton.Node);
            ClickPastNotices(() => SpecialRow(index)?.ReceiveRewardButton.Node);
            ClickWhenShown(RewardsClose);
            Await(() => IsRewarded(index), 10, $"quest {index} claimed");
        }
        var gems = Account.MagicGem.Value;
        ClickOn(() => Live<SpecialQuestProgressItem>()?.ReceiveRewardButton.Node);
        Await(() => Account.MagicGem.Value > gems, 10, "the chapter reward");
        window.SaveScreenshot(Repository.Artifact(Path.Combine("quests", "special-chapter-reward.png")));
        ClickWhenShown(RewardsClose);
        Await(() => Live<SpecialQuestPopup>() is { _chapter: 2 }, 10, "the next chapter");
        ClickWhenShown("PopupWindow(Clone)_SpecialQuestPopup/CloseButton");
        // Having claimed the chain's first quest, the player is told where to find the chain again.
        ClickWhenShown("MessageWindow(Clone)/OK");
        ClickWhenShown("GlobalBackwardButton");
        game.AwaitLobby();
    }

    void FinishTheCaptainsTrial()
    {
        ClickWhenShown("NavigationMenuIcon");
        ClickOn(() => Live<TooltipNavigationMenu>()?.ChallengeQuestButton.Node);
        ClickOn(() =>
            Scenes
                .FindAll<ChallengeQuestPackItem>()
                .FirstOrDefault(card => card.Node.IsLive && card.JChallengeQuestPackInfo["Index"].Value == Trial)
                ?.ShowChapterButton.Node
        );
        for (var chapter = 1; chapter <= 2; chapter++)
        {
            Await(() => Live<ChallengeQuestChapterPopup>() is { } popup && popup.Chapter == chapter, 10, "the chapter");
            foreach (var row in Tables.ChallengeQuestInfo.GetQuestList(Trial, chapter))
            {
                var index = row["Index"].Value;
                ClickOn(() => TrialRow(index)?.InstantCompleteRewardButton.Node);
                ClickWhenShown("CostConfirmPopup/CostButton");
                ClickOn(() => TrialRow(index)?.ReceiveRewardButton.Node);
                ClickWhenShown(RewardsClose);
                Await(() => Account.ChallengeQuestDatas.GetQuestData(index) is { IsRewarded: true }, 10, index);
            }
            ClickOn(() => Live<ChallengeQuestChapterRewardItem>()?.ReceiveRewardButton.Node);
            Await(
                () => Account.ChallengeQuestDatas.GetQuestPackData(Trial) is { } pack && pack.CurrentChapter > chapter,
                10,
                "the chapter's reward"
            );
            ClickWhenShown(RewardsClose);
        }
        window.SaveScreenshot(Repository.Artifact(Path.Combine("quests", "trial-finished.png")));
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

    static bool IsRewarded(string index) =>
        Account
            .QuestInfo.Value["Special"]
            .AsArray.Any(quest => quest["Index"].Value == index && quest["Rewarded"].AsBool);

    /// <summary>
    /// Where a click reaches the node once it has stopped moving: popups ease in. The rows are made anew on every
    /// change, so the node is found again each frame.
    /// </summary>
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
        Press(point, "click 1");
        RunSeconds(1);
    }

    void ClickWhenShown(string path) =>
        ClickOn(() => Reach.Matches(path).FirstOrDefault(node => Reach.PointOn(node) is not null), path);

    /// <summary>
    /// Clicks the node, first closing any notice of a special quest done: it pops up over the screens when the quest
    /// is finished, and the chain is open already.
    /// </summary>
    void ClickPastNotices(Func<Node?> node, [CallerArgumentExpression(nameof(node))] string what = "")
    {
        for (var tries = 0; tries < 60; tries++)
        {
            if (SteadyPoint(() => Live<SpecialQuestCompletedNoticePopup>()?.CloseButton.Node, 0.25) is { } close)
            {
                Press(close, "click 1");
                RunSeconds(1);
            }
            else if (SteadyPoint(node, 0.25) is { } point)
            {
                Press(point, "click 1");
                RunSeconds(1);
                return;
            }
        }
        throw Stuck(what);
    }

    void HoldOn(Func<Node?> node, [CallerArgumentExpression(nameof(node))] string what = "")
    {
        var point = SteadyPoint(node, 30) ?? throw Stuck(what);
        Press(point, "mousedown 1");
        RunSeconds(HoldButton.HoldSeconds + 0.5);
        Send($"mouseup --window {windowId} 1");
        RunSeconds(1);
    }

    void Press(Vector2 canvasPoint, string press)
    {
        var pixel = Screen.ToPixels(canvasPoint);
        Send($"mousemove --window {windowId} {pixel.X:0} {Shape.Y - pixel.Y:0} {press}");
        // The press reaches the game in the frames that follow.
        RunFrames(3);
    }

    static void Send(string commands) =>
        Expect.Equal(new ChildProcess(0, ""), ChildProcess.Run(["xdotool", .. commands.Split(' ')]), commands);

    void RunFrames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            game.Wire.AwaitArrivals();
            game.Clock.Advance(TimeSpan.FromSeconds(TestEngine.FrameSeconds));
            window.RunFrame(TestEngine.FrameSeconds);
        }
    }

    void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / TestEngine.FrameSeconds));

    void Await(Func<bool> condition, double seconds, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > seconds / TestEngine.FrameSeconds)
                throw Stuck(what);
            RunFrames(1);
        }
    }

    TimeoutException Stuck(string what)
    {
        window.SaveScreenshot(Repository.Artifact(Path.Combine("quests", "waited-in-vain.png")));
        var lately = string.Join('\n', game.Logged.TakeLast(15).Select(entry => entry.Message));
        return new TimeoutException($"Waited in vain for {what}. Lately:\n{lately}");
    }
}
