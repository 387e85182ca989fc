using Verdanel.Samples;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>A clipped list in mid-scroll, beside a slider, a text input and a button that have been used.</summary>
sealed class ControlsChapter() : TourChapter(91, "controls")
{
    public override void Play(Tour tour)
    {
        using var engine = new TestEngine();
        var sample = SampleParts.Open<ControlsSample>();
        engine
            .Drag(sample.List, new Vector2(0, 160))
            .Tap(sample.Volume)
            .Tap(sample.CheerButton)
            .Type(sample.NameInput, "Wren of Amberlight");
        tour.Stop("used");
    }
}
