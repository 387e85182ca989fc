namespace Verdanel.LocalWorld;

/// <summary>A player as one call sees them. What is changed here is stored, and reaches their client, by itself.</summary>
public sealed partial class Player
{
    /// <summary>Each mirrored state that the call has touched, as the client last saw it.</summary>
    readonly OrderedDictionary<AccountState, JsonObject> seen = [];

    internal Player(Call call, string id) => (Call, Id) = (call, id);

    public Call Call { get; }
    public string Id { get; }
    public Profile Profile => State<Profile>();
    public Belongings Belongings => State<Belongings>();

    WorldTables Tables => Call.Tables;

    /// <summary>A feature's state, which is new the first time.</summary>
    public T State<T>()
        where T : PlayerState, new() => (T)State(typeof(T));

    /// <summary>An id that no other thing in the world has.</summary>
    public string NewId() => $"{Id}-{Call.Store.Next($"Things of {Id}")}";

    /// <summary>Sends an event to the player's client once the call has succeeded.</summary>
    public void Push(string name, object data)
    {
        var message = PushChannel.Message(name, data);
        Call.AfterCommit(() => Call.World.Pushes.Send(Id, message));
    }

    /// <summary>
    /// Marks a state's present members as known to the client, which a push of their own has told: "ChangedData" then
    /// does not tell it again.
    /// </summary>
    internal void Told(AccountState state) => seen[state] = state.Show();

    /// <summary>The whole account, after which no change is left to report.</summary>
    internal JsonObject Snapshot()
    {
        JsonObject account = [];
        foreach (var state in Subclasses<AccountState>.All.Select(State).Cast<AccountState>())
        {
            state.Expire(Call);
            foreach (var (key, value) in seen[state] = state.Show())
                account.Add(key, value!.DeepClone());
        }
        return account;
    }

    /// <summary>The "ChangedData" since the client was last told.</summary>
    internal JsonObject TakeChanges()
    {
        JsonObject changes = [];
        foreach (var (state, before) in seen.ToList())
        foreach (var (key, value) in state.Changes(before, seen[state] = state.Show(), Call.ReportsWhole))
            changes.Add(key, value);
        return changes;
    }

    internal void TurnDay()
    {
        if (Profile.DailyResetedAt >= Call.Today)
            return;
        Profile.DailyResetedAt = Call.Today;
        foreach (var type in Subclasses<PlayerState>.All)
            State(type).OnNewDay(this);
    }

    internal void Delete()
    {
        foreach (var type in Subclasses<PlayerState>.All)
            State(type).OnDeleting(this);
        Nicknames.Release(Call, Profile.Nickname);
        foreach (var type in Subclasses<PlayerState>.All)
            Call.Store.Remove(type, Id);
        seen.Clear();
    }

    PlayerState State(Type type)
    {
        var state = (PlayerState?)Call.Store.Find(type, Id) ?? Call.Store.Put(Id, Subclasses<PlayerState>.Create(type));
        if (state is AccountState mirrored && !seen.ContainsKey(mirrored))
            seen[mirrored] = mirrored.Show();
        return state;
    }
}
