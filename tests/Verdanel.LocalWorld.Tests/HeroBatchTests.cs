/*
 * Exercises the requests that act on several heroes at once: extract-all, protect-all,
 * unprotect-all, take-off-all and reinforce-all. A test starts with Arranged, which grants the
 * heroes, books and gold, fills the heroes field that the test then indexes, and returns the
 * visitor whose Post sends the requests. World.With reads or alters the same player directly,
 * without a request. One test expects refusals and compares Snapshot from before and after; the
 * other two check the reply, the gold and the heroes after success.
 */
using System.Text.Json;

namespace Verdanel.LocalWorld.Tests;

public sealed class HeroBatchTests : WorldTest
{
    static readonly Goods Primer = new("ExpBook", "Primer");

    // Wren's heroes: a, b and c, of whom c is protected and b wears a sword of grade 3.
    string[] heroes = [];
    string sword = "";

    /// <summary>
    /// Gives the piece that Arranged puts on b a known grade before the test body runs. xUnit
    /// builds a new instance for each test, so the fields start out empty as well.
    /// </summary>
    public HeroBatchTests() => Given("EquipmentStatInfo", "{'MilitiaSword':{'EvolveGrade':3}}");

    [Fact]
    public async Task Every_refusal_leaves_the_heroes_the_books_and_the_gold_as_they_were()
    {
        var wren = await Arranged();
        var (a, b, c) = (heroes[0], heroes[1], heroes[2]);
        var bookId = World.With(
            "Wren",
            player => player.Belongings.Products.Single(stack => stack.Type == "ExpBook").Id
        );
        // Read from the player rather than from the heroes field, so that the request names the
        // whole collection even if the player owns more than a, b and c.
        var everyHero = World.With("Wren", player => player.Belongings.Heroes.Select(hero => hero.Id).ToArray());

        (string Code, string Path, object Body, Action<Player>? Arrange)[] refusals =
        [
            ("ProtectedHero", "/user/hero/extract-all", new { HeroIds = new[] { a, c } }, null),
            ("UnableToExtractAllHero", "/user/hero/extract-all", new { HeroIds = everyHero }, UnprotectC),
            ("NotFoundHero", "/user/hero/extract-all", new { HeroIds = new[] { a, "elsewhere" } }, null),
            ("InvalidHeroes", "/user/hero/protect-all", new { HeroIds = new[] { a, a } }, null),
            ("BusyHero", "/user/hero/extract-all", new { HeroIds = new[] { a, b } }, RunWithA),
            ("NotEnoughGold", "/user/hero/equipment/take-off-all", new { HeroIds = new[] { b } }, NoGold),
            ("NotFoundEquipment", "/user/hero/equipment/take-off-all", new { HeroIds = new[] { a, c } }, null),
            ("AlreadyMaxLevel", "/user/hero/reinforce-all", Reinforce((a, bookId, 1), (c, bookId, 1)), AtMostC),
            ("NotEnoughExpBook", "/user/hero/reinforce-all", Reinforce((a, bookId, 2), (b, bookId, 2)), null),
            ("NotFoundExpBook", "/user/hero/reinforce-all", Reinforce((a, "elsewhere", 1)), null),
            ("InvalidCount", "/user/hero/reinforce-all", Reinforce((a, bookId, 0)), null),
        ];
        // The rows share one player and nothing undoes an arrangement, so their order matters. c
        // is protected for the first row and unprotected from the second on, a stays in its run
        // after the BusyHero row, and the gold stays at 499 from NoGold on. A new row has to fit
        // the state left by the rows above it.
        foreach (var (code, path, body, arrange) in refusals)
        {
            if (arrange is not null)
                World.With("Wren", arrange);
            // Taken after the arrangement, so that a difference can come only from the request.
            var before = Snapshot();
            var refusal = await Record.ExceptionAsync(() => wren.Post(path, body));
            // Record.ExceptionAsync gives null when nothing is thrown, and null fails the pattern,
            // so an accepted request fails here under the code it should have had.
            Assert.True(refusal is Refusal { Code: var given } && given == code, $"{code} was answered with {refusal}");
            Assert.True(before == Snapshot(), $"{code} changed the player");
        }

        // With c still protected, the request could be refused for that, as in the first row,
        // instead of for naming every hero.
        void UnprotectC(Player player) => player.Belongings.Heroes[c].Protected = false;
        // Leaves 499 gold, one short of the 500 that taking off b's sword costs.
        void NoGold(Player player) => player.Take(Goods.Of(Currency.Gold, player.Amount(Currency.Gold) - 499));
        // Comes to 18, the top level of c's grade 3. The request's other hero can still be raised
        // and the two books cover both plans, so the snapshot proves that one capped hero holds
        // back the whole batch.
        void AtMostC(Player player) => player.Belongings.Heroes[c].Level = 6 + 4 * 3;
        // Only a is in the run; b, named in the same request, is free, so one busy hero is enough
        // to refuse both.
        void RunWithA(Player player) =>
            player.State<BackgroundPlays>().CampaignBackgroundPlay = new()
            {
                Started = true,
                SelectedHeroes = [new(a, 0, "corvane", 4, 0, 0, 0, 1)],
            };
    }

    [Fact]
    public async Task Extracting_removes_the_heroes_and_grants_their_grades_rewards()
    {
        var wren = await Arranged();
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));

        var reply = await wren.Post("/user/hero/extract-all", new { HeroIds = heroes[..2] });

        // A record with Count 0 stands for a hero that is gone. Both id lists are sorted because
        // the order of the records is not part of the check.
        var removed = reply.At("ChangedData.Heroes").AsArray().Where(hero => hero!.Int("Count") == 0);
        Assert.Equal(heroes[..2].Order(), removed.Select(hero => hero!.Text("Id")).Order());
        var granted = reply.At("Rewards").AsArray();
        var left = World.With(
            "Wren",
            player =>
                (
                    player.Amount(Currency.Gold) - gold,
                    player.Belongings.Heroes.Any(hero => heroes[..2].Contains(hero.Id))
                )
        );
        // A farewell pouch of gold of the grade for each step of rarity: four of grade 4 and three of grade 3.
        var pouchGold = granted.Where(goods => goods!.Text("Type") == "Gold").Sum(goods => goods!.Int("Count"));
        Assert.Equal((pouchGold, false), left);
        Assert.All(granted, goods => Assert.Equal("Gold", goods!.Text("Type")));
        // The bounds come to 14560 and 21840; the test accepts a range because it does not fix the
        // size of a pouch.
        Assert.InRange(pouchGold, 4 * 2560 + 3 * 1440, 4 * 3840 + 3 * 2160);
    }

    [Fact]
    public async Task Protecting_taking_off_and_reinforcing_change_each_hero_and_its_time()
    {
        var wren = await Arranged();
        var bookId = World.With(
            "Wren",
            player => player.Belongings.Products.Single(stack => stack.Type == "ExpBook").Id
        );
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));
        // Moves the time past the grant, so that UpdatedAt can equal the present only if a request
        // set it.
        Clock.Advance(TimeSpan.FromMinutes(5));

        // Between them the four requests touch a, b and c, which is why the time check below can
        // ask for all three.
        await wren.Post("/user/hero/protect-all", new { HeroIds = heroes[..2] });
        var takeOff = await wren.Post("/user/hero/equipment/take-off-all", new { HeroIds = heroes[1..2] });
        await wren.Post("/user/hero/unprotect-all", new { HeroIds = heroes[2..] });
        var reinforce = await wren.Post("/user/hero/reinforce-all", Reinforce((heroes[0], bookId, 1)));

        Assert.Equal(1, takeOff.Int("TakenOffCount"));
        Assert.Equal("", takeOff.Text("ChangedData.Heroes.0.EquipmentIds.0"));
        Assert.True(reinforce.Int("ChangedData.Heroes.0.Level") > 1);
        Assert.Equal(1, reinforce.Int("ChangedData.Products.0.Count"));
        var state = World.With(
            "Wren",
            player =>
                (
                    string.Join(
                        " ",
                        player.Belongings.Heroes.Where(hero => heroes.Contains(hero.Id)).Select(hero => hero.Protected)
                    ),
                    player
                        .Belongings.Heroes.Where(hero => heroes.Contains(hero.Id))
                        .All(hero => hero.UpdatedAt == player.Call.Now),
                    gold - player.Amount(Currency.Gold)
                )
        );
        // The flags follow the grant order a, b, c. The 500 is the price of the one sword;
        // protecting, unprotecting and reinforcing add nothing to it.
        Assert.Equal(("True True False", true, 500), state);
    }

    async Task<Visitor> Arranged()
    {
        var wren = await Player();
        (heroes, sword) = World.With(
            "Wren",
            player =>
            {
                var granted = player.Grant(
                    new Goods("Hero", "corvane_4"),
                    new Goods("Hero", "fenlis_3"),
                    new Goods("Hero", "odalie_3"),
                    Primer * 2,
                    Goods.Of(Currency.Gold, 5000)
                );
                // The gold and the books are in the granted list too, so the heroes are picked out
                // by type; their order gives a, b and c their places.
                var ids = granted.Where(goods => goods.Type == "Hero").Select(goods => goods.Id!).ToArray();
                var piece = new OwnedEquipment { Id = player.NewId(), Index = "MilitiaSword" };
                player.Belongings.Equipments.Add(piece);
                player.Belongings.Heroes[ids[1]].EquipmentIds[0] = piece.Id;
                player.Belongings.Heroes[ids[2]].Protected = true;
                return (ids, piece.Id);
            }
        );
        return wren;
    }

    string Snapshot() =>
        World.With("Wren", player => JsonSerializer.Serialize(player.Belongings) + player.Amount(Currency.Gold));

    /// <summary>
    /// Each plan draws on one stack of books. Plans of 2 and 2 against the stack of 2 fit singly
    /// but need 4 together, which is how the NotEnoughExpBook row shows that the counts are added
    /// up.
    /// </summary>
    static object Reinforce(params (string Hero, string Book, int Count)[] plans) =>
        new
        {
            HeroReinforcements = plans.Select(plan => new
            {
                HeroId = plan.Hero,
                VictimExpBooks = new[] { new { Id = plan.Book, plan.Count } },
            }),
        };
}
