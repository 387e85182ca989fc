using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;
using Verdanel.LocalWorld;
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
    public void The_folded_menus_button_lies_on_no_panel_of_the_screens_that_show_it_in_each_window()
    {
        using var game = TestGame.InLobby(player => player.State<CampaignProgress>().OpenUpTo("Easy", 1, 4));
        game.RunSeconds(3);
        game.Tap("LocationSignCampaign");
        AssertClear(game, game.WaitFor<CampaignPanel>().Node);
        AssertClear(game, game.OpenCampaignStage().Node);
        foreach (var type in new[] { PanelType.Help, PanelType.Story })
        {
            PanelLayerManager.Instance.ShowPanel(type);
            game.RunFrames(2);
            AssertClear(game, PanelLayerManager.Instance.GetCurrentPanelSettingInfo()!.CurrentPanel);
        }
        EpisodeListItem.GoEpisodePanel("1");
        AssertClear(game, game.WaitFor<EpisodePanel>().Node);
    }

    static readonly HashSet<string> Frames = ["Panel", "OrnatePanel", "Well", "Card", "Parchment"];

    // The menu's button may stand on the page's backdrop or its painting, but on none of its framed panels.
    static void AssertClear(TestGame game, Node screen)
    {
        var menu = NavigationPanel.Instance;
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Closed);
        foreach (var window in new Vector2[] { new(1280, 720), new(1920, 1080), new(1024, 768) })
        {
            Screen.Size = window;
            game.RunFrames(2);
            Assert.True(game.Shows("OpenButton"));
            var button = menu.OpenButton.Node.Box.Bounds;
            var under = screen
                .Subtree(includeInactive: false)
                .Where(node => Frames.Contains(node.Name) && node.Box.Bounds.Overlaps(button))
                .Select(node => node.Box.Bounds);
            Assert.True(
                !under.Any(),
                $"The menu's button at {button} lies on {screen.Name}'s {string.Join(", ", under)} in {window}"
            );
        }
    }
}
