/*
 * Checks how a device gets its content files: what a patch fetches, how it recovers from bad or
 * missing files, and which version it claims afterwards. A test first arranges the served folder,
 * the device's own files or its profile, then launches and awaits the title or a failure notice.
 * The outcome is read from the bytes on disk, the stored version and the game's log, from which
 * PatchSizes takes the file count of each patch. PublishPortrait sets up an update of one file,
 * and Crc32Of gives damaged bytes a checksum that matches them.
 */
using System.IO.Compression;
using System.Text.RegularExpressions;
using Verdanel.ContentBuild;

namespace Verdanel.Journeys.Boot;

public sealed class PatchJourneys
{
    const string Portrait = "myuis/talkportrait/pipkin";

    /// <summary>
    /// Worked out at each read, so it follows the download folder of the moment instead of keeping
    /// the path of an earlier game.
    /// </summary>
    static string OwnPortrait => Path.Combine(Assets.DownloadedFolder, Portrait);

    [Fact]
    public void A_content_update_fetches_only_what_has_changed()
    {
        using var game = TestGame.Patched();
        PublishPortrait(game, [1, 2, 3]);

        game.Launch().AwaitTitle();

        // The published list differs in the portrait's entry alone, so the one patch in the log
        // counts one file.
        Assert.Equal(["1"], game.PatchSizes());
        Assert.Equal([1, 2, 3], File.ReadAllBytes(OwnPortrait));
        Assert.Equal((2, "C:1.0.0/2"), (Util.GetClientResourceVersion(true), game.TextOf("ClientVersion")));
    }

    [Fact]
    public void A_patch_that_is_killed_again_and_again_resumes_and_ends_with_every_file_right()
    {
        using var game = new TestGame().Launch();
        // Each round waits until its own patch has announced its count, then lets it run 5, 10 or
        // 15 frames before the restart, so the kills fall at different depths of the download.
        for (var kill = 1; kill <= 3; kill++)
        {
            game.RunUntil(() => game.PatchSizes().Count() == kill);
            game.RunFrames(kill * 5);
            game.StartAgain();
        }
        game.AwaitTitle();

        // The logged count is wrapped in brackets to be read as the first item of a JSON array.
        // Equality with the distinct, descending list demands strictly falling counts: 300, 240,
        // 100 would pass, while 300, 300 would fail, since a restart must keep what was already
        // fetched.
        var sizes = game.PatchSizes().Select(size => JSON.Parse($"[{size}]")[0].AsInt).ToList();
        Assert.Equal(sizes.Distinct().OrderDescending(), sizes);
        Assert.Empty(BootJourney.WrongFiles());
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("not deflated")]
    [InlineData("missing")]
    public void A_bad_download_replaces_nothing_and_is_fetched_again(string fault)
    {
        using var game = TestGame.Patched();
        var (before, content) = (File.ReadAllBytes(OwnPortrait), new byte[100_000]);
        // The fixed seed repeats the same bytes in each run. Random bytes hardly shrink when
        // deflated, so the served file stays far longer than the 1000 bytes cut from its end
        // below.
        new Random(1).NextBytes(content);
        PublishPortrait(game, content);
        var served = Path.Combine(game.World.Content.Folder, Portrait);
        // This is the deflated form as served, not the content itself; it is kept so that the good
        // download can be put back later.
        var whole = File.ReadAllBytes(served);
        File.Delete(served);
        if (fault != "missing")
            File.WriteAllBytes(served, fault == "cut short" ? whole[..^1000] : [0xFF, 0xFF, 0xFF]);

        game.Launch().WaitFor("NetworkErrorNotice");
        // The old portrait is compared while the fault still stands, before the good file returns,
        // which shows that the failed download did not touch it.
        Assert.Equal(before, File.ReadAllBytes(OwnPortrait));
        AtomicFile.Write(served, whole);
        game.AwaitTitle();

        Assert.Equal(content, File.ReadAllBytes(OwnPortrait));
        Assert.False(game.Shows("NetworkErrorNotice"));
    }

    [Fact]
    public void A_file_that_the_server_lacks_is_tried_a_few_times_then_the_player_is_told_and_may_try_again()
    {
        using var game = new TestGame();
        var served = Path.Combine(game.World.Content.Folder, Portrait);
        var whole = File.ReadAllBytes(served);
        File.Delete(served);

        game.Launch().WaitFor("retryButton");

        Assert.Contains($"does not have a file of this version ({Portrait})", game.TextOf("Description"));
        Assert.False(game.Shows("NetworkErrorNotice"));
        // The log must hold exactly MostTries failures for this file: fewer would mean giving up
        // early, more would mean that trying went on past the limit.
        Assert.Equal(
            PatchQueue.MostTries,
            game.Logged.Count(line => line.Message.EndsWith($"Failed downloading : {Portrait}"))
        );
        Assert.Equal((0, false), (Util.GetClientResourceVersion(true), Util.IsFirstPatchEnded()));

        AtomicFile.Write(served, whole);
        game.Tap("retryButton").AwaitTitle();
        Assert.Empty(BootJourney.WrongFiles());
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("sizes beyond any number")]
    public void Without_a_readable_list_the_patch_stops_and_claims_no_version(string fault)
    {
        using var game = new TestGame();
        var served = Path.Combine(game.World.Content.Folder, PatchList.FileName);
        var list = File.ReadAllText(served);
        // The path is freed first, so the altered list goes into a new file. Writing in place
        // would also change any other name linked to the same file.
        File.Delete(served);
        // Each Size becomes the largest signed 64-bit integer: one alone still fits a long, but
        // the sum of two does not.
        if (fault != "missing")
            File.WriteAllText(served, Regex.Replace(list, "Size=\"\\d+\"", "Size=\"9223372036854775807\""));

        game.Launch().WaitFor("retryButton");

        Assert.Contains("could not be fetched", game.TextOf("Description"));
        Assert.Equal((0, false), (Util.GetClientResourceVersion(true), Util.IsFirstPatchEnded()));
    }

    [Theory]
    [InlineData("damaged", true)]
    [InlineData("as listed", false)]
    public void A_downloaded_table_that_fails_to_load_is_fetched_again_only_if_it_differs_from_its_checksum(
        string state,
        bool isFetchedAgain
    )
    {
        using var game = TestGame.Patched();
        const string table = "myjsons/translationstring_english_global";
        var own = Path.Combine(Assets.DownloadedFolder, table);
        AtomicFile.Write(own, [0xFF, 0x00, 0x13]);
        // Here the stored checksum is made to agree with the three bad bytes, so the file counts
        // as intact and is left alone. In the other case the .crc file is not touched and
        // disagrees with them.
        if (state == "as listed")
            AtomicFile.Write(own + ".crc", $"{Crc32Of([0xFF, 0x00, 0x13])}");

        game.Launch().AwaitTitle();
        // An empty table shows that the bytes failed to load; the restart below then decides
        // whether to fetch the file again.
        Assert.Equal(0, JSONManager.GetSJObject("TranslationString_English", true).Count);
        game.ExpectError("Failed to load Verdanel file, TranslationString_English_Global");
        game.StartAgain().AwaitTitle();

        Assert.Equal(isFetchedAgain, !BootJourney.WrongFiles().Contains(table));
        Assert.Equal(isFetchedAgain ? ["1"] : [], game.PatchSizes());
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("damaged")]
    public void A_table_deleted_or_damaged_in_play_is_fetched_again_after_a_word_that_the_files_are_checked(
        string fault
    )
    {
        using var game = TestGame.InLobby();
        const string table = "myjsons/heroinfo_global";
        var own = Path.Combine(Assets.DownloadedFolder, table);
        if (fault == "deleted")
            File.Delete(own);
        else
            AtomicFile.Write(own, [0xFF, 0x00, 0x13]);

        // Without this the table could still be answered from memory, and the fault on disk would
        // go unnoticed.
        JSONManager.ClearAllCachedSJObject();
        Assert.Equal(0, JSONManager.GetSJObject("HeroInfo", true).Count);
        if (fault == "damaged")
            game.ExpectError("Failed to load Verdanel file, HeroInfo_Global");
        WebSocketManager.Instance.ProcessCloseEvent();
        game.Read("being checked").AwaitTitle();

        Assert.DoesNotContain(table, BootJourney.WrongFiles());
        // The last patch is the one that counts, as an earlier one of the same game may be in the
        // log too.
        Assert.Equal("1", game.PatchSizes().Last());
    }

    [Fact]
    public void A_server_that_has_gone_back_to_an_older_version_gets_its_files_onto_the_device()
    {
        using var game = TestGame.Patched();
        // The device is made to claim version 9 with a portrait and checksum to match that claim,
        // so a patch that ran only for higher version numbers would leave the wrong file in place.
        AtomicFile.Write(OwnPortrait, "of version 9");
        AtomicFile.Write(OwnPortrait + ".crc", "9");
        PatchFiles.WriteVersion(9, true);

        game.Launch().AwaitTitle();

        Assert.Empty(BootJourney.WrongFiles());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Either_downloader_asks_for_room_and_insists_on_mobile_data_before_it_fetches(bool byTheDevice)
    {
        using var game = new TestGame();
        // The profile's lambda captures this variable, so assigning it later changes what the
        // device reports. It starts at 1,048,576 bytes, the 1 MB that the message names.
        var free = 1L << 20;
        game.LaunchOn(
            new()
            {
                UseExternalDownloadLibrary = byTheDevice,
                Reachability = Reachability.MobileData,
                FreeBytes = () => free,
            }
        );

        game.Read("only 1 MB are free").WaitFor("message");
        free = 1L << 40;
        // The window already open still speaks of 1 MB, as it was written before the change;
        // answering it has the room measured again. Refusing mobile data leads to a warning and
        // then back to the question, with nothing fetched so far.
        game.Read("only 1 MB are free").Read("Download them now?", "No").Read("cannot be played without");
        Assert.False(File.Exists(OwnPortrait));
        game.Read("Download them now?", "Yes").AwaitTitle();

        Assert.Empty(BootJourney.WrongFiles());
        Assert.Equal((1, true), (Util.GetClientResourceVersion(true), Util.IsFirstFullPatchEnded()));
        Assert.Equal(byTheDevice, game.HasLogged("Notification cleared"));
    }

    [Fact]
    public void A_new_player_on_iOS_gets_the_tables_alone_and_once()
    {
        using var game = new TestGame().LaunchOn(new() { Platform = DevicePlatform.iOS });

        game.Read("Download them now?", "Yes").AwaitTitle();
        // The profile is given again because StartAgain without one falls back to a default
        // device.
        game.StartAgain(new() { Platform = DevicePlatform.iOS }).AwaitTitle();

        Assert.Single(game.PatchSizes());
        // TutorialResourceInfo names nothing yet, so such a device has no music.
        game.ExpectError("bgm_main");
        Assert.Contains(Portrait, BootJourney.WrongFiles());
        Assert.DoesNotContain(BootJourney.WrongFiles(), name => name.Contains("myjsons"));
        // The two version numbers are kept apart: the tables alone raise the one read with false,
        // while the one read with true stays at 0 until a full patch.
        Assert.Equal((0, 1), (Util.GetClientResourceVersion(true), Util.GetClientResourceVersion(false)));
    }

    /// <summary>
    /// Computes the common reflected CRC-32 bit by bit: it starts from all ones, folds each byte
    /// into the low end, shifts right eight times and inverts the result. Multiplying by the lowest
    /// bit applies the polynomial when that bit is 1 and nothing when it is 0. The ASCII text
    /// 123456789 gives 0xCBF43926.
    /// </summary>
    static uint Crc32Of(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
        }
        return ~crc;
    }

    /// <summary>Has the world serve a build that differs in one file.</summary>
    static void PublishPortrait(TestGame game, byte[] content)
    {
        var build = Path.Combine(DataFolder.Root, "next-build");
        Links.Mirror(Path.GetDirectoryName(TestContent.Built.DownloadFolder)!, build);
        using var deflated = new MemoryStream();
        // The inner block must close before ToArray is called, because disposing the DeflateStream
        // writes out its last compressed bytes.
        using (var deflating = new DeflateStream(deflated, CompressionLevel.Fastest))
            deflating.Write(content);

        // These are links into the cache: they are replaced, never written to.
        AtomicFile.Write(Path.Combine(build, "deflated", Portrait), deflated.ToArray());
        var list = Path.Combine(build, PatchList.FileName);
        // The portrait's Crc becomes 7 whatever the content is, which marks this entry as changed.
        // The braces in the replacement keep group 1 apart from the digit; without them it would
        // read as group 17.
        AtomicFile.Write(list, Regex.Replace(File.ReadAllText(list), $"""("{Portrait}".*Crc=")\d+""", "${1}7"));
        game.World.Publish(new(build));
    }
}
