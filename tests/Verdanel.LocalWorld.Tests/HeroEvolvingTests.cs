/*
 * Tests evolve, awaken and the combining of materials, with what they cost in materials and gold.
 * Arranged grants the two heroes and then calls Refill, which sets levels, materials and gold to
 * fixed amounts that the expected numbers are worked out from. The refusal test calls Refill again
 * after each row, so its rows do not depend on one another. The other tests note the amounts
 * before a request and compare the differences afterwards.
 */
using System.Text.Json;

namespace Verdanel.LocalWorld.Tests;

/// <summary>Evolving and awakening heroes, and combining their materials from the lower grades.</summary>
public sealed class HeroEvolvingTests : WorldTest
{
    // Corvane of grade 5 at its highest level, and Fenlis of grade 6 at level 30; crystals and pearls to spare.
    string corvane = "";
    string fenlis = "";

    [Fact]
    public async Task Every_refusal_leaves_the_heroes_the_materials_and_the_gold_as_they_were()
    {
        // In the rows that change a level, the lambda's parameter called hero is the player, and
        // Hero looks up the hero itself. Level 29 is one short of the 30 that awakening fenlis
        // needs. Crystal1 is refused although twenty are owned, because no lower grade exists to
        // make it from.
        var wren = await Arranged();
        (string Code, string Path, object Body, Action<Player>? Arrange)[] refusals =
        [
            ("NotFoundHero", "/user/hero/evolve", new { HeroId = "elsewhere" }, null),
            ("AlreadyMaxEvolveGrade", "/user/hero/evolve", new { HeroId = fenlis }, null),
            ("NotMaxLevel", "/user/hero/evolve", new { HeroId = corvane }, hero => Hero(hero, corvane).Level--),
            ("NotEnoughEvolveMaterial", "/user/hero/evolve", new { HeroId = corvane }, Spend("Crystal3")),
            ("NotEnoughGold", "/user/hero/evolve", new { HeroId = corvane }, NoGold),
            ("AlreadyMaxAwakeningGrade", "/user/hero/awaken", new { HeroId = corvane }, null),
            ("NotEnoughHeroLevel", "/user/hero/awaken", new { HeroId = fenlis }, hero => Hero(hero, fenlis).Level = 29),
            ("NotEnoughAwakeningMaterial", "/user/hero/awaken", new { HeroId = fenlis }, Spend("Pearl1")),
            ("NotEnoughGold", "/user/hero/awaken", new { HeroId = fenlis }, NoGold),
            (
                "InvalidCount",
                "/user/evolve-material/combine",
                new { EvolveMaterialIndex = "Crystal2", Count = 0 },
                null
            ),
            ("NotFoundEvolveMaterial", "/user/evolve-material/combine", Combine("Moonstone", 1), null),
            // Two of grade 2 and twenty of grade 1 make (2 + 20 / 3) / 3 = 2 of grade 3, and no more.
            ("NotEnoughEvolveMaterial", "/user/evolve-material/combine", Combine("Crystal3", 3), null),
            ("NotEnoughEvolveMaterial", "/user/evolve-material/combine", Combine("Crystal1", 1), null),
            ("NotEnoughGold", "/user/evolve-material/combine", Combine("Crystal3", 1), NoGold),
            ("NotEnoughAwakeningMaterial", "/user/awakening-material/combine", AwakeningCombine("Pearl3", 2), null),
        ];
        foreach (var (code, path, body, arrange) in refusals)
        {
            if (arrange is not null)
                World.With("Wren", arrange);
            // Read after the arrangement, so what the row itself spent or lowered is not taken for
            // a change made by the request.
            var before = Snapshot();
            var refusal = await Record.ExceptionAsync(() => wren.Post(path, body));
            Assert.True(refusal is Refusal { Code: var given } && given == code, $"{code} was answered with {refusal}");
            Assert.True(before == Snapshot(), $"{code} changed the player");
            // Puts back levels, materials and gold for the next row. It does not touch evolve or
            // awakening grades, so a row that changes those would carry over.
            World.With("Wren", Refill);
        }

        static void NoGold(Player player) => player.Take(Goods.Of(Currency.Gold, player.Amount(Currency.Gold)));
        // Takes the whole stack of one material. Dropping the last character of the index tells
        // the kind: Pearl1 gives Pearl and so an AwakeningMaterial, while Crystal3 counts as an
        // EvolveMaterial.
        static Action<Player> Spend(string index) =>
            player =>
                player.Take(
                    new Goods(
                        index[..^1] == "Pearl" ? "AwakeningMaterial" : "EvolveMaterial",
                        index,
                        Owned(player, index)
                    )
                );
    }

    [Fact]
    public async Task Evolving_takes_the_grades_materials_and_gold_and_starts_the_next_grade_at_level_1()
    {
        var wren = await Arranged();
        var (gold, crystals) = World.With("Wren", player => (player.Amount(Currency.Gold), Owned(player, "Crystal3")));
        // Lets the check on UpdatedAt below tell the evolving from the grant.
        Clock.Advance(TimeSpan.FromMinutes(5));

        var reply = await wren.Post("/user/hero/evolve", new { HeroId = corvane });

        Assert.Equal((6, 1), (reply.Int("ChangedData.Heroes.0.EvolveGrade"), reply.Int("ChangedData.Heroes.0.Level")));
        var after = World.With(
            "Wren",
            player =>
                (
                    gold - player.Amount(Currency.Gold),
                    crystals - Owned(player, "Crystal3"),
                    Hero(player, corvane).UpdatedAt == player.Call.Now
                )
        );
        // Refill leaves one Crystal3 and a million in gold, so the step from grade 5 to 6 uses up
        // that crystal and 150000 of the gold.
        Assert.Equal((150000, 1, true), after);
    }

    [Fact]
    public async Task Awakening_takes_the_grades_materials_and_gold_and_raises_the_awakening_grade()
    {
        var wren = await Arranged();
        var before = World.With("Wren", player => (player.Amount(Currency.Gold), Owned(player, "Pearl1")));

        var reply = await wren.Post("/user/hero/awaken", new { HeroId = fenlis });
        // The reply checked below is the first one, which shows grade 1; the amounts read
        // afterwards cover both awakenings. Nothing is refilled in between, so the second has to
        // do with what the first leaves.
        await wren.Post("/user/hero/awaken", new { HeroId = fenlis });

        Assert.Equal(1, reply.Int("ChangedData.Heroes.0.AwakeningGrade"));
        var after = World.With(
            "Wren",
            player =>
                (
                    before.Item1 - player.Amount(Currency.Gold),
                    before.Item2 - Owned(player, "Pearl1"),
                    Hero(player, fenlis).AwakeningGrade
                )
        );
        // The first awakening takes a pearl of grade 1; the second one of grades 1 and 2.
        Assert.Equal((30000 + 50000, 2, 2), after);
    }

    [Fact]
    public async Task Combining_takes_what_each_grade_has_makes_the_rest_from_the_grade_below_and_charges_each_grade()
    {
        var wren = await Arranged();
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));

        // Three of a grade make one of the next, so two Crystal3 need six Crystal2. The count
        // asked for is made on top of the one already owned.
        var reply = await wren.Post("/user/evolve-material/combine", Combine("Crystal3", 2));

        // Six of grade 2 from the two owned and four made of twelve of grade 1.
        var left = World.With(
            "Wren",
            player =>
                (
                    Owned(player, "Crystal1"),
                    Owned(player, "Crystal2"),
                    Owned(player, "Crystal3"),
                    gold - player.Amount(Currency.Gold)
                )
        );
        // Leaves 8, 0 and 3 crystals. The price is charged for what is made at each grade, 3000
        // for two Crystal3 and 2000 for four Crystal2, so the two Crystal2 already owned cost
        // nothing: 5000 in all.
        Assert.Equal((20 - 12, 0, 1 + 2, 2 * 1500 + 4 * 500), left);
        // Uses up the three Fang1 from Refill. It comes after the amounts are read, so its price
        // is not part of the gold compared above.
        await wren.Post("/user/promotion-material/combine", new { PromotionMaterialIndex = "Fang2", Count = 1 });
        Assert.Equal(1, World.With("Wren", player => Owned(player, "Fang2")));
        var products = reply.At("ChangedData.Products").AsArray();
        // A stack that was used up is still reported, with Count 0, so the reply tells that it is
        // gone.
        Assert.Contains(products, stack => stack!.Text("Index") == "Crystal2" && stack!.Int("Count") == 0);
    }

    async Task<Visitor> Arranged()
    {
        var wren = await Player();
        (corvane, fenlis) = World.With(
            "Wren",
            player =>
            {
                var granted = player.Grant(new Goods("Hero", "corvane_5"), new Goods("Hero", "fenlis_6"));
                var ids = granted.Where(goods => goods.Type == "Hero").Select(goods => goods.Id!).ToArray();
                return (ids[0], ids[1]);
            }
        );
        // Called after the grant because it sets the levels of heroes already owned.
        World.With("Wren", Refill);
        return wren;
    }

    // Corvane's grade ends at level 26. Gold, twenty crystals of grade 1, two of grade 2 and one of grade 3; three
    // pearls of each grade but the third; three fangs of grade 1.
    static void Refill(Player player)
    {
        // Any hero other than corvane gets level 30, so another hero added to the player would be
        // set to it too.
        foreach (var hero in player.Belongings.Heroes)
            hero.Level = hero.Index == "corvane" ? 26 : 30;
        // Old stacks are removed first so that the grants below give exact amounts instead of
        // adding to leftovers. ToList copies the matches, because the collection is changed while
        // they are gone through.
        foreach (var stack in player.Belongings.Products.Where(stack => stack.Type.EndsWith("Material")).ToList())
            player.Belongings.Products.Remove(stack);
        // Gold is topped up by the difference: after NoGold the full million, after a row that
        // spent nothing, zero. This counts on the player not holding more than a million.
        player.Grant(
            Goods.Of(Currency.Gold, 1_000_000 - player.Amount(Currency.Gold)),
            new Goods("EvolveMaterial", "Crystal1", 20),
            new Goods("EvolveMaterial", "Crystal2", 2),
            new Goods("EvolveMaterial", "Crystal3", 1),
            new Goods("AwakeningMaterial", "Pearl1", 3),
            new Goods("AwakeningMaterial", "Pearl2", 3),
            new Goods("PromotionMaterial", "Fang1", 3)
        );
    }

    static OwnedHero Hero(Player player, string id) => player.Belongings.Heroes[id];

    /// <summary>
    /// A material without a stack counts as 0, so the tests can compare amounts whether a used-up
    /// stack is kept or removed.
    /// </summary>
    static int Owned(Player player, string index) =>
        player.Belongings.Products.Find(stack => stack.Index == index)?.Count ?? 0;

    static object Combine(string index, int count) => new { EvolveMaterialIndex = index, Count = count };

    static object AwakeningCombine(string index, int count) => new { AwakeningMaterialIndex = index, Count = count };

    /// <summary>
    /// The gold is added separately so that a change in the balance shows up beside a change in
    /// heroes or materials.
    /// </summary>
    string Snapshot() =>
        World.With("Wren", player => JsonSerializer.Serialize(player.Belongings) + player.Amount(Currency.Gold));
}
