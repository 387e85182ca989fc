using System.Diagnostics;
using Verdanel.TestKit;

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
        var room = game.ShowNeighboursRoom(Guest);
        using var bare = new BareScene();
        // The room settles under pushes before it is timed: its first refresh from the world redraws it all.
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame % FramesPerPush == 0)
                game.TurnGuestsHeroes(room);
            Frame();
        }
        Bench.WarmUp(bare.Frame);

        var (roomFrames, bareFrames) = (new double[Frames], new double[Frames]);
        var (pushBytes, pushShares) = (new List<long>(), new List<float>());
        var collectedIn = new bool[Frames];
        for (var frame = 0; frame < Frames; frame++)
        {
            if (frame % FramesPerPush == 0)
                game.TurnGuestsHeroes(room);
            // The world's pushes are awaited outside the timing: on the wire they would take no frame of the client's.
            game.Wire.AwaitArrivals();
            bareFrames[frame] = Bench.Seconds(bare.Frame);
            var (bytes, collected) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0));
            var start = Stopwatch.GetTimestamp();
            Frame();
            roomFrames[frame] = Stopwatch.GetElapsedTime(start).TotalSeconds;
            collectedIn[frame] = GC.CollectionCount(0) != collected;
            if (frame % FramesPerPush == 0)
            {
                pushBytes.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
                pushShares.Add(PictureChanges.ChangedShare);
            }
        }
        var ratio = roomFrames.Max() / BattleFrames.Median(bareFrames);
        var slowest = Array.IndexOf(roomFrames, roomFrames.Max());
        var collecting = Enumerable.Range(0, Frames).Where(frame => collectedIn[frame]).ToList();
        Console.Error.WriteLine(
            $"raid room: a push's frame allocates {pushBytes.Order().ElementAt(pushBytes.Count / 2):N0} bytes on the main thread at its median, {pushBytes.Max():N0} at most; "
                + $"it redraws {pushShares.Order().ElementAt(pushShares.Count / 2):P1} of the window at its median, {pushShares.Max():P1} at most; "
                + $"the slowest frame is {slowest}{(slowest % FramesPerPush == 0 ? ", a push's" : "")}; "
                + (
                    collecting.Count == 0
                        ? "no collection ran in a timed frame"
                        : $"collections ran in frames [{string.Join(", ", collecting)}], which took {string.Join(", ", collecting.Select(frame => $"{roomFrames[frame] / BattleFrames.Median(bareFrames):0.00}"))} of a bare frame"
                )
        );
        LobbyFrameFigure.SameAsDrawnWhole(
            window,
            "raid room",
            () => game.TurnGuestsHeroes(room),
            () => game.RunFrames(1)
        );
        return ratio;

        void Frame()
        {
            game.RunFrames(1);
            if (window.DrawChanges())
                window.Present();
        }
    }
}
