/*
 * Plans one job for each YAML file of tables, and each job turns its file into table rules and
 * rows. Read takes the file's top-level members as tables, and hands the sections of each to
 * RulesOf, which gathers the rules, and to RowsOf, which makes the rows. Both results go into the
 * job's products, not into finished assets.
 */
using System.Text.Json.Nodes;

namespace Verdanel.ContentBuild.Tables;

/// <summary>Reads the rows and rules in content/tables.</summary>
sealed class TableSourceStep : ContentStep
{
    public override IEnumerable<Job> Plan(ContentSources sources) =>
        sources
            .Files("tables", "*.yaml")
            .Select(file => new Job(file.Path, [file], output => Read(file, output.Products))
            {
                BuiltIn = file.IsBuiltIn,
            });

    static void Read(SourceFile file, Products products)
    {
        foreach (var (table, sections) in file.ReadYaml().Members)
        {
            // A new section needs its name here and a reader as well: RowsOf gives no rows for a
            // name it does not know, as it must for the four sections that RulesOf reads.
            sections.AllowOnly("keyColumn", "defaults", "jsonText", "references", "rows", "series", "values");
            products.Tables.Add(RulesOf(table, sections));
            products.Rows.AddRange(sections.Members.SelectMany(section => RowsOf(table, section.Key, section.Value)));
        }
    }

    /// <summary>
    /// Every section is optional: without keyColumn the key column is null, and the other rules are
    /// empty.
    /// </summary>
    static TableRules RulesOf(string table, YamlNode sections) =>
        new(table, sections.Where)
        {
            KeyColumn = sections.Find("keyColumn")?.Text,
            Defaults = sections.Find("defaults") is { } defaults ? CellsOf(defaults) : [],
            JsonText = [.. sections.Find("jsonText")?.OneOrMany.Select(column => column.Text) ?? []],
            References =
            [
                .. sections
                    .Find("references")
                    ?.Members.Select(pair => new ColumnReference(pair.Key, pair.Value.Text, pair.Value.Where))
                    ?? [],
            ],
        };

    static IEnumerable<TableRow> RowsOf(string table, string section, YamlNode body) =>
        section switch
        {
            "rows" => body.Members.Select(pair => Row(table, pair.Key, pair.Value)),
            "series" => body.OneOrMany.SelectMany(Series.Expand).Select(row => Row(table, row.Key, row.Cells)),
            "values" => body.Members.Select(pair => Setting(table, pair.Key, pair.Value)),
            _ => [],
        };

    /// <summary>
    /// CellLines lists only the cells whose place differs from that of the row, so a cell missing
    /// from it has no place of its own to report.
    /// </summary>
    static TableRow Row(string table, string key, YamlNode cells) =>
        new(table, key, CellsOf(cells), cells.Where)
        {
            CellLines = cells
                .Members.Where(cell => cell.Value.Where != cells.Where)
                .ToDictionary(cell => cell.Key, cell => cell.Value.Where.Line),
        };

    /// <summary>
    /// A pair under "values" becomes a row with the single cell Value, which holds the value as
    /// JSON text.
    /// </summary>
    static TableRow Setting(string table, string key, YamlNode value) =>
        new(table, key, new JsonObject { ["Value"] = Table.AsJsonText(value.ToJson()) }, value.Where);

    /// <summary>
    /// An empty body is answered before the conversion, because AsObject throws on anything but a
    /// JSON object.
    /// </summary>
    static JsonObject CellsOf(YamlNode cells) => cells.Members.Count == 0 ? [] : cells.ToJson().AsObject();
}
