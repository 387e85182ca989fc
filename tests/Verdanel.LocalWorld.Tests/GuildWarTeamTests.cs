/*
 * Covers what a guild does around a war: entering and withdrawing, saving the members' teams, and
 * claiming the rewards of the last one. Guild builds "lanterns" in the store with chosen joining
 * dates and returns the nicknames that may enter. Join and Teams shape the request bodies, and
 * Hero supplies ids of heroes that Wren owns. GuildOf reads the guild's record back, to confirm
 * what a request left behind.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class GuildWarTeamTests : WorldTest
{
    // The clock starts on a Tuesday, in the week's preparation.

    [Fact]
    public async Task A_leader_enters_the_war_with_members_who_joined_in_time_and_the_master_alone_withdraws()
    {
        var wren = await Player("Wren");
        // The returned five names are Wren and four mates. Hollis is in the guild too but is left
        // out of them, to be added where a late joiner is wanted.
        var mates = Guild("Wren", joinedLate: "Hollis");
        // Two names are too few. The next two requests have six, so they fail for the added person
        // and not for the number.
        await AssertRefused("NotEnoughGuildWarMember", wren.Post("/guild-war/match/join", Join(mates.Take(2))));
        await AssertRefused("JoinedGuildAfterPrepare", wren.Post("/guild-war/match/join", Join([.. mates, "Hollis"])));
        await AssertRefused("NotFoundGuildMember", wren.Post("/guild-war/match/join", Join([.. mates, "Nobody"])));

        await wren.Post("/guild-war/match/join", Join(mates));
        var application = GuildOf("Wren")["GuildWarApplication"]!;
        Assert.True((bool)application["Applied"]!);
        // The application keeps the members in the order in which they were sent.
        Assert.Equal(mates, application["Members"]!.AsArray().Select(member => (string)member!["Nickname"]!));
        await AssertRefused("AlreadyAppliedGuildWar", wren.Post("/guild-war/match/join", Join(mates)));

        await wren.Post("/guild-war/match/cancel");
        // Withdrawing leaves an application to read, with Applied turned off, so a second
        // withdrawal is refused by that state.
        Assert.False((bool)GuildOf("Wren")["GuildWarApplication"]!["Applied"]!);
        await AssertRefused("NotAppliedGuildWar", wren.Post("/guild-war/match/cancel"));
    }

    [Fact]
    public async Task A_chosen_member_saves_companies_in_their_stored_form_and_bad_line_ups_are_refused()
    {
        var wren = await Player("Wren");
        var mates = Guild("Wren");
        // Being in the guild is not enough: until the application names Wren as a member, a valid
        // team is refused.
        await AssertRefused("NotGuildWarMember", wren.Post("/guild-war/teams/set", Teams((1, [(Hero(0), 7)]))));
        await wren.Post("/guild-war/match/join", Join(mates));

        // The heroes are sent with position 9 before position 7 and come back as 7, then 9, so the
        // stored form is ordered by position and not by the request.
        var saved = await wren.Post("/guild-war/teams/set", Teams((3, [(Hero(1), 9), (Hero(0), 7)])));
        Assert.Equal(1, (int)saved["TeamCount"]!);
        var team = saved["Teams"]![0]!;
        Assert.Equal(3, (int)team["TeamNumber"]!);
        Assert.Equal([Hero(0), Hero(1)], team["SelectedHeroes"]!.AsArray().Select(hero => (string)hero!["Id"]!));
        // The request has only ids and positions, so the combat power must have been filled in
        // while saving.
        Assert.All(team["SelectedHeroes"]!.AsArray(), hero => Assert.True((int)hero!["CombatPower"]! > 0));

        (string Case, object Body)[] refused =
        [
            ("InvalidTeamNumber", Teams((11, [(Hero(0), 7)]))),
            ("InvalidTeamNumber", Teams((1, [(Hero(0), 7)]), (1, [(Hero(1), 7)]))),
            ("InvalidHeroPosition", Teams((1, [(Hero(0), 6)]))),
            ("InvalidHeroPosition", Teams((1, [(Hero(0), 7), (Hero(1), 7)]))),
            ("DuplicatedHeroIndex", Teams((1, [(Hero(0), 7)]), (2, [(Hero(0), 8)]))),
        ];
        // In turn these are a team number out of range, one number for two teams, a position out
        // of range, two heroes on position 7, and one hero in two teams. The last is refused
        // although the teams and positions differ, so a hero may serve only once across the whole
        // line-up.
        foreach (var (code, body) in refused)
            await AssertRefused(code, wren.Post("/guild-war/teams/set", body));
        // A refusal keeps what was saved, and the guild's record tells of the one save.
        Assert.Equal(1, (int)GuildOf("Wren")["GuildWarApplication"]!["Members"]![0]!["TeamCount"]!);
        // Entries for joining the guild are filtered out, as they do not come from saving teams.
        // One entry is left, so none of the refused saves was recorded.
        var record = (await wren.Post("/guild/activities", new { Count = 10 })).AsArray();
        Assert.Equal(
            [("길드전팀설정", "Wren")],
            record
                .Where(entry => entry!.Text("Data.Activity") != "길드참여")
                .Select(entry => (entry!.Text("Data.Activity"), entry!.Text("Data.Nickname")))
        );
    }

    [Fact]
    public async Task Each_share_and_chest_of_the_last_war_is_claimed_once_and_not_while_it_is_reckoned()
    {
        var wren = await Player("Wren");
        Guild("Wren");
        World.Run(call =>
        {
            // The record is stored under the guild's id, which ties it to "lanterns"; its own Id
            // is that of the war.
            call.Store.Put(
                "lanterns",
                new GuildWarRecord
                {
                    Id = "war-1",
                    Win = true,
                    GuildWarGrade = 2,
                    VictoryPoint = 2000,
                    WinnerVictoryPoint = 2000,
                    Members =
                    [
                        new()
                        {
                            Nickname = "Wren",
                            AttackContributePoint = 300,
                            DefenceContributePoint = 100,
                        },
                        new() { Nickname = "Bram", AttackContributePoint = 600 },
                    ],
                    GuildMembers = [new() { Nickname = "Wren", LootRewardRandomBoxIndex = "WarChest" }],
                }
            );
            return true;
        });
        // Read before the claim, so that the 12 gems can be checked as a difference, whatever Wren
        // already had.
        var gems = World.With("Wren", player => player.Amount(Currency.MagicGem));

        var shares = await wren.Post("/guild-war/contribute-rewards/receive");
        // A grade of 1.5% in gems on 2,000 points is 30 for the guild, of which 400 / 1,000 is 12.
        Assert.Contains(
            shares["Rewards"]!.AsArray(),
            reward => (string)reward!["Type"]! == "MagicGem" && (int)reward["Count"]! == 12
        );
        Assert.Equal(gems + 12, World.With("Wren", player => player.Amount(Currency.MagicGem)));
        await AssertRefused("AlreadyReceivedGuildWarReward", wren.Post("/guild-war/contribute-rewards/receive"));

        var chest = await wren.Post("/guild-war/loot-rewards/receive");
        Assert.NotEmpty(chest["Rewards"]!.AsArray());
        // Wren is the one entry in GuildMembers, so index 0 is the chest just opened, now with its
        // contents written beside the claimed state.
        var loot = GuildOf("Wren")["GuildWarResult"]!["GuildMembers"]![0]!;
        Assert.Equal("Received", (string)loot["LootReward"]!);
        Assert.NotEmpty(loot["LootRewards"]!.AsArray());
        await AssertRefused("AlreadyReceivedGuildWarReward", wren.Post("/guild-war/loot-rewards/receive"));

        // The call in the condition does the work, so the body is empty. It steps through the
        // phases and stops on entering "Reward".
        while (GuildWars.NextPhase(World) != "Reward") { }
        // Wren's chest was already claimed, yet the answer is that rewards are being reckoned, so
        // the phase is checked ahead of the earlier claim.
        await AssertRefused("GuildWarRewardCalculating", wren.Post("/guild-war/loot-rewards/receive"));
    }

    /// <summary>The player founds "lanterns" with five seeded mates who joined long ago, and one who joined today.</summary>
    string[] Guild(string nickname, string? joinedLate = null) =>
        World.Run(call =>
        {
            var guild = new Guild { Id = "lanterns", Name = "Lanterns" };
            // Enlist returns the new membership, which is then dated 30 days back so that it lies
            // before the war's preparation.
            Guilds.Enlist(call, guild, call.PlayerNamed(nickname)!, GuildRole.Master).CreatedAt = call.Now.AddDays(-30);
            // The player is left out in case the seeded players include them, so nobody is
            // enlisted twice.
            var seeded = SeededPlayers.Ensure(call).Where(player => player.Profile.Nickname != nickname).ToList();
            foreach (var mate in seeded.Take(4))
                Guilds.Enlist(call, guild, mate, GuildRole.Member).CreatedAt = call.Now.AddDays(-30);
            // The fifth seeded player joins under the given nickname and keeps the joining date
            // that Enlist sets, which makes them too late for this war.
            if (joinedLate is not null)
                Guilds.Enlist(call, guild, seeded[4], GuildRole.Member).Nickname = joinedLate;
            call.Store.Put(guild.Id, guild);
            return (string[])[nickname, .. seeded.Take(4).Select(mate => mate.Profile.Nickname)];
        });

    /// <summary>
    /// Ids are looked up among Wren's own heroes by place, so different indexes give different
    /// heroes.
    /// </summary>
    string Hero(int index) => World.With("Wren", player => player.Belongings.Heroes.ElementAt(index).Id);

    static object Join(IEnumerable<string> nicknames) => new { MemberNicknames = nicknames.ToArray() };

    /// <summary>
    /// Each tuple is a team number with its heroes, and each hero an id with a position. Nothing is
    /// checked here, so that invalid line-ups can be sent as well.
    /// </summary>
    static object Teams(params (int Number, (string Id, int Position)[] Heroes)[] teams) =>
        new
        {
            Teams = teams.Select(team => new
            {
                TeamNumber = team.Number,
                Heroes = team.Heroes.Select(hero => new { hero.Id, hero.Position }),
            }),
        };

    /// <summary>
    /// The record is made from this player's point of view, then copied through text so that the
    /// result stands apart from the stored guild.
    /// </summary>
    JsonNode GuildOf(string nickname) =>
        World.Run(call =>
        {
            var player = call.PlayerNamed(nickname)!;
            return JsonNode.Parse(Guilds.Record(call, Guilds.Of(call, player)!, player).ToJsonString())!;
        });
}
