using Verdanel.Client.Guild;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.TestKit.GuildWarTeamsStock;

namespace Verdanel.Journeys;

public sealed class GuildWarApplicationJourneys
{
    static GuildWarApplicationPopup Open(TestGame game)
    {
        JoinGuild(game);
        InPhase(game, GuildWarStateType.Prepare);
        Guild();
        LastResult(game);
        DialogManager.Instance.CreatePopup("GuildWarApplicationPopup", "{GuildWarApplicationPopup_Title}");
        var popup = game.WaitFor<GuildWarApplicationPopup>();
        game.RunSeconds(0.5);
        return popup;
    }

    static string[] Chosen(GuildWarApplicationPopup popup) =>
        [.. popup.Members.Where(member => member.Selected).Select(member => member.GuildMemberInfo.Nickname)];

    [Fact]
    public void The_last_wars_fighters_are_ticked_once_and_a_change_of_order_keeps_the_leaders_unticking()
    {
        using var game = TestGame.InLobby();
        var popup = Open(game);
        Assert.Equal(["Wren", "Bramble", "Corvina", "Dunmore", "Elowen"], Chosen(popup));

        var bramble = popup
            .GuildMemberDisplayedLayout.ItemContainer.GetAllBelow<GuildWarApplicationListItem>()
            .First(row => row.GuildMemberInfo?.Nickname == "Bramble");
        game.Tap(bramble.CheckToggle);
        Assert.DoesNotContain("Bramble", Chosen(popup));

        popup.GuildMemberSortDropdown.Value = (int)GuildMemberSortType.Nickname;
        game.RunFrames(2);
        Assert.DoesNotContain("Bramble", Chosen(popup));
        Assert.Equal(4, Chosen(popup).Length);
    }
}
