/*
 * Drives the promotion and promotion reset endpoints as Wren and compares the player's gold and
 * materials before and after. Arranged grants Corvane and Fenlis, stores their ids and calls
 * Refill, which puts levels, promotion grades, gold and materials into a known state. The refusal
 * test walks through its cases on one player and calls Refill after each, so no case inherits the
 * changes of the one before. Purse takes the amounts that the two successful tests subtract from
 * each other.
 */
using System.Text.Json;

namespace Verdanel.LocalWorld.Tests;

/// <summary>Promoting heroes with their rows' materials, and resetting their promotion for the materials back.</summary>
public sealed class HeroPromotionTests : WorldTest
{
    // Corvane, a defender of evolve grade 5 at level 26, whose steps lean on leaves, then fangs, then feathers; and
    // Fenlis of grade 1, whose grade allows one promotion.
    string corvane = "";
    string fenlis = "";

    [Fact]
    public async Task Every_refusal_leaves_the_heroes_the_materials_and_the_gold_as_they_were()
    {
        var wren = await Arranged();
        (string Code, string Path, string Hero, Action<Player>? Arrange)[] refusals =
        [
            ("NotFoundHero", "/user/hero/promote", "elsewhere", null),
            (
                "NotFoundNextPromotionGrade",
                "/user/hero/promote",
                "fenlis",
                player => Hero(player, fenlis).PromotionGrade = 1
            ),
            (
                "NotFoundNextPromotionGrade",
                "/user/hero/promote",
                "corvane",
                player => Hero(player, corvane).PromotionGrade = 5
            ),
            // The third step takes a silver leaf, which needs level 10.
            (
                "NotEnoughHeroLevel",
                "/user/hero/promote",
                "corvane",
                player => (Hero(player, corvane).PromotionGrade, Hero(player, corvane).Level) = (2, 9)
            ),
            ("NotEnoughPromotionMaterial", "/user/hero/promote", "corvane", Spend("Fang1")),
            ("NotEnoughGold", "/user/hero/promote", "corvane", NoGold),
            ("NotFoundHero", "/user/hero/promotion/reset", "elsewhere", null),
            ("NotPromotedHero", "/user/hero/promotion/reset", "corvane", null),
            (
                "NotEnoughGold",
                "/user/hero/promotion/reset",
                "corvane",
                player =>
                {
                    // The hero must be promoted first, or the reset would be refused as
                    // NotPromotedHero before the missing gold could matter.
                    Hero(player, corvane).PromotionGrade = 2;
                    NoGold(player);
                }
            ),
        ];
        foreach (var (code, path, hero, arrange) in refusals)
        {
            // A case without an arrangement runs on the state that Refill left.
            if (arrange is not null)
                World.With("Wren", arrange);
            // Read after the arrangement, so the comparison covers the request alone.
            var before = Snapshot();
            // The table uses short names for the two heroes. Anything else, such as 'elsewhere',
            // is sent unchanged as an id that belongs to no hero.
            var id = hero switch
            {
                "corvane" => corvane,
                "fenlis" => fenlis,
                _ => hero,
            };
            var refusal = await Record.ExceptionAsync(() => wren.Post(path, new { HeroId = id }));
            Assert.True(refusal is Refusal { Code: var given } && given == code, $"{code} was answered with {refusal}");
            Assert.True(before == Snapshot(), $"{code} changed the player");
            // Undoes the arrangement, for example the emptied gold or the changed grade, before
            // the next case starts.
            World.With("Wren", Refill);
        }

        static void NoGold(Player player) => player.Take(Goods.Of(Currency.Gold, player.Amount(Currency.Gold)));
        // The amount is read when the returned action runs, not when the table is built, so it
        // removes whatever the player owns at that moment. Without Fang1 Corvane cannot take even
        // the first step.
        static Action<Player> Spend(string index) =>
            player => player.Take(new Goods("PromotionMaterial", index, Owned(player, index)));
    }

    [Fact]
    public async Task Promoting_takes_one_of_each_slots_material_and_the_grades_gold_and_touches_the_hero()
    {
        var wren = await Arranged();
        var before = World.With("Wren", Purse);
        // The promotions now happen five minutes after the grant, so a matching UpdatedAt must
        // come from them.
        Clock.Advance(TimeSpan.FromMinutes(5));

        var first = await wren.Post("/user/hero/promote", new { HeroId = corvane });
        var second = await wren.Post("/user/hero/promote", new { HeroId = corvane });

        Assert.Equal(
            (1, 2),
            (first.Int("ChangedData.Heroes.0.PromotionGrade"), second.Int("ChangedData.Heroes.0.PromotionGrade"))
        );
        var after = World.With("Wren", Purse);
        // Grade 0 takes a meadow leaf and a tusk; grade 1 those and a sparrow feather.
        Assert.Equal(
            (500 + 1500, 2, 2, 1),
            (
                before.Gold - after.Gold,
                before.Leaf1 - after.Leaf1,
                before.Fang1 - after.Fang1,
                before.Feather1 - after.Feather1
            )
        );
        // The clock has not been moved since the promotions, so the time of this call equals
        // theirs.
        Assert.True(World.With("Wren", player => Hero(player, corvane).UpdatedAt == player.Call.Now));
    }

    [Fact]
    public async Task Resetting_charges_the_last_grades_price_and_gives_back_what_every_step_took()
    {
        var wren = await Arranged();
        await wren.Post("/user/hero/promote", new { HeroId = corvane });
        await wren.Post("/user/hero/promote", new { HeroId = corvane });
        // Read after both promotions, so the differences below belong to the reset only.
        var before = World.With("Wren", Purse);

        var reply = await wren.Post("/user/hero/promotion/reset", new { HeroId = corvane });

        Assert.Equal(0, reply.Int("ChangedData.Heroes.0.PromotionGrade"));
        var after = World.With("Wren", Purse);
        // The differences are after minus before, so a negative number is a cost. The reset
        // charges 750 gold and returns none of the 2,000 paid for the two steps. Materials come
        // back in full: a leaf and a fang from each step, and the feather from the second.
        Assert.Equal(
            (-750, 2, 2, 1),
            (
                after.Gold - before.Gold,
                after.Leaf1 - before.Leaf1,
                after.Fang1 - before.Fang1,
                after.Feather1 - before.Feather1
            )
        );
        // The reply must list the same materials, added up over the steps, in the order leaf,
        // fang, feather.
        var rewards = reply.At("Rewards").AsArray().Select(goods => (goods!.Text("Index"), goods!.Int("Count")));
        Assert.Equal([("Leaf1", 2), ("Fang1", 2), ("Feather1", 1)], rewards);
    }

    async Task<Visitor> Arranged()
    {
        var wren = await Player();
        (corvane, fenlis) = World.With(
            "Wren",
            player =>
            {
                var granted = player.Grant(new Goods("Hero", "corvane_5"), new Goods("Hero", "fenlis_1"));
                // The ids follow the order of the grant, so Corvane is first and Fenlis second.
                var ids = granted.Where(goods => goods.Type == "Hero").Select(goods => goods.Id!).ToArray();
                return (ids[0], ids[1]);
            }
        );
        // Refill sets levels on the heroes it finds, so it has to come after the grant.
        World.With("Wren", Refill);
        return wren;
    }

    // Corvane at level 26 and grade 0, Fenlis at level 10; gold and three of every trophy.
    static void Refill(Player player)
    {
        foreach (var hero in player.Belongings.Heroes)
            (hero.Level, hero.PromotionGrade) = (hero.Index == "corvane" ? 26 : 10, 0);
        // ToList copies the matches first, because removing stacks while the collection is being
        // enumerated would break the loop.
        foreach (var stack in player.Belongings.Products.Where(stack => stack.Type == "PromotionMaterial").ToList())
            player.Belongings.Products.Remove(stack);
        // Gold is topped up by the difference, so the balance ends at exactly 1,000,000: after
        // 2,000 were spent, 2,000 are granted. The old material stacks were removed above, so each
        // of the nine kinds ends at three however many were left.
        player.Grant([
            Goods.Of(Currency.Gold, 1_000_000 - player.Amount(Currency.Gold)),
            .. from family in (string[])["Fang", "Feather", "Leaf"]
            from grade in (int[])[1, 2, 3]
            select new Goods("PromotionMaterial", $"{family}{grade}", 3),
        ]);
    }

    static (int Gold, int Leaf1, int Fang1, int Feather1) Purse(Player player) =>
        (player.Amount(Currency.Gold), Owned(player, "Leaf1"), Owned(player, "Fang1"), Owned(player, "Feather1"));

    /// <summary>
    /// Returns the stored hero itself, not a copy, so the arrangements can change the player
    /// through it.
    /// </summary>
    static OwnedHero Hero(Player player, string id) => player.Belongings.Heroes[id];

    /// <summary>
    /// A material that was used up may have no stack at all, and Find then gives null, which counts
    /// as 0.
    /// </summary>
    static int Owned(Player player, string index) =>
        player.Belongings.Products.Find(stack => stack.Index == index)?.Count ?? 0;

    string Snapshot() =>
        World.With("Wren", player => JsonSerializer.Serialize(player.Belongings) + player.Amount(Currency.Gold));
}
