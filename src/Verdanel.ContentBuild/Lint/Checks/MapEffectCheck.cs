/*
 * Opens each map's GLB file, reads the effects named in its scene's extras and reports those that
 * are no asset.
 */
using SharpGLTF.Schema2;
using Verdanel.ContentBuild.Maps;

namespace Verdanel.ContentBuild.Lint;

/// <summary>The weather, flames and lamplight that a map plays are effects that exist.</summary>
sealed class MapEffectCheck : LintCheck
{
    public override IEnumerable<Problem> Run(ContentIndex content) =>
        from job in content.Jobs
        from asset in job.Products.Assets
        where asset.Name.StartsWith(MapStep.Folder + "/", StringComparison.OrdinalIgnoreCase)
        from effect in EffectsOf(job.PathOf(asset.File)).Distinct()
        where !content.HasAsset(effect)
        select new Problem(asset.Where, $"there is no effect '{effect}'");

    /// <summary>
    /// The values under "effects" are the asset names and their keys are ignored. A map without
    /// extras or without that entry has none; the caller drops repeats, so a map reports an effect
    /// once.
    /// </summary>
    static IEnumerable<string> EffectsOf(string file)
    {
        var settings = new ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.Skip };
        var extras = ModelRoot.ParseGLB(File.ReadAllBytes(file), settings).DefaultScene.Extras;
        return extras?["effects"]?.AsObject().Select(spot => $"{spot.Value}") ?? [];
    }
}
