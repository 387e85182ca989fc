/*
 * Tests the content lint by giving it small, otherwise faultless content with one planted mistake.
 * The shared workshop holds one rune, one setting, one text and two pictures; a test adds a table,
 * a text or a code file and runs the lint through Lint. Assert.Single does double duty: the bad
 * reference must be found, and the good one beside it must raise nothing.
 */
using Verdanel.ContentBuild.Lint;

namespace Verdanel.ContentBuild.Tests;

public sealed class LintTests : IDisposable
{
    const string Dot = """<svg xmlns="http://www.w3.org/2000/svg" width="2" height="2"/>""";

    /// <summary>
    /// These are the only targets that exist: rune row 1, the setting Max, the text Hello, and the
    /// pictures Quest/Map and Skills/Fire. A name added here could make a bad example below valid.
    /// </summary>
    readonly Workshop content = new Workshop()
        .With("tables/a.yaml", "{ RuneInfo: { rows: { 1: {} } }, UserConfigInfo: { values: { Max: 1 } } }")
        .With("text/a.yaml", "Hello: Hello")
        .With("art/Quest/Map.svg", Dot)
        .With("art/Atlas/Skills/Fire.svg", Dot);

    public void Dispose() => content.Dispose();

    /// <summary>
    /// The good values show what the lint lets pass: 0 and an empty text refer to nothing, and MAP
    /// finds Map whatever its case. The bad ones show how deep it looks, as in the second case,
    /// where the row number sits in JSON kept as text.
    /// </summary>
    [Theory]
    [InlineData("Cell: RuneInfo", "[1, 0, '']", "[1, 2]", "RuneInfo has no row 2")]
    [InlineData("Cell.Rune: RuneInfo", "[{ Rune: 1 }, {}]", "'[{\"Rune\":2}]'", "RuneInfo has no row 2")]
    [InlineData(
        "Cell: reward",
        "[{ Type: Gold }, { Type: Rune, Index: 1 }]",
        "{ Type: Hero, Index: 1 }",
        "HeroEvolveInfo has no row 1"
    )]
    [InlineData("Cell: text", "Hello", "Bye", "there is no text 'Bye'")]
    [InlineData("", "'{Hello}'", "['{Bye}']", "there is no text 'Bye'")]
    [InlineData("Cell: asset Quest/", "MAP", "Key", "there is no asset 'Quest/Key'")]
    [InlineData("Cell: asset */Map", "Quest", "Shop", "there is no asset 'Shop/Map'")]
    [InlineData("Cell: atlas Skills", "Fire", "Ice", "the atlas Skills has no picture 'Ice'")]
    public void A_broken_reference_in_a_table_is_reported_at_its_cell(
        string reference,
        string good,
        string bad,
        string message
    )
    {
        content.With(
            "tables/b.yaml",
            $$"""
            Thing:
              references: { {{reference}} }
              rows:
                1: { Cell: {{good}} }
                2:
                  Other: 5
                  Cell: {{bad}}
            """
        );

        Assert.Equal($"content/tables/b.yaml:7: {message}", Assert.Single(Lint()).ToString());
    }

    /// <summary>
    /// In the second case only the 9 is reported: row 1 exists, and Other has no declared
    /// reference, so its 8 is a plain number.
    /// </summary>
    [Theory]
    [InlineData("B: { references: { Cell: RuneInf } }", "'RuneInf' is no table")]
    [InlineData("B: { references: { Runes: RuneInfo }, values: { Runes: [1, 9], Other: 8 } }", "RuneInfo has no row 9")]
    public void Misspelt_targets_and_settings_are_followed_too(string table, string message)
    {
        content.With("tables/b.yaml", table);

        Assert.Contains(message, Assert.Single(Lint()).Message);
    }

    /// <summary>
    /// The good lines include lookalikes that must not be reported, such as a call inside a comment
    /// and a text name that is only the first half of a concatenation.
    /// </summary>
    [Theory]
    [InlineData("""Label("{Hello}", $"{Bye}"); GetTs("Hero_" + name);""", """Label("{Bye}");""")]
    [InlineData("""GetTs("Hello"); """, """Util.GetTs("Bye", 1);""")]
    [InlineData("""  // GetTs("Bye")""", """CreateMessage("Hello");""")]
    [InlineData("""Message(err)""", """ "Full" => Message(err),""")]
    [InlineData("""Tables.UserConfigInfo.GetInt("Max");""", """Tables.UserConfigInfo.GetInt("Min");""")]
    [InlineData("""LoadSprite("Quest/Map", image);""", """Assets.Load<Sprite>("Quest/Key");""")]
    [InlineData("""GetImage(KIND.SKILL, "Fire", image);""", """GetImage(Atlases.KIND.BUFF, "Fire", image);""")]
    public void A_name_in_the_code_that_the_content_lacks_is_reported_at_its_line(string good, string bad)
    {
        File.WriteAllLines(content.PathOf("Screen.cs"), [good, bad]);

        Assert.EndsWith("Screen.cs:2", Assert.Single(Lint()).Where.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_text_written_twice_is_reported_with_both_places()
    {
        content.With("text/b.yaml", "Hello: Hi");

        Assert.Equal(
            "content/text/b.yaml:1: the text 'Hello' is already at content/text/a.yaml:1",
            $"{Assert.Single(Lint())}"
        );
    }

    /// <summary>
    /// A null message stands for content without a fault. In the fourth case the costume numbered 1
    /// belongs to m, a Mob: it does not count for the hero a, and m itself is not reported for
    /// lacking a costume numbered 0.
    /// </summary>
    [Theory]
    [InlineData("a0: { HeroIndex: a, DirectionNo: 0 }, a1: { HeroIndex: a, DirectionNo: 1 }", null)]
    [InlineData("a1: { HeroIndex: a, DirectionNo: 1 }", "the hero a has no costume numbered 0 for its default look")]
    [InlineData("a0: { HeroIndex: a, DirectionNo: 0 }", "the hero a has no costume beside its default look")]
    [InlineData(
        "a0: { HeroIndex: a, DirectionNo: 0 }, m1: { HeroIndex: m, DirectionNo: 1 }",
        "beside its default look"
    )]
    [InlineData(
        "a0: { HeroIndex: a, DirectionNo: 0 }, a1: { HeroIndex: a, DirectionNo: 1 }, a2: { HeroIndex: a, DirectionNo: 1 }",
        "the hero a has 2 costumes numbered 1"
    )]
    public void A_hero_has_its_default_look_and_a_costume_beside_it(string costumes, string? message)
    {
        content.With(
            "tables/b.yaml",
            $$"""
            HeroInfo: { rows: { a: { UnitType: Hero }, m: { UnitType: Mob } } }
            CostumeInfo: { rows: { {{costumes}} } }
            """
        );

        if (message is null)
            Assert.Empty(Lint());
        else
            Assert.Contains(message, Assert.Single(Lint()).Message, StringComparison.Ordinal);
    }

    IReadOnlyList<Problem> Lint() => ContentLint.Run(content.Builder, content.Root);
}
