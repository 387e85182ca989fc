using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Verdanel.ContentBuild.Tables;

/// <summary>A table with the rows of all its sources, in the order of their paths, and with its rules applied.</summary>
public sealed class Table
{
    static readonly JsonSerializerOptions Unescaped = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly TableRules[] rules;

    public Table(string name, IEnumerable<FinishedJob> sources)
    {
        Name = name;
        rules = [.. sources.SelectMany(job => job.Products.Tables).Where(rule => rule.Table == name)];
        Rows = [.. sources.SelectMany(job => job.Products.Rows).Where(row => row.Table == name).Select(Complete)];
        Unique.Require(Rows, row => $"row {row.Key} of {name}", row => row.Where);
        Unique.Require(
            rules.SelectMany(rule => rule.Defaults.Select(cell => (Column: cell.Key, rule.Where))),
            cell => $"the default of {name}.{cell.Column}",
            cell => cell.Where
        );
    }

    public string Name { get; }
    public IReadOnlyList<TableRow> Rows { get; }
    public IEnumerable<ColumnReference> References => rules.SelectMany(rule => rule.References);

    /// <summary>The jobs that add to each table, by the table's name.</summary>
    public static ILookup<string, FinishedJob> SourcesOf(IEnumerable<FinishedJob> jobs) =>
        (
            from job in jobs
            from table in job
                .Products.Tables.Select(rule => rule.Table)
                .Union(job.Products.Rows.Select(row => row.Table))
            select (table, job)
        ).ToLookup(pair => pair.table, pair => pair.job);

    /// <summary>The table as it is stored: its rows by their keys.</summary>
    public JsonObject ToJson()
    {
        var textColumns = rules.SelectMany(rule => rule.JsonText).ToArray();
        JsonObject table = [];
        foreach (var row in Rows)
        {
            var cells = table[row.Key] = row.Cells.DeepClone();
            foreach (var column in textColumns)
                if (row.Cells[column] is { } cell)
                    cells[column] = AsJsonText(cell);
        }
        return table;
    }

    /// <summary>A list or map as the text of its JSON; anything else as it is.</summary>
    internal static JsonNode AsJsonText(JsonNode cell) =>
        cell is JsonValue ? cell.DeepClone() : cell.ToJsonString(Unescaped);

    TableRow Complete(TableRow row)
    {
        JsonObject cells = [];
        foreach (var keyColumn in rules.Select(rule => rule.KeyColumn).OfType<string>())
            cells[keyColumn] = KeyAsCell(row.Key);
        foreach (var (column, cell) in rules.SelectMany(rule => rule.Defaults).Concat(row.Cells))
            if (cell != null)
                cells[column] = cell.DeepClone();
        return row with { Cells = cells };
    }

    static JsonNode KeyAsCell(string key) =>
        long.TryParse(key, CultureInfo.InvariantCulture, out var number) && $"{number}" == key ? number : key;
}
