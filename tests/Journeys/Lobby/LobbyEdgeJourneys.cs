/*
 * Starts a local game in the lobby, sets the window to several sizes and measures where the side
 * buttons, the newbie hub, the map's signs and the tooltips really end up. Most tests run in one
 * order: start the game, let a second pass, set Screen.Size, run a few frames, then read each
 * node's Box.Bounds. The panels are reached through their static Instance, so a test must start
 * its game before it touches them. Shown picks out what is live in a container, and Grounds finds
 * the tappable pictures of the map. Heights grow upwards here, so a box's Top is greater than its
 * Bottom.
 */
using Verdanel.Client.Lobby;
using Verdanel.Client.Quests;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Journeys;

public sealed class LobbyEdgeJourneys
{
    /// <summary>
    /// Looks only at the direct children of each container, in the containers' order. The query is
    /// lazy and asks IsLive afresh each time it is read, so callers that need a fixed set for one
    /// window end it with ToList.
    /// </summary>
    static IEnumerable<Node> Shown(params Node[] containers) =>
        containers.SelectMany(container => container.Children).Where(node => node.IsLive);

    [Fact]
    public void While_an_opponent_is_sought_only_the_notice_can_be_pressed()
    {
        using var game = TestGame.InLobby();
        game.RunSeconds(1);
        // The buttons are gathered before the notice goes up and kept in a list, so that the very
        // same ones are tried again beneath it.
        Node[] bars = [UserInfoBarPanel.Instance.Node, NavigationPanel.Instance.Node, PortraitPanel.Instance.Node];
        var buttons = bars.SelectMany(bar => bar.GetAllBelow<ExtendButton>()).Select(button => button.Node).ToList();
        // At least one button must be reachable beforehand; otherwise the check below, that none
        // can be reached, would pass without proving anything.
        Assert.Contains(buttons, button => Reach.PointOn(button) is not null);

        // Single fails unless there is exactly one root panel. The notice is switched on directly,
        // so no search for an opponent has to run.
        var waiting = Scenes.FindAll<Verdanel.Client.Boot.LobbyUiRootPanel>().Single().PVPWaitingPanel;
        waiting.SetActive(true);
        game.RunFrames(2);
        Assert.All(buttons, button => Assert.Null(Reach.PointOn(button)));
        // The other half of the rule: something on the notice itself must stay reachable, or the
        // player would be stuck behind it.
        Assert.Contains(waiting.Node.GetAllBelow<ExtendButton>(), close => Reach.PointOn(close.Node) is not null);
    }

    [Fact]
    public void The_lobbys_buttons_cover_no_sign_of_the_map_nor_the_foot_nor_the_menu_in_each_window()
    {
        using var game = TestGame.InLobby(NewbieStock.AllRunning);
        game.RunSeconds(1);
        var (portrait, hub) = (PortraitPanel.Instance, NewbiePanel.Instance);
        // Two of the windows are 16:9 at different sizes and the last is 4:3, so both scale and
        // shape change.
        foreach (var window in new Vector2[] { new(1280, 720), new(1920, 1080), new(1024, 768) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            // Read again for each window, since which nodes are live and where they stand may
            // change with the layout.
            var side = Shown(portrait.SideColumns).ToList();
            // JobEventButtons is itself a child of NewbieButtons. It is left out there and its own
            // children are taken instead, so that the container's whole box is not measured as if
            // it were a button.
            var hubButtons = Shown(hub.JobEventButtons)
                .Concat(Shown(hub.Node.FindDeep("NewbieButtons")!).Where(node => node != hub.JobEventButtons))
                .Concat(Shown(hub.JobEventButtonsAbove))
                .ToList();
            // These least counts keep the overlap checks honest: with an empty list the loops
            // below would pass without comparing anything.
            Assert.True(side.Count >= 8, $"{side.Count} side buttons in a window of {window}");
            Assert.True(hubButtons.Count >= 6, $"{hubButtons.Count} buttons of the hub in a window of {window}");
            // The pattern binds before the &&, so a node must be live and bear either name. The
            // parent's name is kept because "Sign" and "Medal" alone would not tell in a failure
            // which place was covered.
            var signs = WorldMapPanel
                .Instance.Node.Subtree(includeInactive: false)
                .Where(node => node.Name is "Sign" or "Medal" && node.IsLive)
                .Select(node => (node.Parent!.Name, node.Box.Bounds))
                .ToList();
            Assert.NotEmpty(signs);
            (string, Rect)[] others =
            [
                ("the level reward", portrait.FootRow.Box.Bounds),
                ("the menu", NavigationPanel.Instance.RT_Menu.Box.Bounds),
            ];
            // Nor does a side button lie on a place's picture: the ground that each sign makes tappable.
            foreach (var button in side)
            {
                var bounds = button.Box.Bounds;
                // Lazy, so it is worked out once for Any and again for the message. Only the side
                // buttons are held to this rule; the hub's are compared with the signs and the
                // fixed boxes below.
                var onPictures = Grounds()
                    .Where(ground => ground.Bounds.Overlaps(bounds))
                    .Select(ground => $"{ground.Name} at {ground.Bounds}");
                Assert.True(
                    !onPictures.Any(),
                    $"{button.Name} at {bounds} in a window of {window} lies on {string.Join(", ", onPictures)}"
                );
            }
            foreach (var button in side.Concat(hubButtons))
            {
                var bounds = button.Box.Bounds;
                // Signs and fixed boxes are joined as pairs of name and box, so one overlap test
                // serves both and the message can list everything that is covered.
                var covered = signs
                    .Concat(others)
                    .Where(other => other.Item2.Overlaps(bounds))
                    .Select(other => other.Item1);
                Assert.True(
                    !covered.Any(),
                    $"{button.Name} at {bounds} in a window of {window} covers {string.Join(", ", covered)}"
                );
            }
        }
    }

    /// <summary>
    /// Yields one name and box for each live place on the map. The name comes from the node that
    /// carries the LocationSign, the box from the part within it that has the sign's Area as its
    /// size.
    /// </summary>
    static IEnumerable<(string Name, Rect Bounds)> Grounds() =>
        WorldMapPanel
            .Instance.Node.Subtree(includeInactive: false)
            .Where(node => node.IsLive && node.Get<LocationSign>() is not null)
            .Select(node =>
            {
                var area = node.Get<LocationSign>()!.Area;
                // The size must match Area exactly, and First throws if no active part does, so a
                // change to how the ground is sized breaks the test here rather than at an
                // overlap.
                var ground = node.Subtree(includeInactive: false).First(part => part.Box.Size == area);
                return (node.Name, ground.Box.Bounds);
            });

    [Fact]
    public void Every_side_button_at_once_keeps_clear_of_the_maps_signs()
    {
        using var game = TestGame.InLobby(NewbieStock.AllRunning);
        game.RunSeconds(1);
        var portrait = PortraitPanel.Instance;
        Screen.Size = new(1280, 720);
        // The columns' children are taken whether live or not, and listed before any is switched
        // on. That gives the fullest column the lobby could show, whatever the player's state
        // would allow.
        var all = portrait.FirstSideColumn.Children.Concat(portrait.SecondSideColumn.Children).ToList();
        foreach (var button in all)
            button.IsActive = true;
        game.RunFrames(3);
        // Filtered again after the frames have run, so that only buttons that are still live are
        // counted and compared.
        var side = Shown(portrait.SideColumns).ToList();
        Assert.True(side.Count >= 10, $"{side.Count} side buttons");
        var signs = WorldMapPanel
            .Instance.Node.Subtree(includeInactive: false)
            .Where(node => node.Name is "Sign" or "Medal" && node.IsLive)
            .Select(node => (node.Parent!.Name, node.Box.Bounds))
            .ToList();
        foreach (var button in side)
        {
            var covered = signs.Where(sign => sign.Item2.Overlaps(button.Box.Bounds)).Select(sign => sign.Item1);
            Assert.True(!covered.Any(), $"{button.Name} at {button.Box.Bounds} covers {string.Join(", ", covered)}");
        }
    }

    /// <summary>
    /// Runs once for a new player and once for a veteran, because the two fill the grid with
    /// different buttons.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_side_buttons_stand_in_one_grid_whose_rows_share_their_columns_in_each_window(bool veteran)
    {
        using var game = veteran ? TestGame.InLobby(VeteranStock.Arrange) : TestGame.InLobby();
        game.RunSeconds(1);
        var portrait = PortraitPanel.Instance;
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            // Each button's medal, in the order that the buttons fill the grid; the market's time rides in a cell.
            var medals = portrait
                .SideColumns.SelectMany(column => column.Children)
                .Where(node => node.IsLive && node != portrait.MarketTimePlate)
                .Select(button => (button.Name, Medal: button.Children.First(part => part.IsLive).Box.Bounds))
                .ToList();
            Assert.True(medals.Count >= 9, $"{medals.Count} side buttons in a window of {window}");
            // Medals whose tops round to the same whole number form a row: 299.8 and 300.2 both
            // give 300. The greatest top comes first, so rows[0] is the uppermost, and each row is
            // then sorted from left to right.
            var rows = medals
                .GroupBy(medal => MathF.Round(medal.Medal.Top))
                .OrderByDescending(row => row.Key)
                .Select(row => row.OrderBy(medal => medal.Medal.X).ToList())
                .ToList();
            // The uppermost row sets the width of the grid for all the others.
            var across = rows[0].Count;
            var shape = string.Join(", ", rows.Select(row => string.Join(" ", row.Select(medal => medal.Name))));
            for (var r = 0; r < rows.Count; r++)
            {
                // Only the last row may be shorter. With three across, rows of 3/3/3/1 pass while
                // 3/2/4 fails at the second row.
                Assert.True(
                    r == rows.Count - 1 ? rows[r].Count <= across : rows[r].Count == across,
                    $"the side buttons stand in rows of {string.Join("/", rows.Select(row => row.Count))} in a window of {window}: {shape}"
                );
                // The check above has shown that no row is longer than the first, so rows[0][c]
                // exists for every c. Centres may differ by less than one unit.
                for (var c = 0; c < rows[r].Count; c++)
                    Assert.True(
                        MathF.Abs(rows[r][c].Medal.Center.X - rows[0][c].Medal.Center.X) < 1,
                        $"{rows[r][c].Name} stands out of its column under {rows[0][c].Name} in a window of {window}"
                    );
            }
        }
    }

    [Fact]
    public void A_side_buttons_red_dot_stands_on_its_own_medal_in_each_window()
    {
        // A page of the collection with its reward waiting lights the collection's dot.
        using var game = TestGame.InLobby(player =>
        {
            VeteranStock.Arrange(player);
            player.State<HeroCollection>().HeroCollections.Add(new(player.Belongings.Heroes[0].Index, 4, Count: 2));
        });
        game.RunSeconds(1);
        var portrait = PortraitPanel.Instance;
        // Pairs each button with its dot by hand, as the dots are fields of the panel or of the
        // quick button.
        var buttons = new (Node Button, Node Dot)[]
        {
            (portrait.MonthlyShopButton.Node, portrait.MonthlyShopAlarm),
            (portrait.AttendanceShopButton.Node, portrait.AttendanceShopAlarm),
            (portrait.UserLevelShopButton.Node, portrait.UserLevelShopAlarm),
            (portrait.CashPackageShopButton.Node, portrait.CashPackageShopLowPriceAlarm),
            (portrait.QuickCollection.Node, portrait.QuickCollection.Alarm),
        };
        // Makes sure that the page added above did light the collection's dot before any place is
        // measured.
        Assert.True(portrait.QuickCollection.Alarm.IsLive);
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            Assert.True(buttons.Count(pair => pair.Button.IsLive) >= 3, "the veteran's shops are not all in the lobby");
            foreach (var (button, dot) in buttons.Where(pair => pair.Button.IsLive))
            {
                // The button's first live child is taken as its medal, as in the grid test, so the
                // order of a button's children matters.
                var medal = button.Children.First(part => part.IsLive).Box.Bounds;
                var middle = dot.Box.Bounds.Center;
                // The dot's middle must lie in the medal's upper right quarter. For a medal from
                // 100 to 160 across and 200 to 260 up, that is 130 to 160 across and 230 to 260
                // up, edges excluded.
                Assert.True(
                    middle.X > medal.Center.X
                        && middle.X < medal.Right
                        && middle.Y > medal.Center.Y
                        && middle.Y < medal.Top,
                    $"{button.Name}'s red dot at {dot.Box.Bounds} stands off its medal at {medal} in a window of {window}"
                );
            }
        }
    }

    [Fact]
    public void The_game_services_way_stands_clear_of_every_side_button_in_each_window()
    {
        using var game = TestGame.InLobby();
        game.RunSeconds(1);
        var portrait = PortraitPanel.Instance;
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            // Opened anew after each change of window, so that the box measured is the one laid
            // out for that window.
            game.Tap("GooglePlayGamesButton");
            var way = game.WaitFor<TooltipGooglePlayGames>().Node.Box.Bounds;
            var covered = Shown(portrait.SideColumns).Where(button => button.Box.Bounds.Overlaps(way));
            Assert.True(
                !covered.Any(),
                $"the way at {way} lies on {string.Join(", ", covered.Select(button => button.Name))} in a window of {window}"
            );
            Client.Guide.TooltipManager.RemoveAllTooltip();
            // The way eases out before it goes; the next window's way is then the only one to be found.
            game.RunSeconds(1);
        }
    }

    [Fact]
    public void A_seasoned_players_wheel_of_luck_stands_a_gap_under_every_side_button_and_time_above_it_in_each_window()
    {
        using var game = TestGame.InLobby(VeteranStock.Arrange);
        game.RunSeconds(1);
        var portrait = PortraitPanel.Instance;
        // Single demands exactly one Landmark under the wheel's sign. The node is found once and
        // its box read again in each window.
        var wheel = WorldMapPanel
            .Instance.LocationSign_RouletteEvent.Node.Subtree()
            .Single(node => node.Name == "Landmark");
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            Assert.True(wheel.IsLive, $"the wheel of luck is not up in a window of {window}");
            var picture = wheel.Box.Bounds;
            foreach (var entry in Shown(portrait.SideColumns))
            {
                var bounds = entry.Box.Bounds;
                // An entry wholly to the left or right of the picture cannot crowd it from above;
                // one that merely touches its side counts as clear.
                if (bounds.Right <= picture.Left || bounds.Left >= picture.Right)
                    continue;
                // Measured from the entry's bottom down to the picture's top, so an entry that
                // overlaps or lies lower gives too small or a negative gap and fails. The market's
                // time plate is a child of these columns and is held to the same gap.
                Assert.True(
                    bounds.Bottom - picture.Top >= PortraitPanel.RailGap,
                    $"{entry.Name} at {bounds} crowds the wheel of luck at {picture} in a window of {window}"
                );
            }
        }
    }

    [Fact]
    public void The_markets_time_stands_under_the_side_button_above_it_in_each_window()
    {
        using var game = TestGame.InLobby();
        game.RunSeconds(1);
        var portrait = PortraitPanel.Instance;
        var words = portrait.LeftTimeToSpecialShopRefreshTime;
        // The time stands on a plate of its own, so that it reads as the market's rather than the button's above it.
        var time = portrait.MarketTimePlate;
        Assert.NotNull(time.Get<Image>());
        foreach (var window in new Vector2[] { new(1440, 900), new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            // The longest time it tells reads whole, and never under the least size, on one line or two.
            words.SetText("{Portrait_MarketWares}", "23h 59m");
            game.RunFrames(3);
            Assert.False(words.Overflows, $"the market's time overflows {time.Box.Size} in a window of {window}");
            Assert.True(
                words.ShownFontSize >= TextSize.Tiny,
                $"the market's time is drawn at {words.ShownFontSize} in a window of {window}"
            );
            var (plate, text) = (time.Box.Bounds, words.Node.Box.Bounds);
            // The words must lie within the plate on all four sides; touching an edge is allowed.
            Assert.True(
                plate.Left <= text.Left
                    && text.Right <= plate.Right
                    && plate.Bottom <= text.Bottom
                    && text.Top <= plate.Top,
                $"the market's time at {words.Node.Box.Bounds} reaches out of its plate at {time.Box.Bounds}"
            );
            // Hidden siblings are dropped first, so that the entry before the plate is the one the
            // player sees above it.
            var column = time.Parent!.Children.Where(node => node.IsLive).ToList();
            var at = column.IndexOf(time);
            // IndexOf gives 0 when the plate comes first and -1 when it is not live, so this one
            // check refuses both and makes column[at - 1] valid.
            Assert.True(at > 0, $"the market's time heads a column of its own in a window of {window}");
            var above = column[at - 1].Box.Bounds;
            // A negative gap would mean that the plate overlaps the button above; a gap of
            // Space.Small or more would part them.
            Assert.True(
                above.Bottom - time.Box.Bounds.Top is >= 0 and < Space.Small,
                $"the market's time at {time.Box.Bounds} stands apart from {column[at - 1].Name} at {above}"
            );
        }
    }
}
