using Microsoft.Extensions.Time.Testing;

namespace Verdanel.Engine.Tests;

/// <summary>
/// A frame waits for a push that a server has counted as sent. Each time the wire looks, the server's clock moves on by
/// the step given, and its work rises or not.
/// </summary>
public sealed class TestWireTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly FakeTimeProvider clock = new();
    int looks;
    bool pushArrives;

    public TestWireTests()
    {
        engine.Wire.Time = clock;
        engine.Wire.AwaitPushes(() => pushArrives ? 0 : 1, () => 0);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_server_that_works_on_is_waited_for_past_the_patience()
    {
        WatchWork(step: TimeSpan.FromSeconds(20), works: true, arrivesAt: 12);
        engine.Wire.AwaitArrivals();
        Assert.True(clock.GetUtcNow() - clock.Start > TestWire.Patience * 4);
    }

    [Theory]
    [InlineData(20, false, "Nothing has moved for half a minute while 1 of 1 push(es) have not arrived.", 4)]
    [InlineData(60, true, "The servers kept working for ten minutes while 1 of 1 push(es) have not arrived.", 13)]
    public void A_push_that_never_comes_fails_in_bounded_time(
        int stepSeconds,
        bool works,
        string message,
        int mostLooks
    )
    {
        WatchWork(TimeSpan.FromSeconds(stepSeconds), works, arrivesAt: int.MaxValue);
        var fault = Assert.Throws<TimeoutException>(engine.Wire.AwaitArrivals);
        Assert.Equal(message, fault.Message);
        Assert.InRange(looks, 1, mostLooks);
    }

    void WatchWork(TimeSpan step, bool works, int arrivesAt) =>
        engine.Wire.WatchWork(() =>
        {
            clock.Advance(step);
            pushArrives = ++looks >= arrivesAt;
            return works ? looks : 0;
        });
}
