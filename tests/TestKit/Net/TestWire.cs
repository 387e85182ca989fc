using System.Diagnostics;

namespace Verdanel.TestKit;

/// <summary>
/// The wire between the game and servers on loopback. A frame waits until all that was sent has arrived, so the fake
/// clock never runs ahead of the network; and a test can hold back what arrives, for a while or for good.
/// </summary>
public sealed class TestWire
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    static readonly TimeSpan LookAgain = TimeSpan.FromMilliseconds(20);

    readonly List<(Func<int> MessagesSent, Func<int> OpenSockets)> pushers = [];
    readonly List<(string Path, Action Deliver)> held = [];
    readonly HashSet<string> heldPaths = [];

    /// <summary>The number of replies and socket events being held back.</summary>
    public int Held => held.Count;

    /// <summary>
    /// Makes frames wait for a server's pushes too. It must count a message before it answers the request that caused
    /// it, and a socket, with its greeting, before it accepts it.
    /// </summary>
    public void AwaitPushes(Func<int> messagesSent, Func<int> openSockets) => pushers.Add((messagesSent, openSockets));

    /// <summary>Keeps back whatever comes from that path, which for a socket at the root is "/". Time-outs still run.</summary>
    public void Hold(string path)
    {
        heldPaths.Add(path);
        Runtime.Get<Network>().Delivery = Deliver;
    }

    /// <summary>Ends the hold; what was kept back is delivered in the next frame.</summary>
    public void Release(string path)
    {
        heldPaths.Remove(path);
        foreach (var (_, deliver) in held.Where(item => item.Path == path))
            MainThread.Post(deliver);
        held.RemoveAll(item => item.Path == path);
    }

    public void AwaitArrivals()
    {
        var network = Runtime.Get<Network>();
        var start = Stopwatch.GetTimestamp();
        // The frame sleeps until the game's traffic next moves. A server's own counts move without waking it, so it
        // looks again now and then all the same.
        for (var seen = network.TrafficChanges; !AllHasArrived(); seen = network.TrafficChanges)
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
                throw new TimeoutException("A reply or a push is still on its way after half a minute.");
            network.AwaitTraffic(seen, LookAgain);
        }
    }

    bool AllHasArrived()
    {
        var network = Runtime.Get<Network>();
        if (network.InFlight > 0)
            return false;
        var (sent, open) = (0, 0);
        foreach (var pusher in pushers)
            (sent, open) = (sent + pusher.MessagesSent(), open + pusher.OpenSockets());
        return pushers.Count == 0 || (network.MessagesReceived >= sent && network.OpenSockets == open);
    }

    void Deliver(Uri from, Action deliver)
    {
        if (heldPaths.Contains(from.AbsolutePath))
            held.Add((from.AbsolutePath, deliver));
        else
            deliver();
    }
}
