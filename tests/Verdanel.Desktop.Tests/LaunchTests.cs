/*
 * Tests the start of the desktop game: the lock on its folder, the log, and the local servers that
 * build content and keep a world with its secret. TestEngine stands around each test, and Start
 * runs the servers' start and then the engine's frames before anything is asserted. A restart is
 * played by disposing one LocalServers and starting another on the same folders. What went wrong
 * in a start is heard through Progress.
 */
using Verdanel.Client.Boot;
using Verdanel.Client.Net;
using Verdanel.Client.Platform;

namespace Verdanel.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_second_copy_is_refused_until_the_first_has_ended()
    {
        // The first GameFolder is held open while the second is tried.
        using (new GameFolder(DataFolder.Root))
            Assert.Contains(
                "already running",
                Assert.Throws<LaunchFailure>(() => new GameFolder(DataFolder.Root)).Message
            );

        // Passes by not throwing, which shows that disposing the first gave the folder free.
        new GameFolder(DataFolder.Root).Dispose();
    }

    [Fact]
    public void The_log_follows_the_threshold_and_keeps_the_run_before()
    {
        using (new LogFile(DataFolder.Root, isVerbose: false))
            Log.Info("first run");
        // Opening the log again moves the first run to the previous file. The threshold is raised
        // while this one is open, so the line at Info is dropped and a single line remains.
        using (new LogFile(DataFolder.Root, isVerbose: false))
        {
            Log.Threshold = LogLevel.Warning;
            Log.Info("chatter");
            Log.Warning("second run");
        }

        Assert.EndsWith("first run", Assert.Single(Lines("verdanel.previous.log")));
        Assert.EndsWith("second run", Assert.Single(Lines("verdanel.log")));

        static string[] Lines(string file) => File.ReadAllLines(Path.Combine(DataFolder.Root, file));
    }

    [Fact]
    public async Task Progress_only_rises_and_ends_once_the_client_knows_its_servers()
    {
        using var servers = new LocalServers(
            report =>
            {
                // The first report is complete and gives 0.95; the rest of the way is kept for the
                // end of the start. The second, 5 of 8, would be a step back, so the share stays
                // where it is.
                report(new(4, 4));
                report(new(5, 8));
                return TestContent.Built;
            },
            accountPassword: null
        );
        var (shares, addressAtTheEnd) = (new List<float>(), (string?)null);
        // The address is read inside the callback, so it must already be set when the end is
        // announced, not merely soon after.
        servers.Progress.Watch(shares.Add, onDone: () => addressAtTheEnd = HTTPNetworkManager.AuthHost[1]);

        await Start(servers);

        Assert.Equal([0, 0.95f, 0.95f, 1], shares);
        Assert.Equal($"{addressAtTheEnd}/content/", BuildSettings.Current.ContentServerUrl);
    }

    [Fact]
    public async Task A_deleted_world_comes_back_with_the_same_password_and_newer_content()
    {
        using (var first = new LocalServers(_ => TestContent.Built, accountPassword: null))
            await Start(first);
        // The password survives because the secret is kept in the folder credentials, outside the
        // deleted world.
        var password = BuildSettings.Current.AccountPassword;
        Directory.Delete(Path.Combine(DataFolder.Root, "world"), recursive: true);
        // Makes the player hold version 7. The new world must serve 8, since a version that is not
        // higher would not be taken as an update.
        AtomicFile.Write(Path.Combine(Assets.DownloadedFolder, "lastResourceVer"), "7");

        using var second = new LocalServers(_ => TestContent.Built, accountPassword: null);
        await Start(second);

        Assert.Equal((32, password), (password.Length, BuildSettings.Current.AccountPassword));
        Assert.True(Directory.Exists(Path.Combine(DataFolder.Root, "world", "content", "8")));
    }

    // A world folder set back or brought from elsewhere may name other files by the version that the player holds.
    [Theory]
    [InlineData(true, 1, 2, new[] { "theme/sheet" })]
    [InlineData(true, 5, 6, new[] { "theme/sheet" })]
    [InlineData(false, 1, 1, new string[0])]
    public async Task A_player_whose_downloads_differ_from_the_world_s_content_gets_a_version_that_fetches_what_differs(
        bool pictureIsStale,
        int worldVersion,
        int servedVersion,
        string[] fetched
    )
    {
        using (var first = new LocalServers(_ => TestContent.Built, accountPassword: null))
            await Start(first);
        // This list is the world's own record of what it serves; the second start reads it and may
        // write it again, so it is loaded afresh at the end.
        var record = Path.Combine(DataFolder.Root, "world", "content", PatchList.FileName);
        // A world that has served more versions than the player has seen, with the same files at the same versions.
        File.WriteAllText(
            record,
            File.ReadAllText(record).Replace("<FileList Version=\"1\"", $"<FileList Version=\"{worldVersion}\"")
        );
        foreach (var file in PatchList.TryParse(File.ReadAllText(record))!.Files)
        {
            var held = PatchFiles.LocalPath(file.FilePath)!;
            Directory.CreateDirectory(Path.GetDirectoryName(held)!);
            // The held files are empty: what counts as held is the checksum written beside each
            // one. Adding 1 makes the picture's checksum wrong.
            File.WriteAllBytes(held, []);
            var crc = pictureIsStale && file.FilePath == "theme/sheet" ? file.Crc + 1 : file.Crc;
            File.WriteAllText(held + ".crc", $"{crc}");
        }
        // The player has version 1 throughout, while the world is at 1 or 5. If something differs,
        // the world moves one version on, to 2 or 6; if nothing does, it stays at 1.
        PatchFiles.WriteVersion(1, fullOrTableOnly: true);

        using var second = new LocalServers(_ => TestContent.Built, accountPassword: null);
        await Start(second);

        var served = PatchList.TryParse(File.ReadAllText(record))!;
        Assert.Equal(servedVersion, served.Version);
        Assert.True(Directory.Exists(Path.Combine(DataFolder.Root, "world", "content", $"{servedVersion}")));
        // Asks the client's own updater what it would fetch from version 1, so the list has to
        // work for the side that reads it.
        Assert.Equal(
            fetched,
            served.Files.Where(file => AutoUpdateManager.IsToBeFetched(file, true, 1)).Select(file => file.FilePath)
        );
    }

    [Fact]
    public async Task A_failed_build_is_logged_and_reaches_the_splash()
    {
        using var servers = new LocalServers(_ => throw new IOException("The disk is full"), accountPassword: "set");
        Exception? heard = null;
        servers.Progress.Watch(onError: error => heard = error);

        // The start itself does not throw; the failure is passed on through Progress and the log.
        await Start(servers);

        Assert.IsType<IOException>(heard);
        engine.ExpectError("The disk is full");
    }

    /// <summary>
    /// Only a garbled key is set aside as damaged, so its message names the new file. What cannot
    /// be read at all stays in place and is named as it is.
    /// </summary>
    [Theory]
    [InlineData("garbled key", ".xml.damaged")]
    [InlineData("unreadable key", ".xml")]
    [InlineData("unreadable secret", "local-world-accounts.secret")]
    public async Task A_world_secret_that_cannot_be_read_stops_the_start_naming_the_file_at_fault(
        string damage,
        string named
    )
    {
        using (var first = new LocalServers(_ => TestContent.Built, accountPassword: null))
            await Start(first);
        var folder = Path.Combine(DataFolder.Root, "credentials");
        // Single also makes sure that the first start left exactly one key file.
        var (secret, key) = (
            Path.Combine(folder, "local-world-accounts.secret"),
            Directory.EnumerateFiles(folder, "*.xml").Single()
        );
        var secretBefore = File.ReadAllText(secret);
        if (damage == "garbled key")
            File.WriteAllText(key, "torn!");
        else
        {
            // A folder in a file's place cannot be read, whoever runs the game.
            var blocked = damage == "unreadable key" ? key : secret;
            // The file is kept under another name whose ending matches neither search for secrets
            // below.
            File.Move(blocked, blocked + ".whole");
            Directory.CreateDirectory(blocked);
        }
        // Clears what the first start left in static state, so that the second has to read the
        // files as a new run of the game would.
        StaticState.Reset();
        Exception? heard = null;

        using var second = new LocalServers(_ => TestContent.Built, accountPassword: null);
        second.Progress.Watch(onError: error => heard = error);
        await Start(second);

        var failure = Assert.IsType<LaunchFailure>(heard);
        Assert.Contains(named, failure.Message);
        // In the third case a folder has taken the secret's place, so there is no text to compare.
        if (damage != "unreadable secret")
            Assert.Equal(secretBefore, File.ReadAllText(secret));
        // Folders are counted here too. The failed start must neither have written a further
        // secret nor set the old one aside.
        Assert.Single(Directory.EnumerateFileSystemEntries(folder, "*.secret"));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder, "*.secret.damaged*"));
        engine.ExpectError(named);

        if (damage != "garbled key")
            return;
        // The start after it, without the key put back, begins with a new secret as the message said; the old one is
        // kept for whoever puts both back.
        StaticState.Reset();
        Exception? again = null;
        using var third = new LocalServers(_ => TestContent.Built, accountPassword: null);
        third.Progress.Watch(onError: error => again = error);
        await Start(third);
        // With the damaged key already moved away, this start must succeed.
        Assert.Null(again);
        Assert.NotEqual(secretBefore, File.ReadAllText(secret));
        Assert.Equal(secretBefore, File.ReadAllText(secret + ".damaged"));
    }

    /// <summary>
    /// Running frames after the start lets work that waits for a frame finish before a test
    /// asserts.
    /// </summary>
    async Task Start(LocalServers servers)
    {
        await servers.Start();
        engine.RunFrames();
    }
}
