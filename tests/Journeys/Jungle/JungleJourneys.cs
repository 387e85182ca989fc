using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class JungleJourneys
{
    /// <summary>Far enough in the campaign for the jungle, with heroes to send and maps to hunt and to sell.</summary>
    static void Hunter(Player player)
    {
        Campaigns.UpTo(CampaignDifficulty.Easy, act: 3, step: 8)(player);
        JungleStock.WithMaps(player);
    }

    static JungleTeam WorldTeam(TestGame game, int number) =>
        game.World.With(TestGame.Nickname, player => player.State<JungleTeams>()[number]);

    static int Owned(TestGame game, string map) =>
        game.World.With(
            TestGame.Nickname,
            player => player.Belongings.Products.Where(stack => stack.Index == map).Sum(stack => stack.Count)
        );

    static int Amount(TestGame game, Currency currency) =>
        game.World.With(TestGame.Nickname, player => player.Amount(currency));

    static JungleTeamListPanel OpenFromMap(TestGame game)
    {
        game.Tap("LocationSignJungle");
        var list = game.WaitFor<JungleTeamListPanel>();
        game.RunSeconds(1);
        return list;
    }

    /// <summary>Chooses a ground for a resting team, lets team selection pick the hunters and sends them.</summary>
    static void Send(TestGame game, JungleTeamItem slot, Func<JungleSelectMapPanel, Node>? ground = null)
    {
        game.Tap(slot.DoNothingInfo.SelectMap);
        var select = game.WaitFor<JungleSelectMapPanel>();
        game.RunUntil(() => select.Node.IsLive, 10, "the choice of ground");
        game.RunSeconds(0.6);
        if (ground is not null)
            game.Tap(ground(select)).RunSeconds(0.3);
        game.Tap(select.GameReadyButton);
        var screen = game.WaitFor<GameReadyPanel>();
        game.RunUntil(() => screen.Node.IsLive, 10, "team selection");
        game.RunSeconds(1);
        game.Tap("AutoSelectButton").RunSeconds(1);
        game.Tap("StartButton");
        game.RunUntil(() => slot.OngoingInfo.Container.IsLive, 10, "the team out hunting");
        game.RunSeconds(0.6);
    }

    static void CloseRewards(TestGame game)
    {
        game.WaitFor<CommonRewardComplexPopup>();
        game.RunSeconds(1);
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        game.RunSeconds(0.6);
    }

    [Fact]
    public void A_team_that_asks_for_a_higher_master_shows_its_price_greyed_beside_the_level_in_red_and_a_hire_is_refused_for_the_level()
    {
        using var game = TestGame.InLobby(player =>
        {
            Hunter(player);
            player.Profile.Level = 5;
            // Team 3 was opened at an earlier level, so team 4 is the next to hire.
            player.State<JungleTeams>().Open(3);
        });
        var hire = OpenFromMap(game).JungleTeamItems[3].LockedInfo;

        Assert.True(hire.CostButton_.Unready);
        Assert.Equal(Palette.Bad, hire.RequireUserLevel.Color);

        // The price is asked, the world judges the level, and the refusal speaks of the team and the level, not of a ground.
        var gems = Amount(game, Currency.MagicGem);
        game.Tap(hire.CostButton_).RunSeconds(1);
        game.Tap("CostConfirmPopup/CostButton");
        var refusal = game.WaitFor<MessageWindow>().Node.GetAllBelow<CustomText>().Select(text => text.Value).ToList();
        Assert.Contains("Your master level is too low to hire this team.", refusal);
        Assert.Equal(gems, Amount(game, Currency.MagicGem));
        Assert.False(
            game.World.With(
                TestGame.Nickname,
                player => player.State<JungleTeams>().Teams.Exists(team => team.TeamNumber == 4)
            )
        );
    }

    [Fact]
    public void Two_teams_go_out_one_is_called_back_at_once_the_other_by_the_clock_and_spare_maps_are_sold()
    {
        using var game = TestGame.InLobby(Hunter);
        var list = OpenFromMap(game);
        Assert.False(list.JungleTeamItems[3].LockedInfo.CostButton_.Unready);

        // The first owned map after sorting is chosen at first; the second team takes the first open ground.
        Send(game, list.JungleTeamItems[0]);
        Send(game, list.JungleTeamItems[1], select => select.FreeJungleMapContainer.Children[0]);
        Assert.Equal(
            ("FernHollow", "MossyGlade"),
            (WorldTeam(game, 1).JungleMapIndex, WorldTeam(game, 2).JungleMapIndex)
        );
        Assert.Equal(2, Owned(game, "FernHollow"));

        game.Tap(list.JungleTeamItems[0].OngoingInfo.DisplayTeamStatus);
        var status = game.WaitFor<JungleTeamStatusPanel>();
        game.RunUntil(() => status.InstantComplete.IsInteractable, 10, "the price of finishing at once");
        var (gems, price) = (Amount(game, Currency.MagicGem), status.InstantComplete.GetCost());
        game.Tap(status.InstantComplete).Tap("CostConfirmPopup/CostButton");
        game.RunUntil(() => status.ReceiveReward.Node.IsLive, 10, "the hunt called back");
        Assert.Equal(gems - price, Amount(game, Currency.MagicGem));
        var gold = Amount(game, Currency.Gold);
        game.Tap(status.ReceiveReward);
        CloseRewards(game);
        Assert.Equal(gold + 3000, Amount(game, Currency.Gold));
        Assert.True(WorldTeam(game, 1).IsIdle);
        Assert.True(list.JungleTeamItems[0].DoNothingInfo.Container.IsLive);

        // Team 2 is still out at the next start, and its hunt ends by the clock while the jungle is closed.
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        game.Clock.Advance(TimeSpan.FromMinutes(61));
        list = OpenFromMap(game);
        var second = list.JungleTeamItems[1];
        game.RunUntil(() => second.CanReceiveRewardInfo.Container.IsLive, 10, "the spoils of the second hunt");
        gold = Amount(game, Currency.Gold);
        game.Tap(second.CanReceiveRewardInfo.ReceiveReward);
        CloseRewards(game);
        Assert.Equal(gold + 1200, Amount(game, Currency.Gold));
        Assert.True(second.DoNothingInfo.Container.IsLive);

        // The sale's first ticks take the low Normal and Expert maps: the two spare Fern Hollows, one more from the glade.
        game.Tap(list.JungleTeamItems[0].DoNothingInfo.SelectMap);
        var select = game.WaitFor<JungleSelectMapPanel>();
        game.RunUntil(() => select.Node.IsLive, 10, "the choice of ground");
        game.RunSeconds(0.6);
        game.Tap(select.JungleMapBatchSellButton);
        var sale = game.WaitFor<JungleMapBatchSellPopup>();
        game.RunSeconds(0.6);
        Assert.Single(sale.ToBeSold);
        gold = Amount(game, Currency.Gold);
        game.Tap(sale.BatchSellButton);
        CloseRewards(game);
        Assert.Equal((0, gold + 3 * 500), (Owned(game, "FernHollow"), Amount(game, Currency.Gold)));
        Assert.Equal((1, 2), (Owned(game, "SunkenShrine"), Owned(game, "CinderTrail")));
    }
}
