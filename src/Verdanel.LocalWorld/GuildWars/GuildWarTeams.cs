/*
 * Lets a guild apply for this week's war, withdraw, and lets each entrant save companies for it.
 * The three handlers first pass through Preparing, which brings the war's week up to date and
 * refuses outside the "Prepare" phase. They share the guild's stored application: Join fills its
 * members, SetTeams writes into one of those entries, and Cancel empties the list, saved companies
 * included. So SetTeams works only after a Join that named the player. Join and Cancel push their
 * change to the guild, while SetTeams writes to the guild's activity log instead.
 */
using System.Globalization;

namespace Verdanel.LocalWorld;

/// <summary>
/// Entering the week's war and leaving it again, and the ten companies that each chosen member saves for it. All of it
/// is open only in the preparation; the master or a vice master enters, only the master withdraws.
/// </summary>
sealed class GuildWarTeams : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/guild-war/match/join", Join);
        routes.Post("/guild-war/match/cancel", Cancel);
        routes.Post("/guild-war/teams/set", SetTeams);
    }

    static object Join(Call call)
    {
        var (guild, own) = Preparing(call);
        Refusal.If(own.Role == GuildRole.Member, "NotGuildManager");
        var application = GuildWars.ApplicationOf(call, guild);
        Refusal.If(application.Applied, "AlreadyAppliedGuildWar");
        var nicknames = call.Request.Get<List<string>>("MemberNicknames");
        var config = call.Tables["GuildWarConfigInfo"];
        Refusal.If(nicknames.Count < config.Value<int>("MinGuildWarMemberCount"), "NotEnoughGuildWarMember");
        Refusal.If(nicknames.Count > config.Value<int>("MaxGuildWarMemberCount"), "TooManyGuildWarMember");
        // The minimum above counts names as sent, so without this check one member listed twice
        // would count as two.
        Refusal.If(nicknames.Distinct().Count() != nicknames.Count, "InvalidGuildWarMember");
        // Starts are in server time; taking off the zone offset puts the moment on the scale of
        // call.Now. With an offset of nine hours, Monday 00:00 becomes Sunday 15:00.
        var prepareStart = GuildWars.Week(call).Starts[0] - call.World.ZoneOffset;
        // Gathered apart from the application, so that a refusal halfway through the names leaves
        // it unchanged.
        var entrants = new List<GuildWarEntrant>();
        foreach (var nickname in nicknames)
        {
            var member = guild.Member(nickname) ?? throw new Refusal("NotFoundGuildMember");
            // Those who joined once the preparation had begun wait for the next war.
            Refusal.If(member.CreatedAt >= prepareStart, "JoinedGuildAfterPrepare");
            // An entry that the application already holds is kept along with its teams; only a
            // missing one is created.
            entrants.Add(
                application.Member(nickname)
                    ?? new GuildWarEntrant { Nickname = member.Nickname, PlayerId = member.PlayerId }
            );
        }
        (application.Applied, application.Members) = (true, entrants);
        Tell(call, guild, application.Show());
        return new { };
    }

    static object Cancel(Call call)
    {
        var (guild, own) = Preparing(call);
        Refusal.If(own.Role != GuildRole.Master, "NotGuildMaster");
        var application = GuildWars.ApplicationOf(call, guild);
        Refusal.If(!application.Applied, "NotAppliedGuildWar");
        // Must be built before the list is emptied below, or the push would name nobody to remove.
        var leaving = application.Members.ConvertAll(member => (JsonNode)member.Removal());
        (application.Applied, application.Members) = (false, []);
        Tell(call, guild, new JsonObject { ["Applied"] = false, ["Members"] = new JsonArray([.. leaving]) });
        return new { };
    }

    /// <summary>The reply is the player's entry of the application, which the client merges into its own.</summary>
    static object SetTeams(Call call)
    {
        var (guild, _) = Preparing(call);
        var application = GuildWars.ApplicationOf(call, guild);
        // A guild that has not applied and a player who was not chosen get the same refusal.
        var entrant =
            (application.Applied ? application.Member(call.Player.Profile.Nickname) : null)
            ?? throw new Refusal("NotGuildWarMember");
        // The new list replaces the old one whole, so a company left out of the request is
        // dropped. ReadTeams throws before the assignment, so a refused request keeps the earlier
        // teams.
        entrant.Teams = ReadTeams(call, call.Request.Get<List<TeamRequest>>("Teams"));
        GuildActivities.RecordMember(call, guild, GuildActivities.WarTeamsSet, entrant.Nickname);
        return entrant.Show();
    }

    /// <summary>Ten companies at most, numbered 1 to 10; three places 7 to 9; each hero, and each kind, once.</summary>
    static List<GuildWarSavedTeam> ReadTeams(Call call, List<TeamRequest> teams)
    {
        // These sets span the whole request, while places below starts afresh for each team:
        // position 7 may be filled in teams 1 and 2, but the same hero index in both is refused.
        var (ids, kinds, numbers) = (new HashSet<string>(), new HashSet<string>(), new HashSet<int>());
        var saved = new List<GuildWarSavedTeam>();
        foreach (var team in teams)
        {
            Refusal.If(team.TeamNumber is < 1 or > GuildWarMatching.MostTeams, "InvalidTeamNumber");
            Refusal.If(!numbers.Add(team.TeamNumber), "InvalidTeamNumber");
            Refusal.If(team.Heroes.Count is 0 or > GuildWarMatching.TeamSize, "InvalidTeamHeroes");
            var places = new HashSet<int>();
            var heroes = new JsonArray();
            // Heroes are stored by position, whatever order the request gave them in.
            foreach (var placed in team.Heroes.OrderBy(hero => hero.Position))
            {
                Refusal.If(!GuildWarMatching.Positions.Contains(placed.Position), "InvalidHeroPosition");
                Refusal.If(!places.Add(placed.Position), "InvalidHeroPosition");
                var hero = call.Player.Belongings.Heroes[placed.Id];
                Refusal.If(call.Tables["HeroInfo"][hero.Index].Text("UnitType") != "Hero", "InvalidTeamHeroes");
                Refusal.If(!ids.Add(hero.Id) || !kinds.Add(hero.Index), "DuplicatedHeroIndex");
                // The power comes from the player's own hero as built at this request, not from
                // anything the client sends.
                var power = Stats.Of(call.Tables, HeroBuild.Of(call.Player, hero)).CombatPower;
                heroes.Add(GuildWarMatching.HeroRecord(hero, placed.Position, power));
            }
            saved.Add(new() { TeamNumber = team.TeamNumber, SelectedHeroes = heroes });
        }
        return [.. saved.OrderBy(team => team.TeamNumber)];
    }

    /// <summary>
    /// Catching up comes first because the phase moves only when something asks: on the first
    /// request after Match begins, the stored state would still read "Prepare" and let a late
    /// change in.
    /// </summary>
    static (Guild Guild, GuildMember Member) Preparing(Call call)
    {
        GuildWars.CatchUp(call);
        var own = Guilds.Own(call, call.Player);
        Refusal.If(GuildWars.Week(call).State != "Prepare", "NotGuildWarPreparePhase");
        return own;
    }

    /// <summary>The guild's other members hear of the change to the application as a change of their guild.</summary>
    static void Tell(Call call, Guild guild, JsonObject application) =>
        Guilds.PushToMembers(
            call,
            guild,
            "RefreshGuild",
            new JsonObject { ["GuildId"] = guild.Id, ["GuildWarApplication"] = application },
            except: call.Player
        );

    sealed record TeamRequest(int TeamNumber, List<HeroRequest> Heroes);

    sealed record HeroRequest(string Id, int Position);
}
