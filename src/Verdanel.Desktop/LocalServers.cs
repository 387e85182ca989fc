using System.Globalization;
using System.Reactive.Subjects;
using System.Security.Cryptography;
using Verdanel.Client.Platform;
using Verdanel.ContentBuild;
using Verdanel.Engine;
using Verdanel.LocalWorld;

namespace Verdanel.Desktop;

/// <summary>Builds the downloadable content and starts the local world, off the main thread, while the splash shows.</summary>
/// <param name="accountPassword">Null for the one that is generated for this installation.</param>
sealed class LocalServers(Func<Action<BuildProgress>, BuiltContent> buildContent, string? accountPassword) : IDisposable
{
    const string PasswordName = "local-world-accounts";
    const float ShareOfBuilding = 0.95f;

    readonly BehaviorSubject<float> progress = new(0);
    readonly Inbox mainThread = MainThread.Inbox;
    readonly string folder = Path.Combine(DataFolder.Root, "world");
    readonly string downloads = Assets.DownloadedFolder;
    World? world;

    /// <summary>From 0 to 1, on the main thread. It ends once the world listens and the client knows where.</summary>
    public IObservable<float> Progress => progress;

    public Task Start() => Task.Factory.StartNew(Run, TaskCreationOptions.LongRunning);

    /// <summary>A start that is still under way ends with the process; the next one takes up its work.</summary>
    public void Dispose() => world?.Dispose();

    /// <exception cref="LaunchFailure">The stored one cannot be read: it is kept aside, and this start goes no further.</exception>
    static string PasswordOfThisInstallation()
    {
        if (CredentialStore.Read(PasswordName) is { Length: > 0 } kept)
            return kept;
        // A new one would let a guest of this world go on only as a new player, and without a word.
        if (CredentialStore.UnreadableAs(PasswordName) is { } unreadable)
            throw new LaunchFailure(
                $"The secret that this computer keeps for its world cannot be read, since {unreadable} cannot be read. Nothing was written over it: make it readable again and start the game again."
            );
        if (CredentialStore.SetAsideAs(PasswordName) is { } damaged)
            throw new LaunchFailure(
                $"The secret that this computer keeps for its world could not be read. The damaged file has been kept as {damaged}: put it back to play on as before, or start the game again to begin with a new one."
            );
        var password = RandomNumberGenerator.GetHexString(32, lowercase: true);
        CredentialStore.Write(PasswordName, password);
        return password;
    }

    void Run()
    {
        try
        {
            var password = accountPassword ?? PasswordOfThisInstallation();
            var content = buildContent(built => mainThread.Post(() => Advance(built)));
            var started = world = World.Start(OptionsFor(content, password));
            mainThread.Post(() => Finish(started, password));
            started.WarmUp();
            ListenForTestCommands(started);
        }
        catch (Exception fault)
        {
            mainThread.Post(() => Fail(fault));
        }
    }

    /// <summary>
    /// The world's test command, for a game started from a terminal: the line "war" moves the guild war to its next
    /// phase, so that a person can play a whole war in minutes.
    /// </summary>
    static void ListenForTestCommands(World started)
    {
        if (Console.IsInputRedirected)
            return;
        Task.Factory.StartNew(
            () =>
            {
                while (Console.In.ReadLine() is { } line)
                {
                    if (line.Trim() == "war")
                        Console.WriteLine($"The guild war is now in {GuildWars.NextPhase(started)}.");
                }
            },
            TaskCreationOptions.LongRunning
        );
    }

    WorldOptions OptionsFor(BuiltContent content, string password) =>
        new(folder, content)
        {
            TemporaryAccountPassword = password,
            HasNeighbours = true,
            FirstResourceVersion = LowestVersionFor(content),
            Log = Log.Info,
            LogError = Log.Error,
        };

    // A world whose folder was deleted or replaced must not offer a version that the client believes it has, and the
    // versions at which its files last changed need not be those of the client's files. So unless the client has every
    // file already, the world lists them all as new, and the patch tells by their checksums which ones to fetch.
    int LowestVersionFor(BuiltContent content) =>
        NewestVersionDownloaded() is var held && content.IsWhollyIn(downloads)
            ? Math.Max(held, 1)
            : Math.Max(held, BuiltContent.VersionServedIn(Path.Combine(folder, "content"))) + 1;

    int NewestVersionDownloaded() =>
        Directory.Exists(downloads)
            ? Directory
                .EnumerateFiles(downloads, "lastResourceVer*")
                .Select(file =>
                    int.TryParse(File.ReadAllText(file), CultureInfo.InvariantCulture, out var had) ? had : 0
                )
                .DefaultIfEmpty()
                .Max()
            : 0;

    // The total grows on the way, and the bar must not run backwards.
    void Advance(BuildProgress built) =>
        progress.OnNext(Math.Max(progress.Value, ShareOfBuilding * built.Finished / built.Total));

    void Finish(World started, string password)
    {
        Log.Info($"The local world listens at {started.Address}");
        new ServerAddresses(started.Address, started.Address, started.Address, started.ContentAddress).GiveToClient(
            password
        );
        StandInKelpa.Ledger = started.StoreOrders.Issue;
        progress.OnNext(1);
        progress.OnCompleted();
    }

    void Fail(Exception fault)
    {
        Log.Error(fault);
        progress.OnError(fault);
    }
}
