namespace Verdanel.LocalWorld;

/// <summary>
/// The campaign stages that a player has cleared, by difficulty, in the order of their clearing, with the stars spent
/// on star rewards and the wins counted toward each act's reward.
/// </summary>
public sealed class CampaignProgress : PlayerState
{
    public Dictionary<string, List<StageClear>> Clears { get; init; } = [];

    /// <summary>By difficulty, the threshold up to which star rewards have been taken.</summary>
    public Dictionary<string, int> UsedStars { get; init; } = [];

    public Dictionary<string, List<ActWins>> Wins { get; init; } = [];

    public List<StageClear> Of(string difficulty) => Clears.GetValueOrDefault(difficulty) ?? (Clears[difficulty] = []);

    public int Stars(string difficulty) => Of(difficulty).Sum(clear => clear.Star);

    public int StarsOf(string difficulty, int act, int step) =>
        Of(difficulty).Find(clear => (clear.Act, clear.Step) == (act, step))?.Star ?? 0;

    public List<ActWins> WinsOf(string difficulty) => Wins.GetValueOrDefault(difficulty) ?? (Wins[difficulty] = []);

    public ActWins WinsOf(string difficulty, int act)
    {
        var wins = WinsOf(difficulty);
        var record = wins.Find(record => record.Act == act);
        if (record is null)
            wins.Add(record = new() { Act = act });
        return record;
    }

    /// <summary>Counts the act's earlier steps as cleared. For tests and tools.</summary>
    public void OpenUpTo(string difficulty, int act, int step, int stars = 1)
    {
        for (var earlier = 1; earlier < step; earlier++)
            Record(difficulty, new(act, earlier, stars));
    }

    /// <summary>Keeps the best of a stage's clears, and returns whether this is its first.</summary>
    internal bool Record(string difficulty, StageClear clear)
    {
        var clears = Of(difficulty);
        var known = clears.FindIndex(old => (old.Act, old.Step) == (clear.Act, clear.Step));
        if (known < 0)
            clears.Add(clear);
        else if (clears[known].Star < clear.Star)
            clears[known] = clear;
        return known < 0;
    }
}

/// <summary>A cleared stage; acts and steps count from 1.</summary>
public sealed record StageClear(int Act, int Step, int Star);

/// <summary>The wins of an act's stages, and how many of them its rewards have used.</summary>
public sealed class ActWins
{
    public int Act { get; init; }
    public int WinCount { get; set; }
    public int UsedWinCount { get; set; }
}

/// <summary>A stage as a game's info names it.</summary>
sealed record CampaignStage(string Difficulty, int Act, int Step, string PveGameIndex);
