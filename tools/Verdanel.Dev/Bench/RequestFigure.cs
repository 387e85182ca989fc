/*
 * Sends the same GET to one scripted server by two routes, in rounds of twenty trips, and hands
 * both rounds to the bench for their ratio. Each trip holds the calling thread until it has ended,
 * so trips in a round never overlap.
 */
using System.Reactive.Linq;
using Verdanel.Client.Net;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>A round trip through the request layer with frames pumped freely, over a bare HTTP client on the same path.</summary>
sealed class RequestFigure() : Figure("request", 1.5)
{
    const string Path = "/heartbeat";
    const int TripsInRound = 20;

    public override double Measure(Bench bench)
    {
        using var engine = new TestEngine();
        using var server = new ScriptedServer(engine);
        using var bare = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        HTTPNetworkManager.AuthHost = [server.Address, server.Address];
        var layer = Node.Spawn("Requests").Add<HTTPNetworkManager>();
        return Bench.Ratio(Round(() => ThroughLayer(layer)), Round(() => Bare(bare, server.Address + Path)));
    }

    static Action Round(Action trip) =>
        () =>
        {
            for (var i = 0; i < TripsInRound; i++)
                trip();
        };

    static void ThroughLayer(HTTPNetworkManager layer)
    {
        var answered = false;
        // Finally runs on completion and on error alike, so a failed request also ends the loop
        // below.
        layer.Get(Path).Finally(() => answered = true).Watch(onError: Log.Error);
        // Steps frames back to back with zero seconds of game time, so no frame rate paces the
        // wait.
        while (!answered)
            Runtime.Step(0);
    }

    static void Bare(HttpClient client, string address)
    {
        var reply = client.GetStringAsync(address);
        while (!reply.IsCompleted)
            Thread.SpinWait(1);
    }
}
