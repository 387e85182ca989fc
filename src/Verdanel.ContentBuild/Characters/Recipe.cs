using Verdanel.ContentBuild.Meshes;

namespace Verdanel.ContentBuild.Characters;

/// <summary>A character as it is written: its own file, over the one that it is like, over the kit's defaults.</summary>
sealed class Recipe : IJobInput
{
    static readonly string[] Folders = ["heroes", "costumes", "monsters", "bosses", "props"];
    static readonly string[] Keys =
    [
        "like",
        "body",
        "stance",
        "rest",
        "colours",
        "face",
        "wears",
        "right",
        "left",
        "shapes",
        "anchors",
        "entrance",
    ];

    readonly YamlNode[] layers;

    Recipe(SourceFile file, YamlNode[] layers)
    {
        this.layers = layers;
        Id = file.Stem;
        Group = file.Path.Split('/')[1];
    }

    public string Id { get; }

    /// <summary>The folder that it is in, such as "heroes".</summary>
    public string Group { get; }

    public Location Where => layers[0].Where;
    public string Fingerprint => Hashes.Of(layers.Select(layer => layer.Fingerprint));
    public bool IsProp => Group == "props";
    public bool IsBoss => Group == "bosses";

    public YamlNode this[string key] => Find(key) ?? throw layers[0].Error($"'{key}' is missing");

    public static Recipe[] ReadAll(ContentSources sources, Kit kit)
    {
        var files = Folders.SelectMany(folder => sources.Files($"models/{folder}", "*.yaml")).ToArray();
        return [.. files.Select(file => new Recipe(file, Layers(file.ReadYaml().AllowOnly(Keys))))];

        YamlNode[] Layers(YamlNode own)
        {
            if (own.Find("like") is not { } like)
                return [own, kit.Defaults];
            var other =
                files.FirstOrDefault(file => file.Stem == like.Text)
                ?? throw like.Error($"no character is named '{like.Text}'");
            return [own, other.ReadYaml(), kit.Defaults];
        }
    }

    /// <summary>A value of the uppermost layer that has it.</summary>
    public YamlNode? Find(string key) => layers.Select(layer => layer.Find(key)).FirstOrDefault(value => value != null);

    /// <summary>A map of all layers together, the upper ones winning.</summary>
    public YamlNode Merged(string key)
    {
        OrderedDictionary<string, YamlNode> members = [];
        foreach (var layer in Enumerable.Reverse(layers))
            if (layer.Find(key) is { } map)
                foreach (var (name, value) in map.Members)
                    members[name] = value;
        return YamlNode.Map(Where, members);
    }

    /// <summary>The named paints. One may be given as the name of an earlier one.</summary>
    public Dictionary<string, Paint> Palette()
    {
        Dictionary<string, Paint> palette = [];
        foreach (var (name, paint) in Merged("colours").Members)
            palette[name] = paint.ToPaint(palette);
        return palette;
    }
}
