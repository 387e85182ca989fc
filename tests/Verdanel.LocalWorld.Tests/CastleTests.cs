/*
 * Checks the castle outside a player's own invasions: saving teams, the daily rival, grade
 * rewards, the weekly settlement, stamina sales and guardians. Most tests sign up Wren, visit the
 * castle so that its record and guardians exist, change the world's state through World.With, and
 * compare the replies with that state. Defence builds the request body for saving a defence from
 * the castle's present teams. Two further tests call CastleFights directly, with teams made by
 * Team, to pin down the arithmetic of a fight and of a whole attack.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class CastleTests : WorldTest
{
    /// <summary>The six defence teams as the client sends them, the first hero team with the player's first hero.</summary>
    async Task<JsonObject> Defence(Visitor player, params (int Team, int Step, int Line)[] places)
    {
        // The body starts from the castle's present teams, so a team not named in places is sent
        // back where it already stands.
        var castle = await player.Get("/castle");
        // The hero is always Wren's first, whichever visitor is passed, so the helper fits calls
        // made for Wren.
        var hero = World.With("Wren", player => player.Belongings.Heroes[0].Id);
        JsonArray teams = [];
        foreach (var team in castle.At("DefenceTeams").AsArray())
        {
            var number = team!.Int("TeamNumber");
            var (step, line) = places.FirstOrDefault(place => place.Team == number) is { Team: > 0 } moved
                ? (moved.Step, moved.Line)
                : (team!.Int("Step"), team!.Int("Line"));
            // Teams 2 to 6 are sent without heroes. Saving this body therefore also takes the
            // guardians out of teams 4 to 6.
            teams.Add(
                new JsonObject
                {
                    ["TeamNumber"] = number,
                    ["Step"] = step,
                    ["Line"] = line,
                    ["MasterSkillIndices"] = new JsonArray(),
                    ["Heroes"] =
                        number == 1
                            ? new JsonArray(new JsonObject { ["Id"] = hero, ["Position"] = 7 })
                            : new JsonArray(),
                }
            );
        }
        return new JsonObject { ["Teams"] = teams };
    }

    [Fact]
    public async Task A_saved_defence_keeps_its_places_and_each_hero_s_present_combat_power()
    {
        var wren = await Player();
        var castle = await wren.Get("/castle");
        // Grades count from 0 at the top, so a new castle's 5 is the sixth and lowest grade.
        Assert.Equal((6, 3), (castle.At("DefenceTeams").AsArray().Count, castle.At("AttackTeams").AsArray().Count));
        Assert.Equal(5, castle.Int("CastleGrade"));

        await wren.Post("/castle/defence-teams/set", await Defence(wren, (1, 2, 1)));
        var saved = (await wren.Get("/castle")).At("DefenceTeams.0");
        Assert.Equal((1, 2, 1), (saved.Int("TeamNumber"), saved.Int("Step"), saved.Int("Line")));
        // The expected power is worked out from the hero's build. The request holds just an id and
        // a position, so the saved number must have been filled in by the world.
        var power = World.With(
            "Wren",
            player => Stats.Of(player.Call.Tables, HeroBuild.Of(player, player.Belongings.Heroes[0])).CombatPower
        );
        // Guards the comparison below, which would also hold if both sides were 0.
        Assert.True(power > 0);
        Assert.Equal(power, saved.Int("Heroes.0.CombatPower"));
    }

    /// <summary>
    /// Each row moves one team and leaves the other five in place, so the refusal comes from that
    /// move. Team 4 is a guardian team and step 4 is the last step; step 5 lies beyond the grid.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 1, "CastleGuardianCannotExistOnLastStep")]
    [InlineData(1, 1, 2, "CastleMaxTeamOnLine")]
    [InlineData(1, 1, 1, "InvalidCastleStepLine")]
    [InlineData(1, 5, 1, "InvalidCastleStepLine")]
    [InlineData(1, 2, 4, "InvalidCastleStepLine")]
    public async Task A_defence_that_breaks_the_grid_s_rules_is_refused_and_changes_nothing(
        int team,
        int step,
        int line,
        string code
    )
    {
        var wren = await Player();
        // The teams are compared as JSON text, so a change to any place, hero or power would show.
        var before = (await wren.Get("/castle")).At("DefenceTeams").ToJsonString();
        await AssertRefused(code, wren.Post("/castle/defence-teams/set", await Defence(wren, (team, step, line))));
        Assert.Equal(before, (await wren.Get("/castle")).At("DefenceTeams").ToJsonString());
    }

    [Fact]
    public async Task A_hero_not_owned_or_a_team_missing_is_refused()
    {
        var wren = await Player();
        var body = await Defence(wren);
        // The rest of the body is valid, which leaves the unknown hero id as the one reason to
        // refuse it.
        body["Teams"]![0]!["Heroes"]![0]!["Id"] = "somebody-else";
        await AssertRefused("NotFoundHero", wren.Post("/castle/defence-teams/set", body));
        // A fresh body is built, because the first still holds the foreign hero and would be
        // refused for that. Removing index 5 leaves five teams where six are due.
        body = await Defence(wren);
        body["Teams"]!.AsArray().RemoveAt(5);
        await AssertRefused("InvalidCastleTeam", wren.Post("/castle/defence-teams/set", body));
    }

    [Fact]
    public async Task An_attack_team_that_the_grade_may_not_field_must_stay_empty()
    {
        var wren = await Player();
        await wren.Get("/castle");
        var hero = World.With("Wren", player => player.Belongings.Heroes[0].Id);
        // Puts the hero into the third team alone. The first two are sent empty, so what is
        // refused is a hero in a team the grade does not open.
        JsonObject Team(int place) =>
            new()
            {
                ["MasterSkillIndices"] = new JsonArray(),
                ["Heroes"] =
                    place == 2 ? new JsonArray(new JsonObject { ["Id"] = hero, ["Position"] = 7 }) : new JsonArray(),
            };
        // At the lowest grade only the first team may fight.
        await AssertRefused(
            "NotAvailableCastleTeam",
            wren.Post(
                "/castle/attack-teams/set",
                new JsonObject { ["Teams"] = new JsonArray(Team(0), Team(1), Team(2)) }
            )
        );
    }

    [Fact]
    public async Task A_rival_comes_once_a_day_for_a_defended_castle_and_its_result_replays_by_id()
    {
        var wren = await Player();
        await wren.Get("/castle");
        Assert.Empty((await wren.Get("/castle/defence-result/list")).AsArray());

        await wren.Post("/castle/defence-teams/set", await Defence(wren));
        // Listening starts before the visit that brings the rival, so the push cannot be missed.
        await wren.Listen();
        var castle = await wren.Get("/castle");
        // The visit may also push changed user data, which is allowed to come before the result.
        var pushed = await wren.Expect("AddCastleDefenceResult", passing: "UserDataChanged");
        var list = (await wren.Get("/castle/defence-result/list")).AsArray();
        var entry = Assert.Single(list)!;
        Assert.Equal(pushed.Text("Id"), entry.Text("Id"));
        // The castle's reply already counts the rival's attack: its points equal those after the
        // fight. A held defence earns 8 points and a lost one costs none.
        Assert.Equal(castle.Int("CastlePoint"), entry.Int("CurrentCastlePoint"));
        Assert.Equal(entry.Int("CurrentCastlePoint") - entry.Int("OldCastlePoint"), (bool)entry.At("Win") ? 8 : 0);

        var record = await wren.Get($"/castle/defence-result/{entry.Text("Id")}");
        Assert.Equal(4, record.At("AttackPath").AsArray().Count);
        var history = record.At("History").AsArray();
        // The loop below would pass on an empty history, so this makes sure that there is
        // something to check.
        Assert.NotEmpty(history);
        // Every step that was reached has its entry, defended or not; a fight leaves a side at exactly 0.
        foreach (var step in history.Select(step => step!))
            Assert.Equal(0, (double)step.At(step.Text("WinnerTeam") == "A" ? "DefenceTeamHpRate" : "AttackTeamHpRate"));

        // Another visit on the same day brings no second rival.
        await wren.Get("/castle");
        Assert.Single((await wren.Get("/castle/defence-result/list")).AsArray());
        await AssertRefused("NotFoundCastleDefenceResult", wren.Get("/castle/defence-result/nothing"));
        // Results belong to one castle: Lark is refused the very id that Wren can read.
        var lark = await Player("Lark");
        await AssertRefused("NotFoundCastleDefenceResult", lark.Get($"/castle/defence-result/{entry.Text("Id")}"));
    }

    [Fact]
    public async Task The_best_grade_reached_pays_each_grade_s_reward_once()
    {
        var wren = await Player();
        await wren.Get("/castle");
        // A castle still at the lowest grade has nothing to collect.
        await AssertRefused("AlreadyReceivedOrNotFoundReward", wren.Post("/castle/grade-rewards/receive"));
        World.With("Wren", player => CastleRanks.SetPoints(player.Call.Tables, CastleRanks.RecordOf(player), 650));
        var reply = await wren.Post("/castle/grade-rewards/receive");
        // From the lowest grade to the third, the fifth's and the fourth's and the third's rewards.
        Assert.Equal(3, reply.At("Rewards").AsArray().Count);
        // The grade has not changed since the claim, so asking again finds the same rewards
        // already taken.
        await AssertRefused("AlreadyReceivedOrNotFoundReward", wren.Post("/castle/grade-rewards/receive"));
    }

    [Fact]
    public async Task The_week_is_settled_on_monday_morning_for_whoever_attacked_and_each_grade_goes_down_to_its_next()
    {
        var (wren, lark) = (await Player(), await Player("Lark"));
        await wren.Get("/castle");
        await lark.Get("/castle");
        World.With(
            "Wren",
            player =>
            {
                // 1200 points put Wren in the second grade, and a weekly count of 2 makes her
                // someone who attacked. Lark keeps a count of 0 for comparison.
                var record = CastleRanks.RecordOf(player);
                CastleRanks.SetPoints(player.Call.Tables, record, 1200);
                record.WeeklyAttackCount = 2;
            }
        );

        // The test clock's Tuesday 11:00 at +2; the next Monday 05:10 is six days later.
        Clock.Advance(TimeSpan.FromDays(6) - TimeSpan.FromHours(6) + TimeSpan.FromMinutes(10));
        // These visits are the first after the clock has moved, and their replies already show the
        // week as settled.
        var castle = await wren.Get("/castle");
        var idle = await lark.Get("/castle");

        Assert.Equal(("Enabled", "None"), (castle.Text("WeeklyReward"), idle.Text("WeeklyReward")));
        // The count of attacks starts again for the new week.
        Assert.Equal(0, castle.Int("WeeklyAttackCount"));
        // A lower rank is better: Wren stays ahead of Lark even after being sent down.
        Assert.True(castle.Int("Rank") < idle.Int("Rank"));
        // The second grade, sent down to the fourth at its lowest points.
        Assert.Equal((3, 300), (castle.Int("CastleGrade"), castle.Int("CastlePoint")));
    }

    [Fact]
    public async Task Castle_stamina_is_sold_for_gems_while_the_day_s_table_has_a_price()
    {
        var wren = await Player();
        await wren.Get("/castle");
        // The purse holds far more than the five charges need, so the sixth can fail on the daily
        // count alone.
        World.With("Wren", player => player.State<Wallet>()[Currency.MagicGem] = 100000);
        for (var bought = 0; bought < 5; bought++)
            await wren.Post("/castle/castle-stamina/charge");
        await AssertRefused("DailyChargeCountExceeded", wren.Post("/castle/castle-stamina/charge"));
        Assert.Equal(5, (await wren.Get("/castle")).Int("DailyChargedCastleStaminaCount"));
    }

    [Fact]
    public void The_stronger_side_wins_a_fight_and_the_loser_is_left_at_exactly_nothing()
    {
        // The winner keeps one minus the weaker power over the stronger: 200 against 100 leaves 1
        // - 100/200 = 0.5. The attacker's share comes first in the result. Equal powers wear each
        // other out, and both end at 0.
        Assert.Equal((0.5, 0.0), CastleFights.Fight(200, 1, 100, 1));
        Assert.Equal((0.0, 0.5), CastleFights.Fight(100, 1, 200, 1));
        Assert.Equal((0.0, 0.0), CastleFights.Fight(100, 1, 100, 1));
    }

    /// <summary>
    /// A power of 0 makes a team without heroes, which is how an empty team is written here. Attack
    /// teams have no place on the grid and leave step and line at 0.
    /// </summary>
    static CastleTeam Team(int number, int power, int step = 0, int line = 0) =>
        new()
        {
            TeamNumber = number,
            Step = step,
            Line = line,
            Heroes = power == 0 ? [] : [new CastleHero($"hero-{number}", "wren", 7, power)],
        };

    [Fact]
    public void An_attack_passes_empty_teams_and_cells_and_the_castle_falls_past_its_last_step()
    {
        List<(int, int)> path = [(1, 1), (2, 1), (3, 1), (4, 1)];
        // Attack team 1 is empty, so team 2 opens. The castle's team at step 1 is empty too and is
        // passed without a loss; the 300 at step 2 is the one fight, and steps 3 and 4 have no
        // team at all.
        var walk = CastleFights.Walk(
            [Team(1, 0), Team(2, 1000), Team(3, 50)],
            [Team(1, 300, 2, 1), Team(4, 0, 1, 1)],
            path
        );
        Assert.False(walk.Held);
        Assert.All(walk.History, entry => Assert.Equal(2, entry.AttackTeamNumber));
        Assert.Equal([1, 2, 3, 4], walk.History.Select(entry => entry.Step));
        // The entry at index 1 is step 2, where 1000 meets 300 and keeps 1 - 300/1000 = 0.7. The
        // value is compared to six decimals because the division need not be exact.
        Assert.Equal(0.7, walk.History[1].AttackTeamHpRate, 6);

        // Here the one attack team loses at step 1, 100 against 300. Nobody is left to follow, so
        // the castle holds and the history ends after a single entry.
        var held = CastleFights.Walk([Team(1, 100)], [Team(1, 300, 1, 1)], path);
        Assert.True(held.Held);
        Assert.Equal(("D", 0.0), (held.History.Single().WinnerTeam, held.History.Single().AttackTeamHpRate));
    }

    [Fact]
    public async Task A_guardian_rises_to_its_next_level_for_its_price_and_not_past_the_last()
    {
        var wren = await Player();
        var (id, index) = World.With(
            "Wren",
            player =>
            {
                // The hero is set to the bottom of the ladder, so that the upgrade below has a
                // known start: level 1 to level 2.
                var hero = player.Belongings.Heroes[0];
                (hero.EvolveGrade, hero.Level, hero.TranscendenceGrade) = (1, 1, 0);
                player.State<Wallet>()[Currency.Gold] = 10000;
                return (hero.Id, hero.Index);
            }
        );
        // The same hero is refused first and accepted after its table row is changed, which shows
        // that the unit type in HeroInfo decides.
        await AssertRefused("NotCastleGuardian", wren.Post("/castle/guardian/upgrade", new { HeroId = id }));
        Given("HeroInfo", $"{{'{index}': {{'UnitType': 'Guardian'}}}}");

        var reply = await wren.Post("/castle/guardian/upgrade", new { HeroId = id });
        Assert.True((bool)reply.At("Success"));
        // One level is gained and its price of 500 is taken from the 10000 gold.
        Assert.Equal(
            (2, 10000 - 500),
            World.With("Wren", player => (player.Belongings.Heroes[0].Level, player.State<Wallet>()[Currency.Gold]))
        );

        // Grade 5 at level 10 is the end of the guardian levels. Gold is still plentiful, so the
        // refusal is about the level.
        World.With(
            "Wren",
            player => (player.Belongings.Heroes[0].EvolveGrade, player.Belongings.Heroes[0].Level) = (5, 10)
        );
        await AssertRefused("MaxCastleGuardianLevel", wren.Post("/castle/guardian/upgrade", new { HeroId = id }));
    }

    [Fact]
    public async Task The_castle_comes_with_its_three_guardians_each_in_a_guardian_team_once()
    {
        var wren = await Player();
        var first = await wren.Get("/castle");
        var guardians = World.With(
            "Wren",
            player =>
                player
                    .Belongings.Heroes.Where(hero => CastleTeams.IsGuardian(player.Call.Tables, hero.Index))
                    .Select(hero => (hero.Id, hero.EvolveGrade, hero.Level))
                    .ToList()
        );
        Assert.Equal(3, guardians.Count);
        Assert.All(guardians, guardian => Assert.Equal((1, 1), (guardian.EvolveGrade, guardian.Level)));
        // Teams 1 to 3 are for heroes and 4 to 6 for guardians. The comparison below also fixes
        // the order: the first guardian owned stands in team 4, the next in team 5, the last in
        // team 6.
        var teams = first.At("DefenceTeams").AsArray().Where(team => team!.Int("TeamNumber") > 3).ToList();
        Assert.Equal(
            guardians.Select(guardian => guardian.Id),
            teams.Select(team => team!.At("Heroes.0.Id").GetValue<string>())
        );
        Assert.All(teams, team => Assert.Equal(8, team!.Int("Heroes.0.Position")));

        // A second visit gives nothing more, and the guardians stand where the player left them.
        await wren.Post("/castle/defence-teams/set", await Defence(wren));
        // The save above took the guardians out of their teams. If the visit judged by the teams
        // and not by the heroes owned, it would hand out three more, and the count would be 6.
        await wren.Get("/castle");
        Assert.Equal(
            3,
            World.With(
                "Wren",
                player => player.Belongings.Heroes.Count(hero => CastleTeams.IsGuardian(player.Call.Tables, hero.Index))
            )
        );
        // Enough for the first level's price of 500. These guardians are real ones, so the hero
        // table needs no change for the upgrade.
        World.With("Wren", player => player.State<Wallet>()[Currency.Gold] = 1000);
        var upgraded = await wren.Post("/castle/guardian/upgrade", new { HeroId = guardians[0].Id });
        Assert.True((bool)upgraded.At("Success"));
        Assert.Equal(2, World.With("Wren", player => player.Belongings.Heroes[guardians[0].Id].Level));
    }
}
