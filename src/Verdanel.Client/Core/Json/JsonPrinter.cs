/*
 * Renders a JSON tree as text into one StringBuilder that the whole recursion shares. AppendNode
 * picks the form by node type and hands containers to AppendArray and AppendObject, which call it
 * back for their children one level deeper. The prefix travels along and grows by one step per
 * level.
 */
using System.Text;

namespace Verdanel.Client.Core;

/// <summary>Writes a tree as text, with the exact blanks that the servers are used to.</summary>
static class JsonPrinter
{
    const string IndentStep = "   ";

    public static string Compact(JSONNode node) => new StringBuilder().AppendNode(node, null, 0).ToString();

    /// <summary>
    /// The prefix opens every line but the first, because a container's bracket is written before
    /// any line is started.
    /// </summary>
    public static string Indented(JSONNode node, string prefix) =>
        new StringBuilder().AppendNode(node, prefix, 0).ToString();

    public static string Escape(string text) => new StringBuilder(text.Length).AppendEscaped(text).ToString();

    // A null prefix asks for the compact form.
    static StringBuilder AppendNode(this StringBuilder output, JSONNode node, string? prefix, int depth) =>
        node switch
        {
            JSONData { T: 'B' or 'D' or 'F' or 'I' } => output.AppendEscaped(node.Value),
            JSONData => output.AppendQuoted(node.Value),
            JSONArray or JSONClass when depth == JSONNode.MaxDepth => throw new InvalidOperationException(
                "JSON Print: Nested too deeply"
            ),
            JSONArray array => output.AppendArray(array, prefix, depth),
            JSONClass members => output.AppendObject(members, prefix, depth),
            JSONLazyCreator => output,
            _ => output.Append(nameof(JSONNode)),
        };

    static StringBuilder AppendArray(this StringBuilder output, JSONArray array, string? prefix, int depth)
    {
        var inner = Deeper(prefix);
        var start = output.Append("[ ").Length;
        foreach (var element in array)
            output.StartEntry(start, inner).AppendNode(element, inner, depth + 1);
        // An empty array in compact form thus keeps two blanks between its brackets.
        return prefix is null ? output.Append(" ]") : output.StartLine(prefix).Append(']');
    }

    static StringBuilder AppendObject(this StringBuilder output, JSONClass members, string? prefix, int depth)
    {
        var inner = Deeper(prefix);
        var start = output.Append(prefix is null ? "{" : "{ ").Length;
        // Where the walk offers a member's plain text, it is quoted directly, without going
        // through AppendNode.
        var walk = members.WalkKeepingTexts();
        while (walk.MoveNext())
        {
            output.StartEntry(start, inner).AppendQuoted(walk.Current.Key).Append(prefix is null ? ":" : " : ");
            if (walk.Text is { } text)
                output.AppendQuoted(text);
            else
                output.AppendNode(walk.Current.Value, inner, depth + 1);
        }
        return output.StartLine(prefix).Append('}');
    }

    static string? Deeper(string? prefix) => prefix is null ? null : prefix + IndentStep;

    /// <summary>
    /// Output longer than containerStart means that an earlier entry was written, so a comma is
    /// due; before the first entry the lengths are equal.
    /// </summary>
    static StringBuilder StartEntry(this StringBuilder output, int containerStart, string? prefix) =>
        output.Append(output.Length > containerStart ? ", " : "").StartLine(prefix);

    static StringBuilder StartLine(this StringBuilder output, string? prefix) =>
        prefix is null ? output : output.Append('\n').Append(prefix);

    static StringBuilder AppendQuoted(this StringBuilder output, string text) =>
        output.Append('"').AppendEscaped(text).Append('"');

    static StringBuilder AppendEscaped(this StringBuilder output, ReadOnlySpan<char> text)
    {
        // The two strings pair up by position: a newline, at index 2 here, becomes a backslash and
        // the n at index 2 of Letters. Both must keep the same order. Other control characters
        // pass through unchanged.
        const string Special = "\\\"\n\r\t\b\f";
        const string Letters = "\\\"nrtbf";
        while (text.IndexOfAny(Special) is var next and >= 0)
        {
            output.Append(text[..next]).Append('\\').Append(Letters[Special.IndexOf(text[next])]);
            text = text[(next + 1)..];
        }
        return output.Append(text);
    }
}
