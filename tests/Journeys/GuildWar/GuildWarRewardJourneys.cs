using Verdanel.Client.Guild;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class GuildWarRewardJourneys
{
    static GuildWarManager War => GuildWarManager.Instance;

    static void Next(TestGame game, GuildWarStateType expected) => GuildWarWorldStock.NextPhase(game, expected);

    [Fact]
    public void After_a_war_a_member_sees_its_result_once_and_claims_the_share_and_the_chest()
    {
        using var game = TestGame.InLobby(player => GuildWarWorldStock.Enlist(player));
        game.RunUntil(() => War.IsTeamSelectCompleted, 10, "the application");
        // A fighter earns a contribution, so that the share is not empty.
        foreach (var phase in new[] { GuildWarStateType.Match, GuildWarStateType.FirstHalf })
            Next(game, phase);
        game.World.Run(call =>
        {
            call.Store.Find<GuildWar>(War.GuildWarId)!.Member(TestGame.Nickname)!.AttackContributePoint = 300;
            return true;
        });
        foreach (var phase in new[] { GuildWarStateType.Break, GuildWarStateType.SecondHalf, GuildWarStateType.Reward })
            Next(game, phase);
        game.RunUntil(() => War.GuildWarResultData.Value.Id.Length > 0, 10, "the result");

        DialogManager.Instance.CreatePopup("GuildWarRewardPopup", "{GuildWarRewardPopup_Title}", [null]);
        var popup = game.WaitFor<GuildWarRewardPopup>();
        game.RunSeconds(0.5);
        // While the war is reckoned nothing is claimed.
        Assert.False(popup.Contribute.RewardButton.Node.IsActive);
        // The result shows once, over the rewards, and is closed first.
        game.WaitFor<GuildWarResultPopup>();
        game.AwaitTappable("CloseButton").Tap("CloseButton").RunSeconds(0.5);

        Next(game, GuildWarStateType.Ready);
        game.RunUntil(() => popup.Contribute.RewardButton.Node.IsActive, 10, "the share to be claimable");
        var gems = MyAccountInfo.Instance.MagicGem.Value;
        game.Tap(popup.Contribute.RewardButton);
        game.RunUntil(() => !War.GuildWarResultData.Value.IsEnableContributeReward(), 10, "the share claimed");
        Assert.True(MyAccountInfo.Instance.MagicGem.Value > gems);
        game.AwaitTappable("CloseOutside").Tap("CloseOutside").RunSeconds(0.5);

        popup.TabList.SelectTabButtonWithClickEvent((int)GuildWarRewardPopup.TabType.Loot);
        game.RunUntil(() => popup.Loot.RewardButton.Node.IsActive, 10, "the chest to be claimable");
        game.Tap(popup.Loot.RewardButton);
        game.RunUntil(() => !War.GuildWarResultData.Value.IsEnableLootReward(), 10, "the chest opened");
    }

    // The spoils of the last war, its result already seen, on the shares' tab.
    static GuildWarRewardPopup OpenShares(TestGame game)
    {
        GuildWarTeamsStock.JoinGuild(game);
        GuildWarTeamsStock.InPhase(game, GuildWarStateType.Ready);
        GuildWarTeamsStock.MembersInWorld(game);
        GuildWarTeamsStock.Guild();
        GuildWarTeamsStock.LastResult(game);
        MyAccountInfo.Instance.SetString(GuildWarRewardPopup.LastCheckedGuildWarResultIdKey, "exhibit-war");
        DialogManager.Instance.CreatePopup("GuildWarRewardPopup", "{GuildWarRewardPopup_Title}", [null]);
        var popup = game.WaitFor<GuildWarRewardPopup>();
        game.RunSeconds(0.5);
        return popup;
    }

    [Fact]
    public void The_shares_list_shows_its_first_three_places_in_the_rankings_colours()
    {
        using var game = TestGame.InLobby();
        var rows = OpenShares(game).Contribute.TileList.Node.GetAllBelow<GuildWarContributeRewardListItem>().ToList();
        // The third place once stood in plain white like the second.
        var shown = rows.Select(row =>
                new[] { row.RankDefaultText, row.Rank1Text, row.Rank2Text, row.Rank3Text }
                    .Select((text, place) => (text, place))
                    .Single(each => each.text.Node.IsActive)
            )
            .Where(each => each.place > 0)
            .ToList();
        Assert.Equal([1, 2, 3], shown.Select(each => each.place).Order());
        // Gold for the first, parchment for the second, bronze for the third, as every ranking shows them.
        Color[] placeColors = [default, Palette.Gold, Palette.Parchment, Palette.Bronze];
        Assert.All(shown, each => Assert.Equal(placeColors[each.place], each.text.Color));
    }

    [Fact]
    public void The_shares_list_ends_on_whole_rows_each_face_and_its_level_inside_its_row()
    {
        using var game = TestGame.InLobby();
        var list = OpenShares(game).Contribute.TileList;
        // The level badge once hung under the row, past the foot of the view, which cut it off the last row.
        GuildWarListChecks.EndsOnWholeRowsWithTheirFaces(
            list.Node.GetAbove<ScrollView>()!,
            list.Node.GetAllBelow<GuildWarContributeRewardListItem>(),
            row => row.MasterIcon_
        );
    }
}
