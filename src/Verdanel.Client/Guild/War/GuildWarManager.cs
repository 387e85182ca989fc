using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// The guild war as the client knows it: who holds which spot, which side the player is on, and the war's phase.
/// A side's spots that no longer reach its base are cut off, and score nothing.
/// </summary>
public sealed class GuildWarManager
{
    static GuildWarManager? instance;

    static GuildWarManager() => StaticState.OnReset(() => instance = null);

    public static GuildWarManager Instance => instance ??= new();

    readonly Dictionary<GuildWarTeamType, HashSet<string>> activeSpots =
        EnumTable<GuildWarTeamType>.Members.ToDictionary(side => side, _ => new HashSet<string>());

    /// <summary>The spot records, each with "SpotNumber" and "OwnerGuildId", by the side that holds them.</summary>
    public Dictionary<GuildWarTeamType, List<JSONNode>> SpotDatas_ByGuildWarTeamType { get; } =
        EnumTable<GuildWarTeamType>.Members.ToDictionary(side => side, _ => new List<JSONNode>());

    public Dictionary<string, JSONNode> SpotDatas_BySpotNumber { get; } = [];

    /// <summary>The guild of each side that has one.</summary>
    public Dictionary<GuildWarTeamType, string> GuildIds_ByGuildWarTeamType { get; } = [];

    public GuildWarTeamType MyGuildWarTeamType { get; set; }

    public ReactiveValue<GuildWarStateType> GuildWarState { get; } = new(GuildWarStateType.Ready);

    /// <summary>Takes the spots as the server gives them, by the side of the guild that holds each.</summary>
    public void SetSpots(IEnumerable<JSONNode> spots)
    {
        SpotDatas_BySpotNumber.Clear();
        foreach (var list in SpotDatas_ByGuildWarTeamType.Values)
            list.Clear();
        foreach (var spot in spots)
        {
            SpotDatas_BySpotNumber[spot["SpotNumber"].Value] = spot;
            var owner = spot["OwnerGuildId"].Value;
            foreach (var (side, guildId) in GuildIds_ByGuildWarTeamType)
                if (guildId == owner)
                    SpotDatas_ByGuildWarTeamType[side].Add(spot);
        }
        UpdateActiveSpots();
    }

    /// <summary>Whether the spot is cut off from the side's base. Of the third side only the middle spots count.</summary>
    public bool IsIsolatedSpot(GuildWarTeamType side, string spotNumber) =>
        side == GuildWarTeamType.C
            ? !(int.TryParse(spotNumber, out var number) && number is >= 21 and <= 28)
            : !activeSpots[side].Contains(spotNumber);

    /// <summary>Walks from each side's base through the spots that its guild holds.</summary>
    void UpdateActiveSpots()
    {
        foreach (var set in activeSpots.Values)
            set.Clear();
        foreach (var side in new[] { MyGuildWarTeamType, Other(MyGuildWarTeamType) })
            if (GuildIds_ByGuildWarTeamType.TryGetValue(side, out var guildId))
                Walk(Text(ConstVar.GuildWarSpotNumbers_ByGuildWarTeamType[side][0]), guildId, activeSpots[side]);
    }

    void Walk(string spotNumber, string guildId, HashSet<string> active)
    {
        if (active.Contains(spotNumber))
            return;
        if (!SpotDatas_BySpotNumber.TryGetValue(spotNumber, out var spot) || spot["OwnerGuildId"].Value != guildId)
            return;
        active.Add(spotNumber);
        foreach (var next in Tables.GuildWarSpotInfo.Get(spotNumber, "AttackableSpots").Texts())
            Walk(next, guildId, active);
    }

    static GuildWarTeamType Other(GuildWarTeamType side) =>
        side == GuildWarTeamType.A ? GuildWarTeamType.B : GuildWarTeamType.A;

    static string Text(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
