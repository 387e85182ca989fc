using System.Net;

namespace Verdanel.Engine;

/// <summary>What one game's requests and sockets share: connections, the cookie jar, and a count of their traffic.</summary>
public sealed class Network : Service
{
    readonly CancellationTokenSource stopping = new();
    readonly Inbox inbox = MainThread.Inbox;
    int inFlight;
    int openSockets;
    int messagesReceived;
    readonly object traffic = new();
    int trafficChanges;
    Task lastInTurn = Task.CompletedTask;

    /// <summary>In real seconds, for a whole request and for opening a socket.</summary>
    public double RequestTimeout { get; set; } = 60;

    /// <summary>How long an unused connection is kept. It is read when the first request is sent.</summary>
    public TimeSpan IdleConnectionLimit { get; set; } = TimeSpan.FromMinutes(1);

    public CookieContainer Cookies { get; } = new();

    /// <summary>Requests, and sockets that are opening or closing, whose outcome is not yet queued for the main thread.</summary>
    public int InFlight => Volatile.Read(ref inFlight);
    public int OpenSockets => Volatile.Read(ref openSockets);

    /// <summary>All socket messages queued for the main thread so far.</summary>
    public int MessagesReceived => Volatile.Read(ref messagesReceived);

    /// <summary>
    /// Rises each time a request or a socket's opening or closing ends its flight, a socket opens or closes, or a message
    /// is queued, so that a thread that waits for the traffic to settle can sleep until it next changes.
    /// </summary>
    public int TrafficChanges => Volatile.Read(ref trafficChanges);

    /// <summary>Blocks until <see cref="TrafficChanges"/> is no longer <paramref name="seen"/>, or the time is up.</summary>
    public void AwaitTraffic(int seen, TimeSpan limit)
    {
        lock (traffic)
        {
            if (trafficChanges == seen)
                Monitor.Wait(traffic, limit);
        }
    }

    /// <summary>All HTTP requests sent so far. It changes on the main thread only.</summary>
    public int RequestsSent { get; private set; }

    /// <summary>
    /// Whether HTTP requests, and the openings of sockets, go one at a time, each once the one before has been
    /// answered, so that a server meets them in the order in which the game made them. A run that must repeat exactly
    /// needs it.
    /// </summary>
    public bool OneAtATime { get; set; }

    /// <summary>Hands over whatever arrives from an address. Tests replace it to hold something back or lose it.</summary>
    public Action<Uri, Action> Delivery { get; set; } = (_, deliver) => deliver();

    internal CancellationToken Stopping => stopping.Token;

    internal HttpClient Client { get; private set; } = null!;

    /// <summary>
    /// Does the work on another thread, counted as in flight meanwhile. Work that waits its turn starts once the last
    /// such work has ended, while <see cref="OneAtATime"/> holds.
    /// </summary>
    internal void Run(Func<Task> work, bool waitsItsTurn = false)
    {
        Client ??= CreateClient();
        Interlocked.Increment(ref inFlight);
        var running =
            waitsItsTurn && OneAtATime
                ? lastInTurn = lastInTurn.ContinueWith(_ => work(), TaskScheduler.Default).Unwrap()
                : Task.Run(work);
        _ = running.ContinueWith(
            _ =>
            {
                Interlocked.Decrement(ref inFlight);
                Moved();
            },
            TaskContinuationOptions.ExecuteSynchronously
        );
    }

    /// <summary>Called off the main thread.</summary>
    internal void Deliver(Uri from, Action report) => inbox.PostAwaited(() => Delivery(from, report));

    internal void CountSockets(int change)
    {
        Interlocked.Add(ref openSockets, change);
        Moved();
    }

    internal void CountMessage()
    {
        Interlocked.Increment(ref messagesReceived);
        Moved();
    }

    void Moved()
    {
        lock (traffic)
        {
            trafficChanges++;
            Monitor.PulseAll(traffic);
        }
    }

    internal void CountRequest() => RequestsSent++;

    protected internal override void OnStopped()
    {
        stopping.Cancel();
        Client?.Dispose();
    }

    HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            CookieContainer = Cookies,
            PooledConnectionIdleTimeout = IdleConnectionLimit,
            Proxy = new ProxyExceptForLoopback(HttpClient.DefaultProxy),
        };
        // Time-outs run on the engine's clock instead.
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    sealed class ProxyExceptForLoopback(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials { get; set; } = system.Credentials;

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
