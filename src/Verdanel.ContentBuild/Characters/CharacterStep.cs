/*
 * Plans one job for each recipe, and a job sculpts its character and writes the model, then the
 * clips, then the portraits. The recipes and the kit are read while planning, but the costly work
 * waits in Build until the job runs.
 */
using Verdanel.ContentBuild.Meshes;

namespace Verdanel.ContentBuild.Characters;

/// <summary>Makes each recipe of content/models into a model, its clips and its portraits.</summary>
sealed class CharacterStep : ContentStep
{
    const string PortraitAtlas = "Portraites";

    public override string[] Kits => ["Meshes"];

    public override IEnumerable<Job> Plan(ContentSources sources)
    {
        // Returns before the kit is read, so a project without models needs none of its sources.
        if (!sources.Files("models", "*.yaml").Any())
            return [];
        var kit = new Kit(sources);
        return Recipe
            .ReadAll(sources, kit)
            .Select(recipe => new Job(recipe.Where.File, [recipe, kit], output => Build(recipe, kit, output)));
    }

    static void Build(Recipe recipe, Kit kit, JobOutput output)
    {
        var character = new Character(recipe, kit);
        // The same nodes go to the model and to each clip, so that both speak of the same tree.
        var nodes = character.Nodes();
        output.Asset($"{character.AssetFolder}/Object", GltfWriter.Model(nodes));
        // Sampled before any is written, because the writer is given the whole set along with each
        // clip.
        var clips = character.SampleClips();
        foreach (var clip in clips)
            output.Asset($"{character.AssetFolder}/Animations/{clip.Name}", GltfWriter.Clip(clip, nodes, clips));
        // A prop has a model but no clips, and gets no portraits.
        if (recipe.IsProp)
            return;

        using var head = Portraits.Head(character);
        using var talk = Portraits.Talk(character);
        using var full = Portraits.Full(character);
        output.AtlasPicture(PortraitAtlas, recipe.Id, head);
        output.Picture($"MyUIs/TalkPortrait/{recipe.Id}", talk, scale: 1);
        output.Picture($"MyUIs/FullPortrait/{recipe.Id}", full, scale: 1);
    }
}
