/*
 * Times the client's reader of binary tables against System.Text.Json on the same rows. Measure
 * encodes the table both ways before the timing starts, so only reading counts. With a limit of
 * 1.0, the binary reader must take no longer than the parse and the walk together.
 */
using System.Text.Json.Nodes;
using Verdanel.Client.Core;
using Verdanel.ContentBuild.Tables;

namespace Verdanel.Dev;

/// <summary>Reading a binary table of 10,000 rows, over the standard library parsing and visiting its JSON text.</summary>
sealed class TableLoadFigure() : Figure("table-load", 1.0)
{
    public override double Measure(Bench bench)
    {
        var table = new JsonObject(
            Enumerable.Range(1, 10_000).Select(index => KeyValuePair.Create($"{index}", Row(index)))
        );
        var (bytes, text) = (TableFile.Encode(table), table.ToJsonString());
        return Bench.Ratio(() => JSONNode.LoadFromBytes(bytes), () => Visit(JsonNode.Parse(text)), rounds: 41);
    }

    static JsonNode? Row(int index) =>
        new JsonObject
        {
            ["Index"] = index,
            ["Name"] = $"Stage_{index}",
            ["Difficulty"] = index % 3 == 0 ? "Hard" : "Normal",
            ["Level"] = index % 60,
            ["Gold"] = index * 35,
            ["Rate"] = index % 400 / 100.0,
            ["IsBoss"] = index % 10 == 0,
            ["Enemies"] = new JsonArray(2000 + index % 14, 2000 + index % 9, 2000 + index % 5),
        };

    /// <summary>
    /// JsonNode.Parse puts off making child nodes until they are reached, so the walk forces the
    /// standard library to do the whole work. Row writes no nulls, on which the last arm would
    /// throw.
    /// </summary>
    static int Visit(JsonNode? node) =>
        node switch
        {
            JsonObject members => members.Sum(member => Visit(member.Value)),
            JsonArray items => items.Sum(Visit),
            _ => node!.ToString().Length,
        };
}
