using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;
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

    [Fact]
    public void The_folded_menus_button_keeps_clear_of_the_stage_list_and_the_hero_list_in_each_window()
    {
        using var game = TestGame.InLobby();
        var menu = NavigationPanel.Instance;
        game.RunSeconds(3);
        game.Tap("LocationSignCampaign");
        game.WaitFor<CampaignPanel>();
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Closed);
        AssertClear(game, "the stage list", CampaignPanel.Instance.CampaignGameListPanel.Node.Parent!);

        var heroes = game.OpenCampaignStage().Node.GetBelow<GameReadyPanel.GameReadyRightPanel>()!.Node;
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Closed);
        AssertClear(game, "the hero list", heroes);
    }

    static void AssertClear(TestGame game, string what, Node panel)
    {
        foreach (var window in new Vector2[] { new(1280, 720), new(1920, 1080), new(1024, 768) })
        {
            Screen.Size = window;
            game.RunFrames(2);
            var button = NavigationPanel.Instance.OpenButton.Node.Box.Bounds;
            Assert.True(game.Shows("OpenButton"));
            Assert.False(
                button.Overlaps(panel.Box.Bounds),
                $"The menu's button at {button} lies on {what} at {panel.Box.Bounds} in a window of {window}"
            );
        }
    }
}
