/*
 * Lists the gallery's views of the friends screen and of the friendly bout's popup. An entry pairs
 * a name with a method that readies a game and an action that then opens the view on it. Views
 * that need more than an open tab have a helper below, which opens the tab first and then taps.
 */
using Verdanel.Client.Social;
using static Verdanel.TestKit.FriendStock;

namespace Verdanel.TestKit;

/// <summary>The friends screen on each of its pages, and the friendly bout's popup.</summary>
sealed class FriendExhibits() : FeatureExhibits("friends")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("FriendPanel", Neighbourly, game => OpenOn(game, FriendPopupPanel.FriendListTab)) with
            {
                Seconds = 1,
            },
            Show("FriendPanel-token-given", Giving, game => OpenOn(game, FriendPopupPanel.FriendListTab)) with
            {
                Seconds = 1,
            },
            Show("FriendPanel-requests", Neighbourly, game => OpenOn(game, FriendPopupPanel.FriendAddTab)) with
            {
                Seconds = 1,
            },
            Show("FriendPanel-sent", Asking, OpenSent) with
            {
                Seconds = 1,
            },
            Show("FriendPanel-empty", Alone, game => OpenOn(game, FriendPopupPanel.FriendListTab)) with
            {
                Seconds = 1,
            },
            Show("FriendPanel-nobody-to-meet", Alone, game => OpenOn(game, FriendPopupPanel.FriendAddTab)) with
            {
                Seconds = 1,
            },
            // The message of the sending stands over the frame of the thanks that came back with it.
            Show("FriendPanel-sent-to-all", Neighbourly, SendToAll) with
            {
                Seconds = 1,
            },
            Show("FriendlyMatchPopup", Neighbourly, _ => FriendlyMatchPopup.Open("Marrowby")),
            Show("FriendlyMatchPopup-empty", Alone, _ => FriendlyMatchPopup.Open("")),
        ];

    /// <summary>
    /// InLobby gets no arrangement, so the same lobby serves the empty list, the page with nobody
    /// to meet and the bout popup opened with an empty name.
    /// </summary>
    static TestGame Alone() => TestGame.InLobby();

    static void SendToAll(TestGame game)
    {
        OpenOn(game, FriendPopupPanel.FriendListTab);
        // The button is looked up by name, so its tab must already be open. The second that
        // follows gives the sending time to show its outcome.
        game.Tap("SendFriendTokenToAllButton").RunSeconds(1);
    }

    static void OpenSent(TestGame game)
    {
        var window = OpenOn(game, FriendPopupPanel.FriendAddTab);
        // Tab 1 lies inside the add page, not among the screen's own tabs. If it were missing, the
        // lookup's null would fail at Node.
        game.Tap(window.FriendAcceptableRequestedPanel_.TabList.GetTabButton(1)!.Node);
    }
}
