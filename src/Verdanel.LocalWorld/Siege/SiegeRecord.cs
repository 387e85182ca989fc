namespace Verdanel.LocalWorld;

/// <summary>A player's siege: the act under way with its spots, the god heroes gained in it and its final reward.</summary>
public sealed class SiegeRecord : PlayerState
{
    /// <summary>0 while no act is under way.</summary>
    public int Act { get; set; }

    public int DailyResetCount { get; set; }
    public List<JsonObject> HeroStatuses { get; set; } = [];
    public List<string> AllyGodHeroIndices { get; set; } = [];
    public List<SiegeSpot> Spots { get; set; } = [];

    /// <summary>"Disabled" until the keep falls, "Enabled" while its reward waits, "Opened" once received.</summary>
    public string Reward { get; set; } = Siege.Disabled;

    protected internal override void OnNewDay(Player player) => DailyResetCount = 0;

    public SiegeSpot SpotAt(int line, int step) =>
        Spots.Find(spot => spot.Line == line && spot.Step == step) ?? throw new Refusal("NotFoundSiegeSpot");
}

public sealed class SiegeSpot
{
    public int Line { get; set; }
    public int Step { get; set; }
    public string Reward { get; set; } = Siege.Disabled;
    public bool Fog { get; set; } = true;
    public SiegeEnemy EnemyPlayer { get; set; } = new();

    public bool IsWon => Reward is Siege.Enabled or Siege.Opened;
}

public sealed class SiegeEnemy
{
    public string Nickname { get; set; } = "";
    public int Level { get; set; }
    public List<SiegeEnemyHero> SelectedHeroes { get; set; } = [];
}

/// <summary>One hero of an enemy player's team, at the act's level and the siege's grade.</summary>
public sealed record SiegeEnemyHero(string Index, int Level, int EvolveGrade = SiegeEnemyHero.Grade)
{
    /// <summary>The grade of every enemy player's heroes: the siege's data gives only their level.</summary>
    public const int Grade = 3;
}
