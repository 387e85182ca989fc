/*
 * Turns planned jobs into finished ones, side by side, by way of the cache. Run hands each job to
 * Obtain, which fingerprints it and asks the cache for its folder; the cache calls back into RunIn
 * only when it has no whole folder under that fingerprint. The counters carry on from one Run to
 * the next.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Verdanel.ContentBuild;

/// <summary>Runs jobs side by side, skipping those whose products are in the cache.</summary>
sealed class JobRunner(ContentCache cache, Action<BuildProgress>? report)
{
    const string ProductsFile = "products.json";

    int planned;
    int finished;
    int ran;

    public int JobsRun => ran;

    /// <summary>Lets every job finish, then fails with the mistakes of all of them.</summary>
    public FinishedJob[] Run(IReadOnlyList<(Job Job, string Code)> jobs)
    {
        planned += jobs.Count;
        var results = new FinishedJob[jobs.Count];
        var problems = new IReadOnlyList<Problem>?[jobs.Count];
        // Without buffering a worker takes one index at a time, so no job waits behind a slow one.
        // Each index writes its own slot, which needs no lock and keeps results in the order of
        // the jobs.
        Parallel.ForEach(
            Partitioner.Create(Enumerable.Range(0, jobs.Count), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            index =>
            {
                try
                {
                    results[index] = Obtain(jobs[index].Job, jobs[index].Code);
                }
                catch (Exception error)
                {
                    problems[index] =
                        (error as ContentException)?.Problems ?? [new(OriginOf(jobs[index].Job), $"{error}")];
                }
                // Called on worker threads, also after a failed job, so reports can overlap or
                // arrive out of order.
                report?.Invoke(new BuildProgress(Interlocked.Increment(ref finished), planned));
            }
        );

        Problem[] found = [.. problems.SelectMany(ofJob => ofJob ?? []).Distinct()];
        return found is [] ? results : throw new ContentException(found);
    }

    FinishedJob Obtain(Job job, string code)
    {
        // An input's fingerprint covers its own inputs in turn, so a change far upstream also
        // gives this job a new folder.
        var fingerprint = Hashes.Of([
            code,
            job.Name,
            $"{job.BuiltIn}",
            .. job.Inputs.Select(input => input.Fingerprint),
        ]);
        var folder = cache.Job(fingerprint, draft => RunIn(draft, job));
        // Read back from the folder even when the job has just run, so fresh and cached jobs take
        // the same path.
        var products = JsonSerializer.Deserialize<Products>(File.ReadAllBytes(Path.Combine(folder, ProductsFile)))!;
        return new FinishedJob(fingerprint, folder, job.BuiltIn, products);
    }

    void RunIn(string folder, Job job)
    {
        Interlocked.Increment(ref ran);
        var output = new JobOutput(folder, job.BuiltIn, OriginOf(job));
        job.Run(output);
        File.WriteAllBytes(Path.Combine(folder, ProductsFile), JsonSerializer.SerializeToUtf8Bytes(output.Products));
    }

    static Location OriginOf(Job job) =>
        job.Inputs switch
        {
            [SourceFile file, ..] => file.Where,
            [YamlNode node, ..] => node.Where,
            _ => new Location(job.Name),
        };
}
