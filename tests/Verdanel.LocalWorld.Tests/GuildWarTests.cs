/*
 * Follows a whole guild war, once by stepping it with NextPhase and once by letting the clock run.
 * ApplyWith stores two guilds and enters "lanterns", after which the match creates the war. The
 * stepped test listens from the start and awaits the pushes in the order in which the phases send
 * them, while the other reads the state after each jump in time. Owner and Points pick single
 * values out of a war or a pushed change through Entries.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class GuildWarTests : WorldTest
{
    // The clock starts on a Tuesday at 11:00 server time: in the week's preparation.

    [Fact]
    public async Task The_test_command_plays_a_war_through_every_phase_and_each_is_pushed_with_its_times()
    {
        var wren = await Player("Wren");
        // Listening starts before the first phase change, so no push is missed.
        await wren.Listen();
        ApplyWith("Wren");
        Assert.Equal("Prepare", GuildOf("Wren").Text("GuildWarLifecycle.State"));

        Assert.Equal("Match", GuildWars.NextPhase(World));
        var warId = (await wren.Await("RefreshGuild")).Text("GuildWarId");
        // The later moments come forward with it.
        var lifecycle = await wren.Await("SetGuildWarLifecycle");
        Assert.Equal("Match", lifecycle.Text("State"));
        // The match was due later but starts now, at Tue 11:00, and each following moment is set
        // twelve hours after the one before it.
        Assert.Equal(
            ["Mon 00:00", "Tue 11:00", "Tue 23:00", "Wed 11:00", "Wed 23:00", "Thu 11:00", "Thu 23:00"],
            lifecycle["Times"]![0]!.AsObject().Select(time => (string)time.Value!)
        );

        var war = await wren.Get($"/guild-war/{warId}");
        Assert.Equal("lanterns", war.Text("Guilds.0.GuildId"));
        // The opponent is read from the war and not assumed, so the test does not depend on which
        // guild was matched.
        var opponent = war.Text("Guilds.1.GuildId");
        Assert.NotEqual("lanterns", opponent);
        Assert.Equal(28, war["Spots"]!.AsArray().Count);
        Assert.Equal("lanterns", Owner(war, "1"));
        Assert.Equal(opponent, Owner(war, "11"));
        // Spot 21 has no owner at first and is held by a boss, unlike the bases 1 and 11, which
        // belong to the two guilds.
        Assert.Equal("", Owner(war, "21"));
        Assert.Contains(
            Entries(war, "DefenceTeams"),
            team => team.Text("SpotNumber") == "21" && team.Text("DefenderType") == "Boss"
        );
        Assert.Contains(Entries(war, "AttackTeams"), team => team.Text("Nickname") == "Wren");
        // Wren alone was entered in the application, so the guild has a single member in the war.
        Assert.Equal(1, Entries(war, "Members").Count(member => member.Text("GuildId") == "lanterns"));

        Assert.Equal("FirstHalf", GuildWars.NextPhase(World));
        Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal("FirstHalf", GuildOf("Wren").Text("GuildWarLifecycle.State"));
        // Three spots of each kind besides the base: 3 × (3 + 5 + 8) points a minute.
        var scored = await wren.Await("RefreshGuildWar");
        Assert.Equal(warId, scored.Text("Id"));
        // 48 points a minute for 10 minutes make 480.
        Assert.Equal(480, Points(scored, "lanterns"));

        Assert.Equal("Break", GuildWars.NextPhase(World));
        Assert.Equal("SecondHalf", GuildWars.NextPhase(World));
        // One minute of the second half brings 96 points, twice the 48 of the first half. The
        // clock does not move during the break, so that adds nothing to the totals below.
        Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal("Reward", GuildWars.NextPhase(World));
        var ending = await wren.Await("RefreshGuildWar");
        // Other score changes may be pushed before the closing one, which is recognised by having
        // GuildWarEnd at all, so those without it are skipped.
        while (!ending.AsObject().ContainsKey("GuildWarEnd"))
            ending = await wren.Await("RefreshGuildWar");
        Assert.True((bool)ending["GuildWarEnd"]!);
        Assert.Equal(480 + 96, Points(ending, "lanterns"));
        Assert.Equal(480 + 96, Points(ending, opponent));
        var result = (await wren.Await("RefreshGuild"))["GuildWarResult"]!;
        // Both guilds end on 576 points, and a draw does not count as a win.
        Assert.Equal(
            (warId, opponent, false),
            (result.Text("Id"), result.Text("OpponentGuildId"), (bool)result["Win"]!)
        );
        Assert.Equal("Enabled", result.Text("Members.0.ContributeReward"));
        Assert.Equal("Reward", (await wren.Await("SetGuildWarLifecycle")).Text("State"));

        Assert.Equal("Ready", GuildWars.NextPhase(World));
        // Leaving the reward phase clears the war from the guild, which the members see as an
        // empty id.
        Assert.Equal("", (await wren.Await("RefreshGuild")).Text("GuildWarId"));
        Assert.Equal("Ready", (await wren.Await("SetGuildWarLifecycle")).Text("State"));
        // The next war prepares at once, an hour for each phase.
        Assert.Equal("Prepare", GuildWars.NextPhase(World));
        // The clock has moved 11 minutes in all, from 11:00 to 11:11, and an hour of preparation
        // puts the match at 12:11.
        Assert.Equal("Tue 12:11", (await wren.Await("SetGuildWarLifecycle")).Text("Times.0.MatchStartTime"));
    }

    [Fact]
    public async Task A_war_is_read_only_by_its_two_guilds_and_the_clock_moves_the_phases_by_itself()
    {
        var (wren, lark) = (await Player("Wren"), await Player("Lark"));
        ApplyWith("Wren");
        // No NextPhase is called here: moving the clock alone must have matched the guilds by the
        // time the guild is read.
        Clock.Advance(TimeSpan.FromDays(2)); // Thursday 11:00: the match has been made
        var warId = GuildOf("Wren").Text("GuildWarId");
        Assert.NotEqual("", warId);
        Assert.Equal("Match", GuildOf("Wren").Text("GuildWarLifecycle.State"));
        // Lark has no guild yet, which gives a different refusal from the one after founding
        // "moths".
        await AssertRefused("NotJoinedGuild", lark.Get($"/guild-war/{warId}"));
        World.Run(call =>
        {
            var guild = new Guild { Id = "moths", Name = "Moths" };
            Guilds.Enlist(call, guild, call.PlayerNamed("Lark")!, GuildRole.Master);
            return call.Store.Put(guild.Id, guild);
        });
        // A member of a guild outside the war gets the same code as someone asking for an id that
        // does not exist.
        await AssertRefused("NotFoundGuildWar", lark.Get($"/guild-war/{warId}"));
        await AssertRefused("NotFoundGuildWar", wren.Get("/guild-war/nothing"));

        Clock.Advance(TimeSpan.FromDays(2)); // Saturday 11:00: the rewards
        var guild = GuildOf("Wren");
        Assert.Equal("Reward", guild.Text("GuildWarLifecycle.State"));
        // The war can still be read by its guilds after it has ended, during the reward phase.
        Assert.True((bool)(await wren.Get($"/guild-war/{warId}"))["GuildWarEnd"]!);
        Assert.Equal(warId, guild.Text("GuildWarResult.Id"));
    }

    /// <summary>The player founds "lanterns" and applies for the war alone, with teams of their own heroes.</summary>
    void ApplyWith(string nickname) =>
        World.Run(call =>
        {
            var player = call.PlayerNamed(nickname)!;
            var guild = new Guild { Id = "lanterns", Name = "Lanterns" };
            Guilds.Enlist(call, guild, player, GuildRole.Master);
            call.Store.Put(guild.Id, guild);
            var application = GuildWars.ApplicationOf(call, guild);
            application.Applied = true;
            // Wren is put into the application directly, with teams made from their own heroes, so
            // no join request and no minimum of members is involved.
            application.Members.Add(
                new()
                {
                    Nickname = nickname,
                    PlayerId = player.Id,
                    Teams = GuildWarMatching.TeamsOf(call, player),
                }
            );
            SeededPlayers.Ensure(call);
            var thorns = new Guild { Id = "thorns", Name = "Thorns" };
            // The second guild gets three seeded players, the first of them as master, so that
            // there is another guild in the world to be matched against.
            foreach (var (place, seeded) in SeededPlayers.Ensure(call).Take(3).Index())
                Guilds.Enlist(call, thorns, seeded, place == 0 ? GuildRole.Master : GuildRole.Member);
            call.Store.Put(thorns.Id, thorns);
            return true;
        });

    /// <summary>The player's guild as its members read it, as GET "/guild" answers.</summary>
    JsonNode GuildOf(string nickname) =>
        World.Run(call =>
        {
            var player = call.PlayerNamed(nickname)!;
            // The copy through text keeps the returned record unchanged while the war goes on, so
            // a test reads the guild again after each step.
            return JsonNode.Parse(Guilds.Record(call, Guilds.Of(call, player)!, player).ToJsonString())!;
        });

    /// <summary>
    /// Single fails if the spot is missing or listed twice, so a wrong map shows up here and not as
    /// a wrong owner.
    /// </summary>
    static string Owner(JsonNode war, string spot) =>
        Entries(war, "Spots").Single(entry => entry.Text("SpotNumber") == spot).Text("OwnerGuildId");

    static int Points(JsonNode change, string guildId) =>
        Entries(change, "Guilds").Single(guild => guild.Text("GuildId") == guildId).Int("VictoryPoint");

    /// <summary>
    /// OfType drops null entries, which lets the callers read fields without checking each node.
    /// </summary>
    static IEnumerable<JsonNode> Entries(JsonNode war, string array) => war[array]!.AsArray().OfType<JsonNode>();
}
