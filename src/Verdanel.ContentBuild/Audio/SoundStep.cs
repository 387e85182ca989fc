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

    /// <summary>The folders of content/models whose characters take part in battles, and so have voices.</summary>
    static readonly string[] VoicedModels = ["heroes", "costumes", "monsters", "bosses"];

    public override IEnumerable<Job> Plan(ContentSources sources)
    {
        var models = new ModelNames([
            .. VoicedModels.SelectMany(folder => sources.Files($"models/{folder}", "*.yaml")).Select(file => file.Stem),
        ]);
        return from file in sources.Files("sounds", "*.yaml")
            where file.Path != InstrumentsPath
            let instruments = sources.File(InstrumentsPath)
            select new Job(file.Path, [file, instruments, models], output => Make(file, instruments, models, output))
            {
                BuiltIn = file.IsBuiltIn,
            };
    }

    static void Make(SourceFile file, SourceFile instrumentsFile, ModelNames models, JobOutput output)
    {
        var instruments = Instrument.ReadAll(instrumentsFile);
        foreach (var (name, recipe) in file.ReadYaml().Members)
        {
            var score = new Score(recipe, instruments);
            Deliver([name, .. recipe.Find("also")?.Items.Select(other => other.Text) ?? []], semitones: 0);
            // A voice that every model speaks, where the unit looks for its own voices.
            foreach (var voice in recipe.Find("voices")?.Items ?? [])
            {
                var wav = Wav.Encode(Mixer.Record(score, 0));
                foreach (var model in models.Names)
                    output.Asset($"{VoiceFolder(model)}/{voice.Text}", wav);
            }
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

    /// <summary>Where a model's voices lie, in no language of their own.</summary>
    public static string VoiceFolder(string model) => $"MyPrefabs/Characters/{model}/Audios";

    sealed class ModelNames(string[] names) : IJobInput
    {
        public string[] Names => names;
        public string Fingerprint { get; } = Hashes.Of(names);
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
