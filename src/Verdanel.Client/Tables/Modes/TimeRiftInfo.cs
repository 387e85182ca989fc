namespace Verdanel.Client;

/// <summary>The time rift's acts.</summary>
public sealed class TimeRiftInfo() : WeeklyActTable(nameof(TimeRiftInfo));
