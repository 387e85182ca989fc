namespace Verdanel.Client;

/// <summary>The events that are lists of tasks.</summary>
public sealed class JobEventInfo() : TableInfoBase(nameof(JobEventInfo));
