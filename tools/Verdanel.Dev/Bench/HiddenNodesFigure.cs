using Verdanel.Engine.UI;
using Verdanel.Samples;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>The busy screen's update and painting with 50,000 more nodes that are inactive, over the same without them.</summary>
sealed class HiddenNodesFigure() : Figure("hidden-nodes", 1.1)
{
    const int HiddenCount = 50_000;
    const int Rounds = 9;

    public override double Measure(Bench bench)
    {
        using var engine = new TestEngine();
        var list = new DrawList();
        var widgets = BusyScreen.Open().Widgets;
        Bench.WarmUp(Frame);
        return Bench.Median(Rounds, Round);

        void Frame()
        {
            Runtime.Step(TestEngine.FrameSeconds);
            Canvas.PaintAll(list);
        }

        double FrameSeconds()
        {
            GC.Collect();
            return Bench.Median(101, () => Bench.Seconds(Frame));
        }

        // Each is hidden by its own flag, among shown siblings, after it has been live: the hardest case.
        double Round()
        {
            var without = FrameSeconds();
            var hidden = Enumerable
                .Range(0, HiddenCount)
                .Select(i => widgets[i % widgets.Length].AddChild(SampleParts.Show(SampleArt.Gem)))
                .ToList();
            hidden.ForEach(node => node.IsActive = false);
            var with = FrameSeconds();
            hidden.ForEach(node => node.DestroyNow());
            return with / without;
        }
    }
}
