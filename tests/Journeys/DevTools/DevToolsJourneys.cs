using Verdanel.Client.DevTools;
using Verdanel.Engine;
using Verdanel.TestKit;

namespace Verdanel.Journeys;

public sealed class DevToolsJourneys
{
    [Fact]
    public void The_back_quote_key_opens_the_overlay_with_its_figures_and_the_mode_button_shows_the_assets()
    {
        using var game = TestGame.InLobby();
        var profiler = DevToolsStock.Profiler(game);
        Assert.False(profiler.Visible);

        game.PressKeys(Key.BackQuote).RunSeconds(1);
        Assert.True(profiler.Visible);
        Assert.Matches(@"FPS : \d+\.\d, Received : \d+ KB", game.Find<Text>("_info").Value);

        foreach (var label in new[] { "off", "Render", "TimeCheck", "Log" })
        {
            Assert.Equal(label, game.TextOf("modeButton"));
            game.Tap("modeButton").RunSeconds(0.1);
        }
        Assert.Equal(ProfilerUI.VISIBLE_INFO.TEXTURE_MEMORY, profiler.VisibleInfo);
        Assert.Matches(@"Total Memory : \d+ KB, Count : [1-9]", game.Find<Text>("_info").Value);

        game.PressKeys(Key.BackQuote).RunSeconds(0.1);
        Assert.False(profiler.Visible);
        Assert.False(game.Shows("_info"));
    }
}
