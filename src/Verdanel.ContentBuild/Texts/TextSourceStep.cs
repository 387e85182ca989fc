/*
 * Plans one job for each YAML file of texts, which checks each key and value and records the text
 * with its place.
 */
namespace Verdanel.ContentBuild.Texts;

/// <summary>Reads the English texts in content/text.</summary>
sealed class TextSourceStep : ContentStep
{
    public override IEnumerable<Job> Plan(ContentSources sources) =>
        sources
            .Files("text", "*.yaml")
            .Select(file => new Job(file.Path, [file], output => Read(file, output)) { BuiltIn = file.IsBuiltIn });

    static void Read(SourceFile file, JobOutput output)
    {
        foreach (var (key, text) in file.ReadYaml().Members)
        {
            // YAML reads an unquoted [Draw] as a list, not as a scalar.
            if (!text.IsScalar)
                throw text.Error($"'{key}' is not a text; one that starts with a brace or a bracket needs quotes");
            // The package is filled from built-in jobs alone, so such a key from another file
            // would be missing there.
            if (TranslationStep.IsOfPackage(key) && !file.IsBuiltIn)
                throw text.Error($"'{key}' is needed before the first patch, so it belongs in content/text/builtin");
            output.Text(key, text.Text, text.Where);
        }
    }
}
