/*
 * Stages the bingo popup, the job events panel in several phases of its world event, and the
 * newbie job event popups. The client gets its event data some time after the lobby is up, so the
 * helpers run the game until the needed keys are present before opening anything that reads them.
 * The phases of the world event are reached by advancing the game's clock, not by writing a state.
 * Grown and Beginner differ in level, and Grown also has two more heroes.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Events.Jobs;
using Verdanel.Client.Helpers;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The bingo board, the events screen with the weekly and the world's events, and the newbie job events.</summary>
sealed class EventExhibits() : FeatureExhibits("events")
{
    /// <summary>
    /// The id of the time event, used to select the panel's entry and to read its schedule. The
    /// jobs data of the same event is kept under the shorter key "GreatHarvest", so the two can't
    /// be swapped.
    /// </summary>
    const string WorldEvent = "WorldJobEvent_GreatHarvest";

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show(
                "BingoPopup",
                Grown,
                game =>
                {
                    game.RunUntil(() => Account.BingoEventDatas.Value.ContainsKey("FirstBingo"));
                    Dialogs.CreatePopup("FirstBingoPopup", "{BingoEvent}", ["FirstBingo"]);
                }
            ) with
            {
                Seconds = 1,
            },
            Show("JobEventPanel", Grown, game => OpenPanel(game, "")) with
            {
                Seconds = 1,
            },
            Show(
                "JobEventPanel-world-ready",
                Grown,
                game =>
                {
                    // Half a day on, the world has gathered heroes enough for their bonus.
                    game.RunUntil(HasEvents);
                    // The clock is moved after the events have arrived and before the panel opens,
                    // so the panel is first drawn at the later time.
                    game.Clock.Advance(TimeSpan.FromHours(12));
                    OpenPanel(game, WorldEvent);
                }
            ) with
            {
                Seconds = 1,
            },
            Show(
                "JobEventPanel-world-calculating",
                Grown,
                game =>
                {
                    // One hour past the limit falls in the phase where the result is still being
                    // calculated; the next exhibit goes seven hours past it to find the result
                    // complete.
                    MoveToWorldPhase(game, TimeSpan.FromHours(1));
                    OpenPanel(game, WorldEvent);
                }
            ) with
            {
                Seconds = 1,
            },
            Show(
                "JobEventPanel-world-complete",
                Grown,
                game =>
                {
                    MoveToWorldPhase(game, TimeSpan.FromHours(7));
                    OpenPanel(game, WorldEvent);
                    // The panel can be up before the data reports the new state, so this holds the
                    // exhibit until it does. If the state is never reached, the wait can't succeed
                    // and the exhibit has nothing to show.
                    game.RunUntil(() =>
                        Account.WorldJobEventDatas.Value.Peek("GreatHarvest")["State"].Value == "Complete"
                    );
                }
            ) with
            {
                Seconds = 1,
            },
            Show("JobEventPopup", Beginner, game => OpenPopup(game, "Newbie4")) with
            {
                Seconds = 1,
            },
            Show("JobEventPopup-placed", Beginner, game => OpenPopup(game, "Newbie2")) with
            {
                Seconds = 1,
            },
            Show(
                "JobEventNewbie4RewardPopup",
                Beginner,
                _ =>
                    Dialogs.CreatePopup(
                        "JobEventNewbie4RewardPopup",
                        "{RewardInfo}",
                        ["Newbie4"],
                        new(POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN)
                    )
            ),
        ];

    static TestGame Grown() =>
        TestGame.InLobby(player =>
        {
            player.Profile.Level = 5;
            player.Grant([new LocalWorld.Goods("Hero", "fenlis_3"), new LocalWorld.Goods("Hero", "nivi_2")]);
        });

    static TestGame Beginner() => TestGame.InLobby(player => player.Profile.Level = 2);

    /// <summary>
    /// Asks for one event of each of the two collections, since the panel shows both and they are
    /// separate data.
    /// </summary>
    static bool HasEvents() =>
        Account.JobEventDatas.Value.ContainsKey("HeroesRise")
        && Account.WorldJobEventDatas.Value.ContainsKey("GreatHarvest");

    /// <summary>
    /// The selection is set before ShowPanel because the panel picks its entry while opening. The
    /// last wait ends once a sub panel is shown; InstanceOrNull lets it be asked while the panel
    /// doesn't exist yet.
    /// </summary>
    static void OpenPanel(TestGame game, string timeEventId)
    {
        game.RunUntil(HasEvents);
        JobEventPanel.SetForceSelectTimeEventId(timeEventId);
        PanelLayerManager.Instance.ShowPanel(PanelType.JobEvent);
        game.RunUntil(() => JobEventPanel.InstanceOrNull?.ShownSubPanel is not null);
    }

    /// <summary>
    /// Waits for this very event, because the popup is given just its index and looks up the rest.
    /// </summary>
    static void OpenPopup(TestGame game, string jobEventIndex)
    {
        game.RunUntil(() => Account.JobEventDatas.Value.ContainsKey(jobEventIndex));
        Dialogs.CreatePopup("JobEventPopup", "", [jobEventIndex]);
    }

    /// <summary>Past the time in which the world adds to its jobs, by so much.</summary>
    static void MoveToWorldPhase(TestGame game, TimeSpan pastTheLimit)
    {
        // The event's data must be there first, as the lookup below waives its null check.
        game.RunUntil(HasEvents);
        var timeEvent = Account.GetTimeEventDataById(WorldEvent)!;
        // The limit is the event's start plus its LimitMinutes.
        var limit = Util.GetStartOrEndAtByTimeEventId(WorldEvent, "StartAt")
            .AddMinutes(timeEvent["CustomParams"]["LimitMinutes"].AsInt);
        // Advance takes a span, so the present is subtracted. If the limit were 10:00, now 09:10
        // and pastTheLimit one hour, the clock would move 50 minutes plus an hour, to 11:00. A
        // limit already behind makes the first part negative, and the clock still lands at the
        // same distance from it.
        game.Clock.Advance(limit - QBDateTime.ServerNow + pastTheLimit);
    }
}
