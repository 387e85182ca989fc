using System.Text.Json.Serialization;

namespace Verdanel.LocalWorld;

/// <summary>A unit in a battle. Its buffed stats follow the client's arithmetic to the last bit.</summary>
public sealed class Fighter
{
    public required string Id { get; init; }
    public required HeroBuild Build { get; init; }
    public required Stats Stats { get; init; }
    public required string Team { get; init; }
    public required string Nickname { get; init; }
    public required int Slot { get; set; }
    public bool IsSummoned { get; init; }

    public int Hp { get; set; }

    /// <summary>When its action gauge is full.</summary>
    public double NextTime { get; set; }

    public double NextMpFullTime { get; set; }
    public List<Buff> Buffs { get; init; } = [];

    /// <summary>Higher for those who fell later.</summary>
    public int FellAs { get; set; }

    [JsonIgnore]
    public bool IsAlive => Hp > 0;

    [JsonIgnore]
    public string Position => $"{Team}{Slot}";

    [JsonIgnore]
    public int Atk => Stats.Atk + (int)(Stats.Atk * Bonus("AtkGrade"));

    [JsonIgnore]
    public double Spd => Stats.Spd + Stats.Spd * Bonus("SpdGrade");

    [JsonIgnore]
    public double MpSpd => Stats.MpSpd + Stats.MpSpd * Bonus("MpSpdGrade");

    [JsonIgnore]
    public double DamageReduceRate => Stats.DamageReduceRate + Bonus("DamageReduceRateGrade");

    /// <summary>At full health, on a slot of a side.</summary>
    public static Fighter Of(
        WorldTables tables,
        string id,
        HeroBuild build,
        Side side,
        int slot,
        bool isSummoned = false
    )
    {
        var stats = Stats.Of(tables, build);
        return new()
        {
            Id = id,
            Build = build,
            Stats = stats,
            Team = side.Team,
            Nickname = side.Nickname,
            Slot = slot,
            IsSummoned = isSummoned,
            Hp = stats.Hp,
        };
    }

    public bool Has(string buffSwitch) => Buffs.Exists(buff => buff.Switch == buffSwitch);

    /// <summary>What the grades of one switch add to their stat.</summary>
    public double Bonus(string buffSwitch) =>
        Math.Clamp(Buffs.Where(buff => buff.Switch == buffSwitch).Sum(buff => buff.Grade), -4, 5) * 0.2f;

    /// <summary>When its action gauge next moves.</summary>
    public double MovesFrom(double now) =>
        Buffs.Where(buff => buff.Switch is "Stun" or "Sleep").Select(buff => buff.EndTime).Append(now).Max();
}

/// <summary>A buff on a unit.</summary>
public sealed record Buff(
    string Id,
    string Index,
    string Switch,
    float Grade,
    string MakerHeroId,
    int SkillLevel,
    double BeginTime,
    double EndTime
)
{
    /// <summary>Of a channelling buff: when it next casts its skill, or null if never again.</summary>
    public double? NextCast { get; set; }
}
