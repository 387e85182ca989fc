namespace Verdanel.ContentBuild;

/// <summary>A piece of work whose output depends on nothing but its name, its inputs and its step's code.</summary>
public sealed record Job(string Name, IJobInput[] Inputs, Action<JobOutput> Run)
{
    /// <summary>Whether its output also ships with the program, to be there before the first patch.</summary>
    public bool BuiltIn { get; init; }
}
