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

    /// <summary>When the summoned boss goes away, and the room with it; none while no closing time is set.</summary>
    public DateTime? ClosedAt { get; set; }

    public List<RaidMember> Members { get; set; } = [];

    public RaidMember Host => Members[0];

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
            ["ClosedAt"] = ClosedAt is { } at ? Json.ToNode(at) : "",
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
}

/// <summary>An invitation into a host's room, for the raid that was summoned then.</summary>
public sealed record RaidInvitation(string HostId, string HostNickname, int Act, int Step, DateTime At);
