namespace Verdanel.LocalWorld;

/// <summary>
/// The end of a war: the guild with more victory points wins (a tie counts as a defeat for both), grades and trophies
/// move, and each guild keeps the result with its members' contribution and loot rewards to claim.
/// </summary>
public static class GuildWarEnding
{
    const int TrophiesForWin = 30;
    const int TrophiesForDefeat = -10;

    /// <summary>One member in this many gets the grade's lucky box in place of the normal one.</summary>
    const int LuckyOneIn = 4;

    public static void Decide(Call call, GuildWar war)
    {
        if (war.GuildWarEnd)
            return;
        war.GuildWarEnd = true;
        // The ending change carries both guilds, so that each client can tell its outcome.
        GuildWars.PushChange(
            call,
            war,
            new() { ["GuildWarEnd"] = true, ["Guilds"] = GuildWar.Shown(war.Guilds, guild => guild.Show()) }
        );
        var winnerPoints = war.Guilds.Max(guild => guild.VictoryPoint);
        foreach (var side in war.Guilds)
        {
            var opponent = war.Opponent(side.GuildId);
            var win = opponent is null || side.VictoryPoint > opponent.VictoryPoint;
            if (Guilds.Find(call, side.GuildId) is { } guild)
                Record(call, war, guild, side, opponent, win, winnerPoints);
        }
    }

    /// <summary>A guild's win by default, when no opponent was found for its application.</summary>
    public static void WinByDefault(Call call, Guild guild, string guildWarId) =>
        Record(call, new GuildWar { Id = guildWarId }, guild, new() { GuildId = guild.Id }, null, true, 0);

    static void Record(
        Call call,
        GuildWar war,
        Guild guild,
        GuildWarGuild side,
        GuildWarGuild? opponent,
        bool win,
        int winnerPoints
    )
    {
        var (oldGrade, oldTrophy) = (guild.GuildWarGrade, guild.GuildWarTrophy);
        guild.GuildWarTrophy = Math.Max(0, oldTrophy + (win ? TrophiesForWin : TrophiesForDefeat));
        guild.GuildWarGrade = GradeOf(call, guild.GuildWarTrophy);
        var grade = call.Tables["GuildWarGradeInfo"].Find(guild.GuildWarGrade);
        var (normal, lucky) = (
            grade?.Text("NormalLootRewardRandomBoxIndex") ?? "",
            grade?.Text("LuckyLootRewardRandomBoxIndex") ?? ""
        );
        GuildWarRecord record = new()
        {
            Id = war.Id,
            OpponentGuildId = opponent?.GuildId ?? "",
            Win = win,
            GuildWarGrade = guild.GuildWarGrade,
            GuildWarTrophy = guild.GuildWarTrophy,
            OldGuildWarGrade = oldGrade,
            OldGuildWarTrophy = oldTrophy,
            VictoryPoint = side.VictoryPoint,
            WinnerVictoryPoint = winnerPoints,
            GuildMembers =
            [
                .. guild.Members.Select(member => new GuildWarLoot
                {
                    Nickname = member.Nickname,
                    LootRewardRandomBoxIndex = call.Random.Next(LuckyOneIn) == 0 && lucky != "" ? lucky : normal,
                }),
            ],
            Members =
            [
                .. war
                    .Members.Where(member => member.GuildId == guild.Id)
                    .Select(member => new GuildWarContribution
                    {
                        Nickname = member.Nickname,
                        AttackContributePoint = member.AttackContributePoint,
                        DefenceContributePoint = member.DefenceContributePoint,
                    }),
            ],
        };
        call.Store.Put(guild.Id, record);
        Guilds.PushToMembers(
            call,
            guild,
            "RefreshGuild",
            new JsonObject
            {
                ["GuildWarResult"] = record.Show(),
                ["GuildWarGrade"] = guild.GuildWarGrade,
                ["GuildWarTrophy"] = guild.GuildWarTrophy,
            }
        );
    }

    /// <summary>The highest grade whose trophies the guild has: a grade's "GuildWarTrophyToDemote" is its floor.</summary>
    static int GradeOf(Call call, int trophies)
    {
        var grades = call.Tables["GuildWarGradeInfo"].Rows.ToList();
        var reached = grades.Where(row => row.Int("GuildWarTrophyToDemote") <= trophies);
        return reached
            .Select(row => int.Parse(row.Key, System.Globalization.CultureInfo.InvariantCulture))
            .DefaultIfEmpty(1)
            .Max();
    }
}
