namespace Verdanel.LocalWorld;

/// <summary>All there is to know about a battle, so that it can be stored between two orders.</summary>
public sealed class Battle
{
    public required List<Side> Sides { get; init; }
    public required List<Fighter> Units { get; init; }

    /// <summary>Team B's units for each further wave.</summary>
    public List<List<Fighter>> WavesToCome { get; init; } = [];

    /// <summary>The key of the row of GameRoomInfo whose rules hold.</summary>
    public required string Mode { get; init; }

    /// <summary>The slots of the formation, which a summoned or revived unit takes first.</summary>
    public required int[] Slots { get; init; }

    public required Dice Dice { get; init; }

    /// <summary>From 0.</summary>
    public int Wave { get; set; }

    /// <summary>Seconds since this wave began.</summary>
    public double Time { get; set; }

    /// <summary>False while a wave's units wait to be led in.</summary>
    public bool IsUnderWay { get; set; }

    /// <summary>The winning team, or null while there is none.</summary>
    public string? Winner { get; set; }

    public bool IsSurrendered { get; set; }

    /// <summary>For each wave, what a stage pays its players per damage and per kill ("BonusGoldPerDmg" and the like).</summary>
    public List<Dictionary<string, double>> CombatBonusByWave { get; init; } = [];

    /// <summary>By nickname, the combat bonus gathered so far.</summary>
    public Dictionary<string, int> BonusGold { get; init; } = [];

    public Dictionary<string, int> BonusEpisodePoint { get; init; } = [];
    public int LastNumber { get; set; }

    public IEnumerable<Fighter> Living() => Units.Where(unit => unit.IsAlive);

    public IEnumerable<Fighter> Living(string team) => Living().Where(unit => unit.Team == team);

    public Side SideOf(Fighter unit) => Sides.First(side => side.Nickname == unit.Nickname);

    public static string Opposite(string team) => team == "A" ? "B" : "A";
}

/// <summary>Whoever commands units: a player, or without a player's id the world itself.</summary>
public sealed record Side(string Team, string Nickname, string? PlayerId = null)
{
    public List<MasterSkill> MasterSkills { get; init; } = [];
}

/// <summary>A master skill as a side holds it. The names are the stage's.</summary>
public sealed class MasterSkill
{
    public required string MasterSkillIndex { get; init; }
    public required int Level { get; init; }
    public double NextTime { get; set; }
    public bool Used { get; set; }
}

/// <summary>What a unit is to do with its turn, as the client sends it. A slot of -1 passes.</summary>
public sealed record Order(
    string HeroId,
    double Time,
    int SkillSlot,
    string SkillIndex,
    string TargetPosition,
    bool Master = false
);
