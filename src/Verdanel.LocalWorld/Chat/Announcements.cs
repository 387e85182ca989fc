using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld;

/// <summary>
/// What a client may announce to the public channel: a hero or a piece of equipment that the world gave the player,
/// each once at each grade, and an invitation to the raid that the player hosts. Anything else is refused, so that no
/// client can post a line of something that never happened.
/// </summary>
static class Announcements
{
    static readonly string[] OfHeroes =
    [
        "GetHeroByComposite",
        "GetHeroByEvolve",
        "GetHeroBySomeWhere",
        "GetHeroBySummon",
    ];

    static readonly string[] OfEquipment =
    [
        "GetEquipmentBySomeWhere",
        "GetEquipmentByRandomEvolve",
        "GetEquipmentBySummon",
    ];

    public const string Unfounded = "UnfoundedAnnouncement";

    public static void Vouch(Call call, string kind, JsonObject line)
    {
        if (kind == "InviteRaidPublic")
            VouchForInvitation(call, line["Msg"]!.GetValue<string>());
        else if (OfHeroes.Contains(kind))
            Claim(call, HeroOf(call, line["AdditionalParams"]));
        else if (OfEquipment.Contains(kind))
            Claim(call, PieceOf(call, line["AdditionalParams"]));
    }

    // The invitation names the boss's stage, which must be that of the room that the player hosts.
    static void VouchForInvitation(Call call, string pveGameIndex)
    {
        var room = RaidRooms.RoomOf(call.Player);
        Refusal.Unless(
            room is not null
                && room.HostId == call.Player.Id
                && RaidRooms.PveGameOf(call, room.Act, room.Step) == pveGameIndex,
            Unfounded
        );
    }

    /// <summary>A hero of the index and grade named, not yet announced at that grade.</summary>
    static string? HeroOf(Call call, JsonNode? parameters)
    {
        var (index, grade) = (Text(parameters, "HeroIndex"), Grade(parameters));
        var announced = call.Player.State<AnnouncedThings>().Keys;
        return call
            .Player.Belongings.Heroes.Where(hero => hero.Index == index && hero.EvolveGrade == grade)
            .Select(hero => $"{hero.Id}_{grade}")
            .FirstOrDefault(key => !announced.Contains(key));
    }

    /// <summary>A piece of the index named, whose grade is the one named, not yet announced.</summary>
    static string? PieceOf(Call call, JsonNode? parameters)
    {
        var index = Text(parameters, "EquipmentIndex");
        var announced = call.Player.State<AnnouncedThings>().Keys;
        return call
            .Player.Belongings.Equipments.Where(piece =>
                piece.Index == index && EquipmentPieces.EvolveGrade(call.Tables, piece) == Grade(parameters)
            )
            .Select(piece => piece.Id)
            .FirstOrDefault(key => !announced.Contains(key));
    }

    static void Claim(Call call, string? key)
    {
        Refusal.If(key is null, Unfounded);
        call.Player.State<AnnouncedThings>().Keys.Add(key!);
    }

    static string Text(JsonNode? parameters, string key) =>
        parameters?[key] is JsonValue value && value.TryGetValue(out string? text) ? text : "";

    // The client sends numbers, or numbers in quotes.
    static int Grade(JsonNode? parameters) =>
        parameters?["EvolveGrade"] is JsonValue value
            ? value.TryGetValue(out int grade)
                ? grade
                : value.TryGetValue(out string? text)
                && int.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out grade)
                    ? grade
                    : 0
            : 0;
}

/// <summary>The heroes (by id and grade) and pieces of equipment (by id) that the player has announced.</summary>
public sealed class AnnouncedThings : PlayerState
{
    public HashSet<string> Keys { get; set; } = [];
}
