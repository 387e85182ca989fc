namespace Verdanel.LocalWorld;

/// <summary>The player's draft arena, as the client's account mirrors it, with the record over every run.</summary>
public sealed class RandomArenaRuns : AccountState
{
    public RandomArenaRun RandomArena { get; set; } = new();

    /// <summary>Matches played in every run, practice left out.</summary>
    public int RandomArenaCount { get; set; }

    public int RandomArenaWinCount { get; set; }

    protected internal override void OnNewDay(Player player) =>
        RandomArena = RandomArena with { DailyStartCount = 0, DailyStartCountByTicket = 0 };
}

/// <summary>
/// A run of the draft arena. "Reward" is "Opened" between runs, "Disabled" while one is played and "Enabled" once it
/// has reached its wins or losses; a player who has never entered has none, and enters the first time for free.
/// </summary>
public sealed record RandomArenaRun
{
    public string Reward { get; init; } = RandomArena.Between;
    public bool First { get; init; } = true;
    public List<RandomArenaHero> Heroes { get; init; } = [];

    /// <summary>The offers of the run, three to a pick.</summary>
    public List<string> HeroIndexPool { get; init; } = [];
    public int WinCount { get; init; }
    public int LoseCount { get; init; }
    public int PracticeCount { get; init; }

    /// <summary>"Disabled" until the first practice, then "Enabled" until its reward is taken, then "Opened".</summary>
    public string PracticeReward { get; init; } = RandomArena.Disabled;
    public List<string> MasterSkillIndices { get; init; } = [];
    public int DailyStartCount { get; init; }
    public int DailyStartCountByTicket { get; init; }

    /// <summary>When the last free entry was made; none before the first.</summary>
    public DateTime? FreeStartedAt { get; init; }
    public List<int> UnlockedHeroSlots { get; init; } = [];

    /// <summary>Whether the player waits in the queue for an opponent.</summary>
    public bool Queued { get; init; }

    /// <summary>The friend whom the player waits for in a friendly practice, if any.</summary>
    public string? PracticeFriend { get; init; }

    /// <summary>Matches looked for in this run, which decides who answers the next.</summary>
    public int MatchesSought { get; init; }
}

/// <param name="Slot">Where the hero was drawn among the run's heroes.</param>
public sealed record RandomArenaHero(string Index, int Position, int Slot = -1);
