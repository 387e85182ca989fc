using System.Diagnostics;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>
/// The median frame of the castle's defence grid with all six teams placed and its tickers running, over the median
/// frame of the bare scene.
/// </summary>
sealed class CastleFrameFigure() : Figure("castle-frame", 2)
{
    const int Frames = 240;

    public override double Measure(Bench bench)
    {
        var window = bench.Window;
        window.Resize(1280, 720);
        using var game = TestGame.InLobby(CastleStock.Defended);
        PanelLayerManager.Instance.ShowPanel(PanelType.Castle);
        game.WaitFor<CastlePanel>();
        using var bare = new BareScene();
        for (var frame = 0; frame < 60; frame++)
            Frame();
        Bench.WarmUp(bare.Frame);

        var (castleFrames, bareFrames) = (new double[Frames], new double[Frames]);
        for (var frame = 0; frame < Frames; frame++)
        {
            bareFrames[frame] = Bench.Seconds(bare.Frame);
            var start = Stopwatch.GetTimestamp();
            Frame();
            castleFrames[frame] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        return BattleFrames.Median(castleFrames) / BattleFrames.Median(bareFrames);

        void Frame()
        {
            game.RunFrames(1);
            window.Draw();
            window.Present();
        }
    }
}
