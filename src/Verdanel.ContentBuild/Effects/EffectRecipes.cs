/*
 * Compiles effect recipes from YAML to JSON, resolving names that depend on a palette into plain
 * values. Compile passes each emitter and trail through Part, which rewrites the palette's words,
 * and then Checked, which proves that the result can be read. Along the way Texture records each
 * shape and palette pair in Needed, so that set is complete only once all recipes have been
 * compiled.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Verdanel.Engine;

namespace Verdanel.ContentBuild.Effects;

/// <summary>Turns recipes into the engine's effect files, and notes which shapes they need in which palettes.</summary>
sealed class EffectRecipes(YamlNode palettes, IEnumerable<string> shapeNames)
{
    public Dictionary<string, Palette> Palettes { get; } =
        palettes.Members.ToDictionary(pair => pair.Key, pair => pair.Value.As<Palette>());

    public HashSet<(string Shape, string Palette)> Needed { get; } = [];

    public static string TextureName(string shape, string palette) => $"MyTextures/Particles/{palette}/{shape}";

    /// <param name="element">The palette to use where the recipe names none.</param>
    public byte[] Compile(YamlNode recipe, string? element = null)
    {
        recipe.AllowOnly("folder", "palette", "onCanvas", "emitters", "trails");
        // A given element replaces the recipe's palette, but a part that names its own palette
        // still keeps it.
        var palette = element ?? PaletteName(recipe["palette"]);
        var file = new JsonObject
        {
            ["kind"] = "effect",
            ["onCanvas"] = recipe.Find("onCanvas")?.Bool ?? false,
            ["emitters"] = Parts<EmitterSettings>(recipe["emitters"], palette),
            ["trails"] = Parts<TrailSettings>(recipe.Find("trails"), palette),
        };
        return JsonSerializer.SerializeToUtf8Bytes(file);
    }

    /// <summary>
    /// Missing parts, as when a recipe has no trails, give an empty array.
    /// </summary>
    JsonArray Parts<T>(YamlNode? parts, string palette) =>
        [.. parts?.Members.Select(part => Checked<T>(Part(part.Key, part.Value, palette), part.Value)) ?? []];

    JsonObject Part(string name, YamlNode source, string paletteName)
    {
        if (source.Find("palette") is { } own)
            paletteName = PaletteName(own);
        var palette = Palettes[paletteName];
        var part = source.ToJson().AsObject();
        part["name"] = name;
        // The palette guides the build only and is not passed on as a setting; "sprite" likewise
        // gives way to "texture".
        part.Remove("palette");
        if (part.Remove("sprite"))
            part["texture"] = Texture(source["sprite"], paletteName);
        // Only the exact word "$weight" is replaced; a number stays as written.
        if (source.Find("gravity") is { IsScalar: true, Text: "$weight" })
            part["gravity"] = palette.Weight;
        if (source.Find("colors") is { } colors)
            part["colors"] = new JsonArray([.. colors.Items.Select(color => (JsonNode)palette.Resolve(color.Text))]);
        return part;
    }

    string Texture(YamlNode sprite, string palette)
    {
        var shape = sprite.Text switch
        {
            "$motif" => Palettes[palette].Motif,
            "$spire" => Palettes[palette].Spire,
            var name => name,
        };
        // The shape is null where "$motif" or "$spire" is asked of a palette that has none, so the
        // message falls back to the word in the recipe.
        if (shape is null || !shapeNames.Contains(shape))
            throw sprite.Error($"there is no shape '{shape ?? sprite.Text}' for {palette}");
        Needed.Add((shape, palette));
        return TextureName(shape, palette);
    }

    string PaletteName(YamlNode name) =>
        Palettes.ContainsKey(name.Text) ? name.Text : throw name.Error($"there is no palette '{name.Text}'");

    // The engine's own reader is the judge of what it can read.
    static JsonObject Checked<T>(JsonObject part, YamlNode source)
    {
        try
        {
            // Trails are only test-read; the checks in Fault are for emitters.
            if (part.Deserialize<T>(AssetJson.Options) is EmitterSettings emitter && Fault(emitter) is { } fault)
                throw source.Error(fault);
            return part;
        }
        catch (JsonException error)
        {
            // The path "$.gravity" is shown as 'gravity'.
            throw source.Error($"'{error.Path?.TrimStart('$', '.')}' is no setting, or cannot have this value");
        }
    }

    /// <summary>
    /// With no burst, a rate of 5 and a duration of 0 pass only if the emitter loops.
    /// </summary>
    static string? Fault(EmitterSettings emitter) =>
        emitter switch
        {
            { Burst: 0, Rate: 0 } or { Burst: 0, Duration: 0, Loops: false } =>
                "it never emits: it needs a burst, or a rate and a duration",
            { Lasting: true, Loops: false } => "lasting particles never die, so their emitter must loop",
            { Lifetime.Least: <= 0 } => "its lifetime must be above 0",
            _ => null,
        };
}
