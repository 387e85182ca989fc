namespace Verdanel.LocalWorld;

/// <summary>
/// A member's attendance, once a day: guild tokens for the member, guild points for the guild and the member. While
/// the stewards settle rewards, in server time, the guild takes no attendance and pays no reward.
/// </summary>
sealed class GuildAttendance : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/guild/attend", Attend);
        routes.Get("/guild/lifecycle-state", call => new { State = GuildSeasons.State(call) });
    }

    static object Attend(Call call)
    {
        var (guild, member) = Guilds.Own(call, call.Player);
        GuildSeasons.Settle(call);
        Refusal.If(GuildSeasons.State(call) != GuildSeasons.Ready, "GuildRewardsSettling");
        // The day's attendance belongs to the player, so a guild joined after attending elsewhere pays nothing more.
        var day = call.Player.State<GuildAttendanceDay>();
        var attended = day.Last != call.Today && member.Attend(call);
        if (attended)
        {
            day.Last = call.Today;
            var config = call.Tables["GuildConfigInfo"];
            call.Player.Grant(Goods.Of(Currency.GuildToken, config.Value<int>("GuildTokenRewardWhenAttend")));
            var points = config.Value<int>("GuildPointRewardWhenAttend");
            GuildSeasons.AddPoints(call, guild, member, points);
        }
        return new { Attended = attended, ActiveDay = GuildSeasons.ActiveDay };
    }
}

/// <summary>The start of the last day on which the player attended a guild, whichever guild it was.</summary>
public sealed class GuildAttendanceDay : PlayerState
{
    public DateTime? Last { get; set; }
}

/// <summary>
/// The guilds' days and weeks in server time. Each day at 05:00 the stewards spend ten minutes on the attendance
/// rewards; each Monday at 05:00 half an hour on the week's ranks, which they settle once: every guild's place by its
/// points, its points back to nothing, and last week's reward for each member.
/// </summary>
public static class GuildSeasons
{
    public const string Ready = "Ready";
    public const string DailyRewardStart = "DailyRewardStart";
    public const string WeeklyRewardStart = "WeeklyRewardStart";
    public const string DailyRewardStartTime = "05:00:00";
    public const string WeeklyRewardStartTime = "Mon 05:00";

    /// <summary>A guild can always take attendance here.</summary>
    public const int ActiveDay = 1;

    static readonly DateTime FirstWeek = new(2001, 1, 1, 5, 0, 0); // a Monday
    static readonly TimeSpan Week = TimeSpan.FromDays(7);
    static readonly TimeSpan Day = TimeSpan.FromDays(1);
    static readonly TimeSpan DailySettling = TimeSpan.FromMinutes(10);
    static readonly TimeSpan WeeklySettling = TimeSpan.FromMinutes(30);

    public static int WeekNumber(Call call) => (int)((Local(call) - FirstWeek).Ticks / Week.Ticks);

    /// <summary>Whether and what the stewards settle now; the week's settlement covers the day's.</summary>
    public static string State(Call call)
    {
        var since = Local(call) - FirstWeek;
        if (since.Ticks % Week.Ticks < WeeklySettling.Ticks)
            return WeeklyRewardStart;
        return since.Ticks % Day.Ticks < DailySettling.Ticks ? DailyRewardStart : Ready;
    }

    /// <summary>Adds points to the guild's week and to the member's share, and tells the guild.</summary>
    public static void AddPoints(Call call, Guild guild, GuildMember member, int points)
    {
        guild.GuildPoint += points;
        member.ContributedGuildPoint += points;
        Guilds.PushToMembers(call, guild, "RefreshGuildMember", Guilds.MemberRecord(call, guild, member));
        Guilds.PushToMembers(call, guild, "RefreshGuild", new { GuildId = guild.Id, guild.GuildPoint });
    }

    /// <summary>Once for each week that has ended: the ranks, the reset and the reward of every member.</summary>
    public static void Settle(Call call)
    {
        var ledger = call.Store.FindOrAdd<GuildWeekLedger>(GuildWeekLedger.Key);
        var week = WeekNumber(call);
        if (ledger.SettledWeek < 0)
            ledger.SettledWeek = week;
        if (ledger.SettledWeek >= week)
            return;
        ledger.SettledWeek = week;
        var ordered = Guilds.All(call).OrderByDescending(guild => guild.GuildPoint).ToList();
        foreach (var (guild, at) in ordered.Select((guild, at) => (guild, at)))
        {
            guild.LastWeeklyRank = at + 1;
            guild.LastWeeklyGuildPoint = guild.GuildPoint;
            guild.LastWeeklyGuildTrophy = guild.GuildWarTrophy;
            guild.Percentile = Ladder.Place(at + 1, ordered.Count).Percentile;
            guild.GuildPoint = 0;
            foreach (var member in guild.Members)
            {
                member.ContributedGuildPoint = 0;
                var claims = call.PlayerWithId(member.PlayerId).State<GuildRewardClaims>();
                (claims.WeeklyRewardGuildId, claims.WeeklyRewardWeek) = (guild.Id, week);
            }
        }
    }

    static DateTime Local(Call call) => call.Now + call.World.ZoneOffset;
}

/// <summary>The last week whose guild ranks are settled; -1 until the first guild call.</summary>
sealed class GuildWeekLedger
{
    public const string Key = "guild-weeks";

    public int SettledWeek { get; set; } = -1;
}
