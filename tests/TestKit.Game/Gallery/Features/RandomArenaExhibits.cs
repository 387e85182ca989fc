/*
 * Walks the random arena's screen through entry, picking, a run, its finish and the reward reveal.
 * The page shown follows from the player's arranged state, so many entries differ only in the
 * arguments given to InRun or Picking and share a plain Open. Later stages are reached by acting
 * on the opened screen: ReceiveReward taps through to the reward panel, and the entries for its
 * cards continue from there. OpenLater instead edits the client's event list, so it has to run
 * before the screen opens.
 */
using System.Globalization;
using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.LocalWorld;
using static Verdanel.TestKit.RandomArenaStock;

namespace Verdanel.TestKit;

/// <summary>The random arena's screen on each of its pages, the reveal of its rewards, and its two popups.</summary>
sealed class RandomArenaExhibits() : FeatureExhibits("random-arena")
{
    /// <summary>
    /// Seconds is set apart from the time spent inside an opener: the card entries first run the
    /// game themselves to reach their moment.
    /// </summary>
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
                    // The reward panel is active by now but still on its box; this run carries it
                    // on to the cards.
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
                    // The same wait as in the cards entry, needed here so that the button which
                    // opens them all can be tapped.
                    game.RunSeconds(3.6);
                    game.Tap(screen.RandomArenaRewardPanel.OpenAllCardButton);
                }
            ) with
            {
                Seconds = 2.5,
            },
            Show(
                "RandomArenaPanel-open-hours",
                () => TestGame.InLobby(Returning),
                game =>
                {
                    // The hours are replaced before the screen opens, so it is built from the new
                    // ones.
                    OpenLater();
                    Open(game);
                }
            ) with
            {
                Seconds = 1,
            },
            Show(
                "RandomArenaPanel-closed",
                () => TestGame.InLobby(InRun(wins: 1)),
                game =>
                {
                    // The same closed hours as above, but met by a player in the middle of a run
                    // instead of one about to enter.
                    OpenLater();
                    Open(game);
                }
            ) with
            {
                Seconds = 1,
            },
            // Nothing shows the switch for real rivals only: the gallery lays it out on the run view.
            Show(
                "RandomArenaPanel-real-time",
                () => TestGame.InLobby(InRun(wins: 2)),
                game =>
                {
                    var toggle = Open(game).RandomArenaMainPanel.FindingOpponentRealTimeToggleButton;
                    // The parent is switched on as well, since a toggle under an inactive node
                    // would stay hidden however it was set itself.
                    toggle.Node.Parent!.IsActive = true;
                    toggle.SetActive(true);
                    toggle.IsOn = true;
                }
            ) with
            {
                Seconds = 0.5,
            },
            Show("RandomArenaRewardListPopup", () => TestGame.InLobby(), _ => RandomArenaRewardListPopup.Open()),
            Show(
                "RandomArenaFriendlyMatchPopup",
                () => TestGame.InLobby(InRun()),
                game =>
                {
                    // The button belongs to the run view, so the player must be in a run for it to
                    // be there to tap.
                    var screen = Open(game);
                    game.Tap(screen.RandomArenaMainPanel.TrainButton);
                }
            ),
        ];

    /// <summary>Matches that open twice a day, the first time three hours from now.</summary>
    static void OpenLater()
    {
        // Taken once, so the four times below are counted from the same moment; it is the server's
        // time, not the machine's.
        var now = TimeManager.GetServerNow();
        // Keeps only the time of day, with the seconds cut to zero: at 14:05:37, At(3) gives
        // 17:05:00. Hours past midnight wrap round, so at 22:10 it gives 01:10:00. The invariant
        // culture keeps the colons whatever the machine's settings.
        string At(double hours) => now.AddHours(hours).ToString("HH:mm:00", CultureInfo.InvariantCulture);
        var events = MyAccountInfo.Instance.TimeEventDatas.Value;
        // Arena events already present are removed, or they would stand beside the limited one.
        // The matches are copied to a list first, because removing from the collection while
        // walking it would upset the loop.
        foreach (var always in events.Childs.Where(timeEvent => timeEvent["What"].Value == "RandomArena").ToList())
            events.Remove(always);
        // The date range is wide, so the daily windows do the limiting: from three to five hours
        // ahead and from eight to ten. In this raw string single braces are plain JSON and doubled
        // ones insert a value.
        events.Add(
            JSON.Parse(
                $$"""
                { "Id": "RandomArenaHours", "Index": "RandomArenaHours", "What": "RandomArena", "State": "TimeLimitedActive",
                  "TimeLimitParams": { "StartAt": "2020-01-01T00:00:00Z", "EndAt": "2099-01-01T00:00:00Z",
                    "DailyActiveTimes": [ { "StartTime": "{{At(3)}}", "EndTime": "{{At(5)}}" },
                                          { "StartTime": "{{At(8)}}", "EndTime": "{{At(10)}}" } ] } }
                """
            )
        );
    }

    /// <summary>
    /// Needs a player whose run is over, as with 7 wins and 2 losses, so that the reward button is
    /// offered. Returns the screen so that a caller can go on to the cards.
    /// </summary>
    static RandomArenaPanel ReceiveReward(TestGame game)
    {
        var screen = Open(game);
        game.Tap(screen.RandomArenaMainPanel.RewardUI.GetRewardButton);
        // The tap doesn't show the reward panel at once, so the game runs until its node is
        // active; callers time their own waits from that point.
        game.RunUntil(() => screen.RandomArenaRewardPanel.Node.IsActive);
        return screen;
    }
}
