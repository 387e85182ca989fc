/*
 * Checks the rampart's scouting, fights, fallen heroes, difficulty levels and closing times by
 * calling its endpoints as the player Wren. World.With writes the situation a test needs straight
 * into Wren's stored state or reads it back, while the action under test goes through a request.
 * Time moves only when a test advances Clock, so revival times can be compared exactly. Start
 * builds the body of a fight request and Fight plays the opened game to its end, which needs the
 * visitor to be listening first.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class RampartTests : WorldTest
{
    /// <summary>
    /// The field positions given to the heroes in order. Start zips them with the hero ids, so at
    /// most five heroes are sent.
    /// </summary>
    static readonly int[] Slots = [4, 5, 7, 8, 9];

    [Fact]
    public async Task Scouting_costs_more_stamina_each_time_puts_the_new_spot_first_and_stops_at_the_days_limit()
    {
        var wren = await Player();
        var stamina = World.With("Wren", player => player.Amount(Currency.Stamina));

        var first = await wren.Post("/rampart/spot/discover", new { RampartTicketId = "" });
        var second = await wren.Post("/rampart/spot/discover", new { RampartTicketId = "" });

        // The first scouting takes 10 stamina and the second 20, so 30 in all are gone from the
        // amount read before either.
        Assert.Equal(stamina - 10 - 20, second.Int("ChangedData.Stamina"));
        var spots = second.At("ChangedData.Rampart.Spots").AsArray();
        // The second reply lists one spot although two now stand. It must be the new one, so its
        // number has to differ from the first reply's.
        Assert.Single(spots);
        Assert.NotEqual(first.Int("ChangedData.Rampart.Spots.0.Spot"), spots[0]!.Int("Spot"));
        Assert.Equal(2, second.Int("ChangedData.Rampart.DailyDiscoverCount"));

        // Writing the count saves three more scoutings. Just two spots stand, so the refusal comes
        // from the daily limit of 5 and not from a full rampart.
        World.With("Wren", player => player.State<RampartStanding>().Rampart.DailyDiscoverCount = 5);
        await AssertRefused(
            "MaxRampartEnemyExploration",
            wren.Post("/rampart/spot/discover", new { RampartTicketId = "" })
        );
        Clock.Advance(TimeSpan.FromDays(1));
        var rampart = await wren.Get("/rampart");
        // The new day sets the count back to 0 but leaves both scouted spots standing.
        Assert.Equal((0, 2), (rampart.Int("DailyDiscoverCount"), rampart["Spots"]!.AsArray().Count));
    }

    [Fact]
    public async Task A_pass_scouts_for_no_stamina_and_a_full_rampart_takes_no_more()
    {
        var wren = await Player();
        World.With("Wren", player => player.Grant(new Goods("RampartTicket", "RampartTicket", 2)));
        // The request names a ticket by the id of its stack in the player's belongings, not by its
        // type.
        var ticket = World.With(
            "Wren",
            player => player.Belongings.Products.Find(stack => stack.Type == "RampartTicket")!.Id
        );
        var stamina = World.With("Wren", player => player.Amount(Currency.Stamina));

        // An id that matches no ticket is refused outright; the scouting does not fall back to
        // paying with stamina.
        await AssertRefused(
            "NotEnoughRampartTicket",
            wren.Post("/rampart/spot/discover", new { RampartTicketId = "other" })
        );
        var reply = await wren.Post("/rampart/spot/discover", new { RampartTicketId = ticket });

        // The key must be missing from the reply, and the stored amount is compared as well, so a
        // silent charge would also be caught.
        Assert.DoesNotContain("Stamina", reply.Keys("ChangedData"));
        Assert.Equal(stamina, World.With("Wren", player => player.Amount(Currency.Stamina)));
        World.With(
            "Wren",
            player =>
            {
                // The pass has already found a spot whose number is not known here, so all five
                // numbers are placed. With a single scouting done today, the refusal can only come
                // from the full rampart.
                for (var spot = 1; spot <= 5; spot++)
                    RampartSpots.Place(player, spot, "Raiders");
            }
        );
        await AssertRefused("RampartFull", wren.Post("/rampart/spot/discover", new { RampartTicketId = "" }));
    }

    [Fact]
    public async Task A_fight_lays_its_fallen_heroes_down_for_the_levels_minutes_and_a_victory_frees_the_spot_and_unlocks_the_next_level()
    {
        var wren = await Player();
        await wren.Listen();
        World.With("Wren", player => RampartSpots.Place(player, 2, "Raiders"));
        // Level 3 is asked for while level 1 is the highest unlocked. The refusal opens no game,
        // so the same spot can be tried again at level 1.
        await AssertRefused("InvalidRampartDifficulty", wren.Post("/rampart/spot/try", Start(2, 3)));

        var started = await wren.Post("/rampart/spot/try", Start(2, 1));
        Assert.Equal("Rampart", started.Text("RoomType"));
        // The battle may go either way, so the result is kept and each outcome has its own checks
        // below. Wren's side is team A.
        var won = (await Fight(wren)).Text("WinnerTeam") == "A";
        await wren.Post("/game/exit");

        var rampart = await wren.Get("/rampart");
        var fallen = World.With(
            "Wren",
            player => player.State<RampartStanding>().Rampart.DeadHeroes.ConvertAll(dead => dead.ReviveAt)
        );
        // The clock stands still during the fight, so each fallen hero revives exactly 30 minutes
        // from now. With nobody fallen the list is empty and the check passes.
        Assert.All(fallen, at => Assert.Equal(Clock.GetUtcNow().UtcDateTime.AddMinutes(30), at));
        if (won)
        {
            Assert.Empty(rampart["Spots"]!.AsArray());
            Assert.Equal(2, rampart.Int("UnlockedDifficultyLevel"));
        }
        else
        {
            Assert.Equal(1, rampart.Int("UnlockedDifficultyLevel"));
            // After a defeat the spot stays and its enemies keep their wounds: at least one has
            // less than its full health.
            Assert.Contains(rampart.At("Spots.0.EnemyHeroes").AsArray(), enemy => (double)enemy!["HpRate"]! < 1);
        }
    }

    [Fact]
    public async Task A_fallen_hero_cannot_fight_until_it_revives_by_the_clock_or_for_gems()
    {
        var wren = await Player();
        var hero = World.With(
            "Wren",
            player =>
            {
                RampartSpots.Place(player, 1, "Gloom");
                var id = player.Belongings.Heroes[0].Id;
                // One fallen hero is enough: Start sends all the heroes up to five, the first
                // included, so the whole team is refused.
                player.State<RampartStanding>().Rampart.DeadHeroes.Add(new(id, player.Call.Now.AddMinutes(60)));
                return id;
            }
        );
        var gems = World.With("Wren", player => player.Amount(Currency.MagicGem));

        await AssertRefused("DeadHeroInRampart", wren.Post("/rampart/spot/try", Start(1, 1)));
        var revived = await wren.Post("/rampart/hero/revive", new { HeroId = hero });
        // A hero already revived is no longer in the list, so a second revival is refused.
        await AssertRefused("NotDeadHeroInRampart", wren.Post("/rampart/hero/revive", new { HeroId = hero }));

        Assert.Empty(revived.At("ChangedData.Rampart.DeadHeroes").AsArray());
        // Reviving with 60 minutes left costs 40 gems.
        Assert.Equal(gems - 40, revived.Int("ChangedData.MagicGem"));

        World.With(
            "Wren",
            player => player.State<RampartStanding>().Rampart.DeadHeroes.Add(new(hero, player.Call.Now.AddMinutes(5)))
        );
        // Six minutes pass the five that were set, and reading the rampart is enough to find the
        // hero gone from the list, with no revival request.
        Clock.Advance(TimeSpan.FromMinutes(6));
        Assert.Empty((await wren.Get("/rampart"))["DeadHeroes"]!.AsArray());
    }

    [Fact]
    public async Task The_difficulty_moves_among_unlocked_levels_and_each_unlock_reward_comes_once_lowest_first()
    {
        var wren = await Player();
        await AssertRefused(
            "LockedRampartDifficultyLevel",
            wren.Post("/rampart/difficulty-level/set", new { DifficultyLevel = 2 })
        );
        await AssertRefused(
            "SameRampartDifficultyLevel",
            wren.Post("/rampart/difficulty-level/set", new { DifficultyLevel = 1 })
        );
        await AssertRefused(
            "NotEnoughRampartDifficultyLevel",
            wren.Post("/rampart/unlock-rewards/receive", new { UnlockedDifficultyLevel = 2 })
        );
        World.With("Wren", player => player.State<RampartStanding>().Rampart.UnlockedDifficultyLevel = 3);

        var set = await wren.Post("/rampart/difficulty-level/set", new { DifficultyLevel = 3 });
        // Level 3 is unlocked but level 2's reward is still untaken, so asking for 3 first is
        // refused. The same code answers below when 3 is asked for a second time.
        await AssertRefused(
            "AlreadyReceivedOrNotFoundReward",
            wren.Post("/rampart/unlock-rewards/receive", new { UnlockedDifficultyLevel = 3 })
        );
        var second = await wren.Post("/rampart/unlock-rewards/receive", new { UnlockedDifficultyLevel = 2 });
        var third = await wren.Post("/rampart/unlock-rewards/receive", new { UnlockedDifficultyLevel = 3 });
        await AssertRefused(
            "AlreadyReceivedOrNotFoundReward",
            wren.Post("/rampart/unlock-rewards/receive", new { UnlockedDifficultyLevel = 3 })
        );

        Assert.Equal(3, set.Int("ChangedData.Rampart.DifficultyLevel"));
        Assert.Equal(
            ("MagicGem", 2),
            (second.Text("Rewards.0.Type"), second.Int("ChangedData.Rampart.UsedUnlockedDifficultyLevel"))
        );
        Assert.Equal(
            ("Gold", 3),
            (third.Text("Rewards.0.Type"), third.Int("ChangedData.Rampart.UsedUnlockedDifficultyLevel"))
        );
    }

    [Fact]
    public async Task A_treasure_carrier_alone_leaves_at_its_closing_time()
    {
        var wren = await Player();
        World.With("Wren", player => RampartSpots.Place(player, 4, "", "Hoard", 2));

        var before = await wren.Get("/rampart");
        // Nothing but time passes between the two reads, so the spot disappears because its
        // ClosedAt has gone by.
        Clock.Advance(TimeSpan.FromMinutes(121));
        var after = await wren.Get("/rampart");

        Assert.Equal(("Hoard", 4), (before.Text("Spots.0.BonusEnemyIndex"), before.Int("Spots.0.Spot")));
        Assert.NotNull(before.At("Spots.0.ClosedAt"));
        Assert.Empty(after["Spots"]!.AsArray());
    }

    JsonObject Start(int spot, int difficulty)
    {
        var heroes = World.With("Wren", player => player.Belongings.Heroes.ConvertAll(hero => hero.Id));
        return new()
        {
            ["Spot"] = spot,
            ["Difficulty"] = difficulty,
            ["Heroes"] = new JsonArray([
                .. heroes.Zip(Slots, (id, slot) => new JsonObject { ["Id"] = id, ["Position"] = slot }),
            ]),
            ["MasterSkillIndices"] = new JsonArray(),
        };
    }

    /// <summary>
    /// Each round sends what the last batch of commands asked for: ready for a NextWave, or the
    /// simulator's own suggestion for a WaitOrder. The first round acts as if a wave were due,
    /// since a new game waits for ready. A batch ending in any other command stops the loop, and
    /// the GameEnd message is then awaited.
    /// </summary>
    async Task<JsonNode> Fight(Visitor wren)
    {
        for (var last = "NextWave"; last is "NextWave" or "WaitOrder"; )
        {
            _ =
                last == "NextWave"
                    ? await wren.Post("/game/ready")
                    : await wren.Post("/game/order", World.With("Wren", player => Games.SimulatorOf(player).Suggest()));
            // The last command of the batch tells what the game waits for. UserDataChanged
            // messages may arrive in between and are let pass.
            last = (await wren.Expect("MicroCmds", passing: "UserDataChanged")).AsArray()[^1]!.Text("Cmd");
        }
        return await wren.Expect("GameEnd", passing: "UserDataChanged");
    }
}
