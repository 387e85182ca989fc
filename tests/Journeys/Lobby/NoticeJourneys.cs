using Verdanel.Client.Lobby;
using Verdanel.Client.UI;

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
        var (gold, help) = (bar.GoldInfo.Node.Box.Bounds, bar.HelpIcon.Node.Box.Bounds);
        // Within the bar's height, over the purse and left of the bar's buttons.
        Assert.True(notice.Top <= help.Top + Space.Small && notice.Bottom >= gold.Bottom - Space.Small);
        Assert.True(notice.Left <= gold.Left && notice.Right < help.Left, $"{notice} against {gold} and {help}");
        Assert.All(purse, slot => Assert.Equal(0, slot.Get<GroupAlpha>()!.Alpha));

        game.Wait(6);
        Assert.Empty(Scenes.FindAll<RollingNotice>());
        Assert.All(purse, slot => Assert.Equal(1, slot.Get<GroupAlpha>()!.Alpha));
    }
}
