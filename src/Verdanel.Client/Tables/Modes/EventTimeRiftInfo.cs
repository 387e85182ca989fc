namespace Verdanel.Client;

/// <summary>The event time rift's acts.</summary>
public sealed class EventTimeRiftInfo() : WeeklyActTable(nameof(EventTimeRiftInfo));
