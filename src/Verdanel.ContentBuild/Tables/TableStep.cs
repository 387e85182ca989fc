/*
 * Gathers the products of finished jobs by table and writes each table out. Plan goes over the
 * jobs twice: once over all of them for the full tables, and once over the built-in ones alone for
 * the tables delivered with the game. Both passes build a Table from their own sources, so a
 * built-in table holds nothing from other jobs.
 */
using System.Text.Json;

namespace Verdanel.ContentBuild.Tables;

/// <summary>Writes each table in the binary form for every world, and as plain JSON for the local world.</summary>
sealed class TableStep : GatheringStep
{
    public override IEnumerable<Job> Plan(IReadOnlyList<FinishedJob> finished)
    {
        foreach (var sources in Table.SourcesOf(finished))
            yield return new Job(sources.Key, [.. sources], output => Write(new Table(sources.Key, sources), output));

        foreach (var sources in Table.SourcesOf(finished.Where(job => job.BuiltIn)))
            yield return new Job(
                sources.Key,
                [.. sources],
                output => WriteBuiltIn(new Table(sources.Key, sources), output)
            )
            {
                BuiltIn = true,
            };
    }

    /// <summary>
    /// The JSON tree is built once and serves both forms; the binary one goes out under two names,
    /// such as MyJSONs/HeroInfo_Global and MyJSONs/HeroInfo_Korean.
    /// </summary>
    static void Write(Table table, JobOutput output)
    {
        var json = table.ToJson();
        output.Assets(
            TableFile.NamesInEveryWorld(TableFile.Folder + table.Name),
            TableFile.Encode(json),
            Delivery.Download
        );
        output.Assets([table.Name + ".json"], JsonSerializer.SerializeToUtf8Bytes(json), Delivery.World);
    }

    static void WriteBuiltIn(Table table, JobOutput output) =>
        output.Assets(
            TableFile.NamesInEveryWorld(TableFile.Folder + table.Name),
            TableFile.Encode(table.ToJson()),
            Delivery.BuiltIn
        );
}
