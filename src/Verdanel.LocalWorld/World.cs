using Verdanel.ContentBuild;

namespace Verdanel.LocalWorld;

/// <summary>The game server, push channel, world directory and content server, all at one loopback address.</summary>
public sealed class World : IDisposable
{
    readonly Lock oneAtATime = new();
    Database? database;
    WebServer? server;
    DayTurn? dayTurn;
    Deadlines? deadlines;
    int port;
    long progress;

    World(WorldOptions options)
    {
        (Options, port) = (options, options.Port);
        Random = new(options.Seed);
        Passwords = new(options.Clock, options.Passwords);
        ZoneOffset = options.Clock.GetLocalNow().Offset;
        Publish(options.Content);
        StoreOrders = new(options.Folder);
    }

    /// <summary>"http://127.0.0.1:port": the address of both game worlds and of the directory.</summary>
    public string Address => $"http://127.0.0.1:{port}";

    public string ContentAddress => $"{Address}/content/";
    public PublishedContent Content { get; private set; } = null!;
    public WorldTables Tables { get; private set; } = null!;
    public Switches Switches { get; } = new();
    public PushChannel Pushes { get; } = new();

    /// <summary>The book of the store whose orders the world redeems. It stays open while the world is stopped.</summary>
    public StoreLedger StoreOrders { get; }

    /// <summary>
    /// Rises as the world works: at each request that it takes in and answers, each read and write of a document and
    /// each commit. One that waits for a reply can tell from it a world that is slow from one that has stopped.
    /// </summary>
    public long Progress => Interlocked.Read(ref progress);

    /// <summary>The binary's version and the content's, as in "1.0.0/7".</summary>
    public string ClientVersion => $"{Switches.BinaryVersion}/{Content.Version}";

    internal WorldOptions Options { get; }

    /// <summary>Whether this thread is inside a transaction of the world, which others wait for.</summary>
    internal bool IsHeldHere => oneAtATime.IsHeldByCurrentThread;
    internal Random Random { get; }

    /// <summary>Makes the slow hashes of passwords, beside the lock and a few at a time.</summary>
    internal PasswordGate Passwords { get; }

    internal void Advance() => Interlocked.Increment(ref progress);

    /// <summary>Fixed for the run, as clients ask for it only once.</summary>
    internal TimeSpan ZoneOffset { get; }

    /// <summary>Returns once the world listens.</summary>
    public static World Start(WorldOptions options)
    {
        var world = new World(options);
        world.Resume();
        if (options.HasNeighbours)
            world.Run(call =>
            {
                Neighbours.Settle(call);
                SeededGuilds.Ensure(call);
                return true;
            });
        return world;
    }

    /// <summary>Plays by this content's tables and serves its files, under a higher version if they have changed.</summary>
    public void Publish(BuiltContent content)
    {
        lock (oneAtATime)
        {
            Content = content.Publish(Path.Combine(Options.Folder, "content"), Options.FirstResourceVersion);
            Tables = new(content.WorldTablesFolder);
        }
    }

    /// <summary>Goes down as a crashed server would: connections break, and new ones are refused.</summary>
    public void Stop()
    {
        Pushes.Cut();
        dayTurn?.Dispose();
        deadlines?.Dispose();
        (dayTurn, deadlines) = (null, null);
        server?.Dispose();
        lock (oneAtATime)
        {
            database?.Dispose();
            (server, database) = (null, null);
        }
    }

    /// <summary>Comes up again on the same port, with all that was stored, sign-ins included.</summary>
    public void Resume()
    {
        database ??= new(Path.Combine(Options.Folder, "world.db"));
        server ??= new(this, port);
        port = server.Port;
        dayTurn ??= new(this);
        deadlines ??= new(this);
    }

    /// <summary>Makes sure that the world wakes by that moment, to do what falls due then (see <see cref="Deadline"/>).</summary>
    internal void Expect(DateTime at) => deadlines?.Expect(at);

    /// <summary>
    /// Reads every player once and answers one request, keeping nothing, so that the first sign-in after a start does
    /// not wait for the world's code and files to warm up. A failure is only logged: the world is merely colder.
    /// </summary>
    public void WarmUp()
    {
        try
        {
            ReadEveryPlayer();
            using var http = new HttpClient();
            using var reply = http.Send(new HttpRequestMessage(HttpMethod.Get, $"{Address}/world/0"));
        }
        catch (Exception fault)
        {
            Options.Log($"The world did not warm up: {fault.Message}");
        }
    }

    void ReadEveryPlayer()
    {
        lock (oneAtATime)
        {
            if (database == null)
                return;
            // Never committed: nothing is stored, and nobody is told.
            using var store = database.Begin(Advance);
            var call = new Call(this, store);
            foreach (var account in store.All<Credentials>())
            {
                if (account.PlayerId is { } id)
                    call.PlayerWithId(id).Snapshot();
            }
        }
    }

    /// <summary>Reads or changes a player from outside any request. A signed-in client is told of the changes.</summary>
    public T With<T>(string nickname, Func<Player, T> work) =>
        Run(call => work(call.PlayerNamed(nickname) ?? throw new Refusal("NotFoundUser")));

    /// <inheritdoc cref="With{T}"/>
    public void With(string nickname, Action<Player> work) =>
        With(
            nickname,
            player =>
            {
                work(player);
                return true;
            }
        );

    /// <summary>Does the work in one transaction. If it throws, nothing is stored and nothing is pushed.</summary>
    public T Run<T>(Func<Call, T> work)
    {
        lock (oneAtATime)
        {
            ObjectDisposedException.ThrowIf(database == null, this);
            using var store = database.Begin(Advance);
            var call = new Call(this, store);
            var result = work(call);
            call.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        Stop();
        StoreOrders.Dispose();
    }
}
