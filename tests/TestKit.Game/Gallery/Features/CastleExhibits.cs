/*
 * Builds the gallery's exhibits of the castle and of the popups reached from it. Each entry names
 * an exhibit and pairs a player arrangement with an opening step, and OnCastle joins the two: the
 * arrangement shapes the player as the lobby game is made, and the step acts on the castle panel
 * once it is up. The exhibits of the castle attack and of the castle fight go through OnCastle
 * too, so a change to its waits or its order reaches them as well.
 */
using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>The castle in its weekly states, a drag on its grid, its team popup, ranking, defence history and versus scene.</summary>
sealed class CastleExhibits() : FeatureExhibits("castle")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            OnCastle("CastlePanel", CastleStock.Defended, _ => { }),
            OnCastle("CastlePanel-first-visit", _ => { }, _ => { }),
            OnCastle("CastlePanel-weekly-reward", WithWeeklyReward, _ => { }),
            OnCastle("CastlePanel-busy", Settling, _ => { }),
            OnCastle("CastlePanel-unsaved", CastleStock.Defended, game => game.Drag("StepLine31", "StepLine21")),
            OnCastle(
                "CastlePanel-dragging",
                CastleStock.Defended,
                game => game.Press("StepLine31").Slide(new(-150, 0)).Wait(0.4)
            ) with
            {
                Front = "CastlePanel",
            },
            OnCastle("CastleTeamPopup", CastleStock.Defended, game => game.Tap("ManageDefenceTeamButton")),
            OnCastle(
                "CastleTeamPopup-guardians",
                CastleStock.Defended,
                _ => OpenTeams(CastleTeamPopup.DefenceAttackType.Defence, 1, 4)
            ),
            OnCastle(
                "CastleTeamPopup-attack",
                CastleStock.Defended,
                _ => OpenTeams(CastleTeamPopup.DefenceAttackType.Attack, 0, 0)
            ),
            OnCastle("CastleRankPopup", CastleStock.Defended, game => game.Tap("RankButton")) with
            {
                Seconds = 1.2,
            },
            OnCastle(
                "GradeInfoPopup-castle",
                CastleStock.Defended,
                game =>
                {
                    // The grade button is tapped only after the ranking has been opened and given
                    // 0.6 seconds to come up.
                    game.Tap("RankButton");
                    game.RunSeconds(0.6);
                    game.Tap("ShowGradeInfoPopupButton");
                }
            ),
            OnCastle("CastleDefenceHistoryPopup", CastleStock.Attacked, game => game.Tap("DefenceHistoryButton")),
            OnCastle("CastleDefenceHistoryPopup-empty", CastleStock.Defended, game => game.Tap("DefenceHistoryButton")),
            OnCastle("CastleMatchDirectionPanel", CastleStock.Attacked, ReplayFirst) with
            {
                Seconds = 3.2,
                Front = "CastleMatchDirectionPanel",
            },
        ];

    /// <summary>
    /// The one second set here is a default: a caller that needs another moment replaces it using
    /// its own "with", as the ranking does with 1.2.
    /// </summary>
    public static Exhibit OnCastle(string name, Action<Player> arrange, Action<TestGame> open) =>
        Show(
            name,
            () => TestGame.InLobby(arrange),
            game =>
            {
                PanelLayerManager.Instance.ShowPanel(PanelType.Castle);
                // The opening step runs once the panel exists and 0.6 seconds more have passed,
                // because the steps press buttons by name or read the panel's instance.
                game.WaitFor<CastlePanel>();
                game.RunSeconds(0.6);
                open(game);
            }
        ) with
        {
            Seconds = 1,
        };

    static void WithWeeklyReward(Player player)
    {
        // The defended castle is laid down first, and the reward, rank and percentile are then
        // written over its record.
        CastleStock.Defended(player);
        var record = CastleRanks.RecordOf(player);
        (record.WeeklyReward, record.Rank, record.Percentile) = ("Enabled", 2, 34);
    }

    // The settlement's moments are the record's own, so a window around now makes the castle busy.
    static void Settling(Player player)
    {
        CastleStock.Defended(player);
        // The weekday is taken two hours ahead of the player's clock and cut to three letters. On
        // a Sunday at 23:00 the sum falls on Monday at 01:00, so the window runs from "Mon 00:00"
        // to "Mon 23:59".
        var day = (player.Call.Now + TimeSpan.FromHours(2)).DayOfWeek.ToString()[..3];
        var lifecycle = CastleRanks.RecordOf(player).Lifecycle;
        (lifecycle.WeeklyRewardWaitTime, lifecycle.WeeklyRewardEndTime) = ($"{day} 00:00", $"{day} 23:59");
    }

    // Titled as the castle's own buttons title it.
    static void OpenTeams(CastleTeamPopup.DefenceAttackType type, int tab, int team) =>
        Dialogs.CreatePopup(
            nameof(CastleTeamPopup),
            type == CastleTeamPopup.DefenceAttackType.Defence
                ? "{ManageCastleDefenceTeam}"
                : "{SelectCastleAttackHero}",
            [type, tab, team]
        );

    // The direction alone: the replay that follows it is another screen's.
    static void ReplayFirst(TestGame game)
    {
        // The first result goes through JSON text, which turns the world's stored record into the
        // JSON type that the client's Init takes. It needs a player with at least one result,
        // hence the attacked castle in the exhibit's entry.
        var record = game.World.With(
            TestGame.Nickname,
            player => JSON.Parse(player.State<CastleDefenceHistory>().Results[0].ToJsonString())
        );
        var direction = CastlePanel.Instance.CastleMatchDirectionPanel;
        direction.Node.IsActive = true;
        direction.Init(record);
    }
}
