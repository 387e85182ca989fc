using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class MenuNoticeJourneys
{
    [Fact]
    public void The_shop_notice_folds_away_with_the_menu_and_comes_back_when_it_opens()
    {
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Easy, act: 3, step: 4));
        var menu = NavigationPanel.Instance;
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Opened);
        Assert.True(menu.NoticeContainer.IsActive);
        Assert.Equal("New wares in the arena's stall", menu.NoticeText0.Value);

        game.Tap("LocationSignCampaign");
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Closed);
        Assert.False(menu.NoticeContainer.IsActive);
        // A notice that changes while the menu is folded stays out of sight.
        menu.RefreshNormalShopButtonNotice();
        Assert.False(menu.NoticeContainer.IsActive);

        game.PressKeys(Key.Escape);
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Opened);
        Assert.True(menu.NoticeContainer.IsActive);
    }
}
