namespace Verdanel.LocalWorld;

/// <summary>The player's hunting teams, and the day's hunts that count towards the day's rewards.</summary>
public sealed class JungleTeams : PlayerState
{
    public const string Enabled = "Enabled";

    /// <summary>Only the teams that have been opened; one without a record is locked.</summary>
    public List<JungleTeam> Teams { get; init; } = [];

    public int DailyParticipationCount { get; set; }
    public int DailyUsedParticipationCount { get; set; }

    /// <summary>Refuses with "LockedJungleTeam" a team that has not been opened.</summary>
    public JungleTeam this[int teamNumber] =>
        Teams.Find(team => team.TeamNumber == teamNumber) ?? throw new Refusal("LockedJungleTeam");

    /// <summary>The heroes of every team that is out, or back with spoils not yet handed over.</summary>
    public IEnumerable<string> BusyHeroIds =>
        Teams.Where(team => !team.IsIdle).SelectMany(team => team.Heroes.Select(hero => (string)hero!["Id"]!));

    /// <summary>A new team, resting, in its place among the others by number.</summary>
    public void Open(int teamNumber)
    {
        var after = Teams.FindIndex(team => team.TeamNumber > teamNumber);
        Teams.Insert(after < 0 ? Teams.Count : after, new() { TeamNumber = teamNumber });
    }

    protected internal override void OnNewDay(Player player) =>
        (DailyParticipationCount, DailyUsedParticipationCount) = (0, 0);
}

/// <summary>One hunting team: resting, out on a map since a moment, or back with its spoils.</summary>
public sealed class JungleTeam
{
    public int TeamNumber { get; init; }
    public string JungleMapIndex { get; set; } = "";

    /// <summary>The heroes as they were sent, each with the combat power that it had then.</summary>
    public JsonArray Heroes { get; set; } = [];

    public DateTime StartedAt { get; set; }
    public bool Started { get; set; }

    /// <summary>"Enabled" while the spoils wait; empty otherwise.</summary>
    public string Reward { get; set; } = "";

    public bool IsIdle => !Started && Reward != JungleTeams.Enabled;

    public void Rest()
    {
        (JungleMapIndex, Heroes, Started, Reward) = ("", [], false, "");
        StartedAt = default;
    }

    public object Show() =>
        new
        {
            TeamNumber,
            JungleMapIndex,
            Heroes = Heroes.DeepClone(),
            StartedAt,
            Started,
            Reward,
        };
}
