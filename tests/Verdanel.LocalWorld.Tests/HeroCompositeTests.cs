/*
 * Checks one successful composition and a table of refused ones against the same five heroes.
 * Arranged grants them and stores their ids in the fields, so it has to run before a test uses a
 * field. The refusal rows are static and cannot know those ids, so they carry names such as
 * $tuckle, which the test replaces once the heroes exist. A row may also name an arrangement that
 * alters the player before the request is sent.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

/// <summary>Three heroes of one grade, at their highest level, composed into one of the next.</summary>
public sealed class HeroCompositeTests : WorldTest
{
    // Wren's heroes, all of grade 1 at their highest level: the common tuckle, pipkin and a second tuckle, the
    // legendary corvane, and an uncapped common pipkin.
    string tuckle = "",
        pipkin = "",
        twin = "",
        corvane = "",
        low = "";

    [Fact]
    public async Task Composing_spends_the_three_and_the_gold_and_names_the_new_hero_last()
    {
        var wren = await Arranged();
        var (gold, count) = (Gold(), World.With("Wren", player => player.Belongings.Heroes.Count));
        // Sets the time apart from the grant, so that the new hero's UpdatedAt can be told from
        // that of the heroes it was made of.
        Clock.Advance(TimeSpan.FromMinutes(3));

        var reply = await wren.Post(
            "/user/hero/composite",
            new { HeroId = tuckle, VictimHeroIds = new[] { pipkin, twin } }
        );

        var heroes = reply.At("ChangedData.Heroes").AsArray();
        Assert.Equal(4, heroes.Count);
        // Collected as a set because the order among the three spent heroes does not matter; the
        // fourth record must be the new one.
        var gone = heroes.Take(3).Select(record => ((string)record!["Id"]!, (int)record["Count"]!)).ToHashSet();
        Assert.Equal([(tuckle, 0), (pipkin, 0), (twin, 0)], gone);
        var made = heroes[3]!;
        Assert.Equal(2, (int)made["EvolveGrade"]!);
        var owned = World.With("Wren", player => player.Belongings.Heroes[(string)made["Id"]!]);
        Assert.Equal((2, Clock.GetUtcNow().UtcDateTime), (owned.EvolveGrade, owned.UpdatedAt));
        Assert.Equal(1000, gold - Gold());
        // Three heroes go and one comes, so the count falls by two.
        Assert.Equal(count - 2, World.With("Wren", player => player.Belongings.Heroes.Count));
    }

    /// <summary>
    /// The columns are the expected code, the lead hero, its victims and the arrangement. The rows
    /// with $low show that the place matters: too low a level gives NotMaxLevel for the lead hero
    /// and InvalidVictimHero for a victim. The $corvane row differs in rarity alone, since its
    /// grade and level match.
    /// </summary>
    public static TheoryData<string, string, string, string> Refusals =>
        new()
        {
            { "InvalidHeroes", "'$tuckle'", "'$pipkin'", "" },
            { "InvalidHeroes", "'$tuckle'", "'$pipkin','$pipkin'", "" },
            { "InvalidHeroes", "'$tuckle'", "'$pipkin','$tuckle'", "" },
            { "NotFoundHero", "'$tuckle'", "'$pipkin','elsewhere'", "" },
            { "NotFoundHero", "'elsewhere'", "'$pipkin','$twin'", "" },
            { "NotMaxLevel", "'$low'", "'$pipkin','$twin'", "" },
            { "InvalidVictimHero", "'$tuckle'", "'$pipkin','$low'", "" },
            { "InvalidVictimHero", "'$tuckle'", "'$pipkin','$corvane'", "" },
            { "InvalidVictimHero", "'$tuckle'", "'$pipkin','$twin'", "TwinAtGrade2" },
            { "ProtectedHero", "'$tuckle'", "'$pipkin','$twin'", "ProtectTwin" },
            { "BusyHero", "'$tuckle'", "'$pipkin','$twin'", "RunWithTwin" },
            { "BusyHero", "'$tuckle'", "'$pipkin','$twin'", "RunWithTuckle" },
            { "NotEnoughGold", "'$tuckle'", "'$pipkin','$twin'", "NoGold" },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refused_composition_leaves_the_heroes_and_the_wallet_as_they_were(
        string code,
        string hero,
        string victims,
        string arrangement
    )
    {
        var wren = await Arranged();
        // Built after Arranged, as the entries use the ids. NoGold leaves 999, one short of the
        // price of 1000, and the two runs show that a busy hero is refused both as victim and as
        // lead.
        var arrangements = new Dictionary<string, Action<Player>>
        {
            [""] = _ => { },
            ["TwinAtGrade2"] = player => player.Belongings.Heroes[twin].EvolveGrade = 2,
            ["ProtectTwin"] = player => player.Belongings.Heroes[twin].Protected = true,
            ["RunWithTwin"] = player => RunWith(player, twin),
            ["RunWithTuckle"] = player => RunWith(player, tuckle),
            ["NoGold"] = player => player.Take(Goods.Of(Currency.Gold, player.Amount(Currency.Gold) - 999)),
        };
        World.With("Wren", arrangements[arrangement]);
        var named = new Dictionary<string, string>
        {
            ["$tuckle"] = tuckle,
            ["$pipkin"] = pipkin,
            ["$twin"] = twin,
            ["$corvane"] = corvane,
            ["$low"] = low,
        };
        // In an interpolated string a doubled brace stands for one brace, so the outer pair is the
        // JSON object itself.
        var body = $"{{'HeroId':{hero},'VictimHeroIds':[{victims}]}}";
        // The quotes are turned into JSON quotes first, then each name into its id: '$tuckle'
        // becomes "$tuckle" and then the quoted id. No name begins with another, so the order of
        // the replacements is free.
        var json = named.Aggregate(body.Replace('\'', '"'), (text, pair) => text.Replace(pair.Key, pair.Value));
        var before = Snapshot();

        var refusal = await Record.ExceptionAsync(() => wren.Post("/user/hero/composite", JsonNode.Parse(json)!));

        Assert.True(refusal is Refusal { Code: var given } && given == code, $"{code} was answered with {refusal}");
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// Puts the hero among those selected for a started campaign run, which is what makes it busy.
    /// </summary>
    static void RunWith(Player player, string id) =>
        player.State<BackgroundPlays>().CampaignBackgroundPlay = new()
        {
            Started = true,
            SelectedHeroes = [new(id, 0, "tuckle", 1, 0, 0, 0, 1)],
        };

    async Task<Visitor> Arranged()
    {
        var wren = await Player();
        string[] ids = World.With(
            "Wren",
            player =>
            {
                var granted = player.Grant(
                    new Goods("Hero", "tuckle_1"),
                    new Goods("Hero", "pipkin_1"),
                    new Goods("Hero", "tuckle_1"),
                    new Goods("Hero", "corvane_1"),
                    new Goods("Hero", "pipkin_1"),
                    Goods.Of(Currency.Gold, 100000)
                );
                var heroes = granted.Where(goods => goods.Type == "Hero").Select(goods => goods.Id!).ToArray();
                // The first four reach level 10, the top of grade 1. The fifth keeps the level it
                // was granted at and serves as low, so the order of the grants above must match
                // the order of the fields.
                foreach (var id in heroes.Take(4))
                    player.Belongings.Heroes[id].Level = 10;
                return heroes;
            }
        );
        (tuckle, pipkin, twin, corvane, low) = (ids[0], ids[1], ids[2], ids[3], ids[4]);
        return wren;
    }

    int Gold() => World.With("Wren", player => player.Amount(Currency.Gold));

    string Snapshot() =>
        World.With("Wren", player => JsonSerializer.Serialize(player.Belongings) + player.Amount(Currency.Gold));
}
