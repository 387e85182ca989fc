namespace Verdanel.LocalWorld;

/// <summary>
/// How a guild's leaders let players in: the requests that players made, the players whom the guild accepted or
/// invited, players worth inviting, and the answers. Accepting a request admits the player; inviting one who made none
/// leaves an invitation, which a neighbour who accepts at once takes up. A neighbour who asks applies to every new guild.
/// </summary>
sealed class GuildRecruiting : Feature
{
    const int MostRecommended = 20;

    public override void Map(Routes routes)
    {
        routes.Get("/guild/join/request/list", Requests);
        routes.Get("/guild/join/accept/list", Acceptances);
        routes.Get("/guild/member/recommend/list", Recommends);
        routes.Post("/guild/join/accept", Accept);
        routes.Post("/guild/join/request/reject", Reject);
        routes.Post("/guild/join/accept/cancel", Cancel);
    }

    /// <summary>Every member sees them; only the leaders may answer. A player in no guild has none.</summary>
    static IEnumerable<object> Requests(Call call) =>
        Guilds.Of(call, call.Player) is { } guild ? guild.Applicants.Select(Entry) : [];

    static IEnumerable<object> Acceptances(Call call) => Guilds.Own(call, call.Player).Guild.Invitations.Select(Entry);

    /// <summary>Players in no guild, who have not asked to join it and whom it has not invited, the latest seen first.</summary>
    static IEnumerable<object> Recommends(Call call)
    {
        var (guild, _) = Guilds.Own(call, call.Player);
        return Candidates(call)
            .Where(player => player.State<GuildMembership>().GuildId == "")
            .Where(player => !guild.Invitations.Exists(invited => invited.PlayerId == player.Id))
            .Where(player => !guild.Applicants.Exists(applicant => applicant.PlayerId == player.Id))
            .OrderByDescending(player => player.State<LastSeen>().At)
            .Take(MostRecommended)
            .Select(player => new
            {
                player.Profile.Nickname,
                player.Profile.Level,
                player.Profile.Icon,
                LoggedInAt = player.State<LastSeen>().At,
            });
    }

    /// <summary>Admits a player who asked, or invites one who did not.</summary>
    static object Accept(Call call)
    {
        var (guild, target) = Leading(call);
        Refusal.If(target.State<GuildMembership>().GuildId != "", "AlreadyJoinedGuild");
        if (guild.Applicants.Exists(applicant => applicant.PlayerId == target.Id))
        {
            Guilds.Admit(call, guild, target);
            return new { };
        }
        Refusal.If(guild.Invitations.Exists(invited => invited.PlayerId == target.Id), "AlreadyAcceptedGuildJoin");
        Refusal.If(guild.Members.Count >= Guilds.MaxMembers(call), "GuildMemberIsFull");
        guild.Invitations.Add(
            new()
            {
                PlayerId = target.Id,
                Nickname = target.Profile.Nickname,
                At = call.Now,
            }
        );
        Guilds.PushToMembers(call, guild, "AddGuildJoinAccept", new { target.Profile.Nickname });
        target.Push("AddedGuildJoinAcceptFromGuild", About(guild));
        if (Neighbours.Of(target)?.Manner == Neighbours.Manner.Accepts)
            Guilds.Admit(call, guild, target);
        return new { };
    }

    static object Reject(Call call)
    {
        var (guild, target) = Leading(call);
        var removed = guild.Applicants.RemoveAll(applicant => applicant.PlayerId == target.Id);
        Refusal.Unless(removed > 0, "NotFoundGuildJoinRequest");
        Guilds.PushToMembers(call, guild, "RemoveGuildJoinRequest", new { target.Profile.Nickname });
        target.Push("RemovedGuildJoinRequestFromGuild", About(guild));
        return new { };
    }

    static object Cancel(Call call)
    {
        var (guild, target) = Leading(call);
        var removed = guild.Invitations.RemoveAll(invited => invited.PlayerId == target.Id);
        Refusal.Unless(removed > 0, "NotFoundGuildJoinAccept");
        Guilds.PushToMembers(call, guild, "RemoveGuildJoinAccept", new { target.Profile.Nickname });
        target.Push("RemovedGuildJoinAcceptFromGuild", About(guild));
        return new { };
    }

    /// <summary>Asks to join, as a player does, and tells the guild.</summary>
    internal static void Apply(Call call, Guild guild, Player player)
    {
        if (guild.Applicants.Exists(applicant => applicant.PlayerId == player.Id))
            return;
        guild.Applicants.Add(
            new()
            {
                PlayerId = player.Id,
                Nickname = player.Profile.Nickname,
                At = call.Now,
            }
        );
        Guilds.PushToMembers(call, guild, "AddGuildJoinRequest", new { player.Profile.Nickname });
        player.Push("AddedGuildJoinRequestFromGuild", About(guild));
    }

    /// <summary>A leader's answer about another player, who must exist.</summary>
    static (Guild Guild, Player Target) Leading(Call call)
    {
        var (guild, me) = Guilds.Own(call, call.Player);
        Refusal.If(me.Role == GuildRole.Member, "NotGuildManager");
        var target = call.PlayerNamed(call.Request.Text("TargetNickname")) ?? throw new Refusal("NotFoundUser");
        Refusal.If(target.Id == call.Player.Id, "InvalidTargetNickname");
        return (guild, target);
    }

    /// <summary>The people of the world and its neighbours, but not the player.</summary>
    static IEnumerable<Player> Candidates(Call call) =>
        call
            .Store.All<Credentials>()
            .Where(account => account is { PlayerId: not null, WithdrewAt: null })
            .Select(account => call.PlayerWithId(account.PlayerId!))
            .Concat(Neighbours.Roster.Select(neighbour => call.PlayerNamed(neighbour.Nickname)).OfType<Player>())
            .Where(player => player.Id != call.Player.Id)
            .DistinctBy(player => player.Id);

    static object Entry(GuildCandidate candidate) => new { candidate.Nickname, TargetNickname = candidate.Nickname };

    static object About(Guild guild) => new { GuildId = guild.Id, GuildName = guild.Name };
}

/// <summary>The neighbours who ask to join apply to every guild that is founded while they have none.</summary>
sealed class NeighboursApply : GuildAddOn
{
    public override void OnFounded(Call call, Guild guild, Player master)
    {
        foreach (var neighbour in Neighbours.All(call, Neighbours.Manner.Asks))
        {
            if (neighbour.State<GuildMembership>().GuildId == "" && neighbour.Id != master.Id)
                GuildRecruiting.Apply(call, guild, neighbour);
        }
    }
}
