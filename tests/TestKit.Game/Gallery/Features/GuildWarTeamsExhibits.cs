/*
 * Builds the gallery's exhibits for the guild war screens around a battle: choosing teams,
 * applying, attacking, and reading results and rewards. Most entries pair a function that starts a
 * game in the lobby with an action that prepares the war and then opens a panel or popup. Many of
 * these screens get nothing, or only a null, as arguments, so the guild, the phase and any last
 * result must be in place before the opening call. OnWarMap does this for popups that lie over the
 * map and take their spots from the map panel's instance.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Guild;
using Verdanel.Client.UI;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.TestKit.GuildWarTeamsStock;

namespace Verdanel.TestKit;

/// <summary>The guild war's team selection, spell scrolls, attack, application, spoils and results.</summary>
sealed class GuildWarTeamsExhibits() : FeatureExhibits("guild-war-teams")
{
    /// <summary>
    /// Each read builds the list anew, and the lambdas in it run only when they are invoked. The
    /// part of a name after the hyphen marks a variant of the same screen.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show(
                "GuildWarGameReadyPanel",
                () => TestGame.InLobby(player => Recruits.Add(player, 16)),
                game => OpenTeams(game, auto: true)
            ) with
            {
                Seconds = 2,
            },
            Show(
                "GuildWarGameReadyPanel-closed",
                () => TestGame.InLobby(),
                game =>
                {
                    JoinGuild(game);
                    // The first half is already running and Applied is not called, in contrast to
                    // OpenTeams, which uses the prepare phase; this state gives the closed form of
                    // the panel.
                    InPhase(game, GuildWarStateType.FirstHalf);
                    GuildHallStock.LetNewsPass(game);
                    PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarGameReady);
                }
            ),
            Show(
                "GuildWarAcquiredSpellScrollPopup",
                _ =>
                    Dialogs.CreatePopup(
                        "GuildWarAcquiredSpellScrollPopup",
                        "{GuildWarAcquiredSpellScrollPopup_Title}",
                        ["pyrrhax"]
                    )
            ),
            Show(
                "GuildWarApplicationPopup",
                () => TestGame.InLobby(),
                game =>
                {
                    JoinGuild(game);
                    InPhase(game, GuildWarStateType.Prepare);
                    // The popup takes no arguments, so the members, the guild and the last result
                    // are all set up before it is created.
                    MembersInWorld(game);
                    Guild();
                    LastResult(game);
                    Dialogs.CreatePopup("GuildWarApplicationPopup", "{GuildWarApplicationPopup_Title}");
                }
            ) with
            {
                Seconds = 1,
            },
            Show("GuildWarRewardPopup", () => TestGame.InLobby(), game => OpenRewards(game, loot: false)) with
            {
                Seconds = 1,
                Front = "GuildWarRewardPopup",
            },
            Show("GuildWarRewardPopup-loot", () => TestGame.InLobby(), game => OpenRewards(game, loot: true)) with
            {
                Seconds = 1,
                Front = "GuildWarRewardPopup",
            },
            Show(
                "GuildWarRewardPopup-reckoning",
                () => TestGame.InLobby(),
                game =>
                {
                    JoinGuild(game);
                    // The popup gets the same null argument as in OpenRewards, so this variant
                    // comes from the state alone: the Reward phase, with no last result put in
                    // place.
                    InPhase(game, GuildWarStateType.Reward);
                    Dialogs.CreatePopup("GuildWarRewardPopup", "{GuildWarRewardPopup_Title}", [null]);
                }
            ),
            Show(
                "GuildWarResultPopup",
                () => TestGame.InLobby(),
                game =>
                {
                    JoinGuild(game);
                    InPhase(game, GuildWarStateType.Ready);
                    LastResult(game);
                    Dialogs.CreatePopup("GuildWarResultPopup", "{GuildWarResultPopup_Title}");
                }
            ),
            Show(
                "GuildWarRewardInfoPopup",
                _ => Dialogs.CreatePopup("GuildWarRewardInfoPopup", "{GuildWarRewardInfoPopup_Title}")
            ),
            OnWarMap("GuildWarAttackSelectTeamPopup", OpenAttack),
            OnWarMap("GuildWarBattleResultPopup", game => ShowBattle(game, "21", occupied: true)),
            OnWarMap("GuildWarBattleResultPopup-retreat", game => ShowBattle(game, "12", occupied: false)),
        ];

    /// <summary>
    /// Opens the map in the first half of a war, then hands over to the given action. Front is the
    /// name up to the first hyphen: GuildWarBattleResultPopup-retreat gives
    /// GuildWarBattleResultPopup, and a name without a hyphen is kept whole.
    /// </summary>
    static Exhibit OnWarMap(string name, Action<TestGame> open) =>
        Show(
            name,
            () => TestGame.InLobby(GuildHallStock.InGuild),
            game =>
            {
                GuildWarMapFixture.Apply(GuildWarStateType.FirstHalf);
                PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarMap);
                // The actions passed in read GuildWarMapPanel.Instance and its spots, so the panel
                // must be up before they run.
                game.WaitFor<GuildWarMapPanel>();
                game.RunSeconds(0.5);
                open(game);
            }
        ) with
        {
            Seconds = 1.2,
            Front = name.Split('-')[0],
        };

    static void OpenAttack(TestGame game)
    {
        // The fixture gives spot 12 to the rival with three defending teams, so the panel that
        // opens has a target to offer.
        game.Tap("GuildWarSpots/12");
        var panel = game.WaitFor<GuildWarSpotInfoPanel>();
        game.RunSeconds(0.5);
        // A row may hold no team, so the first one with data is taken; First throws if there is
        // none.
        var target = panel.Node.GetAllBelow<GuildWarSpotTeamListItem>().First(row => row.DefenceTeamData.Exists);
        Dialogs.CreatePopup(
            "GuildWarAttackSelectTeamPopup",
            "{GuildWarAttackSelectTeamPopup_Title}",
            [GuildWarMapPanel.Instance.GuildWarSpots["12"], target]
        );
    }

    /// <summary>
    /// Hands the popup a ready-made battle answer, so no fight has to be played. From 200
    /// contribution points, a taken spot ends at 300, a gain of 100, and a retreat at 220, a gain
    /// of 20. The spot must be a key of the open map's spots.
    /// </summary>
    static void ShowBattle(TestGame game, string spot, bool occupied) =>
        Dialogs.CreatePopup(
            "GuildWarBattleResultPopup",
            "{GuildWarResultPopup_Title}",
            [
                new JSONClass
                {
                    ["Win"] = occupied,
                    ["Occupied"] = occupied,
                    ["OldAttackContributePoint"] = 200,
                    ["CurrentAttackContributePoint"] = occupied ? 300 : 220,
                    ["SpotNumber"] = spot,
                },
                GuildWarMapPanel.Instance.GuildWarSpots[spot],
            ]
        );

    static void OpenRewards(TestGame game, bool loot)
    {
        JoinGuild(game);
        InPhase(game, GuildWarStateType.Ready);
        MembersInWorld(game);
        Guild();
        LastResult(game);
        // The result has been seen, so that its popup does not cover the spoils.
        Verdanel.Client.Model.MyAccountInfo.Instance.SetString(
            GuildWarRewardPopup.LastCheckedGuildWarResultIdKey,
            "exhibit-war"
        );
        Dialogs.CreatePopup("GuildWarRewardPopup", "{GuildWarRewardPopup_Title}", [null]);
        // The popup gets three frames to run before its tab list is used.
        game.RunFrames(3);
        // The loot is on the tab with index 1; without the flag the popup stays on the tab it
        // opened with.
        if (loot)
            Dialogs
                .GetPopupWindow("GuildWarRewardPopup")!
                .Node.GetBelow<GuildWarRewardPopup>()!
                .TabList.SelectTabButtonWithClickEvent(1);
    }

    static void OpenTeams(TestGame game, bool auto)
    {
        JoinGuild(game);
        InPhase(game, GuildWarStateType.Prepare);
        // The application has to stand before the panel is shown; the closed exhibit leaves this
        // step out.
        Applied();
        GuildHallStock.LetNewsPass(game);
        PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarGameReady);
        game.RunFrames(2);
        // Pressing the panel's own button lets the game pick the teams from the player's heroes,
        // which is why this exhibit starts with 16 recruits.
        if (auto)
            GuildWarGameReadyPanel.Instance.AutoSelectHeroButton.Press();
    }
}
