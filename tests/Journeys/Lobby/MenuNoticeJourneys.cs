/*
 * Checks the lobby's navigation menu together with its shop notice, its alarm dots and the news
 * bubble of the top bar, as screens and popups come and go. The first tests follow the menu's
 * State through opening, folding and being hidden by a popup. The later ones open one screen after
 * another and pass it to AssertClear, AssertClearWhenOpen or AssertBubbleClear, which try the
 * three window sizes and end in AssertNothingUnder. That helper knows a screen's panels by node
 * name, through Frames. Except for the bubble's helper, these leave Screen.Size at the last window
 * tried.
 */
using Verdanel.Client.Arenas;
using Verdanel.Client.Combination;
using Verdanel.Client.Guild;
using Verdanel.Client.Heroes;
using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;
using Verdanel.Client.Quests;
using Verdanel.Client.Shop;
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
        // The notice must be out at the start, or its absence after folding would prove nothing.
        Assert.True(menu.NoticeContainer.IsActive);
        Assert.Equal("New wares in the arena's stall", menu.NoticeText0.Value);

        game.Tap("LocationSignCampaign");
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Closed);
        Assert.False(menu.NoticeContainer.IsActive);
        // A notice that changes while the menu is folded stays out of sight.
        menu.RefreshNormalShopButtonNotice();
        // The refresh may set the text but must not bring the container back by itself: the menu's
        // state decides whether it is seen.
        Assert.False(menu.NoticeContainer.IsActive);

        game.PressKeys(Key.Escape);
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Opened);
        Assert.True(menu.NoticeContainer.IsActive);
    }

    [Fact]
    public void A_menu_that_a_popup_hides_as_it_folds_comes_back_folded_with_its_notice_put_away()
    {
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Easy, act: 3, step: 4));
        var menu = NavigationPanel.Instance;
        game.RunSeconds(3);
        // Over a screen the menu stays folded when the window goes, as it does over the guild war's.
        game.Tap("LocationSignCampaign").WaitFor<CampaignPanel>();
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Closed);
        game.Tap("NavigationPanel/OpenButton");
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Opened);
        Assert.True(menu.NoticeContainer.IsActive);
        game.Tap("NavigationPanel/CloseButton");
        // No frame is run by hand between this check and the popup below, so the window really
        // comes while the menu is folding. Waiting for Closed here would lose the case.
        Assert.Equal(NavigationPanel.StateType.Closeing, menu.State);
        // A window that opens while the menu folds hides it before the fold has run, as the lobby's offers do.
        DialogManager.Instance.CreatePopup("InformationPopup", "{Lobby_Information}");
        game.AwaitTappable(InformationClose);
        // A node that is not live takes no part in the screen, so the fold cannot be seen to
        // finish while the popup is up. What counts is the state that the menu has when it
        // returns.
        Assert.False(menu.Node.IsLive);

        game.Tap(InformationClose).AwaitLobby();
        Assert.True(game.Shows("CampaignPanel"));
        // The fold has to be completed although it was interrupted: the state is Closed and not
        // left at Closeing, the button to open is back, and CoveredTop holds nothing any more.
        Assert.Equal(NavigationPanel.StateType.Closed, menu.State);
        Assert.True(game.Shows("NavigationPanel/OpenButton"));
        Assert.False(menu.NoticeContainer.IsActive);
        Assert.Null(menu.CoveredTop);
    }

    [Fact]
    public void The_guild_wars_greeting_leaves_the_menu_folded_and_its_notice_away_when_it_is_closed()
    {
        // UpTo returns an action, which is called at once on the player so that the guild can be
        // added in the same setup.
        using var game = TestGame.InLobby(player =>
        {
            Campaigns.UpTo(CampaignDifficulty.Easy, act: 3, step: 4)(player);
            GuildHallStock.InGuild(player);
        });
        var menu = NavigationPanel.Instance;
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Opened);
        // The war's state and the cleared note of the last greeting have to be in place before the
        // map is shown, because showing it is what brings up the greeting.
        GuildWarMapFixture.Apply(GuildWarStateType.FirstHalf);
        // The half's greeting has not been seen in this war: it opens with the map, as the menu folds.
        MyAccountInfo.Instance.SetString("LastShowGuildWarStartFirstHalfPopup_GuildWarId", "");
        PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarMap);
        game.WaitFor<GuildWarMapPanel>();
        game.AwaitTappable(GreetingClose);
        Assert.False(menu.Node.IsLive);

        // Closing the greeting returns to the map of the war and not to the lobby's own, so the
        // menu has to stay folded there.
        game.Tap(GreetingClose).AwaitLobby();
        Assert.Equal(NavigationPanel.StateType.Closed, menu.State);
        Assert.False(menu.NoticeContainer.IsActive);
    }

    [Fact]
    public void The_folded_menus_button_lies_on_no_panel_of_the_screens_that_show_it_in_each_window()
    {
        using var game = TestGame.InLobby(player => player.State<CampaignProgress>().OpenUpTo("Easy", 1, 4));
        game.RunSeconds(3);
        game.Tap("LocationSignCampaign");
        // WaitFor hands over the panel whose node is searched. AssertClear itself waits for the
        // menu to fold, so no wait for that is needed here.
        AssertClear(game, game.WaitFor<CampaignPanel>().Node);
        AssertClear(game, game.OpenCampaignStage().Node);
        foreach (var type in new[] { PanelType.Help, PanelType.Story })
        {
            PanelLayerManager.Instance.ShowPanel(type);
            game.RunFrames(2);
            // These panels are opened by type in a loop, so the node is taken from the manager's
            // current entry and not from a component of a known class.
            AssertClear(game, PanelLayerManager.Instance.GetCurrentPanelSettingInfo()!.CurrentPanel);
        }
        EpisodeListItem.GoEpisodePanel("1");
        AssertClear(game, game.WaitFor<EpisodePanel>().Node);
    }

    [Fact]
    public void The_folded_menus_button_lies_on_no_panel_of_the_dungeon_or_the_forge_in_each_window()
    {
        // The dungeon and the forge get a stocked player, so that their panels are measured with
        // contents in them.
        using var game = TestGame.InLobby(player =>
        {
            RiftStock.Traveller(player);
            CombinationStock.Materials(player);
        });
        game.RunSeconds(3);
        PanelLayerManager.Instance.ShowPanel(PanelType.Dungeon);
        AssertClear(game, game.WaitFor<DungeonPanel>().Node);
        PanelLayerManager.Instance.ShowPanel(PanelType.CombinationSystem);
        AssertClear(game, game.WaitFor<CombinationSystemPanel>().Node);
    }

    [Fact]
    public void The_wardrobes_grid_ends_in_its_frame_above_the_folded_menus_button_in_each_window()
    {
        using var game = TestGame.InLobby();
        game.RunSeconds(3);
        PanelLayerManager.Instance.ShowPanel(PanelType.CostumeShop);
        var screen = game.WaitFor<CostumeShopPanel>().Node;
        AssertClear(game, screen);
        foreach (var window in Windows)
        {
            Screen.Size = window;
            game.RunFrames(2);
            var button = NavigationPanel.Instance.OpenButton.Node.Box.Bounds;
            // The frame is looked up anew in each window. If it is missing, the value is null and
            // the assertion fails with its message instead of throwing.
            var frame = screen.FindDeep("GridFrame")?.Box.Bounds;
            // The axis points up, so the frame ends above the button when its foot is at or over
            // the button's head: a foot at 80 over a head at 72 passes.
            Assert.True(frame is { } framed && framed.Bottom >= button.Top, $"The grid's frame in {window}: {frame}");
        }
    }

    [Fact]
    public void The_folded_menus_dots_lie_whole_inside_each_window()
    {
        using var game = TestGame.InLobby();
        var menu = NavigationPanel.Instance;
        game.RunSeconds(3);
        game.Tap("LocationSignCampaign").WaitFor<CampaignPanel>();
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Closed);
        // One dot is shown at a time, whatever the account would call for, so that each is
        // measured alone and surely visible.
        foreach (var dot in new[] { menu.OpenButtonRedAlarm, menu.OpenButtonGreenAlarm })
        {
            menu.OpenButtonRedAlarm.SetActive(dot == menu.OpenButtonRedAlarm);
            menu.OpenButtonGreenAlarm.SetActive(dot == menu.OpenButtonGreenAlarm);
            foreach (var window in Windows)
            {
                Screen.Size = window;
                game.RunFrames(2);
                Assert.True(dot.IsLive, $"{dot.Name} shows in {window}");
                var place = dot.Box.Bounds;
                var canvas = UICanvas._Canvas!.Node.Box.Bounds;
                var button = menu.OpenButton.Node.Box.Bounds;
                // The two assertions bound the dot from both sides: it must be wholly inside the
                // canvas, and it must still touch the button. Pushing it inward until it left the
                // button would satisfy only the first.
                Assert.True(
                    place.Left >= canvas.Left
                        && place.Right <= canvas.Right
                        && place.Bottom >= canvas.Bottom
                        && place.Top <= canvas.Top,
                    $"{dot.Name} at {place} leaves the window {canvas} in {window}"
                );
                Assert.True(place.Overlaps(button), $"{dot.Name} at {place} is off the button {button} in {window}");
            }
        }
    }

    [Fact]
    public void The_open_menu_and_its_notice_lie_on_no_panel_of_the_screens_that_show_it_in_each_window()
    {
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Easy, act: 3, step: 4));
        game.RunSeconds(3);
        game.Tap("LocationSignCampaign");
        // The helper leaves the menu open. The next screen has to fold it again, which the helper
        // waits for at its start, so the order of calls matters.
        AssertClearWhenOpen(game, game.WaitFor<CampaignPanel>().Node);
        AssertClearWhenOpen(game, game.OpenCampaignStage(act: 3, slot: 3).Node);
        foreach (var type in new[] { PanelType.Help, PanelType.Story })
        {
            PanelLayerManager.Instance.ShowPanel(type);
            game.RunFrames(2);
            AssertClearWhenOpen(game, PanelLayerManager.Instance.GetCurrentPanelSettingInfo()!.CurrentPanel);
        }
        EpisodeListItem.GoEpisodePanel("1");
        AssertClearWhenOpen(game, game.WaitFor<EpisodePanel>().Node);

        // Folded again, the panel reaches down to the corner's button as before.
        game.Tap("NavigationPanel/CloseButton");
        game.RunUntil(() => NavigationPanel.Instance.State == NavigationPanel.StateType.Closed);
        game.RunSeconds(0.5);
        // The room kept free at the foot of the panel must shrink back to the folded menu's size,
        // or the panel would stay short after the menu has gone.
        Assert.Equal(Theme.MenuCornerRoom, game.Find("EpisodePanel").FindDeep("MenuRoom")!.Box.Size.Y);
    }

    [Fact]
    public void The_bars_news_bubble_stays_inside_each_window_clear_of_the_bar_and_of_the_screens_below_it()
    {
        using var game = TestGame.InLobby(player => player.Grant([new Goods("Hero", "corvane_5")]));
        // Two nodes tell two things: the container's IsActive says that there is still news to
        // tell, and the bubble's IsLive says that it is drawn now. The wardrobe check below needs
        // them apart.
        var bubble = UserInfoBarPanel.Instance.NavigationMenuIcon.NoticeContainer.Container;
        var face = UserInfoBarPanel.Instance.NavigationMenuIcon.NoticeContainer.Bubble;
        game.RunUntil(() => bubble.IsLive);
        // No screen is given in the lobby, so the check against framed panels is left out and only
        // the window, the bar and the buttons count.
        AssertBubbleClear(game, face, null, "the lobby");
        game.Tap("HeroButton");
        AssertBubbleClear(game, face, game.WaitFor<AllHeroPanel>().Node, "the roster");
        // The hero screen needs a hero before it can be shown, which the callback sets; the first
        // one owned will do.
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => HeroManagePanel.Instance.SetData(MyAccountInfo.Instance.GetAllHeroData().First(), default)
        );
        AssertBubbleClear(game, face, game.WaitFor<HeroManagePanel>().Node, "the hero screen");
        // The hero screen's tabs stand right under the menu's button: the first keeps clear of the bubble by a gap
        // that reads as one, not by a hair.
        foreach (var window in Windows)
        {
            Screen.Size = window;
            game.RunFrames(3);
            // Tabs that are not on show are passed over, as their boxes would say nothing about
            // what the player sees.
            var firstTab = HeroManagePanel
                .Instance.TabList_.Node.GetAllBelow<ExtendButton>()
                .First(tab => tab.Node.IsLive);
            // The bubble's foot minus the tab's head: a foot at 300 over a head at 292 leaves 8,
            // and an overlap gives a negative number.
            var gap = face.Box.Bounds.Bottom - firstTab.Node.Box.Bounds.Top;
            Assert.True(gap >= Space.Small, $"The first tab stands {gap} under the bubble in {window}");
        }
        PanelLayerManager.Instance.ShowPanel(PanelType.Arena, () => ArenaMainPanel.Instance.Init());
        AssertBubbleClear(game, face, game.WaitFor<ArenaMainPanel>().Node, "the arena");
        PanelLayerManager.Instance.HideCurrentPanel(false);

        // Over the wardrobe that it tells of, it stands aside without being dismissed, and is back on leaving it.
        PanelLayerManager.Instance.ShowPanel(PanelType.CostumeShop);
        game.WaitFor<CostumeShopPanel>();
        game.RunFrames(2);
        Assert.True(bubble.IsActive && !face.IsLive, "The bubble stands aside over the wardrobe");
        // Leaving the wardrobe must bring the bubble back with no new grant, which shows that it
        // was only covered and not used up.
        PanelLayerManager.Instance.HideCurrentPanel(false);
        game.RunUntil(() => face.IsLive);

        // It stays until the icon is pressed, and then stays away.
        game.Tap("NavigationMenuIcon").WaitFor<TooltipNavigationMenu>();
        Assert.False(bubble.IsActive);
    }

    // In the window, below the bar's foot, on no live button, and on no framed panel of the screen beneath.
    static void AssertBubbleClear(TestGame game, Node bubble, Node? screen, string where)
    {
        foreach (var window in Windows)
        {
            Screen.Size = window;
            game.RunFrames(3);
            Assert.True(bubble.IsLive, $"The bubble shows on {where}");
            var place = bubble.Box.Bounds;
            var canvas = UICanvas._Canvas!.Node.Box.Bounds;
            // It may lie on the bar's foot, but under the foot of the bar's buttons.
            var buttonFoot = UserInfoBarPanel.Instance.NavigationMenuIcon.Button.Node.Box.Bounds.Bottom;
            // The upper limit is the foot of the menu's button and not the canvas's top, which is
            // what keeps the bubble below the bar's buttons.
            Assert.True(
                place.Left >= canvas.Left
                    && place.Bottom >= canvas.Bottom
                    && place.Right <= canvas.Right
                    && place.Top <= buttonFoot,
                $"The bubble at {place} leaves the window {canvas} below the bar's buttons on {where}"
            );
            // Only buttons that take input count, and they are sought in the whole canvas, so the
            // bar's own and those of the screen beneath are both covered.
            var covered = UICanvas
                ._Canvas.Node.GetAllBelow<ExtendButton>()
                .Where(button => button.IsInteractable && button.Node.Box.Bounds.Overlaps(place))
                .Select(button => button.Node.Path);
            Assert.True(
                !covered.Any(),
                $"The bubble at {place} covers {string.Join(", ", covered)} on {where} in {window}"
            );
            // It keeps a little air about it, so that it does not seem to lean on a panel's rim.
            if (screen is not null)
                AssertNothingUnder(screen, new Insets(-2).Shrink(place), $"The bubble on {where} in {window}");
        }
        // Goes back to the first window, so that the caller's next tap and the next screen start
        // from the same size whatever was tried here.
        Screen.Size = Windows[0];
        game.RunFrames(2);
    }

    /// <summary>
    /// The popup's name is part of the path because CloseButton alone is not unique: the navigation
    /// menu has one too.
    /// </summary>
    const string GreetingClose = "PopupWindow(Clone)_GuildWarStartPopup/CloseButton";

    const string InformationClose = "PopupWindow(Clone)_InformationPopup/CloseButton";

    /// <summary>
    /// The node names that count as framed panels. A panel under another name goes unnoticed by
    /// AssertNothingUnder, so a new kind of frame has to be added here.
    /// </summary>
    static readonly HashSet<string> Frames = ["Panel", "OrnatePanel", "Well", "Card", "Parchment"];

    static readonly Vector2[] Windows = [new(1280, 720), new(1920, 1080), new(1024, 768)];

    // The menu's button may stand on the page's backdrop or its painting, but on none of its framed panels.
    static void AssertClear(TestGame game, Node screen)
    {
        var menu = NavigationPanel.Instance;
        // The button to open belongs to the folded menu, so its place is read only once the fold
        // has ended.
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Closed);
        foreach (var window in Windows)
        {
            Screen.Size = window;
            game.RunFrames(2);
            Assert.True(game.Shows("OpenButton"));
            AssertNothingUnder(screen, menu.OpenButton.Node.Box.Bounds, $"The menu's button in {window}");
        }
    }

    // Out, the menu's entries and the shop's notice cover only the painting: the screen's panels make way for them.
    static void AssertClearWhenOpen(TestGame game, Node screen)
    {
        var menu = NavigationPanel.Instance;
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Closed);
        // The menu is opened by hand, as it stays folded over a screen. The path names the panel
        // to tell this button from others of the same name.
        game.Tap("NavigationPanel/OpenButton");
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Opened);
        Assert.True(menu.NoticeContainer.IsLive);
        foreach (var window in Windows)
        {
            Screen.Size = window;
            // Half a second and not a few frames, since the panels need time to make way for the
            // menu after a change of size.
            game.RunSeconds(0.5);
            AssertNothingUnder(screen, menu.Entries.Box.Bounds, $"The open menu in {window}");
            AssertNothingUnder(screen, menu.NoticeContainer.Box.Bounds, $"The shop's notice in {window}");
        }
    }

    static void AssertNothingUnder(Node screen, Rect place, string what)
    {
        // Searches the visible part of the tree by name and rectangle alone, so nodes outside the
        // list, such as a backdrop, may lie under the place. The message lists the bounds of the
        // panels met.
        var under = screen
            .Subtree(includeInactive: false)
            .Where(node => Frames.Contains(node.Name) && node.Box.Bounds.Overlaps(place))
            .Select(node => node.Box.Bounds);
        Assert.True(!under.Any(), $"{what} at {place} lies on {screen.Name}'s {string.Join(", ", under)}");
    }
}
