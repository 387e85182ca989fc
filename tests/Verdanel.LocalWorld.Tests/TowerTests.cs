/*
 * Tests the weekly magic tower and the festival tower: which floors may be tried, what a clear
 * pays, the ranking, the settling of the week and the recorded teams. A fight runs in a fixed
 * order: Listening opens the stream of pushes, Start builds a team, a try request opens the room,
 * Fight plays it to the end, and /game/exit returns the rewards. Start leaves out heroes of the
 * role banned at that moment, so it must be called after Clock has been moved. Tests that need
 * only progress write the floor into the player's climb.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class TowerTests : WorldTest
{
    /// <summary>
    /// Board positions for the team, filled in this order; their number also caps the team at five
    /// heroes.
    /// </summary>
    static readonly int[] Slots = [4, 5, 7, 8, 9];

    [Fact]
    public async Task The_next_floor_and_the_highest_cleared_may_be_tried_and_only_a_first_clear_pays()
    {
        var wren = await Listening();
        // With nothing cleared only floor 1 is open. Floor 2 exists but is locked, while 51 lies
        // beyond the tower's 50 floors and is reported as unknown.
        await AssertRefused("FloorLocked", wren.Post("/magic-tower/try", Start(2)));
        await AssertRefused("NotFoundFloor", wren.Post("/magic-tower/try", Start(51)));

        var room = await wren.Post("/magic-tower/try", Start(1));
        Assert.Equal(("MagicTower", 1), (room.Text("RoomType"), room.Int("GameInfo.Floor")));
        Assert.Equal("A", (await Fight(wren)).Text("WinnerTeam"));
        var first = await wren.Post("/game/exit");
        Assert.Contains(first.At("Rewards").AsArray(), goods => goods!.Text("Type") == "MagicTowerToken");
        var climb = await wren.Get("/magic-tower");
        Assert.Equal(1, climb.Int("Floor"));
        Assert.True(climb.Int("Rank") > 0 && climb.Text("Percentile") != "");

        // The highest cleared floor again: a quicker clear counts, but nothing is paid twice.
        await wren.Post("/magic-tower/try", Start(1));
        await Fight(wren);
        // A repeated clear gives no rewards at all, not merely no tokens, and the climb stays at
        // floor 1.
        Assert.Empty((await wren.Post("/game/exit")).At("Rewards").AsArray());
        Assert.Equal(1, (await wren.Get("/magic-tower")).Int("Floor"));
        await AssertRefused("FloorLocked", wren.Post("/magic-tower/try", Start(3)));
    }

    [Fact]
    public async Task The_weeks_form_names_every_floor_and_its_banned_role_keeps_heroes_out()
    {
        var wren = await Player();
        var form = await wren.Get("/magic-tower/form");
        Assert.Equal(50, form.At("AiPlayerIndices").AsArray().Count);
        Assert.Equal(50, form.At("EnemyGodHeroIndices").AsArray().Count);

        var week = (await wren.Get("/magic-tower")).Int("Lifecycle.WeekNumber");
        string[] roles = ["Attack", "Defence", "Shield", "Spell"];
        // The ban moves through the four roles week by week: in week 6, for example, 6 % 4 = 2
        // picks Shield. A change to the list's order or length changes every week's ban.
        Assert.Equal(roles[week % roles.Length], BannedRole());
        var team = Start(1);
        // Replaces the permitted team with one banned hero. The index [0] requires that a new
        // player owns a hero of the role banned in the starting week, and throws otherwise.
        team["Heroes"] = new JsonArray(new JsonObject { ["Id"] = HeroIds(banned: true)[0], ["Position"] = 4 });
        await AssertRefused("BannedHeroRoleType", wren.Post("/magic-tower/try", team));
    }

    [Fact]
    public async Task The_week_is_settled_on_monday_morning_the_climb_begins_again_and_its_reward_is_taken_once()
    {
        var wren = await Player();
        await wren.Get("/magic-tower");
        World.With("Wren", player => player.State<TowerClimb>().Floor = 30);

        // The test clock's Tuesday 11:00 at +2; the next Monday 05:10 is six days later.
        Clock.Advance(TimeSpan.FromDays(6) - TimeSpan.FromHours(6) + TimeSpan.FromMinutes(10));
        var busy = await wren.Get("/magic-tower");
        // While the week is being settled the new climb already stands at floor 0 and the old
        // week's reward is announced as Enabled, but neither a claim nor a try is let through.
        Assert.Equal(
            ("Calculating", "Enabled", 0),
            (busy.Text("Lifecycle.State"), busy.Text("WeeklyReward"), busy.Int("Floor"))
        );
        Assert.Equal(1, busy.Int("Rank"));
        await AssertRefused("MagicTowerCalculating", wren.Post("/magic-tower/weekly/rewards/receive"));
        await AssertRefused("MagicTowerCalculating", wren.Post("/magic-tower/try", Start(1)));

        // At 05:40 the settling is over and the reward can be claimed.
        Clock.Advance(TimeSpan.FromMinutes(30));
        var reward = await wren.Post("/magic-tower/weekly/rewards/receive");
        Assert.Contains(
            reward.At("Rewards").AsArray(),
            goods => goods!.Text("Type") == "MagicGem" && goods!.Int("Count") == 300
        );
        // A second claim gets the same code as having no reward, and the state falls from Enabled
        // to None.
        await AssertRefused("AlreadyReceivedOrNotFoundReward", wren.Post("/magic-tower/weekly/rewards/receive"));
        Assert.Equal("None", (await wren.Get("/magic-tower")).Text("WeeklyReward"));
    }

    [Fact]
    public async Task The_ranking_orders_this_weeks_climbers_and_a_footage_tells_another_players_climb()
    {
        var wren = await Player();
        // Enter returns the player's climb for the current week, and the floor is set on it
        // directly. Floor 4 must be enough for a place among the first ten, as the check for the
        // nickname below looks only at those.
        World.With("Wren", player => TowerSeasons.Enter(player.Call, player).Floor = 4);
        var ranks = (await wren.Get("/magic-tower/ranks/1/10")).AsArray();
        Assert.NotEmpty(ranks);
        // Ranks run 1, 2, 3 without gaps, so climbers on the same floor still get different ranks;
        // the floors themselves need only not rise.
        Assert.Equal(Enumerable.Range(1, ranks.Count), ranks.Select(row => row!.Int("Rank")));
        var floors = ranks.Select(row => row!.Int("Floor")).ToList();
        Assert.Equal(floors.OrderDescending(), floors);
        Assert.Contains(ranks, row => row!.Text("Nickname") == "Wren");
        // The last part of the route is the number of rows, and 10 is accepted where 11 is not.
        await AssertRefused("InvalidCount", wren.Get("/magic-tower/ranks/1/11"));

        var leader = ranks[0]!;
        var footage = await wren.Get($"/friend/magic-tower/footage/{leader.Text("Nickname")}");
        // The footage of the leader must agree with the first row of the ranking, as both tell of
        // the same climb.
        Assert.Equal((leader.Int("Floor"), 1), (footage.Int("Floor"), footage.Int("Rank")));
        Assert.NotEqual("", footage.Text("UpdatedAt"));
        await AssertRefused("NotFoundUser", wren.Get("/friend/magic-tower/footage/Nobody"));
    }

    [Fact]
    public async Task A_clear_keeps_its_team_as_it_fought_and_every_climbers_record_shows_one()
    {
        var wren = await Listening();
        // Picks a skill that the player can really bring: no potion, at the level the player has
        // in its group, and unlocked. First throws if the tables offer none.
        var skill = World.With(
            "Wren",
            player =>
                World
                    .Tables["MasterSkillInfo"]
                    .Rows.First(row =>
                        !row.Flag("Potion")
                        && row.Int("Level") == MasterSkills.LevelOf(player, row.Text("Group"))
                        && MasterSkills.IsUnlocked(player, row)
                    )
                    .Key
        );
        var start = Start(1);
        start["MasterSkillIndices"] = new JsonArray(skill);
        // The ids are kept in the order of placement, because the recorded heroes are compared in
        // that order.
        var placed = start["Heroes"]!.AsArray().Select(hero => hero!.Text("Id")).ToList();
        await wren.Post("/magic-tower/try", start);
        Assert.Equal("A", (await Fight(wren)).Text("WinnerTeam"));
        await wren.Post("/game/exit");

        // The heroes grow after the clear; the record keeps them as they were.
        var kinds = World.With("Wren", player => placed.Select(id => player.Belongings.Heroes[id].Index).ToList());
        World.With("Wren", player => player.Belongings.Heroes[placed[0]].Level += 5);
        var team = (await wren.Get("/friend/magic-tower/footage/Wren")).At("Footage");
        Assert.Equal([skill], team.At("MasterSkillIndices").AsArray().Select(index => index!.GetValue<string>()));
        var heroes = team.At("SelectedHeroes").AsArray();
        Assert.Equal(kinds, heroes.Select(hero => hero!.Text("Index")));
        // The live hero has gained five levels since, so level 1 shows that the record is a copy
        // taken at the clear and not a view of the hero.
        Assert.Equal(1, heroes[0]!.Int("Level"));
        Assert.All(heroes, hero => Assert.True(hero!.Int("CombatPower") > 0));
        Assert.All(heroes, hero => Assert.Equal(6, hero!.At("Equipments").AsArray().Count));

        // The seeded climbers' records, in the ranking and the profile alike, each carry a team of their own heroes.
        var ranks = (await wren.Get("/magic-tower/ranks/1/10")).AsArray();
        var seeded = ranks.Where(row => SeededPlayers.IsSeeded(row!.Text("Nickname"))).ToList();
        Assert.NotEmpty(seeded);
        Assert.All(seeded, row => Assert.NotEmpty(row!.At("Footage.SelectedHeroes").AsArray()));
        var nickname = seeded[0]!.Text("Nickname");
        // A seeded climber can be opened in the World like any player, which allows the recorded
        // team to be checked against the heroes really owned.
        var owned = World.With(nickname, player => player.Belongings.Heroes.Select(hero => hero.Index).ToList());
        var shown = (await wren.Get($"/friend/magic-tower/footage/{nickname}")).At("Footage.SelectedHeroes");
        Assert.All(shown.AsArray(), hero => Assert.Contains(hero!.Text("Index"), owned));
    }

    [Fact]
    public async Task Festival_floors_step_by_ten_cost_their_stamina_replay_once_cleared_and_close_with_the_festival()
    {
        var wren = await Listening();
        // The test clock stands in the quiet week of the festival's four.
        await AssertRefused("NotInEventPeriod", wren.Post("/event-magic-tower/try", Start(10)));
        Clock.Advance(TimeSpan.FromDays(6));
        // Festival floors are numbered 10, 20 and so on: 15 does not exist, whereas 20 exists and
        // waits for 10.
        await AssertRefused("NotFoundFloor", wren.Post("/event-magic-tower/try", Start(15)));
        await AssertRefused("FloorLocked", wren.Post("/event-magic-tower/try", Start(20)));
        // Read after the clock has moved and the refusals are done, so that the 6 missing below
        // are the cost of floor 10 alone.
        var stamina = World.With("Wren", player => player.Amount(Currency.Stamina));

        var room = await wren.Post("/event-magic-tower/try", Start(10));
        Assert.Equal("EventMagicTower", room.Text("RoomType"));
        Assert.Equal(stamina - 6, World.With("Wren", player => player.Amount(Currency.Stamina)));
        Assert.Equal("A", (await Fight(wren)).Text("WinnerTeam"));
        var first = await wren.Post("/game/exit");
        Assert.Contains(first.At("Rewards").AsArray(), goods => goods!.Text("Type") == "MagicGem");
        Assert.Equal(10, (await wren.Get("/event-magic-tower")).Int("Floor"));

        await wren.Post("/event-magic-tower/try", Start(10));
        await Fight(wren);
        var again = await wren.Post("/game/exit");
        // Unlike in the weekly tower, a repeated festival floor may still pay something; only the
        // gems of the first clear must be absent.
        Assert.DoesNotContain(again.At("Rewards").AsArray(), goods => goods!.Text("Type") == "MagicGem");

        Clock.Advance(TimeSpan.FromDays(21));
        // Day 6 + 21 is day 27, after three weeks of festival. Floor 20 was opened by the clear of
        // 10, so the period is what refuses it.
        await AssertRefused("NotInEventPeriod", wren.Post("/event-magic-tower/try", Start(20)));
    }

    /// <summary>
    /// Fight waits for pushes, so a test that plays must start here; Player alone does not open the
    /// stream.
    /// </summary>
    async Task<Visitor> Listening()
    {
        var wren = await Player();
        await wren.Listen();
        return wren;
    }

    /// <summary>
    /// Asked anew at each call instead of being kept in a field, because the role changes with the
    /// week when a test moves the clock.
    /// </summary>
    string BannedRole() => World.Run(TowerSeasons.BannedRole);

    /// <summary>The player's heroes of the week's banned role, or those of the others.</summary>
    List<string> HeroIds(bool banned)
    {
        // Comparing the match with the flag serves both lists: a hero of the banned role gives
        // true and is kept for banned: true, while any other gives false and is kept for banned:
        // false.
        var role = BannedRole();
        return World.With(
            "Wren",
            player =>
                player
                    .Belongings.Heroes.Where(hero =>
                        (World.Tables["HeroInfo"][hero.Index].Text("RoleType") == role) == banned
                    )
                    .Select(hero => hero.Id)
                    .ToList()
        );
    }

    /// <summary>A team of the heroes that the week lets in.</summary>
    JsonObject Start(int floor)
    {
        // Zip stops at the shorter list, so a player with three permitted heroes fills positions
        // 4, 5 and 7, and any heroes beyond the fifth stay at home.
        var heroes = HeroIds(banned: false);
        return new()
        {
            ["Floor"] = floor,
            ["Heroes"] = new JsonArray([
                .. heroes.Zip(Slots, (id, slot) => new JsonObject { ["Id"] = id, ["Position"] = slot }),
            ]),
            ["MasterSkillIndices"] = new JsonArray(),
        };
    }

    /// <summary>Plays as the world would, and returns the push that ends the game.</summary>
    async Task<JsonNode> Fight(Visitor wren)
    {
        // Starting from "NextWave" makes the first request a ready call, as if a wave had just
        // ended. The loop goes on while the world waits for the player and leaves at any other
        // command.
        for (var last = "NextWave"; last is "NextWave" or "WaitOrder"; )
        {
            // A new wave needs only a ready call; a wait for orders is answered with the move that
            // the game's own simulator suggests, so no tactics are written here.
            var reply =
                last == "NextWave"
                    ? await wren.Post("/game/ready")
                    : await wren.Post("/game/order", World.With("Wren", player => Games.SimulatorOf(player).Suggest()));
            // The last command of a batch tells what the world waits for next. Changes to the
            // user's data may arrive in between and are let pass.
            last = (await wren.Expect("MicroCmds", passing: "UserDataChanged")).AsArray()[^1]!.Text("Cmd");
        }
        return await wren.Expect("GameEnd", passing: "UserDataChanged");
    }
}
