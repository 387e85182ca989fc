using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Net;
using Verdanel.Client.Platform;
using Verdanel.ContentBuild;
using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>
/// The real client and a real local world on one fake clock. Nothing of the client runs until the test starts it. A
/// fault in the world, or a path that it lacks, is a logged error.
/// </summary>
public sealed partial class TestGame : TestEngine
{
    public const string TemporaryAccountPassword = "open sesame";

    /// <summary>
    /// Whether the worlds of the games made from now on answer reads with whole lists instead of changes, as a real
    /// server may. VERDANEL_WHOLE_LISTS=1 runs the journeys so.
    /// </summary>
    public static bool WholeLists { get; set; } = Environment.GetEnvironmentVariable("VERDANEL_WHOLE_LISTS") == "1";

    int pushesBeforeLaunch;

    /// <summary>A device on its first start: it has the built-in resources, and has downloaded nothing.</summary>
    public TestGame(Func<RuntimeOptions, RuntimeOptions>? configure = null, DateTimeOffset? startsAt = null)
        : base(configure, startsAt)
    {
        World = World.Start(
            new(Path.Combine(DataFolder.Root, "world"), TestContent.Built)
            {
                Clock = Clock,
                Seed = 1,
                TemporaryAccountPassword = TemporaryAccountPassword,
                WholeLists = WholeLists,
                Log = report => Log.Info(report),
                LogError = fault => Log.Error(fault),
            }
        );
        Wire.AwaitPushes(() => World.Pushes.MessagesSent - pushesBeforeLaunch, () => World.Pushes.OpenSockets);
        Wire.WatchWork(() => World.Progress);
        PrepareLaunch();
    }

    public World World { get; }

    /// <summary>A device that has downloaded all that the world serves.</summary>
    public static TestGame Patched() => Patched(null);

    /// <summary>As <see cref="Patched()"/>, with the fake clock starting at that moment.</summary>
    public static TestGame Patched(DateTimeOffset? startsAt)
    {
        var game = new TestGame(startsAt: startsAt);
        var downloads = TestContent.Built.DownloadFolder;
        foreach (var file in Directory.EnumerateFiles(downloads, "*", SearchOption.AllDirectories))
            Links.Create(file, Path.Combine(Assets.DownloadedFolder, Path.GetRelativePath(downloads, file)));
        // As the patch leaves them: each file with its checksum beside it.
        var list = System.Xml.Linq.XElement.Load(Path.Combine(game.World.Content.Folder, PatchList.FileName));
        foreach (var file in list.Elements("File"))
            AtomicFile.Write(
                Path.Combine(Assets.DownloadedFolder, $"{file.Attribute("Path")!.Value}.crc"),
                file.Attribute("Crc")!.Value
            );
        foreach (var file in (string[])["lastResourceVer", "lastResourceVerForTableOnly"])
            AtomicFile.Write(Path.Combine(Assets.DownloadedFolder, file), $"{game.World.Content.Version}");
        Preferences.SetInt("FirstPatchEnded", 1);
        Preferences.SetInt("FirstFullPatchEnded", 1);
        return game;
    }

    /// <summary>Adds or changes rows, given as strict JSON, in the client's table and in the world's.</summary>
    public TestGame WithRows(string tableName, string rows)
    {
        World.Tables[tableName].Patch(rows);
        return TestContent.WithRows(this, tableName, rows);
    }

    /// <summary>Breaks the push channel's connection, once all that is on its way has arrived.</summary>
    public void CutSocket()
    {
        Wire.AwaitArrivals();
        World.Pushes.Cut();
    }

    /// <summary>Takes the world down, once all that is on its way has arrived, until <see cref="World.Resume"/>.</summary>
    public void StopWorld()
    {
        Wire.AwaitArrivals();
        World.Stop();
    }

    public void RestartWorld()
    {
        StopWorld();
        World.Resume();
    }

    /// <summary>Quits the client and starts its engine again, with its files kept. The world runs on.</summary>
    public override void Relaunch()
    {
        CutSocket();
        base.Relaunch();
        pushesBeforeLaunch = World.Pushes.MessagesSent;
        PrepareLaunch();
    }

    public override void Dispose()
    {
        World.Dispose();
        base.Dispose();
    }

    void PrepareLaunch()
    {
        this.WithBuiltInContent();
        BuildSettings.Current = new()
        {
            WorldDirectoryUrl = World.Address,
            ContentServerUrl = World.ContentAddress,
            AccountPassword = TemporaryAccountPassword,
        };
        HTTPNetworkManager.AuthHost = [World.Address, World.Address];
        ConstVar.DefinedAuthHost = ConstVar.AUTHHOST.Live;
        StandInKelpa.Ledger = World.StoreOrders.Issue;
    }
}
