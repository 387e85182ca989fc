using Verdanel.Samples;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>The engine's 3D side: a model between two clips, the material properties, and a camera inside a screen.</summary>
sealed class ModelsChapter() : TourChapter(93, "models")
{
    public override void Play(Tour tour)
    {
        using var engine = new TestEngine();
        var sample = SampleParts.Open<ModelsSample>();
        engine.RunSeconds(1);
        sample.Star.CrossFade("wave", 0.5f);
        engine.RunSeconds(0.35);
        tour.Stop("cross-fade");

        sample.Portrait.IsActive = true;
        sample.Camera.Overlay = SampleArt.Ink.WithAlpha(0.5f);
        engine.RunSeconds(0.6);
        tour.Stop("render-texture");
    }
}
