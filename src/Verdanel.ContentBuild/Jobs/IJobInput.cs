namespace Verdanel.ContentBuild;

/// <summary>Something that a job reads. The job runs again when the fingerprint changes.</summary>
public interface IJobInput
{
    string Fingerprint { get; }
}
