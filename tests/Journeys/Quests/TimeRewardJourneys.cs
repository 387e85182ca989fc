/*
 * Takes the gift of the open time window, from the world map's notice through the account popup,
 * and checks that it stays taken after a restart. The order matters: the reward popup and then the
 * account popup must close before the map regains focus and drops its notice.
 */
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.TestKit;

namespace Verdanel.Journeys;

public sealed class TimeRewardJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    [Fact]
    public void The_open_windows_gift_is_taken_from_the_world_maps_notice_and_stays_taken_at_the_next_start()
    {
        using var game = TestGame.InLobby();
        var notice = WorldMapPanel.Instance.TimeRewardNotice;
        game.RunUntil(() => notice.NoticeButtonContainer.IsLive, 10, "the notice of a waiting gift");

        game.Tap(notice.NoticeButton).WaitFor<AccountPopup>();
        var panel = game.Find<AccountPopup>("AccountPopup").TimeReward;
        game.RunUntil(() => panel.CurrentItem.RewardButton.Node.IsLive, 10, "the open window's button");
        Assert.True(panel.NextItem.LeftTimeText.Node.IsLive);
        // The next window's gift is not open yet: its clock counts to its opening.
        Assert.StartsWith("Opens in ", panel.NextItem.LeftTimeText.Value);
        // Read before the tap, so that the gift's 5000 can be told from what the player already
        // had.
        var gold = Account.Gold.Value;
        game.Tap(panel.CurrentItem.RewardButton).WaitFor<CommonRewardComplexPopup>();
        game.RunUntil(() => panel.CurrentItem.RewardReceived.IsLive, 10, "the received mark");
        Assert.Equal(gold + 5000, Account.Gold.Value);
        Assert.False(panel.CurrentItem.RewardButton.Node.IsActive);
        // The selection moves on to the next window as soon as this one's gift is received.
        Assert.True(panel.NextItem.Selected.IsActive);
        game.RunSeconds(1);
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        game.RunSeconds(0.6);
        game.Tap("PopupWindow(Clone)_AccountPopup/CloseButton");
        game.RunUntil(() => !notice.NoticeButtonContainer.IsActive, 10, "the notice gone at the map's focus");

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        // After the restart no gift is on offer, so the taking was kept outside the client that
        // was closed.
        Assert.Null(Account.GetTimeReward());
        Assert.False(WorldMapPanel.Instance.TimeRewardNotice.NoticeButtonContainer.IsActive);
    }
}
