namespace Verdanel.LocalWorld;

/// <summary>The campaign stages that a player has cleared, by difficulty, in the order of their clearing.</summary>
public sealed class CampaignProgress : PlayerState
{
    public Dictionary<string, List<StageClear>> Clears { get; init; } = [];

    public List<StageClear> Of(string difficulty) => Clears.GetValueOrDefault(difficulty) ?? (Clears[difficulty] = []);

    /// <summary>Counts the act's earlier steps as cleared. For tests and tools.</summary>
    public void OpenUpTo(string difficulty, int act, int step)
    {
        for (var earlier = 1; earlier < step; earlier++)
            Record(difficulty, new(act, earlier, Star: 1));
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

/// <summary>A stage as a game's info names it.</summary>
sealed record CampaignStage(string Difficulty, int Act, int Step, string PveGameIndex);
