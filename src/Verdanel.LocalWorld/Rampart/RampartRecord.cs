using System.Text.Json.Serialization;

namespace Verdanel.LocalWorld;

/// <summary>
/// A player's rampart, which the client reads under "Rampart" of a reply's changes: of its spots, only those that are
/// new or differ, the newest first, so that a discovery's own spot leads the list.
/// </summary>
public sealed class RampartStanding : AccountState
{
    public RampartRecord Rampart { get; set; } = new();

    protected internal override void OnNewDay(Player player) => Rampart.DailyDiscoverCount = 0;

    protected override JsonNode ChangeOf(string key, JsonNode? before, JsonNode after)
    {
        if (before is not JsonObject old || after is not JsonObject now)
            return after.DeepClone();
        JsonObject changed = [];
        foreach (var (member, value) in now)
        {
            if (JsonNode.DeepEquals(value, old[member]))
                continue;
            changed[member] =
                member == nameof(RampartRecord.Spots)
                    ? ChangedSpots(old[member]!.AsArray(), value!.AsArray())
                    : value!.DeepClone();
        }
        return changed;
    }

    static JsonArray ChangedSpots(JsonArray before, JsonArray after)
    {
        var old = before.ToDictionary(spot => (int)spot!["Spot"]!);
        var fresh = after.Where(spot => !old.ContainsKey((int)spot!["Spot"]!));
        var differing = after.Where(spot =>
            old.TryGetValue((int)spot!["Spot"]!, out var was) && !JsonNode.DeepEquals(was, spot)
        );
        return [.. fresh.Concat(differing).Select(spot => spot!.DeepClone())];
    }
}

/// <summary>The rampart as GET "/rampart" answers it.</summary>
public sealed class RampartRecord
{
    public List<RampartSpot> Spots { get; set; } = [];
    public int DifficultyLevel { get; set; } = 1;
    public int UnlockedDifficultyLevel { get; set; } = 1;

    /// <summary>The highest unlocked level whose reward has been received.</summary>
    public int UsedUnlockedDifficultyLevel { get; set; }

    public int DailyDiscoverCount { get; set; }
    public List<FallenHero> DeadHeroes { get; set; } = [];

    /// <summary>Lets the revived heroes stand again and the treasure carriers whose time is up leave.</summary>
    public void CatchUp(DateTime now)
    {
        DeadHeroes.RemoveAll(dead => dead.ReviveAt <= now);
        Spots.RemoveAll(spot => spot.IsBonusOnly && spot.ClosedAt <= now);
    }

    public RampartSpot SpotAt(int spot) =>
        Spots.Find(held => held.Spot == spot) ?? throw new Refusal("NotFoundRampartSpot");
}

/// <summary>An occupied spot: an enemy, an enemy with a treasure carrier, or a treasure carrier alone until it leaves.</summary>
public sealed class RampartSpot
{
    public int Spot { get; set; }
    public string EnemyIndex { get; set; } = "";
    public string BonusEnemyIndex { get; set; } = "";
    public int DifficultyLevel { get; set; }
    public List<RampartEnemy> EnemyHeroes { get; set; } = [];

    /// <summary>When a treasure carrier alone leaves; null for every other spot.</summary>
    public DateTime? ClosedAt { get; set; }

    [JsonIgnore]
    public bool IsBonusOnly => EnemyIndex == "" && BonusEnemyIndex != "";
}

/// <summary>An enemy on a spot, with the share of its health that earlier fights have left it.</summary>
public sealed record RampartEnemy(
    string Index,
    int Position,
    int Level,
    int EvolveGrade,
    int PromotionGrade,
    int AwakeningGrade,
    List<int> SkillLevels
)
{
    public double HpRate { get; set; } = 1;
}

public sealed record FallenHero(string HeroId, DateTime ReviveAt);
