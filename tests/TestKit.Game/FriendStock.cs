using Verdanel.Client.Core;
using Verdanel.Client.Social;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>Players whom the world's neighbours have met, and the way onto the friends screen's pages.</summary>
public static class FriendStock
{
    /// <summary>A player whom the neighbours have met: two friends, a request, and players to meet.</summary>
    public static TestGame Neighbourly() => TestGame.InLobby(player => Neighbours.Settle(player.Call));

    /// <summary>One who has given a neighbour today's token already.</summary>
    public static TestGame Giving() =>
        TestGame.InLobby(player =>
        {
            Neighbours.Settle(player.Call);
            player.State<FriendLists>().TokensSentAt["Marrowby"] = player.Call.Now;
        });

    /// <summary>One whose request to a shy neighbour waits for an answer.</summary>
    public static TestGame Asking() =>
        TestGame.InLobby(player =>
        {
            Neighbours.Settle(player.Call);
            player.State<FriendLists>().Sent.Add("Harrowgate");
            player
                .Call.PlayerNamed("Harrowgate")!
                .State<FriendLists>()
                .Received.Add(new(player.Profile.Nickname, player.Call.Now));
        });

    /// <summary>Opens the friends screen, and then the page of that tab.</summary>
    public static FriendPopupPanel OpenOn(TestGame game, string tab)
    {
        PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.Friend);
        var window = game.WaitFor<FriendPopupPanel>();
        game.RunFrames(2);
        var index = window.TabList.GetIndexByEventValue(tab);
        if (window.TabList.SelectedButtonIndex != index)
            game.Tap(window.TabList.GetTabButton(index)!.Node);
        game.RunFrames(2);
        return window;
    }
}
