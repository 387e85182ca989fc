namespace Verdanel.ContentBuild.Characters;

/// <summary>What all characters draw on: the palette, the body's measures, the pieces to wear and the ways to move.</summary>
sealed class Kit : IJobInput
{
    const string Folder = "models/kit";

    readonly Dictionary<string, Piece> pieces = [];
    readonly Dictionary<string, YamlNode> stances;

    public Kit(ContentSources sources)
    {
        Fingerprint = Hashes.Of(sources.Files(Folder, "*.yaml").Select(file => file.Fingerprint));
        Defaults = sources.File($"{Folder}/defaults.yaml").ReadYaml();
        Timings = [.. sources.File($"{Folder}/clips.yaml").ReadYaml().Members.Select(ClipTiming.Read)];
        stances = sources.Files($"{Folder}/stances", "*.yaml").ToDictionary(file => file.Stem, file => file.ReadYaml());
        foreach (var file in sources.Files($"{Folder}/pieces", "*.yaml"))
        foreach (var group in file.ReadYaml().Members)
        foreach (var (name, shapes) in group.Value.Members)
            if (!pieces.TryAdd(name, new Piece(Mounts.Read(group.Key, group.Value), shapes)))
                throw shapes.Error($"there is another piece named '{name}'");
    }

    public string Fingerprint { get; }

    /// <summary>The recipe that every other is laid over.</summary>
    public YamlNode Defaults { get; }

    public IReadOnlyList<ClipTiming> Timings { get; }

    public Piece Piece(string name, YamlNode mention) =>
        pieces.GetValueOrDefault(name) ?? throw mention.Error($"the kit has no piece named '{name}'");

    /// <summary>A stance, followed by those that it is like.</summary>
    public YamlNode[] Stances(YamlNode name)
    {
        var stance =
            stances.GetValueOrDefault(name.Text) ?? throw name.Error($"the kit has no stance named '{name.Text}'");
        stance.AllowOnly("like", "rest", "guard", "clips");
        return stance.Find("like") is { } other ? [stance, .. Stances(other)] : [stance];
    }
}

/// <summary>Shapes that are worn together, such as a hat, and where they go.</summary>
sealed record Piece(Mount Mount, YamlNode Shapes);
