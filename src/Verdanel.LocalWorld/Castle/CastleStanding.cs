namespace Verdanel.LocalWorld;

/// <summary>A player's castle, as the client's account mirrors it under "Castle".</summary>
public sealed class CastleStanding : AccountState
{
    public CastleRecord Castle { get; set; } = new();

    protected internal override void OnNewDay(Player player)
    {
        Castle.DailyChargedCastleStaminaCount = 0;
        Castle.DailyParticipationCount = 0;
        Castle.DailyUsedParticipationCount = 0;
    }

    protected internal override void OnDeleting(Player player) =>
        player.Call.Store.Find<CastleLadder>(CastleLadder.Key)?.Entrants.Remove(player.Id);
}

/// <summary>
/// The castle record: grade and points, last week's final place while its reward waits, the six defence teams on
/// their grid and the three attack teams.
/// </summary>
public sealed class CastleRecord : ILadderRecord
{
    /// <summary>0 is the best grade; a newcomer starts in the lowest, -1 until the castle is first entered.</summary>
    public int CastleGrade { get; set; } = -1;

    public int CastlePoint { get; set; }

    /// <summary>The best grade ever reached, and the best whose reward has been received.</summary>
    public int BestCastleGrade { get; set; }

    public int UsedBestCastleGrade { get; set; }
    public int Rank { get; set; }
    public int Percentile { get; set; }

    /// <summary>"Enabled" while last week's reward can be claimed.</summary>
    public string WeeklyReward { get; set; } = "None";

    public ArenaLifecycle Lifecycle { get; set; } = new();
    public List<CastleTeam> DefenceTeams { get; set; } = [];
    public List<CastleTeam> AttackTeams { get; set; } = [];

    /// <summary>The attack under way; empty while there is none.</summary>
    public JsonObject Invasion { get; set; } = [];

    /// <summary>The attacks of the week that the record belongs to; one of them earns the week's reward.</summary>
    public int WeeklyAttackCount { get; set; }

    int ILadderRecord.WeeklyPlayCount
    {
        get => WeeklyAttackCount;
        set => WeeklyAttackCount = value;
    }

    public int DailyChargedCastleStaminaCount { get; set; }

    int ILadderRecord.DailyChargedStaminaCount
    {
        get => DailyChargedCastleStaminaCount;
        set => DailyChargedCastleStaminaCount = value;
    }
    public int DailyParticipationCount { get; set; }
    public int DailyUsedParticipationCount { get; set; }
}

/// <summary>One castle team. Attack teams have no place on the grid, and keep step and line at 0.</summary>
public sealed class CastleTeam
{
    public int TeamNumber { get; set; }
    public int Step { get; set; }
    public int Line { get; set; }
    public List<string> MasterSkillIndices { get; set; } = [];
    public List<CastleHero> Heroes { get; set; } = [];
}

/// <summary>A hero of a castle team, with the combat power that it had when the team was saved.</summary>
public sealed record CastleHero(string Id, string Index, int Position, int CombatPower);

/// <summary>The players ranked in the castle, and the last week that has been settled.</summary>
public sealed class CastleLadder : Ladder
{
    public const string Key = "Castle";
}

/// <summary>The attacks made on a player's castle, the latest last, each with all that its replay needs.</summary>
public sealed class CastleDefenceHistory : PlayerState
{
    public List<JsonObject> Results { get; set; } = [];

    /// <summary>The day on which a rival last came for the castle.</summary>
    public DateTime LastAttackedOn { get; set; }
}
