/*
 * Checks how a hero is locked, when it may be given up and what dismissing it pays. Requests go
 * through a visitor, while World.With reads or rearranges the player directly. The dismissal tests
 * add a hero to the roster or alter the first one, so that the reason for the outcome is known,
 * and then compare roster and gold with what they were before.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class HeroSafekeepingTests : WorldTest
{
    [Fact]
    public async Task Locking_and_unlocking_a_hero_is_kept_and_sent_back_with_the_time_of_the_change()
    {
        var wren = await Player();
        var id = World.With("Wren", player => player.Belongings.Heroes[0].Id);

        // The lock is checked twice, in the stored hero and in the reply, since a client learns of
        // it only through ChangedData.
        var locked = await wren.Post("/user/hero/protect", new { HeroId = id });
        Assert.True(World.With("Wren", player => player.Belongings.Heroes[id].Protected));
        Assert.True((bool)locked.At("ChangedData.Heroes.0.Protected"));
        Assert.NotEqual("", locked.Text("ChangedData.Heroes.0.UpdatedAt"));

        await wren.Post("/user/hero/unprotect", new { HeroId = id });
        Assert.False(World.With("Wren", player => player.Belongings.Heroes[id].Protected));
        await AssertRefused("NotFoundHero", wren.Post("/user/hero/protect", new { HeroId = "nobody" }));
    }

    [Fact]
    public async Task A_dismissed_hero_leaves_with_the_rewards_of_its_grade()
    {
        var wren = await Player();
        var (id, gold) = World.With(
            "Wren",
            player =>
            {
                // Borrows the index of a hero already owned, so the added one is of a kind the
                // world's tables should know.
                player.Belongings.Heroes.Add(new OwnedHero { Id = "spare", Index = player.Belongings.Heroes[0].Index });
                return ("spare", player.Amount(Currency.Gold));
            }
        );
        var reply = await wren.Post("/user/hero/extract", new { HeroId = id });

        // A hero leaves a farewell pouch of gold of its grade for each step of its rarity.
        var granted = reply.At("Rewards").AsArray();
        // The amount is read from the reply, not fixed here, and then matched against what the
        // wallet really gained.
        var expected = granted.Where(goods => goods!.Text("Type") == "Gold").Sum(goods => goods!.Int("Count"));
        // A hero that has left is still listed among the changes, with a count of 0.
        Assert.Equal(0, reply.Int("ChangedData.Heroes.0.Count"));
        Assert.Equal(expected, World.With("Wren", player => player.Amount(Currency.Gold)) - gold);
        // Without this, a reply with no gold and an unchanged wallet would pass as 0 = 0.
        Assert.True(expected > 0);
        Assert.False(World.With("Wren", player => player.Belongings.Heroes.Exists(hero => hero.Id == id)));
    }

    /// <summary>
    /// The first word picks the arrangement inside the test, the second is the code expected for
    /// it.
    /// </summary>
    public static TheoryData<string, string> Refusals =>
        new()
        {
            { "locked", "ProtectedHero" },
            { "last", "LastHero" },
            { "away", "BusyHero" },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_hero_that_may_not_be_dismissed_stays_and_nothing_is_granted(string why, string code)
    {
        var wren = await Player();
        var (id, before) = World.With(
            "Wren",
            player =>
            {
                var heroes = player.Belongings.Heroes;
                // Removes all but the first hero: with five, four go from position 1 on.
                if (why == "last")
                    heroes.RemoveRange(1, heroes.Count - 1);
                var hero = heroes[0];
                // Clears the lock in the other two cases, so that it cannot be what refuses them.
                hero.Protected = why == "locked";
                if (why == "away")
                {
                    var plays = player.State<BackgroundPlays>();
                    // The with expression makes a new record, so it has to be assigned back to
                    // take effect.
                    plays.CampaignBackgroundPlay = plays.CampaignBackgroundPlay with
                    {
                        Started = true,
                        SelectedHeroes = [new(hero.Id, 0, hero.Index, 1, 0, 0, 0, 1)],
                    };
                }
                // Counted after the arrangement; otherwise the heroes removed for "last" would
                // look like a change made by the request.
                return (hero.Id, (player.Belongings.Heroes.Count, player.Amount(Currency.Gold)));
            }
        );

        await AssertRefused(code, wren.Post("/user/hero/extract", new { HeroId = id }));

        Assert.Equal(
            before,
            World.With("Wren", player => (player.Belongings.Heroes.Count, player.Amount(Currency.Gold)))
        );
    }

    [Fact]
    public async Task A_hero_fighting_a_battle_still_under_way_is_neither_dismissed_nor_put_in_storage()
    {
        var wren = await Player();
        await wren.Listen();
        // A bare hero, so that nothing but the battle keeps it.
        var fighter = World.With(
            "Wren",
            player =>
            {
                var hero = new OwnedHero { Id = "fighter", Index = player.Belongings.Heroes[0].Index };
                player.Belongings.Heroes.Add(hero);
                return hero;
            }
        );
        // Starts the battle and never ends it, so the fighter is still engaged when the next two
        // requests arrive.
        await wren.Post(
            "/campaign/easy/try",
            new JsonObject
            {
                ["Act"] = 1,
                ["Step"] = 1,
                ["Heroes"] = new JsonArray(new JsonObject { ["Id"] = fighter.Id, ["Position"] = 4 }),
                ["MasterSkillIndices"] = new JsonArray("renewal_1", "skyfall_1", "stillness_1"),
            }
        );

        // The same state is refused under two codes: BusyHero when dismissing, HeroIsBusy when
        // depositing.
        await AssertRefused("BusyHero", wren.Post("/user/hero/extract", new { HeroId = fighter.Id }));
        await AssertRefused(
            "HeroIsBusy",
            wren.Post("/user/hero/deposit", new { HeroIds = new[] { fighter.Id }, InventoryNumber = 1 })
        );
        Assert.True(World.With("Wren", player => player.Belongings.Heroes.Exists(hero => hero.Id == fighter.Id)));
    }
}
