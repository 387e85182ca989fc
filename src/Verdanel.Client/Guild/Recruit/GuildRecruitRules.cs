namespace Verdanel.Client.Guild;

/// <summary>What the recruiting page decides without a screen.</summary>
public static class GuildRecruitRules
{
    /// <summary>An entry's player: "Nickname" when it has one, else "TargetNickname", else nobody.</summary>
    public static string NicknameOf(JSONNode entry) =>
        entry.ContainsKey("Nickname") ? entry["Nickname"].Value
        : entry.ContainsKey("TargetNickname") ? entry["TargetNickname"].Value
        : "";

    /// <summary>
    /// So many distinct entries of the world's recommendations, drawn in random order, as the account's setting asks;
    /// null when there is nothing to show, and the list keeps what it showed.
    /// </summary>
    public static JSONArray? Recommendations(JSONNode reply, int recommendCount)
    {
        var entries = reply.Childs.ToList();
        var count = Math.Min(recommendCount, entries.Count);
        if (count < 1)
            return null;
        var drawn = new JSONArray();
        foreach (var position in Util.GenerateRandomNumbers(count, 0, entries.Count))
            drawn.Add(entries[position]);
        return drawn;
    }
}
