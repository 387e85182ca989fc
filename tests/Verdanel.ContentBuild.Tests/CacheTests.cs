/*
 * Checks that builds reuse finished jobs, share them between builders, prune old ones and repair
 * damage. Each test builds from two notes through CopyStep, which plans one job per file and
 * records each run in Ran. The step and the cache outlive the single builds, so Ran tells over a
 * whole test which jobs were really done again. Time comes from the Workshop's clock, which the
 * pruning tests move by hand.
 */
using System.Collections.Concurrent;

namespace Verdanel.ContentBuild.Tests;

public sealed class CacheTests : IDisposable
{
    /// <summary>
    /// Two files, so that a change to one leaves a job that should not run again.
    /// </summary>
    readonly Workshop content = new Workshop().With("notes/a.txt", "one").With("notes/b.txt", "two");
    readonly CopyStep step = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void Only_jobs_whose_inputs_changed_run_again()
    {
        Build();
        Assert.Equal(0, Build().JobsRun);

        content.With("notes/b.txt", "three");
        var built = Build();

        Assert.Equal(1, built.JobsRun);
        Assert.Equal("three", File.ReadAllText(Path.Combine(built.DownloadFolder, "notes/b")));
    }

    [Fact]
    public void Builds_at_the_same_time_share_the_work()
    {
        // Each of the six calls makes its own builder, so they can share work only through the
        // cache.
        Parallel.For(0, 6, _ => Assert.True(File.Exists(Path.Combine(Build().DownloadFolder, "notes/a"))));

        Assert.Equal(["a", "b"], step.Ran.Order());
    }

    [Fact]
    public void A_failed_job_leaves_nothing_behind_and_costs_the_others_nothing()
    {
        step.Failing = "b";
        // The step throws an InvalidOperationException, and the build turns it into a
        // ContentException that names the job's source file.
        Assert.Equal("content/notes/b.txt", Assert.Throws<ContentException>(Build).Problems[0].Where.File);

        step.Failing = null;
        Build();
        // The result for a survives the failed build and is used by the next. Only b runs twice,
        // once failing and once succeeding.
        Assert.Equal(["a", "b", "b"], step.Ran.Order());
    }

    [Fact]
    public void Old_builds_and_their_jobs_are_pruned_while_jobs_in_use_stay()
    {
        var first = Build();
        for (var edit = 0; edit < 20; edit++)
        {
            content.Clock.Advance(TimeSpan.FromHours(1));
            content.With("notes/b.txt", $"edit {edit}");
            Build();
        }

        Assert.False(Directory.Exists(first.DownloadFolder));
        content.With("notes/b.txt", "two");
        // "two" is the text of the first build, so its job would be found again had it not been
        // pruned. The job for a is used by each build and stays, having run once.
        Assert.Equal(1, Build().JobsRun);
        Assert.Single(step.Ran, "a");
    }

    [Fact]
    public void A_build_opened_an_hour_ago_outlives_many_newer_ones()
    {
        var first = Build();
        for (var edit = 0; edit < 20; edit++)
        {
            // Twenty steps of 3 minutes make one hour, against twenty hours in the test above. As
            // many newer builds exist here, so their number alone must not remove the first.
            content.Clock.Advance(TimeSpan.FromMinutes(3));
            content.With("notes/b.txt", $"edit {edit}");
            Build();
        }

        Assert.True(File.Exists(Path.Combine(first.DownloadFolder, "notes/a")));
    }

    [Theory]
    [InlineData("changed in place")]
    [InlineData("replaced")]
    [InlineData("removed")]
    [InlineData("a list beside it")]
    [InlineData("unsealed, with a list of files it lacks")]
    public void A_damaged_or_altered_entry_is_made_again_and_never_served(string damage)
    {
        var built = Build();
        var (file, list) = (
            Path.Combine(built.DownloadFolder, "notes/a"),
            Path.Combine(built.DownloadFolder, "..", "FileList.patch")
        );
        switch (damage)
        {
            case "changed in place":
                // Through the link, so the job's own file changes too.
                File.WriteAllText(file, "spilt ink");
                break;
            case "replaced":
                // Deleting first breaks the link, so the job's own file stays whole and only the
                // build has to be put together again.
                File.Delete(file);
                File.WriteAllText(file, "spilt ink");
                break;
            case "removed":
                File.Delete(file);
                break;
            case "a list beside it":
                File.WriteAllText(Path.Combine(built.DownloadFolder, "FileList.patch"), "<FileList/>");
                break;
            default:
                // Without contents.txt, the altered list has to be noticed by the file it names
                // and the build lacks.
                File.Delete(Path.Combine(built.DownloadFolder, "..", "contents.txt"));
                File.WriteAllText(list, File.ReadAllText(list).Replace("notes/a", "notes/lost"));
                break;
        }

        var again = Build();

        Assert.Equal("one", File.ReadAllText(Path.Combine(again.DownloadFolder, "notes/a")));
        Assert.False(File.Exists(Path.Combine(again.DownloadFolder, "FileList.patch")));
        Assert.DoesNotContain("notes/lost", File.ReadAllText(list));
        // Only writing through the link spoils the job's output, so only then does a run again.
        // The other repairs reuse both jobs.
        Assert.Equal(damage == "changed in place" ? ["a", "a", "b"] : ["a", "b"], step.Ran.Order());
    }

    /// <summary>
    /// A new builder for each call, so nothing carries over in its memory.
    /// </summary>
    BuiltContent Build() => new ContentBuilder(content.PathOf("content"), content.Cache) { Steps = [step] }.Build();

    sealed class CopyStep : ContentStep
    {
        public ConcurrentBag<string> Ran { get; } = [];
        public string? Failing { get; set; }

        public override IEnumerable<Job> Plan(ContentSources sources) =>
            sources.Files("notes", "*.txt").Select(file => new Job(file.Path, [file], output => Copy(file, output)));

        void Copy(SourceFile file, JobOutput output)
        {
            // Recorded before anything can fail, so failed runs count too.
            Ran.Add(file.Stem);
            output.Asset("Notes/" + file.Stem, System.Text.Encoding.UTF8.GetBytes(file.Text));
            // Thrown after the asset is written, so a failing job has partial output that must not
            // be kept.
            if (file.Stem == Failing)
                throw new InvalidOperationException("out of ink");
        }
    }
}
