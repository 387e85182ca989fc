using Verdanel.Client.Core;
using Verdanel.Client.Net;
using Verdanel.Client.Raids;
using Verdanel.Client.UI;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>A raid room of the player's own, opened as the raid screen opens it: summon, join, set the mode, show.</summary>
public static class RaidRoomStock
{
    public static RaidGameReadyPanel OpenRaidRoom(
        this TestGame game,
        RaidModeType mode = RaidModeType.Multi,
        int step = 1
    )
    {
        // Let the lobby's first notices pass.
        game.RunSeconds(3);
        var http = HTTPNetworkManager.Instance;
        Await(game, http.Post("/raid/create", new() { ["Act"] = 1, ["Step"] = step }), "summoning");
        Await(game, http.RaidJoin_AsObservable(TestGame.Nickname), "joining");
        Await(game, http.RaidModeSet_AsObservable(mode), "setting the mode");
        PanelLayerManager.Instance.ShowPanel(PanelType.RaidGameReady);
        game.RunUntil(() => RaidGameReadyPanel.InstanceOrNull is { Node.IsLive: true }, 10, "the raid room");
        game.RunFrames(2);
        return RaidGameReadyPanel.Instance;
    }

    /// <summary>Invites a player into the room and waits for the world's answer.</summary>
    public static void Invite(TestGame game, string nickname)
    {
        Await(game, HTTPNetworkManager.Instance.RaidMemberRequest_AsObservable(nickname), "inviting");
        game.RunFrames(2);
    }

    static void Await(TestGame game, IObservable<JSONNode> request, string what)
    {
        var done = false;
        request.Watch(_ => done = true, _ => done = true);
        game.RunUntil(() => done, 10, what);
    }
}
