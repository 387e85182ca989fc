using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.Quests;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Journeys;

public sealed class QuestJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    static QuestInfoButton Row(string index) =>
        Scenes.FindAll<QuestInfoButton>().Single(row => row.Node.IsLive && row.Node.Name == "Quest_" + index);

    static JSONNode Held(string type, string index) =>
        Account.QuestInfo.Value[type].AsArray.First(quest => quest["Index"].Value == index);

    [Fact]
    public void A_daily_quest_done_in_play_is_claimed_with_its_progress_reward_and_stays_claimed_at_the_next_start()
    {
        using var game = TestGame.InLobby();
        var menu = NavigationPanel.Instance;
        game.RunUntil(() => menu.State is NavigationPanel.StateType.Opened or NavigationPanel.StateType.Closed);
        if (menu.State == NavigationPanel.StateType.Closed)
            game.Tap("NavigationPanel/OpenButton");
        game.Tap(NavigationPanel.Instance.QuestButton).WaitFor<QuestPanel>();
        game.RunSeconds(1);
        Assert.False(Row("Daily_Shop")._rewardButton.Node.IsActive);

        game.World.With(TestGame.Nickname, player => QuestEvents.Happened(player, QuestEvents.ShopUsed));
        game.RunUntil(() => Row("Daily_Shop")._rewardButton.Node.IsLive, 10, "the quest done");
        var gold = Account.Gold.Value;
        game.Tap(Row("Daily_Shop")._rewardButton).WaitFor<CommonRewardComplexPopup>();
        game.RunUntil(() => Held("Daily", "Daily_Shop")["Rewarded"].AsBool, 10, "the claim");
        Assert.Equal(gold + 2000, Account.Gold.Value);
        game.RunSeconds(1);
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        game.RunSeconds(0.5);

        var track = QuestPanel.Instance._questDialog.QuestProgressButton_;
        game.RunUntil(() => track.IsRewardEnable, 10, "the progress reward");
        game.Tap(track.ReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
        game.RunUntil(
            () => Account.QuestProgressInfo.Value["Daily"]["UsedCompleteCount"].AsInt == 1,
            10,
            "the progress claim"
        );

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        Assert.True(Held("Daily", "Daily_Shop")["Rewarded"].AsBool);
        Assert.Equal(1, Account.QuestProgressInfo.Value["Daily"]["UsedCompleteCount"].AsInt);
    }
}
