using System.Globalization;
using System.Text.Json.Serialization;

namespace Verdanel.LocalWorld;

/// <summary>
/// A raid room: the boss of one act and step that its host summoned, and the party gathered to fight it. It is kept
/// under its host's player id; the host is always the first member, player 0.
/// </summary>
public sealed class RaidRoom
{
    /// <summary>The most players of a party.</summary>
    public const int PartySize = 2;

    public string HostId { get; set; } = "";
    public int Act { get; set; }
    public int Step { get; set; }

    /// <summary>"None", "Single" or "Multi".</summary>
    public string Mode { get; set; } = "None";

    /// <summary>When the summoned boss goes away, and the room with it, as the host's record says.</summary>
    public string ClosedAt { get; set; } = "";

    public List<RaidMember> Members { get; set; } = [];

    [JsonIgnore]
    public RaidMember Host => Members[0];

    [JsonIgnore]
    public bool IsFull => Members.Count >= PartySize;

    public RaidMember? MemberWithId(string playerId) => Members.Find(member => member.PlayerId == playerId);

    /// <summary>A member's player number, from 0; -1 for one who is not in the room.</summary>
    public int PlayerNumberOf(string playerId) => Members.FindIndex(member => member.PlayerId == playerId);

    /// <summary>The room as its members' clients read it: the party that a join returns and that RefreshRaid pushes.</summary>
    public JsonObject Show() =>
        new()
        {
            ["Act"] = Act,
            ["Step"] = Step,
            ["Mode"] = Mode,
            ["ClosedAt"] = ClosedAt,
            ["Members"] = new JsonArray([.. Members.Select(member => member.Show(Host.Nickname))]),
        };
}

/// <summary>One player of a raid party, with what they bring to the fight.</summary>
public sealed class RaidMember
{
    public string PlayerId { get; set; } = "";
    public string Nickname { get; set; } = "";
    public bool Ready { get; set; }

    /// <summary>The battle positions in which this member places heroes.</summary>
    public List<int> ValidPositions { get; set; } = [];

    public List<string> MasterSkillIndices { get; set; } = [];
    public List<RaidSelectedHero> SelectedHeroes { get; set; } = [];

    public JsonObject Show(string hostNickname) =>
        new()
        {
            ["Nickname"] = Nickname,
            ["HostNickname"] = hostNickname,
            ["Ready"] = Ready,
            ["ValidPositions"] = new JsonArray([.. ValidPositions.Select(position => (JsonNode)position)]),
            ["MasterSkillIndices"] = new JsonArray([.. MasterSkillIndices.Select(index => (JsonNode)index)]),
            ["SelectedHeroes"] = new JsonArray([.. SelectedHeroes.Select(hero => hero.Show())]),
        };
}

/// <summary>A hero placed by a member: its id (unique across players), its grid position and its full data.</summary>
public sealed class RaidSelectedHero
{
    public string Id { get; set; } = "";
    public int Position { get; set; }

    /// <summary>The hero as the owner's account shows it, so that the other member can draw it.</summary>
    public JsonObject Hero { get; set; } = [];

    public JsonObject Show()
    {
        var shown = Hero.DeepClone().AsObject();
        shown["Id"] = Id;
        shown["Position"] = Position;
        return shown;
    }
}

/// <summary>Where a player stands in the raids: the room they are in, and the invitations they received.</summary>
public sealed class RaidSeat : PlayerState
{
    /// <summary>The host of the room the player is in; empty when in none. A host's own id when hosting.</summary>
    public string RoomHostId { get; set; } = "";

    public List<RaidInvitation> Invitations { get; set; } = [];

    protected internal override void OnDeleting(Player player) => RaidRooms.Vacate(player);
}

/// <summary>An invitation into a host's room, for the raid that was summoned then.</summary>
public sealed record RaidInvitation(string HostId, string HostNickname, int Act, int Step, DateTime At);

/// <summary>The player's raid as the client's account mirrors it: the summoned boss, what was cleared, and the filter.</summary>
public sealed class RaidAccount : AccountState
{
    public RaidRecord Raid { get; set; } = new();

    /// <summary>The host of the room the player is in, so that a client that starts again can go back to it.</summary>
    public string RaidHostNickname { get; set; } = "";

    /// <summary>Who may invite the player: "All", "FriendOrGuildMember", "FriendOnly", "GuildMemberOnly" or "None".</summary>
    public string RaidRequestFilter { get; set; } = "All";

    /// <summary>Each day brings its raid tokens, and the purchases of raid stamina start again.</summary>
    protected internal override void OnNewDay(Player player)
    {
        Raid = Raid with { DailyChargedRaidStaminaCount = 0 };
        player.Grant(Goods.Of(Currency.RaidToken, player.Call.Tables.UserConfig.Value<int>("RaidDailyTokens")));
    }
}

/// <param name="Act">The act of the summoned boss; 0 while none is.</param>
/// <param name="ClosedAt">When the summoned boss goes away, in UTC; empty while none is summoned.</param>
/// <param name="ActClears">Per act, the highest step cleared.</param>
public sealed record RaidRecord(
    int Act = 0,
    int Step = 0,
    string ClosedAt = "",
    List<RaidActClear>? ActClears = null,
    int DailyChargedRaidStaminaCount = 0
)
{
    public List<RaidActClear> ActClears { get; init; } = ActClears ?? [];

    [JsonIgnore]
    public bool IsSummoned => Act > 0;

    [JsonIgnore]
    public DateTime ClosingTime =>
        DateTime.Parse(ClosedAt, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);

    public static string Stamp(DateTime utc) => utc.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);

    public int ClearedStepOf(int act) => ActClears.Find(clear => clear.Act == act)?.ClearedStep ?? 0;
}

public sealed record RaidActClear(int Act, int ClearedStep);
