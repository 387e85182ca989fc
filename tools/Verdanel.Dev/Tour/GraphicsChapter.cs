using Verdanel.Samples;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>The engine's texts and pictures, at two window sizes and under a blur.</summary>
sealed class GraphicsChapter() : TourChapter(90, "graphics")
{
    public override void Play(Tour tour)
    {
        using var engine = new TestEngine();
        var sample = SampleParts.Open<GraphicsSample>();
        engine.RunFrames();
        tour.Stop("1280x720");

        tour.Window.Resize(1920, 1080);
        tour.Stop("1920x1080");

        tour.Window.Resize(1280, 720);
        sample.Notice.IsActive = true;
        tour.Stop("blur");
    }
}
