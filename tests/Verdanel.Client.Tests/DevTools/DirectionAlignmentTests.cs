/*
 * Checks the text layout and the error that DirectionAlignment.Align returns together for a typed
 * script. The layout tests compare whole strings, so a changed tab or blank line fails them.
 */
using Verdanel.Client.DevTools;

namespace Verdanel.Client.Tests.DevTools;

public sealed class DirectionAlignmentTests
{
    [Fact]
    public void A_top_level_array_of_two_objects_is_laid_out_one_key_to_a_line()
    {
        var (text, error) = DirectionAlignment.Align("[{\"a\":1,\"b\":2},{\"c\":3}]");

        Assert.Equal("[\n\t\n\t{\n\t\t\"a\":1,\n\t\t\"b\":2\n\t},\n\n\t{\n\t\t\"c\":3\n\t}\n\n]", text);
        Assert.Equal("", error);
    }

    /// <summary>
    /// Brackets inside quotes do not count, as the third row shows. The fourth opens two square
    /// brackets and closes one, and the last has balanced braces but a quote left open.
    /// </summary>
    [Theory]
    [InlineData("{\"Time\":1, \"pos\": [ 1, 2, 3 ]}", "")]
    [InlineData("[{\"Action\":[{\"a\":[1,2]}]}]", "")]
    [InlineData("{\"a\":\"x [ { , \"}", "")]
    [InlineData("[[{\"a\":1}]", DirectionAlignment.SquareBracketError)]
    [InlineData("{\"a\":{\"b\":1}", DirectionAlignment.BraceError)]
    [InlineData("{\"a\":1}\"", DirectionAlignment.QuoteError)]
    public void Balanced_input_reports_no_error_and_each_open_kind_is_named(string input, string error)
    {
        Assert.Equal(error, DirectionAlignment.Align(input).Error);
    }

    [Fact]
    public void Quoted_text_keeps_its_spaces_brackets_and_commas()
    {
        var (text, _) = DirectionAlignment.Align("{ \"say\" : \"a [b], {c} d\" }");

        Assert.Equal("\n{\n\t\"say\":\"a [b], {c} d\"\n}", text);
    }
}
