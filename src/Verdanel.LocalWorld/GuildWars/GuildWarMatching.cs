using System.Globalization;

namespace Verdanel.LocalWorld;

/// <summary>
/// The match: each guild that applied meets another that applied, or else a guild that did not, whose members then
/// fight with teams made from their strongest heroes. The map starts with ten spots for each side and eight in the
/// middle held by bosses; every saved team both defends one of its side's spots and can attack.
/// </summary>
public static class GuildWarMatching
{
    public const int TeamSize = 3;
    public const int MostTeams = 10;

    /// <summary>The positions of a team's three heroes.</summary>
    public static readonly int[] Positions = [7, 8, 9];

    /// <summary>The nickname of a spot's boss, which the client translates.</summary>
    public const string BossNickname = "{GuildWar_BossNickname}";

    public static void Match(Call call, GuildWarWeek week)
    {
        var applied = Guilds
            .All(call)
            .Where(guild => GuildWars.ApplicationOf(call, guild) is { Applied: true, GuildWarId: "" })
            .ToList();
        var others = Guilds
            .All(call)
            .Where(guild => !applied.Contains(guild) && guild.GuildWarId == "" && guild.Members.Count > 0)
            .ToList();
        while (applied.Count > 0)
        {
            var first = applied[0];
            applied.RemoveAt(0);
            var opponent = applied.Count > 0 ? applied[0] : others.FirstOrDefault();
            if (opponent is null)
            {
                var id = $"{week.Week}-{call.Store.Next("Guild wars")}";
                GuildWars.ApplicationOf(call, first).GuildWarId = id;
                GuildWarEnding.WinByDefault(call, first, id);
                continue;
            }
            applied.Remove(opponent);
            others.Remove(opponent);
            Open(call, week, first, opponent);
        }
    }

    /// <summary>Sets the two guilds up on the map, as sides A and B.</summary>
    public static GuildWar Open(Call call, GuildWarWeek week, Guild a, Guild b)
    {
        GuildWar war = new()
        {
            Id = $"{week.Week}-{call.Store.Next("Guild wars")}",
            CreatedAt = call.Now.ToString("O", CultureInfo.InvariantCulture),
            Week = week.Week,
            ScoredAt = GuildWars.ServerNow(call),
            Guilds = [new() { GuildId = a.Id }, new() { GuildId = b.Id }],
        };
        foreach (var row in call.Tables["GuildWarSpotInfo"].Rows)
        {
            var owner = row.Text("OwnerTeam") switch
            {
                "A" => a.Id,
                "B" => b.Id,
                _ => "",
            };
            war.Spots.Add(new() { SpotNumber = row.Key, OwnerGuildId = owner });
        }
        foreach (var guild in new[] { a, b })
        {
            Enlist(call, war, guild);
            Defend(call, war, guild);
            GuildWars.ApplicationOf(call, guild).GuildWarId = war.Id;
        }
        Bosses(call, war);
        call.Store.Put(war.Id, war);
        GuildWars.SetWarOf(call, a, war.Id);
        GuildWars.SetWarOf(call, b, war.Id);
        return war;
    }

    /// <summary>The guild's fighters: those chosen in its application, or all its members when it did not apply.</summary>
    static void Enlist(Call call, GuildWar war, Guild guild)
    {
        var application = GuildWars.ApplicationOf(call, guild);
        var scrolls = call.Tables["GuildWarSpellScrollInfo"].Rows.Select(row => row.Key).ToList();
        var most = call.Tables["GuildWarConfigInfo"].Value<int>("MaxGuildWarMemberCount");
        List<GuildWarEntrant> entrants = application.Applied
            ? application.Members
            : [.. guild.Members.Take(most).Select(member => Seeded(call, member))];
        foreach (var entrant in entrants)
        {
            war.Members.Add(
                new()
                {
                    Nickname = entrant.Nickname,
                    PlayerId = entrant.PlayerId,
                    GuildId = guild.Id,
                    StartTeamCount = entrant.Teams.Count,
                    SpellScrolls = [.. scrolls.Select(index => new GuildWarSpellScroll { Index = index, Count = 1 })],
                }
            );
            foreach (var team in entrant.Teams)
                war.AttackTeams.Add(
                    new()
                    {
                        PlayerId = entrant.PlayerId,
                        Nickname = entrant.Nickname,
                        TeamNumber = team.TeamNumber,
                        GuildId = guild.Id,
                        SelectedHeroes = (JsonArray)team.SelectedHeroes.DeepClone(),
                    }
                );
        }
    }

    /// <summary>Every team of the side defends one of its spots, the spots taken in turn from the base outwards.</summary>
    static void Defend(Call call, GuildWar war, Guild guild)
    {
        var spots = war.Spots.Where(spot => spot.OwnerGuildId == guild.Id).Select(spot => spot.SpotNumber).ToList();
        var teams = war.AttackTeams.Where(team => team.GuildId == guild.Id).OrderBy(team => team.TeamNumber).ToList();
        foreach (var (place, team) in teams.Index())
        {
            var owner = call.PlayerWithId(team.PlayerId).Profile;
            war.DefenceTeams.Add(
                new()
                {
                    PlayerId = team.PlayerId,
                    Nickname = team.Nickname,
                    TeamNumber = team.TeamNumber,
                    SpotNumber = spots[place % spots.Count],
                    GuildId = guild.Id,
                    Level = owner.Level,
                    Icon = owner.Icon,
                    CombatPower = team.SelectedHeroes.Sum(hero => (int?)hero?["CombatPower"] ?? 0),
                    SelectedHeroes = (JsonArray)team.SelectedHeroes.DeepClone(),
                }
            );
        }
    }

    /// <summary>The middle spots are held by bosses, whose heroes a seeded player lends.</summary>
    static void Bosses(Call call, GuildWar war)
    {
        var lender = SeededPlayers.Ensure(call).OrderByDescending(player => player.Profile.Level).First();
        var teams = TeamsOf(call, lender);
        var neutral = war.Spots.Where(spot => spot.OwnerGuildId == "").ToList();
        foreach (var (place, spot) in neutral.Index())
        {
            if (teams.Count == 0)
                break;
            var team = teams[place % teams.Count];
            war.DefenceTeams.Add(
                new()
                {
                    PlayerId = lender.Id,
                    Nickname = BossNickname,
                    TeamNumber = int.Parse(spot.SpotNumber, CultureInfo.InvariantCulture),
                    SpotNumber = spot.SpotNumber,
                    DefenderType = GuildWarDefenceTeam.Boss,
                    Level = lender.Profile.Level,
                    Icon = lender.Profile.Icon,
                    CombatPower = team.CombatPower,
                    SelectedHeroes = (JsonArray)team.SelectedHeroes.DeepClone(),
                }
            );
        }
    }

    /// <summary>A member of a guild that did not apply, with teams of their strongest heroes.</summary>
    static GuildWarEntrant Seeded(Call call, GuildMember member) =>
        new()
        {
            Nickname = member.Nickname,
            PlayerId = member.PlayerId,
            Teams = TeamsOf(call, call.PlayerWithId(member.PlayerId)),
        };

    /// <summary>Up to ten teams of three, each hero, and each kind of hero, used once.</summary>
    public static List<GuildWarSavedTeam> TeamsOf(Call call, Player player)
    {
        var heroes = player
            .Belongings.Heroes.Where(hero => call.Tables["HeroInfo"][hero.Index].Text("UnitType") == "Hero")
            .Select(hero => (Hero: hero, Power: Stats.Of(call.Tables, HeroBuild.Of(player, hero)).CombatPower))
            .OrderByDescending(pair => pair.Power)
            .DistinctBy(pair => pair.Hero.Index)
            .ToList();
        return
        [
            .. heroes
                .Chunk(TeamSize)
                .Take(MostTeams)
                .Select(
                    (chunk, number) =>
                        new GuildWarSavedTeam
                        {
                            TeamNumber = number + 1,
                            SelectedHeroes =
                            [
                                .. chunk.Select(
                                    (pair, place) => (JsonNode)HeroRecord(pair.Hero, Positions[place], pair.Power)
                                ),
                            ],
                        }
                ),
        ];
    }

    /// <summary>A hero as a saved team holds one.</summary>
    public static JsonObject HeroRecord(OwnedHero hero, int position, int combatPower) =>
        new()
        {
            ["Id"] = hero.Id,
            ["Index"] = hero.Index,
            ["Level"] = hero.Level,
            ["EvolveGrade"] = hero.EvolveGrade,
            ["PromotionGrade"] = hero.PromotionGrade,
            ["AwakeningGrade"] = hero.AwakeningGrade,
            ["TranscendenceGrade"] = hero.TranscendenceGrade,
            ["CostumeId"] = hero.CostumeId,
            ["Position"] = position,
            ["CombatPower"] = combatPower,
        };
}
