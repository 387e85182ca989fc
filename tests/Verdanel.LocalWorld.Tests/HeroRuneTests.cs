/*
 * Drives the rune endpoints as one visitor and then reads the player's state straight from the
 * world. Each test begins with Arranged, which grants heroes, runes and currency and stores their
 * ids in the four string fields; the fields are empty until then, so the request bodies and Hero
 * depend on that call coming first. After a post, Hero, Products, Held and Gold read single facts.
 * Snapshot turns the belongings and two currencies into text, so that a refused request can be
 * shown to have changed nothing.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

/// <summary>A hero's rune slots: putting runes on, taking them off and drawing the slots' colours anew.</summary>
public sealed class HeroRuneTests : WorldTest
{
    // Wren's hero has a red slot with a rune of might of grade 3, an empty red slot and an empty green one; Wren owns
    // two runes of might of grade 1 and one of vigor, and another hero.
    string hero = "",
        other = "",
        might = "",
        vigor = "";

    [Fact]
    public async Task A_rune_put_on_leaves_the_stack_and_fills_the_slot()
    {
        var wren = await Arranged();
        // Moves the clock past the arrangement, so that a time stamped on the hero while it was
        // being set up cannot satisfy the UpdatedAt check below.
        Clock.Advance(TimeSpan.FromMinutes(1));

        var reply = await wren.Post(
            "/user/hero/rune/put",
            new
            {
                HeroId = hero,
                Slot = 1,
                RuneId = might,
            }
        );

        // The request names the rune by the id of its stack, but the slot keeps the rune's index;
        // the red colour stays as it was.
        Assert.Equal(new RuneSlot("Red", "Might1"), Hero().Runes[1]);
        Assert.Equal(Clock.GetUtcNow().UtcDateTime, Hero().UpdatedAt);
        // Two were granted, so one is left and the reply carries the same stack id with the new
        // count, not the amount taken.
        Assert.Equal((might, 1), (reply.Text("ChangedData.Products.0.Id"), reply.Int("ChangedData.Products.0.Count")));
        Assert.Equal("Might1", reply.Text("ChangedData.Heroes.0.Runes.1.Index"));
    }

    [Fact]
    public async Task The_last_rune_of_a_stack_put_on_removes_the_stack()
    {
        var wren = await Arranged();

        var reply = await wren.Post(
            "/user/hero/rune/put",
            new
            {
                HeroId = hero,
                Slot = 2,
                RuneId = vigor,
            }
        );

        // Only one was granted, so the count falls to 0: the reply still names the stack, to tell
        // the client it is gone, while the inventory itself no longer holds it.
        Assert.Equal((vigor, 0), (reply.Text("ChangedData.Products.0.Id"), reply.Int("ChangedData.Products.0.Count")));
        Assert.DoesNotContain(Products(), stack => stack.Id == vigor);
    }

    [Fact]
    public async Task A_rune_taken_off_costs_its_grades_gold_and_returns_to_the_inventory()
    {
        var wren = await Arranged();
        var gold = Gold();

        await wren.Post("/user/hero/rune/take-off", new { HeroId = hero, Slot = 0 });

        // Only the rune goes; the slot remains and keeps its colour.
        Assert.Equal(new RuneSlot("Red"), Hero().Runes[0]);
        Assert.Equal(1000, gold - Gold());
        // Arranged writes Might3 straight into the slot without granting a stack of it, so this
        // stack of one comes from the rune taken off.
        Assert.Contains(Products(), stack => stack is { Type: "Rune", Index: "Might3", Count: 1 });
    }

    [Fact]
    public async Task Drawn_colours_cost_gems_and_a_rune_whose_slot_changes_colour_comes_back()
    {
        var wren = await Arranged();
        var gems = World.With("Wren", player => player.Amount(Currency.MagicGem));

        // The colours of a draw are not fixed here, so the checks hold for whatever comes out.
        // Each draw starts from the slots the last one left; once the rune has come back, later
        // draws must keep none and return none.
        for (var draw = 0; draw < 6; draw++)
        {
            var before = Hero().Runes;
            var heldBefore = Products().Where(stack => stack.Index == "Might3").Sum(stack => stack.Count);

            await wren.Post("/user/hero/rune-slots/refresh", new { HeroId = hero });

            var after = Hero().Runes;
            Assert.Equal(before.Length, after.Length);
            var returned = Products().Where(stack => stack.Index == "Might3").Sum(stack => stack.Count) - heldBefore;
            var kept = after.Count(slot => slot.Index == "Might3");
            // No rune is lost or doubled: with one Might3 in place before, either it is kept (1 +
            // 0) or it is returned (0 + 1).
            Assert.Equal(before.Count(slot => slot.Index == "Might3"), kept + returned);
            // Might3 is the only rune in the slots and fits red, so a slot that still holds one
            // must have been drawn red.
            Assert.All(after.Where(slot => slot.Index != ""), slot => Assert.Equal("Red", slot.SlotType));
        }
        Assert.Equal(6 * 30, gems - World.With("Wren", player => player.Amount(Currency.MagicGem)));
    }

    /// <summary>
    /// Three runes make one of the next grade. The sums follow from 1000 gold for each grade 2 made
    /// and 3000 for each grade 3: 3 x 1000 + 3000 = 6000, then 1000 + 3000 = 4000, then 3000 alone.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 1, 0, 6000)] // three of grade 2 made from nine of grade 1, then one of grade 3
    [InlineData(2, 3, 1, 0, 4000)] // two of grade 2 owned, the third made from three of grade 1
    [InlineData(5, 4, 1, 4, 3000)] // enough of grade 2: grade 1 is left alone
    public async Task Combining_cascades_through_the_lower_grades_and_charges_each_grades_gold(
        int grade2,
        int grade1,
        int made,
        int grade1Left,
        int goldSpent
    )
    {
        var wren = await Arranged();
        // Replaces the two Might1 that Arranged granted; left in place they would add to the row's
        // counts and spoil what should remain.
        World.With("Wren", player => Own(player, ("Might1", grade1), ("Might2", grade2)));
        var gold = Gold();

        await wren.Post("/user/rune/combine", new { RuneIndex = "Might3", Count = made });

        Assert.Equal(goldSpent, gold - Gold());
        Assert.Equal((grade1Left, made), (Held("Might1"), Held("Might3")));
    }

    /// <summary>
    /// Each row holds the expected code, the path, the body and the name of an arrangement. Bodies
    /// use single quotes and $ names, which the test swaps for real JSON and ids. The hero has
    /// slots 0 to 2, so 3 and -1 lie just outside. Eight Might1 make only two Might2, one short of
    /// the three that Might3 needs.
    /// </summary>
    public static TheoryData<string, string, string, string> Refusals =>
        new()
        {
            { "NotFoundHero", "/user/hero/rune/put", "{'HeroId':'elsewhere','Slot':1,'RuneId':'$might'}", "" },
            { "InvalidRuneSlot", "/user/hero/rune/put", "{'HeroId':'$hero','Slot':3,'RuneId':'$might'}", "" },
            { "InvalidRuneSlot", "/user/hero/rune/put", "{'HeroId':'$hero','Slot':-1,'RuneId':'$might'}", "" },
            { "NotFoundProduct", "/user/hero/rune/put", "{'HeroId':'$hero','Slot':1,'RuneId':'nothing'}", "" },
            { "NotFoundRune", "/user/hero/rune/put", "{'HeroId':'$hero','Slot':1,'RuneId':'$book'}", "" },
            { "InvalidRuneSlotType", "/user/hero/rune/put", "{'HeroId':'$hero','Slot':2,'RuneId':'$might'}", "" },
            { "AlreadyEquippedRuneSlot", "/user/hero/rune/put", "{'HeroId':'$hero','Slot':0,'RuneId':'$might'}", "" },
            { "NotFoundHero", "/user/hero/rune/put", "{'HeroId':'$other','Slot':0,'RuneId':'$might'}", "Theirs" },
            { "EmptyRuneSlot", "/user/hero/rune/take-off", "{'HeroId':'$hero','Slot':1}", "" },
            { "InvalidRuneSlot", "/user/hero/rune/take-off", "{'HeroId':'$hero','Slot':5}", "" },
            { "NotEnoughGold", "/user/hero/rune/take-off", "{'HeroId':'$hero','Slot':0}", "NoGold" },
            { "NotEnoughMagicGem", "/user/hero/rune-slots/refresh", "{'HeroId':'$hero'}", "NoGems" },
            { "NotFoundRuneSlot", "/user/hero/rune-slots/refresh", "{'HeroId':'$other'}", "NoSlots" },
            { "NotEnoughRune", "/user/rune/combine", "{'RuneIndex':'Might3','Count':1}", "EightMight" },
            { "NotEnoughRune", "/user/rune/combine", "{'RuneIndex':'Might1','Count':1}", "" },
            { "InvalidCount", "/user/rune/combine", "{'RuneIndex':'Might2','Count':0}", "" },
            { "NotFoundRune", "/user/rune/combine", "{'RuneIndex':'Nothing','Count':1}", "" },
            { "NotEnoughGold", "/user/rune/combine", "{'RuneIndex':'Might2','Count':1}", "PoorWithMight" },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refused_rune_request_leaves_the_heroes_the_runes_and_the_wallet_as_they_were(
        string code,
        string path,
        string body,
        string arrangement
    )
    {
        var wren = await Arranged();
        // Theory rows carry only strings, so each names its setup here. The amounts stop one short
        // of the price: 999 gold against 1000 for taking off, 29 gems against 30 for a draw.
        var arrangements = new Dictionary<string, Action<Player>>
        {
            [""] = _ => { },
            ["NoGold"] = player => player.Take(Goods.Of(Currency.Gold, player.Amount(Currency.Gold) - 999)),
            ["NoGems"] = player => player.Take(Goods.Of(Currency.MagicGem, player.Amount(Currency.MagicGem) - 29)),
            ["NoSlots"] = player => player.Belongings.Heroes[other].Runes = [],
            ["EightMight"] = player => Own(player, ("Might1", 8)),
            ["PoorWithMight"] = player =>
            {
                // Three Might1 are exactly enough for one Might2, so the gold is the only thing
                // lacking.
                Own(player, ("Might1", 3));
                player.Take(Goods.Of(Currency.Gold, player.Amount(Currency.Gold) - 999));
            },
            // Another player's hero is not Wren's to change.
            ["Theirs"] = _ => { },
        };
        World.With("Wren", arrangements[arrangement]);
        // Creating a second player is awaited, which the synchronous arrangements cannot do. It
        // must come before the dictionary below, which copies the value of other.
        if (arrangement == "Theirs")
            other = await OthersHero();
        var named = new Dictionary<string, string>
        {
            ["$hero"] = hero,
            ["$other"] = other,
            ["$might"] = might,
            ["$book"] = World.With(
                "Wren",
                player => player.Belongings.Products.First(stack => stack.Index == "Primer").Id
            ),
        };
        // Quotes are turned first, then each $ name is replaced in turn, so {'HeroId':'$hero'}
        // becomes {"HeroId":"..."} with the granted id inside.
        var json = named.Aggregate(body.Replace('\'', '"'), (text, pair) => text.Replace(pair.Key, pair.Value));
        // Taken after the arrangement, so that only changes made by the request can show up.
        var before = Snapshot();

        // Catches the refusal instead of letting it end the test, so the state can be compared
        // afterwards. A request that succeeds gives null, which fails the pattern below.
        var refusal = await Record.ExceptionAsync(() => wren.Post(path, JsonNode.Parse(json)!));

        Assert.True(refusal is Refusal { Code: var given } && given == code, $"{code} was answered with {refusal}");
        Assert.Equal(before, Snapshot());
    }

    async Task<Visitor> Arranged()
    {
        var wren = await Player();
        (hero, other, might, vigor) = World.With(
            "Wren",
            player =>
            {
                // Grant hands back the goods with their new ids; the picks by position below rely
                // on these coming in the order they are listed here.
                var granted = player.Grant(
                    new Goods("Hero", "corvane_4"),
                    new Goods("Hero", "tuckle_1"),
                    new Goods("Rune", "Might1", 2),
                    new Goods("Rune", "Vigor1"),
                    new Goods("ExpBook", "Primer"),
                    Goods.Of(Currency.Gold, 100000),
                    Goods.Of(Currency.MagicGem, 1000)
                );
                var heroes = granted.Where(goods => goods.Type == "Hero").Select(goods => goods.Id!).ToArray();
                // Overwrites whatever slots the hero came with, so the tests can count on slot 0
                // being filled and slots 1 and 2 being empty.
                player.Belongings.Heroes[heroes[0]].Runes = [new("Red", "Might3"), new("Red"), new("Green")];
                var runes = granted.Where(goods => goods.Type == "Rune").Select(goods => goods.Id!).ToArray();
                return (heroes[0], heroes[1], runes[0], runes[1]);
            }
        );
        return wren;
    }

    /// <summary>
    /// Gives an id that exists in the world but not among Wren's heroes. Single throws if the grant
    /// yields anything but one item.
    /// </summary>
    async Task<string> OthersHero()
    {
        await Player("Oriel");
        return World.With("Oriel", player => player.Grant(new Goods("Hero", "tuckle_1")).Single().Id!);
    }

    /// <summary>
    /// The trip through JSON gives a detached copy, so slots read before a post stay as they were
    /// while the live hero changes.
    /// </summary>
    OwnedHero Hero() =>
        World.With(
            "Wren",
            player => JsonSerializer.Deserialize<OwnedHero>(JsonSerializer.Serialize(player.Belongings.Heroes[hero]))!
        );

    // Sets the player's stacks of those runes to the counts.
    static void Own(Player player, params (string Index, int Count)[] stacks)
    {
        // Existing stacks go first because Grant adds to what is owned; without this the counts
        // would be sums.
        player.Belongings.Products.RemoveAll(stack => stacks.Any(wanted => wanted.Index == stack.Index));
        foreach (var (index, count) in stacks)
            player.Grant(new Goods("Rune", index, count));
    }

    /// <summary>
    /// Sums over all stacks of that index, and gives 0 when there is none.
    /// </summary>
    int Held(string index) =>
        World.With(
            "Wren",
            player => player.Belongings.Products.Where(stack => stack.Index == index).Sum(stack => stack.Count)
        );

    List<OwnedProduct> Products() => World.With("Wren", player => player.Belongings.Products.ToList());

    int Gold() => World.With("Wren", player => player.Amount(Currency.Gold));

    /// <summary>
    /// The space keeps the two amounts apart; without it 12 and 3 would read the same as 1 and 23.
    /// </summary>
    string Snapshot() =>
        World.With(
            "Wren",
            player =>
                JsonSerializer.Serialize(player.Belongings)
                + player.Amount(Currency.Gold)
                + " "
                + player.Amount(Currency.MagicGem)
        );
}
