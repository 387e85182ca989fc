namespace Verdanel.Client;

/// <summary>The tasks of the job events.</summary>
public sealed class JobInfo() : TableInfoBase(nameof(JobInfo))
{
    public List<JSONNode> GetByJobEventIndex(string jobEventIndex) => [.. RowsWith("JobEventIndex", jobEventIndex)];
}
