using System.Text.Json.Nodes;
using Verdanel.ContentBuild.Tables;

namespace Verdanel.ContentBuild.Texts;

/// <summary>Writes the translation tables of every language and world. All of them hold the English texts.</summary>
sealed class TranslationStep : GatheringStep
{
    const string MainTable = TableFile.Folder + "TranslationString";
    const string Package = "TranslationStringPackage";

    static readonly string[] Languages = ["English", "ChineseTraditional", "ChineseSimplified", "Japanese", "Korean"];

    public override string[] Kits => ["Tables"];

    public static bool IsOfPackage(string key) => key.StartsWith(Package + ".", StringComparison.Ordinal);

    public override IEnumerable<Job> Plan(IReadOnlyList<FinishedJob> finished)
    {
        FinishedJob[] all = [.. finished.Where(job => job.Products.Texts.Count > 0)];
        FinishedJob[] builtIn = [.. all.Where(job => job.BuiltIn)];
        yield return new Job("texts", [.. all], output => Write(output, MainTable, all, Delivery.Download));
        yield return new Job("texts", [.. builtIn], output => WriteBuiltIn(output, builtIn)) { BuiltIn = true };
    }

    // The package gets all built-in texts, since the first screens ask it for common words too.
    static void WriteBuiltIn(JobOutput output, FinishedJob[] sources)
    {
        Write(output, Package, sources, Delivery.BuiltIn);
        Write(output, MainTable, sources, Delivery.BuiltIn);
    }

    static void Write(JobOutput output, string table, FinishedJob[] sources, Delivery delivery)
    {
        // A key that is written twice does not stop the game; the lint reports it.
        var texts = sources.SelectMany(job => job.Products.Texts).DistinctBy(text => text.Key);
        var json = new JsonObject(texts.Select(text => KeyValuePair.Create(text.Key, (JsonNode?)text.Text)));
        var names = Languages.SelectMany(language => TableFile.NamesInEveryWorld($"{table}_{language}"));
        output.Assets(names, TableFile.Encode(json), delivery);
    }
}
