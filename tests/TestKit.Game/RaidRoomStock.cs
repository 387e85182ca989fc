using System.Text.Json;
using Verdanel.Client.Core;
using Verdanel.Client.Net;
using Verdanel.Client.Raids;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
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

    /// <summary>
    /// The player's room of the first boss, for a party, with a neighbour in it and both teams placed (three heroes
    /// each, no kind twice in the party, as the world allows it), joined and shown as the raid screen shows it.
    /// </summary>
    public static RaidRoom ShowNeighboursRoom(this TestGame game, string guest)
    {
        var room = game.World.Run(call =>
        {
            Neighbours.Settle(call);
            var (host, neighbour) = (call.PlayerNamed(TestGame.Nickname)!, call.PlayerNamed(guest)!);
            var closing = RaidRecord.Stamp(call.Now.AddHours(1));
            host.State<RaidAccount>().Raid = new RaidRecord(Act: 1, Step: 1, ClosedAt: closing);
            var hosts = Member(host, [0, 2, 4, 6, 8], []);
            var room = new RaidRoom
            {
                HostId = host.Id,
                Act = 1,
                Step = 1,
                Mode = "Multi",
                ClosedAt = closing,
                Members =
                [
                    hosts,
                    Member(
                        neighbour,
                        [1, 3, 5, 7, 9],
                        [.. hosts.SelectedHeroes.Select(hero => hero.Hero["Index"]!.GetValue<string>())]
                    ),
                ],
            };
            foreach (var player in new[] { host, neighbour })
                player.State<RaidSeat>().RoomHostId = host.Id;
            return call.Store.Put(host.Id, room);
        });
        RaidManager.Instance.OnJoinRaid(JSON.Parse(room.Show().ToJsonString()));
        PanelLayerManager.Instance.ShowPanel(PanelType.RaidGameReady);
        return room;
    }

    /// <summary>The guest turns its heroes round its positions, and the host hears it by push.</summary>
    public static void TurnGuestsHeroes(this TestGame game, RaidRoom room) =>
        game.World.Run(call =>
        {
            var guest = room.Members[1];
            foreach (var hero in guest.SelectedHeroes)
                hero.Position = guest.ValidPositions[(guest.ValidPositions.IndexOf(hero.Position) + 1) % 5];
            call.Store.Put(room.HostId, room);
            call.PlayerWithId(room.HostId).Push("RefreshRaid", room.Show());
            return true;
        });

    static RaidMember Member(Player player, List<int> positions, HashSet<string> takenKinds) =>
        new()
        {
            PlayerId = player.Id,
            Nickname = player.Profile.Nickname,
            ValidPositions = positions,
            SelectedHeroes =
            [
                .. player
                    .Belongings.Heroes.Where(hero => !takenKinds.Contains(hero.Index))
                    .DistinctBy(hero => hero.Index)
                    .Take(3)
                    .Zip(
                        positions,
                        (hero, position) =>
                            new RaidSelectedHero
                            {
                                Id = hero.Id,
                                Position = position,
                                Hero = JsonSerializer.SerializeToNode(hero)!.AsObject(),
                            }
                    ),
            ],
        };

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
