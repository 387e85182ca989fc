/*
 * Checks, by comparing rectangles, that the names, padlocks, counts and side buttons of the
 * lobby's map neither meet nor get cut off. A test starts a game in the lobby, lets it run for a
 * while, and then, in all but the padlock test, goes through the window sizes: it sets
 * Screen.Size, runs three frames so that the layout follows, and only then reads Box.Bounds. The y
 * axis of these rectangles points up, so a Bottom is a smaller number than its Top. OwnerOf and
 * PlateOf tie a drawn mark to its place, while Drawn and Grown give the rectangles that distances
 * are measured with.
 */
using Verdanel.Client.Lobby;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.Lobby;

public sealed class MapSignJourneys
{
    /// <summary>
    /// Two windows of 16:9 and a narrower one of 4:3, so that a layout is tried at two scales of
    /// one shape and again with less width.
    /// </summary>
    static readonly Vector2[] Windows = [new(1280, 720), new(1920, 1080), new(1024, 768)];

    /// <summary>The place that the mark belongs to, or the mark's own button for one of the map's other buttons.</summary>
    static (string Name, Node Owner) OwnerOf(Node node)
    {
        // The walk starts at the node itself and stops at the nearest ancestor that carries a
        // LocationSign, so a medal deep inside a place's padlock still counts as that place's.
        for (var at = node; at != null; at = at.Parent)
            if (at.Get<LocationSign>() is { } sign)
                return (sign.Place.ToString(), sign.Node);
        // No ancestor is a place, so the direct parent stands as owner. A mark without a parent
        // would throw here.
        return (node.Parent!.Name, node.Parent);
    }

    [Fact]
    public void With_every_event_up_and_the_shops_notice_out_no_name_or_padlock_of_the_map_lies_on_another()
    {
        // The campaign progress and the four events are set up before the clock runs, so that the
        // map is crowded when it is measured.
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Easy, act: 3, step: 4));
        var events = MyAccountInfo.Instance.TimeEventDatas;
        foreach (var what in new[] { "EventMagicTower", "EventTimeRift", "RouletteEvent", "PuzzleEvent" })
            events.Value.Add(JSON.Parse($"{{What:{what},State:AlwaysActive}}"));
        var menu = NavigationPanel.Instance;
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Opened);
        game.RunSeconds(1.1);
        Assert.True(menu.NoticeContainer.IsLive);
        // The names of signs are not quite those of the events: the event EventMagicTower shows on
        // the sign of EventMagicTowerBase. Without this check a sign that failed to appear would
        // make the overlap test easier to pass.
        foreach (var place in new[] { "EventTimeRift", "RouletteEvent", "EventMagicTowerBase", "PuzzleEvent" })
            Assert.True(game.Shows("LocationSign" + place), place);

        foreach (var window in Windows)
        {
            Screen.Size = window;
            game.RunFrames(3);
            // The `or`s belong to the name pattern, so the IsLive condition holds for all three
            // names. The notice is no part of the map's tree and is appended by hand, with its own
            // container as owner.
            var marks = WorldMapPanel
                .Instance.Node.Subtree(includeInactive: false)
                .Where(node => node.Name is "Sign" or "Ribbon" or "Medal" && node.IsLive)
                .Select(node =>
                    (Name: $"{OwnerOf(node).Name}'s {node.Name}", Owner: OwnerOf(node).Owner, Bounds: node.Box.Bounds)
                )
                .Append(
                    (Name: "the shop's notice", Owner: menu.NoticeContainer, Bounds: menu.NoticeContainer.Box.Bounds)
                )
                .ToList();
            // One padlock and one event's name must be in the list, since a search that found no
            // marks would pass the loop below without comparing anything.
            Assert.Contains(marks, mark => mark.Name == "Castle's Medal");
            Assert.Contains(marks, mark => mark.Name == "EventTimeRift's Sign");
            foreach (var (name, owner, bounds) in marks)
            {
                // Marks are compared by owner, not by node. That leaves out the mark itself and
                // also lets a place's padlock touch its own name, while two places may not touch
                // at all.
                var met = marks.Where(other => other.Owner != owner && other.Bounds.Overlaps(bounds));
                Assert.True(
                    !met.Any(),
                    $"{name} at {bounds} in a window of {window} meets {string.Join(", ", met.Select(other => other.Name))}"
                );
            }
        }
    }

    /// <summary>
    /// Takes the first visible name plate, whichever of the two kinds the place uses. A sign that
    /// shows neither makes First throw, so callers pass live signs only.
    /// </summary>
    static Node PlateOf(LocationSign sign) =>
        sign.Node.Subtree(includeInactive: false).First(node => node.Name is "Sign" or "Ribbon");

    [Fact]
    public void Every_place_s_count_stands_right_of_its_name_and_clear_of_the_names_beside_it()
    {
        // The stocked player gives some places a count to show; the check on TimeRift further down
        // makes sure that at least that one does.
        using var game = TestGame.InLobby(VeteranStock.Arrange);
        game.RunSeconds(1);
        foreach (var window in Windows)
        {
            Screen.Size = window;
            game.RunFrames(3);
            // Select yields null for nodes that carry no LocationSign, and OfType drops those
            // nulls.
            var signs = WorldMapPanel
                .Instance.Node.Subtree(includeInactive: false)
                .Select(node => node.Get<LocationSign>())
                .OfType<LocationSign>()
                .Where(sign => sign.Node.IsLive)
                .ToList();
            var counted = signs.Where(sign => sign.CountContainer is { IsLive: true }).ToList();
            Assert.Contains(counted, sign => sign.Place == LocationSignType.TimeRift);
            foreach (var sign in counted)
            {
                // The count is held to two rules: its left side may touch but not pass its own
                // name's right side, and it must keep Space.Tiny away from the names of other
                // places. With a name ending at x = 100, a count starting at 100 passes and one at
                // 99 fails.
                var (count, name) = (sign.CountContainer!.Box.Bounds, PlateOf(sign).Box.Bounds);
                Assert.True(count.Left >= name.Right, $"{sign.Place}'s count at {count} beside {name} in {window}");
                var met = signs.Where(other =>
                    other != sign && Grown(PlateOf(other).Box.Bounds, Space.Tiny).Overlaps(count)
                );
                Assert.True(!met.Any(), $"{sign.Place}'s count meets {string.Join(", ", met.Select(o => o.Place))}");
            }
        }
    }

    /// <summary>What a side button shows, without the room that it keeps above it or the dot on its corner.</summary>
    static Rect Drawn(Node entry)
    {
        // Children that ignore the layout are left out, because they may hang over the entry's
        // edge without taking room in the column.
        var parts = entry
            .Children.Where(child => child.IsLive && !child.Box.IgnoreLayout)
            .Select(child => child.Box.Bounds)
            .ToList();
        // With no such child there is nothing to unite, and parts[0] below would throw, so the
        // entry's own box is used.
        if (parts.Count == 0)
            return entry.Box.Bounds;
        // Starts from the first part and widens to take in the rest. Parts from (0, 0) to (40, 40)
        // and from (10, -12) to (30, 0) give (0, -12) to (40, 40).
        var (min, max) = (parts[0].Min, parts[0].Max);
        foreach (var part in parts)
            (min, max) = (Vector2.Min(min, part.Min), Vector2.Max(max, part.Max));
        return Rect.Between(min, max);
    }

    /// <summary>
    /// Moves each side outward by the given amount, hence twice the amount in width and height: a
    /// 10 by 10 square at (0, 0) grown by 2 becomes 14 by 14 at (-2, -2). An overlap with the grown
    /// rectangle then means "closer than that".
    /// </summary>
    static Rect Grown(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);

    [Fact]
    public void The_side_buttons_stand_in_even_columns_with_room_between_them_and_clear_of_every_sign()
    {
        using var game = TestGame.InLobby(Campaigns.UpTo(CampaignDifficulty.Easy, act: 3, step: 4));
        var events = MyAccountInfo.Instance.TimeEventDatas;
        foreach (var what in new[] { "EventMagicTower", "EventTimeRift", "RouletteEvent", "PuzzleEvent" })
            events.Value.Add(JSON.Parse($"{{What:{what},State:AlwaysActive}}"));
        game.RunSeconds(1.1);
        var portrait = PortraitPanel.Instance;
        foreach (var window in Windows)
        {
            Screen.Size = window;
            game.RunFrames(3);
            var signs = WorldMapPanel
                .Instance.Node.Subtree(includeInactive: false)
                .Where(node => node.Name is "Sign" or "Ribbon" or "Medal" && node.IsLive)
                .Select(node => (Name: $"{OwnerOf(node).Name}'s {node.Name}", Bounds: node.Box.Bounds))
                .ToList();
            var columns = portrait.SideColumns;
            var entries = columns
                .SelectMany(column => column.Children.Where(entry => entry.IsLive))
                .Select(entry => (entry.Name, Bounds: Drawn(entry)))
                .ToList();
            // The lower bound keeps the two loops below from passing on columns that are empty or
            // nearly so.
            Assert.True(entries.Count >= 9, $"{entries.Count} side buttons in a window of {window}");
            foreach (var column in columns)
            {
                var shown = column.Children.Where(entry => entry.IsLive).ToList();
                // Compares neighbours in child order, which must run from top to bottom for the
                // subtraction to hold. It starts at 1, so a column of one button has nothing to
                // measure.
                for (var i = 1; i < shown.Count; i++)
                {
                    // The market's time keeps close to the button above it.
                    if (shown[i] == portrait.MarketTimePlate)
                        continue;
                    // The upper button's foot minus the lower one's head: a foot at 100 over a
                    // head at 92 leaves 8, and an overlap gives a negative number. The hundredth
                    // allowed below absorbs rounding of floats.
                    var room = Drawn(shown[i - 1]).Bottom - Drawn(shown[i]).Top;
                    Assert.True(
                        room >= Space.Small - 0.01f,
                        $"{shown[i].Name} stands {room} below {shown[i - 1].Name} in a window of {window}"
                    );
                }
            }
            foreach (var (name, bounds) in entries)
            {
                var met = signs.Where(sign => sign.Bounds.Overlaps(Grown(bounds, Space.Small)));
                Assert.True(
                    !met.Any(),
                    $"{name} at {bounds} in a window of {window} comes within {Space.Small} of "
                        + string.Join(", ", met.Select(sign => $"{sign.Name} at {sign.Bounds}"))
                );
            }
        }
    }

    [Fact]
    public void As_the_map_opens_and_at_its_east_end_no_name_or_padlock_is_cut_by_either_edge_of_the_window()
    {
        using var game = TestGame.InLobby();
        game.RunSeconds(1);
        var map = WorldMapPanel.Instance;
        foreach (var window in Windows)
        // As the map opens, and scrolled to its east end.
        foreach (var end in new[] { 0.05f, 1f })
        {
            // The size is set before the scroll, and the frames run after both, so that the bounds
            // belong to this window at this end of the map.
            Screen.Size = window;
            map.ForceScroll(end);
            game.RunFrames(3);
            // The canvas has its origin in the middle, so its rectangle starts at minus half its
            // size.
            var screen = new Rect(-Screen.CanvasSize / 2, Screen.CanvasSize);
            var marks = map
                .Node.Subtree(includeInactive: false)
                .Where(node => node.Name is "Sign" or "Ribbon" or "Medal" && node.IsLive)
                .Select(node => (Name: $"{OwnerOf(node).Name}'s {node.Name}", node.Box.Bounds))
                .ToList();
            Assert.Contains(marks, mark => mark.Name == "Raid's Sign");
            foreach (var (name, bounds) in marks)
            {
                // A mark is cut when it lies partly inside and sticks out by more than half a
                // unit; one wholly outside is merely scrolled away and passes. With the right edge
                // at 640, a mark from 600 to 640.4 passes and one from 600 to 641 is cut.
                var (east, west) = (
                    bounds.Left < screen.Right && bounds.Right > screen.Right + 0.5f,
                    bounds.Left < screen.Left - 0.5f && bounds.Right > screen.Left
                );
                Assert.True(
                    !east && !west,
                    $"{name} at {bounds} is cut by the {(east ? "east" : "west")} edge of a window of {window} at {end} of the map's way"
                );
            }
        }
    }

    [Fact]
    public void A_small_building_wears_its_padlock_beside_it_and_a_large_one_over_its_middle()
    {
        using var game = TestGame.InLobby();
        game.RunSeconds(1);
        foreach (
            var (place, beside) in new[]
            {
                (LocationSignType.Episode, true),
                (LocationSignType.RandomArena, true),
                (LocationSignType.Raid, false),
                (LocationSignType.Castle, false),
                (LocationSignType.Arena, false),
            }
        )
        {
            var sign = game.Find("LocationSign" + place);
            Assert.True(game.Shows($"LocationSign{place}/Lock"), $"{place} is locked");
            var ground = sign.FindDeep("LocationSignFocusPivot")!.Parent!.Box.Bounds;
            // Only the Medal inside the Lock is measured, not the Lock node's own box.
            var lockBounds = sign.FindDeep("Lock")!.FindDeep("Medal")!.Box.Bounds;
            // The building stands in the middle half of its ground.
            var middle = new Rect(
                ground.Center - new Vector2(ground.Width / 4, ground.Height / 2),
                new(ground.Width / 2, ground.Height)
            );
            // The inequality covers both cases at once: where beside is true the padlock must miss
            // the middle, and where it is false it must overlap it.
            Assert.True(
                lockBounds.Overlaps(middle) != beside,
                $"The padlock of {place} at {lockBounds}, on the ground at {ground}"
            );
        }
    }
}
