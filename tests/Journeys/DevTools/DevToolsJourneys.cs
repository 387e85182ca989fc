using Verdanel.Client.DevTools;
using Verdanel.Client.Social;
using Verdanel.Client.UI;
using Verdanel.Engine;
using Verdanel.LocalWorld;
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

    [Fact]
    public void A_developer_sends_a_cheat_from_its_shortcuts_twice_and_the_world_gives_it_each_time()
    {
        using var game = TestGame.InLobby(player => player.Profile.Role = "Developer");
        var gold = Gold(game);
        game.Tap("ChatIcon");
        game.WaitFor<ChatPopup>();
        game.RunSeconds(0.3);

        game.Tap("CheatShortcutButton");
        var popup = game.WaitFor<CheatShortcutPopup>();
        Assert.Equal(
            ["CheatGroup_Goods", "CheatGroup_Guide", "CheatGroup_Client"],
            popup.GroupItems.Select(item => item.Node.Name)
        );
        game.Tap("CheatGroup_Goods").RunSeconds(0.1);
        Assert.Equal(["CheatCommand_1", "CheatCommand_2", "CheatCommand_7"], popup.ChildItems.Select(i => i.Node.Name));
        game.Tap("CheatCommand_1").RunSeconds(0.1);
        Assert.Equal(Markup.Literal("ex) /goods Gold 100000"), popup.Example.Value);
        Assert.Equal((0.5f, 0f), (popup.ChildItems[0].Marker.Color.A, popup.ChildItems[1].Marker.Color.A));

        game.Tap(popup.SendButton).RunSeconds(0.5);
        game.Tap(popup.SendButton).RunSeconds(0.5);
        Assert.Equal(gold + 200000, Gold(game));
        Assert.True(popup.Node.IsLive);
        Assert.Equal("/goods Gold 100000", popup.Msg.Value);

        game.Tap(popup.CancelButton).RunSeconds(0.5);
        Assert.DoesNotContain(Scenes.FindAll<CheatShortcutPopup>(), open => open.Node.IsLive);
    }

    [Fact]
    public void A_player_without_the_role_sees_no_shortcuts_and_the_world_refuses_a_typed_cheat()
    {
        using var game = TestGame.InLobby();
        var gold = Gold(game);
        game.Tap("ChatIcon");
        game.WaitFor<ChatPopup>();
        game.RunSeconds(0.3);
        Assert.False(game.Shows("CheatShortcutButton"));

        game.Tap("ChatInputField").Type("/goods Gold 100000").Tap("SendButton");
        var refusal = game.WaitFor<MessageWindow>();
        Assert.Equal("nw_USER_CheatNotAllowed", refusal.Node.GetBelow<MessageOrigin>()?.Key);
        Assert.Equal(gold, Gold(game));
    }

    static int Gold(TestGame game) => game.World.With(TestGame.Nickname, player => player.Amount(Currency.Gold));
}
