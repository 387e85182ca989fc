namespace Verdanel.ContentBuild.Audio;

/// <summary>Synthesises the effects and the music of content/sounds.</summary>
sealed class SoundStep : ContentStep
{
    public const string InstrumentsPath = "sounds/instruments.yaml";

    /// <summary>The asset that a sound's name stands for; null unless it starts as sounds' names do.</summary>
    public static string? AssetOf(string name, string root = "MyAudios") =>
        name.Split('_') switch
        {
            ["UI", _, ..] => $"{root}/UI/{name}",
            ["SFX" or "Common/SFX", _, ..] => $"{root}/Effect/{name}",
            ["BGM", _, ..] => $"{root}/BGM/{name}",
            _ => null,
        };

    public override IEnumerable<Job> Plan(ContentSources sources) =>
        from file in sources.Files("sounds", "*.yaml")
        where file.Path != InstrumentsPath
        let instruments = sources.File(InstrumentsPath)
        select new Job(file.Path, [file, instruments], output => Make(file, instruments, output))
        {
            BuiltIn = file.IsBuiltIn,
        };

    static void Make(SourceFile file, SourceFile instrumentsFile, JobOutput output)
    {
        var instruments = Instrument.ReadAll(instrumentsFile);
        foreach (var (name, recipe) in file.ReadYaml().Members)
        {
            var score = new Score(recipe, instruments);
            Deliver([name, .. recipe.Find("also")?.Items.Select(other => other.Text) ?? []], semitones: 0);
            foreach (var (variant, semitones) in recipe.Find("transposed")?.Members.ToArray() ?? [])
                Deliver([variant], semitones.Int);

            void Deliver(string[] names, int semitones)
            {
                var wav = Wav.Encode(Mixer.Record(score, semitones));
                foreach (var asset in names.SelectMany(each => AssetsOf(each, recipe)))
                    output.Asset(asset, wav);
            }
        }
    }

    // The client looks for announcements in the folder of the voices' language.
    static IEnumerable<string> AssetsOf(string name, YamlNode recipe)
    {
        string[] roots = recipe.Find("announces")?.Bool is true ? ["MyAudios", "MyAudios/EN"] : ["MyAudios"];
        return roots.Select(root =>
            AssetOf(name, root) ?? throw recipe.Error($"'{name}' starts with none of UI_, SFX_ and BGM_")
        );
    }
}
