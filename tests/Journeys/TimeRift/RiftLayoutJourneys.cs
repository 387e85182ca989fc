using Verdanel.Client.Core;
using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine;
using Verdanel.TestKit;

namespace Verdanel.Journeys;

/// <summary>How the rift's screens stand on their paintings in windows of different shapes.</summary>
public sealed class RiftLayoutJourneys
{
    // The painting's sheet, in its own units, whose middle is the window's middle and which covers the window whole.
    static readonly Rect Sheet = new(-200, -120, 1680, 960);

    // The portal's ring and its standing stones on each painting's sheet, y downward as the sheet has it.
    // Each portal is counted from the gem on its crown to its stones' foot.
    static readonly Rect DayPortal = new(935, 485, 130, 115);
    static readonly Rect FestivalPortal = new(935, 368, 140, 116);

    /// <summary>Where a part of the painting stands in the window, y upward as the canvas has it.</summary>
    static Rect OnScreen(Rect backdrop, Rect onSheet)
    {
        var scale = MathF.Max(backdrop.Width / Sheet.Width, backdrop.Height / Sheet.Height);
        var middle = Sheet.Center;
        var left = backdrop.Center.X + (onSheet.X - middle.X) * scale;
        var bottom = backdrop.Center.Y - (onSheet.Bottom + onSheet.Height - middle.Y) * scale;
        return new(left, bottom, onSheet.Width * scale, onSheet.Height * scale);
    }

    static void AssertPortalClear(TestGame game, Component panel, Rect portalOnSheet)
    {
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            var backdrop = panel.Node.Subtree(includeInactive: false).First(node => node.Name == "Backdrop");
            var portal = OnScreen(backdrop.Box.Bounds, portalOnSheet);
            // Every card of the screen, the band of steps among them.
            foreach (
                var card in panel
                    .Node.Subtree(includeInactive: false)
                    .Where(node => node.Name is "Panel" or "_stepBand")
            )
                Assert.False(
                    card.Box.Bounds.Overlaps(portal),
                    $"In {window} {card.Name} at {card.Box.Bounds} stands over the portal at {portal}"
                );
        }
    }

    // The day's limit reached makes the time rift's fullest state: its reset and countdown join the victories' card.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_time_rift_s_portal_shows_whole_under_its_steps_in_every_window(bool spent)
    {
        using var game = TestGame.InLobby(spent ? RiftStock.Spent : RiftStock.Climbing);
        PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.TimeRift);
        var panel = game.WaitFor<TimeRiftPanel>();
        game.RunSeconds(0.6);
        Assert.Equal(spent, panel.ButtonReset.Node.IsActive);
        AssertPortalClear(game, panel, DayPortal);
    }

    [Fact]
    public void The_festival_rift_shows_whole_under_its_acts_in_every_window()
    {
        using var game = TestGame.InLobby(RiftStock.Climbing);
        PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.EventTimeRift);
        var panel = game.WaitFor<EventTimeRiftPanel>();
        game.RunSeconds(0.6);
        AssertPortalClear(game, panel, FestivalPortal);
    }
}
