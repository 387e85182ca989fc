namespace Verdanel.LocalWorld;

/// <summary>
/// Victory points: each minute of a half, every spot that a guild holds and that still reaches its base through its
/// own spots earns its kind's points; in the second half they are multiplied.
/// </summary>
public static class GuildWarScores
{
    /// <summary>The side's base: spot 1 for the first guild, spot 11 for the second.</summary>
    public static string BaseOf(int side) => side == 0 ? "1" : "11";

    /// <summary>The spots the guild holds that its base still reaches.</summary>
    public static HashSet<string> Joined(Call call, GuildWar war, int side)
    {
        var guildId = war.Guilds[side].GuildId;
        var (spots, joined) = (call.Tables["GuildWarSpotInfo"], new HashSet<string>());
        var waiting = new Stack<string>([BaseOf(side)]);
        while (waiting.TryPop(out var number))
        {
            if (war.Spot(number)?.OwnerGuildId != guildId || !joined.Add(number))
                continue;
            foreach (var next in spots[number].List<string>("AttackableSpots"))
                waiting.Push(next);
        }
        return joined;
    }

    /// <summary>Whether the attacker's guild may attack the spot: it is not its own, and one of its joined spots leads there.</summary>
    public static bool IsReachable(Call call, GuildWar war, string guildId, string spotNumber)
    {
        var side = war.Guilds.FindIndex(guild => guild.GuildId == guildId);
        if (side < 0 || war.Spot(spotNumber) is not { } spot || spot.OwnerGuildId == guildId)
            return false;
        var spots = call.Tables["GuildWarSpotInfo"];
        return Joined(call, war, side).Any(own => spots[own].List<string>("AttackableSpots").Contains(spotNumber));
    }

    /// <summary>Points per minute for the side now, before the second half's multiplier.</summary>
    public static int PerMinute(Call call, GuildWar war, int side)
    {
        var (spots, kinds) = (call.Tables["GuildWarSpotInfo"], call.Tables["GuildWarSpotTypeInfo"]);
        return Joined(call, war, side).Sum(number => kinds[spots[number].Text("Type")].Int("VictoryPointPerMinute"));
    }

    /// <summary>
    /// Adds what the spots earned from the last scoring until then, keeping the parts of a point, and pushes the guilds
    /// whose points changed. The points never pass the war's most.
    /// </summary>
    public static void Score(Call call, GuildWar war, DateTime until, int multiplier)
    {
        if (until <= war.ScoredAt || war.Guilds.Count < 2)
            return;
        var minutes = (until - war.ScoredAt).TotalMinutes;
        war.ScoredAt = until;
        var most = call.Tables["GuildWarConfigInfo"].Value<int>("MaxGuildWarVictoryPoint");
        List<GuildWarGuild> changed = [];
        foreach (var (side, guild) in war.Guilds.Index())
        {
            var earned = guild.PointsCarried + PerMinute(call, war, side) * multiplier * minutes;
            var whole = (int)Math.Floor(earned);
            guild.PointsCarried = earned - whole;
            if (whole == 0)
                continue;
            guild.VictoryPoint = Math.Min(most, guild.VictoryPoint + whole);
            changed.Add(guild);
        }
        if (changed.Count > 0)
            GuildWars.PushChange(call, war, new() { ["Guilds"] = GuildWar.Shown(changed, guild => guild.Show()) });
    }
}
