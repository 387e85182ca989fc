namespace Verdanel.LocalWorld;

/// <summary>A player's quests of the repeating kinds, each started afresh when its period turns.</summary>
public sealed class QuestBook : PlayerState
{
    public List<HeldQuest> Quests { get; set; } = [];

    /// <summary>When the quests of each kind were last handed out, by kind.</summary>
    public Dictionary<string, DateTime> HandedOutAt { get; set; } = [];
}

/// <summary>One quest as the client's account holds it.</summary>
public sealed class HeldQuest
{
    public string Id { get; set; } = "";
    public string Type { get; set; } = "";
    public string Index { get; set; } = "";
    public int CurrentCount { get; set; }
    public bool Rewarded { get; set; }
}

/// <summary>How many quests of each kind are done in the period, and up to which count their rewards are taken.</summary>
public sealed class QuestProgressRecord : AccountState
{
    public Dictionary<string, QuestTrack> QuestProgress { get; set; } = [];
}

public sealed class QuestTrack
{
    public int CompleteCount { get; set; }
    public int UsedCompleteCount { get; set; }
}
