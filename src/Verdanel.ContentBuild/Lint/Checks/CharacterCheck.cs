/*
 * Picks the character models out of every job's assets, then opens each GLB file to look for
 * faults. ModelFaults inspects the model itself, while ClipFaults looks for its clips among the
 * assets of the same job, by names built from the model's own. Jobs run in parallel, so problems
 * come in no fixed order and the methods must share no changing state.
 */
using System.IO.Enumeration;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Verdanel.ContentBuild.Lint;

/// <summary>A character's files have the nodes and clips that a battle asks for by name, and it is not too heavy to draw.</summary>
sealed class CharacterCheck : LintCheck
{
    /// <summary>
    /// The last part of a model's asset name; its length is also cut off that name to reach the
    /// clips beside it.
    /// </summary>
    const string ModelFile = "object";
    const int MostTriangles = 5000;
    const int MostBossTriangles = 8000;

    /// <summary>
    /// These must sit at the top of the default scene, whereas the anchors may be at any depth.
    /// </summary>
    static readonly string[] DirectChildren = ["model", "radius"];
    static readonly string[] Anchors =
    [
        "bufpoint",
        "hitpoint_front",
        "hitpoint_back",
        "overhead",
        "cast_1",
        "bottom",
        "chest",
        "look",
        "heroui_top",
        "weapon_1",
    ];
    static readonly string[] LoopingClips = ["attackready", "wait", "walk", "stun", "sleep", "channeling"];
    static readonly string[] SingleClips =
    [
        "hit",
        "death",
        "knockdown",
        "victory",
        "birth",
        "attack",
        "skill1",
        "skill2",
        "ultimate",
    ];

    public override IEnumerable<Problem> Run(ContentIndex content) =>
        from job in content.Jobs.AsParallel()
        from model in job.Products.Assets
        where FileSystemName.MatchesSimpleExpression($"myprefabs/characters/*/{ModelFile}", model.Name)
        from fault in ModelFaults(job, model).Concat(ClipFaults(job, model))
        select new Problem(model.Where, fault);

    static IEnumerable<string> ModelFaults(FinishedJob job, AssetFile model)
    {
        var file = Open(job, model);
        // Except compares names exactly, so a node whose name differs only in case counts as
        // missing.
        var missing = DirectChildren
            .Except(file.DefaultScene.VisualChildren.Select(node => node.Name))
            .Concat(Anchors.Except(file.LogicalNodes.Select(node => node.Name)));
        foreach (var name in missing)
            yield return $"the model has no node '{name}'";
        foreach (var twins in file.LogicalNodes.CountBy(node => node.Name).Where(count => count.Value > 1))
            yield return $"the model has {twins.Value} nodes named '{twins.Key}'";

        // Three indices make one triangle, so 15000 indices give 5000, which still passes for a
        // model outside the bosses. A mesh counts once, however many nodes show it.
        var triangles = file
            .LogicalMeshes.SelectMany(mesh => mesh.Primitives)
            .Sum(part => part.IndexAccessor.Count / 3);
        var limit = IsAmong("bosses", model) ? MostBossTriangles : MostTriangles;
        if (triangles > limit)
            yield return $"the model has {triangles} triangles, and may have {limit}";
    }

    static IEnumerable<string> ClipFaults(FinishedJob job, AssetFile model)
    {
        // Props need no clips, though ModelFaults still applies to them.
        if (IsAmong("props", model))
            yield break;
        string[] entrance = IsAmong("bosses", model) ? ["entrance"] : [];
        foreach (var name in LoopingClips.Concat(SingleClips).Concat(entrance))
        {
            // For example, "myprefabs/characters/a/object" leads to
            // "myprefabs/characters/a/animations/wait".
            var path = $"{model.Name[..^ModelFile.Length]}animations/{name}";
            var mustLoop = LoopingClips.Contains(name);
            // A clip without the loop flag gives null, which differs from both true and false, so
            // a single clip must say false outright.
            if (job.Products.Assets.Find(asset => asset.Name == path) is not { } clip)
                yield return $"the model has no clip '{name}'";
            else if ((bool?)Open(job, clip).LogicalAnimations[0].Extras["loop"] != mustLoop)
                yield return $"the clip '{name}' must {(mustLoop ? "" : "not ")}loop";
        }
    }

    /// <summary>
    /// The group is a whole folder in the path of the file that the asset's location points to, not
    /// a part of the asset's name.
    /// </summary>
    static bool IsAmong(string group, AssetFile model) =>
        model.Where.File.Contains($"/{group}/", StringComparison.Ordinal);

    static ModelRoot Open(FinishedJob job, AssetFile asset) =>
        ModelRoot.ParseGLB(
            File.ReadAllBytes(job.PathOf(asset.File)),
            new ReadSettings { Validation = ValidationMode.Skip }
        );
}
