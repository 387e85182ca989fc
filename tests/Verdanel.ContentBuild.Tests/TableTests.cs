/*
 * Tests how YAML tables become the JSON tables of the world: joining files, filling in defaults,
 * expanding series and reporting mistakes. The results are read back through Workshop.Table, which
 * runs a build, so the tests see what is really written. Some compare whole JSON texts, in which
 * the order of columns and the type of a value count too.
 */
namespace Verdanel.ContentBuild.Tests;

public sealed class TableTests : IDisposable
{
    readonly Workshop content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_table_joins_the_rows_of_several_files_under_one_set_of_rules()
    {
        content.With("tables/a.yaml", "Hero: { keyColumn: Index, defaults: { Rare: false }, jsonText: [Gifts] }");
        // Row 8 takes over row 7 through a YAML merge, in which its own values win. World is
        // written 02 and must stay a text, or its leading zero would be lost.
        content.With(
            "tables/b.yaml",
            """
            Hero:
              rows:
                7: &wren { World: 02, Rate: 0.5, Gifts: [{ Gold: 5 }] }
                8: { <<: *wren, Rare: true, Rate: "1", Gifts: "" }
            Config:
              values: { Max: 60, Slots: [1, 2] }
            """
        );

        var heroes = content.Table("Hero");
        Assert.Equal([7, 8], heroes.AsObject().Select(row => (int)row.Value!["Index"]!));
        // Gifts is listed under jsonText, so its list is stored as a text that holds JSON.
        Assert.Equal("""[{"Gold":5}]""", (string?)heroes["7"]!["Gifts"]);
        Assert.False((bool)heroes["7"]!["Rare"]!);
        // The key comes first, then the row's own columns, then what the merge adds. The quoted 1
        // stays a text, and the empty Gifts stays empty.
        Assert.Equal("""{"Index":8,"Rare":true,"Rate":"1","Gifts":"","World":"02"}""", heroes["8"]!.ToJsonString());
        Assert.Equal("""{"Max":{"Value":60},"Slots":{"Value":"[1,2]"}}""", content.Table("Config").ToJsonString());
    }

    [Fact]
    public void A_series_makes_a_row_for_each_combination()
    {
        // A later range may use an earlier variable: chapter 1 has stage 1 and chapter 2 has
        // stages 1 and 2, which gives the keys 101, 201 and 202. The first cell is quoted because
        // of its commas, yet still yields a number.
        content.With(
            "tables/a.yaml",
            """
            Stage:
              series:
                for: { map: [Glen], chapter: 1..2, stage: 1..$(chapter) }
                key: $(chapter * 100 + stage)
                row:
                  Name: $(map)_$(stage)
                  Cells: ["$(Round(Pow(stage, 0.5), 2))", $(chapter / 4), $(stage == 2), $(chapter * 2000000000)]
            """
        );

        var stages = content.Table("Stage").AsObject();
        Assert.Equal(["101", "201", "202"], stages.Select(row => row.Key));
        // For chapter 2 and stage 2, the root of 2 is rounded to 1.41, 2 / 4 gives 0.5 and is not
        // cut to a whole number, and 4000000000 goes beyond the range of a 32-bit integer.
        Assert.Equal("""{"Name":"Glen_2","Cells":[1.41,0.5,true,4000000000]}""", stages["202"]!.ToJsonString());
    }

    /// <summary>
    /// Where the expected text is empty or ends after the line number, the wording is left to the
    /// parser. The text {0} fails because unquoted braces are a mapping in YAML.
    /// </summary>
    [Theory]
    [InlineData("tables/b.yaml", "Hero:\n  rows:\n    1: {}", "3: row 1 of Hero is already at content/tables/a.yaml:1")]
    [InlineData("tables/b.yaml", "Hero:\n  rows:\n    2: {}\n    2: {}", "4: '2' is written twice")]
    [InlineData("tables/b.yaml", "Hero:\n  row: {}", "2: 'row' is none of")]
    [InlineData("tables/b.yaml", "Hero:\n  rows: [1", "")]
    [InlineData(
        "tables/b.yaml",
        "Hero:\n  series:\n    { for: { n: 2..3 }, key: $(m), row: {} }",
        "3: cannot work out 'm'"
    )]
    [InlineData("text/b.yaml", "Yes: Yes\nCount: {0}", "2: 'Count' is not a text")]
    [InlineData("art/b.svg", "<svg>\n<g></svg>", "2: ")]
    public void A_mistake_is_reported_with_its_file_and_line(string file, string text, string expected)
    {
        content.With("tables/a.yaml", "Hero: { rows: { 1: {} } }").With(file, text);

        // One mistake must give one problem, without others that follow from it.
        var problem = Assert.Single(Assert.Throws<ContentException>(content.Build).Problems);
        Assert.StartsWith($"content/{file}:{expected}", problem.ToString(), StringComparison.Ordinal);
    }
}
