namespace Verdanel.Client.Helpers;

/// <summary>One job of an event: its table row, and the player's record of it if there is one.</summary>
sealed class JobProgress(JSONNode row, JSONNode? record)
{
    readonly int cap = row["MaxCount"].AsInt;
    readonly int[] goals = [.. row["Counts"].Childs.Select(goal => goal.AsInt)];

    public string Index => row["Index"].Value;
    public int BonusGoal => row["BonusCount"].AsInt;
    public int Count { get; } = record?["Count"].AsInt ?? 0;

    /// <summary>The part of the progress that has been turned into rewards.</summary>
    public int Used { get; } = record?["UsedCount"].AsInt ?? 0;

    public bool HasCap => cap > 0;
    public bool IsUsedUp => HasCap && Used >= cap;

    /// <summary>The first goal whose reward has not been taken, or else the last.</summary>
    public int Goal => goals.FirstOrDefault(goal => goal > Used, goals.LastOrDefault());

    public int RoundsTaken => Rounds(Used);

    // A job with one goal is repeated up to its cap; a job with several pays once for each.
    public int RewardsTaken => goals.Length < 2 ? RoundsTaken : goals.TakeWhile(goal => goal <= Used).Count();
    public int RewardsInAll => goals.Length < 2 ? Rounds(cap) : goals.Length;

    int Rounds(int progress) => goals is [.., > 0 and var last] ? progress / last : 0;
}
