using Verdanel.Client.Modes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.Campaign;

/// <summary>Stages won by tickets, the count of tickets held, and the gauge of an act's wins.</summary>
public sealed class ClearTicketJourneys
{
    [Fact]
    public void Tickets_spent_on_a_three_star_stage_show_in_the_count_and_the_result()
    {
        using var game = TestGame.InLobby(player => player.State<CampaignProgress>().OpenUpTo("Easy", 1, 3, stars: 3));
        game.RunSeconds(3);
        var count = UICanvas._Canvas!.Node.AddChild(Make<CampaignClearTicketInfo>()).Require<CampaignClearTicketInfo>();
        game.RunFrames(2);
        Assert.Equal("5", count._text.Value);

        var account = MyAccountInfo.Instance;
        var ticket = account.GetInventoryProductByIndex("ClearTicket", CampaignClearTicketInfo.TicketIndex);
        var heroes = new JSONArray();
        foreach (var hero in account.GetAllHeroData().Take(3))
            heroes.Add(JSON.Parse($"{{Id: \"{hero.HeroId}\", Position: 4}}"));
        JSONNode? reply = null;
        HTTPNetworkManager
            .Instance.ClearCampaign_AsObservable("Easy", 1, 2, heroes, ticket["Id"].Value, 3)
            .Watch(result => reply = result);
        game.RunUntil(() => reply is not null, 10, "the clears");
        game.RunFrames(2);
        Assert.Equal("2", count._text.Value);

        DialogManager.Instance.CreatePopup("CampaignClearTicketResultPopup", "", [reply, false, true]);
        var popup = game.WaitFor<CampaignClearTicketResultPopup>();
        game.RunSeconds(1);
        Assert.Equal("3 tickets spent", popup.ClearTicketsCountText.Value);
        Assert.Equal("18", popup.ExpText.Value);
        Assert.Empty(Inspection.Faults());
    }

    [Theory]
    [InlineData(0, 0, "0/10", "MagicGem", "", false)] // no wins yet
    [InlineData(0, 10, "10/10", "MagicGem", "", true)]
    [InlineData(10, 31, "21/10", "ClearTicket", "x2", true)]
    [InlineData(10, 20, "10/10", "ClearTicket", "", true)]
    [InlineData(10, 15, "5/10", "ClearTicket", "", false)]
    public void The_act_gauge_shows_the_first_reward_once_and_then_how_many_repeats_wait(
        int used,
        int wins,
        string gauge,
        string reward,
        string times,
        bool canClaim
    )
    {
        using var game = FeatureExhibits.EmptyStage();
        var widget = UICanvas._Canvas!.Node.AddChild(Make<ActClearsReward>()).Require<ActClearsReward>();
        widget.SetData(CampaignDifficulty.Easy, "1");
        widget.UpdateUI(JSON.Parse($"{{EasyCampaign: [{{Act: 1, WinCount: {wins}, UsedWinCount: {used}}}]}}"));

        Assert.Equal(
            (gauge, reward, times, canClaim, !canClaim),
            (
                widget.ClearGaugeText.Value,
                widget.ProductIcon_.ProductType,
                widget.RewardCountText.Value,
                widget.EnableRewardButton.Node.IsActive,
                widget.DisableRewardButton.Node.IsActive
            )
        );
    }
}
