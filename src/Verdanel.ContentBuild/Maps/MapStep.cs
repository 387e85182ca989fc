using System.Text.Json;
using System.Text.Json.Nodes;
using Verdanel.ContentBuild.Effects;
using Verdanel.ContentBuild.Meshes;
using Verdanel.Engine;

namespace Verdanel.ContentBuild.Maps;

/// <summary>Makes the battle maps of content/maps/places with their skies, the skies of skills, and the field's anchors.</summary>
sealed class MapStep : ContentStep
{
    public const string Folder = "MyPrefabs/Maps";
    public const string SkyFolder = "Skyboxes";
    const int MostTriangles = 21_000;

    public override string[] Kits => ["Meshes"];

    public override IEnumerable<Job> Plan(ContentSources sources) =>
        [
            .. Jobs(sources, "maps/places", "*.yaml", MakeMap),
            .. Jobs(
                sources,
                "maps/skies",
                "*.yaml",
                (name, recipe, output) => SkyPainter.Make($"{SkyFolder}/{name}", recipe, output)
            ),
            .. Jobs(
                sources,
                "maps",
                "Field.yaml",
                (name, recipe, output) => output.Asset($"{Folder}/{name}", Field.Model(recipe))
            ),
        ];

    static IEnumerable<Job> Jobs(
        ContentSources sources,
        string folder,
        string pattern,
        Action<string, YamlNode, JobOutput> make
    ) =>
        sources
            .Files(folder, pattern)
            .Select(file => new Job(file.Path, [file], output => make(file.Stem, file.ReadYaml(), output)));

    static void MakeMap(string name, YamlNode recipe, JobOutput output)
    {
        recipe.AllowOnly("seed", "atmosphere", "light", "weather", "sky", "ground", "props");
        var dice = new Dice(recipe["seed"].Int);
        var scenery = new Scenery(recipe, dice);
        var ground = Plateau.Ground(GroundPainter.Paint(recipe["ground"], scenery, dice));
        scenery.Bake(recipe["light"]["lit"].Vector3, recipe["light"]["shaded"].Vector3);
        scenery.Effects.Add((Vector3.Zero, recipe["weather"].Text));

        ModelNode[] meshes =
        [
            .. Pieces("Standing", scenery.Standing),
            .. Pieces("Undergrowth", scenery.Undergrowth),
            ground,
        ];
        if (meshes.Sum(node => node.Mesh!.TriangleCount) is > MostTriangles and var triangles)
            throw recipe["props"].Error($"they make {triangles} triangles, and a map may have {MostTriangles}");
        var spots = scenery.Effects.Select(
            (spot, index) => new ModelNode($"Effect{index}") { Pose = NodePose.At(spot.Position) }
        );
        ModelNode[] roots =
        [
            new("StaticObject") { Pose = Plateau.IntoField, Children = [.. meshes] },
            new("Effects") { Pose = Plateau.IntoField, Children = [.. spots] },
        ];
        output.Asset($"{Folder}/{name}", GltfWriter.Model(roots, Extras(name, recipe["atmosphere"], scenery)));
        SkyPainter.Make($"{SkyFolder}/{name}", recipe["sky"], output);
    }

    // A battle's camera sees about half of what stands around the field; in cells of this size the rest is not drawn.
    const float CellSize = 8;

    static IEnumerable<ModelNode> Pieces(string name, MeshBuilder mesh) =>
        mesh.SplitIntoCells(CellSize).Select((piece, index) => new ModelNode($"{name}{index}") { Mesh = piece });

    static JsonObject Extras(string name, YamlNode atmosphere, Scenery scenery)
    {
        var effects = new JsonObject();
        foreach (var (index, spot) in scenery.Effects.Index())
            effects[$"Effect{index}"] = $"{EffectStep.Folder}/{spot.Effect}";
        return new JsonObject
        {
            ["atmosphere"] = Checked(atmosphere),
            ["sky"] = $"{SkyFolder}/{name}",
            ["effects"] = effects,
        };
    }

    static JsonNode Checked(YamlNode atmosphere)
    {
        try
        {
            atmosphere.ToJson().Deserialize<Atmosphere>(AssetJson.Options);
            return atmosphere.ToJson();
        }
        catch (JsonException error)
        {
            throw atmosphere.Error(error.Message);
        }
    }
}
