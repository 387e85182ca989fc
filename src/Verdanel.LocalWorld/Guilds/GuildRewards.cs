namespace Verdanel.LocalWorld;

/// <summary>
/// The guild's rewards: the day's, by how many members attended yesterday, for every member; and last week's, by the
/// guild's final place, for those who were members when the week was settled. Each once.
/// </summary>
sealed class GuildRewards : Feature
{
    public const string Enabled = "Enabled";

    public override void Map(Routes routes)
    {
        routes.Post("/guild/daily/rewards/receive", ReceiveDaily);
        routes.Post("/guild/weekly/rewards/receive", ReceiveWeekly);
    }

    static object ReceiveDaily(Call call)
    {
        var (guild, member) = Guilds.Own(call, call.Player);
        GuildSeasons.Settle(call);
        Refusal.If(GuildSeasons.State(call) != GuildSeasons.Ready, "GuildRewardsSettling");
        var row = DailyRowOf(call, guild);
        Refusal.Unless(row is not null && IsDailyEnabled(call, member), "AlreadyReceivedOrNotFoundReward");
        call.Player.State<GuildRewardClaims>().DailyClaimedOn = call.Today;
        return new { Rewards = call.Player.Grant(row!.List<Goods>("Rewards")) };
    }

    static object ReceiveWeekly(Call call)
    {
        var (guild, _) = Guilds.Own(call, call.Player);
        GuildSeasons.Settle(call);
        Refusal.If(GuildSeasons.State(call) != GuildSeasons.Ready, "GuildRewardsSettling");
        var claims = call.Player.State<GuildRewardClaims>();
        var row = WeeklyRowOf(call.Tables, guild.LastWeeklyRank, guild.Percentile);
        Refusal.Unless(row is not null && IsWeeklyEnabled(call, guild, claims), "AlreadyReceivedOrNotFoundReward");
        claims.WeeklyClaimedWeek = claims.WeeklyRewardWeek;
        return new { Rewards = call.Player.Grant(row!.List<Goods>("Rewards")) };
    }

    /// <summary>The richest row whose attendance yesterday's attendees reach.</summary>
    public static Row? DailyRowOf(Call call, Guild guild)
    {
        var yesterday = guild.Members.Count(member => member.AttendedYesterday(call));
        return call.Tables["GuildDailyAttendanceInfo"]
            .Rows.Where(row => row.Int("AttendanceDay") <= yesterday)
            .MaxBy(row => row.Int("AttendanceDay"));
    }

    public static Row? WeeklyRowOf(WorldTables tables, int rank, int percentile) =>
        LadderRewards.WeeklyRowOf(tables, "Guild", rank, percentile);

    public static bool IsDailyEnabled(Call call, GuildMember member) =>
        call.PlayerWithId(member.PlayerId).State<GuildRewardClaims>().DailyClaimedOn != call.Today;

    public static bool IsWeeklyEnabled(Call call, Guild guild, GuildRewardClaims claims) =>
        claims.WeeklyRewardGuildId == guild.Id
        && claims.WeeklyRewardWeek == call.Store.FindOrAdd<GuildWeekLedger>(GuildWeekLedger.Key).SettledWeek
        && claims.WeeklyClaimedWeek != claims.WeeklyRewardWeek
        && WeeklyRowOf(call.Tables, guild.LastWeeklyRank, guild.Percentile) is not null;
}

/// <summary>The guild's settlement state, its hours, and the reader's own claims, on the guild's record.</summary>
sealed class GuildRewardsOnRecord : GuildAddOn
{
    public override void Show(Call call, Guild guild, Player? viewer, JsonObject record)
    {
        GuildSeasons.Settle(call);
        record["Lifecycle"] = new JsonObject
        {
            ["State"] = GuildSeasons.State(call),
            ["DailyRewardStartTime"] = GuildSeasons.DailyRewardStartTime,
            ["WeeklyRewardStartTime"] = GuildSeasons.WeeklyRewardStartTime,
        };
        record["ActiveDay"] = GuildSeasons.ActiveDay;
        // A week that has just been settled changed these after the record was made.
        record["GuildPoint"] = guild.GuildPoint;
        record["Rank"] = Guilds.RankOf(call, guild);
        record["LastWeeklyRank"] = guild.LastWeeklyRank;
        record["LastWeeklyGuildPoint"] = guild.LastWeeklyGuildPoint;
        record["Percentile"] = guild.Percentile;
        if (viewer is null || guild.Member(viewer) is not { } member)
            return;
        var claims = viewer.State<GuildRewardClaims>();
        record["DailyReward"] =
            GuildRewards.IsDailyEnabled(call, member) && GuildRewards.DailyRowOf(call, guild) is not null
                ? GuildRewards.Enabled
                : "";
        record["WeeklyReward"] = GuildRewards.IsWeeklyEnabled(call, guild, claims) ? GuildRewards.Enabled : "";
    }
}

/// <summary>Which of the guild's rewards the player has taken.</summary>
public sealed class GuildRewardClaims : PlayerState
{
    /// <summary>The day whose attendance reward was taken; none before the first.</summary>
    public DateTime? DailyClaimedOn { get; set; }

    /// <summary>The guild in which the player was when a week was settled, and that week.</summary>
    public string WeeklyRewardGuildId { get; set; } = "";

    public int WeeklyRewardWeek { get; set; } = -1;

    /// <summary>The settled week whose reward was taken.</summary>
    public int WeeklyClaimedWeek { get; set; } = -1;
}
