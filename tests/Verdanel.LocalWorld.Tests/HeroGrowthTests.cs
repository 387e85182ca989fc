/*
 * Drives the hero growth endpoints as the player Wren and checks both the reply and the stored
 * player. Each test first awaits Arranged, which grants the heroes and goods and fills the id
 * fields that requests and helpers rely on. Requests go through the visitor it returns, while
 * World.With reads or changes the same player directly, to set up a case or to measure what a
 * request spent. The refusal theory takes its cases from a static table, applies a named
 * arrangement to the player, and compares a serialized snapshot from before and after the request.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

/// <summary>One hero's growth: books, bought levels, a raised cap, transcendence, its reward and skill reinforcement.</summary>
public sealed class HeroGrowthTests : WorldTest
{
    // Wren's heroes: the legendary defender corvane at grade 4 with a copy of grade 2, the common defender tuckle,
    // the common attacker pipkin, and a second corvane of grade 6 at its highest level, transcended once.
    string corvane = "",
        copy = "",
        tuckle = "",
        pipkin = "",
        capped = "";

    [Fact]
    public async Task Books_raise_the_level_and_are_spent_to_the_last_one()
    {
        var wren = await Arranged();
        // The id is read while the stack still exists: BookId looks for exactly one Primer stack,
        // and this request spends all three books.
        var books = BookId();
        // Moving the clock separates the time of the request from the time of the grant, so the
        // UpdatedAt check below can only pass if the request itself stamped the hero.
        Clock.Advance(TimeSpan.FromMinutes(3));

        var reply = await wren.Post(
            "/user/hero/reinforce",
            new { HeroId = pipkin, VictimExpBooks = new[] { new { Id = books, Count = 3 } } }
        );

        // A stack that was used up is still reported in the changed data, with a count of 0.
        Assert.Equal((books, 0), (reply.Text("ChangedData.Products.0.Id"), reply.Int("ChangedData.Products.0.Count")));
        var hero = Hero(pipkin);
        Assert.True(hero.Level > 1, "1,500 experience raise a first level");
        Assert.Equal(Clock.GetUtcNow().UtcDateTime, hero.UpdatedAt);
        Assert.Equal(hero.Level, reply.Int("ChangedData.Heroes.0.Level"));
    }

    [Fact]
    public async Task Bought_levels_cost_the_grades_gems_and_stop_at_the_cap()
    {
        var wren = await Arranged();
        // Level 9 is one below the cap of grade 1, so the outcome is fixed at 10 even though the
        // endpoint's gain is random.
        World.With("Wren", player => player.Belongings.Heroes[pipkin].Level = 9);
        var gems = World.With("Wren", player => player.Amount(Currency.MagicGem));

        await wren.Post("/user/hero/random-reinforce", new { HeroId = pipkin });

        var hero = Hero(pipkin);
        // Grade 1 stops at level 10, where experience ends.
        Assert.Equal((10, 0), (hero.Level, hero.Exp));
        // The price is 20 gems for this grade 1 hero, which is why the NoGems arrangement further
        // down leaves 19.
        Assert.Equal(20, gems - World.With("Wren", player => player.Amount(Currency.MagicGem)));
    }

    [Fact]
    public async Task A_raised_cap_spends_the_roles_essence_and_gold_and_uses_one_grade_of_transcendence()
    {
        var wren = await Arranged();
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));

        // The capped hero meets the conditions through Arranged: level 30, transcendence grade 1
        // and no grade used yet. The refusal cases take these away one at a time.
        var reply = await wren.Post("/user/hero/max-level-up", new { HeroId = capped });

        Assert.Equal(1, Hero(capped).UsedTranscendenceGrade);
        Assert.Equal(1, reply.Int("ChangedData.Heroes.0.UsedTranscendenceGrade"));
        // Arranged grants five essences and the raise takes them all. The check is that no such
        // stack remains, so a stack left behind with a count of 0 would fail too.
        Assert.Equal(
            (20000, false),
            (
                gold - World.With("Wren", player => player.Amount(Currency.Gold)),
                World.With("Wren", player => player.Belongings.Products.Any(stack => stack.Index == "DefenceEssence"))
            )
        );
    }

    [Theory]
    [InlineData(1, 1, 0)] // the copy's hundred points fill grade 0 exactly
    [InlineData(2, 2, 0)] // two grades gained at once, the points carried through
    public async Task Transcending_spends_the_victims_and_gold_and_carries_points_from_grade_to_grade(
        int copies,
        int grade,
        int points
    )
    {
        var wren = await Arranged();
        // One copy uses the grade 2 corvane from Arranged; two copies add a freshly granted one of
        // grade 3. Both share the target's hero index, which a victim needs: pipkin is refused as
        // InvalidVictimHero. The grant comes before the gold is read, so it cannot blur the price.
        var victims = copies == 1 ? [copy] : new[] { copy, GrantHero("corvane_3") };
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));

        var reply = await wren.Post("/user/hero/transcend", new { HeroId = corvane, VictimHeroIds = victims });

        var hero = Hero(corvane);
        Assert.Equal((grade, points), (hero.TranscendenceGrade, hero.TranscendencePoint));
        // Spent heroes appear in the reply as records with a count of 0, which tells them apart
        // from the record of the hero that grew. Both id lists are sorted, so the order of the
        // records does not matter.
        var removed = reply.At("ChangedData.Heroes").AsArray().Where(record => record!.Int("Count") == 0);
        Assert.Equal(victims.Order(), removed.Select(record => record!.Text("Id")).Order());
        // The price is 10,000 gold for each victim: 10,000 for one copy and 20,000 for two.
        Assert.Equal(10000 * copies, gold - World.With("Wren", player => player.Amount(Currency.Gold)));
    }

    [Fact]
    public async Task The_highest_grades_reward_is_given_once()
    {
        var wren = await Arranged();
        // The grade is set directly to 5, the highest, because reaching it through the endpoint
        // would need many victims. Without this step the claim is refused as
        // NotMaxTranscendenceGrade.
        World.With("Wren", player => player.Belongings.Heroes[corvane].TranscendenceGrade = 5);
        var gems = World.With("Wren", player => player.Amount(Currency.MagicGem));

        var reply = await wren.Post("/user/hero/max-transcendence-grade-rewards/receive", new { HeroId = corvane });

        Assert.Equal(("MagicGem", 500), (reply.Text("Rewards.0.Type"), reply.Int("Rewards.0.Count")));
        Assert.True(reply.At("ChangedData.Heroes.0.MaxTranscendenceGradeRewarded")!.GetValue<bool>());
        Assert.Equal(500, World.With("Wren", player => player.Amount(Currency.MagicGem)) - gems);
        // The hero is still at grade 5, so only the record of the first claim can make this second
        // one fail.
        await AssertRefused(
            "AlreadyReceivedReward",
            wren.Post("/user/hero/max-transcendence-grade-rewards/receive", new { HeroId = corvane })
        );
    }

    /// <summary>
    /// The result of a try is random, so the test does not expect a given number of successes. It
    /// compares the hero before and after each try and checks the rules of whichever outcome
    /// occurred.
    /// </summary>
    [Fact]
    public async Task A_skill_try_spends_the_victim_and_gold_and_either_raises_the_skill_or_adds_to_its_next_chance()
    {
        var wren = await Arranged();
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));
        var (raised, failed) = (0, 0);
        for (var turn = 0; turn < 6; turn++)
        {
            // A victim is consumed whether the try succeeds or fails, so every turn after the
            // first needs a newly granted tuckle.
            var victim = turn == 0 ? tuckle : GrantHero("tuckle_1");
            // This works only because Hero returns a detached copy. With the live object, before
            // and after would be the same hero and no change would show.
            var before = Hero(corvane);
            await wren.Post(
                "/user/hero/skill/reinforcement/try",
                new
                {
                    HeroId = corvane,
                    Slot = 1,
                    VictimHeroId = victim,
                }
            );
            var after = Hero(corvane);
            Assert.False(World.With("Wren", player => player.Belongings.Heroes.Any(hero => hero.Id == victim)));
            if (after.SkillLevels[1] > before.SkillLevels[1])
            {
                raised++;
                // A success clears the bonus collected by earlier failures.
                Assert.Equal(0, after.SkillReinforcementBonusProbabilities[1]);
            }
            else
            {
                failed++;
                // Each failure adds 0.05 to the chance of the next try. The list may have no entry
                // for slot 1 before the first failure, and ElementAtOrDefault then reads 0, so the
                // expected value is 0.05, then 0.1 after a second failure in a row. Rounding to
                // six places hides floating-point noise such as 0.1 + 0.05 giving
                // 0.15000000000000002.
                Assert.Equal(
                    Math.Round(before.SkillReinforcementBonusProbabilities.ElementAtOrDefault(1) + 0.05, 6),
                    Math.Round(after.SkillReinforcementBonusProbabilities[1], 6)
                );
            }
            // Slot 1 was tried, so the skill in slot 0 must keep its level.
            Assert.Equal(before.SkillLevels[0], after.SkillLevels[0]);
        }
        Assert.True(raised + failed == 6 && gold > World.With("Wren", player => player.Amount(Currency.Gold)));
    }

    /// <summary>
    /// Each row holds the expected code, the path, the body and the key of an arrangement, where an
    /// empty key changes nothing. The hero and book ids do not exist yet when this static table is
    /// built, so bodies name them as $corvane or $books and the test fills them in. Single quotes
    /// stand in for JSON's double quotes to avoid escaping. The id 'elsewhere' is not replaced and
    /// so matches nothing. Amounts sit next to the limits: a count of 4 asks for one book more than
    /// the three granted.
    /// </summary>
    public static TheoryData<string, string, string, string> Refusals =>
        new()
        {
            {
                "NotFoundHero",
                "/user/hero/reinforce",
                "{'HeroId':'elsewhere','VictimExpBooks':[{'Id':'$books','Count':1}]}",
                ""
            },
            {
                "AlreadyMaxLevel",
                "/user/hero/reinforce",
                "{'HeroId':'$capped','VictimExpBooks':[{'Id':'$books','Count':1}]}",
                ""
            },
            {
                "InvalidCount",
                "/user/hero/reinforce",
                "{'HeroId':'$pipkin','VictimExpBooks':[{'Id':'$books','Count':0}]}",
                ""
            },
            {
                "NotEnoughExpBook",
                "/user/hero/reinforce",
                "{'HeroId':'$pipkin','VictimExpBooks':[{'Id':'$books','Count':4}]}",
                ""
            },
            {
                "NotFoundExpBook",
                "/user/hero/reinforce",
                "{'HeroId':'$pipkin','VictimExpBooks':[{'Id':'elsewhere','Count':1}]}",
                ""
            },
            { "InvalidExpBook", "/user/hero/reinforce", "{'HeroId':'$pipkin','VictimExpBooks':[]}", "" },
            { "AlreadyMaxLevel", "/user/hero/random-reinforce", "{'HeroId':'$capped'}", "" },
            { "NotAllowedRandomLevelUp", "/user/hero/random-reinforce", "{'HeroId':'$capped'}", "UseGrade" },
            { "NotEnoughMagicGem", "/user/hero/random-reinforce", "{'HeroId':'$pipkin'}", "NoGems" },
            { "NotMaxLevel", "/user/hero/max-level-up", "{'HeroId':'$capped'}", "LowerCapped" },
            { "NotMaxEvolveGrade", "/user/hero/max-level-up", "{'HeroId':'$pipkin'}", "" },
            { "RequireHeroTranscendence", "/user/hero/max-level-up", "{'HeroId':'$capped'}", "UseGrade" },
            { "NotEnoughMaxLevelUpMaterial", "/user/hero/max-level-up", "{'HeroId':'$capped'}", "FewEssences" },
            { "NotEnoughGold", "/user/hero/max-level-up", "{'HeroId':'$capped'}", "NoGold" },
            { "InvalidVictimHero", "/user/hero/transcend", "{'HeroId':'$corvane','VictimHeroIds':['$pipkin']}", "" },
            { "InvalidHeroes", "/user/hero/transcend", "{'HeroId':'$corvane','VictimHeroIds':['$corvane']}", "" },
            { "InvalidHeroes", "/user/hero/transcend", "{'HeroId':'$corvane','VictimHeroIds':['$copy','$copy']}", "" },
            { "InvalidHeroes", "/user/hero/transcend", "{'HeroId':'$corvane','VictimHeroIds':[]}", "" },
            { "NotFoundHero", "/user/hero/transcend", "{'HeroId':'$corvane','VictimHeroIds':['elsewhere']}", "" },
            {
                "ProtectedHero",
                "/user/hero/transcend",
                "{'HeroId':'$corvane','VictimHeroIds':['$copy']}",
                "ProtectCopy"
            },
            { "BusyHero", "/user/hero/transcend", "{'HeroId':'$corvane','VictimHeroIds':['$copy']}", "RunWithCopy" },
            { "NotEnoughGold", "/user/hero/transcend", "{'HeroId':'$corvane','VictimHeroIds':['$copy']}", "NoGold" },
            {
                "NotEnoughEvolveGrade",
                "/user/hero/transcend",
                "{'HeroId':'$corvane','VictimHeroIds':['$copy']}",
                "Transcended"
            },
            {
                "AlreadyMaxTranscendenceGrade",
                "/user/hero/transcend",
                "{'HeroId':'$corvane','VictimHeroIds':['$copy']}",
                "Highest"
            },
            {
                "NotMaxTranscendenceGrade",
                "/user/hero/max-transcendence-grade-rewards/receive",
                "{'HeroId':'$corvane'}",
                ""
            },
            {
                "NotFoundReward",
                "/user/hero/max-transcendence-grade-rewards/receive",
                "{'HeroId':'$pipkin'}",
                "HighestPipkin"
            },
            {
                "InvalidVictimHero",
                "/user/hero/skill/reinforcement/try",
                "{'HeroId':'$corvane','Slot':0,'VictimHeroId':'$pipkin'}",
                ""
            },
            {
                "InvalidSkillSlot",
                "/user/hero/skill/reinforcement/try",
                "{'HeroId':'$corvane','Slot':3,'VictimHeroId':'$tuckle'}",
                ""
            },
            {
                "AlreadyMaxSkillLevel",
                "/user/hero/skill/reinforcement/try",
                "{'HeroId':'$corvane','Slot':0,'VictimHeroId':'$tuckle'}",
                "TopSkill"
            },
            {
                "ProtectedHero",
                "/user/hero/skill/reinforcement/try",
                "{'HeroId':'$corvane','Slot':1,'VictimHeroId':'$copy'}",
                "ProtectCopy"
            },
            {
                "NotEnoughGold",
                "/user/hero/skill/reinforcement/try",
                "{'HeroId':'$corvane','Slot':1,'VictimHeroId':'$tuckle'}",
                "NoGold"
            },
            {
                "InvalidHeroes",
                "/user/hero/skill/reinforcement/try",
                "{'HeroId':'$corvane','Slot':1,'VictimHeroId':'$corvane'}",
                ""
            },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refused_growth_leaves_the_heroes_the_goods_and_the_wallet_as_they_were(
        string code,
        string path,
        string body,
        string arrangement
    )
    {
        var wren = await Arranged();
        // Each entry brings the player just short of a requirement: level 29 under a cap of 30, 19
        // gems for a price of 20, 99 gold, or three essences where a raise takes five. UseGrade
        // marks the capped hero's only transcendence grade as used, which leaves none for another
        // raise. The lambdas read the id fields, so Arranged must have run before one is invoked.
        var arrangements = new Dictionary<string, Action<Player>>
        {
            [""] = _ => { },
            ["LowerCapped"] = player => player.Belongings.Heroes[capped].Level = 29,
            ["UseGrade"] = player =>
                (player.Belongings.Heroes[capped].UsedTranscendenceGrade, player.Belongings.Heroes[capped].Level) = (
                    1,
                    32
                ),
            ["NoGems"] = player => player.Take(Goods.Of(Currency.MagicGem, player.Amount(Currency.MagicGem) - 19)),
            ["NoGold"] = player => player.Take(Goods.Of(Currency.Gold, player.Amount(Currency.Gold) - 99)),
            ["FewEssences"] = player => player.Take(new Goods("MaxLevelUpMaterial", "DefenceEssence", 2)),
            ["ProtectCopy"] = player => player.Belongings.Heroes[copy].Protected = true,
            ["Transcended"] = player => player.Belongings.Heroes[corvane].TranscendenceGrade = 4,
            ["Highest"] = player => player.Belongings.Heroes[corvane].TranscendenceGrade = 5,
            ["HighestPipkin"] = player => player.Belongings.Heroes[pipkin].TranscendenceGrade = 5,
            ["TopSkill"] = player => player.Belongings.Heroes[corvane].SkillLevels[0] = 5,
            ["RunWithCopy"] = player =>
                player.State<BackgroundPlays>().CampaignBackgroundPlay = new()
                {
                    Started = true,
                    SelectedHeroes = [new(copy, 0, "corvane", 2, 0, 0, 0, 1)],
                },
        };
        // Only the arrangement named by the row runs. A key missing from the dictionary throws
        // here, so a new row needs a matching entry.
        World.With("Wren", arrangements[arrangement]);
        var named = new Dictionary<string, string>
        {
            ["$books"] = BookId(),
            ["$corvane"] = corvane,
            ["$copy"] = copy,
            ["$tuckle"] = tuckle,
            ["$pipkin"] = pipkin,
            ["$capped"] = capped,
        };
        // Quotes are swapped first, then each name is replaced, so {'HeroId':'$copy'} becomes a
        // JSON object with the real id. The names are replaced one after another as plain text, so
        // none may be the beginning of another.
        var json = named.Aggregate(body.Replace('\'', '"'), (text, pair) => text.Replace(pair.Key, pair.Value));
        // Taken after the arrangement, so that only changes made by the refused request can make
        // the two snapshots differ.
        var before = Snapshot();

        // ExceptionAsync returns null when nothing is thrown. The pattern below then fails, as it
        // does for an exception of another type, so an accepted request does not pass unnoticed.
        var refusal = await Record.ExceptionAsync(() => wren.Post(path, JsonNode.Parse(json)!));

        Assert.True(refusal is Refusal { Code: var given } && given == code, $"{code} was answered with {refusal}");
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// Gives Wren everything the tests spend and stores the ids of the five heroes in the fields.
    /// It must run before any field is used, since they start out as empty strings.
    /// </summary>
    async Task<Visitor> Arranged()
    {
        var wren = await Player();
        string[] ids = World.With(
            "Wren",
            player =>
            {
                var granted = player.Grant(
                    new Goods("Hero", "corvane_4"),
                    new Goods("Hero", "corvane_2"),
                    new Goods("Hero", "tuckle_1"),
                    new Goods("Hero", "pipkin_1"),
                    new Goods("Hero", "corvane_6"),
                    new Goods("ExpBook", "Primer", 3),
                    new Goods("MaxLevelUpMaterial", "DefenceEssence", 5),
                    Goods.Of(Currency.Gold, 100000)
                );
                // Filtering by type makes positions 0 to 4 count heroes alone. They follow the
                // order of the grant above, so a hero inserted there shifts the positions used
                // here and in the assignment to the fields.
                var heroes = granted.Where(goods => goods.Type == "Hero").Select(goods => goods.Id!).ToArray();
                // Position 4 is the grade 6 corvane, put at its level cap of 30 with one
                // transcendence grade to use.
                var top = player.Belongings.Heroes[heroes[4]];
                (top.Level, top.TranscendenceGrade) = (30, 1);
                return heroes;
            }
        );
        (corvane, copy, tuckle, pipkin, capped) = (ids[0], ids[1], ids[2], ids[3], ids[4]);
        return wren;
    }

    /// <summary>
    /// Single throws unless the grant yields exactly one hero, so a wrong index fails here rather
    /// than in a later assertion.
    /// </summary>
    string GrantHero(string index) =>
        World.With("Wren", player => player.Grant(new Goods("Hero", index)).Single(goods => goods.Type == "Hero").Id!);

    /// <summary>
    /// Single throws when there is no Primer stack or more than one, so this must be called before
    /// the books are used up.
    /// </summary>
    string BookId() =>
        World.With("Wren", player => player.Belongings.Products.Single(stack => stack.Index == "Primer").Id);

    /// <summary>
    /// Serializing and reading back gives a copy cut off from the stored hero. Later requests do
    /// not change it, which lets a test hold a before and an after side by side.
    /// </summary>
    OwnedHero Hero(string id) =>
        World.With(
            "Wren",
            player => JsonSerializer.Deserialize<OwnedHero>(JsonSerializer.Serialize(player.Belongings.Heroes[id]))!
        );

    /// <summary>
    /// Joins all that a refused request could touch into one string. The space keeps the two
    /// amounts apart: without it, 12 gold and 3 gems would read the same as 1 gold and 23 gems. The
    /// background plays are included because one arrangement puts a hero into such a run.
    /// </summary>
    string Snapshot() =>
        World.With(
            "Wren",
            player =>
                JsonSerializer.Serialize(player.Belongings)
                + player.Amount(Currency.Gold)
                + " "
                + player.Amount(Currency.MagicGem)
                + JsonSerializer.Serialize(player.State<BackgroundPlays>())
        );
}
