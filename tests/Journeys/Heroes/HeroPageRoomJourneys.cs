using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>In a 4:3 window every page of the hero screen fills its tall frame: no third of it is a bare plate.</summary>
public sealed class HeroPageRoomJourneys
{
    static HeroManagePanel Screen => HeroManagePanel.Instance;

    // The tallest band of the page's room that nothing drawn covers, from its top down to the frame's foot.
    static float BarestBand(Node pages, Node page)
    {
        var room = pages.Box.Bounds;
        var drawn = page.GetAllBelow<Graphic>()
            .Where(graphic => graphic.IsEnabled && graphic.Node.IsLive && graphic.Node.Box.Bounds.Height > 0)
            .Select(graphic => graphic.Node.Box.Bounds)
            .Where(bounds => bounds.Top > room.Bottom && bounds.Bottom < room.Top)
            .OrderByDescending(bounds => bounds.Top)
            .ToList();
        var (barest, reached) = (0f, room.Top);
        foreach (var bounds in drawn)
        {
            barest = MathF.Max(barest, reached - bounds.Top);
            reached = MathF.Min(reached, bounds.Bottom);
        }
        return MathF.Max(barest, reached - room.Bottom);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_tabs_page_fills_its_frame_in_a_4_3_window_leaving_no_bare_third(int which)
    {
        using var game = TestGame.InLobby();
        var hero = MyAccountInfo.Instance.GetAllHeroDataByUnitType(UnitType.Hero)[which];
        PanelLayerManager.Instance.ShowPanel(PanelType.HeroManage, () => Screen.SetData(hero, HeroManageType.Info));
        game.WaitFor<HeroManagePanel>();
        Verdanel.Engine.UI.Screen.Size = new(1024, 768);
        var pages = Screen.Node.FindDeep("Pages")!;
        var tabs = HeroManageRules
            .TabOrder.Select(tab => Screen.Node.FindDeep($"{tab}Tab"))
            .Where(tab => tab is { IsLive: true })
            .ToList();
        Assert.True(tabs.Count >= 5);
        try
        {
            foreach (var tab in tabs)
            {
                game.Tap(tab!);
                game.RunFrames(3);
                var page = Screen.HeroManageSubPanel.Single(page => page.IsLive);
                var bare = BarestBand(pages, page);
                Assert.True(
                    bare < pages.Box.Height / 3,
                    $"{tab!.Name}'s page leaves {bare} of {pages.Box.Height} bare at 4:3 "
                );
            }
        }
        finally
        {
            Verdanel.Engine.UI.Screen.Size = new(1280, 720);
        }
    }
}
