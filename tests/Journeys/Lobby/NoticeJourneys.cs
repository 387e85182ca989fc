/*
 * Raises a rolling notice through DialogManager in a running test lobby and compares the bounds of
 * the drawn nodes with those of the top bar's parts. One test follows the notice from its showing
 * to its end and reads the alpha of the three currency slots at both points. The other enters the
 * guild hall first, then measures the notice and the chat's preview against the shop button.
 */
using Verdanel.Client.Lobby;
using Verdanel.Client.Social;
using Verdanel.Client.UI;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>Words that pass over the lobby while the player is in it.</summary>
public sealed class NoticeJourneys
{
    [Fact]
    public void The_world_s_notice_lies_on_the_top_bar_whose_currencies_give_way_until_it_has_gone()
    {
        using var game = TestGame.InLobby();
        var bar = UserInfoBarPanel.Instance;
        Node[] purse = [bar.GoldInfo.Node, bar.MagicGemInfo.Node, bar.StaminaInfo.Node];
        DialogManager.Instance.OnReceivePublicChat_RollingNotice(null, "The arena's season ends at midnight.");
        game.RunFrames(2);

        var notice = Assert.Single(Scenes.FindAll<RollingNotice>()).Node.Box.Bounds;
        // Y grows upwards, so Top is the larger number; the notice may pass the bar's edges by
        // Space.Small at most.
        var (gold, help) = (bar.GoldInfo.Node.Box.Bounds, bar.HelpIcon.Node.Box.Bounds);
        // Within the bar's height, over the purse and left of the bar's buttons.
        Assert.True(notice.Top <= help.Top + Space.Small && notice.Bottom >= gold.Bottom - Space.Small);
        Assert.True(notice.Left <= gold.Left && notice.Right < help.Left, $"{notice} against {gold} and {help}");
        // The slots give way by alpha alone and stay in the scene, so their bounds can still be
        // read above.
        Assert.All(purse, slot => Assert.Equal(0, slot.Get<GroupAlpha>()!.Alpha));

        game.Wait(6);
        Assert.Empty(Scenes.FindAll<RollingNotice>());
        Assert.All(purse, slot => Assert.Equal(1, slot.Get<GroupAlpha>()!.Alpha));
    }

    // The world's notice and the chat's preview both lie over the currencies.
    [Fact]
    public void In_the_guild_hall_the_notices_end_short_of_the_shop_beside_the_bar_s_buttons()
    {
        using var game = TestGame.InLobby(GuildHallStock.InGuild);
        GuildHallStock.SeeNotice();
        GuildHallStock.OpenHall(game);
        GuildHallStock.CloseAttendance(game);
        var shop = UserInfoBarPanel.Instance.QuickShopButton.Node;
        // Without this, the comparisons below could pass against a button that is not shown.
        Assert.True(shop.IsLive);

        DialogManager.Instance.OnReceivePublicChat_RollingNotice(null, "Wren's rank is now Master of the guild.");
        game.RunSeconds(1);
        var notice = Assert.Single(Scenes.FindAll<RollingNotice>()).Node.Box.Bounds;
        Assert.True(notice.Right < shop.Box.Bounds.Left, $"{notice} against the shop at {shop.Box.Bounds}");

        ChatManager.Instance.OnReceiveChat(
            ChatTabType.Public,
            SampleChat.Talk("Marigold", "Who is coming to the war tonight?"),
            true
        );
        game.RunFrames(2);
        var preview = game.Find("ChatIcon/SimpleChatInfo").Box.Bounds;
        Assert.True(preview.Right < shop.Box.Bounds.Left, $"{preview} against the shop at {shop.Box.Bounds}");
    }
}
