using System.Diagnostics;
using System.Text.Json;
using Verdanel.Client.Raids;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>
/// The slowest frame of the raid room while its members' changes come by the push channel 20 times a second, over a
/// frame of the bare scene. The room's guest is a neighbour who moves its heroes round its positions. Frames are drawn
/// as the game's window draws them, only where they changed, and their pixels are checked against the frames drawn whole.
/// </summary>
sealed class RaidRoomFigure() : Figure("raid-room", 1.5)
{
    const string Guest = "Peregrin";
    const int Frames = 240;

    /// <summary>At 60 frames a second, a push every third frame.</summary>
    const int FramesPerPush = 3;

    public override double Measure(Bench bench)
    {
        var window = bench.Window;
        window.Resize(1280, 720);
        using var game = TestGame.InLobby();
        var room = Seat(game);
        RaidManager.Instance.OnJoinRaid(Client.Core.JSON.Parse(room.Show().ToJsonString()));
        PanelLayerManager.Instance.ShowPanel(PanelType.RaidGameReady);
        using var bare = new BareScene();
        // The room settles under pushes before it is timed: its first refresh from the world redraws it all.
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame % FramesPerPush == 0)
                Change(game, room);
            Frame();
        }
        Bench.WarmUp(bare.Frame);

        var (roomFrames, bareFrames) = (new double[Frames], new double[Frames]);
        var pushBytes = new List<long>();
        var collectedIn = new bool[Frames];
        for (var frame = 0; frame < Frames; frame++)
        {
            if (frame % FramesPerPush == 0)
                Change(game, room);
            // The world's pushes are awaited outside the timing: on the wire they would take no frame of the client's.
            game.Wire.AwaitArrivals();
            bareFrames[frame] = Bench.Seconds(bare.Frame);
            var (bytes, collected) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0));
            var start = Stopwatch.GetTimestamp();
            Frame();
            roomFrames[frame] = Stopwatch.GetElapsedTime(start).TotalSeconds;
            collectedIn[frame] = GC.CollectionCount(0) != collected;
            if (frame % FramesPerPush == 0)
                pushBytes.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        var ratio = roomFrames.Max() / BattleFrames.Median(bareFrames);
        var slowest = Array.IndexOf(roomFrames, roomFrames.Max());
        var collecting = Enumerable.Range(0, Frames).Where(frame => collectedIn[frame]).ToList();
        Console.Error.WriteLine(
            $"raid room: a push's frame allocates {pushBytes.Order().ElementAt(pushBytes.Count / 2):N0} bytes on the main thread at its median, {pushBytes.Max():N0} at most; "
                + $"the slowest frame is {slowest}{(slowest % FramesPerPush == 0 ? ", a push's" : "")}; "
                + (
                    collecting.Count == 0
                        ? "no collection ran in a timed frame"
                        : $"collections ran in frames [{string.Join(", ", collecting)}], which took {string.Join(", ", collecting.Select(frame => $"{roomFrames[frame] / BattleFrames.Median(bareFrames):0.00}"))} of a bare frame"
                )
        );
        LobbyFrameFigure.SameAsDrawnWhole(window, "raid room", () => Change(game, room), () => game.RunFrames(1));
        return ratio;

        void Frame()
        {
            game.RunFrames(1);
            if (window.DrawChanges())
                window.Present();
        }
    }

    /// <summary>The player's room of the first boss, for a party, with a neighbour in it and both teams placed.</summary>
    static RaidRoom Seat(TestGame game) =>
        game.World.Run(call =>
        {
            Neighbours.Settle(call);
            var (host, guest) = (call.PlayerNamed(TestGame.Nickname)!, call.PlayerNamed(Guest)!);
            var closing = RaidRecord.Stamp(call.Now.AddHours(1));
            host.State<RaidAccount>().Raid = new RaidRecord(Act: 1, Step: 1, ClosedAt: closing);
            var room = new RaidRoom
            {
                HostId = host.Id,
                Act = 1,
                Step = 1,
                Mode = "Multi",
                ClosedAt = closing,
                Members = [Member(host, [0, 2, 4, 6, 8]), Member(guest, [1, 3, 5, 7, 9])],
            };
            foreach (var player in new[] { host, guest })
                player.State<RaidSeat>().RoomHostId = host.Id;
            return call.Store.Put(host.Id, room);
        });

    static RaidMember Member(Player player, List<int> positions) =>
        new()
        {
            PlayerId = player.Id,
            Nickname = player.Profile.Nickname,
            ValidPositions = positions,
            SelectedHeroes =
            [
                .. player
                    .Belongings.Heroes.DistinctBy(hero => hero.Index)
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

    /// <summary>The guest turns its heroes round its positions, and the host hears it.</summary>
    static void Change(TestGame game, RaidRoom room) =>
        game.World.Run(call =>
        {
            var guest = room.Members[1];
            foreach (var hero in guest.SelectedHeroes)
                hero.Position = guest.ValidPositions[(guest.ValidPositions.IndexOf(hero.Position) + 1) % 5];
            call.Store.Put(room.HostId, room);
            call.PlayerWithId(room.HostId).Push("RefreshRaid", room.Show());
            return true;
        });
}
