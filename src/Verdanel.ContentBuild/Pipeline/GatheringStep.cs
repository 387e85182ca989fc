namespace Verdanel.ContentBuild;

/// <summary>Joins what many jobs made into one thing: rows into a table, pictures into an atlas.</summary>
abstract class GatheringStep
{
    public virtual string[] Kits => [];

    public abstract IEnumerable<Job> Plan(IReadOnlyList<FinishedJob> finished);
}
