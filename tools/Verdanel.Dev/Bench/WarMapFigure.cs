using System.Diagnostics;
using Verdanel.Client.Guild;
using Verdanel.Client.UI;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>
/// The median frame of the guild war's map in its first half, with all 28 spots and their marks (owners, shields,
/// gauges, attacks, cut-off spots and the ways between them), over the median frame of the bare scene.
/// </summary>
sealed class WarMapFigure() : Figure("war-map", 2)
{
    const int Frames = 240;

    public override double Measure(Bench bench)
    {
        var window = bench.Window;
        window.Resize(1280, 720);
        using var game = TestGame.InLobby();
        GuildWarMapFixture.Apply(GuildWarStateType.FirstHalf);
        PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarMap);
        game.WaitFor<GuildWarMapPanel>();
        using var bare = new BareScene();
        for (var frame = 0; frame < 60; frame++)
            Frame();
        Bench.WarmUp(bare.Frame);

        var (mapFrames, bareFrames) = (new double[Frames], new double[Frames]);
        for (var frame = 0; frame < Frames; frame++)
        {
            bareFrames[frame] = Bench.Seconds(bare.Frame);
            var start = Stopwatch.GetTimestamp();
            Frame();
            mapFrames[frame] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        return BattleFrames.Median(mapFrames) / BattleFrames.Median(bareFrames);

        void Frame()
        {
            game.RunFrames(1);
            window.Draw();
            window.Present();
        }
    }
}
