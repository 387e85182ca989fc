namespace Verdanel.LocalWorld;

/// <summary>A player's jobs of this week's job events. The client's account mirrors the event last touched.</summary>
public sealed class JobEventRecords : AccountState
{
    public Dictionary<string, JobEventRecord> Events { get; set; } = [];
    public string Touched { get; set; } = "";

    protected internal override JsonObject Show() =>
        Events.TryGetValue(Touched, out var record) ? new() { ["JobEvent"] = Json.ToNode(record.Reply(Touched)) } : [];

    /// <summary>The record of this week's round of an event, new when the round has changed.</summary>
    public JobEventRecord Of(string eventIndex, DateTime round)
    {
        if (!Events.TryGetValue(eventIndex, out var record) || record.Round != round)
            Events[eventIndex] = record = new() { Round = round };
        Touched = eventIndex;
        return record;
    }
}

public sealed class JobEventRecord
{
    public DateTime Round { get; set; }
    public bool CompleteRewarded { get; set; }
    public Dictionary<string, JobCount> Jobs { get; set; } = [];

    public object Reply(string eventIndex) =>
        new
        {
            Index = eventIndex,
            JobEventIndex = eventIndex,
            CompleteRewarded,
            Jobs = Jobs.Select(job => new
                {
                    Index = job.Key,
                    JobEventIndex = eventIndex,
                    job.Value.Count,
                    job.Value.UsedCount,
                })
                .ToList(),
        };
}

public sealed class JobCount
{
    public int Count { get; set; }

    /// <summary>The part of the count spent on the steps claimed, across loops.</summary>
    public int UsedCount { get; set; }
}
