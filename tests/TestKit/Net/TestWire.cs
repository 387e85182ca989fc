namespace Verdanel.TestKit;

/// <summary>
/// The wire between the game and servers on loopback. A frame waits until all that was sent has arrived, so the fake
/// clock never runs ahead of the network; and a test can hold back what arrives, for a while or for good.
/// </summary>
public sealed class TestWire
{
    /// <summary>How long nothing may move, neither the game's traffic nor a server's work, before a frame gives up.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>How long a frame waits in all, however busy the servers stay, before it gives up.</summary>
    public static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(10);

    static readonly TimeSpan LookAgain = TimeSpan.FromMilliseconds(20);

    readonly List<(Func<int> MessagesSent, Func<int> OpenSockets)> pushers = [];
    readonly List<Func<long>> workers = [];
    readonly List<(Uri From, Action Deliver)> held = [];
    readonly HashSet<string> heldPaths = [];

    // What the network did with arrivals before the wire took them over: another test's line keeps them after a hold.
    Action<Uri, Action> passOn = (_, deliver) => deliver();

    /// <summary>The real clock that patience is measured on. The wire's own tests give it a fake one.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>The number of replies and socket events being held back.</summary>
    public int Held => held.Count;

    /// <summary>
    /// Makes frames wait for a server's pushes too. It must count a message before it answers the request that caused
    /// it, and a socket, with its greeting, before it accepts it.
    /// </summary>
    public void AwaitPushes(Func<int> messagesSent, Func<int> openSockets) => pushers.Add((messagesSent, openSockets));

    /// <summary>
    /// Counts a server's own work as progress: while it rises, a frame waits on for what is on its way, however slowly
    /// the server goes.
    /// </summary>
    public void WatchWork(Func<long> progress) => workers.Add(progress);

    /// <summary>Keeps back whatever comes from that path, which for a socket at the root is "/". Time-outs still run.</summary>
    public void Hold(string path)
    {
        heldPaths.Add(path);
        var network = Runtime.Get<Network>();
        Action<Uri, Action> own = Deliver;
        if (network.Delivery != own)
            (passOn, network.Delivery) = (network.Delivery, own);
    }

    /// <summary>Ends the hold; what was kept back is delivered in the next frame.</summary>
    public void Release(string path)
    {
        heldPaths.Remove(path);
        foreach (var (from, deliver) in held.Where(item => item.From.AbsolutePath == path))
            MainThread.Post(() => passOn(from, deliver));
        held.RemoveAll(item => item.From.AbsolutePath == path);
    }

    /// <summary>
    /// Waits until all that was sent has arrived. A slow server is waited for as long as it works; the wait fails once
    /// nothing has moved for <see cref="Patience"/>, or after <see cref="LongestWait"/> in all.
    /// </summary>
    public void AwaitArrivals()
    {
        var network = Runtime.Get<Network>();
        var start = Time.GetTimestamp();
        var (lastMoved, progress) = (start, Progress(network));
        // The frame sleeps until the game's traffic next moves. A server's own counts move without waking it, so it
        // looks again now and then all the same.
        for (var seen = network.TrafficChanges; !AllHasArrived(); seen = network.TrafficChanges)
        {
            var (now, moved) = (Time.GetTimestamp(), Progress(network));
            if (moved != progress)
                (lastMoved, progress) = (now, moved);
            else if (Time.GetElapsedTime(lastMoved, now) > Patience)
                throw new TimeoutException($"Nothing has moved for half a minute while {StillOnItsWay()}.");
            if (Time.GetElapsedTime(start, now) > LongestWait)
                throw new TimeoutException($"The servers kept working for ten minutes while {StillOnItsWay()}.");
            network.AwaitTraffic(seen, LookAgain);
        }
    }

    // The game's traffic and the servers' counts only ever rise, so their sum moves whenever one of them does.
    long Progress(Network network)
    {
        long sum = network.TrafficChanges;
        foreach (var pusher in pushers)
            sum += pusher.MessagesSent();
        foreach (var worker in workers)
            sum += worker();
        return sum;
    }

    string StillOnItsWay()
    {
        var network = Runtime.Get<Network>();
        var (sent, open) = (0, 0);
        foreach (var pusher in pushers)
            (sent, open) = (sent + pusher.MessagesSent(), open + pusher.OpenSockets());
        List<string> waiting = [];
        if (network.InFlight > 0)
            waiting.Add($"{network.InFlight} request(s) or socket(s) are still in flight");
        if (pushers.Count > 0 && network.MessagesReceived < sent)
            waiting.Add($"{sent - network.MessagesReceived} of {sent} push(es) have not arrived");
        if (pushers.Count > 0 && network.OpenSockets != open)
            waiting.Add($"the game has {network.OpenSockets} socket(s) open where the servers have {open}");
        return waiting.Count > 0 ? string.Join(", and ", waiting) : "a reply or a push is still on its way";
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
            held.Add((from, deliver));
        else
            passOn(from, deliver);
    }
}
