namespace Verdanel.LocalWorld;

/// <summary>
/// What the members of a guild do among themselves: the master promotes, demotes and expels, and hands the mastership
/// to an officer; anyone leaves, and the master who leaves last disbands the guild. Every change is pushed to the
/// members, which is the only way that a handover shows. A neighbour made master gives it back a minute later, when
/// a member next reads the guild or its members.
/// </summary>
sealed class GuildMembers : Feature
{
    /// <summary>How long a neighbour keeps a mastership that was handed to it.</summary>
    public static readonly TimeSpan HandBackAfter = TimeSpan.FromMinutes(1);

    public override void Map(Routes routes)
    {
        routes.Get("/guild/member/list", List);
        routes.Post("/guild/member/role/set", SetRole);
        routes.Post("/guild/member/kick", Kick);
        routes.Post("/guild/master/mandate", Mandate);
        routes.Post("/guild/leave", Leave);
    }

    static JsonArray List(Call call)
    {
        var (guild, _) = Guilds.Own(call, call.Player);
        HandBackIfDue(call, guild);
        return Guilds.MemberRecords(call, guild);
    }

    static JsonObject SetRole(Call call)
    {
        var (guild, target) = Target(call);
        var role = call.Request.Text("Role") switch
        {
            "ViceMaster" => GuildRole.ViceMaster,
            "Member" => GuildRole.Member,
            _ => throw new Refusal("InvalidGuildRole"),
        };
        Refusal.If(target.Role == GuildRole.Master, "CannotChangeGuildMasterRole");
        target.Role = role;
        TellRole(call, guild, target);
        GuildActivities.RecordRoleChange(call, guild, target.Nickname, role);
        return Guilds.MemberRecord(call, guild, target);
    }

    static JsonObject Kick(Call call)
    {
        var (guild, target) = Target(call);
        Refusal.If(target.Role == GuildRole.Master, "CannotKickGuildMaster");
        var record = Guilds.MemberRecord(call, guild, target);
        var kicked = call.PlayerWithId(target.PlayerId);
        Guilds.Release(call, guild, kicked, wasKicked: true);
        kicked.Push("KickedGuild", Farewell(guild));
        return record;
    }

    /// <summary>Only to an officer who is still here; the reply says nothing, the pushes tell every member.</summary>
    static object Mandate(Call call)
    {
        var (guild, target) = Target(call);
        Refusal.If(target.Role != GuildRole.ViceMaster, "NotGuildViceMaster");
        var master = guild.Member(call.Player)!;
        HandOver(call, guild, master, target);
        if (Neighbours.Of(call.PlayerWithId(target.PlayerId)) is not null)
            call.PlayerWithId(target.PlayerId).State<ReluctantMaster>().Take(guild, master, call.Now);
        return new { };
    }

    /// <summary>
    /// A member leaves; the master leaves only last, and so disbands the guild. A player who is in no guild (the client
    /// of one who was expelled says goodbye this way) is answered as one who has just left.
    /// </summary>
    static object Leave(Call call)
    {
        if (Guilds.Of(call, call.Player) is not { } guild)
            return new { GuildId = "" };
        Guilds.Release(call, guild, call.Player, wasKicked: false);
        call.Player.Push("LeaveGuild", Farewell(guild));
        return new { GuildId = "" };
    }

    /// <summary>The master's own action on another member of the guild, who must be in it still.</summary>
    static (Guild Guild, GuildMember Target) Target(Call call)
    {
        var (guild, me) = Guilds.Own(call, call.Player);
        Refusal.If(me.Role != GuildRole.Master, "NotGuildMaster");
        var target = guild.Member(call.Request.Text("TargetNickname")) ?? throw new Refusal("NotFoundGuildMember");
        Refusal.If(target.PlayerId == me.PlayerId, "InvalidTargetNickname");
        return (guild, target);
    }

    internal static void HandOver(Call call, Guild guild, GuildMember from, GuildMember to)
    {
        (from.Role, to.Role) = (GuildRole.ViceMaster, GuildRole.Master);
        TellRole(call, guild, to);
        TellRole(call, guild, from);
        GuildActivities.RecordHandover(call, guild, from.Nickname, to.Nickname);
    }

    /// <summary>A neighbour made master gives the mastership back to the one who gave it, once it has had it a while.</summary>
    internal static void HandBackIfDue(Call call, Guild guild)
    {
        var master = guild.Master();
        if (Neighbours.Of(call.PlayerWithId(master.PlayerId)) is null)
            return;
        var reluctant = call.PlayerWithId(master.PlayerId).State<ReluctantMaster>();
        if (reluctant.GuildId != guild.Id || call.Now - reluctant.Since < HandBackAfter)
            return;
        if (guild.Members.Find(member => member.PlayerId == reluctant.FormerMasterId) is { } former)
            HandOver(call, guild, master, former);
        reluctant.Forget();
    }

    static void TellRole(Call call, Guild guild, GuildMember member) =>
        Guilds.PushToMembers(
            call,
            guild,
            "RefreshGuildMember",
            new
            {
                GuildId = guild.Id,
                member.Nickname,
                Role = member.Role.ToString(),
            }
        );

    static object Farewell(Guild guild) => new { GuildId = guild.Id, GuildName = guild.Name };
}

/// <summary>The guild whose mastership a neighbour was handed, by whom and when: it gives it back.</summary>
public sealed class ReluctantMaster : PlayerState
{
    public string GuildId { get; set; } = "";
    public string FormerMasterId { get; set; } = "";
    public DateTime Since { get; set; }

    public void Take(Guild guild, GuildMember former, DateTime now) =>
        (GuildId, FormerMasterId, Since) = (guild.Id, former.PlayerId, now);

    public void Forget() => (GuildId, FormerMasterId) = ("", "");
}

/// <summary>A neighbour who was made master gives it back as a member next reads the guild, once its minute is up.</summary>
sealed class NeighbourHandsBack : GuildAddOn
{
    public override void Show(Call call, Guild guild, Player? viewer, JsonObject record)
    {
        if (viewer is not null && guild.Member(viewer) is not null)
            GuildMembers.HandBackIfDue(call, guild);
    }
}
