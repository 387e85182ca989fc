namespace Verdanel.ContentBuild;

/// <summary>A job's products in the cache. Later jobs take it as an input.</summary>
public sealed record FinishedJob(string Fingerprint, string Folder, bool BuiltIn, Products Products) : IJobInput
{
    public string PathOf(string file) => Path.Combine(Folder, file);
}
