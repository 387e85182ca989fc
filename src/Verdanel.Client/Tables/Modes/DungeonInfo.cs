namespace Verdanel.Client;

/// <summary>The dungeon's floors.</summary>
public sealed class DungeonInfo() : TableInfoBase(nameof(DungeonInfo));
