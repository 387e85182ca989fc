/*
 * Lists the gallery's pictures of the arena and prepares the players and data they need. Most go
 * through OnArena, which starts a lobby game with an arranged player, opens the main panel and
 * then performs one more step, such as a tap. The arranging methods build on Seasoned and change
 * its record afterwards, so they must call it first. Results and popups open directly from the
 * lobby, and the loose widgets stand on the empty stage, where PlaceWidgets fills the account by
 * hand.
 */
using Verdanel.Client;
using Verdanel.Client.Arenas;
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>The arena in each of its weekly states, its result, history, grade table, rewards and widgets.</summary>
sealed class ArenaExhibits() : FeatureExhibits("arena")
{
    /// <summary>
    /// Reading the list only creates exhibits; games start and panels open when an exhibit is
    /// visited. The names follow the "Class" or "Class-state" form, from which Exhibit.Screen takes
    /// the part before the first hyphen.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
        [
            OnArena("ArenaMainPanel", Seasoned, _ => { }),
            OnArena("ArenaMainPanel-first-visit", _ => { }, _ => { }),
            // The week's first days keep two legends out for the best grades.
            OnArena(
                "ArenaMainPanel-exclusions",
                player =>
                {
                    // Seasoned sets 1020 trophies, so the higher figure has to be set after it.
                    Seasoned(player);
                    ArenaRanks.SetTrophies(player.Call.Tables, ArenaRanks.RecordOf(player), 1250);
                },
                _ => { }
            ),
            OnArena("ArenaMainPanel-weekly-reward", WithWeeklyReward, _ => { }),
            OnArena("ArenaMainPanel-busy", Settling, _ => { }),
            OnArena("ArenaMainPanel-grade-reset", Seasoned, _ => ArenaMainPanel.Instance.UpdateData(true, false)) with
            {
                Front = "ArenaGradeResetContainer",
            },
            Show(
                "ArenaResultPanel",
                () => TestGame.InLobby(Seasoned),
                _ => ShowResult(win: true, current: 1080, old: 1020)
            ) with
            {
                Seconds = 2.5,
            },
            Show(
                "ArenaResultPanel-defeat",
                () => TestGame.InLobby(Seasoned),
                _ => ShowResult(win: false, current: 985, old: 1010)
            ) with
            {
                Seconds = 2.5,
            },
            OnArena("ArenaHistoryListPopup", Seasoned, game => game.Tap("ShowArenaHistoryListPopupButton")),
            Show(
                "ArenaHistoryListPopup-empty",
                () => TestGame.InLobby(),
                _ => Dialogs.CreatePopup(nameof(ArenaHistoryListPopup), "{Arena_MatchHistory}", [new JSONArray()])
            ),
            OnArena("GradeInfoPopup", Seasoned, game => game.Tap("ShowArenaGradeInfoPopupButton")),
            Show(
                "ArenaRewardPopup",
                () => TestGame.InLobby(),
                _ =>
                    Dialogs.CreatePopup(
                        nameof(ArenaRewardPopup),
                        "{ArenaReward_Title}",
                        [JSON.Parse("{PrefabName: ArenaRewardPopup, Gold: 500, ArenaToken: [{Index: '', Count: 40}]}")]
                    )
            ),
            Show(
                "ArenaNewProductNoticePopup",
                () => TestGame.InLobby(),
                _ =>
                    Dialogs.CreatePopup(nameof(ArenaNewProductNoticePopup), "{ArenaNewProductNotice_OnNavigationPanel}")
            ),
            Show("ArenaWidgets", _ => PlaceWidgets()) with
            {
                Seconds = 1.5,
            },
        ];

    /// <summary>
    /// Two moments are separate here: arrange changes the player while the lobby game is being
    /// made, and open acts on the running game once the panel is up. The result is a record, so a
    /// caller can still override Seconds or Front using "with", as the grade reset does.
    /// </summary>
    public static Exhibit OnArena(string name, Action<Player> arrange, Action<TestGame> open) =>
        Show(
            name,
            () => TestGame.InLobby(arrange),
            game =>
            {
                // Init is passed as a callback because ArenaMainPanel.Instance is to be read only
                // when ShowPanel runs it, not while the arguments are built.
                PanelLayerManager.Instance.ShowPanel(PanelType.Arena, () => ArenaMainPanel.Instance.Init());
                game.WaitFor<ArenaMainPanel>();
                // Gives the panel half a second to settle before open taps its buttons or updates
                // it.
                game.RunSeconds(0.5);
                open(game);
            }
        ) with
        {
            Seconds = 1,
        };

    /// <summary>A player some way up the ladder, with a few matches behind them.</summary>
    public static void Seasoned(Player player)
    {
        // Entering comes first, so that the player has an arena record for the following lines to
        // change.
        ArenaRanks.Enter(player.Call, player);
        ArenaRanks.SetTrophies(player.Call.Tables, ArenaRanks.RecordOf(player), 1020);
        var record = ArenaRanks.RecordOf(player);
        (record.DailyParticipationCount, record.WeeklyMatchCount) = (2, 2);
        // A player so far up has been told of the stall's new goods.
        player.State<Guides>().GuideCompletes.Add("ArenaGuide_NewProductNotice");
        // Three seeded players become matches 90, 60 and 30 minutes old, oldest first. The middle
        // one (at = 1) is a defeat at -17 and the others are wins at +34, so the history shows
        // both outcomes.
        var opponents = SeededPlayers.All.Take(3).ToList();
        player.State<ArenaHistory>().Matches =
        [
            .. opponents.Select(
                (opponent, at) =>
                    new ArenaMatch(
                        $"arena-{at + 1}",
                        [
                            new(player.Profile.Nickname, player.Profile.Level, player.Profile.Icon),
                            new(opponent.Nickname, opponent.Level, $"{opponent.Hero}_Costume0"),
                        ],
                        player.Call.Now - TimeSpan.FromMinutes(90 - 30 * at),
                        at != 1,
                        at != 1 ? 34 : -17
                    )
            ),
        ];
    }

    static void WithWeeklyReward(Player player)
    {
        // The trophies that Seasoned sets decide the player's place, so the ladder is ordered only
        // after this call.
        Seasoned(player);
        // Last week ended with the standing the list still shows, so the card's place and the list's agree.
        var ordered = ArenaRanks.Ordered(player.Call, ArenaRanks.Ladder(player.Call));
        // FindIndex counts from 0 and places count from 1, hence the added 1 below: index 4
        // becomes place 5. The player is found because Seasoned entered them.
        var record = ArenaRanks.RecordOf(player);
        record.WeeklyReward = "Enabled";
        (record.Rank, record.Percentile) = Ladder.Place(
            ordered.FindIndex(other => other.Id == player.Id) + 1,
            ordered.Count
        );
    }

    // The settlement's moments are the record's own, so a window around now makes the arena busy.
    static void Settling(Player player)
    {
        Seasoned(player);
        // The weekday is read two hours ahead of Now, so Sunday 23:00 gives "Mon". Its first three
        // letters match the form of the record's times, and the window spans that whole day, so
        // the picture does not depend on the hour at which it is made.
        var day = (player.Call.Now + TimeSpan.FromHours(2)).DayOfWeek.ToString()[..3];
        var lifecycle = ArenaRanks.RecordOf(player).Lifecycle;
        (lifecycle.WeeklyRewardWaitTime, lifecycle.WeeklyRewardEndTime) = ($"{day} 00:00", $"{day} 23:59");
    }

    /// <summary>
    /// The outcome and the trophy counts are passed on separately and nothing here compares them,
    /// so a caller must keep them consistent: a win from 1020 to 1080, a defeat from 1010 to 985.
    /// </summary>
    static void ShowResult(bool win, int current, int old) =>
        PanelLayerManager.Instance.ShowPanel(
            PanelType.ArenaResult,
            () => ArenaResultPanel.Instance.Init(win, current, old),
            []
        );

    /// <summary>
    /// Works in three steps: fill the account, make and place the widgets, then initialise those
    /// that take their data by hand. The account comes first so that widgets reading it find the
    /// values when they are made. It needs the account and canvas that EmptyStage spawns.
    /// </summary>
    static void PlaceWidgets()
    {
        var account = MyAccountInfo.Instance;
        // Stamina is empty and its refill lies 12 minutes ahead, which gives the stamina display a
        // wait to show.
        account.ArenaStamina.Value = 0;
        account.ArenaToken.Value = 1250;
        account.ArenaStaminaRefillTime.Value = TimeManager
            .ConvertToLocalTimeFromServerTime(TimeManager.GetServerNow())
            .AddMinutes(12);
        // The weekend's reward event reaches a contender of the arena's lowest grades.
        account.CampaignProgress.Value = JSON.Parse("{EasyCampaign: {Act: 1, Step: 8}}");
        // The grade equals the event's UntilArenaGrade of 5, so the account sits right on that
        // limit; change the two together.
        account.ArenaData.Value = JSON.Parse("{ArenaGrade: 5}");
        account.TimeEventDatas.Value.Add(
            JSON.Parse(
                """
                { "Id": "ArenaReward1", "Index": "ArenaReward1", "What": "ArenaReward", "State": "AlwaysActive",
                  "CustomParams": { "ArenaTokenMultiplier": 2, "UntilArenaGrade": 5 } }
                """
            )
        );
        // Make returns the node for the layout and hands out its component, so the two missions
        // can be placed now and initialised below as opposites, one with true flags and one with
        // false.
        var mission = Make(out ArenaMission opened);
        var hidden = Make(out ArenaMission faceDown);
        Place(
            OrnatePanel(
                    Row(Space.Large, Make<ArenaInfo>(), Make<ArenaTokenInfo>(), Make(out ArenaTrophyIcon trophies))
                        .Align(Anchor.Center),
                    Row(
                        Space.Large,
                        Row(Space.Medium, mission, hidden),
                        Column(
                            Space.Medium,
                            Make(out ArenaContainerInGameReady caption),
                            Make(out ArenaRewardListItem reward),
                            Make<ArenaEventNotice>()
                        )
                    )
                )
                .Align(Anchor.Center)
        );
        // These widgets get fixed sample values directly, not from the account. The reward's text
        // and bar are set independently, so they must be kept in step by hand: 3/5 is a fill of
        // 0.6.
        trophies.Trophy = 1020;
        opened.Init("2030-03-12", 0, true, "1", true);
        faceDown.Init("2030-03-12", 1, false, "2", false);
        caption.SetText("1");
        (reward.GaugeText.Value, reward.GaugeImage.FillAmount) = ("3/5", 0.6f);
        // The row has no behaviour of its own: here its box opens and shuts.
        reward.RewardBoxEnableButton.Clicked.Watch(() => Swap(reward, true)).WhileAlive(reward);
        // WhileAlive ties both subscriptions to the reward item, so they end with it.
        reward.RewardBoxDisableButton.Clicked.Watch(() => Swap(reward, false)).WhileAlive(reward);
    }

    /// <summary>
    /// One of the two buttons is active at a time, and it is the one that leads to the other state.
    /// This runs only on a click, so until then the item keeps the state it was made with.
    /// </summary>
    static void Swap(ArenaRewardListItem reward, bool open)
    {
        reward.MaxGaugeImage.IsActive = open;
        reward.RewardBoxEnableButton.Node.IsActive = !open;
        reward.RewardBoxDisableButton.Node.IsActive = open;
    }
}
