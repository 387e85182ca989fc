/*
 * Checks the built growth tables against each other and against the settings, so that heroes can
 * really reach their grades. Table and Setting read from one shared build of the real content. The
 * tests cover awakening slots, material families, promotion steps and where the lowest trophies
 * are won. They break when an edit to one table is not followed in the others.
 */
using System.Text.Json.Nodes;

namespace Verdanel.ContentBuild.Tests;

public sealed class GrowthContentTests
{
    /// <summary>
    /// Built once for the class. The tests only read it, so they can share it.
    /// </summary>
    static readonly BuiltContent Content = ContentBuilder.Default.Build();

    static JsonNode Table(string name) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(Content.WorldTablesFolder, $"{name}.json")))!;

    /// <summary>
    /// The Value column holds JSON as a string, so it has to be parsed a second time.
    /// </summary>
    static JsonNode Setting(string key) => JsonNode.Parse((string)Table("HeroConfigInfo")[key]!["Value"]!)!;

    [Fact]
    public void Every_heros_awakening_slots_hold_the_materials_that_the_settings_take_for_that_grade()
    {
        var needed = Setting("RequiredAwakeningMaterialsWhenAwakening").AsArray();
        var rows = Table("HeroAwakeningInfo").AsObject().Select(row => row.Value!).ToList();

        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var grade = (int)row["AwakeningGrade"]!;
            var slots = row["AwakeningMaterialIndices"]!.AsArray().Select(index => (string?)index);
            // The setting is a list indexed by grade. A grade past its end has nothing left to
            // take, so its slots must be empty. The order within a grade counts too.
            var settings = grade < needed.Count ? needed[grade]!.AsArray().Select(one => (string?)one!["Index"]) : [];
            Assert.Equal(settings, slots);
        }
    }

    [Theory]
    [InlineData("EvolveMaterialInfo", "EvolveMaterialType", "EvolveMaterialGrade")]
    [InlineData("AwakeningMaterialInfo", "AwakeningMaterialType", "Grade")]
    [InlineData("PromotionMaterialInfo", "PromotionMaterialType", "Grade")]
    public void Every_material_family_has_its_grades_from_1_without_a_gap_and_each_but_the_top_combines(
        string table,
        string familyColumn,
        string gradeColumn
    )
    {
        var families = Table(table).AsObject().Select(row => row.Value!).GroupBy(row => (string?)row[familyColumn]);

        foreach (var family in families)
        {
            var grades = family.Select(row => (int)row[gradeColumn]!).Order().ToList();
            // Gaps and duplicates both fail: grades 1, 2, 2 are compared with 1, 2, 3.
            Assert.Equal(Enumerable.Range(1, grades.Count), grades);
            // The check above makes the number of grades equal to the top grade, so this picks all
            // rows beneath the top. A missing count or cost is null, which is not greater than 0
            // and fails as well.
            foreach (var row in family.Where(row => (int)row[gradeColumn]! < grades.Count))
                Assert.True((int?)row["CountForCombine"] > 0 && (int?)row["CombineGoldCost"] > 0, $"{row["Index"]}");
        }
    }

    [Fact]
    public void Every_heros_promotion_steps_take_distinct_trophies_that_the_hero_is_strong_enough_for_when_its_grade_allows_the_step()
    {
        var trophies = Table("PromotionMaterialInfo");
        var evolved = Table("HeroEvolveInfo");
        // Entry 0 belongs to evolve grade 1. With limits 2, 4, 6, the step from promotion grade 2
        // needs the first limit above 2, which is entry 1 and so evolve grade 2.
        var limits = Setting("MaxHeroPromotionGradeByEvolveGrade").AsArray().Select(limit => (int)limit!).ToList();
        var highest = limits.Max();
        var rows = Table("HeroPromotionInfo").AsObject().ToDictionary(row => row.Key, row => row.Value!);
        var heroes = rows.Values.Select(row => (string)row["HeroIndex"]!).Distinct().ToList();

        Assert.NotEmpty(heroes);
        foreach (var hero in heroes)
            for (var grade = 0; grade <= highest; grade++)
            {
                Assert.True(rows.TryGetValue($"{hero}_{grade}", out var row), $"{hero} has no promotion grade {grade}");
                var slots = row["PromotionMaterialIndices"]!.AsArray().Select(index => (string)index!).ToList();
                // At the highest grade no step follows, so the row must ask for nothing. No limit
                // exceeds this grade either, so the search further down would find none.
                if (grade == highest)
                {
                    Assert.Empty(slots);
                    continue;
                }
                Assert.InRange(slots.Count, 1, 4);
                Assert.Equal(slots.Count, slots.Distinct().Count());
                // The lowest evolve grade that allows the step, at its highest level.
                var evolve = limits.FindIndex(limit => limit > grade) + 1;
                var level = (int)evolved[$"{hero}_{evolve}"]!["MaxLevel"]!;
                foreach (var slot in slots)
                    Assert.True((int)trophies[slot]!["RequireHeroLevel"]! <= level, $"{hero}_{grade} takes {slot}");
            }
    }

    [Fact]
    public void Every_trophy_that_cannot_be_made_is_won_on_a_campaign_stage()
    {
        // Higher grades come from combining lower ones, so only grade 1 has to be won.
        var lowest = Table("PromotionMaterialInfo")
            .AsObject()
            .Where(row => (int)row.Value!["Grade"]! == 1)
            .Select(row => row.Key);
        var inBoxes = Table("RandomBoxPropertyInfo")
            .AsObject()
            .Where(row => (string?)row.Value!["PropertyType"] == "PromotionMaterial")
            .Select(row => (string?)row.Value!["PropertyIndex"]);
        var stages = File.ReadAllText(Path.Combine(Content.WorldTablesFolder, "PveGameInfo.json"));

        foreach (var trophy in lowest)
        {
            Assert.Contains(trophy, inBoxes);
            // The trophy's last character, its grade, is cut off to form the coffer's name: X1 is
            // looked for as XCoffer1. The stage table is searched as plain text, so any column may
            // name it.
            Assert.Contains($"{trophy[..^1]}Coffer1", stages);
        }
    }
}
