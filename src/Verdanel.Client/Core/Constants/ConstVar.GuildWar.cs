using System.Collections.Frozen;
using System.Collections.Immutable;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Core.MyEnum.GuildWarTeamType;

namespace Verdanel.Client.Core;

// Team B sees the war turned round, so that a player's own side is always drawn where, and as, team A is.
public sealed partial class ConstVar
{
    public static readonly FrozenDictionary<GuildWarTeamType, Color> GuildWarTeamColor = new Dictionary<
        GuildWarTeamType,
        Color
    >
    {
        [A] = Color.FromBytes(22, 130, 200),
        [B] = Color.FromBytes(205, 31, 10),
        [C] = Color.FromBytes(213, 166, 21),
    }.ToFrozenDictionary();

    /// <summary>By the player's own team: the number as which spot n is shown, at position n - 1.</summary>
    public static readonly FrozenDictionary<
        GuildWarTeamType,
        ImmutableArray<int>
    > GuildWarSpotNumbers_ByGuildWarTeamType = EnumTable<GuildWarTeamType>.Map<ImmutableArray<int>>(own =>
        own == B ? [.. Spots(11, 20), .. Spots(1, 10), .. Spots(25, 28), .. Spots(21, 24)] : [.. Spots(1, 28)]
    );

    /// <summary>By the player's own team: the team in whose colour and style each team is drawn.</summary>
    public static readonly FrozenDictionary<
        GuildWarTeamType,
        FrozenDictionary<GuildWarTeamType, GuildWarTeamType>
    > GuildWarTeamTypesForStyle = EnumTable<GuildWarTeamType>.Map(own =>
        EnumTable<GuildWarTeamType>.Map(team =>
            (own, team) switch
            {
                (B, A) => B,
                (B, B) => A,
                _ => team,
            }
        )
    );

    static IEnumerable<int> Spots(int first, int last) => Enumerable.Range(first, last - first + 1);
}
