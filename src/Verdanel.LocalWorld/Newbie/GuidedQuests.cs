namespace Verdanel.LocalWorld;

/// <summary>
/// The quests that lead a newcomer, as far as the client does not see them whole: the counts of the newbie programmes'
/// quests and of the special chain's. What the account shows of their progress is the quests' record.
/// </summary>
public sealed class GuidedQuests : PlayerState
{
    /// <summary>Each programme's quests, by the programme's type.</summary>
    public Dictionary<string, ProgrammeQuests> Programmes { get; set; } = [];

    /// <summary>The special quests of the chapter reached so far, in order, by index.</summary>
    public List<string> SpecialHeld { get; set; } = [];

    public Dictionary<string, int> SpecialCounts { get; set; } = [];
    public List<string> SpecialRewarded { get; set; } = [];

    /// <summary>The quests of the programme of that type; asking for them creates them, none counted.</summary>
    public ProgrammeQuests Of(string type) =>
        Programmes.TryGetValue(type, out var quests) ? quests : Programmes[type] = new();

    /// <summary>The first programme and the special chain start with the account.</summary>
    protected internal override void OnNewDay(Player player)
    {
        var record = player.State<QuestProgressRecord>();
        record.Of("Newbie").StartedAt ??=
            player.Profile.CreatedAt == default ? player.Call.Now : player.Profile.CreatedAt;
        if (record.SpecialChapter == 0)
            SpecialQuests.Begin(player.Call, record, this);
    }
}

public sealed class ProgrammeQuests
{
    /// <summary>Each quest's count, by the quest's index.</summary>
    public Dictionary<string, int> Counts { get; set; } = [];

    /// <summary>The indexes of the quests whose rewards were collected.</summary>
    public List<string> Rewarded { get; set; } = [];
}
