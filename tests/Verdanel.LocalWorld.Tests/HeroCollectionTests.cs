/*
 * Follows the hero collection from the raise or acquisition that feeds it to the reward that is
 * claimed from it. The tests put the player in place through World.With, using helpers such as
 * OneBelowTop and Books or HeroCollections.Collect directly, then post requests as the visitor.
 * Counts reads how many raises an entry holds and how many of them are rewarded, and Snapshot
 * shows that a refusal changed nothing. The last theory stands apart: it sends one hero away by
 * four different requests and compares the rune stacks before and after.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

/// <summary>
/// The hero collection: heroes raised to their grade's top level and the rewards of each raise, the collection's sets
/// claimed step by step, and the runes of heroes that leave for good.
/// </summary>
public sealed class HeroCollectionTests : WorldTest
{
    [Fact]
    public async Task A_hero_raised_to_its_grades_top_level_is_counted_once_and_earns_its_first_then_its_repeat_reward()
    {
        var wren = await Player();
        var (first, book) = World.With("Wren", player => (OneBelowTop(player, "corvane_4"), Books(player, 100)));

        // The hero is one level short, so the twenty books carry it to the top in one request, and
        // the eighty left serve the later raises.
        var raised = await wren.Post("/user/hero/reinforce", Reinforce(first, book, 20));

        // One raise counted, none rewarded. Counts looks the entry up with Single, so a missing or
        // doubled entry fails here as well.
        Assert.Equal((1, 0), Counts("corvane", 4));
        Assert.Contains(
            raised.At("ChangedData.HeroCollections").AsArray(),
            entry => entry!.Text("Index") == "corvane" && entry!.Int("EvolveGrade") == 4 && entry!.Int("Count") == 1
        );
        // A hero at the top takes no more books, so the same hero cannot be counted a second time
        // by reinforcing it again.
        await AssertRefused("AlreadyMaxLevel", wren.Post("/user/hero/reinforce", Reinforce(first, book, 1)));
        Assert.Equal((1, 0), Counts("corvane", 4));

        var gems = Amount(Currency.MagicGem);
        var reward = await wren.Post(
            "/user/hero/collection/rewards/receive",
            new { HeroIndex = "corvane", EvolveGrade = 4 }
        );
        // Claiming moves UsedCount up to Count. With the two equal nothing is owed, which is why
        // the same claim is refused just below.
        Assert.Equal((1, 1), Counts("corvane", 4));
        Assert.Equal("MagicGem", reward.Text("Rewards.0.Type"));
        Assert.Equal(reward.Int("Rewards.0.Count"), Amount(Currency.MagicGem) - gems);
        await AssertRefused(
            "NoHeroCollectionReward",
            wren.Post("/user/hero/collection/rewards/receive", new { HeroIndex = "corvane", EvolveGrade = 4 })
        );

        // Two more heroes of the same grade raised: both are owed the repeat reward, and one request takes both.
        var (second, third) = World.With(
            "Wren",
            player => (OneBelowTop(player, "corvane_4"), OneBelowTop(player, "corvane_4"))
        );
        // After these two raises the entry stands at 3 raises and 1 rewarded, so two rewards are
        // owed.
        await wren.Post("/user/hero/reinforce", Reinforce(second, book, 20));
        await wren.Post("/user/hero/reinforce", Reinforce(third, book, 20));
        var gold = Amount(Currency.Gold);
        var all = await wren.Post("/user/hero/collection/all-rewards/receive", new { });

        Assert.Equal((3, 3), Counts("corvane", 4));
        var repeats = all.At("Rewards").AsArray();
        // The first raise paid MagicGem; the repeats pay Gold, one entry for each raise owed
        // rather than one merged sum.
        Assert.Equal(2, repeats.Count(goods => goods!.Text("Type") == "Gold"));
        Assert.Equal(repeats.Sum(goods => goods!.Int("Count")), Amount(Currency.Gold) - gold);
        await AssertRefused("NoHeroCollectionReward", wren.Post("/user/hero/collection/all-rewards/receive", new { }));
    }

    [Fact]
    public async Task Levels_bought_with_gems_count_a_hero_that_reaches_the_top_level()
    {
        var wren = await Player();
        var hero = World.With(
            "Wren",
            player =>
            {
                // Granted so that the price in gems cannot be what stops the request.
                player.Grant(Goods.Of(Currency.MagicGem, 100000));
                return OneBelowTop(player, "corvane_4");
            }
        );

        // Starting one level below the top, the hero gets there by any gain at all, so the test
        // does not depend on how many levels the request gives.
        await wren.Post("/user/hero/random-reinforce", new { HeroId = hero });

        Assert.Equal((1, 0), Counts("corvane", 4));
    }

    /// <summary>
    /// The rows rely on the grade 4 corvane entry that the test collects first. Grade 5 and the
    /// unknown hero have no entry and are not found, while grade 4 has one with nothing owed.
    /// </summary>
    public static TheoryData<string, string> CollectionRefusals =>
        new()
        {
            { "NotFoundHeroCollection", "{'HeroIndex':'corvane','EvolveGrade':5}" },
            { "NoHeroCollectionReward", "{'HeroIndex':'corvane','EvolveGrade':4}" },
            { "NotFoundHeroCollection", "{'HeroIndex':'nobody','EvolveGrade':1}" },
        };

    [Theory]
    [MemberData(nameof(CollectionRefusals))]
    public async Task A_refused_collection_reward_grants_nothing_and_counts_nothing(string code, string body)
    {
        var wren = await Player();
        // Records the hero as had, not as raised to its top level, so the entry exists but earns
        // no reward.
        World.With("Wren", player => HeroCollections.Collect(player, "corvane", 4));
        var before = Snapshot();

        // The rows are written with single quotes to stay readable in C# strings; they become
        // double quotes here because JSON accepts no others.
        await AssertRefused(
            code,
            wren.Post("/user/hero/collection/rewards/receive", JsonNode.Parse(body.Replace('\'', '"'))!)
        );

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public async Task A_set_is_claimed_step_by_step_once_its_heroes_have_been_had_at_their_grade_or_above()
    {
        var wren = await Player();
        var claim = new { GroupIndex = "HillFolk", Sequence = 1 };
        var before = Snapshot();
        // Nothing has been collected yet, so even the first step lacks its heroes.
        await AssertRefused("NeedMoreHero", wren.Post("/user/hero/collection-set/rewards/receive", claim));
        Assert.Equal(before, Snapshot());

        // Had at grade 2, or higher: grumbo at grade 3 counts for grade 2.
        World.With(
            "Wren",
            player =>
            {
                HeroCollections.Collect(player, "pipkin", 2);
                HeroCollections.Collect(player, "posy", 2);
                HeroCollections.Collect(player, "grumbo", 3);
            }
        );
        // The heroes for step 1 are there, but step 1 is not claimed yet, so step 2 is refused for
        // being out of turn.
        await AssertRefused(
            "InvalidHeroCollectionSet",
            wren.Post("/user/hero/collection-set/rewards/receive", new { GroupIndex = "HillFolk", Sequence = 2 })
        );
        var gems = Amount(Currency.MagicGem);
        var reply = await wren.Post("/user/hero/collection-set/rewards/receive", claim);

        Assert.Equal(50, Amount(Currency.MagicGem) - gems);
        Assert.Equal(
            ("HillFolk", 1),
            (
                reply.Text("ChangedData.HeroCollectionSets.0.GroupIndex"),
                reply.Int("ChangedData.HeroCollectionSets.0.Sequence")
            )
        );
        await AssertRefused(
            "AlreadyReceivedHeroCollectionSet",
            wren.Post("/user/hero/collection-set/rewards/receive", claim)
        );
        // The same request as the one refused earlier with InvalidHeroCollectionSet. With step 1
        // claimed its turn has come, and now the heroes are what is missing.
        await AssertRefused(
            "NeedMoreHero",
            wren.Post("/user/hero/collection-set/rewards/receive", new { GroupIndex = "HillFolk", Sequence = 2 })
        );
        // HillFolk has no third step, and that is told apart from a step that cannot be claimed
        // yet.
        await AssertRefused(
            "NotFoundHeroCollectionSet",
            wren.Post("/user/hero/collection-set/rewards/receive", new { GroupIndex = "HillFolk", Sequence = 3 })
        );
    }

    [Fact]
    public async Task Claiming_all_sets_takes_each_named_step_or_refuses_them_all()
    {
        var wren = await Player();
        World.With(
            "Wren",
            player =>
            {
                // Grade 5 is above what the first steps of HillFolk and Skyward ask, but these
                // five heroes do not complete Workshop.
                foreach (var hero in new[] { "pipkin", "posy", "grumbo", "ysmerel", "vaelra" })
                    HeroCollections.Collect(player, hero, 5);
            }
        );
        var before = Snapshot();
        await AssertRefused(
            "NeedMoreHero",
            wren.Post(
                "/user/hero/collection-set/all-rewards/receive",
                new
                {
                    HeroCollectionSets = new[]
                    {
                        new { GroupIndex = "HillFolk", Sequence = 1 },
                        new { GroupIndex = "Workshop", Sequence = 1 },
                    },
                }
            )
        );
        // HillFolk could have been claimed by itself, so an equal snapshot proves that its reward
        // is not paid when another named step fails.
        Assert.Equal(before, Snapshot());
        // An empty list is refused rather than accepted as a claim of nothing.
        await AssertRefused(
            "NoHeroCollectionSetReward",
            wren.Post(
                "/user/hero/collection-set/all-rewards/receive",
                new { HeroCollectionSets = Array.Empty<object>() }
            )
        );

        var gems = Amount(Currency.MagicGem);
        await wren.Post(
            "/user/hero/collection-set/all-rewards/receive",
            new
            {
                HeroCollectionSets = new[]
                {
                    new { GroupIndex = "HillFolk", Sequence = 1 },
                    new { GroupIndex = "Skyward", Sequence = 1 },
                },
            }
        );

        // HillFolk's first step pays 50, as in the step by step test, which leaves 200 for
        // Skyward's.
        Assert.Equal(250, Amount(Currency.MagicGem) - gems);
        // Copies the list inside the callback, so that the comparison works on the sets as they
        // stood then.
        var sets = World.With("Wren", player => player.State<HeroCollection>().HeroCollectionSets.ToList());
        Assert.Equal([new("HillFolk", 1), new("Skyward", 1)], sets.OrderBy(set => set.GroupIndex));
    }

    /// <summary>
    /// Each name picks a request in the switch below. The composite case falls to the default arm,
    /// so a new name needs its own arm or it would run as a composition.
    /// </summary>
    public static TheoryData<string> Departures => new() { "extract", "extract-all", "skill material", "composite" };

    [Theory]
    [MemberData(nameof(Departures))]
    public async Task The_runes_of_a_hero_that_leaves_go_back_to_the_inventory(string how)
    {
        var wren = await Player();
        var (grower, leaver, other) = World.With(
            "Wren",
            player =>
            {
                player.Grant(Goods.Of(Currency.Gold, 10000000));
                var ids = player
                    .Grant(new Goods("Hero", "corvane_4"), new Goods("Hero", "tuckle_1"), new Goods("Hero", "tuckle_1"))
                    .Select(goods => goods.Id!)
                    .ToArray();
                // In the composite case corvane itself leaves, since composing uses up the lead
                // hero as well as its victims; otherwise the first tuckle does. So grower and
                // leaver are the same hero in that one case.
                var leaving = player.Belongings.Heroes[how == "composite" ? ids[0] : ids[1]];
                // Two filled slots around an empty one: both runes must come back, and the empty
                // slot must not upset the return.
                leaving.Runes = [new RuneSlot("Red", "Might3"), new RuneSlot("Green"), new RuneSlot("Red", "Might1")];
                return (ids[0], leaving.Id, ids[2]);
            }
        );
        // Replaces other, until now a single tuckle id, with the two victims' ids joined by a
        // comma; the request splits them again.
        if (how == "composite")
            World.With("Wren", player => AllAtTop(player, "tuckle_4", "tuckle_4", grower, out other));
        // Read after the arrangement and just before the request, so that the gain of one Might1
        // and one Might3 belongs to the departure.
        var held = Runes();

        await (
            how switch
            {
                "extract" => wren.Post("/user/hero/extract", new { HeroId = leaver }),
                "extract-all" => wren.Post("/user/hero/extract-all", new { HeroIds = new[] { leaver } }),
                "skill material" => wren.Post(
                    "/user/hero/skill/reinforcement/try",
                    new
                    {
                        HeroId = grower,
                        Slot = 1,
                        VictimHeroId = leaver,
                    }
                ),
                _ => wren.Post("/user/hero/composite", new { HeroId = leaver, VictimHeroIds = other.Split(',') }),
            }
        );

        // Checked along with the runes, because runes returned while the hero stays would mean
        // something else had happened.
        Assert.False(World.With("Wren", player => player.Belongings.Heroes.Exists(hero => hero.Id == leaver)));
        Assert.Equal((held.Might1 + 1, held.Might3 + 1), Runes());
    }

    // Heroes at the top of grade 4, with a tuckle pair to compose the first of them with.
    static void AllAtTop(Player player, string victimA, string victimB, string composed, out string victims)
    {
        var ids = player
            .Grant(new Goods("Hero", victimA), new Goods("Hero", victimB))
            .Select(goods => goods.Id!)
            .ToArray();
        // The three need to stand at their highest level to be composed. The level is looked up
        // for each hero instead of being written out, so it follows the tables.
        foreach (var hero in player.Belongings.Heroes.Where(hero => ids.Contains(hero.Id) || hero.Id == composed))
            hero.Level = HeroLevels.HighestLevel(player.Call.Tables, hero);
        victims = string.Join(',', ids);
    }

    (int Might1, int Might3) Runes() =>
        World.With(
            "Wren",
            player =>
                (
                    player.Belongings.Products.Where(stack => stack.Index == "Might1").Sum(stack => stack.Count),
                    player.Belongings.Products.Where(stack => stack.Index == "Might3").Sum(stack => stack.Count)
                )
        );

    /// <summary>
    /// Grants a hero by its index and grade, such as corvane_4, and stops it one level under the
    /// top, so that the next raise is the one that counts. Returns the id of the new hero.
    /// </summary>
    static string OneBelowTop(Player player, string heroEvolveIndex)
    {
        var id = player.Grant(new Goods("Hero", heroEvolveIndex))[0].Id!;
        var hero = player.Belongings.Heroes[id];
        hero.Level = HeroLevels.HighestLevel(player.Call.Tables, hero) - 1;
        return id;
    }

    /// <summary>
    /// Returns the id of the stack, which is what a reinforce request names, not the index Primer.
    /// </summary>
    static string Books(Player player, int count) => player.Grant(new Goods("ExpBook", "Primer", count))[0].Id!;

    static object Reinforce(string heroId, string bookId, int count) =>
        new { HeroId = heroId, VictimExpBooks = new[] { new { Id = bookId, Count = count } } };

    (int Count, int UsedCount) Counts(string heroIndex, int grade) =>
        World.With(
            "Wren",
            player =>
                player
                    .State<HeroCollection>()
                    .HeroCollections.Single(entry => entry.Index == heroIndex && entry.EvolveGrade == grade)
                    is var entry
                    ? (entry.Count, entry.UsedCount)
                    : default
        );

    int Amount(Currency currency) => World.With("Wren", player => player.Amount(currency));

    /// <summary>
    /// Covers the collection state besides the belongings, since a refused claim could alter
    /// either. The space keeps the two amounts apart: without it, 12 gold and 3 gems would read the
    /// same as 1 and 23.
    /// </summary>
    string Snapshot() =>
        World.With(
            "Wren",
            player =>
                JsonSerializer.Serialize(player.Belongings)
                + JsonSerializer.Serialize(player.State<HeroCollection>())
                + player.Amount(Currency.Gold)
                + " "
                + player.Amount(Currency.MagicGem)
        );
}
