using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class HeroViewerJourneys
{
    [Fact]
    public void Each_page_fills_its_frame_down_to_its_foot_in_a_4_3_window_and_ends_under_what_it_holds_when_wide()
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
            // The story's heading, the passive skill's row, the button that receives every reward.
            var last = page.Children.Last(child => child.IsLive);
            foreach (var (window, wide) in new[] { (new Vector2(1024, 768), false), (new Vector2(1280, 720), true) })
            {
                Verdanel.Engine.UI.Screen.Size = window;
                game.RunFrames(3);
                var under = last.Box.Bounds.Bottom - frame.Box.Bounds.Bottom;
                Assert.True(
                    Math.Abs(under - Space.Large) < 1,
                    $"{tabs[index]}'s page ends {under} above its frame's foot in {window}"
                );
                if (wide)
                    Assert.True(
                        frame.Box.Bounds.Bottom - UICanvas._Canvas!.Node.Box.Bounds.Bottom >= Space.Large - 0.5f
                    );
            }
        }
    }

    [Fact]
    public void In_a_4_3_window_the_reward_rows_fill_their_well_with_one_margin_round_them_and_keep_their_height_when_wide()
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
        var margins = new[]
        {
            first.X - well.X,
            well.Right - first.Right,
            well.Top - first.Top,
            last.Bottom - well.Bottom,
        };
        Assert.True(
            margins.All(margin => margin > 0 && margin < Space.Medium + Space.Small),
            string.Join(", ", margins)
        );
        Assert.True(natural[new(1024, 768)] > natural[new(1280, 720)] * 1.5f, string.Join(", ", natural));
    }
}
