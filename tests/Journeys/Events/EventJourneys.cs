using Verdanel.Client.Events;
using Verdanel.Client.Helpers;
using Verdanel.Client.Net;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

public sealed class EventJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    static bool HasEvents() =>
        Account.JobEventDatas.Value.ContainsKey("HeroesRise")
        && Account.BingoEventDatas.Value.ContainsKey("FirstBingo")
        && Account.WorldJobEventDatas.Value.ContainsKey("GreatHarvest");

    [Fact]
    public void Job_bingo_and_world_job_rewards_reach_the_account_and_are_there_at_the_next_start()
    {
        using var game = TestGame.InLobby(player => player.Profile.Level = 4);
        game.World.Tables["WorldJobInfo"].Patch("""{"GreatHarvest_Levels":{"BonusCount":0}}""");
        game.RunUntil(HasEvents);
        var gold = Account.Gold.Value;
        var http = HTTPNetworkManager.Instance;

        Assert.True(Util.CheckJobEventRewardEnabled("HeroesRise"));
        http.JobEvent_ReceiveReward_AsObservable("HeroesRise", "HeroesRise_Level", false).Watch();
        game.RunUntil(() => Account.GetJobEventDataByJobInfoIndex("HeroesRise_Level")?["UsedCount"].AsInt == 3);
        http.BingoEvent_CellReceiveReward_AsObservable("FirstBingo", "FirstBingo_1").Watch();
        game.RunUntil(() => new BingoBoard("FirstBingo").Cell("FirstBingo_1").IsRewarded);
        http.WorldJobEvent_ReceiveBonusReward_AsObservable("GreatHarvest", "GreatHarvest_Levels").Watch();
        game.RunUntil(() => Account.WorldJobEventDatas.Value["GreatHarvest"]["BonusRewardeds"].Count == 1);
        Assert.Equal(gold + 3000 + 1000 + 5000, Account.Gold.Value);

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        game.RunUntil(HasEvents);

        Assert.Equal(3, Account.GetJobEventDataByJobInfoIndex("HeroesRise_Level")?["UsedCount"].AsInt);
        Assert.True(new BingoBoard("FirstBingo").Cell("FirstBingo_1").IsRewarded);
        Assert.Equal(
            "GreatHarvest_Levels",
            Account.WorldJobEventDatas.Value["GreatHarvest"]["BonusRewardeds"][0]["Index"].Value
        );
    }

    [Fact]
    public void A_bingo_cell_is_claimed_on_the_board_from_the_portrait_button()
    {
        using var game = TestGame.InLobby(player => player.Profile.Level = 5);
        game.RunUntil(HasEvents);

        game.Tap("PortraitPanel/BingoEventButton").WaitFor<BingoPopup>();
        var board = game.Find<BingoPopup>("FirstBingoPopup");
        Assert.Equal("FirstBingo_1", board.SelectedItem?.BingoCellIndex);
        Assert.True(board.Cells[0].AlarmRed.IsActive);
        game.Tap(board.CellReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
        game.RunUntil(() => board.Cells[0].Rewarded.IsActive);

        Assert.False(board.Cells[0].AlarmRed.IsActive);
        Assert.True(board.CellCompleted.IsActive);
        Assert.True(
            game.World.With(
                TestGame.Nickname,
                player => player.State<BingoRecords>().Events["FirstBingo"].RewardedCells.Contains("FirstBingo_1")
            )
        );
    }
}
