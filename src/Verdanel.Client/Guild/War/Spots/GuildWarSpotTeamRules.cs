using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>What a spot's panel may show of a defence team, and which team it keeps selected.</summary>
public static class GuildWarSpotTeamRules
{
    /// <summary>An opponent's team that has not yet fought keeps its master and heroes hidden, except on free ground.</summary>
    public static bool IsBlind(GuildWarSpotType spotType, bool ownedByMySide, int defenceCount) =>
        spotType != GuildWarSpotType.Neutral && !ownedByMySide && defenceCount == 0;

    /// <summary>
    /// The row to select after the list is drawn again: the last one of the team that was selected, else the first;
    /// -1 for an empty list.
    /// </summary>
    public static int SelectionAfterRefresh(IReadOnlyList<JSONNode> teams, (string Nickname, string TeamNumber)? kept)
    {
        if (teams.Count == 0)
            return -1;
        var found = -1;
        if (kept is { } team)
            for (var i = 0; i < teams.Count; i++)
                if (teams[i]["Nickname"].Value == team.Nickname && teams[i]["TeamNumber"].Value == team.TeamNumber)
                    found = i;
        return found >= 0 ? found : 0;
    }
}
