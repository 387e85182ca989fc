namespace Verdanel.Dev;

/// <summary>
/// Stands between the network and the game, and spoils what arrives as a poor connection would: it holds everything
/// back for a while, in order, or loses the next reply.
/// </summary>
sealed class FaultyLine
{
    readonly Queue<Action> held = [];
    double heldUntil = double.NegativeInfinity;
    int repliesToLose;

    public int Lost { get; private set; }

    /// <summary>Whether anything is being held back, or is about to be.</summary>
    public bool IsBusy => held.Count > 0 || Time.RealSeconds < heldUntil;

    /// <summary>Takes over the game's deliveries, with no fault pending. A new run of the engine needs it again.</summary>
    public void Attach()
    {
        (heldUntil, repliesToLose) = (double.NegativeInfinity, 0);
        held.Clear();
        Runtime.Get<Network>().Delivery = Deliver;
    }

    /// <summary>Keeps back all that arrives for so many seconds, and then hands it over in the order it came.</summary>
    public void Delay(double seconds) => heldUntil = Math.Max(heldUntil, Time.RealSeconds + seconds);

    /// <summary>Loses the next reply to a request, as if the connection had failed after the server answered.</summary>
    public void LoseNextReply() => repliesToLose++;

    /// <summary>Called once a frame: lets go of what was held once the delay is over.</summary>
    public void Tick()
    {
        if (Time.RealSeconds < heldUntil)
            return;
        while (held.TryDequeue(out var deliver))
            deliver();
    }

    void Deliver(Uri from, Action deliver)
    {
        var isSocket = from.Scheme is "ws" or "wss";
        if (!isSocket && repliesToLose > 0)
        {
            repliesToLose--;
            Lost++;
            return;
        }
        if (Time.RealSeconds < heldUntil || held.Count > 0)
            held.Enqueue(deliver);
        else
            deliver();
    }
}
