/*
 * Works out one hero's stats twice, once as the client does through HeroData and once as the world
 * does through Stats.Of, and asserts that both come out equal. One test walks every row of the
 * costume table, the other takes outfits written as short strings. In both, a HeroBuild is the
 * single description of the hero, and its values are handed on to HeroData in the form that it
 * takes, so a value changed on one side only makes the test fail.
 */
using System.Globalization;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

/// <summary>What the world and the client each work out for themselves must come out the same.</summary>
public sealed class WorldAgreementTests
{
    [Fact]
    public void The_world_fields_a_unit_with_the_stats_that_the_client_shows()
    {
        using var engine = new TestEngine().WithContent();
        Node.Spawn("Account").Add<MyAccountInfo>();
        var tables = new WorldTables(TestContent.Built.WorldTablesFolder);
        foreach (var (turn, costume) in tables["CostumeInfo"].Rows.Index())
        {
            // The remainders vary the grades and levels from row to row at differing periods, so
            // that many combinations are met without a loop for each. Row 7, for example, gets
            // evolve grade 2, level 8, transcendence grade 3 and a first skill level of 3.
            var build = new HeroBuild(costume.Text("HeroIndex"), EvolveGrade: 1 + turn % 6, Level: 1 + turn % 29)
            {
                TranscendenceGrade = turn % 4,
                SkillLevels = [1 + turn % 5, 2, 3],
                Costume = costume.Key,
                CostumeLevel = 3,
            };
            var worn = new JSONClass { ["Index"] = build.Costume, ["Level"] = build.CostumeLevel };
            var shown = new HeroData(
                build.Index,
                build.EvolveGrade,
                build.TranscendenceGrade,
                0,
                0,
                build.Level,
                build.SkillLevels,
                null,
                null,
                worn,
                null
            );

            // The tuples are compared with no tolerance, so a different order of rounding on one
            // side is enough to fail.
            var (theirs, ours) = (shown.Stat.Value, Stats.Of(tables, build));
            Assert.Equal(
                (theirs.Hp, theirs.Atk, theirs.Spd, theirs.MpSpd, shown.GetCombatPower()),
                (ours.Hp, ours.Atk, ours.Spd, ours.MpSpd, ours.CombatPower)
            );
        }
    }

    /// <summary>
    /// Each row holds a hero, an outfit and the collection steps. Pieces in an outfit are parted by
    /// a comma and a space, and the words of a piece by single spaces: index, level, then any
    /// number of seals.
    /// </summary>
    public static TheoryData<string, string, string[]> Outfits =>
        new()
        {
            // Two pieces of a set, one past the usual highest level, and a sword from no set.
            { "corvane", "WardenPlate 12 Gale:0.04:0, RamblerBoots 3, MilitiaSword 5", [] },
            // The whole set earns the rows of three and of two, and the collection adds its steps' bonuses.
            { "pipkin", "WardenPlate 1, RamblerBoots 7, DewEarrings 10 Gale:0.0312:2", ["HillFolk_2", "Workshop_1"] },
            // A lone piece of a set earns nothing of it.
            { "vaelra", "DewEarrings 4", ["Skyward_1", "TideAndFjord_2"] },
        };

    [Theory]
    [MemberData(nameof(Outfits))]
    public void Equipment_its_sets_and_the_collection_give_the_world_the_stats_that_the_client_shows(
        string hero,
        string outfit,
        string[] collectionSteps
    )
    {
        using var engine = new TestEngine().WithContent();
        Node.Spawn("Account").Add<MyAccountInfo>();
        var tables = new WorldTables(TestContent.Built.WorldTablesFolder);
        // "WardenPlate 12 Gale:0.04:0, RamblerBoots 3" becomes two arrays, the first with three
        // words. Words from the third on are read as seals, so a piece of two words has none.
        var pieces = outfit.Split(", ").Select(piece => piece.Split(' ')).ToArray();
        var build = new HeroBuild(hero, EvolveGrade: 5, Level: 20)
        {
            SkillLevels = [2, 2, 3],
            Equipment =
            [
                .. pieces.Select(piece => new WornPiece(piece[0], int.Parse(piece[1], CultureInfo.InvariantCulture))
                {
                    Seals = [.. piece.Skip(2).Select(seal => seal.Split(':')).Select(Seal)],
                }),
            ],
            CollectionSteps = collectionSteps,
        };
        // The same pieces again, as the JSON that HeroData reads. Values are written in the
        // invariant culture, since a decimal comma would break the JSON on some machines.
        var worn = build.Equipment.Select(piece =>
            JSON.Parse(
                $$"""
            { Index: {{piece.Index}}, Level: {{piece.Level}},
              Seals: [{{string.Join(", ", piece.Seals.Select(seal =>
                  $"{{ Type: {seal.Kind}, Value: {seal.Value.ToString(CultureInfo.InvariantCulture)}, DigitAfterDecimalPoint: {seal.DigitAfterDecimalPoint} }}"))}}] }
            """
            )
        );
        // The client takes the collection as one ready sum, while the world gets the names of the
        // steps and adds them up itself.
        var bonus = collectionSteps.Aggregate(
            new HeroData.Stat_(),
            (sum, step) => sum + HeroData.GetStatByTable(Tables.HeroCollectionSetInfo.Get(step), false, 0)
        );
        // The 5 and the 20 repeat the evolve grade and level given to the build above, and must
        // change together with them.
        var shown = new HeroData(hero, 5, 0, 0, 0, 20, build.SkillLevels, [.. worn], null, null, bonus);

        var (theirs, ours) = (shown.Stat.Value, Stats.Of(tables, build));
        Assert.Equal(
            (theirs.Hp, theirs.Atk, theirs.Spd, theirs.MpSpd, theirs.CriProbability, theirs.CriTimes),
            (ours.Hp, ours.Atk, ours.Spd, ours.MpSpd, ours.CriProbability, ours.CriTimes)
        );
        Assert.Equal(
            (theirs.BlockProbability, theirs.BlockRate, theirs.DamageReduceRate, shown.GetCombatPower()),
            (ours.BlockProbability, ours.BlockRate, ours.DamageReduceRate, ours.CombatPower)
        );
        // Equal results would prove little if both sides ignored the outfit, so it must also raise
        // Hp above that of the bare hero.
        Assert.True(ours.Hp > Stats.Of(tables, build with { Equipment = [], CollectionSteps = [] }).Hp);

        static Roll Seal(string[] parts) =>
            new(
                parts[0],
                double.Parse(parts[1], CultureInfo.InvariantCulture),
                int.Parse(parts[2], CultureInfo.InvariantCulture)
            );
    }
}
