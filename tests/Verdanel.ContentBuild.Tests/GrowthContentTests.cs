using System.Text.Json.Nodes;

namespace Verdanel.ContentBuild.Tests;

public sealed class GrowthContentTests
{
    static readonly BuiltContent Content = ContentBuilder.Default.Build();

    static JsonNode Table(string name) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(Content.WorldTablesFolder, $"{name}.json")))!;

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
            Assert.Equal(Enumerable.Range(1, grades.Count), grades);
            foreach (var row in family.Where(row => (int)row[gradeColumn]! < grades.Count))
                Assert.True((int?)row["CountForCombine"] > 0 && (int?)row["CombineGoldCost"] > 0, $"{row["Index"]}");
        }
    }
}
