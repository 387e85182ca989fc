using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>What a spot of the war map shows, worked out from its war data alone.</summary>
public static class GuildWarSpotRules
{
    /// <summary>How many of the teams are under attack, and the side of the last of their attackers.</summary>
    public static (int Count, GuildWarTeamType AttackerSide) Invasion(
        IEnumerable<JSONNode> defenceTeams,
        IReadOnlyDictionary<string, GuildWarTeamType> sidesByNickname
    )
    {
        var (count, side) = (0, GuildWarTeamType.C);
        foreach (var team in defenceTeams)
        {
            var attacker = team["Attacker"]["Nickname"].Value;
            if (attacker.Length == 0)
                continue;
            count++;
            side = sidesByNickname.TryGetValue(attacker, out var found) ? found : GuildWarTeamType.C;
        }
        return (count, side);
    }

    public static bool HasBoss(IEnumerable<JSONNode> defenceTeams) =>
        defenceTeams.Any(team => team["DefenderType"].Value == "Boss");

    /// <summary>
    /// What is left of the shield that a spot raises when it is taken: its kind's length less the time since. A spot
    /// that was never taken has none, which is less than zero.
    /// </summary>
    public static TimeSpan LeftTimeToShieldEnd(TimeSpan shield, TimeSpan? sinceOccupied) =>
        sinceOccupied is { } since ? shield - since : TimeSpan.FromTicks(-1);

    /// <summary>The remark on a spot, by its owner and marks, as a translation key; empty when there is none.</summary>
    public static string InfoTextKey(bool ownedByMySide, bool attackable, bool isolated, bool shielded) =>
        (ownedByMySide, attackable, isolated, shielded) switch
        {
            (true, _, true, _) => "GuildWarSpotInfoText_MyTeam_Isolated",
            (true, _, false, _) => "",
            (false, true, true, _) => "GuildWarDisableAttackSpot_Shield_Message",
            (false, true, false, _) => "",
            (false, false, _, true) => "GuildWarSpotInfoText_Enemy_Shield",
            (false, false, _, false) => "GuildWarSpotInfoText_Enemy_NotFoundPath",
        };

    /// <summary>The spacing of the gauge's separators, which cut it into one part for each defence team.</summary>
    public static float SeparatorSpacing(float gaugeWidth, float separatorWidth, int teams) =>
        Util.SafeDivision(gaugeWidth - separatorWidth, teams);

    /// <summary>The separators between the parts of a gauge with so many teams.</summary>
    public static int SeparatorCount(int teams) => Math.Max(teams - 1, 0);
}
