/*
 * Checks attacks in a guild war from the attempt to the result, for a win and for a loss. Apply
 * stores two guilds and enters one of them, NextPhase moves the war on to a half, and Boss picks a
 * defending team from the war's own data as the target. Attack builds the request, and Finish
 * decides the battle and leaves the room, whose reply carries the war result. War reads the stored
 * war afresh each time, so a test calls it again after an action to see what changed.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class GuildWarAttackTests : WorldTest
{
    [Fact]
    public async Task An_attack_is_a_battle_in_a_half_on_a_reachable_spot_and_a_win_takes_the_spot_from_its_last_defenders()
    {
        var wren = await Player("Wren");
        Apply("Wren");
        Assert.Equal("Match", GuildWars.NextPhase(World));
        // The target can be picked only now, since the war and its defenders come into being with
        // the match.
        var boss = Boss("21");
        // The war exists but no half has begun, so an otherwise valid attack is refused for its
        // phase.
        await AssertRefused("NotGuildWarAttackPhase", wren.Post("/guild-war/attack/try", Attack(1, "21", boss)));

        Assert.Equal("FirstHalf", GuildWars.NextPhase(World));
        // The enemy's base lies beyond its own spots.
        await AssertRefused("NotAttackableSpot", wren.Post("/guild-war/attack/try", Attack(1, "11", boss)));
        // The refused attempts must leave the target free: the same team and target succeed
        // further down.
        await AssertRefused(
            "NotEnoughSpellScroll",
            wren.Post("/guild-war/attack/try", Attack(1, "21", boss, "no-such-scroll"))
        );
        await AssertRefused(
            "NotFoundDefenceTeam",
            wren.Post("/guild-war/attack/try", Attack(1, "21", ("Nobody", 1, "")))
        );

        // The first accepted attempt opens a battle room and marks the defending team with its
        // attacker, which is why the same request is refused right after it.
        var room = await wren.Post("/guild-war/attack/try", Attack(1, "21", boss));
        Assert.Equal("GuildWar", room.Text("RoomType"));
        Assert.Equal("21", room.Text("GameInfo.Defender.SpotNumber"));
        await AssertRefused("DefenceTeamUnderAttack", wren.Post("/guild-war/attack/try", Attack(1, "21", boss)));
        Assert.Equal(
            "Wren",
            War()["DefenceTeams"]!.AsArray().First(team => Is(team!, boss))!["Attacker"]!["Nickname"]!.ToString()
        );

        // Counted before the battle ends, because a win removes the beaten team. With one team on
        // the spot the win occupies it; with two, one still holds it and Occupied stays false.
        var bosses = War()["DefenceTeams"]!.AsArray().Count(team => (string)team!["SpotNumber"]! == "21");
        var result = await Finish(wren, won: true);
        Assert.Equal(bosses == 1, (bool)result["GuildWarResult"]!["Occupied"]!);
        // A win is worth 100 contribution points to the attacker; the lost battle in the next test
        // still brings 20.
        Assert.Equal(100, (int)result["GuildWarResult"]!["CurrentAttackContributePoint"]!);
        var war = War();
        Assert.DoesNotContain(war["DefenceTeams"]!.AsArray(), team => Is(team!, boss));
        var battle = Assert.Single(war["GameResults"]!.AsArray())!;
        // The id leads to a replay that the attacker can open through the ordinary replay route.
        Assert.StartsWith("war-", (string)battle["ReplayId"]!, StringComparison.Ordinal);
        await wren.Get($"/user/replay/{(string)battle["ReplayId"]!}");
    }

    [Fact]
    public async Task A_lost_attack_frees_the_defenders_and_still_counts_for_the_attacker()
    {
        var wren = await Player("Wren");
        Apply("Wren");
        // Two steps lead from the preparation through the match to the first half, where attacks
        // are allowed.
        GuildWars.NextPhase(World);
        GuildWars.NextPhase(World);
        var boss = Boss("21");
        await wren.Post("/guild-war/attack/try", Attack(2, "21", boss));
        var result = await Finish(wren, won: false);
        Assert.False((bool)result["GuildWarResult"]!["Occupied"]!);
        Assert.Equal(20, (int)result["GuildWarResult"]!["CurrentAttackContributePoint"]!);
        var held = War()["DefenceTeams"]!.AsArray().First(team => Is(team!, boss))!;
        // An empty nickname means that nobody is attacking, so the team can be challenged again.
        Assert.Equal("", (string)held["Attacker"]!["Nickname"]!);
        Assert.Equal(
            "",
            (string)War()["Spots"]!.AsArray().First(spot => (string)spot!["SpotNumber"]! == "21")!["OwnerGuildId"]!
        );
    }

    /// <summary>
    /// Ends the battle without playing it: the attacker is side "A", so a loss names "B" as the
    /// winner. The report must come before the exit, whose reply holds GuildWarResult.
    /// </summary>
    async Task<JsonNode> Finish(Visitor wren, bool won)
    {
        World.Run(call =>
        {
            var game = Games.Of(call.PlayerNamed("Wren")!);
            game.Battle.Winner = won ? "A" : "B";
            GameRoom.Report(call, game, []);
            return true;
        });
        return await wren.Post("/game/exit");
    }

    (string Nickname, int TeamNumber, string GuildId) Boss(string spot)
    {
        // Takes the first team listed on the spot and fails if there is none, so the war must
        // already be matched.
        var team = War()["DefenceTeams"]!.AsArray().First(team => (string)team!["SpotNumber"]! == spot)!;
        return ((string)team["Nickname"]!, (int)team["TeamNumber"]!, (string)team["GuildId"]!);
    }

    /// <summary>
    /// A team is known by its nickname and number together; the guild id is carried for the request
    /// but not compared.
    /// </summary>
    static bool Is(JsonNode team, (string Nickname, int TeamNumber, string GuildId) target) =>
        (string)team["Nickname"]! == target.Nickname && (int)team["TeamNumber"]! == target.TeamNumber;

    /// <summary>
    /// The war's data has spot numbers as text while the request sends a number, hence the parse.
    /// </summary>
    static object Attack(
        int team,
        string spot,
        (string Nickname, int TeamNumber, string GuildId) target,
        string scroll = ""
    ) =>
        new
        {
            AttackTeamNumber = team,
            SpellScrollIndex = scroll,
            SpotNumber = int.Parse(spot, System.Globalization.CultureInfo.InvariantCulture),
            TargetNickname = target.Nickname,
            TargetTeamNumber = target.TeamNumber,
            target.GuildId,
        };

    /// <summary>
    /// Writing the war to text and parsing it again gives a separate copy, which later moves in the
    /// war do not change.
    /// </summary>
    JsonNode War() =>
        World.Run(call =>
        {
            var guild = Guilds.Of(call, call.PlayerNamed("Wren")!)!;
            return JsonNode.Parse(GuildWars.Of(call, guild)!.Show().ToJsonString())!;
        });

    /// <summary>The player founds "lanterns" and applies alone, with teams of their own heroes, against "thorns".</summary>
    void Apply(string nickname) =>
        World.Run(call =>
        {
            var player = call.PlayerNamed(nickname)!;
            var guild = new Guild { Id = "lanterns", Name = "Lanterns" };
            Guilds.Enlist(call, guild, player, GuildRole.Master);
            call.Store.Put(guild.Id, guild);
            // The application is filled in directly, so the rules of the join route, such as a
            // minimum number of members, do not apply and one player is enough.
            var application = GuildWars.ApplicationOf(call, guild);
            application.Applied = true;
            application.Members.Add(
                new()
                {
                    Nickname = nickname,
                    PlayerId = player.Id,
                    Teams = GuildWarMatching.TeamsOf(call, player),
                }
            );
            var thorns = new Guild { Id = "thorns", Name = "Thorns" };
            // Index pairs each of the three players with a position from 0, and the one at 0
            // becomes master.
            foreach (var (place, seeded) in SeededPlayers.Ensure(call).Take(3).Index())
                Guilds.Enlist(call, thorns, seeded, place == 0 ? GuildRole.Master : GuildRole.Member);
            call.Store.Put(thorns.Id, thorns);
            return true;
        });
}
