namespace Verdanel.LocalWorld;

/// <summary>A player's quests of the repeating kinds, each started afresh when its period turns.</summary>
public sealed class QuestBook : PlayerState
{
    public List<HeldQuest> Quests { get; set; } = [];

    /// <summary>When the quests of each kind were last handed out, by kind.</summary>
    public Dictionary<string, DateTime> HandedOutAt { get; set; } = [];

    protected internal override void OnNewDay(Player player) => LocalWorld.Quests.TurnPeriods(player, this);
}

/// <summary>One quest as the client's account holds it.</summary>
public sealed class HeldQuest
{
    public string Id { get; set; } = "";
    public string Type { get; set; } = "";
    public string Index { get; set; } = "";
    public int CurrentCount { get; set; }
    public bool Rewarded { get; set; }

    /// <summary>The quest as the client reads it in the quest pushes.</summary>
    public object Shown() =>
        new
        {
            Id,
            Type,
            Index,
            CurrentCount,
            Rewarded,
        };
}

/// <summary>
/// The account's "QuestProgress": how many quests of each kind are done in the period and up to which count their
/// rewards are taken, and beside them the progress of the newbie programmes and of the special chain.
/// </summary>
public sealed class QuestProgressRecord : AccountState
{
    public Dictionary<string, QuestTrack> QuestProgress { get; set; } = [];

    /// <summary>Each newbie programme's progress, by type; shown once it has started.</summary>
    public Dictionary<string, ProgrammeTrack> Programmes { get; set; } = [];

    /// <summary>The chapter of the special chain that the player is in; 0 before the chain is given.</summary>
    public int SpecialChapter { get; set; }

    /// <summary>The programme of that type; asking for it creates it, not started.</summary>
    public ProgrammeTrack Of(string type) =>
        Programmes.TryGetValue(type, out var programme) ? programme : Programmes[type] = new();

    protected internal override JsonObject Show()
    {
        var progress = Json.ToNode(QuestProgress).AsObject();
        foreach (var (type, programme) in Programmes.Where(entry => entry.Value.StartedAt is not null))
            progress[type] = programme.Show();
        progress["Special"] = new JsonObject { ["CurrentChapter"] = SpecialChapter };
        return new() { ["QuestProgress"] = progress };
    }
}

/// <summary>What the client sees of a newbie programme: when it started, and which day and completion rewards are taken.</summary>
public sealed class ProgrammeTrack
{
    public DateTime? StartedAt { get; set; }
    public List<int> RewardedDays { get; set; } = [];
    public bool CompleteRewarded { get; set; }

    internal JsonObject Show() =>
        new()
        {
            ["Started"] = StartedAt is not null,
            ["StartedAt"] = StartedAt?.ToString("O"),
            ["RewardedDays"] = new JsonArray([.. RewardedDays.Order().Select(day => JsonValue.Create(day))]),
            ["CompleteRewarded"] = CompleteRewarded,
        };
}

public sealed class QuestTrack
{
    public int CompleteCount { get; set; }
    public int UsedCompleteCount { get; set; }
}
