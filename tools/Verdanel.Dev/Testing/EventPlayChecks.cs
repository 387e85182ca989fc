/*
 * Claims rewards from several timed events in the real window with mouse input, then restarts the
 * world and the client and checks that every claim still stands. Each claim opens its screen from
 * the lobby, clicks a reward, dismisses the reward list, waits for the account data or the screen
 * to show the claim, and returns to where the next can start. The first four run at the starting
 * time; the two for the harvest move the game's clock forward, so they come last and in that
 * order. The methods that open the wheel, the puzzle and the harvest are used more than once, and
 * the game field must be set before the mouse is used.
 */
using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Events;
using Verdanel.Client.Events.Jobs;
using Verdanel.Client.Helpers;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// A player of the week's events in the real window, with the mouse alone: a bingo cell claimed on its board, a step
/// of the weekly job claimed on the events screen, the wheel spun once and the puzzle's points claimed from their signs
/// on the map; then, half a day on, a bonus of the world's harvest, and once the world's results are in, the harvest's
/// reward and the player's tier. A second start finds every claim kept.
/// </summary>
sealed class EventPlayChecks
{
    const string RewardsClose = "PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside";
    /// <summary>
    /// The full id names the tab and the timed event; the account's data for the same event is
    /// keyed by the shorter "GreatHarvest".
    /// </summary>
    const string WorldEvent = "WorldJobEvent_GreatHarvest";

    TestGame game = null!;
    readonly MouseTester mouse;

    public EventPlayChecks(WindowHost window, Vector2 shape) => mouse = new(window, () => game, shape, "events");

    public Action[] All =>
        [Bingo_a_job_the_worlds_harvest_the_wheel_and_the_puzzle_played_to_rewards_with_the_mouse_alone_are_kept];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// Reads from the world's player rather than from the client, for values to be checked at their
    /// source.
    /// </summary>
    T In<T>(Func<Player, T> read) => game.World.With(TestGame.Nickname, read);

    void Bingo_a_job_the_worlds_harvest_the_wheel_and_the_puzzle_played_to_rewards_with_the_mouse_alone_are_kept()
    {
        using var started = TestGame.InLobby(player => player.Profile.Level = 5);
        game = started;
        mouse.PlaceTheWindow();
        // The event data can arrive after the lobby is shown, and the steps below rely on it.
        mouse.Await(HasEvents, 30, "the week's events");
        ClaimABingoCell();
        ClaimAJobStep();
        SpinTheWheel();
        ClaimThePuzzlesPoints();
        ClaimAHarvestBonus();
        ClaimTheHarvestsResults();

        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
        // Days have passed: the calendar of attendance greets the player first.
        if (mouse.SteadyPoint(() => Live<AttendancePopup>()?.Node, 5) is not null)
            Close("AttendancePopup");
        // The account is filled anew after the relaunch, so the wait is needed again before its
        // event data is read.
        mouse.Await(HasEvents, 30, "the events at the next start");
        Expect.Equal(true, new BingoBoard("FirstBingo").Cell("FirstBingo_1").IsRewarded);
        // The same number that ClaimAJobStep waited for, now read after the restart.
        Expect.Equal(3, Account.GetJobEventDataByJobInfoIndex("HeroesRise_Level")?["UsedCount"].AsInt);
        var harvest = Account.WorldJobEventDatas.Value["GreatHarvest"];
        // The bonus is still recorded by name, while both lists of results stay empty: had a claim
        // been lost, its entry would be waiting again.
        Expect.Equal(
            ("GreatHarvest_Heroes", 0, 0),
            (harvest["BonusRewardeds"][0]["Index"].Value, harvest["Rewards"].Count, harvest["RankReward"].Count)
        );
        var wheel = OpenTheWheel();
        // The coins match the 20 that the world recorded after the one spin.
        Expect.Equal("Coins 20 · 2 spins left", wheel.CurrentCoinAndLeftCountText.Value);
        Close("RouletteEventPopup");
        var puzzle = OpenThePuzzle();
        // The days since have brought points anew; those claimed stay claimed.
        Expect.Equal(300, puzzle.State["UsedPoint"].AsInt);
        mouse.SaveScreenshot("puzzle-at-the-next-start.png");
    }

    /// <summary>
    /// Covers the three events whose account data is read by key; the wheel and the puzzle are
    /// awaited by their own opening methods.
    /// </summary>
    static bool HasEvents() =>
        Account.JobEventDatas.Value.ContainsKey("HeroesRise")
        && Account.BingoEventDatas.Value.ContainsKey("FirstBingo")
        && Account.WorldJobEventDatas.Value.ContainsKey("GreatHarvest");

    void ClaimABingoCell()
    {
        mouse.ClickWhenShown("PortraitPanel/BingoEventButton");
        // The board is ready only once it has selected a cell, because the claim button acts on
        // the selection.
        mouse.Await(() => Live<BingoPopup>() is { SelectedItem: not null }, 30, "the bingo board");
        var board = Live<BingoPopup>()!;
        Expect.Equal("FirstBingo_1", board.SelectedItem!.BingoCellIndex);
        var gold = Account.Gold.Value;
        mouse.ClickOn(() => board.CellReceiveRewardButton.Node);
        mouse.ClickWhenShown(RewardsClose);
        // Awaited on the board itself, where the first cell must show its mark; the gold is
        // compared only after that.
        mouse.Await(() => board.Cells[0].Rewarded.IsActive, 10, "the cell claimed");
        Expect.Equal(true, Account.Gold.Value > gold);
        mouse.SaveScreenshot("bingo-cell-claimed.png");
        // The window carries the event's name, not that of the BingoPopup type, and Close needs
        // the window's name.
        Close("FirstBingoPopup");
    }

    void ClaimAJobStep()
    {
        mouse.ClickWhenShown("PortraitPanel/JobEventButton");
        // Waiting for this type of page, and not just for any page, is what makes the cast below
        // hold.
        mouse.Await(
            () => JobEventPanel.InstanceOrNull is { Node.IsLive: true, ShownSubPanel: HeroesRiseJobEventSubPanel },
            30,
            "the events screen"
        );
        var jobs = (HeroesRiseJobEventSubPanel)JobEventPanel.Instance.ShownSubPanel!;
        // Gives null until the item for this job is among those shown, so no other job's button
        // can be clicked by mistake.
        mouse.ClickOn(() =>
            jobs
                .ShownItems.FirstOrDefault(item => item.JobInfo?["Index"].Value == "HeroesRise_Level")
                ?.ReceiveRewardButton.Node
        );
        mouse.ClickWhenShown(RewardsClose);
        mouse.Await(
            () => Account.GetJobEventDataByJobInfoIndex("HeroesRise_Level")?["UsedCount"].AsInt == 3,
            10,
            "the job's first step claimed"
        );
        mouse.SaveScreenshot("job-step-claimed.png");
        mouse.BackToTheLobby();
    }

    /// <summary>
    /// Starts from the map in the lobby, so no other window may be in the way.
    /// </summary>
    RouletteEventPopup OpenTheWheel()
    {
        mouse.ClickOn(() => Live<WorldMapPanel>()?.LocationSign_RouletteEvent.Node);
        mouse.Await(() => Live<RouletteEventPopup>() is { SpinButton.Node.IsLive: true }, 30, "the wheel");
        mouse.RunSeconds(1);
        return Live<RouletteEventPopup>()!;
    }

    void SpinTheWheel()
    {
        var wheel = OpenTheWheel();
        // No node is handed over while the button cannot be used, so the click does not land on a
        // wheel that is not ready.
        mouse.ClickOn(() => wheel.SpinButton.IsInteractable ? wheel.SpinButton.Node : null);
        // The wheel turns for a few seconds before it shows what it stopped on.
        mouse.Await(() => MouseTester.Reachable(RewardsClose) is not null, 30, "the wheel's reward");
        mouse.SaveScreenshot("wheel-reward.png");
        mouse.ClickWhenShown(RewardsClose);
        // Asked of the world, since the spin is settled there; the wheel's text is checked against
        // the same number after the restart.
        Expect.Equal(20, In(player => player.State<RouletteRecord>().Coin));
        Close("RouletteEventPopup");
    }

    PuzzleEventPopup OpenThePuzzle()
    {
        mouse.ClickOn(() => Live<WorldMapPanel>()?.LocationSign_PuzzleEvent.Node);
        mouse.Await(() => Live<PuzzleEventPopup>() is { ReceivePointRewardButton.Node.IsLive: true }, 30, "the puzzle");
        mouse.RunSeconds(1);
        return Live<PuzzleEventPopup>()!;
    }

    void ClaimThePuzzlesPoints()
    {
        var puzzle = OpenThePuzzle();
        mouse.ClickOn(() =>
            puzzle.ReceivePointRewardButton.IsInteractable ? puzzle.ReceivePointRewardButton.Node : null
        );
        mouse.ClickWhenShown(RewardsClose);
        // Three hundred points claimed must go with three tokens on the screen. The used points
        // are compared again at the next start, when new points have come in but this number must
        // not have moved.
        mouse.Await(() => puzzle.State["UsedPoint"].AsInt == 300, 10, "the points claimed");
        Expect.Equal("x 3", puzzle.NormalTokenCountText.Value);
        mouse.SaveScreenshot("puzzle-points-claimed.png");
        Close("PuzzleEventPopup");
    }

    /// <summary>
    /// The events screen may open on another event's page, so any page is accepted first and the
    /// harvest's tab is then found by its event value, whatever its position.
    /// </summary>
    WorldJobEventSubPanel OpenTheHarvest()
    {
        mouse.ClickWhenShown("PortraitPanel/JobEventButton");
        mouse.Await(() => JobEventPanel.InstanceOrNull is { Node.IsLive: true, ShownSubPanel: not null }, 30);
        var panel = JobEventPanel.Instance;
        mouse.ClickOn(() =>
            panel.VerticalTabList.GetTabButton(panel.VerticalTabList.GetIndexByEventValue(WorldEvent))?.Button.Node
        );
        mouse.Await(() => panel.ShownSubPanel is WorldJobEventSubPanel, 10, "the harvest's page");
        return (WorldJobEventSubPanel)panel.ShownSubPanel!;
    }

    void ClaimAHarvestBonus()
    {
        // Half a day on, the masters of the world have gathered heroes enough for their bonus.
        game.Clock.Advance(TimeSpan.FromHours(12));
        var harvest = OpenTheHarvest();
        // The pattern fails when the item is not shown or its button cannot be used yet, and both
        // cases give null instead of a click.
        mouse.ClickOn(() =>
            harvest.ShownItems.FirstOrDefault(item => item.WorldJobInfo?["Index"].Value == "GreatHarvest_Heroes")
                is { BonusRewardContainer.ReceiveRewardButton: { IsInteractable: true } button }
                ? button.Node
                : null
        );
        mouse.ClickWhenShown(RewardsClose);
        // The wait is for exactly one bonus, so none may have been claimed before.
        mouse.Await(
            () => Account.WorldJobEventDatas.Value["GreatHarvest"]["BonusRewardeds"].Count == 1,
            10,
            "the bonus claimed"
        );
        mouse.SaveScreenshot("harvest-bonus-claimed.png");
        mouse.BackToTheLobby();
    }

    void ClaimTheHarvestsResults()
    {
        // The end of the harvest is its start plus the limit in minutes: a limit of 2,880 puts it
        // two days after the start. The step below is measured from the present time, so with the
        // end 30 hours away the clock moves 37 hours and stands seven hours past it.
        var limit = Util.GetStartOrEndAtByTimeEventId(WorldEvent, "StartAt")
            .AddMinutes(Account.GetTimeEventDataById(WorldEvent)!["CustomParams"]["LimitMinutes"].AsInt);
        // The world counts for some hours after the harvest's time is up, and then its results are in.
        game.Clock.Advance(limit - QBDateTime.ServerNow + TimeSpan.FromHours(7));
        var harvest = OpenTheHarvest();
        // The claims must wait for this state, as the screen can open before the results have
        // reached the account.
        mouse.Await(
            () => Account.WorldJobEventDatas.Value["GreatHarvest"]["State"].Value == "Complete",
            30,
            "the world's results"
        );
        mouse.ClickOn(() =>
            harvest.ShownItems.FirstOrDefault(item => item.ReceiveRewardButton.IsInteractable)?.ReceiveRewardButton.Node
        );
        mouse.ClickWhenShown(RewardsClose);
        // Claimed rewards leave the list, so an empty one is the sign of success; this holds only
        // if the single click clears all that was waiting.
        mouse.Await(
            () => Account.WorldJobEventDatas.Value["GreatHarvest"]["Rewards"].Count == 0,
            10,
            "the harvest's reward"
        );
        // The tier's reward is separate from the one above and is emptied from its own list; the
        // first tier whose button can be used is taken to be the player's.
        mouse.ClickOn(() =>
            harvest.ShownTiers.FirstOrDefault(tier => tier.ReceiveRewardButton.IsInteractable)?.ReceiveRewardButton.Node
        );
        mouse.ClickWhenShown(RewardsClose);
        mouse.Await(
            () => Account.WorldJobEventDatas.Value["GreatHarvest"]["RankReward"].Count == 0,
            10,
            "the player's tier"
        );
        mouse.SaveScreenshot("harvest-results-claimed.png");
        mouse.BackToTheLobby();
    }

    /// <summary>Closes the popup by its own close button, or by a click beside it where it has none.</summary>
    void Close(string popup)
    {
        // Both paths are built from the window's name, so "RouletteEventPopup" is looked for as
        // "PopupWindow(Clone)_RouletteEventPopup/CloseButton" first. The name is also passed on as
        // the click's label.
        mouse.ClickOn(
            () =>
                MouseTester.Shown($"PopupWindow(Clone)_{popup}/CloseButton")
                ?? MouseTester.Shown($"PopupWindow(Clone)_{popup}/CloseOutside"),
            popup
        );
        // Waits until the window is gone, so that the next click on the map or the lobby is not
        // caught by one still closing.
        mouse.Await(() => !DialogManager.Instance.IsCreatedWindow(popup), 10, $"{popup} closed");
    }

    static T? Live<T>()
        where T : Component => MouseTester.Live<T>();
}
