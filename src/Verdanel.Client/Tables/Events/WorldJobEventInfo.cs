namespace Verdanel.Client;

/// <summary>The events whose tasks a whole world shares.</summary>
public sealed class WorldJobEventInfo() : TableInfoBase(nameof(WorldJobEventInfo));
