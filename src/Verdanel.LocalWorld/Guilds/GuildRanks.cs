namespace Verdanel.LocalWorld;

/// <summary>
/// The guilds' ranking: this week's by points, last week's final places, and what anyone may see of any one guild,
/// its record and its members.
/// </summary>
sealed class GuildRanks : Feature
{
    const int LargestPage = 100;

    public override void Map(Routes routes)
    {
        routes.Get("/guild/ranks/{start}/{count}", ThisWeek);
        routes.Get("/guild/last-weekly-ranks/{start}/{count}", LastWeek);
        routes.Get("/user/guild/{guildId}", call => Guilds.Record(call, Other(call), Viewer(call)));
        routes.Get("/user/guild/{guildId}/member/list", call => Guilds.MemberRecords(call, Other(call)));
    }

    /// <summary>This week's places from the first asked for; ties keep the order of founding.</summary>
    static object ThisWeek(Call call)
    {
        var (start, count) = Range(call);
        return Guilds
            .All(call)
            .OrderByDescending(guild => guild.GuildPoint)
            .Select((guild, at) => Entry(call, guild, at + 1, guild.LastWeeklyRank, guild.GuildPoint))
            .Skip(start - 1)
            .Take(count)
            .ToList();
    }

    /// <summary>Last week's final places, each with the points that it ended on.</summary>
    static object LastWeek(Call call)
    {
        var (start, count) = Range(call);
        return Guilds
            .All(call)
            .Where(guild => guild.LastWeeklyRank > 0)
            .OrderBy(guild => guild.LastWeeklyRank)
            .Select(guild => Entry(call, guild, guild.LastWeeklyRank, guild.LastWeeklyRank, guild.LastWeeklyGuildPoint))
            .Where(entry => (int)entry["Rank"]! >= start)
            .Take(count)
            .ToList();
    }

    static JsonObject Entry(Call call, Guild guild, int rank, int lastWeeklyRank, int points) =>
        new()
        {
            ["GuildId"] = guild.Id,
            ["GuildName"] = guild.Name,
            ["GuildMarkIndex"] = guild.MarkIndex,
            ["Rank"] = rank,
            ["LastWeeklyRank"] = lastWeeklyRank,
            ["MemberCount"] = guild.Members.Count,
            ["GuildPoint"] = points,
        };

    static (int Start, int Count) Range(Call call)
    {
        GuildSeasons.Settle(call);
        var (start, count) = (call.Request.Int("start"), call.Request.Int("count"));
        Refusal.Unless(start >= 1 && count is >= 1 and <= LargestPage, "InvalidRankRange");
        return (start, count);
    }

    static Guild Other(Call call) =>
        Guilds.Find(call, call.Request.Text("guildId")) ?? throw new Refusal("NotFoundGuild");

    /// <summary>A member reads their own guild with their flags; anyone else as an outsider.</summary>
    static Player? Viewer(Call call) =>
        Guilds.Of(call, call.Player) is { } own && own.Id == call.Request.Text("guildId") ? call.Player : null;
}
