namespace Verdanel.LocalWorld;

/// <summary>
/// The guilds of the world, and the one way to change who is in which: the guild's member list and each player's
/// <see cref="GuildMembership"/> always agree.
/// </summary>
public static class Guilds
{
    /// <summary>The guild that the player is in, or none.</summary>
    public static Guild? Of(Call call, Player player) => Find(call, player.State<GuildMembership>().GuildId);

    public static Guild? Find(Call call, string guildId) => guildId == "" ? null : call.Store.Find<Guild>(guildId);

    /// <summary>In the order of their founding.</summary>
    public static List<Guild> All(Call call) => call.Store.All<Guild>();

    /// <summary>The player's guild and their place in it; refused with "NotJoinedGuild" when they have none.</summary>
    public static (Guild Guild, GuildMember Member) Own(Call call, Player player) =>
        Of(call, player) is { } guild && guild.Member(player) is { } member
            ? (guild, member)
            : throw new Refusal("NotJoinedGuild");

    public static IEnumerable<Player> Players(Call call, Guild guild) =>
        guild.Members.Select(member => call.PlayerWithId(member.PlayerId));

    /// <summary>Sends an event to every member's client once the call has succeeded.</summary>
    public static void PushToMembers(Call call, Guild guild, string name, object data, Player? except = null)
    {
        foreach (var player in Players(call, guild).Where(player => player.Id != except?.Id))
            player.Push(name, data);
    }

    /// <summary>The member as the client reads one: an element of "Members", and the member pushes.</summary>
    public static JsonObject MemberRecord(Call call, Guild guild, GuildMember member) =>
        new()
        {
            ["Id"] = member.PlayerId,
            ["GuildId"] = guild.Id,
            ["Nickname"] = member.Nickname,
            ["Role"] = member.Role.ToString(),
            ["AttendedToday"] = member.AttendedToday(call),
            ["AttendedYesterday"] = member.AttendedYesterday(call),
            ["ContributedGuildPoint"] = member.ContributedGuildPoint,
            ["ContributedGuildTrophy"] = member.ContributedGuildTrophy,
            ["CreatedAt"] = member.CreatedAt,
        };

    public static JsonArray MemberRecords(Call call, Guild guild) =>
        [.. guild.Members.Select(member => MemberRecord(call, guild, member))];

    /// <summary>The guild as the client reads one, with what every <see cref="GuildAddOn"/> adds.</summary>
    /// <param name="viewer">A member, whose own flags it carries; none for an outsider's look.</param>
    public static JsonObject Record(Call call, Guild guild, Player? viewer, bool withMembers = false)
    {
        JsonObject record = new()
        {
            ["GuildId"] = guild.Id,
            ["GuildName"] = guild.Name,
            ["GuildMarkIndex"] = guild.MarkIndex,
            ["CreatedAt"] = guild.CreatedAt,
            ["Intro"] = guild.Intro,
            ["RequiredLevel"] = guild.RequiredLevel,
            ["AutoAccept"] = guild.AutoAccept,
            ["GuildPoint"] = guild.GuildPoint,
            ["Rank"] = RankOf(call, guild),
            ["LastWeeklyRank"] = guild.LastWeeklyRank,
            ["LastWeeklyGuildPoint"] = guild.LastWeeklyGuildPoint,
            ["LastWeeklyGuildTrophy"] = guild.LastWeeklyGuildTrophy,
            ["Percentile"] = guild.Percentile,
            ["AttendanceDay"] = 0,
            ["AttendanceYesterday"] = guild.Members.Count(member => member.AttendedYesterday(call)),
            ["ActiveDay"] = 1,
            ["DailyHeroBanListSlot"] = 0,
            ["DailyReward"] = "",
            ["WeeklyReward"] = "",
            ["Lifecycle"] = new JsonObject
            {
                ["State"] = "Ready",
                ["DailyRewardStartTime"] = "00:00:00",
                ["WeeklyRewardStartTime"] = "Mon 00:00",
            },
            ["MemberCount"] = guild.Members.Count,
            ["GuildWarId"] = guild.GuildWarId,
            ["GuildWarGrade"] = guild.GuildWarGrade,
            ["GuildWarTrophy"] = guild.GuildWarTrophy,
        };
        if (withMembers)
            record["Members"] = MemberRecords(call, guild);
        foreach (var addOn in GuildAddOn.All)
            addOn.Show(call, guild, viewer, record);
        return record;
    }

    /// <summary>This week's place among all guilds by points, from 1; ties keep the order of founding.</summary>
    public static int RankOf(Call call, Guild guild) =>
        All(call).OrderByDescending(other => other.GuildPoint).ToList().FindIndex(other => other.Id == guild.Id) + 1;

    public static int MaxMembers(Call call) => call.Tables["GuildConfigInfo"].Value<int>("MaxGuildMemberCount");

    /// <summary>
    /// Puts a guildless player into the guild, as a member, and tells the guild and the player; the player's requests
    /// and invitations go (<see cref="ForgetCandidacies"/>).
    /// </summary>
    public static GuildMember Admit(Call call, Guild guild, Player player)
    {
        Refusal.If(player.State<GuildMembership>().GuildId != "", "AlreadyJoinedGuild");
        Refusal.If(guild.Members.Count >= MaxMembers(call), "GuildMemberIsFull");
        var member = Enlist(call, guild, player, GuildRole.Member);
        ForgetCandidacies(call, player);
        PushToMembers(call, guild, "AddGuildMember", MemberRecord(call, guild, member), except: player);
        player.Push("JoinGuild", Record(call, guild, player));
        foreach (var addOn in GuildAddOn.All)
            addOn.OnJoined(call, guild, player);
        return member;
    }

    /// <summary>Takes the player out of the guild and tells the members who stay. The master cannot be taken out.</summary>
    public static void Release(Call call, Guild guild, Player player, bool wasKicked)
    {
        var member = guild.Member(player) ?? throw new Refusal("NotGuildMember");
        Refusal.If(member.Role == GuildRole.Master && guild.Members.Count > 1, "GuildMasterCannotLeave");
        guild.Members.Remove(member);
        player.State<GuildMembership>().GuildId = "";
        PushToMembers(call, guild, "RemoveGuildMember", MemberRecord(call, guild, member));
        foreach (var addOn in GuildAddOn.All)
            addOn.OnLeft(call, guild, player, wasKicked);
        if (guild.Members.Count == 0)
            Disband(call, guild);
    }

    /// <summary>
    /// Takes a deleted player out of every guild's lists. A master who leaves others behind first hands the guild on to
    /// the vice master who joined first, or else to the member who did; a master alone closes it, as on leaving.
    /// </summary>
    public static void Forget(Call call, Player player)
    {
        ForgetCandidacies(call, player);
        if (Of(call, player) is not { } guild || guild.Member(player) is not { } member)
            return;
        if (member.Role == GuildRole.Master && guild.Members.Count > 1)
        {
            var others = guild.Members.Where(other => other != member).ToList();
            var heir = others.Find(other => other.Role == GuildRole.ViceMaster) ?? others[0];
            GuildMembers.HandOver(call, guild, member, heir);
        }
        Release(call, guild, player, wasKicked: false);
    }

    /// <summary>The last member has gone: those who asked to join it, or whom it invited, hear that it is over.</summary>
    static void Disband(Call call, Guild guild)
    {
        var news = new { GuildId = guild.Id, GuildName = guild.Name };
        foreach (var applicant in guild.Applicants)
            call.PlayerWithId(applicant.PlayerId).Push("RemovedGuildJoinRequestFromGuild", news);
        foreach (var invited in guild.Invitations)
            call.PlayerWithId(invited.PlayerId).Push("RemovedGuildJoinAcceptFromGuild", news);
        call.Store.Remove<Guild>(guild.Id);
    }

    /// <summary>Adds the player to the list and marks them as in the guild; tells nobody.</summary>
    internal static GuildMember Enlist(Call call, Guild guild, Player player, GuildRole role)
    {
        GuildMember member = new()
        {
            PlayerId = player.Id,
            Nickname = player.Profile.Nickname,
            Role = role,
            CreatedAt = call.Now,
        };
        guild.Members.Add(member);
        player.State<GuildMembership>().GuildId = guild.Id;
        return member;
    }

    /// <summary>
    /// Every request of the player and every invitation to them goes, as once they are in a guild; each guild that held
    /// one hears of it, the guild that the player has just joined among them.
    /// </summary>
    internal static void ForgetCandidacies(Call call, Player player)
    {
        foreach (var guild in All(call))
        {
            if (guild.Applicants.RemoveAll(candidate => candidate.PlayerId == player.Id) > 0)
                PushToMembers(call, guild, "RemoveGuildJoinRequest", new { player.Profile.Nickname });
            if (guild.Invitations.RemoveAll(candidate => candidate.PlayerId == player.Id) > 0)
                PushToMembers(call, guild, "RemoveGuildJoinAccept", new { player.Profile.Nickname }, except: player);
        }
    }
}
