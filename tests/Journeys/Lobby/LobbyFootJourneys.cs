/*
 * Measures the newbie hub's buttons at the lobby's foot for two kinds of player in three windows.
 * For each window the live buttons are sorted into the foot's row and the row over it, and their
 * boxes are then compared with each other, with the shelf behind them and with their neighbours.
 * The later checks lean on the earlier ones, as the left edge and top of the foot's row are what
 * the upper row is measured against. Canvas heights run upwards from a middle of zero, so the
 * window's foot is at minus half the canvas height.
 */
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.Quests;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Journeys;

/// <summary>The newbie hub's buttons stand together at the lobby's foot, after the time gift, whatever runs.</summary>
public sealed class LobbyFootJourneys
{
    /// <summary>
    /// Two 16:9 windows and one 4:3, the narrowest shape, where the row has the least room.
    /// </summary>
    static readonly Vector2[] Windows = [new(1280, 720), new(1024, 768), new(1920, 1080)];

    /// <summary>
    /// Adds one more running thing to the player's state. Its time is counted from the call's own
    /// Now, so it lies forty minutes ahead whenever the test is run.
    /// </summary>
    static void WithBonusTime(Player player) =>
        player.State<BonusTimes>().Times.Add(new BonusTime("GoldenHour", player.Call.Now.AddMinutes(40)));

    /// <summary>
    /// These words are both the cases' names and the switch in the test: "veteran" is compared
    /// literally, and any other word arranges the player with NewbieStock.AllRunning.
    /// </summary>
    public static TheoryData<string> Players => ["veteran", "all running"];

    [Theory]
    [MemberData(nameof(Players))]
    public void The_hubs_buttons_stand_in_rows_at_the_foot_from_one_left_edge_clear_of_the_quest_box_and_the_menu(
        string who
    )
    {
        using var game = TestGame.InLobby(player =>
        {
            if (who == "veteran")
                VeteranStock.Arrange(player);
            else
                NewbieStock.AllRunning(player);
            // Added after either arrangement, so both kinds of player have it.
            WithBonusTime(player);
        });
        game.RunSeconds(1);
        var (portrait, hub, map) = (PortraitPanel.Instance, NewbiePanel.Instance, WorldMapPanel.Instance);
        foreach (var window in Windows)
        {
            Screen.Size = window;
            game.RunFrames(3);
            // The job events' container is a child of NewbieButtons, so it is skipped and its
            // children are joined on instead; the row is then a flat list of buttons.
            var footRow = hub
                .NewbieButtons.Children.Where(node => node != hub.JobEventButtons)
                .Concat(hub.JobEventButtons.Children)
                .Where(node => node.IsLive)
                .ToList();
            var overRow = hub.JobEventButtonsAbove.Children.Where(node => node.IsLive).ToList();
            // Two buttons are the least for which a gap between neighbours can be measured; it
            // also keeps Min and Max below from failing on an empty list.
            Assert.True(footRow.Count >= 2, $"{footRow.Count} buttons in the foot's row in a window of {window}");
            // A veteran's buttons must all fit in the foot's row. The other player may have a
            // second row, which is checked only if it is there.
            if (who == "veteran")
                Assert.True(
                    overRow.Count == 0,
                    $"{string.Join(", ", overRow.Select(node => node.Name))} left the veteran's foot row in a window of {window}"
                );

            var foot = footRow.Select(node => node.Box.Bounds).ToList();
            var menu = NavigationPanel.Instance.RT_Menu.Box.Bounds;
            var gift = map.TimeRewardNotice.NoticeButtonContainer.Box.Bounds;
            var left = foot.Min(bounds => bounds.Left);
            var footTop = foot.Max(bounds => bounds.Top);
            // The time gift counts here only while it is live; a hidden one leaves nothing for the
            // hub to follow.
            Assert.True(
                !map.TimeRewardNotice.NoticeButtonContainer.IsLive || gift.Right < left,
                $"the hub at {left} does not follow the time gift in a window of {window}"
            );
            if (overRow.Count > 0)
            {
                var over = overRow.Select(node => node.Box.Bounds).ToList();
                Assert.True(
                    Math.Abs(over.Min(bounds => bounds.Left) - left) < 1,
                    $"the row over the foot's begins at {over.Min(bounds => bounds.Left)}, not at {left}, in a window of {window}"
                );
                // The lowest bottom of the upper row is set against the highest top of the foot's
                // row, so the tightest pair decides. A negative result means that the rows
                // overlap.
                Assert.True(
                    over.Min(bounds => bounds.Bottom) - footTop is >= 0 and <= Space.Small,
                    $"the row over the foot's stands at {over.Min(bounds => bounds.Bottom)}, apart from its top at {footTop}, in a window of {window}"
                );
            }

            // One shelf holds both rows, ends a gap before the menu's button and lies on none of the map's signs.
            var shelf = hub.Shelf.Box.Bounds;
            Assert.True(hub.Shelf.IsLive, $"no shelf in a window of {window}");
            Assert.All(
                footRow.Concat(overRow),
                button =>
                {
                    var bounds = button.Box.Bounds;
                    Assert.True(
                        bounds.Left >= shelf.Left
                            && bounds.Right <= shelf.Right
                            && bounds.Bottom >= shelf.Bottom
                            && bounds.Top <= shelf.Top,
                        $"{button.Name} at {bounds} off the shelf at {shelf}"
                    );
                }
            );
            // One unit of slack allows for rounding in the layout.
            Assert.True(
                menu.Left - shelf.Right >= NewbiePanel.MenuGap - 1,
                $"the shelf ends at {shelf.Right}, against the menu at {menu.Left}, in a window of {window}"
            );
            // Ribbons count as well as signs and medals here, since the shelf is wider than any
            // one button and could hide them.
            var signs = map
                .Node.Subtree(includeInactive: false)
                .Where(node => node.Name is "Sign" or "Medal" or "Ribbon" && node.IsLive)
                .Where(node => node.Box.Bounds.Overlaps(shelf))
                .Select(node => node.Parent!.Name);
            Assert.True(
                !signs.Any(),
                $"the shelf at {shelf} in a window of {window} covers {string.Join(", ", signs)}"
            );
            // Two rows share their columns: each button over the foot's row stands over one of it, as wide as it.
            var columns = footRow.Select(node => node.Box.Bounds).OrderBy(bounds => bounds.Left).ToList();
            // Both rows are sorted by left edge and matched by position, so the upper row must
            // fill its columns from the left without leaving one out.
            foreach (var (i, above) in overRow.Select(node => node.Box.Bounds).OrderBy(bounds => bounds.Left).Index())
            {
                // Must come before columns[i] is read: with four buttons below and five above, i
                // reaches 4 and this fails with a clear message instead of an index error.
                Assert.True(i < columns.Count, $"the row over the foot's is longer than it in a window of {window}");
                Assert.True(
                    Math.Abs(above.Left - columns[i].Left) < 0.5f && Math.Abs(above.Width - columns[i].Width) < 0.5f,
                    $"the button at {above} is not over the foot's at {columns[i]} in a window of {window}"
                );
            }
            // The shelf's frame keeps off the window's foot.
            Assert.True(
                shelf.Bottom - -Screen.CanvasSize.Y / 2 >= Space.Tiny - 0.5f,
                $"the shelf at {shelf} rests on the window's foot in a window of {window}"
            );
            // The buttons of a row stand an even gap apart, so that their names do not run together.
            foreach (var row in new[] { footRow, overRow })
            {
                var lefts = row.Select(node => node.Box.Bounds).OrderBy(bounds => bounds.Left).ToList();
                // Starts at the second button, so an empty row or a row of one passes. Each gap
                // runs from one button's right edge to the next one's left and may stray by half a
                // unit.
                for (var i = 1; i < lefts.Count; i++)
                    Assert.Equal(NewbiePanel.ButtonGap, lefts[i].Left - lefts[i - 1].Right, 0.5f);
            }

            (string, Rect)[] others =
            [
                ("the special quest's box", map.SpecialQuestInfoInWorldMap_.Node.Box.Bounds),
                ("the menu", menu),
                ("the foot's corner", portrait.FootRow.Box.Bounds),
                ("the time gift", gift),
            ];
            var all = footRow.Concat(overRow).ToList();
            foreach (var button in all)
            {
                var bounds = button.Box.Bounds;
                // On a canvas 720 high, a button's bottom must be less than 240 above the menu's.
                Assert.True(
                    bounds.Bottom - menu.Bottom < Screen.CanvasSize.Y / 3,
                    $"{button.Name} at {bounds} stands away from the foot in a window of {window}"
                );
                // The button itself is left out, as it would otherwise be reported as covering
                // itself; the rest of both rows are compared along with the fixed boxes.
                var covered = others
                    .Concat(all.Where(other => other != button).Select(other => (other.Name, other.Box.Bounds)))
                    .Where(other => other.Item2.Overlaps(bounds))
                    .Select(other => other.Item1);
                Assert.True(
                    !covered.Any(),
                    $"{button.Name} at {bounds} in a window of {window} covers {string.Join(", ", covered)}"
                );
            }
        }
    }
}
