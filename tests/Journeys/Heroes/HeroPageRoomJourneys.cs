/*
 * Measures how the hero screen's pages are laid out at 1024 by 768 (4:3), in some tests against
 * 1280 by 720. Each test opens the screen, sets the engine's window size, runs a few frames so the
 * layout follows, and then reads the bounds of live nodes. The window size is static and shared,
 * so each test puts 1280 by 720 back in a finally block. BarestBand serves the page test, while
 * the others use a local Measure function that resizes and reads in one step.
 */
using Verdanel.Client.Heroes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>In a 4:3 window every page of the hero screen fills its tall frame: no third of it is a bare plate.</summary>
public sealed class HeroPageRoomJourneys
{
    /// <summary>
    /// This name hides the engine's own Screen inside the class, which is why the window size is
    /// always written with its full namespace.
    /// </summary>
    static HeroManagePanel Screen => HeroManagePanel.Instance;

    // The tallest band of the page's room that nothing drawn covers, from its top down to the frame's foot.
    static float BarestBand(Node pages, Node page)
    {
        // Bounds grow upwards here: a top is a larger number than a bottom.
        var room = pages.Box.Bounds;
        // Only what is enabled, live, of some height and overlapping the room counts. Sorting by
        // top edge lets one pass downwards find the gaps.
        var drawn = page.GetAllBelow<Graphic>()
            .Where(graphic => graphic.IsEnabled && graphic.Node.IsLive && graphic.Node.Box.Bounds.Height > 0)
            .Select(graphic => graphic.Node.Box.Bounds)
            .Where(bounds => bounds.Top > room.Bottom && bounds.Bottom < room.Top)
            .OrderByDescending(bounds => bounds.Top)
            .ToList();
        // The pass keeps the lowest edge covered so far. In a room from 600 to 0 with graphics at
        // 600–500 and 450–200, the gaps are 0, then 50, then 200 at the foot, so the result is
        // 200.
        var (barest, reached) = (0f, room.Top);
        foreach (var bounds in drawn)
        {
            // Where graphics overlap the difference is negative, and the maximum ignores it.
            barest = MathF.Max(barest, reached - bounds.Top);
            // The minimum keeps a small graphic inside a taller one from lifting the edge back up.
            reached = MathF.Min(reached, bounds.Bottom);
        }
        // The stretch below the last graphic counts too. With nothing drawn this is the whole
        // height of the room.
        return MathF.Max(barest, reached - room.Bottom);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_tabs_page_fills_its_frame_in_a_4_3_window_leaving_no_bare_third(int which)
    {
        using var game = TestGame.InLobby();
        // Two different heroes are tried, by their position in the account's list.
        var hero = MyAccountInfo.Instance.GetAllHeroDataByUnitType(UnitType.Hero)[which];
        PanelLayerManager.Instance.ShowPanel(PanelType.HeroManage, () => Screen.SetData(hero, HeroManageType.Info));
        game.WaitFor<HeroManagePanel>();
        Verdanel.Engine.UI.Screen.Size = new(1024, 768);
        var pages = Screen.Node.FindDeep("Pages")!;
        // Tabs are found by name, and those that are missing or not live for this hero drop out of
        // the list.
        var tabs = HeroManageRules
            .TabOrder.Select(tab => Screen.Node.FindDeep($"{tab}Tab"))
            .Where(tab => tab is { IsLive: true })
            .ToList();
        // Guards the loop below, which would pass without checking anything if no tab were found.
        Assert.True(tabs.Count >= 5);
        try
        {
            foreach (var tab in tabs)
            {
                game.Tap(tab!);
                game.RunFrames(3);
                // Single also demands that exactly one page is live after the tap, so a page left
                // open behind another fails here.
                var page = Screen.HeroManageSubPanel.Single(page => page.IsLive);
                var bare = BarestBand(pages, page);
                // The limit is a third of the frame: in one 600 high, a bare band must stay under
                // 200.
                Assert.True(
                    bare < pages.Box.Height / 3,
                    $"{tab!.Name}'s page leaves {bare} of {pages.Box.Height} bare at 4:3 "
                );
            }
        }
        finally
        {
            // Runs even when an assertion fails, so that later tests do not inherit the 4:3
            // window.
            Verdanel.Engine.UI.Screen.Size = new(1280, 720);
        }
    }

    [Fact]
    public void At_4_3_the_skill_bands_touch_and_hang_from_the_intro_line_as_in_a_wide_window()
    {
        using var game = TestGame.InLobby();
        var hero = MyAccountInfo.Instance.GetAllHeroData()[0];
        PanelLayerManager.Instance.ShowPanel(PanelType.HeroManage, () => Screen.SetData(hero, HeroManageType.Skill));
        game.WaitFor<HeroManagePanel>();
        var panel = Screen.HeroSkillListPanel_;
        (float Hang, float[] Seams) Measure(Vector2 window)
        {
            Verdanel.Engine.UI.Screen.Size = window;
            game.RunFrames(3);
            var rows = panel.HeroSkillListItems.Select(item => item.Node).Where(row => row.IsLive).ToList();
            // With fewer than two rows there would be no seams, and the check over all of them
            // would pass on an empty list.
            Assert.True(rows.Count >= 2);
            // Pairs each row with the one below it, so three rows give two seams. A positive value
            // is a gap and a negative one an overlap.
            var seams = rows.Zip(rows.Skip(1), (over, under) => over.Box.Bounds.Bottom - under.Box.Bounds.Top);
            // The pairs are evaluated lazily, so they are spread into an array here, while the
            // window still has the size being measured. The hang is the distance from the intro
            // line's foot down to the first row's top.
            return (panel.SkillLevelUpDescText.Node.Box.Bounds.Bottom - rows[0].Box.Bounds.Top, [.. seams]);
        }
        try
        {
            // The wide window is measured first and serves as the reference for the 4:3 one.
            var wide = Measure(new(1280, 720));
            var tall = Measure(new(1024, 768));
            // One line between two bands, none of the bare bands that a spread list leaves.
            Assert.All(tall.Seams, seam => Assert.True(seam < 1, $"bands {seam} apart"));
            // The first band stands under the intro line at the wide window's gap, the well's margin aside.
            Assert.True(tall.Hang <= wide.Hang + Space.Medium + 1, $"{tall.Hang} under the intro, {wide.Hang} wide");
        }
        finally
        {
            Verdanel.Engine.UI.Screen.Size = new(1280, 720);
        }
    }

    [Fact]
    public void At_4_3_the_skill_rows_keep_their_height_and_the_well_of_heroes_to_spend_shows_its_empty_cells()
    {
        // Three copies of the first hero to spend on it.
        using var game = TestGame.InLobby(player =>
            player.Grant(new Goods("Hero", "corvane_2"), new Goods("Hero", "corvane_3"), new Goods("Hero", "corvane_1"))
        );
        var hero = MyAccountInfo.Instance.GetAllHeroData()[0];
        PanelLayerManager.Instance.ShowPanel(PanelType.HeroManage, () => Screen.SetData(hero, HeroManageType.Info));
        game.WaitFor<HeroManagePanel>();
        (float Row, int Cells, int Heroes) Measure(Vector2 window)
        {
            Verdanel.Engine.UI.Screen.Size = window;
            // The tab is opened again at each size, because the row height is read from the skill
            // page and the cells from the transcend page.
            game.Tap(Screen.Node.FindDeep("SkillTab")!);
            game.RunFrames(3);
            var row = Screen.HeroSkillListPanel_.HeroSkillListItems[0].Node.Box.Height;
            game.Tap(Screen.Node.FindDeep("TranscendTab")!);
            game.RunFrames(3);
            var page = Screen.HeroTranscendencePanel_;
            // Only live cells count.
            var cells = page.Node.FindDeep("EmptyCells")!.Children.Count(cell => cell.IsLive);
            return (row, cells, page.VictimHeroIconList.Children.Count(icon => icon.IsLive));
        }
        try
        {
            var wide = Measure(new(1280, 720));
            var tall = Measure(new(1024, 768));
            // Half a unit of tolerance absorbs rounding in the layout.
            Assert.True(tall.Row >= wide.Row - 0.5f, $"{tall.Row} under {wide.Row}");
            Assert.Equal(0, wide.Cells);
            // Without a hero in the well the next check would read 0 >= 0 and pass; with three
            // heroes it asks for at least six cells.
            Assert.True(tall.Heroes > 0);
            // Whole rows beyond the heroes' own, so that the well reads as a bag with room to spare.
            Assert.True(tall.Cells >= 2 * tall.Heroes, $"{tall.Cells} cells behind {tall.Heroes} heroes");
        }
        finally
        {
            Verdanel.Engine.UI.Screen.Size = new(1280, 720);
        }
    }

    [Fact]
    public void At_4_3_the_tray_of_heroes_to_compose_with_shows_whole_rows_of_empty_cells_down_to_its_foot()
    {
        // Three common heroes at their highest level: the target and two to compose with.
        using var game = TestGame.InLobby(player =>
        {
            // The granted goods come back with their ids, which the loop below needs to find these
            // heroes among the player's own.
            var granted = player.Grant(
                new Goods("Hero", "tuckle_1"),
                new Goods("Hero", "pipkin_1"),
                new Goods("Hero", "tuckle_1")
            );
            foreach (var hero in granted)
                player.Belongings.Heroes[hero.Id!].Level = 10;
        });
        // The level test leaves out a tuckle that was not raised. Either raised one may be the
        // target; the other and the pipkin are then the two heroes expected in the tray.
        var target = MyAccountInfo
            .Instance.GetAllHeroData()
            .First(hero => hero.HeroIndex == "tuckle" && hero.IsMaxLevel());
        PanelLayerManager.Instance.ShowPanel(PanelType.HeroManage, () => Screen.SetData(target, HeroManageType.Info));
        game.WaitFor<HeroManagePanel>();
        game.Tap("CompositeTab");
        var page = Screen.HeroCompositePanel_;
        (List<Rect> Cells, List<Rect> Heroes, Rect Room) Measure(Vector2 window)
        {
            Verdanel.Engine.UI.Screen.Size = window;
            game.RunFrames(3);
            var cells = page.Node.FindDeep("EmptyCells")!;
            // The bounds are copied into lists at once, so they still describe this window after
            // the next resize.
            return (
                cells.Children.Where(cell => cell.IsLive).Select(cell => cell.Box.Bounds).ToList(),
                page.VictimHeroIconList.Children.Where(icon => icon.IsLive).Select(icon => icon.Box.Bounds).ToList(),
                cells.Box.Bounds
            );
        }
        try
        {
            // The wide window shows no empty cells, so those counted next come from the taller
            // tray.
            Assert.Empty(Measure(new(1280, 720)).Cells);
            var (cells, heroes, room) = Measure(new(1024, 768));
            Assert.Equal(2, heroes.Count);
            // Cells in one column share an X and cells in one row share a Y, so the distinct
            // values count columns and rows.
            var across = cells.Select(cell => cell.X).Distinct().Count();
            var down = cells.Select(cell => cell.Y).Distinct().Count();
            Assert.True(down >= 2, $"{cells.Count} cells in {down} rows behind {heroes.Count} heroes");
            // A full grid has columns times rows cells, such as 5 × 3 = 15; a last row cut short
            // would give fewer.
            Assert.Equal(across * down, cells.Count);
            // No further row fits under the last, and the columns stand with even margins either side.
            var (left, right) = (cells.Min(cell => cell.Left) - room.Left, room.Right - cells.Max(cell => cell.Right));
            // The room left under the lowest cell must be less than another large cell with its
            // spacing would take.
            Assert.True(cells.Min(cell => cell.Bottom) - room.Bottom < IconSize.Large.Y + Space.Medium + Space.Small);
            Assert.True(MathF.Abs(left - right) <= 1, $"margins {left} and {right}");
            // Each hero covers a cell of its own.
            Assert.All(
                heroes,
                hero => Assert.Contains(cells, cell => Vector2.Distance(cell.Center, hero.Center) < 0.5f)
            );
        }
        finally
        {
            Verdanel.Engine.UI.Screen.Size = new(1280, 720);
        }
    }
}
