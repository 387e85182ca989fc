/*
 * Tests JSON.Parse and the printing of trees as a pair, first with chosen texts and then with
 * random ones from CsCheck. The chosen texts fix what the lenient parser accepts, what it refuses
 * and how output looks. The generators build random trees, which must survive a round trip, and
 * random or damaged texts, which may fail only with a FormatException.
 */
using System.Text.Json;
using CsCheck;

namespace Verdanel.Client.Tests.Core;

public class JsonTextTests
{
    // The parser trims keys and drops empty ones, so only these come back as they were.
    static readonly Gen<string> AnyKey = Gen.String[0, 8].Select(text => $"<{text}>");
    /// <summary>
    /// Plain random strings seldom hold quotes, escapes and brackets together, so the second choice
    /// draws on just those and runs up to 600 characters.
    /// </summary>
    static readonly Gen<string> AnyText = Gen.OneOf(
        Gen.String,
        Gen.String[Gen.Char["\"\\\n\r\t\b\f ,:[]{}u0"], 0, 600]
    );
    /// <summary>
    /// Static fields are set in the order they are written, and Container reads AnyKey and AnyText,
    /// so this one must stay below them.
    /// </summary>
    static readonly Gen<JSONNode> AnyTree = Container(depth: 3);

    /// <summary>
    /// Parsed values remain texts, so 1 prints as "1". Arrays keep empty elements, while a repeated
    /// key keeps its first place and takes the last value. Outside quotes blanks vanish, an unknown
    /// escape disappears with its letter, and either bracket closes either kind. Of several trees
    /// in one text the last one counts.
    /// </summary>
    [Theory]
    [InlineData("""{"a":[1,2,{"b":"c"}],"d":true}""", """{"a":[ "1", "2", {"b":"c"} ], "d":"true"}""")]
    [InlineData("""[[1,2],[],{"a":"b"},5]""", """[ [ "1", "2" ], [  ], {"a":"b"}, "5" ]""")]
    [InlineData("[1,,2,]", """[ "1", "", "2", "" ]""")]
    [InlineData("""{"a":1,"b":"","a":2,"":3,"":[4]}""", """{"a":"2", "b":""}""")]
    [InlineData("""{" a ":1," b ":[]," c ":3}""", """{" a ":"1", "b":[  ], "c":"3"}""")]
    [InlineData("{a b:c\\xd e]", """{"ab":"cde"}""")]
    [InlineData("[\"one\r\ntwo\\n\\u00e9\\/\"]", """[ "onetwo\né/" ]""")]
    [InlineData("""junk,a:b{"a":1} {"b":2} junk""", """{"b":"2"}""")]
    public void Lenient_texts_are_read_as_the_servers_expect(string text, string printed) =>
        Assert.Equal(printed, JSON.Parse(text).ToString());

    [Theory]
    [InlineData("""{"a":1}}""", "Too many closing brackets")]
    [InlineData("""{"a":"b}""", "Quotation marks")]
    [InlineData("[\"a\\", "inside an escape")]
    [InlineData("[\"\\u12zz\"]", "12zz")]
    [InlineData("""{"a":{"b":1,"c":2""", "before its brackets close")]
    [InlineData("""{"data":{"Gold":128""", "before its brackets close")]
    [InlineData("""{"data":{"Heroes":[""", "before its brackets close")]
    [InlineData("""[{"a":1}""", "before its brackets close")]
    public void Broken_texts_are_refused(string text, string reason) =>
        Assert.Contains(reason, Assert.Throws<FormatException>(() => JSON.Parse(text)).Message);

    [Fact]
    public void A_text_without_brackets_is_a_missing_tree() => Assert.False(JSON.Parse("42").Exists);

    [Fact]
    public void Nesting_is_capped_before_the_stack_runs_out()
    {
        var deepest = new string('[', JSONNode.MaxDepth) + new string(']', JSONNode.MaxDepth);
        // An empty array prints with blanks inside, which are removed before comparing.
        Assert.Equal(deepest, JSON.Parse(deepest).Copy().ToString().Replace(" ", ""));
        // A stack overflow cannot be caught in .NET and would end the process, so the depth limit
        // has to turn this into an exception.
        Assert.Throws<FormatException>(() => JSON.Parse(new string('[', 1_000_000)));

        var loop = new JSONClass();
        loop["self"] = loop;
        Assert.Throws<InvalidOperationException>(loop.ToString);
    }

    [Fact]
    public void Typed_values_print_bare_and_with_the_games_precision()
    {
        // Numbers and flags set from code print without quotes, strings and enum names with them.
        // Rounding turns 0.1 + 0.2 into 0.3, and negative zero loses its sign.
        var body = new JSONClass
        {
            ["Int"] = -1,
            ["Long"] = 5_000_000_001,
            ["Float"] = 1f / 3,
            ["Double"] = 0.1 + 0.2,
            ["Zero"] = -0d,
            ["Flag"] = true,
            ["Mode"] = MyEnum.GAME_MODE.Raid,
            ["Ids"] = JSONArray.Of("7", 7),
        };
        Assert.Equal(
            """{"Int":-1, "Long":5000000001, "Float":0.3333333, "Double":0.3, "Zero":0, "Flag":true, "Mode":"Raid", "Ids":[ "7", 7 ]}""",
            body.ToString()
        );
    }

    /// <summary>
    /// The given prefix starts each line after the first, and the blanks for the depth follow it.
    /// An empty object still takes two lines.
    /// </summary>
    [Fact]
    public void The_indented_form_steps_by_three_blanks() =>
        Assert.Equal(
            "{ \n>   \"a\" : [ \n>      \"1\", \n>      \"2\"\n>   ], \n>   \"b\" : { \n>   }\n>}",
            JSON.Parse("{a:[1,2],b:{}}").ToString(">")
        );

    [Fact]
    public void Any_tree_survives_printing_and_parsing() =>
        AnyTree.Sample(
            tree =>
            {
                AssertSame(tree, JSON.Parse(tree.ToString()));
                AssertSame(tree, JSON.Parse(tree.ToString("\t")));
            },
            iter: 500
        );

    [Fact]
    public void Any_text_that_the_standard_library_writes_is_read_back() =>
        Gen.String[Gen.Char['\0', '\ud7ff'], 0, 40]
            .Array.Sample(texts => Assert.Equal(texts, JSON.Parse(JsonSerializer.Serialize(texts)).DeepValues));

    [Fact]
    public void No_text_does_worse_than_a_format_error()
    {
        var soup = Gen.String[Gen.Char["{{[[]}\"\":,,\\u0aF \n"], 0, 40];
        var damaged = Gen.Select(AnyTree, Gen.Double.Unit, soup, (tree, at, junk) => Damage(tree.ToString(), at, junk));
        // Most samples are short strings of brackets, quotes and escapes, 20 in 22, since these
        // reach the parser's edge cases more often than arbitrary text does. Printing is part of
        // the check too.
        Gen.Frequency((20, soup), (1, damaged), (1, Gen.String))
            .Sample(
                text => Record.Exception(() => JSON.Parse(text).ToString()) is null or FormatException,
                iter: 20_000
            );
    }

    /// <summary>
    /// The fraction lies from 0 up to but not including 1, so the place is within the text.
    /// </summary>
    static string Damage(string text, double at, string junk) => text.Insert((int)(at * text.Length), junk);

    static Gen<JSONNode> Container(int depth)
    {
        var leaf = AnyText.Select(text => (JSONNode)text);
        // At depth 0 only texts remain, which ends the recursion; depth 3 thus nests at most four
        // containers.
        var child = depth == 0 ? leaf : Gen.OneOf(leaf, Container(depth - 1));
        return Gen.OneOf(
            child.Array[0, 4].Select(elements => (JSONNode)new JSONArray(elements)),
            Gen.Select(AnyKey, child).Array[0, 4].Select(ObjectOf)
        );
    }

    static JSONNode ObjectOf((string Key, JSONNode Node)[] members)
    {
        var result = new JSONClass();
        // Random keys may repeat. The indexer then overwrites, so the tree holds one member per
        // key.
        foreach (var (key, node) in members)
            result[key] = node;
        return result;
    }

    static void AssertSame(JSONNode expected, JSONNode actual)
    {
        Assert.Equal(
            (expected.GetType(), expected.Value, expected.Count),
            (actual.GetType(), actual.Value, actual.Count)
        );
        Assert.Equal(expected.Keys, actual.Keys);
        // Zip stops at the shorter side without complaint, so the counts have to be compared
        // first.
        foreach (var (first, second) in expected.Childs.Zip(actual.Childs))
            AssertSame(first, second);
    }
}
