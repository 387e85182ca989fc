namespace Verdanel.LocalWorld;

/// <summary>One transaction, which is usually one request: all that a handler may read or change.</summary>
public sealed class Call
{
    readonly Dictionary<string, Player> players = [];
    readonly List<Action> afterCommit = [];
    readonly List<Action> lastly = [];

    internal Call(World world, Store store)
    {
        (World, Store) = (world, store);
        Now = world.Options.Clock.GetUtcNow().UtcDateTime;
    }

    public Request Request
    {
        get => field ?? throw new InvalidOperationException("This call is no request.");
        internal set;
    }

    /// <summary>Who sent the request.</summary>
    public Player Player
    {
        get => field ?? throw new InvalidOperationException("Nobody is signed in on an open path.");
        internal set;
    }

    public Store Store { get; }
    public WorldTables Tables => World.Tables;
    public Random Random => World.Random;

    /// <summary>In UTC, as every time in the world is. It stands still for the length of the call.</summary>
    public DateTime Now { get; }

    /// <summary>When the world's current day began.</summary>
    public DateTime Today => (Now + World.ZoneOffset).Date - World.ZoneOffset;

    internal World World { get; }

    /// <summary>Whether the changes that the call reports carry each changed member whole (see <see cref="WorldOptions.WholeLists"/>).</summary>
    internal bool ReportsWhole { get; set; }

    /// <summary>In any letter case.</summary>
    public Player? PlayerNamed(string nickname) =>
        Nicknames.OwnerOf(this, nickname) is { } id ? PlayerWithId(id) : null;

    public Player PlayerWithId(string id)
    {
        if (players.TryGetValue(id, out var player))
            return player;
        players[id] = player = new(this, id);
        player.TurnDay();
        return player;
    }

    /// <summary>For what cannot be undone, and so must wait until the call has succeeded.</summary>
    internal void AfterCommit(Action action) => afterCommit.Add(action);

    /// <summary>Once the call has succeeded, makes sure that the world wakes at that moment for what falls due then.</summary>
    internal void Expect(DateTime at) => AfterCommit(() => World.Expect(at));

    /// <summary>As <see cref="AfterCommit"/>, once all else is done: for what follows from the call's other events.</summary>
    internal void Lastly(Action action) => lastly.Add(action);

    internal void Commit()
    {
        foreach (var player in players.Values)
        {
            if (player.TakeChanges() is { Count: > 0 } changes)
                player.Push("UserDataChanged", new { ChangedData = changes });
        }
        Store.Commit();
        afterCommit.ForEach(action => action());
        lastly.ForEach(action => action());
    }
}
