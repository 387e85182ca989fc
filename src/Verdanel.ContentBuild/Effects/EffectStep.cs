/*
 * Plans a single job for all effects, since the shapes to paint are known only after every recipe
 * is compiled. Make compiles the recipes with one shared EffectRecipes, then paints each shape and
 * palette pair that it noted.
 */
using Verdanel.ContentBuild.Art;

namespace Verdanel.ContentBuild.Effects;

/// <summary>Makes the particle effects of content/effects, and paints their shapes in each palette that uses them.</summary>
sealed class EffectStep : ContentStep
{
    public const string Folder = "MyPrefabs/Particles/FX";

    const string PalettesPath = "effects/palettes.yaml";
    const string ElementsPath = "effects/elements.yaml";
    const float PixelsPerUnit = 2;

    public override string[] Kits => ["Art"];

    public override IEnumerable<Job> Plan(ContentSources sources)
    {
        SourceFile[] files = [.. sources.Files("effects", "*")];
        // Without source files there is no job, so Make can count on the folder having content.
        return files.Length == 0 ? [] : [new Job("effects", files, output => Make(sources, output))];
    }

    static void Make(ContentSources sources, JobOutput output)
    {
        var shapes = sources.Files("effects/shapes", "*.svg").ToDictionary(file => file.Stem, file => file.Text);
        var recipes = new EffectRecipes(sources.File(PalettesPath).ReadYaml(), shapes.Keys);
        foreach (var file in sources.Files("effects", "*.yaml").Where(file => file.Path != PalettesPath))
        foreach (var (name, recipe) in file.ReadYaml().Members)
        {
            var folder = recipe.Find("folder")?.Text ?? Folder;
            // Recipes outside the elements file give one asset each. Those inside give one for
            // each palette that is an element, with its name in the asset's name.
            if (file.Path != ElementsPath)
            {
                output.Asset($"{folder}/{name}", recipes.Compile(recipe));
                continue;
            }
            foreach (var (element, _) in recipes.Palettes.Where(palette => palette.Value.IsElement))
                output.Asset($"{folder}/FX_{element}_{name}", recipes.Compile(recipe, element));
        }

        // Must follow the loop above, which fills Needed. The lookup in `shapes` cannot miss,
        // because Texture has checked the name against the same keys.
        foreach (var (shape, palette) in recipes.Needed)
        {
            using var picture = SvgPainter.Paint(recipes.Palettes[palette].Repaint(shapes[shape]), PixelsPerUnit);
            output.Picture(EffectRecipes.TextureName(shape, palette), picture, PixelsPerUnit);
        }
    }
}
