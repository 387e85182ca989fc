using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class HeroViewerJourneys
{
    [Fact]
    public void Each_page_reaches_its_frame_foot_in_a_4_3_window_with_its_rows_at_their_own_height_and_is_as_tall_as_it_asks_when_wide()
    {
        using var game = TestGame.InLobby();
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroViewer,
            () => HeroViewerPanel.Instance.Init("corvane", false)
        );
        game.WaitFor<HeroViewerPanel>();
        var viewer = HeroViewerPanel.Instance;
        var frame = viewer.Node.FindDeep("Pages")!.Parent!;
        string[] tabs = ["InfoTab", "SkillTab", "RewardTab"];
        for (var index = 0; index < tabs.Length; index++)
        {
            game.Tap(tabs[index]);
            var page = viewer.HeroViewerSubPanel[index];
            var heights = new Dictionary<Vector2, float[]>();
            foreach (var window in new[] { new Vector2(1280, 720), new Vector2(1024, 768) })
            {
                Verdanel.Engine.UI.Screen.Size = window;
                game.RunFrames(3);
                var under = page.Box.Bounds.Bottom - frame.Box.Bounds.Bottom;
                Assert.True(
                    Math.Abs(under - Space.Large) < 1,
                    $"{tabs[index]}'s page ends {under} above its frame's foot in {window}"
                );
                // Every part's height but the gaps', the blocks' whose gaps grow, the wells' that take what the gaps
                // leave, the reward list's, whose gaps grow, and the bands and grid that grow inside their well.
                var grown = Grown(page);
                heights[window] =
                [
                    .. page.Subtree(false)
                        .Where(node =>
                            node != page
                            && node.IsLive
                            && node.Name != "Spacer"
                            && node.Name != "PageWell"
                            && !HoldsRewardRows(page, node)
                            && !grown.Any(part => Holds(node, part))
                            && !node.Children.Any(child => child.Name == "Spacer")
                        )
                        .Select(node => node.Box.Bounds.Height),
                ];
            }
            // In a window 720 high nothing in the page is drawn out: its gaps at their least, its parts spanning it.
            Verdanel.Engine.UI.Screen.Size = new(1280, 720);
            game.RunFrames(3);
            var gaps = page.Subtree(false).Where(node => node.IsLive && node.Name == "Spacer").ToList();
            Assert.NotEmpty(gaps);
            Assert.All(gaps, gap => Assert.True(Math.Abs(gap.Box.Bounds.Height - gap.Box.MinSize.Y) < 1, tabs[index]));
            var parts = page.Children.Where(child => child.IsLive).ToList();
            Assert.True(
                Math.Abs(parts[0].Box.Bounds.Top - page.Box.Bounds.Top) < 1
                    && Math.Abs(parts[^1].Box.Bounds.Bottom - page.Box.Bounds.Bottom) < 1,
                $"{tabs[index]}'s page is drawn out past its parts in a window 720 high"
            );
            Assert.True(frame.Box.Bounds.Bottom - UICanvas._Canvas!.Node.Box.Bounds.Bottom >= Space.Large - 0.5f);
            // A taller frame grows the gaps and the bands' room, not what the rows hold.
            Assert.Equal(heights[new(1280, 720)], heights[new(1024, 768)], (a, b) => Math.Abs(a - b) < 1);
        }
    }

    // What grows inside a page's well in a taller frame: its banded rows and its grid's columns, and what holds them.
    static Node[] Grown(Node page) => Hangs(page) is { } hang ? [.. hang.Rows, .. hang.Spreads] : [];

    static HangsFromTabs? Hangs(Node page) =>
        page.Subtree(true).Select(node => node.Get<HangsFromTabs>()).OfType<HangsFromTabs>().FirstOrDefault();

    [Fact]
    public void In_a_4_3_window_each_page_hangs_from_the_tabs_as_when_wide_and_its_well_reaches_down_to_what_is_under_it()
    {
        using var game = TestGame.InLobby();
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroViewer,
            () => HeroViewerPanel.Instance.Init("corvane", false)
        );
        game.WaitFor<HeroViewerPanel>();
        var viewer = HeroViewerPanel.Instance;
        var tabs = viewer.TabList_.Node;
        string[] names = ["InfoTab", "SkillTab", "RewardTab"];
        for (var index = 0; index < names.Length; index++)
        {
            game.Tap(names[index]);
            var page = viewer.HeroViewerSubPanel[index];
            var hang = new Dictionary<Vector2, float>();
            foreach (var window in new[] { new Vector2(1280, 720), new Vector2(1024, 768) })
            {
                Verdanel.Engine.UI.Screen.Size = window;
                game.RunFrames(3);
                // The top of the highest thing drawn on the page: its first line of words or banded row.
                var bands = Hangs(page)?.Rows.Where(row => row.IsLive) ?? [];
                var top = page.Subtree(false)
                    .Where(node => node.IsLive && node.Name != "Spacer" && !node.Children.Any(child => child.IsLive))
                    .Concat(bands)
                    .Max(node => node.Box.Bounds.Top);
                hang[window] = tabs.Box.Bounds.Bottom - top;
            }
            // The well's margin, and a gap over its rim where the well is the page's first thing, is all that a taller
            // frame adds above the first line.
            var rim = Hangs(page)?.Rim;
            var added = Space.Medium + (rim is { IsLive: true } ? rim.Box.Bounds.Height : 0);
            Assert.True(
                hang[new(1024, 768)] - hang[new(1280, 720)] is > -1 and var more && more <= added + 1,
                $"{names[index]} hangs {hang[new(1280, 720)]} under the tabs when wide, {hang[new(1024, 768)]} at 4:3"
            );
            var well = page.FindDeep("PageWell")!;
            // The stats' grid spreads its rows and stands in its well's middle, leaving no bare band at its foot wider
            // than a gap between its rows while they could spread further.
            if (page.FindDeep("HpLine") is { } first)
            {
                var content = well.Children.Single(child => child.IsLive).Box.Bounds;
                var inner = well.Box.Bounds;
                var (over, bare) = (
                    inner.Top - content.Top - Space.Medium,
                    content.Bottom - inner.Bottom - Space.Medium
                );
                var gap = first.Box.Bounds.Bottom - page.FindDeep("SpdLine")!.Box.Bounds.Top;
                Assert.True(
                    Math.Abs(over - bare) <= 1 && (bare <= gap + 1 || gap >= HeroViewerPanel.MostRowGap - 0.5f),
                    $"{names[index]}'s grid stands {over} under its well's top and {bare} over its foot, {gap} apart"
                );
            }
            var under = page.Children.Where(child => child.IsLive).Last();
            var foot = Holds(under, well) ? page.Box.Bounds.Bottom : under.Box.Bounds.Top;
            Assert.True(
                well.Box.Bounds.Bottom - foot is > -1 and <= Space.Medium + 0.5f,
                $"{names[index]}'s well ends {well.Box.Bounds.Bottom - foot} over what is under it"
            );
        }
    }

    static bool Holds(Node above, Node node)
    {
        for (var held = node; held is not null; held = held.Parent)
            if (held == above)
                return true;
        return false;
    }

    // The reward list and what holds it, up to its well: the list's gaps grow with the frame.
    static bool HoldsRewardRows(Node page, Node node)
    {
        if (page.Get<HeroViewerRewardPanel>() is not { } rewards)
            return false;
        for (var held = rewards.ListContainer; held is not null && held != page; held = held.Parent)
        {
            if (held == node)
                return true;
            if (held == rewards.ListRoom)
                break;
        }
        return false;
    }

    [Fact]
    public void In_a_4_3_window_the_reward_rows_keep_their_height_hanging_a_margin_inside_their_well_and_their_gaps_grow()
    {
        using var game = TestGame.InLobby();
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroViewer,
            () => HeroViewerPanel.Instance.Init("corvane", false)
        );
        game.WaitFor<HeroViewerPanel>();
        game.Tap("RewardTab");
        var page = HeroViewerPanel.Instance.HeroViewerSubPanel[2].Get<HeroViewerRewardPanel>()!;
        var natural = new Dictionary<Vector2, float>();
        foreach (var window in new[] { new Vector2(1280, 720), new Vector2(1024, 768) })
        {
            Verdanel.Engine.UI.Screen.Size = window;
            game.RunFrames(3);
            natural[window] = page.Rows[0].Node.Box.Bounds.Height;
        }
        var well = page.ListRoom.Box.Bounds;
        var (first, last) = (page.Rows[0].Node.Box.Bounds, page.Rows[^1].Node.Box.Bounds);
        var margins = new[] { first.X - well.X, well.Right - first.Right, well.Top - first.Top };
        // The well reaches on down to the button, past the last row.
        Assert.True(
            margins.All(margin => margin > 0 && margin < Space.Medium + Space.Small) && last.Bottom > well.Bottom,
            string.Join(", ", margins)
        );
        Assert.True(Math.Abs(natural[new(1024, 768)] - natural[new(1280, 720)]) < 1, string.Join(", ", natural));
        // The gaps between the rows grow as the other pages' do, up to about a row's height, all alike.
        var gaps = page
            .Rows.Zip(page.Rows.Skip(1), (above, below) => above.Node.Box.Bounds.Bottom - below.Node.Box.Bounds.Top)
            .ToList();
        Assert.True(
            gaps.All(gap => gap > 2 * Space.Small && gap <= 57) && gaps.Max() - gaps.Min() < 1,
            string.Join(", ", gaps)
        );
    }
}
