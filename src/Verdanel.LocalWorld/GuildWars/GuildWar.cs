using System.Globalization;
using System.Text.Json.Serialization;

namespace Verdanel.LocalWorld;

/// <summary>
/// One guild war of a week: two guilds on the map of spots, kept under its id. The first guild is side A, whose base
/// is spot 1; the second is side B, whose base is spot 11. <see cref="Show"/> is the war as both guilds' clients read
/// it, and each entry's own <c>Show</c> is the shape of its changes in a RefreshGuildWar push.
/// </summary>
public sealed class GuildWar
{
    public string Id { get; set; } = "";
    public string CreatedAt { get; set; } = "";

    /// <summary>The Sunday, in server time, that starts the week of the war.</summary>
    public string Week { get; set; } = "";

    public bool GuildWarEnd { get; set; }

    /// <summary>When victory points were last added for the spots held, in server time.</summary>
    public DateTime ScoredAt { get; set; }

    public List<GuildWarGuild> Guilds { get; set; } = [];
    public List<GuildWarMember> Members { get; set; } = [];
    public List<GuildWarSpot> Spots { get; set; } = [];
    public List<GuildWarAttackTeam> AttackTeams { get; set; } = [];
    public List<GuildWarDefenceTeam> DefenceTeams { get; set; } = [];
    public List<GuildWarGameResult> GameResults { get; set; } = [];

    public GuildWarGuild? Guild(string guildId) => Guilds.Find(guild => guild.GuildId == guildId);

    /// <summary>The other guild of the war; null for a guild that is not in it.</summary>
    public GuildWarGuild? Opponent(string guildId) =>
        Guild(guildId) is null ? null : Guilds.Find(guild => guild.GuildId != guildId);

    public GuildWarMember? Member(string nickname) => Members.Find(member => member.Nickname == nickname);

    public GuildWarSpot? Spot(string spotNumber) => Spots.Find(spot => spot.SpotNumber == spotNumber);

    public IEnumerable<GuildWarDefenceTeam> DefendersOf(string spotNumber) =>
        DefenceTeams.Where(team => team.SpotNumber == spotNumber);

    /// <summary>"A" for the first guild, "B" for the second, "C" for any other owner.</summary>
    public string SideOf(string guildId) =>
        Guilds.FindIndex(guild => guild.GuildId == guildId) switch
        {
            0 => "A",
            1 => "B",
            _ => "C",
        };

    public JsonObject Show() =>
        new()
        {
            ["Id"] = Id,
            ["CreatedAt"] = CreatedAt,
            ["GuildWarEnd"] = GuildWarEnd,
            ["Guilds"] = Shown(Guilds, guild => guild.Show()),
            ["Members"] = Shown(Members, member => member.Show()),
            ["Spots"] = Shown(Spots, spot => spot.Show()),
            ["AttackTeams"] = Shown(AttackTeams, team => team.Show()),
            ["DefenceTeams"] = Shown(DefenceTeams, team => team.Show()),
            ["GameResults"] = Shown(GameResults, result => result.Show()),
        };

    internal static JsonArray Shown<T>(IEnumerable<T> entries, Func<T, JsonObject> show) =>
        new([.. entries.Select(entry => (JsonNode)show(entry))]);

    internal static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}

public sealed class GuildWarGuild
{
    public string GuildId { get; set; } = "";
    public int VictoryPoint { get; set; }

    /// <summary>The part of a point earned but not yet added, so that nothing is lost between two scorings.</summary>
    public double PointsCarried { get; set; }

    public JsonObject Show() => new() { ["GuildId"] = GuildId, ["VictoryPoint"] = VictoryPoint };
}

/// <summary>A member chosen to fight; seeded players have no client, and so no player id of a signed-in player.</summary>
public sealed class GuildWarMember
{
    public string Nickname { get; set; } = "";
    public string PlayerId { get; set; } = "";
    public string GuildId { get; set; } = "";
    public int AttackContributePoint { get; set; }
    public int DefenceContributePoint { get; set; }
    public int StartTeamCount { get; set; }
    public List<GuildWarSpellScroll> SpellScrolls { get; set; } = [];

    public JsonObject Show() =>
        new()
        {
            ["Nickname"] = Nickname,
            ["GuildId"] = GuildId,
            ["AttackContributePoint"] = AttackContributePoint,
            ["DefenceContributePoint"] = DefenceContributePoint,
            ["StartTeamCount"] = StartTeamCount,
            ["SpellScrolls"] = GuildWar.Shown(SpellScrolls, scroll => scroll.Show()),
        };
}

public sealed class GuildWarSpellScroll
{
    public string Index { get; set; } = "";
    public int Count { get; set; }

    public JsonObject Show() => new() { ["Index"] = Index, ["Count"] = Count };
}

public sealed class GuildWarSpot
{
    /// <summary>A row key of the spot table, "1" to "28".</summary>
    public string SpotNumber { get; set; } = "";

    /// <summary>A guild of the war, or empty for a spot that no side holds.</summary>
    public string OwnerGuildId { get; set; } = "";

    /// <summary>When the spot was last taken, in UTC; its shield starts then. Empty for a spot never taken.</summary>
    public string OccupiedAt { get; set; } = "";

    public JsonObject Show() =>
        new()
        {
            ["SpotNumber"] = SpotNumber,
            ["OwnerGuildId"] = OwnerGuildId,
            ["OccupiedAt"] = OccupiedAt,
        };
}

/// <summary>A team that a member can still attack with; it is spent by an attack.</summary>
public sealed class GuildWarAttackTeam
{
    /// <summary>The player whose heroes these are.</summary>
    public string PlayerId { get; set; } = "";

    public string Nickname { get; set; } = "";
    public int TeamNumber { get; set; }
    public string GuildId { get; set; } = "";

    /// <summary>The heroes as the client stores a team: "Id", "Position", "CombatPower" and the hero's fields.</summary>
    public JsonArray SelectedHeroes { get; set; } = [];

    public JsonObject Show() =>
        new()
        {
            ["Nickname"] = Nickname,
            ["TeamNumber"] = TeamNumber,
            ["GuildId"] = GuildId,
            ["SelectedHeroes"] = SelectedHeroes.DeepClone(),
        };

    /// <summary>The change that takes the team away.</summary>
    public JsonObject Removal() =>
        new()
        {
            ["Nickname"] = Nickname,
            ["TeamNumber"] = TeamNumber,
            ["Count"] = 0,
        };
}

/// <summary>A team that defends a spot: a member's team, or the spot's boss for a spot that no side holds.</summary>
public sealed class GuildWarDefenceTeam
{
    public const string Boss = "Boss";

    /// <summary>The player whose heroes these are; for a boss, the seeded player who lends them.</summary>
    public string PlayerId { get; set; } = "";

    public string Nickname { get; set; } = "";
    public int TeamNumber { get; set; }
    public string SpotNumber { get; set; } = "";
    public string GuildId { get; set; } = "";

    /// <summary>"Boss" for a spot's boss team, empty for a member's team.</summary>
    public string DefenderType { get; set; } = "";

    public int Level { get; set; }
    public string Icon { get; set; } = "";
    public int CombatPower { get; set; }

    /// <summary>How many attacks it has held off.</summary>
    public int DefenceCount { get; set; }

    public JsonArray SelectedHeroes { get; set; } = [];
    public GuildWarAttacker Attacker { get; set; } = new();

    [JsonIgnore]
    public bool IsBoss => DefenderType == Boss;

    public JsonObject Show() =>
        new()
        {
            ["Nickname"] = Nickname,
            ["TeamNumber"] = TeamNumber,
            ["SpotNumber"] = SpotNumber,
            ["GuildId"] = GuildId,
            ["DefenderType"] = DefenderType,
            ["Level"] = Level,
            ["Icon"] = Icon,
            ["CombatPower"] = CombatPower,
            ["DefenceCount"] = DefenceCount,
            ["SelectedHeroes"] = SelectedHeroes.DeepClone(),
            ["Attacker"] = Attacker.Show(),
        };

    public JsonObject Removal() =>
        new()
        {
            ["Nickname"] = Nickname,
            ["TeamNumber"] = TeamNumber,
            ["Count"] = 0,
        };
}

/// <summary>Who is attacking a defending team now; an empty nickname when nobody is.</summary>
public sealed class GuildWarAttacker
{
    public string Nickname { get; set; } = "";
    public int Level { get; set; }
    public string Icon { get; set; } = "";
    public string TriedAt { get; set; } = "";

    public JsonObject Show() =>
        new()
        {
            ["Nickname"] = Nickname,
            ["Level"] = Level,
            ["Icon"] = Icon,
            ["TriedAt"] = TriedAt,
        };
}

/// <summary>A battle of the war, kept for its replay.</summary>
public sealed class GuildWarGameResult
{
    public string ReplayId { get; set; } = "";

    /// <summary>"A" when the attacker won, "B" when the defender held.</summary>
    public string WinnerTeam { get; set; } = "";

    public string CreatedAt { get; set; } = "";
    public GuildWarResultAttacker Attacker { get; set; } = new();
    public GuildWarResultDefender Defender { get; set; } = new();

    public JsonObject Show() =>
        new()
        {
            ["ReplayId"] = ReplayId,
            ["WinnerTeam"] = WinnerTeam,
            ["CreatedAt"] = CreatedAt,
            ["Attacker"] = Attacker.Show(),
            ["Defender"] = Defender.Show(),
        };
}

public sealed class GuildWarResultAttacker
{
    public string Nickname { get; set; } = "";
    public int Level { get; set; }
    public string Icon { get; set; } = "";
    public string GuildId { get; set; } = "";
    public int AcquiredAttackContributePoint { get; set; }

    public JsonObject Show() =>
        new()
        {
            ["Nickname"] = Nickname,
            ["Level"] = Level,
            ["Icon"] = Icon,
            ["GuildId"] = GuildId,
            ["AcquiredAttackContributePoint"] = AcquiredAttackContributePoint,
        };
}

public sealed class GuildWarResultDefender
{
    public string Nickname { get; set; } = "";
    public int Level { get; set; }
    public string Icon { get; set; } = "";
    public string DefenderType { get; set; } = "";

    /// <summary>Empty for a spot that no side held.</summary>
    public string OwnerGuildId { get; set; } = "";

    public string SpotNumber { get; set; } = "";
    public int AcquiredDefenceContributePoint { get; set; }

    public JsonObject Show() =>
        new()
        {
            ["Nickname"] = Nickname,
            ["Level"] = Level,
            ["Icon"] = Icon,
            ["DefenderType"] = DefenderType,
            ["OwnerGuildId"] = OwnerGuildId,
            ["SpotNumber"] = SpotNumber,
            ["AcquiredDefenceContributePoint"] = AcquiredDefenceContributePoint,
        };
}
