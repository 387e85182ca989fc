namespace Verdanel.Client;

/// <summary>The event tower's floors.</summary>
public sealed class EventMagicTowerInfo() : TableInfoBase(nameof(EventMagicTowerInfo));
