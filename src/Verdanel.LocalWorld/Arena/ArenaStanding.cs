namespace Verdanel.LocalWorld;

/// <summary>A player's place in the arena, as the client's account mirrors it under "Arena".</summary>
public sealed class ArenaStanding : AccountState
{
    public ArenaRecord Arena { get; set; } = new();

    protected internal override void OnNewDay(Player player)
    {
        Arena.DailyChargedArenaStaminaCount = 0;
        Arena.DailyParticipationCount = 0;
        Arena.DailyUsedParticipationCount = 0;
    }

    protected internal override void OnDeleting(Player player) =>
        player.Call.Store.Find<ArenaLadder>(ArenaLadder.Key)?.Entrants.Remove(player.Id);
}

/// <summary>The arena record. Rank and percentile are last week's final ones while its reward waits to be claimed.</summary>
public sealed class ArenaRecord : ILadderRecord
{
    /// <summary>0 is the best grade; a newcomer starts in the lowest.</summary>
    public int ArenaGrade { get; set; } = -1;

    public int ArenaTrophy { get; set; }
    public int Rank { get; set; }
    public int Percentile { get; set; }

    /// <summary>"Enabled" while last week's reward can be claimed.</summary>
    public string WeeklyReward { get; set; } = "None";

    public ArenaLifecycle Lifecycle { get; set; } = new();
    public int ArenaMatchCount { get; set; }

    /// <summary>The matches of the week that the record belongs to; one of them earns the week's reward.</summary>
    public int WeeklyMatchCount { get; set; }

    int ILadderRecord.WeeklyPlayCount
    {
        get => WeeklyMatchCount;
        set => WeeklyMatchCount = value;
    }

    public int DailyChargedArenaStaminaCount { get; set; }

    int ILadderRecord.DailyChargedStaminaCount
    {
        get => DailyChargedArenaStaminaCount;
        set => DailyChargedArenaStaminaCount = value;
    }
    public int DailyParticipationCount { get; set; }
    public int DailyUsedParticipationCount { get; set; }
}

/// <summary>The weekly settlement: its moments in server time, and the week that the record last saw.</summary>
public sealed class ArenaLifecycle
{
    public string State { get; set; } = "Ready";
    public int WeekNumber { get; set; }
    public string WeeklyRewardWaitTime { get; set; } = ArenaWeeks.SettlementStart;
    public string WeeklyRewardEndTime { get; set; } = ArenaWeeks.SettlementEnd;
}

/// <summary>The players ranked in the arena, and the last week that has been settled.</summary>
public sealed class ArenaLadder : Ladder
{
    public const string Key = "Arena";
}

/// <summary>One past match as the player's history lists it, the latest last.</summary>
public sealed record ArenaMatch(
    string ReplayId,
    List<ArenaMatchUser> Users,
    DateTime CreatedAt,
    bool Win,
    int ArenaTrophy
);

public sealed record ArenaMatchUser(string Nickname, int Level, string Icon);

/// <summary>A player's latest arena matches.</summary>
public sealed class ArenaHistory : PlayerState
{
    public List<ArenaMatch> Matches { get; set; } = [];
}

/// <summary>A recorded arena battle: the stage before its first turn and every command after it.</summary>
public sealed class ArenaReplay
{
    public List<string> Watchers { get; set; } = [];
    public JsonObject Stage { get; set; } = [];
    public JsonArray MicroCmds { get; set; } = [];
}
