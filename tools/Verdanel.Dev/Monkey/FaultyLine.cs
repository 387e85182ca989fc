namespace Verdanel.Dev;

/// <summary>
/// Stands between the network and the game, and spoils what arrives as a poor connection would: it holds everything
/// back for a while, in order, or loses the next reply. What arrives in one frame is handed over in the next, in an
/// order of its own, since the threads that brought it finish in whatever order they happen to.
/// </summary>
sealed class FaultyLine
{
    readonly List<(Uri From, Action Deliver)> arrived = [];
    readonly Queue<Action> held = [];
    double heldUntil = double.NegativeInfinity;
    int repliesToLose;
    bool isHandingOver;

    public int Lost { get; private set; }

    /// <summary>Hears of each reply and push as it is handed over or lost, for a trace of the run.</summary>
    public Action<string>? Noted { get; set; }

    /// <summary>Whether anything is being held back, or is about to be.</summary>
    public bool IsBusy => arrived.Count > 0 || held.Count > 0 || Time.RealSeconds < heldUntil;

    /// <summary>
    /// Takes over the game's deliveries, with no fault pending, and has requests reach the world one at a time. A new
    /// run of the engine needs it again.
    /// </summary>
    public void Attach()
    {
        (heldUntil, repliesToLose, isHandingOver) = (double.NegativeInfinity, 0, false);
        arrived.Clear();
        held.Clear();
        var network = Runtime.Get<Network>();
        network.Delivery = Deliver;
        network.OneAtATime = true;
    }

    /// <summary>Keeps back all that arrives for so many seconds, and then hands it over in the order it came.</summary>
    public void Delay(double seconds) => heldUntil = Math.Max(heldUntil, Time.RealSeconds + seconds);

    /// <summary>Loses the next reply to a request, as if the connection had failed after the server answered.</summary>
    public void LoseNextReply() => repliesToLose++;

    void Deliver(Uri from, Action deliver)
    {
        arrived.Add((from, deliver));
        HandOverNextFrame();
    }

    void HandOverNextFrame()
    {
        if (isHandingOver)
            return;
        isHandingOver = true;
        MainThread.Post(HandOver);
    }

    void HandOver()
    {
        isHandingOver = false;
        // Messages on the push channel, then replies by address; each socket's messages, and replies from one
        // address, keep the order in which they came.
        var batch = arrived
            .OrderBy(item => IsSocket(item.From) ? 0 : 1)
            .ThenBy(item => item.From.PathAndQuery, StringComparer.Ordinal)
            .ToList();
        arrived.Clear();
        foreach (var (from, deliver) in batch)
        {
            if (!IsSocket(from) && repliesToLose > 0)
            {
                repliesToLose--;
                Lost++;
                Noted?.Invoke($"lost the reply from {from.PathAndQuery}");
            }
            else
                held.Enqueue(() =>
                {
                    Noted?.Invoke($"{(IsSocket(from) ? "push" : "reply")} from {from.PathAndQuery}");
                    deliver();
                });
        }
        if (Time.RealSeconds >= heldUntil)
        {
            while (held.TryDequeue(out var deliver))
                Safely.Run(deliver);
        }
        if (held.Count > 0)
            HandOverNextFrame();
    }

    static bool IsSocket(Uri address) => address.Scheme is "ws" or "wss";
}
