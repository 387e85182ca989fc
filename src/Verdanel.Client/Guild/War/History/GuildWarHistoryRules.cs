using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>Which of the war's battles each tab of the history lists, and how a battle reads for the player's guild.</summary>
public static class GuildWarHistoryRules
{
    /// <summary>The battles in which the guild attacked, or defended a spot that it held, newest first; ties keep their order.</summary>
    public static List<JSONNode> Battles(JSONNode gameResults, string myGuildId, bool attacks) =>
        [
            .. gameResults
                .Childs.OrderByDescending(result => result["CreatedAt"].Value, StringComparer.Ordinal)
                .Where(result =>
                    (attacks ? result["Attacker"]["GuildId"] : result["Defender"]["OwnerGuildId"]).Value == myGuildId
                ),
        ];

    /// <summary>Whether the player's guild won: "A" names the attacking side, and anything else the defending one.</summary>
    public static bool IsWonBy(JSONNode gameResult, string myGuildId)
    {
        var attackerWon =
            ConstVar.GuildWarTeamTypes_ByString.TryGetValue(gameResult["WinnerTeam"].Value, out var winner)
            && winner == GuildWarTeamType.A;
        var winningGuild = attackerWon
            ? gameResult["Attacker"]["GuildId"].Value
            : gameResult["Defender"]["OwnerGuildId"].Value;
        return winningGuild == myGuildId;
    }

    /// <summary>The colour in which the spot's building is tinted: free ground, the player's guild, or the opponent.</summary>
    public static GuildWarTeamType TintOf(string ownerGuildId, string myGuildId) =>
        ownerGuildId.Length == 0 ? GuildWarTeamType.C
        : ownerGuildId == myGuildId ? GuildWarTeamType.A
        : GuildWarTeamType.B;

    /// <summary>A gained contribution with its sign, or nothing for none.</summary>
    public static string ContributionText(int points) => points == 0 ? "" : Util.intToIntString_Sign(points);
}
