namespace Verdanel.LocalWorld;

/// <summary>
/// How a guildless player finds a guild and gets in: the recommended guilds, a search by name, a request to join (at
/// once where the guild accepts everyone, or where it invited the player), and taking back a request or turning down
/// an invitation. Both sides hear of each change.
/// </summary>
sealed class GuildJoining : Feature
{
    const int MostRecommended = 10;
    const int MostFound = 20;

    public override void Map(Routes routes)
    {
        routes.Get("/user/guild/recommend/list", Recommended);
        routes.Post("/user/guild/search", Search);
        routes.Post("/guild/join/request", Request);
        routes.Post("/guild/join/request/cancel", Cancel);
        routes.Post("/guild/join/accept/reject", Reject);
        routes.Get("/user/guild/join/request/list", call => Candidacies(call, guild => guild.Applicants));
        routes.Get("/user/guild/join/accept/list", call => Candidacies(call, guild => guild.Invitations));
    }

    /// <summary>Guilds with room that the player is not in, in the order of this week's ranking.</summary>
    static IEnumerable<JsonObject> Recommended(Call call) =>
        Guilds
            .All(call)
            .Where(guild => guild.Members.Count < Guilds.MaxMembers(call) && guild.Member(call.Player) is null)
            .OrderByDescending(guild => guild.GuildPoint)
            .Take(MostRecommended)
            .Select(guild => Entry(call, guild));

    /// <summary>Guilds whose name holds the text, in any letter case; nothing for a blank text.</summary>
    static IEnumerable<JsonObject> Search(Call call)
    {
        var text = call.Request.Text("GuildName").Trim();
        return text == ""
            ? []
            : Guilds
                .All(call)
                .Where(guild => guild.Name.Contains(text, StringComparison.OrdinalIgnoreCase))
                .Take(MostFound)
                .Select(guild => Entry(call, guild));
    }

    /// <summary>
    /// Joins at once where the guild accepts everyone or invited the player, and answers with the guild; otherwise
    /// leaves a request, and the answer holds no guild.
    /// </summary>
    static object Request(Call call)
    {
        var (player, guild) = (call.Player, Asked(call));
        Refusal.If(player.State<GuildMembership>().GuildId != "", "AlreadyJoinedGuild");
        Refusal.If(guild.Members.Count >= Guilds.MaxMembers(call), "GuildMemberIsFull");
        var invited = guild.Invitations.Exists(candidate => candidate.PlayerId == player.Id);
        if (invited || guild.AutoAccept)
        {
            Refusal.If(!invited && player.Profile.Level < guild.RequiredLevel, "NotEnoughRequiredLevel");
            Guilds.Admit(call, guild, player);
            return Guilds.Record(call, guild, player);
        }
        Refusal.If(player.Profile.Level < guild.RequiredLevel, "NotEnoughRequiredLevel");
        Refusal.If(guild.Applicants.Exists(candidate => candidate.PlayerId == player.Id), "AlreadyRequestedGuildJoin");
        guild.Applicants.Add(Candidate(call, player));
        TellBoth(call, guild, "AddGuildJoinRequest", "AddedGuildJoinRequestFromGuild");
        return new { };
    }

    static void Cancel(Call call)
    {
        var guild = Asked(call);
        Refusal.Unless(
            guild.Applicants.RemoveAll(candidate => candidate.PlayerId == call.Player.Id) > 0,
            "NotFoundGuildJoinRequest"
        );
        TellBoth(call, guild, "RemoveGuildJoinRequest", "RemovedGuildJoinRequestFromGuild");
    }

    static void Reject(Call call)
    {
        var guild = Asked(call);
        Refusal.Unless(
            guild.Invitations.RemoveAll(candidate => candidate.PlayerId == call.Player.Id) > 0,
            "NotFoundGuildJoinAccept"
        );
        TellBoth(call, guild, "RemoveGuildJoinAccept", "RemovedGuildJoinAcceptFromGuild");
    }

    /// <summary>The guilds that the player asked, or that invited the player, oldest first.</summary>
    static IEnumerable<object> Candidacies(Call call, Func<Guild, List<GuildCandidate>> list) =>
        from guild in Guilds.All(call)
        from candidate in list(guild)
        where candidate.PlayerId == call.Player.Id
        orderby candidate.At
        select new
        {
            GuildId = guild.Id,
            GuildName = guild.Name,
            CreatedAt = candidate.At,
        };

    /// <summary>A guild of a list, which the client knows by its "Id".</summary>
    static JsonObject Entry(Call call, Guild guild)
    {
        var record = Guilds.Record(call, guild, null);
        record["Id"] = guild.Id;
        return record;
    }

    static Guild Asked(Call call) =>
        Guilds.Find(call, call.Request.Text("GuildId")) ?? throw new Refusal("NotFoundGuild");

    internal static GuildCandidate Candidate(Call call, Player player) =>
        new()
        {
            PlayerId = player.Id,
            Nickname = player.Profile.Nickname,
            At = call.Now,
        };

    /// <summary>The guild's members hear of the player, and the player of the guild.</summary>
    static void TellBoth(Call call, Guild guild, string toGuild, string toPlayer)
    {
        var news = new
        {
            GuildId = guild.Id,
            GuildName = guild.Name,
            call.Player.Profile.Nickname,
        };
        Guilds.PushToMembers(call, guild, toGuild, news);
        call.Player.Push(toPlayer, news);
    }
}
