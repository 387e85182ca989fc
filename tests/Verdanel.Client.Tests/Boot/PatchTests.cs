/*
 * Covers the patch download without a network: reading the file list, keeping downloads apart from
 * the player's own files, the order and retries of the queue, and the rule for who needs the full
 * patch. The queue is given the current time with each call, so the tests move a DateTime forward
 * instead of waiting.
 */
namespace Verdanel.Client.Tests.Boot;

public sealed class PatchTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("../preferences.json")]
    [InlineData("atlas/../../preferences.json")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void A_listed_file_outside_the_downloads_is_left_out(string path)
    {
        // One bad path costs only its own entry, with an error logged; the good entry beside it
        // must survive.
        var list = PatchList.TryParse($"\uFEFF<FileList Version='3'>{Entry(path)}{Entry("atlas/lobby")}</FileList>");

        // The size does not fit in 32 bits and the checksum exceeds a signed 32-bit number, so
        // narrower types would fail here.
        Assert.Equal([new PatchFileInfo("atlas/lobby", 5_000_000_000, 4_000_000_000, 2)], list!.Files);
        engine.ExpectError("outside the downloads");
    }

    [Theory]
    [InlineData("preferences.json")]
    [InlineData("credentials/key")]
    public void A_listed_file_cannot_take_the_place_of_one_of_the_players(string path)
    {
        var own = Path.Combine(DataFolder.Root, path);
        AtomicFile.Write(own, "{}");

        // LocalPath must lead to a place other than the data root, or this write would replace the
        // file made above.
        AtomicFile.Write(PatchFiles.LocalPath(path)!, "downloaded");

        Assert.Equal("{}", File.ReadAllText(own));
    }

    [Theory]
    [InlineData("")]
    [InlineData("\uFEFF<FileList Version='3'><File Path='a'")]
    [InlineData("\uFEFF<FileList Version='3'><File Path='a'/></FileList>")]
    [InlineData("\uFEFF<!DOCTYPE FileList [<!ENTITY v '3'>]><FileList Version='&v;'/>")]
    [InlineData("<html>Please sign in to this network</html>")]
    [InlineData(
        "\uFEFF<FileList Version='3'><File Path='a' Version='2' Crc='1' Size='99999999999999999999'/></FileList>"
    )]
    [InlineData("\uFEFF<FileList Version='3'><File Path='a' Version='2' Crc='1' Size='-1'/></FileList>")]
    [InlineData(
        "\uFEFF<FileList Version='3'><File Path='a' Version='2' Crc='1' Size='9223372036854775807'/>"
            + "<File Path='b' Version='2' Crc='1' Size='9223372036854775807'/></FileList>"
    )]
    public void A_damaged_list_is_no_list(string text) => Assert.Null(PatchList.TryParse(text));

    [Fact]
    public void Files_with_priority_go_first_eight_at_a_time_and_a_failed_one_is_next()
    {
        var queue = new PatchQueue([
            .. Enumerable.Range(0, 9).Select(n => FileAt($"art{n}")),
            FileAt("myaudios/bgm_main"),
        ]);
        // Ten requests yield eight files, because no more than eight may be under way. The
        // priority file was listed last but comes first.
        var started = Enumerable.Range(0, 10).Select(_ => queue.TakeNext(Start)).OfType<PatchFileInfo>().ToList();
        Assert.Equal((8, "myaudios/bgm_main", "art0"), (started.Count, started[0].FilePath, started[1].FilePath));

        queue.Fail(started[0], Start);
        // The failure frees a place, and after one second the same file is handed out again ahead
        // of the waiting art. Nothing is complete yet, so all 10 files of 10 bytes remain.
        Assert.Equal(
            (started[0], false, 100),
            (queue.TakeNext(Start.AddSeconds(1)), queue.HasAllPriorityFiles, queue.TotalSize - queue.DownloadedSize)
        );
        // Completes the eight files under way, including the retried one; the loop then takes the
        // two that never started.
        started.ForEach(queue.Complete);
        while (queue.TakeNext(Start.AddSeconds(1)) is { } file)
            queue.Complete(file);

        Assert.True(queue.IsDone && queue.HasAllPriorityFiles);
    }

    [Fact]
    public void A_failing_file_waits_longer_before_each_try_and_after_the_last_the_patch_gives_up()
    {
        var (missing, other) = (FileAt("atlas/lost"), FileAt("atlas/other"));
        var queue = new PatchQueue([missing, other]);
        var now = Start;
        Assert.Equal([missing, other], [queue.TakeNext(now), queue.TakeNext(now)]);
        queue.Complete(other);

        List<double> pauses = [];
        while (true)
        {
            queue.Fail(missing, now);
            if (queue.GivenUp is not null)
                break;
            var failedAt = now;
            // The call that ends this loop also hands the file out, so it counts as the next try.
            // Steps of half a second find the exact pause.
            while (queue.TakeNext(now) is null)
                now = now.AddSeconds(0.5);
            pauses.Add((now - failedAt).TotalSeconds);
        }

        // Each pause doubles the one before. The fifth failure gets no pause but sets GivenUp,
        // after which nothing is handed out.
        Assert.Equal([1, 2, 4, 8], pauses);
        Assert.Same(missing, queue.GivenUp);
        Assert.Null(queue.TakeNext(now.AddHours(1)));
        Assert.False(queue.IsDone);
    }

    /// <summary>
    /// Both parts are needed: Tutorial_Start among the completed guides and a room other than
    /// Tutorial.
    /// </summary>
    [Theory]
    [InlineData("{}", false)]
    [InlineData("{GuideCompletes:[Other]}", false)]
    [InlineData("{GuideCompletes:[Tutorial_Start],RoomType:Tutorial}", false)]
    [InlineData("{GuideCompletes:[Other,Tutorial_Start],RoomType:Campaign}", true)]
    public void Only_a_player_past_the_first_battle_needs_the_full_patch(string login, bool needsIt) =>
        Assert.Equal(needsIt, AutoUpdateManager.NeedsFullPatch(JSON.Parse(login)));

    [Fact]
    public void The_bridge_refuses_to_be_asked_before_it_is_prepared_and_is_never_made_twice()
    {
        Assert.Null(QuarnelbrookPatchManagerBase.Instance!.GetState());
        engine.ExpectError("Please call");

        QuarnelbrookPatchManagerBase.Instance.Node.DestroyNow();

        // Reading Instance after the node is destroyed gives null and does not create a new
        // bridge.
        Assert.Null(QuarnelbrookPatchManagerBase.Instance);
    }

    static string Entry(string path) => $"<File Path='{path}' Version='2' Crc='4000000000' Size='5000000000'/>";

    static readonly DateTime Start = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    static PatchFileInfo FileAt(string path) => new(path, 10, 1, 1);
}
