/*
 * Shows the raid screen and its popups from four starting worlds: a newcomer, a player with a
 * settled neighbour, one with raid clears, and one with a boss already summoned. Entries for the
 * screen go through OpenRaid, while popups that can stand alone are created directly over the
 * lobby. The received invitation is the exception: it has to arrive through the raid's own state,
 * so its opener waits for it.
 */
using Verdanel.Client;
using Verdanel.Client.Raids;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The raid's screen with its steps, a summoned boss, its popups, and the invitations of a party.</summary>
sealed class RaidExhibits() : FeatureExhibits("raid")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("RaidMainPanel", Newcomer, OpenRaid) with
            {
                Seconds = 1,
            },
            Show("RaidMainPanel-second-act", Veteran, OpenRaid) with
            {
                Seconds = 1,
            },
            Show("RaidMainPanel-summoned", Summoner, OpenRaid) with
            {
                Seconds = 1,
            },
            Show(
                "RaidDetailInfoPopup",
                Newcomer,
                _ => Dialogs.CreatePopup("RaidDetailInfoPopup", "{RaidRewards}", ["Raid_1_2", false])
            ),
            Show(
                "RaidSummonConfirmPopup",
                Newcomer,
                _ =>
                    Dialogs.CreatePopup(
                        "RaidSummonConfirmPopup",
                        "{RaidSummonConfirm}",
                        [JSONManager.GetSJObject("RaidInfo", true)["1"], 0, null]
                    )
            ),
            Show(
                "RaidPartyInvitePopup",
                Neighbourly,
                _ =>
                {
                    // The name is kept on the shared manager and not passed to the popup, so it is
                    // set before the popup is created.
                    RaidManager.Instance.LastPartyMemberNickname = "Peregrin";
                    Dialogs.CreatePopup("RaidPartyInvitePopup", "{RaidPartyInviteTitle}");
                }
            ) with
            {
                Seconds = 1,
            },
            Show(
                "RaidPartyInvitePopup-alone",
                Newcomer,
                _ => Dialogs.CreatePopup("RaidPartyInvitePopup", "{RaidPartyInviteTitle}")
            ),
            // The neighbour's invitation comes with the raid's state, and the screen opens the popup by itself, or
            // its button does when the invitation came a moment after the state.
            Show("RaidPartyInvitesReceivePopup", Neighbourly, OpenInvitations) with
            {
                Seconds = 1.5,
            },
            Show(
                "RaidPartyInvitesReceivePopup-empty",
                Newcomer,
                _ => Dialogs.CreatePopup("RaidPartyInvitesReceivePopup", "{ReceivedRaidPartyInvite}")
            ),
        ];

    static TestGame Newcomer() => TestGame.InLobby();

    /// <summary>
    /// The neighbours are settled while the player is being arranged, before the lobby is handed to
    /// the opener.
    /// </summary>
    static TestGame Neighbourly() => TestGame.InLobby(player => Neighbours.Settle(player.Call));

    // The first act is done, so the second is open and comes first.
    static TestGame Veteran() =>
        TestGame.InLobby(player =>
            player.State<RaidAccount>().Raid = new RaidRecord(ActClears: [new(1, 3), new(2, 1)])
        );

    /// <summary>
    /// Holds the same clears as Veteran plus an open raid at act 2, step 2. The closing time is
    /// counted from the world's own clock, so 42 minutes remain at the start whatever the date.
    /// </summary>
    static TestGame Summoner() =>
        TestGame.InLobby(player =>
            player.State<RaidAccount>().Raid = new RaidRecord(
                Act: 2,
                Step: 2,
                ClosedAt: RaidRecord.Stamp(player.Call.Now.AddMinutes(42)),
                ActClears: [new(1, 3), new(2, 1)]
            )
        );

    /// <summary>
    /// Leaves the invitations popup open whichever way it comes up. The flag must be waited for
    /// first, since before it is set there may be no invitation to show.
    /// </summary>
    static void OpenInvitations(TestGame game)
    {
        OpenRaid(game);
        game.RunUntil(() => RaidManager.Instance.IsNewRaidPartyAccept.Value);
        // Gives the screen time to open the popup by itself; the button is tapped only if none is
        // found, so a second one isn't asked for.
        game.RunSeconds(0.5);
        if (Scenes.FindAll<RaidPartyInvitesReceivePopup>().Count == 0)
            game.Tap(RaidMainPanel.Instance.ShowRaidPartyInvitesPopupButton);
    }

    static void OpenRaid(TestGame game)
    {
        // The panel is requested first and then awaited, because OpenInvitations goes on to use
        // its instance.
        PanelLayerManager.Instance.ShowPanel(PanelType.Raid);
        game.WaitFor<RaidMainPanel>();
        game.RunFrames(3);
    }
}
