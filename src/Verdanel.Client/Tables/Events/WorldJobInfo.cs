namespace Verdanel.Client;

/// <summary>The tasks that all players of a world work on together.</summary>
public sealed class WorldJobInfo() : TableInfoBase(nameof(WorldJobInfo))
{
    public List<JSONNode> GetByWorldJobEventIndex(string worldJobEventIndex) =>
        [.. RowsWith("WorldJobEventIndex", worldJobEventIndex)];
}
