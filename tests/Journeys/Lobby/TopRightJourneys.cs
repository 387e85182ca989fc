/*
 * Opens the lobby at several window sizes and checks how the parts at its top right share the
 * room, by comparing bounds and group alphas. The tests set Screen.Size, let frames run so that
 * the layout follows, then raise chat lines, quest notices or tooltips and measure them, mostly
 * against the quest box. Loops over the window sizes reuse one game, so what a round opens must be
 * gone before the next begins.
 */
using Verdanel.Client.Guide;
using Verdanel.Client.Lobby;
using Verdanel.Client.Quests;
using Verdanel.Client.UI;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>The lobby's top right: the quest box, the chat's preview over the bar, a quest's notices and the menu.</summary>
public sealed class TopRightJourneys
{
    /// <summary>
    /// Two shapes in three sizes: 1280 by 720 and 1920 by 1080 are both 16 to 9, while 1024 by 768
    /// is 4 to 3.
    /// </summary>
    static readonly Vector2[] Windows = [new(1280, 720), new(1024, 768), new(1920, 1080)];

    /// <summary>
    /// Read anew at each call, because the bounds change with the window; a value kept from the
    /// round before would be out of date.
    /// </summary>
    static Rect QuestBox() => WorldMapPanel.Instance.SpecialQuestInfoInWorldMap_.Container.Box.Bounds;

    [Fact]
    public void The_chat_s_lines_stand_whole_in_the_window_and_end_over_the_quest_box()
    {
        using var game = TestGame.InLobby();
        SampleChat.Fill(TestGame.Nickname);
        foreach (var window in Windows)
        {
            Screen.Size = window;
            game.RunFrames(3);
            var box = QuestBox();
            var lines = game.Find("ChatIcon/SimpleChatInfo").Children.Where(line => line.IsLive).ToList();
            Assert.Equal(3, lines.Count);
            foreach (var line in lines)
            {
                // The words are the first Text in the line's subtree; a line without one makes
                // First throw.
                var (bounds, words) = (
                    line.Box.Bounds,
                    line.Subtree().Select(node => node.Get<Text>()).OfType<Text>().First().Node.Box.Bounds
                );
                // The canvas has its origin in the middle and Y grows upwards, so its top edge
                // lies at half its height: at 360 for a canvas 720 high.
                Assert.True(bounds.Top <= Screen.CanvasSize.Y / 2, $"{bounds} past the top of a window of {window}");
                // Half a unit of play at each edge; Y is the lower edge of a box and Top its upper
                // one.
                Assert.True(
                    words.Top <= bounds.Top + 0.5f && words.Y >= bounds.Y - 0.5f,
                    $"the words at {words} stand out of their line at {bounds} in a window of {window}"
                );
                Assert.True(bounds.Y > box.Top, $"{bounds} against the quest box at {box} in a window of {window}");
            }
        }
    }

    [Fact]
    public void A_quest_s_notices_stand_clear_of_the_quest_box_in_each_window()
    {
        using var game = TestGame.InLobby();
        foreach (var window in Windows)
        {
            Screen.Size = window;
            game.RunFrames(3);
            DialogManager.Instance.CreateQuestCompletedNotice("{Quest_Daily_Win3}", QuestType.Daily);
            DialogManager.Instance.CreateQuestCompletedNotice("{Quest_Daily_Shop}", QuestType.Weekly);
            // Measured while both notices are still up; the count below fails if either has
            // already gone.
            game.RunSeconds(0.8);
            var box = QuestBox();
            var notices = Scenes.FindAll<QuestCompletedNotice>().Where(notice => notice.Node.IsLive).ToList();
            Assert.Equal(2, notices.Count);
            foreach (var notice in notices)
                Assert.False(
                    notice.Node.Box.Bounds.Overlaps(box),
                    $"a notice at {notice.Node.Box.Bounds} over the quest box at {box} in a window of {window}"
                );
            // Both notices must run out here, or the next window would find four instead of two.
            game.Wait(6);
        }
    }

    [Fact]
    public void The_open_menu_has_the_quest_box_give_way_and_its_clock_stands_beside_its_entry()
    {
        using var game = TestGame.InLobby();
        var quests = WorldMapPanel.Instance.SpecialQuestInfoInWorldMap_.Node;
        foreach (var window in Windows)
        {
            Screen.Size = window;
            game.RunFrames(3);
            // The clock's button is an entry of the menu, so the menu must open first, and both
            // tooltips then stand together.
            game.Tap("NavigationMenuIcon").Tap("ServerClockButton");
            game.RunSeconds(0.5);
            Assert.Equal(0, quests.Get<GroupAlpha>()!.Alpha);
            // An unseen box that still took hits would catch touches meant for what lies there.
            Assert.False(quests.Get<GroupAlpha>()!.TakesHits);
            var menu = Assert.Single(Scenes.FindAll<TooltipNavigationMenu>()).Node.Box.Bounds;
            var clock = Assert.Single(Scenes.FindAll<TooltipServerClock>()).Node.Box.Bounds;
            var entry = game.Find("ServerClockButton").Box.Bounds;
            // The clock stands to the left of the menu, so the gap runs from its right edge to the
            // menu's left, with one unit of play.
            Assert.True(
                menu.Left - clock.Right >= TooltipNavigationMenu.ClockGap - 1,
                $"the clock at {clock} stands against the menu at {menu} in a window of {window}"
            );
            Assert.True(
                Math.Abs(clock.Top - entry.Top) <= Space.Small,
                $"the clock at {clock} beside its entry at {entry}"
            );

            // ToList takes a copy, so removing tooltips cannot disturb the loop that walks them.
            foreach (var tooltip in Scenes.FindAll<TooltipParent>().ToList())
                TooltipManager.RemoveTooltip(tooltip);
            game.RunSeconds(0.5);
            Assert.Empty(Scenes.FindAll<TooltipNavigationMenu>());
            // The box has to come back before the next window, or its alpha of 0 there would prove
            // nothing about the menu.
            Assert.Equal(1, quests.Get<GroupAlpha>()!.Alpha);
        }
    }

    [Theory]
    [InlineData("NavigationMenuIcon")]
    [InlineData("SuggestionIcon")]
    public void An_open_menu_lays_the_map_under_a_dim_that_lets_touches_through(string opener)
    {
        using var game = TestGame.InLobby();
        var map = WorldMapPanel.Instance;
        game.RunFrames(3);
        // Shows that the dim is off at first, so finding it live later is the work of the tap.
        Assert.False(map.MenuDim.IsLive);

        game.Tap(opener);
        game.RunSeconds(0.5);
        Assert.True(map.MenuDim.IsLive, $"no dim over the map while {opener}'s tooltip is open");
        // The dim is only seen: touches must reach the map below while it lies there.
        Assert.False(map.MenuDim.Get<GroupAlpha>()!.TakesHits);
        Assert.Equal(0, map.SpecialQuestInfoInWorldMap_.Node.Get<GroupAlpha>()!.Alpha);
        var dim = map.MenuDim.Box.Bounds;
        // The canvas counts from the window's middle.
        Assert.True(dim.Contains(Vector2.Zero), $"the dim at {dim} does not lie over the window's middle");

        foreach (var tooltip in Scenes.FindAll<TooltipParent>().ToList())
            TooltipManager.RemoveTooltip(tooltip);
        game.RunSeconds(0.5);
        Assert.False(map.MenuDim.IsLive);
        Assert.Equal(1, map.SpecialQuestInfoInWorldMap_.Node.Get<GroupAlpha>()!.Alpha);
    }
}
