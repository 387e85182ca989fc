using System.Text.Json.Nodes;
using Verdanel.ContentBuild.Tables;

namespace Verdanel.ContentBuild.Lint;

/// <summary>Finds the cells that a table's references are about.</summary>
static class Cells
{
    /// <summary>The cells of every reference whose target starts with this word, and the rest of that target.</summary>
    public static IEnumerable<(JsonNode Cell, string Argument, Location Where)> ReferringTo(
        ContentIndex content,
        string word
    ) =>
        from table in content.Tables.Values
        from reference in table.References
        where reference.Target.Split(' ')[0] == word
        from found in At(table, reference.Column)
        select (found.Cell, reference.Target[word.Length..].Trim(), found.Where);

    /// <summary>
    /// What a dotted path leads to in each row, through lists and JSON text, leaving out the empty text and 0, which
    /// mean "none". In a table of settings the path starts with a setting's name.
    /// </summary>
    public static IEnumerable<(JsonNode Cell, Location Where)> At(Table table, string path)
    {
        var steps = path.Split('.');
        return from row in table.Rows
            let start = row.Cells[steps[0]] ?? (row.Key == steps[0] ? row.Cells["Value"] : null)
            from cell in Follow(start, steps[1..])
            where cell is JsonObject || cell.ToString() is not ("" or "0")
            select (cell, row.WhereIs(steps[0]));
    }

    /// <summary>Every text in a cell, however deep.</summary>
    public static IEnumerable<string> TextsIn(JsonNode? cell) =>
        cell switch
        {
            JsonArray items => items.SelectMany(TextsIn),
            JsonObject members => members.SelectMany(member => TextsIn(member.Value)),
            _ => [$"{cell}"],
        };

    /// <summary>Every text in a cell, through lists and JSON text, with the dotted path that leads to it.</summary>
    public static IEnumerable<(string Path, string Text)> LeavesOf(string path, JsonNode? cell) =>
        Unpacked(cell) switch
        {
            JsonArray items => items.SelectMany(item => LeavesOf(path, item)),
            JsonObject members => members.SelectMany(member => LeavesOf($"{path}.{member.Key}", member.Value)),
            var leaf => [(path, $"{leaf}")],
        };

    static IEnumerable<JsonNode> Follow(JsonNode? node, string[] steps) =>
        (Unpacked(node), steps) switch
        {
            (JsonArray items, _) => items.SelectMany(item => Follow(item, steps)),
            (JsonObject members, [var step, .. var rest]) => Follow(members[step], rest),
            ({ } cell, []) => [cell],
            _ => [],
        };

    // JSON text is read as YAML, which is as forgiving about quotes as the client's parser.
    static JsonNode? Unpacked(JsonNode? node) =>
        node is JsonValue && node.ToString() is ['[', .., ']'] or ['{', '"', .., '}']
            ? YamlReader.Read(node.ToString(), "a cell of JSON text").ToJson()
            : node;
}
