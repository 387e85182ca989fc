using Verdanel.Client.Shop;
using Verdanel.Client.UI;
using Verdanel.Engine;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Journeys.CastlePainting;

namespace Verdanel.Journeys;

/// <summary>How the summon temple's tabs and offers stand on its painting in windows of different shapes.</summary>
public sealed class SummonTempleLayoutJourneys : IDisposable
{
    readonly TestGame game = TestGame.InLobby(player => StartStarfall(player));

    public void Dispose() => game.Dispose();

    static SummonTemplePanel Temple => SummonTemplePanel.Instance;

    // With Heroes chosen, the starfall's tab wears its event's mark but nothing that a chosen tab wears; on its own tab
    // the summons fill the stage beside the side column, and on its own tab the starfall's banner and cards stay under
    // the temple's island, inside the window, their words no smaller than the rest.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Only_the_chosen_tab_is_lit_and_the_starfall_stands_under_the_island(int width, int height)
    {
        Screen.Size = new(width, height);
        game.RunFrames(3);
        Open();

        var starfall = Temple.TabList.GetTabButton(2)!;
        Assert.Equal("PremiumTemple", starfall.EventValue);
        Assert.True(((TabButtonSummonTemple)starfall).UIFx.IsLive);
        var selection = Theme.SpriteOf(Skin.Selection);
        for (var i = 0; i < Temple.TabList.GetTabButtonCount(); i++)
        {
            var tab = Temple.TabList.GetTabButton(i)!;
            var lit = tab
                .Node.Subtree(includeInactive: false)
                .Any(node => node.Get<Image>() is { } image && image.Sprite == selection);
            Assert.False(lit && i != 0, $"The tab {tab.EventValue} is lit as if chosen");
        }

        // The pair fills the stage right of the side column, leaving neither side of it a bare sky.
        var side = Temple.SummonTempleMileageReward2_.Node.Box.Bounds;
        var cards = CardBounds();
        var (from, to) = (cards.Min(card => card.X), cards.Max(card => card.Right));
        Assert.InRange(from - side.Right, 0, BareSky);
        Assert.InRange(Screen.CanvasSize.X / 2 - to, 0, BareSky);

        game.Tap("PremiumTempleTab");
        game.RunSeconds(0.5);
        var backdrop = Temple
            .Node.Subtree(includeInactive: false)
            .First(node => node.Name == "Backdrop")
            .Require<Image>();
        var island = Assert.Single(Inspection.LandmarksOn(backdrop)).Bounds;
        var banner = Temple.SummonButtonGroupListItemTimeEvent.BannerImage.Box.Bounds;
        var view = new Rect(-Screen.CanvasSize / 2, Screen.CanvasSize);
        Assert.True(banner.Top < island.Y, $"The starfall's banner at {banner} meets the island at {island}");
        Assert.True(Holds(view, Temple.SummonButtonGroupListItemTimeEvent.Node.Box.Bounds));
        // Drawn smaller to fit, its words still read.
        foreach (
            var text in Temple
                .SummonButtonGroupListItemTimeEvent.Node.Subtree(includeInactive: false)
                .Select(node => node.Get<Text>())
                .OfType<Text>()
                .Where(text => text.Value.Length > 0)
        )
        {
            var shown = text.ShownFontSize * text.Node.WorldScale.X / Temple.Node.WorldScale.X;
            Assert.True(shown >= 12, $"{text.Node.Path} reads at {shown} units");
        }
    }

    [Fact]
    public void A_narrowed_window_gives_the_cards_the_places_of_a_start_in_that_window()
    {
        Screen.Size = new(1024, 768);
        game.RunFrames(3);
        Open();
        var fresh = CardBounds();
        Back();

        Screen.Size = new(1280, 720);
        game.RunFrames(3);
        Open();
        Screen.Size = new(1024, 768);
        game.RunSeconds(0.5);

        Assert.Equal(fresh, CardBounds());
    }

    /// <summary>The most sky that may stand bare beside the summons, in the window's units.</summary>
    const float BareSky = 160;

    static Rect[] CardBounds() => [.. Temple.GroupItems[0].SummonButtons.Select(button => button.Node.Box.Bounds)];

    void Open()
    {
        game.Tap("SummonTempleButton");
        game.WaitFor<SummonTemplePanel>();
        game.RunSeconds(0.5);
    }

    void Back()
    {
        game.PressKeys(Key.Escape);
        game.RunUntil(() => !Temple.Node.IsActive);
    }

    static void StartStarfall(Player player) =>
        TimeEvents.Schedule(
            player.Call,
            TimeEvents.Between(
                "Starfall",
                "SummonTemple",
                player.Call.Now.AddMinutes(-1),
                player.Call.Now.AddHours(1),
                new { SummonTempleType = "PremiumTemple", SummonTempleEventIndex = "1" }
            )
        );
}
