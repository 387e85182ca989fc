namespace Verdanel.LocalWorld;

/// <summary>
/// A guild, stored whole under its id in <see cref="Call.Store"/>. Its members are players, each of whom also keeps
/// the guild's id in <see cref="GuildMembership"/>; change both through <see cref="Guilds"/>.
/// </summary>
public sealed class Guild
{
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";

    /// <summary>A row of the guild-mark table; empty for none.</summary>
    public string MarkIndex { get; set; } = "";

    public string Intro { get; set; } = "";

    /// <summary>The master level that a player needs to join; 0 for none.</summary>
    public int RequiredLevel { get; set; }

    /// <summary>Requests to join are accepted at once.</summary>
    public bool AutoAccept { get; set; }

    public DateTime CreatedAt { get; set; }

    /// <summary>In the order of their joining; the master is one of them.</summary>
    public List<GuildMember> Members { get; set; } = [];

    /// <summary>Players who asked to join, oldest first.</summary>
    public List<GuildCandidate> Applicants { get; set; } = [];

    /// <summary>Players whom the guild invited, oldest first.</summary>
    public List<GuildCandidate> Invitations { get; set; } = [];

    /// <summary>This week's points.</summary>
    public int GuildPoint { get; set; }

    public int LastWeeklyGuildPoint { get; set; }
    public int LastWeeklyRank { get; set; }
    public int LastWeeklyGuildTrophy { get; set; }

    /// <summary>Last week's place in hundredths of all guilds, for those below the ranks that have rewards of their own.</summary>
    public int Percentile { get; set; }

    /// <summary>The war the guild takes part in; empty for none.</summary>
    public string GuildWarId { get; set; } = "";

    /// <summary>A guild that has never fought stands at the first grade, as its trophies would place it.</summary>
    public int GuildWarGrade { get; set; } = 1;

    public int GuildWarTrophy { get; set; }

    public GuildMember? Member(Player player) => Members.Find(member => member.PlayerId == player.Id);

    /// <summary>Exactly as written: members are told apart by their nicknames.</summary>
    public GuildMember? Member(string nickname) => Members.Find(member => member.Nickname == nickname);

    public GuildMember Master() => Members.First(member => member.Role == GuildRole.Master);
}

/// <summary>The lower, the more say; the names are those of the wire.</summary>
public enum GuildRole
{
    Master,
    ViceMaster,
    Member,
}

/// <summary>A player in a guild.</summary>
public sealed class GuildMember
{
    public string PlayerId { get; set; } = "";

    /// <summary>The player's nickname when they joined; <see cref="Guilds"/> keeps it current.</summary>
    public string Nickname { get; set; } = "";

    public GuildRole Role { get; set; } = GuildRole.Member;

    /// <summary>Points earned for the guild this week.</summary>
    public int ContributedGuildPoint { get; set; }

    public int ContributedGuildTrophy { get; set; }

    /// <summary>When the player joined this guild.</summary>
    public DateTime CreatedAt { get; set; }

    /// <summary>The start of the last day on which the member attended; none before the first.</summary>
    public DateTime? LastAttendance { get; set; }

    /// <summary>The start of the day of attendance before the last one.</summary>
    public DateTime? AttendanceBefore { get; set; }

    public bool AttendedToday(Call call) => LastAttendance == call.Today;

    public bool AttendedYesterday(Call call) =>
        call.Today.AddDays(-1) is var yesterday && (LastAttendance == yesterday || AttendanceBefore == yesterday);

    /// <summary>Marks today as attended; false when it already was.</summary>
    public bool Attend(Call call)
    {
        if (AttendedToday(call))
            return false;
        (AttendanceBefore, LastAttendance) = (LastAttendance, call.Today);
        return true;
    }
}

/// <summary>A player who asked to join a guild, or whom a guild invited.</summary>
public sealed class GuildCandidate
{
    public string PlayerId { get; set; } = "";
    public string Nickname { get; set; } = "";
    public DateTime At { get; set; }
}
