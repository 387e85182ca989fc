namespace Verdanel.LocalWorld;

/// <summary>A battle with the room around it, from its start until its last player has left.</summary>
public sealed class Game
{
    public required string Id { get; init; }
    public required Battle Battle { get; init; }

    /// <summary>What its mode tells the client about it, such as the act and step.</summary>
    public required JsonObject Info { get; init; }

    /// <summary>In a game against the tables' enemies, the row of PveGameInfo for each wave.</summary>
    public string[] PveGameIndices { get; init; } = [];

    /// <summary>The players whose client has built the present wave.</summary>
    public HashSet<string> Ready { get; init; } = [];

    /// <summary>Of a game kept for replays, the stage as it stood before the first turn.</summary>
    public JsonObject? Opening { get; set; }

    /// <summary>Of a game kept for replays, every command that its players were pushed, in order.</summary>
    public JsonArray? Recording { get; set; }

    /// <summary>By player, from the game's end until that player leaves.</summary>
    public Dictionary<string, GameResult> Results { get; init; } = [];
}

/// <summary>What a player is shown on leaving, and the account's keys that the game's end has changed.</summary>
public sealed record GameResult(JsonObject Shown, string[] ChangedKeys);

/// <summary>The game that a player is in, if any.</summary>
public sealed class Seat : PlayerState
{
    public string GameId { get; set; } = "";
}
