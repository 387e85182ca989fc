using System.Diagnostics;
using Verdanel.Client.Battle;
using Verdanel.Engine.Raylib;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// The frames of a five-against-five battle on auto, drawn in the window, each taking turns with a frame of the bare
/// scene so that a busy machine slows both alike.
/// </summary>
sealed class BattleFrames
{
    /// <summary>A little over twenty seconds of play: several turns, their skills and their effects.</summary>
    const int MostFrames = 1300;

    BattleFrames(int count)
    {
        Battle = new double[count];
        Bare = new double[count];
        Bytes = new long[count];
        Own = new double[count];
    }

    /// <summary>The main thread's own processor time in each frame of the battle.</summary>
    public double[] Own { get; private set; }

    /// <summary>Seconds of each frame of the battle, its update and drawing.</summary>
    public double[] Battle { get; private set; }

    /// <summary>Seconds of each frame of the bare scene that took its turn beside it.</summary>
    public double[] Bare { get; private set; }

    /// <summary>Bytes allocated on the main thread in each frame of the battle.</summary>
    public long[] Bytes { get; private set; }

    public static BattleFrames Play(WindowHost window)
    {
        using var game = TestGame.InLobby();
        using var bare = new BareScene();
        // The way in is drawn too, so that what a first drawing costs, such as a page of glyphs, is paid before.
        game.Spar(1);
        while (Battle_Panel_Play.InstanceOrNull?.SelectedHero is null)
            Frame();
        game.Tap("AutoButton");
        Bench.WarmUp(bare.Frame);

        var frames = new BattleFrames(MostFrames);
        var count = 0;
        while (count < MostFrames && BattleProgressManager.InstanceOrNull is not { GameEnd: true })
        {
            // The world's replies are awaited outside the timing: on the wire they would take no frame of the client's.
            game.Wire.AwaitArrivals();
            frames.Bare[count] = Bench.Seconds(bare.Frame);
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var own = ThreadTime.Seconds();
            var start = Stopwatch.GetTimestamp();
            Frame();
            frames.Battle[count] = Stopwatch.GetElapsedTime(start).TotalSeconds;
            frames.Own[count] = ThreadTime.Seconds() - own;
            frames.Bytes[count] = GC.GetAllocatedBytesForCurrentThread() - bytes;
            count++;
        }
        frames.Battle = frames.Battle[..count];
        frames.Bare = frames.Bare[..count];
        frames.Bytes = frames.Bytes[..count];
        frames.Own = frames.Own[..count];
        Console.Error.WriteLine(
            $"frames {count}: battle {Median(frames.Battle) * 1000:0.00} ms, bare {Median(frames.Bare) * 1000:0.00} ms, "
                + $"the main thread's own {Median(frames.Own) * 1000:0.00} ms, slowest 1% {Percentile(frames.Battle, 0.99) * 1000:0.00} ms"
        );
        return frames;

        void Frame()
        {
            game.RunFrames(1);
            window.Draw();
            window.Present();
        }
    }

    public static double Percentile(double[] values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
    }

    public static double Median(double[] values) => Percentile(values, 0.5);
}

/// <summary>The battle's median frame over that of the bare scene.</summary>
sealed class BattleFrameFigure() : Figure("battle-frame", 2.5)
{
    public override double Measure(Bench bench)
    {
        var frames = BattleFrames.Play(bench.Window);
        return BattleFrames.Median(frames.Battle) / BattleFrames.Median(frames.Bare);
    }
}

/// <summary>The battle's slowest frames, at the 99th percentile, over its median one.</summary>
sealed class BattleSpikesFigure() : Figure("battle-spikes", 1.5)
{
    public override double Measure(Bench bench)
    {
        var frames = BattleFrames.Play(bench.Window);
        return BattleFrames.Percentile(frames.Battle, 0.99) / BattleFrames.Median(frames.Battle);
    }
}

/// <summary>The bytes that a frame of the battle allocates on the main thread, on average.</summary>
sealed class BattleAllocFigure() : Figure("battle-alloc", 8192)
{
    public override double Measure(Bench bench) => BattleFrames.Play(bench.Window).Bytes.Average();
}
