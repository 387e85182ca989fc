using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld;

/// <summary>
/// A player's climb of the star tower in the week that it belongs to: the highest floor cleared, the play time of that
/// clear, and last week's final place while its reward waits.
/// </summary>
public sealed class TowerClimb : PlayerState
{
    /// <summary>The week of the season that <see cref="Floor"/> belongs to; -1 before the first climb.</summary>
    public int WeekNumber { get; set; } = -1;

    public int Floor { get; set; }

    /// <summary>Seconds of battle of the clear of <see cref="Floor"/>.</summary>
    public double ClearTime { get; set; }

    public DateTime UpdatedAt { get; set; }

    /// <summary>The team of the clear of <see cref="Floor"/>, as its record shows it; null while there is none.</summary>
    public JsonObject? Team { get; set; }

    /// <summary>"Enabled" while last week's reward can be claimed.</summary>
    public string WeeklyReward { get; set; } = "None";

    /// <summary>Last week's final place, which the waiting reward is paid for.</summary>
    public int RewardRank { get; set; }

    public int RewardPercentile { get; set; }

    protected internal override void OnDeleting(Player player) =>
        player.Call.Store.Find<TowerLadder>(TowerLadder.Key)?.Entrants.Remove(player.Id);
}

/// <summary>A player's climb of the festival tower, whose floors step by ten.</summary>
public sealed class EventTowerClimb : PlayerState
{
    /// <summary>The highest floor cleared, 0 before the first.</summary>
    public int Floor { get; set; }
}

/// <summary>Everyone who has entered the star tower, in the order of their coming.</summary>
public sealed class TowerLadder
{
    public const string Key = "TowerLadder";

    public List<string> Entrants { get; init; } = [];
}

/// <summary>A floor of either tower, as a game's info names it.</summary>
sealed record TowerFloor(int Floor);
