using Verdanel.Samples;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>The bytes allocated in a whole frame, drawing included, of a busy screen on which nothing changes.</summary>
sealed class IdleAllocFigure() : Figure("idle-alloc", 0)
{
    public override double Measure(Bench bench)
    {
        var window = bench.Window;
        using var engine = new TestEngine();
        BusyScreen.Open();
        return Bench.BytesPerCall(window.RunFrame);
    }
}
