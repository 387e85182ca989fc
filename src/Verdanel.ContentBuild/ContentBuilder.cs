namespace Verdanel.ContentBuild;

/// <summary>Turns a content folder into the files that the client and the local world read.</summary>
public sealed class ContentBuilder(string contentFolder, ContentCache cache)
{
    /// <summary>Builds the content of the checkout that this program was compiled in.</summary>
    public static ContentBuilder Default => new(Path.Combine(Repository.Root, "content"), ContentCache.OfUser);

    /// <summary>Names a build that a whole test run shares, made before its processes start; they take it as it is.</summary>
    public const string TestRunVariable = "VERDANEL_TEST_CONTENT";

    /// <summary>The test run's build where there is one, else the checkout's, built as <see cref="Build"/> does.</summary>
    public static BuiltContent ForTests() =>
        Environment.GetEnvironmentVariable(TestRunVariable) is { Length: > 0 } shared
            ? new BuiltContent(shared)
            : Default.Build();

    internal ContentStep[] Steps { get; init; } = StepCode.Find<ContentStep>();

    /// <summary>Builds whatever has changed. Progress is reported from several threads.</summary>
    /// <exception cref="ContentException">The content has mistakes.</exception>
    public BuiltContent Build(Action<BuildProgress>? report = null) => Build(builtInOnly: false, report);

    /// <summary>Builds only what ships with the program, which is quick.</summary>
    public BuiltContent BuildBuiltIn() => Build(builtInOnly: true, report: null);

    /// <summary>Everything that the content holds, with the place where each thing is written.</summary>
    public IReadOnlyList<FinishedJob> Inspect() =>
        RunSteps(new ContentSources(contentFolder), new JobRunner(cache, report: null), builtInOnly: false);

    BuiltContent Build(bool builtInOnly, Action<BuildProgress>? report)
    {
        var sources = new ContentSources(contentFolder);
        var runner = new JobRunner(cache, report);
        var isNew = false;
        var folder = cache.Build(
            Hashes.Of([StepCode.WholeFingerprint, sources.Fingerprint, $"{builtInOnly}"]),
            draft =>
            {
                isNew = true;
                var finished = RunSteps(sources, runner, builtInOnly);
                new BuiltContent(draft).Link(finished);
                return finished;
            },
            isSound: built => new BuiltContent(built).HoldsTogether()
        );
        if (isNew)
            cache.Prune();
        return new BuiltContent(folder) { JobsRun = runner.JobsRun };
    }

    FinishedJob[] RunSteps(ContentSources sources, JobRunner runner, bool builtInOnly)
    {
        var made = Run(Steps.SelectMany(step => WithCode(step, step.Kits, step.Plan(sources))));
        var gathered = Run(
            StepCode.Find<GatheringStep>().SelectMany(step => WithCode(step, step.Kits, step.Plan(made)))
        );
        return [.. made, .. gathered];

        FinishedJob[] Run(IEnumerable<(Job Job, string Code)> jobs) =>
            runner.Run([.. jobs.Where(planned => planned.Job.BuiltIn || !builtInOnly)]);
    }

    static IEnumerable<(Job, string)> WithCode(object step, string[] kits, IEnumerable<Job> jobs)
    {
        var code = Hashes.Of([step.GetType().Name, StepCode.Fingerprint(step, kits)]);
        return jobs.Select(job => (job, code));
    }
}
