namespace Verdanel.Engine.Tests;

public sealed class FrameRateTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_calm_screen_slows_the_pace_while_it_is_held_and_never_speeds_it_up()
    {
        FrameRate.Cap = 60;
        var title = FrameRate.KeepCalm();
        var form = FrameRate.KeepCalm();
        Assert.Equal(FrameRate.CalmRate, FrameRate.Pace);

        // Releasing one twice leaves the other holding.
        title.Dispose();
        title.Dispose();
        Assert.Equal(FrameRate.CalmRate, FrameRate.Pace);

        // A lower cap, such as a battery saver's, stays; no cap at all is calmed too.
        FrameRate.Cap = 15;
        Assert.Equal(15, FrameRate.Pace);
        FrameRate.Cap = 0;
        Assert.Equal(FrameRate.CalmRate, FrameRate.Pace);

        form.Dispose();
        Assert.Equal(0, FrameRate.Pace);
    }
}
